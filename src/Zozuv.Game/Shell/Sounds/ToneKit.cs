using Zozuv.Engine.Audio.Synth;

namespace Zozuv.Game.Shell.Sounds;

/// <summary>Shorthands for the tones our sounds are built from.</summary>
internal static class ToneKit
{
    /// <summary>Noise at this rate changes every sample: plain hiss.</summary>
    public const double WhiteNoise = AudioFormat.SampleRate;

    public static Tone Note(string note, double start, double length, Waveform wave, double gain, Adsr envelope) =>
        new() { Wave = wave, Hz = Pitch.Hz(note), Start = start, Length = length, Gain = gain, Envelope = envelope };

    public static Tone Hiss(double start, double length, double gain, Adsr envelope, uint seed) =>
        new() { Wave = Waveform.Noise, Hz = WhiteNoise, Start = start, Length = length, Gain = gain, Envelope = envelope, Seed = seed };

    /// <summary>A rising run of notes, each a step later than the one before.</summary>
    public static IEnumerable<Tone> Run(string[] notes, double start, double step, double length, Waveform wave,
        double gain, Adsr envelope) =>
        notes.Select((n, i) => Note(n, start + i * step, length, wave, gain, envelope));
}
