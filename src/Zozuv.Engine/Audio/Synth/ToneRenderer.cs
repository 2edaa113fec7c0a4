/*
 * Renders a tone sample by sample and adds it to the caller's buffer, so overlapping tones sum.
 * AddTo first settles what stays constant, then for each sample works out level and pitch, draws
 * the wave, filters it and scales it. Phase, held noise and filter state live for one call only,
 * so a tone has to be rendered in a single pass.
 */
namespace Zozuv.Engine.Audio.Synth;

public static class ToneRenderer
{
    /// <summary>Adds the tone into the buffer at its start time; whatever would fall past the end is cut.</summary>
    public static void AddTo(float[] buffer, Tone tone, double gain = 1)
    {
        int first = AudioFormat.Samples(tone.Start);
        int count = Math.Min(AudioFormat.Samples(tone.Duration), buffer.Length - first);
        // A tone with a negative start is skipped whole, not trimmed. Past this point Duration is
        // above zero, so sweepTime is a safe divisor.
        if (first < 0 || count <= 0) return;

        double sweepTime = tone.SweepTime > 0 ? tone.SweepTime : tone.Duration;
        double endHz = tone.EndHz > 0 ? tone.EndHz : tone.Hz;
        double lowEnd = tone.LowPassEndHz > 0 ? tone.LowPassEndHz : tone.LowPassHz;
        double highCoefficient = tone.HighPassHz > 0 ? OnePoleFilter.Coefficient(tone.HighPassHz) : 0;
        double lowCoefficient = tone.LowPassHz > 0 ? OnePoleFilter.Coefficient(tone.LowPassHz) : 0;
        bool pitchSweeps = endHz != tone.Hz;
        bool cutoffSweeps = tone.LowPassHz > 0 && lowEnd != tone.LowPassHz;
        var noise = new NoiseSource(tone.Seed);
        var low = new OnePoleFilter();
        var high = new OnePoleFilter();
        double phase = 0;
        // Drawn before the loop so the first noise cycle has a value; later ones come when the
        // phase wraps.
        double held = noise.Next();

        for (int i = 0; i < count; i++)
        {
            double t = i / (double)AudioFormat.SampleRate;
            double level = tone.Envelope.Level(t, tone.Length);
            // Stops at 1, so a sweep shorter than the tone holds its end pitch and cutoff.
            double progress = Math.Min(t / sweepTime, 1);

            // Sweeps are exponential, so a drop of an octave takes as long at the top as at the bottom.
            double hz = pitchSweeps ? tone.Hz * Math.Pow(endHz / tone.Hz, progress) : tone.Hz;
            if (tone.VibratoSemitones != 0)
            {
                hz *= Math.Pow(2, tone.VibratoSemitones / 12 * Math.Sin(2 * Math.PI * tone.VibratoHz * t));
            }
            double step = hz / AudioFormat.SampleRate;

            double x;
            if (tone.Wave == Waveform.Noise)
            {
                x = held;
            }
            else
            {
                x = Oscillator.Sample(tone.Wave, phase, step, tone.Duty);
            }
            phase += step;
            if (phase >= 1)
            {
                // Keeps the fraction, so the pitch does not drift, and copes with steps above 1.
                // Noise at 4410 Hz changes value about every 10 samples.
                phase -= Math.Floor(phase);
                held = noise.Next();
            }

            if (tone.TremoloDepth > 0)
            {
                // The factor swings between 1 and 1 - depth: a depth of 0.5 dips to half level.
                level *= 1 - tone.TremoloDepth * 0.5 * (1 - Math.Cos(2 * Math.PI * tone.TremoloHz * t));
            }
            if (tone.LowPassHz > 0)
            {
                if (cutoffSweeps)
                {
                    lowCoefficient = OnePoleFilter.Coefficient(tone.LowPassHz * Math.Pow(lowEnd / tone.LowPassHz, progress));
                }
                x = low.LowPass(x, lowCoefficient);
            }
            if (highCoefficient > 0) x = high.HighPass(x, highCoefficient);

            buffer[first + i] += (float)(x * level * tone.Gain * gain);
        }
    }
}
