using System.Numerics;
using Zozuv.Engine.Core;

namespace Zozuv.Engine.Render;

/// <summary>A burst of sprites that fly out with a velocity, fall with gravity, spin and fade, in the world or
/// beside a UI widget (<see cref="UiAnchor"/>). Advances on the scaled clock unless <see cref="UnscaledTime"/>.</summary>
public sealed class ParticleEmitter : Component, IDrawable, IQueuedRenderer, ISpriteSource
{
    public void CollectSprites(ISet<string> into) => into.Add(SpriteName);

    struct Particle { public Vector2 Pos, Vel; public float Age, Life, Angle, Spin, Size; }

    readonly List<Particle> live = new();

    public string SpriteName { get; set; } = "star";
    public int Count { get; set; } = 12;
    public float SpeedMin { get; set; } = 120;
    public float SpeedMax { get; set; } = 260;
    /// <summary>Direction of the burst in degrees (90 is up) and its spread either side.</summary>
    public float Direction { get; set; } = 90;
    public float Spread { get; set; } = 180;
    public float Gravity { get; set; } = -420;
    public float LifeMin { get; set; } = 0.6f;
    public float LifeMax { get; set; } = 1.0f;
    public float SizeMin { get; set; } = 18;
    public float SizeMax { get; set; } = 30;
    public float SpinMax { get; set; } = 360;
    public Color Color { get; set; } = Color.White;
    public bool UnscaledTime { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    public int RenderQueue { get; set; } = UiDrawCall.DefaultQueue;
    public UiDrawAnchor? UiAnchor { get; set; }
    public SpriteMaskInteraction MaskInteraction { get; set; }
    public ClipRect? MaskRect { get; set; }

    public int LiveCount => live.Count;

    /// <summary>Throws out a burst from the object's position (random numbers from the host's seeded source).</summary>
    public void Burst(int? count = null)
    {
        var rnd = Host.Random;
        float R(float a, float b) => a + (float)rnd.NextDouble() * (b - a);
        var origin = Transform.Position;
        for (var i = 0; i < (count ?? Count); i++)
        {
            var ang = (Direction + R(-Spread, Spread)) * MathF.PI / 180f;
            var speed = R(SpeedMin, SpeedMax);
            live.Add(new Particle
            {
                Pos = new Vector2(origin.X, origin.Y), Vel = new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * speed,
                Life = R(LifeMin, LifeMax), Angle = R(0, 360), Spin = R(-SpinMax, SpinMax), Size = R(SizeMin, SizeMax),
            });
        }
    }

    public void Clear() => live.Clear();

    /// <summary>Moves every particle on by the elapsed seconds and drops the faded ones.</summary>
    public void Advance(float dt)
    {
        if (dt <= 0) return;
        for (var i = live.Count - 1; i >= 0; i--)
        {
            var p = live[i];
            p.Age += dt;
            if (p.Age >= p.Life) { live.RemoveAt(i); continue; }
            p.Pos += p.Vel * dt + new Vector2(0, 0.5f * Gravity * dt * dt);
            p.Vel += new Vector2(0, Gravity * dt);
            p.Angle += p.Spin * dt;
            live[i] = p;
        }
    }

    protected internal override void Update() => Advance(UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    public void Draw(DrawList list, Camera2D camera)
    {
        if (live.Count == 0 || this.ResolveSlot(SortingLayer) is not { } slot) return;
        var (layer, order, clip, alpha, ui) = slot;
        foreach (var p in live)
        {
            var fade = 1 - p.Age / p.Life;
            var c = Color.WithAlpha(Color.A * alpha * MathF.Min(1, fade * 2));
            var at = ui ? Camera2D.UiToScreen(p.Pos) : camera.WorldToScreen(new Vector3(p.Pos, 0));
            var s = p.Size * (0.6f + 0.4f * fade);
            list.Sprite(SpriteName, at, new Vector2(s, s), c, layer, order, -p.Angle * MathF.PI / 180f, clip);
        }
    }
}
