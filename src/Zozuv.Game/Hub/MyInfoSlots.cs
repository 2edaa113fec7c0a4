using Zozuv.Engine.Core;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Hub;

/// <summary>One achievement row of the my-info window: icon, title, "count / goal", progress bar and up to
/// eight stars (the rightmost ones are used).</summary>
public sealed class AchievementSlot : Component
{
    public Sprite? Icon;
    public Label? TitleText, ValueText;
    /// <summary>The progress bar's fill; it grows from the bar's left end up to <see cref="ProgressFullWidth"/>.</summary>
    public Sprite? ScrollBar;
    public int ProgressFullWidth = 300;
    public List<Sprite> StarIcon = new();

    /// <summary>The bar's size as set (count over goal); it may pass 1, the fill stops at the bar's end.</summary>
    public float BarSize { get; private set; }

    public void SetBarSize(float size)
    {
        BarSize = size;
        if (ScrollBar == null) return;
        var shown = Math.Clamp(size, 0, 1);
        ScrollBar.Width = Math.Max(1, (int)(ProgressFullWidth * shown));
        ScrollBar.GameObject.SetActive(shown > 0);
    }
}

/// <summary>One entry of the motion album; the entry's own sprite is its frame.</summary>
public sealed class AlbumSlot : Component
{
    public GameObject? NewIcon, Star;
    public Sprite? Icon, Frame;
    public Label? StarText, TitleText, DescText;
}
