using System.Diagnostics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Scenes;
using Zozuv.Game.Shell;
using Zozuv.Game.Stage;

// Stage benchmark: a boss level around 100 on the headless host, every food and ghost pool kept full, an auto-player that taps
// whenever a bad food is in reach. Prints the update time per frame and the bytes allocated per frame.
const int Warmup = 600;
var sampler = Zozuv.BenchShared.AllocationSampler.FromEnvironment(Zozuv.BenchShared.AllocationSampler.CurrentOsThread());
// Sampling sees about one allocation in 100 KB: a longer run gives it enough samples.
var Frames = sampler != null ? 200_000 : 10_000;
var host = HeadlessHost.Create(seed: 7);
host.MakeCurrent();
var scene = host.ActiveScene;
var data = new GameObject("GameData", scene: scene).AddComponent<GameData>();
data.Assign(GameDataLoader.LoadShared(host.Content));
var sound = SoundManager.Create(scene, Zozuv.Game.Shell.Sounds.SoundBank.EffectFileNames, Zozuv.Game.Shell.Sounds.SoundBank.MusicFileNames);
var parked = new GameObject("Parked", scene: scene);
parked.SetActive(false);
var refs = new SceneRefs { GameData = data, SoundManager = sound, SceneManager = parked.AddComponent<ZVSceneManager>(), MainScene = parked.AddComponent<MainScene>() };
var game = StageAssembly.Build(refs, new GameObject("GameScene", scene: scene), new GameObject("GameUI", scene: scene));

SecurityPrefs.SetInt(StoreKeys.TutorialState, 1);
SecurityPrefs.SetInt(StoreKeys.GameMode, GameScript.GameMode_Continue);
SecurityPrefs.SetInt(StoreKeys.LuckySelectedStage, 100);
SecurityPrefs.SetInt(StoreKeys.LuckyBestStage, 100);
SecurityPrefs.SetInt(StoreKeys.LuckyPowerLevel, 40);
host.Frames(1);
game.InitGame();

var times = new double[Frames];
long allocated = 0;
int restarts = 0, taps = 0;
var watch = new Stopwatch();
for (var i = 0; i < Warmup + Frames; i++)
{
    if (game.GI.CurrGameState == GameScript.GameState.GameState_GameOver && game.GI.GameOverElapsedTime > 1)
    {
        // Keep the pools busy: a lost run starts again at the boss level.
        game.InitGame();
        restarts++;
    }
    // Every food and ghost of the pools in play, as in the window's benchmark.
    if (i % 6 == 0 && game.GI.CurrGameState == GameScript.GameState.GameState_Play) KeepPoolsFull(game);
    if (WantsTap(game)) { host.Press(300, 300); taps++; }
    var before = GC.GetAllocatedBytesForCurrentThread();
    watch.Restart();
    host.Step(HeadlessHost.Frame);
    watch.Stop();
    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    host.Release(300, 300);
    if (i == Warmup - 1) sampler?.Start();
    if (i < Warmup) continue;
    times[i - Warmup] = watch.Elapsed.TotalMilliseconds;
    allocated += bytes;
}

sampler?.Stop();
Array.Sort(times);
Console.WriteLine($"stage benchmark: level {game.GI.ReachedLevel}, {Frames} frames, {taps} taps, {restarts} restarts");
Console.WriteLine($"update per frame: mean {times.Average():F4} ms, p99 {times[(int)(Frames * 0.99)]:F4} ms, max {times[^1]:F4} ms");
Console.WriteLine($"allocated per frame: {allocated / (double)Frames:F1} bytes");
sampler?.Print(Console.Out, Frames);

static void KeepPoolsFull(GameScript game)
{
    int foods = 0, ghosts = 0;
    foreach (var p in game.ProjList) if (p.ActiveSelf) foods++;
    foreach (var e in game.EnemyList) if (e.ActiveSelf) ghosts++;
    if (foods < game.ProjList.Count) game.SpawnProj(0);
    if (ghosts < game.EnemyList.Count) game.SpawnEnemy();
}

static bool WantsTap(GameScript game)
{
    foreach (var p in game.ProjCompList)
        if (p.GameObject.ActiveSelf && p.IsBad && p.CanSmash() && p.GetPos().X - game.DogPos.X < 120) return true;
    return false;
}

