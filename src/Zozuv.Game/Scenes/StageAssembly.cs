using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Physics;
using Zozuv.Engine.Render;
using Zozuv.Game.Stage;
using Zozuv.Game.Stage.StandIns;

namespace Zozuv.Game.Scenes;

/// <summary>Assembles the stage screen: its world (background, dog, food and ghost pools, effects) and its
/// UI (gauges, numbers, combo, coin and angel panels), and wires them to the run's <see cref="GameScript"/>.</summary>
public static partial class StageAssembly
{
    public const int FoodPool = 10, GhostPool = 8, EffectPool = 32, NumberPool = 12;
    public static readonly Vector3 DogSpot = new(260, 200, 0);
    static readonly Color Night = Color.FromHex("#3b3560"), Cream = Color.FromHex("#fff4d6"), Honey = Color.FromHex("#f2b84b"),
        Berry = Color.FromHex("#e8577a"), Grass = Color.FromHex("#7cc36b");

    public static GameScript Build(SceneRefs refs, GameObject gameScene, GameObject gameUI)
    {
        var game = gameScene.AddComponent<GameScript>();
        game.MyGameData = refs.GameData;
        game.MySoundManager = refs.SoundManager;
        game.MySceneRefs = refs;
        game.DefaultHP = 1;
        game.SpawnPos = new Vector2(DogSpot.X + 800, DogSpot.Y);
        game.UIRoot = gameUI;

        BuildWorld(game, gameScene);
        BuildUi(game, gameUI);
        BuildEndRun(refs, game, gameScene, gameUI);
        return game;
    }

