using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Engine.Tweens;
using Zozuv.Engine.UI;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Stage;

// The balloons that talk to the player: the talk balloon by the dog (the tutorial's lines, the second dog's
// arrival) and the mini balloon over the dog, which points a finger at what to tap or shows the bad food that
// was just eaten.
public sealed partial class GameScript
{
    public const int SfxTalkBalloon = 28;
    public const float MiniBalloonFingerSwap = 0.25f, MiniBalloonShrink = 0.25f, MiniBalloonBadFoodDelay = 1f;
    /// <summary>How near the dog a bad food must be before the finger points at it.</summary>
    public const float FingerFoodReach = 200;
    /// <summary>Where the dark balloon stands from the dog.</summary>
    public static readonly Vector2 DarkBalloonOffset = new(-370, -205);
    static readonly Color BackboardClear = new(0, 0, 0, 0), BackboardDark = new(0, 0, 0, 0.6f);

    // Talk balloon (shares its object, position tween and label with the classic balloon).
    public TweenScale? TalkBalloonWindowTweenScale;
    public GameObject? TalkBalloonWindowTail;
    public GameObject? TalkBalloonWindowBackboard;
    public TweenColor? TalkBalloonWindowBackboardTweenColor;

    // Mini balloon.
    public GameObject? MiniTalkBalloon;
    public TweenScale? MiniTalkBalloonTweenAnim;
    public SkeletonAnimation? MiniTalkBalloonBadFoodSA;
    public SpriteRenderer? MiniTalkBalloonTouchFinger;
    public string MiniTalkBalloonTouchFingerSprite_0 = "stage_finger_0", MiniTalkBalloonTouchFingerSprite_1 = "stage_finger_1";
    public GameObject? LastMiniTalkBalloonTouchFingerTarget;
    /// <summary>The skeleton that holds every bad food's balloon animation ("Proj_B_00" ...).</summary>
    public string MiniTalkBalloonBadFoodSDA = "MiniBalloonFood";

    bool balloonWithBackboard;

    (Vector3 Hidden, Vector3 Shown) TalkBalloonPlaces(bool withBackboard)
    {
        var x = DogPos.X;
        var y = DogPos.Y;
        if (withBackboard)
        {
            // The dark balloon talks while time stands still around a food at the dog's mouth or a ghost before
            // him: it stands high over the dog, left of where the ghost floats with its hit points, clear of what
            // it asks the player to watch.
            var at = new Vector3(x + DarkBalloonOffset.X, y + DarkBalloonOffset.Y, 0);
            return (at, at);
        }
        return (new Vector3(x - 480, y - 320, 0), new Vector3(x - 180, y - 310, 0));
    }

    public void OnClickShowTalkBalloon(string AlramText, bool bShowBackboard)
    {
        balloonWithBackboard = bShowBackboard;
        TalkBalloonWindowBackboard?.SetActive(bShowBackboard);
        TalkBalloonWindow?.SetActive(true);
        TalkBalloonWindowTail?.SetActive(!bShowBackboard);
        if (TalkBalloonWindowText != null) TalkBalloonWindowText.Text = AlramText;

        var (hidden, shown) = TalkBalloonPlaces(bShowBackboard);
        if (TalkBalloonWindowTweenPos is { } tp)
        {
            tp.From = hidden;
            tp.To = shown;
            Restart(tp);
        }
        Restart(TalkBalloonWindowTweenScale);
        PlaySfx(SfxTalkBalloon);

        if (bShowBackboard && TalkBalloonWindowBackboardTweenColor is { } tc)
        {
            tc.From = BackboardClear;
            tc.To = BackboardDark;
            tc.Duration = 0.2f;
            tc.Method = UITweenMethod.BounceIn;
            Restart(tc);
            TalkBalloonWindowBackboard?.SetActive(true);
        }
    }

    public void CloseTalkBalloon()
    {
        var (hidden, shown) = TalkBalloonPlaces(balloonWithBackboard);
        if (TalkBalloonWindowTweenPos is { } tp)
        {
            tp.From = shown;
            tp.To = hidden;
            tp.SetOnFinished(HideTalkBalloon);
            tp.Replay();
        }
        else HideTalkBalloon();
        if (TalkBalloonWindowTweenScale is { } ts)
        {
            ts.ClearOnFinished();
            ts.PlayReverse();
        }
        if (TalkBalloonWindowBackboard != null && TalkBalloonWindowBackboard.ActiveSelf)
        {
            if (TalkBalloonWindowBackboardTweenColor is { } tc)
            {
                tc.From = BackboardDark;
                tc.To = BackboardClear;
                tc.SetOnFinished(HideTalkBalloonBackboard);
                tc.Replay();
            }
            else HideTalkBalloonBackboard();
        }
    }

    public void DeferredCloseTalkBalloon() => CloseTalkBalloon();

    public void HideTalkBalloon() => TalkBalloonWindow?.SetActive(false);

    public void HideTalkBalloonBackboard() => TalkBalloonWindowBackboard?.SetActive(false);

