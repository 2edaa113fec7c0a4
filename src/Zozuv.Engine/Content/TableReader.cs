using System.Text;
using System.Text.Json;

namespace Zozuv.Engine.Content;

/// <summary>Reads a table token by token from a stream, for tables big enough (or with value types awkward
/// enough) that the serializer's set-up costs more than the reading. It refuses what the serializer refuses with
/// <see cref="ContentTables.Options"/> (a field no record has, a value of the wrong kind, a number in quotes,
/// anything after the table) and reports it the same way: a <see cref="JsonException"/> with the serializer's
/// words and the path of the value ("$[12].Mob[1]"), which <see cref="ContentTables"/> turns into the message
/// that names the file, the entry and the field.</summary>
public sealed class TableReader
{
    static readonly JsonReaderOptions ReaderOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    readonly Stream stream;
    byte[] buffer;
    int start, end;
    bool final, begun;
    JsonReaderState state = new(ReaderOptions);
    // One step per open list or object: a list counts its finished entries, an object names the field being read.
    readonly List<(bool IsList, int Count, string? Field)> steps = [];
    byte[] name = new byte[64];
    int nameLength;
    string? text;
    int wholeNumber;
    float number;
    bool isWholeNumber, isNumber;

    public const int DefaultBufferBytes = 64 * 1024;

    public TableReader(Stream stream, int bufferBytes = DefaultBufferBytes)
    {
        this.stream = stream;
        buffer = new byte[Math.Max(bufferBytes, 4)];
    }

    public JsonTokenType Token { get; private set; } = JsonTokenType.None;

    /// <summary>Moves to the next token; false only after the end of the data.</summary>
    public bool Next()
    {
        while (true)
        {
            if (!begun) { begun = true; Fill(); SkipByteOrderMark(); }
            var reader = new Utf8JsonReader(buffer.AsSpan(start, end - start), final, state);
            bool read;
            try { read = reader.Read(); }
            catch (JsonException e) { throw Broken(Clean(e.Message), e.LineNumber, e.BytePositionInLine, e); }
            start += (int)reader.BytesConsumed;
            state = reader.CurrentState;
            if (read)
            {
                Capture(ref reader);
                return true;
            }
            if (final) { Token = JsonTokenType.None; return false; }
            Fill();
        }
    }

    void Capture(ref Utf8JsonReader reader)
    {
        Token = reader.TokenType;
        text = null;
        isWholeNumber = isNumber = false;
        switch (Token)
        {
            case JsonTokenType.PropertyName:
                if (name.Length < reader.ValueSpan.Length) name = new byte[reader.ValueSpan.Length];
                nameLength = reader.CopyString(name);
                break;
            case JsonTokenType.String:
                try { text = reader.GetString(); }
                catch (InvalidOperationException e) { throw Broken(e.Message, null, null, e); }
                break;
            case JsonTokenType.Number:
                isWholeNumber = reader.TryGetInt32(out wholeNumber);
                isNumber = reader.TryGetSingle(out number);
                break;
        }
    }

    /// <summary>Keeps the unread bytes, making room (or growing) for at least one more read.</summary>
    void Fill()
    {
        var left = end - start;
        if (left == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
        if (start > 0) buffer.AsSpan(start, left).CopyTo(buffer);
        start = 0;
        end = left;
        while (end < buffer.Length)
        {
            var got = stream.Read(buffer, end, buffer.Length - end);
            if (got == 0) { final = true; break; }
            end += got;
        }
    }

    void SkipByteOrderMark()
    {
        if (buffer.AsSpan(start, end - start).StartsWith("\uFEFF"u8)) start += 3;
    }

    /// <summary>The field name just read, as UTF-8 without escapes.</summary>
    public ReadOnlySpan<byte> Name => name.AsSpan(0, nameLength);

    /// <summary>Steps into a list: call after its start token, and <see cref="NextEntry"/> before each entry.</summary>
    public void BeginList() => steps.Add((true, 0, null));

    /// <summary>Moves to the next entry of the innermost list; false at its end (the list step is left).</summary>
    public bool NextEntry()
    {
        Next();
        if (Token != JsonTokenType.EndArray) return true;
        steps.RemoveAt(steps.Count - 1);
        return false;
    }

    /// <summary>Counts a finished entry of the innermost list.</summary>
    public void EntryDone()
    {
        var (isList, count, field) = steps[^1];
        steps[^1] = (isList, count + 1, field);
    }

    public void BeginObject() => steps.Add((false, 0, null));

    /// <summary>Moves to the next field of the innermost object and reads its name; false at the object's end.
    /// The field's value is the next token.</summary>
    public bool NextField()
    {
        Next();
        if (Token == JsonTokenType.EndObject) { steps.RemoveAt(steps.Count - 1); return false; }
        steps[^1] = (false, 0, Encoding.UTF8.GetString(Name));
        return true;
    }

    /// <summary>The field's value is read: the path no longer names it.</summary>
    public void FieldDone() => steps[^1] = (false, 0, null);

    /// <summary>The serializer's refusal of a field that no member of <paramref name="record"/> takes.</summary>
    public JsonException Unknown(Type record) =>
        Broken($"The JSON property '{steps[^1].Field}' could not be mapped to any .NET member contained in type '{record}'.");

    /// <summary>The serializer's refusal of a value that is not a <paramref name="expected"/>.</summary>
    public JsonException NotA(Type expected) => Broken($"The JSON value could not be converted to {expected}.");

    public int WholeNumber() => Token == JsonTokenType.Number && isWholeNumber ? wholeNumber : throw NotA(typeof(int));

    public float Number() => Token == JsonTokenType.Number && isNumber ? number : throw NotA(typeof(float));

    public string? Text() => Token switch
    {
        JsonTokenType.String => text,
        JsonTokenType.Null => null,
        _ => throw NotA(typeof(string)),
    };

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

    /// <summary>After the table's value: nothing but white space and comments may follow.</summary>
    public void End()
    {
        if (Next()) throw Broken("The reader found a value after the table.");
    }

    /// <summary>The path of the value being read, written as the serializer writes it.</summary>
    public string Path()
    {
        var sb = new StringBuilder("$");
        foreach (var (isList, count, field) in steps)
        {
            if (isList) sb.Append('[').Append(count).Append(']');
            else if (field == null) { }
            else if (field.AsSpan().IndexOfAny(". '/\"[]()\t\n\r\f\b\\\u0085\u2028\u2029") >= 0) sb.Append("['").Append(field).Append("']");
            else sb.Append('.').Append(field);
        }
        return sb.ToString();
    }

    JsonException Broken(string message, long? line = null, long? position = null, Exception? inner = null) =>
        new(message, Path(), line, position, inner);

    /// <summary>The reader's own words without its position (the path stands in for it).</summary>
    static string Clean(string message)
    {
        var cut = message.LastIndexOf(" LineNumber: ", StringComparison.Ordinal);
        return cut >= 0 ? message[..cut] : message;
    }
}
