using System.Numerics;

namespace Zozuv.Engine.Render;

/// <summary>The world camera: shows 1136 x 640 world units centred on <see cref="Position"/> (y up).
/// UI space has its origin at the frame centre, y up. Screen space is design pixels, origin top-left, y down.</summary>
public sealed class Camera2D
{
    public static readonly Vector2 Home = new(480, 320);
    public Vector2 Position { get; set; } = Home;

    public Vector2 WorldToScreen(Vector3 world) =>
        new(world.X - Position.X + DrawList.Width / 2, DrawList.Height / 2 - (world.Y - Position.Y));

    public Vector3 ScreenToWorld(Vector2 screen) =>
        new(screen.X - DrawList.Width / 2 + Position.X, DrawList.Height / 2 - screen.Y + Position.Y, 0);

    public static Vector2 UiToScreen(Vector2 ui) => new(ui.X + DrawList.Width / 2, DrawList.Height / 2 - ui.Y);
    public static Vector2 ScreenToUi(Vector2 screen) => new(screen.X - DrawList.Width / 2, DrawList.Height / 2 - screen.Y);
}
