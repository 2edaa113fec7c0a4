namespace Zozuv.Desktop.Rendering;

// Big pictures the game says show soon (the next level's background, the story's next picture): a screen's
// preload keeps its big pictures only on disk, so without a word ahead the frame that first shows one would
// read, inflate and upload megabytes. Told ahead, a worker reads and inflates the pixels, which wait in memory;
// the frame that shows the picture only uploads them.
public sealed partial class SpriteStore
{
    /// <summary>Held pixels are megabytes each: only this many pictures wait at once, the oldest told goes first.</summary>
    internal const int MaxSoon = 2;
    /// <summary>A picture told to show soon that has not shown for this long (a level played on and on, a run
    /// left) is let go; it is read again when it shows.</summary>
    internal const int KeepSoonFrames = 60 * 60;

    /// <summary>The pictures told to show soon whose pixels wait in memory or are on their way.</summary>
    public int SoonCount => soon.Count;

    /// <summary>Of those, the ones whose pixels are in memory.</summary>
    internal int HeldCount
    {
        get
        {
            lock (gate) return soon.Count(a => a.Pixels != null);
        }
    }

    /// <summary>Whether the sprite's pixels wait in memory for their upload.</summary>
    internal bool HoldsPixels(string name)
    {
        if (!arts.TryGetValue(name, out var a)) return false;
        lock (gate) return a.Pixels != null;
    }

    /// <summary>Main thread: makes the sprite's pixels ready in memory ahead of the frame that shows it.</summary>
    public void Prepare(string name)
    {
        if (!arts.TryGetValue(name, out var a) || a.Region != null || a.Failed) return;
        a.SoonUntil = frame + KeepSoonFrames;
        if (a.Soon) return;
        a.Soon = true;
        soon.Add(a);
        if (soon.Count > MaxSoon) LetGoSoon(soon[0]);
        Ask(a, wanted);
    }

    /// <summary>Uploads a picture's held pixels, if they have come (the frame that first shows it).</summary>
    void UploadHeld(Art a)
    {
        if (a.Region == null && Volatile.Read(ref a.Pixels) != null) Upload(a);
    }

    void LetGoStaleSoon()
    {
        for (var i = soon.Count - 1; i >= 0; i--)
            if (frame > soon[i].SoonUntil) LetGoSoon(soon[i]);
    }

    /// <summary>The picture is no longer kept ready: its pixels go back to the pool (or will when they come),
    /// unless a frame has asked for it meanwhile.</summary>
    void LetGoSoon(Art a)
    {
        soon.Remove(a);
        a.Soon = false;
        if (a.Urgent || a.Region != null) return;
        a.Wanted = false;
        DropPixels(a);
    }

    void DropPixels(Art a)
    {
        byte[]? pixels;
        lock (gate)
        {
            pixels = a.Pixels;
            a.Pixels = null;
        }
        if (pixels != null) Buffers.Return(pixels);
    }
}
