namespace Zozuv.Engine.Audio.Synth;

/// <summary>Every sound we make is mono 16-bit PCM at this rate.</summary>
public static class AudioFormat
{
    public const int SampleRate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);
}
