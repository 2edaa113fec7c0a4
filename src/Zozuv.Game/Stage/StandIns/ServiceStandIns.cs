using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;

namespace Zozuv.Game.Stage.StandIns;

/// <summary>Stand-in for the sound manager: music tracks and effects by index, straight to the host's audio.</summary>
public sealed class SoundManager : Component
{
    public int CurrentBGM { get; private set; } = -1;

    public void PlayBGM(int track, float volume)
    {
        CurrentBGM = track;
        Host.Audio.MusicVolume = volume;
        Host.Audio.PlayMusic(BgmClip(track), loop: true);
    }

    public void StopBGM() { CurrentBGM = -1; Host.Audio.StopMusic(); }

    public bool IsPlayingBGM(int track) => CurrentBGM == track && Host.Audio.MusicPlaying;

    public void PlaySfx(int idx, float fadeIn = 0, float fadeOut = 0, float pitch = 1, float volume = 1) =>
        Host.Audio.PlayEffect(SfxClip(idx), volume, pitch);

    public static string BgmClip(int track) => "bgm_" + track + ".wav";
    static readonly string[] SfxClips = Enumerable.Range(0, 64).Select(i => "sfx_" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ".wav").ToArray();
    public static string SfxClip(int idx) => idx >= 0 && idx < SfxClips.Length ? SfxClips[idx] : "sfx_" + idx + ".wav";
}

/// <summary>Stand-in for the games-service bridge's reports.</summary>
public static class GPManager
{
    public static void ReportProgress(string id, double progress) => GameHost.Current?.Platform.Games.ReportAchievement(id, progress);
    public static void ReportScore(string board, long score) => GameHost.Current?.Platform.Games.ReportScore(board, score);
    /// <summary>The language resolved on the first run ("djsdj"), English when never set.</summary>
    public static int GetLangCode() => Math.Clamp(SecurityPrefs.GetInt("djsdj", 0), 0, 6);
}

/// <summary>Stand-in for the decaying camera shake: jitters the world camera about its home.</summary>
public sealed class CamShake : Component
{
    float left, duration, scale;

    public void StartShake(float newDuration, float newScale)
    {
        duration = left = Math.Max(0, newDuration);
        scale = newScale;
    }

    public bool IsShaking => left > 0;

    protected override void Update()
    {
        if (left <= 0) return;
        left -= Time.DeltaTime;
        var cam = Host.Camera;
        if (left <= 0) { cam.Position = Engine.Render.Camera2D.Home; return; }
        var k = scale * 12f * (left / duration);
        cam.Position = Engine.Render.Camera2D.Home + new Vector2(((float)Host.Random.NextDouble() * 2 - 1) * k, ((float)Host.Random.NextDouble() * 2 - 1) * k);
    }

    public void Stop() { left = 0; Host.Camera.Position = Engine.Render.Camera2D.Home; }
}
