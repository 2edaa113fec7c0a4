using System.Buffers;
using Zozuv.Engine.Logging;
using Zozuv.Engine.Storage;

namespace Zozuv.Desktop.Rendering;

public sealed partial class SpriteStore
{
    void Work()
    {
        using var raster = new SvgRaster();
        if (warmUp)
        {
            try { raster.WarmUp(); }
            catch (Exception e) { log.Warn($"The SVG library did not start cleanly ({e.Message})."); }
        }
        while (true)
        {
            Art a;
            bool wasIdle = false, lastIdle = false;
            lock (gate)
            {
                if (!stopping && !HasWork)
                {
                    raster.Trim(); // idle: give the surface back
                    wasIdle = true;
                    lastIdle = ++idle == workerCount;
                }
            }
            // The last worker to run out of work gives the C heap back what the library freed.
            if (lastIdle) NativeHeap.Trim();
            lock (gate)
            {
                while (!stopping && !HasWork) Monitor.Wait(gate);
                if (wasIdle) idle--;
                if (stopping) return;
                a = urgent.Count > 0 ? urgent.Dequeue() : wanted.Count > 0 ? wanted.Dequeue() : mayShow.Count > 0 ? mayShow.Dequeue() : prepare.Dequeue();
            }
            if (Interlocked.CompareExchange(ref a.Taken, 1, 0) != 0) continue; // another thread has it
            try { Make(a, raster); }
            finally { Volatile.Write(ref a.Taken, 0); }
            // Asked for while this thread was only filling the cache: it is made again, for the screen.
            if (a.Wanted && !a.Failed && Volatile.Read(ref a.Pixels) == null && !a.Queued) Ask(a, urgent, again: true);
        }
    }

    /// <summary>Under the gate: whether a worker has something to do now.</summary>
    bool HasWork => urgent.Count > 0 || wanted.Count > 0 || fillOpen && (mayShow.Count > 0 || prepare.Count > 0);

    /// <summary>Makes the art's pixels (from the cache, else from its file) when a screen wants them; otherwise
    /// only makes sure the cache holds them. Runs on the thread that holds the art.</summary>
    void Make(Art a, SvgRaster raster)
    {
        if (Volatile.Read(ref a.Pixels) != null || a.Failed) return;
        if (a.Scale <= 0) a.Scale = StartScale;
        var scale = a.Scale;
        // The art file is read only to name its cache entry (once per size) or to draw it: a sprite read back
        // from the cache during a run does not touch it.
        var svg = new SvgFile(a.File);
        try
        {
            if (a.Entry == null || a.CacheScale != scale)
            {
                if (!svg.Load(out var why)) { Fail(a, why); return; }
                a.CacheScale = scale;
                a.Entry = cacheFolder == null ? null
                    : new FileInfo(Path.Combine(cacheFolder, ArtCacheFile.KeyOf(svg.Bytes, SvgRaster.Settings + "; x" + scale.ToString("F2", System.Globalization.CultureInfo.InvariantCulture)) + ".px"));
            }
            Make(a, raster, ref svg, scale);
        }
        finally { svg.Dispose(); }
    }

    /// <summary>An art file's bytes in a rented buffer, read when first needed.</summary>
    struct SvgFile(string path) : IDisposable
    {
        /// <summary>Art files are small drawings; a bigger one is refused rather than read whole.</summary>
        const long MaxBytes = 16 << 20;

        byte[]? file;
        int length;

        public readonly ArraySegment<byte> Bytes => new(file!, 0, length);

        public bool Load(out string why)
        {
            why = "";
            if (file != null) return true;
            try
            {
                // The same rules as every other file the game reads: a regular file, of sane size.
                SafeFile.CheckReadable(path, MaxBytes);
                var size = new FileInfo(path).Length;
                var into = ArrayPool<byte>.Shared.Rent((int)size);
                length = ArtCacheFile.ReadWhole(path, into, (int)size);
                if (length < 0) { ArrayPool<byte>.Shared.Return(into); throw new IOException("the file changed or could not be read"); }
                file = into;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                why = e.Message;
                return false;
            }
        }

        public void Dispose()
        {
            if (file != null) ArrayPool<byte>.Shared.Return(file);
            file = null;
        }
    }

    void Make(Art a, SvgRaster raster, ref SvgFile svg, float scale)
    {
        if (!a.Wanted)
        {
            if (a.OnDisk) return;
            if (a.Entry != null && ArtCacheFile.LooksWhole(a.Entry, out var cw0, out var ch0))
            {
                a.BigHint = IsBig(cw0, ch0);
                MarkPrepared(a);
                return;
            }
            if (!Rasterise(a, raster, ref svg, scale, out var px, out var w, out var h)) return;
            a.BigHint = IsBig(w, h);
            // The entry is written before the pixels go to the main thread, which hands the buffer on after uploading.
            var wantedNow = a.Wanted;
            Store(a, px, w, h, keep: wantedNow);
            if (wantedNow) Publish(a, px, w, h);
            return;
        }
        // A big picture that no frame shows yet is only made sure of on disk: reading its pixels just to drop
        // them would cost a buffer of its whole size, several at once when a screen asks for many.
        if (!a.Urgent && a.Entry != null && ArtCacheFile.LooksWhole(a.Entry, out var lw, out var lh) && IsBig(lw, lh)
            && !KeepFor(a, lw, lh))
        {
            MarkPrepared(a);
            return;
        }
        if (a.Entry != null && ArtCacheFile.Read(a.Entry, out var cw, out var ch) is { } cached)
        {
            if (StartTrace.On && IsBig(cw, ch)) StartTrace.Mark($"read {Path.GetFileNameWithoutExtension(a.File)} {cw}x{ch}");
            MarkPrepared(a);
            if (KeepFor(a, cw, ch)) Publish(a, cached, cw, ch);
            else Buffers.Return(cached);
            return;
        }
        if (!Rasterise(a, raster, ref svg, scale, out var pixels, out var width, out var height)) return;
        var keep = KeepFor(a, width, height);
        Store(a, pixels, width, height, keep);
        if (keep) Publish(a, pixels, width, height);
    }

