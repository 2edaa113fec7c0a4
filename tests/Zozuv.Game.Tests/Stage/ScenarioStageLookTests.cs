/*
 * Runs the real stage without a display and checks what the player would see: skeleton motions,
 * pooled effects, camera position, counter text, and the boxes that sprites and widgets occupy.
 * Each test builds its own StageFixture, drives the stage through its public calls or by placing
 * food, advances the host, then reads the resulting state. Layout tests measure either the frame's
 * draw list or the widgets' UI bounds, and both helpers turn art coordinates into drawn ones
 * first. Time has to be advanced between an action and its check, because motions, counts and
 * window openings play out over frames.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Stage;

/// <summary>What the player sees of a run: the dog's skeleton motions, the pooled effects, the shaking camera
/// and the coin counter, driven through the real stage.</summary>
public class ScenarioStageLookTests
{
    /// <summary>
    /// Gives an empty string while no animation state or entry exists, so a failed comparison shows
    /// a readable mismatch instead of a null error.
    /// </summary>
    static string DogMotion(StageFixture f) => f.Game.SA.AnimationState?.Current?.Animation.Name ?? "";

    /// <summary>
    /// Finished effects stay in the list switched off, so the active flag is what tells a playing
    /// effect from a spare one; the list's length says nothing.
    /// </summary>
    static int ActiveEffects(StageFixture f) => f.Game.MyEffectManager!.EffectList.Count(e => e.ActiveSelf);

    [Fact]
    public void The_dog_idles_kicks_on_a_tap_and_eats_with_a_yes_each_time_returning_to_idle()
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        Assert.Equal("dog_zozuv", f.Game.SA.SkeletonDataAsset!.Name);
        Assert.Equal("Idle", DogMotion(f));

        // There is no food near the dog yet, so this kick hits nothing and the motion seen is the
        // kick's own.
        f.Game.Smash();
        Assert.Equal("No", DogMotion(f));
        f.Host.Advance(0.6f);
        Assert.Equal("Idle", DogMotion(f));

        var food = f.Throw(100);
        // Food is put right at the dog rather than left to fly in, so the bite must come within
        // the short limit of the wait below.
        StageFixture.Place(food, f.DogX - 1, 200);
        f.Host.RunUntil(() => DogMotion(f) == "Yes", 10, "the dog bites");
        f.Host.Advance(0.8f);
        Assert.Equal("Idle", DogMotion(f));
    }

    [Fact]
    public void A_fatal_bite_plays_out_before_the_death_scene_is_asked_for_once()
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        var food = f.Throw(203);
        StageFixture.Place(food, f.DogX - 1, 200);
        f.Host.RunUntil(() => f.GI.HP == 0, 60, "the bad food is eaten after its slow motion");
        // The entry is held from the moment HP reaches 0. By the later check the death scene is
        // the current entry, so the bite's completion count could no longer be read through
        // Current.
        var entry = f.Game.SA.AnimationState!.Current!;
        Assert.Equal("Yes", entry.Animation.Name);
        f.Host.Advance(1.5f);
        // The bite ran to its end once, and only then did the death scene take over.
        Assert.Equal(1, entry.CompleteCount);
        Assert.Equal("Die_Food_4", f.Game.SA.AnimationState!.Current!.Animation.Name);
        Assert.Equal(GameScript.GameState.GameState_GameOver, f.GI.CurrGameState);
    }

    [Fact]
    public void Kicks_play_hit_effects_from_the_pool_and_a_boss_intro_shakes_the_camera_back_to_rest()
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        var food = f.Throw(200);
        StageFixture.Place(food, f.DogX + 40, 200);
        f.Host.Frames();
        f.Game.Smash();
        // Only a lower bound is checked, so the number of effects one kick starts may change; what
        // matters is that all of them are switched off a second later.
        Assert.True(ActiveEffects(f) >= 1);
        f.Host.Advance(1f);
        Assert.Equal(0, ActiveEffects(f));

        // The resting position is read before the shake starts, as it is the reference for both
        // the moved and the returned camera.
        var home = f.Host.Camera.Position;
        f.Game.PlayBossAppear();
        f.Host.Frames(5);
        Assert.True(f.Game.MyCamShake!.IsShaking);
        Assert.NotEqual(home, f.Host.Camera.Position);
        f.Host.Advance(1.6f);
        Assert.False(f.Game.MyCamShake.IsShaking);
        Assert.Equal(home, f.Host.Camera.Position);
    }

    [Fact]
    public void Arriving_coins_count_the_counter_up_to_the_runs_total_and_a_new_run_shows_zero()
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        Assert.NotNull(f.Game.UIRoot!.GetComponent<UIRoot>());
        // Coin holds the run's total while PlayCoinWindow is given the gain. Here both are 2500
        // because the run began at zero; below, 9000 - 2500 gives the 6500.
        f.GI.Coin = 2500;
        f.Game.PlayCoinWindow(2500);
        Assert.True(f.Game.CoinPlusLabel!.ActiveSelf);
        Assert.Equal("+2,500", f.Game.CoinPlusLabelText!.Text);
        f.Host.Advance(1f);
        Assert.Equal("2,500", f.Game.CoinWindowText!.Text);
        Assert.False(f.Game.CoinPlusLabel.ActiveSelf);

        // A shake and a count under way when the run restarts stop there.
        f.GI.Coin = 9000;
        f.Game.PlayCoinWindow(6500);
        f.Game.StartShake(2, 1);
        // Two frames leave both the count and the shake unfinished, so the half second after
        // InitGame would show either of them still running on.
        f.Host.Frames(2);
        f.Game.InitGame();
        f.Host.Advance(0.5f);
        Assert.Equal("0", f.Game.CoinWindowText.Text);
        Assert.False(f.Game.MyCamShake!.IsShaking);
        Assert.Equal(Engine.Render.Camera2D.Home, f.Host.Camera.Position);
    }

    /// <summary>The drawn body of the gauge plate: its art's first rect in the plate colour, mapped onto the drawn box.</summary>
    static (Vector2 Min, Vector2 Max) PlateBody(DrawItem back)
    {
        var svg = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "art", "stage", "stage_gauge_back.svg"));
        // Splits on single spaces and parses with the invariant culture, so the decimal point is
        // read alike on any machine; a doubled space in the viewBox would make the parse throw.
        float[] Nums(string text) => text.Split(' ').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        var box = Nums(Regex.Match(svg, "viewBox=\"([^\"]+)\"").Groups[1].Value);
        // Takes the first match, and needs the attributes in exactly this order and colour.
        // Re-saving the art with another order fails the assertion below even if it looks the
        // same.
        var rect = Regex.Match(svg, "<rect x=\"([\\d.]+)\" y=\"([\\d.]+)\" width=\"([\\d.]+)\" height=\"([\\d.]+)\" rx=\"[\\d.]+\" fill=\"#3b3560\"");
        Assert.True(rect.Success, "the plate's body is a rect in #3b3560");
        var v = Enumerable.Range(1, 4).Select(i => float.Parse(rect.Groups[i].Value, CultureInfo.InvariantCulture)).ToArray();
        // Art units become drawn units by the ratio of drawn size to viewBox size. With a 100-wide
        // viewBox drawn 50 wide the scale is 0.5, so a rect at x 10 and 80 wide spans 5 to 45 from
        // the left edge. The viewBox's own origin is not subtracted, so it is taken to be 0,0.
        var scale = back.Size / new Vector2(box[2], box[3]);
        var topLeft = back.Position - back.Size / 2;
        return (topLeft + new Vector2(v[0], v[1]) * scale, topLeft + new Vector2(v[0] + v[2], v[1] + v[3]) * scale);
    }

    [Theory]
    [InlineData(1)]   // a ghost
    [InlineData(100)] // a boss, whose gauge is wider
    public void A_ghosts_gauge_bars_lie_inside_the_drawn_plate_of_its_back(int look)
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        // The level's list of looks holds a single entry, so the spawned enemy has the look under
        // test.
        f.GI.CurrLevelData = new GameData.LevelData { Level = 12, FoodType = 1, FoodRate = 1, FoodSpeed = 1, FoodInteval = 2, MobHealth = 300, MobReward = 100, Mob = new[] { look } };
        f.Game.SpawnEnemy();
        f.Host.Frames();

        var items = f.Host.DrawList.Items.ToArray();
        var back = items.Single(i => i.Kind == DrawKind.Sprite && i.Sprite == "stage_gauge_back");
        var (min, max) = PlateBody(back);
        // The bars have no sprite name to search by, so they are found as plain rects one or two
        // orders above the plate. Changing the gauge's draw orders means changing this range.
        var bars = items.Where(i => i.Kind == DrawKind.Rect && i.Order > back.Order && i.Order <= back.Order + 2).ToArray();
        Assert.Equal(4, bars.Length);
        foreach (var bar in bars)
        {
            // The pivot is the fraction of the size lying before the position: a bar 60 wide
            // starts at its position with pivot 0, and 30 before it with pivot 0.5.
            var lo = bar.Position - bar.Size * bar.Pivot;
            var hi = lo + bar.Size;
            Assert.True(lo.X >= min.X && lo.Y >= min.Y && hi.X <= max.X && hi.Y <= max.Y,
                $"bar {lo}..{hi} leaves the plate {min}..{max}");
        }
    }

    /// <summary>Every widget a window holds lies inside its frame's inner panel (art x 32..608, y 110..392 of
    /// 640 x 440), but for the title and its trophy, which sit in the header.</summary>
    static void AssertInsideInnerPanel(StageWindow window)
    {
        var body = window.Transform.Find("Body")!;
        var frame = body.Find("Frame")!.GameObject.GetComponent<Sprite>()!;
        var (fMin, fMax) = frame.UIBounds;
        // Art y runs down while UI y runs up, so Y subtracts from the frame's top. At full size,
        // art y 392 lies 440 - 392 = 48 above the frame's bottom and becomes the panel's lower
        // edge.
        float X(float art) => fMin.X + art / 640f * frame.Width;
        float Y(float art) => fMax.Y - art / 440f * frame.Height;
        var (innerMin, innerMax) = (new Vector2(X(32), Y(392)), new Vector2(X(608), Y(110)));
        // A title or trophy is let off only as a direct child of the body; a widget of the same
        // name deeper down is still checked.
        var held = body.GameObject.GetComponentsInChildren<Widget>()
            .Where(w => w != frame && !(w.Transform.Parent == body && w.GameObject.Name is "Title" or "Trophy")).ToArray();
        Assert.NotEmpty(held);
        foreach (var w in held)
        {
            // The half unit of slack on each side absorbs rounding in positions and sizes.
            var (min, max) = w.UIBounds;
            Assert.True(min.X >= innerMin.X - 0.5f && min.Y >= innerMin.Y - 0.5f && max.X <= innerMax.X + 0.5f && max.Y <= innerMax.Y + 0.5f,
                $"{window.GameObject.Name}: {w.GameObject.Name} {min}..{max} leaves the inner panel {innerMin}..{innerMax}");
        }
    }

    /// <summary>Every boss level brings a boss of its own look, not a bigger plain ghost, and its crown rides in a
    /// slot of its own over the body, so the body's tint and hit flashes never dull the gold.</summary>
    [Fact]
    public void ScenarioEvery_boss_level_shows_a_boss_of_its_own_with_an_untinted_crown()
    {
        var seen = new HashSet<string>();
        foreach (var level in new[] { 10, 20, 30, 40, 50, 60 })
        {
            var f = new StageFixture(level: level);
            f.UntilPlay();
            var boss = f.LiveGhosts.Single();
            var slots = boss.skeletonAnimation.Skeleton!.Slots.Select(s => s.Data.Name).ToList();
            // Add returns false for a value already in the set, so the six levels must give six
            // different SDA values.
            Assert.True(seen.Add(boss.VisualData!.SDA), $"level {level} reuses {boss.VisualData.SDA}");
            // IndexOf gives -1 for a missing slot, which would let the first comparison pass; the
            // second one rules that out.
            Assert.True(slots.IndexOf("crown") > slots.IndexOf("20") && slots.IndexOf("20") >= 0, $"level {level}: slots {string.Join(",", slots)}");
            Assert.Equal(Engine.Render.Color.White, boss.skeletonAnimation.Skeleton.Slots.Single(s => s.Data.Name == "crown").Tint);
        }
    }

    [Fact]
    public void The_pause_question_and_result_windows_keep_what_they_hold_inside_their_inner_panel()
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        f.Game.OnClickPause();
        f.Host.Advance(1f);
        AssertInsideInnerPanel(f.Game.PauseWindow!);
        f.Game.OnClickPauseToTitle();
        f.Host.Advance(1f);
        AssertInsideInnerPanel(f.Game.QuestionWindow!);

        // Both earlier windows are closed and the result rows are filled by hand, so the run need
        // not end. The flag must be set before UpdateResultWindow, and the wait lets the rows
        // finish popping in before they are measured.
        f.Game.CloseQuestionWindow();
        f.Game.PauseWindow!.Hide();
        f.Game.bFirstPlayRewarded = true; // every row shows
        f.Game.UpdateResultWindow();
        f.Game.ShowResultWindow();
        f.Host.Advance(2f);
        Assert.Equal(7, f.Game.ResultList.Count(r => r.GameObject.ActiveSelf));
        AssertInsideInnerPanel(f.Game.ResultWindow!);
        // Within a row, the title, amount, gain and star never share room.
        var row = f.Game.ResultList[2];
        var parts = new Widget[] { row.TextTitle!, row.TextAmount!, row.TextNewRecord!, row.NewIcon!.GetComponent<Widget>()! };
        // Pairs each of the four parts with those after it, giving six pairs. One must end where
        // the other begins or earlier, so touching edges pass.
        foreach (var (a, b) in parts.SelectMany((a, i) => parts.Skip(i + 1).Select(b => (a, b))))
            Assert.True(a.UIBounds.Max.X <= b.UIBounds.Min.X || b.UIBounds.Max.X <= a.UIBounds.Min.X,
                $"{a.GameObject.Name} and {b.GameObject.Name} overlap");
    }

    [Fact]
    public void The_sky_covers_the_whole_frame_through_a_full_strength_shake()
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        f.Game.StartShake(1.5f, 1);
        var strayed = 0f;
        for (var frame = 0; frame < 90; frame++)
        {
            f.Host.Frames();
            // Keeps the furthest distance from rest over the 90 frames. Without the closing check
            // on it, a camera that never moved would pass the sky test trivially.
            strayed = MathF.Max(strayed, Vector2.Distance(f.Host.Camera.Position, Camera2D.Home));
            var sky = f.Host.DrawList.Items.ToArray().Single(i => i.Kind == DrawKind.Sprite && i.Sprite!.StartsWith("stage_bg_", StringComparison.Ordinal));
            var (lo, hi) = (sky.Position - sky.Size / 2, sky.Position + sky.Size / 2);
            Assert.True(lo.X <= 0 && lo.Y <= 0 && hi.X >= DrawList.Width && hi.Y >= DrawList.Height, $"the sky {lo}..{hi} leaves a gap at frame {frame}");
        }
        Assert.True(strayed > 10, "the camera did shake");
    }
}
