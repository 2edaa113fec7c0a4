/*
 * Throws food at a landing point worked out from the dog's position at the tap, then times the
 * eating. OnTap sets DogPos and launches; Update waits for the food to come down to that height
 * and then splits by dog. Dog 0 runs phases 1 to 5 with the food lying there, while dog 1 runs 10
 * to 12 with it first hidden, then drifting left.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Physics;

namespace Zozuv.Game.Dogs.Garden;

/// <summary>The doghouse (motion 11): it flings a treat to the dog. Zozuv munches it where it lands; Rodi catches
/// it in the air and it tumbles away to the left.</summary>
public sealed class MotionHouse : Motion
{
    public GameObject? Food;
    public Vector3 InitPos, InitVelocity;
    /// <summary>Where the treat lands.</summary>
    public Vector2 DogPos;
    public Rigidbody2D? FoodRigidBody2D;

    protected override GameObject? MovingPart => Food;
    protected override bool TapRefusedWhileBusy => false;

    public override void Init(int DogIdx, bool bChangedDog, bool bTest)
    {
        if (InitAtRest(DogIdx, bChangedDog, bTest)) Show(Food, false);
    }

    protected override void OnTap()
    {
        var dog = DogPosition;
        var v = new Vector2(InitVelocity.X, InitVelocity.Y);
        if (DogIdx == 0) DogPos = new Vector2(dog.X + 20, dog.Y - 60);
        else
        {
            v -= new Vector2(80, 0);
            DogPos = new Vector2(dog.X - 20, dog.Y);
        }
        FoodRigidBody2D = Launch(Food!, InitPos, v, gravityScale: 4);
        Sfx(22);
    }

    protected override void Update()
    {
        var body = FoodRigidBody2D;
        if (body == null || Food == null || !DogPlaysMine) return;
        LandElapsedTime += Time.DeltaTime;
        var t = LandElapsedTime;
        switch (Phase)
        {
            // Only the height is tested, so the food is snapped to DogPos to correct its x and any
            // overshoot; without zero gravity it would fall on from there.
            case 0 when body.Position.Y <= DogPos.Y:
                body.Position = DogPos;
                body.Velocity = Vector2.Zero;
                body.GravityScale = 0;
                Phase = 1;
                LandElapsedTime = 0;
                if (DogIdx != 0)
                {
                    Food.SetActive(false);
                    Phase = 10;
                }
                break;
            // Phases 1 to 4 share one clock started at the landing: the bites sound after 0.4, 0.9
            // and 1.4 s, and the food vanishes after 2 s.
            case 1 when t > 0.4f: Sfx(2); PlayMotion(4); Phase = 2; break;
            case 2 when t > 0.9f: Sfx(2); Phase = 3; break;
            case 3 when t > 1.4f: Sfx(2); Phase = 4; break;
            case 4 when t > 2: Food.SetActive(false); Phase = 5; break;
            // Gravity is still 0 from the landing, so the food reappears at DogPos and phase 11
            // can carry it off by steering alone.
            case 10 when t > 0.5f: Sfx(20); Phase = 11; PlayMotion(4); Food.SetActive(true); break;
            case 11:
                if (body.Position.X < -100)
                {
                    Food.SetActive(false);
                    Phase = 12;
                }
                else body.Velocity = Steering.DriftLeft(Steering.WanderWhole(body.Velocity, Host.Random));
                break;
        }
    }
}
