/*
 * Describes the result loop as data, which SoundBank fetches through Create for track 3 and
 * renders; its 4 bars of 3 s each make a 12 s loop.
 */
using Zozuv.Engine.Audio.Synth;
using static Zozuv.Game.Shell.Sounds.BarKit;

namespace Zozuv.Game.Shell.Sounds;

/// <summary>Track 3, the result: slow, warm pads and bells in G.</summary>
internal static class ResultTheme
{
    /// <summary>
    /// A step lasts 60 / 80 / 4 = 0.1875 s, so the echo's 0.5625 is three steps. The closing F#2 in
    /// the bass leads up a semitone to the first G2.
    /// </summary>
    public static Song Create() => new(Bpm: 80, Bars: 4,
    [
        Voice.Melody(Instruments.Bell,
            "B4 . . . D5 . . . G5 - - - F#5 . G5 .",
            "E5 - - - . . B4 . E5 . G5 . B5 - - .",
            "C6 - - - B5 . . . G5 . . . E5 . G5 .",
            "F#5 - - - A5 - - - D5 - - - . . . .") with { Echo = new Echo(0.5625, 0.3, 0.25), Legato = 1 },
        Voice.Melody(Instruments.Pad,
            Held("G3+B3+D4"), Held("E3+G3+B3"), Held("G3+C4+E4"), Held("F#3+A3+D4")) with { Legato = 0.95, Gain = 1.3 },
        Voice.Melody(Instruments.SubBass,
            "G2 - - - - - - - D3 - - - - - - .",
            "E2 - - - - - - - B2 - - - - - - .",
            "C3 - - - - - - - G2 - - - - - - .",
            "D3 - - - - - - - A2 - - - F#2 - - ."),
        Voice.Drum(Instruments.Kick, "x.......o.......") with { Gain = 0.6 },
        Voice.Drum(Instruments.Shaker, "....o.......o..o"),
    ]);
}
