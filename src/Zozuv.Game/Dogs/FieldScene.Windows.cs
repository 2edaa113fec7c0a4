using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Kit;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Dogs;

// The settings and dog windows, the dog switch, later showings, the way home and the back key, the tips and
// the toast.
public sealed partial class FieldScene
{
    public const float AlramFade = 2.7f, AlramHide = 3f;
    public const int OwnedMark = 531;

    // Settings window.
    public TweenPosition? SettingWindowTP;
    public Label? SettingWindowTitle, SettingWindowSoundText, SettingWindowBGMText, SettingWindowLanguageText, SettingWindowLanguageValueText;
    public Sprite? SettingWindowSoundIcon, SettingWindowBGMIcon;

    // Dog window.
    public GameObject? DogWindow, DogWindowLuckyBtn, DogWindowLackBtn, DogWindowLackLock;
    public TweenPosition? DogWindowTP;
    public Label? DogWindowTitle, DogWindowDesc, DogWindowLuckyText, DogWindowLackText, DogWindowLackLockText;

    // Tips and toast.
    public GameObject? TipPanel;
    public TweenPosition? TipPanelTP;
    public TweenAlpha? TipPanelTA;
    public Label? TipText;
    public GameObject? AlramWindow;
    public TweenPosition? AlramWindowTP;
    public TweenAlpha? AlramWindowTA;
    public Label? AlramWindowText, AlramWindowIconText;
    public Sprite? AlramWindowIcon;
    public string PreservedAlramMessage = "", PreservedAlramMessageIcon = "", PreservedAlramMessageIconText = "";

    /// <summary>The big dog the garden shows: the dog switch compares with it, so a dog chosen in the hub after
    /// an earlier visit is shown at the next visit and can be switched away from again.</summary>
    int shownDog;
    /// <summary>Set once the way home has been asked for, until the garden shows again.</summary>
    bool bLeaving;

