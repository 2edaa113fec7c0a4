/*
 * Describes the hub loop as data, which SoundBank fetches through Create for track 1 and renders.
 * Two small helpers expand chord tones into sixteen-step bars for bass and stabs, while melody and
 * drums are written out.
 */
using Zozuv.Engine.Audio.Synth;

namespace Zozuv.Game.Shell.Sounds;

/// <summary>Track 1, the hub and the garden: a cheerful bouncing tune in C.</summary>
internal static class HubTheme
{
    /// <summary>
    /// Takes exactly one token per argument, since an extra or missing one would shift the bar off
    /// sixteen steps.
    /// </summary>
    private static string Bounce(string root, string fifth, string octave, string third) =>
        $"{root} . . . {fifth} . {octave} . {root} . . . {fifth} . {third} .";

    /// <summary>
    /// Puts the chord on steps 2, 6, 10 and 14 counted from 0, halfway between the beats, where the
    /// hat has its x.
    /// </summary>
    private static string Offbeats(string chord) => $". . {chord} . . . {chord} . . . {chord} . . . {chord} .";

    /// <summary>
    /// At 120 BPM a step lasts 60 / 120 / 4 = 0.125 s, so the echo's 0.375 is three steps; rescale
    /// it if the tempo changes.
    /// </summary>
    public static Song Create() => new(Bpm: 120, Bars: 8,
    [
        Voice.Melody(Instruments.Lead,
            "E5 . G5 . C6 . G5 . E5 . G5 . A5 - G5 .",
            "A5 . . . E5 . C5 . E5 . A5 . G5 - - .",
            "F5 . A5 . C6 . A5 . F5 . A5 . C6 - D6 .",
            "D6 - - . B5 . G5 . B5 . D6 . G5 - - .",
            "E5 . G5 . C6 . E6 . D6 . C6 . G5 - . .",
            "A5 . C6 . E6 . D6 . C6 . A5 . E5 - - .",
            "F5 . G5 . A5 . C6 . D6 . C6 . A5 . G5 .",
            "G5 - B5 - D6 - - - G5 . . . . . . .") with { Echo = new Echo(0.375, 0.25, 0.18), Legato = 0.8 },
        Voice.Melody(Instruments.PluckBass,
            Bounce("C3", "G3", "C4", "E3"), Bounce("A2", "E3", "A3", "C3"),
            Bounce("F2", "C3", "F3", "A2"), Bounce("G2", "D3", "G3", "B2")) with { Legato = 0.7 },
        Voice.Melody(Instruments.Stab,
            Offbeats("E4+G4+C5"), Offbeats("E4+A4+C5"), Offbeats("F4+A4+C5"), Offbeats("D4+G4+B4")),
        Voice.Drum(Instruments.Kick, "x.....x.x......."),
        Voice.Drum(Instruments.Snare, "....x.......x...", "....x.......x...", "....x.......x...", "....x.......x.o."),
        Voice.Drum(Instruments.SnareBody, "....x.......x..."),
        Voice.Drum(Instruments.Hat, "o.x.o.x.o.x.o.x."),
    ]);
}
