namespace Zozuv.Engine.Audio.Synth;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    /// <summary>Seeded noise, held for one cycle of the tone's frequency: high pitches are hiss, low ones grit.</summary>
    Noise,
}

/// <summary>Band-limited-ish oscillators over a phase measured in cycles (0..1).</summary>
public static class Oscillator
{
    /// <param name="phase">position in the cycle, 0..1</param>
    /// <param name="step">phase advance per sample, used to soften the square's and saw's edges</param>
    /// <param name="duty">fraction of the cycle a square spends high</param>
    public static double Sample(Waveform wave, double phase, double step, double duty)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return Math.Sin(2 * Math.PI * phase);
            case Waveform.Triangle:
                // Shifted a quarter cycle so a note starts at a zero crossing.
                return 1 - 4 * Math.Abs(Frac(phase + 0.25) - 0.5);
            case Waveform.Saw:
            {
                double p = Frac(phase + 0.5);
                return 2 * p - 1 - PolyBlep(p, step);
            }
            case Waveform.Square:
            {
                double high = phase < duty ? 1 : -1;
                return high + PolyBlep(phase, step) - PolyBlep(Frac(phase - duty + 1), step);
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(wave), wave, "noise is drawn from a NoiseSource");
        }
    }

    private static double Frac(double x) => x - Math.Floor(x);

    // Smooths a jump of 2 at phase 0 over one sample either side, which keeps high notes from sounding harsh.
    private static double PolyBlep(double p, double step)
    {
        if (step <= 0) return 0;
        if (p < step)
        {
            double t = p / step;
            return t + t - t * t - 1;
        }
        if (p > 1 - step)
        {
            double t = (p - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
