/*
 * Follows level 1 from its state before play into play, where one ghost must be alive, then allows
 * 240 frames for a food.
 */
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Stage;

public class ScenarioStageRunTests
{
    [Fact]
    public void A_run_starts_its_level_throws_foods_and_spawns_ghosts()
    {
        var f = new StageFixture(level: 1);
        Assert.Equal(1, f.GI.ReachedLevel);
        Assert.Equal(GameScript.GameState.GameState_Clear, f.GI.CurrGameState);
        f.UntilPlay();
        Assert.Single(f.LiveGhosts);
        f.Host.RunUntil(() => f.Flying.Any(), 60 * 4, "first food thrown");
    }
}
