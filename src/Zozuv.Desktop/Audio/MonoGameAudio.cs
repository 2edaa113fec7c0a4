using Microsoft.Xna.Framework.Audio;
using Zozuv.Engine.Audio;
using Zozuv.Engine.Logging;
using Zozuv.Engine.Platform;

namespace Zozuv.Desktop.Audio;

/// <summary>Music and effects through MonoGame: WAV files of the sound folder, one looping music voice and
/// <see cref="IAudioBackend.EffectVoices"/> effect voices (the oldest taken over when all are busy). A machine
/// without an audio device runs on silently after one log line. Files still being made (<paramref name="making"/>)
/// are not waited for: an effect asked for before its file is in is not heard, and music starts once its file is
/// in (<see cref="Poll"/>).</summary>
public sealed class MonoGameAudio(string soundFolder, ServiceLog serviceLog, GameLog log, IReadOnlyDictionary<string, Task>? making = null)
    : IAudioBackend, IDisposable
{
    string? musicWaiting;
    bool musicWaitingLoops;

    bool Making(string clip) => making != null && making.TryGetValue(clip, out var t) && !t.IsCompleted;

    Task? deviceOpening;

    /// <summary>Opens the sound device on a worker (tens of milliseconds of driver set-up), so the first sound the
    /// game loads, in its first frame, finds it open; the first audio call waits for it if it is not done yet.</summary>
    public void OpenDeviceBeside() => deviceOpening = Task.Run(() =>
    {
        try
        {
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
        }
        catch (Exception)
        {
            // No device (or no sound library): the first real call meets the same fault and reports it.
        }
    });

    /// <summary>Once a frame: starts the music that was asked for while its file was still being made.</summary>
    public void Poll()
    {
        if (musicWaiting == null || Making(musicWaiting)) return;
        var clip = musicWaiting;
        musicWaiting = null;
        if (CurrentMusic == clip) StartMusic(clip, musicWaitingLoops);
    }

    readonly Dictionary<string, SoundEffect?> files = new(StringComparer.Ordinal);
    readonly List<string> effectIds = new();
    readonly SoundEffectInstance?[] voices = new SoundEffectInstance?[IAudioBackend.EffectVoices];
    readonly long[] voiceStarted = new long[IAudioBackend.EffectVoices];
    readonly SoundEffect?[] voiceSound = new SoundEffect?[IAudioBackend.EffectVoices];
    long playCount;
    bool silent;
    SoundEffectInstance? music;
    /// <summary>The playing track's own file. Music is not kept with the effects: a track is a megabyte or more of
    /// sound data, so only the one that plays is held, and it goes when the music stops or changes.</summary>
    SoundEffect? musicFile;
    float musicVolume = 1f;
    float masterVolume = 1f;

    public string? CurrentMusic { get; private set; }
    public bool MusicPlaying => !silent && music?.State == SoundState.Playing;
    public bool IsSilent => silent;

    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Clamp01(value);
            Guard(() => { if (music != null) music.Volume = musicVolume; });
        }
    }

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Clamp01(value);
            Guard(() => SoundEffect.MasterVolume = masterVolume);
        }
    }

    public void PlayMusic(string clip, bool loop)
    {
        serviceLog.Write("audio", "music-play", new { clip, loop, volume = musicVolume });
        CurrentMusic = clip;
        musicWaiting = null;
        if (Making(clip))
        {
            Guard(DisposeMusic);
            musicWaiting = clip;
            musicWaitingLoops = loop;
            return;
        }
        StartMusic(clip, loop);
    }

    void StartMusic(string clip, bool loop)
    {
        Guard(() =>
        {
            DisposeMusic();
            if (!files.TryGetValue(clip, out var effect) || effect == null) effect = musicFile = Load(clip);
            if (effect == null) return;
            music = effect.CreateInstance();
            music.IsLooped = loop;
            music.Volume = musicVolume;
            music.Play();
        });
    }

    public void PauseMusic()
    {
        serviceLog.Write("audio", "music-pause");
        Guard(() => { if (music?.State == SoundState.Playing) music.Pause(); });
    }

    public void ResumeMusic()
    {
        serviceLog.Write("audio", "music-resume");
        Guard(() => { if (music?.State == SoundState.Paused) music.Resume(); });
    }

    public void StopMusic()
    {
        serviceLog.Write("audio", "music-stop");
        CurrentMusic = null;
        musicWaiting = null;
        Guard(DisposeMusic);
    }

    public int LoadEffect(string clip)
    {
        SoundEffect? effect = null;
        Guard(() => effect = FileOf(clip));
        // Without a device every file still gets an id, so the game's numbering does not shift.
        var ok = effect != null || Making(clip) || (silent && File.Exists(PathOf(clip)));
        serviceLog.Write("audio", "effect-load", new { clip, ok });
        if (!ok) return 0;
        effectIds.Add(clip);
        return effectIds.Count;
    }

    public void PlayEffect(int id, float volume, float rate)
    {
        if (id < 1 || id > effectIds.Count) { serviceLog.Write("audio", "effect", new { id, played = false }); return; }
        PlayEffect(effectIds[id - 1], volume, rate);
    }

    public void PlayEffect(string clip, float volume, float rate)
    {
        serviceLog.WriteEffect("audio", "effect", clip, volume, rate);
        // Played many times a second in a run: a static handler with its state passed in makes no closure.
        Guard((clip, volume, rate), static (self, s) => self.StartVoice(s.clip, s.volume, s.rate));
    }

    void StartVoice(string clip, float volume, float rate)
    {
        var effect = FileOf(clip);
        if (effect == null) return;
        var slot = FreeVoice();
        // A voice that last played this same sound plays it again: a run plays a few sounds many times a second,
        // and a new instance for each would be garbage every time.
        var voice = voices[slot];
        if (voice == null || voiceSound[slot] != effect)
        {
            voice?.Dispose();
            voice = effect.CreateInstance();
            voiceSound[slot] = effect;
        }
        else voice.Stop();
        voice.Volume = Clamp01(volume);
        voice.Pitch = PitchOf(rate);
        voices[slot] = voice;
        voiceStarted[slot] = ++playCount;
        voice.Play();
    }

    public void UnloadEffects()
    {
        serviceLog.Write("audio", "effect-unload");
        effectIds.Clear();
        Guard(() =>
        {
            for (var i = 0; i < voices.Length; i++) { voices[i]?.Dispose(); voices[i] = null; voiceSound[i] = null; }
        });
    }

    /// <summary>MonoGame's pitch is in octaves: rate 2 is +1, rate 0.5 is -1.</summary>
    public static float PitchOf(float rate) =>
        rate > 0 && !float.IsNaN(rate) ? Math.Clamp(MathF.Log2(rate), -1f, 1f) : 0f;

    /// <summary>A voice that has finished, else the one that started longest ago.</summary>
    int FreeVoice()
    {
        var oldest = 0;
        for (var i = 0; i < voices.Length; i++)
        {
            if (voices[i] == null || voices[i]!.State == SoundState.Stopped) return i;
            if (voiceStarted[i] < voiceStarted[oldest]) oldest = i;
        }
        voices[oldest]!.Stop();
        return oldest;
    }

    string PathOf(string clip) => Path.Combine(soundFolder, clip);

    SoundEffect? FileOf(string clip)
    {
        if (files.TryGetValue(clip, out var known)) return known;
        if (Making(clip)) return null; // not in yet, and not remembered as missing
        var effect = Load(clip);
        files[clip] = effect;
        return effect;
    }

    SoundEffect? Load(string clip)
    {
        if (Making(clip)) return null;
        SoundEffect? effect = null;
        var path = PathOf(clip);
        if (!File.Exists(path)) log.WarnOnce("sound:" + clip, $"Sound file {path} is missing.");
        else
        {
            try { effect = SoundEffect.FromFile(path); }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException or NotSupportedException)
            {
                log.WarnOnce("sound:" + clip, $"Sound file {path} could not be read: {e.Message}");
            }
        }
        return effect;
    }

    /// <summary>Runs an audio call unless the machine has been found to have no audio; the first failure
    /// of the device itself switches sound off for the rest of the run.</summary>
    void Guard(Action call) => Guard(call, static (_, c) => c());

    void Guard<T>(T state, Action<MonoGameAudio, T> call)
    {
        if (silent) return;
        if (deviceOpening is { } opening)
        {
            deviceOpening = null;
            opening.Wait(); // never faults: a device that failed fails again here, the first call's own way
        }
        try { call(this, state); }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or DllNotFoundException
                                      or TypeInitializationException or EntryPointNotFoundException)
        {
            if (e is InstancePlayLimitException) { log.Warn("Too many sounds at once; one was dropped."); return; }
            silent = true;
            log.Warn($"No audio device ({e.GetType().Name}); the game runs on without sound.");
        }
    }

    void DisposeMusic()
    {
        if (music != null)
        {
            music.Stop();
            music.Dispose();
            music = null;
        }
        musicFile?.Dispose();
        musicFile = null;
    }

    static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    public void Dispose()
    {
        Guard(() =>
        {
            DisposeMusic();
            foreach (var v in voices) v?.Dispose();
            foreach (var f in files.Values) f?.Dispose();
        });
        files.Clear();
    }
}
