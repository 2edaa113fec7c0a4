/*
 * Turns sprite names into regions of textures. The constructor only indexes file paths by name;
 * `Get` does the drawing on demand, going from the region cache to the file index to `Rasterise`,
 * which hands its pixels to the packer. Both an unknown name and a file that fails to draw end at
 * one shared placeholder, so callers get a region either way. The caches are plain dictionaries
 * used without a lock, so calls must not overlap between threads.
 */
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Svg.Skia;
using Zozuv.Engine.Logging;

namespace Zozuv.Desktop.Rendering;

/// <summary>A sprite's place: a region of an atlas page.</summary>
public readonly record struct SpriteRegion(Texture2D Page, Microsoft.Xna.Framework.Rectangle Source);

/// <summary>Every SVG under content/art becomes a sprite named after its file, rasterised once, the first time
/// it is drawn, into shared atlas pages. A name with no file draws a magenta-and-black placeholder and is
/// logged once.</summary>
public sealed class SvgSprites : IDisposable
{
    readonly GraphicsDevice device;
    readonly GameLog log;
    readonly Dictionary<string, string> files = new(StringComparer.Ordinal);
    readonly Dictionary<string, SpriteRegion> regions = new(StringComparer.Ordinal);
    readonly AtlasPacker packer;
    SpriteRegion? placeholder;

    public SvgSprites(GraphicsDevice device, string artFolder, GameLog log)
    {
        this.device = device;
        this.log = log;
        packer = new AtlasPacker(device);
        if (!Directory.Exists(artFolder)) return;
        // Sorting by ordinal path makes the winner of a duplicate name the same on each run: the
        // first path is kept.
        foreach (var f in Directory.EnumerateFiles(artFolder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(f);
            if (!files.TryAdd(name, f)) log.WarnOnce("dup:" + name, $"Two sprites are named '{name}'; using {files[name]}");
        }
    }

    public int Count => files.Count;
    /// <summary>
    /// True means a file was indexed, not that it can be drawn; a broken one still counts.
    /// </summary>
    public bool Has(string name) => files.ContainsKey(name);

    public SpriteRegion Get(string name)
    {
        if (regions.TryGetValue(name, out var r)) return r;
        if (!files.TryGetValue(name, out var file))
        {
            log.WarnOnce("sprite:" + name, $"No sprite named '{name}'; drawing a placeholder.");
            return Placeholder();
        }
        r = Rasterise(file) ?? Placeholder();
        // A failed file's placeholder is stored too, so it is not parsed again on each draw.
        regions[name] = r;
        return r;
    }

    SpriteRegion? Rasterise(string file)
    {
        try
        {
            using var svg = new SKSvg();
            var picture = svg.Load(file);
            if (picture == null) throw new InvalidDataException("no picture");
            var bounds = picture.CullRect;
            // An empty picture counts as 1 x 1, which keeps the divisions below finite and the
            // bitmap non-empty.
            var w0 = Math.Max(1f, bounds.Width);
            var h0 = Math.Max(1f, bounds.Height);
            // Small icons are drawn much larger than their view box; give them room to stay sharp.
            var scale = Math.Clamp(256f / Math.Max(w0, h0), 1f, 8f);
            // Applied after the clamp so it can go below 1: a 4096-wide picture gets 0.5 and comes
            // out 2048 wide, while a 24-unit icon keeps 8 and becomes 192.
            scale = Math.Min(scale, 2048f / Math.Max(w0, h0));
            var w = (int)Math.Ceiling(w0 * scale);
            var h = (int)Math.Ceiling(h0 * scale);
            using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(scale);
                // Coming after the scale, this shift is in picture units and moves the picture's
                // top-left corner to pixel 0,0.
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawPicture(picture);
            }
            return packer.Add(w, h, bitmap.Bytes);
        }
        catch (Exception e)
        {
            log.WarnOnce("svg:" + file, $"Sprite file {Path.GetFileName(file)} could not be drawn ({e.Message}); drawing a placeholder.");
            return null;
        }
    }

    SpriteRegion Placeholder()
    {
        if (placeholder is SpriteRegion p) return p;
        const int n = 16;
        var px = new Microsoft.Xna.Framework.Color[n * n];
        // Squares are 4 pixels wide: (0,0) gives 0, magenta; (4,0) gives 1, black; (4,4) gives 2,
        // magenta again.
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
                px[y * n + x] = ((x / 4 + y / 4) & 1) == 0 ? Microsoft.Xna.Framework.Color.Magenta : Microsoft.Xna.Framework.Color.Black;
        var tex = new Texture2D(device, n, n);
        tex.SetData(px);
        placeholder = new SpriteRegion(tex, new Microsoft.Xna.Framework.Rectangle(0, 0, n, n));
        return placeholder.Value;
    }

    public void Dispose()
    {
        packer.Dispose();
        // The placeholder has its own texture outside the packer, and exists only if something
        // needed it.
        placeholder?.Page.Dispose();
    }
}
