/*
 * Covers the path from written music to sound: note names become pitches, bars of text become
 * timed events, and a song of several voices becomes a seamless loop. The parsing tests check step
 * numbers and refusals. The rendering tests share RingingSong, whose tails run past the loop
 * point, and compare its loop with repeated passes, with its own sample steps and with a second
 * rendering.
 */
using Zozuv.Engine.Audio.Synth;

namespace Zozuv.Engine.Tests.Audio;

public class SequencerTests
{
    /// <summary>
    /// Each semitone is a factor of 2^(1/12) from A4 = 440 Hz. C-1 lies 69 semitones below, so 440
    /// * 2^(-69/12) = 8.1758.
    /// </summary>
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("A3", 220.0)]
    [InlineData("C4", 261.6256)]
    [InlineData("F#3", 184.9972)]
    [InlineData("Bb5", 932.3275)]
    [InlineData("C-1", 8.1758)]
    public void Note_names_give_equal_tempered_pitches(string note, double hz)
    {
        Assert.Equal(hz, Pitch.Hz(note), 3);
    }

    /// <summary>
    /// In turn: an unknown letter, a missing octave, a sharp without an octave, an unknown
    /// accidental and an octave out of range.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("Cx4")]
    [InlineData("C12")]
    public void A_misspelt_note_is_refused(string note)
    {
        Assert.Throws<FormatException>(() => Pitch.Hz(note));
    }

    [Fact]
    public void Notes_hold_across_steps_and_bars_rests_end_them_and_chords_sound_together()
    {
        // Steps are numbered on through the bars. C4 fills steps 0 and 1, the rest ends it, the
        // chord at 3 is held through 4 and 5 in the next bar, and A4 takes 6 and 7.
        var events = Pattern.ParseNotes(["C4 - . E4+G4", "- - A4 -"], stepsPerBar: 4);

        Assert.Collection(events,
            e => Assert.Equal((0, 2, 1), (e.Step, e.Steps, e.Hz.Count)),
            e => Assert.Equal((3, 3, 2), (e.Step, e.Steps, e.Hz.Count)),
            e => Assert.Equal((6, 2, 1), (e.Step, e.Steps, e.Hz.Count)));
        // The pitches of a chord keep the order they are written in.
        Assert.Equal(Pitch.Hz("G4"), events[1].Hz[1]);
    }

    [Fact]
    public void A_hold_after_a_rest_or_at_the_start_plays_nothing()
    {
        // A hold only lengthens a sounding note, and here there is none to lengthen.
        Assert.Empty(Pattern.ParseNotes(["- . - ."], stepsPerBar: 4));
    }

    [Fact]
    public void Drum_hits_carry_their_accent()
    {
        // An x is a full hit and an o one of half velocity. The last x is at place 3 of the second
        // bar, so its step is 4 + 3 = 7.
        var hits = Pattern.ParseHits(["x.o.", "...x"], stepsPerBar: 4);
        Assert.Equal(new[] { (0, 1.0), (2, 0.5), (7, 1.0) }, hits.Select(h => (h.Step, h.Velocity)));
    }

    [Theory]
    [InlineData(false, "C4 . .")]
    [InlineData(true, "x..")]
    [InlineData(true, "x.?.")]
    public void A_bar_of_the_wrong_length_or_with_unknown_marks_is_refused(bool drum, string bar)
    {
        // The first bar is valid for its kind, so the error must name the second one, which counts
        // as bar 1 from 0.
        string[] bars = ["C4 . . .", bar];
        if (drum) bars[0] = "x...";
        var error = Assert.Throws<FormatException>(() =>
            drum ? Pattern.ParseHits(bars, 4) : Pattern.ParseNotes(bars, 4));
        Assert.Contains("bar 1", error.Message);
    }

    // Long releases and an echo, and a note held to the very last step: plenty rings past the loop point.
    private static Song RingingSong() => new(Bpm: 150, Bars: 2,
    [
        Voice.Melody(new Tone { Wave = Waveform.Triangle, Hz = 440, Envelope = new Adsr(0.01, 0.2, 0.6, 0.8), Gain = 0.3 },
            "C4 . E4 . G4 - - . C5 . G4 . E4 - - -",
            "A3 . C4 . E4 - - . A4 . E4 . C4 - - -") with { Echo = new Echo(0.3, 0.4, 0.5) },
        Voice.Drum(new Tone { Wave = Waveform.Noise, Hz = 30000, Length = 0.02, Envelope = Adsr.Pluck(0.08), Gain = 0.2 },
            "x.x.x.x.x.x.x.xx"),
        Voice.Melody(new Tone { Wave = Waveform.Sine, Hz = 110, Envelope = new Adsr(0.01, 0.1, 0.8, 0.5), Gain = 0.4 },
            "A2 - - - - - - - - - - - - - - -"),
    ]);

    [Fact]
    public void A_loop_sounds_exactly_like_the_middle_of_the_song_played_on_repeat()
    {
        var song = RingingSong();
        float[] loop = SongRenderer.RenderLoop(song);
        // In three passes the middle one starts with the tail of the first already ringing, which
        // is what a listener hears each time the loop comes round.
        float[] played = SongRenderer.RenderPasses(song, 3);
        int length = song.LoopSamples;

        Assert.Equal(length, loop.Length);
        Assert.True(played.Length > length + AudioFormat.Samples(0.5), "the test song should ring past its end");
        double worst = 0;
        for (int i = 0; i < length; i++)
        {
            // The middle pass begins at sample length. Its mix is soft-clipped here to be
            // comparable with the loop.
            worst = Math.Max(worst, Math.Abs(loop[i] - Mixer.SoftClip(played[length + i])));
        }
        Assert.True(worst < 1e-4, $"loop differs from the repeated song by {worst}");
    }

    [Fact]
    public void The_loop_point_has_no_click()
    {
        float[] loop = SongRenderer.RenderLoop(RingingSong());
        // Playback steps from the last sample straight to the first, so that step may be at most
        // half the largest one inside the loop, and under 0.05 in any case.
        double jump = Math.Abs(loop[0] - loop[^1]);
        double typical = 0;
        for (int i = 1; i < loop.Length; i++) typical = Math.Max(typical, Math.Abs(loop[i] - loop[i - 1]));
        Assert.True(jump <= 0.5 * typical, $"jump {jump} across the loop, largest step inside {typical}");
        Assert.True(jump < 0.05, $"jump {jump} across the loop");
    }

    [Fact]
    public void A_song_renders_the_same_bytes_every_time()
    {
        // The song is built anew for each rendering, so the noise voice too must repeat from its
        // definition alone.
        Assert.Equal(WavWriter.Write(SongRenderer.RenderLoop(RingingSong())),
            WavWriter.Write(SongRenderer.RenderLoop(RingingSong())));
    }
}
