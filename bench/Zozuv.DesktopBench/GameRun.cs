using System.Numerics;
using Zozuv.Desktop;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Input;
using Zozuv.Engine.Render;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;
using Zozuv.Game.Stage;
using static Zozuv.BenchShared.BusyStage;

namespace Zozuv.DesktopBench;

/// <summary>The real window on a data folder: the first start (the opening, then skipped to the hub), a later
/// start at the hub, or a run on a busy boss level played by an auto-player that kicks every bad food in reach.</summary>
public sealed class GameRun
{
    public enum Kind { First, Hub, Stage }

    const int HubFrames = 600, StageWarmup = 600, StageFrames = 2400, FirstFrames = 240, Limit = 60 * 120;

    readonly Kind kind;
    readonly DesktopGame window;
    DesktopSession session => window.Session;
    readonly FrameClock clock = new();
    readonly Zozuv.BenchShared.AllocationSampler? sampler = Zozuv.BenchShared.AllocationSampler.FromEnvironment(Zozuv.BenchShared.AllocationSampler.CurrentOsThread());
    int sampledFrames;
    readonly Figures figures = new();
    GameObject? curtain;
    GameScript? game;
    int frame, sinceArt = -1, measured, drawnFrames;
    long spriteItems, textItems;
    bool tapped, released;
    int closing;
    double endRss;

    GameRun(Kind kind, Task<DesktopSession> opening)
    {
        this.kind = kind;
        window = new DesktopGame(opening, Script.Parse(Array.Empty<string>(), devMode: false));
        window.Stepping += Step;
        window.Presented += Presented;
    }

    public static Figures Run(Kind kind, string dataDir)
    {
        // The session opens as the window's does when played: beside the window's own opening.
        var opening = DesktopSession.OpenBeside(LaunchOptions.Parse(["--data-dir", dataDir, "--fixed-step"]));
        var run = new GameRun(kind, opening);
        using (run.window) run.window.Run();
        opening.Result.Dispose();
        run.figures.PeakRssMb = Figures.PeakRss();
        var gc = GC.GetGCMemoryInfo();
        run.figures.Note = $"resident at the end {run.endRss:F0} MB; ";
        run.figures.Note += $"{run.window.Sprites.Waits} waits for sprites; {run.window.Sprites.Prepared}/{run.window.Sprites.Count} sprites in the cache, {run.window.Sprites.PageCount} atlas pages, "
            + $"textures {run.window.Sprites.TextureBytes / 1048576.0:F0} MB, managed heap {gc.HeapSizeBytes / 1048576.0:F0} MB (committed {gc.TotalCommittedBytes / 1048576.0:F0} MB; by generation "
            + string.Join(" / ", Enumerable.Range(0, 5).Select(i => (gc.GenerationInfo[i].SizeAfterBytes / 1048576.0).ToString("F1", System.Globalization.CultureInfo.InvariantCulture))) + " MB)";
        return run.figures;
    }

    ZVSceneManager? manager;
    ZVSceneManager Manager => manager ??= session.Host.Find("ZVSceneManager")!.GetComponent<ZVSceneManager>()!;

    void Step()
    {
        clock.FrameStarts();
        frame++;
        var host = session.Host;
        if (closing > 0)
        {
            if (--closing == 0) window.Exit();
            return;
        }
        if (frame > Limit) { Finish(); return; }
        if (sinceArt < 0) return;
        sinceArt++;
        switch (kind)
        {
            case Kind.First:
                // Tap through one picture, then skip to the hub: new screens count as frames after the first.
                if (sinceArt == 90) Tap(host, new Vector2(568, 400));
                if (sinceArt == 150) Tap(host, new Vector2(1018, 52));
                // The opening's end leads to the hub or, before the first run, to the stage's tutorial.
                if (sinceArt > 150 && Manager.ActiveScreen is not (null or "Logo") && !Manager.IsFading) measured++;
                if (measured > FirstFrames / 2) Finish();
                break;
            case Kind.Hub:
                if (++measured == 120) { clock.MarkSteady(); sampler?.Start(); }
                if (measured > 120) sampledFrames++;
                if (measured >= HubFrames) Finish();
                break;
            case Kind.Stage:
                StagePlay(host);
                break;
        }
        if (released) { host.Input.Enqueue(new InputEvent(InputKind.PointerUp, new Vector2(300, 300))); released = false; }
        if (tapped) { released = true; tapped = false; }
    }

    /// <summary>With ZOZUV_BENCH_SHOTS set to a folder, the window as drawn (its back buffer) is written there.</summary>
    void Shot(string name)
    {
        var folder = Environment.GetEnvironmentVariable("ZOZUV_BENCH_SHOTS");
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        session.Capture.Capture(png => { if (png != null) File.WriteAllBytes(Path.Combine(folder, name + ".png"), png); });
    }

    void Tap(GameHost host, Vector2 at)
    {
        host.Input.Enqueue(new InputEvent(InputKind.PointerDown, at));
        host.Input.Enqueue(new InputEvent(InputKind.PointerUp, at));
    }

