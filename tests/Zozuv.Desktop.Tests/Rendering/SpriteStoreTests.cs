using Zozuv.Desktop.Rendering;
using Zozuv.Engine.Logging;

namespace Zozuv.Desktop.Tests.Rendering;

public sealed class SpriteStoreTests : IDisposable
{
    readonly TempFolder temp = new();
    public void Dispose() => temp.Dispose();

    string Art => Path.Combine(temp.Path, "art");
    string Cache => Path.Combine(temp.Path, "data", "artcache");

    void Draw(string name, string fill) =>
        File.WriteAllText(Path.Combine(Art, name + ".svg"),
            $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 32 32'><circle cx='16' cy='16' r='12' fill='{fill}'/></svg>");

    SpriteStore Started()
    {
        var store = new SpriteStore(Art, Cache, new GameLog(), workerCount: 2);
        Assert.True(SpinWait.SpinUntil(() => store.Prepared == store.Count, TimeSpan.FromSeconds(20)), "the background work finishes");
        return store;
    }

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
        Assert.Equal(2, first.Count); // one entry per picture content
        Assert.All(first.Keys, f => Assert.EndsWith(".px", f));

        File.SetLastWriteTimeUtc(Directory.GetFiles(Cache)[0], new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        first = Entries();
        var damaged = first.Keys.Order(StringComparer.Ordinal).Last();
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
        Directory.CreateSymbolicLink(Cache, elsewhere);
        using var store = new SpriteStore(Art, Cache, new GameLog(), workerCount: 1);
        store.Preload(["red"], []);
        Assert.Empty(Directory.GetFiles(elsewhere));
    }

    [Theory]
    [InlineData("<rect width='16' height='16' fill='#fff'/>", true)]       // a backdrop filling its box
    [InlineData("<rect width='16' height='16' fill='#3a6' opacity='0.5'/>", true)]
    [InlineData("<rect x='1' width='15' height='16' fill='#fff'/>", false)]  // a margin of nothing
    [InlineData("<circle cx='8' cy='8' r='8' fill='#fff'/>", false)]
    public void Only_art_of_one_colour_all_over_counts_as_a_plain_fill(string shape, bool plain)
    {
        using var raster = new SvgRaster();
        var pixels = raster.Render(System.Text.Encoding.UTF8.GetBytes($"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 16 16'>{shape}</svg>"), 2.5f, out var w, out var h);
        try { Assert.Equal(plain, SpriteStore.OneColour(pixels.AsSpan(0, w * h * 4))); }
        finally { SpriteStore.Buffers.Return(pixels); }
        Assert.False(SpriteStore.OneColour([1, 2, 3, 4, 1, 2, 3, 5]));
        Assert.False(SpriteStore.OneColour([]));
    }
}
