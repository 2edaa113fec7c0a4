using System.Numerics;
using Zozuv.Engine.Render;
using Zozuv.Game.Data;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Stage;

/// <summary>What a tap reaches: the food it kicks, and with no food in reach the charging ghosts it hits.</summary>
public class GameScriptSmashTests
{
    [Theory]
    // Foods in pool order as (id, distance ahead of the dog); the index of the one a tap kicks, -1 none.
    [InlineData(200, 150f, 100, 100f, 1)] // the nearer good food displaces the bad one before it
    [InlineData(100, 100f, 200, 150f, 1)] // a bad food displaces an earlier good one, whatever the distances
    [InlineData(200, 0f, 201, 100f, 0)] // a food right at the dog stays the choice
    [InlineData(200, 200f, 100, 250f, -1)] // 200 units away is out of reach
    public void A_tap_kicks_the_nearest_food_and_bad_food_first(int firstId, float firstAhead, int secondId, float secondAhead, int kicked)
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        var foods = new[] { f.Throw(firstId), f.Throw(secondId) };
        StageFixture.Place(foods[0], f.DogX + firstAhead, 200);
        StageFixture.Place(foods[1], f.DogX + secondAhead, 200);
        Assert.Same(kicked < 0 ? null : foods[kicked], f.Game.GetNearestProj());
    }

    static Enemy[] SpawnGhosts(StageFixture f, int count)
    {
        f.GI.CurrLevelData = new GameData.LevelData { Level = 12, FoodType = 1, FoodRate = 1, FoodSpeed = 1, FoodInteval = 2, MobHealth = 300, MobReward = 100, Mob = Enumerable.Repeat(1, count).ToArray() };
        f.Game.SpawnEnemy();
        return f.LiveGhosts.ToArray();
    }

    [Theory]
    [InlineData(150f, true, 1f, true)]
    [InlineData(200f, true, 1f, false)] // just out of reach
    [InlineData(150f, false, 1f, false)] // still waiting: only a charging ghost can be hit
    [InlineData(150f, true, GameScript.SlowScale, false)] // no direct hits in slow motion
    public void A_tap_with_no_food_in_reach_hits_a_close_charging_ghost_for_at_least_a_point(float ahead, bool charging, float timeScale, bool hit)
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        var ghost = SpawnGhosts(f, 1)[0];
        ghost.GetTrans().Position = new Vector3(f.DogX + ahead, 300, 0);
        if (charging) ghost.Attack();
        f.GI.FootPower = 0; // the weakest possible hit still takes a point
        f.Host.Clock.TimeScale = timeScale;
        var hp = ghost.HP;
        var taps = f.CountSfx(33);

        f.Game.Smash();

        Assert.Equal(hit ? hp - 1 : hp, ghost.HP);
        Assert.Equal(taps + 1, f.CountSfx(33));
    }

    [Fact]
    public void A_charging_ghost_killed_at_the_dog_drops_where_it_was_hit_without_ending_play()
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        var ghost = SpawnGhosts(f, 1)[0];
        ghost.GetTrans().Position = new Vector3(f.DogX + 20, f.Game.DogPos.Y, 0);
        ghost.Attack();
        ghost.Heal(-100000, 200, false);

        f.Host.RunUntil(() => ghost.bDieLanded, 120, "the dead ghost lands");

        Assert.Equal(f.DogX + 20, ghost.GetTrans().Position.X, 0.5f);
        Assert.Equal(1, f.GI.HP);
        Assert.NotEqual(GameScript.GameState.GameState_GameOver, f.GI.CurrGameState);
    }

    [Fact]
    public void A_hit_number_draws_over_the_ghosts_gauge()
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        var ghost = SpawnGhosts(f, 1)[0];
        ghost.Heal(-123, 200, false);
        f.Host.Frames();

        var items = f.Host.DrawList.Items;
        var number = items.ToList().FindIndex(i => i.Kind == DrawKind.Sprite && i.Sprite == "num_hit_1");
        var gaugeBack = items.ToList().FindLastIndex(i => i.Kind == DrawKind.Sprite && i.Sprite == "stage_gauge_back");
        var lastBar = items.ToList().FindLastIndex(i => i.Kind == DrawKind.Rect);
        Assert.True(number >= 0 && gaugeBack >= 0 && lastBar >= 0);
        Assert.True(number > gaugeBack && number > lastBar, "the number is drawn after the gauge");
    }
}
