/*
 * Runs AudioSource and SoundPool on a headless host whose NullAudio records what was asked of it,
 * so the tests read flags, counters and call texts instead of listening. Each test creates its own
 * host first, then the source or pool that plays through it.
 */
using Zozuv.Engine.Audio;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;

namespace Zozuv.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void Pause_continues_on_unpause_but_a_stopped_source_stays_silent_and_keeps_its_clip()
    {
        var host = HeadlessHost.Create();
        var source = new GameObject("BGM").AddComponent<AudioSource>();
        source.Clip = "bgm_1.wav";
        source.Loop = true;
        source.Volume = 0.4f;

        source.Play();
        source.Pause();
        Assert.False(host.NullAudio.MusicPlaying);
        source.UnPause();
        Assert.True(source.IsPlaying);
        Assert.True(host.NullAudio.MusicPlaying);
        // Still one start: UnPause resumed the paused music and did not begin it again.
        Assert.Equal(1, host.NullAudio.MusicStarts);

        source.Stop();
        source.UnPause();
        Assert.False(source.IsPlaying);
        Assert.False(host.NullAudio.MusicPlaying);
        Assert.Equal("bgm_1.wav", source.Clip);
        Assert.Equal(0.4f, host.NullAudio.MusicVolume);
    }

    [Fact]
    public void Sound_pool_plays_loaded_ids_within_half_to_double_rate_and_nothing_for_a_failed_load()
    {
        var host = HeadlessHost.Create();
        // Marked before the load, so that Load fails for this name and returns id 0.
        host.NullAudio.Unloadable.Add("sfx_01.wav");
        var pool = new SoundPool(host.Audio);
        var good = pool.Load("sfx_00.wav");
        var bad = pool.Load("sfx_01.wav");
        Assert.Equal(0, bad);

        // Rate 4 is held to 2 and rate 0.1 to 0.5, a volume that is not a number plays as 0, and
        // id 0 adds no call.
        pool.Play(good, 0.5f, 0.5f, 1, 0, 4f);
        pool.Play(bad, 1, 1, 1, 0, 1);
        pool.Play(good, float.NaN, float.NaN, 1, 0, 0.1f);
        Assert.Equal(new[] { "effect sfx_00.wav 0.5 2", "effect sfx_00.wav 0 0.5" },
            host.NullAudio.Calls.Where(c => c.StartsWith("effect ")));
        Assert.Contains(host.ServiceLog.Lines, l => l.Contains("\"service\":\"audio\"") && l.Contains("sfx_00.wav"));

        pool.Release();
        // A released id plays nothing, so the count stays at the two effects from before.
        pool.Play(good, 1, 1, 1, 0, 1);
        Assert.Equal(2, host.NullAudio.EffectsPlayed.Count);
    }
}
