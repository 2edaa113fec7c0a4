using System.Numerics;
using Zozuv.Game.Data;
using Zozuv.Game.Dogs;
using Zozuv.Game.Hub;

namespace Zozuv.Game.Tests.Dogs;

/// <summary>The hub's big dog under the finger: taps, petting, the flick, and its motion chains.</summary>
public class ScenarioMainDogTests
{
    const float Frame = 1f / 60f;
    const string HeartSound = "sfx_03.wav";

    sealed record Hub(TestGame Game, MainDog Dog, Vector2 At)
    {
        public int Hearts => Game.Host.NullAudio.EffectsPlayed.Count(c => c == HeartSound);
        public string? Anim => Dog.DogSkeletonAnimState?.Current?.Animation.Name;
    }

    static Hub ToHub(int dog = 0, params (string Key, int Value)[] seeds)
    {
        var game = TestGame.Boot(_ =>
        {
            TestGame.Seed(StoreKeys.OpeningState, 1);
            TestGame.Seed(StoreKeys.PlayedDog, dog);
            foreach (var (k, v) in seeds) TestGame.Seed(k, v);
        });
        game.WaitForScreen("Main");
        var mainDog = game.Host.Require("MainScene/BigDog").GetComponent<MainDog>()!;
        var s = game.Host.Camera.WorldToScreen(mainDog.Transform.Position);
        return new Hub(game, mainDog, new Vector2(s.X, s.Y));
    }

    static void WaitForIdle(Hub hub, float seconds, string step) =>
        hub.Game.Host.RunUntil(() => hub.Dog.PlayingMotionIdx == -1, (int)MathF.Ceiling(seconds / Frame) + 1, step);