    /// <summary>A later showing: the set-up does not run again, so the garden catches up with what changed while
    /// it was away (language, played dog, unlocked toys, gems due, values) and opens with its windows closed.</summary>
    protected override void OnEnable()
    {
        bLeaving = false;
        if (!IsSetUp) return;
        LangCode = GPManager.SetDefaultLang();
        Host.Physics.Gravity = new Vector2(0, -300);
        InitSound();
        HideWindow(SettingWindow);
        HideWindow(DogWindow);
        ButtonWindowTP?.ResetToBeginning();
        if (ButtonWindowTP != null && ButtonWindow != null) ButtonWindow.Transform.LocalPosition = ButtonWindowTP.From;
        var dog = SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0);
        if (dog != shownDog) ShowDog(dog);
        InitLocalize();
        UpdateValueWindow();
        InitMotions(false);
    }

    void HideWindow(GameObject? window) => window?.SetActive(false);

    public void OnClickSettingWindow()
    {
        if (IsOpen(SettingWindow) || IsOpen(DogWindow)) return;
        OpenWindow(SettingWindow, SettingWindowTP);
    }

    public void OnClickDogWindow()
    {
        if (IsOpen(DogWindow)) return;
        OnClickSettingWindowClose();
        DogWindowLackLock?.SetActive(SecurityPrefs.GetInt(StoreKeys.RodiOwned, 0) != OwnedMark);
        OpenWindow(DogWindow, DogWindowTP);
    }

    void OpenWindow(GameObject? window, TweenPosition? tp)
    {
        if (tp != null)
        {
            tp.ClearOnFinished();
            tp.PlayForward();
        }
        ButtonWindowTP?.PlayForward();
        window?.SetActive(true);
        PlaySfx(10, 1, 0.6f);
    }

    public void OnClickSettingWindowClose() => CloseWindow(SettingWindow, SettingWindowTP);
    public void OnClickDogWindowClose() => CloseWindow(DogWindow, DogWindowTP);

    /// <summary>Slides the window away, then hides it. A window already on its way out ignores the press.</summary>
    void CloseWindow(GameObject? window, TweenPosition? tp)
    {
        if (!IsOpen(window) || IsClosing(tp)) return;
        ButtonWindowTP?.PlayReverse();
        if (tp == null) { window!.SetActive(false); return; }
        tp.PlayReverse();
        tp.SetOnFinished(() => window!.SetActive(false));
    }

    static bool IsClosing(TweenPosition? tp) => tp != null && tp.Direction < 0 && tp.OnFinished.Count > 0;

    public void CloseWindows()
    {
        OnClickSettingWindowClose();
        OnClickDogWindowClose();
    }

    public void OnClickDogLucky() => SetDog(0);

    public void OnClickDogLack()
    {
        if (SecurityPrefs.GetInt(StoreKeys.RodiOwned, 0) == OwnedMark) SetDog(1);
        else PlaySfx(29, 1, 1);
    }

    /// <summary>Plays big dog <paramref name="idx"/> in the garden. The choice is stored without a save of its own;
    /// it reaches storage with the next save.</summary>
    public void SetDog(int idx)
    {
        if (IsClosing(DogWindowTP)) return;
        if (idx == shownDog) return;
        SecurityPrefs.SetInt(StoreKeys.PlayedDog, idx);
        ShowDog(idx);
        InitLocalize();
        UpdateValueWindow();
        InitMotions(false);
        OnClickDogWindowClose();
    }

    void ShowDog(int idx)
    {
        shownDog = idx;
        if (Dog == null) return;
        InitMotions(true);
        Dog.InitDog(idx);
    }

    public void OnClickSettingBGM()
    {
        MySoundManager?.MuteBGM(SoundManager.IsBGMOn());
        InitSound();
    }

    public void OnClickSettingSoundEffect()
    {
        MySoundManager?.MuteSE(SoundManager.IsSoundEffectOn());
        InitSound();
    }

    /// <summary>English, Korean, Japanese, Chinese and round again; a language outside that cycle stays.</summary>
    public void OnClickSettingLanguage()
    {
        LangCode = LangCode switch { 0 => 1, 1 => 2, 2 => 3, 3 => 0, _ => LangCode };
        SecurityPrefs.SetInt(StoreKeys.Language, LangCode);
        SecurityPrefs.Save();
        InitLocalize();
    }

    /// <summary>The home button: back to the hub.</summary>
    public void OnClickBackHouse()
    {
        if (IsUIWindowActivated()) return;
        GoHome();
    }

    /// <summary>The back key's step: an open window closes first (settings before the dog window), else home.</summary>
    public void OnClickQuit()
    {
        if (IsOpen(SettingWindow)) { OnClickSettingWindowClose(); return; }
        if (IsOpen(DogWindow)) { OnClickDogWindowClose(); return; }
        if (AndroidSystemControl.IsAndroid) GoHome();
    }

    void GoHome()
    {
        if (bLeaving || MySceneManager == null || MySceneManager.IsFading) return;
        bLeaving = true;
        MySceneManager.ShowMainScene();
    }

    protected override void Update()
    {
        // The key is read as held; a press that goes down and up within one frame still counts.
        var input = Host.Input;
        if (!AndroidSystemControl.IsAndroid || !(input.BackHeld || input.BackDownThisFrame)) return;
        var now = Host.Clock.UnscaledTime;
        if (now <= GPManager.LastBackBtnClickTime + GPManager.BackKeyDebounce) return;
        GPManager.LastBackBtnClickTime = now;
        // On the way out the next screen answers the key.
        if (bLeaving || MySceneManager?.IsFading == true) return;
        OnClickQuit();
    }

    public void ShowTip()
    {
        if (TipText != null) TipText.Text = GetLocaleText(RandomTip());
        TipPanelTP?.ResetToBeginning(); TipPanelTP?.PlayForward();
        TipPanelTA?.ResetToBeginning(); TipPanelTA?.PlayForward();
        TipPanel?.SetActive(true);
    }

    public void CloseTip() => TipPanelTA?.PlayReverse();

    public void HideTip()
    {
        CancelInvoke(nameof(CloseTip));
        CancelInvoke(nameof(HideTip));
        TipPanel?.SetActive(false);
    }

    public bool IsAlramShown => AlramWindow?.ActiveSelf == true;

    /// <summary>Shows a toast; a new one replaces the shown one. A message raised while the app is paused is
    /// dropped: the garden never shows it later.</summary>
    public void OnClickShowAlram(string AlramText, string AlramIcon, string AlramIconText)
    {
        if (bPaused)
        {
            (PreservedAlramMessage, PreservedAlramMessageIcon, PreservedAlramMessageIconText) = (AlramText, AlramIcon, AlramIconText);
            return;
        }
        PreservedAlramMessage = PreservedAlramMessageIcon = PreservedAlramMessageIconText = "";
        Toast.FillIcon(AlramWindowText, AlramWindowIcon, AlramWindowIconText, AlramIcon, AlramIconText);
        UpdateValueWindow();
        InitMotions(false);
        if (AlramWindowText != null) AlramWindowText.Text = AlramText;
        CancelInvoke(nameof(CloseAlram));
        CancelInvoke(nameof(HideAlram));
        Invoke(nameof(HideAlram), AlramHide);
        Invoke(nameof(CloseAlram), AlramFade);
        Toast.PlayIn(AlramWindow, AlramWindowTP, AlramWindowTA);
    }

    public void CloseAlram() => AlramWindowTA?.PlayReverse();

    public void HideAlram()
    {
        CancelInvoke(nameof(CloseAlram));
        CancelInvoke(nameof(HideAlram));
        AlramWindow?.SetActive(false);
    }

    public void OnApplicationPause(bool paused) => bPaused = paused;
}
