using System.Numerics;

namespace Zozuv.Game.Kit;

public static class ZVMathHelper
{
    /// <summary>The Z rotation in degrees (-90 .. 90) that lays an object's X axis along the line through both
    /// points, whichever is on the left; 0 for two equal points, 90 for a vertical line.</summary>
    public static float GetUIAngleZ(Vector3 from, Vector3 to)
    {
        var dx = from.X - to.X;
        var dy = from.Y - to.Y;
        if (dx == 0) return dy == 0 ? 0 : 90;
        return MathF.Atan(dy / dx) * 180f / MathF.PI;
    }
}
