using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Zozuv.Desktop.Rendering;

/// <summary>Packs rasterised sprites into 1024 x 1024 pages along each page's skyline, so most of a frame draws
/// from a few textures. A sprite goes to the newest page where it fits, else to an older page with room left
/// (a page was once closed for good as soon as one big sprite did not fit, a third of it empty), else to a new
/// page. A sprite too large for a page gets a texture of its own. A page no screen draws from any more can be
/// let go. Smaller pages would waste less, but a busy frame then switched textures three times as often.</summary>
public sealed class AtlasPacker(GraphicsDevice device) : IDisposable
{
    public const int PageSize = 1024;
    const int Gap = 2; // keeps linear filtering from bleeding neighbours into each other
    readonly List<Texture2D> pages = new();
    /// <summary>The pages sprites can still go to, with where; the newest last.</summary>
    readonly List<(Texture2D Page, Skyline Places)> open = new();
    Texture2D? current;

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
        int x = 0, y = 0;
        Texture2D? page = null;
        for (var i = open.Count - 1; i >= 0 && page == null; i--)
            if (open[i].Places.TryPlace(w + Gap, h + Gap, out x, out y)) page = open[i].Page;
        if (page == null)
        {
            page = current = new Texture2D(device, PageSize, PageSize);
            pages.Add(page);
            var places = new Skyline(PageSize, PageSize);
            open.Add((page, places));
            places.TryPlace(w + Gap, h + Gap, out x, out y);
        }
        var rect = new Rectangle(x + Gap / 2, y + Gap / 2, w, h);
        page.SetData(0, rect, rgbaPremultiplied, 0, length);
        return new SpriteRegion(page, rect);
    }

    /// <summary>Gives a page back (the regions on it must not be drawn again); the newest page stays.</summary>
    public bool Release(Texture2D page)
    {
        if (page == current || !pages.Remove(page)) return false;
        open.RemoveAll(o => o.Page == page);
        page.Dispose();
        return true;
    }

    public void Dispose()
    {
        foreach (var p in pages) p.Dispose();
    }
}
