using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Tweens;

namespace Zozuv.Game.Kit;

/// <summary>The flight of a reward to its counter, shared by flying coins and UI icons: a hop up by a random step
/// (0.4-0.5 s, ease-out sine), then a dive to the destination (0.45-0.5 s, ease-in sine), on the scaled clock.</summary>
public static class RewardHop
{
    /// <summary>Starts the flight from the object's current position. An owned flight belongs to the object, so a
    /// screen that drops its tweens drops the flight too; an unowned one belongs to no screen and always lands.</summary>
    public static Sequence Fly(Transform t, Vector3 dest, Random rnd, bool owned)
    {
        var p = t.Position;
        var r1 = -60f + (float)rnd.NextDouble() * 120f;
        var r2 = 100f + (float)rnd.NextDouble() * 20f;
        var hopTime = 0.4f + (float)rnd.NextDouble() * 0.1f;
        var diveTime = 0.45f + (float)rnd.NextDouble() * 0.05f;
        var hop = new Vector3(p.X + r1, p.Y + r2, p.Z);
        return Tween.Sequence(owned ? t : null)
            .Append(Leg(t, hop, hopTime, owned).SetEase(Ease.OutSine))
            .Append(Leg(t, dest, diveTime, owned).SetEase(Ease.InSine));
    }

    static ValueTween<Vector3> Leg(Transform t, Vector3 to, float seconds, bool owned) =>
        owned ? Tween.Move(t, to, seconds) : Tween.MoveUnowned(t, to, seconds);
}
