/*
 * Describes the opening loop as data, which SoundBank fetches through Create for track 0 and
 * renders. Melody, bass and pad each spell out all 8 bars, so a change of harmony must be made in
 * the same bar of all three.
 */
using Zozuv.Engine.Audio.Synth;
using static Zozuv.Game.Shell.Sounds.BarKit;

namespace Zozuv.Game.Shell.Sounds;

/// <summary>Track 0, the opening: a gentle, curious music box in F, with a raised fourth that keeps asking.</summary>
internal static class OpeningTheme
{
    /// <summary>
    /// A step lasts 60 / 100 / 4 = 0.15 s, making the echo's 0.45 three steps. The last bar sets C,
    /// E, G and B flat under the tune and ends the bass on E3, a semitone below the F3 that
    /// restarts the loop.
    /// </summary>
    public static Song Create() => new(Bpm: 100, Bars: 8,
    [
        Voice.Melody(Instruments.MusicBox,
            "F5 . . . A5 . . . C6 . . . A5 . G5 .",
            "F5 . . . D5 . . . E5 . F5 . A5 - - .",
            "D6 . . . C6 . . . Bb5 . . . A5 . . .",
            "G5 . . . B5 . . . C6 - - - . . . .",
            "F5 . A5 . C6 . . . F6 . . . E6 . C6 .",
            "A5 . . . E5 . . . A5 . C6 . B5 - - .",
            "Bb5 . . . D6 . . . F6 . . . E6 . D6 .",
            "C6 - - - G5 - - - E5 . G5 . . . . .") with { Echo = new Echo(0.45, 0.35, 0.3), Legato = 1 },
        Voice.Melody(Instruments.PluckBass,
            "F3 . . . . . . . C4 . . . . . . .",
            "D3 . . . . . . . A3 . . . . . . .",
            "Bb2 . . . . . . . F3 . . . . . . .",
            "C3 . . . . . . . G3 . . . . . . .",
            "F3 . . . . . . . C4 . . . . . . .",
            "A2 . . . . . . . E3 . . . . . . .",
            "Bb2 . . . . . . . F3 . . . . . . .",
            "C3 . . . . . . . G3 . . . E3 . . .") with { Legato = 0.6 },
        Voice.Melody(Instruments.Pad,
            Held("F4+A4+C5"), Held("D4+F4+A4"), Held("D4+F4+Bb4"), Held("E4+G4+C5"),
            Held("F4+A4+C5"), Held("E4+A4+C5"), Held("D4+F4+Bb4"), Held("E4+G4+Bb4")) with { Legato = 0.95 },
        Voice.Drum(Instruments.Shaker, "..o...o...o...o."),
    ]);
}
