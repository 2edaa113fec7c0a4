using System.Numerics;
using Zozuv.Engine.Render;

namespace Zozuv.Engine.Skeletal;

/// <summary>Turns a posed skeleton into sprite items, one per visible slot in draw order, all with the same layer
/// and order so that submission order keeps slot order.</summary>
public static class SkeletonDrawer
{
    /// <param name="toSpace">Skeleton space to world (or UI) space: origin and unit axes.</param>
    /// <param name="ui">True when the space is the UI's (origin at the frame centre, y up).</param>
    public static void Draw(DrawList list, Camera2D camera, Skeleton skeleton, (Vector2 O, Vector2 X, Vector2 Y) toSpace,
        bool ui, int layer, float order, ClipRect? clip, float alpha)
    {
        var (o, ax, ay) = toSpace;
        var skeletonColor = skeleton.Color;
        if (skeletonColor.A * alpha <= 0) return;
        var slots = skeleton.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var a = slot.Attachment;
            if (a == null) continue;
            var color = skeletonColor * slot.Color * slot.Tint;
            color = color.WithAlpha(color.A * alpha);
            if (color.A <= 0) continue;
            var bone = slot.Bone;
            var (sin, cos) = MathF.SinCos(a.Rotation * MathF.PI / 180f);
            // Attachment centre and axes in skeleton space.
            var centre = bone.LocalToWorld(a.X, a.Y);
            var ux = new Vector2(bone.A * cos + bone.B * sin, bone.C * cos + bone.D * sin);
            var uy = new Vector2(-bone.A * sin + bone.B * cos, -bone.C * sin + bone.D * cos);
            // Then into the object's space.
            var p = o + ax * centre.X + ay * centre.Y;
            var wx = ax * ux.X + ay * ux.Y;
            var wy = ax * uy.X + ay * uy.Y;
            var flip = wx.X * wy.Y - wx.Y * wy.X < 0;
            var dir = flip ? -wx : wx;
            var angle = MathF.Atan2(dir.Y, dir.X);
            var size = new Vector2(a.Width * wx.Length(), a.Height * wy.Length());
            var screen = ui ? Camera2D.UiToScreen(p) : camera.WorldToScreen(new Vector3(p, 0));
            list.Sprite(a.Sprite, screen, size, color, layer, order, -angle, clip, slot.Data.Blend, flip);
        }
    }
}
