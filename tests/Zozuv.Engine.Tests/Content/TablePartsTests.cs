/*
 * Tests reading a JSON list in parts. EntryStarts finds the byte offset where each entry begins,
 * or gives null when unsure, and Read hands pieces of the table to a reader callback and joins the
 * results. ReadNumbers is that callback, and it also serves as the single-piece reader whose
 * results and errors the split reading must match.
 */
using System.Text;
using System.Text.Json;
using Zozuv.Engine.Content;

namespace Zozuv.Engine.Tests.Content;

public class TablePartsTests
{
    /// <summary>
    /// Expected values are byte offsets, an empty text means an empty list, and null means the pass
    /// gives up. In the second case the byte order mark takes three bytes, and braces within
    /// comments and strings are skipped, so the first entry is at 22.
    /// </summary>
    [Theory]
    [InlineData("[{\"a\":1},{\"a\":2}]", "1,9")]
    [InlineData("\uFEFF // head\n[ /* { */ {\"a\":\"}\\\"{\"} ,\n{\"b\":[{}]},]", "22,37")]
    [InlineData("[]", "")]
    [InlineData("[{\"a\":1},2]", null)]
    [InlineData("[{\"a\":1} {\"a\":2}]", null)]
    [InlineData("[{\"a\":1}, /* open", null)]
    [InlineData("[{\"a\":\"open}]", null)]
    [InlineData("{\"a\":[{}]}", null)]
    [InlineData("[{\"a\":1} / {\"a\":2}]", null)]
    public void Entry_starts_are_found_only_where_the_pass_is_sure_of_them(string text, string? expected)
    {
        var starts = TableParts.EntryStarts(Encoding.UTF8.GetBytes(text));
        if (expected == null) Assert.Null(starts);
        else Assert.Equal(expected.Length == 0 ? [] : expected.Split(',').Select(int.Parse).ToList(), starts);
    }

    /// <summary>
    /// Reads a list of objects with a single field n. The number first is the index of the piece's
    /// first entry, so that errors name the place in the whole table.
    /// </summary>
    static List<int>? ReadNumbers(Stream stream, int first)
    {
        var r = new TableReader(stream, 16, first);
        r.Next();
        if (r.Token != JsonTokenType.StartArray) throw r.NotA(typeof(List<int>));
        var list = new List<int>();
        r.BeginList();
        while (r.NextEntry())
        {
            if (r.Token != JsonTokenType.StartObject) throw r.NotA(typeof(object));
            r.BeginObject();
            while (r.NextField())
            {
                // Another field name is an error, not skipped, which is what the entry with "m"
                // relies on.
                if (!r.Is("n"u8, "n")) throw r.Unknown(typeof(object));
                r.Next();
                list.Add(r.WholeNumber());
                r.FieldDone();
            }
            r.EntryDone();
        }
        // Comes after the last entry, once NextEntry has returned false.
        r.End();
        return list;
    }

    [Fact]
    public void A_table_read_in_parts_reads_and_fails_as_in_one_piece()
    {
        var text = "[" + string.Join(",\n", Enumerable.Range(0, 40).Select(i => $"{{\"n\":{i}}}")) + "]";
        var bytes = Encoding.UTF8.GetBytes(text);
        Assert.Equal(Enumerable.Range(0, 40), TableParts.Read(bytes, 4, 5, ReadNumbers));

        // A fault in the third part is named by its place in the whole table; with two faults, the first is named.
        var broken = Encoding.UTF8.GetBytes(text.Replace("{\"n\":25}", "{\"n\":\"x\"}").Replace("{\"n\":33}", "{\"m\":1}"));
        var e = Assert.Throws<JsonException>(() => TableParts.Read(broken, 4, 5, ReadNumbers));
        Assert.Equal("$[25].n", e.Path);
        // The whole message must match that of a single read, not just the path.
        Assert.Equal(Assert.Throws<JsonException>(() => ReadNumbers(new MemoryStream(broken), 0)).Message, e.Message);
        // Content after the closing bracket belongs to no entry, so the path is the root.
        var trailing = Encoding.UTF8.GetBytes(text + " 5");
        Assert.Equal("$", Assert.Throws<JsonException>(() => TableParts.Read(trailing, 4, 5, ReadNumbers)).Path);
    }
}
