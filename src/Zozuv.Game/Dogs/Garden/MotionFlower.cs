/*
 * Flies a bee from the flower to the dog by rewriting its velocity each frame. OnTap launches it
 * without gravity and keeps the body that Update steers; Update acts only while the dog plays this
 * motion. Phase 0 homes in on the dog. Dog 0 then goes through 1, with the bee hidden, and 2, with
 * it drifting off; dog 1 jumps straight to 3, which has no case and leaves the bee to physics.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Physics;

namespace Zozuv.Game.Dogs.Garden;

/// <summary>The tulip (motion 10): a bee buzzes out of it to the dog's nose. Zozuv sniffs at it and it wanders
/// off to the left; Rodi snaps at it and flings it away.</summary>
public sealed class MotionFlower : Motion
{
    public GameObject? Bee;
    /// <summary>How strongly the bee wanders.</summary>
    public float DeltaX;
    public Vector3 InitPos, InitVelocity;
    public Rigidbody2D? LeafRigidBody2D;

    protected override GameObject? MovingPart => Bee;
    protected override bool TapRefusedWhileBusy => false;

    public override void Init(int DogIdx, bool bChangedDog, bool bTest)
    {
        if (InitAtRest(DogIdx, bChangedDog, bTest)) Show(Bee, false);
    }

    protected override void OnTap()
    {
        LeafRigidBody2D = Launch(Bee!, InitPos, new Vector2(InitVelocity.X, InitVelocity.Y), gravityScale: 0);
        Sfx(20);
    }

    protected override void Update()
    {
        var body = LeafRigidBody2D;
        if (body == null || Bee == null || !DogPlaysMine) return;
        LandElapsedTime += Time.DeltaTime;
        var dog = DogPosition;
        switch (Phase)
        {
            case 0:
                var target = DogIdx == 0 ? new Vector2(dog.X - 20, dog.Y) : new Vector2(dog.X + 40, dog.Y);
                // Arrival is judged by x alone, for a bee coming from the right: with the dog at x
                // 200, it has arrived once left of 180 for dog 0 or left of 240 for dog 1.
                if (body.Position.X < target.X)
                {
                    if (DogIdx == 0)
                    {
                        body.Velocity = Vector2.Zero;
                        Bee.SetActive(false);
                        Phase = 1;
                        // The clock also ran during the flight, so it restarts here to give the
                        // full half second out of sight.
                        LandElapsedTime = 0;
                    }
                    else
                    {
                        PlayMotion(2);
                        Sfx(20, pitch: 2);
                        Sfx(0, pitch: 1.5f);
                        body.Velocity = new Vector2(700, 500);
                        body.GravityScale = 3;
                        Phase = 3;
                    }
                }
                else body.Velocity = Steering.Homing(Steering.Wander(body.Velocity, DeltaX, Host.Random), body.Position, target);
                break;
            case 1 when LandElapsedTime > 0.5f:
                PlayMotion(1);
                Bee.SetActive(true);
                Phase = 2;
                Sfx(20);
                break;
            case 2:
                // DriftLeft keeps 0.8 of the velocity and adds (-60, 20), so apart from the wander
                // the bee tends toward (-300, 100) until it passes x -100.
                if (body.Position.X < -100)
                {
                    Bee.SetActive(false);
                    Phase = 3;
                }
                else body.Velocity = Steering.DriftLeft(Steering.Wander(body.Velocity, DeltaX, Host.Random));
                break;
        }
    }
}
