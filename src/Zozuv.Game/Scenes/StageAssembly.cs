using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Physics;
using Zozuv.Engine.Render;
using Zozuv.Game.Stage;
using Zozuv.Engine.Skeletal;
using Zozuv.Engine.UI;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Scenes;

/// <summary>Assembles the stage screen: its world (background, dog, food and ghost pools, effects) and its
/// UI (gauges, numbers, combo, coin and angel panels), and wires them to the run's <see cref="GameScript"/>.</summary>
public static partial class StageAssembly
{
    public const int FoodPool = 10, GhostPool = 8, EffectPool = 32, NumberPool = 12;
    /// <summary>World height of the ground line the shadows lie on.</summary>
    public const float GroundShadeY = 118;
    public static readonly Vector3 DogSpot = new(260, 200, 0);
    /// <summary>How far the camera strays in the stage's strongest shake (scale 1).</summary>
    public const float ShakeReach = 20;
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
        BuildTutorial(game, gameScene, gameUI);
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

    /// <summary>A ground shadow under <paramref name="owner"/>: its own sprite object, kept on the ground line.</summary>
    static Effect_Shade Shade(GameObject owner, Vector2 size)
    {
        var sprite = WorldSprite(owner.Transform, "Shade", "stage_shade", Vector3.Zero, size, -10);
        sprite.Color = new Color(1, 1, 1, 0.5f);
        var shade = owner.AddComponent<Effect_Shade>();
        shade.ShadeEffect = sprite.GameObject;
        shade.FixedY = GroundShadeY;
        sprite.GameObject.SetActive(false);
        return shade;
    }

    static void BuildWorld(GameScript game, GameObject scene)
    {
        var t = scene.Transform;
        // Sky and ground reach past the frame by the strongest camera shake, so a shake never shows their edges.
        game.BGSR = WorldSprite(t, "BG", "stage_bg_0", new Vector3(480, 320, 0), new Vector2(DrawList.Width + 2 * ShakeReach, DrawList.Height + 2 * ShakeReach), -100);
        var backdrops = new string[8];
        for (var i = 0; i < backdrops.Length; i++) backdrops[i] = "stage_bg_" + i;
        game.BGSpriteList = backdrops;
        WorldSprite(t, "Ground", "stage_ground", new Vector3(480, 135 - (135 + ShakeReach) / 2, 0), new Vector2(DrawList.Width + 2 * ShakeReach, 135 + ShakeReach), -90);
        WorldSprite(t, "DogSpot", "stage_dogspot", new Vector3(DogSpot.X, 122, 0), new Vector2(190, 46), -80);

        // The dog's object is the point the foods aim at; the skeleton under it stands on the ground.
        var dog = new GameObject("Dog", t);
        dog.Transform.Position = DogSpot;
        game.dog = dog;
        game.MyDogTrans = dog.Transform;
        var body = new GameObject("Skeleton", dog.Transform);
        body.Transform.LocalPosition = new Vector3(0, -0.85f, 0);
        game.SA = body.AddComponent<SkeletonAnimation>();
        game.SA.SortingOrder = 10;
        game.LuckySDA = "dog_zozuv";
        game.LackSDA = "dog_rodi";
        // The 36 looks of a fused little dog, in the order the stage indexes them.
        game.DogBDWAvatar = Data.GameDataLoader.LoadShared(scene.Scene.Host!.Content).AvatarSkeletons.Stage;
        game.Alert = WorldSprite(dog.Transform, "Alert", "stage_alert", new Vector3(0.45f, 1.2f, 0), new Vector2(0.8f, 0.8f), 60).GameObject;

        game.MyCamShake = scene.AddComponent<CamShake>();
        game.MyEnemyDataContainer = scene.AddComponent<EnemyDataContainer>();
        game.MyEnemyDataContainer.EnemyDataList = GhostLooks();
        // Every ghost, food and effect a run can show is parsed on a worker thread while the stage waits to start:
        // a look first met deep into a run then neither stalls its frame nor makes its garbage there.
        var content = scene.Scene.Host!.Content;
        SkeletonDataAsset.Preload(content, [.. game.MyEnemyDataContainer.EnemyDataList.Select(l => l.SDA),
            .. Data.GameDataLoader.LoadShared(content).Foods.Select(f => f.SA), .. BootReads.Effects(content).Select(e => e.SDA)]);

        var foods = new GameObject("Foods", t);
        for (var i = 0; i < FoodPool; i++)
        {
            var go = new GameObject("Proj_" + i, foods.Transform);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.Sleep();
            var sa = go.AddComponent<SkeletonAnimation>();
            sa.SortingOrder = 30;
            sa.ReusesState = true; // pooled: its state is reset at every spawn
            Shade(go, new Vector2(54, 15));
            var p = go.AddComponent<Projectile>();
            p.MyGame = game;
            p.WarningBadge = WorldSprite(go.Transform, "Warning", "stage_food_warning", new Vector3(-25, 25, 0), new Vector2(28, 28), 31).GameObject;
            go.SetActive(false);
            game.ProjList.Add(go);
            game.ProjCompList.Add(p);
        }

        var ghosts = new GameObject("Enemies", t);
        for (var i = 0; i < GhostPool; i++)
        {
            var go = new GameObject("Enemy_" + i, ghosts.Transform);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.GravityScale = 0;
            rb.Sleep();
            var sa = go.AddComponent<SkeletonAnimation>();
            sa.SortingOrder = 20;
            sa.ReusesState = true; // pooled: its state is reset at every spawn
            // In the ghost's own units: the object is scaled by its look (100 for a ghost).
            Shade(go, new Vector2(0.9f, 0.25f));
            var e = go.AddComponent<Enemy>();
            go.SetActive(false);
            game.EnemyList.Add(go);
            game.EnemyCompList.Add(e);
        }

        game.MyEffectManager = EffectManager.Create(t, EffectPool, name: "Effects");
    }

