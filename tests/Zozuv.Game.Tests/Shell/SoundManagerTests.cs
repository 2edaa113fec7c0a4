/*
 * Checks the sound manager against the headless host's audio, which records starts and calls
 * instead of playing them. Make builds a manager with five tracks and a few effects and runs its
 * first frames; the tests then ask for music and effects by list position and compare the counts,
 * the stored switches and the call text.
 */
using Zozuv.Engine.Audio;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Tests.Shell;

public class SoundManagerTests
{
    /// <summary>
    /// The before action runs once the host exists but before the manager is made, so settings it
    /// stores are in place at start-up. The lists are filled before the frames run for the same
    /// reason.
    /// </summary>
    static (HeadlessHost host, SoundManager sound) Make(int effects = 3, Action? before = null)
    {
        var host = HeadlessHost.Create();
        before?.Invoke();
        var go = new GameObject("SoundManager");
        var bgm = new GameObject("BGM", go.Transform);
        bgm.AddComponent<AudioSource>();
        var sound = go.AddComponent<SoundManager>();
        sound.BGM = bgm;
        sound.BGMList = Enumerable.Range(0, 5).Select(i => $"bgm_{i}.wav").ToList();
        sound.SfxWaveFileStr = Enumerable.Range(0, effects).Select(i => $"sfx_{i:00}.wav").ToList();
        host.Frames();
        return (host, sound);
    }

    [Fact]
    public void The_track_already_held_is_resumed_not_restarted_and_a_stopped_one_stays_silent()
    {
        var (host, sound) = Make();
        var audio = host.NullAudio;

        sound.PlayBGM(2, 0.4f);
        sound.PlayBGM(2, 0.4f);
        Assert.Equal(1, audio.MusicStarts);
        Assert.Equal(2, sound.CurrBGMID);

        sound.StopBGM();
        Assert.Equal(-1, sound.CurrBGMID);
        // Stopping sets the number to -1, but track 2 is still the one held, so asking for it
        // again neither starts it nor restores the number. Asking for a different track does start
        // music.
        sound.PlayBGM(2, 0.4f);
        Assert.False(audio.MusicPlaying);
        Assert.Equal(-1, sound.CurrBGMID);

        sound.PlayBGM(3, 0.4f);
        Assert.True(audio.MusicPlaying);
        Assert.Equal("bgm_3.wav", audio.CurrentMusic);
        Assert.Equal(2, audio.MusicStarts);
        Assert.Equal(0.4f, audio.MusicVolume);

        // With five tracks the valid numbers are 0 to 4. The nearest number on either side is
        // ignored and track 3 stays current.
        sound.PlayBGM(5, 0.4f);
        sound.PlayBGM(-1, 0.4f);
        Assert.Equal(3, sound.CurrBGMID);
        Assert.Equal(2, audio.MusicStarts);
    }

    [Fact]
    public void Music_switch_pauses_and_resumes_the_same_track_and_is_stored_with_a_save()
    {
        var (host, sound) = Make();
        var store = (Zozuv.Engine.Storage.MemoryPreferenceStore)host.Store;
        sound.PlayBGM(1, 0.4f);

        var saves = store.SaveCount;
        sound.MuteBGM(true);
        Assert.False(host.NullAudio.MusicPlaying);
        Assert.False(SoundManager.IsBGMOn());
        // The stored flag means muted, so 1 goes with IsBGMOn being false.
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.MusicMuted, 0));
        Assert.True(store.SaveCount > saves);

        sound.PlayBGM(2, 0.4f); // music off: nothing changes
        Assert.Equal(1, sound.CurrBGMID);

        // The request for track 2 made while muted is not remembered: track 1 comes back, and the
        // start count of 1 shows it was resumed.
        sound.MuteBGM(false);
        Assert.True(host.NullAudio.MusicPlaying);
        Assert.Equal("bgm_1.wav", host.NullAudio.CurrentMusic);
        Assert.Equal(1, host.NullAudio.MusicStarts);
    }

    [Fact]
    public void Any_stored_value_but_zero_switches_music_off()
    {
        var (host, sound) = Make(before: () => SecurityPrefs.SetInt(StoreKeys.MusicMuted, 2));
        sound.PlayBGM(0, 0.4f);
        Assert.Equal(0, host.NullAudio.MusicStarts);
    }

    [Fact]
    public void Effects_play_by_number_at_their_rate_and_not_at_all_when_muted_or_unknown()
    {
        var (host, sound) = Make(effects: 3);
        var audio = host.NullAudio;

        // The recorded call gives the last two arguments in reverse order: 2f, 0.8f is logged as
        // "0.8 2".
        sound.PlaySfx(1, 0, 0, 2f, 0.8f);
        sound.PlaySfx(3, 0, 0, 1f, 1f);  // only three files
        sound.PlaySfx(-1, 0, 0, 1f, 1f);
        Assert.Equal(new[] { "effect sfx_01.wav 0.8 2" }, audio.Calls.Where(c => c.StartsWith("effect ")));

        sound.MuteSE(true);
        Assert.False(SoundManager.IsSoundEffectOn());
        // Dropped, not queued: after unmuting, sfx_00.wav appears once in the list, from the later
        // request.
        sound.PlaySfx(0, 0, 0, 1f, 1f);
        Assert.Single(audio.EffectsPlayed);

        sound.MuteSE(false);
        sound.PlaySfx(0, 0, 0, 1.5f, 1f);
        Assert.Equal(new[] { "sfx_01.wav", "sfx_00.wav" }, audio.EffectsPlayed);
        Assert.Contains(host.ServiceLog.Lines, l => l.Contains("\"service\":\"audio\"") && l.Contains("sfx_00.wav"));
    }

    [Fact]
    public void Effects_asked_for_before_the_first_frame_are_loaded_once()
    {
        var host = HeadlessHost.Create();
        var sound = new GameObject("SoundManager").AddComponent<SoundManager>();
        sound.SfxWaveFileStr = ["sfx_00.wav", "sfx_01.wav"];
        // No frame has run yet, so this request comes ahead of the manager's start-up. Two loads
        // for two files show that neither path repeats the other's work.
        sound.PlaySfx(1, 0, 0, 1, 1);
        host.Frames(2);
        // The loaded ids follow file order from 1, so list position 1 holds id 2.
        Assert.Equal(new[] { 1, 2 }, sound.SfxID);
        Assert.Equal(2, host.NullAudio.Calls.Count(c => c.StartsWith("effect-load")));
        Assert.Equal(new[] { "sfx_01.wav" }, host.NullAudio.EffectsPlayed);
    }
}
