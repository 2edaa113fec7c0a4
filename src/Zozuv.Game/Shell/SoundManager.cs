using Zozuv.Engine.Audio;
using Zozuv.Engine.Core;
using Zozuv.Game.Data;

namespace Zozuv.Game.Shell;

/// <summary>Music and sound effects for every screen: one looping music track at a time on the source of
/// <see cref="BGM"/>, effects by number through a pool of voices, and the two stored switches that turn them off.</summary>
public sealed class SoundManager : Component, Kit.IKitSfx
{
    public const string KeyMuteBGM = StoreKeys.MusicMuted;
    public const string KeyMuteSE = StoreKeys.EffectsMuted;
    public const int SoundPoolStreams = IAudioBackend.EffectVoices;

    /// <summary>The effect files; sound n is entry n.</summary>
    public List<string> SfxWaveFileStr = new();
    /// <summary>The music tracks; track n is entry n.</summary>
    public List<string> BGMList = new();
    /// <summary>Carries the one audio source used for music.</summary>
    public GameObject? BGM;
    /// <summary>The pool's id of each loaded effect file, in the order of <see cref="SfxWaveFileStr"/>.</summary>
    public readonly List<int> SfxID = new();
    /// <summary>The track last started by <see cref="PlayBGM"/>; -1 when none.</summary>
    public int CurrBGMID = -1;

    SoundPool? pool;

    /// <summary>Builds the "SoundManager" object with its "BGM" music source and the given files of the sound folder.</summary>
    public static SoundManager Create(Scene scene, IEnumerable<string>? effects = null, IEnumerable<string>? music = null)
    {
        var go = new GameObject("SoundManager", scene: scene);
        var bgm = new GameObject("BGM", go.Transform);
        bgm.AddComponent<AudioSource>();
        var sound = go.AddComponent<SoundManager>();
        sound.BGM = bgm;
        sound.SfxWaveFileStr = effects?.ToList() ?? new();
        sound.BGMList = music?.ToList() ?? new();
        return sound;
    }

    // The scene fills the lists after the component is added, so the files are loaded on the first frame
    // or on the first effect asked for, whichever comes first.
    protected override void Start() => EnsurePool();

    SoundPool EnsurePool()
    {
        if (pool != null) return pool;
        CurrBGMID = -1;
        SfxID.Clear();
        pool = new SoundPool(Host.Audio);
        foreach (var file in SfxWaveFileStr) SfxID.Add(pool.Load(file));
        Host.Audio.MasterVolume = 1f;
        return pool;
    }

    protected override void OnDestroy() => pool?.Release();

    AudioSource? MusicSource => BGM?.GetComponent<AudioSource>();

    /// <summary>Plays music track <paramref name="idx"/> looping. The track the source already holds is only
    /// resumed from a pause, never restarted (a playing one goes on, a stopped one stays silent).</summary>
    public void PlayBGM(int idx, float Volume)
    {
        if (idx < 0 || !IsBGMOn() || idx >= BGMList.Count) return;
        var source = MusicSource;
        if (source == null) return;
        source.Volume = Volume;
        source.Loop = true;
        if (source.Clip == BGMList[idx])
        {
            source.UnPause();
            return;
        }
        source.Clip = BGMList[idx];
        source.Play();
        CurrBGMID = idx;
    }

    /// <summary>Stops the music; the source keeps its track.</summary>
    public void StopBGM()
    {
        var source = MusicSource;
        if (source == null) return;
        CurrBGMID = -1;
        source.Stop();
    }

    /// <summary>Plays sound <paramref name="idx"/> at rate <paramref name="Pitch"/> (1 normal, 2 an octave up).
    /// The fades are accepted for the callers' sake and not used.</summary>
    public void PlaySfx(int idx, float NewFadeIn, float NewFadeOut, float Pitch, float Volume)
    {
        if (!IsSoundEffectOn()) return;
        var p = EnsurePool();
        if (idx < 0 || idx >= SfxID.Count) return;
        p.Play(SfxID[idx], Volume, Volume, 1, 0, Pitch);
    }

    /// <summary>The music switch: true pauses the music and stores "off"; false resumes what was paused.</summary>
    public void MuteBGM(bool bMute)
    {
        var source = MusicSource;
        if (bMute)
        {
            if (source is { IsPlaying: true }) source.Pause();
            SecurityPrefs.SetInt(StoreKeys.MusicMuted, 1);
        }
        else
        {
            if (source?.Clip != null) source.UnPause();
            SecurityPrefs.SetInt(StoreKeys.MusicMuted, 0);
        }
        SecurityPrefs.Save();
    }

    /// <summary>The effects switch; effects already sounding play out.</summary>
    public void MuteSE(bool bMute)
    {
        SecurityPrefs.SetInt(StoreKeys.EffectsMuted, bMute ? 1 : 0);
        SecurityPrefs.Save();
    }

    public static bool IsBGMOn() => SecurityPrefs.GetInt(StoreKeys.MusicMuted, 0) == 0;
    public static bool IsSoundEffectOn() => SecurityPrefs.GetInt(StoreKeys.EffectsMuted, 0) == 0;
}