    /// <summary>Ghost looks for every <c>Mob</c> id of the level tables: six ghosts, six bosses and the event boss.</summary>
    static EnemyDataContainer.EnemyData[] GhostLooks()
    {
        var list = new List<EnemyDataContainer.EnemyData>();
        string[] tints = { "#e9e6ff", "#c8f0ff", "#ffd9ec", "#d9ffd0", "#fff0b8", "#e0d0ff" };
        for (var id = 1; id <= 6; id++)
            list.Add(new() { Name = "Ghost " + id, id = id, SDA = "ghost_" + id, Scale = new Vector3(100, 100, 1), EnemyColor = Color.FromHex(tints[id - 1]) });
        // Each boss (106 is the event's) has art of its own, in its own colours (so no tint), with a crown in a slot of its own.
        for (var id = 100; id <= 106; id++)
            list.Add(new() { Name = "Boss " + id, id = id, SDA = "ghost_boss_" + id, Scale = new Vector3(180, 180, 1), bDieCamShake = true, EnemyColor = Color.White });
        return list.ToArray();
    }

    static Label Label(Transform parent, string name, Vector3 at, float size, Color color, int depth, Color? shadow = null, int width = 300, int height = 0)
    {
        var l = UIBuild.Label(parent, name, "", size, width, height > 0 ? height : (int)(size * 1.4f), depth, new Vector2(at.X, at.Y), color);
        l.ShadowColor = shadow;
        return l;
    }

    static Sprite Sprite(Transform parent, string name, string sprite, Vector3 at, Vector2 size, int depth) =>
        UIBuild.Sprite(parent, name, sprite, (int)size.X, (int)size.Y, depth, new Vector2(at.X, at.Y));

