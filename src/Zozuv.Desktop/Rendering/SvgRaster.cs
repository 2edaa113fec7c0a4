using System.Buffers;
using SkiaSharp;
using Svg.Skia;

namespace Zozuv.Desktop.Rendering;

/// <summary>Turns SVG bytes into premultiplied RGBA pixels. Each thread that rasterises owns one: it keeps its
/// drawing surface from sprite to sprite and grows it only for a bigger one.</summary>
public sealed class SvgRaster : IDisposable
{
    /// <summary>Part of every cache key: change it whenever the way art is scaled or drawn changes.</summary>
    public const string Settings = "svg-raster 2; small art to 256 px, at most 8x, at most 2048 px, at most the drawn scale";

    /// <summary>The last picture made came out at its limit: asked for at any larger scale it would be the same.</summary>
    public bool AtLimit { get; private set; }

    /// <summary>Big pictures are drawn in strips on several threads (see <see cref="StripPixels"/>); off, every
    /// picture is drawn whole on this raster's own surface.</summary>
    public bool InStrips { get; init; } = true;

    SKBitmap? surface;
    SKCanvas? canvas;

    /// <summary>Pixels per view-box unit: as many as the sprite is drawn at (<paramref name="drawScale"/>, the
    /// window's pixels per design unit with room for the game's own scaling), never more than small art's room
    /// to stay sharp (256 px, at most 8x) nor the largest texture side.</summary>
    public static float ScaleFor(float width, float height, float drawScale)
    {
        var big = Math.Max(width, height);
        return Math.Min(Math.Min(Math.Clamp(SmallArtSide / big, 1f, 8f), drawScale), ArtCacheFile.MaxSide / big);
    }

    /// <summary>Small art is made up to this many pixels on its long side; bigger art at its own size.</summary>
    public const float SmallArtSide = 256f;

    /// <summary>Pixels this big on their long side are as sharp as <see cref="ScaleFor"/> ever makes them,
    /// whatever scale is asked for.</summary>
    public static bool AtMostSize(int width, int height) => Math.Max(width, height) >= SmallArtSide;

    /// <summary>The pixels in a rented buffer of at least width x height x 4 bytes (give it back to
    /// <see cref="SpriteStore.Buffers"/>). Throws when the file is not a picture.</summary>
    public byte[] Render(byte[] svgBytes, float drawScale, out int width, out int height) =>
        Render(new ArraySegment<byte>(svgBytes), drawScale, out width, out height);

    /// <param name="soon">A screen waits for the picture: a big one is drawn in strips on several threads. One
    /// only made ahead for the cache is drawn whole, leaving the other threads to the window.</param>
    public byte[] Render(ArraySegment<byte> svgBytes, float drawScale, out int width, out int height, bool soon = true)
    {
        using var svg = new SKSvg();
        using var input = new MemoryStream(svgBytes.Array!, svgBytes.Offset, svgBytes.Count, writable: false);
        var picture = svg.Load(input) ?? throw new InvalidDataException("no picture");
        var bounds = picture.CullRect;
        var w0 = Math.Max(1f, bounds.Width);
        var h0 = Math.Max(1f, bounds.Height);
        var scale = ScaleFor(w0, h0, drawScale);
        AtLimit = scale < drawScale;
        width = Math.Clamp((int)Math.Ceiling(w0 * scale), 1, ArtCacheFile.MaxSide);
        height = Math.Clamp((int)Math.Ceiling(h0 * scale), 1, ArtCacheFile.MaxSide);
        if (soon && InStrips && StripsFor(width, height) is var strips and > 1) return RenderInStrips(picture, bounds, scale, width, height, strips);
        var c = Canvas(width, height);
        c.Save();
        c.ClipRect(new SKRect(0, 0, width, height));
        c.Clear(SKColors.Transparent);
        c.Scale(scale);
        c.Translate(-bounds.Left, -bounds.Top);
        c.DrawPicture(picture);
        c.Restore();
        c.Flush();

        var rowBytes = width * 4;
        var pixels = SpriteStore.Buffers.Rent(rowBytes * height);
        var src = surface!.GetPixelSpan();
        var stride = surface.RowBytes;
        for (var y = 0; y < height; y++) src.Slice(y * stride, rowBytes).CopyTo(pixels.AsSpan(y * rowBytes, rowBytes));
        return pixels;
    }

    /// <summary>Pictures with at least this many pixels (a screen's backdrop, a story picture) are drawn in
    /// horizontal strips on several threads at once: one of them drawn whole took a worker about as long as
    /// everything else the first screen needs.</summary>
    public const int StripPixels = 512 * 512;

    /// <summary>Every strip has at least this many pixels: a thinner one costs more in start-up than it saves.</summary>
    const int MinStripPixels = 128 * 1024;

