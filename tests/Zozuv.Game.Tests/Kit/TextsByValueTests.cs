/*
 * Checks that TextsByValue builds a value's text once and hands out the same string until its
 * capacity is exceeded.
 */
using System.Globalization;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Tests.Kit;

public class TextsByValueTests
{
    [Fact]
    public void A_value_gets_its_one_text_again_and_a_full_cache_starts_over()
    {
        var made = 0;
        var texts = new TextsByValue(v => { made++; return "+" + v.ToString("#,##0", CultureInfo.InvariantCulture); }, capacity: 3);
        var first = texts[2500];
        Assert.Equal("+2,500", first);
        Assert.Same(first, texts[2500]);
        Assert.Equal(1, made);
        foreach (var v in new long[] { 1, 2, 3 }) _ = texts[v]; // the fourth value starts the cache over
        Assert.Equal("+2,500", texts[2500]);
        // Builds are 2500, 1, 2, 3, then 2500 again, which was lost in the restart.
        Assert.Equal(5, made);
    }
}
