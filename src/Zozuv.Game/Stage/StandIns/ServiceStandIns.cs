/*
 * Shakes the host's camera: StartShake only sets the timer, and Update then puts the camera at a
 * random offset from Home each frame, returning it exactly to Home when time runs out.
 */
using System.Numerics;
using Zozuv.Engine.Core;

namespace Zozuv.Game.Stage.StandIns;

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
        // The reach fades linearly: at scale 1, halfway through, it is 6 per axis.
        var k = scale * 12f * (left / duration);
        cam.Position = Engine.Render.Camera2D.Home + new Vector2(((float)Host.Random.NextDouble() * 2 - 1) * k, ((float)Host.Random.NextDouble() * 2 - 1) * k);
    }

    public void Stop() { left = 0; Host.Camera.Position = Engine.Render.Camera2D.Home; }
}
