using Zozuv.Engine.Audio;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Logging;
using Zozuv.Engine.Platform;
using Zozuv.Engine.Storage;
using Zozuv.Desktop.Audio;
using Zozuv.Desktop.Services;
using Zozuv.Game.Shell;

namespace Zozuv.Desktop;

/// <summary>Everything one run of the program owns outside the window: data folder, log file, store,
/// service log and the host itself.</summary>
public sealed class DesktopSession : IDisposable
{
    readonly DataFolderLock folderLock;
    readonly RunLog logFile;

    public DesktopSession(LaunchOptions options) : this(options, Claim(options, out var dataDir), dataDir, ReadTables(options)) { }

    /// <summary>For the window: the data folder is claimed here (another copy holding it, or a folder that cannot
    /// be written, is reported before any window opens) and the rest of the session opens on a thread of its own,
    /// while the main thread opens the window.</summary>
    public static Task<DesktopSession> OpenBeside(LaunchOptions options)
    {
        var folderLock = Claim(options, out var dataDir);
        var tables = ReadTables(options);
        // A first start draws all its art: the drawing library's own start-up is the first screen's longest wait.
        if (!Rendering.SpriteStore.HasEntries(Path.Combine(dataDir, StartUp.ArtCacheFolder))) Rendering.SvgRaster.StartLibraryBeside();
        return Task.Factory.StartNew(() =>
        {
            try { return new DesktopSession(options, folderLock, dataDir, tables); }
            catch
            {
                folderLock.Dispose();
                throw;
            }
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    static DataFolderLock Claim(LaunchOptions options, out string dataDir)
    {
        StartTrace.Mark("session begins");
        dataDir = options.ResolveDataDir();
        return DataFolderLock.TryClaim(dataDir) ?? throw new DataFolderInUseException(dataDir);
    }

    /// <summary>A window's start waits for the tables before anything else: their reading starts before the store's,
    /// the log's and the services'. The read is shared by the process, so the boot takes this one (or its fault).</summary>
    static Task? ReadTables(LaunchOptions options) => options.Headless ? null
        : Task.Run(() => Game.Data.GameDataLoader.LoadShared(new Engine.Content.ContentTables(Engine.Content.ContentTables.DefaultRoot)));

    DesktopSession(LaunchOptions options, DataFolderLock folderLock, string dataDir, Task? tablesRead)
    {
        Options = options;
        DataDir = dataDir;
        this.folderLock = folderLock;
        TablesRead = tablesRead;
        var start = options.Clock ?? DateTime.Now;
        logFile = RunLog.Open(Path.Combine(DataDir, "logs"), DateTime.Now, Environment.ProcessId);
        Log.AddSink(logFile.Write);
        Log.Info($"Zozuv & Rodi starting; data folder {DataDir}");

        ServiceLog = new ServiceLog();
        if (options.ServiceLogFile != null) ServiceLog.OpenFile(options.ServiceLogFile);
        StartTrace.Mark("log open");
        Store = new FilePreferenceStore(DataDir, Log, () => DateTime.Now);
        StartTrace.Mark("store read");
        Device = new DesktopDevice(ServiceLog);
        var platform = new PlatformServices
        {
            Device = Device,
            Games = new LocalProfileGamesService(DataDir, ServiceLog, Log, () => DateTime.Now),
            Adverts = new AdvertCardService(ServiceLog) { Outcome = options.AdOutcome },
            Share = new FolderShare(DataDir, ServiceLog, Log),
            NetworkTime = NetworkTimeFor(options, start),
            ScreenCapture = options.Headless ? new BlankScreenCapture() : Capture,
        };
        var hostOptions = new HostOptions
        {
            Store = Store,
            Audio = options.Headless ? new NullAudio(ServiceLog) : MakeAudio(),
            Platform = platform,
            ServiceLog = ServiceLog,
            Log = Log,
            LocalStart = start,
            // Scripted and fixed-step runs repeat exactly; play gets a fresh seed each run. The seed is the
            // system's own: a process id and the start's milliseconds repeat (a set clock has none, and a fresh
            // container hands out the same ids), and then every start drew the same little dogs and foods.
            RandomSeed = RunSeed(options),
            DataFolder = DataDir,
            DevMode = options.Dev,
        };
        Host = options.Headless ? new HeadlessHost(hostOptions) : new GameHost(hostOptions);
        StartTrace.Mark("session opened");
    }

    /// <summary>The game's random seed: fixed for headless and fixed-step runs, which must repeat, and drawn
    /// from the system's own source for play.</summary>
    public static int RunSeed(LaunchOptions options) => options.Headless || options.FixedStep ? FixedSeed : Random.Shared.Next();

    public const int FixedSeed = 12345;

    /// <summary>Real network time in a window on the real clock (or whenever a server is named in the
    /// environment); a scripted clock or a headless run has the network agree with the game's clock.</summary>
    INetworkTimeSource NetworkTimeFor(LaunchOptions options, DateTime start)
    {
        var real = (!options.Headless && options.Clock == null) || Environment.GetEnvironmentVariable(NtpTimeSource.ServerVariable) != null;
        return real ? NtpTimeSource.FromSettings(DataDir, Log) : new RecordingNetworkTime(ServiceLog, () => Host?.LocalNow ?? start);
    }

    /// <summary>The sounds are synthesised into the data folder on the first start (and after the bank changes),
    /// in the background: the game starts at once and each sound plays from when its file is in. Two threads at
    /// most make them: the whole bank is seconds of work, which on every core at once starved the tables, the
    /// art and the window of the first start.</summary>
    MonoGameAudio MakeAudio()
    {
        var folder = Path.Combine(DataDir, "sounds");
        IReadOnlyDictionary<string, Task> pending = new Dictionary<string, Task>();
        try
        {
            var generation = new Game.Shell.Sounds.SoundBank().StartGenerating(folder, SoundMaking);
            pending = generation.Pending;
            generation.All.ContinueWith(t => Log.Warn($"Sounds could not be made in {folder}: {t.Exception?.InnerException?.Message}; the game plays what is there."),
                TaskContinuationOptions.OnlyOnFaulted);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Sounds could not be made in {folder}: {e.Message}; the game plays what is there.");
        }
        var audio = new MonoGameAudio(folder, ServiceLog, Log, pending);
        audio.OpenDeviceBeside();
        return audio;
    }

    static readonly TaskScheduler SoundMaking =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount / 4, 1, 2)).ConcurrentScheduler;

    /// <summary>The window's early read of the tables (null headless), which its start-up waits for.</summary>
    public Task? TablesRead { get; }

    /// <summary>Screenshots for sharing, taken by the window after it draws a frame.</summary>
    public FrameCapture Capture { get; } = new();
    public LaunchOptions Options { get; }
    public string DataDir { get; }
    public GameLog Log { get; } = new();
    public ServiceLog ServiceLog { get; }
    public FilePreferenceStore Store { get; }
    public DesktopDevice Device { get; }
    public GameHost Host { get; }
    /// <summary>Ctrl+C and SIGTERM end the run as quitting does, with its save.</summary>
    public QuitSignals Signals { get; } = QuitSignals.Listen();

    /// <summary>A script line that cannot be carried out (a press on a path with no active widget) ends the run
    /// with its message and exit code 2, as a bad line at start does.</summary>
    public int? ScriptFailure { get; private set; }

    /// <summary>Runs the script's due lines; false once a line has failed.</summary>
    public bool TickScript(Script? script, IScriptActions actions)
    {
        if (script == null || ScriptFailure != null) return ScriptFailure == null;
        try
        {
            script.Tick(Host, actions);
            return true;
        }
        catch (ScriptException e)
        {
            Log.Error($"script: {e.Message}");
            Console.Error.WriteLine($"zozuv: script {e.Message}");
            ScriptFailure = 2;
            return false;
        }
    }

    /// <summary>Runs the script on the headless host, without a window; screenshot lines are skipped.</summary>
    public int RunHeadless(Script? script)
    {
        var actions = new SessionScriptActions(this, screenshot: null);
        Game.GameApp.Boot(Host);
        var frames = 0;
        const int limit = 60 * 60 * 30; // 30 minutes of game time: a script without quit still ends
        while (!Host.QuitRequested && !Signals.Requested && frames++ < limit)
        {
            if (!TickScript(script, actions)) break;
            Host.Step(1f / 60f);
            if (script != null && script.Finished && script.Lines.Count > 0 && script.Lines[^1].Verb != "quit") break;
            if (script == null) break;
        }
        SaveOnExit();
        return ScriptFailure ?? 0;
    }

    public void SaveOnExit()
    {
        Flush("on exit");
        Log.Info("Orderly exit.");
    }

    /// <summary>Writes what the game has set so far, as a phone's store does when the app leaves the screen.</summary>
    public void Flush(string when)
    {
        try { Store.Save(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"Saving {when} failed: {e.Message}"); }
    }

    public void Dispose()
    {
        Signals.Dispose();
        ServiceLog.Dispose();
        logFile.Dispose();
        folderLock.Dispose();
    }
}

/// <summary>Another running copy of the game holds the data folder.</summary>
public sealed class DataFolderInUseException(string folder)
    : Exception($"another copy of the game is using the data folder {folder}; close it first, or pass another --data-dir");

/// <summary>Carries out screenshot, dump and set lines for a session.</summary>
sealed class SessionScriptActions(DesktopSession session, Action<string>? screenshot) : IScriptActions
{
    public void Screenshot(string file)
    {
        if (screenshot == null) { session.Log.Info($"screenshot {file} skipped (headless)"); return; }
        screenshot(file);
    }

    /// <summary>A dump that cannot be written is logged; it never ends the run it was meant to look at.</summary>
    public void Dump(string file)
    {
        try { SafeFile.WriteAtomic(file, System.Text.Encoding.UTF8.GetBytes(Snapshot.Take(session.Host))); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            session.Log.Error($"dump {file} could not be written: {e.Message}");
        }
    }

    public void Set(string key, string value)
    {
        var set = session.Host.Automation.SetValue;
        if (set == null) { session.Log.Warn($"set {key}: the game offers no store yet"); return; }
        set(key, value);
    }
}
