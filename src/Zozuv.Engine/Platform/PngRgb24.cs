/*
 * Builds a PNG in memory from raw RGB bytes, and reads the basic facts back from a PNG's first
 * bytes. Encode checks the sizes, then writes the signature and the IHDR, IDAT and IEND chunks in
 * that order, each through WriteChunk, which adds the length and checksum. The checksum comes from
 * Crc and a table built once when the class is first used. ReadHeader works alone and decodes no
 * pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Zozuv.Engine.Platform;

/// <summary>Encodes pixels as a PNG of 8-bit RGB (colour type 2, no alpha): what a shared screenshot is.</summary>
public static class PngRgb24
{
    static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Rows top to bottom, three bytes a pixel.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgb)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A PNG needs at least one pixel.");
        if (rgb.Length != width * height * 3) throw new ArgumentException($"Expected {width * height * 3} bytes of RGB, got {rgb.Length}.", nameof(rgb));

        using var output = new MemoryStream();
        output.Write(Signature);

        // Bytes 10 to 12 stay zero: deflate compression, the standard filter method, no
        // interlacing.
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;  // bits per channel
        header[9] = 2;  // truecolour, no alpha
        WriteChunk(output, "IHDR", header);

        using (var pixels = new MemoryStream())
        {
            // Must be disposed before the pixels are read, since closing writes the last
            // compressed bytes and the zlib checksum; leaveOpen keeps the memory stream usable
            // after that.
            using (var z = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
            {
                var stride = width * 3;
                for (var y = 0; y < height; y++)
                {
                    z.WriteByte(0); // no filter
                    z.Write(rgb.Slice(y * stride, stride));
                }
            }
            // GetBuffer returns the whole backing array, which may be longer than what was
            // written, so it is cut to Length.
            WriteChunk(output, "IDAT", pixels.GetBuffer().AsSpan(0, (int)pixels.Length));
        }
        WriteChunk(output, "IEND", ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    /// <summary>Reads width, height, bit depth and colour type from a PNG's header; null when it is not one.</summary>
    public static (int Width, int Height, int BitDepth, int ColourType)? ReadHeader(ReadOnlySpan<byte> png)
    {
        // 33 bytes are the signature (8) plus a full IHDR chunk: length 4, type 4, data 13,
        // checksum 4. The width therefore starts at 16; the checksum is not verified.
        if (png.Length < 33 || !png[..8].SequenceEqual(Signature) || !png.Slice(12, 4).SequenceEqual("IHDR"u8)) return null;
        return (BinaryPrimitives.ReadInt32BigEndian(png[16..]), BinaryPrimitives.ReadInt32BigEndian(png[20..]), png[24], png[25]);
    }

    static void WriteChunk(Stream s, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        for (var i = 0; i < 4; i++) typeBytes[i] = (byte)type[i];
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data but not the length, so the first call's result seeds
        // the second.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        s.Write(word);
    }

    static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // Entry 128 shifts right seven times to 1, and the eighth step then gives 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
