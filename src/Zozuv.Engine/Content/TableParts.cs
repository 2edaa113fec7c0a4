namespace Zozuv.Engine.Content;

/// <summary>Reads a big table (a list of records) in parts side by side: one quick pass finds where its
/// entries start, and each part is read on its own thread as a list of its own. A table the pass cannot split
/// surely (entries that are not objects, text it does not follow), and any part that fails, is read again in
/// one piece, so what is read, and what is refused with which words, is what one reading in one piece gives.</summary>
public static class TableParts
{
    /// <summary>Reads <paramref name="file"/> with <paramref name="readPart"/> (given a stream over a list and the
    /// number of its first entry in the whole table) in up to <paramref name="maxParts"/> parts of at least
    /// <paramref name="minEntries"/> entries.</summary>
    public static List<T>? Read<T>(byte[] file, int maxParts, int minEntries, Func<Stream, int, List<T>?> readPart)
    {
        var starts = EntryStarts(file);
        var parts = starts == null ? 1 : Math.Min(maxParts, starts.Count / Math.Max(minEntries, 1));
        if (starts == null || parts <= 1) return readPart(new MemoryStream(file, writable: false), 0);
        var first = new int[parts + 1];
        for (var p = 0; p <= parts; p++) first[p] = (int)((long)starts.Count * p / parts);
        var reads = new Task<List<T>?>[parts];
        for (var p = 1; p < parts; p++)
        {
            var part = p;
            reads[p] = Task.Run(() => readPart(Part(file, starts, first, part, parts), first[part]));
        }
        List<T>? head = null;
        var failed = false;
        try { head = readPart(Part(file, starts, first, 0, parts), 0); }
        catch (Exception) { failed = true; }
        var all = new List<T>(starts.Count);
        if (head != null) all.AddRange(head);
        for (var p = 1; p < parts; p++)
        {
            try
            {
                if (reads[p].GetAwaiter().GetResult() is { } list) all.AddRange(list);
                else failed = true;
            }
            catch (Exception) { failed = true; }
        }
        if (failed || head == null || all.Count != starts.Count) return readPart(new MemoryStream(file, writable: false), 0);
        return all;
    }

    /// <summary>Part <paramref name="p"/> as a list of its own: the first keeps the table's opening, the last its
    /// closing and whatever follows it.</summary>
    static Stream Part(byte[] file, List<int> starts, int[] first, int p, int parts)
    {
        var from = p == 0 ? 0 : starts[first[p]];
        var to = p == parts - 1 ? file.Length : starts[first[p + 1]];
        var text = new MemoryStream(file, from, to - from, writable: false);
        return new Joined(p == 0 ? [] : "["u8.ToArray(), text, p == parts - 1 ? [] : "]"u8.ToArray());
    }

    /// <summary>Where each entry of a top-level list of objects starts, or null when the text is anything else
    /// or the pass loses its way (a string or comment left open, a stray character at the list's level).</summary>
    internal static List<int>? EntryStarts(ReadOnlySpan<byte> text)
    {
        var i = text.StartsWith("\uFEFF"u8) ? 3 : 0;
        if (!Skip(text, ref i) || i >= text.Length || text[i] != (byte)'[') return null;
        i++;
        var starts = new List<int>();
        var depth = 1;
        var expectEntry = true;
        while (true)
        {
            if (!Skip(text, ref i) || i >= text.Length) return null;
            var c = text[i];
            if (depth == 1)
            {
                if (c == (byte)']') return starts;
                if (expectEntry)
                {
                    if (c != (byte)'{') return null;
                    starts.Add(i);
                    expectEntry = false;
                }
                else if (c == (byte)',') { expectEntry = true; i++; continue; }
                else return null; // a second value with no comma before it
            }
            switch (c)
            {
                case (byte)'"':
                    for (i++; ; i++)
                    {
                        if (i >= text.Length) return null;
                        if (text[i] == (byte)'\\') { i++; continue; }
                        if (text[i] == (byte)'"') break;
                    }
                    break;
                case (byte)'{' or (byte)'[': depth++; break;
                case (byte)'}' or (byte)']': depth--; break;
            }
            i++;
        }
    }

    /// <summary>Skips white space and comments; false when a comment is left open or a '/' starts none.</summary>
    static bool Skip(ReadOnlySpan<byte> text, ref int i)
    {
        while (i < text.Length)
        {
            var c = text[i];
            if (c is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n') { i++; continue; }
            if (c != (byte)'/') return true;
            if (i + 1 >= text.Length) return false;
            if (text[i + 1] == (byte)'/')
            {
                var end = text[i..].IndexOf((byte)'\n');
                if (end < 0) { i = text.Length; return true; }
                i += end + 1;
            }
            else if (text[i + 1] == (byte)'*')
            {
                var end = text[(i + 2)..].IndexOf("*/"u8);
                if (end < 0) return false;
                i += end + 4;
            }
            else return false;
        }
        return true;
    }

    /// <summary>A stream of three pieces one after the other.</summary>
    sealed class Joined(byte[] head, Stream body, byte[] tail) : Stream
    {
        int headAt, tailAt;

        public override int Read(Span<byte> buffer)
        {
            if (headAt < head.Length)
            {
                var n = Math.Min(buffer.Length, head.Length - headAt);
                head.AsSpan(headAt, n).CopyTo(buffer);
                headAt += n;
                return n;
            }
            var got = body.Read(buffer);
            if (got > 0) return got;
            var t = Math.Min(buffer.Length, tail.Length - tailAt);
            tail.AsSpan(tailAt, t).CopyTo(buffer);
            tailAt += t;
            return t;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
