namespace Zozuv.Engine.Audio.Synth;

/// <summary>A one-pole low-pass; its complement is the high-pass. Gentle (6 dB per octave) on purpose.</summary>
public struct OnePoleFilter
{
    private double _low;

    public static double Coefficient(double cutoffHz) =>
        1 - Math.Exp(-2 * Math.PI * Math.Min(cutoffHz, AudioFormat.SampleRate * 0.45) / AudioFormat.SampleRate);

    public double LowPass(double x, double coefficient)
    {
        _low += coefficient * (x - _low);
        return _low;
    }

    public double HighPass(double x, double coefficient) => x - LowPass(x, coefficient);
}
