using Microsoft.Xna.Framework;

namespace Zozuv.Desktop.Tests;

public sealed class WindowFitTests
{
    public static TheoryData<int, int, Rectangle> Windows => new()
    {
        { 1136, 640, new Rectangle(0, 0, 1136, 640) },
        { 2272, 1280, new Rectangle(0, 0, 2272, 1280) },
        { 568, 320, new Rectangle(0, 0, 568, 320) },
        { 1136, 1000, new Rectangle(0, 180, 1136, 640) },   // tall: bars above and below
        { 2000, 640, new Rectangle(432, 0, 1136, 640) },    // wide: bars left and right
        { 2272, 641, new Rectangle(567, 0, 1137, 641) },     // a part pixel is dropped, never overflows
        { 0, 0, new Rectangle(0, 0, 0, 0) },                  // minimised
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_frame_fills_the_window_as_far_as_its_shape_allows_and_is_centred(int w, int h, Rectangle expected)
    {
        var fit = WindowFit.Fit(w, h);
        Assert.Equal(expected, fit);
        Assert.True(fit.Width * 640 - fit.Height * 1136 is > -1136 and < 1136, "the frame keeps its shape");
    }

    public static TheoryData<int, int, int, int, float, float> Points => new()
    {
        { 1136, 640, 300, 200, 300, 200 },
        { 2272, 1280, 600, 400, 300, 200 },
        { 2272, 1280, 2272, 1280, 1136, 640 },
        { 1136, 1000, 568, 500, 568, 320 },      // centre of a tall window is the frame's centre
        { 1136, 1000, 0, 180, 0, 0 },            // the frame's top-left corner below the bar
        { 1136, 1000, 10, 20, 10, -160 },        // in the bar: outside the frame
        { 2000, 640, 432, 0, 0, 0 },
        { 2000, 640, 1568, 640, 1136, 640 },
        { 0, 0, 5, 5, 5 * 1136, 5 * 640 },       // no room: no division by zero
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_window_pixel_maps_to_the_design_frame(int w, int h, int x, int y, float dx, float dy)
    {
        var design = WindowFit.ToDesign(new Point(x, y), WindowFit.Fit(w, h));
        Assert.Equal(dx, design.X, 3);
        Assert.Equal(dy, design.Y, 3);
    }
}
