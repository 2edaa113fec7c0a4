using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;

namespace Zozuv.Game.Stage.StandIns;

/// <summary>Stand-in for the ground shadow: a soft ellipse on the ground line under its object, smaller
/// the higher the object flies.</summary>
public sealed class ShadeStandIn : Component, IDrawable
{
    public float FixedY = 118;
    public float Width = 70;
    bool shown;

    public void Init() => shown = true;
    public void Hide() => shown = false;

    public void Draw(DrawList list, Camera2D camera)
    {
        if (!shown) return;
        var p = Transform.Position;
        var k = Math.Clamp(1 - (p.Y - FixedY) / 600f, 0.35f, 1f);
        list.Sprite("stage_shade", camera.WorldToScreen(new Vector3(p.X, FixedY, 0)), new Vector2(Width * k, Width * 0.28f * k),
            new Color(1, 1, 1, 0.5f * k), DrawLayers.World, -10);
    }
}
