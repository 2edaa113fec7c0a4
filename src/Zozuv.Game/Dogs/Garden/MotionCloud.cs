/*
 * Moves a cloud through a chain of steps kept in Phase, with LandElapsedTime as the clock. A tap
 * claims the dog and sets the body moving; Update then takes dog 0 through phases 0 to 5 and dog 1
 * through 10 to 13. The last step of each chain waits until the dog no longer plays this motion,
 * and only then clears bPlay. Init rewinds the chain only when the dog has changed.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Physics;

namespace Zozuv.Game.Dogs.Garden;

/// <summary>The rain cloud (motion 19): it drifts over the dog and rains on him. Zozuv is rained on and shakes
/// himself dry after the cloud has gone home; Rodi shakes off the rain as the cloud passes.</summary>
public sealed class MotionCloud : Motion
{
    public GameObject? Rain;
    public Vector3 InitVelocity;
    /// <summary>The cloud's home, taken when the toy first becomes active.</summary>
    public Vector3 OrigPos;
    /// <summary>Where the cloud stops (x used).</summary>
    public Vector3 DestPos;
    public Rigidbody2D? CloudRigidBody2D;
    bool homeTaken;

    protected override void Awake() => TakeHome();

    void TakeHome()
    {
        // Awake and Init both come here, whichever runs first; the guard keeps a later Init from
        // recording a drifted position as home.
        if (homeTaken) return;
        homeTaken = true;
        OrigPos = Transform.Position;
    }

    public override void Init(int DogIdx, bool bChangedDog, bool bTest)
    {
        TakeHome();
        InitShown(DogIdx, bTest);
        if (!bChangedDog) return;
        Phase = 0;
        LandElapsedTime = 0;
        CloudRigidBody2D = GetComponent<Rigidbody2D>();
        if (CloudRigidBody2D != null) CloudRigidBody2D.Velocity = Vector2.Zero;
        Transform.Position = OrigPos;
        bPlay = false;
        Show(Rain, false);
    }

    protected override void OnTap()
    {
        Claim();
        CloudRigidBody2D ??= GetComponent<Rigidbody2D>();
        var body = CloudRigidBody2D;
        if (body != null)
        {
            body.Velocity = new Vector2(InitVelocity.X, InitVelocity.Y);
            body.WakeUp();
        }
        bPlay = true;
        if (DogIdx != 1) return;
        // Dog 1's cloud drifts at 0.6 of InitVelocity and leaves phase 10 at seven times that: an
        // x speed of -100 becomes -60, then -420.
        if (body != null) body.Velocity *= 0.6f;
        Phase = 10;
        PlayMotion(3);
        Sfx(34);
        Show(Rain, true);
    }

    protected override void Update()
    {
        var body = CloudRigidBody2D;
        if (body == null) return;
        LandElapsedTime += Time.DeltaTime;
        var t = LandElapsedTime;
        var x = Transform.Position.X;
        if (DogPlaysMine)
        {
            switch (Phase)
            {
                case 0 when x <= DestPos.X: Phase = 1; body.Velocity = Vector2.Zero; LandElapsedTime = 0; break;
                // The clock is not reset between phases 1 and 3, so counted from the stop the rain
                // lasts from 0.3 s to 1.3 s and the cloud goes home after 1.35 s.
                case 1 when t > 0.3f: Sfx(34); Show(Rain, true); Phase = 2; break;
                case 2 when t > 1.3f: Show(Rain, false); Phase = 3; break;
                case 3 when t > 1.35f:
                    Phase = 4;
                    LandElapsedTime = 0;
                    Transform.Position = OrigPos;
                    PlayMotion(3);
                    Sfx(8, 0.5f);
                    break;
                case 10 when x <= DestPos.X + 100:
                    Sfx(8, 0.5f);
                    Show(Rain, false);
                    Phase = 11;
                    body.Velocity *= 7;
                    LandElapsedTime = 0;
                    break;
                case 11 when t > 0.45f: LandElapsedTime = 0; body.Velocity = Vector2.Zero; Phase = 12; break;
            }
            return;
        }
        // Phase 4's clock started together with PlayMotion, so after a motion longer than 0.45 s
        // this passes at once.
        if (Phase == 4 && t > 0.45f)
        {
            bPlay = false;
            Phase = 5;
        }
        else if (Phase == 12)
        {
            Transform.Position = OrigPos;
            if (t > 0.45f)
            {
                bPlay = false;
                Phase = 13;
            }
        }
    }
}
