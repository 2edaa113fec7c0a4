/*
 * Checks the motion, fading and lifetime of a particle burst through LiveCount and the host's draw
 * list. Still sets up an emitter without randomness in speed or life, the tests call Burst, and
 * time is then advanced by hand. Drawn picks the particles out of the list by sprite name.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Render;

namespace Zozuv.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    static (HeadlessHost Host, ParticleEmitter Burst) Still(bool unscaled = false)
    {
        var host = HeadlessHost.Create();
        var go = new GameObject("Burst", scene: host.ActiveScene);
        go.Transform.Position = new Vector3(480, 320, 0);
        // No speed and a fixed life, so only gravity moves them and they all fade together.
        var e = new ParticleEmitter { SpriteName = "star", Count = 5, SpeedMin = 0, SpeedMax = 0, LifeMin = 1, LifeMax = 1, Gravity = -400, UnscaledTime = unscaled };
        go.AddComponent(e);
        return (host, e);
    }

    static List<DrawItem> Drawn(HeadlessHost host) => host.DrawList.Items.Where(i => i.Kind == DrawKind.Sprite && i.Sprite == "star").ToList();

    [Fact]
    public void A_burst_falls_under_gravity_fades_and_is_gone_after_its_life()
    {
        var (host, e) = Still();
        e.Burst();
        host.Frames();
        var start = Drawn(host);
        Assert.Equal(5, start.Count);
        host.Advance(0.5f);
        var half = Drawn(host);
        Assert.Equal(5, half.Count);
        // Half a second at -400 drops half of 400 * 0.5^2 = 50 units; screen y grows downwards.
        Assert.All(half, p => Assert.InRange(p.Position.Y - start[0].Position.Y, 40, 55));
        Assert.All(half, p => Assert.True(p.Color.A < start[0].Color.A));
        // Together with the half second before, this passes the life of one second, so every
        // particle has expired.
        host.Advance(0.6f);
        Assert.Equal(0, e.LiveCount);
        Assert.Empty(Drawn(host));
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 0)]
    public void At_time_scale_zero_a_burst_stands_still_unless_it_runs_on_real_time(bool unscaled, int alive)
    {
        var (host, e) = Still(unscaled);
        host.Clock.TimeScale = 0;
        e.Burst();
        // Longer than the one-second life: the emitter on real time loses all five, while the one
        // on game time has not aged at all.
        host.Advance(1.2f);
        Assert.Equal(alive, e.LiveCount);
    }
}
