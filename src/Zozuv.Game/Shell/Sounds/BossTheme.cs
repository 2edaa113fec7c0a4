/*
 * Describes the boss loop as data: SoundBank calls Create for track 4 and renders the song to a
 * loop. Each bar is sixteen steps, one token or drum character per step. Voices list 1, 2, 4 or 8
 * bars, all of which divide the song's 8.
 */
using Zozuv.Engine.Audio.Synth;
using static Zozuv.Game.Shell.Sounds.BarKit;

namespace Zozuv.Game.Shell.Sounds;

/// <summary>Track 4, the boss: a tense D minor ostinato leaning on E flat and A flat, strings creeping upwards.</summary>
internal static class BossTheme
{
    private const string Ostinato = "D2 . D2 . D3 . D2 . Eb2 . D2 . D3 . D2 .";
    /// <summary>
    /// Shares its first half with Ostinato, then falls to E flat, a semitone above the D that opens
    /// the next bar.
    /// </summary>
    private const string Descent = "D2 . D2 . D3 . D2 . Ab2 . G2 . F2 . Eb2 .";

    /// <summary>
    /// The last string note, C#6, pulls back to the opening D.
    /// </summary>
    public static Song Create() => new(Bpm: 156, Bars: 8,
    [
        Voice.Melody(Instruments.SawBass, Ostinato, Ostinato, Ostinato, Descent) with { Legato = 0.6, Gain = 1.2 },
        Voice.Melody(Instruments.Stab,
            "D4+F4+A4 - . . . . . . . . D4+F4+Ab4 - . . . .",
            "D4+F4+A4 - . . . . . . . . Eb4+G4+Bb4 - . . . .") with { Gain = 1.4 },
        Voice.Melody(Instruments.TremoloStrings,
            Held("A5"), Held("Bb5"), Held("A5"), Held("Ab5"), Held("A5"), Held("Bb5"), Held("C6"), Held("C#6"))
            with { Legato = 1 },
        Voice.Drum(Instruments.Kick, "x..x....x..x....", "x..x....x..x....", "x..x....x..x....", "x..x....x..x..x."),
        Voice.Drum(Instruments.Snare, "....x.......x..."),
        Voice.Drum(Instruments.Tom,
            "................", "................", "................", "..............o.",
            "................", "................", "................", "........x.x.xxxx"),
        Voice.Drum(Instruments.Hat, "x.o.x.o.x.o.x.o."),
    ]) { Gain = 0.9 };
}
