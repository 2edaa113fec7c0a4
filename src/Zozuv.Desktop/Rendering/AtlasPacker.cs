using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Zozuv.Desktop.Rendering;

/// <summary>Packs rasterised sprites into 1024 x 1024 pages, shelf by shelf, so most of a frame draws from a
/// few textures. A sprite too large for a page gets a texture of its own. A page no screen draws from any more
/// can be let go; new sprites only ever go to the newest page.</summary>
public sealed class AtlasPacker(GraphicsDevice device) : IDisposable
{
    public const int PageSize = 1024;
    const int Gap = 2; // keeps linear filtering from bleeding neighbours into each other
    readonly List<Texture2D> pages = new();
    Texture2D? current;
    int x, y, shelfHeight;

    public int PageCount => pages.Count;

    /// <summary>The page new sprites are packed into; it is never let go.</summary>
    public Texture2D? Current => current;

    public long Bytes
    {
        get
        {
            long bytes = 0;
            foreach (var p in pages) bytes += (long)p.Width * p.Height * 4;
            return bytes;
        }
    }

    public SpriteRegion Add(int w, int h, byte[] rgbaPremultiplied, int length)
    {
        if (w + Gap > PageSize || h + Gap > PageSize)
        {
            var own = new Texture2D(device, w, h);
            own.SetData(0, null, rgbaPremultiplied, 0, length);
            pages.Add(own);
            return new SpriteRegion(own, new Rectangle(0, 0, w, h));
        }
        if (current == null || x + w + Gap > PageSize) { x = 0; y += shelfHeight; shelfHeight = 0; }
        if (current == null || y + h + Gap > PageSize)
        {
            current = new Texture2D(device, PageSize, PageSize);
            pages.Add(current);
            x = y = shelfHeight = 0;
        }
        var rect = new Rectangle(x + Gap / 2, y + Gap / 2, w, h);
        current.SetData(0, rect, rgbaPremultiplied, 0, length);
        x += w + Gap;
        shelfHeight = Math.Max(shelfHeight, h + Gap);
        return new SpriteRegion(current, rect);
    }

    /// <summary>Gives a page back (the regions on it must not be drawn again); the newest page stays.</summary>
    public bool Release(Texture2D page)
    {
        if (page == current || !pages.Remove(page)) return false;
        page.Dispose();
        return true;
    }

    public void Dispose()
    {
        foreach (var p in pages) p.Dispose();
    }
}