    /// <summary>A widget tween of the stage: on the game clock (slow motion slows it), unless it must run while time stands still.</summary>
    static T Tween<T>(GameObject go, float duration, UITweenMethod method = UITweenMethod.Linear, bool realTime = false) where T : UITweener, new()
    {
        var tw = UIBuild.Tween<T>(go, duration, method);
        tw.IgnoreTimeScale = realTime;
        return tw;
    }

    /// <summary>A box with no look of its own, whose alpha fades everything under it.</summary>
    static GameObject Group(Transform parent, string name, Vector3 at)
    {
        var go = UIBuild.Node(parent, name, new Vector2(at.X, at.Y));
        go.AddComponent<Widget>();
        return go;
    }

    static void BuildUi(GameScript game, GameObject ui)
    {
        var root = ui.GetComponent<UIRoot>() ?? ui.AddComponent<UIRoot>();
        var t = root.Transform;
        game.UIPanel = UIBuild.Node(t, "UIPanel");
        game.EnemyGaugeUI = MakeGauge;

        var numbers = UIBuild.Node(t, "DamageTexts");
        for (var i = 0; i < NumberPool; i++)
        {
            var go = UIBuild.Node(numbers.Transform, "DamageText_" + i);
            var d = go.AddComponent<DamageText>();
            d.Box = go.AddComponent<Widget>();
            d.Box.Width = 200;
            d.Box.Height = 60;
            d.CriticalIcon = Sprite(go.Transform, "Critical", "stage_crit", new Vector3(0, 2, 0), new Vector2(124, 124), 5).GameObject;
            d.TS = Tween<TweenScale>(go, 0.24f, UITweenMethod.BounceIn);
            d.TS.From = new Vector3(3, 3, 1); d.TS.To = Vector3.One;
            d.TA = Tween<TweenAlpha>(go, 0.16f);
            d.TA.From = 1; d.TA.To = 0; d.TA.Delay = 0.64f;
            go.SetActive(false);
            game.DamageTextList.Add(go);
            game.DamageTextCompList.Add(d);
        }

        // The pause button's press goes through the game, whose pause window answers it.
        var pause = UIBuild.Button(t, "PauseBtn", "pause-button", 58, 58, () => game.OnClickPause(), 100, new Vector2(-525, 275));
        game.PauseBtn = pause.GameObject;

        var stage = Label(t, "StageLabel", new Vector3(0, 282, 0), 34, Cream, 100, Night);
        // A plate behind the title, so it reads over a white cloud as well as a dark sky.
        Sprite(stage.Transform, "Plate", "stage_title_plate", new Vector3(0, 2, 0), new Vector2(220, 56), 99);
        game.StageLabel = stage;
        game.StageLabelObj = stage.GameObject;

        BuildCombo(game, t);
        BuildCoins(game, t);

        var judge = UIBuild.Node(t, "JudgeIcon");
        game.JudgeIcon = judge;
        game.JudgeIconSprite = judge.AddComponent<Sprite>();
        game.JudgeIconSprite.Width = 120;
        game.JudgeIconSprite.Height = 48;
        game.JudgeIconSprite.Depth = 120;
        game.JudgeIconTS = Tween<TweenScale>(judge, 0.2f, UITweenMethod.BounceIn);
        game.JudgeIconTS.From = new Vector3(0.4f, 0.4f, 1); game.JudgeIconTS.To = Vector3.One;
        game.JudgeIconTA = Tween<TweenAlpha>(judge, 0.15f);
        game.JudgeIconTA.From = 0; game.JudgeIconTA.To = 1;
        judge.SetActive(false);

        var angel = Sprite(t, "Angel", "stage_angel_0", GameScript.WorldToUi(DogSpot) + new Vector3(-95, 115, 0), new Vector2(80, 80), 90);
        game.Angel = angel.GameObject;
        game.AngelSprite = angel;
        game.AngelSpriteList = new[] { "stage_angel_0", "stage_angel_1", "stage_angel_2" };
        angel.GameObject.SetActive(false);

        // The resume countdown runs while time stands still.
        var count = Label(t, "PauseResumeCountText", new Vector3(0, 20, 0), 120, Cream, 300, Night, 300, 170);
        count.Overflow = LabelOverflow.ClampContent;
        game.PauseResumeCountText = count.GameObject;
        game.PauseResumeCountTextCache = count;
        game.PauseResumeCountTextTS = Tween<TweenScale>(count.GameObject, 0.3f, realTime: true);
        game.PauseResumeCountTextTS.From = new Vector3(1.8f, 1.8f, 1); game.PauseResumeCountTextTS.To = Vector3.One;
        count.GameObject.SetActive(false);
    }

