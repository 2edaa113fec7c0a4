using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Input;
using Zozuv.Engine.Physics;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Dogs.Garden;

/// <summary>A garden toy: tapped, it makes the garden's big dog play its motion. It shows only once that motion
/// is unlocked for the played dog, and carries a gem marker while its gem of the day (per toy and per dog) is
/// due. A toy claims the dog by writing its motion number into <see cref="MainDog.PlayingMotionIdx"/> before
/// any animation starts; until the dog is idle again the dog and every toy ignore taps.</summary>
public abstract class Motion : Component, IPointerHandler
{
    /// <summary>The toy's motion number: its gem key, and how it knows the dog plays its motion.</summary>
    public int MotionIdx;
    /// <summary>The garden's big dog object; <see cref="DogData"/> is its actor, looked up by <see cref="Init"/>.</summary>
    public GameObject? Dog;
    public MainDog? DogData;
    public int Phase;
    public float LandElapsedTime;
    /// <summary>The toy is busy.</summary>
    public bool bPlay;
    /// <summary>The gem marker, shown while the toy's gem of the day is due.</summary>
    public GameObject? Effect_Gem;
    /// <summary>The garden screen the toy plays its sounds and effects through.</summary>
    public FieldScene? Field;

    public const int PoofEffect = 4;

    /// <summary>Shows the toy for big dog <paramref name="DogIdx"/> and its gem marker; <paramref name="bChangedDog"/>
    /// also puts the toy back at rest; <paramref name="bTest"/> shows it whatever its flag.</summary>
    public abstract void Init(int DogIdx, bool bChangedDog, bool bTest);

    /// <summary>The visibility rule every toy but the food pot follows, then the gem marker.</summary>
    protected void InitShown(int DogIdx, bool bTest)
    {
        DogData = Dog?.GetComponent<MainDog>();
        if (bTest) GameObject.SetActive(true);
        else if (DogIdx is 0 or 1) GameObject.SetActive(IsUnlocked(DogIdx, MotionIdx));
        CheckGem();
    }

    /// <summary>Shows the toy and, when the dog changed, puts it back at rest; true when it was put back.</summary>
    protected bool InitAtRest(int DogIdx, bool bChangedDog, bool bTest)
    {
        InitShown(DogIdx, bTest);
        if (!bChangedDog) return false;
        ResetToRest();
        return true;
    }

    /// <summary>The toy is idle again and starts its motion from the first step.</summary>
    protected void ResetToRest()
    {
        bPlay = false;
        Phase = 0;
        LandElapsedTime = 0;
    }

    public static bool IsUnlocked(int dog, int motion) =>
        SecurityPrefs.GetInt(dog == 1 ? StoreKeys.LackMotion(motion) : StoreKeys.LuckyMotion(motion), 0) != 0;

    /// <summary>The key holding the date of this toy's last gem for the dog shown; empty for any other dog.</summary>
    public string GetGemString() => DogData?.MyDogIdx switch
    {
        0 => StoreKeys.GardenGemDate(0, MotionIdx),
        1 => StoreKeys.GardenGemDate(1, MotionIdx),
        _ => "",
    };

    public void CheckGem() => Effect_Gem?.SetActive(GPManager.CheckFreeDate(GetGemString()));

    /// <summary>The gem of the day, while its marker shows: one gem flies from the marker to the garden's counter,
    /// which counts up when it arrives.</summary>
    public void GiveGem()
    {
        if (Effect_Gem == null || !Effect_Gem.ActiveSelf) return;
        if (GPManager.GiveFreeGem(GetGemString(), 1) <= 0) return;
        Effect_Gem.SetActive(false);
        Field?.PlayGemEffect(UICamera.WorldToUI(Effect_Gem.Transform.Position), Field.GemIconPos, 1);
    }

    /// <summary>The moving part a tap needs (the toy itself for toys without one).</summary>
    protected virtual GameObject? MovingPart => GameObject;
    /// <summary>Whether a busy toy refuses taps.</summary>
    protected virtual bool TapRefusedWhileBusy => true;
    /// <summary>Whether the tap gives the gem (the ghost gives it only for a good drop).</summary>
    protected virtual bool GemOnTap => true;

    protected bool DogIsIdle => DogData != null && DogData.PlayingMotionIdx == -1;
    /// <summary>The dog plays (or is claimed for) this toy's motion.</summary>
    protected bool DogPlaysMine => DogData != null && DogData.PlayingMotionIdx == MotionIdx;
    protected int DogIdx => DogData?.MyDogIdx ?? 0;
    protected Vector3 DogPosition => DogData?.Transform.Position ?? Vector3.Zero;

    /// <summary>True when a tap on the toy may start it.</summary>
    protected bool PassesTapGuard() =>
        !UICamera.IsPointerOverUI && Dog != null && DogData != null && MovingPart != null
        && !(TapRefusedWhileBusy && bPlay) && DogIsIdle && !DogData.IsUIWindowActivated();

    public virtual void OnPointerDown()
    {
        if (!PassesTapGuard()) return;
        if (GemOnTap) GiveGem();
        Phase = 0;
        LandElapsedTime = 0;
        OnTap();
    }

    /// <summary>The pointer moves or lifts after a press on the toy (the ghost is dragged).</summary>
    public virtual void OnPointerDrag() { }
    public virtual void OnPointerUp() { }

    /// <summary>The toy's own start after the guard; it claims the dog.</summary>
    protected abstract void OnTap();

    protected void Claim() => DogData!.PlayingMotionIdx = MotionIdx;

    /// <summary>Marks the toy busy, then claims the dog.</summary>
    protected void ClaimBusy()
    {
        bPlay = true;
        Claim();
    }

    /// <summary>Claims the dog and throws the toy's moving part from <paramref name="at"/>: shown there, its body
    /// (returned, null without one) woken with <paramref name="velocity"/> and, when given, <paramref name="gravityScale"/>.</summary>
    protected Rigidbody2D? Launch(GameObject part, Vector3 at, Vector2 velocity, float? gravityScale = null)
    {
        Claim();
        var body = part.GetComponent<Rigidbody2D>();
        part.Transform.Position = at;
        part.SetActive(true);
        if (body == null) return null;
        if (gravityScale is float g) body.GravityScale = g;
        body.Velocity = velocity;
        body.WakeUp();
        return body;
    }

    protected void PlayMotion(float duration) => DogData?.PlayMotion(MotionIdx, duration);

    protected void Sfx(int idx, float volume = 1, float pitch = 1, float fadeOut = 0) => Field?.PlaySfx(idx, 0, fadeOut, pitch, volume);

    /// <summary>A puff of smoke where something appears or vanishes, at a random turn.</summary>
    protected void Poof(Vector3 at, float scale) => Field?.PlayEffect(PoofEffect, at, Vector3.Zero, null, scale, Host.Random.Next(0, 359));

    protected static void Show(GameObject? go, bool shown) => go?.SetActive(shown);
}
