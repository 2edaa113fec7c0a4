using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Hub;

// The settings window: the music and effect switches, the seven languages, the games service's achievement and
// leaderboard screens, the rating link and the terms window inside it. Also the open and close steps that the
// settings, cloud-save, help and terms windows share.
public sealed partial class MainScene
{
    public const int HubTrack = 1;
    public const float HubMusicVolume = 0.4f;
    public const int TextSignInFirst = 14, TextThanksForRating = 21;
    public const int LanguageCount = 7, TermsLanguage = 1;

    public GameObject? MySoundManagerObj;
    public TweenPosition? SettingWindowTP;
    public TweenAlpha? SettingWindowTA;
    public Sprite? SettingWindowBGMIcon, SettingWindowSoundIcon;
    /// <summary>The terms window (inside the settings window) and the button that opens it, shown in Korean only.</summary>
    public GameObject? SettingWindowInAgreeWindow, SettingWindowInAgreeIcon;
    /// <summary>The rating button and where it sits alone or beside the terms button (set by the assembly), so the
    /// bottom row stays centred in every language.</summary>
    public GameObject? SettingWindowRateButton;
    public float SettingWindowRateAlone, SettingWindowRateBesideTerms;
    public TweenPosition? SettingWindowInAgreeWindowTP;
    /// <summary>The language buttons by code: EN, KR, JP, ZA (Chinese), ES, PT, FR.</summary>
    public readonly List<Button?> SettingWindowLanguageButtons = new();
    public Color SettingWindowLanguageColor_Selected = Color.FromHex("#f2b84b");
    public Color SettingWindowLanguageColor_Deselected = Color.FromHex("#e9e6ff");
    /// <summary>The fixed labels of the settings, cloud-save, help and share windows with their text numbers,
    /// written again at every language change.</summary>
    public readonly List<(Label Label, int Text)> SettingWindowTexts = new();

    /// <summary>Finds the sound manager, starts the hub track when music is on and shows the switch icons.</summary>
    void InitSound()
    {
        if (MySoundManagerObj == null) return;
        MySoundManager = MySoundManagerObj.GetComponent<SoundManager>();
        var music = SoundManager.IsBGMOn();
        if (music) MySoundManager?.PlayBGM(HubTrack, HubMusicVolume);
        if (SettingWindowBGMIcon != null) SettingWindowBGMIcon.SpriteName = music ? "musicon" : "musicoff";
        if (SettingWindowSoundIcon != null) SettingWindowSoundIcon.SpriteName = SoundManager.IsSoundEffectOn() ? "soundon" : "soundoff";
    }

    public void OnClickSettingWindow()
    {
        if (Open(SettingWindow) || IsUIWindowActivated()) return;
        OpenHubWindow(SettingWindow, SettingWindowTP, SettingWindowTA);
    }

    public void OnClickSettingWindowClose() => CloseHubWindow(SettingWindow, HideSettingWindow, SettingWindowTP, SettingWindowTA);

    /// <summary>The closing tween's end: the window goes, and the terms window inside it with it.</summary>
    public void HideSettingWindow()
    {
        SettingWindowInAgreeWindow?.SetActive(false);
        SettingWindow?.SetActive(false);
    }

    /// <summary>A press turns the music off when it is on and on (the hub track) when it is off.</summary>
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

    /// <summary>Stores the language and writes every hub text again in it.</summary>
    public void ChangeLanguage(int NewLangCode)
    {
        if (NewLangCode < 0 || NewLangCode >= LanguageCount) return;
        LangCode = NewLangCode;
        SecurityPrefs.SetInt(StoreKeys.Language, NewLangCode);
        SecurityPrefs.Save();
        InitLocalize();
    }

    public void OnClickSettingLanguageEN() => ChangeLanguage(0);
    public void OnClickSettingLanguageKR() => ChangeLanguage(1);
    public void OnClickSettingLanguageJP() => ChangeLanguage(2);
    public void OnClickSettingLanguageZA() => ChangeLanguage(3);
    public void OnClickSettingLanguageES() => ChangeLanguage(4);
    public void OnClickSettingLanguagePT() => ChangeLanguage(5);
    public void OnClickSettingLanguageFR() => ChangeLanguage(6);