    static void BuildCombo(GameScript game, Transform t)
    {
        var window = UIBuild.Node(t, "ComboWindow", new Vector2(-430, 150));
        game.ComboWindow = window;

        var panel = Group(window.Transform, "ComboPanel", Vector3.Zero);
        Sprite(panel.Transform, "Back", "stage_combo_panel", Vector3.Zero, new Vector2(190, 96), 80);
        game.ComboCaption = Label(panel.Transform, "Caption", new Vector3(0, 26, 0), 20, Night, 81, width: 170);
        game.ComboLabelText = Label(panel.Transform, "Count", new Vector3(0, -10, 0), 44, Berry, 81, Cream, 170);
        game.ComboLabelText.Overflow = LabelOverflow.ClampContent;
        game.ComboPanel = panel;
        game.ComboPanelSST = panel.AddComponent<SSTween>();
        game.ComboPanelSST.PlayType = 0;
        game.ComboPanelSST.Duration = 0.3f;
        game.ComboPanelSST.OrigTrans = Vector3.Zero;
        game.ComboPanelSST.DeltaTrans = new Vector3(-260, 0, 0);
        panel.SetActive(false);

        var bonus = Group(window.Transform, "ComboBonusPanel", new Vector3(0, -72, 0));
        Sprite(bonus.Transform, "Back", "stage_bonus_panel", Vector3.Zero, new Vector2(150, 44), 80);
        Sprite(bonus.Transform, "Coin", "coin", new Vector3(-48, 0, 0), new Vector2(30, 30), 81);
        game.ComboBonusLabelText = Label(bonus.Transform, "Rate", new Vector3(14, -2, 0), 26, Night, 81, width: 100);
        game.ComboBonusLabelText.Overflow = LabelOverflow.ClampContent;
        game.ComboBonusPanel = bonus;
        game.ComboBonusPanelSST = bonus.AddComponent<SSTween>();
        game.ComboBonusPanelSST.PlayType = 0;
        game.ComboBonusPanelSST.Duration = 0.3f;
        game.ComboBonusPanelSST.OrigTrans = bonus.Transform.LocalPosition;
        game.ComboBonusPanelSST.DeltaTrans = bonus.Transform.LocalPosition - new Vector3(260, 0, 0);
        bonus.SetActive(false);

        var guard = Group(t, "ComboGuardWindow", Vector3.Zero);
        Sprite(guard.Transform, "Back", "stage_guard_panel", Vector3.Zero, new Vector2(230, 56), 110);
        game.ComboGuardText = Label(guard.Transform, "Text", new Vector3(12, -2, 0), 24, Cream, 111, Night, 180);
        game.ComboGuardWindow = guard;
        game.ComboGuardRest = new Vector3(-400, 40, 0);
        game.ComboGuardWindowTP = Tween<TweenPosition>(guard, 0.35f);
        game.ComboGuardWindowTA = Tween<TweenAlpha>(guard, 0.2f);
        game.ComboGuardWindowTA.From = 0; game.ComboGuardWindowTA.To = 1;
        guard.SetActive(false);

        var chain = UIBuild.Node(window.Transform, "ComboChainWindow", new Vector2(0, 70));
        game.ComboChainText = Label(chain.Transform, "Text", Vector3.Zero, 20, Grass, 82, Night, 200);
        game.ComboChainWindow = chain;
        chain.SetActive(false);
    }

