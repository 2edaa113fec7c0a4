using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Tests.Hub;

/// <summary>Checks a window built on the kit's window frame: the frame's art (640 x 440) has its inner panel at
/// x 32..608 and y 110..392 (from the top), under the title band; the art is stretched to the frame's size.</summary>
static class WindowLayout
{
    static readonly HashSet<string> FrameParts = ["Frame", "Title", "TitleIcon", "CloseBtn"];

    /// <summary>Every shown control under <paramref name="body"/> (its frame, title and close button aside) lies
    /// inside the inner panel, and no two controls overlap unless one is a backdrop wholly holding the other.</summary>
    public static void AssertInsideInnerPanel(Transform body)
    {
        var frame = body.Find("Frame")!.GameObject.GetComponent<Sprite>()!;
        var (fMin, fMax) = frame.UIBounds;
        float X(float art) => fMin.X + art / 640f * (fMax.X - fMin.X);
        float Y(float art) => fMax.Y - art / 440f * (fMax.Y - fMin.Y);
        var controls = new List<(string Name, Vector2 Min, Vector2 Max)>();
        foreach (var child in body.Children)
        {
            if (FrameParts.Contains(child.GameObject.Name) || !child.GameObject.ActiveInHierarchy) continue;
            if (child.GameObject.GetComponent<Widget>() is not { } w || w.Width == 0) continue;
            var (min, max) = w.UIBounds;
            Assert.True(min.X >= X(32) && max.X <= X(608), $"{child.GameObject.Name} spans x {min.X}..{max.X}, the panel {X(32)}..{X(608)}");
            Assert.True(max.Y <= Y(110) && min.Y >= Y(392), $"{child.GameObject.Name} spans y {min.Y}..{max.Y}, the panel {Y(392)}..{Y(110)}");
            controls.Add((child.GameObject.Name, min, max));
        }
        for (var i = 0; i < controls.Count; i++)
            for (var j = i + 1; j < controls.Count; j++)
            {
                var (a, b) = (controls[i], controls[j]);
                var overlap = a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
                if (Holds(a, b) || Holds(b, a)) continue;
                Assert.False(overlap, $"{a.Name} and {b.Name} overlap");
            }
    }

    static bool Holds((string, Vector2 Min, Vector2 Max) outer, (string, Vector2 Min, Vector2 Max) inner) =>
        outer.Min.X <= inner.Min.X && outer.Min.Y <= inner.Min.Y && outer.Max.X >= inner.Max.X && outer.Max.Y >= inner.Max.Y;
}
