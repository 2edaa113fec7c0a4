using Zozuv.Game.Data;
using Zozuv.Game.Shell;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Hub;

// Game starts in their modes, the dog switch, the screen changes and the focus step.
public sealed partial class MainScene
{
    public const float ShopSecondDogDelay = 0.2f;

    /// <summary>Set once a start or a screen change has been asked for, until the hub is built again. While
    /// the fade runs the old screen stays live: without it a double tap spent two tickets for one run.</summary>
    bool bLeaving;

    // Once another screen shows, the hub's objects are off: starts asked for from that screen (the stage-select
    // screen's start button) are taken again.
    protected override void OnDisable() => bLeaving = false;

    /// <summary>True while the hub takes start and navigation presses.</summary>
    public bool CanLeave => !bLeaving && MySceneManager?.IsFading != true;

    /// <summary>Starts a run in the given mode (stored, then the start step).</summary>
    public void StartGame(int mod)
    {
        if (!CanLeave) return;
        GameScript.SetGameMode(mod);
        ExecuteStartGame();
    }

    public void OnClickGameStartLevelOne() => StartGame(GameScript.GameMode_LevelOne);

    /// <summary>Starts a run from the selected stage for one ticket. With no ticket the run is refused and the
    /// ticket window offers one.</summary>
    public void OnClickGameStartLevelContinue()
    {
        if (!CanLeave) return;
        if (ZVTicketManager.GetTicket() <= 0)
        {
            if (MySceneManager?.ActiveScreen == "Main") ShowQuestionTicketWindow();
            return;
        }
        MyTicketManager?.AddTicket(-1, false);
        StartGame(GameScript.GameMode_Continue);
    }

    public void OnClickGameStartEvent() => StartGame(GameScript.GameMode_Event);

    /// <summary>Replays a story episode (100 .. 400) from the collection; it returns to the hub at its end.</summary>
    public void StartStoryMode(int Stage)
    {
        if (!CanLeave) return;
        SecurityPrefs.SetInt(StoreKeys.StoryFromHub, 1);
        GameScript.SetGameMode(Stage);
        ExecuteStartGame();
    }

    void ExecuteStartGame()
    {
        bLeaving = true;
        Host.RequestFullCollection();
        Host.Clock.TimeScale = 1f;
        CloseWindows();
        MySceneManager?.ShowGameScene();
    }

    public void OnClickStageSelectWindow()
    {
        if (!CanLeave) return;
        // Until the stage-select screen is built, its start button's work is done here: a run from the
        // selected stage for one ticket.
        if (MySceneManager?.InitStageSelect == null) { OnClickGameStartLevelContinue(); return; }
        bLeaving = true;
        MySceneManager.ShowStageSelectScene();
    }

    public void OnClickLogo()
    {
        if (!CanLeave) return;
        bLeaving = true;
        Host.RequestFullCollection();
        Host.Clock.TimeScale = 1f;
        CloseWindows();
        MySceneManager?.ShowLogoScene();
    }

    /// <summary>Selects big dog <paramref name="idx"/> (0 or 1) as the played dog.</summary>
    public void SetDog(int idx)
    {
        if (idx == SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0)) return;
        SecurityPrefs.SetInt(StoreKeys.PlayedDog, idx);
        InitBigDog(idx);
        InitLocalize();
        UpdateValueRelated();
    }

    /// <summary>Sets the big dog on <see cref="MyDog"/> up as dog <paramref name="dog"/>.</summary>
    void InitBigDog(int dog) => MyDog?.GetComponent<Dogs.MainDog>()?.InitDog(dog);

    public void OnClickDogLucky() => SetDog(0);

    /// <summary>Plays the second dog when owned; otherwise opens the shop at its offer.</summary>
    public void OnClickDogLack()
    {
        if (SecurityPrefs.GetInt(StoreKeys.RodiOwned, 0) == OwnedMark) { SetDog(1); return; }
        OnClickShopWindow();
        CancelInvoke(nameof(OnClickShopTapTwo));
        Invoke(nameof(OnClickShopTapTwo), ShopSecondDogDelay);
    }

    /// <summary>The app regained the focus: the services object is made sure of and the scroll views refreshed.</summary>
    public void OnApplicationFocus(bool focus)
    {
        if (!focus) return;
        GPManager.Instance.Init();
        UpdateScrollView(ShopWindowBackground);
        UpdateScrollView(MyInfoWindowScrollViewAchievement);
        UpdateScrollView(MyInfoWindowScrollViewAlbum);
        UpdateScrollView(MyInfoWindowScrollViewCollection);
    }
}
