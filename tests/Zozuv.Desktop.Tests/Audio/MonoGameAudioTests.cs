using Zozuv.Desktop.Audio;

namespace Zozuv.Desktop.Tests.Audio;

public sealed class MonoGameAudioTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(1.5f, 0.5849625f)]
    [InlineData(4f, 1f)]                        // beyond an octave: held to one
    [InlineData(0.1f, -1f)]
    [InlineData(0f, 0f)]                        // no rate, a negative one or nonsense: the sound's own pitch
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void A_rate_becomes_octaves_within_one_either_way(float rate, float pitch) =>
        Assert.Equal(pitch, MonoGameAudio.PitchOf(rate), 5);
}