    static T Add<T>(Transform parent, string name, Vector3 at) where T : Component, new()
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        return go.AddComponent<T>();
    }

    static SpriteRenderer WorldSprite(Transform parent, string name, string sprite, Vector3 at, Vector2 size, int order)
    {
        var s = Add<SpriteRenderer>(parent, name, at);
        s.SpriteName = sprite;
        s.Size = size;
        s.SortingOrder = order;
        return s;
    }

    static void BuildWorld(GameScript game, GameObject scene)
    {
        var t = scene.Transform;
        game.BGSR = WorldSprite(t, "BG", "stage_bg_0", new Vector3(480, 320, 0), new Vector2(DrawList.Width, DrawList.Height), -100);
        game.BGSpriteList = Enumerable.Range(0, 8).Select(i => "stage_bg_" + i).ToArray();
        WorldSprite(t, "Ground", "stage_ground", new Vector3(480, 60, 0), new Vector2(DrawList.Width, 150), -90);
        WorldSprite(t, "DogSpot", "stage_dogspot", new Vector3(DogSpot.X, 122, 0), new Vector2(190, 46), -80);

        var dog = new GameObject("Dog", t);
        dog.Transform.Position = DogSpot;
        game.dog = dog;
        game.MyDogTrans = dog.Transform;
        game.SA = dog.AddComponent<SkeletonStandIn>();
        game.SA.Size = new Vector2(1.7f, 1.7f);
        game.SA.SortingOrder = 10;
        game.SA.FlipX = true;
        game.LuckySDA = "dog";
        game.LackSDA = "poodle";
        game.Alert = WorldSprite(dog.Transform, "Alert", "stage_alert", new Vector3(0.35f, 1.05f, 0), new Vector2(0.8f, 0.8f), 60).GameObject;

        game.MyCamShake = scene.AddComponent<CamShake>();
        game.MyEnemyDataContainer = scene.AddComponent<EnemyDataContainer>();
        game.MyEnemyDataContainer.EnemyDataList = GhostLooks();

        var foods = new GameObject("Foods", t);
        for (var i = 0; i < FoodPool; i++)
        {
            var go = new GameObject("Proj_" + i, foods.Transform);
            var body = go.AddComponent<Rigidbody2D>();
            body.Sleep();
            var sa = go.AddComponent<SkeletonStandIn>();
            sa.Size = new Vector2(62, 62);
            sa.SortingOrder = 30;
            go.AddComponent<ShadeStandIn>().Width = 54;
            var p = go.AddComponent<Projectile>();
            p.MyGame = game;
            go.SetActive(false);
            game.ProjList.Add(go);
            game.ProjCompList.Add(p);
        }

        var ghosts = new GameObject("Enemies", t);
        for (var i = 0; i < GhostPool; i++)
        {
            var go = new GameObject("Enemy_" + i, ghosts.Transform);
            var body = go.AddComponent<Rigidbody2D>();
            body.GravityScale = 0;
            body.Sleep();
            var sa = go.AddComponent<SkeletonStandIn>();
            sa.Size = new Vector2(1.25f, 1.25f);
            sa.SortingOrder = 20;
            go.AddComponent<ShadeStandIn>().Width = 90;
            var e = go.AddComponent<Enemy>();
            go.SetActive(false);
            game.EnemyList.Add(go);
            game.EnemyCompList.Add(e);
        }

        var effects = new GameObject("Effects", t);
        var manager = effects.AddComponent<EffectManager>();
        manager.EffectDataList = EffectKinds();
        for (var i = 0; i < EffectPool; i++)
        {
            var go = new GameObject("Effect_" + i, effects.Transform);
            manager.EffectCompList.Add(go.AddComponent<Effect>());
            go.SetActive(false);
        }
        game.MyEffectManager = manager;
        game.MyUIEffectManager = effects.AddComponent<UIEffectManager>();
    }

    /// <summary>Ghost looks for every <c>Mob</c> id of the level tables: six ghosts, six bosses and the event boss.</summary>
    static EnemyDataContainer.EnemyData[] GhostLooks()
    {
        var list = new List<EnemyDataContainer.EnemyData>();
        string[] tints = { "#e9e6ff", "#c8f0ff", "#ffd9ec", "#d9ffd0", "#fff0b8", "#e0d0ff" };
        for (var id = 1; id <= 6; id++)
            list.Add(new() { Name = "Ghost " + id, id = id, SDA = "ghost_" + id, Scale = new Vector3(100, 100, 1), EnemyColor = Color.FromHex(tints[id - 1]) });
        for (var id = 100; id <= 106; id++)
            list.Add(new() { Name = "Boss " + id, id = id, SDA = id == 106 ? "ghost_boss_event" : "ghost_boss", Scale = new Vector3(180, 180, 1), bDieCamShake = true,
                EnemyColor = Color.FromHex(tints[(id - 100) % 6]) });
        return list.ToArray();
    }

    static EffectData[] EffectKinds() =>
    [
        new(0, "stage_fx_boom", 0.5f, 150),
        new(1, "stage_fx_hit", 0.3f, 90),
        new(2, "stage_fx_sick", 0.6f, 110),
        new(3, "stage_fx_sick", 0.6f, 150),
        new(4, "stage_fx_appear", 0.45f, 200),
        new(5, "stage_fx_poof", 0.5f, 150),
        new(7, "stage_fx_save", 0.8f, 180),
        new(8, "stage_fx_heal", 0.5f, 150),
        new(9, "coin", 0.7f, 34, bCoin: true),
        new(12, "stage_fx_appear", 0.5f, 120),
    ];

    static UiLabel Label(Transform parent, string name, Vector3 at, float size, Color color, int depth, Color? outline = null)
    {
        var l = Add<UiLabel>(parent, name, at);
        l.FontSize = size;
        l.Color = color;
        l.Depth = depth;
        l.Outline = outline;
        return l;
    }

    static UiSprite Sprite(Transform parent, string name, string sprite, Vector3 at, Vector2 size, int depth)
    {
        var s = Add<UiSprite>(parent, name, at);
        s.SpriteName = sprite;
        s.Size = size;
        s.Depth = depth;
        return s;
    }

    static void BuildUi(GameScript game, GameObject ui)
    {
        var t = ui.Transform;
        game.UIPanel = new GameObject("UIPanel", t);
        game.EnemyGaugeUI = MakeGauge;

        var numbers = new GameObject("DamageTexts", t);
        for (var i = 0; i < NumberPool; i++)
        {
            var go = new GameObject("DamageText_" + i, numbers.Transform);
            var d = go.AddComponent<DamageText>();
            d.Label = go.AddComponent<UiLabel>();
            d.CriticalIcon = Sprite(go.Transform, "Critical", "stage_crit", new Vector3(0, 4, 0), new Vector2(92, 92), 5).GameObject;
            d.TS = go.AddComponent<TweenScale>();
            d.TS.From = new Vector3(3, 3, 1); d.TS.To = Vector3.One; d.TS.Duration = 0.24f; d.TS.Curve = Curves.BounceIn;
            d.TA = go.AddComponent<TweenAlpha>();
            d.TA.From = 1; d.TA.To = 0; d.TA.Duration = 0.16f; d.TA.Delay = 0.64f;
            go.SetActive(false);
            game.DamageTextList.Add(go);
            game.DamageTextCompList.Add(d);
        }

        var stage = Label(t, "StageLabel", new Vector3(0, 282, 0), 34, Cream, 100, Night);
        game.StageLabel = stage;
        game.StageLabelObj = stage.GameObject;

        BuildCombo(game, t);
        BuildCoins(game, t);

        var judge = new GameObject("JudgeIcon", t);
        game.JudgeIcon = judge;
        game.JudgeIconSprite = judge.AddComponent<UiSprite>();
        game.JudgeIconSprite.Size = new Vector2(150, 60);
        game.JudgeIconSprite.Depth = 120;
        game.JudgeIconTS = judge.AddComponent<TweenScale>();
        game.JudgeIconTS.From = new Vector3(0.4f, 0.4f, 1); game.JudgeIconTS.To = Vector3.One; game.JudgeIconTS.Duration = 0.2f; game.JudgeIconTS.Curve = Curves.BounceIn;
        game.JudgeIconTA = judge.AddComponent<TweenAlpha>();
        game.JudgeIconTA.From = 0; game.JudgeIconTA.To = 1; game.JudgeIconTA.Duration = 0.15f;
        judge.SetActive(false);

        var angel = Sprite(t, "Angel", "stage_angel_0", GameScript.WorldToUi(DogSpot) + new Vector3(-95, 115, 0), new Vector2(80, 80), 90);
        game.Angel = angel.GameObject;
        game.AngelSprite = angel;
        game.AngelSpriteList = new[] { "stage_angel_0", "stage_angel_1", "stage_angel_2" };
        angel.GameObject.SetActive(false);

        var count = Label(t, "PauseResumeCountText", new Vector3(0, 20, 0), 120, Cream, 300, Night);
        game.PauseResumeCountText = count.GameObject;
        game.PauseResumeCountTextCache = count;
        game.PauseResumeCountTextTS = count.GameObject.AddComponent<TweenScale>();
        game.PauseResumeCountTextTS.From = new Vector3(1.8f, 1.8f, 1); game.PauseResumeCountTextTS.To = Vector3.One; game.PauseResumeCountTextTS.Duration = 0.3f;
        IgnoreTimeScale(game.PauseResumeCountTextTS);
        count.GameObject.SetActive(false);
    }

    // The countdown runs while time stands still.
    static void IgnoreTimeScale(TweenScale ts) => ts.IgnoreTimeScale = true;

    static void BuildCombo(GameScript game, Transform t)
    {
        var window = new GameObject("ComboWindow", t);
        window.Transform.LocalPosition = new Vector3(-430, 150, 0);
        game.ComboWindow = window;

        var panel = new GameObject("ComboPanel", window.Transform);
        Sprite(panel.Transform, "Back", "stage_combo_panel", Vector3.Zero, new Vector2(190, 96), 80);
        game.ComboCaption = Label(panel.Transform, "Caption", new Vector3(0, 26, 0), 20, Night, 81);
        game.ComboLabelText = Label(panel.Transform, "Count", new Vector3(0, -10, 0), 44, Berry, 81, Cream);
        game.ComboPanel = panel;
        game.ComboPanelSST = panel.AddComponent<SSTween>();
        game.ComboPanelSST.PlayType = 0;
        game.ComboPanelSST.Duration = 0.3f;
        game.ComboPanelSST.OrigTrans = Vector3.Zero;
        game.ComboPanelSST.DeltaTrans = new Vector3(-260, 0, 0);
        panel.SetActive(false);

        var bonus = new GameObject("ComboBonusPanel", window.Transform);
        bonus.Transform.LocalPosition = new Vector3(0, -72, 0);
        Sprite(bonus.Transform, "Back", "stage_bonus_panel", Vector3.Zero, new Vector2(150, 44), 80);
        Sprite(bonus.Transform, "Coin", "coin", new Vector3(-48, 0, 0), new Vector2(30, 30), 81);
        game.ComboBonusLabelText = Label(bonus.Transform, "Rate", new Vector3(14, -2, 0), 26, Night, 81);
        game.ComboBonusPanel = bonus;
        game.ComboBonusPanelSST = bonus.AddComponent<SSTween>();
        game.ComboBonusPanelSST.PlayType = 0;
        game.ComboBonusPanelSST.Duration = 0.3f;
        game.ComboBonusPanelSST.OrigTrans = bonus.Transform.LocalPosition;
        game.ComboBonusPanelSST.DeltaTrans = bonus.Transform.LocalPosition - new Vector3(260, 0, 0);
        bonus.SetActive(false);

        var guard = new GameObject("ComboGuardWindow", t);
        Sprite(guard.Transform, "Back", "stage_guard_panel", Vector3.Zero, new Vector2(230, 56), 110);
        game.ComboGuardText = Label(guard.Transform, "Text", new Vector3(12, -2, 0), 24, Cream, 111, Night);
        game.ComboGuardWindow = guard;
        game.ComboGuardRest = new Vector3(-400, 40, 0);
        game.ComboGuardWindowTP = guard.AddComponent<TweenPosition>();
        game.ComboGuardWindowTP.Duration = 0.35f;
        game.ComboGuardWindowTA = guard.AddComponent<TweenAlpha>();
        game.ComboGuardWindowTA.From = 0; game.ComboGuardWindowTA.To = 1; game.ComboGuardWindowTA.Duration = 0.2f;
        guard.SetActive(false);

        var chain = new GameObject("ComboChainWindow", window.Transform);
        chain.Transform.LocalPosition = new Vector3(0, 70, 0);
        game.ComboChainText = Label(chain.Transform, "Text", Vector3.Zero, 20, Grass, 82, Night);
        game.ComboChainWindow = chain;
        chain.SetActive(false);
    }

    static void BuildCoins(GameScript game, Transform t)
    {
        var window = new GameObject("CoinWindow", t);
        window.Transform.LocalPosition = new Vector3(420, 275, 0);
        game.CoinWindow = window;
        Sprite(window.Transform, "Back", "stage_coin_panel", Vector3.Zero, new Vector2(220, 58), 80);
        var icon = Sprite(window.Transform, "CoinIcon", "coin", new Vector3(-80, 0, 0), new Vector2(46, 46), 81);
        game.CoinEffectDestObj = icon.GameObject;
        var label = Label(window.Transform, "CoinLabel", new Vector3(20, -2, 0), 32, Night, 81);
        label.Text = "0";
        game.CoinWindowText = label;
        game.CoinLabel = label.GameObject.AddComponent<UILabel_SmoothValue>();
        game.CoinLabel.Label = label;
        game.CoinWindowTS = window.AddComponent<TweenScale>();
        game.CoinWindowTS.From = new Vector3(1.25f, 1.25f, 1); game.CoinWindowTS.To = Vector3.One; game.CoinWindowTS.Duration = 0.25f;
        game.CoinWindowTC = icon.GameObject.AddComponent<TweenColor>();
        game.CoinWindowTC.From = new Color(1, 1, 0.6f); game.CoinWindowTC.To = Color.White; game.CoinWindowTC.Duration = 0.25f;

        var plus = new GameObject("CoinPlusLabel", t);
        game.CoinPlusLabel = plus;
        game.CoinPlusLabelText = Label(plus.Transform, "Text", Vector3.Zero, 28, Honey, 82, Night);
        game.CoinPlusLabelTP = plus.AddComponent<TweenPosition>();
        game.CoinPlusLabelTP.From = new Vector3(440, 225, 0); game.CoinPlusLabelTP.To = new Vector3(440, 250, 0); game.CoinPlusLabelTP.Duration = 0.5f;
        game.CoinPlusLabelTA = plus.AddComponent<TweenAlpha>();
        game.CoinPlusLabelTA.From = 1; game.CoinPlusLabelTA.To = 0; game.CoinPlusLabelTA.Duration = 0.3f; game.CoinPlusLabelTA.Delay = 0.4f;
        plus.SetActive(false);
    }

    /// <summary>The ghost gauge template: a rounded back, the red hit-point bar and the white timer bar under it.</summary>
    static Gauge MakeGauge(Transform parent)
    {
        var go = new GameObject("EnemyGauge", parent);
        var g = go.AddComponent<Gauge>();
        g.GaugeBack = Sprite(go.Transform, "Back", "stage_gauge_back", Vector3.Zero, new Vector2(60, 22), 40);
        UiRect Bar(string name, float y, float h, Color c, int depth)
        {
            var r = Add<UiRect>(go.Transform, name, new Vector3(0, y, 0));
            r.Size = new Vector2(58, h);
            r.Color = c;
            r.Depth = depth;
            return r;
        }
        g.GaugeRedBack = Bar("RedBack", 3, 9, Color.FromHex("#5a2a3a"), 41);
        g.GaugeRed = Bar("Red", 3, 9, Berry, 42);
        g.GaugeWhiteBack = Bar("WhiteBack", -6, 5, Color.FromHex("#4a4470"), 41);
        g.GaugeWhite = Bar("White", -6, 5, Color.FromHex("#f4f2ff"), 42);
        g.SetWidth(1);
        return g;
    }
}
