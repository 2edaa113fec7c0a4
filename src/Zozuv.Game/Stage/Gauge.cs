using Zozuv.Engine.Core;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Stage;

/// <summary>A ghost's two-bar gauge: red for hit points, white for the time left before it charges. Each bar
/// is pinned at its left end and shortens toward it.</summary>
public sealed class Gauge : Component
{
    public Sprite? GaugeBack;
    public ColorRect? GaugeRed, GaugeRedBack, GaugeWhite, GaugeWhiteBack;
    public float Red { get; private set; } = 1;
    public float White { get; private set; } = 1;
    public int BarWidth { get; private set; }

    public void SetRed(float value) { Red = Math.Clamp(value, 0, 1); Fill(GaugeRed, Red); }
    public void SetWhite(float value) { White = Math.Clamp(value, 0, 1); Fill(GaugeWhite, White); }

    void Fill(ColorRect? bar, float amount)
    {
        if (bar != null) bar.Width = (int)MathF.Round(BarWidth * amount);
    }

    public void SetWidth(float newScale)
    {
        var w = (int)(newScale * 58);
        if (w == BarWidth) return;
        BarWidth = w;
        if (GaugeBack != null) GaugeBack.Width = w + 2;
        Place(GaugeRedBack, 1);
        Place(GaugeWhiteBack, 1);
        Place(GaugeRed, Red);
        Place(GaugeWhite, White);
    }

    void Place(ColorRect? bar, float amount)
    {
        if (bar == null) return;
        bar.Pivot = new System.Numerics.Vector2(0, 0.5f);
        var p = bar.Transform.LocalPosition;
        bar.Transform.LocalPosition = p with { X = -BarWidth / 2f };
        Fill(bar, amount);
    }
}
