/*
 * Checks the bundled fonts against the locale texts, and checks the cmap reader that those checks
 * rest on. The coverage test loads each font through OpenTypeCmap, walks the locale JSON files
 * language by language and passes each string to Uncovered, which decodes it to code points and
 * asks the fonts about each. Failures are collected and asserted at the end, so one run reports
 * problems from several languages. The reader tests need no files: Format4 or Format12 builds a
 * subtable, Cmap wraps subtables in a table, Collection wraps tables in a .ttc, and the bytes go
 * to OpenTypeCmap.Parse.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Zozuv.Game.Tests.Content;

/// <summary>
/// A character no bundled font maps draws as a blank box, so every locale text must be
/// covered by the Latin font or the CJK subset; the subset is regenerated from the texts by
/// tools/fonts/build-fonts.sh, and this catches a text edited without re-running it.
/// </summary>
public sealed class FontCoverageTests
{
    /// <summary>
    /// The index is the name of the language's folder under tables/locale, so the order must match
    /// those folders: 0 reads English and 6 French. A wrong order would not fail, only name the
    /// wrong language in the messages.
    /// </summary>
    private static readonly string[] Languages = ["English", "Korean", "Japanese", "Chinese", "Spanish", "Portuguese", "French"];

    private static string ContentDir => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Files with other extensions are skipped because the reader throws on anything that is not a
    /// font. SelectMany is needed as one .ttc file can yield several fonts.
    /// </summary>
    private static IReadOnlyList<OpenTypeCmap> BundledFonts() =>
        Directory.EnumerateFiles(Path.Combine(ContentDir, "fonts"))
            .Where(f => Path.GetExtension(f).ToLowerInvariant() is ".ttf" or ".otf" or ".ttc")
            .Order(StringComparer.Ordinal)
            .SelectMany(OpenTypeCmap.Load)
            .ToList();

    [Fact]
    public void EveryLocaleCharacterIsCoveredByABundledFont()
    {
        var fonts = BundledFonts();
        // Without this, an empty folder would report every visible character as uncovered and hide
        // the real cause.
        Assert.NotEmpty(fonts);

        var failures = new List<string>();
        int checkedTexts = 0;
        for (int code = 0; code < Languages.Length; code++)
        {
            string dir = Path.Combine(ContentDir, "tables", "locale", code.ToString(CultureInfo.InvariantCulture));
            // GetFiles throws on a missing folder, so that case becomes an empty array and is
            // listed as a failure beside those of the other languages.
            var files = Directory.Exists(dir) ? Directory.GetFiles(dir, "*.json").Order(StringComparer.Ordinal).ToArray() : [];
            if (files.Length == 0)
            {
                failures.Add($"{Languages[code]} ({code}): no locale files in {dir}");
                continue;
            }

            foreach (string file in files)
            {
                using var json = JsonDocument.Parse(File.ReadAllText(file));
                Assert.True(json.RootElement.ValueKind == JsonValueKind.Object, $"{file}: expected an object of text number to text");
                foreach (var entry in json.RootElement.EnumerateObject())
                {
                    Assert.True(entry.Value.ValueKind == JsonValueKind.String, $"{file}: text {entry.Name} is not a string");
                    checkedTexts++;
                    string where = $"{Languages[code]} ({code}) {Path.GetFileName(file)} text {entry.Name}";
                    // The string check above is what makes the null-forgiving operator hold, since
                    // GetString returns null for a JSON null.
                    failures.AddRange(Uncovered(entry.Value.GetString()!, fonts).Select(c => $"{where}: {c}"));
                }
            }
        }

        Assert.True(failures.Count == 0,
            $"{failures.Count} character(s) no bundled font covers; run tools/fonts/build-fonts.sh:\n" +
            string.Join("\n", failures.Take(40)));
        // Files holding only empty objects produce no failures, so the assertion above would pass
        // without a single text having been read.
        Assert.True(checkedTexts > 0, "no locale texts found");
    }

    // Characters of one text that no font covers, described for a failure message. Control and
    // format characters (new lines, zero-width joiners, the byte-order mark) draw nothing.
    private static IEnumerable<string> Uncovered(string text, IReadOnlyList<OpenTypeCmap> fonts)
    {
        // The loop header does not advance i; each path through the body must, or the loop never
        // ends.
        for (int i = 0; i < text.Length;)
        {
            // Decoding fails on a lone surrogate. Only one UTF-16 unit is then skipped, so in a
            // high surrogate followed by "A" the "A" is still checked.
            if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used) != System.Buffers.OperationStatus.Done)
            {
                yield return $"broken surrogate U+{(int)text[i]:X4}";
                i++;
                continue;
            }
            i += used;
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format)
            {
                continue;
            }
            if (!fonts.Any(f => f.Covers(rune.Value)))
            {
                yield return $"'{rune}' U+{rune.Value:X4}";
            }
        }
    }

    [Theory]
    [InlineData("Comfortaa-Bold.ttf", "A", true)]
    [InlineData("Comfortaa-Bold.ttf", "ç", true)]
    [InlineData("Comfortaa-Bold.ttf", "œ", true)]
    [InlineData("Comfortaa-Bold.ttf", "한", false)]
    [InlineData("NotoSansCJK-Subset.otf", "한", true)]
    [InlineData("NotoSansCJK-Subset.otf", "の", true)]
    [InlineData("NotoSansCJK-Subset.otf", "、", true)]
    [InlineData("NotoSansCJK-Subset.otf", "鬱", false)] // far outside the texts: proves it is a subset
    public void BundledFontsMapTheExpectedCharacters(string font, string character, bool covered)
    {
        // Single also pins that each of these files holds exactly one font and is not a
        // collection.
        var cmap = Assert.Single(OpenTypeCmap.Load(Path.Combine(ContentDir, "fonts", font)));
        Assert.Equal(covered, cmap.Covers(char.ConvertToUtf32(character, 0)));
    }

    [Fact]
    public void CjkSubsetStaysSmall()
    {
        var size = new FileInfo(Path.Combine(ContentDir, "fonts", "NotoSansCJK-Subset.otf")).Length;
        // The lower bound rejects an empty file; the upper one is 2 MiB, or 2,097,152 bytes.
        Assert.InRange(size, 1, 2 * 1024 * 1024);
    }

    /// <summary>
    /// The bundled fonts carry only format 4 and no collection; a hand-built collection pins the
    /// rest: deltas and glyph arrays with a hole, format 12 beyond the basic plane, a group that
    /// starts at .notdef, a non-Unicode subtable that must be ignored, and the second font of a .ttc.
    /// </summary>
    [Fact]
    public void ReaderHandlesGlyphArraysFormat12AndCollections()
    {
        // Delta -0x40 sends 0x41..0x43 to glyphs 1..3. The second segment takes its glyphs from
        // the array, where the 0 leaves 0x4E01 unmapped. 0x5A appears only in the platform 1
        // subtable, so covering it would mean that subtable was read.
        byte[] basicPlane = Cmap(
            (3, 1, Format4([(0x41, 0x43, -0x40, null), (0x4E00, 0x4E02, 0, [5, 0, 7])])),
            (1, 0, Format4([(0x5A, 0x5A, 1, null)])));
        // The second group starts at glyph 0, so 0x20 counts as unmapped while 0x21 gets glyph 1.
        byte[] allPlanes = Cmap((3, 10, Format12([(0x1F436, 0x1F437, 3), (0x20, 0x21, 0)])));
        var fonts = OpenTypeCmap.Parse(Collection(basicPlane, allPlanes), "test.ttc");

        Assert.Equal(2, fonts.Count);
        var (first, second) = (fonts[0], fonts[1]);
        Assert.All(new[] { 0x41, 0x42, 0x43, 0x4E00, 0x4E02 }, c => Assert.True(first.Covers(c), $"U+{c:X4}"));
        Assert.All(new[] { 0x40, 0x44, 0x4E01, 0x5A, 0xFFFF }, c => Assert.False(first.Covers(c), $"U+{c:X4}"));
        // Three letters plus two ideographs. The closing 0xFFFF segment must add nothing.
        Assert.Equal(5, first.Count);
        Assert.True(second.Covers(0x1F436) && second.Covers(0x1F437) && second.Covers(0x21));
        Assert.False(second.Covers(0x20) || second.Covers(0x41));
    }

    [Fact]
    public void ReaderRejectsFilesThatAreNotFonts()
    {
        // The first four bytes, "<svg", match neither the collection tag nor a known font version.
        Assert.Throws<InvalidDataException>(() => OpenTypeCmap.Parse(Encoding.ASCII.GetBytes("<svg>not a font</svg>"), "x.svg"));
        // This one has a valid directory and cmap table, so it gets as far as ReadCmap, which
        // finds no Unicode subtable and throws.
        byte[] macOnly = Cmap((1, 0, Format4([(0x41, 0x41, 1, null)])));
        Assert.Throws<InvalidDataException>(() => OpenTypeCmap.Parse(Collection(macOnly), "mac.ttc"));
    }

    // Hand-built font data, big-endian as the format wants.

    private static byte[] Format4(IReadOnlyList<(int Start, int End, int Delta, int[]? Glyphs)> segments)
    {
        // Format 4 ends with a segment for 0xFFFF. Its delta of 1 wraps to glyph 0: (0xFFFF + 1) &
        // 0xFFFF.
        var all = segments.Append((0xFFFF, 0xFFFF, 1, null)).ToArray();
        int n = all.Length;
        var glyphArray = new List<int>();
        var rangeOffsets = new int[n];
        for (int s = 0; s < n; s++)
        {
            if (all[s].Glyphs is { } glyphs)
            {
                // The offset counts bytes from this segment's own offset word: past the n - s
                // words left in that array, then past the glyphs of earlier segments. With n = 3
                // and s = 1 and no glyphs yet, that is 4.
                rangeOffsets[s] = 2 * (n - s) + 2 * glyphArray.Count;
                glyphArray.AddRange(glyphs);
            }
        }

        var w = new Writer();
        // The length is a 14-byte header, the 2-byte reserved word, four arrays of n words and the
        // glyph array. The three zeros after the doubled segment count are search hints, which
        // OpenTypeCmap does not read.
        w.U16(4).U16(16 + 8 * n + 2 * glyphArray.Count).U16(0).U16(2 * n).U16(0).U16(0).U16(0);
        foreach (var seg in all) w.U16(seg.End);
        w.U16(0);
        foreach (var seg in all) w.U16(seg.Start);
        // The mask keeps a negative delta within 16 bits, as U16 throws on negative values. -0x40
        // becomes 0xFFC0, and 0x41 + 0xFFC0 still wraps to 1.
        foreach (var seg in all) w.U16(seg.Delta & 0xFFFF);
        foreach (int offset in rangeOffsets) w.U16(offset);
        foreach (int glyph in glyphArray) w.U16(glyph);
        return w.ToArray();
    }

    private static byte[] Format12(IReadOnlyList<(int Start, int End, int FirstGlyph)> groups)
    {
        var w = new Writer();
        w.U16(12).U16(0).U32(16 + 12 * groups.Count).U32(0).U32(groups.Count);
        foreach (var (start, end, glyph) in groups) w.U32(start).U32(end).U32(glyph);
        return w.ToArray();
    }

    private static byte[] Cmap(params (int Platform, int Encoding, byte[] Table)[] subtables)
    {
        var w = new Writer();
        w.U16(0).U16(subtables.Length);
        // Subtable offsets count from the start of the cmap table, after 4 header bytes and 8 per
        // record, so the first of two subtables sits at 20. The tables must be written in the same
        // order as their records.
        int offset = 4 + 8 * subtables.Length;
        foreach (var (platform, encoding, table) in subtables)
        {
            w.U16(platform).U16(encoding).U32(offset);
            offset += table.Length;
        }
        foreach (var sub in subtables) w.Bytes(sub.Table);
        return w.ToArray();
    }

    // A collection of fonts whose only table is cmap.
    private static byte[] Collection(params byte[][] cmaps)
    {
        int header = 12 + 4 * cmaps.Length;
        int directories = header;
        // Each font directory takes 28 bytes: a 12-byte header and one 16-byte table record. With
        // two fonts the directories start at 20 and the tables at 76.
        int tables = directories + 28 * cmaps.Length;
        var w = new Writer();
        w.Bytes(Encoding.ASCII.GetBytes("ttcf")).U32(0x00010000).U32(cmaps.Length);
        for (int i = 0; i < cmaps.Length; i++) w.U32(directories + 28 * i);
        int at = tables;
        foreach (byte[] cmap in cmaps)
        {
            w.U32(0x00010000).U16(1).U16(0).U16(0).U16(0);
            // The record holds tag, checksum, offset and length. The offset counts from the start
            // of the whole file, not from this font's directory; the checksum stays 0 because the
            // reader ignores it.
            w.Bytes(Encoding.ASCII.GetBytes("cmap")).U32(0).U32(at).U32(cmap.Length);
            at += cmap.Length;
        }
        foreach (byte[] cmap in cmaps) w.Bytes(cmap);
        return w.ToArray();
    }

    /// <summary>
    /// Appends big-endian values and returns itself so calls can be chained. The checked casts
    /// throw on a value that does not fit, so a mistake in a hand-built table fails here instead of
    /// producing truncated bytes.
    /// </summary>
    private sealed class Writer
    {
        private readonly List<byte> _bytes = [];

        public Writer U16(int value)
        {
            Span<byte> b = stackalloc byte[2];
            BinaryPrimitives.WriteUInt16BigEndian(b, checked((ushort)value));
            _bytes.AddRange(b.ToArray());
            return this;
        }

        public Writer U32(int value)
        {
            Span<byte> b = stackalloc byte[4];
            BinaryPrimitives.WriteUInt32BigEndian(b, checked((uint)value));
            _bytes.AddRange(b.ToArray());
            return this;
        }

        public Writer Bytes(byte[] bytes)
        {
            _bytes.AddRange(bytes);
            return this;
        }

        public byte[] ToArray() => [.. _bytes];
    }
}
