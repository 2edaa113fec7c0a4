using Zozuv.Engine.Platform;

namespace Zozuv.Engine.Audio;

/// <summary>What the game can do with sound: one looping music source and a pool of effect voices.
/// Clips are file names in the sound folder ("bgm_1.wav", "sfx_03.wav").</summary>
public interface IAudioBackend
{
    /// <summary>Effects that can sound at once; a further one takes over the oldest voice.</summary>
    const int EffectVoices = 5;

    /// <summary>Starts a clip from its beginning on the music source.</summary>
    void PlayMusic(string clip, bool loop);
    void PauseMusic();
    /// <summary>Continues paused music; stopped music stays silent.</summary>
    void ResumeMusic();
    void StopMusic();
    string? CurrentMusic { get; }
    bool MusicPlaying { get; }
    float MusicVolume { get; set; }
    /// <summary>Scales everything the game plays.</summary>
    float MasterVolume { get; set; }

    /// <summary>Loads an effect file once; returns its id (1 and up), or 0 when the file cannot be loaded.</summary>
    int LoadEffect(string clip);
    /// <summary>Plays a loaded effect; rate 2 is one octave up. An unknown id plays nothing.</summary>
    void PlayEffect(int id, float volume, float rate);
    /// <summary>Plays an effect by file name, loading it on first use.</summary>
    void PlayEffect(string clip, float volume, float rate);
    /// <summary>Forgets every loaded effect (the sound manager that loaded them is gone).</summary>
    void UnloadEffects();
}

/// <summary>Silence that remembers what it was asked, for the headless host and tests.</summary>
public sealed class NullAudio(ServiceLog? log = null) : IAudioBackend
{
    readonly List<string> loaded = new();

    /// <summary>Each call in order, as "music-play bgm_1.wav", "effect sfx_03.wav 0.5 1.5" and so on.</summary>
    public List<string> Calls { get; } = new();
    /// <summary>The clip of every effect that was played.</summary>
    public List<string> EffectsPlayed { get; } = new();
    /// <summary>How many times music was started from its beginning.</summary>
    public int MusicStarts { get; private set; }
    public string? CurrentMusic { get; private set; }
    public bool MusicPlaying { get; private set; }
    public bool MusicPaused { get; private set; }
    public float MusicVolume { get; set; } = 1f;
    public float MasterVolume { get; set; } = 1f;
    /// <summary>Clips that fail to load, to try what the game does with a broken sound file.</summary>
    public HashSet<string> Unloadable { get; } = new();

    void Note(string call, object? args = null, string? detail = null)
    {
        Calls.Add(detail == null ? call : call + " " + detail);
        log?.Write("audio", call, args);
    }

    public void PlayMusic(string clip, bool loop)
    {
        CurrentMusic = clip; MusicPlaying = true; MusicPaused = false; MusicStarts++;
        Note("music-play", new { clip, loop }, clip);
    }
    public void PauseMusic()
    {
        if (MusicPlaying) { MusicPlaying = false; MusicPaused = true; }
        Note("music-pause");
    }
    public void ResumeMusic()
    {
        if (MusicPaused && CurrentMusic != null) { MusicPlaying = true; MusicPaused = false; }
        Note("music-resume");
    }
    public void StopMusic() { MusicPlaying = false; MusicPaused = false; CurrentMusic = null; Note("music-stop"); }

    public int LoadEffect(string clip)
    {
        if (Unloadable.Contains(clip)) { Note("effect-load", new { clip, ok = false }, clip + " failed"); return 0; }
        loaded.Add(clip);
        Note("effect-load", new { clip, ok = true }, clip);
        return loaded.Count;
    }

    public void PlayEffect(int id, float volume, float rate)
    {
        if (id < 1 || id > loaded.Count) return;
        PlayEffect(loaded[id - 1], volume, rate);
    }

    public void PlayEffect(string clip, float volume, float rate)
    {
        EffectsPlayed.Add(clip);
        Calls.Add(FormattableString.Invariant($"effect {clip} {volume} {rate}"));
        log?.WriteEffect("audio", "effect", clip, volume, rate);
    }

    public void UnloadEffects() { loaded.Clear(); Note("effect-unload"); }
}
