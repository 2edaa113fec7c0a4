using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Zozuv.Desktop.Rendering;

/// <summary>Packs rasterised sprites into 1024 x 1024 pages, shelf by shelf, so most of a frame draws from a
/// few textures. A sprite too large for a page gets a texture of its own.</summary>
public sealed class AtlasPacker(GraphicsDevice device) : IDisposable
{
    public const int PageSize = 1024;
    const int Gap = 2; // keeps linear filtering from bleeding neighbours into each other
    readonly List<Texture2D> pages = new();
    int x, y, shelfHeight;

    public int PageCount => pages.Count;

    public SpriteRegion Add(int w, int h, byte[] rgbaPremultiplied, int length)
    {
        if (w + Gap > PageSize || h + Gap > PageSize)
        {
            var own = new Texture2D(device, w, h);
            own.SetData(0, null, rgbaPremultiplied, 0, length);
            pages.Add(own);
            return new SpriteRegion(own, new Rectangle(0, 0, w, h));
        }
        if (pages.Count == 0 || x + w + Gap > PageSize) { x = 0; y += shelfHeight; shelfHeight = 0; }
        if (pages.Count == 0 || y + h + Gap > PageSize || pages[^1].Width != PageSize)
        {
            pages.Add(new Texture2D(device, PageSize, PageSize));
            x = y = shelfHeight = 0;
        }
        var rect = new Rectangle(x + Gap / 2, y + Gap / 2, w, h);
        pages[^1].SetData(0, rect, rgbaPremultiplied, 0, length);
        x += w + Gap;
        shelfHeight = Math.Max(shelfHeight, h + Gap);
        return new SpriteRegion(pages[^1], rect);
    }

    public void Dispose()
    {
        foreach (var p in pages) p.Dispose();
    }
}
