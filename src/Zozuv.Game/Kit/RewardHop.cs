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
        var path = Plan(t.Position, dest, rnd);
        return Tween.Sequence(owned ? t : null)
            .Append(Leg(t, path.Hop, path.HopTime, owned).SetEase(Ease.OutSine))
            .Append(Leg(t, dest, path.DiveTime, owned).SetEase(Ease.InSine));
    }

    static ValueTween<Vector3> Leg(Transform t, Vector3 to, float seconds, bool owned) =>
        owned ? Tween.Move(t, to, seconds) : Tween.MoveUnowned(t, to, seconds);

    /// <summary>Draws one flight's random hop and leg times, in the order <see cref="Fly"/> always drew them.</summary>
    public static Path Plan(Vector3 from, Vector3 dest, Random rnd)
    {
        var r1 = -60f + (float)rnd.NextDouble() * 120f;
        var r2 = 100f + (float)rnd.NextDouble() * 20f;
        var hopTime = 0.4f + (float)rnd.NextDouble() * 0.1f;
        var diveTime = 0.45f + (float)rnd.NextDouble() * 0.05f;
        return new Path(from, new Vector3(from.X + r1, from.Y + r2, from.Z), dest, hopTime, diveTime);
    }

    /// <summary>One flight: the hop's peak, the destination and the two legs' times. <see cref="At"/> is where the
    /// two tweens of <see cref="Fly"/> put the object that many seconds in.</summary>
    public readonly record struct Path(Vector3 From, Vector3 Hop, Vector3 To, float HopTime, float DiveTime)
    {
        public float Duration => HopTime + DiveTime;

        public Vector3 At(float seconds)
        {
            if (seconds >= Duration) return To;
            if (seconds < HopTime) return From + (Hop - From) * Easing.Evaluate(Ease.OutSine, seconds / HopTime);
            return Hop + (To - Hop) * Easing.Evaluate(Ease.InSine, (seconds - HopTime) / DiveTime);
        }
    }
}
