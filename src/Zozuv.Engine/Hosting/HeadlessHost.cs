using System.Numerics;
using Zozuv.Engine.Audio;
using Zozuv.Engine.Core;
using Zozuv.Engine.Input;
using Zozuv.Engine.Platform;
using Zozuv.Engine.Render;
using Zozuv.Engine.Storage;

namespace Zozuv.Engine.Hosting;

/// <summary>The real host minus its outputs: a manual clock of 1/60 s frames, an in-memory store, silent
/// audio and recording stand-ins. Tests drive it with taps, the back key and typed text.</summary>
public sealed class HeadlessHost : GameHost
{
    public const float Frame = 1f / 60f;

    public HeadlessHost(HostOptions options) : base(options) { }

    /// <summary>A host with stand-ins for everything; pass a store to share one across a "restart".</summary>
    public static HeadlessHost Create(IPreferenceStore? store = null, DateTime? localStart = null, int seed = 12345,
        string? contentRoot = null, string? dataFolder = null, bool dev = false, Func<ServiceLog, IAdvertService>? adverts = null)
    {
        var log = new ServiceLog();
        HeadlessHost? made = null;
        // The network agrees with the local clock unless a test says otherwise.
        var networkTime = new RecordingNetworkTime(log, () => made?.LocalNow ?? default);
        made = new HeadlessHost(new HostOptions
        {
            Store = store ?? new MemoryPreferenceStore(),
            Audio = new NullAudio(log),
            ServiceLog = log,
            Platform = new PlatformServices
            {
                Device = new RecordingDevice(log),
                Games = new LocalGamesService(log),
                Adverts = adverts?.Invoke(log) ?? new LocalAdverts(log),
                Share = new RecordingShare(log),
                NetworkTime = networkTime,
                ScreenCapture = new BlankScreenCapture(),
            },
            LocalStart = localStart ?? new DateTime(2026, 1, 5, 9, 0, 0),
            RandomSeed = seed,
            ContentRoot = contentRoot ?? Zozuv.Engine.Content.ContentTables.DefaultRoot,
            DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "zozuv-headless-" + Guid.NewGuid().ToString("N")),
            DevMode = dev,
        });
        return made;
    }

    public NullAudio NullAudio => (NullAudio)Audio;
    public RecordingNetworkTime NetworkTime => (RecordingNetworkTime)Platform.NetworkTime;
    public BlankScreenCapture ScreenCapture => (BlankScreenCapture)Platform.ScreenCapture;

    /// <summary>Runs n frames of 1/60 s.</summary>
    public void Frames(int n = 1) { for (var i = 0; i < n; i++) Step(Frame); }

    /// <summary>Advances by whole 1/60 s frames covering the given real seconds.</summary>
    public void Advance(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 1e-4f));

    /// <summary>Runs frames until the condition holds; fails naming the step when it does not within the limit.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames, string step)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Frames();
        }
        if (!condition()) throw new TimeoutException($"Step '{step}' did not happen within {maxFrames} frames.");
    }

    // Input, at design coordinates: origin top-left of the 1136 x 640 frame, y down.
    public void Press(float x, float y) => Input.Enqueue(new InputEvent(InputKind.PointerDown, new Vector2(x, y)));
    public void Move(float x, float y) => Input.Enqueue(new InputEvent(InputKind.PointerMove, new Vector2(x, y)));
    public void Release(float x, float y) => Input.Enqueue(new InputEvent(InputKind.PointerUp, new Vector2(x, y)));

    /// <summary>A tap: down this frame, up the next.</summary>
    public void Tap(float x, float y) { Press(x, y); Frames(); Release(x, y); Frames(); }

    /// <summary>Taps a world point (y up).</summary>
    public void TapWorld(Vector2 world) { var s = Camera.WorldToScreen(new Vector3(world, 0)); Tap(s.X, s.Y); }

    public void Hold(float x, float y, float seconds) { Press(x, y); Advance(seconds); Release(x, y); Frames(); }

    public void Drag(float x0, float y0, float x1, float y1, int frames = 10)
    {
        Press(x0, y0); Frames();
        for (var i = 1; i <= frames; i++) { Move(x0 + (x1 - x0) * i / frames, y0 + (y1 - y0) * i / frames); Frames(); }
        Release(x1, y1); Frames();
    }

    public void PressBack() { Input.Enqueue(new InputEvent(InputKind.BackDown)); Frames(); Input.Enqueue(new InputEvent(InputKind.BackUp)); Frames(); }
    public void Type(string text) { Input.Enqueue(new InputEvent(InputKind.Text, default, text)); Frames(); }

    public GameObject Require(string pathOrName) =>
        FindByPath(pathOrName) ?? Find(pathOrName) ?? throw new InvalidOperationException($"No object '{pathOrName}'.");

    /// <summary>The texts drawn in the last frame.</summary>
    public IEnumerable<string> DrawnTexts() => DrawList.Items.Where(i => i.Kind == DrawKind.Text).Select(i => i.Text!);
    public IEnumerable<string> DrawnSprites() => DrawList.Items.Where(i => i.Kind == DrawKind.Sprite).Select(i => i.Sprite!);
}
