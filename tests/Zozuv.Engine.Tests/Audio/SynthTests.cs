/*
 * Tests the building blocks of the synthesiser by measuring the samples they produce: oscillators,
 * noise, envelope, filters, echo, soft clipping and whole effects. Render turns one tone into a
 * buffer, and Crossings and Rms reduce it to a pitch and a loudness that can be held against a
 * range. The envelope, echo and clipping tests call their types directly and compare with values
 * worked out by hand.
 */
using Zozuv.Engine.Audio.Synth;

namespace Zozuv.Engine.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Full sustain with 1 ms at either end keeps the level steady, so measurements show the
    /// oscillator or filter and not the envelope.
    /// </summary>
    private static readonly Adsr Held = new(0.001, 0, 1, 0.001);

    /// <summary>
    /// AddTo mixes into what the buffer holds, so it starts as silence and is sized to reach the
    /// tone's end.
    /// </summary>
    private static float[] Render(Tone tone)
    {
        var buffer = new float[AudioFormat.Samples(tone.End)];
        ToneRenderer.AddTo(buffer, tone);
        return buffer;
    }

    /// <summary>
    /// Counts sign changes between neighbours, with zero taken as positive, so touching zero from
    /// above does not count.
    /// </summary>
    private static int Crossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++) if ((s[i - 1] < 0) != (s[i] < 0)) n++;
        return n;
    }

    /// <summary>
    /// Needs at least one sample: an empty span gives 0/0, which is not a number.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s) sum += x * x;
        return Math.Sqrt(sum / s.Length);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void Oscillators_play_at_the_asked_pitch_within_the_gain(Waveform wave)
    {
        var samples = Render(new Tone { Wave = wave, Hz = 441, Length = 1, Envelope = Held, Gain = 0.5 });

        // Two zero crossings per cycle; a second of 441 Hz has 882.
        Assert.InRange(Crossings(samples), 878, 886);
        // The peak may pass the gain of 0.5 only slightly, up to 0.56.
        Assert.InRange(Mixer.Peak(samples), 0.3, 0.56);
    }

    [Fact]
    public void A_pitch_sweep_ends_lower_than_it_starts_and_vibrato_stays_around_the_note()
    {
        var sweep = Render(new Tone { Hz = 1760, EndHz = 220, Length = 1, Envelope = Held });
        int quarter = sweep.Length / 4;
        // The pitch falls three octaves, so the first quarter must hold over three times as many
        // crossings as the last.
        Assert.True(Crossings(sweep.AsSpan(0, quarter)) > 3 * Crossings(sweep.AsSpan(sweep.Length - quarter)));

        var vibrato = Render(new Tone { Hz = 441, Length = 1, Envelope = Held, VibratoHz = 6, VibratoSemitones = 1 });
        // One second holds six whole vibrato cycles, so the rises and falls nearly cancel and the
        // count stays near the 882 of a plain 441 Hz.
        Assert.InRange(Crossings(vibrato), 860, 905);
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_differs_between_seeds_and_is_centred()
    {
        static double[] Draw(uint seed)
        {
            var noise = new NoiseSource(seed);
            return Enumerable.Range(0, 20000).Select(_ => noise.Next()).ToArray();
        }

        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
        // Seed 0 must work as well: a generator stuck at one value would fail the average or the
        // mean square below.
        var values = Draw(0);
        Assert.All(values, v => Assert.InRange(v, -1, 1));
        Assert.InRange(values.Average(), -0.03, 0.03);
        Assert.InRange(values.Select(v => v * v).Average(), 0.30, 0.37); // uniform noise: 1/3
    }

    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.05, 0.5)]    // half way up the attack
    [InlineData(0.1, 1.0)]     // top of the attack
    [InlineData(0.2, 0.475)]   // half way down the decay: 0.3 + 0.7 * 0.5²
    [InlineData(0.5, 0.3)]     // sustaining
    [InlineData(1.1, 0.075)]   // half way through the release: 0.3 * 0.5²
    [InlineData(1.2, 0.0)]     // released
    public void Envelope_rises_decays_sustains_and_releases(double t, double expected)
    {
        // Attack 0.1 s, decay 0.2 s, sustain level 0.3, release 0.2 s. The gate is when the note
        // is let go, so the release runs from 1.0 to 1.2.
        var env = new Adsr(0.1, 0.2, 0.3, 0.2);
        Assert.Equal(expected, env.Level(t, gate: 1.0), 6);
    }

    [Fact]
    public void Released_early_an_envelope_falls_from_where_it_was_not_from_the_top()
    {
        var env = new Adsr(0.2, 0.1, 0.5, 0.2);
        Assert.Equal(0.5 * 0.25, env.Level(0.2, gate: 0.1), 6); // let go half way up: 0.5, then half released
    }

    [Theory]
    [InlineData(200, 8000, true)]
    [InlineData(8000, 200, false)]
    public void Low_pass_keeps_lows_and_high_pass_keeps_highs(double keptHz, double cutHz, bool lowPass)
    {
        // Each cutoff, 800 Hz for low-pass and 2000 Hz for high-pass, lies between the two test
        // pitches of 200 and 8000 Hz.
        Tone Filtered(double hz) => lowPass
            ? new Tone { Hz = hz, Length = 0.5, Envelope = Held, LowPassHz = 800 }
            : new Tone { Hz = hz, Length = 0.5, Envelope = Held, HighPassHz = 2000 };

        double kept = Rms(Render(Filtered(keptHz)));
        double cut = Rms(Render(Filtered(cutHz)));
        Assert.True(kept > 0.25, $"kept band rms {kept}");
        // Under a quarter of the kept amplitude means a cut of more than 12 dB.
        Assert.True(cut < kept / 4, $"cut band rms {cut} against {kept}");
    }

    [Fact]
    public void Echo_repeats_an_impulse_at_each_delay_softer_each_time()
    {
        var echo = new Echo(Delay: 0.01, Feedback: 0.5, Mix: 0.4);
        var buffer = new float[AudioFormat.Samples(0.01 + echo.TailSeconds)];
        buffer[0] = 1;
        echo.Apply(buffer);
        int d = AudioFormat.Samples(0.01);

        Assert.Equal(1f, buffer[0]);
        // The first repeat has the mix level, and each later one is the last times the feedback:
        // 0.4, then 0.4 * 0.5 = 0.2, then 0.1.
        Assert.Equal(0.4f, buffer[d], 5);
        Assert.Equal(0.2f, buffer[2 * d], 5);
        Assert.Equal(0.1f, buffer[3 * d], 5);
        // Nothing sounds between the repeats.
        Assert.Equal(0f, buffer[d + 1]);
    }

    [Fact]
    public void Soft_clip_leaves_quiet_samples_alone_and_rounds_loud_ones_under_the_ceiling()
    {
        // Compared without tolerance: at this level the samples pass through unchanged.
        Assert.Equal(0.5, Mixer.SoftClip(0.5));
        Assert.Equal(-0.5, Mixer.SoftClip(-0.5));
        double previous = 0;
        for (double x = 0; x <= 10; x += 0.01)
        {
            double y = Mixer.SoftClip(x);
            // Louder input never gives quieter output, and the curve is the same for negative
            // samples.
            Assert.True(y >= previous && y <= Mixer.Ceiling, $"at {x}: {y}");
            Assert.Equal(-y, Mixer.SoftClip(-x));
            previous = y;
        }
    }

    [Fact]
    public void An_effect_renders_identically_every_time_and_ends_on_silence()
    {
        var effect = new EffectDefinition(
            new Tone { Wave = Waveform.Noise, Hz = 30000, Length = 0.05, Seed = 3 },
            new Tone { Wave = Waveform.Square, Hz = 300, EndHz = 100, Start = 0.02, Length = 0.1 })
        { Echo = new Echo(0.05, 0.3, 0.3) };

        var first = EffectRenderer.Render(effect);
        Assert.Equal(first, EffectRenderer.Render(effect));
        Assert.Equal(AudioFormat.Samples(effect.Duration), first.Length);
        // Ending on exactly zero avoids a click when the effect stops.
        Assert.Equal(0f, first[^1]);
        // Rules out a silent buffer, which would pass the checks above.
        Assert.True(Mixer.Peak(first) > 0.1);
    }
}
