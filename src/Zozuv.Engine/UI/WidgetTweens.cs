using System.Numerics;
using Zozuv.Engine.Render;
using Zozuv.Engine.Tweens;

namespace Zozuv.Engine.UI;

/// <summary>Moves its object's local position between From and To.</summary>
public sealed class TweenPosition : UITweener
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }
    protected override void Apply(float a) => Transform.LocalPosition = From + (To - From) * a;
}

/// <summary>Scales its object between From and To.</summary>
public sealed class TweenScale : UITweener
{
    public Vector3 From { get; set; } = Vector3.One;
    public Vector3 To { get; set; } = Vector3.One;
    protected override void Apply(float a) => Transform.LocalScale = From + (To - From) * a;
}

/// <summary>Fades the panel on its object, or else its widget (alpha multiplies into everything below).</summary>
public sealed class TweenAlpha : UITweener
{
    IFadable? target;
    public float From { get; set; } = 1f;
    public float To { get; set; } = 1f;
    public IFadable? Target
    {
        get => target ??= (IFadable?)GameObject.GetComponent<Panel>() ?? GameObject.GetComponent<Widget>();
        set => target = value;
    }
    protected override void Apply(float a) { if (Target is { } t) t.Alpha = From + (To - From) * a; }
}

/// <summary>Tints the widget on its object between From and To.</summary>
public sealed class TweenColor : UITweener
{
    IColored? target;
    public Color From { get; set; } = Color.White;
    public Color To { get; set; } = Color.White;
    public IColored? Target
    {
        get => target ??= GameObject.GetComponent<Widget>();
        set => target = value;
    }
    protected override void Apply(float a)
    {
        if (Target is { } t) t.Color = new Color(From.R + (To.R - From.R) * a, From.G + (To.G - From.G) * a, From.B + (To.B - From.B) * a, From.A + (To.A - From.A) * a);
    }
}
