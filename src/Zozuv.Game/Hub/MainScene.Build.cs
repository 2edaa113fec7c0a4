using System.Globalization;
using System.Numerics;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Hub;

// The build on every activation of the hub, the two start popups, and the redraw of the top bar, the button
// bar and the labels.
public sealed partial class MainScene
{
    public const int QuestHubVisits = 10001;
    public const int FirstTickets = 5;
    /// <summary>Dog 0's best stage past which the second dog is given.</summary>
    public const int SecondDogGiftStage = 90;
    public const int OwnedMark = 531;
    public const float PopupRepeat = 3f;
    /// <summary>Stages above this were cut back to <see cref="MigratedStage"/> once, when the stage count shrank.</summary>
    public const int MigrationAbove = 995, MigratedStage = 991;
    public const int TextSecondDogGift = 135, TextSecondDogName = 126, TextEventButton = 464, TextQuestButton = 450;
    public const int TextAvatarSale = 396, TextFreeAdSale = 329;
    /// <summary>The label numbers of the eight button-bar labels, in list order.</summary>
    public static readonly int[] MainBtnTexts = [0, 1, 1, 2, 128, 68, 109, 56];

    /// <summary>The hub's build, called by the scene switcher after the hub's objects are active.</summary>
    public void InitMain()
    {
        GPManager.RequestNetworkTimeIfDue();
        Host.Clock.TargetFrameRate = 60;
        bLeaving = false;
        MyQuestManager?.UpdateValueRelated();
        if (ZVQuestManager.GetQuestState(QuestHubVisits) == 0) MyQuestManager?.AddQuestValue(QuestHubVisits, 1);
        if (SecurityPrefs.GetInt(StoreKeys.FirstTicketsGiven, 0) == 0)
        {
            SecurityPrefs.SetInt(StoreKeys.Tickets, FirstTickets);
            SecurityPrefs.SetInt(StoreKeys.FirstTicketsGiven, 1);
            SecurityPrefs.Save();
        }
        MyTicketManager?.DoRefill();
        LangCode = GPManager.SetDefaultLang();
        InitSound();
        MyEffectManager?.Init();
        MyUIEffectManager?.Init();
        InitMiniDogManager();
        InitEventManager();
        InitBigDog(SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0));
        Host.Physics.Gravity = new Vector2(0, -300);

