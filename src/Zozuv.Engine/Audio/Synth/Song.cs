namespace Zozuv.Engine.Audio.Synth;

/// <summary>A looping piece of music: tempo, length in bars, and its voices.</summary>
public sealed record Song(double Bpm, int Bars, IReadOnlyList<Voice> Voices)
{
    public int StepsPerBeat { get; init; } = 4;

    public int BeatsPerBar { get; init; } = 4;

    public double Gain { get; init; } = 1;

    public int StepsPerBar => StepsPerBeat * BeatsPerBar;

    public int TotalSteps => StepsPerBar * Bars;

    public double StepSeconds => 60.0 / (Bpm * StepsPerBeat);

    /// <summary>Loop length in samples; every pass is exactly this long.</summary>
    public int LoopSamples => (int)Math.Round(TotalSteps * StepSeconds * AudioFormat.SampleRate);

    public double LoopSeconds => LoopSamples / (double)AudioFormat.SampleRate;
}
