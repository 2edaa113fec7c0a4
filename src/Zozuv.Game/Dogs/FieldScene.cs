using System.Globalization;
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Dogs.Garden;
using Zozuv.Game.Kit;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Dogs;

/// <summary>The garden screen: the played big dog among the garden toys, a value bar, a settings window, a dog
/// window, tips, share buttons with a once-a-day bonus and a toast. It serves the garden's dog and toys as their
/// screen (sounds, effects, gem flights, texts, the open-window test). It sets itself up the first time it becomes
/// active; later showings refresh the dog, the toys and the values (FieldScene.Windows.cs, .Share.cs).</summary>
public sealed partial class FieldScene : Component, IFieldScene, IApplicationPauseHandler
{
    public ZVSceneManager? MySceneManager;
    /// <summary>The language in use.</summary>
    public int LangCode;

    /// <summary>The garden's big dog object, carrying a <see cref="MainDog"/>.</summary>
    public GameObject? MyDog;
    /// <summary>The side button bar, which slides aside while a window is open.</summary>
    public GameObject? ButtonWindow;
    public TweenPosition? ButtonWindowTP;
    public GameObject? SettingWindow;

    public GameData? MyGameData;
    public SoundManager? MySoundManager;
    public bool bPaused;

    // Value bar.
    public Label? CoinText, StarText, CouponText;
    public GameObject? GemPanel, GemIcon;
    public TweenScale? GemPanelTS;
    public TweenColor? GemPanelTC;

    /// <summary>The labels relabelled by <see cref="InitLocalize"/>: entry 0 the way home, entry 1 the dog button.</summary>
    public List<Label?> MainBtn = new();
    /// <summary>The garden toys, each carrying a <see cref="Motion"/>.</summary>
    public List<GameObject?> MotionList = new();
    /// <summary>Full-screen black that fades away as the garden first shows.</summary>
    public GameObject? Black;
    public TweenAlpha? BlackTA;

    public EffectManager? MyEffectManager;
    public UIEffectManager? MyUIEffectManager;

    public const float GemFlySound = 31, GemCountSound = 37;
    public const int FlyDepth = 25;
    public const float BlackFadeSeconds = 0.8f;

    /// <summary>True once the first activation's set-up has run.</summary>
    public bool IsSetUp { get; private set; }

    public MainDog? Dog => MyDog?.GetComponent<MainDog>();

    public string GetLocaleText(int TextIndex) => MyGameData?.GetLocaleText(LangCode, TextIndex) ?? "";

    public void PlaySfx(int idx, float NewFadeIn, float NewFadeOut, float Pitch, float Volume) =>
        MySoundManager?.PlaySfx(idx, NewFadeIn, NewFadeOut, Pitch, Volume);

    public void PlaySfx(int idx, float Pitch = 1, float Volume = 1) => PlaySfx(idx, 0, 0, Pitch, Volume);

    public GameObject? PlayEffect(int id, Vector3 EffectPos, Vector3 DestPos, Action<int>? EffectCompleted, float EffectScale, int EffectRot) =>
        MyEffectManager?.PlayEffect(id, EffectPos, DestPos, EffectCompleted, EffectScale, EffectRot);

    public void PlayUIEffect(int id, Vector3 EffectPos, Vector3 DestPos, int Depth, Action? EffectCompleted, float EffectScale, int EffectRot) =>
        MyUIEffectManager?.PlayEffect(id, EffectPos, DestPos, Depth, EffectCompleted, EffectScale, EffectRot);

    /// <summary>Gems fly from a UI point to the gem counter, which bounces and counts up as each arrives.</summary>
    public void PlayGemEffect(Vector3 StartPos, Vector3 DestPos, int Amount)
    {
        PlaySfx((int)GemFlySound, 2, 0.5f);
        for (var i = 0; i < Amount; i++) PlayUIEffect(UIEffectManager.Gem, StartPos, DestPos, FlyDepth, PlayGemPanel, 1, 0);
    }

    /// <summary>The UI point of the gem counter's icon, where flying gems land.</summary>
    public Vector3 GemIconPos => GemIcon?.Transform.Position ?? Vector3.Zero;

    public void PlayGemPanel()
    {
        if (GemPanel == null) return;
        GemCounter.Bounce(GemPanelTS, GemPanelTC);
        var smooth = CouponText?.GameObject.GetComponent<UILabel_SmoothValue>();
        if (smooth == null || CouponText == null) return;
        var shown = UILabel_SmoothValue.TryParseShown(CouponText.Text, out var s) ? (int)Math.Clamp(s, 0, int.MaxValue) : 0;
        if (smooth.PlaySmoothValue(shown, GPManager.GetGem(), 0, 0.3f)) PlaySfx((int)GemCountSound, 1, 0.5f);
    }

    public bool IsUIWindowActivated() => IsOpen(DogWindow) || IsOpen(SettingWindow);

    static bool IsOpen(GameObject? window) => window != null && window.ActiveSelf;

    /// <summary>The first activation's set-up.</summary>
    protected override void Start() => SetUp();

