/*
 * Checks the SVG art copied beside the test binaries by reading the files as text, without
 * rendering them. One class scans all the art for text elements and clashing names; the other
 * measures the rectangles in panel art with regular expressions and compares their middle with
 * that of the view box.
 */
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
        // Folder and extension are left out of the key, so the same file name in two folders
        // counts as a clash.
        var dupes = ArtFiles().GroupBy(Path.GetFileNameWithoutExtension).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(dupes);
    }
}

public class PanelArtTests
{
    /// <summary>
    /// Rect captures a tag's attribute text, which Attr splits into names and values. Shift matches
    /// only a purely horizontal translate, and ViewBox captures the third number, the width.
    /// </summary>
    static readonly System.Text.RegularExpressions.Regex Rect = new(@"<rect\b([^>]*)/?>"), Attr = new(@"([\w-]+)=""([^""]*)"""),
        Shift = new(@"<g transform=""translate\(([-\d.]+) 0\)"">"), ViewBox = new(@"viewBox=""[-\d.]+ [-\d.]+ ([\d.]+) [\d.]+""");

    static string Art(string folder) => Path.Combine(AppContext.BaseDirectory, "content", "art", folder);

    public static IEnumerable<object[]> Panels() =>
        Directory.EnumerateFiles(Art("kit"), "*.svg").Concat(Directory.EnumerateFiles(Art("stage"), "stage_*panel.svg"))
            .Select(f => new object[] { Path.GetFileName(f) });

    /// <summary>Windows, buttons and strips centre their labels on the sprite's box, so the body of the art (every
    /// solid shape, not the see-through drop shadow) must be centred in that box too, or the whole window looks
    /// shifted beside its centred text.</summary>
    [Theory, MemberData(nameof(Panels))]
    public void Panel_art_draws_its_body_centred_in_its_box(string file)
    {
        // The test data holds bare file names, so the folder is found again here; kit wins if both
        // have the name.
        var path = File.Exists(Path.Combine(Art("kit"), file)) ? Path.Combine(Art("kit"), file) : Path.Combine(Art("stage"), file);
        var svg = File.ReadAllText(path);
        var width = float.Parse(ViewBox.Match(svg).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        // The first matching group's shift is added to each measured rectangle; without such a
        // group it is 0.
        var shift = Shift.Match(svg) is { Success: true } m ? float.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) : 0;
        float min = float.MaxValue, max = float.MinValue;
        foreach (System.Text.RegularExpressions.Match r in Rect.Matches(svg))
        {
            var a = Attr.Matches(r.Groups[1].Value).ToDictionary(x => x.Groups[1].Value, x => x.Groups[2].Value);
            // Translucent rectangles are left out as shadows, and those with their own transform
            // or no width can't be measured from x and width alone.
            if (a.ContainsKey("opacity") || a.ContainsKey("fill-opacity") || a.ContainsKey("transform") || !a.ContainsKey("width")) continue;
            // A missing x means 0 in SVG. Parsing is culture-invariant so that "1.5" reads the
            // same on a machine that uses decimal commas.
            var x = a.TryGetValue("x", out var xs) ? float.Parse(xs, System.Globalization.CultureInfo.InvariantCulture) : 0;
            var w = float.Parse(a["width"], System.Globalization.CultureInfo.InvariantCulture);
            min = Math.Min(min, x + shift);
            max = Math.Max(max, x + w + shift);
        }
        if (min > max) return; // drawn with paths only: nothing to measure
        // Half a unit of drift is allowed: in a box 100 wide, a body from 4 to 97 has its middle
        // at 50.5 and just passes.
        Assert.True(Math.Abs((min + max) / 2 - width / 2) <= 0.5f, $"{file}: body spans x {min}..{max} of {width}");
    }
}
