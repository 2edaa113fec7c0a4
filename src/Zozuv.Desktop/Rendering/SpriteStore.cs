using System.Buffers;
using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Graphics;
using Zozuv.Engine.Logging;
using Zozuv.Engine.Render;
using XRect = Microsoft.Xna.Framework.Rectangle;

namespace Zozuv.Desktop.Rendering;

/// <summary>A sprite's place: a region of an atlas page, or a texture of its own.</summary>
public readonly record struct SpriteRegion(Texture2D Page, XRect Source);

/// <summary>Every SVG under content/art is a sprite named after its file. Worker threads (one drawing surface
/// each) turn the files into pixels off the main thread, keep them in the disk cache and hand the sprites a
/// screen asks for to the main thread, which only uploads them. From start-up every sprite is made ready on disk
/// in the background; a screen's sprites go first when its show starts, a sprite in the frame goes before those.
/// A sprite drawn before its pixels are there is waited for (or made on the spot), never drawn as a hole; a name
/// with no file draws a magenta-and-black placeholder and is logged once.</summary>
public sealed partial class SpriteStore : IArtLoader, IDisposable
{
    /// <summary>Wider or taller than this gets a texture of its own, let go while no screen shows it.</summary>
    const int OwnTextureSide = 512;
    const int KeepUnseenFrames = 120;
    /// <summary>When a picture said to show soon comes in, a big picture unseen this long (the story's picture
    /// before the one showing) goes at once; two pictures that take turns every half second both stay.</summary>
    const int KeepUnseenOnSoonFrames = 45;
    /// <summary>An atlas page none of whose sprites was drawn for this long (a screen that is gone) is let go.</summary>
    const int KeepUnseenPageFrames = 300;
    /// <summary>The game scales sprites up to about this much over their design size (pops, zooms, big icons).</summary>
    public const float Headroom = 2.5f;
    /// <summary>A sprite drawn this much larger than its pixels is rasterised again, bigger.</summary>
    const float Blurry = 1.05f;
    /// <summary>Pixel buffers go round between the workers and the uploads; a few of each size are kept.</summary>
    internal static readonly ArrayPool<byte> Buffers = new PixelBuffers(ArtCacheFile.MaxSide * ArtCacheFile.MaxSide * 4, smallKept: 8, bigKept: 3);

    sealed class Art(string name, string file)
    {
        public readonly string Name = name, File = file;
        /// <summary>The cache entry for <see cref="CacheScale"/>, set by whoever first takes the art; kept, so that
        /// looking at it again during a run costs nothing.</summary>
        public FileInfo? Entry;
        public int Taken;                         // 1 while a thread makes its pixels
        public volatile bool Wanted;              // asked for by a screen or a frame, not yet on the screen
        public volatile bool Urgent;              // asked for by a frame (set on the main thread)
        public volatile bool OnDisk;
        public byte[]? Pixels;                    // rented, waiting for upload (under the gate)
        public int Width, Height;
        public volatile bool Failed;
        public volatile bool Queued;              // handed to the main thread, not yet taken up
        public volatile bool AtLimit;             // last made at the most pixels its art can have
        public volatile bool Flat;                // last made all of one colour
        /// <summary>Told it shows soon (<see cref="Prepare"/>): its pixels are kept in memory, not uploaded, until
        /// it shows or <see cref="SoonUntil"/> passes.</summary>
        public volatile bool Soon;
        public long SoonUntil;                    // main thread
        // Main thread only.
        public SpriteRegion? Region;
        public bool OwnTexture;
        public long LastDrawn;
        /// <summary>Shown by the start's first screen: kept in memory even when big.</summary>
        public volatile bool FirstScreen, FirstScreenKept;
        /// <summary>Known big once its pixels have been made or read (any thread).</summary>
        public volatile bool BigHint;
        /// <summary>Pixels per view-box unit asked for; 0 until first made, then raised when it is drawn bigger.</summary>
        public volatile float Scale;
        public float CacheScale;                  // the scale Entry is for (the thread that holds the art)
        // Main thread only: a bigger copy is on its way (the old one draws meanwhile), or none can be bigger.
        public bool Sharpening, Sharpest;
    }

