/*
 * Checks the PNG encoder by taking its output apart with the framework's own zlib and big-endian
 * readers, so an error in the encoder cannot hide behind a matching error in a decoder of its own.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Zozuv.Engine.Platform;

namespace Zozuv.Engine.Tests.Platform;

public class PngRgb24Tests
{
    [Fact]
    public void Encodes_a_truecolour_png_whose_pixels_and_checksums_read_back()
    {
        byte[] rgb = [255, 0, 0, 0, 255, 0, 0, 0, 255, 10, 20, 30, 40, 50, 60, 70, 80, 90]; // 3 x 2
        var png = PngRgb24.Encode(3, 2, rgb);

        Assert.Equal((3, 2, 8, 2), PngRgb24.ReadHeader(png));
        // The IEND chunk has a fixed, well-known checksum: a wrong table would show here.
        Assert.Equal(new byte[] { 0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82 }, png[^12..]);

        // The signature takes 8 bytes, the header chunk 12 of framing and 13 of data, so the next
        // chunk starts at 33.
        var idatAt = 8 + 12 + 13;
        var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(idatAt));
        Assert.Equal("IDAT"u8.ToArray(), png[(idatAt + 4)..(idatAt + 8)]);
        using var z = new ZLibStream(new MemoryStream(png, idatAt + 8, length), CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        // Each row of 3 x 3 = 9 bytes is preceded by a filter byte of 0.
        Assert.Equal([0, .. rgb[..9], 0, .. rgb[9..]], raw.ToArray());
    }

    [Fact]
    public void Refuses_pixels_that_do_not_match_the_size()
    {
        // 2 x 2 pixels need 12 bytes, so 11 is one short.
        Assert.Throws<ArgumentException>(() => PngRgb24.Encode(2, 2, new byte[11]));
        Assert.Null(PngRgb24.ReadHeader(new byte[40]));
    }
}
