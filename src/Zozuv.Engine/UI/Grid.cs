using System.Numerics;

namespace Zozuv.Engine.UI;

public enum GridArrangement { Horizontal, Vertical }

/// <summary>Places its children in fixed cells: the first child at the origin, then along the arrangement
/// (right, or down) until <see cref="MaxPerLine"/> cells, then on the next line (down, or right).</summary>
public sealed class Grid : LayoutGroup
{
    public GridArrangement Arrangement { get; set; } = GridArrangement.Horizontal;
    public float CellWidth { get; set; } = 200;
    public float CellHeight { get; set; } = 200;
    /// <summary>Cells per line; 0 puts everything on one line.</summary>
    public int MaxPerLine { get; set; }

    public override void Reposition()
    {
        var i = 0;
        foreach (var child in Transform.Children)
        {
            if (!Places(child)) continue;
            var line = MaxPerLine > 0 ? i / MaxPerLine : 0;
            var cell = MaxPerLine > 0 ? i % MaxPerLine : i;
            var pos = Arrangement == GridArrangement.Horizontal
                ? new Vector2(cell * CellWidth, -line * CellHeight)
                : new Vector2(line * CellWidth, -cell * CellHeight);
            child.LocalPosition = new Vector3(pos, child.LocalPosition.Z);
            i++;
        }
    }
}
