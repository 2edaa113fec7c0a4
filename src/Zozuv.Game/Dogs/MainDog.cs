using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Skeletal;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Dogs;

/// <summary>The big dog as an actor outside the stage run: one stands in the hub, one in the garden. It shows the
/// played big dog, plays numbered motions as per-dog chains of animations with their effects and sounds, and
/// answers touch: a tap, petting, and the flick once it is unlocked. One motion plays at a time;
/// <see cref="PlayingMotionIdx"/> is -1 while the dog is idle.</summary>
public sealed partial class MainDog : Component, Engine.Render.ISpriteSource
{
    /// <summary>The dog's skeleton is set up only when the screen shows, after the screen has named its sprites:
    /// the dog names the played dog's parts as it stands idle itself, so they are asked for with the rest of the
    /// screen (its other faces come when a motion first shows them, as before).</summary>
    public void CollectSprites(ISet<string> into)
    {
        var dog = SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0);
        if (dog >= 0 && dog < SDAList.Count && SDAList[dog].GetSkeletonData(quiet: true) is { } data)
            SkeletonAnimation.CollectPoseSprites(data, into, IdleAnimation);
    }

    /// <summary>The hub screen object for the hub's dog; empty for the garden's.</summary>
    public GameObject? MainSceneObj;
    /// <summary>The garden screen object for the garden's dog; empty for the hub's.</summary>
    public GameObject? FieldSceneObj;

    public AnimationState? DogSkeletonAnimState;
    public CamShake? MyCamShake;
    public MainScene? MyMainScene;
    public IFieldScene? MyFieldScene;
    /// <summary>The skeleton the dogs are shown on: on this object or a child that keeps the feet on the ground.</summary>
    public SkeletonAnimation? DogSkeleton;

    public int MyDogIdx;
    public float ElapsedDogEmotionTime, ElapsedHeartMotionTime;
    /// <summary>Seconds the motion lasts; 0 lets its animation chain end it.</summary>
    public float MotionDuration;
    /// <summary>The dog's world position at set-up; every effect position is an offset from it.</summary>
    public Vector3 MyPos;
    public Vector3 DragOrigin, DragDeltaOrigin;
    /// <summary>The motion playing, -1 while idle. The garden toys write it directly to claim the dog.</summary>
    public int PlayingMotionIdx = -1;
    public int LastPlayingMotionIdx;
    public bool bDrag, bDragFailed;
    public float DragCheckTime, DragElapsedTime, DragMoveDist;
    public int ContinueClickCount;
    /// <summary>Entry i is the skeleton of big dog i; the dog and stage-select windows read theirs from here.</summary>
    public List<SkeletonDataAsset> SDAList = new();

    public const string IdleAnimation = "Idle";
    public const int Quest_Pets = ZVQuestManager.WeeklyDogPets;
    public const float HeartInterval = 0.3f;

    /// <summary>Sets the dog up as big dog <paramref name="DogIdx"/> (the stored played dog): back to idle,
    /// its skeleton loaded afresh, drags refused until the next press.</summary>
    public void InitDog(int DogIdx)
    {
        DragElapsedTime = 0;
        ElapsedHeartMotionTime = 0;
        MyDogIdx = DogIdx;
        MyMainScene = MainSceneObj?.GetComponent<MainScene>();
        MyFieldScene = FieldSceneObj?.GetComponent<IFieldScene>();
        MyCamShake = GetComponent<CamShake>();
        PlayingMotionIdx = -1;
        ContinueClickCount = 0;
        pressed = false;
        MyPos = Transform.Position;
        DogSkeleton ??= GetComponent<SkeletonAnimation>() ?? GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        ZV.InitSkeleton(DogSkeleton, DogIdx >= 0 && DogIdx < SDAList.Count ? SDAList[DogIdx] : null);
        DogSkeletonAnimState = DogSkeleton?.AnimationState;
        PlayIdle(null);
        bDrag = false;
        bDragFailed = true;
    }

    /// <summary>Shakes the camera through the dog's own shake, when it has one.</summary>
    public void PlayShake(float Duration, float Scale) => MyCamShake?.StartShake(Duration, Scale, null);

    /// <summary>True while a window of the dog's screen is open: the dog then ignores presses and drags.</summary>
    public bool IsUIWindowActivated()
    {
        if (MyMainScene != null) return MyMainScene.IsUIWindowActivated();
        if (MyFieldScene != null) return MyFieldScene.IsUIWindowActivated();
        return false;
    }

    public Vector3 GetRandHeartPos(Vector3 OrigPos)
    {
        var r = Host.Random;
        var x = -70f + (float)r.NextDouble() * 140f;
        var y = 60f + (float)r.NextDouble() * 40f;
        return OrigPos + new Vector3(x, y, 0);
    }

    // A press that never sees its release (the screen went away under the finger) must not drag on later.
    protected override void OnDisable() => pressed = false;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (pressed && Host.Input.PointerHeld && !Host.Input.PointerDownThisFrame) DragStep(dt);
        TimedStep(dt);
    }

    /// <summary>Ends a timed motion when its time is up; while the petting motion plays, drops a heart every 0.3 s.</summary>
    void TimedStep(float dt)
    {
        if (PlayingMotionIdx != -1 && MotionDuration > 0)
        {
            ElapsedDogEmotionTime += dt;
            if (MotionDuration <= ElapsedDogEmotionTime)
            {
                ElapsedDogEmotionTime = 0;
                PlayIdle(null);
                return;
            }
        }
        if (PlayingMotionIdx != 5) return;
        ElapsedHeartMotionTime += dt;
        if (ElapsedHeartMotionTime <= HeartInterval) return;
        ElapsedHeartMotionTime = 0;
        DropHeart();
    }

    /// <summary>A heart floats up from the dog with its boop; in the hub each one counts for the weekly pets quest.</summary>
    void DropHeart()
    {
        if (MyMainScene != null)
        {
            PlaySfx(3, 2, 0.5f);
            PlayEffect(6, GetRandHeartPos(MyPos));
            MyMainScene.MyQuestManager?.AddQuestValue(Quest_Pets, 1);
        }
        else if (MyFieldScene != null)
        {
            PlaySfx(3, 2, 0.5f);
            PlayEffect(6, GetRandHeartPos(MyPos));
        }
    }

    /// <summary>A sound through the dog's screen (no fades).</summary>
    void PlaySfx(int idx, float pitch = 1, float volume = 1)
    {
        if (MyMainScene != null) MyMainScene.PlaySfx(idx, 0, 0, pitch, volume);
        else MyFieldScene?.PlaySfx(idx, 0, 0, pitch, volume);
    }

    /// <summary>An effect through the dog's screen, at scale 1, unturned, with no destination or completion.</summary>
    GameObject? PlayEffect(int id, Vector3 at)
    {
        if (MyMainScene != null) return MyMainScene.PlayEffect(id, at, Vector3.Zero, null, 1, 0);
        return MyFieldScene?.PlayEffect(id, at, Vector3.Zero, null, 1, 0);
    }
}
