using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Tweens;

namespace Zozuv.Engine.UI;

/// <summary>A rectangle of the UI: size, pivot, depth and colour. The base draws nothing (a layout box);
/// <see cref="Sprite"/>, <see cref="Label"/> and <see cref="ColorRect"/> draw. Alpha multiplies down the tree:
/// a widget shows at its own alpha times that of every widget and panel above it.</summary>
public class Widget : Component, IFadable, IColored
{
    public int Width { get; set; } = 100;
    public int Height { get; set; } = 100;
    /// <summary>Where the object's position sits in the rectangle: (0, 0) bottom-left, (0.5, 0.5) centre, y up.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Draw order inside the panel: higher draws on top.</summary>
    public int Depth { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>Taps on this widget stop here even though it has no button (window backdrops).</summary>
    public bool BlocksInput { get; set; }
    /// <summary>A multiplier set by a button for its hover, press and disabled looks; the game's own colour stays in <see cref="Color"/>.</summary>
    public Color StateTint { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public Vector2 Size => new(Width, Height);

    /// <summary>The panel this widget draws in: the nearest one on its object or above.</summary>
    public Panel? Panel => GameObject.GetComponentInParent<Panel>();

    /// <summary>Own alpha times the alpha of every widget and panel above it.</summary>
    public float FinalAlpha => Alpha * UIMath.InheritedAlpha(GameObject);

    /// <summary>The rectangle in this object's local space (before its transform).</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var min = new Vector2(-Pivot.X * Width, -Pivot.Y * Height);
            return (min, min + new Vector2(Width, Height));
        }
    }

    /// <summary>The centre of the rectangle in UI space.</summary>
    public Vector2 UICenter
    {
        get
        {
            var (min, max) = LocalRect;
            var c = (min + max) / 2;
            var w = Transform.TransformPoint(new Vector3(c, 0));
            return new Vector2(w.X, w.Y);
        }
    }

    /// <summary>Whether a UI-space point lies inside the rectangle.</summary>
    public bool Contains(Vector2 ui)
    {
        // A widget squashed flat (a row or button still waiting to pop in) covers nothing.
        var scale = Transform.LossyScale;
        if (scale.X == 0 || scale.Y == 0) return false;
        var local = Transform.InverseTransformPoint(new Vector3(ui, 0));
        var (min, max) = LocalRect;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    /// <summary>Corners of the rectangle in UI space (bottom-left, top-right), ignoring rotation.</summary>
    public (Vector2 Min, Vector2 Max) UIBounds
    {
        get
        {
            var (min, max) = LocalRect;
            var a = Transform.TransformPoint(new Vector3(min, 0));
            var b = Transform.TransformPoint(new Vector3(max, 0));
            return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
        }
    }

    /// <summary>Adds what the widget shows; <paramref name="slot"/> tells the layer, order, clip and alpha to use.</summary>
    protected internal virtual void DrawWidget(DrawList list, in DrawSlot slot) { }

    /// <summary>The colour to draw with: colour times button tint, alpha from the slot.</summary>
    protected Color DrawColor(in DrawSlot slot) => (Color * StateTint) with { A = slot.Alpha * StateTint.A };

    /// <summary>Screen centre, screen size and clockwise radians of the rectangle, as the draw list wants them.</summary>
    protected (Vector2 Center, Vector2 Size, float Rotation) ScreenBox()
    {
        var s = Transform.LossyScale;
        var size = new Vector2(Width * MathF.Abs(s.X), Height * MathF.Abs(s.Y));
        return (UICamera.UIToScreen(UICenter), size, -Transform.RotationZ * MathF.PI / 180f);
    }
}

internal static class UIMath
{
    /// <summary>The product of the alphas of the widgets and panels above (and the panel on the object itself).</summary>
    public static float InheritedAlpha(GameObject go)
    {
        var a = 1f;
        foreach (var c in go.Components)
            if (c is Panel p && !c.IsDestroyed) a *= p.Alpha;
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
        {
            foreach (var c in t.GameObject.Components)
            {
                if (c.IsDestroyed) continue;
                if (c is Panel p) a *= p.Alpha;
                else if (c is Widget w) a *= w.Alpha;
            }
            if (t.GameObject.GetComponent<UIRoot>() != null) break;
        }
        return a;
    }
}
