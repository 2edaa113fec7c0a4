using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Physics;
using Zozuv.Engine.Tweens;
using Zozuv.Engine.UI;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Dogs.Garden;

/// <summary>The ball (motion 12): thrown, it bounces on the lawn toward the viewer, the dog plays with it, and it
/// is kicked off to the right and comes back to its spot. Its steps run in the physics step.</summary>
public sealed class MotionBall : Motion
{
    public GameObject? Ball;
    public Vector3 InitPos, InitVelocity;
    public Rigidbody2D? BallRigidBody2D;
    public Effect_Shade? BallShade;
    public Transform? BallScaleTrans;
    public TweenScale? BallTweenScale;
    public bool bNeedToBounce;
    /// <summary>The ball's radius: it bounces where its bottom meets its shadow's line.</summary>
    public float Radius = 26;
    /// <summary>How much of its fall speed a bounce gives back.</summary>
    public const float Bounce = 0.62f;
    /// <summary>Below this rebound speed the ball rolls instead of bouncing.</summary>
    public const float RestSpeed = 70;
    public const float OffScreenX = 2200;
    public const int BounceSound = 23;
    public int Bounces { get; private set; }

    protected override GameObject? MovingPart => Ball;
    protected override bool TapRefusedWhileBusy => false;

    public override void Init(int DogIdx, bool bChangedDog, bool bTest)
    {
        if (InitAtRest(DogIdx, bChangedDog, bTest)) ToStart();
    }

    void ToStart()
    {
        if (Ball == null) return;
        BallRigidBody2D ??= Ball.GetComponent<Rigidbody2D>();
        Ball.Transform.Position = InitPos;
        if (BallRigidBody2D != null)
        {
            BallRigidBody2D.GravityScale = 0;
            BallRigidBody2D.Velocity = Vector2.Zero;
        }
        (BallShade ?? Ball.GetComponent<Effect_Shade>())?.Hide();
    }

    protected override void OnTap()
    {
        Claim();
        var ball = Ball!;
        BallRigidBody2D ??= ball.GetComponent<Rigidbody2D>();
        ball.Transform.Position = InitPos;
        if (BallRigidBody2D != null)
        {
            BallRigidBody2D.Velocity = new Vector2(InitVelocity.X, InitVelocity.Y);
            BallRigidBody2D.GravityScale = 4;
            BallRigidBody2D.WakeUp();
        }
        BallShade = ball.GetComponent<Effect_Shade>();
        BallShade?.Init();
        BallScaleTrans = BallShade?.ShadeEffect?.Transform;
        bNeedToBounce = false;
        Bounces = 0;
    }

    protected override void FixedUpdate()
    {
        if (Ball == null || BallRigidBody2D == null) return;
        var body = BallRigidBody2D;
        if (!DogPlaysMine)
        {
            if (Phase == 2 && Ball.Transform.Position.X > OffScreenX)
            {
                ToStart();
                Phase = 3;
            }
            return;
        }
        LandElapsedTime += Time.FixedDeltaTime;
        Ground(body);
        var vy = body.Velocity.Y;
        if (bNeedToBounce && vy > 0)
        {
            PlayBounce();
            bNeedToBounce = false;
        }
        else if (!bNeedToBounce && vy < 0) bNeedToBounce = true;

        if (Phase == 0)
        {
            SetShadeLine(250 - 120 * LandElapsedTime);
            if (LandElapsedTime > 1)
            {
                SetShadeLine(130);
                PlayMotion(4);
                Phase = 1;
            }
        }
        else if (Phase == 1 && LandElapsedTime > 3.5f && body.Velocity.Y >= 0)
        {
            body.Velocity = new Vector2(600, 1000);
            Phase = 2;
        }
    }

    void SetShadeLine(float y)
    {
        if (BallShade == null) return;
        BallShade.FixedY = y;
        BallShade.Init();
    }

    /// <summary>The lawn the ball bounces on is its shadow's line: a ball that reaches it going down comes back
    /// up with part of its speed, or rolls on when too slow to bounce.</summary>
    void Ground(Rigidbody2D body)
    {
        if (BallShade == null || BallShade.FixedY == 0) return;
        var floor = BallShade.FixedY + Radius;
        var p = body.Position;
        var v = body.Velocity;
        if (p.Y > floor || v.Y > 0) return;
        body.Position = p with { Y = floor };
        var up = -v.Y * Bounce;
        body.Velocity = up < RestSpeed ? new Vector2(v.X * 0.96f, 0) : new Vector2(v.X * 0.85f, up);
    }

    /// <summary>The shadow squashes as the ball leaves the ground again.</summary>
    public void PlayBounce()
    {
        Bounces++;
        if (BallScaleTrans != null)
        {
            if (BallTweenScale == null)
            {
                BallTweenScale = BallScaleTrans.GameObject.AddComponent<TweenScale>();
                BallTweenScale.From = new Vector3(1.5f, 0.5f, 1);
                BallTweenScale.To = new Vector3(0.5f, 1.5f, 1);
                BallTweenScale.Duration = 0.8f;
                BallTweenScale.Curve = AnimationCurve.Smooth((0, 1), (0.2f, 0.3f), (0.4f, 0.6f), (0.6f, 0.4f), (0.8f, 0.5f));
            }
            BallTweenScale.ResetToBeginning();
            BallTweenScale.PlayForward();
        }
        Sfx(BounceSound);
    }
}