    void StagePlay(GameHost host)
    {
        if (game == null)
        {
            if (sinceArt != 30) return;
            host.MakeCurrent();
            // A boss level around 100 with strong dogs: the pools fill up with foods, ghosts, effects and numbers.
            SecurityPrefs.SetInt(StoreKeys.TutorialState, 1);
            SecurityPrefs.SetInt(StoreKeys.GameMode, GameScript.GameMode_Continue);
            SecurityPrefs.SetInt(StoreKeys.LuckySelectedStage, 100);
            SecurityPrefs.SetInt(StoreKeys.LuckyBestStage, 100);
            SecurityPrefs.SetInt(StoreKeys.LuckyPowerLevel, 40);
            game = host.Find("GameScene")!.GetComponent<GameScript>();
            Manager.ShowGameScene();
            clock.Start(); // the stage's first frames, with its new sprites, count too
            return;
        }
        if (Manager.ActiveScreen != "Game") return;
        if (game.GI.CurrGameState == GameScript.GameState.GameState_GameOver && game.GI.GameOverElapsedTime > 1) game.InitGame();
        if (measured % 6 == 0 && game.GI.CurrGameState == GameScript.GameState.GameState_Play) KeepPoolsFull(game);
        if (!tapped && !released && WantsTap(game))
        {
            host.Input.Enqueue(new InputEvent(InputKind.PointerDown, new Vector2(300, 300)));
            tapped = true;
        }
        measured++;
        if (measured == StageWarmup) { spriteItems = textItems = drawnFrames = 0; clock.MarkSteady(); sampler?.Start(); }
        if (measured > StageWarmup) sampledFrames++;
        if (measured >= StageWarmup + StageFrames) Finish();
    }

    int gc0, gc1, gc2, waits, uploads;
    TimeSpan paused;
    double lastPeak;

    void Presented()
    {
        clock.FramePresented();
        // A frame that waited for a sprite is listed too, slow or not: on a quiet machine a wait hides under 33 ms.
        if (Environment.GetEnvironmentVariable("ZOZUV_BENCH_SLOW") != null && (clock.Last > 33 || window.Sprites.Waits != waits))
            Console.Error.WriteLine($"{(clock.Last > 33 ? "slow" : "waiting")} frame {frame}: {clock.Last:F1} ms, gc {GC.CollectionCount(0) - gc0}/{GC.CollectionCount(1) - gc1}/{GC.CollectionCount(2) - gc2} (paused {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:F1} ms), "
                + $"waits {window.Sprites.Waits - waits} (last {window.Sprites.LastWaited}), uploads {window.Sprites.Uploads - uploads}, screen {Manager.ActiveScreen}, state {game?.GI.CurrGameState}, level {game?.GI.ReachedLevel}");
        // With ZOZUV_BENCH_PEAK set, the moments the resident memory peak grows are listed (reading it allocates).
        if (Environment.GetEnvironmentVariable("ZOZUV_BENCH_PEAK") != null && frame % 10 == 0 && Figures.PeakRss() is var peak && peak > lastPeak + 0.5)
        {
            lastPeak = peak;
            Console.Error.WriteLine($"waiting frame {frame}: peak {peak:F1} MB, textures {window.Sprites.TextureBytes / 1048576.0:F1} MB, managed {GC.GetTotalMemory(false) / 1048576.0:F1} MB, "
                + $"soon {window.Sprites.SoonCount}, screen {Manager.ActiveScreen}, state {game?.GI.CurrGameState}, level {game?.GI.ReachedLevel}, story {game?.StoryPhase}");
        }
        (gc0, gc1, gc2, waits, uploads, paused) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), window.Sprites.Waits, window.Sprites.Uploads, GC.GetTotalPauseDuration());
        if (kind == Kind.Stage && game != null)
        {
            drawnFrames++;
            var items = session.Host.DrawList.Items;
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i].Kind == DrawKind.Sprite) spriteItems++;
                else if (items[i].Kind == DrawKind.Text) textItems++;
            }
        }
        if (figures.FirstPictureMs == 0) figures.FirstPictureMs = Figures.SinceStart();
        if (sinceArt >= 0) return;
        curtain ??= session.Host.Find("StartCurtain");
        if (curtain == null || Manager.ActiveScreen == null) return;
        // The curtain over a screen that is up is drawn only until the frame's art is ready: the frame the window
        // drew without it (every sprite of it uploaded) is the first screen with its art, even before the
        // curtain itself goes in the next frame.
        if (curtain.ActiveSelf && !window.Sprites.FrameReady) return;
        figures.FirstArtMs = Figures.SinceStart();
        StartTrace.Mark("first screen with art presented");
        StartTrace.JitSummary("to the first screen with art");
        sinceArt = 0;
        if (kind != Kind.Stage) clock.Start();
    }

    void Finish()
    {
        if (closing > 0) return;
        endRss = Figures.Rss();
        StartTrace.JitSummary("to the end");
        if (Environment.GetEnvironmentVariable("ZOZUV_BENCH_SMAPS") is { Length: > 0 } smaps) File.Copy("/proc/self/smaps", smaps, overwrite: true);
        clock.Stop();
        clock.Into(figures);
        if (sampler != null)
        {
            // The sampled types go to the file the variable names (the figures own standard output).
            sampler.Stop();
            using var to = File.CreateText(Environment.GetEnvironmentVariable("ZOZUV_BENCH_ALLOCS")!);
            sampler.Print(to, Math.Max(sampledFrames, 1));
        }
        if (drawnFrames > 0)
        {
            figures.Sprites = spriteItems / (double)drawnFrames;
            figures.Texts = textItems / (double)drawnFrames;
        }
        // The window as measured, once the figures are taken; it closes a few frames later.
        Shot(kind.ToString().ToLowerInvariant());
        closing = 5;
    }
}
