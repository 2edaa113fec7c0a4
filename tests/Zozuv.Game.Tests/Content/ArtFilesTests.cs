namespace Zozuv.Game.Tests.Content;

public class ArtFilesTests
{
    static IEnumerable<string> ArtFiles() =>
        Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "content", "art"), "*.svg", SearchOption.AllDirectories);

    [Fact]
    public void Sprites_carry_words_as_shapes_because_the_renderer_has_no_fonts_for_svg_text()
    {
        var withText = ArtFiles().Where(f => File.ReadAllText(f).Contains("<text", StringComparison.Ordinal))
            .Select(Path.GetFileName).ToList();
        Assert.True(withText.Count == 0, "run tools/art/outline_text.py on: " + string.Join(", ", withText));
    }

    [Fact]
    public void Sprite_names_are_unique_across_folders()
    {
        var dupes = ArtFiles().GroupBy(Path.GetFileNameWithoutExtension).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(dupes);
    }
}
