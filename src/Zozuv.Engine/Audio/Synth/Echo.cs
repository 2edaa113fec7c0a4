namespace Zozuv.Engine.Audio.Synth;

/// <summary>
/// A feedback delay: the first repeat comes Delay seconds later at Mix, each further one Feedback times
/// softer still.
/// </summary>
public sealed record Echo(double Delay, double Feedback, double Mix)
{
    /// <summary>How long the repeats ring after the dry sound ends, until they are 60 dB down.</summary>
    public double TailSeconds
    {
        get
        {
            double feedback = Math.Clamp(Feedback, 0, 0.95);
            if (feedback == 0) return Delay;
            int repeats = 1 + (int)Math.Ceiling(Math.Log(0.001) / Math.Log(feedback));
            return Delay * repeats;
        }
    }

    /// <summary>Adds the repeats into the buffer in place; leave TailSeconds of room at its end.</summary>
    public void Apply(float[] buffer)
    {
        int delay = Math.Max(1, AudioFormat.Samples(Delay));
        double feedback = Math.Clamp(Feedback, 0, 0.95);
        var line = new float[buffer.Length];
        for (int i = delay; i < buffer.Length; i++)
        {
            line[i] = (float)(buffer[i - delay] + feedback * line[i - delay]);
        }
        for (int i = delay; i < buffer.Length; i++) buffer[i] += (float)(Mix * line[i]);
    }
}
