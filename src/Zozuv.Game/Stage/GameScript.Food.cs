using System.Numerics;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Stage;

// Choosing and throwing foods.
public sealed partial class GameScript
{
    /// <summary>Throws one food: id 0 picks one for the current level, any other id throws that kind.
    /// A full pool or an unknown kind throws nothing.</summary>
    public void SpawnProj(int id)
    {
        if (id == 0)
        {
            var rate = GI.CurrLevelData?.FoodRate ?? 0.5f;
            id = PickFoodId(Projectile.Chance(Host.Random, rate) ? GoodFoodIdTable : BadFoodIdTable);
        }

        Projectile? slot = null;
        for (var i = 0; i < ProjCompList.Count; i++)
            if (!ProjList[i].ActiveSelf) { slot = ProjCompList[i]; break; }
        if (slot == null) return;

        GameData.ProjectileData? kind = null;
        // By index: a spawn every few frames would otherwise box the list's enumerator each time.
        var kinds = MyGameData.ProjectileDataList;
        for (var i = 0; i < kinds.Count; i++) if (kinds[i].id == id) { kind = kinds[i]; break; }
        if (kind == null) return;

        slot.Init(this, new Vector3(SpawnPos.X, SpawnPos.Y, 0), GI.CurrLevelFoodVelocity, kind);
    }

    /// <summary>A food id of the played dog's row, among the first <c>FoodType</c> kinds of the level.</summary>
    public int PickFoodId(int[][] idTable)
    {
        var row = idTable[DogIdx >= 0 && DogIdx < idTable.Length ? DogIdx : 0];
        var n = Math.Min(GI.CurrLevelData?.FoodType ?? 1, row.Length);
        var i = n <= 0 ? 0 : Host.Random.Next(0, n);
        return row[Math.Clamp(i, 0, row.Length - 1)];
    }
}
