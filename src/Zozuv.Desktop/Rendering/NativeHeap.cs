using System.Runtime.InteropServices;

namespace Zozuv.Desktop.Rendering;

/// <summary>The C heap that the graphics driver keeps textures in and the SVG library its surfaces. Freed
/// blocks in the middle of it stay counted against the process until they are given back, so big blocks are
/// mapped on their own (and unmapped when freed) and the rest is trimmed after the game lets go of art.
/// Buffers of the managed heap that wait unused can give their pages back too. Only on Linux with the GNU C
/// library; elsewhere these do nothing.</summary>
static class NativeHeap
{
    const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    const int ArenaMax = -8;       // M_ARENA_MAX
    static bool missing = !OperatingSystem.IsLinux();

    /// <summary>Blocks from this size up (a texture, a drawing surface) get a mapping of their own. Setting it
    /// also stops the C library from raising the bar each time such a block is freed.</summary>
    public static void MapBlocksFrom(int bytes) => Call(() => mallopt(MmapThreshold, bytes));

    /// <summary>At most this many C heaps for all threads. Each thread that mallocs while another holds the heap
    /// otherwise gets a heap of its own, and every one of them keeps its freed blocks: the art workers' heaps
    /// added up to tens of megabytes of free but resident memory.</summary>
    public static void LimitArenas(int count) => Call(() => mallopt(ArenaMax, count));

    /// <summary>Gives the free memory of every arena back to the system.</summary>
    public static void Trim() => Call(() => malloc_trim(0));

    /// <summary>Gives the whole pages inside the buffer back to the system: it stays usable, and reads as zeros
    /// where it is not written again. For buffers that wait unused (a pool's); a large array never moves unless the
    /// collector is told to compact large objects, and if it did, the copy would only take pages again.</summary>
    public static void GiveBack(byte[] buffer)
    {
        if (missing || buffer.Length == 0) return;
        var page = (nuint)Environment.SystemPageSize;
        var pin = GCHandle.Alloc(buffer, GCHandleType.Pinned);
        try
        {
            var at = (nuint)pin.AddrOfPinnedObject();
            var start = (at + page - 1) & ~(page - 1);
            var end = (at + (nuint)buffer.Length) & ~(page - 1);
            if (end > start) madvise(start, end - start, DontNeed);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { missing = true; }
        finally { pin.Free(); }
    }

    const int DontNeed = 4; // MADV_DONTNEED: the pages are dropped at once; private memory reads as zeros after

    static void Call(Func<int> call)
    {
        if (missing) return;
        try { call(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { missing = true; }
    }

    [DllImport("libc")]
    static extern int mallopt(int param, int value);

    [DllImport("libc")]
    static extern int malloc_trim(nuint pad);

    [DllImport("libc")]
    static extern int madvise(nuint address, nuint length, int advice);
}
