/*
 * Checks how a little dog's name is cut to twelve UTF-16 units and stripped of control characters,
 * line breaks and broken surrogates. CleanDogName is tested directly and then through GetDogName,
 * which cleans the stored text again and uses the default name if nothing is left.
 */
using Zozuv.Game.Data;

namespace Zozuv.Game.Tests.Data;

public sealed class MiniDogNameTests : DataFixture
{
    [Theory]
    [InlineData("Bonnie", "Bonnie")]
    [InlineData("ABCDEFGHIJKLMNOP", "ABCDEFGHIJKL")] // at most twelve units
    [InlineData("ABCDEFGHIJK\U0001F436", "ABCDEFGHIJK")] // a pair that would cross the limit is left out whole
    [InlineData("\U0001F436\U0001F431\U0001F430\U0001F42D\U0001F439\U0001F43B\U0001F43C", "\U0001F436\U0001F431\U0001F430\U0001F42D\U0001F439\U0001F43B")]
    [InlineData("Bo\nnnie\r\t\u0000\u001B[31m", "Bonnie[31m")] // line breaks and control characters go
    [InlineData("Bo\u2028nnie\u0085", "Bonnie")]
    [InlineData("", "")]
    public void A_name_keeps_twelve_units_of_plain_text(string typed, string kept)
    {
        Assert.Equal(kept, MiniDogManager.CleanDogName(typed));
        // Twelve units take at most 36 bytes in UTF-8, three per unit, so 48 leaves room.
        Assert.True(System.Text.Encoding.UTF8.GetByteCount(kept) <= 48);
    }

    [Fact]
    public void Lone_surrogate_halves_are_dropped()
    {
        // No half has its partner beside it: the low one follows a letter and the last high one
        // ends the string.
        var hostile = new string(new[] { (char)0xD83D, 'B', 'o', (char)0xDC36, (char)0xD83D });
        Assert.Equal("Bo", MiniDogManager.CleanDogName(hostile));
    }

    [Theory]
    [InlineData("Rex\n\u0007the\u2029Great Dane", "RextheGreat ")]
    [InlineData("\n\t", "Bori")]
    [InlineData("", "Bori")]
    public void A_stored_name_is_cleaned_on_reading_and_an_empty_one_reads_as_the_default(string stored, string shown)
    {
        SecurityPrefs.SetString(StoreKeys.MiniDogName(1), stored);
        var name = MiniDogManager.GetDogName(1, id => Data.GetLocaleText(0, id));
        Assert.Equal(shown, name);
    }
}
