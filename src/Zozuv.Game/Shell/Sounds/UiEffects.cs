using Zozuv.Engine.Audio.Synth;
using static Zozuv.Game.Shell.Sounds.ToneKit;

namespace Zozuv.Game.Shell.Sounds;

/// <summary>Sounds of buttons, windows, rewards and celebrations.</summary>
internal static class UiEffects
{
    public static EffectDefinition ButtonTap() => new(
        new Tone { Wave = Waveform.Square, Duty = 0.25, Hz = 1250, EndHz = 1000, Length = 0.015, Envelope = Adsr.Pluck(0.04), Gain = 0.3, LowPassHz = 5000 });

    public static EffectDefinition WindowOpen() => new(
        new Tone { Wave = Waveform.Triangle, Hz = 330, EndHz = 880, Length = 0.1, Envelope = new Adsr(0.01, 0.1, 0.3, 0.05), Gain = 0.45 },
        Hiss(0, 0.06, 0.12, new Adsr(0.03, 0.05, 0, 0.02), 301) with { HighPassHz = 2000 });

    // Coins arriving at the counter: the classic two-note "ding-ding".
    public static EffectDefinition Coin() => new(
        Note("B5", 0, 0.06, Waveform.Square, 0.3, new Adsr(0.002, 0.05, 0.6, 0.01)) with { LowPassHz = 6000 },
        Note("E6", 0.07, 0.05, Waveform.Square, 0.3, new Adsr(0.002, 0.3, 0, 0.02)) with { LowPassHz = 6000 });

    public static EffectDefinition WindowClose() => new(
        new Tone { Wave = Waveform.Triangle, Hz = 800, EndHz = 300, Length = 0.08, Envelope = new Adsr(0.005, 0.08, 0.2, 0.04), Gain = 0.45 });

    // A talk balloon pops up: a bubbly "pop".
    public static EffectDefinition BalloonPop() => new(
        new Tone { Hz = 350, EndHz = 1100, SweepTime = 0.04, Length = 0.03, Envelope = Adsr.Pluck(0.07), Gain = 0.6 },
        Hiss(0, 0.003, 0.3, Adsr.Pluck(0.01), 311) with { HighPassHz = 1500 });

    // Not allowed: two low buzzes.
    public static EffectDefinition Denied() => new(
        Note("D3", 0, 0.09, Waveform.Square, 0.3, new Adsr(0.005, 0.02, 0.8, 0.03)) with { LowPassHz = 1200 },
        Note("C3", 0.14, 0.14, Waveform.Square, 0.3, new Adsr(0.005, 0.02, 0.8, 0.05)) with { LowPassHz = 1200 });

    // A purchase: the drawer slides and a bell rings.
    public static EffectDefinition Purchase() => new(
        Hiss(0, 0.07, 0.3, new Adsr(0.01, 0.08, 0, 0.02), 321) with { LowPassHz = 1200, HighPassHz = 200 },
        Note("A6", 0.1, 0.02, Waveform.Sine, 0.35, Adsr.Pluck(0.6)),
        Note("E7", 0.1, 0.02, Waveform.Sine, 0.12, Adsr.Pluck(0.4)),
        Note("A5", 0.1, 0.02, Waveform.Triangle, 0.2, Adsr.Pluck(0.3)));

    // Things fly across the screen, or something appears: a whoosh that rises and falls.
    public static EffectDefinition Whoosh() => new(
        new Tone
        {
            Wave = Waveform.Noise, Hz = WhiteNoise, Length = 0.22, Envelope = new Adsr(0.12, 0.1, 0.5, 0.12), Gain = 0.85,
            LowPassHz = 600, LowPassEndHz = 4500, HighPassHz = 250, Seed = 331,
        },
        new Tone { Hz = 300, EndHz = 900, Length = 0.22, Envelope = new Adsr(0.12, 0.1, 0.4, 0.1), Gain = 0.08 });

    // A curious "hm?": a soft slide up that asks a question.
    public static EffectDefinition Curious() => new(
        new Tone { Wave = Waveform.Triangle, Hz = Pitch.Hz("A4"), EndHz = Pitch.Hz("E5"), SweepTime = 0.2, Length = 0.22, Envelope = new Adsr(0.03, 0.1, 0.7, 0.15), Gain = 0.45, VibratoHz = 5.5, VibratoSemitones = 0.25 },
        Note("A5", 0.0, 0.02, Waveform.Sine, 0.1, Adsr.Pluck(0.3)));

