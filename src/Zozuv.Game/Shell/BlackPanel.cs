using System.Globalization;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Render;

namespace Zozuv.Game.Shell;

/// <summary>The full-screen black panel of screen changes; its alpha is the fade.</summary>
public sealed class BlackPanel : Component, IDrawable, IDumpInfo
{
    public float Alpha { get; set; }

    public void Draw(DrawList list, Camera2D camera)
    {
        if (Alpha <= 0) return;
        list.FullFrame(Color.Black.WithAlpha(Alpha), DrawLayers.Overlay, 0);
    }

    string? IDumpInfo.DumpText => string.Create(CultureInfo.InvariantCulture, $"alpha {Alpha:0.00}");
}
