using Zozuv.Desktop.Rendering;
using Zozuv.Engine.Logging;

namespace Zozuv.Desktop.Tests.Rendering;

/// <summary>What a scene load counts as ready: a sprite asked for as shown once it is in memory, one asked for
/// later once it is in the disk cache.</summary>
public sealed class SpriteStoreReadinessTests : IDisposable
{
    readonly TempFolder temp = new();
    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_shown_sprite_waits_for_its_upload_and_a_later_one_only_for_the_disk_cache()
    {
        var art = Path.Combine(temp.Path, "art");
        Directory.CreateDirectory(art);
        foreach (var (name, fill) in new[] { ("shown", "#e53"), ("later", "#35e") })
            File.WriteAllText(Path.Combine(art, name + ".svg"),
                $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 32 32'><circle cx='16' cy='16' r='12' fill='{fill}'/></svg>");
        using var store = new SpriteStore(art, Path.Combine(temp.Path, "data", "artcache"), new GameLog(), workerCount: 1);
        Assert.True(SpinWait.SpinUntil(() => store.Prepared == store.Count, TimeSpan.FromSeconds(20)), "the background work finishes");

        store.Preload(["shown"], ["later"]);
        Assert.False(store.IsReady("shown")); // this store has no window: nothing is ever uploaded
        Assert.True(store.IsReady("later"));
        Assert.True(store.IsReady("no_such_sprite")); // drawn as a placeholder, nothing to wait for
    }

    [Fact]
    public void A_sprite_whose_cache_entry_is_known_is_read_back_without_its_art_file()
    {
        var art = Path.Combine(temp.Path, "art");
        Directory.CreateDirectory(art);
        var file = Path.Combine(art, "dog.svg");
        File.WriteAllText(file, "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 32 32'><circle cx='16' cy='16' r='12' fill='#e53'/></svg>");
        var log = new GameLog();
        using var store = new SpriteStore(art, Path.Combine(temp.Path, "data", "artcache"), log, workerCount: 1);
        Assert.True(SpinWait.SpinUntil(() => store.Prepared == store.Count, TimeSpan.FromSeconds(20)), "the background work finishes");

        // The art file goes away after its entry was made: the sprite still comes from the cache, not as a
        // placeholder (a failed sprite counts as ready at once).
        File.Delete(file);
        store.Preload(["dog"], []);
        Assert.False(SpinWait.SpinUntil(() => store.IsReady("dog"), TimeSpan.FromMilliseconds(300)));
        Assert.DoesNotContain(log.Recent, l => l.Contains("could not be drawn", StringComparison.Ordinal));
    }
}
