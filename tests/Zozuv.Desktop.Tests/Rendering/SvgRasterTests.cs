using Zozuv.Desktop.Rendering;

namespace Zozuv.Desktop.Tests.Rendering;

public sealed class SvgRasterTests
{
    static byte[] Box(int w, int h) => System.Text.Encoding.UTF8.GetBytes(
        $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {w} {h}'><rect width='{w}' height='{h}' rx='4' fill='#e53'/></svg>");

    [Theory]
    // A small icon gets as many pixels as it is drawn at, with the game's room to scale it up...
    [InlineData(32, 32, 2.5f, 80, 80)]
    [InlineData(64, 32, 1.25f, 80, 40)]
    // ...but never more than the 256 px (at most 8x) small art had before, however large the window.
    [InlineData(32, 32, 20f, 256, 256)]
    [InlineData(16, 8, 20f, 128, 64)]
    // A design-sized picture is drawn at its size, and nothing grows past the largest texture side.
    [InlineData(1136, 640, 2.5f, 1136, 640)]
    [InlineData(4096, 1024, 2.5f, 2048, 512)]
    public void Sprites_are_rasterised_at_the_drawn_scale_within_the_old_room(int w, int h, float drawScale, int pixelsWide, int pixelsHigh)
    {
        using var raster = new SvgRaster();
        var pixels = raster.Render(Box(w, h), drawScale, out var width, out var height);
        SpriteStore.Buffers.Return(pixels);
        Assert.Equal((pixelsWide, pixelsHigh), (width, height));
    }

    [Theory]
    [InlineData(32, 32, 1f)]
    [InlineData(16, 16, 20f)]
    [InlineData(200, 120, 1f)]
    [InlineData(200, 120, 1.25f)]
    [InlineData(300, 40, 1f)]
    [InlineData(1136, 640, 2.5f)]
    [InlineData(4096, 1024, 2.5f)]
    public void Pixels_called_as_sharp_as_they_get_come_out_the_same_at_any_larger_scale(int w, int h, float drawScale)
    {
        using var raster = new SvgRaster();
        SpriteStore.Buffers.Return(raster.Render(Box(w, h), drawScale, out var width, out var height));
        var atLimit = raster.AtLimit;
        SpriteStore.Buffers.Return(raster.Render(Box(w, h), drawScale * 3, out var width3, out var height3));
        // A sprite drawn larger is only made again when that can give it more pixels.
        if (atLimit || SvgRaster.AtMostSize(width, height)) Assert.Equal((width, height), (width3, height3));
        else Assert.True(width3 > width, $"{w}x{h} at {drawScale}: {width}x{height} is not as sharp as it gets");
    }
}

public sealed class SvgRasterStripTests
{
    static string Art(string name) => Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "art"), name + ".svg", SearchOption.AllDirectories).Single();

    /// <summary>A curve that crosses a strip's edge is cut there, which moves its anti-aliased edge by a fraction
    /// of a pixel: only edge pixels may differ, by a little, and nothing else.</summary>
    [Theory]
    [InlineData("opening_00", 1f)] // the first start's first picture
    [InlineData("opening_00", 1.6f)]
    [InlineData("hub_bg", 1f)]
    public void A_big_picture_drawn_in_strips_on_several_threads_looks_as_drawn_whole(string name, float drawScale)
    {
        var svg = File.ReadAllBytes(Art(name));
        using var whole = new SvgRaster { InStrips = false };
        using var strips = new SvgRaster();
        var a = whole.Render(svg, drawScale, out var w, out var h);
        var b = strips.Render(svg, drawScale, out var w2, out var h2);
        try
        {
            Assert.Equal((w, h), (w2, h2));
            Assert.True(SvgRaster.StripsFor(w, h) > 1, $"{w}x{h} is drawn whole");
            int most = 0, differing = 0;
            for (var p = 0; p < w * h; p++)
            {
                var m = 0;
                for (var c = 0; c < 4; c++) m = Math.Max(m, Math.Abs(a[p * 4 + c] - b[p * 4 + c]));
                most = Math.Max(most, m);
                if (m > 0) differing++;
            }
            Assert.True(most <= 48 && differing <= w * h / 500, $"{differing} of {w * h} pixels differ, by up to {most}");
        }
        finally
        {
            SpriteStore.Buffers.Return(a);
            SpriteStore.Buffers.Return(b);
        }
    }
}
