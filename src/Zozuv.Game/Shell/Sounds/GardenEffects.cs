using Zozuv.Engine.Audio.Synth;
using static Zozuv.Game.Shell.Sounds.ToneKit;

namespace Zozuv.Game.Shell.Sounds;

/// <summary>Sounds of the dogs themselves and of the garden's toys.</summary>
internal static class GardenEffects
{
    // Petting a dog drops a heart: a soft rounded "boop" (usually played an octave up).
    public static EffectDefinition HeartBoop() => new(
        new Tone { Hz = 520, EndHz = 780, SweepTime = 0.06, Length = 0.06, Envelope = new Adsr(0.005, 0.12, 0.2, 0.06), Gain = 0.5 },
        new Tone { Hz = 1040, EndHz = 1560, SweepTime = 0.06, Length = 0.03, Envelope = Adsr.Pluck(0.08), Gain = 0.12 });

    // A sniff at a seed ends in a sneeze: a small breath in, then "choo".
    public static EffectDefinition Sneeze() => new(
        Hiss(0, 0.25, 0.18, new Adsr(0.2, 0.05, 1, 0.02), 201) with { LowPassHz = 900, LowPassEndHz = 2200, HighPassHz = 300 },
        Hiss(0.3, 0.04, 0.75, new Adsr(0.004, 0.2, 0, 0.04), 202) with { LowPassHz = 5000, HighPassHz = 1200 },
        new Tone { Wave = Waveform.Triangle, Hz = 700, EndHz = 420, Start = 0.3, Length = 0.05, Envelope = Adsr.Pluck(0.15), Gain = 0.25 });

    // The dog shakes off the rain: a fluttering "brrr".
    public static EffectDefinition ShakeOff() => new(
        Hiss(0, 0.4, 0.6, new Adsr(0.03, 0.1, 0.8, 0.12), 211) with { LowPassHz = 2200, HighPassHz = 250, TremoloHz = 22, TremoloDepth = 0.9 },
        new Tone { Wave = Waveform.Square, Duty = 0.25, Hz = 95, Length = 0.4, Envelope = new Adsr(0.03, 0.1, 0.7, 0.12), Gain = 0.15, LowPassHz = 500, TremoloHz = 22, TremoloDepth = 0.9 });

    // A squeaky toy squeezed and let go.
    public static EffectDefinition Squeak() => new(
        new Tone { Wave = Waveform.Square, Duty = 0.15, Hz = 900, EndHz = 1500, Length = 0.1, Envelope = new Adsr(0.01, 0.05, 0.7, 0.03), Gain = 0.45, LowPassHz = 3000, VibratoHz = 30, VibratoSemitones = 0.3 },
        new Tone { Wave = Waveform.Square, Duty = 0.15, Hz = 1400, EndHz = 800, Start = 0.15, Length = 0.12, Envelope = new Adsr(0.01, 0.05, 0.7, 0.05), Gain = 0.45, LowPassHz = 3000, VibratoHz = 30, VibratoSemitones = 0.3 });

    // A leaf drifts down: a light rustle.
    public static EffectDefinition Rustle() => new(
        Enumerable.Range(0, 5).Select(i =>
            Hiss(i * 0.08, 0.04, 0.35 - 0.04 * i, new Adsr(0.02, 0.08, 0, 0.03), 221u + (uint)i) with { HighPassHz = 2500, LowPassHz = 8000 })
        .ToArray());

    // A bee buzzes by.
    public static EffectDefinition Buzz() => new(
        new Tone
        {
            Wave = Waveform.Saw, Hz = 210, EndHz = 250, Length = 0.55, Envelope = new Adsr(0.06, 0.1, 0.8, 0.12), Gain = 0.3,
            VibratoHz = 9, VibratoSemitones = 0.6, TremoloHz = 4, TremoloDepth = 0.5, LowPassHz = 1800,
        });

    // A seed pops into the ground and sprouts.
    public static EffectDefinition SproutPop() => new(
        new Tone { Hz = 280, EndHz = 1300, SweepTime = 0.08, Length = 0.06, Envelope = Adsr.Pluck(0.12), Gain = 0.55 },
        Note("G5", 0.09, 0.04, Waveform.Triangle, 0.3, Adsr.Pluck(0.2)));

    // The doghouse flings out a treat: a springy boing.
    public static EffectDefinition Boing() => new(
        new Tone { Hz = 180, EndHz = 520, Length = 0.3, Envelope = new Adsr(0.005, 0.35, 0, 0.05), Gain = 0.55, VibratoHz = 16, VibratoSemitones = 1.5 });

    // The ball bounces on the grass.
    public static EffectDefinition BallBounce() => new(
        new Tone { Hz = 240, EndHz = 150, Length = 0.02, Envelope = Adsr.Pluck(0.1), Gain = 0.7 },
        Hiss(0, 0.005, 0.25, Adsr.Pluck(0.03), 231) with { LowPassHz = 1500 });

    // Water: a splash with bubbles after it.
    public static EffectDefinition Splash() => new(
        new[]
        {
            Hiss(0, 0.06, 0.7, new Adsr(0.005, 0.35, 0, 0.05), 241) with { HighPassHz = 800, LowPassHz = 7000, LowPassEndHz = 1500 },
        }.Concat(new[] { 0.12, 0.2, 0.26, 0.35 }.Select((t, i) => new Tone
        {
            Hz = 500 + 130 * i, EndHz = 1100 + 200 * i, Start = t, Length = 0.02, Envelope = Adsr.Pluck(0.05), Gain = 0.3,
        })).ToArray());

    // Rain from the little cloud: patter on a soft hiss.
    public static EffectDefinition Rain()
    {
        var drops = Enumerable.Range(0, 14).Select(i => new Tone
        {
            Wave = Waveform.Noise, Hz = WhiteNoise, Start = 0.02 + i * 0.071 + (i * 37 % 11) * 0.004, Length = 0.003,
            Envelope = Adsr.Pluck(0.02), Gain = 0.35, HighPassHz = 3000, Seed = 250u + (uint)i,
        });
        var hiss = Hiss(0, 0.9, 0.22, new Adsr(0.15, 0.1, 0.8, 0.2), 249) with { LowPassHz = 3500, HighPassHz = 500 };
        return new(drops.Append(hiss).ToArray());
    }

    // A little dog's bite: "gulp", played an octave up for each of four bites.
    public static EffectDefinition Gulp() => new(
        new Tone { Hz = 420, EndHz = 150, SweepTime = 0.07, Length = 0.05, Envelope = Adsr.Pluck(0.12), Gain = 0.6 },
        new Tone { Hz = 200, EndHz = 300, Start = 0.07, Length = 0.03, Envelope = Adsr.Pluck(0.06), Gain = 0.35 });
}
