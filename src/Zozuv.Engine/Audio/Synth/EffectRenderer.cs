/*
 * Sums an effect's tones into one buffer, then applies echo, soft clip and fade in that order, so
 * nothing after the fade can lift the last sample off zero.
 */
namespace Zozuv.Engine.Audio.Synth;

public static class EffectRenderer
{
    private const double EndFade = 0.005;

    /// <summary>Renders the effect to samples in -1..1, soft clipped and ending on silence.</summary>
    public static float[] Render(EffectDefinition effect)
    {
        if (effect.Tones.Count == 0) throw new ArgumentException("an effect needs at least one tone", nameof(effect));
        // Duration counts the echo's tail, which gives Apply the room it needs.
        var buffer = new float[Math.Max(1, AudioFormat.Samples(effect.Duration))];
        foreach (var tone in effect.Tones) ToneRenderer.AddTo(buffer, tone, effect.Gain);
        effect.Echo?.Apply(buffer);
        Mixer.SoftClip(buffer);
        Mixer.FadeOut(buffer, EndFade);
        return buffer;
    }
}
