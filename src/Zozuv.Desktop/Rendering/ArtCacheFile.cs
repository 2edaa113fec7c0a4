using System.Buffers.Binary;
using System.IO.Compression;

namespace Zozuv.Desktop.Rendering;

/// <summary>One rasterised sprite on disk: a small header (size, payload length, payload checksum) and the
/// premultiplied RGBA pixels deflated. The file is named after the art file's content and the raster settings,
/// so a changed picture or a new scale never reads old pixels. Files are only ever created inside the cache
/// folder (a stale temporary is removed first, nothing follows a link) and read only when they are plain files
/// of a sane size whose checksum matches; anything else counts as missing and is made again.</summary>
public static class ArtCacheFile
{
    const uint Magic = 0x5452415A; // "ZART"
    const int HeaderSize = 4 + 4 + 4 + 4 + 8;
    public const int MaxSide = 2048;
    const long MaxPayload = (long)MaxSide * MaxSide * 4 + 65536;

    /// <summary>The cache name for an art file's bytes under the given raster settings.</summary>
    public static string KeyOf(ReadOnlySpan<byte> svg, string rasterSettings)
    {
        var h = Hash(System.Text.Encoding.UTF8.GetBytes(rasterSettings), Fnv.Offset);
        return (Hash(svg, h) ^ ((ulong)svg.Length << 40)).ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }

    static class Fnv
    {
        public const ulong Offset = 14695981039346656037, Prime = 1099511628211;
    }

    /// <summary>FNV-1a over the bytes: plenty to tell cache entries apart and to catch a damaged one.</summary>
    static ulong Hash(ReadOnlySpan<byte> bytes, ulong h)
    {
        foreach (var b in bytes) h = (h ^ b) * Fnv.Prime;
        return h;
    }

    /// <summary>True when a plain file with a plausible header is there, with the picture's size (the pixels
    /// are checked when read).</summary>
    public static bool LooksWhole(string path, out int width, out int height) => LooksWhole(new FileInfo(path), out width, out height);

