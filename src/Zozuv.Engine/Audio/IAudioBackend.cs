namespace Zozuv.Engine.Audio;

/// <summary>What the game can do with sound: one looping music source and a small pool of effect voices.
/// Clips are named files in the sound folder.</summary>
public interface IAudioBackend
{
    void PlayMusic(string clip, bool loop);
    void PauseMusic();
    void ResumeMusic();
    void StopMusic();
    string? CurrentMusic { get; }
    bool MusicPlaying { get; }
    float MusicVolume { get; set; }
    /// <summary>Plays an effect; rate 2 is one octave up.</summary>
    void PlayEffect(string clip, float volume, float rate);
}

/// <summary>Silence that remembers what it was asked, for the headless host and machines without sound.</summary>
public sealed class NullAudio : IAudioBackend
{
    public List<string> EffectsPlayed { get; } = new();
    public string? CurrentMusic { get; private set; }
    public bool MusicPlaying { get; private set; }
    public float MusicVolume { get; set; } = 1f;
    public void PlayMusic(string clip, bool loop) { CurrentMusic = clip; MusicPlaying = true; }
    public void PauseMusic() => MusicPlaying = false;
    public void ResumeMusic() { if (CurrentMusic != null) MusicPlaying = true; }
    public void StopMusic() { MusicPlaying = false; CurrentMusic = null; }
    public void PlayEffect(string clip, float volume, float rate) => EffectsPlayed.Add(clip);
}
