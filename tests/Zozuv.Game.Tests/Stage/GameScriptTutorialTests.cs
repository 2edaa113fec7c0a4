using Zozuv.Engine.Core;
using Zozuv.Game.Data;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Stage;

public class GameScriptTutorialTests
{
    /// <summary>A first-run stage: the finished flag is still 0, so the run opens with the tutorial.</summary>
    static StageFixture FirstRun(int mode = GameScript.GameMode_Continue, int gold = 0) =>
        new(mode, level: 1, prefs: () => { SecurityPrefs.SetInt(StoreKeys.TutorialState, 0); SecurityPrefs.SetInt(StoreKeys.Gold, gold); });

    /// <summary>Runs frames until the tutorial waits on the player's tap (or gives up after a minute).</summary>
    static void UntilTapWanted(StageFixture f) =>
        f.Host.RunUntil(() => f.Game.TutorialSmashBadFood || f.Game.TutorialSmashEnemy || f.Game.TutorialPhase == -1, 3600, "a tap is wanted");

    [Fact]
    public void A_first_run_plays_the_whole_tutorial_then_normal_play_with_300_gold_and_the_flag_set()
    {
        var f = FirstRun(gold: 50);
        Assert.Equal(0, f.Game.TutorialPhase);
        Assert.True(f.Game.SkipBtn!.ActiveSelf);
        Assert.False(f.Game.PauseBtn!.ActiveSelf);

        // Phase 1 talks by the dog, without the backboard.
        f.Host.Advance(2.1f);
        Assert.Equal(1, f.Game.TutorialPhase);
        Assert.True(f.Game.TalkBalloonWindow!.ActiveSelf);
        Assert.Equal(f.Game.GetLocaleText(410), f.Game.TalkBalloonWindowText!.Text);
        Assert.False(f.Game.TalkBalloonWindowBackboard!.ActiveSelf);
        Assert.True(f.Game.TalkBalloonWindowTail!.ActiveSelf);

        var taps = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            UntilTapWanted(f);
            if (f.Game.TutorialPhase == -1) break;
            // Time stands still until the tap, however long the player waits; the dark balloon says what to do.
            Assert.Equal(0f, f.Host.Clock.TimeScale);
            var phase = f.Game.TutorialPhase;
            f.Host.Advance(5);
            Assert.Equal(phase, f.Game.TutorialPhase);
            Assert.True(f.Game.TalkBalloonWindowBackboard.ActiveSelf);
            Assert.False(f.Game.TalkBalloonWindowTail.ActiveSelf);
            taps.Add(phase);
            f.Host.Tap(568, 320);
            Assert.Equal(phase + 1, f.Game.TutorialPhase);
        }
        Assert.Equal(new[] { 13, 21, 28, 35 }, taps);
        // The ghost outlasted the kicks of phases 21 and 28 and charged; the single hit of phase 35 defeats it.
        Assert.Equal(0, f.Game.EnemyCompList[0].HP);

