using System.Numerics;
using Zozuv.Game.Data;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Stage;

public class ProjectileTests
{
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(61, 1.5f)]
    [InlineData(81, 3f)]
    [InlineData(191, 4f)]
    [InlineData(200, 1f)]
    public void A_food_reaches_the_dog_at_two_over_its_speed_on_an_arc_raised_by_its_gravity_band(int level, float gravity)
    {
        var f = new StageFixture(level: level);
        f.HoldTimers();
        var speed = f.GI.CurrLevelData!.FoodSpeed;
        var food = f.Throw(100);
        Assert.Equal(gravity, food.MyRigidbody2D.GravityScale);

        var frames = 0;
        var peak = food.GetPos().Y;
        while (food.GetPos().X > f.DogX && frames < 600)
        {
            food.bSmash = true; // keep the dog from eating it before we measure
            f.Host.Frames();
            frames++;
            peak = MathF.Max(peak, food.GetPos().Y);
        }
        var expected = 2f / speed;
        Assert.InRange(frames / 60f, expected - 0.05f, expected + 0.05f);
        Assert.InRange(food.GetPos().Y, f.Game.SpawnPos.Y - 12 * gravity, f.Game.SpawnPos.Y + 12 * gravity);
        // Apex = vy^2 / (2 g): with vy scaled by the band and gravity by the band, the arc is that much higher.
        var vy = 300 / speed;
        var apex = vy * vy / (2 * 300) * gravity;
        Assert.InRange(peak - f.Game.SpawnPos.Y, apex * 0.97f, apex * 1.03f);
    }

    [Theory]
    [InlineData(10f, 1f, 3)]
    [InlineData(50f, 1f, 2)]
    [InlineData(120f, 1f, 1)]
    [InlineData(180f, 1f, 0)]
    [InlineData(180f, GameScript.SlowScale, 3)]
    public void A_kick_earns_its_band_by_distance_and_is_always_critical_in_slow_motion(float ahead, float timeScale, int band)
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        var food = f.Throw(200);
        StageFixture.Place(food, f.DogX + ahead, 200);
        food.bHelped = true;
        f.Host.Clock.TimeScale = timeScale;
        f.Game.Smash();
        Assert.True(food.bSmash);
        Assert.Equal(band, food.Judgement);
    }

    [Fact]
    public void Bad_food_is_tinted_red_early_and_good_food_never()
    {
        var f = new StageFixture(level: 1);
        f.HoldTimers();
        Assert.Equal(new Engine.Render.Color(1, 0.1f, 0.1f, 1), f.Throw(200).SA.Skeleton!.Color);
        Assert.Equal(Engine.Render.Color.White, f.Throw(100).SA.Skeleton!.Color);
    }

    /// <summary>The red tint of the first levels swallows a bad food's own colours, so its warning badge is a sprite
    /// apart from the tinted skeleton: shown in full colour on every bad food, on no good one.</summary>
    [Fact]
    public void A_bad_food_wears_an_untinted_warning_badge_and_a_good_food_none()
    {
        var f = new StageFixture(level: 1);
        f.HoldTimers();
        var bad = f.Throw(200);
        f.Host.Frames();
        var badge = bad.WarningBadge!;
        Assert.True(badge.ActiveInHierarchy);
        var drawn = f.Host.DrawList.Items.ToArray().Single(i => i.Kind == Engine.Render.DrawKind.Sprite && i.Sprite == "stage_food_warning");
        Assert.Equal(Engine.Render.Color.White, drawn.Color);

        bad.RemoveProj();
        var good = f.Throw(100);
        Assert.Same(bad, good); // the pool lends the same object to the good food
        Assert.False(good.WarningBadge!.ActiveSelf);
    }

    [Fact]
    public void A_kicked_food_hits_the_first_live_ghost_and_a_kick_never_heals_it()
    {
        var f = new StageFixture(level: 12);
        f.UntilPlay();
        f.HoldTimers();
        f.GI.FootPower = 0; // the weakest possible kick still takes a point
        var ghost = f.LiveGhosts.First();
        var hp = ghost.HP;
        var food = f.Throw(200);
        StageFixture.Place(food, f.DogX + 100, 200);
        food.bHelped = true;
        f.Game.Smash();
        f.Host.RunUntil(() => !food.GameObject.ActiveSelf, 240, "kicked food meets the ghost");
        Assert.True(food.bExploded);
        Assert.Equal(hp - 1, ghost.HP);
    }

    [Fact]
    public void Every_pool_slot_busy_drops_the_throw()
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        for (var i = 0; i < f.Game.ProjList.Count; i++) f.Game.SpawnProj(100);
        Assert.Equal(f.Game.ProjList.Count, f.Flying.Count());
        f.Game.SpawnProj(100);
        Assert.Equal(f.Game.ProjList.Count, f.Flying.Count());
    }

    /// <summary>A random source that always draws the same number.</summary>
    sealed class FixedDraw(double value) : Random
    {
        public override double NextDouble() => value;
        protected override double Sample() => value;
    }

    [Theory]
    [InlineData(0.300000005, 0.3f, false)] // under 0.3f only once widened: in float it is 0.3f itself
    [InlineData(0.2999999, 0.3f, true)]
    [InlineData(0.0, 0f, false)]
    [InlineData(0.7, 0.7f, false)]
    [InlineData(0.6999999, 0.7f, true)]
    public void Chances_compare_the_draw_in_single_precision(double draw, float chance, bool met) =>
        Assert.Equal(met, Projectile.Chance(new FixedDraw(draw), chance));
}
