/*
 * Checks how the sprite store fills, reuses and repairs its disk cache, at what size it keeps
 * sprites, and how it recognises a picture of one colour. The cache tests write small SVG files
 * into a temporary art folder, start a store over it, and then look at the files left in the cache
 * folder. A second start over the same folders shows what is read back and what is made again.
 */
using Zozuv.Desktop.Rendering;
using Zozuv.Engine.Logging;

namespace Zozuv.Desktop.Tests.Rendering;

public sealed class SpriteStoreTests : IDisposable
{
    readonly TempFolder temp = new();
    public void Dispose() => temp.Dispose();

    string Art => Path.Combine(temp.Path, "art");
    string Cache => Path.Combine(temp.Path, "data", "artcache");

    /// <summary>
    /// Only the fill differs between drawings, so two names with the same fill give files with
    /// identical content.
    /// </summary>
    void Draw(string name, string fill) =>
        File.WriteAllText(Path.Combine(Art, name + ".svg"),
            $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 32 32'><circle cx='16' cy='16' r='12' fill='{fill}'/></svg>");

    /// <summary>
    /// Returns only once every sprite is prepared, so the cache is complete when the caller looks
    /// at it. The caller owns the store and must dispose it.
    /// </summary>
    SpriteStore Started()
    {
        var store = new SpriteStore(Art, Cache, new GameLog(), workerCount: 2);
        Assert.True(SpinWait.SpinUntil(() => store.Prepared == store.Count, TimeSpan.FromSeconds(20)), "the background work finishes");
        return store;
    }

    /// <summary>
    /// Maps each file name to its write time, which shows whether a later start wrote the file
    /// again.
    /// </summary>
    Dictionary<string, DateTime> Entries() =>
        Directory.GetFiles(Cache).ToDictionary(f => Path.GetFileName(f), f => File.GetLastWriteTimeUtc(f));

    [Fact]
    public void The_first_start_fills_the_cache_and_a_later_one_reads_it_remaking_only_damaged_entries()
    {
        Directory.CreateDirectory(Art);
        Draw("red", "#e53");
        Draw("blue", "#35e");
        Draw("same_as_red", "#e53");
        using (Started()) { }
        var first = Entries();
        // Three sprites but two entries: red and same_as_red share one.
        Assert.Equal(2, first.Count); // one entry per picture content
        Assert.All(first.Keys, f => Assert.EndsWith(".px", f));

        File.SetLastWriteTimeUtc(Directory.GetFiles(Cache)[0], new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        // Read again so that the expected times include the old stamp just set; rewriting that
        // file would replace the stamp.
        first = Entries();
        var damaged = first.Keys.Order(StringComparer.Ordinal).Last();
        // Three bytes cannot be a whole entry, so the next start has to make this one again under
        // the same name.
        File.WriteAllBytes(Path.Combine(Cache, damaged), [1, 2, 3]);
        File.WriteAllText(Path.Combine(Cache, "left.px.7.tmp"), "half an entry");

        using (Started()) { }
        var second = Entries();
        Assert.Equal(first.Keys.Order(), second.Keys.Order()); // the leftover temporary is gone
        foreach (var (file, written) in first)
            if (file == damaged) Assert.NotNull(ArtCacheFile.Read(Path.Combine(Cache, file), out _, out _));
            else Assert.Equal(written, second[file]); // read, not drawn and written again
    }

    [Fact]
    public void The_cache_holds_sprites_at_the_size_the_window_draws_them_with_room_to_scale()
    {
        Directory.CreateDirectory(Art);
        Draw("red", "#e53");
        using (Started()) { }
        var entry = Assert.Single(Directory.GetFiles(Cache));
        var pixels = ArtCacheFile.Read(entry, out var w, out var h);
        Assert.NotNull(pixels);
        // Read hands out a pooled buffer, so it goes back once the null check is done; the size is
        // already in w and h.
        SpriteStore.Buffers.Return(pixels);
        // A 32-unit icon in a window at the design size: 2.5 times, not the 256 px it once took.
        Assert.Equal(((int)(32 * SpriteStore.Headroom), (int)(32 * SpriteStore.Headroom)), (w, h));
    }

    [Fact]
    public void A_cache_folder_that_is_a_link_is_not_used()
    {
        Directory.CreateDirectory(Art);
        Draw("red", "#e53");
        var elsewhere = Path.Combine(temp.Path, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        Directory.CreateDirectory(Path.GetDirectoryName(Cache)!);
        // The link is in place before the store starts, so anything written through it would turn
        // up in the target folder.
        Directory.CreateSymbolicLink(Cache, elsewhere);
        using var store = new SpriteStore(Art, Cache, new GameLog(), workerCount: 1);
        store.Preload(["red"], []);
        Assert.Empty(Directory.GetFiles(elsewhere));
    }

    [Theory]
    [InlineData("one colour", -1, true)]
    [InlineData("one pixel differs", 37, false)]
    [InlineData("past the picture, in the buffer's spare room", 100, true)]
    public void A_picture_counts_as_one_colour_only_when_all_its_pixels_match(string what, int odd, bool flat)
    {
        // A backdrop square stretched over the screen looks the same at any size: making it bigger would only
        // load the drawing library in the middle of a run.
        var px = new byte[10 * 10 * 4 + 64];
        // Every pixel gets the bytes 250, 250, 250, 255, and so does the spare room behind the
        // picture.
        for (var i = 0; i < px.Length; i++) px[i] = (byte)(i % 4 == 3 ? 255 : 250);
        // The picture ends at byte 400. Pixel 37 starts at byte 148, inside it, and must break the
        // match; pixel 100 starts at byte 400, in the spare room, and must be ignored. With -1
        // nothing is changed.
        if (odd >= 0) px[odd * 4] = 7;
        Assert.True(SpriteStore.IsFlat(px, 10, 10) == flat, what);
    }
}
