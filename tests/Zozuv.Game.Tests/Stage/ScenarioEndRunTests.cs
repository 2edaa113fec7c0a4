/*
 * Plays the booted game as a player would: start a run from the hub, end it by loss, win or
 * leaving, and follow it to the result window or back to the hub. IntoRun and ResultThenHub cover
 * the shared start and finish, while TapWidget presses buttons through real screen taps. Saved
 * values are seeded with TestGame.Seed and must be in place before the step that reads them. The
 * tests force the ending by moving a food, a ghost's timer or its hit points, then let the game's
 * own frames carry out the rest.
 */
using Zozuv.Game.Data;
using System.Numerics;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Shell;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Stage;

/// <summary>Whole runs in the real game: from the hub into a run, its end, the result and back.</summary>
public class ScenarioEndRunTests
{
    /// <summary>
    /// Boots with the opening and tutorial flags already set, so the hub comes up and the run
    /// starts on level 1 without the tutorial. It returns only once play has begun, so callers can
    /// rely on a live level.
    /// </summary>
    static (TestGame Game, GameScript Stage) IntoRun()
    {
        var game = TestGame.Boot(_ => { TestGame.Seed(StoreKeys.OpeningState, 1); TestGame.Seed(StoreKeys.TutorialState, 1); });
        game.WaitForScreen("Main");
        TestGame.Seed(StoreKeys.LastNetworkTimeDate, GPManager.LocalTime());
        game.StartRunFromHub();
        var stage = game.Host.Require("GameScene").GetComponent<GameScript>()!;
        game.Host.RunUntil(() => stage.GI.CurrGameState == GameScript.GameState.GameState_Play, 240, "level 1 starts");
        return (game, stage);
    }

    /// <summary>Taps a widget where it is drawn.</summary>
    static void TapWidget(TestGame game, Button button)
    {
        // UICenter is in UI coordinates while Tap takes screen ones, hence the conversion.
        // HitWidget must be set by then.
        var c = button.HitWidget!.UICenter;
        var s = UICamera.UIToScreen(c);
        game.Host.Tap(s.X, s.Y);
    }

    /// <summary>
    /// Call this once the run is lost, as the result window must open within 480 frames. The wait
    /// before the tap grows with the number of result rows, because the Home button takes no press
    /// until it has appeared.
    /// </summary>
    static void ResultThenHub(TestGame game, GameScript stage)
    {
        game.Host.RunUntil(stage.IsResultWindowActive, 60 * 8, "result window opens");
        // Home and Again pop in after the rows.
        game.Host.Advance(GameScript.RowShownAt(stage.ResultList.Count) + 0.05f);
        TapWidget(game, stage.ResultReturnToMainBtn!);
        game.WaitForScreen("Main");
    }

    [Fact]
    public void A_run_lost_to_a_bad_food_plays_its_scene_shows_the_result_and_returns_to_the_hub()
    {
        var (game, stage) = IntoRun();
        stage.SpawnProj(200);
        var thrown = stage.ProjCompList.First(p => p.GameObject.ActiveSelf && p.id == 200);
        // Set just past the dog with speed and gravity removed, the food stays there until the dog
        // eats it, whatever arc it was thrown on.
        thrown.MyTrans.Position = new Vector3(stage.DogPos.X - 1, 200, 0);
        thrown.MyRigidbody2D.Velocity = Vector2.Zero;
        thrown.MyRigidbody2D.GravityScale = 0;
        game.Host.RunUntil(() => stage.SA.AnimationState?.Current?.Animation.Name == "Die_Food_1", 120, "the bomb's death scene");
        Assert.Contains("achievement_bomb", game.Games.Achievements);
        ResultThenHub(game, stage);
        Assert.Equal(1, Zozuv.Game.Data.SecurityPrefs.GetInt(StoreKeys.LostToFood200, 0));
        Assert.True(game.Store.SaveCount > 0);
    }

    [Fact]
    public void A_run_lost_to_a_ghost_shows_the_result_and_returns_to_the_hub()
    {
        var (game, stage) = IntoRun();
        var ghost = stage.EnemyCompList.First(e => e.GameObject.ActiveSelf && e.HP > 0);
        // Makes the ghost's attack due now instead of after its normal wait. A death by ghost is
        // recorded as causer 999, where food 200 would leave its own id.
        ghost.SpawnedTime = ghost.AttackTime;
        game.Host.RunUntil(() => stage.GI.DieCauser == 999, 60 * 4, "the ghost reaches the dog");
        Assert.Equal("Die_Ghost_1", stage.SA.AnimationState!.Current!.Animation.Name);
        ResultThenHub(game, stage);
        // The score is the number of levels cleared. A loss on level 1 posts 0, and 0 + 1 matches
        // the expected 1.
        Assert.Equal(1, game.Games.Scores[GameScript.LeaderboardLevel] + 1);
    }

