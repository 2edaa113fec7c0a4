/*
 * Tests whether a world point lies inside a circle or box placed by its object's transform;
 * PhysicsWorld.OverlapPoint runs this test and chooses among the hits.
 */
using System.Numerics;
using Zozuv.Engine.Core;

namespace Zozuv.Engine.Physics;

/// <summary>A shape for hit tests on taps and drags; it takes no part in motion.</summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }
    /// <summary>The centre of the shape, in world units.</summary>
    public Vector2 Center
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(Offset, 0));
            return new Vector2(p.X, p.Y);
        }
    }
    public abstract bool OverlapPoint(Vector2 world);
}

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 32;
    public override bool OverlapPoint(Vector2 world)
    {
        var s = Transform.LossyScale;
        // The larger axis scale wins, so the circle stays round: radius 32 under scale (-2, 1)
        // reaches 64.
        var r = Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        return Vector2.DistanceSquared(world, Center) <= r * r;
    }
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = new(64, 64);
    public override bool OverlapPoint(Vector2 world)
    {
        // Testing in local space lets the box follow its object's rotation and scale; width 64
        // accepts d.X from -32 to 32 inclusive.
        var local = Transform.InverseTransformPoint(new Vector3(world, 0));
        var d = new Vector2(local.X, local.Y) - Offset;
        return MathF.Abs(d.X) <= Size.X / 2 && MathF.Abs(d.Y) <= Size.Y / 2;
    }
}
