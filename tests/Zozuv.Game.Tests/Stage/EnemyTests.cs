/*
 * Checks the ghosts of a stage: how a level's figures are shared out among them, how they charge
 * the dog, and what a kill pays. Tests about the figures hold the timers, put their own level data
 * in place and call SpawnEnemy; the others run to play and use the ghosts found there. Damage goes
 * through Heal with a negative amount. The pool reuses ghosts and damage numbers, so several
 * checks guard against an old object acting on a new one.
 */
using System.Numerics;
using Zozuv.Game.Data;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Stage;

public class EnemyTests
{
    /// <summary>
    /// Only health, reward and looks vary. One entry in mobs asks for one ghost, and the number
    /// picks its look.
    /// </summary>
    static GameData.LevelData Level(int health, int reward, params int[] mobs) =>
        new() { Level = 12, BGType = 1, FoodType = 3, FoodRate = 0.5f, FoodSpeed = 1, FoodInteval = 2, MobHealth = health, MobReward = reward, Mob = mobs };

    [Fact]
    public void Three_ghosts_split_the_levels_health_reward_and_attack_times()
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        // SpawnEnemy reads its figures from CurrLevelData, so the level must be set before the
        // call.
        f.GI.CurrLevelData = Level(100, 300, 1, 1, 1);
        f.Game.SpawnEnemy();
        var ghosts = f.Game.EnemyCompList.Where(e => e.GameObject.ActiveSelf).ToArray();
        // The shares are 16, 34 and 50 percent. They add up to the level's full 100 health and,
        // below, to its 300 gold.
        Assert.Equal(new[] { 16, 34, 50 }, ghosts.Select(g => g.HP));
        Assert.Equal(new[] { 48, 102, 150 }, ghosts.Select(g => g.RewardGold));
        Assert.Equal(new[] { 10f, 15f, 20f }, ghosts.Select(g => g.AttackTime));
        var xs = new[] { 500, 650, 800 };
        // A ghost may stand up to 40 left or 39 right of its base position.
        for (var i = 0; i < 3; i++) Assert.InRange(ghosts[i].GetTrans().Position.X, xs[i] - 40, xs[i] + 39);
    }

    [Fact]
    public void Rewards_and_attack_times_have_floors_and_unknown_looks_are_skipped()
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        // 999 is a look that does not exist, so two ghosts remain. A reward of 10 split between
        // them falls under the floor of 25 each.
        f.GI.CurrLevelData = Level(10, 10, 1, 999, 2);
        f.Game.SpawnEnemy();
        var ghosts = f.Game.EnemyCompList.Where(e => e.GameObject.ActiveSelf).ToArray();
        Assert.Equal(2, ghosts.Length);
        Assert.All(ghosts, g => Assert.Equal(25, g.RewardGold));
        Assert.All(ghosts, g => Assert.True(g.AttackTime >= 5));
        Assert.Equal(new[] { 1, 2 }, ghosts.Select(g => g.id));
        // A waiting ghost hangs still; without gravity it cannot sink before it charges or dies.
        Assert.All(ghosts, g => { Assert.Equal(0, g.RigidBody2DComponent.GravityScale); Assert.Equal(Vector2.Zero, g.RigidBody2DComponent.Velocity); });
    }

    [Fact]
    public void A_ghost_that_reaches_the_dog_ends_play()
    {
        var f = new StageFixture(level: 12);
        f.UntilPlay();
        var ghost = f.LiveGhosts.First();
        // Makes the charge due at once, instead of waiting out the ghost's attack time.
        ghost.SpawnedTime = ghost.AttackTime;
        f.Host.RunUntil(() => f.GI.CurrGameState == GameScript.GameState.GameState_GameOver, 60 * 4, "ghost reaches the dog");
        // 999 is the cause recorded for a ghost, where a food would leave its own number.
        Assert.Equal(999, f.GI.DieCauser);
        Assert.False(ghost.GameObject.ActiveSelf);
        Assert.Equal(0, f.GI.HP);
    }

    [Fact]
    public void A_killed_ghost_pays_its_gold_falls_and_the_level_clears_when_none_lives()
    {
        var f = new StageFixture(level: 12);
        f.UntilPlay();
        var ghosts = f.LiveGhosts.ToArray();
        foreach (var g in ghosts) g.Heal(-100000, 200, false);
        Assert.Equal(ghosts.Length, f.GI.GhostKill);
        Assert.True(f.GI.Coin >= ghosts.Sum(g => g.RewardGold));
        f.Host.RunUntil(() => f.GI.ClearedLevel == 1, 30, "level clears");
        Assert.Equal(13, f.GI.ReachedLevel);
        f.Host.RunUntil(() => ghosts.All(g => g.bDieLanded), 120, "dead ghosts land");
        // Dead ghosts must be gone and new ones alive at the same moment, which shows that the
        // next level has really begun.
        f.Host.RunUntil(() => ghosts.All(g => !g.GameObject.ActiveSelf) && f.LiveGhosts.Any(), 60 * 6, "next level's ghosts replace the faded ones");
    }

    [Theory]
    [InlineData(10, 0.3f)] // the first boss, hit soon after its charge starts
    [InlineData(10, 0.9f)] // and as it comes within a tap's reach of the dog
    [InlineData(12, 0.5f)]
    public void A_ghost_killed_mid_charge_drops_where_it_was_hit_and_never_hurts_the_dog_or_pays_twice(int level, float chargeSeconds)
    {
        var f = new StageFixture(level: level);
        f.UntilPlay();
        var ghost = f.LiveGhosts.First();
        ghost.SpawnedTime = ghost.AttackTime;
        f.Host.Advance(chargeSeconds);
        // Confirms the set-up: a ghost not yet charging, or already dead, would make the checks
        // below meaningless.
        Assert.True(ghost.bAttack && ghost.HP > 0, "the ghost is charging");
        var x = ghost.GetTrans().Position.X;
        var (kills, gold) = (f.GI.GhostKill, f.GI.Coin);
        ghost.Heal(-1_000_000, 200, false);
        Assert.Equal(kills + 1, f.GI.GhostKill);
        // Taken right after the kill, so that any later payment for the same ghost shows as a
        // difference.
        var paid = f.GI.Coin;
        Assert.True(paid > gold);

        f.Host.RunUntil(() => ghost.bDieLanded, 180, "the dead ghost lands");
        Assert.Equal(x, ghost.GetTrans().Position.X, 0.5f);
        ghost.Heal(-5, 200, false); // a late kick into the body
        // Long enough for a charge that was not cancelled to reach the dog.
        f.Host.Advance(3);
        Assert.Equal((kills + 1, paid), (f.GI.GhostKill, f.GI.Coin));
        Assert.NotEqual(999, f.GI.DieCauser);
        Assert.True(f.GI.HP > 0, "the dog lives");
    }

    [Fact]
    public void A_hit_stacks_only_over_its_own_ghosts_number_even_when_the_pool_has_lent_that_number_to_another()
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        f.GI.CurrLevelData = Level(1000, 10, 1, 1);
        f.Game.SpawnEnemy();
        var (a, b) = (f.Game.EnemyCompList[0], f.Game.EnemyCompList[1]);

        // One point out of a level health of 1000 keeps the ghost alive for its second hit.
        a.Heal(-1, 200, false);
        var first = a.PreviousDamageText!;
        f.Host.Advance(1); // a's number has gone back to the pool
        b.Heal(-1, 200, false);
        Assert.Same(first, b.PreviousDamageText); // the pool lends the same number to b
        // If a still held on to its old number, its next hit would push this one, now b's,
        // upwards.
        var y = first.Transform.LocalPosition.Y;
        a.Heal(-1, 200, false);
        f.Host.Frames(5);

        Assert.Equal(y, first.Transform.LocalPosition.Y);
        Assert.Equal(10, a.PreviousDamageText!.Box.Depth); // a fresh number, not stacked over b's
    }

    [Fact]
    public void In_an_event_run_every_hit_takes_one_point_and_a_heal_gives_one()
    {
        var f = new StageFixture(mode: GameScript.GameMode_Event);
        f.UntilPlay();
        var g = f.LiveGhosts.First();
        var hp = g.HP;
        // The amount is ignored in this mode: 500 damage takes one point, and the heal of 0 below
        // gives one back.
        g.Heal(-500, 200, true);
        Assert.Equal(hp - 1, g.HP);
        g.Heal(0, 100, false);
        Assert.Equal(hp, g.HP);
    }
}
