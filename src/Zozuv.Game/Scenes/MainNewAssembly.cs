using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Physics;
using Zozuv.Engine.Render;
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
        hub.MyToast = Toast.Build(mainUI.Transform);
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
        manager.MyGameData = data;
        manager.MySoundManager = sound;
        manager.InitMain = hub.InitMain;
        hub.MySceneManager = manager;

        var quests = new GameObject("ZVQuestManager", scene: scene).AddComponent<ZVQuestManager>();
        quests.Assign(ZVQuestTable.Load(host.Content));
        var refs = new SceneRefs { GameData = data, SceneManager = manager, SoundManager = sound, MainScene = hub, QuestManager = quests };
        var stage = StageAssembly.Build(refs, gameScene, gameUI);
        manager.InitGame = stage.InitGame;
        hub.StartRun ??= mode => { Stage.GameScript.SetGameMode(mode); manager.ShowGameScene(); };
        BuildHubStandIn(refs, mainScene);
        BuildOpeningStandIn(refs, logoScene, logoUI);

        if (host.Options.DevMode)
        {
            var dev = DevMenu.Build(scene);
            dev.AddScreen("Kit screen", parent => Kit.KitDemo.Build(parent.GameObject, id => data.GetLocaleText(hub.LangCode, id)));
            dev.AddScreen("Skeleton viewer", parent => Kit.SkeletonViewer.Build(parent), shade: false);
            // Straight into a run from any screen, so later levels can be checked without playing up to them.
            void Run(int mode) { dev.CloseScreen(); hub.StartRun?.Invoke(mode); }
            dev.AddEntry("Run from level 1", () => Run(Stage.GameScript.GameMode_LevelOne));
            dev.AddEntry("Run at the first boss", () =>
            {
                SecurityPrefs.SetInt(SecurityPrefs.GetInt("Dog", 0) == 1 ? "SelectStageLack" : "SelectStageLucky", 10);
                Run(Stage.GameScript.GameMode_Continue);
            });
            dev.AddEntry("Event run", () => Run(Stage.GameScript.GameMode_Event));
        }
        host.Camera.Position = Camera2D.Home;
        host.Automation.ScreenName = () => manager.ActiveScreen;
        host.Automation.SetValue = (key, value) =>
        {
            if (int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n)) SecurityPrefs.SetInt(key, n);
            else SecurityPrefs.SetString(key, value);
            SecurityPrefs.Save();
        };
    }

    static void Label(GameObject parent, string name, string text, Vector3 at, float size, string colour = "#3b3560")
    {
        var t = new GameObject(name, parent.Transform).AddComponent<TextRenderer>();
        t.Text = text;
        t.FontSize = size;
        t.Color = Color.FromHex(colour);
        t.Transform.Position = at;
    }

    static void Picture(GameObject parent, string name, string sprite, Vector3 at, float size, int order = 0)
    {
        var s = new GameObject(name, parent.Transform).AddComponent<SpriteRenderer>();
        s.SpriteName = sprite;
        s.Size = new Vector2(size, size);
        s.SortingOrder = order;
        s.Transform.Position = at;
    }

    // Until the hub and the opening are built, each is a title card: the whole screen is one tap target.
    static void BuildHubStandIn(SceneRefs refs, GameObject mainScene)
    {
        var tap = mainScene.AddComponent<BoxCollider2D>();
        tap.Size = new Vector2(DrawList.Width, DrawList.Height);
        mainScene.Transform.Position = new Vector3(480, 320, 0);
        Picture(mainScene, "Dog", "dog-face", new Vector3(480, 420, 0), 180);
        Label(mainScene, "Title", refs.GameData.GetLocaleText(0, 0), new Vector3(480, 270, 0), 48);
    }

    static void BuildOpeningStandIn(SceneRefs refs, GameObject logoScene, GameObject logoUI)
    {
        var logo = logoScene.AddComponent<LogoScene>();
        logo.MySceneManager = refs.SceneManager;
        logo.AlramWindow = Toast.Build(logoUI.Transform);
        var tap = logoScene.AddComponent<BoxCollider2D>();
        tap.Size = new Vector2(DrawList.Width, DrawList.Height);
        logoScene.Transform.Position = new Vector3(480, 320, 0);
        Picture(logoScene, "Zozuv", "dog", new Vector3(380, 380, 0), 200);
        Picture(logoScene, "Heart", "heart", new Vector3(560, 450, 0), 80);
        Label(logoScene, "Title", refs.GameData.GetLocaleText(0, 0), new Vector3(480, 200, 0), 52);
    }
}
