using Zozuv.Engine.Core;

namespace Zozuv.Engine.Audio;

/// <summary>The music source: holds a clip, a volume and a loop flag, and plays through the host's one
/// music channel. Its clip stays assigned after <see cref="Stop"/>, so a later <see cref="UnPause"/>
/// knows what it holds but stays silent.</summary>
public sealed class AudioSource : Component
{
    enum State { Stopped, Playing, Paused }

    State state;
    float volume = 1f;

    public string? Clip { get; set; }
    public bool Loop { get; set; }
    public bool IsPlaying => state == State.Playing;
    public bool IsPaused => state == State.Paused;

    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
            Host.Audio.MusicVolume = volume;
        }
    }

    /// <summary>Plays the clip from its beginning.</summary>
    public void Play()
    {
        if (Clip == null) return;
        Host.Audio.MusicVolume = volume;
        Host.Audio.PlayMusic(Clip, Loop);
        state = State.Playing;
    }

    public void Pause()
    {
        if (state != State.Playing) return;
        Host.Audio.PauseMusic();
        state = State.Paused;
    }

    /// <summary>Continues from a pause; a stopped or never-played source stays silent.</summary>
    public void UnPause()
    {
        if (state != State.Paused) return;
        Host.Audio.ResumeMusic();
        state = State.Playing;
    }

    public void Stop()
    {
        if (state == State.Stopped) return;
        Host.Audio.StopMusic();
        state = State.Stopped;
    }

    protected internal override void OnDestroy() => Stop();
}