    void SetUp()
    {
        Host.Clock.TimeScale = 1f;
        GPManager.LastBackBtnClickTime = 0;
        LangCode = GPManager.SetDefaultLang();
        ADManager.Existing?.Init();
        InitSound();
        Host.Physics.Gravity = new Vector2(0, -300);
        MyEffectManager ??= GetComponent<EffectManager>();
        MyEffectManager?.Init();
        MyUIEffectManager?.Init();
        Dog?.InitDog(SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0));
        shownDog = SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0);
        SettingWindow?.SetActive(false);
        DogWindow?.SetActive(false);
        PlayBlackFade(true);
        InitMotions(true);
        if (GemPanel != null)
        {
            GemPanelTS = GemPanel.GetComponent<TweenScale>();
            GemPanelTC = GemPanel.GetComponent<TweenColor>();
        }
        InitLocalize();
        if (ButtonWindow != null && ButtonWindowTP != null)
        {
            var at = ButtonWindow.Transform.LocalPosition;
            ButtonWindowTP.From = new Vector3(at.X, at.Y, 0);
            ButtonWindowTP.To = new Vector3(at.X + 150, at.Y, 0);
        }
        UpdateValueWindow();
        InitMotions(false);
        CancelInvoke(nameof(ShowTip));
        CancelInvoke(nameof(CloseTip));
        CancelInvoke(nameof(HideTip));
        Invoke(nameof(ShowTip), 1f);
        Invoke(nameof(HideTip), 4f);
        Invoke(nameof(CloseTip), 3.7f);
        IsSetUp = true;
    }

    /// <summary>The music (hub and garden track) and the switch icons of the settings window.</summary>
    public void InitSound()
    {
        if (MySoundManager == null) return;
        var music = SoundManager.IsBGMOn();
        if (music) MySoundManager.PlayBGM(1, 0.4f);
        if (SettingWindowBGMIcon != null) SettingWindowBGMIcon.SpriteName = music ? "musicon" : "musicoff";
        if (SettingWindowSoundIcon != null) SettingWindowSoundIcon.SpriteName = SoundManager.IsSoundEffectOn() ? "soundon" : "soundoff";
    }

    public void PlayBlackFade(bool FadeIn)
    {
        if (Black == null) return;
        Black.SetActive(true);
        BlackTA ??= Black.GetComponent<TweenAlpha>() ?? Black.AddComponent<TweenAlpha>();
        BlackTA.ClearOnFinished();
        if (FadeIn)
        {
            (BlackTA.Duration, BlackTA.From, BlackTA.To) = (BlackFadeSeconds, 1, 0);
            BlackTA.SetOnFinished(() => Black.SetActive(false));
        }
        else (BlackTA.Duration, BlackTA.From, BlackTA.To) = (0.4f, 0, 1);
        BlackTA.ResetToBeginning();
        BlackTA.PlayForward();
    }

    /// <summary>Every toy shows itself for the stored played dog and its gem marker; with <paramref name="bChangedDog"/>
    /// each also returns to its start.</summary>
    public void InitMotions(bool bChangedDog)
    {
        var dog = SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0);
        foreach (var go in MotionList)
            go?.GetComponent<Motion>()?.Init(dog, bChangedDog, false);
    }

    public void UpdateValueRelated()
    {
        UpdateValueWindow();
        InitMotions(false);
    }

    public void UpdateValueWindow()
    {
        if (CoinText != null) CoinText.Text = SecurityPrefs.GetInt(StoreKeys.Gold, 0).ToString("#,##0", CultureInfo.InvariantCulture);
        if (StarText != null) StarText.Text = SecurityPrefs.GetInt(StoreKeys.StarTotal, 0).ToString(CultureInfo.InvariantCulture);
        if (CouponText != null) CouponText.Text = GPManager.GetGem().ToString(CultureInfo.InvariantCulture);
        var shareDue = GPManager.CheckFreeDate(StoreKeys.FirstShareGemDate);
        foreach (var marker in new[] { ShareGemBounsIcon_Facebook, ShareGemBounsIcon_Twitter, ShareGemBounsIcon_Common })
            marker?.SetActive(shareDue);
    }

    static readonly Dictionary<int, string> LanguageMarks = new() { [0] = "A", [1] = "ㅎ", [2] = "あ", [3] = "中文" };

    public void InitLocalize()
    {
        if (MainBtn.Count > 0 && MainBtn[0] is { } home) home.Text = GetLocaleText(TextHome);
        if (MainBtn.Count > 1 && MainBtn[1] is { } dogs) dogs.Text = GetLocaleText(TextDogs);
        SetText(SettingWindowTitle, TextSettings);
        SetText(SettingWindowLanguageText, TextLanguage);
        if (SettingWindowLanguageValueText != null && LanguageMarks.TryGetValue(LangCode, out var mark)) SettingWindowLanguageValueText.Text = mark;
        SetText(SettingWindowSoundText, TextSound);
        SetText(SettingWindowBGMText, TextMusic);
        SetText(DogWindowTitle, TextDogs);
        SetText(DogWindowDesc, TextDogWindowDesc);
        SetText(DogWindowLuckyText, TextLuckyName);
        SetText(DogWindowLackText, TextLackName);
        SetText(DogWindowLackLockText, TextLocked);
        if (TipText != null) TipText.Text = GetLocaleText(RandomTip());
    }

    void SetText(Label? label, int text)
    {
        if (label != null) label.Text = GetLocaleText(text);
    }

    int RandomTip() => Host.Random.Next(2) == 0 ? TextTipOne : TextTipTwo;

    // Texts. The dog button and the dog window's title read "Dogs", as the hub's dog button does.
    public const int TextHome = 69, TextDogs = 109, TextSettings = 56, TextSound = 57, TextMusic = 58, TextLanguage = 59;
    public const int TextDogWindowDesc = 129, TextLuckyName = 130, TextLackName = 131, TextLocked = 133;
    public const int TextTipOne = 183, TextTipTwo = 184;
}
