namespace Zozuv.Engine.Audio.Synth;

/// <summary>A one-shot sound: tones stacked in time, an optional echo, and a master gain.</summary>
public sealed record EffectDefinition(IReadOnlyList<Tone> Tones)
{
    public Echo? Echo { get; init; }

    public double Gain { get; init; } = 1;

    public EffectDefinition(params Tone[] tones) : this((IReadOnlyList<Tone>)tones) { }

    /// <summary>Length in seconds including the last release and the echo's tail.</summary>
    public double Duration
    {
        get
        {
            double end = 0;
            foreach (var tone in Tones) end = Math.Max(end, tone.End);
            return end + (Echo?.TailSeconds ?? 0);
        }
    }
}
