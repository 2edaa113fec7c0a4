using System.Runtime.InteropServices;

namespace Zozuv.Desktop.Rendering;

/// <summary>The C heap that the graphics driver keeps textures in and the SVG library its surfaces. Freed
/// blocks in the middle of it stay counted against the process until they are given back, so big blocks are
/// mapped on their own (and unmapped when freed) and the rest is trimmed after the game lets go of art.
/// Only on Linux with the GNU C library; elsewhere these do nothing.</summary>
static class NativeHeap
{
    const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    static bool missing = !OperatingSystem.IsLinux();

    /// <summary>Blocks from this size up (a texture, a drawing surface) get a mapping of their own. Setting it
    /// also stops the C library from raising the bar each time such a block is freed.</summary>
    public static void MapBlocksFrom(int bytes) => Call(() => mallopt(MmapThreshold, bytes));

    /// <summary>Gives the free memory of every arena back to the system.</summary>
    public static void Trim() => Call(() => malloc_trim(0));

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
}