    /// <summary>The labels of these windows, the selected language's colour and the terms button.</summary>
    void LocalizeSettingWindows()
    {
        foreach (var (label, text) in SettingWindowTexts) label.Text = GetLocaleText(text);
        for (var code = 0; code < SettingWindowLanguageButtons.Count; code++)
        {
            if (SettingWindowLanguageButtons[code] is not { } button) continue;
            button.NormalColor = button.HoverColor = code == LangCode ? SettingWindowLanguageColor_Selected : SettingWindowLanguageColor_Deselected;
            button.IsEnabled = button.IsEnabled; // shows the new colour now
        }
        var terms = LangCode == TermsLanguage;
        SettingWindowInAgreeIcon?.SetActive(terms);
        if (SettingWindowRateButton != null)
        {
            var at = SettingWindowRateButton.Transform.LocalPosition;
            SettingWindowRateButton.Transform.LocalPosition = at with { X = terms ? SettingWindowRateBesideTerms : SettingWindowRateAlone };
        }
    }

    public void OnClickAgreeWindow()
    {
        if (SettingWindowInAgreeWindow == null) return;
        OpenHubWindow(SettingWindowInAgreeWindow, SettingWindowInAgreeWindowTP);
    }

    public void OnClickAgreeWindowClose() => CloseHubWindow(SettingWindowInAgreeWindow, HideAgreeWindow, SettingWindowInAgreeWindowTP);

    public void HideAgreeWindow() => SettingWindowInAgreeWindow?.SetActive(false);

    public void OnClickShowGPAchievementsUI() => ShowGamesScreen(GPManager.ShowAchievementsUI);
    public void OnClickShowGPLeaderboardUI() => ShowGamesScreen(GPManager.ShowLeaderboardUI);

    /// <summary>A games-service screen when signed in; otherwise a sign-in starts and the toast says why.</summary>
    void ShowGamesScreen(Action show)
    {
        if (GPManager.Authenticated) { show(); return; }
        GPManager.Login(null, false);
        OnClickShowAlram(GetLocaleText(TextSignInFirst), "", "");
    }

    /// <summary>Opens the store page once; after that the button does nothing.</summary>
    public void rateApp()
    {
        if (SecurityPrefs.GetInt(StoreKeys.Rated, 0) != 0) return;
        Host.Platform.Device.OpenUrl(GetAppLink(LangCode));
        SecurityPrefs.SetInt(StoreKeys.Rated, 1);
        SecurityPrefs.Save();
        UpdateValueRelated();
        OnClickShowAlram(GetLocaleText(TextThanksForRating), "", "");
        CloseQuestionWindow();
    }

    /// <summary>The app's store page; one page serves every language.</summary>
    public static string GetAppLink(int LanguageCode) => GPManager.StoreLink;

    /// <summary>Opens a hub window: its tweens forward with their finish lists emptied, the window shown.</summary>
    static void OpenHubWindow(GameObject? window, params UITweener?[] tweens)
    {
        if (window == null) return;
        foreach (var t in tweens)
        {
            if (t == null) continue;
            t.PlayForward();
            t.ClearOnFinished();
        }
        Gate(window).Closing = false;
        window.SetActive(true);
    }

    /// <summary>Closes an open hub window: its tweens backward, <paramref name="hide"/> when the first ends
    /// (at once without tweens). Until then its buttons take no presses.</summary>
    static void CloseHubWindow(GameObject? window, Action hide, params UITweener?[] tweens)
    {
        if (window == null || !Open(window)) return;
        UICamera.SelectedObject = null;
        UITweener? first = null;
        foreach (var t in tweens)
        {
            if (t == null) continue;
            t.PlayReverse();
            first ??= t;
        }
        if (first == null) { hide(); return; }
        first.SetOnFinished(hide);
        Gate(window).Closing = true;
    }

    static ClosingGate Gate(GameObject window) => window.GetComponent<ClosingGate>() ?? window.AddComponent<ClosingGate>();

    /// <summary>Refuses presses inside a window while its closing tween runs, so one press does one thing.</summary>
    sealed class ClosingGate : Component, IInputGate
    {
        public bool Closing;
        public bool AcceptsInput => !Closing;
        protected override void OnDisable() => Closing = false;
    }
}
