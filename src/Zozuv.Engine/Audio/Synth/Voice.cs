namespace Zozuv.Engine.Audio.Synth;

/// <summary>
/// One part of a song: an instrument and its bars. The bars repeat in order until the song's bar count
/// is filled, so a one-bar bass riff and an eight-bar melody can share a song.
/// </summary>
public sealed record Voice(Tone Instrument, IReadOnlyList<string> Bars)
{
    /// <summary>Drum voices read "x o ." characters and play the instrument unchanged on each hit.</summary>
    public bool IsDrum { get; init; }

    /// <summary>Fraction of a note's steps it is actually held; below 1 leaves air between notes.</summary>
    public double Legato { get; init; } = 0.9;

    public double Gain { get; init; } = 1;

    public Echo? Echo { get; init; }

    public static Voice Drum(Tone sound, params string[] bars) => new(sound, bars) { IsDrum = true };

    public static Voice Melody(Tone instrument, params string[] bars) => new(instrument, bars);

    internal IReadOnlyList<NoteEvent> Events(int songBars, int stepsPerBar)
    {
        if (Bars.Count == 0) throw new ArgumentException("a voice needs at least one bar");
        var bars = Enumerable.Range(0, songBars).Select(b => Bars[b % Bars.Count]);
        return IsDrum ? Pattern.ParseHits(bars, stepsPerBar) : Pattern.ParseNotes(bars, stepsPerBar);
    }
}
