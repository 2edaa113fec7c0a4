using Zozuv.Desktop.Rendering;

namespace Zozuv.Desktop;

/// <summary>What a start does off the main thread while the main thread opens the window and its graphics device
/// (the most of a bare start): the art store's workers start on the disk cache, the fonts and the tables are read,
/// and the game's first scene is built on a thread of its own. The host passes to the main thread once the scene
/// is built (<see cref="WaitBuilt"/>); until then nothing else touches it.</summary>
sealed class StartUp
{
    readonly Task<Fonts> fonts;
    readonly Task built;

    public StartUp(DesktopSession session)
    {
        StartTrace.Mark("start-up begins");
        var content = session.Host.Content;
        Sprites = new SpriteStore(Path.Combine(content.Root, "art"), Path.Combine(session.DataDir, "artcache"), session.Log, SpriteStore.DefaultWorkers);
        // The tables are read once for the process (they are shared and thread-safe), so the boot finds them parsed.
        var tables = Task.Run(() => { Game.Data.GameDataLoader.LoadShared(content); StartTrace.Mark("tables read"); });
        fonts = Task.Run(() => { var f = Fonts.Load(Path.Combine(content.Root, "fonts"), session.Log); StartTrace.Mark("fonts read"); return f; });
        built = Task.Factory.StartNew(() => Build(session, tables), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    public SpriteStore Sprites { get; }

    void Build(DesktopSession session, Task tables)
    {
        var host = session.Host;
        host.MakeCurrent();
        host.Art = Sprites;
        host.TextMeasurer = fonts.GetAwaiter().GetResult().Measurer;
        // A broken table is reported by the boot itself, as without the early read.
        try { tables.Wait(); } catch (AggregateException) { }
        Game.GameApp.Boot(host);
        StartTrace.Mark("first scene built");
        // The first frame's start-up repair walks this table; it is built here rather than in that frame.
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(Game.Data.RepairTable).TypeHandle);
    }

    /// <summary>Waits for the first scene; whatever its build threw (a broken table) is thrown here, as it was.</summary>
    public Fonts WaitBuilt()
    {
        built.GetAwaiter().GetResult();
        return fonts.Result;
    }
}
