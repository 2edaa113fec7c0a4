using System.Buffers;

namespace Zozuv.Desktop.Rendering;

/// <summary>The pixel buffers that go round between the art workers and the uploads. Every worker may hold a
/// sprite's buffer at once, and a run's sprites are mostly of a few small sizes: small buffers are kept by the
/// handful, so a burst of sprites read back together takes them from here instead of leaving new ones behind.
/// The big ones (a whole-screen picture) are kept by two or three, since each is megabytes.
/// A buffer of some size that waits here holds no memory: its pages go back to the system as it comes back, and
/// the system hands out fresh ones when it is next written. The kept buffers were several megabytes that the
/// window held all through a run for the next picture to come, and the collector never frees pooled buffers.</summary>
sealed class PixelBuffers : ArrayPool<byte>
{
    /// <summary>Up to a 512 x 512 sprite.</summary>
    const int SmallBytes = 1 << 20;
    /// <summary>From this size up a waiting buffer's pages are given back; below it the call would cost more than
    /// the few pages are worth.</summary>
    public const int GiveBackFrom = 128 << 10;

    readonly ArrayPool<byte> small, big;

    public PixelBuffers(int maxBytes, int smallKept, int bigKept)
    {
        small = Create(SmallBytes, smallKept);
        big = Create(maxBytes, bigKept);
    }

    public override byte[] Rent(int minimumLength) => (minimumLength <= SmallBytes ? small : big).Rent(minimumLength);

    public override void Return(byte[] array, bool clearArray = false)
    {
        if (array.Length >= GiveBackFrom) NativeHeap.GiveBack(array);
        (array.Length <= SmallBytes ? small : big).Return(array, clearArray);
    }
}
