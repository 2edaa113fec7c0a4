/*
 * Feeds unusable numbers into the game clock, as a frame's length or as the time scale, and checks
 * that they count as zero instead of spreading into later times.
 */
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Tweens;

namespace Zozuv.Engine.Tests.Time;

public class GameClockTests
{
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    public void A_broken_frame_time_counts_as_no_time(float delta)
    {
        var host = HeadlessHost.Create();
        var go = new GameObject("Spinner");
        var loops = 0;
        Tween.RotateZ(go.Transform, 90, 0.25f).SetLoops(-1).OnStepComplete(() => loops++);
        host.Frames(1);
        var before = host.Clock.TimeD;
        host.Step(delta);
        Assert.Equal(before, host.Clock.TimeD);
        Assert.Equal(0, loops);
        // Even counting the first frame, 0.5 s more makes about 0.517 s, which is two loops of
        // 0.25 s, so the bad step has left nothing behind in the tween.
        host.Advance(0.5f);
        Assert.Equal(2, loops);
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    [InlineData(-2f)]
    public void A_broken_time_scale_stops_the_game_clock(float scale)
    {
        var host = HeadlessHost.Create();
        host.Clock.TimeScale = scale;
        host.Frames(3);
        Assert.Equal(0, host.Clock.TimeScale);
        Assert.Equal(0, host.Clock.TimeD);
        Assert.True(host.Clock.UnscaledTimeD > 0);
    }
}
