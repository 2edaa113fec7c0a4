using Zozuv.Desktop.Rendering;
using Zozuv.Engine.Logging;
using Zozuv.Engine.Render;

namespace Zozuv.Desktop.Tests.Rendering;

/// <summary>Big pictures said to show soon wait in memory: only a few at once, and not for ever.</summary>
public sealed class SpriteStoreSoonTests : IDisposable
{
    readonly TempFolder temp = new();
    public void Dispose() => temp.Dispose();

    [Fact]
    public void Pictures_said_to_show_soon_are_held_in_memory_a_few_at_a_time_and_let_go_when_their_time_runs_out()
    {
        var art = Path.Combine(temp.Path, "art");
        Directory.CreateDirectory(art);
        // 600 x 600: each gets a texture of its own, the way a whole-screen picture does.
        foreach (var (name, fill) in new[] { ("a", "#e53"), ("b", "#35e"), ("c", "#3e5") })
            File.WriteAllText(Path.Combine(art, name + ".svg"),
                $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 600 600'><circle cx='300' cy='300' r='250' fill='{fill}'/></svg>");
        using var store = new SpriteStore(art, Path.Combine(temp.Path, "data", "artcache"), new GameLog(), workerCount: 1);
        Assert.True(SpinWait.SpinUntil(() => store.Prepared == store.Count, TimeSpan.FromSeconds(20)), "the background work finishes");

        // A screen's big pictures are only made sure of on disk; said to show soon, they are read into memory.
        store.Preload(["a"], []);
        Assert.False(SpinWait.SpinUntil(() => store.HeldCount > 0, TimeSpan.FromMilliseconds(300)));
        store.Prepare("a");
        store.Prepare("b");
        store.Prepare("b"); // said twice, held once
        Assert.True(SpinWait.SpinUntil(() => store.HeldCount == 2, TimeSpan.FromSeconds(10)), "both are read and held");
        Assert.True(store.IsReady("a"));

        // A third lets the oldest go.
        store.Prepare("c");
        Assert.Equal(SpriteStore.MaxSoon, store.SoonCount);
        Assert.True(SpinWait.SpinUntil(() => store.HeldCount == 2, TimeSpan.FromSeconds(10)), "b and c are held");

        // Frames go by and neither shows: they are let go.
        var none = new List<DrawItem>();
        for (var i = 0; i <= SpriteStore.KeepSoonFrames + 60; i++) store.BeginFrame(none);
        Assert.Equal(0, store.SoonCount);
        Assert.Equal(0, store.HeldCount);
        store.Prepare("no_such_sprite");
        Assert.Equal(0, store.SoonCount);
    }
}