    static void BuildCoins(GameScript game, Transform t)
    {
        var window = UIBuild.Node(t, "CoinWindow", new Vector2(420, 275));
        game.CoinWindow = window;
        Sprite(window.Transform, "Back", "stage_coin_panel", Vector3.Zero, new Vector2(220, 58), 80);
        var icon = Sprite(window.Transform, "CoinIcon", "coin", new Vector3(-80, 0, 0), new Vector2(46, 46), 81);
        game.CoinEffectDestObj = icon.GameObject;
        var label = Label(window.Transform, "CoinLabel", new Vector3(20, -2, 0), 32, Night, 81, width: 150);
        label.Overflow = LabelOverflow.ClampContent;
        label.Text = "0";
        game.CoinWindowText = label;
        game.CoinLabel = label.GameObject.AddComponent<UILabel_SmoothValue>();
        game.CoinLabel.CachedText = label;
        game.CoinLabel.Type = 1;
        game.CoinWindowTS = Tween<TweenScale>(window, 0.25f, UITweenMethod.BounceIn);
        game.CoinWindowTS.From = new Vector3(1.25f, 1.25f, 1); game.CoinWindowTS.To = Vector3.One;
        game.CoinWindowTC = Tween<TweenColor>(icon.GameObject, 0.25f);
        game.CoinWindowTC.From = new Color(1, 1, 0.6f); game.CoinWindowTC.To = Color.White;

        var plus = Label(t, "CoinPlusLabel", new Vector3(440, 225, 0), 28, Honey, 82, Night, 200);
        plus.Overflow = LabelOverflow.ClampContent;
        game.CoinPlusLabel = plus.GameObject;
        game.CoinPlusLabelText = plus;
        game.CoinPlusLabelTP = Tween<TweenPosition>(plus.GameObject, 0.5f);
        game.CoinPlusLabelTP.From = new Vector3(440, 225, 0); game.CoinPlusLabelTP.To = new Vector3(440, 250, 0);
        game.CoinPlusLabelTA = Tween<TweenAlpha>(plus.GameObject, 0.3f);
        game.CoinPlusLabelTA.From = 1; game.CoinPlusLabelTA.To = 0; game.CoinPlusLabelTA.Delay = 0.4f;
        plus.GameObject.SetActive(false);
    }

    /// <summary>Gauges draw under everything else of the stage's UI: a ghost's numbers pop up right where its
    /// gauge sits, and they start at depth 5 (the critical icon) and 10 (the label).</summary>
    public const int GaugeDepth = 1;

    /// <summary>The ghost gauge template: a rounded back, the red hit-point bar and the white timer bar under it.</summary>
    static Gauge MakeGauge(Transform parent)
    {
        var go = UIBuild.Node(parent, "EnemyGauge");
        var g = go.AddComponent<Gauge>();
        // The plate frames both bars with a rim: its drawn body is the art's upper 20 of 24 rows, the rest its shadow.
        g.GaugeBack = Sprite(go.Transform, "Back", "stage_gauge_back", new Vector3(0, -1, 0), new Vector2(60, 24), GaugeDepth);
        ColorRect Bar(string name, float y, int h, Color c, int depth) => UIBuild.Rect(go.Transform, name, 58, h, c, depth, new Vector2(0, y));
        g.GaugeRedBack = Bar("RedBack", 3, 9, Color.FromHex("#5a2a3a"), GaugeDepth + 1);
        g.GaugeRed = Bar("Red", 3, 9, Berry, GaugeDepth + 2);
        g.GaugeWhiteBack = Bar("WhiteBack", -6, 5, Color.FromHex("#4a4470"), GaugeDepth + 1);
        g.GaugeWhite = Bar("White", -6, 5, Color.FromHex("#f4f2ff"), GaugeDepth + 2);
        g.SetWidth(1);
        return g;
    }
}
