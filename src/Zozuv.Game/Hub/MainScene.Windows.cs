using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Kit;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Hub;

// The toast, the question window, closing the windows as a group, the open-window test, the back key and
// the quit request.
public sealed partial class MainScene
{
    public const float AlramFade = 2.7f, AlramHide = 3f, ResumeAlramDelay = 0.5f;
    public const int TextThanks = 97, TextQuitHint = 235;

    // Toast.
    public GameObject? AlramWindow;
    public TweenPosition? AlramWindowTP;
    public TweenAlpha? AlramWindowTA;
    public Label? AlramWindowText, AlramWindowIconText;
    public Sprite? AlramWindowIcon;
    public GameObject? AlramWindowThanks;
    public bool bPaused;
    public string PreservedAlramMessage = "", PreservedAlramMessageIcon = "", PreservedAlramMessageIconText = "";
    public string DelayAlramMessage = "", DelayAlramMessageIcon = "", DelayAlramMessageIconText = "";

    // Question window.
    public GameObject? QuestionBackboard, QuestionBackboardLucky, QuestionWindow;
    public TweenPosition? QuestionWindowTP;
    public Label? QuestionWindowTitle, QuestionWindowDescText, QuestionWindowOKText, QuestionWindowCancelText;
    public Sprite? QuestionWindowTitleIcon;
    public Button? QuestionWindowOKBtn, QuestionWindowCancelBtn;

    /// <summary>The toast's text as shown (empty while hidden is not implied).</summary>
    public string AlramText => AlramWindowText?.Text ?? "";
    public bool IsAlramShown => AlramWindow?.ActiveSelf == true;

    public void OnClickShowAlram(string AlramText) => OnClickShowAlram(AlramText, "", "");

    /// <summary>Shows a toast: a new one replaces the shown one and restarts its slide and fade. While the app is
    /// paused the message is kept (the last one wins) and shown after the resume.</summary>
    public void OnClickShowAlram(string AlramText, string AlramIcon, string AlramIconText)
    {
        if (bPaused)
        {
            (PreservedAlramMessage, PreservedAlramMessageIcon, PreservedAlramMessageIconText) = (AlramText, AlramIcon, AlramIconText);
            return;
        }
        PreservedAlramMessage = PreservedAlramMessageIcon = PreservedAlramMessageIconText = "";
        Toast.FillIcon(AlramWindowText, AlramWindowIcon, AlramWindowIconText, AlramIcon, AlramIconText);
        AlramWindowThanks?.SetActive(AlramText == GetLocaleText(TextThanks));
        UpdateValueRelated();
        if (AlramWindowText != null) AlramWindowText.Text = AlramText;
        CancelInvoke(nameof(CloseAlram));
        CancelInvoke(nameof(HideAlram));
        Invoke(nameof(HideAlram), AlramHide);
        Invoke(nameof(CloseAlram), AlramFade);
        Toast.PlayIn(AlramWindow, AlramWindowTP, AlramWindowTA);
    }

    /// <summary>The same toast after <paramref name="StartDelay"/> seconds; two quick requests both fire and each
    /// shows the message stored last.</summary>
    public void OnClickShowAlramDelay(string AlramText, string AlramIcon, string AlramIconText, float StartDelay)
    {
        if (StartDelay <= 0) { OnClickShowAlram(AlramText, AlramIcon, AlramIconText); return; }
        (DelayAlramMessage, DelayAlramMessageIcon, DelayAlramMessageIconText) = (AlramText, AlramIcon, AlramIconText);
        Invoke(nameof(ExecuteOnClickShowAlramDelay), StartDelay);
    }

    public void ExecuteOnClickShowAlramDelay() => OnClickShowAlram(DelayAlramMessage, DelayAlramMessageIcon, DelayAlramMessageIconText);

    void CloseAlram() => AlramWindowTA?.PlayReverse();

    void HideAlram()
    {
        CancelInvoke(nameof(CloseAlram));
        CancelInvoke(nameof(HideAlram));
        AlramWindow?.SetActive(false);
    }

    public void OnApplicationPause(bool paused)
    {
        HideAlram();
        bPaused = paused;
        if (paused) return;
        if (PreservedAlramMessage.Length > 0)
            OnClickShowAlramDelay(PreservedAlramMessage, PreservedAlramMessageIcon, PreservedAlramMessageIconText, ResumeAlramDelay);
        OnApplicationFocus(true);
    }

    public bool IsQuestionWindowOpen => QuestionWindow?.ActiveInHierarchy == true;
    bool questionClosing;

    /// <summary>The two-button question window: OK runs <paramref name="okCallback"/>, cancel closes it.</summary>
    public void ShowQuestionWindow(string IconName, string Title, string Desc, string ok, string cancel, Action okCallback)
    {
        QuestionBackboard?.SetActive(true);
        QuestionBackboardLucky?.SetActive(false);
        questionClosing = false;
        if (QuestionWindowTP != null) { QuestionWindowTP.PlayForward(); QuestionWindowTP.ClearOnFinished(); }
        QuestionWindow?.SetActive(true);
        if (QuestionWindowTitleIcon != null) QuestionWindowTitleIcon.SpriteName = IconName;
        if (QuestionWindowTitle != null) QuestionWindowTitle.Text = Title;
        if (QuestionWindowDescText != null) QuestionWindowDescText.Text = Desc;
        if (QuestionWindowOKText != null) QuestionWindowOKText.Text = ok;
        if (QuestionWindowCancelText != null) QuestionWindowCancelText.Text = cancel;
        // Once the window is closing its buttons take no presses: one press buys one thing.
        QuestionWindowOKBtn?.SetOnClick(() => { if (!questionClosing) okCallback(); });
        QuestionWindowCancelBtn?.SetOnClick(() => { if (!questionClosing) CloseQuestionWindow(); });
    }

