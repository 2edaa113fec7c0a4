using System.Buffers.Binary;

namespace Zozuv.Game.Tests.Content;

/// <summary>
/// The characters one font maps to a real glyph, read from its <c>cmap</c> table. Reads .ttf,
/// .otf and each font of a .ttc collection; only Unicode subtables of format 4 (the basic
/// plane) and 12 (all planes) count, which is what every font we bundle carries.
/// </summary>
internal sealed class OpenTypeCmap
{
    private readonly HashSet<int> _codePoints;

    private OpenTypeCmap(string name, HashSet<int> codePoints)
    {
        Name = name;
        _codePoints = codePoints;
    }

    public string Name { get; }

    public int Count => _codePoints.Count;

    /// <summary>True when the font maps the code point to a glyph other than .notdef.</summary>
    public bool Covers(int codePoint) => _codePoints.Contains(codePoint);

    /// <summary>Every font in the file: one for .ttf/.otf, all of them for a collection.</summary>
    public static IReadOnlyList<OpenTypeCmap> Load(string path) => Parse(File.ReadAllBytes(path), Path.GetFileName(path));

    public static IReadOnlyList<OpenTypeCmap> Parse(byte[] file, string name)
    {
        var data = file.AsSpan();
        if (Tag(data, 0) != "ttcf")
        {
            return [ParseFont(data, 0, name)];
        }

        int count = checked((int)U32(data, 8));
        var fonts = new List<OpenTypeCmap>(count);
        for (int i = 0; i < count; i++)
        {
            fonts.Add(ParseFont(data, checked((int)U32(data, 12 + 4 * i)), $"{name}#{i}"));
        }
        return fonts;
    }

    private static OpenTypeCmap ParseFont(ReadOnlySpan<byte> data, int directory, string name)
    {
        uint version = U32(data, directory);
        if (version != 0x00010000 && Tag(data, directory) is not ("OTTO" or "true"))
        {
            throw new InvalidDataException($"{name}: not an OpenType font (version 0x{version:x8})");
        }

        int tables = U16(data, directory + 4);
        for (int i = 0; i < tables; i++)
        {
            int record = directory + 12 + 16 * i;
            if (Tag(data, record) == "cmap")
            {
                return new OpenTypeCmap(name, ReadCmap(data, checked((int)U32(data, record + 8)), name));
            }
        }
        throw new InvalidDataException($"{name}: no cmap table");
    }

    private static HashSet<int> ReadCmap(ReadOnlySpan<byte> data, int cmap, string name)
    {
        var codePoints = new HashSet<int>();
        bool any = false;
        int subtables = U16(data, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = U16(data, record);
            int encoding = U16(data, record + 2);
            // Platform 0 is Unicode throughout (encoding 5 is variation sequences, format 14,
            // which the format check skips); on Windows, 1 is the basic plane and 10 all planes.
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode)
            {
                continue;
            }

            int table = cmap + checked((int)U32(data, record + 4));
            switch (U16(data, table))
            {
                case 4:
                    ReadFormat4(data, table, codePoints);
                    any = true;
                    break;
                case 12:
                    ReadFormat12(data, table, codePoints);
                    any = true;
                    break;
            }
        }
        return any ? codePoints : throw new InvalidDataException($"{name}: no Unicode cmap of format 4 or 12");
    }

    private static void ReadFormat4(ReadOnlySpan<byte> data, int table, HashSet<int> codePoints)
    {
        int segments = U16(data, table + 6) / 2;
        int ends = table + 14;
        int starts = ends + 2 * segments + 2; // a reserved word follows the end codes
        int deltas = starts + 2 * segments;
        int rangeOffsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(data, ends + 2 * s);
            int start = U16(data, starts + 2 * s);
            int delta = U16(data, deltas + 2 * s);
            int rangeOffsetAt = rangeOffsets + 2 * s;
            int rangeOffset = U16(data, rangeOffsetAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts from the idRangeOffset word itself into glyphIdArray.
                    glyph = U16(data, rangeOffsetAt + rangeOffset + 2 * (c - start));
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }
                if (glyph != 0)
                {
                    codePoints.Add(c);
                }
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> data, int table, HashSet<int> codePoints)
    {
        uint groups = U32(data, table + 12);
        for (uint g = 0; g < groups; g++)
        {
            int group = checked(table + 16 + (int)(12 * g));
            uint start = U32(data, group);
            uint end = Math.Min(U32(data, group + 4), 0x10FFFF);
            uint firstGlyph = U32(data, group + 8);
            for (uint c = start; c <= end; c++)
            {
                if (firstGlyph + (c - start) != 0)
                {
                    codePoints.Add((int)c);
                }
            }
        }
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));

    private static string Tag(ReadOnlySpan<byte> data, int at) => System.Text.Encoding.ASCII.GetString(data.Slice(at, 4));
}
