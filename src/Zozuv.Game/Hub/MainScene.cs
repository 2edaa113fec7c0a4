using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Kit;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Hub;

/// <summary>The hub screen and, at the same time, the shared service object of every hub window and actor and
/// of the stage-select screen: locale texts, sound and effect relays, the achievement refresh, the currencies,
/// the game starts and the screen changes. It is built again on every activation of the hub
/// (<see cref="InitMain"/>). Its concerns live in the MainScene.*.cs partial files.</summary>
public sealed partial class MainScene : Component, IKitSfx, IApplicationPauseHandler
{
    public ZVSceneManager? MySceneManager;
    /// <summary>The language in use, set by every build and by the language buttons.</summary>
    public int LangCode;

    /// <summary>The big dog's spot; the object carries the hub's big dog once it is built.</summary>
    public GameObject? MyDog;
    /// <summary>The hub's button bar.</summary>
    public GameObject? ButtonWindow;
    public TweenPosition? ButtonWindowTP;

    // Shared data and managers.
    public GameData? MyGameData;
    public TemplateData? MyTemplateData;
    public ZVItemData? MyItemData;
    public SoundManager? MySoundManager;
    public EffectManager? MyEffectManager;
    public UIEffectManager? MyUIEffectManager;
    public ZVQuestManager? MyQuestManager;
    public ZVTicketManager? MyTicketManager;
    public RewardWindow? MyRewardWindow;

    // Top bar.
    public Label? CoinText, StarText, CouponText, RubyText;
    public GameObject? GemPanel, GemIcon, AngelCoupon, YellowStarPanel;
    public Label? AngelCouponText;
    public TweenScale? GemPanelTS;
    public TweenColor? GemPanelTC;
    public ZVCoinReceiveEffectPanel? ReceiveEffectPanel_Gem, ReceiveEffectPanel_Ticket;
    public ZVCoinReceiveEffectPanel? ReceiveEffectPanel_Shop_Gold, ReceiveEffectPanel_Shop_Gem, ReceiveEffectPanel_Shop_Ruby, ReceiveEffectPanel_Shop_Milk;

    // Button bar.
    /// <summary>The eight button labels relabelled by <see cref="InitLocalize"/>.</summary>
    public List<Label?> MainBtn = new();
    public Label? QuestButtonText;
    public GameObject? QuestButtonRedDot;
    public GameObject? ShopButtonIcon, ShopButtonNewIcon, MyInfoWindowBtnIcon, MyInfoWindowBtnNewIcon;
    public GameObject? ShareGemBounsIcon_Facebook, ShareGemBounsIcon_Twitter, ShareGemBounsIcon_Common, ShareGemBounsIcon_Base;
    public Label? AvatarSaleText, FreeADSaleText;
    public GameObject? EventWindowBtn, EventBG;
    public Label? EventWindowBtnText;
    /// <summary>The help button's icon, with the colour and scale tweens that draw attention to it.</summary>
    public GameObject? HelpIcon;
    public TweenColor? HelpIconTC;
    public TweenScale? HelpIconTS;

    /// <summary>Read by the tutorial window: the hub's backdrop and its pointing arrow.</summary>
    public GameObject? BG, Arrow;

    bool bInit;

    /// <summary>Locale text <paramref name="TextIndex"/> of the current language; a number outside the list, or
    /// a language without a table, gives the empty text or the English one.</summary>
    public string GetLocaleText(int TextIndex) => MyGameData?.GetLocaleText(LangCode, TextIndex) ?? "";

    public void PlaySfx(int idx, float NewFadeIn, float NewFadeOut, float Pitch, float Volume)
    {
        if (MySoundManager != null) MySoundManager.PlaySfx(idx, NewFadeIn, NewFadeOut, Pitch, Volume);
    }

    public GameObject? PlayEffect(int id, Vector3 EffectPos, Vector3 DestPos, Action<int>? EffectCompleted, float EffectScale = 1, int EffectRot = 0) =>
        MyEffectManager?.PlayEffect(id, EffectPos, DestPos, EffectCompleted, EffectScale, EffectRot);

    public void PlayUIEffect(int id, Vector3 EffectPos, Vector3 DestPos, int Depth, Action? EffectCompleted, float EffectScale = 1, int EffectRot = 0) =>
        MyUIEffectManager?.PlayEffect(id, EffectPos, DestPos, Depth, EffectCompleted, EffectScale, EffectRot);

    /// <summary>Recomputes the achievement stars and motion unlocks, then saves.</summary>
    public void CheckAchievement()
    {
        if (MyGameData != null) Achievement.CalcTotalStar(MyGameData);
        Achievement.CalcMotion();
        SecurityPrefs.Save();
    }

    /// <summary>Refreshes the scroll view of an object (its own, else the one its drag area scrolls).</summary>
    public void UpdateScrollView(GameObject? TargetViewObj)
    {
        if (TargetViewObj == null) return;
        var view = TargetViewObj.GetComponent<ScrollView>() ?? TargetViewObj.GetComponentInParent<ScrollView>();
        if (view == null) return;
        view.UpdatePosition();
        view.UpdateScrollbars(true);
    }

    /// <summary>Builds the hub again (the yard calls it after a change it cannot redraw in place).</summary>
    public void Reload() => MySceneManager?.ShowMainScene();

    public MiniDogManager? GetMiniDogManager() => MyMiniDogManager;
}
