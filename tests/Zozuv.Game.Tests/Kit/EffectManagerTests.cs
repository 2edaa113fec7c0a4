/*
 * Checks the effect pool: which object a play takes, when that object is free again, and how a
 * coin (id 9) flies to a counter and hands over its value. Each test builds its own host and pool
 * through Pool, calls PlayEffect and steps the host's clock to let animations and flights end. A
 * null result means nothing was played. An object can be hidden and still busy, so several tests
 * tell apart being inactive and being free.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Skeletal;
using Zozuv.Engine.Tweens;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Tests.Kit;

public class EffectManagerTests
{
    static readonly Vector3 Counter = new(900, 600, 0);

    /// <summary>
    /// Builds a pool of the given size under a "Screen" object and runs Init, so tests receive it
    /// ready to play. With kinds left null, the ids used by the tests come from the manager's own
    /// list.
    /// </summary>
    static (HeadlessHost Host, EffectManager Fx) Pool(int size, List<EffectData>? kinds = null)
    {
        var host = HeadlessHost.Create();
        var screen = new GameObject("Screen", scene: host.ActiveScene);
        var fx = EffectManager.Create(screen.Transform, size, kinds);
        fx.Init();
        return (host, fx);
    }

    [Fact]
    public void A_full_pool_returns_nothing_and_never_calls_back()
    {
        var (host, fx) = Pool(3);
        for (var i = 0; i < 3; i++) Assert.NotNull(fx.PlayEffect(3, Vector3.Zero, Vector3.Zero, null)); // looping: stays busy
        var called = 0;
        Assert.Null(fx.PlayEffect(9, Vector3.Zero, Counter, v => called++, 1, 250));
        // Two seconds is longer than a coin's flight, so a callback that was merely late would be
        // caught.
        host.Advance(2);
        Assert.Equal(0, called);
    }

    [Fact]
    public void A_coin_delivers_its_value_once_between_085_and_1_second_later()
    {
        var (host, fx) = Pool(2);
        var got = new List<(int Value, float At)>();
        var coin = fx.PlayEffect(9, new Vector3(300, 300, 0), Counter, v => got.Add((v, host.Clock.Time)), 1, 250)!;
        Assert.True(coin.ActiveSelf);
        // Stops short of the earliest allowed landing at 0.85 s; the next advance goes to 1.1 s,
        // past the latest.
        host.Advance(0.8f);
        Assert.Empty(got);
        host.Advance(0.3f);
        Assert.Single(got);
        Assert.Equal(250, got[0].Value);
        // The upper bound is a little over 1 s because a landing is noticed on a frame, and one
        // frame may pass after the exact time.
        Assert.InRange(got[0].At, 0.85f, 1.02f);
        Assert.False(coin.ActiveSelf);
        Assert.Equal(Counter, coin.Transform.Position);
        host.Advance(1);
        Assert.Single(got);
    }

    [Fact]
    public void A_coin_follows_the_shared_reward_hop_frame_by_frame_and_lands_on_the_same_frame()
    {
        // The pooled coin flies by one reused tween of its own; a UI reward still flies by the two-leg hop. Both
        // draw the same path from the same random numbers, so a coin and an icon never part ways.
        var from = new Vector3(300, 300, 0);
        // The coin and the icon live in separate hosts so that each draws from its own random
        // sequence. The paths match only while both flights take the same numbers in the same
        // order, and repeating the flight shows up any drift.
        var (host, fx) = Pool(1);
        var twin = HeadlessHost.Create();
        var icon = new GameObject("Icon", scene: twin.ActiveScene);
        var landed = new List<string>();
        for (var flight = 0; flight < 3; flight++)
        {
            fx.PlayEffect(9, from, Counter, _ => landed.Add("coin"), 1, 5);
            icon.Transform.Position = from;
            RewardHop.Fly(icon.Transform, Counter, twin.Random, owned: false).OnComplete(() => landed.Add("icon"));
            // The 70 frames must outlast the longest flight: the pool holds a single object, and
            // the next round needs it free.
            for (var frame = 0; frame < 70; frame++)
            {
                host.Step(HeadlessHost.Frame);
                twin.Step(HeadlessHost.Frame);
                var coin = fx.EffectList[0].Transform.Position;
                Assert.True(Vector3.Distance(coin, icon.Transform.Position) < 1e-3f, $"flight {flight}, frame {frame}: {coin} vs {icon.Transform.Position}");
                // Compared after every frame, so a landing even one frame apart fails.
                Assert.Equal(landed.Count(l => l == "icon"), landed.Count(l => l == "coin"));
            }
        }
        Assert.Equal(6, landed.Count);
    }

    [Fact]
    public void A_coin_without_a_value_flies_but_never_calls_back_and_stop_all_does_not_lose_a_coin()
    {
        var (host, fx) = Pool(2);
        var got = new List<int>();
        // A value of 0 still flies and occupies an object, but its callback is not run; hence the
        // single 40 in the result.
        fx.PlayEffect(9, Vector3.Zero, Counter, got.Add, 1, 0);
        fx.PlayEffect(9, Vector3.Zero, Counter, got.Add, 1, 40);
        fx.StopAll(); // a screen change hides the pool; flights carry on
        // While both coins fly their objects are hidden but not free.
        Assert.Null(fx.PlayEffect(9, Vector3.Zero, Counter, got.Add, 1, 7));
        host.Advance(1.1f);
        Assert.Equal([40], got);
        // Both coins have landed, so their objects can be taken again.
        Assert.NotNull(fx.PlayEffect(1, Vector3.Zero, Vector3.Zero, null));
    }

    [Fact]
    public void A_coin_lands_when_its_screen_drops_its_tweens_and_ends_silently_when_destroyed()
    {
        var (host, fx) = Pool(2);
        var got = new List<int>();
        fx.PlayEffect(9, Vector3.Zero, Counter, got.Add, 1, 40);
        var doomed = fx.PlayEffect(9, Vector3.Zero, Counter, got.Add, 1, 7)!;
        host.Frames();
        // Drops the tweens below the pool's parent, yet the first coin must still deliver its 40.
        // The destroyed coin's 7 must not arrive.
        host.Tweens.DropUnder(fx.GameObject.Transform.Parent!.GameObject); // a new run on the same screen
        GameObject.Destroy(doomed);
        host.Advance(1.1f);
        Assert.Equal([40], got);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(77)]
    public void Unknown_or_negative_ids_play_nothing(int id)
    {
        var (_, fx) = Pool(2);
        Assert.Null(fx.PlayEffect(id, Vector3.Zero, Vector3.Zero, null));
        Assert.All(fx.EffectList, go => Assert.False(go.ActiveSelf));
    }

    [Fact]
    public void The_first_record_of_an_id_wins_and_a_record_without_an_animation_returns_nothing()
    {
        var kinds = new List<EffectData>
        {
            new() { id = 1, SDA = "fx_hit", AnimName = "Play", SortingOrder = 11 },
            new() { id = 1, SDA = "fx_boom", AnimName = "Play", SortingOrder = 22 },
            new() { id = 2, SDA = "fx_hit", AnimName = "" },
        };
        var (_, fx) = Pool(2, kinds);
        var go = fx.PlayEffect(1, Vector3.Zero, Vector3.Zero, null)!;
        var sa = go.GetComponent<SkeletonAnimation>()!;
        Assert.Equal("fx_hit", sa.Skeleton!.Data.Name);
        Assert.Equal(11, sa.SortingOrder);
        Assert.Null(fx.PlayEffect(2, Vector3.Zero, Vector3.Zero, null));
        // The failed play must not leave the second object switched on, or it would be lost to
        // later plays.
        Assert.False(fx.EffectList[1].ActiveSelf);
    }

    [Fact]
    public void Scale_multiplies_the_kind_and_rotation_adds_up_until_a_zero_resets_it()
    {
        var kinds = new List<EffectData> { new() { id = 5, SDA = "fx_poof", AnimName = "Play", EffectScale = new Vector3(2, 2, 2) } };
        var (host, fx) = Pool(1, kinds);
        var go = fx.PlayEffect(5, Vector3.Zero, Vector3.Zero, null, 0.5f, 45)!;
        // The kind's scale of 2 times the requested 0.5 gives 1.
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        host.Advance(1); // the one-shot ends and frees the object
        Assert.False(go.ActiveSelf);
        Assert.Same(go, fx.PlayEffect(5, Vector3.Zero, Vector3.Zero, null, 1, 90));
        // The object keeps its rotation between uses, so 45 from the first play plus 90 makes 135.
        // Passing 0 is a reset, not an addition of nothing.
        Assert.Equal(135, go.Transform.LocalRotationZ, 3);
        host.Advance(1);
        fx.PlayEffect(5, Vector3.Zero, Vector3.Zero, null, 1, 0);
        Assert.Equal(0, go.Transform.RotationZ, 3);
    }

    [Fact]
    public void A_new_play_cancels_a_stop_asked_for_an_earlier_use()
    {
        var (host, fx) = Pool(1);
        var go = fx.PlayEffect(3, Vector3.Zero, Vector3.Zero, null)!;
        var effect = go.GetComponent<Effect>()!;
        // Leaves a delayed stop pending on the pooled object, which is then freed and reused at
        // once. Id 3 loops and does not end by itself, so if the object were off after 1.5 s, the
        // stale stop would be the cause.
        effect.Invoke(nameof(Effect.StopEffect), 1f);
        fx.StopEffect(go);
        fx.PlayEffect(3, Vector3.Zero, Vector3.Zero, null);
        host.Advance(1.5f);
        Assert.True(go.ActiveSelf);
    }

    [Fact]
    public void Every_authored_effect_kind_plays()
    {
        var (host, fx) = Pool(1);
        foreach (var kind in fx.EffectDataList)
        {
            // Stopping alone does not free a coin in flight, so the clock also runs 1.2 s before
            // the single object is asked for the next kind.
            fx.StopAll();
            host.Advance(1.2f);
            var go = fx.PlayEffect(kind.id, new Vector3(400, 300, 0), Counter, null);
            Assert.NotNull(go);
            var sa = go!.GetComponent<SkeletonAnimation>()!;
            Assert.True(sa.Valid, kind.SDA);
            Assert.Equal(kind.AnimName, sa.AnimationState!.Current?.Animation.Name);
            host.Frames();
            Assert.NotEmpty(host.DrawnSprites());
        }
    }
}