        foreach (var w in ClosedOnBuild) w?.SetActive(false);
        CloseLaterWindowsOnBuild();
        if (MyTicketManager != null) MyTicketManager.bPauseUpdateTicket = false;
        ButtonWindow?.SetActive(true);
        if (GemPanel != null)
        {
            GemPanelTS = GemPanel.GetComponent<Engine.UI.TweenScale>();
            GemPanelTC = GemPanel.GetComponent<Engine.UI.TweenColor>();
        }
        InitLocalize();
        if (!bInit && ButtonWindow != null && ButtonWindowTP != null)
        {
            var at = ButtonWindow.Transform.LocalPosition;
            ButtonWindowTP.From = new Vector3(at.X, at.Y, 0);
            ButtonWindowTP.To = new Vector3(at.X + 150, at.Y, 0);
        }
        UpdateValueRelated();
        PreservedAlramMessage = PreservedAlramMessageIcon = PreservedAlramMessageIconText = "";
        if (SecurityPrefs.GetInt(StoreKeys.HelpOpened, 0) == 0)
        {
            HelpIconTC?.ResetToBeginning(); HelpIconTC?.PlayForward();
            HelpIconTS?.ResetToBeginning(); HelpIconTS?.PlayForward();
        }
        var coupons = SecurityPrefs.GetInt(StoreKeys.AngelCoupons, 0);
        var angelOwned = SecurityPrefs.GetInt(StoreKeys.AngelOwned, 0) == OwnedMark;
        AngelCoupon?.SetActive(coupons > 0 && !angelOwned);
        if (coupons > 0 && !angelOwned && AngelCouponText != null) AngelCouponText.Text = coupons.ToString(CultureInfo.InvariantCulture);
        ShowCloudLoadResult();
        ShowPopup();
        GenerateLittleDog();
        bInit = true;
    }

    /// <summary>The windows every build closes (those that exist yet).</summary>
    IEnumerable<Engine.Core.GameObject?> ClosedOnBuild =>
    [
        ShopWindow, ShopTabTwo, ShopTabThree, MyInfoWindow, SettingWindow, SaveWindow, QuestionWindow, QuestionShopWindow,
        QuestionShopCalcWindow, QuestionTicketWindow, AlramWindow, HelpWindow, ShareWindow, EventWindow, QuestionBackboard,
    ];

    /// <summary>The start popups: the second dog's gift once dog 0 has passed stage 90, else the once-only stage
    /// migration and the hub tutorial that is due. Requests itself again after the gift, so the gift's toast is
    /// read before the tutorial starts.</summary>
    public void ShowPopup()
    {
        // A repeat that comes due after the player has left the hub would start a tutorial behind another screen.
        if (bInit && MySceneManager != null && (MySceneManager.ActiveScreen != "Main" || bLeaving)) return;
        var best = SecurityPrefs.GetInt(StoreKeys.LuckyBestStage, 0);
        if (best <= SecondDogGiftStage || SecurityPrefs.GetInt(StoreKeys.RodiOwned, 0) == OwnedMark)
        {
            if (SecurityPrefs.GetInt(StoreKeys.Stage1200To991, 0) == 0)
            {
                SecurityPrefs.SetInt(StoreKeys.Stage1200To991, 1);
                if (best > MigrationAbove) SecurityPrefs.SetInt(StoreKeys.LuckyBestStage, MigratedStage);
                if (SecurityPrefs.GetInt(StoreKeys.LackBestStage, 1) > MigrationAbove) SecurityPrefs.SetInt(StoreKeys.LackBestStage, MigratedStage);
                SecurityPrefs.Save();
            }
            CheckAndStartTutorial();
            return;
        }
        SecurityPrefs.SetInt(StoreKeys.RodiOwned, OwnedMark);
        OnClickShowAlram(GetLocaleText(TextSecondDogGift), "lack_profile", GetLocaleText(TextSecondDogName));
        SecurityPrefs.Save();
        CancelInvoke(nameof(ShowPopup));
        Invoke(nameof(ShowPopup), PopupRepeat);
    }

    /// <summary>The redraw after a stored value changed: top bar, button bar, shop rows and the event window.</summary>
    public void UpdateValueRelated()
    {
        UpdateButtonWindow();
        UpdateShopWindow();
        UpdateEventManager();
    }

    public void UpdateButtonWindow()
    {
        var showEvent = GPManager.LocalTime() / 100 <= EventEndDay;
        EventWindowBtn?.SetActive(showEvent);
        EventBG?.SetActive(showEvent);
        if (EventWindowBtnText != null) EventWindowBtnText.Text = GetLocaleText(TextEventButton);
        CheckAchievement();
        ShopButtonIcon?.SetActive(true);
        ShopButtonNewIcon?.SetActive(false);
        var fresh = Achievement.IsNewAchievementAcquired() || Achievement.IsNewMotionAcquired();
        MyInfoWindowBtnNewIcon?.SetActive(fresh);
        MyInfoWindowBtnIcon?.SetActive(!fresh);
        var shareDue = GPManager.CheckFreeDate(SecurityPrefs.GetInt(StoreKeys.FirstShareGemDate, 0), false);
        foreach (var marker in new[] { ShareGemBounsIcon_Facebook, ShareGemBounsIcon_Twitter, ShareGemBounsIcon_Common, ShareGemBounsIcon_Base })
            marker?.SetActive(shareDue);
        if (CoinText != null) CoinText.Text = Plain(SecurityPrefs.GetInt(StoreKeys.Gold, 0));
        if (StarText != null) StarText.Text = Plain(SecurityPrefs.GetInt(StoreKeys.StarTotal, 0));
        if (CouponText != null) CouponText.Text = Plain(GetGem());
        if (RubyText != null) RubyText.Text = Plain(GetRuby());
        if (AvatarSaleText != null) AvatarSaleText.Text = GetLocaleText(TextAvatarSale) + " " + GetLocaleText(1);
        if (FreeADSaleText != null) FreeADSaleText.Text = GetLocaleText(TextFreeAdSale);
    }

    static string Plain(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Sets every hub label for the current language.</summary>
    public void InitLocalize()
    {
        for (var i = 0; i < MainBtn.Count && i < MainBtnTexts.Length; i++)
            if (MainBtn[i] is { } label) label.Text = GetLocaleText(MainBtnTexts[i]);
        if (QuestButtonText != null) QuestButtonText.Text = GetLocaleText(TextQuestButton);
        MyQuestManager?.UpdateRedDot();
        QuestButtonRedDot?.SetActive(MyQuestManager?.QuestButtonRedDot == true);
        LocalizeLaterWindows();
        GameScript.SetGameMode(GameScript.GameMode_Continue);
        UpdateMiniDogInfo();
        UpdateValueRelated();
    }
}