    [Fact]
    public void Taps_on_the_idle_dog_play_six_tap_motions_then_two_repeated_tap_motions_and_start_over()
    {
        // Motion 8 was already seen in the album: the flag stays at 2.
        var hub = ToHub(seeds: (StoreKeys.LuckyMotion(8), 2));
        var host = hub.Game.Host;
        Assert.Equal(-1, hub.Dog.PlayingMotionIdx);
        Assert.Equal("Idle", hub.Anim);
        int[] expected = [7, 7, 7, 7, 7, 7, 8, 8, 7];
        for (var i = 0; i < expected.Length; i++)
        {
            var hearts = hub.Hearts;
            var quest = ZVQuestManager.GetQuestValue(ZVQuestManager.WeeklyDogPets);
            host.Tap(hub.At.X, hub.At.Y);
            Assert.Equal(expected[i], hub.Dog.PlayingMotionIdx);
            Assert.Equal("Main_" + expected[i], hub.Anim);
            var counted = expected[i] == 7 ? 1 : 0;
            Assert.Equal(hearts + counted, hub.Hearts);
            Assert.Equal(quest + counted, ZVQuestManager.GetQuestValue(ZVQuestManager.WeeklyDogPets));

            // A tap while the motion plays starts nothing.
            host.Tap(hub.At.X, hub.At.Y);
            Assert.Equal(expected[i], hub.Dog.PlayingMotionIdx);
            Assert.Equal(hearts + counted, hub.Hearts);

            WaitForIdle(hub, 3, $"tap {i + 1} back to idle within its 3 s");
            Assert.Equal("Idle", hub.Anim);
        }
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.LuckyMotion(7), 0));
        Assert.Equal(2, SecurityPrefs.GetInt(StoreKeys.LuckyMotion(8), 0));
    }

    [Fact]
    public void Long_petting_drops_hearts_every_0_3_s_turns_into_motion_6_after_7_s_and_ends_20_s_later()
    {
        var hub = ToHub();
        var host = hub.Game.Host;
        host.Press(hub.At.X, hub.At.Y);
        host.Frames();
        Assert.Equal(7, hub.Dog.PlayingMotionIdx);

        // The hand keeps stroking to and fro across the dog; each frame notes the motion and any new heart.
        var frames = new List<(float T, int Motion, bool Heart)>();
        for (var i = 0; i < 60 * 30; i++)
        {
            host.Move(hub.At.X + (i % 2 == 0 ? 60 : -60), hub.At.Y + (i % 2 == 0 ? 5 : -5));
            var hearts = hub.Hearts;
            host.Frames();
            frames.Add(((i + 1) * Frame, hub.Dog.PlayingMotionIdx, hub.Hearts > hearts));
        }
        host.Release(hub.At.X, hub.At.Y);
        host.Frames();

        var start5 = frames.First(f => f.Motion == 5).T;
        var start6 = frames.First(f => f.Motion == 6).T;
        var idle = frames.First(f => f.T > start6 && f.Motion == -1).T;
        Assert.InRange(start6 - start5, 7f - 1.5f * Frame, 7f + 1.5f * Frame);
        Assert.InRange(idle - start6, 20f - Frame, 20f + Frame);
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.LuckyMotion(5), 0));
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.LuckyMotion(6), 0));

        var hearts5 = frames.Where(f => f.Heart && f.Motion == 5).Select(f => f.T).ToList();
        Assert.InRange(hearts5.Count, 21, 23);
        // The frame that starts petting already counts towards the first heart.
        Assert.InRange(hearts5[0] - start5, 0.3f - 1.5f * Frame, 0.3f + 1.5f * Frame);
        Assert.All(hearts5.Zip(hearts5.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 0.3f - Frame / 2, 0.3f + 1.5f * Frame));
        Assert.DoesNotContain(frames, f => f.Heart && f.Motion != 5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Petting_ends_when_the_hand_lifts_or_stays_still_for_half_a_second(bool lift)
    {
        var hub = ToHub();
        var host = hub.Game.Host;
        host.Press(hub.At.X, hub.At.Y);
        host.Frames();
        host.Move(hub.At.X + 60, hub.At.Y);
        host.Frames();
        Assert.Equal(5, hub.Dog.PlayingMotionIdx);
        Assert.Equal("Main_5", hub.Anim);

        if (lift)
        {
            host.Release(hub.At.X + 60, hub.At.Y);
            host.Frames();
            Assert.Equal(-1, hub.Dog.PlayingMotionIdx);
            return;
        }
        // The stroke that started petting counts for its first half second; the still half second after it ends it.
        host.Advance(0.4f);
        Assert.Equal(5, hub.Dog.PlayingMotionIdx);
        host.Advance(0.65f);
        Assert.Equal(-1, hub.Dog.PlayingMotionIdx);
        Assert.Equal("Idle", hub.Anim);
        // The same press pets no more, however the hand moves.
        for (var i = 0; i < 20; i++) { host.Move(hub.At.X + (i % 2 == 0 ? -80 : 80), hub.At.Y); host.Frames(); }
        Assert.Equal(-1, hub.Dog.PlayingMotionIdx);
    }

    [Theory]
    [InlineData(0, 1, 18)] // Zozuv with the flick unlocked
    [InlineData(0, 0, 5)]  // still locked: the sweep is only petting
    [InlineData(1, 1, 5)]  // Rodi has no flick
    public void A_wide_sweep_flicks_only_the_first_dog_once_unlocked(int dog, int flag, int motion)
    {
        var hub = ToHub(dog, (StoreKeys.LuckyMotion(18), flag));
        var host = hub.Game.Host;
        host.Press(hub.At.X, hub.At.Y);
        host.Frames();
        for (var dx = 50; dx <= 300; dx += 50) { host.Move(hub.At.X - dx, hub.At.Y); host.Frames(); }
        Assert.Equal(motion, hub.Dog.PlayingMotionIdx);
        if (motion != 18) return;
        Assert.Equal("Main_18", hub.Anim);
        // The flick took this press: sweeping on does not pet.
        for (var i = 0; i < 30; i++) { host.Move(hub.At.X + (i % 2 == 0 ? 80 : -80), hub.At.Y); host.Frames(); }
        Assert.Equal(18, hub.Dog.PlayingMotionIdx);
        WaitForIdle(hub, 3, "the flick ends within its 3 s");
    }

    // A garden toy starts a motion while another one's chain waits on its animation. The waiting step belongs to
    // the replaced motion: it must not fire when the new motion's first animation ends.
    [Theory]
    [InlineData(9, 0.3f, 0, "Die_Food_1")] // a leftover return to idle would cut the bomb reaction short
    [InlineData(2, 0.9f, 3, "Die_Food_4")] // a leftover last step of the chocolate reaction would end the poison one
    public void A_replaced_motions_chain_step_never_plays_over_the_new_motion(int first, float after, int second, string next)
    {
        var hub = ToHub();
        var host = hub.Game.Host;
        hub.Dog.PlayMotion(first, 0);
        host.Advance(after);
        Assert.Equal(first, hub.Dog.PlayingMotionIdx);
        hub.Dog.PlayMotion(second, 0);
        Assert.Equal("Yes", hub.Anim);
        host.RunUntil(() => hub.Anim != "Yes", 60, "the new motion's first step ends");
        Assert.Equal(second, hub.Dog.PlayingMotionIdx);
        Assert.Equal(next, hub.Anim);
    }

    /// <summary>Where each motion's chain comes to rest for each dog: back to idle, or on its last animation, held or
    /// looping, until the motion's time runs out. A chain naming an animation the skeleton lacks would stall on the way.</summary>
    public static TheoryData<int, int, string> ChainEnds()
    {
        var data = new TheoryData<int, int, string>();
        for (var dog = 0; dog <= 1; dog++)
            for (var m = 0; m < MainDog.MotionCount; m++)
                data.Add(dog, m, m switch
                {
                    0 => dog == 0 ? "Die_Food_1" : "Die_Food_1_1",
                    1 => "Die_Food_2_1",
                    2 => "Die_Food_3",
                    4 => "Die_Food_5_1",
                    5 => dog == 0 ? "Main_5" : "Main_5_1",
                    6 => "Main_6",
                    _ => "Idle",
                });
        return data;
    }

    [Theory]
    [MemberData(nameof(ChainEnds))]
    public void Every_motion_chain_plays_through_to_its_rest(int dog, int motion, string rest)
    {
        var hub = ToHub(dog);
        hub.Dog.PlayMotion(motion, 0);
        Assert.NotEqual("Idle", hub.Anim);
        hub.Game.Host.Advance(6);
        Assert.Equal(rest, hub.Anim);
        Assert.Equal(rest == "Idle" ? -1 : motion, hub.Dog.PlayingMotionIdx);
    }
}
