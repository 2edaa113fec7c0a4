using Zozuv.Engine.Hosting;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Shell;

/// <summary>Coming back after days away: the network is asked early, and the first-play gems wait for its
/// answer instead of being refused while it is on its way.</summary>
public class ScenarioNetworkTimeTests
{
    /// <summary>A returning player whose last network answer is three days old, on a network that answers
    /// only when the test says so.</summary>
    static TestGame BootAfterDaysAway() => TestGame.Boot(h =>
    {
        TestGame.Seed(StoreKeys.OpeningState, 1);
        TestGame.Seed(StoreKeys.TutorialState, 1);
        TestGame.Seed(StoreKeys.LastNetworkTimeDate, DayClock.ToIntDate(h.LocalNow.AddDays(-3)));
        h.NetworkTime.Answers = false;
    });

    static GameScript RunLostToAGhost(TestGame game)
    {
        game.StartRunFromHub();
        var stage = game.Host.Require("GameScene").GetComponent<GameScript>()!;
        game.Host.RunUntil(() => stage.GI.CurrGameState == GameScript.GameState.GameState_Play, 240, "level 1 starts");
        var ghost = stage.EnemyCompList.First(e => e.GameObject.ActiveSelf && e.HP > 0);
        ghost.SpawnedTime = ghost.AttackTime;
        game.Host.RunUntil(() => stage.GI.CurrGameState == GameScript.GameState.GameState_GameOver, 60 * 4, "the ghost reaches the dog");
        return stage;
    }

    static int FreeGems => SecurityPrefs.GetInt(StoreKeys.FreeGems, 0);

    [Fact]
    public void Start_up_asks_the_network_and_keeps_its_answer_on_the_frame_it_arrives_so_the_first_run_pays()
    {
        var game = BootAfterDaysAway();
        Assert.Equal(1, game.Host.NetworkTime.Queries);
        game.Host.Frames(5);
        game.Host.NetworkTime.Answer();
        game.Host.Frames(1);
        Assert.Equal(GPManager.LocalTime(), SecurityPrefs.GetInt(StoreKeys.LastNetworkTimeDate, 0));

        game.WaitForScreen("Main");
        var stage = RunLostToAGhost(game);
        game.Host.RunUntil(stage.IsResultWindowActive, 60 * 8, "result window opens");
        Assert.True(stage.bFirstPlayRewarded);
        Assert.Equal(GameData.PLZ_DO_NOT_EDIT_FREEGEM_FIRSTPLAY, FreeGems);
        Assert.Equal(1, game.Host.NetworkTime.Queries);
    }

    [Theory]
    [InlineData(true)]  // the answer comes while the end of run waits: the gems are paid
    [InlineData(false)] // it never comes: the end of run goes on without them once the wait times out
    public void The_end_of_run_waits_for_an_answer_on_its_way_without_holding_up_frames(bool answers)
    {
        var game = BootAfterDaysAway();
        game.WaitForScreen("Main");
        // The start-up question goes unanswered; a minute later the guard may ask again.
        game.Host.Advance((float)NtpTimeKeeper.RetryAfterFailure + 1);
        var stage = RunLostToAGhost(game);
        var frames = game.Host.Clock.FrameCount;
        game.Host.Advance(GameScript.EndGameWait + 0.5f);
        Assert.Equal(frames + (int)MathF.Ceiling((GameScript.EndGameWait + 0.5f) * 60 - 1e-3f), game.Host.Clock.FrameCount);
        Assert.False(stage.IsResultWindowActive(), "the end of run waits for the network");
        Assert.Equal(2, game.Host.NetworkTime.Queries);

        if (answers) game.Host.NetworkTime.Answer();
        game.Host.RunUntil(stage.IsResultWindowActive, (int)(60 * (NtpTimeKeeper.AnswerTimeout + 8)), "result window opens");
        Assert.Equal(answers, stage.bFirstPlayRewarded);
        Assert.Equal(answers ? GameData.PLZ_DO_NOT_EDIT_FREEGEM_FIRSTPLAY : 0, FreeGems);
        Assert.Equal(2, game.Host.NetworkTime.Queries);
    }

    [Fact]
    public void Each_hub_build_asks_when_the_last_answer_has_grown_old_and_a_failure_is_not_asked_again_for_a_minute()
    {
        var game = TestGame.Boot(h => { TestGame.Seed(StoreKeys.OpeningState, 1); TestGame.Seed(StoreKeys.LastNetworkTimeDate, GPManager.LocalTime()); });
        game.WaitForScreen("Main");
        var hub = game.Host.Require("MainScene").GetComponent<Zozuv.Game.Hub.MainScene>()!;
        Assert.Equal(0, game.Host.NetworkTime.Queries);

        game.Host.NetworkTime.Fails = true;
        game.Host.ShiftLocalClock(TimeSpan.FromDays(2));
        hub.InitMain();
        Assert.Equal(1, game.Host.NetworkTime.Queries);
        game.Host.Advance(30);
        hub.InitMain();
        Assert.Equal(1, game.Host.NetworkTime.Queries);

        game.Host.NetworkTime.Fails = false;
        game.Host.Advance(31);
        hub.InitMain();
        Assert.Equal(2, game.Host.NetworkTime.Queries);
        Assert.Equal(GPManager.LocalTime(), SecurityPrefs.GetInt(StoreKeys.LastNetworkTimeDate, 0));
    }
}
