using System.Numerics;

namespace Zozuv.Engine.Render;

public enum DrawKind { Sprite, Text, Rect, Circle }
public enum BlendMode { Alpha, Additive }
public enum TextAlign { Left, Center, Right }

/// <summary>A clip rectangle in design pixels (origin top-left, y down).</summary>
public readonly record struct ClipRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X <= X + Width && p.Y <= Y + Height;

    public ClipRect Intersect(ClipRect o)
    {
        var x0 = Math.Max(X, o.X); var y0 = Math.Max(Y, o.Y);
        var x1 = Math.Min(X + Width, o.X + o.Width); var y1 = Math.Min(Y + Height, o.Y + o.Height);
        return new ClipRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}

/// <summary>One thing to draw, already in design pixels of the 1136 x 640 frame (origin top-left, y down).
/// <see cref="Position"/> is where the pivot lands; <see cref="Rotation"/> is in radians, clockwise on screen.</summary>
public struct DrawItem
{
    public DrawKind Kind;
    public string? Sprite;
    public string? Text;
    public Vector2 Position;
    public Vector2 Size;
    public Vector2 Pivot;
    public float Rotation;
    public Color Color;
    public int Layer;
    public float Order;
    public BlendMode Blend;
    public ClipRect? Clip;
    public float FontSize;
    public TextAlign Align;
    /// <summary>A text item's lines, laid out before drawing; the renderer draws them as they are.</summary>
    public UI.TextLines? Lines;
    public bool FlipX;
    /// <summary>Drawn only while some sprite of the frame is not ready yet (the start curtain over a screen that
    /// is up): a window that has all of the frame's art when it draws leaves it out, so the art shows in the
    /// first frame it can, not a frame after the game learns of it.</summary>
    public bool UntilArtReady;
    internal int Seq;
}

/// <summary>Everything one frame draws, sorted by layer, then order, then submission.</summary>
public sealed class DrawList
{
    public const float Width = 1136, Height = 640;
    readonly List<DrawItem> items = new(512);
    bool sorted = true;

    public IReadOnlyList<DrawItem> Items { get { Sort(); return items; } }
    public int Count => items.Count;

    public void Clear() { items.Clear(); sorted = true; }

    public void Add(in DrawItem item)
    {
        var copy = item;
        copy.Seq = items.Count;
        items.Add(copy);
        sorted = false;
    }

    public void Sprite(string name, Vector2 center, Vector2 size, Color color, int layer, float order, float rotation = 0, ClipRect? clip = null, BlendMode blend = BlendMode.Alpha, bool flipX = false) =>
        Add(new DrawItem { Kind = DrawKind.Sprite, Sprite = name, Position = center, Size = size, Pivot = new(0.5f, 0.5f), Color = color, Layer = layer, Order = order, Rotation = rotation, Clip = clip, Blend = blend, FlipX = flipX });

    /// <summary>Laid-out text drawn at a size (the lines' own size times any scale), centred on the anchor's height.</summary>
    public void Text(UI.TextLines lines, Vector2 anchor, float fontSize, Color color, int layer, float order, TextAlign align = TextAlign.Center, ClipRect? clip = null) =>
        Add(new DrawItem { Kind = DrawKind.Text, Text = lines.Text, Lines = lines, Position = anchor, FontSize = fontSize, Color = color, Layer = layer, Order = order, Align = align, Clip = clip });

    public void Rect(Vector2 center, Vector2 size, Color color, int layer, float order, ClipRect? clip = null) =>
        Add(new DrawItem { Kind = DrawKind.Rect, Position = center, Size = size, Pivot = new(0.5f, 0.5f), Color = color, Layer = layer, Order = order, Clip = clip });

    /// <summary>A filled ellipse (a circle when the size is square), centred.</summary>
    public void Circle(Vector2 center, Vector2 size, Color color, int layer, float order, ClipRect? clip = null) =>
        Add(new DrawItem { Kind = DrawKind.Circle, Position = center, Size = size, Pivot = new(0.5f, 0.5f), Color = color, Layer = layer, Order = order, Clip = clip });

    /// <summary>A rectangle over the whole design frame (fades, curtains, backdrops).</summary>
    public void FullFrame(Color color, int layer, float order, bool untilArtReady = false) =>
        Add(new DrawItem { Kind = DrawKind.Rect, Position = new(Width / 2, Height / 2), Size = new(Width, Height), Pivot = new(0.5f, 0.5f), Color = color, Layer = layer, Order = order, UntilArtReady = untilArtReady });

    void Sort()
    {
        if (sorted) return;
        items.Sort(static (a, b) => a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq));
        sorted = true;
    }
}

/// <summary>A component that adds what it shows to the frame's draw list.</summary>
public interface IDrawable
{
    void Draw(DrawList list, Camera2D camera);
}

/// <summary>Layers of the frame, back to front.</summary>
public static class DrawLayers
{
    public const int World = 0;
    public const int Ui = 1000;
    public const int Overlay = 100000;
}
