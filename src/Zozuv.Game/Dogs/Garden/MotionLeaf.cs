using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Physics;

namespace Zozuv.Game.Dogs.Garden;

/// <summary>The falling leaf (motion 9): it drifts down from the tree, is steered to the dog's nose and settles
/// there while the dog plays.</summary>
public sealed class MotionLeaf : Motion
{
    public GameObject? Leaf;
    /// <summary>The push that steers the leaf.</summary>
    public float DeltaX;
    public Vector3 InitPos, InitVelocity;
    public Rigidbody2D? LeafRigidBody2D;
    public const float HighY = 340, AwayX = -150, BelowY = -60;
    /// <summary>Rodi watches the leaf until it lands on him; should it never land he gives up after this long.</summary>
    public const float WatchSeconds = 6;

    protected override GameObject? MovingPart => Leaf;
    protected override bool TapRefusedWhileBusy => false;

    public override void Init(int DogIdx, bool bChangedDog, bool bTest)
    {
        if (!InitAtRest(DogIdx, bChangedDog, bTest)) return;
        LeafRigidBody2D = Leaf?.GetComponent<Rigidbody2D>();
        ToStart();
    }

    void ToStart()
    {
        if (Leaf != null) Leaf.Transform.Position = InitPos;
        if (LeafRigidBody2D == null) return;
        LeafRigidBody2D.GravityScale = 0;
        LeafRigidBody2D.Velocity = Vector2.Zero;
    }

    protected override void OnTap()
    {
        bPlay = true;
        // Zozuv plays at once; Rodi only watches until the leaf lands on him.
        if (DogIdx == 0) PlayMotion(3);
        else Claim();
        LandElapsedTime = 0;
        LeafRigidBody2D ??= Leaf!.GetComponent<Rigidbody2D>();
        Leaf!.Transform.Position = InitPos;
        if (LeafRigidBody2D != null)
        {
            LeafRigidBody2D.Velocity = new Vector2(InitVelocity.X, InitVelocity.Y);
            LeafRigidBody2D.GravityScale = 1;
            LeafRigidBody2D.WakeUp();
        }
        Sfx(19);
    }

    protected override void Update()
    {
        var body = LeafRigidBody2D;
        if (body == null || Leaf == null || DogData == null) return;
        if (DogPlaysMine && bPlay)
        {
            LandElapsedTime += Time.DeltaTime;
            if (body.GravityScale == 0) return;
            Steer(body);
            // Without a motion to end it, Rodi's watch would hold the dog for good.
            if (DogIdx != 0 && DogData.MotionDuration == 0 && LandElapsedTime > WatchSeconds) Release();
            return;
        }
        // Once the dog has finished with it the leaf goes back to its branch: from where it settled on him (with a
        // puff, rather than hanging in the air where he rolled) or once it has drifted off the lawn.
        if (body.GravityScale == 0)
        {
            if (Vector2.DistanceSquared(body.Position, new Vector2(InitPos.X, InitPos.Y)) <= 1) return;
            Poof(Leaf.Transform.Position, 0.2f);
            ToStart();
        }
        else if (body.Position.X < AwayX || body.Position.Y < BelowY) ToStart();
    }

    void Steer(Rigidbody2D body)
    {
        var p = body.Position;
        var dog = DogPosition;
        var target = new Vector2(dog.X, dog.Y + 30);
        var v = body.Velocity;
        if (p.Y < HighY)
        {
            var to = target - p;
            var d = to.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(to);
            v = (d * (v.Length() - DeltaX) + v) * 0.5f;
        }
        else v = p.X < InitPos.X ? v - new Vector2(DeltaX, 0) : v + new Vector2(DeltaX, 0);
        body.Velocity = v;
        if (p.Y <= target.Y + 10 && MathF.Abs(p.X - dog.X - 20) < 30)
        {
            body.Velocity = Vector2.Zero;
            body.GravityScale = 0;
            if (DogIdx != 0) PlayMotion(3);
        }
    }

    void Release()
    {
        DogData!.PlayingMotionIdx = -1;
        bPlay = false;
    }
}