    /// <summary>A big picture a screen asked for, that no frame shows yet, only goes to the cache: it is loaded
    /// when it shows, unless the game said it shows soon or it is one of the first screen's few.</summary>
    bool KeepFor(Art a, int w, int h)
    {
        a.BigHint = IsBig(w, h);
        if (!a.BigHint || a.Urgent || a.Soon) return true;
        if (a.FirstScreen && (a.FirstScreenKept || Interlocked.Decrement(ref firstScreenKeeps) >= 0)) return a.FirstScreenKept = true;
        a.Wanted = false;
        return false;
    }

    bool Rasterise(Art a, SvgRaster raster, ref SvgFile svg, float scale, out byte[] pixels, out int w, out int h)
    {
        pixels = [];
        w = h = 0;
        if (!svg.Load(out var why))
        {
            Fail(a, why);
            return false;
        }
        try
        {
            var soon = a.Wanted || a.Urgent;
            pixels = raster.Render(svg.Bytes, scale, out w, out h, soon);
            a.AtLimit = raster.AtLimit;
            if (StartTrace.On) StartTrace.Mark($"drew {Path.GetFileNameWithoutExtension(a.File)} {w}x{h} in {(soon ? SvgRaster.StripsFor(w, h) : 1)} strip(s)");
            return true;
        }
        catch (Exception e)
        {
            Fail(a, e.Message);
            pixels = [];
            w = h = 0;
            return false;
        }
    }

    /// <summary>Writes the cache entry. The pixels stay for the screen when it wants them; otherwise
    /// their buffer goes back to the pool.</summary>
    void Store(Art a, byte[] pixels, int w, int h, bool keep)
    {
        if (a.Entry != null)
        {
            try { ArtCacheFile.Write(a.Entry.FullName, w, h, pixels); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.WarnOnce("artcache", $"The art cache could not be written ({e.Message}); art is drawn from its files.");
            }
        }
        // A published buffer belongs to the main thread now; it must not be read after that.
        if (!keep) Buffers.Return(pixels);
        MarkPrepared(a);
    }

    void Publish(Art a, byte[] pixels, int w, int h)
    {
        a.BigHint = IsBig(w, h);
        a.Flat = IsFlat(pixels, w, h);
        lock (gate)
        {
            a.Width = w;
            a.Height = h;
            a.Pixels = pixels;
            Monitor.PulseAll(gate);
        }
        Hand(a);
    }

    /// <summary>Every pixel the same (a plain backdrop square, say): drawn at any size it looks the same, so it is
    /// never made again bigger.</summary>
    internal static bool IsFlat(byte[] pixels, int w, int h)
    {
        var all = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.AsSpan(0, w * h * 4));
        return all.Length > 0 && all.IndexOfAnyExcept(all[0]) < 0;
    }

    /// <summary>Queues the art for the main thread. The flag stands in for searching the queue, which would cost
    /// a new queue segment each time.</summary>
    void Hand(Art a)
    {
        a.Queued = true;
        made.Enqueue(a);
    }

    void MarkPrepared(Art a)
    {
        if (a.OnDisk) return;
        a.OnDisk = true;
        Interlocked.Increment(ref prepared);
    }

    void Fail(Art a, string why)
    {
        log.WarnOnce("svg:" + a.File, $"Sprite file {Path.GetFileName(a.File)} could not be drawn ({why}); drawing a placeholder.");
        lock (gate)
        {
            a.Failed = true;
            Monitor.PulseAll(gate);
        }
        MarkPrepared(a);
        Hand(a);
    }

    void Ask(Art a, Queue<Art> queue, bool again)
    {
        if (!again) { Ask(a, queue); return; }
        lock (gate)
        {
            queue.Enqueue(a);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>The cache folder inside the data folder, made if needed; none (art drawn from its files every
    /// start) when it is a link or cannot be made.</summary>
    static string? UsableCacheFolder(string? folder, GameLog log)
    {
        if (folder == null) return null;
        try
        {
            var info = new DirectoryInfo(folder);
            if (info.Exists && info.LinkTarget != null)
            {
                log.Warn($"The art cache {folder} is a link; it is not used.");
                return null;
            }
            if (File.Exists(folder)) File.Delete(folder);
            Directory.CreateDirectory(folder);
            ArtCacheFile.RemoveLeftovers(folder);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"The art cache {folder} cannot be used ({e.Message}); art is drawn from its files.");
            return null;
        }
    }
}
