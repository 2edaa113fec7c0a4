using System.Numerics;

namespace Zozuv.Game.Stage;

// Spawning ghosts and their floating numbers.
public sealed partial class GameScript
{
    /// <summary>Spawns the current level's ghosts, splitting its health and gold between them.</summary>
    public void SpawnEnemy()
    {
        var ld = GI.CurrLevelData;
        if (ld == null) return;
        var n = ld.Mob.Count;
        var h = ld.MobHealth;
        var r = ld.MobReward;
        var k = 0;
        for (var i = 0; i < n; i++)
        {
            Enemy? slot = null;
            for (var j = 0; j < EnemyCompList.Count; j++)
                if (!EnemyList[j].ActiveSelf) { slot = EnemyCompList[j]; break; }
            if (slot == null) continue;
            // A look id with no record is skipped like a busy pool.
            var look = MyEnemyDataContainer.Find(ld.Mob[i]);
            if (look == null) continue;

            var dx = Host.Random.Next(-40, 40);
            var y = Host.Random.Next(350, 450);
            var (hp, reward, x, attack) = Split(n, k, h, r);
            slot.Init(this, new Vector2(x == 850 ? 850 : x + dx, y), look, hp, attack + GI.EnemyAttackTimeBonus, reward);
            k++;
        }
    }

    /// <summary>The share of hit points and gold, the x and the attack time of ghost <paramref name="k"/> of <paramref name="n"/>.</summary>
    public static (int HP, int Reward, int X, float AttackTime) Split(int n, int k, int h, int r) => (n, k) switch
    {
        (1, _) => (Math.Max(h, 1), r, 650, 20),
        (2, 0) => (Math.Max((int)(h * 0.33f), 1), (int)(r * 0.33f), 500, 10),
        (2, _) => (Math.Max((int)(h * 0.67f), 1), (int)(r * 0.67f), 800, 20),
        (3, 0) => (Math.Max((int)(h * 0.16f), 1), (int)(r * 0.16f), 500, 10),
        (3, 1) => (Math.Max((int)(h * 0.34f), 1), (int)(r * 0.34f), 650, 15),
        (3, _) => (Math.Max((int)(h * 0.5f), 1), (int)(r * 0.5f), 800, 20),
        _ => (1, 1, 850, 20),
    };

    public void RemoveEnemy(Enemy targetEnemy) => targetEnemy.GameObject.SetActive(false);

    /// <summary>Shows a number; the ghost's previous one, still shown, moves up and the new one draws above it.</summary>
    public DamageText? SpawnDamageText(int type, long value, Vector3 pos, DamageText? previousDamageText)
    {
        var depth = 0;
        if (previousDamageText != null && previousDamageText.GameObject.ActiveSelf)
        {
            previousDamageText.MoveUP();
            depth = previousDamageText.GetDepth() + 1;
        }
        for (var i = 0; i < DamageTextCompList.Count; i++)
        {
            if (DamageTextList[i].ActiveSelf) continue;
            var t = DamageTextCompList[i];
            t.Init(this, type, value, pos, depth);
            return t;
        }
        return null;
    }

    /// <summary>The number goes back to the pool. A ghost that showed it forgets it, so when the pool lends it
    /// to another ghost the first one's next hit does not push that ghost's number up.</summary>
    public void RemoveDamageText(DamageText targetText)
    {
        targetText.GameObject.SetActive(false);
        foreach (var e in EnemyCompList)
            if (e.PreviousDamageText == targetText) e.PreviousDamageText = null;
    }
}
