/*
 * Builds the stage song as data: Create gives a Song its tempo, its bar count and its voices, each
 * pairing an instrument with patterns written as text. Drive and Arpeggio spell out one bar
 * apiece, and every bar here has sixteen steps.
 */
using Zozuv.Engine.Audio.Synth;
using static Zozuv.Game.Shell.Sounds.BarKit;

namespace Zozuv.Game.Shell.Sounds;

/// <summary>Track 2, the stage: driving eighth-note bass and a sixteenth arpeggio in A minor; the lead joins halfway.</summary>
internal static class StageTheme
{
    /// <summary>
    /// Eight notes, each followed by a "." step, with the high one third and seventh.
    /// </summary>
    private static string Drive(string low, string high) =>
        $"{low} . {low} . {high} . {low} . {low} . {low} . {high} . {low} .";

    /// <summary>
    /// The four steps a b c b, played four times, fill the bar.
    /// </summary>
    private static string Arpeggio(string a, string b, string c) => Repeat($"{a} {b} {c} {b}", 4);

    /// <summary>
    /// The echo's 0.3125 is three sixteenths at 144 BPM (60 / 144 / 4 * 3), so tempo and echo
    /// change together.
    /// </summary>
    public static Song Create() => new(Bpm: 144, Bars: 8,
    [
        Voice.Melody(Instruments.SawBass,
            Drive("A2", "A3"), Drive("F2", "F3"), Drive("C3", "C4"), Drive("G2", "G3")) with { Legato = 0.7 },
        Voice.Melody(Instruments.Arp,
            Arpeggio("A4", "C5", "E5"), Arpeggio("A4", "C5", "F5"), Arpeggio("G4", "C5", "E5"), Arpeggio("G4", "B4", "D5")),
        Voice.Melody(Instruments.SawLead,
            Rest(), Rest(), Rest(), "E5 - - . . . D5 . E5 . G5 . . . . .",
            "A5 - - . C6 - - . E6 - D6 - C6 - B5 -",
            "C6 - - - A5 - - - F5 - - . A5 . C6 .",
            "G5 - - . C6 - - . E6 - - . D6 . C6 .",
            "B5 - - - D6 - - - G6 - - - - . . .") with { Echo = new Echo(0.3125, 0.2, 0.15) },
        Voice.Drum(Instruments.Kick, "x...x...x...x..."),
        Voice.Drum(Instruments.Snare,
            "....x.......x...", "....x.......x...", "....x.......x...", "....x.......x...",
            "....x.......x...", "....x.......x...", "....x.......x...", "....x.....x.xoxx"),
        Voice.Drum(Instruments.SnareBody, "....x.......x..."),
        Voice.Drum(Instruments.Hat, "xoxoxoxoxoxoxoxo"),
    ]) { Gain = 0.9 };
}
