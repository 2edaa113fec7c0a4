using Microsoft.Xna.Framework;
using Zozuv.Engine.Render;
using Vec2 = System.Numerics.Vector2;

namespace Zozuv.Desktop;

/// <summary>How the 1136 x 640 design frame sits in a window of any size: as large as fits, centred, the rest
/// letterboxed; and where a window pixel falls in the design frame.</summary>
public static class WindowFit
{
    public static Rectangle Fit(int windowWidth, int windowHeight)
    {
        var scale = Math.Min(windowWidth / DrawList.Width, windowHeight / DrawList.Height);
        var vw = (int)(DrawList.Width * scale);
        var vh = (int)(DrawList.Height * scale);
        return new Rectangle((windowWidth - vw) / 2, (windowHeight - vh) / 2, vw, vh);
    }

    /// <summary>A window pixel in design units, origin top-left, y down (as a screenshot shows them). Points
    /// in the letterbox fall outside 0 .. 1136 x 0 .. 640; a window with no room maps without dividing by 0.</summary>
    public static Vec2 ToDesign(Point p, Rectangle viewport) =>
        new((p.X - viewport.X) * DrawList.Width / Math.Max(1, viewport.Width), (p.Y - viewport.Y) * DrawList.Height / Math.Max(1, viewport.Height));
}
