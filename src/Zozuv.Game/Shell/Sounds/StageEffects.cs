using Zozuv.Engine.Audio.Synth;
using static Zozuv.Game.Shell.Sounds.ToneKit;

namespace Zozuv.Game.Shell.Sounds;

/// <summary>Sounds of a run: kicks, eating, ghosts, bad food and the end of the run.</summary>
internal static class StageEffects
{
    // A padded thump with a click of the paw on top; it is usually played a fifth higher.
    public static EffectDefinition Kick() => new(
        new Tone { Hz = 190, EndHz = 55, SweepTime = 0.09, Length = 0.02, Envelope = Adsr.Pluck(0.16), Gain = 0.9 },
        Hiss(0, 0.004, 0.5, Adsr.Pluck(0.02), 11) with { HighPassHz = 2500 });

    // Three quick bites of something crisp.
    public static EffectDefinition Crunch() => new(
        Enumerable.Range(0, 3).Select(i => new Tone
        {
            Wave = Waveform.Noise, Hz = 9000 - 1500 * i, Start = i * 0.09, Length = 0.01,
            Envelope = Adsr.Pluck(0.06), Gain = 0.7, LowPassHz = 5000, HighPassHz = 600, Seed = 20u + (uint)i,
        }).Append(new Tone { Hz = 160, EndHz = 120, Length = 0.2, Envelope = Adsr.Pluck(0.22), Gain = 0.25 }).ToArray());

    // "Bleh": a sagging, wobbling buzz.
    public static EffectDefinition Yuck() => new(
        new Tone
        {
            Wave = Waveform.Square, Duty = 0.3, Hz = 330, EndHz = 130, Length = 0.45, Envelope = new Adsr(0.02, 0.1, 0.7, 0.12),
            VibratoHz = 14, VibratoSemitones = 0.8, LowPassHz = 1400, Gain = 0.45,
        });

    // Poison: bubbles rising and bursting at scattered pitches.
    public static EffectDefinition Bubbling()
    {
        double[] pitches = [310, 460, 260, 520, 380, 600, 340, 480, 290];
        return new(pitches.Select((hz, i) => new Tone
        {
            Hz = hz, EndHz = hz * 2.2, Start = i * 0.08 + (i % 3) * 0.015, Length = 0.03, Envelope = Adsr.Pluck(0.07), Gain = 0.45,
        }).ToArray());
    }

    // Fish bone: two dry coughs.
    public static EffectDefinition Cough() => new(
        Hiss(0, 0.03, 0.7, new Adsr(0.005, 0.12, 0, 0.02), 31) with { LowPassHz = 1800, HighPassHz = 300 },
        new Tone { Wave = Waveform.Square, Duty = 0.2, Hz = 170, EndHz = 120, Length = 0.06, Envelope = Adsr.Pluck(0.1), Gain = 0.25, LowPassHz = 900 },
        Hiss(0.24, 0.03, 0.6, new Adsr(0.005, 0.16, 0, 0.02), 32) with { LowPassHz = 1500, HighPassHz = 300 },
        new Tone { Wave = Waveform.Square, Duty = 0.2, Hz = 150, EndHz = 100, Start = 0.24, Length = 0.06, Envelope = Adsr.Pluck(0.14), Gain = 0.25, LowPassHz = 900 });

    // A ghost is beaten: it puffs away with a falling sigh.
    public static EffectDefinition GhostPoof() => new(
        Hiss(0, 0.05, 0.6, Adsr.Pluck(0.35), 41) with { LowPassHz = 6000, LowPassEndHz = 300 },
        new Tone { Wave = Waveform.Triangle, Hz = 900, EndHz = 180, Length = 0.3, Envelope = new Adsr(0.01, 0.3, 0, 0.05), Gain = 0.4, VibratoHz = 9, VibratoSemitones = 0.6 });

    // Something soft lands heavily.
    public static EffectDefinition Thud() => new(
        new Tone { Hz = 120, EndHz = 48, Length = 0.05, Envelope = Adsr.Pluck(0.3), Gain = 0.9 },
        Hiss(0, 0.02, 0.4, Adsr.Pluck(0.1), 51) with { LowPassHz = 500 });

    // A ghost heals: a glassy rising shimmer.
    public static EffectDefinition HealShimmer() => new(
        Run(["E5", "G#5", "B5", "E6"], 0, 0.07, 0.05, Waveform.Triangle, 0.35, new Adsr(0.005, 0.25, 0.1, 0.15))
            .Select(t => t with { VibratoHz = 7, VibratoSemitones = 0.2 }).ToArray())
    { Echo = new Echo(0.09, 0.3, 0.3) };

