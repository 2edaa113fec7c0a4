using System.Text;
using System.Text.Json;

namespace Zozuv.Engine.Content;

/// <summary>Reads a table token by token from a stream, for tables big enough (or with value types awkward
/// enough) that the serializer's set-up costs more than the reading. It refuses what the serializer refuses with
/// <see cref="ContentTables.Options"/> (a field no record has, a value of the wrong kind, a number in quotes,
/// anything after the table) and reports it the same way: a <see cref="JsonException"/> with the serializer's
/// words and the path of the value ("$[12].Mob[1]"), which <see cref="ContentTables"/> turns into the message
/// that names the file, the entry and the field. Pass it by reference.</summary>
public ref struct TableReader
{
    public const int DefaultBufferBytes = 64 * 1024;
    static readonly JsonReaderOptions ReaderOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    readonly Source source;
    Utf8JsonReader reader;

    /// <param name="firstEntry">The number of the table's first entry in the text read: a part of a table read on
    /// its own names its entries by their place in the whole table.</param>
    public TableReader(Stream stream, int bufferBytes = DefaultBufferBytes, int firstEntry = 0)
    {
        source = new Source(stream, Math.Max(bufferBytes, 4)) { FirstEntry = firstEntry };
        source.Fill(0);
        // The serializer skips a byte-order mark at the start of a stream; so does this reader.
        if (source.Filled.StartsWith("\uFEFF"u8)) source.Fill(3);
        reader = new Utf8JsonReader(source.Filled, source.Final, new JsonReaderState(ReaderOptions));
    }

    /// <summary>The buffer, the stream behind it and the path: what outlives each reader over the buffer.</summary>
    sealed class Source(Stream stream, int bufferBytes)
    {
        byte[] buffer = new byte[bufferBytes];
        int end;
        public bool Final;
        // One step per open list or object: a list counts its finished entries, an object names the field being read.
        public bool[] IsList = new bool[8];
        public int[] Count = new int[8];
        public string?[] Field = new string?[8];
        public int Depth;
        public int FirstEntry;

        public ReadOnlySpan<byte> Filled => buffer.AsSpan(0, end);

        /// <summary>Drops the first <paramref name="consumed"/> bytes and reads on, growing the buffer if a single
        /// token fills it.</summary>
        public void Fill(int consumed)
        {
            var left = end - consumed;
            if (left == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
            if (consumed > 0) buffer.AsSpan(consumed, left).CopyTo(buffer);
            end = left;
            while (end < buffer.Length && !Final)
            {
                var got = stream.Read(buffer, end, buffer.Length - end);
                if (got == 0) Final = true;
                end += got;
            }
        }

        public void Push(bool isList)
        {
            if (Depth == IsList.Length)
            {
                Array.Resize(ref IsList, Depth * 2);
                Array.Resize(ref Count, Depth * 2);
                Array.Resize(ref Field, Depth * 2);
            }
            (IsList[Depth], Count[Depth], Field[Depth]) = (isList, Depth == 0 ? FirstEntry : 0, null);
            Depth++;
        }
    }

    public readonly JsonTokenType Token => reader.TokenType;

    /// <summary>Moves to the next token; false only after the end of the data.</summary>
    public bool Next()
    {
        while (true)
        {
            try
            {
                if (reader.Read()) return true;
            }
            catch (JsonException e) { throw Broken(Clean(e.Message), e.LineNumber, e.BytePositionInLine, e); }
            if (source.Final) return false;
            source.Fill((int)reader.BytesConsumed);
            reader = new Utf8JsonReader(source.Filled, source.Final, reader.CurrentState);
        }
    }

    /// <summary>Steps into a list: call after its start token, and <see cref="NextEntry"/> before each entry.</summary>
    public readonly void BeginList() => source.Push(true);

    /// <summary>Moves to the next entry of the innermost list; false at its end (the list step is left).</summary>
    public bool NextEntry()
    {
        Next();
        if (Token != JsonTokenType.EndArray) return true;
        source.Depth--;
        return false;
    }

    /// <summary>Counts a finished entry of the innermost list.</summary>
    public readonly void EntryDone() => source.Count[source.Depth - 1]++;

    public readonly void BeginObject() => source.Push(false);

    /// <summary>Moves to the next field of the innermost object; false at the object's end. Then
    /// <see cref="Is"/> names the field, and its value is the next token.</summary>
    public bool NextField()
    {
        Next();
        if (Token != JsonTokenType.EndObject) return true;
        source.Depth--;
        return false;
    }

    /// <summary>Whether the field just read is <paramref name="utf8"/> (escapes undone, case kept); if so the path
    /// names it.</summary>
    public readonly bool Is(ReadOnlySpan<byte> utf8, string name)
    {
        if (!reader.ValueTextEquals(utf8)) return false;
        source.Field[source.Depth - 1] = name;
        return true;
    }

    /// <summary>The field's value is read: the path no longer names it.</summary>
    public readonly void FieldDone() => source.Field[source.Depth - 1] = null;

    /// <summary>The serializer's refusal of the field just read, which no member of <paramref name="record"/> takes.</summary>
    public readonly JsonException Unknown(Type record)
    {
        var name = reader.GetString();
        source.Field[source.Depth - 1] = name;
        return Broken($"The JSON property '{name}' could not be mapped to any .NET member contained in type '{record}'.");
    }

    /// <summary>The serializer's refusal of a value that is not a <paramref name="expected"/>.</summary>
    public readonly JsonException NotA(Type expected) => Broken($"The JSON value could not be converted to {expected}.");

    public readonly int WholeNumber() =>
        Token == JsonTokenType.Number && reader.TryGetInt32(out var value) ? value : throw NotA(typeof(int));

    public readonly float Number() =>
        Token == JsonTokenType.Number && reader.TryGetSingle(out var value) ? value : throw NotA(typeof(float));

    public readonly string? Text()
    {
        if (Token == JsonTokenType.Null) return null;
        if (Token != JsonTokenType.String) throw NotA(typeof(string));
        try { return reader.GetString(); }
        catch (InvalidOperationException e) { throw Broken(e.Message, null, null, e); }
    }

    /// <summary>A list of whole numbers (null stays null), read from its first token on.</summary>
    public List<int>? WholeNumbers(Type asRead)
    {
        if (Token == JsonTokenType.Null) return null;
        if (Token != JsonTokenType.StartArray) throw NotA(asRead);
        var list = new List<int>();
        BeginList();
        while (NextEntry())
        {
            list.Add(WholeNumber());
            EntryDone();
        }
        return list;
    }

    /// <summary>After the table's value: nothing but white space and comments may follow (the reader itself
    /// refuses anything more, as the serializer does).</summary>
    public void End()
    {
        if (Next()) throw Broken("'" + Encoding.UTF8.GetString(reader.ValueSpan) + "' follows the table.");
    }

    /// <summary>The path of the value being read, written as the serializer writes it.</summary>
    public readonly string Path()
    {
        var sb = new StringBuilder("$");
        for (var i = 0; i < source.Depth; i++)
        {
            var field = source.Field[i];
            if (source.IsList[i]) sb.Append('[').Append(source.Count[i]).Append(']');
            else if (field == null) { }
            else if (field.AsSpan().IndexOfAny(". '/\"[]()\t\n\r\f\b\\\u0085\u2028\u2029") >= 0) sb.Append("['").Append(field).Append("']");
            else sb.Append('.').Append(field);
        }
        return sb.ToString();
    }

    readonly JsonException Broken(string message, long? line = null, long? position = null, Exception? inner = null) =>
        new(message, Path(), line, position, inner);

    /// <summary>The reader's own words without its position (the path stands in for it).</summary>
    static string Clean(string message)
    {
        var cut = message.LastIndexOf(" LineNumber: ", StringComparison.Ordinal);
        return cut >= 0 ? message[..cut] : message;
    }
}
