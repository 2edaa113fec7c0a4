using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.UI;

namespace Zozuv.Engine.Tests.UI;

/// <summary>A headless host with one UI root, and taps aimed in UI space (origin at the centre, y up).</summary>
public abstract class UITestKit
{
    protected readonly HeadlessHost Host = HeadlessHost.Create();
    protected readonly UIRoot Root;

    protected UITestKit()
    {
        Root = UIBuild.Root();
        Host.Frames();
    }

    protected void TapUI(float x, float y)
    {
        var s = UICamera.UIToScreen(new Vector2(x, y));
        Host.Tap(s.X, s.Y);
    }

    protected void DragUI(float x0, float y0, float x1, float y1, int frames = 10)
    {
        var a = UICamera.UIToScreen(new Vector2(x0, y0));
        var b = UICamera.UIToScreen(new Vector2(x1, y1));
        Host.Drag(a.X, a.Y, b.X, b.Y, frames);
    }
}
