using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Physics;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Scenes;

/// <summary>Assembles "Main_new": the managers, the eleven screen objects and the black fade panel. Each
/// screen's own objects are built by its assembly.</summary>
public static class MainNewAssembly
{
    public static void Build(Scene scene)
    {
        var host = scene.Host!;
        var dataObject = new GameObject("GameData", scene: scene);
        var data = dataObject.AddComponent<GameData>();
        data.Assign(GameDataLoader.LoadShared(host.Content));

        var sound = SoundManager.Create(scene, Shell.Sounds.SoundBank.EffectFileNames, Shell.Sounds.SoundBank.MusicFileNames);

        GameObject Screen(string name) => new(name, scene: scene);
        var managerObject = new GameObject("ZVSceneManager", scene: scene);
        var black = new GameObject("SceneChangeBlack", scene: scene).AddComponent<BlackPanel>();
        black.GameObject.SetActive(false);

        var mainScene = Screen("MainScene");
        var mainUI = Screen("MainUI");
        mainUI.AddComponent<Engine.UI.UIRoot>();
        var hub = mainScene.AddComponent<MainScene>();
        hub.MyGameData = data;
        hub.MySoundManager = sound;
        var gameScene = Screen("GameScene");
        var gameUI = Screen("GameUI");
        var gardenScene = Screen("GardenScene");
        var gardenUI = Screen("GardenUI");
        var logoScene = Screen("LogoScene");
        var logoUI = Screen("LogoUI");
        logoUI.AddComponent<Engine.UI.UIRoot>();
        var basketScene = Screen("BasketScene");
        var stageSelectScene = Screen("StageSelectScene");
        var stageSelectUI = Screen("StageSelectUI");
        foreach (var go in new[] { mainScene, mainUI, gameScene, gameUI, gardenScene, gardenUI, logoScene, logoUI, basketScene, stageSelectScene, stageSelectUI })
            go.SetActive(false);

        var manager = managerObject.AddComponent<ZVSceneManager>();
        manager.MyMainScene = mainScene; manager.MyMainUI = mainUI;
        manager.MyGameScene = gameScene; manager.MyGameUI = gameUI;
        manager.MyGardenScene = gardenScene; manager.MyGardenUI = gardenUI;
        manager.MyLogoScene = logoScene; manager.MyLogoUI = logoUI;
        manager.MyBasketScene = basketScene;
        manager.MyStageSelectScene = stageSelectScene; manager.MyStageSelectUI = stageSelectUI;
        manager.SceneChangeBlack = black;
        new GameObject("StartCurtain", scene: scene).AddComponent<StartCurtain>().Manager = manager;
        manager.MyGameData = data;
        manager.MySoundManager = sound;
        manager.InitMain = hub.InitMain;
        hub.MySceneManager = manager;

        var quests = new GameObject("ZVQuestManager", scene: scene).AddComponent<ZVQuestManager>();
        quests.Assign(ZVQuestTable.Load(host.Content));
        hub.MyQuestManager = quests;
        var refs = new SceneRefs { GameData = data, SceneManager = manager, SoundManager = sound, MainScene = hub, QuestManager = quests };
        var stage = StageAssembly.Build(refs, gameScene, gameUI);
        manager.InitGame = stage.InitGame;
        manager.PrepareGame = stage.PrepareStart;
        var tickets = new GameObject("ZVTicketManager", scene: scene).AddComponent<ZVTicketManager>();
        HubAssembly.Build(refs, mainScene, mainUI, tickets);
        manager.InitStageSelect = StageSelectAssembly.Build(refs, stageSelectScene, stageSelectUI, tickets).InitStageSelectWindow;
        var yard = YardAssembly.Build(refs, mainScene, mainUI);
        BasketAssembly.Build(refs, basketScene, yard);
        BuildOpening(refs, logoScene, logoUI);
        GardenAssembly.Build(refs, gardenScene, gardenUI);

        if (host.Options.DevMode)
        {
            var dev = DevMenu.Build(scene);
            dev.AddScreen("Kit screen", parent => Kit.KitDemo.Build(parent.GameObject, id => data.GetLocaleText(hub.LangCode, id), DevMenu.ScreenDepth));
            dev.AddScreen("Skeleton viewer", parent => Kit.SkeletonViewer.Build(parent), shade: false);
            // Straight into a run from any screen, so later levels can be checked without playing up to them.
            void Run(int mode) { dev.CloseScreen(); Stage.GameScript.SetGameMode(mode); manager.ShowGameScene(); }
            dev.AddEntry("Run from level 1", () => Run(Stage.GameScript.GameMode_LevelOne));
            dev.AddEntry("Run at the first boss", () =>
            {
                SecurityPrefs.SetInt(SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0) == 1 ? StoreKeys.LackSelectedStage : StoreKeys.LuckySelectedStage, 10);
                Run(Stage.GameScript.GameMode_Continue);
            });
            dev.AddEntry("Event run", () => Run(Stage.GameScript.GameMode_Event));
            // Replays the episodes the hub can replay (those from level 100 on) one after another, each started
            // as the hub starts it and so back to the hub at its end, without playing up to its level.
            var replayable = Stage.GameScript.StoryLevels.Where(l => l >= 100).ToArray();
            var episode = 0;
            dev.AddEntry("Story episode", () =>
            {
                var level = replayable[episode++ % replayable.Length];
                SecurityPrefs.SetInt(StoreKeys.StoryFromHub, 1);
                Run(level);
            });
            // Each press starts at the next later boss (20, 30 ... 100, then 20 again), so every boss look can be checked.
            var laterBoss = 10;
            dev.AddEntry("Run at a later boss", () =>
            {
                laterBoss = laterBoss >= 100 ? 20 : laterBoss + 10;
                SecurityPrefs.SetInt(SecurityPrefs.GetInt("Dog", 0) == 1 ? "SelectStageLack" : "SelectStageLucky", laterBoss);
                Run(Stage.GameScript.GameMode_Continue);
            });
            // Until the shop's rows exist: the real random purchase, question window and all.
            dev.AddEntry("Buy a random little dog", hub.OnClickShopLittleDog);
        }
        host.Camera.Position = Camera2D.Home;
        GameAutomation.Attach(host, () => manager.ActiveScreen, hub);
    }

    // The picture story's frames: where each picture sits (UI space, y up) and how big it is drawn. The
    // sliding pictures (9 .. 17) sit at y 0, where their slides keep them.
    static readonly (int X, int Y, int W, int H)[] OpeningLayout =
    [
        (0, 0, 1136, 640), (180, -140, 460, 300), (-290, -110, 520, 380), (330, 150, 380, 320),
        (150, 110, 660, 360), (180, -140, 460, 300), (-300, 60, 420, 420), (300, 60, 420, 420),
        (0, -170, 460, 260), (0, 0, 1136, 640), (0, 0, 1136, 640), (0, 0, 1136, 640),
        (0, 0, 1136, 640), (-284, 0, 568, 640), (284, 0, 568, 640), (0, 0, 1136, 640),
        (0, 0, 1136, 640), (0, 0, 1136, 640),
    ];

    static void BuildOpening(SceneRefs refs, GameObject logoScene, GameObject logoUI)
    {
        var logo = logoScene.AddComponent<LogoScene>();
        logo.MySceneManager = refs.SceneManager;
        logo.MyGameData = refs.GameData;
        logo.Shake = logoScene.AddComponent<Kit.CamShake>();
        var ui = logoUI.Transform;

        var back = UIBuild.Panel(ui, "OpeningBack", 0);
        UIBuild.Rect(back.Transform, "Fill", (int)DrawList.Width + 120, (int)DrawList.Height + 120, Color.FromHex("#3b3560"));
        var panel = UIBuild.Panel(ui, "OpeningPanel", 10);
        logo.OpeningPanel = panel.GameObject;
        for (var i = 0; i < OpeningLayout.Length; i++)
        {
            var (x, y, w, h) = OpeningLayout[i];
            var name = $"opening_{i:00}";
            var picture = UIBuild.Sprite(panel.Transform, name, name, w, h, i, new Vector2(x, y)).GameObject;
            // Only the first picture shows as the opening starts (each later one fades in on a tap): the rest are
            // built hidden, so the first start makes the first picture before the others instead of among them.
            picture.SetActive(i == 0);
            logo.OpeningList.Add(picture);
        }

        var chrome = UIBuild.Panel(ui, "OpeningChrome", 20);
        var skip = UIBuild.Button(chrome.Transform, "SkipBtn", "kit_button", 180, 70, logo.OnClickSkip, 1, new Vector2(450, 268),
            caption: "", fontSize: 28, captionColor: Color.FromHex("#3b3560"));
        logo.SkipBtn = skip.GameObject;
        logo.SkipText = skip.GameObject.GetComponentInChildren<Label>(includeInactive: true);

        // The arrow bobs at the bottom right, where a thumb rests, and drops in as it shows.
        var arrowAt = new Vector2(490, -215);
        var arrow = UIBuild.Node(chrome.Transform, "Arrow", arrowAt);
        var bob = UIBuild.Tween<TweenPosition>(UIBuild.Sprite(arrow.Transform, "Bob", "kit_arrow", 56, 68, 2).GameObject, 0.45f, UITweenMethod.EaseInOut);
        bob.From = new Vector3(0, 14, 0);
        bob.To = Vector3.Zero;
        bob.Style = UITweenStyle.PingPong;
        bob.PlayForward();
        arrow.AddComponent<Widget>().Width = 56;
        var drop = UIBuild.Tween<TweenPosition>(arrow, 0.3f, UITweenMethod.EaseOut);
        drop.From = new Vector3(arrowAt.X, arrowAt.Y + 40, 0);
        drop.To = new Vector3(arrowAt, 0);
        UIBuild.Tween<TweenAlpha>(arrow, 0.3f).From = 0;
        arrow.AddComponent<Kit.UIArrow>();
        arrow.SetActive(false);
        logo.Arrow = arrow;

        // The message window slides in from the right to its rest just under the top edge.
        var lane = UIBuild.Node(ui, "AlramLane", new Vector2(0, 190));
        var alram = UIBuild.Panel(lane.Transform, "AlramWindow", 800);
        UIBuild.Rect(alram.Transform, "Back", 640, 68, Color.FromHex("#3b3560").WithAlpha(0.92f));
        logo.AlramWindowText = UIBuild.Label(alram.Transform, "Text", "", 28, 600, 56, 1, color: Color.FromHex("#fff4d6"));
        alram.GameObject.AddComponent<TweenPosition>();
        alram.GameObject.SetActive(false);
        logo.AlramWindow = alram.GameObject;
    }
}
