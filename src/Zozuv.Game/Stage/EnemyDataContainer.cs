/*
 * Keeps the stage's ghost looks in one replaceable list and resolves an id to its entry by
 * scanning that list afresh on each lookup, with no index to rebuild.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;

namespace Zozuv.Game.Stage;

/// <summary>The ghost looks of the stage, matched against the level tables' <c>Mob</c> ids.</summary>
public sealed class EnemyDataContainer : Component
{
    public sealed class EnemyData
    {
        public string Name = "";
        public int id;
        public string SDA = "";
        public string SkinName = "";
        public string AnimIdle = "Idle", AnimHit = "Hit", AnimHeal = "Heal", AnimAttack = "Attack", AnimDie = "Die";
        public bool bDieCamShake;
        public Vector3 Scale = new(100, 100, 1);
        public Color EnemyColor = Color.White;
    }

    public IReadOnlyList<EnemyData> EnemyDataList = [];

    /// <summary>
    /// The first match wins, so a later entry with a duplicate id is never returned; an unknown id
    /// or the initial empty list gives null.
    /// </summary>
    public EnemyData? Find(int id)
    {
        for (var i = 0; i < EnemyDataList.Count; i++) if (EnemyDataList[i].id == id) return EnemyDataList[i]; // no boxed enumerator
        return null;
    }
}
