/*
 * Holds the tone settings that the themes pass to their voices, either melodic or percussive. Each
 * field is one shared instance, so an edit here reaches every track that uses it; a theme adjusts
 * its own level or note length with a "with" on the voice instead. Rendered files stay as they are
 * until SoundBank.Version is raised.
 */
using Zozuv.Engine.Audio.Synth;

namespace Zozuv.Game.Shell.Sounds;

/// <summary>The band: instruments shared by the music tracks. The sequencer retunes each to the notes played.</summary>
internal static class Instruments
{
    /// <summary>
    /// The sustain of 0.05 lets a note nearly die away within its 0.5 s decay, even when it is
    /// held.
    /// </summary>
    public static readonly Tone MusicBox = new()
    {
        Wave = Waveform.Triangle, Hz = 440, Envelope = new Adsr(0.003, 0.5, 0.05, 0.3), Gain = 0.22,
    };

    public static readonly Tone Bell = new()
    {
        Wave = Waveform.Sine, Hz = 440, Envelope = new Adsr(0.004, 0.8, 0.1, 0.5), Gain = 0.2,
    };

    public static readonly Tone Lead = new()
    {
        Wave = Waveform.Square, Duty = 0.25, Hz = 440, Envelope = new Adsr(0.005, 0.12, 0.55, 0.06), Gain = 0.12,
        LowPassHz = 3500, VibratoHz = 5.5, VibratoSemitones = 0.08,
    };

    public static readonly Tone SawLead = new()
    {
        Wave = Waveform.Saw, Hz = 440, Envelope = new Adsr(0.01, 0.2, 0.6, 0.08), Gain = 0.1,
        LowPassHz = 2600, VibratoHz = 5, VibratoSemitones = 0.1,
    };

    /// <summary>
    /// Kept quiet because it plays chords: three notes at 0.06 add up to as much as 0.18.
    /// </summary>
    public static readonly Tone Stab = new()
    {
        Wave = Waveform.Square, Duty = 0.5, Hz = 440, Envelope = new Adsr(0.004, 0.08, 0.2, 0.04), Gain = 0.06,
        LowPassHz = 2000,
    };

    public static readonly Tone Arp = new()
    {
        Wave = Waveform.Square, Duty = 0.125, Hz = 440, Envelope = Adsr.Pluck(0.09), Gain = 0.07, LowPassHz = 2500,
    };

    /// <summary>
    /// The 0.35 s attack needs long notes; the themes hold it for whole bars, 2.4 s at 100 BPM.
    /// </summary>
    public static readonly Tone Pad = new()
    {
        Wave = Waveform.Triangle, Hz = 440, Envelope = new Adsr(0.35, 0.6, 0.7, 0.6), Gain = 0.06,
        VibratoHz = 4, VibratoSemitones = 0.06, LowPassHz = 2000,
    };

    public static readonly Tone PluckBass = new()
    {
        Wave = Waveform.Triangle, Hz = 110, Envelope = new Adsr(0.004, 0.25, 0.4, 0.06), Gain = 0.32,
    };

    public static readonly Tone SubBass = new()
    {
        Wave = Waveform.Sine, Hz = 110, Envelope = new Adsr(0.03, 0.4, 0.7, 0.25), Gain = 0.3,
    };

    public static readonly Tone SawBass = new()
    {
        Wave = Waveform.Saw, Hz = 110, Envelope = new Adsr(0.004, 0.12, 0.6, 0.04), Gain = 0.2, LowPassHz = 700,
    };

    /// <summary>
    /// The tremolo follows the boss tempo: 156 / 60 * 4 = 10.4 steps per second, one pulse per
    /// step. Change it together with that BPM.
    /// </summary>
    public static readonly Tone TremoloStrings = new()
    {
        Wave = Waveform.Triangle, Hz = 440, Envelope = new Adsr(0.2, 0.3, 0.8, 0.3), Gain = 0.07,
        TremoloHz = 10.4, TremoloDepth = 0.7, VibratoHz = 5, VibratoSemitones = 0.1,
    };

    /// <summary>
    /// Drum patterns carry no note names, so the pitch and its drop are set here.
    /// </summary>
    public static readonly Tone Kick = new()
    {
        Hz = 160, EndHz = 45, SweepTime = 0.08, Length = 0.02, Envelope = Adsr.Pluck(0.22), Gain = 0.5,
    };

    /// <summary>
    /// Filtered to roughly 900 to 7000 Hz, leaving the band above to Hat.
    /// </summary>
    public static readonly Tone Snare = new()
    {
        Wave = Waveform.Noise, Hz = ToneKit.WhiteNoise, Length = 0.01, Envelope = Adsr.Pluck(0.13), Gain = 0.22,
        LowPassHz = 7000, HighPassHz = 900, Seed = 500,
    };

    /// <summary>
    /// The pitched part of a snare, layered under the noise by giving both the same steps.
    /// </summary>
    public static readonly Tone SnareBody = new()
    {
        Hz = 210, EndHz = 160, Length = 0.01, Envelope = Adsr.Pluck(0.08), Gain = 0.15,
    };

    public static readonly Tone Hat = new()
    {
        Wave = Waveform.Noise, Hz = ToneKit.WhiteNoise, Length = 0.005, Envelope = Adsr.Pluck(0.035), Gain = 0.09,
        HighPassHz = 7000, Seed = 600,
    };

    /// <summary>
    /// With no sustain, the sound is gone after attack and decay, 0.015 + 0.04 = 0.055 s.
    /// </summary>
    public static readonly Tone Shaker = new()
    {
        Wave = Waveform.Noise, Hz = ToneKit.WhiteNoise, Length = 0.02, Envelope = new Adsr(0.015, 0.04, 0, 0.02), Gain = 0.06,
        HighPassHz = 4500, LowPassHz = 10000, Seed = 700,
    };

    /// <summary>
    /// Ends its fall at 85 Hz, well above the kick's 45, which keeps the two apart.
    /// </summary>
    public static readonly Tone Tom = new()
    {
        Hz = 150, EndHz = 85, Length = 0.02, Envelope = Adsr.Pluck(0.25), Gain = 0.35,
    };
}
