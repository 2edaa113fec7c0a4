namespace Zozuv.Engine.Audio.Synth;

/// <summary>Final stage of every sound: summing, soft clipping and the conversion to 16-bit samples.</summary>
public static class Mixer
{
    /// <summary>The loudest a finished sound may get, a little under full scale.</summary>
    public const double Ceiling = 0.94;

    private const double Knee = 0.6;

    public static void Add(float[] into, ReadOnlySpan<float> source, int offset, double gain = 1)
    {
        int count = Math.Min(source.Length, into.Length - offset);
        for (int i = 0; i < count; i++) into[offset + i] += (float)(source[i] * gain);
    }

    /// <summary>
    /// Linear below the knee, then bends smoothly towards the ceiling, so loud peaks are rounded off
    /// instead of squared off.
    /// </summary>
    public static double SoftClip(double x)
    {
        double a = Math.Abs(x);
        if (a <= Knee) return x;
        double room = Ceiling - Knee;
        double bent = Knee + room * Math.Tanh((a - Knee) / room);
        return Math.CopySign(bent, x);
    }

    public static void SoftClip(float[] buffer)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] = (float)SoftClip(buffer[i]);
    }

    /// <summary>Ramps the last seconds down to silence so a sound never ends on a step.</summary>
    public static void FadeOut(float[] buffer, double seconds)
    {
        int n = Math.Min(buffer.Length, AudioFormat.Samples(seconds));
        for (int i = 0; i < n; i++)
        {
            buffer[buffer.Length - 1 - i] *= (float)(i / (double)n);
        }
    }

    public static double Peak(ReadOnlySpan<float> buffer)
    {
        double peak = 0;
        foreach (float s in buffer) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static short ToPcm16(float sample)
    {
        if (float.IsNaN(sample)) throw new ArgumentException("a sample is not a number", nameof(sample));
        return (short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
    }
}
