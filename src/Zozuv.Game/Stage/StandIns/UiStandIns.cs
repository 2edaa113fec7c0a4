/*
 * Draws the stage's sprites, bars and labels in UI space. Each widget works out its own alpha and
 * screen centre through UiWidget, then adds itself to the draw list on the UI layer raised by its
 * Depth, skipping the call when nothing would show. UILabel_SmoothValue draws nothing: its Update
 * rewrites the text of the UiLabel it is given.
 */
using System.Globalization;
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;

namespace Zozuv.Game.Stage.StandIns;

/// <summary>Alpha for a whole UI subtree (the kit's panel alpha).</summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set; } = 1f;
}

/// <summary>Base of the stand-in UI widgets: positions are UI space (origin at the frame centre, y up).</summary>
public abstract class UiWidget : Component, IDrawable
{
    public int Depth { get; set; }
    public Color Color { get; set; } = Color.White;
    public float Alpha { get; set; } = 1f;

    protected float FinalAlpha
    {
        get
        {
            var a = Alpha * Color.A;
            // The walk starts at the widget's own object, so a group there counts too. Groups
            // multiply: two nested ones at 0.5 leave a quarter of the widget's alpha.
            for (var t = Transform; t != null; t = t.Parent)
            {
                var g = t.GameObject.GetComponent<UiGroup>();
                if (g != null) a *= g.Alpha;
            }
            return a;
        }
    }

    protected Vector2 ScreenCenter { get { var p = Transform.Position; return Camera2D.UiToScreen(new Vector2(p.X, p.Y)); } }
    public abstract void Draw(DrawList list, Camera2D camera);
}

public sealed class UiSprite : UiWidget
{
    public string SpriteName { get; set; } = "";
    public Vector2 Size { get; set; } = new(64, 64);

    public override void Draw(DrawList list, Camera2D camera)
    {
        var a = FinalAlpha;
        if (SpriteName.Length == 0 || a <= 0) return;
        var s = Transform.LossyScale;
        list.Sprite(SpriteName, ScreenCenter, new Vector2(Size.X * MathF.Abs(s.X), Size.Y * MathF.Abs(s.Y)), Color.WithAlpha(a),
            DrawLayers.Ui + Depth, 0, -Transform.RotationZ * MathF.PI / 180f);
    }
}

public sealed class UiRect : UiWidget
{
    public Vector2 Size { get; set; } = new(64, 8);
    /// <summary>0 .. 1 of the width filled from the left (a slider's bar).</summary>
    public float Fill { get; set; } = 1f;

    public override void Draw(DrawList list, Camera2D camera)
    {
        var a = FinalAlpha;
        if (a <= 0 || Fill <= 0) return;
        var s = Transform.LossyScale;
        var w = Size.X * MathF.Abs(s.X);
        var fw = w * Math.Clamp(Fill, 0, 1);
        var c = ScreenCenter;
        // The rectangle is placed by its centre, so the centre shifts as the bar fills to keep the
        // left edge still. With a width of 100 centred on 200, a fill of 0.25 is 25 wide, centred
        // on 162.5, and spans 150 to 175.
        list.Rect(new Vector2(c.X - w / 2 + fw / 2, c.Y), new Vector2(fw, Size.Y * MathF.Abs(s.Y)), Color.WithAlpha(a), DrawLayers.Ui + Depth, 0);
    }
}

public sealed class UiLabel : UiWidget
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public Color? Outline { get; set; }

    public override void Draw(DrawList list, Camera2D camera)
    {
        var a = FinalAlpha;
        if (Text.Length == 0 || a <= 0) return;
        var size = FontSize * MathF.Abs(Transform.LossyScale.Y);
        var c = ScreenCenter;
        // The outline is a second copy of the text, 3 lower and ordered before it. Its alpha
        // includes the text's own, so both fade together.
        if (Outline is Color o) list.Text(Text, c + new Vector2(0, 3), size, o.WithAlpha(a * o.A), DrawLayers.Ui + Depth, -0.5f, Align);
        list.Text(Text, c, size, Color.WithAlpha(a), DrawLayers.Ui + Depth, 0, Align);
    }
}

/// <summary>Stand-in for the counting label: counts a number up to a target over a time, as "#,##0".</summary>
public sealed class UILabel_SmoothValue : Component
{
    public UiLabel? Label;
    long from, target;
    float duration, t;
    bool running;
    string format = "#,##0";

    /// <summary>Starts a count; refuses (false) one whose start and target equal the previous request's.</summary>
    public bool PlaySmoothValue(long start, long end, float seconds, string fmt = "#,##0")
    {
        // Only a running count refuses a repeat; once it has ended, the same numbers start it
        // again.
        if (running && start == from && end == target) return false;
        from = start; target = end; duration = Math.Max(0.0001f, seconds); t = 0; running = true; format = fmt;
        return true;
    }

    public long Target => target;

    protected override void Update()
    {
        // Time stands still while there is no label, so a count begun early plays in full once one
        // is set.
        if (!running || Label == null) return;
        t += Time.DeltaTime;
        var k = Math.Clamp(t / duration, 0, 1);
        // Double keeps large differences from losing units to float rounding. Counting 0 to 1000
        // over 2 seconds shows 250 after half a second.
        var v = from + (long)((target - from) * (double)k);
        Label.Text = v.ToString(format, CultureInfo.InvariantCulture);
        if (k >= 1) running = false;
    }
}
