using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Input;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Game.Data;
using Zozuv.Game.Kit;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Dogs;

/// <summary>One little dog: a skeleton actor moved by a small timed state machine. In the yard its manager
/// ticks it every frame and it answers presses, holds and drags; without a manager (the get-dog event's box
/// dog, the stage's fused dog) it only shows its look and the animations it is told to play.</summary>
public sealed partial class MiniDog : Component, IPointerHandler
{
    public enum MiniDogState
    {
        MiniDogState_Idle = 0, MiniDogState_Bab = 1, MiniDogState_Heart = 2, MiniDogState_Drag = 3,
        MiniDogState_Walk = 4, MiniDogState_Yawn = 5, MiniDogState_Sleep = 6,
    }

    /// <summary>Walking speed in world units a second.</summary>
    public static float Speed = 160;
    /// <summary>A press turns into a drag after this long held still, or once the pointer strays this far (world
    /// units, which are design units: the same feel at any window size).</summary>
    public const float DragHoldSeconds = 1f, DragReach = 40f;
    public const int SfxTouch = 3, SfxEat = 38, SfxLevelUp = 41;
    public const int EffectLevelUp = 14, EffectMilk = 15;
    public const int QuestPetLittleDog = 20006;

    public int DogID;
    public string AnimIdle = "", AnimBab = "", AnimHeart = "", AnimMove = "", AnimWalk = "", AnimYawn = "", AnimSleep = "", AnimDie_0 = "", AnimDie_1 = "";
    public MiniDogState CurrState;
    public MiniDogManager? MyMiniDogManager;
    public Transform? MyTrans;
    public Effect_Shade? MyShade;
    public Vector3 DragDeltaOrigin;
    public float DragStartTime;
    public Vector2 Velocity;
    public float NextActionTime;
    public float ElapsedActionTime;
    public GameObject? Effect_ThinkBalloon, Effect_Gem;
    public SkeletonAnimation? SA;
    /// <summary>The yard's 33 looks: id the default look (and look 0), id + 11 look 20, id + 22 look 40.</summary>
    public BigDogWithAvatar? AVData;
    public AnimationState? DogSkeletonAnimState;
    /// <summary>The body's renderer: its sorting order is the dog's draw order.</summary>
    public SkeletonAnimation? MR;
    public SpriteRenderer? MRGem, MRBalloon;

    // Only a press this dog accepted lets the frames of that hold act, so a stray hold never drags it.
    bool pressAccepted;


