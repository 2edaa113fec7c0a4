using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Game.Data;

namespace Zozuv.Game.Shell;

/// <summary>Owns the eleven screen objects and the black fade panel of "Main_new": runs the start-up in its first
/// frame and performs every screen change (fade to black, exactly one screen active, fade back, the screen's
/// initialiser). No other component activates or deactivates the screen objects.</summary>
public sealed partial class ZVSceneManager : Component
{
    /// <summary>A sign-in that never answers still reaches a screen after this long.</summary>
    public const float LoginTimeout = 10f;

    public float SceneTransitionTime = 0.5f;
    public GameObject? MyMainScene, MyMainUI, MyGameScene, MyGameUI, MyGardenScene, MyGardenUI,
        MyLogoScene, MyLogoUI, MyBasketScene, MyStageSelectScene, MyStageSelectUI;
    public BlackPanel? SceneChangeBlack;
    public GameData? MyGameData;
    public LogoScene? MyLogoSceneComp;
    public SoundManager? MySoundManager;

    // Screen initialisers; each screen's assembly hands its own in.
    public Action? InitMain, InitGame, InitStageSelect;
    /// <summary>Says early which big pictures the game screen opens with (its first level's background), so
    /// they are ready by the time the fade has run.</summary>
    public Action? PrepareGame;

    bool started;
    bool loginAnswered;
    bool shownAny;

    IEnumerable<GameObject?> ScreenObjects => new[]
    {
        MyMainScene, MyMainUI, MyGameScene, MyGameUI, MyGardenScene, MyGardenUI,
        MyLogoScene, MyLogoUI, MyBasketScene, MyStageSelectScene, MyStageSelectUI,
    };

    /// <summary>The name of the screen whose objects are active, for scripts and tests.</summary>
    public string? ActiveScreen { get; private set; }

    protected override void Update()
    {
        if (started) return;
        started = true;
        StartUp();
    }

    void StartUp()
    {
        // The repairs, the language and the start's own save at the end write the store once between them.
        using var saves = SecurityPrefs.BatchSaves();
        DeactiveAll();
        Host.Log.DebugEnabled = false;
        if (MyGameData != null)
        {
            SecurityPrefs.RecoverDataVer1(MyGameData);
            Achievement.CalcTotalStar(MyGameData);
        }
        SecurityPrefs.SetInt(StoreKeys.StoryFromHub, 0);
        Host.Clock.TimeScale = 1f;
        GPManager.LastBackBtnClickTime = 0;
        GPManager.SetDefaultLang();
        Host.Clock.TargetFrameRate = 60;

        Invoke(nameof(DelayInitADManager), 10f);
        Invoke(nameof(CheckAD), 20f);
        // The desktop has no consent form to show: the update reports at once and adverts start.
        OnConsentInfoUpdated(null);

        GPManager.Instance.Init();
        MyLogoSceneComp = MyLogoScene?.GetComponent<LogoScene>();

        if ((SecurityPrefs.GetInt(StoreKeys.OpeningState, 0) & ~2) == 0) LoginComplete(true);
        else
        {
            Invoke(nameof(LoginTimedOut), LoginTimeout);
            GPManager.Login(LoginComplete, silent: true);
        }
        SecurityPrefs.Save();
    }

    public void LoginComplete(bool result)
    {
        if (loginAnswered) return; // a late answer after the time-out changes nothing
        loginAnswered = true;
        CancelInvoke(nameof(LoginTimedOut));
        if ((SecurityPrefs.GetInt(StoreKeys.OpeningState, 0) & ~2) == 0) ShowLogoScene();
        else ShowMainScene();
    }

    public void LoginTimedOut()
    {
        Host.Log.Warn("The games service did not answer the sign-in; carrying on signed out.");
        LoginComplete(false);
    }

    public void OnConsentInfoUpdated(string? error) => ADManager.Instance.Init();

    public void DelayInitADManager() => ADManager.Existing?.Init();

    public void CheckAD()
    {
        CancelInvoke(nameof(CheckAD));
        Invoke(nameof(CheckAD), 10f);
        var ads = ADManager.Existing;
        if (ads != null && !ads.bADRewardStarted) ads.LoadRewardedAd();
    }

    public void DeactiveAll()
    {
        foreach (var go in ScreenObjects) go?.SetActive(false);
        ActiveScreen = null;
    }

    public void ShowMainScene() => Show(ActiveMainScene, MyMainScene, MyMainUI);
    public void ShowGameScene()
    {
        PrepareGame?.Invoke();
        Show(ActiveGameScene, MyGameScene, MyGameUI);
    }
    public void ShowGardenScene() => Show(ActiveGargenScene, MyGardenScene, MyGardenUI);
    public void ShowLogoScene() => Show(ActiveLogoScene, MyLogoScene, MyLogoUI);
    public void ShowStageSelectScene() => Show(ActiveStageSelectScene, MyStageSelectScene, MyStageSelectUI);
    public void ShowBasketScene() => Show(ActiveBasketScene, MyMainUI, MyBasketScene);

    /// <summary>The coming screen's art starts loading while the fade to black runs, so it is ready when the
    /// screen shows. Before any screen has shown the window is already black under the start curtain: there
    /// is nothing to fade, and the screen is built at once.</summary>
    void Show(Action activate, params GameObject?[] screen)
    {
        var later = SpriteNames.Collect(screen, out var shown);
        Host.Art.Preload(shown, later);
        if (shownAny || seq != null) { PlayBlackFadeIn(activate); return; }
        SceneChangeBlack?.GameObject.SetActive(true);
        SetAlpha(1);
        activate();
    }

    void Activate(string screen, params GameObject?[] objects)
    {
        DeactiveAll();
        foreach (var go in objects) go?.SetActive(true);
        ActiveScreen = screen;
        shownAny = true;
    }

    void ActiveMainScene()
    {
        Activate("Main", MyMainScene, MyMainUI);
        InitMain?.Invoke();
        PlayBlackFadeOut();
    }

    void ActiveGameScene()
    {
        Activate("Game", MyGameScene, MyGameUI);
        PlayBlackFadeOut();
        InitGame?.Invoke();
    }

    void ActiveGargenScene()
    {
        Activate("Garden", MyGardenScene, MyGardenUI);
        PlayBlackFadeOut();
    }

    void ActiveLogoScene()
    {
        Activate("Logo", MyLogoScene, MyLogoUI);
        PlayBlackFadeOut();
        MyLogoSceneComp?.Init(this, MyGameData);
    }

    void ActiveStageSelectScene()
    {
        Activate("StageSelect", MyStageSelectScene, MyStageSelectUI);
        PlayBlackFadeOut();
        InitStageSelect?.Invoke();
    }

    void ActiveBasketScene()
    {
        Activate("Basket", MyMainUI, MyBasketScene);
        PlayBlackFadeOut();
        MyLogoSceneComp?.Init(this, MyGameData);
    }
}
