using System.Buffers;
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
    public static bool LooksWhole(string path, out int width, out int height)
    {
        width = height = 0;
        if (Plain(path) is not { } length || length < HeaderSize || length > HeaderSize + MaxPayload) return false;
        Span<byte> head = stackalloc byte[16];
        try
        {
            using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
            if (fs.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) != head.Length) return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        if (BinaryPrimitives.ReadUInt32LittleEndian(head) != Magic) return false;
        width = BinaryPrimitives.ReadInt32LittleEndian(head[4..]);
        height = BinaryPrimitives.ReadInt32LittleEndian(head[8..]);
        return width is >= 1 and <= MaxSide && height is >= 1 and <= MaxSide
            && BinaryPrimitives.ReadInt32LittleEndian(head[12..]) == length - HeaderSize;
    }

    /// <summary>The pixels in a rented buffer (give it back to <see cref="SpriteStore.Buffers"/>), or null when the entry is
    /// missing, not a plain file, or damaged in any way.</summary>
    public static byte[]? Read(string path, out int width, out int height)
    {
        width = height = 0;
        if (Plain(path) is not { } length || length < HeaderSize || length > HeaderSize + MaxPayload) return null;
        // The compressed file goes through a rented buffer: sprites first showing in a run read their entries
        // while the frames go on.
        var file = ArrayPool<byte>.Shared.Rent((int)length);
        try { return Read(file, ReadWhole(path, file, (int)length), out width, out height); }
        finally { ArrayPool<byte>.Shared.Return(file); }
    }

    /// <summary>Reads a file of the given length into the buffer: its length, or -1 when it is not that long
    /// any more (changed while read) or cannot be read.</summary>
    public static int ReadWhole(string path, byte[] into, int length)
    {
        try
        {
            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var got = 0;
            while (got < length)
            {
                var n = RandomAccess.Read(handle, into.AsSpan(got, length - got), got);
                if (n == 0) return -1;
                got += n;
            }
            return RandomAccess.GetLength(handle) == length ? length : -1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return -1; }
    }

    static byte[]? Read(byte[] file, int length, out int width, out int height)
    {
        width = height = 0;
        if (length < 0) return null;
        var head = file.AsSpan(0, length);
        if (head.Length < HeaderSize || BinaryPrimitives.ReadUInt32LittleEndian(head) != Magic) return null;
        var w = BinaryPrimitives.ReadInt32LittleEndian(head[4..]);
        var h = BinaryPrimitives.ReadInt32LittleEndian(head[8..]);
        var payload = BinaryPrimitives.ReadInt32LittleEndian(head[12..]);
        if (w < 1 || h < 1 || w > MaxSide || h > MaxSide || payload != length - HeaderSize) return null;
        if (Hash(head.Slice(HeaderSize, payload), Fnv.Offset) != BinaryPrimitives.ReadUInt64LittleEndian(head[16..])) return null;
        var size = w * h * 4;
        var pixels = SpriteStore.Buffers.Rent(size);
        try
        {
            using var inflate = new DeflateStream(new MemoryStream(file, HeaderSize, payload, writable: false), CompressionMode.Decompress);
            var got = 0;
            while (got < size)
            {
                var n = inflate.Read(pixels, got, size - got);
                if (n == 0) break;
                got += n;
            }
            if (got != size || inflate.ReadByte() != -1) { SpriteStore.Buffers.Return(pixels); return null; }
        }
        catch (InvalidDataException) { SpriteStore.Buffers.Return(pixels); return null; }
        width = w;
        height = h;
        return pixels;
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
    /// device has no length, so the size checks turn those away too.</summary>
    static long? Plain(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.LinkTarget != null || (info.Attributes & (FileAttributes.ReparsePoint | FileAttributes.Directory)) != 0) return null;
            return info.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
