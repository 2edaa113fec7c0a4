namespace Zozuv.Game.Kit;

/// <summary>The screen service a counter panel plays its sound through (the hub's <c>MainScene</c>, or the
/// <c>SoundManager</c> itself, which has the same operation).</summary>
public interface IKitSfx
{
    /// <summary>Plays sound <paramref name="idx"/> with fades in seconds, a pitch and a volume.</summary>
    void PlaySfx(int idx, float NewFadeIn, float NewFadeOut, float Pitch, float Volume);
}
