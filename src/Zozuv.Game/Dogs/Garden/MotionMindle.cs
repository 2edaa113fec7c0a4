/*
 * Floats a seed to the dog's nose by steering its velocity each frame. OnTap launches it and sets
 * bPlay, which Update clears when the seed's part is over. Dog 0 goes through phases 1 to 3, where
 * the seed hovers and is then blown away; dog 1 goes through 10 and 11. Phase 2 moves on only
 * after the dog has stopped playing this motion, the other steps only while he plays it.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Physics;

namespace Zozuv.Game.Dogs.Garden;

/// <summary>The dandelion seed (motion 13): it floats to the dog's nose. Zozuv sniffs it until he sneezes and it
/// is blown away; Rodi catches it.</summary>
public sealed class MotionMindle : Motion
{
    /// <summary>The floating seed.</summary>
    public GameObject? Bee;
    public float DeltaX;
    public Vector3 InitPos, InitVelocity;
    public Rigidbody2D? LeafRigidBody2D;

    protected override GameObject? MovingPart => Bee;

    public override void Init(int DogIdx, bool bChangedDog, bool bTest)
    {
        if (InitAtRest(DogIdx, bChangedDog, bTest)) Show(Bee, false);
    }

    protected override void OnTap()
    {
        LeafRigidBody2D = Launch(Bee!, InitPos, new Vector2(InitVelocity.X, InitVelocity.Y));
        bPlay = true;
        Sfx(21);
    }

    protected override void Update()
    {
        var body = LeafRigidBody2D;
        if (body == null || Bee == null || DogData == null) return;
        var dog = DogPosition;
        var nose = new Vector2(dog.X + 20, dog.Y);
        if (!DogPlaysMine)
        {
            // The switch below has no case for phase 2, so while the dog's motion still runs the
            // seed gets no steering after its first push to the left.
            if (Phase != 2) return;
            if (body.Position.X < -200)
            {
                Bee.SetActive(false);
                bPlay = false;
                Phase = 3;
            }
            var v = Steering.Wander(body.Velocity, DeltaX, Host.Random);
            // Half the velocity is kept and half the speed is turned straight left: (60, 80) has
            // length 100 and becomes (30, 40) + (-50, 0) = (-20, 40).
            body.Velocity = v * 0.5f + new Vector2(-v.Length() * 0.5f, 0);
            return;
        }
        switch (Phase)
        {
            case 0:
                if (body.Position.X < nose.X)
                {
                    if (DogIdx == 0) Phase = 1;
                    else
                    {
                        Phase = 10;
                        Bee.SetActive(false);
                        PlayMotion(3);
                        Sfx(2, 0.5f);
                    }
                }
                else body.Velocity = Steering.Homing(Steering.Wander(body.Velocity, DeltaX, Host.Random), body.Position, nose);
                break;
            case 1:
                // The clock advances only in phases 1 and 10, so the time in flight does not count
                // toward the second of hovering.
                LandElapsedTime += Time.DeltaTime;
                if (LandElapsedTime > 1)
                {
                    Phase = 2;
                    PlayMotion(1);
                    Sfx(7);
                    body.Velocity = new Vector2(-100, 0);
                }
                else body.Velocity = Steering.Homing(Steering.Wander(body.Velocity, DeltaX, Host.Random), body.Position, nose);
                break;
            case 10:
                LandElapsedTime += Time.DeltaTime;
                if (LandElapsedTime > 0.83f)
                {
                    Sfx(7, pitch: 2);
                    bPlay = false;
                    Phase = 11;
                }
                break;
        }
    }
}
