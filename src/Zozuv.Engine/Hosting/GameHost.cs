using System.Numerics;
using Zozuv.Engine.Audio;
using Zozuv.Engine.Content;
using Zozuv.Engine.Core;
using Zozuv.Engine.Input;
using Zozuv.Engine.Logging;
using Zozuv.Engine.Physics;
using Zozuv.Engine.Platform;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Engine.Storage;
using Zozuv.Engine.Time;
using Zozuv.Engine.Tweens;

namespace Zozuv.Engine.Hosting;

/// <summary>Owns the clock, scenes, scheduler, tweens, skeletons, physics, input and the draw list, and runs
/// one frame in a fixed order: input, physics steps (integrate, then each FixedUpdate), updates, due delayed
/// calls and routines, tweens, skeletons, late updates, removals and scene changes (a switch, then one step of
/// a running scene load), then the draw list.</summary>
public partial class GameHost
{
    [ThreadStatic] static GameHost? current;

    readonly Dictionary<string, Action<Scene>> sceneBuilders = new();
    readonly List<Component> pendingStart = new();
    readonly List<Component> startBatch = new();
    Action<Input.InputEvent>? dispatch;
    readonly List<Component> phaseBuffer = new(256);
    readonly List<IDrawable> drawBuffer = new(256);
    readonly List<GameObject> destroyQueue = new();
    readonly List<Scene> scenes = new(2);
    double fixedAccumulator;
    string? pendingScene;
    Collider2D? pointerTarget;

    public GameHost(HostOptions options)
    {
        Options = options;
        Store = options.Store;
        Audio = options.Audio;
        Platform = options.Platform;
        ServiceLog = options.ServiceLog;
        ServiceLog.Clock ??= () => Clock.UnscaledTimeD;
        Log = options.Log;
        Random = new Random(options.RandomSeed);
        Content = new ContentTables(options.ContentRoot);
        Scheduler = new Scheduler(Clock, Log);
        PersistentScene = new Scene("DontDestroyOnLoad", this);
        ActiveScene = new Scene("Empty", this);
        scenes.Add(PersistentScene);
        scenes.Add(ActiveScene);
        current = this;
    }

    /// <summary>The host running on this thread; the game's static facades read their context from it.</summary>
    public static GameHost? Current => current;
    public static GameHost RequireCurrent() => current ?? throw new InvalidOperationException("No game host is running on this thread.");
    public void MakeCurrent() => current = this;

