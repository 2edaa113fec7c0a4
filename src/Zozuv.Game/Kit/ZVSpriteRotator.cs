using Zozuv.Engine.Core;

namespace Zozuv.Game.Kit;

/// <summary>Turns its object by <see cref="RepeatRot"/> degrees every <see cref="RepeatInterval"/> seconds of game time.</summary>
public sealed class ZVSpriteRotator : Component
{
    public float RepeatInterval = 0.1f;
    public float RepeatRot = 0.25f;

    protected override void OnEnable()
    {
        CancelInvoke(nameof(Step));
        InvokeRepeating(nameof(Step), RepeatInterval, RepeatInterval);
    }

    protected override void OnDisable() => CancelInvoke(nameof(Step));

    void Step() => Transform.LocalRotationZ += RepeatRot;
}
