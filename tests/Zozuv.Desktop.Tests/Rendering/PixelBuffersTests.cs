using System.Runtime.InteropServices;
using Zozuv.Desktop.Rendering;

namespace Zozuv.Desktop.Tests.Rendering;

public sealed class PixelBuffersTests
{
    /// <summary>A buffer back in the pool gives its whole pages back (they read as zeros: the system dropped them)
    /// and touches nothing outside them; it is handed out again, not made anew, and works as before.</summary>
    [Theory]
    [InlineData(1136 * 640 * 4)]        // a whole-screen picture
    [InlineData(300 * 280 * 4 + 100)]   // a big sprite, not a whole number of pages
    [InlineData(PixelBuffers.GiveBackFrom - 8)] // too small to bother: kept as it is
    public void A_waiting_buffer_holds_no_pages_and_comes_out_again(int size)
    {
        var pool = new PixelBuffers(16 << 20, smallKept: 2, bigKept: 2);
        var buffer = pool.Rent(size);
        buffer.AsSpan().Fill(7);
        pool.Return(buffer);
        var again = pool.Rent(size);
        Assert.Same(buffer, again);

        var pin = GCHandle.Alloc(again, GCHandleType.Pinned);
        nint at;
        try { at = pin.AddrOfPinnedObject(); }
        finally { pin.Free(); }
        var page = Environment.SystemPageSize;
        var first = (int)((page - at % page) % page);
        var end = (int)((at + again.Length) / page * page - at);
        var dropped = OperatingSystem.IsLinux() && again.Length >= PixelBuffers.GiveBackFrom;
        for (var i = 0; i < again.Length; i++)
        {
            var expect = dropped && i >= first && i < end ? 0 : 7;
            if (again[i] != expect) Assert.Fail($"byte {i} of {again.Length} is {again[i]}, not {expect} (pages {first}..{end})");
        }
        again.AsSpan().Fill(9);
        Assert.True(again.AsSpan().IndexOfAnyExcept((byte)9) < 0);
        pool.Return(again);
    }
}
