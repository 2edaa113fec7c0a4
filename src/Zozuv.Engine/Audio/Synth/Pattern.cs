namespace Zozuv.Engine.Audio.Synth;

/// <summary>A note or chord the sequencer plays: which step it starts on, how many steps it is held.</summary>
public sealed record NoteEvent(int Step, int Steps, IReadOnlyList<double> Hz, double Velocity);

/// <summary>
/// Reads step patterns. Melodic steps are whitespace-separated tokens: a note ("C4"), a chord ("C4+E4+G4"),
/// "." for a rest and "-" to hold the previous note one step longer. Drum steps are one character each:
/// "x" a hit, "o" a soft hit, "." nothing.
/// </summary>
public static class Pattern
{
    public static IReadOnlyList<NoteEvent> ParseNotes(IEnumerable<string> bars, int stepsPerBar)
    {
        var events = new List<NoteEvent>();
        int step = 0;
        int barIndex = 0;
        foreach (string bar in bars)
        {
            string[] tokens = bar.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length != stepsPerBar)
            {
                throw new FormatException($"bar {barIndex} has {tokens.Length} steps, not {stepsPerBar}: \"{bar}\"");
            }
            foreach (string token in tokens)
            {
                if (token == "-")
                {
                    if (events.Count > 0 && events[^1].Step + events[^1].Steps == step)
                    {
                        events[^1] = events[^1] with { Steps = events[^1].Steps + 1 };
                    }
                }
                else if (token != ".")
                {
                    var chord = token.Split('+').Select(Pitch.Hz).ToArray();
                    events.Add(new NoteEvent(step, 1, chord, 1));
                }
                step++;
            }
            barIndex++;
        }
        return events;
    }

    public static IReadOnlyList<NoteEvent> ParseHits(IEnumerable<string> bars, int stepsPerBar)
    {
        var events = new List<NoteEvent>();
        int step = 0;
        int barIndex = 0;
        foreach (string bar in bars)
        {
            if (bar.Length != stepsPerBar)
            {
                throw new FormatException($"drum bar {barIndex} has {bar.Length} steps, not {stepsPerBar}: \"{bar}\"");
            }
            foreach (char c in bar)
            {
                double velocity = c switch
                {
                    'x' => 1,
                    'o' => 0.5,
                    '.' => 0,
                    _ => throw new FormatException($"drum bar {barIndex} has '{c}'; use x, o or ."),
                };
                if (velocity > 0) events.Add(new NoteEvent(step, 1, [], velocity));
                step++;
            }
            barIndex++;
        }
        return events;
    }
}