    /// <summary>At most this many strips: enough for the first screen's picture while the other workers go on.</summary>
    static readonly int MaxStrips = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>How many strips a picture this size is drawn in; 1 draws it whole on the calling thread.</summary>
    public static int StripsFor(int width, int height)
    {
        var area = (long)width * height;
        return area < StripPixels ? 1 : (int)Math.Clamp(area / MinStripPixels, 1, MaxStrips);
    }

    /// <summary>The recorded picture is drawn once per strip, each strip's canvas writing straight into its rows of
    /// the one pixel buffer, moved up by the strip's top row. A recorded picture is never changed by drawing it,
    /// so several threads may draw it at once; the move is a whole number of pixels, so every pixel comes out
    /// as drawn whole.</summary>
    static byte[] RenderInStrips(SKPicture picture, SKRect bounds, float scale, int width, int height, int strips)
    {
        var rowBytes = width * 4;
        var pixels = SpriteStore.Buffers.Rent(rowBytes * height);
        var pin = System.Runtime.InteropServices.GCHandle.Alloc(pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            var at = pin.AddrOfPinnedObject();
            Parallel.For(0, strips, new ParallelOptions { MaxDegreeOfParallelism = strips }, k =>
            {
                int top = (int)((long)height * k / strips), bottom = (int)((long)height * (k + 1) / strips);
                using var rows = new SKBitmap();
                if (!rows.InstallPixels(new SKImageInfo(width, bottom - top, SKColorType.Rgba8888, SKAlphaType.Premul), at + (nint)top * rowBytes, rowBytes))
                    throw new InvalidOperationException("the drawing library refused a strip");
                using var c = new SKCanvas(rows);
                c.Clear(SKColors.Transparent);
                c.Translate(0, -top);
                c.Scale(scale);
                c.Translate(-bounds.Left, -bounds.Top);
                c.DrawPicture(picture);
                c.Flush();
            });
        }
        catch
        {
            SpriteStore.Buffers.Return(pixels);
            throw;
        }
        finally { pin.Free(); }
        return pixels;
    }

    static Task? libraryStarted;

    /// <summary>Tiny pictures with the kinds of element the art is made of, one kind each: the library sets each
    /// kind up the first time it meets it, and set up on threads of their own the kinds do not wait for each other.</summary>
    static readonly string[] Kinds =
    [
        "<rect x='1' y='1' width='6' height='6' rx='2' fill='#f80'/>",
        "<circle cx='4' cy='4' r='2' fill='#fff' stroke='#000' stroke-width='0.5'/><ellipse cx='4' cy='4' rx='3' ry='2' fill='#0f0'/>",
        "<path d='M1 1 L7 7 C 2 3 4 5 6 1 Z' stroke='#08f' fill='none'/>",
        "<g transform='translate(1 1) rotate(10) scale(1 1)'><svg x='0' y='0' width='4' height='4' viewBox='0 0 32 32' preserveAspectRatio='none'><g fill='none'><path fill='#f00' d='M2 2h28v28H2z'/></g></svg></g>",
    ];

    /// <summary>The library's own start-up (loading it and setting up each kind of element it draws: a quarter of a
    /// second on this machine, once per process) begun on threads of their own. A first start's first screen waits
    /// for its art to be drawn, so this starts with the process; the workers' own warm-ups then find it done.
    /// Main thread, once.</summary>
    public static void StartLibraryBeside()
    {
        if (libraryStarted != null) return;
        var parts = Kinds.Select(kind => Task.Factory.StartNew(() =>
        {
            try
            {
                using var raster = new SvgRaster();
                raster.Draw(kind);
            }
            catch (Exception)
            {
                // The workers' own warm-up meets the same fault and reports it.
            }
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)).ToArray();
        libraryStarted = Task.WhenAll(parts).ContinueWith(_ => StartTrace.Mark("drawing library started"), TaskScheduler.Default);
    }

    /// <summary>Runs the library once on a tiny picture of every kind, so its first real sprite does not pay for
    /// start-up.</summary>
    public void WarmUp() => Draw(string.Concat(Kinds));

    /// <summary>Draws a tiny picture of the given elements, for nothing but the library's set-up.</summary>
    void Draw(string elements)
    {
        var svg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'>" + elements + "</svg>";
        SpriteStore.Buffers.Return(Render(System.Text.Encoding.UTF8.GetBytes(svg), 1f, out _, out _));
    }

    SKCanvas Canvas(int w, int h)
    {
        if (surface != null && surface.Width >= w && surface.Height >= h) return canvas!;
        var nw = Math.Max(w, surface?.Width ?? 256);
        var nh = Math.Max(h, surface?.Height ?? 256);
        canvas?.Dispose();
        surface?.Dispose();
        surface = new SKBitmap(new SKImageInfo(nw, nh, SKColorType.Rgba8888, SKAlphaType.Premul));
        canvas = new SKCanvas(surface);
        return canvas;
    }

    /// <summary>Lets go of the drawing surface; the next sprite makes a new one.</summary>
    public void Trim()
    {
        canvas?.Dispose();
        surface?.Dispose();
        canvas = null;
        surface = null;
    }

    public void Dispose() => Trim();
}