        f.Host.RunUntil(() => f.Game.TutorialPhase == -1, 1200, "the tutorial ends");
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.TutorialState, 0));
        Assert.Equal(350, SecurityPrefs.GetInt(StoreKeys.Gold, 0));
        Assert.False(f.Game.SkipBtn.ActiveSelf);
        Assert.True(f.Game.PauseBtn.ActiveSelf);
        Assert.Equal(1, f.GI.CurrLevelData!.Level);
        Assert.Equal(GameScript.GameState.GameState_Clear, f.GI.CurrGameState);
        Assert.Equal(1f, f.Host.Clock.TimeScale);
    }

    /// <summary>The coins the tutorial's ghost pays fly to a counter that is still hidden; once normal play shows the
    /// counter it reads what the run has earned, as the result's gold row will, not 0.</summary>
    [Fact]
    public void ScenarioThe_coin_counter_shown_after_the_tutorial_reads_the_coins_the_run_already_holds()
    {
        var f = FirstRun();
        while (f.Game.TutorialPhase != -1)
        {
            UntilTapWanted(f);
            if (f.Game.TutorialPhase != -1) f.Host.Tap(568, 320);
        }
        f.Host.Advance(1f);
        Assert.True(f.Game.CoinWindow!.ActiveInHierarchy);
        var coins = (int)f.GI.Coin;
        Assert.True(coins > 0, "the tutorial's ghost paid no coins");
        Assert.Equal(coins, int.Parse(f.Game.CoinWindowText!.Text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>While the dark balloon talks and time stands still or crawls, the food at the dog and the ghost
    /// it tells about stay in sight: the balloon covers neither (nor the ghost's hit points), nor the dog, nor the
    /// skip button.</summary>
    [Fact]
    public void The_dark_balloon_leaves_the_food_the_ghost_and_the_dog_in_sight()
    {
        var f = FirstRun();
        var looked = new SortedSet<int>();
        f.Host.RunUntil(() =>
        {
            var g = f.Game;
            if (g.TalkBalloonWindowBackboard!.ActiveSelf && g.TalkBalloonWindowTweenPos is { IsPlaying: false } && g.TalkBalloonWindowTweenScale is { IsPlaying: false } && !looked.Contains(g.TutorialPhase))
            {
                looked.Add(g.TutorialPhase);
                var balloon = Bounds(g.TalkBalloonWindow!.GetComponentsInChildren<Zozuv.Engine.UI.Widget>().Select(w => w.UIBounds));
                var seen = g.ProjCompList.Where(p => p.GameObject.ActiveSelf).Select(p => p.SA)
                    .Concat(g.EnemyCompList.Where(e => e.GameObject.ActiveSelf).Select(e => e.skeletonAnimation))
                    .Append(g.SA)
                    .Select(sa => sa?.GetWorldBounds()).OfType<(System.Numerics.Vector2 Min, System.Numerics.Vector2 Max)>()
                    .Select(b => (System.Numerics.Vector2.Min(ToUI(b.Min), ToUI(b.Max)), System.Numerics.Vector2.Max(ToUI(b.Min), ToUI(b.Max))))
                    .Append(Bounds(g.SkipBtn!.GetComponentsInChildren<Zozuv.Engine.UI.Widget>().Select(w => w.UIBounds)))
                    .Concat(g.EnemyCompList.Where(e => e.GameObject.ActiveSelf && e.GaugeUI is { ActiveInHierarchy: true })
                        .Select(e => Bounds(e.GaugeUI!.GetComponentsInChildren<Zozuv.Engine.UI.Widget>().Select(w => w.UIBounds))));
                foreach (var thing in seen)
                    Assert.False(Overlap(balloon, thing), $"phase {g.TutorialPhase}: the balloon {balloon} covers {thing}");
            }
            // The tap comes once the balloon has been looked at.
            if ((g.TutorialSmashBadFood || g.TutorialSmashEnemy) && looked.Contains(g.TutorialPhase)) f.Host.Tap(568, 320);
            return g.TutorialPhase == -1;
        }, 60 * 90, "the tutorial ends");
        Assert.Equal(new[] { 4, 8, 13, 21, 28, 35 }, looked);
    }

    static System.Numerics.Vector2 ToUI(System.Numerics.Vector2 world)
    {
        var p = Zozuv.Engine.UI.UICamera.WorldToUI(new System.Numerics.Vector3(world, 0));
        return new(p.X, p.Y);
    }

    static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) Bounds(IEnumerable<(System.Numerics.Vector2 Min, System.Numerics.Vector2 Max)> parts) =>
        parts.Aggregate((a, b) => (System.Numerics.Vector2.Min(a.Min, b.Min), System.Numerics.Vector2.Max(a.Max, b.Max)));

    static bool Overlap((System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) a, (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>The ghost the player beats at the end is gone (fallen, lain a moment and faded) well before the
    /// closing balloons end, so the first level never opens with a beaten ghost grinning at the dog's feet.</summary>
    [Fact]
    public void ScenarioThe_beaten_tutorial_ghost_fades_before_the_first_level_begins()
    {
        var f = FirstRun();
        while (true)
        {
            UntilTapWanted(f);
            var last = f.Game.TutorialSmashEnemy;
            f.Host.Tap(568, 320);
            if (last) break;
        }
        var ghost = f.Game.EnemyCompList[0];
        Assert.Equal(0, ghost.HP);
        var beatenAt = f.Host.Clock.Time;
        f.Host.RunUntil(() => !ghost.GameObject.ActiveSelf, 600, "the beaten ghost fades away");
        var gone = f.Host.Clock.Time - beatenAt;
        // Its fall, the level change's one second on the ground and the fade: some 3 s, not the 6 s of the balloons.
        Assert.InRange(gone, GameScript.BeatenGhostStay, GameScript.BeatenGhostStay + 2.5);
        Assert.NotEqual(-1, f.Game.TutorialPhase);
    }

    [Fact]
    public void The_slow_phases_last_two_and_a_half_real_seconds()
    {
        var f = FirstRun();
        f.Host.RunUntil(() => f.Game.TutorialPhase == 4, 600, "phase 4");
        Assert.Equal(GameScript.SlowScale, f.Host.Clock.TimeScale);
        Assert.Equal(f.Game.GetLocaleText(411), f.Game.TalkBalloonWindowText!.Text);
        f.Host.Advance(2.4f);
        Assert.Equal(4, f.Game.TutorialPhase);
        f.Host.Advance(0.2f);
        Assert.Equal(5, f.Game.TutorialPhase);
        Assert.Equal(1f, f.Host.Clock.TimeScale);
        // The good food is eaten for the player when it reaches the dog, and the chain goes on.
        f.Host.RunUntil(() => f.Game.TutorialPhase == 6, 600, "the food is eaten");
        Assert.Equal(1, f.GI.FoodGoodEated[0]);
    }

    [Theory]
    [InlineData(0, GameScript.GameMode_Continue, 300)]
    [InlineData(1, GameScript.GameMode_Tutorial, 0)]
    public void Skipping_goes_back_to_the_hub_and_only_a_first_run_gets_the_gold(int finished, int mode, int gold)
    {
        var f = new StageFixture(mode, level: 1, prefs: () => { SecurityPrefs.SetInt(StoreKeys.TutorialState, finished); SecurityPrefs.SetInt(StoreKeys.Gold, 0); });
        Assert.Equal(0, f.Game.TutorialPhase);
        f.Host.Advance(3);
        f.Game.OnClickSkip();
        var phase = f.Game.TutorialPhase;
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.TutorialState, 0));
        Assert.Equal(gold, SecurityPrefs.GetInt(StoreKeys.Gold, 0));
        Assert.Equal(GameScript.GameState.GameState_GameOver, f.GI.CurrGameState);
        // Nothing of the tutorial fires afterwards.
        f.Host.Advance(5);
        Assert.Equal(phase, f.Game.TutorialPhase);
    }

    /// <summary>While a dark line dims the stage and time stands still, the skip button is drawn over the dimming,
    /// not under it, and a tap on it leaves for the hub with the first run's gold.</summary>
    [Fact]
    public void The_skip_button_stays_lit_over_the_dimmed_stage_and_takes_its_tap()
    {
        var f = FirstRun();
        UntilTapWanted(f);
        Assert.Equal(13, f.Game.TutorialPhase);
        f.Host.Advance(0.5f); // the dimming has come in
        var items = f.Host.DrawList.Items.ToList();
        var dim = items.FindIndex(i => i.Kind == Zozuv.Engine.Render.DrawKind.Rect && i.Color.A > 0.5f && i.Size.X >= Zozuv.Engine.Render.DrawList.Width);
        var skip = items.FindIndex(i => i.Kind == Zozuv.Engine.Render.DrawKind.Text && i.Text == f.Game.GetLocaleText(GameScript.TextSkip));
        Assert.True(dim >= 0 && skip > dim, $"the skip caption ({skip}) is drawn over the dimming ({dim})");

        var button = f.Game.SkipBtn!.GetComponent<Zozuv.Engine.UI.Button>()!;
        var at = Zozuv.Engine.UI.UICamera.UIToScreen(button.HitWidget!.UICenter);
        f.Host.Tap(at.X, at.Y);
        Assert.Equal(GameScript.GameState.GameState_GameOver, f.GI.CurrGameState);
        Assert.Equal(GameScript.TutorialGold, SecurityPrefs.GetInt(StoreKeys.Gold, 0));
    }

    [Fact]
    public void A_finished_replay_returns_to_the_hub_without_gold()
    {
        var f = new StageFixture(GameScript.GameMode_Tutorial, level: 1, prefs: () => SecurityPrefs.SetInt(StoreKeys.Gold, 0));
        Assert.Equal(0, f.Game.TutorialPhase);
        f.Game.TutorialPhase = 39;
        f.Game.PlayNextTutorial();
        Assert.Equal(GameScript.GameState.GameState_GameOver, f.GI.CurrGameState);
        Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.Gold, 0));
    }

    [Fact]
    public void Pausing_is_refused_and_no_finger_hint_shows_during_the_tutorial()
    {
        var f = FirstRun();
        f.Host.RunUntil(() => f.Game.TutorialSmashBadFood, 3600, "phase 13");
        f.Game.OnClickPause();
        Assert.False(f.Game.bPaused);
        Assert.False(f.Game.MiniTalkBalloon!.ActiveSelf);
    }
}