    readonly GameLog log;
    readonly string? cacheFolder;
    readonly Dictionary<string, Art> arts = new(StringComparer.Ordinal);
    readonly object gate = new();
    readonly Queue<Art> urgent = new(), wanted = new(), mayShow = new(), prepare = new();
    readonly ConcurrentQueue<Art> made = new();
    readonly List<Thread> workers = new();
    readonly SvgRaster mainRaster = new();
    readonly List<Art> ownTextures = new();
    /// <summary>The pictures told to show soon, oldest first (main thread).</summary>
    readonly List<Art> soon = new();
    GraphicsDevice? device;
    AtlasPacker? packer;
    SpriteRegion? placeholder;
    bool stopping;
    /// <summary>Set once a frame had all its sprites: the start's first screen is up (main thread).</summary>
    bool firstScreenUp;
    /// <summary>How many more of the first screen's big pictures may be kept in memory (any thread).</summary>
    int firstScreenKeeps = MaxSoon;
    long frame;
    int prepared, idle;
    bool fillOpen; // read and written under the gate
    readonly bool warmUp;
    readonly int workerCount;

    /// <summary>Finds the art and starts the workers at once: they warm the SVG library up (on a first start)
    /// and fill the disk cache while the window opens.</summary>
    /// <param name="fillAfterFirstScreen">Hold the cache filling back until a first frame with sprites is ready,
    /// so that on a first start the art of the first screen and the start-up itself have the processors.</param>
    public SpriteStore(string artFolder, string? cacheFolder, GameLog log, int workerCount, bool fillAfterFirstScreen = false)
    {
        this.log = log;
        this.workerCount = workerCount;
        fillOpen = !fillAfterFirstScreen;
        NativeHeap.MapBlocksFrom(256 << 10);
        NativeHeap.LimitArenas(2);
        this.cacheFolder = UsableCacheFolder(cacheFolder, log);
        if (Directory.Exists(artFolder))
            foreach (var f in Directory.EnumerateFiles(artFolder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var name = Path.GetFileNameWithoutExtension(f);
                if (!arts.TryAdd(name, new Art(name, f))) log.WarnOnce("dup:" + name, $"Two sprites are named '{name}'; using {arts[name].File}");
            }
        if (this.cacheFolder != null) foreach (var a in arts.Values) prepare.Enqueue(a);
        // With the cache filled by an earlier start, the SVG library is only loaded if some art has to be drawn.
        warmUp = this.cacheFolder == null || !HasEntries(this.cacheFolder);
        for (var i = 0; i < workerCount; i++)
        {
            var t = new Thread(Work) { IsBackground = true, Name = "art " + i, Priority = ThreadPriority.BelowNormal };
            workers.Add(t);
            t.Start();
        }
    }

    /// <summary>Whether the cache folder holds any entry (a start after the first).</summary>
    public static bool HasEntries(string cacheFolder) =>
        Directory.Exists(cacheFolder) && Directory.EnumerateFiles(cacheFolder, "*.px").Any();

    public static int DefaultWorkers => Math.Clamp(Environment.ProcessorCount - 1, 1, 6);

    public int Count => arts.Count;
    public bool Has(string name) => arts.ContainsKey(name);
    /// <summary>Sprites whose pixels are in the disk cache (or could not be made); all of them once start-up's
    /// background work is done.</summary>
    public int Prepared => Volatile.Read(ref prepared);
    public int PageCount => packer?.PageCount ?? 0;

    /// <summary>The window's pixels per design unit (the letterbox scale), set by the window; sprites made from
    /// now on are rasterised for it.</summary>
    public float WindowScale
    {
        get => windowScale;
        set => windowScale = float.IsFinite(value) ? Math.Clamp(value, 0.25f, 8f) : 1f;
    }
    volatile float windowScale = 1f;

    /// <summary>The raster scale for a sprite first made now: the window's scale with room for the game's own.</summary>
    float StartScale => Quantize(Headroom * windowScale);

    /// <summary>Scales go up in quarter steps, so a sprite has few sizes in the disk cache.</summary>
    static float Quantize(float scale) => MathF.Ceiling(scale * 4f) / 4f;
    /// <summary>How often a frame had to wait for a sprite's pixels, and how many sprites were uploaded.</summary>
    public int Waits { get; private set; }
    /// <summary>The sprite a frame last had to wait for (a diagnostic for the benchmark).</summary>
    public string? LastWaited { get; private set; }
    /// <summary>Bytes held in textures: atlas pages and the big pictures' own textures.</summary>
    public long TextureBytes
    {
        get
        {
            var bytes = packer?.Bytes ?? 0;
            foreach (var a in ownTextures)
                if (a.Region is { } r) bytes += (long)r.Page.Width * r.Page.Height * 4;
            return bytes;
        }
    }
    public int Uploads { get; private set; }
    public bool FrameReady { get; private set; }

    /// <summary>Main thread: uploaded, or (asked for later or too big to keep) in the disk cache, or failed.</summary>
    public bool IsReady(string name) => !arts.TryGetValue(name, out var a) || a.Region != null || a.Failed || (a.OnDisk && (!a.Wanted || a.Soon));

    /// <summary>The window's graphics device, once it exists: uploads start then.</summary>
    public void Attach(GraphicsDevice graphics)
    {
        device = graphics;
        packer = new AtlasPacker(graphics);
    }

    /// <summary>The small sprites a screen shows when it opens are loaded into the atlas; its big pictures and
    /// what its hidden parts may show are only made ready on disk first and loaded when they show, so a screen
    /// with many windows and pictures does not hold them all at once.</summary>
    public void Preload(IReadOnlyCollection<string> shown, IReadOnlyCollection<string> later)
    {
        var onDisk = new List<Art>();
        foreach (var name in shown)
            if (arts.TryGetValue(name, out var a))
            {
                // The first screen's own big pictures (the hub's backdrop, the opening's first picture) would be
                // the start's last wait, read only once a frame draws them: kept in memory when read, they go up
                // while the window waits for the first scene.
                if (!firstScreenUp) a.FirstScreen = true;
                if (a.BigHint && firstScreenUp) onDisk.Add(a);
                else Ask(a, wanted);
            }
        foreach (var name in later)
            if (arts.TryGetValue(name, out var a) && a.Region == null) onDisk.Add(a);
        if (onDisk.Count == 0) return;
        lock (gate)
        {
            // Not wanted: a worker only makes sure the cache has it, once the start's first screen has settled.
            foreach (var a in onDisk) mayShow.Enqueue(a);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Before a frame is drawn (main thread): uploads what the workers have made, asks for anything
    /// the frame shows that is not there yet, and lets go of big pictures no screen shows any more.</summary>
    public void BeginFrame(IReadOnlyList<DrawItem> items)
    {
        frame++;
        UploadMade();
        var ready = true;
        var sprites = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Kind != DrawKind.Sprite || item.Sprite is not { } name || !arts.TryGetValue(name, out var a)) continue;
            sprites++;
            a.LastDrawn = frame;
            if (a.Soon) UploadHeld(a);
            if (a.Region is { } r)
            {
                if (!a.Sharpest && !a.Sharpening && a.Scale > 0) Sharpen(a, r.Source, item);
                continue;
            }
            ready = false;
            if (StartTrace.On && !firstScreenUp) StartTrace.Mark($"frame {frame} waits for {name}{(a.OnDisk ? ", on disk" : "")}{(a.BigHint ? ", big" : "")}");
            Ask(a, urgent);
        }
        FrameReady = ready;
        // The start is over once a frame had all its sprites (or at the latest when the fill would start anyway).
        if (!firstScreenUp && (ready && sprites > 0 || frame >= FillAtTheLatest))
        {
            firstScreenUp = true;
            firstScreenFrame = frame;
        }
        if (!fillOpen && (firstScreenUp && frame >= firstScreenFrame + FillAfterFirstScreenFrames || frame >= FillAtTheLatest)) OpenFill();
        if (frame % 60 == 0 && (LetGoUnseen() | LetGoUnseenPages())) NativeHeap.Trim(); // both run
        if (frame % 60 == 30) LetGoStaleSoon();
    }

    /// <summary>Uploads what the workers have made so far (main thread; the window also does it while it waits
    /// for the first scene).</summary>
    public void UploadMade()
    {
        while (made.TryDequeue(out var a))
        {
            a.Queued = false;
            if (a.Soon && !a.Urgent && !a.Failed)
            {
                // Held in memory until it shows; a big picture that went out of sight makes room for it.
                if (LetGoUnseen(KeepUnseenOnSoonFrames)) NativeHeap.Trim();
                continue;
            }
            // A picture told to show soon whose time ran out before its pixels came.
            if (a.BigHint && !a.Wanted && !a.Urgent && !a.Failed && a.Region == null) { DropPixels(a); continue; }
            Upload(a);
        }
    }

    /// <summary>Frames after which the cache filling starts even if no frame with sprites was ready yet.</summary>
    const long FillAtTheLatest = 120;
    /// <summary>The first screen's first frames are left the processors (and no start of the drawing's garbage):
    /// the cache filling and what screens only may show later wait this long after it is up.</summary>
    const long FillAfterFirstScreenFrames = 30;
    long firstScreenFrame;

    void OpenFill()
    {
        lock (gate)
        {
            fillOpen = true;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>A sprite drawn larger than its pixels (a bigger window, a zoom past the room it was made with)
    /// is made again at the size it is drawn at, in the background; its present pixels draw until then.</summary>
    void Sharpen(Art a, XRect source, in DrawItem item)
    {
        var need = Math.Max(Math.Abs(item.Size.X) * windowScale / source.Width, Math.Abs(item.Size.Y) * windowScale / source.Height);
        if (!(need > Blurry)) return;
        // Made again it would come out the same (a stage backdrop shaken a little larger, say), or look the same
        // (one colour all over, like the story's backdrop square stretched over the screen).
        if (a.AtLimit || a.Flat || SvgRaster.AtMostSize(source.Width, source.Height))
        {
            a.Sharpest = true;
            return;
        }
        a.Scale = Quantize(a.Scale * need);
        a.Sharpening = true;
        a.Wanted = a.Urgent = true;
        lock (gate)
        {
            wanted.Enqueue(a);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>The sprite's region for drawing now (main thread).</summary>
    public SpriteRegion Get(string name)
    {
        if (!arts.TryGetValue(name, out var a))
        {
            log.WarnOnce("sprite:" + name, $"No sprite named '{name}'; drawing a placeholder.");
            return Placeholder();
        }
        a.LastDrawn = frame;
        if (a.Soon) UploadHeld(a);
        if (a.Region is { } r) return r;
        Waits++;
        LastWaited = name;
        WaitFor(a);
        Upload(a);
        return a.Region ?? Placeholder();
    }

    void Ask(Art a, Queue<Art> queue)
    {
        if (a.Region != null) return;
        // A sprite the frame shows jumps ahead of the ones its screen asked for.
        if (queue == urgent ? a.Urgent : a.Wanted) return;
        if (queue == urgent) a.Urgent = true;
        a.Wanted = true;
        lock (gate)
        {
            queue.Enqueue(a);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Blocks until the art's pixels are there; makes them here when no worker has started on them.</summary>
    void WaitFor(Art a)
    {
        a.Urgent = a.Wanted = true;
        while (true)
        {
            if (Interlocked.CompareExchange(ref a.Taken, 1, 0) == 0)
            {
                try { Make(a, mainRaster); }
                finally { Volatile.Write(ref a.Taken, 0); }
            }
            lock (gate)
            {
                if (a.Pixels != null || a.Failed) return;
                Monitor.Wait(gate, 20);
            }
        }
    }

    void Upload(Art a)
    {
        byte[]? pixels;
        lock (gate)
        {
            pixels = a.Pixels;
            a.Pixels = null;
        }
        if ((a.Region != null && !a.Sharpening) || device == null || packer == null)
        {
            if (pixels != null) Buffers.Return(pixels);
            return;
        }
        if (pixels == null)
        {
            if (a.Failed) a.Region ??= Placeholder();
            return;
        }
        if (a.Region is { } old && !Replace(a, old))
        {
            Buffers.Return(pixels);
            return;
        }
        var length = a.Width * a.Height * 4;
        Uploads++;
        if (StartTrace.On && frame < firstScreenFrame + FillAfterFirstScreenFrames + 5) StartTrace.Mark($"upload {a.Name} {a.Width}x{a.Height} in frame {frame}");
        if (a.Flat)
        {
            // A plain fill (a backdrop, a bar) looks the same at any size: one texel stretched with clamped
            // sampling draws it with edges as crisp as any raster, in a few bytes of texture. Its own texture:
            // in an atlas page its neighbours' gap would bleed into it.
            OwnTexture(a, 1, 1, pixels, 4);
            a.Sharpest = true;
        }
        else if (IsBig(a.Width, a.Height)) OwnTexture(a, a.Width, a.Height, pixels, length);
        else a.Region = packer.Add(a.Width, a.Height, pixels, length);
        a.Wanted = a.Urgent = false;
        a.LastDrawn = frame;
        Buffers.Return(pixels);
        if (a.Soon)
        {
            a.Soon = false;
            soon.Remove(a);
        }
    }

    void OwnTexture(Art a, int w, int h, byte[] pixels, int length)
    {
        var own = new Texture2D(device, w, h);
        own.SetData(0, null, pixels, 0, length);
        a.Region = new SpriteRegion(own, new XRect(0, 0, w, h));
        a.OwnTexture = true;
        ownTextures.Add(a);
    }

    static bool IsBig(int w, int h) => w > OwnTextureSide || h > OwnTextureSide;

    /// <summary>A sharper copy has come: the old one goes (its place in an atlas page stays unused). When it is
    /// no bigger, the art cannot be made sharper and is kept as it is.</summary>
    bool Replace(Art a, SpriteRegion old)
    {
        a.Sharpening = false;
        if (a.Width <= old.Source.Width && a.Height <= old.Source.Height)
        {
            a.Sharpest = true;
            a.Wanted = a.Urgent = false;
            return false;
        }
        if (a.OwnTexture)
        {
            old.Page.Dispose();
            ownTextures.Remove(a);
            a.OwnTexture = false;
        }
        a.Region = null;
        return true;
    }

    /// <summary>Big pictures take the most memory: one that has not been drawn for a while goes back to the disk cache.</summary>
    bool LetGoUnseen(int keepFrames = KeepUnseenFrames)
    {
        var any = false;
        for (var i = ownTextures.Count - 1; i >= 0; i--)
        {
            var a = ownTextures[i];
            if (frame - a.LastDrawn < keepFrames) continue;
            a.Region?.Page.Dispose();
            Forget(a);
            ownTextures.RemoveAt(i);
            any = true;
        }
        return any;
    }

    readonly Dictionary<Texture2D, long> pageSeen = new();
    readonly List<Texture2D> pagesToGo = new();

    /// <summary>The sprites of a screen that is gone fill atlas pages no frame draws from: those pages go, and
    /// their sprites come back from the disk cache when a screen shows them again.</summary>
    bool LetGoUnseenPages()
    {
        if (packer == null || packer.PageCount < 2) return false;
        pageSeen.Clear();
        foreach (var a in arts.Values)
            if (a.Region is { } r && !a.OwnTexture && (placeholder == null || r.Page != placeholder.Value.Page))
                pageSeen[r.Page] = pageSeen.TryGetValue(r.Page, out var seen) ? Math.Max(seen, a.LastDrawn) : a.LastDrawn;
        pagesToGo.Clear();
        foreach (var (page, seen) in pageSeen)
            if (frame - seen >= KeepUnseenPageFrames && page != packer.Current) pagesToGo.Add(page);
        if (pagesToGo.Count == 0) return false;
        foreach (var a in arts.Values)
            if (a.Region is { } r && !a.OwnTexture && pagesToGo.Contains(r.Page)) Forget(a);
        foreach (var page in pagesToGo) packer.Release(page);
        pagesToGo.Clear();
        return true;
    }

    static void Forget(Art a)
    {
        a.Region = null;
        a.OwnTexture = false;
        a.Sharpening = false;
        a.Urgent = a.Wanted = false;
    }

    SpriteRegion Placeholder()
    {
        if (placeholder is SpriteRegion p) return p;
        const int n = 16;
        var px = new Microsoft.Xna.Framework.Color[n * n];
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
                px[y * n + x] = ((x / 4 + y / 4) & 1) == 0 ? Microsoft.Xna.Framework.Color.Magenta : Microsoft.Xna.Framework.Color.Black;
        var tex = new Texture2D(device!, n, n);
        tex.SetData(px);
        placeholder = new SpriteRegion(tex, new XRect(0, 0, n, n));
        return placeholder.Value;
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        foreach (var t in workers) t.Join(2000);
        packer?.Dispose();
        foreach (var a in ownTextures) a.Region?.Page.Dispose();
        placeholder?.Page.Dispose();
        mainRaster.Dispose();
    }
}
