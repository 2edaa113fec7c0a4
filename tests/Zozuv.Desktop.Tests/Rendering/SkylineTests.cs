/*
 * Checks the packer that places rectangles on a fixed-size page: what it places stays on the page
 * without overlap, fills most of it, and what cannot fit is refused. Fill makes the random load,
 * and the first test compares every pair of its results.
 */
using Zozuv.Desktop.Rendering;

namespace Zozuv.Desktop.Tests.Rendering;

public sealed class SkylineTests
{
    /// <summary>Sprite-like sizes in no order (icons, buttons, panels, a few wide bars), packed until the page is full.</summary>
    static List<(int X, int Y, int W, int H)> Fill(int seed, int side)
    {
        // A fixed seed repeats the same sizes on each run, so a failure can be reproduced.
        var random = new Random(seed);
        var page = new Skyline(side, side);
        var placed = new List<(int, int, int, int)>();
        // Misses add up over the whole run and are not reset by a success, so packing ends at the
        // 40th refusal.
        for (var misses = 0; misses < 40;)
        {
            var (w, h) = (random.Next(5) == 0 ? random.Next(120, 260) : random.Next(16, 110), random.Next(16, 130));
            if (page.TryPlace(w, h, out var x, out var y)) placed.Add((x, y, w, h));
            else misses++;
        }
        return placed;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Rectangles_never_overlap_stay_on_the_page_and_fill_most_of_it(int seed)
    {
        const int side = 512;
        var placed = Fill(seed, side);
        for (var i = 0; i < placed.Count; i++)
        {
            var a = placed[i];
            Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.W <= side && a.Y + a.H <= side, $"{a} is off the page");
            for (var j = i + 1; j < placed.Count; j++)
            {
                var b = placed[j];
                // Rectangles that only touch do not overlap: with X 0 and W 10 beside X 10, the
                // test 10 < 10 is false.
                Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"{a} overlaps {b}");
            }
        }
        // Packed on shelves, the game's pages came out half to two thirds full.
        var used = placed.Sum(r => (long)r.W * r.H) / (double)(side * side);
        Assert.True(used >= 0.75, $"the page is mostly used ({used:P0})");
    }

    [Fact]
    public void A_rectangle_larger_than_the_page_or_empty_has_no_place()
    {
        var page = new Skyline(64, 64);
        Assert.False(page.TryPlace(65, 8, out _, out _));
        Assert.False(page.TryPlace(0, 8, out _, out _));
        Assert.True(page.TryPlace(64, 64, out var x, out var y));
        Assert.Equal((0, 0), (x, y));
        // The 64 x 64 placement took the whole page, which also shows that the refused calls
        // before it used up no room.
        Assert.False(page.TryPlace(1, 1, out _, out _));
    }
}
