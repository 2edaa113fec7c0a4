using System.Numerics;
using Zozuv.Engine.Core;

namespace Zozuv.Engine.Physics;

/// <summary>Integrates every active body once per fixed step and answers point queries against colliders.</summary>
public sealed class PhysicsWorld
{
    readonly List<Rigidbody2D> bodies = new(64);
    readonly List<Collider2D> colliders = new(64);

    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    internal void Step(IReadOnlyList<Scene> scenes, float dt)
    {
        bodies.Clear();
        for (var i = 0; i < scenes.Count; i++) scenes[i].CollectActive(bodies); // by index: no enumerator garbage
        foreach (var b in bodies) b.Integrate(Gravity, dt);
    }

    /// <summary>The topmost active collider under a world point: nearest in z, then last in hierarchy order.</summary>
    public Collider2D? OverlapPoint(IReadOnlyList<Scene> scenes, Vector2 world)
    {
        colliders.Clear();
        for (var i = 0; i < scenes.Count; i++) scenes[i].CollectActive(colliders);
        Collider2D? best = null;
        foreach (var c in colliders)
        {
            if (!c.OverlapPoint(world)) continue;
            if (best == null || c.Transform.Position.Z <= best.Transform.Position.Z) best = c;
        }
        return best;
    }
}