    // Gems counting in: a sparkling bell pair.
    public static EffectDefinition GemChime() => new(
        new[] { ("G6", 0.0), ("C7", 0.06), ("E7", 0.12) }.Select(p => Note(p.Item1, p.Item2, 0.02, Waveform.Sine, 0.28, Adsr.Pluck(0.35))).ToArray())
    { Echo = new Echo(0.07, 0.35, 0.3) };

    // A little dog joins a big one, or a look is put on: magic sparkling upwards.
    public static EffectDefinition FuseSparkle() => new(
        Run(["C5", "E5", "G5", "C6", "E6", "G6", "C7"], 0, 0.045, 0.03, Waveform.Square, 0.22, Adsr.Pluck(0.12))
            .Select(t => t with { Duty = 0.25, LowPassHz = 7000 })
            .Append(Hiss(0, 0.3, 0.1, new Adsr(0.05, 0.2, 0.3, 0.1), 341) with { HighPassHz = 6000 }).ToArray())
    { Echo = new Echo(0.08, 0.35, 0.35) };

    // The pair comes apart, or a look comes off: a bloop running down.
    public static EffectDefinition Unfuse() => new(
        Run(["G5", "D5", "B4", "G4"], 0, 0.06, 0.04, Waveform.Triangle, 0.45, Adsr.Pluck(0.09))
            .Append(new Tone { Hz = 400, EndHz = 140, Start = 0.22, Length = 0.05, Envelope = Adsr.Pluck(0.12), Gain = 0.4 }).ToArray());

    // A little dog levels up: a quick run up to a held, shining top note.
    public static EffectDefinition LevelUp()
    {
        var brass = Run(["C5", "E5", "G5"], 0, 0.09, 0.07, Waveform.Square, 0.25, new Adsr(0.005, 0.05, 0.7, 0.03))
            .Select(t => t with { LowPassHz = 4000 });
        var top = Note("C6", 0.27, 0.45, Waveform.Square, 0.25, new Adsr(0.005, 0.1, 0.7, 0.2)) with
        {
            LowPassHz = 4000, VibratoHz = 6, VibratoSemitones = 0.2,
        };
        var under = Note("C5", 0.27, 0.45, Waveform.Triangle, 0.3, new Adsr(0.005, 0.1, 0.7, 0.2));
        return new(brass.Append(top).Append(under).ToArray());
    }

    // A big win: "ta-ta-ta taaa" on a brassy chord.
    public static EffectDefinition VictoryFanfare()
    {
        var tones = new List<Tone>();
        (string[] chord, double start, double length)[] hits =
        [
            (["G4", "C5", "E5"], 0, 0.1), (["G4", "C5", "E5"], 0.14, 0.1), (["G4", "C5", "E5"], 0.28, 0.1),
            (["A4", "C5", "F5"], 0.42, 0.2), (["B4", "D5", "G5"], 0.66, 0.2), (["C5", "E5", "G5", "C6"], 0.9, 0.7),
        ];
        foreach (var (chord, start, length) in hits)
        {
            tones.AddRange(chord.Select(n => Note(n, start, length, Waveform.Saw, 0.16, new Adsr(0.01, 0.1, 0.7, 0.12)) with
            {
                LowPassHz = 1200, LowPassEndHz = 2800,
            }));
        }
        tones.Add(Note("C3", 0.9, 0.7, Waveform.Triangle, 0.35, new Adsr(0.01, 0.2, 0.6, 0.2)));
        return new(tones);
    }

    // A new little dog hops out of the basket: "ta-da!" with stars.
    public static EffectDefinition TaDa()
    {
        var tones = new List<Tone>();
        tones.AddRange(new[] { "D5", "F#5", "A5" }.Select(n => Note(n, 0, 0.08, Waveform.Square, 0.14, new Adsr(0.005, 0.06, 0.6, 0.04)) with { Duty = 0.3, LowPassHz = 3500 }));
        tones.AddRange(new[] { "G5", "B5", "D6", "G4" }.Select(n => Note(n, 0.14, 0.45, Waveform.Square, 0.14, new Adsr(0.005, 0.1, 0.6, 0.25)) with { Duty = 0.3, LowPassHz = 3500, VibratoHz = 5, VibratoSemitones = 0.15 }));
        tones.AddRange(Run(["G6", "D7", "B6", "G7"], 0.2, 0.08, 0.02, Waveform.Sine, 0.12, Adsr.Pluck(0.15)));
        return new(tones) { Echo = new Echo(0.11, 0.3, 0.3) };
    }
}
