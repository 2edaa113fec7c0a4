using Zozuv.Game.Stage;

namespace Zozuv.BenchShared;

/// <summary>Keeps a measured stage run as busy as play gets: the benchmarks and the frame-garbage test drive the
/// same load, so their numbers compare.</summary>
public static class BusyStage
{
    /// <summary>Every food and ghost of the pools in play: more ghosts than the level sends, foods thrown early.</summary>
    public static void KeepPoolsFull(GameScript game)
    {
        int foods = 0, ghosts = 0;
        foreach (var p in game.ProjList) if (p.ActiveSelf) foods++;
        foreach (var e in game.EnemyList) if (e.ActiveSelf) ghosts++;
        if (foods < game.ProjList.Count) game.SpawnProj(0);
        if (ghosts < game.EnemyList.Count) game.SpawnEnemy();
    }

    /// <summary>A bad food is close enough to the dog to smash.</summary>
    public static bool WantsTap(GameScript game)
    {
        foreach (var p in game.ProjCompList)
            if (p.GameObject.ActiveSelf && p.IsBad && p.CanSmash() && p.GetPos().X - game.DogPos.X < 120) return true;
        return false;
    }
}
