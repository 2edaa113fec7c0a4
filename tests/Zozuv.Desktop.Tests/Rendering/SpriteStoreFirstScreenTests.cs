using Zozuv.Desktop.Rendering;
using Zozuv.Engine.Logging;
using Zozuv.Engine.Render;

namespace Zozuv.Desktop.Tests.Rendering;

/// <summary>The start's first screen: its big pictures are read into memory at once (a later screen's are only made
/// sure of on disk), and what screens may show later waits until the first screen has settled.</summary>
public sealed class SpriteStoreFirstScreenTests : IDisposable
{
    readonly TempFolder temp = new();
    public void Dispose() => temp.Dispose();

    string Art(params (string Name, int Side)[] sprites)
    {
        var art = Path.Combine(temp.Path, "art");
        Directory.CreateDirectory(art);
        foreach (var (name, side) in sprites)
            File.WriteAllText(Path.Combine(art, name + ".svg"),
                $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {side} {side}'><circle cx='{side / 2}' cy='{side / 2}' r='{side / 3}' fill='#e53'/></svg>");
        return art;
    }

    [Fact]
    public void The_first_screen_keeps_up_to_two_of_its_big_pictures_in_memory_and_a_later_screen_none()
    {
        // 600 x 600 and more: a texture of its own each, the way a whole-screen picture is.
        var art = Art(("a", 600), ("b", 600), ("c", 600), ("d", 600));
        using var store = new SpriteStore(art, Path.Combine(temp.Path, "data", "artcache"), new GameLog(), workerCount: 1);
        Assert.True(SpinWait.SpinUntil(() => store.Prepared == store.Count, TimeSpan.FromSeconds(20)), "the background work finishes");

        store.Preload(["a", "b", "c"], []);
        Assert.True(SpinWait.SpinUntil(() => store.HoldsPixels("a") && store.HoldsPixels("b"), TimeSpan.FromSeconds(10)), "the first two are read");
        Assert.False(SpinWait.SpinUntil(() => store.HoldsPixels("c"), TimeSpan.FromMilliseconds(300)), "a third is only on disk");

        // Frames go by (this store has no window, so none is ever ready): the start is over at the latest when
        // the cache filling would begin anyway, and the next screen's big picture is read only when it shows.
        var none = new List<DrawItem>();
        for (var i = 0; i < 130; i++) store.BeginFrame(none);
        store.Preload(["d"], []);
        Assert.False(SpinWait.SpinUntil(() => store.HoldsPixels("d"), TimeSpan.FromMilliseconds(300)));
        Assert.True(store.IsReady("d"));
    }

    [Fact]
    public void What_a_screen_may_show_later_waits_with_the_cache_filling_until_the_first_screen_has_settled()
    {
        var art = Art(("shown", 32), ("later", 32), ("other", 32));
        using var store = new SpriteStore(art, Path.Combine(temp.Path, "data", "artcache"), new GameLog(), workerCount: 1, fillAfterFirstScreen: true);
        store.Preload(["shown"], ["later"]);
        Assert.True(SpinWait.SpinUntil(() => store.Prepared == 1, TimeSpan.FromSeconds(10)), "the shown sprite is made at once");
        Assert.False(SpinWait.SpinUntil(() => store.Prepared > 1, TimeSpan.FromMilliseconds(300)), "nothing else yet");
        Assert.False(store.IsReady("later"));

        var none = new List<DrawItem>();
        for (var i = 0; i < 130; i++) store.BeginFrame(none);
        Assert.True(SpinWait.SpinUntil(() => store.Prepared == store.Count, TimeSpan.FromSeconds(20)), "then the rest is made");
        Assert.True(store.IsReady("later"));
    }
}
