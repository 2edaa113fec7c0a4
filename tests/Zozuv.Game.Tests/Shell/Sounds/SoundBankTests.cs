/*
 * Checks the rendered sounds as signals, without writing files. Effects and music come from
 * SoundBank as float samples and are measured for level, length, edges and loop point, while
 * SoundFingerprint reduces them to a few figures so that pairs can be compared by distance. The
 * remaining tests cover file names, repeatable rendering and the range of valid numbers.
 */
using Zozuv.Engine.Audio.Synth;
using Zozuv.Game.Shell.Sounds;

namespace Zozuv.Game.Tests.Shell.Sounds;

public class SoundBankTests
{
    /// <summary>
    /// One row per effect, so a failure names the effect's number.
    /// </summary>
    public static TheoryData<int> EffectIndexes => new(Enumerable.Range(0, SoundBank.EffectCount));

    [Fact]
    public void There_is_a_file_name_for_every_effect_and_track()
    {
        // Written as a literal so that adding or dropping an effect fails here, which a comparison
        // of two derived counts would miss.
        Assert.Equal(44, SoundBank.EffectCount);
        Assert.Equal(SoundBank.EffectCount, SoundBank.EffectFileNames.Count);
        Assert.Equal(5, SoundBank.MusicFileNames.Count);
        Assert.Equal("sfx_07.wav", SoundBank.EffectFileNames[7]);
        Assert.Equal("bgm_4.wav", SoundBank.MusicFileNames[4]);
        var all = SoundBank.EffectFileNames.Concat(SoundBank.MusicFileNames).Append(SoundBank.ManifestFileName).ToList();
        // Two sounds with one name would overwrite each other in the folder.
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(EffectIndexes))]
    public void An_effect_is_audible_short_clean_and_starts_and_ends_quietly(int index)
    {
        float[] s = SoundBank.RenderEffectSamples(index);

        Assert.All(s, x => Assert.True(float.IsFinite(x)));
        double peak = Mixer.Peak(s);
        // The lower bound rules out a nearly silent effect, the upper one a wave louder than the
        // mixer allows.
        Assert.InRange(peak, 0.15, Mixer.Ceiling);
        Assert.InRange(s.Length / (double)AudioFormat.SampleRate, 0.04, 2.5);
        Assert.True(Math.Abs(s[0]) < 0.05 && s[^1] == 0, $"starts at {s[0]}, ends at {s[^1]}");
        // Soft clipping bends peaks; a run of equal samples at the top would mean a flattened, clipped wave.
        int atPeak = s.Count(x => Math.Abs(x) >= peak - 1e-6);
        Assert.True(atPeak < 4, $"{atPeak} samples sit at the peak");
    }

    [Fact]
    public void No_two_effects_sound_alike()
    {
        var prints = Enumerable.Range(0, SoundBank.EffectCount)
            .Select(i => SoundFingerprint.Of(SoundBank.RenderEffectSamples(i), AudioFormat.SampleRate)).ToArray();
        var tooClose = new List<string>();
        for (int a = 0; a < prints.Length; a++)
        {
            // Starting at a + 1 visits each pair once and never compares an effect with itself: 44
            // effects give 946 pairs.
            for (int b = a + 1; b < prints.Length; b++)
            {
                double d = prints[a].DistanceTo(prints[b]);
                // With all else equal, a distance of 1 is a length ratio of 1.4. Pairs are
                // collected rather than asserted one by one, so a failure lists all of them.
                if (d < 1) tooClose.Add($"{a} and {b} ({d:0.00})");
            }
        }
        Assert.True(tooClose.Count == 0, "too alike: " + string.Join(", ", tooClose));
    }

    [Fact]
    public void The_same_bank_renders_the_same_bytes()
    {
        // Separate instances show that the bytes do not depend on what a bank has rendered before.
        var first = new SoundBank();
        var second = new SoundBank();
        for (int i = 0; i < SoundBank.EffectCount; i++) Assert.Equal(first.RenderEffect(i), second.RenderEffect(i));
        Assert.Equal(first.RenderMusic(2), second.RenderMusic(2));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_music_track_loops_for_8_to_20_seconds_without_a_click(int track)
    {
        float[] s = SoundBank.RenderMusicSamples(track);

        Assert.InRange(s.Length / (double)AudioFormat.SampleRate, 8, 20);
        Assert.All(s, x => Assert.True(float.IsFinite(x)));
        Assert.InRange(Mixer.Peak(s), 0.2, Mixer.Ceiling);
        // The average level catches a track that is mostly silence with one loud peak, which the
        // peak check alone would pass.
        double rms = Math.Sqrt(s.Average(x => (double)x * x));
        Assert.InRange(rms, 0.03, 0.3);

        // Across the loop point the wave moves no more than it does between neighbouring samples inside.
        var steps = new double[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        // The 99th percentile, so 1000 steps would give index 990. Leaving out the largest steps
        // keeps a few sharp attacks from excusing a click at the loop.
        double usual = steps[(int)(steps.Length * 0.99)];
        // When the track repeats, the first sample follows directly on the last.
        double jump = Math.Abs(s[0] - s[^1]);
        Assert.True(jump <= usual, $"jump {jump:0.0000} across the loop, 99% of steps inside are under {usual:0.0000}");
    }

    [Fact]
    public void The_music_tracks_differ_from_each_other()
    {
        var prints = Enumerable.Range(0, SoundBank.MusicCount)
            .Select(t => SoundFingerprint.Of(SoundBank.RenderMusicSamples(t), AudioFormat.SampleRate)).ToArray();
        for (int a = 0; a < prints.Length; a++)
        {
            // Tracks need less distance than effects do, 0.3 against 1.
            for (int b = a + 1; b < prints.Length; b++) Assert.True(prints[a].DistanceTo(prints[b]) > 0.3, $"tracks {a} and {b}");
        }
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(SoundBank.EffectCount, true)]
    [InlineData(-1, false)]
    [InlineData(SoundBank.MusicCount, false)]
    public void A_number_outside_the_bank_is_refused(int number, bool effect)
    {
        var bank = new SoundBank();
        // Valid numbers run from 0 to the count minus one, so the cases sit just outside either
        // end.
        Assert.Throws<ArgumentOutOfRangeException>(() => effect ? bank.RenderEffect(number) : bank.RenderMusic(number));
    }
}
