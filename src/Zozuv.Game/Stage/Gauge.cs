using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;
using Zozuv.Game.Stage.StandIns;

namespace Zozuv.Game.Stage;

/// <summary>A ghost's two-bar gauge: red for hit points, white for the time left before it charges.</summary>
public sealed class Gauge : Component
{
    public UiSprite? GaugeBack;
    public UiRect? GaugeRed, GaugeRedBack, GaugeWhite, GaugeWhiteBack;
    public float Red { get; private set; } = 1;
    public float White { get; private set; } = 1;
    public int BarWidth { get; private set; }

    public void SetRed(float value) { Red = Math.Clamp(value, 0, 1); if (GaugeRed != null) GaugeRed.Fill = Red; }
    public void SetWhite(float value) { White = Math.Clamp(value, 0, 1); if (GaugeWhite != null) GaugeWhite.Fill = White; }

    public void SetWidth(float newScale)
    {
        var w = (int)(newScale * 58);
        if (w == BarWidth) return;
        BarWidth = w;
        if (GaugeBack != null) GaugeBack.Size = new Vector2(w + 2, GaugeBack.Size.Y);
        foreach (var bar in new[] { GaugeRed, GaugeRedBack, GaugeWhite, GaugeWhiteBack })
            if (bar != null) bar.Size = new Vector2(w, bar.Size.Y);
    }
}
