using System.Numerics;
using Zozuv.Engine.Core;

namespace Zozuv.Engine.UI;

/// <summary>Lays its children out in rows and columns by their own sizes (the widgets under each child):
/// left to right, then down; each column as wide as its widest cell, each row as tall as its tallest.
/// The top-left of the first cell sits at the table's origin.</summary>
public sealed class Table : LayoutGroup
{
    /// <summary>Cells per row; 0 puts every child in one column.</summary>
    public int Columns { get; set; }
    public Vector2 Padding { get; set; }

    public override void Reposition()
    {
        // A hidden table cannot measure its cells (the widgets of a hidden hierarchy are not found), and would
        // pile every row on the first: it lays out in the first late update once it shows.
        if (!GameObject.ActiveInHierarchy)
        {
            RepositionNow = true;
            return;
        }
        var cells = new List<(Transform T, Vector2 Min, Vector2 Max)>();
        foreach (var child in Transform.Children)
        {
            if (!Places(child)) continue;
            var (min, max) = LocalBounds(child);
            cells.Add((child, min, max));
        }
        var cols = Columns > 0 ? Columns : 1;
        var rows = (cells.Count + cols - 1) / cols;
        var colWidth = new float[cols];
        var rowHeight = new float[Math.Max(1, rows)];
        for (var i = 0; i < cells.Count; i++)
        {
            var size = cells[i].Max - cells[i].Min;
            colWidth[i % cols] = MathF.Max(colWidth[i % cols], size.X);
            rowHeight[i / cols] = MathF.Max(rowHeight[i / cols], size.Y);
        }
        var y = 0f;
        for (var r = 0; r < rows; r++)
        {
            var x = 0f;
            for (var c = 0; c < cols; c++)
            {
                var i = r * cols + c;
                if (i >= cells.Count) break;
                var (t, min, max) = cells[i];
                // Place the cell's top-left corner at the cursor.
                t.LocalPosition = new Vector3(x + Padding.X - min.X, y - Padding.Y - max.Y, t.LocalPosition.Z);
                x += colWidth[c] + Padding.X * 2;
            }
            y -= rowHeight[r] + Padding.Y * 2;
        }
    }

    /// <summary>The bounds of every widget under a child, in that child's own space (without its position).</summary>
    static (Vector2 Min, Vector2 Max) LocalBounds(Transform child)
    {
        var any = false;
        Vector2 min = default, max = default;
        foreach (var w in child.GameObject.GetComponentsInChildren<Widget>())
        {
            var (a, b) = w.UIBounds;
            var la = child.InverseTransformPoint(new Vector3(a, 0));
            var lb = child.InverseTransformPoint(new Vector3(b, 0));
            var s = child.LocalScale;
            var lo = new Vector2(MathF.Min(la.X, lb.X) * s.X, MathF.Min(la.Y, lb.Y) * s.Y);
            var hi = new Vector2(MathF.Max(la.X, lb.X) * s.X, MathF.Max(la.Y, lb.Y) * s.Y);
            if (!any) { min = lo; max = hi; any = true; }
            else { min = Vector2.Min(min, lo); max = Vector2.Max(max, hi); }
        }
        return (min, max);
    }
}