    [Fact]
    public void A_won_ten_level_run_celebrates_records_level_eleven_and_can_be_replayed()
    {
        var (game, stage) = IntoRun();
        // A dog at the first power level is pointed at Home, which takes the press on Again.
        TestGame.Seed(StoreKeys.LuckyPowerLevel, 2);
        for (var level = 1; level <= 10; level++)
        {
            // Waiting for a live ghost as well as Play makes sure there is something to defeat.
            // GameOver also ends the wait, so an early end shows up at the ClearedLevel check
            // below.
            game.Host.RunUntil(() => stage.GI.CurrGameState == GameScript.GameState.GameState_Play && stage.AnyGhostAlive()
                || stage.GI.CurrGameState == GameScript.GameState.GameState_GameOver, 60 * 5, $"level {level} in play");
            foreach (var g in stage.EnemyCompList.Where(e => e.HP > 0)) g.Heal(-1000000, 200, false);
            game.Host.RunUntil(() => stage.GI.ClearedLevel == level, 60, $"level {level} cleared");
        }
        // Clearing level 10 ends the run by itself, and a causer of 0 marks it as a win rather
        // than a death.
        Assert.Equal(GameScript.GameState.GameState_GameOver, stage.GI.CurrGameState);
        Assert.Equal(0, stage.GI.DieCauser);
        game.Host.RunUntil(() => stage.IsResultWindowActive(), 60 * 8, "result window opens");
        Assert.DoesNotContain("sfx_35.wav", game.Host.NullAudio.EffectsPlayed); // a win keeps its music and has no game-over sound
        Assert.Equal(10, game.Games.Scores[GameScript.LeaderboardLevel]);
        // The saved best stage is the level reached, one more than the ten cleared levels sent to
        // the leaderboard.
        Assert.Equal(11, Zozuv.Game.Data.SecurityPrefs.GetInt(StoreKeys.LuckyBestStage, 0));

        // Home and Again pop in after the rows.
        game.Host.Advance(GameScript.RowShownAt(stage.ResultList.Count) + 0.05f);
        TapWidget(game, stage.ResultReplayBtn!);
        // Again starts over inside the Game screen without passing through the hub, with both
        // level counters reset.
        game.Host.RunUntil(() => !stage.IsResultWindowActive() && stage.GI.ReachedLevel == 1 && stage.GI.ClearedLevel == 0, 240, "a new run");
        Assert.Equal("Game", game.SceneManager.ActiveScreen);
    }

    [Theory]
    [InlineData(true)]  // leaving while the fused little dog's merge waits to start play
    [InlineData(false)] // leaving during a boss intro, before its roar
    public void Leaving_a_run_leaves_nothing_of_it_to_fire_over_the_hub(bool fused)
    {
        // IntoRun would not do here: the fused dog must be seeded before the run starts, and both
        // cases leave before play begins.
        var game = TestGame.Boot(_ => { TestGame.Seed(StoreKeys.OpeningState, 1); TestGame.Seed(StoreKeys.TutorialState, 1); });
        game.WaitForScreen("Main");
        TestGame.Seed(StoreKeys.LastNetworkTimeDate, GPManager.LocalTime());
        if (fused) TestGame.Seed(StoreKeys.LuckyFusedMiniDog, 3);
        game.StartRunFromHub();
        var stage = game.Host.Require("GameScene").GetComponent<GameScript>()!;
        if (fused) game.Host.RunUntil(() => stage.MyMiniDogFusion!.FusionState == 0, 240, "the little dog merges");
        else
        {
            // Ten frames are about 0.17 s, so the boss roar, due around 1.5 s into the intro, is
            // still pending when the run is left.
            stage.SetLevel(10);
            game.Host.Frames(10);
        }

        game.Host.PressBack();
        Assert.True(stage.bPaused);
        game.Host.Advance(0.5f);
        TapWidget(game, stage.PauseTitleBtn!);
        game.Host.Advance(0.5f);
        TapWidget(game, stage.QuestionWindowOKBtn!);
        game.WaitForScreen("Main");
        // Level and effect count are noted on arrival at the hub. Three more seconds take in the
        // time the roar was due, and Skip(sounds) limits the check to effects played after
        // leaving.
        var level = stage.GI.CurrLevelData?.Level;
        var sounds = game.Host.NullAudio.EffectsPlayed.Count;
        game.Host.Advance(3);

        Assert.Equal("bgm_1.wav", game.Host.NullAudio.CurrentMusic);
        Assert.Equal(level, stage.GI.CurrLevelData?.Level);
        Assert.DoesNotContain("sfx_24.wav", game.Host.NullAudio.EffectsPlayed.Skip(sounds));
    }

    [Fact]
    public void Leaving_through_the_question_window_pays_nothing_and_no_end_of_run_follows()
    {
        var (game, stage) = IntoRun();
        // Gives the run coins that a normal end could pay out, so the zero gold below shows that
        // leaving forfeits them.
        stage.GI.Coin = 500;
        TapWidget(game, stage.PauseBtn!.GetComponent<Button>()!);
        Assert.True(stage.bPaused);
        Assert.Equal(0, game.Host.Clock.TimeScale);
        game.Host.Advance(0.5f);
        TapWidget(game, stage.PauseTitleBtn!);
        Assert.True(stage.IsQuestionWindowActive());
        game.Host.Advance(0.5f);
        TapWidget(game, stage.QuestionWindowOKBtn!);
        game.WaitForScreen("Main");
        // Allows time for a late result window or score to turn up. TimeScale must also be back at
        // 1, or the pause would carry over into the hub.
        game.Host.Advance(5);
        Assert.False(stage.IsResultWindowActive());
        Assert.Equal(0, Zozuv.Game.Data.SecurityPrefs.GetInt(StoreKeys.Gold, 0));
        Assert.Empty(game.Games.Scores);
        Assert.Equal(1, game.Host.Clock.TimeScale);
    }
}
