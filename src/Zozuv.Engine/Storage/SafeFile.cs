using System.Runtime.InteropServices;

namespace Zozuv.Engine.Storage;

/// <summary>A file that is refused before it is read: not a regular file (a pipe, a device, a folder) or
/// larger than any real one of its kind. The message says which and why.</summary>
public sealed class FileRefusedException(string message) : IOException(message);

/// <summary>Reading and writing the files the game owns without trusting what sits at their names. A write
/// never follows a link planted under the temp name: the temp file is created new and exclusively (a stale
/// one removed first), then renamed over the target, which replaces a link rather than writing through it.
/// A read refuses what is not a regular file or is larger than a limit, so a pipe or /dev/zero can neither
/// hang the start nor fill the memory.</summary>
public static class SafeFile
{
    public const long Megabyte = 1024 * 1024;

    /// <summary>Creates <paramref name="path"/> new for writing. A file or link already there is removed first
    /// (a link itself, never what it points to); creation is exclusive, so anything that appears at the name
    /// in between makes it fail instead of being written through.</summary>
    public static FileStream CreateExclusive(string path)
    {
        if (IsFolder(path)) throw new IOException($"{path} is a folder, not a file");
        if (File.Exists(path) || IsLink(path)) File.Delete(path);
        var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        if (IsLink(path))
        {
            stream.Dispose();
            throw new IOException($"{path} became a link while it was made; nothing was written");
        }
        return stream;
    }

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/> atomically: into an exclusively
    /// created temp file beside it, flushed to disk, then renamed over it. Readers see the old or the new
    /// contents, never a mix; a failure leaves no temp file behind and the old contents in place.
    /// <paramref name="beforeReplace"/> runs between the two steps (a test's stand-in for a failing disk).</summary>
    public static void WriteAtomic(string path, ReadOnlySpan<byte> bytes, Action? beforeReplace = null)
    {
        var temp = WriteTemp(path, bytes);
        try
        {
            beforeReplace?.Invoke();
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Writes <paramref name="bytes"/> into a new temp file beside <paramref name="path"/> and answers
    /// its name. The usual name is "PATH.tmp"; when that slot is unusable (a folder sits there) a name of
    /// this process is taken instead, so one bad slot never stops every save.</summary>
    public static string WriteTemp(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + ".tmp";
        if (IsFolder(temp)) temp = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            using var fs = CreateExclusive(temp);
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
            return temp;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A half-written temp file on a full disk only takes the room the next save needs.
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Removes a file or link; never a folder, and never fails.</summary>
    public static void TryDelete(string path)
    {
        try { if (!IsFolder(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;
    static bool IsFolder(string path) => Directory.Exists(path) && !IsLink(path);

    /// <summary>Refuses a folder, a file that is not a regular file (followed through links), or one above
    /// <paramref name="maxBytes"/>. A missing file passes: the read that follows reports it as missing.</summary>
    public static void CheckReadable(string path, long maxBytes)
    {
        if (Directory.Exists(path)) throw new FileRefusedException($"{path} is a folder, not a file; it was not read");
        var info = new FileInfo(path);
        if (!info.Exists) return;
        if (KindOf(path) is FileKind.Other)
            throw new FileRefusedException($"{path} is not a regular file (a pipe, a device or the like); it was not read");
        if (info.Length > maxBytes)
            throw new FileRefusedException($"{path} is {Math.Max(1, info.Length / Megabyte)} MB, more than the {maxBytes / Megabyte} MB such a file can be; it was not read");
    }

    /// <summary>The whole file as bytes, after <see cref="CheckReadable"/>. A file that stats as empty is not
    /// even opened (a pipe would wait for a writer), and the limit also holds for one that grows as it is read.</summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        CheckReadable(path, maxBytes);
        if (new FileInfo(path).Length == 0 && File.Exists(path)) return [];
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int n;
        while ((n = fs.Read(chunk)) > 0)
        {
            if (buffer.Length + n > maxBytes)
                throw new FileRefusedException($"{path} is more than the {maxBytes / Megabyte} MB such a file can be; it was not read");
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }

    /// <summary>The file as a stream to read once, after <see cref="CheckReadable"/>, with the same rules as
    /// <see cref="ReadAllBytes"/>: a file that stats as empty is not opened, and reading past the limit (a file
    /// that grows as it is read) throws. Big tables are parsed through it a piece at a time, so neither the
    /// whole file nor a text of it lands on the large-object heap.</summary>
    public static Stream OpenRead(string path, long maxBytes)
    {
        CheckReadable(path, maxBytes);
        if (new FileInfo(path).Length == 0 && File.Exists(path)) return Stream.Null;
        return new Bounded(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0), path, maxBytes);
    }

    sealed class Bounded(FileStream file, string path, long maxBytes) : Stream
    {
        long read;

        public override int Read(Span<byte> buffer)
        {
            var n = file.Read(buffer);
            read += n;
            if (read > maxBytes)
                throw new FileRefusedException($"{path} is more than the {maxBytes / Megabyte} MB such a file can be; it was not read");
            return n;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));
        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            ValueTask.FromResult(Read(buffer.Span));
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => read; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) file.Dispose();
            base.Dispose(disposing);
        }
    }

    /// <summary>The whole file as UTF-8 text (a byte-order mark dropped), after <see cref="CheckReadable"/>.</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        var bytes = ReadAllBytes(path, maxBytes);
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>The file's lines, after <see cref="CheckReadable"/>.</summary>
    public static List<string> ReadAllLines(string path, long maxBytes)
    {
        var lines = new List<string>();
        using var reader = new StringReader(ReadAllText(path, maxBytes));
        while (reader.ReadLine() is { } line) lines.Add(line);
        return lines;
    }

    enum FileKind { Unknown, Regular, Other }

    /// <summary>What the file system says the entry is, through the runtime's own stat (links followed).
    /// The managed file API reports a pipe or a device as an ordinary empty file.</summary>
    static FileKind KindOf(string path)
    {
        if (OperatingSystem.IsWindows()) return FileKind.Unknown;
        try
        {
            // The runtime's status record starts with two 32-bit fields, flags then mode; the rest is room.
            var status = new byte[512];
            if (Stat(path, status) != 0) return FileKind.Unknown;
            var mode = BitConverter.ToInt32(status, 4);
            return (mode & 0xF000) == 0x8000 ? FileKind.Regular : FileKind.Other;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            return FileKind.Unknown;
        }
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
    static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
