/*
 * Draws a link as two sprites stretched between two points, with an endless tween sliding each row
 * along it. Show must run first to place, size and turn the line; FadeTo then only changes the
 * alpha of both sprites.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Tweens;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Dogs;

/// <summary>One dashed link line of the fusion window: two rows of dashes that creep toward the big dog.</summary>
public sealed class FusionLineEffect : Component
{
    public GameObject? FusionLineConatiner, FusionLine_0, FusionLine_1;
    public Sprite? FusionSprite_0, FusionSprite_1;
    public Sequence? CachedSeq;

    public const float DashShift = 13.5f, DashPeriod = 1f, FadeTime = 0.25f, RowOffset = 4f;

    public void FadeTo(float alpha)
    {
        if (FusionSprite_0 != null) Tween.Fade(FusionSprite_0, alpha, FadeTime).SetEase(Ease.Linear);
        if (FusionSprite_1 != null) Tween.Fade(FusionSprite_1, alpha, FadeTime).SetEase(Ease.Linear);
    }

    /// <summary>Lays the line from one point to another (both in the line parent's space) and restarts its dashes.</summary>
    public void Show(Vector3 from, Vector3 to)
    {
        // The object sits at the midpoint and the rows take the full distance as width, so from
        // (0,0) to (30,40) it stands at (15,20) with width 50. The cast drops fractions, and the
        // width is kept at 1 or more.
        Transform.Position = (from + to) / 2;
        Transform.LocalRotationZ = Kit.ZVMathHelper.GetUIAngleZ(from, to);
        var width = (int)Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        if (FusionSprite_0 != null) FusionSprite_0.Width = Math.Max(1, width);
        if (FusionSprite_1 != null) FusionSprite_1.Width = Math.Max(1, width);
        // The sequence loops forever, so the old one is killed before a new one moves the same two
        // transforms.
        CachedSeq?.Kill();
        CachedSeq = null;
        if (FusionSprite_0 == null || FusionSprite_1 == null) return;
        var t0 = FusionSprite_0.Transform;
        var t1 = FusionSprite_1.Transform;
        t0.LocalPosition = new Vector3(0, RowOffset, 0);
        t1.LocalPosition = new Vector3(0, -RowOffset, 0);
        CachedSeq = Tween.Sequence(this)
            .Append(Tween.MoveLocalX(t0, 0, DashPeriod).StartAt(DashShift).SetEase(Ease.Linear))
            .Join(Tween.MoveLocalX(t1, 0, DashPeriod).StartAt(-DashShift).SetEase(Ease.Linear))
            .SetLoops(-1);
    }

    /// <summary>
    /// Read from the first row alone; 0 without that sprite.
    /// </summary>
    public float Alpha => FusionSprite_0?.Alpha ?? 0;
}
