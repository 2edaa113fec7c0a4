namespace Zozuv.Engine.Audio.Synth;

/// <summary>Plays a song's voices through the synth and makes a seamless loop of it.</summary>
public static class SongRenderer
{
    /// <summary>
    /// One loop of the song, exactly LoopSamples long. What rings on past the last step (releases, echoes)
    /// is folded back onto the start, just as it would sound over the start of the next pass, so playing
    /// the result on repeat has no seam.
    /// </summary>
    public static float[] RenderLoop(Song song)
    {
        float[] passes = RenderPasses(song, 1);
        int length = song.LoopSamples;
        var loop = new float[length];
        for (int i = 0; i < passes.Length; i++) loop[i % length] += passes[i];
        Mixer.SoftClip(loop);
        return loop;
    }

    /// <summary>The song played several times in a row, tail included, before clipping.</summary>
    internal static float[] RenderPasses(Song song, int passes)
    {
        if (song.Bars <= 0 || song.Bpm <= 0) throw new ArgumentException("a song needs a tempo and at least one bar");
        var voices = song.Voices.Select(v => (voice: v, tones: Tones(song, v, passes).ToList())).ToList();

        double end = passes * song.LoopSeconds;
        foreach (var (voice, tones) in voices)
        {
            double last = tones.Count == 0 ? 0 : tones.Max(t => t.End);
            end = Math.Max(end, last + (voice.Echo?.TailSeconds ?? 0));
        }

        var mix = new float[AudioFormat.Samples(end) + 1];
        var part = new float[mix.Length];
        foreach (var (voice, tones) in voices)
        {
            Array.Clear(part);
            foreach (var tone in tones) ToneRenderer.AddTo(part, tone, voice.Gain * song.Gain);
            voice.Echo?.Apply(part);
            Mixer.Add(mix, part, 0);
        }
        return mix;
    }

    private static IEnumerable<Tone> Tones(Song song, Voice voice, int passes)
    {
        var events = voice.Events(song.Bars, song.StepsPerBar);
        var instrument = voice.Instrument;
        for (int pass = 0; pass < passes; pass++)
        {
            foreach (var e in events)
            {
                // Start on a whole sample counted from the pass, so every pass lines up exactly.
                long startSample = (long)pass * song.LoopSamples
                    + (long)Math.Round(e.Step * song.StepSeconds * AudioFormat.SampleRate);
                double start = startSample / (double)AudioFormat.SampleRate;
                uint seed = instrument.Seed + (uint)e.Step * 7919u;
                if (voice.IsDrum)
                {
                    yield return instrument with { Start = start, Gain = instrument.Gain * e.Velocity, Seed = seed };
                    continue;
                }
                double length = e.Steps * song.StepSeconds * voice.Legato;
                foreach (double hz in e.Hz)
                {
                    double ratio = hz / instrument.Hz;
                    yield return instrument with
                    {
                        Start = start,
                        Length = length,
                        Hz = hz,
                        EndHz = instrument.EndHz * ratio,
                        Gain = instrument.Gain * e.Velocity,
                        Seed = seed,
                    };
                }
            }
        }
    }
}
