using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Zozuv.Desktop.Rendering;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Input;
using Zozuv.Engine.Render;
using Vec2 = System.Numerics.Vector2;

namespace Zozuv.Desktop;

/// <summary>The window: runs the host on real time (or exactly 1/60 s a frame with --fixed-step), turns mouse,
/// keys and typing into input events, draws the draw list letterboxed, and writes screenshots.</summary>
public sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    static readonly Microsoft.Xna.Framework.Color Letterbox = new(24, 20, 40);
    readonly Script? script;
    readonly GraphicsDeviceManager graphics;
    readonly Queue<string> screenshotRequests = new();
    RenderTarget2D? frame;
    SpriteBatch? present;
    // Set on the session's thread once it is open, before the first frame runs; the main thread reads them
    // after waiting for that (in LoadContent).
    DesktopSession session = null!;
    SessionScriptActions actions = null!;
    SpriteStore sprites = null!;
    StartUp start = null!;
    readonly Task begun;
    Fonts? fonts;
    FrameRenderer? renderer;
    Rectangle viewport;
    bool mouseWasDown, escapeWasDown, backspaceWasDown;
    bool booted;

    public DesktopGame(DesktopSession session, Script? script) : this(Task.FromResult(session), script) { }

    /// <summary>The window opens on the main thread (the base constructor and the graphics device: the most of a
    /// bare start) while the session opens beside it; the start-up's work off the main thread begins as soon as
    /// the session is open (set up before the base constructor runs, which takes a while).</summary>
    public DesktopGame(Task<DesktopSession> opening, Script? script) : this(StartUp.After(opening), script) { }

    DesktopGame(Task<StartUp> starting, Script? script)
    {
        this.script = script;
        begun = starting.ContinueWith(t => Begin(t.GetAwaiter().GetResult()), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = (int)DrawList.Width,
            PreferredBackBufferHeight = (int)DrawList.Height,
            SynchronizeWithVerticalRetrace = true,
            // Sprites and text are drawn in order, never depth-tested: a depth buffer the size of the window
            // would only take memory.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        // Until the first frame is drawn the time step is free: under a fixed one, MonoGame's first tick would wait
        // out a whole frame before drawing the frame that is already stepped.
        IsFixedTimeStep = false;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Zozuv & Rodi";
        Window.TextInput += OnTextInput;
        // Leaving the window is the desktop's going to the background. A scripted run keeps to its script:
        // a virtual display's focus changes must not pause it.
        if (script == null)
        {
            Deactivated += (_, _) =>
            {
                if (!booted) return;
                session.Host.NotifyApplicationPause(true);
                session.Flush("on leaving the window");
            };
            Activated += (_, _) => { if (booted) session.Host.NotifyApplicationPause(false); };
        }
    }

    void Begin(StartUp up)
    {
        session = up.Session;
        actions = new SessionScriptActions(session, file => screenshotRequests.Enqueue(file));
        start = up;
        sprites = up.Sprites;
        up.RunFirstFrame(FirstFrame);
    }

    /// <summary>The session the window runs (once the window is open).</summary>
    public DesktopSession Session => session;
    public int ExitCode { get; private set; }
    /// <summary>Raised before each game frame runs, on the main thread (benchmarks drive the game here), from the
    /// second on: the first runs with the start-up.</summary>
    public event Action? Stepping;
    /// <summary>Raised after each drawn frame has been presented.</summary>
    public event Action? Presented;
    public SpriteStore Sprites => sprites;

    protected override void LoadContent()
    {
        StartTrace.Mark("window open");
        // A session that failed to open (a data folder that cannot be written) ends the window here, with its fault.
        begun.GetAwaiter().GetResult();
        sprites.Attach(GraphicsDevice);
        renderer = new FrameRenderer(GraphicsDevice, sprites, fonts = start.WaitFonts());
        present = new SpriteBatch(GraphicsDevice);
        // While the first scene is still being built, the driver compiles its drawing and the art read so far
        // goes up to the graphics device, instead of both waiting for the first frame.
        renderer.WarmUp();
        StartTrace.Mark("drawing warmed up");
        start.WaitBuilt(sprites.UploadMade);
        session.Log.Info($"{sprites.Count} sprites found; fonts {(fonts.HasFonts ? "loaded" : "missing")}");
        // From here the host runs on this thread.
        session.Host.MakeCurrent();
        booted = true;
    }

    /// <summary>Typed Latin characters as strings made once, so typing makes no garbage.</summary>
    static readonly string[] Typed = Enumerable.Range(0, 256).Select(i => ((char)i).ToString()).ToArray();

    void OnTextInput(object? sender, TextInputEventArgs e)
    {
        if (!booted) return;
        var c = e.Character;
        if (c == '\b') { session.Host.Input.Enqueue(new InputEvent(InputKind.Text, default, "\b")); return; }
        if (!char.IsControl(c)) session.Host.Input.Enqueue(new InputEvent(InputKind.Text, default, c < Typed.Length ? Typed[c] : c.ToString()));
    }

    Vec2 ToDesign(Point p) => WindowFit.ToDesign(p, viewport);

    /// <summary>The first frame runs on the start-up's thread while the window opens: no input comes before the
    /// window shows, and every frame of a fixed time step is one target frame long.</summary>
    void FirstFrame()
    {
        if (!session.TickScript(script, actions)) return;
        session.Host.Step(1f / 60f);
    }

    bool firstFrameDone;

    /// <summary>The start trace follows the first few frames after the first one (a start's hitches are there).</summary>
    void TraceFrame(string what)
    {
        if (StartTrace.On && presentedOnce && tracedFrames < 6) StartTrace.Mark($"frame {tracedFrames + 1} {what}");
    }

    int tracedFrames;

    protected override void Update(GameTime gameTime)
    {
        TraceFrame("update");
        if (!booted) return;
        var host = session.Host;
        if (!firstFrameDone)
        {
            StartTrace.Mark("first update");
            firstFrameDone = true;
            if (session.ScriptFailure is int failed) { ExitCode = failed; Exit(); return; }
        }
        else if (!presentedOnce)
        {
            // MonoGame catches up the time its first frame waited for with more updates before it draws: the first
            // frame ran while the window opened, so there is nothing to catch up, and it is drawn at once.
            base.Update(gameTime);
            return;
        }
        else
        {
            if (IsActive || script != null) PollDevices(host);
            if (!session.TickScript(script, actions)) { ExitCode = session.ScriptFailure ?? 2; Exit(); return; }
            Stepping?.Invoke();
            PaceFrames(host.Clock.TargetFrameRate);
            // Under MonoGame's fixed time step every update is one target frame long (a slow frame is caught up
            // with extra updates), so the frame time needs no clamp here.
            var dt = session.Options.FixedStep ? 1f / 60f : (float)gameTime.ElapsedGameTime.TotalSeconds;
            host.Step(dt);
        }
        if (host.LoadingInLastFrame) ResetElapsedTime(); // draw next, no unseen catch-up frames
        sprites.BeginFrame(host.DrawList.Items);
        if (!presentedOnce) StartTrace.Mark("first frame's sprites up");
        (host.Audio as Audio.MonoGameAudio)?.Poll();
        if (host.QuitRequested || session.Device.QuitRequested || session.Signals.Requested) Exit();
        base.Update(gameTime);
    }

    int pacedRate = 60;

    void PaceFrames(int rate)
    {
        if (rate <= 0 || rate == pacedRate) return;
        pacedRate = rate;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / rate);
    }

    void PollDevices(GameHost host)
    {
        var mouse = Mouse.GetState();
        var down = mouse.LeftButton == ButtonState.Pressed;
        var pos = ToDesign(mouse.Position);
        if (IsActive)
        {
            if (down && !mouseWasDown) host.Input.Enqueue(new InputEvent(InputKind.PointerDown, pos));
            else if (!down && mouseWasDown) host.Input.Enqueue(new InputEvent(InputKind.PointerUp, pos));
            else if (down) host.Input.Enqueue(new InputEvent(InputKind.PointerMove, pos));
            mouseWasDown = down;
        }
        var keys = Keyboard.GetState();
        var escape = keys.IsKeyDown(Keys.Escape);
        // Backspace is the back key only while no text entry wants it.
        var backspace = keys.IsKeyDown(Keys.Back) && host.UiInput?.WantsText != true;
        var back = escape || backspace;
        var wasBack = escapeWasDown || backspaceWasDown;
        if (back && !wasBack) host.Input.Enqueue(new InputEvent(InputKind.BackDown));
        if (!back && wasBack) host.Input.Enqueue(new InputEvent(InputKind.BackUp));
        escapeWasDown = escape;
        backspaceWasDown = backspace;
    }

    static readonly Microsoft.Xna.Framework.Color Backdrop = new(255, 244, 214);

    /// <summary>Draws straight into the window at the letterbox scale; only a frame that a screenshot line wants
    /// as a 1136 x 640 picture goes through the off-screen target first.</summary>
    protected override void Draw(GameTime gameTime)
    {
        if (!booted || renderer == null || present == null) return;
        if (!presentedOnce) StartTrace.Mark("first draw");
        var pp = GraphicsDevice.PresentationParameters;
        viewport = Fit(pp.BackBufferWidth, pp.BackBufferHeight);
        sprites.WindowScale = viewport.Width / DrawList.Width; // sprites are rasterised for the window's size
        var items = session.Host.DrawList.Items;
        if (screenshotRequests.Count > 0)
        {
            frame ??= new RenderTarget2D(GraphicsDevice, (int)DrawList.Width, (int)DrawList.Height);
            GraphicsDevice.SetRenderTarget(frame);
            GraphicsDevice.Clear(Backdrop);
            renderer.Draw(items, frame.Bounds, 1f, sprites.FrameReady);
            GraphicsDevice.SetRenderTarget(null);
            while (screenshotRequests.Count > 0) WriteScreenshot(screenshotRequests.Dequeue());
            GraphicsDevice.Clear(Letterbox);
            present.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
            present.Draw(frame, viewport, Microsoft.Xna.Framework.Color.White);
            present.End();
        }
        else
        {
            if (viewport.Width != pp.BackBufferWidth || viewport.Height != pp.BackBufferHeight) GraphicsDevice.Clear(Letterbox);
            GraphicsDevice.Viewport = new Viewport(viewport);
            GraphicsDevice.Clear(Backdrop);
            renderer.Draw(items, viewport, viewport.Width / DrawList.Width, sprites.FrameReady);
            GraphicsDevice.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        }
        // A shared picture is the whole window, as the player sees it.
        session.Capture.Deliver(GraphicsDevice, session.Log);
        base.Draw(gameTime);
        if (renderer.Still && session.Host.FullCollectionRequested)
        {
            session.Host.FullCollectionRequested = false;
            // While the screen is still (a fade's black cover) the whole heap is collected, in the background:
            // a blocking full collection of a start's heap held one frame past its budget.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
    }

    bool presentedOnce;

    protected override void EndDraw()
    {
        TraceFrame("end draw");
        base.EndDraw();
        TraceFrame("presented");
        if (presentedOnce) tracedFrames++;
        if (!booted) return;
        if (!presentedOnce)
        {
            StartTrace.Mark("first frame presented");
            IsFixedTimeStep = true;
            ResetElapsedTime();
        }
        presentedOnce = true;
        Presented?.Invoke();
    }

    static Rectangle Fit(int w, int h) => WindowFit.Fit(w, h);

    void WriteScreenshot(string file)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (dir != null) Directory.CreateDirectory(dir);
            using var png = new MemoryStream();
            frame!.SaveAsPng(png, frame.Width, frame.Height);
            Engine.Storage.SafeFile.WriteAtomic(file, png.GetBuffer().AsSpan(0, (int)png.Length));
            session.Log.Info($"screenshot written to {file}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            session.Log.Error($"screenshot {file} could not be written: {e.Message}");
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // A window whose session failed to open has nothing to save.
        if (booted) session.SaveOnExit();
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        renderer?.Dispose();
        if (start != null) sprites.Dispose();
        fonts?.Dispose();
        frame?.Dispose();
        present?.Dispose();
        base.UnloadContent();
    }
}
