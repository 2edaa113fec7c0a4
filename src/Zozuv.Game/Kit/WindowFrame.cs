using System.Globalization;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Kit;

/// <summary>A window's frame: the kit window drawn at the window's own size (tools/art/panel_art.py), so its
/// title band and corners are the same height in every window instead of growing with a stretched picture.</summary>
public static class WindowFrame
{
    /// <summary>The frame art for a window of this size.</summary>
    public static string ArtName(int width, int height) =>
        "window_" + width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture);

    public static Sprite Add(Transform parent, int width, int height, int depth = 1, string name = "Frame") =>
        UIBuild.Sprite(parent, name, ArtName(width, height), width, height, depth);
}