    // A ghost charges: a rising "ooOOoo" with a rush of air behind it.
    public static EffectDefinition GhostCharge() => new(
        new Tone { Hz = 260, EndHz = 620, Length = 0.45, Envelope = new Adsr(0.08, 0.2, 0.7, 0.15), Gain = 0.45, VibratoHz = 6, VibratoSemitones = 0.7 },
        new Tone { Hz = 390, EndHz = 930, Length = 0.45, Envelope = new Adsr(0.08, 0.2, 0.6, 0.15), Gain = 0.15, VibratoHz = 6, VibratoSemitones = 0.7 },
        Hiss(0, 0.4, 0.25, new Adsr(0.2, 0.1, 0.8, 0.2), 61) with { LowPassHz = 400, LowPassEndHz = 2500 });

    // The angel steps in: a bright chord rung twice with a halo of echo.
    public static EffectDefinition AngelSave() => new(
        new[] { "C6", "E6", "G6" }.SelectMany(n => new[]
        {
            Note(n, 0, 0.05, Waveform.Sine, 0.22, Adsr.Pluck(0.7)),
            Note(n, 0.18, 0.05, Waveform.Sine, 0.18, Adsr.Pluck(0.6)),
        }).Append(Note("C5", 0, 0.6, Waveform.Triangle, 0.2, new Adsr(0.15, 0.2, 0.6, 0.3))).ToArray())
    { Echo = new Echo(0.12, 0.4, 0.35) };

    // The combo guard holds: a metallic clang, two inharmonic partials ringing.
    public static EffectDefinition GuardClang() => new(
        new Tone { Hz = 587, Length = 0.02, Envelope = Adsr.Pluck(0.45), Gain = 0.4 },
        new Tone { Hz = 1523, Length = 0.02, Envelope = Adsr.Pluck(0.3), Gain = 0.25 },
        new Tone { Hz = 2211, Length = 0.02, Envelope = Adsr.Pluck(0.2), Gain = 0.15 },
        Hiss(0, 0.005, 0.4, Adsr.Pluck(0.03), 71) with { HighPassHz = 3000 });

    // A bomb goes off.
    public static EffectDefinition Bomb() => new(
        Hiss(0, 0.05, 0.9, new Adsr(0.002, 0.9, 0, 0.1), 81) with { LowPassHz = 4000, LowPassEndHz = 120 },
        new Tone { Hz = 95, EndHz = 28, Length = 0.1, Envelope = Adsr.Pluck(0.7), Gain = 0.8 });

    // A cartoon bonk on the head.
    public static EffectDefinition Bonk() => new(
        new Tone { Wave = Waveform.Triangle, Hz = 1100, EndHz = 380, SweepTime = 0.05, Length = 0.03, Envelope = Adsr.Pluck(0.22), Gain = 0.6 },
        new Tone { Hz = 740, EndHz = 520, Length = 0.03, Envelope = Adsr.Pluck(0.25), Gain = 0.3, VibratoHz = 20, VibratoSemitones = 0.5 });

    // A boss arrives, or the ground shakes: a long low rumble.
    public static EffectDefinition Rumble() => new(
        Hiss(0, 1.2, 0.9, new Adsr(0.15, 0.3, 0.7, 0.5), 91) with { LowPassHz = 160, TremoloHz = 11, TremoloDepth = 0.5 },
        new Tone { Hz = 52, EndHz = 40, Length = 1.2, Envelope = new Adsr(0.1, 0.3, 0.7, 0.5), Gain = 0.5, TremoloHz = 7, TremoloDepth = 0.4 });

    // Every kick's swing through the air, hit or miss.
    public static EffectDefinition Swish() => new(
        new Tone
        {
            Wave = Waveform.Noise, Hz = WhiteNoise, Length = 0.06, Envelope = new Adsr(0.03, 0.06, 0, 0.02), Gain = 0.55,
            HighPassHz = 900, LowPassHz = 1500, LowPassEndHz = 7000, Seed = 101,
        });

    // Game over: the sad trombone, "wah wah wah waaah".
    public static EffectDefinition SadTrombone()
    {
        string[] notes = ["G3", "F#3", "F3", "E3"];
        return new(notes.Select((n, i) => new Tone
        {
            Wave = Waveform.Saw, Hz = Pitch.Hz(n), Start = i * 0.42, Length = i == 3 ? 0.95 : 0.32,
            Envelope = new Adsr(0.04, 0.1, 0.8, 0.1), Gain = 0.5, LowPassHz = 350, LowPassEndHz = i == 3 ? 900 : 1300,
            VibratoHz = i == 3 ? 5 : 0, VibratoSemitones = i == 3 ? 0.35 : 0,
        }).ToArray());
    }

    // A blow lands on a ghost, or a ghost reaches the dog.
    public static EffectDefinition Smack() => new(
        Hiss(0, 0.01, 0.8, Adsr.Pluck(0.09), 111) with { LowPassHz = 3500, HighPassHz = 400 },
        new Tone { Wave = Waveform.Square, Duty = 0.35, Hz = 320, EndHz = 110, Length = 0.03, Envelope = Adsr.Pluck(0.13), Gain = 0.35, LowPassHz = 1200 });
}