    /// <summary>What a tap should hit now: a ghost close enough to kick directly, else a bad food near the dog.</summary>
    public GameObject? CanSmashBadAnyting()
    {
        foreach (var e in EnemyCompList)
            if (e.CanSmashDirectly()) return e.GameObject;
        foreach (var p in ProjCompList)
            if (p.GameObject.ActiveSelf && p.id >= 200 && p.CanSmash() && p.GetPos().X - DogPos.X < FingerFoodReach) return p.GameObject;
        return null;
    }

    bool MiniBalloonShown => MiniTalkBalloon != null && MiniTalkBalloon.ActiveSelf;

    public void ShowMiniTalkBalloon_Finger(GameObject NewTarget)
    {
        var finger = MiniTalkBalloonTouchFinger?.GameObject;
        if (MiniBalloonShown && finger != null && finger.ActiveSelf && NewTarget == LastMiniTalkBalloonTouchFingerTarget) return;
        LastMiniTalkBalloonTouchFingerTarget = NewTarget;
        PopMiniBalloon();
        MiniTalkBalloonBadFoodSA?.GameObject.SetActive(false);
        finger?.SetActive(true);
        // One tapping rhythm: a new target while the finger still taps would start a second chain of swaps,
        // and two chains out of step make the finger flicker instead of tapping.
        CancelInvoke(nameof(ChangeMiniTalkBalloon_Finger));
        Invoke(nameof(ChangeMiniTalkBalloon_Finger), MiniBalloonFingerSwap);
        CancelInvoke(nameof(ShowMiniTalkBalloon_BadFood_Active));
        CancelInvoke(nameof(HideMiniTalkBalloon_Deactive));
    }

    /// <summary>The balloon pops in from nothing. A shrink still running from a hide is stopped first, or it
    /// would pull the shown balloon back down to nothing.</summary>
    void PopMiniBalloon()
    {
        if (MiniTalkBalloon == null) return;
        Host.Tweens.Kill(MiniTalkBalloon.Transform);
        if (MiniTalkBalloonTweenAnim != null) Restart(MiniTalkBalloonTweenAnim);
        else MiniTalkBalloon.Transform.LocalScale = Vector3.One;
        MiniTalkBalloon.SetActive(true);
    }

    public void ChangeMiniTalkBalloon_Finger()
    {
        if (MiniTalkBalloonTouchFinger is { } f)
            f.SpriteName = f.SpriteName == MiniTalkBalloonTouchFingerSprite_0 ? MiniTalkBalloonTouchFingerSprite_1 : MiniTalkBalloonTouchFingerSprite_0;
        if (MiniBalloonShown) Invoke(nameof(ChangeMiniTalkBalloon_Finger), MiniBalloonFingerSwap);
    }

    public void HideMiniTalkBalloon()
    {
        if (IsInvoking(nameof(HideMiniTalkBalloon_Deactive))) return;
        LastMiniTalkBalloonTouchFingerTarget = null;
        if (MiniTalkBalloon != null) Tween.Scale(MiniTalkBalloon.Transform, 0f, MiniBalloonShrink);
        CancelInvoke(nameof(ChangeMiniTalkBalloon_Finger));
        CancelInvoke(nameof(ShowMiniTalkBalloon_BadFood_Active));
        Invoke(nameof(HideMiniTalkBalloon_Deactive), MiniBalloonShrink);
    }

    public void HideMiniTalkBalloon_Deactive()
    {
        LastMiniTalkBalloonTouchFingerTarget = null;
        MiniTalkBalloon?.SetActive(false);
        MiniTalkBalloonBadFoodSA?.GameObject.SetActive(false);
        MiniTalkBalloonTouchFinger?.GameObject.SetActive(false);
        CancelInvoke(nameof(ChangeMiniTalkBalloon_Finger));
        CancelInvoke(nameof(ShowMiniTalkBalloon_BadFood_Active));
        CancelInvoke(nameof(HideMiniTalkBalloon_Deactive));
    }

    public void ShowMiniTalkBalloon_BadFood(string AnimName)
    {
        if (MiniTalkBalloonBadFoodSA is { } sa)
        {
            if (sa.AnimationState == null) ZV.InitSkeleton(sa, SkeletonAsset(MiniTalkBalloonBadFoodSDA));
            ZV.PlaySkeletonAnim(sa.AnimationState, AnimName, false, "", false, 0);
        }
        HideMiniTalkBalloon();
        CancelInvoke(nameof(HideMiniTalkBalloon_Deactive));
        Invoke(nameof(ShowMiniTalkBalloon_BadFood_Active), MiniBalloonBadFoodDelay);
    }

    public void ShowMiniTalkBalloon_BadFood_Active()
    {
        PopMiniBalloon();
        MiniTalkBalloonBadFoodSA?.GameObject.SetActive(true);
        MiniTalkBalloonTouchFinger?.GameObject.SetActive(false);
    }

    /// <summary>Both balloons gone at once (a new run).</summary>
    void HideBalloons()
    {
        HideTalkBalloon();
        HideTalkBalloonBackboard();
        HideMiniTalkBalloon_Deactive();
    }
}
