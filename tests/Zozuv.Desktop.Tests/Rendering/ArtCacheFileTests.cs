using Zozuv.Desktop.Rendering;

namespace Zozuv.Desktop.Tests.Rendering;

public sealed class ArtCacheFileTests : IDisposable
{
    readonly TempFolder temp = new();
    public void Dispose() => temp.Dispose();

    string Entry => Path.Combine(temp.Path, "entry.px");

    static byte[] Pixels(int w, int h)
    {
        var px = new byte[w * h * 4];
        for (var i = 0; i < px.Length; i++) px[i] = (byte)(i * 7 % 251);
        return px;
    }

    [Fact]
    public void An_entry_reads_back_the_pixels_written_and_its_size()
    {
        var px = Pixels(37, 21);
        ArtCacheFile.Write(Entry, 37, 21, px);

        var back = ArtCacheFile.Read(Entry, out var w, out var h);
        Assert.NotNull(back);
        Assert.Equal((37, 21), (w, h));
        Assert.Equal(px, back.AsSpan(0, px.Length).ToArray());
        Assert.True(ArtCacheFile.LooksWhole(Entry, out var hw, out var hh));
        Assert.Equal((37, 21), (hw, hh));
        Assert.Empty(Directory.GetFiles(temp.Path, "*.tmp"));
    }

    [Fact]
    public void Reading_an_entry_again_and_again_leaves_almost_nothing_behind()
    {
        // Sprites come back from the cache while a run plays: neither the deflated bytes nor the pixels may cost
        // a new buffer per read (this entry's pixels are 64 KB, its file a few KB).
        var px = Pixels(128, 128);
        ArtCacheFile.Write(Entry, 128, 128, px);
        var entry = new FileInfo(Entry);
        long ReadBack()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var back = ArtCacheFile.Read(entry, out var w, out _);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(128, w);
            Assert.Equal(px, back.AsSpan(0, px.Length).ToArray());
            SpriteStore.Buffers.Return(back!);
            return bytes;
        }
        ReadBack();
        // The middle read counts: a buffer made per read shows in every one, while a one-off (the shared pool
        // topped up for a test running beside this one) does not.
        var reads = Enumerable.Range(0, 21).Select(_ => ReadBack()).Order().ToArray();
        Assert.True(reads[10] <= 512, $"{reads[10]} bytes for a typical read (all: {string.Join(", ", reads)})");
        Assert.True(ArtCacheFile.LooksWhole(entry, out _, out _));
    }

    public static TheoryData<string, Action<string>> Damage => new()
    {
        { "cut short", f => { var b = File.ReadAllBytes(f); File.WriteAllBytes(f, b[..^5]); } },
        { "a payload byte flipped", f => { var b = File.ReadAllBytes(f); b[^3] ^= 0x40; File.WriteAllBytes(f, b); } },
        { "not an entry", f => File.WriteAllText(f, "<svg xmlns='http://www.w3.org/2000/svg'/> and more text than a header") },
        { "a size past the limit", f => { var b = File.ReadAllBytes(f); BitConverter.TryWriteBytes(b.AsSpan(4), 5000); File.WriteAllBytes(f, b); } },
        { "empty", f => File.WriteAllBytes(f, []) },
        { "a folder", f => { File.Delete(f); Directory.CreateDirectory(f); } },
        { "missing", File.Delete },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_strange_entry_reads_as_missing(string what, Action<string> damage)
    {
        ArtCacheFile.Write(Entry, 16, 16, Pixels(16, 16));
        var entry = new FileInfo(Entry);
        Assert.NotNull(ArtCacheFile.Read(entry, out _, out _)); // the kept description looks afresh each time
        damage(Entry);
        Assert.True(ArtCacheFile.Read(Entry, out _, out _) == null, what);
        Assert.True(ArtCacheFile.Read(entry, out _, out _) == null, what);
    }

    [Fact]
    public void Links_are_never_followed_on_reading_or_writing()
    {
        var outside = Path.Combine(temp.Path, "outside");
        Directory.CreateDirectory(outside);
        var target = Path.Combine(outside, "target.px");
        ArtCacheFile.Write(target, 8, 8, Pixels(8, 8));
        var before = File.ReadAllBytes(target);
        var cache = Path.Combine(temp.Path, "cache");
        Directory.CreateDirectory(cache);
        var entry = Path.Combine(cache, "entry.px");

        File.CreateSymbolicLink(entry, target);
        Assert.Null(ArtCacheFile.Read(entry, out _, out _)); // a link is not a cache entry, whatever it points at
        Assert.False(ArtCacheFile.LooksWhole(entry, out _, out _));

        // A stale temporary that is a link, and the entry itself a link: both are replaced, the target untouched.
        File.CreateSymbolicLink($"{entry}.{Environment.CurrentManagedThreadId}.tmp", target);
        ArtCacheFile.Write(entry, 4, 4, Pixels(4, 4));
        Assert.Equal(before, File.ReadAllBytes(target));
        Assert.Null(new FileInfo(entry).LinkTarget);
        Assert.NotNull(ArtCacheFile.Read(entry, out var w, out _));
        Assert.Equal(4, w);
    }

    [Fact]
    public void The_key_follows_the_content_and_the_raster_settings_not_the_name()
    {
        var a = "<svg viewBox='0 0 8 8'><rect width='8' height='8'/></svg>"u8.ToArray();
        var b = "<svg viewBox='0 0 8 8'><rect width='8' height='7'/></svg>"u8.ToArray();
        Assert.Equal(ArtCacheFile.KeyOf(a, "s1"), ArtCacheFile.KeyOf(a.ToArray(), "s1"));
        Assert.NotEqual(ArtCacheFile.KeyOf(a, "s1"), ArtCacheFile.KeyOf(b, "s1"));
        Assert.NotEqual(ArtCacheFile.KeyOf(a, "s1"), ArtCacheFile.KeyOf(a, "s2"));
    }
}
