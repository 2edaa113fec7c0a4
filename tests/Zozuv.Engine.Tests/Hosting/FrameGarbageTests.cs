using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Input;
using Zozuv.Engine.Physics;
using Zozuv.Engine.Render;

namespace Zozuv.Engine.Tests.Hosting;

/// <summary>A frame of the engine itself, taps and drawing included, makes no garbage once running.</summary>
[Collection(MeasuresGarbage.Name)]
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

        // Garbage made every frame shows in every window of 100; a shared pool trimmed by a collection that
        // another test's work set off may cost one window a refill, so the quietest of three windows counts.
        var bytes = long.MaxValue;
        for (var window = 0; window < 3 && bytes > 0; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++) TapFrames();
            bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(tapped.Clicks >= 120 && tapped.Downs == tapped.Clicks && tapped.Ups == tapped.Clicks);
        Assert.Equal(1, host.DrawList.Count);
        Assert.Equal(0, bytes);
    }
}
