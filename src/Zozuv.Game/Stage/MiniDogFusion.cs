using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Physics;
using Zozuv.Game.Data;
using Zozuv.Game.Dogs;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Stage;

/// <summary>The little dog fused to the played big dog, on its own stage object: it leaps in at the start of
/// a run and merges with the big dog, is knocked off when the big dog dies, and hops off when a run is won.</summary>
public sealed class MiniDogFusion : Component
{
    public const float GravityScale = 4f, LandY = 173f;
    public static readonly Vector3 LeapFrom = new(255, 85, 0);
    public static readonly Vector2 LeapVelocity = new(-255, 550), BreakVelocity = new(400, 200);

    public GameScript MyGameScene = null!;
    public Transform? MyTrans;
    public Rigidbody2D? MyRigidBody;
    public Effect_Shade? MyShade;
    /// <summary>0 still, 1 jumping in, 2 knocked off after a death, 3 hopping off after a win.</summary>
    public int FusionState;
    /// <summary>The little-dog actor it moves (its look is the fused dog's worn one).</summary>
    public MiniDog? TargetMiniDogData;
    public int DogID = -1;

    /// <summary>The little dog's skeleton for its worn look (the stage-select screen shows it too): look 20 and 40
    /// have their own, any other the default, as the yard's list has them.</summary>
    public static string SkeletonName(int id)
    {
        var look = SecurityPrefs.GetInt(StoreKeys.MiniDogLook(id), -1);
        var name = "minidog_" + id.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        return look switch { 20 => name + "_av20", 40 => name + "_av40", _ => name };
    }

    public void InitSkeleton(int id)
    {
        DogID = id;
        TargetMiniDogData?.InitSkeleton(id);
    }

    public void PlayFusionMove() => TargetMiniDogData?.PlayFusionMove();
    public void PlayDyingMove0() => TargetMiniDogData?.PlayDyingMove0();
    public void PlayDyingMove1() => TargetMiniDogData?.PlayDyingMove1();
    public void PlayWinningIdle() => TargetMiniDogData?.PlayWinningIdle();

    /// <summary>The leap in: from behind the big dog's right, in an arc toward it.</summary>
    public void PlayFusionScene()
    {
        MyShade?.Init();
        MyTrans ??= Transform;
        MyRigidBody ??= GetComponent<Rigidbody2D>();
        GameObject.SetActive(true);
        InitSkeleton(MyGameScene.FusionDogIdx);
        Face(left: true);
        PlayFusionMove();
        if (MyRigidBody != null)
        {
            MyRigidBody.GravityScale = GravityScale;
            MyTrans.Position = MyGameScene.DogPos + LeapFrom;
            MyRigidBody.Velocity = LeapVelocity;
            MyRigidBody.WakeUp();
        }
        FusionState = 1;
    }

    protected override void Update()
    {
        if (MyTrans == null) return;
        var p = MyTrans.Position;
        switch (FusionState)
        {
            case 1 when MyGameScene.DogPos.X > p.X:
                FusionState = 0;
                PlayFusionSceneFinished();
                break;
            case 2 when MyRigidBody != null && p.Y < LandY:
                FusionState = 0;
                PlayFusionBreakSceneFinished();
                break;
            case 3 when MyRigidBody != null && p.Y < LandY:
                FusionState = 0;
                PlayFusionBreakSceneFinished_Win();
                break;
        }
    }

    public void PlayFusionSceneFinished()
    {
        MyGameScene.PlaySfx(39, 0, 0, 1, 0.3f);
        MyGameScene.PlayEffect(12, MyGameScene.DogPos, Vector3.Zero, null, 2, Host.Random.Next(0, 359));
        Still();
        GameObject.SetActive(false);
        MyGameScene.PlayFusionSceneFinished();
    }

    public void PlayFusionBreakScene() => Break(2);
    public void PlayFusionBreakScene_Win() => Break(3);

    void Break(int state)
    {
        if (MyGameScene.FusionDogIdx < 0 || DogID < 0) return;
        MyGameScene.PlaySfx(40);
        FusionState = state;
        if (state == 2) PlayDyingMove0(); else PlayFusionMove();
        Face(left: false);
        GameObject.SetActive(true);
        if (MyRigidBody != null)
        {
            MyRigidBody.GravityScale = GravityScale;
            MyRigidBody.Velocity = BreakVelocity;
            MyRigidBody.WakeUp();
        }
        MyGameScene.PlayEffect(4, MyGameScene.DogPos, Vector3.Zero, null, 0.66f, Host.Random.Next(0, 359));
    }

    public void PlayFusionBreakSceneFinished()
    {
        PlayDyingMove1();
        Still();
    }

    public void PlayFusionBreakSceneFinished_Win()
    {
        PlayWinningIdle();
        Still();
    }

    /// <summary>Faces the way it moves: left on the way in, right on the way off.</summary>
    void Face(bool left)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = s with { X = left ? -MathF.Abs(s.X) : MathF.Abs(s.X) };
    }

    void Still()
    {
        if (MyRigidBody == null) return;
        MyRigidBody.GravityScale = 0;
        MyRigidBody.Velocity = Vector2.Zero;
    }

    /// <summary>Parked for a new run: hidden, still, with no little dog.</summary>
    public void Park()
    {
        FusionState = 0;
        DogID = -1;
        Still();
        GameObject.SetActive(false);
    }
}