    public void CloseQuestionWindow()
    {
        if (!IsQuestionWindowOpen) return;
        QuestionBackboard?.SetActive(false);
        questionClosing = true;
        if (QuestionWindowTP == null) { HideQuestionWindow(); return; }
        QuestionWindowTP.PlayReverse();
        QuestionWindowTP.SetOnFinished(HideQuestionWindow);
    }

    public void HideQuestionWindow()
    {
        questionClosing = false;
        QuestionWindow?.SetActive(false);
    }

    /// <summary>Closes the hub's windows; the question windows, the reward box and the toast stay.</summary>
    public void CloseWindows()
    {
        CloseInfoWindow();
        OnClickHelpWindowClose();
        OnClickShopWindowClose();
        OnClickMyInfoWindowClose();
        OnClickSettingWindowClose();
        OnClickSaveWindowClose();
        OnClickShareWindowClose();
        OnClickAgreeWindowClose();
        OnClickEventWindowClose();
        CloseQuestWindow();
        CloseDogWindow();
        if (!IsGetDogEventRunning()) CloseNameWindow();
        UICamera.SelectedObject = null;
    }

    static bool Open(GameObject? window) => window != null && window.ActiveInHierarchy;

    /// <summary>True while a main hub window is open; the big dog, the little dogs and the yard then ignore
    /// taps. The question windows, the ticket window, the share window, the reward box and the toast do not count.</summary>
    public bool IsUIWindowActivated() =>
        Open(ShopWindow) || Open(MyInfoWindow) || Open(SettingWindow) || Open(SaveWindow) || Open(HelpWindow)
        || Open(HelpWindowFirst) || Open(HelpWindowSecond) || Open(HelpWindowThird) || Open(EventWindow)
        || IsNameWindowOpen() || IsQuestWindowOpen() || IsDogWindowOpen() || IsFusionWindowOpen() || IsDogUpgradeWindowOpen();

    /// <summary>The open hub windows by name, topmost first (for scripts and tests).</summary>
    public IEnumerable<string> OpenWindowNames()
    {
        foreach (var (name, open, _) in BackChain())
            if (open()) yield return name;
        if (IsNameWindowOpen()) yield return "NameWindow";
        if (IsYardInfoWindowOpen()) yield return "InfoWindow";
        if (MyRewardWindow != null && MyRewardWindow.GameObject.ActiveInHierarchy) yield return "RewardWindow";
        if (IsAlramShown) yield return "AlramWindow";
    }

    /// <summary>The back key's chain: the first open window is closed, and the press ends there.</summary>
    IEnumerable<(string Name, Func<bool> Open, Action Close)> BackChain() =>
    [
        ("QuestionShopCalcWindow", () => Open(QuestionShopCalcWindow), CloseQuestionShopCalcWindow),
        ("QuestionShopWindow", () => Open(QuestionShopWindow), CloseQuestionShopWindow),
        ("QuestionWindow", () => IsQuestionWindowOpen, CloseQuestionWindow),
        ("QuestionTicketWindow", () => Open(QuestionTicketWindow), CloseQuestionTicketWindow),
        ("FusionWindow", IsFusionWindowOpen, CloseFusionWindow),
        ("DogUpgradeWindow", IsDogUpgradeWindowOpen, CloseDogUpgradeWindow),
        ("DogNameWindow", IsDogNameWindowOpen, CloseDogNameWindow),
        ("ShopWindow", () => Open(ShopWindow), OnClickShopWindowClose),
        ("MyInfoWindow", () => Open(MyInfoWindow), OnClickMyInfoWindowClose),
        ("SettingWindow", () => Open(SettingWindow), OnClickSettingWindowClose),
        ("SaveWindow", () => Open(SaveWindow), OnClickSaveWindowClose),
        ("HelpWindow", () => Open(HelpWindow), OnClickHelpWindowClose),
        ("EventWindow", () => Open(EventWindow), OnClickEventWindowClose),
        ("QuestWindow", IsQuestWindowOpen, CloseQuestWindow),
        ("DogWindow", IsDogWindowOpen, CloseDogWindow),
        ("ShareWindow", () => Open(ShareWindow), OnClickShareWindowClose),
        ("HelpPage", () => Open(HelpWindowFirst) || Open(HelpWindowSecond) || Open(HelpWindowThird), OnClickHelpNextButton),
    ];

    protected override void Update()
    {
        if (!AndroidSystemControl.IsAndroid || !Host.Input.BackHeld) return;
        var now = Host.Clock.UnscaledTime;
        if (now <= GPManager.LastBackBtnClickTime + GPManager.BackKeyDebounce) return;
        GPManager.LastBackBtnClickTime = now;
        // A screen change under way: the hub is on its way out and the next screen answers the key.
        if (MySceneManager?.IsFading == true) return;
        foreach (var (_, open, close) in BackChain())
            if (open()) { close(); return; }
        if (IsNameWindowOpen())
        {
            if (!IsGetDogEventRunning()) CloseNameWindow();
        }
        // The yard's info window is the last thing a press closes before it asks to quit; a rename opened
        // from it closes first.
        else if (IsYardInfoWindowOpen()) CloseInfoWindow();
        else OnClickQuit();
    }

    /// <summary>The quit request: a second request within 3 s quits; a first one shows the hint.</summary>
    public void OnClickQuit()
    {
        if (!AndroidSystemControl.IsAndroid) return;
        if (!AndroidSystemControl.QuitByBackButton()) OnClickShowAlram(GetLocaleText(TextQuitHint), "", "");
    }
}
