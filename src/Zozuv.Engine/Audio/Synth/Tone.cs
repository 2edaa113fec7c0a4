namespace Zozuv.Engine.Audio.Synth;

/// <summary>
/// One voice of a sound: an oscillator shaped by an envelope, with optional pitch sweep, vibrato,
/// tremolo and filters. Effects stack several tones; instruments are tones the sequencer retunes.
/// </summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Seconds from the start of the sound.</summary>
    public double Start { get; init; }

    /// <summary>How long the note is held, in seconds; the envelope's release follows.</summary>
    public double Length { get; init; } = 0.1;

    public double Hz { get; init; } = 440;

    /// <summary>Pitch at the end of the sweep; 0 keeps the pitch at Hz.</summary>
    public double EndHz { get; init; }

    /// <summary>How long the sweep takes; 0 spreads it over the whole sound, held and released.</summary>
    public double SweepTime { get; init; }

    public Adsr Envelope { get; init; } = Adsr.Pluck(0.1);

    public double Gain { get; init; } = 0.5;

    /// <summary>For squares: the fraction of the cycle spent high (0.5 hollow, 0.125 thin and nasal).</summary>
    public double Duty { get; init; } = 0.5;

    public double VibratoHz { get; init; }
    public double VibratoSemitones { get; init; }

    /// <summary>Amplitude wobble: at depth 1 the level dips to silence once per cycle.</summary>
    public double TremoloHz { get; init; }
    public double TremoloDepth { get; init; }

    /// <summary>Low-pass cutoff; 0 leaves the tone open. With LowPassEndHz the cutoff sweeps like the pitch.</summary>
    public double LowPassHz { get; init; }
    public double LowPassEndHz { get; init; }

    public double HighPassHz { get; init; }

    public uint Seed { get; init; } = 1;

    public double Duration => Length + Envelope.Release;

    public double End => Start + Duration;
}
