using Zozuv.Engine.Render;

namespace Zozuv.Engine.Tweens;

/// <summary>Something with an alpha that fades (widgets, panels).</summary>
public interface IFadable
{
    float Alpha { get; set; }
}

/// <summary>Something with a tint colour (widgets).</summary>
public interface IColored
{
    Color Color { get; set; }
}
