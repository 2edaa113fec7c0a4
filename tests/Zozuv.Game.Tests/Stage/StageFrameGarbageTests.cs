using Zozuv.Engine.Hosting;
using Zozuv.Game.Data;
using Zozuv.Game.Stage;
using static Zozuv.BenchShared.BusyStage;

namespace Zozuv.Game.Tests.Stage;

/// <summary>Steady play on a busy boss level makes little garbage: a frame's own work (moving, drawing,
/// hitting, numbers, effects) reuses what the pools hold, so the collector never has to stop a run.</summary>
[Collection(MeasuresGarbage.Name)]
public class StageFrameGarbageTests
{
    [Fact]
    public void A_busy_boss_run_with_taps_allocates_at_most_a_small_amount_per_frame()
    {
        var f = new StageFixture(level: 100, prefs: () => SecurityPrefs.SetInt(StoreKeys.LuckyPowerLevel, 40), seed: 7);
        int taps = 0, kicked;
        long Play(int frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                // Every food and ghost of the pools in play, as busy as the stage can be.
                if (i % 6 == 0 && f.GI.CurrGameState == GameScript.GameState.GameState_Play) KeepPoolsFull(f.Game);
                var tap = WantsTap(f.Game);
                if (tap) { f.Host.Press(300, 300); taps++; }
                f.Host.Step(HeadlessHost.Frame);
                if (tap) f.Host.Release(300, 300);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Play(600); // warm: pools filled, lists grown, code compiled, the boss's intro over
        taps = 0;
        var killed = f.GI.GhostKill;
        var bytes = Play(1800);
        kicked = f.GI.GhostKill - killed;

        Assert.NotEqual(GameScript.GameState.GameState_GameOver, f.GI.CurrGameState);
        Assert.True(taps > 0 && kicked > 0, $"the run was not busy: {taps} taps, {kicked} ghosts beaten");
        Assert.True(bytes / 1800.0 <= 128, $"{bytes / 1800.0:F0} bytes a frame");
    }
}