    public void Init(MiniDogManager NewMiniDogManager, int NewDogID, GameData.MiniDogAbilityData? TargetAbilityData)
    {
        MyMiniDogManager = NewMiniDogManager;
        MyTrans = Transform;
        DogID = NewDogID;
        InitSkeleton(NewDogID);
        if (TargetAbilityData != null) DogID = TargetAbilityData.ID;
        MyShade?.Init();
        var m = NewMiniDogManager;
        var x = Lerp(m.MovingZoneLT.X, m.MovingZoneRT.X, Host.Random.NextSingle());
        var y = Lerp(m.MovingZoneLT.Y, m.MovingZoneLB.Y, Host.Random.NextSingle());
        MyTrans.Position = new Vector3(x, y, 0);
        Idle();
        Flip(Host.Random.NextSingle() <= 0.5f);
        CheckSleep();
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>What a yard dog plays while nobody touches it.</summary>
    public static readonly string[] YardAnimations = ["AV00_idle", "AV00_Move", "AV00_Walk", "AV00_Yawn", "AV00_Sleep"];

    /// <summary>Sets the animation names and loads the worn look; the caller plays an animation afterwards.</summary>
    public void InitSkeleton(int NewDogID)
    {
        DogID = NewDogID;
        AnimIdle = "AV00_idle"; AnimBab = "AV00_Bab"; AnimHeart = "AV00_Heart"; AnimMove = "AV00_Move"; AnimWalk = "AV00_Walk";
        AnimYawn = "AV00_Yawn"; AnimSleep = "AV00_Sleep"; AnimDie_0 = "AV00_Die1"; AnimDie_1 = "AV00_Die2";
        if (SA == null) return;
        var entry = SkeletonEntry(NewDogID, SecurityPrefs.GetInt(StoreKeys.MiniDogLook(NewDogID), -1));
        var list = AVData?.SkeletonDataList;
        if (list == null || entry < 0 || entry >= list.Count) return;
        ZV.InitSkeleton(SA, SkeletonDataAsset.Named(Host.Content, list[entry]));
        DogSkeletonAnimState = SA.AnimationState;
    }

    /// <summary>The yard list's entry for a dog and its worn look (the default look and look 0 share one).</summary>
    public static int SkeletonEntry(int id, int look) => look switch
    {
        40 => id + 22,
        20 => id + 11,
        _ => id,
    };

    /// <summary>Reloads the worn look. A sleeping dog stays asleep with its gem; any other dog idles.</summary>
    public void ReloadLook()
    {
        InitSkeleton(DogID);
        if (CurrState == MiniDogState.MiniDogState_Sleep) Play(AnimSleep);
        else Idle();
    }

    void Play(string anim) => ZV.PlaySkeletonAnim(DogSkeletonAnimState, anim, true, "", false, 0);
    void PlayThenIdle(string anim) => ZV.PlaySkeletonAnim(DogSkeletonAnimState, anim, false, AnimIdle, true, 0);

    /// <summary>Enters a state: a sleeping dog leaving its sleep puts its gem and balloon away, whether or not
    /// its gem was paid, so no balloon floats over an awake dog.</summary>
    void Enter(MiniDogState state, float min, float max)
    {
        if (CurrState == MiniDogState.MiniDogState_Sleep && state != MiniDogState.MiniDogState_Sleep) HideSleepMarks();
        CurrState = state;
        ElapsedActionTime = 0;
        NextActionTime = max > 0 ? Lerp(min, max, Host.Random.NextSingle()) : 0;
    }

    void HideSleepMarks()
    {
        Effect_Gem?.SetActive(false);
        Effect_ThinkBalloon?.SetActive(false);
    }

    public void Idle()
    {
        Enter(MiniDogState.MiniDogState_Idle, 2f, 4f);
        Play(AnimIdle);
    }

    public void StopDrag() => Idle();

    public void Drag()
    {
        Enter(MiniDogState.MiniDogState_Drag, 0, 0);
        Play(AnimMove);
    }

    void Walk()
    {
        Enter(MiniDogState.MiniDogState_Walk, 1f, 2f);
        Play(AnimWalk);
        CalcWalkVelocity();
    }

    void Yawn()
    {
        Enter(MiniDogState.MiniDogState_Yawn, 4.6f, 5f);
        PlayThenIdle(AnimYawn);
    }

    void Sleep()
    {
        Enter(MiniDogState.MiniDogState_Sleep, 0, 0);
        Play(AnimSleep);
        Effect_Gem?.SetActive(true);
        Effect_ThinkBalloon?.SetActive(true);
    }

    void CheckSleep()
    {
        if (CurrState == MiniDogState.MiniDogState_Idle && GPManager.CheckFreeDate(StoreKeys.MiniDogGiftDate(DogID))) Sleep();
    }

    /// <summary>Pets the dog and selects it (the info window redraws, it does not open).</summary>
    public void Touch()
    {
        Enter(MiniDogState.MiniDogState_Heart, 1.3f, 1.5f);
        PlayThenIdle(AnimHeart);
        var m = MyMiniDogManager;
        if (m?.MyMainScene == null || m.MyMainScene.IsUIWindowActivated()) return;
        m.CurrentSelectMiniDogID = DogID;
        m.UpdateMiniDogInfo();
    }

    /// <summary>Feeding: four bites over a 1.8 .. 2 s meal. A sleeping dog is woken first, so its day's gem is
    /// paid rather than lost.</summary>
    public void Eat()
    {
        if (CurrState == MiniDogState.MiniDogState_Sleep) StopSleep();
        Enter(MiniDogState.MiniDogState_Bab, 1.8f, 2f);
        PlayThenIdle(AnimBab);
        var effect = MyMiniDogManager?.MyMainScene?.PlayEffect(EffectMilk, Transform.Position, Vector3.Zero, null, 0.5f, 0);
        if (effect != null && Transform.LocalScale.X < 0)
        {
            var s = effect.Transform.LocalScale;
            effect.Transform.LocalScale = s with { X = -s.X };
        }
        CancelInvoke(nameof(PlayEatSound));
        PlayEatSound();
        Invoke(nameof(PlayEatSound), 0.4f);
        Invoke(nameof(PlayEatSound), 0.8f);
        Invoke(nameof(PlayEatSound), 1.2f);
    }

    public void PlayEatSound() => MyMiniDogManager?.MyMainScene?.PlaySfx(SfxEat, 0, 0, 2, 1);

    /// <summary>The yard's draw order of whatever stands with its feet at world height <paramref name="y"/>:
    /// the lower on the screen, the later it is drawn, so the nearer dog is in front.</summary>
    public static int YardOrder(float y) => 500 - (int)y;

    public void SetOrder(int NewOrderInLayer)
    {
        if (MR != null) MR.SortingOrder = NewOrderInLayer;
        if (MRGem != null) MRGem.SortingOrder = NewOrderInLayer + 307;
        if (MRBalloon != null) MRBalloon.SortingOrder = NewOrderInLayer + 306;
    }

    public int GetOrder() => MR?.SortingOrder ?? 0;

    /// <summary>Faces left when true, right otherwise.</summary>
    void Flip(bool bFlip)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = s with { X = bFlip ? -MathF.Abs(s.X) : MathF.Abs(s.X) };
    }

    // The stage's fused dog plays these four moves.
    public void PlayFusionMove() => Play(AnimMove);
    public void PlayDyingMove0() => Play(AnimDie_0);
    public void PlayDyingMove1() => Play(AnimDie_1);
    public void PlayWinningIdle() => Play(AnimIdle);
}
