using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Tweens;

namespace Zozuv.Engine.UI;

/// <summary>A group of widgets drawn together: its depth orders it among the other panels, its alpha
/// multiplies into everything below it, and with clipping on, its widgets (and those of panels inside it)
/// show only inside its clip rectangle. Panels nest. See <see cref="DrawSlot"/> for the layering scheme.</summary>
public sealed class Panel : Component, IFadable
{
    public const int MinDepth = -999, MaxDepth = 98999;

    public int Depth { get; set; }
    public float Alpha { get; set; } = 1f;
    public bool Clipping { get; set; }
    /// <summary>Centre of the clip rectangle in the panel's local space.</summary>
    public Vector2 ClipCenter { get; set; }
    public Vector2 ClipSize { get; set; } = new(DrawList.Width, DrawList.Height);
    /// <summary>Added to the clip centre; a scroll view moves it against its own motion so the visible window stays put.</summary>
    public Vector2 ClipOffset { get; set; }

    public Panel? ParentPanel => GameObject.Transform.Parent?.GameObject.GetComponentInParent<Panel>();

    public float FinalAlpha => UIMath.InheritedAlpha(GameObject);

    public int Layer => DrawLayers.Ui + Math.Clamp(Depth, MinDepth, MaxDepth);

    /// <summary>The clip rectangle in UI space (centre origin, y up), or null without clipping.</summary>
    public (Vector2 Min, Vector2 Max)? UIClip
    {
        get
        {
            if (!Clipping) return null;
            var c = ClipCenter + ClipOffset;
            var a = Transform.TransformPoint(new Vector3(c - ClipSize / 2, 0));
            var b = Transform.TransformPoint(new Vector3(c + ClipSize / 2, 0));
            return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
        }
    }

    /// <summary>The clip in screen pixels: this panel's own intersected with every clipping panel above it.</summary>
    public ClipRect? ScreenClip
    {
        get
        {
            ClipRect? clip = null;
            for (var p = this; p != null; p = p.ParentPanel)
            {
                if (p.UIClip is not { } r) continue;
                var tl = UICamera.UIToScreen(new Vector2(r.Min.X, r.Max.Y));
                var own = new ClipRect(tl.X, tl.Y, r.Max.X - r.Min.X, r.Max.Y - r.Min.Y);
                clip = clip is { } c ? c.Intersect(own) : own;
            }
            return clip;
        }
    }

    /// <summary>Whether a UI point is inside this panel's clip and every clip above it (always true without clipping).</summary>
    public bool ClipContains(Vector2 ui)
    {
        if (ScreenClip is not { } c) return true;
        return c.Contains(UICamera.UIToScreen(ui));
    }

    /// <summary>The layer, order, clip and alpha a widget of this panel draws with.</summary>
    public DrawSlot GetDrawSlot(Widget widget) => new(Layer, widget.Depth, ScreenClip, widget.FinalAlpha);

    /// <summary>The slot for something that is not a widget, at a chosen depth (alpha of this panel).</summary>
    public DrawSlot GetDrawSlot(float depth) => new(Layer, depth, ScreenClip, FinalAlpha);
}
