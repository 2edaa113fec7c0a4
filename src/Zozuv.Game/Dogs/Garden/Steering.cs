using System.Numerics;

namespace Zozuv.Game.Dogs.Garden;

/// <summary>The velocity changes that steer the flying toys each frame. They run once a frame, not per physics
/// step, so how tightly a toy turns depends on the frame rate, as it always has.</summary>
public static class Steering
{
    /// <summary>A random nudge of up to <paramref name="delta"/> either way on each axis.</summary>
    public static Vector2 Wander(Vector2 v, float delta, Random random) =>
        v + new Vector2(Uniform(random, delta), Uniform(random, delta));

    /// <summary>The doghouse treat's nudge: whole numbers from -80 to 79 on each axis.</summary>
    public static Vector2 WanderWhole(Vector2 v, Random random) => v + new Vector2(random.Next(-80, 80), random.Next(-80, 80));

    /// <summary>A fifth of the speed turned toward <paramref name="target"/>, the rest kept.</summary>
    public static Vector2 Homing(Vector2 v, Vector2 position, Vector2 target)
    {
        var to = target - position;
        var d = to.LengthSquared() > 0 ? Vector2.Normalize(to) : Vector2.Zero;
        return d * v.Length() * 0.2f + v * 0.8f;
    }

    public static Vector2 DriftLeft(Vector2 v) => v * 0.8f + new Vector2(-60, 20);

    static float Uniform(Random random, float delta) => -delta + (float)random.NextDouble() * 2 * delta;
}
