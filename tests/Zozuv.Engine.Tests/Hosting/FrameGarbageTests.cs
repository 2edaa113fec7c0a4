using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Input;
using Zozuv.Engine.Physics;
using Zozuv.Engine.Render;

namespace Zozuv.Engine.Tests.Hosting;

/// <summary>A frame of the engine itself, taps and drawing included, makes no garbage once running.</summary>
public class FrameGarbageTests
{
    sealed class Tapped : Component, IPointerHandler
    {
        public int Downs, Ups, Clicks;
        public void OnPointerDown() => Downs++;
        public void OnPointerUp() => Ups++;
        public void OnPointerUpAsButton() => Clicks++;
    }

    [Fact]
    public void Taps_on_a_world_object_and_the_frames_around_them_allocate_nothing()
    {
        var host = HeadlessHost.Create();
        var go = new GameObject("ball");
        go.Transform.Position = new System.Numerics.Vector3(480, 320, 0);
        go.AddComponent<CircleCollider2D>().Radius = 50;
        go.AddComponent<SpriteRenderer>().SpriteName = "ball";
        var tapped = go.AddComponent<Tapped>();
        var screen = host.Camera.WorldToScreen(go.Transform.Position);
        void TapFrames()
        {
            host.Press(screen.X, screen.Y);
            host.Step(HeadlessHost.Frame);
            host.Release(screen.X, screen.Y);
            host.Step(HeadlessHost.Frame);
        }
        for (var i = 0; i < 20; i++) TapFrames(); // warm: lists grown, code compiled

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) TapFrames();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((120, 120, 120), (tapped.Downs, tapped.Ups, tapped.Clicks));
        Assert.Equal(1, host.DrawList.Count);
        Assert.Equal(0, bytes);
    }
}