    public HostOptions Options { get; }
    public GameClock Clock { get; } = new();
    public Scheduler Scheduler { get; }
    public TweenRunner Tweens { get; } = new();
    public SkeletonRunner Skeletons { get; } = new();
    public PhysicsWorld Physics { get; } = new();
    public InputState Input { get; } = new();
    public Camera2D Camera { get; } = new();
    public DrawList DrawList { get; } = new();
    public IPreferenceStore Store { get; }
    public IAudioBackend Audio { get; }
    public PlatformServices Platform { get; }
    public ServiceLog ServiceLog { get; }
    public GameLog Log { get; }
    public Random Random { get; }
    public ContentTables Content { get; }
    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }
    public IReadOnlyList<Scene> Scenes => scenes;
    public IUiInput? UiInput { get; set; }
    /// <summary>The window's art loader; hosts that draw nothing have every sprite ready at once.</summary>
    public IArtLoader Art { get; set; } = ImmediateArt.Instance;
    /// <summary>Measures text for every label's layout; the window sets its font metrics before the game boots.</summary>
    public UI.ITextMeasurer TextMeasurer { get; set; } = UI.EstimatedTextMeasurer.Instance;
    public AutomationHooks Automation { get; } = new();
    public bool QuitRequested { get; private set; }
    /// <summary>Called after a frame has been drawn, with the frame's draw list (screenshots hook in here).</summary>
    public event Action? FrameDrawn;

    /// <summary>The local clock stops at these, a week inside the calendar's ends, so that every step the game
    /// takes from "now" (the next midnight, the next Monday) is still a date.</summary>
    public static readonly DateTime EarliestLocal = DateTime.MinValue.AddDays(8), LatestLocal = DateTime.MaxValue.AddDays(-8).Date;

    /// <summary>Why a local clock cannot start at <paramref name="start"/> (it could not run for a day before
    /// the clock stops), or null when it can.</summary>
    public static string? LocalStartProblem(DateTime start) =>
        start >= EarliestLocal && start <= LatestLocal.AddDays(-1) ? null
            : "too near the end of the calendar to run for a day; give a time from " +
              $"{EarliestLocal.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture)} to " +
              $"{LatestLocal.AddDays(-1).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture)}";

    /// <summary>The local calendar clock: the start time plus the unscaled time since the host started, held
    /// between <see cref="EarliestLocal"/> and <see cref="LatestLocal"/>.</summary>
    public DateTime LocalNow
    {
        get
        {
            var start = Options.LocalStart;
            var seconds = Clock.UnscaledTimeD + localOffsetSeconds;
            if (!(seconds < (LatestLocal - start).TotalSeconds)) return LatestLocal;
            var earliest = (EarliestLocal - start).TotalSeconds;
            return seconds <= earliest ? EarliestLocal : start.AddSeconds(seconds);
        }
    }
    double localOffsetSeconds;
    /// <summary>Moves the local clock (tests: jump to midnight).</summary>
    public void ShiftLocalClock(TimeSpan by) => localOffsetSeconds += by.TotalSeconds;

    public void RequestQuit() => QuitRequested = true;

    /// <summary>The game asks for a full garbage collection; the window runs it at the next frame that shows
    /// nothing but black (a fade), where a pause cannot be seen.</summary>
    public void RequestFullCollection() => FullCollectionRequested = true;
    public bool FullCollectionRequested { get; set; }

    public void RegisterScene(string name, Action<Scene> builder) => sceneBuilders[name] = builder;

    /// <summary>True when the last frame built or switched a scene, started a scene it switched to in the frame
    /// before, or ran a scene load. Its time went on loading, not play: a window should draw the next frame
    /// rather than catch the time up with extra frames, which would run unseen (a loading screen's whole life,
    /// or the fade that opens the new scene).</summary>
    public bool LoadingInLastFrame { get; private set; }
    bool switchedInFrame;

    /// <summary>Switches to a registered scene at the end of the current frame.</summary>
    public void LoadScene(string name)
    {
        if (!sceneBuilders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}' is registered.");
        pendingScene = name;
    }

    /// <summary>Switches at once (start-up, outside a frame).</summary>
    public void LoadSceneNow(string name)
    {
        current = this;
        if (!sceneBuilders.TryGetValue(name, out var build)) throw new ArgumentException($"No scene named '{name}' is registered.");
        pendingScene = null;
        DropSceneLoad();
        LoadingInLastFrame = true;
        ActiveScene.DestroyAll();
        var scene = new Scene(name, this);
        ActiveScene = scene;
        scenes[1] = scene;
        build(scene);
    }

    public void DontDestroyOnLoad(GameObject go)
    {
        if (go.Transform.Parent != null) go.Transform.SetParent(null);
        if (go.Scene == PersistentScene) return;
        go.Scene.RemoveRoot(go);
        foreach (var o in Scene.Subtree(go)) o.Scene = PersistentScene;
        PersistentScene.AddRoot(go);
    }

    public GameObject? Find(string name) => ActiveScene.Find(name) ?? PersistentScene.Find(name);
    public GameObject? FindByPath(string path) => ActiveScene.FindByPath(path) ?? PersistentScene.FindByPath(path);

    internal void NoteNewComponent(Component c) => pendingStart.Add(c);
    internal void QueueDestroy(GameObject go) { if (!destroyQueue.Contains(go)) destroyQueue.Add(go); }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds of real time.</summary>
    public void Step(float unscaledDelta)
    {
        current = this;
        LoadingInLastFrame = switchedInFrame;
        switchedInFrame = false;
        Clock.BeginFrame(unscaledDelta);
        Input.BeginFrame(dispatch ??= Dispatch);

        RunPendingStarts();
        fixedAccumulator += Clock.DeltaTime;
        var steps = 0;
        while (fixedAccumulator >= GameClock.FixedStep - 1e-7 && steps < 8)
        {
            fixedAccumulator -= GameClock.FixedStep;
            steps++;
            Physics.Step(scenes, GameClock.FixedStep);
            RunPhase(Phase.Fixed);
        }
        if (steps == 8) fixedAccumulator = 0; // a long stall does not spiral

        RunPendingStarts();
        RunPhase(Phase.Update);
        Scheduler.Run();
        Tweens.Tick(Clock);
        Skeletons.Tick(Clock);
        RunPhase(Phase.Late);

        // By index: an OnDisable or OnDestroy may queue further objects, which go in this same frame.
        for (var i = 0; i < destroyQueue.Count; i++) GameObject.DestroyImmediate(destroyQueue[i]);
        destroyQueue.Clear();
        if (pendingScene != null) { LoadSceneNow(pendingScene); switchedInFrame = true; }
        AdvanceSceneLoad();
        if (sceneLoad != null) LoadingInLastFrame = true;

        BuildDrawList();
        FrameDrawn?.Invoke();
    }

    readonly List<IApplicationPauseHandler> pauseHandlers = new();

    /// <summary>The app went to the background (true) or came back (false): every active component that takes
    /// the notification is told, between frames.</summary>
    public void NotifyApplicationPause(bool paused)
    {
        current = this;
        pauseHandlers.Clear();
        foreach (var s in scenes) s.CollectActive(pauseHandlers);
        foreach (var h in pauseHandlers) h.OnApplicationPause(paused);
    }

    void RunPendingStarts()
    {
        if (pendingStart.Count == 0) return;
        // Components of inactive pooled objects wait here every frame: reuse one batch list, allocate nothing.
        startBatch.Clear();
        startBatch.AddRange(pendingStart);
        pendingStart.Clear();
        foreach (var c in startBatch)
        {
            if (c.IsDestroyed || c.IsStarted) continue;
            if (!c.IsActiveAndEnabled || IsParked(c)) { pendingStart.Add(c); continue; }
            c.IsStarted = true;
            c.Start();
        }
    }

    enum Phase { Fixed, Update, Late }

    void RunPhase(Phase phase)
    {
        phaseBuffer.Clear();
        foreach (var s in scenes) s.CollectActive(phaseBuffer);
        foreach (var c in phaseBuffer)
        {
            if (!c.IsStarted || !c.IsActiveAndEnabled) continue;
            var o = ComponentInfo.Of(c.GetType());
            switch (phase)
            {
                case Phase.Fixed: if (o.Fixed) c.FixedUpdate(); break;
                case Phase.Update: if (o.Update) c.Update(); break;
                case Phase.Late: if (o.Late) c.LateUpdate(); break;
            }
        }
    }

    void BuildDrawList()
    {
        DrawList.Clear();
        drawBuffer.Clear();
        foreach (var s in scenes) s.CollectActive(drawBuffer);
        foreach (var d in drawBuffer) d.Draw(DrawList, Camera);
    }

    void Dispatch(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.Text:
                UiInput?.HandleText(e.Text ?? "");
                return;
            case InputKind.BackDown:
                UiInput?.HandleBack();
                return;
            case InputKind.PointerDown:
                if (UiInput?.HandlePointer(e) == true) { pointerTarget = null; return; }
                pointerTarget = Physics.OverlapPoint(scenes, ToWorld(e.Position));
                if (pointerTarget != null) ForHandlers(pointerTarget, static h => h.OnPointerDown());
                return;
            case InputKind.PointerMove:
                UiInput?.HandlePointer(e);
                if (pointerTarget != null && Input.PointerHeld) ForHandlers(pointerTarget, static h => h.OnPointerDrag());
                return;
            case InputKind.PointerUp:
                UiInput?.HandlePointer(e);
                if (pointerTarget == null) return;
                var target = pointerTarget;
                pointerTarget = null;
                ForHandlers(target, static h => h.OnPointerUp());
                if (target.IsActiveAndEnabled && target.OverlapPoint(ToWorld(e.Position))) ForHandlers(target, static h => h.OnPointerUpAsButton());
                return;
        }
    }

    Vector2 ToWorld(Vector2 screen) { var w = Camera.ScreenToWorld(screen); return new Vector2(w.X, w.Y); }

    readonly List<Component> handlerBuffer = new(8);

    /// <summary>A copy of the object's components first (a handler may add or remove some), in a list kept for
    /// the next press, so a tap makes no garbage.</summary>
    void ForHandlers(Collider2D c, Action<IPointerHandler> call)
    {
        var start = handlerBuffer.Count; // a handler's own press may come back here
        c.GameObject.Components.CopyInto(handlerBuffer);
        for (var i = start; i < handlerBuffer.Count; i++)
            if (handlerBuffer[i] is IPointerHandler h && handlerBuffer[i].IsActiveAndEnabled) call(h);
        handlerBuffer.RemoveRange(start, handlerBuffer.Count - start);
    }

    /// <summary>True while the pointer is over a UI widget that takes input.</summary>
    public bool IsPointerOverUI() => UiInput?.IsPointerOver(Input.PointerPosition) == true;
}
