using Zozuv.Game.Data;
using Zozuv.Game.Shell;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Shell;

/// <summary>A local clock at the very end of the calendar: the game stops its clock there instead of crashing.</summary>
public class ScenarioCalendarEndTests
{
    [Fact]
    public void A_clock_at_the_calendar_end_stops_there_and_the_end_of_run_still_pays()
    {
        var start = DateTime.MaxValue.AddMinutes(-1); // only a test host starts here: --clock refuses it
        var game = TestGame.Boot(_ => { TestGame.Seed(StoreKeys.OpeningState, 1); TestGame.Seed(StoreKeys.TutorialState, 1); }, localStart: start);
        game.WaitForScreen("Main");
        game.StartRunFromHub();
        var stage = game.Host.Require("GameScene").GetComponent<GameScript>()!;
        game.Host.RunUntil(() => stage.GI.CurrGameState == GameScript.GameState.GameState_Play, 240, "level 1 starts");
        game.Host.Advance(70); // past the calendar's last minute
        var ghost = stage.EnemyCompList.First(e => e.GameObject.ActiveSelf && e.HP > 0);
        ghost.SpawnedTime = ghost.AttackTime;
        game.Host.RunUntil(stage.IsResultWindowActive, 60 * 12, "result window opens");
        Assert.True(stage.bFirstPlayRewarded);
        Assert.Equal(Zozuv.Engine.Hosting.GameHost.LatestLocal, game.Host.LocalNow);
    }
}
