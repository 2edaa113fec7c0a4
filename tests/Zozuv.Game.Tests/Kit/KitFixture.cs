using System.Numerics;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.UI;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Tests.Kit;

/// <summary>A headless host with a UI root, taps in UI space and a recording sound service.</summary>
public abstract class KitFixture
{
    protected readonly HeadlessHost Host = HeadlessHost.Create();
    protected readonly UIRoot Root;
    protected readonly SfxLog Sfx = new();

    protected KitFixture()
    {
        Root = UIBuild.Root();
        Host.Frames();
    }

    protected void TapUI(float x, float y)
    {
        var s = UICamera.UIToScreen(new Vector2(x, y));
        Host.Tap(s.X, s.Y);
    }

    public sealed class SfxLog : IKitSfx
    {
        public readonly List<int> Played = new();
        public void PlaySfx(int index, float fadeIn, float fadeOut, float pitch, float volume) => Played.Add(index);
    }
}
