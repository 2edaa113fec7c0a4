namespace Zozuv.Desktop.Rendering;

/// <summary>Where the rectangles of one atlas page go. The page's skyline is the top edge of what is packed so
/// far, as runs of equal height from left to right; a new rectangle goes where its top ends lowest (on a tie,
/// on the narrowest run, which leaves the wide ones for wide sprites). Sprites come one by one in no order of
/// size: packed on shelves, every sprite shorter than its shelf left the difference unused, and pages were
/// half empty.</summary>
sealed class Skyline
{
    readonly int width, height;
    readonly List<(int X, int Y, int Width)> runs;

    public Skyline(int width, int height)
    {
        this.width = width;
        this.height = height;
        runs = new List<(int, int, int)>(32) { (0, 0, width) };
    }

    /// <summary>Finds a place for a w x h rectangle and takes it; false when the page has none.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > width || h > height) return false;
        int best = -1, bestTop = int.MaxValue, bestRun = int.MaxValue, bestY = 0;
        for (var i = 0; i < runs.Count; i++)
        {
            if (!RestsOn(i, w, out var at)) continue;
            var top = at + h;
            if (top > height) continue;
            if (top < bestTop || (top == bestTop && runs[i].Width < bestRun))
                (best, bestTop, bestRun, bestY) = (i, top, runs[i].Width, at);
        }
        if (best < 0) return false;
        x = runs[best].X;
        y = bestY;
        Take(best, x, w, bestTop);
        return true;
    }

    /// <summary>The height a rectangle of width w starting at run i rests at (the highest run under it).</summary>
    bool RestsOn(int i, int w, out int at)
    {
        at = 0;
        var x = runs[i].X;
        if (x + w > width) return false;
        for (var j = i; j < runs.Count && runs[j].X < x + w; j++) at = Math.Max(at, runs[j].Y);
        return true;
    }

    void Take(int i, int x, int w, int top)
    {
        var end = x + w;
        // The runs the rectangle covers give way to it; a run it covers in part keeps the rest.
        var j = i;
        while (j < runs.Count && runs[j].X < end)
        {
            var r = runs[j];
            if (r.X + r.Width <= end) { runs.RemoveAt(j); continue; }
            runs[j] = (end, r.Y, r.X + r.Width - end);
            break;
        }
        runs.Insert(i, (x, top, w));
        // Neighbours of equal height are one run.
        for (var k = Math.Max(0, i - 1); k + 1 < runs.Count && k <= i;)
        {
            if (runs[k].Y == runs[k + 1].Y)
            {
                runs[k] = (runs[k].X, runs[k].Y, runs[k].Width + runs[k + 1].Width);
                runs.RemoveAt(k + 1);
                if (k < i) i--;
            }
            else k++;
        }
    }
}
