/*
 * Grows or shrinks one cell of the wipe; ScreenTransition calls it with a longer delay for each
 * later block, which makes the cells move in turn.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Tweens;

namespace Zozuv.Game.Kit;

/// <summary>One block of the wipe: it grows while turning a quarter turn, or turns back while shrinking.</summary>
public sealed class ScreenTransition_Block : Component
{
    public const float AnimTime = 0.5f;

    public void ShowAnim(float delayTime)
    {
        // Old tweens must end before the start pose is written, or they would overwrite it.
        Tween.Kill(Transform, complete: true);
        Transform.LocalScale = Vector3.Zero;
        Transform.LocalRotationZ = 0;
        Tween.Scale(Transform, Vector3.One, AnimTime).SetDelay(delayTime);
        Tween.RotateZ(Transform, 90, AnimTime).SetDelay(delayTime);
    }

    public void HideAnim(float delayTime)
    {
        Tween.Kill(Transform, complete: true);
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotationZ = 90;
        Tween.RotateZ(Transform, 0, AnimTime).SetDelay(delayTime);
        Tween.Scale(Transform, Vector3.Zero, AnimTime).SetDelay(delayTime);
    }
}
