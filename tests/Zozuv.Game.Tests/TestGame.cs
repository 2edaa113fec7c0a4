using Zozuv.Engine.Hosting;
using Zozuv.Engine.Platform;
using Zozuv.Engine.Storage;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Tests;

/// <summary>The real game on the headless host.</summary>
public sealed class TestGame
{
    public HeadlessHost Host { get; }
    public MemoryPreferenceStore Store { get; }

    TestGame(HeadlessHost host, MemoryPreferenceStore store) { Host = host; Store = store; }

    /// <summary>A host with the game's scenes registered; <paramref name="before"/> may seed stored values
    /// (through the protected store) before "Main_new" is built; <paramref name="dev"/> is the --dev switch.
    /// The hub's tutorials take every press but their target's, so they are stored as done unless
    /// <paramref name="hubTutorials"/> asks for them.</summary>
    public static TestGame Boot(Action<HeadlessHost>? before = null, MemoryPreferenceStore? store = null, DateTime? localStart = null,
        bool dev = false, bool hubTutorials = false)
    {
        store ??= new MemoryPreferenceStore();
        var host = HeadlessHost.Create(store, localStart, dev: dev);
        if (!hubTutorials)
            for (var id = ZVTutorialWindow.TutoBigDogPower; id <= ZVTutorialWindow.TutoAvatar; id++)
                Seed(ZVTutorialWindow.GetSavePrefStateName(id), 1);
        before?.Invoke(host);
        GameApp.Boot(host);
        return new TestGame(host, store);
    }

    public ZVSceneManager SceneManager => Host.Require("ZVSceneManager").GetComponent<ZVSceneManager>()!;
    public LocalGamesService Games => (LocalGamesService)Host.Platform.Games;

    /// <summary>Runs frames until the given screen is shown and its fade has ended.</summary>
    public void WaitForScreen(string screen, int maxFrames = 600) =>
        Host.RunUntil(() => SceneManager.ActiveScreen == screen && !SceneManager.IsFading, maxFrames, $"show {screen}");

    public static void Seed(string key, int value) => SecurityPrefs.SetInt(key, value);

    public const string PlayButton = "MainUI/HubScreen/ButtonWindow/PlayBtn", LevelOneButton = "MainUI/HubScreen/ButtonWindow/LevelOneBtn";

    public MainScene Hub => Host.Require("MainScene").GetComponent<MainScene>()!;

    /// <summary>Taps the centre of the active widget at an object path, as a player's finger would.</summary>
    public void TapObject(string path)
    {
        var at = Script.WidgetCentre(Host, path) ?? throw new InvalidOperationException($"no active widget at {path}");
        Host.Tap(at.X, at.Y);
    }

    /// <summary>Goes through the running hub tutorial the way a player does: presses each highlighted button in
    /// turn (at most <paramref name="maxPhases"/>), then closes its reward box and, with the back key, the
    /// windows its buttons opened (the dog window and those above it).</summary>
    public void PassHubTutorial(int maxPhases = 10)
    {
        var tutorial = Hub.MyTutorialWindow!;
        var openBefore = Hub.OpenWindowNames().Count();
        for (var i = 0; i < maxPhases && tutorial.IsRunning; i++)
        {
            var at = UICamera.UIToScreen(tutorial.TutoButton?.HitWidget?.UICenter
                ?? throw new InvalidOperationException($"tutorial {tutorial.CurrentTutoID} phase {tutorial.CurrentTutoPhase} shows no button"));
            Host.Tap(at.X, at.Y);
            Host.Advance(0.5f);
        }
        if (tutorial.IsRunning) throw new InvalidOperationException($"tutorial {tutorial.CurrentTutoID} still runs after {maxPhases} presses");
        if (Hub.MyRewardWindow?.IsOpen == true) { TapObject("MainUI/RewardWindow/Body/ContinueBtn"); Host.Advance(0.5f); }
        for (var i = 0; i < 5 && Hub.OpenWindowNames().Count() > openBefore; i++) { Host.PressBack(); Host.Advance(0.5f); }
    }

    public const string StageSelectStartButton = "StageSelectUI/StageSelectScreen/StartBtn";

    /// <summary>Starts a run the way a player does: the hub's level-one button (no ticket needed), or its Play
    /// button to the stage-select screen and its start button (a run from the selected stage for a ticket),
    /// then the stage's fade.</summary>
    public void StartRunFromHub(bool withTicket = false)
    {
        WaitForScreen("Main");
        TapObject(withTicket ? PlayButton : LevelOneButton);
        if (withTicket)
        {
            WaitForScreen("StageSelect");
            TapObject(StageSelectStartButton);
        }
        WaitForScreen("Game");
    }
}
