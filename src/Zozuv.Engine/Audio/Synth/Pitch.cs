/*
 * Parses a note name into a MIDI number and turns that into hertz; a bad name makes TryMidi return
 * false, while Midi and Hz throw.
 */
namespace Zozuv.Engine.Audio.Synth;

/// <summary>Note names ("C4", "F#3", "Bb5") to frequencies, equal temperament with A4 at 440 Hz.</summary>
public static class Pitch
{
    private static readonly int[] Naturals = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static double Hz(string note) => MidiToHz(Midi(note));

    public static double MidiToHz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    public static int Midi(string note)
    {
        if (!TryMidi(note, out int midi)) throw new FormatException($"'{note}' is not a note name like C4, F#3 or Bb5");
        return midi;
    }

    public static bool TryMidi(string note, out int midi)
    {
        midi = 0;
        // Two characters are the least a name can have, so note[1] exists; "C#" passes here but
        // fails below, with no octave left to parse.
        if (note.Length < 2) return false;
        char letter = char.ToUpperInvariant(note[0]);
        if (letter < 'A' || letter > 'G') return false;
        int pitchClass = Naturals[letter - 'A'];
        int i = 1;
        if (note[i] == '#') { pitchClass++; i++; }
        else if (note[i] == 'b') { pitchClass--; i++; }
        if (!int.TryParse(note.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out int octave)) return false;
        if (octave < -1 || octave > 9) return false;
        // A4 gives 12 * 5 + 9 = 69. An accidental may cross the octave: Cb4 gives 60 - 1 = 59, the
        // same as B3.
        midi = 12 * (octave + 1) + pitchClass;
        return true;
    }
}
