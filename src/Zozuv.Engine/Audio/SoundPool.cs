namespace Zozuv.Engine.Audio;

/// <summary>A pool of effect voices in the manner of a phone's native sound pool: load a file to an id,
/// play an id with left and right volume, priority, loop count and rate. Voices are the backend's
/// (<see cref="IAudioBackend.EffectVoices"/>, the oldest reused when all are busy).</summary>
public sealed class SoundPool(IAudioBackend audio)
{
    public const float MinRate = 0.5f, MaxRate = 2f;
    bool released;

    /// <summary>Loads a file of the sound folder; 0 when it cannot be loaded (playing 0 does nothing).</summary>
    public int Load(string clip) => released ? 0 : audio.LoadEffect(clip);

    /// <summary>Plays a loaded effect once. Loop counts are accepted for the call's shape; our effects never loop.
    /// The rate is kept within half to double speed, as a sound pool does.</summary>
    public void Play(int id, float leftVolume, float rightVolume, int priority, int loop, float rate)
    {
        if (released || id <= 0) return;
        var volume = Math.Max(leftVolume, rightVolume);
        volume = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        if (float.IsNaN(rate)) rate = 1f;
        audio.PlayEffect(id, volume, Math.Clamp(rate, MinRate, MaxRate));
    }

    public void Release()
    {
        if (released) return;
        released = true;
        audio.UnloadEffects();
    }
}
