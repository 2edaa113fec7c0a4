namespace Zozuv.Game.Tests.Shell.Sounds;

/// <summary>
/// A coarse description of how a sound moves: its length, and in each quarter its loudness and its
/// brightness (zero crossings per second). Two sounds that only differ by a few samples look the same.
/// </summary>
internal sealed record SoundFingerprint(double Seconds, double[] Loudness, double[] Brightness)
{
    private const int Parts = 4;

    public static SoundFingerprint Of(float[] samples, int sampleRate)
    {
        var loudness = new double[Parts];
        var brightness = new double[Parts];
        int part = Math.Max(1, samples.Length / Parts);
        for (int p = 0; p < Parts; p++)
        {
            int from = Math.Min(p * part, samples.Length - 1);
            int to = Math.Min(samples.Length, from + part);
            double sum = 0;
            int crossings = 0;
            for (int i = from; i < to; i++)
            {
                sum += samples[i] * samples[i];
                if (i > from && (samples[i - 1] < 0) != (samples[i] < 0)) crossings++;
            }
            int n = Math.Max(1, to - from);
            loudness[p] = 20 * Math.Log10(Math.Sqrt(sum / n) + 1e-6);
            brightness[p] = Math.Log2(crossings * (double)sampleRate / n + 1);
        }
        return new SoundFingerprint(samples.Length / (double)sampleRate, loudness, brightness);
    }

    /// <summary>
    /// Roughly: 1 is a 40% change of length, or 12 dB of loudness, or an octave of brightness, in one quarter.
    /// </summary>
    public double DistanceTo(SoundFingerprint other)
    {
        double d = Math.Pow(Math.Log(Seconds / other.Seconds) / Math.Log(1.4), 2);
        for (int p = 0; p < Parts; p++)
        {
            d += Math.Pow((Loudness[p] - other.Loudness[p]) / 12, 2);
            d += Math.Pow(Brightness[p] - other.Brightness[p], 2);
        }
        return Math.Sqrt(d);
    }
}