    /// <summary>As <see cref="LooksWhole(string, out int, out int)"/>, through a kept description of the entry: a
    /// sprite checked again during a run leaves nothing behind but the file handle.</summary>
    public static bool LooksWhole(FileInfo entry, out int width, out int height)
    {
        width = height = 0;
        Span<byte> head = stackalloc byte[HeaderSize];
        try
        {
            using var handle = Open(entry, out var length);
            if (handle == null || !ReadAt(handle, head, 0)) return false;
            return Header(head, length, out width, out height, out _);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>The pixels in a rented buffer (give it back to <see cref="SpriteStore.Buffers"/>), or null when the entry is
    /// missing, not a plain file, or damaged in any way.</summary>
    public static byte[]? Read(string path, out int width, out int height) => Read(new FileInfo(path), out width, out height);

    /// <summary>As <see cref="Read(string, out int, out int)"/>, through a kept description of the entry. The deflated
    /// bytes stream from the file into the inflater and are checked as they pass, so a sprite read back while a run
    /// plays needs no buffer for them; the pixels are only handed out once the checksum matched.</summary>
    public static byte[]? Read(FileInfo entry, out int width, out int height)
    {
        width = height = 0;
        Span<byte> head = stackalloc byte[HeaderSize];
        byte[]? pixels = null;
        var payload = payloadReader ??= new PayloadReader();
        try
        {
            using var handle = Open(entry, out var length);
            if (handle == null || !ReadAt(handle, head, 0) || !Header(head, length, out var w, out var h, out var checksum)) return null;
            var size = w * h * 4;
            pixels = SpriteStore.Buffers.Rent(size);
            payload.Start(handle, HeaderSize, length);
            using (var inflate = new DeflateStream(payload, CompressionMode.Decompress, leaveOpen: true))
            {
                var got = 0;
                while (got < size)
                {
                    var n = inflate.Read(pixels, got, size - got);
                    if (n == 0) break;
                    got += n;
                }
                if (got != size || inflate.ReadByte() != -1) return Drop(ref pixels);
            }
            if (!payload.Finish(checksum)) return Drop(ref pixels);
            width = w;
            height = h;
            var done = pixels;
            pixels = null;
            return done;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException) { return Drop(ref pixels); }
        finally
        {
            payload.Stop();
            if (pixels != null) SpriteStore.Buffers.Return(pixels);
        }
    }

    static byte[]? Drop(ref byte[]? pixels)
    {
        if (pixels != null) SpriteStore.Buffers.Return(pixels);
        pixels = null;
        return null;
    }

    /// <summary>Checks an entry's header against the file's length: its picture size and payload checksum.</summary>
    static bool Header(ReadOnlySpan<byte> head, long length, out int width, out int height, out ulong checksum)
    {
        width = BinaryPrimitives.ReadInt32LittleEndian(head[4..]);
        height = BinaryPrimitives.ReadInt32LittleEndian(head[8..]);
        checksum = BinaryPrimitives.ReadUInt64LittleEndian(head[16..]);
        var whole = BinaryPrimitives.ReadUInt32LittleEndian(head) == Magic
            && width is >= 1 and <= MaxSide && height is >= 1 and <= MaxSide
            && BinaryPrimitives.ReadInt32LittleEndian(head[12..]) == length - HeaderSize;
        if (!whole) width = height = 0;
        return whole;
    }

    /// <summary>The entry opened for reading, when it is a plain file of a sane size (null otherwise), and that
    /// size as the open file has it.</summary>
    static Microsoft.Win32.SafeHandles.SafeFileHandle? Open(FileInfo entry, out long length)
    {
        length = 0;
        if (Plain(entry) is not { } size || size < HeaderSize || size > HeaderSize + MaxPayload) return null;
        var handle = File.OpenHandle(entry.FullName, FileMode.Open, FileAccess.Read, FileShare.Read);
        length = RandomAccess.GetLength(handle);
        if (length == size) return handle;
        handle.Dispose(); // changed between the look and the open
        return null;
    }

    static bool ReadAt(Microsoft.Win32.SafeHandles.SafeFileHandle handle, Span<byte> into, long at)
    {
        while (into.Length > 0)
        {
            var n = RandomAccess.Read(handle, into, at);
            if (n == 0) return false;
            into = into[n..];
            at += n;
        }
        return true;
    }

    /// <summary>Reads a file of the given length into the buffer: its length, or -1 when it is not that long
    /// any more (changed while read) or cannot be read.</summary>
    public static int ReadWhole(string path, byte[] into, int length)
    {
        try
        {
            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (!ReadAt(handle, into.AsSpan(0, length), 0)) return -1;
            return RandomAccess.GetLength(handle) == length ? length : -1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return -1; }
    }

    /// <summary>One per thread that reads entries, kept from entry to entry.</summary>
    [ThreadStatic] static PayloadReader? payloadReader;

    /// <summary>Feeds an entry's deflated bytes from the open file to the inflater, hashing them as they go; at the
    /// end the rest of the payload (normally none) is hashed too and the sum compared with the header's.</summary>
    sealed class PayloadReader : Stream
    {
        Microsoft.Win32.SafeHandles.SafeFileHandle? handle;
        long at, end;
        ulong hash;

        public void Start(Microsoft.Win32.SafeHandles.SafeFileHandle file, long from, long to)
        {
            handle = file;
            at = from;
            end = to;
            hash = Fnv.Offset;
        }

        public void Stop() => handle = null;

        public bool Finish(ulong checksum)
        {
            Span<byte> rest = stackalloc byte[512];
            while (Read(rest) > 0) { }
            return at == end && hash == checksum;
        }

        public override int Read(Span<byte> buffer)
        {
            if (handle == null) return 0;
            var want = (int)Math.Min(buffer.Length, end - at);
            if (want <= 0) return 0;
            var n = RandomAccess.Read(handle, buffer[..want], at);
            if (n <= 0) { end = at; return 0; } // cut short while read: the sum will not match
            hash = ArtCacheFile.Hash(buffer[..n], hash);
            at += n;
            return n;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));
        public override void Flush() { }
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>Writes the entry whole or not at all: a fresh temporary file, then a rename over the final name.
    /// The deflated pixels go straight into the file (the header, which holds their length and checksum, is
    /// written last), so a sprite made again while a run plays leaves no buffer the size of its entry behind.</summary>
    public static void Write(string path, int width, int height, byte[] pixels)
    {
        // Two pictures with the same content share an entry and may be written at once: one temporary each.
        var temp = $"{path}.{Environment.CurrentManagedThreadId}.tmp";
        File.Delete(temp); // a leftover of a run that stopped half way (a link is removed, never followed)
        using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            Span<byte> header = stackalloc byte[HeaderSize];
            header.Clear();
            fs.Write(header);
            var payload = new HashingSink(fs);
            using (var deflate = new DeflateStream(payload, CompressionLevel.Fastest, leaveOpen: true))
                deflate.Write(pixels, 0, width * height * 4);
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
            BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
            BinaryPrimitives.WriteInt32LittleEndian(header[12..], checked((int)payload.Length));
            BinaryPrimitives.WriteUInt64LittleEndian(header[16..], payload.Hash);
            fs.Position = 0;
            fs.Write(header);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Passes the deflated bytes on to the file, counting them and hashing them as they go.</summary>
    sealed class HashingSink(Stream to) : Stream
    {
        public ulong Hash { get; private set; } = Fnv.Offset;
        long written;

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            Hash = ArtCacheFile.Hash(buffer, Hash);
            written += buffer.Length;
            to.Write(buffer);
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));
        public override void Flush() => to.Flush();
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => written;
        public override long Position { get => written; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }

    /// <summary>Removes the temporaries a run that stopped half way left behind.</summary>
    public static void RemoveLeftovers(string folder)
    {
        foreach (var f in Directory.EnumerateFiles(folder, "*.tmp")) File.Delete(f);
    }

    /// <summary>The length of a plain file, or null for a missing entry, a link or a directory. A pipe or
    /// device has no length, so the size checks turn those away too. The description is looked at afresh.</summary>
    static long? Plain(FileInfo info)
    {
        try
        {
            info.Refresh();
            if (!info.Exists || info.LinkTarget != null || (info.Attributes & (FileAttributes.ReparsePoint | FileAttributes.Directory)) != 0) return null;
            return info.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
