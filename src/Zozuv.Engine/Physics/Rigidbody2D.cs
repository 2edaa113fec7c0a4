using System.Numerics;
using Zozuv.Engine.Core;

namespace Zozuv.Engine.Physics;

public enum BodyType { Dynamic, Kinematic, Static }

/// <summary>A ballistic body: gravity, velocity and linear drag, with sleep. Setting a velocity does not wake it.</summary>
public sealed class Rigidbody2D : Component
{
    public BodyType BodyType { get; set; }
    public float GravityScale { get; set; } = 1f;
    public Vector2 Velocity { get; set; }
    public float Drag { get; set; }
    public float AngularVelocity { get; set; }
    public bool Simulated { get; set; } = true;
    public bool IsSleeping { get; private set; }
    public bool FreezeRotation { get; set; } = true;

    public void Sleep() => IsSleeping = true;
    public void WakeUp() => IsSleeping = false;
    public bool IsAwakeBody => !IsSleeping;

    public Vector2 Position
    {
        get { var p = Transform.Position; return new Vector2(p.X, p.Y); }
        set { var z = Transform.Position.Z; Transform.Position = new Vector3(value, z); }
    }

    /// <summary>The exact constant-acceleration step: x += v dt + a dt^2 / 2, then v += a dt.</summary>
    internal void Integrate(Vector2 gravity, float dt)
    {
        if (!Simulated || IsSleeping || BodyType == BodyType.Static) return;
        var a = BodyType == BodyType.Dynamic ? gravity * GravityScale : Vector2.Zero;
        var v = Velocity;
        Position += v * dt + 0.5f * a * dt * dt;
        v += a * dt;
        if (Drag > 0) v *= 1f / (1f + Drag * dt);
        Velocity = v;
        if (!FreezeRotation && AngularVelocity != 0) Transform.LocalRotationZ += AngularVelocity * dt;
    }
}
