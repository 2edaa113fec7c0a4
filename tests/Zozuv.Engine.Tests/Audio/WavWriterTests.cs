/*
 * Writes a few samples with WavWriter and reads the bytes back at fixed offsets, first the 44-byte
 * header and then the 16-bit data, all little-endian. Samples that are not numbers must be
 * refused.
 */
using System.Buffers.Binary;
using System.Text;
using Zozuv.Engine.Audio.Synth;

namespace Zozuv.Engine.Tests.Audio;

public class WavWriterTests
{
    [Fact]
    public void Header_describes_mono_16_bit_pcm_and_the_data_follows()
    {
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 2f];
        byte[] wav = WavWriter.Write(samples, 22050);
        var s = wav.AsSpan();

        Assert.Equal(44 + 2 * samples.Length, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the first 8 bytes, the tag and the size itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(s[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(s[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[20..]));      // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[22..]));      // mono
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(s[24..]));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(s[28..]));  // bytes per second
        // Bytes per sample frame: one channel of 2 bytes.
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(s[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(s[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(2 * samples.Length, BinaryPrimitives.ReadInt32LittleEndian(s[40..]));

        short[] pcm = Enumerable.Range(0, samples.Length)
            .Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i))).ToArray();
        // Samples are scaled by 32767 and rounded, so 0.5 gives 16383.5 and then 16384. The 2 is
        // clipped to full scale, and -1 gives -32767, not -32768.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767, 32767 }, pcm);
    }

    [Fact]
    public void A_sample_that_is_not_a_number_is_refused_rather_than_written_as_noise()
    {
        Assert.Throws<ArgumentException>(() => WavWriter.Write([0f, float.NaN]));
    }
}
