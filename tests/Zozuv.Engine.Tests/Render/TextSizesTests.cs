/*
 * Checks how drawn text sizes are reduced to whole-pixel raster sizes within fixed limits,
 * including for negative, infinite and NaN input.
 */
using Zozuv.Engine.Render;

namespace Zozuv.Engine.Tests;

public class TextSizesTests
{
    [Theory]
    [InlineData(27.6f, 28f)]
    [InlineData(28.4f, 28f)]
    [InlineData(0.1f, TextSizes.Min)]
    [InlineData(-5f, TextSizes.Min)]
    [InlineData(1e9f, TextSizes.Max)]
    [InlineData(float.NaN, TextSizes.Min)]
    [InlineData(float.PositiveInfinity, TextSizes.Max)]
    public void A_drawn_size_rasterises_at_the_nearest_whole_pixel_in_range(float drawn, float raster) =>
        Assert.Equal(raster, TextSizes.Raster(drawn));

    [Fact]
    public void A_label_popping_for_an_hour_needs_only_a_bounded_set_of_raster_sizes()
    {
        // A 28 px label bouncing between 0 and 1.8 times its size, sampled at 60 frames a second for an hour.
        var sizes = Enumerable.Range(0, 60 * 3600).Select(i => 28f * 1.8f * MathF.Abs(MathF.Sin(i * 0.0123f))).ToList();
        // Guards the test itself: the bound below would prove little if the inputs, which run from
        // 0 to 50.4 px, were not really this varied.
        Assert.True(sizes.Distinct().Count() > 10_000, "the drawn sizes are nearly all different");
        Assert.InRange(sizes.Select(TextSizes.Raster).Distinct().Count(), 1, TextSizes.Count);
    }
}
