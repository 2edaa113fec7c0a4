using Zozuv.Desktop.Rendering;

namespace Zozuv.Desktop;

/// <summary>What a start does off the main thread while the main thread opens the window and its graphics device
/// (the most of a bare start): the art store's workers start on the disk cache, the fonts and the tables are read,
/// and the game's first scene is built on a thread of its own, which then runs the window's first frame (its
/// script lines and its step: the frame that starts every component of the scene). The host passes to the main
/// thread once that frame is done (<see cref="WaitBuilt"/>); until then nothing else touches it.</summary>
sealed class StartUp
{
    readonly Task<Fonts> fonts;
    readonly Task built;
    readonly TaskCompletionSource<Action> firstFrame = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>The start-up of the session being opened, begun on the session's thread as soon as it is open.</summary>
    public static Task<StartUp> After(Task<DesktopSession> opening) =>
        opening.ContinueWith(t => new StartUp(t.GetAwaiter().GetResult()), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    public DesktopSession Session { get; }

    /// <summary>The art cache's folder in the data folder.</summary>
    public const string ArtCacheFolder = "artcache";

    public StartUp(DesktopSession session)
    {
        Session = session;
        StartTrace.Mark("start-up begins");
        var content = session.Host.Content;
        Sprites = new SpriteStore(Path.Combine(content.Root, "art"), Path.Combine(session.DataDir, ArtCacheFolder), session.Log, SpriteStore.DefaultWorkers,
            fillAfterFirstScreen: true);
        // The tables are read once for the process (they are shared and thread-safe), so the boot finds them parsed;
        // the session began reading them as soon as it held the data folder.
        var tables = (session.TablesRead ?? Task.Run(() => Game.Data.GameDataLoader.LoadShared(content)))
            .ContinueWith(t => { StartTrace.Mark("tables read"); return t; }, TaskScheduler.Default).Unwrap();
        fonts = Task.Run(() => { var f = Fonts.Load(Path.Combine(content.Root, "fonts"), session.Log); StartTrace.Mark("fonts read"); return f; });
        _ = Task.Run(() => WarmUp(content));
        built = Task.Factory.StartNew(() => Build(session, tables), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    public SpriteStore Sprites { get; }

    void Build(DesktopSession session, Task tables)
    {
        var host = session.Host;
        host.MakeCurrent();
        // The first scene's other files are read beside the last of the shared tables.
        Game.GameApp.BeginReads(host);
        host.Art = Sprites;
        host.TextMeasurer = fonts.GetAwaiter().GetResult().Measurer;
        // A broken table is reported by the boot itself, as without the early read.
        try { tables.Wait(); } catch (AggregateException) { }
        Game.GameApp.Boot(host);
        StartTrace.Mark("first scene built");
        firstFrame.Task.GetAwaiter().GetResult()();
        StartTrace.Mark("first frame stepped");
    }

    /// <summary>The window hands over its first frame's work, to run right after the build.</summary>
    public void RunFirstFrame(Action frame) => firstFrame.TrySetResult(frame);

    /// <summary>Work the first scene's build would do first on its own thread, done beside the tables instead: the
    /// store's keys are derived, and one skeleton is read, which sets up the skeleton reader for every later one
    /// (the file read is kept, as every read is).</summary>
    static void WarmUp(Engine.Content.ContentTables content)
    {
        try
        {
            _ = Game.Data.PrefsKeys.Default;
            var skeletons = content.PathOf("skeletons");
            var first = Directory.Exists(skeletons) ? Directory.EnumerateFiles(skeletons, "*.json").Order(StringComparer.Ordinal).FirstOrDefault() : null;
            if (first != null) Engine.Skeletal.SkeletonDataAsset.Named(content, Path.GetFileNameWithoutExtension(first)).GetSkeletonData(quiet: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Engine.Content.ContentException)
        {
            // The build meets the same fault on its own and reports it.
        }
        StartTrace.Mark("warmed up");
    }

    /// <summary>The fonts, read beside the tables (well before the first scene is built).</summary>
    public Fonts WaitFonts() => fonts.GetAwaiter().GetResult();

    /// <summary>Waits for the first scene and frame, running <paramref name="meanwhile"/> every few milliseconds
    /// until they are done; whatever they threw (a broken table) is thrown here, as it was.</summary>
    public void WaitBuilt(Action meanwhile)
    {
        while (!((IAsyncResult)built).AsyncWaitHandle.WaitOne(3)) meanwhile();
        built.GetAwaiter().GetResult();
    }
}
