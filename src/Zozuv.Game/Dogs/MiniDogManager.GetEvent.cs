using System.Globalization;
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Tweens;
using Zozuv.Engine.UI;
using Zozuv.Game.Dogs;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Data;

// The get-dog event on the basket screen: the basket drops, hearts pop, a paw and then the dog appear, and the
// new dog is named or a copy's result is shown before the hub comes back. Its steps are delayed calls by name.
public partial class MiniDogManager
{
    public const string GetEventKey = StoreKeys.MiniDogGetOutcome;
    public const int SfxHearts = 12, SfxPaw = 31, SfxAppear = 43;
    /// <summary>The naming window's and the result popup's OK.</summary>
    public const int TextOk = 65;

    public GameObject? BoxBasket;
    public SpriteRenderer? BoxDogHand;
    public MiniDog? BoxMiniDog;
    /// <summary>The box dog's pop-in (a scale from small to its rest size).</summary>
    public Vector3 BoxMiniDogRestScale = Vector3.One;
    public ParticleEmitter? BasketHeartPS, BasketStarPS;
    public GameObject? BasketShinePS;
    public string MiniDogHand_0 = "minidog_paw_0", MiniDogHand_1 = "minidog_paw_1", MiniDogHand_2 = "minidog_paw_2";
    public int BoxDogID;
    public bool bGachaMode;

    /// <summary>Starts the event for the stored outcome. Does nothing while an event runs, so a second grant
    /// during one cannot restart it and hide the first dog's naming.</summary>
    public void PlayMiniDogGetEvent()
    {
        if (bGachaMode) return;
        BoxDogHand?.GameObject.SetActive(false);
        BasketHeartPS?.GameObject.SetActive(false);
        BasketShinePS?.SetActive(false);
        BasketStarPS?.GameObject.SetActive(false);
        BoxMiniDog?.GameObject.SetActive(false);
        MyMainScene?.ButtonWindow?.SetActive(false);
        InfoWindowButton?.SetActive(false);
        MyMainScene?.OnClickShopWindowClose();
        MyMainScene?.MySceneManager?.ShowBasketScene();
        bGachaMode = true;
        BoxBasket?.SetActive(false);
        Invoke(nameof(PlayMiniDogGetEvent_2), 1f);
    }

    public void PlayMiniDogGetEvent_2()
    {
        if (BoxBasket != null)
        {
            BoxBasket.SetActive(true);
            BoxBasket.Transform.LocalPosition = new Vector3(0, 2.1f, 0);
            Tween.MoveLocalY(BoxBasket.Transform, 0, 1f).SetEase(Ease.OutBounce);
        }
        Invoke(nameof(PlayPopHeart), 0.3f);
        Invoke(nameof(PlayMiniDogGetEvent_3), 1f);
    }

    public void PlayPopHeart()
    {
        MyMainScene?.PlaySfx(SfxHearts, 0, 0, 1, 1.5f);
        if (BasketHeartPS == null) return;
        BasketHeartPS.GameObject.SetActive(true);
        BasketHeartPS.Burst();
    }

    public void PlayMiniDogGetEvent_3()
    {
        BoxDogID = SecurityPrefs.GetInt(StoreKeys.MiniDogGetOutcome, -1) % 1000;
        Invoke(nameof(PlayAppearDogHand), 1f);
        Invoke(nameof(PlayAppearDogFull), 1.16f);
        Invoke(nameof(PlayMiniDogGetEvent_4), 3f);
    }

    public void PlayAppearDogHand()
    {
        if (BoxDogHand == null) return;
        BoxDogHand.SpriteName = BoxDogID switch { 3 => MiniDogHand_1, 2 => MiniDogHand_2, _ => MiniDogHand_0 };
        BoxDogHand.GameObject.SetActive(true);
        MyMainScene?.PlaySfx(SfxPaw, 0, 0, 1, 1);
    }

    public void PlayAppearDogFull()
    {
        if (BoxMiniDog != null)
        {
            BoxMiniDog.GameObject.SetActive(true);
            BoxMiniDog.InitSkeleton(BoxDogID);
            BoxMiniDog.Idle();
            var t = BoxMiniDog.Transform;
            Tween.Kill(t);
            t.LocalScale = BoxMiniDogRestScale * 0.3f;
            Tween.Scale(t, BoxMiniDogRestScale, 0.35f).SetEase(Ease.OutBack);
        }
        if (BasketStarPS != null)
        {
            BasketStarPS.GameObject.SetActive(true);
            BasketStarPS.Burst();
        }
        BasketShinePS?.SetActive(true);
        MyMainScene?.PlaySfx(SfxAppear, 0, 0, 1, 1);
    }

    public void PlayMiniDogGetEvent_4()
    {
        var v = SecurityPrefs.GetInt(StoreKeys.MiniDogGetOutcome, -1);
        if (v >= 1000) ShowPopupWindow();
        else if (v >= 0) ShowNameWindow();
        else PlayMiniDogGetEvent_5();
    }

    /// <summary>Ends the event: the new dog joins the yard and the hub comes back.</summary>
    public void PlayMiniDogGetEvent_5()
    {
        Show();
        bGachaMode = false;
        MyMainScene?.MySceneManager?.ShowMainScene();
    }

    // The result popup for a copy of an owned dog: its raised maximum level, or the milk it became.
    public GameObject? PopupWindow, PopupWindowTitleText, PopupWindowIcon, PopupWindowWhiteText, PopupWindowYellowText, PopupWindowOkBtnText;

    public void ShowPopupWindow()
    {
        var w = WindowOf(PopupWindow);
        if (w == null) return;
        w.OnClickWindowOpen();
        var v = SecurityPrefs.GetInt(StoreKeys.MiniDogGetOutcome, -1);
        if (v < 2000)
        {
            var max = GetMiniDogMaxLevel(BoxDogID);
            SetButtonSprite(PopupWindowIcon, IconName(BoxDogID));
            SetText(Of<Label>(PopupWindowTitleText), Text(321));
            SetText(Of<Label>(PopupWindowWhiteText), GetDogName(BoxDogID, Text));
            SetText(Of<Label>(PopupWindowYellowText), N(max - 2) + " \u25B6 " + N(max));
        }
        else
        {
            SetButtonSprite(PopupWindowIcon, "little_dog_bab");
            SetText(Of<Label>(PopupWindowTitleText), Text(322));
            SetText(Of<Label>(PopupWindowWhiteText), Text(302));
            SetText(Of<Label>(PopupWindowYellowText), GameData.MiniDogGenFoodAmount.ToString(CultureInfo.InvariantCulture));
        }
        SetText(Of<Label>(PopupWindowOkBtnText), Text(TextOk));
    }

    /// <summary>The popup's OK: it closes, and the event finishes once however often OK is pressed.</summary>
    public void OnClickMiniDogGetConfirm()
    {
        var w = WindowOf(PopupWindow);
        if (IsOpen(w)) w!.OnClickWindowClose();
        if (bGachaMode) PlayMiniDogGetEvent_5();
    }

    static ZVWindow? WindowOf(GameObject? go) => go?.GetComponent<ZVWindow>();
    /// <summary>Open and not on its way out.</summary>
    static bool IsOpen(ZVWindow? w) => w != null && w.GameObject.ActiveInHierarchy && !w.IsClosing;
}
