using Zozuv.Engine.Audio;
using Zozuv.Engine.Platform;
using Zozuv.Engine.Storage;

namespace Zozuv.Engine.Hosting;

/// <summary>What a host is made of. The desktop fills it with real devices; the headless host with stand-ins.</summary>
public sealed class HostOptions
{
    public required IPreferenceStore Store { get; init; }
    public required IAudioBackend Audio { get; init; }
    public required PlatformServices Platform { get; init; }
    public required ServiceLog ServiceLog { get; init; }
    public Logging.GameLog Log { get; init; } = new();
    /// <summary>The local date and time when the host starts; the local clock runs on with unscaled time.</summary>
    public DateTime LocalStart { get; init; } = new(2026, 1, 5, 9, 0, 0);
    public int RandomSeed { get; init; } = 12345;
    public string ContentRoot { get; init; } = Content.ContentTables.DefaultRoot;
    /// <summary>The folder for data files (store, sounds, shared files, logs).</summary>
    public string DataFolder { get; init; } = Path.Combine(Path.GetTempPath(), "zozuv-headless");
    public bool DevMode { get; init; }
}
