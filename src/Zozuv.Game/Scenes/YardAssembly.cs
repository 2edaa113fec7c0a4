using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Physics;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Dogs;
using Zozuv.Game.Hub;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Scenes;

/// <summary>Assembles the hub's yard: the walking zone, the little-dog template and its pool's manager, the
/// selection ring, and in the hub's UI the info window, the naming window, the result popup and the level-up
/// label.</summary>
public static partial class YardAssembly
{
    /// <summary>A little dog's object scale: its skeleton is authored in hundredths.</summary>
    public const float DogScale = 72;
    // The zone's corners as placed (the manager raises them by 50 and keeps the left ones clear of the UI): the
    // lawn between the hub's side buttons and above its play buttons, in front of the house.
    public static readonly Vector3 ZoneLT = new(240, 165, 0), ZoneRT = new(990, 165, 0), ZoneLB = new(200, 80, 0), ZoneRB = new(1030, 80, 0);
    /// <summary>The UI's left limit in the world: the dogs stay clear of the info window, which slides in from the left.</summary>
    public static readonly Vector3 ZoneMinX = new(430, 0, 0);
    static readonly Color Night = Color.FromHex("#3b3560"), Cream = Color.FromHex("#fff4d6"), Honey = Color.FromHex("#f2b84b");

    public static MiniDogManager Build(SceneRefs refs, GameObject mainScene, GameObject mainUI)
    {
        var hub = refs.MainScene;
        var content = mainScene.Scene.Host!.Content;
        var yard = new GameObject("Yard", mainScene.Transform);
        var manager = yard.AddComponent<MiniDogManager>();
        hub.MyMiniDogManager = manager;
        hub.MyQuestManager ??= refs.QuestManager;

        Transform Corner(string name, Vector3 at)
        {
            var go = new GameObject(name, yard.Transform);
            go.Transform.Position = at;
            return go.Transform;
        }
        manager.MovingZoneTrans_LT = Corner("MovingZone_LT", ZoneLT);
        manager.MovingZoneTrans_RT = Corner("MovingZone_RT", ZoneRT);
        manager.MovingZoneTrans_LB = Corner("MovingZone_LB", ZoneLB);
        manager.MovingZoneTrans_RB = Corner("MovingZone_RB", ZoneRB);
        manager.MovingZoneTrans_MinX_UI = Corner("MovingZone_MinX_UI", ZoneMinX);

        var looks = yard.AddComponent<BigDogWithAvatar>();
        looks.SkeletonDataList = GameDataLoader.LoadShared(content).AvatarSkeletons.Yard;
        manager.MiniDogTemplate = parent => MakeLittleDog(parent, looks);

        var ring = new GameObject("SelectCircle", yard.Transform).AddComponent<SpriteRenderer>();
        ring.SpriteName = "minidog_select";
        ring.Size = new Vector2(120, 40);
        ring.SortingOrder = 20;
        ring.GameObject.SetActive(false);
        manager.SelectCircle = ring.GameObject;
        manager.SelectArrow = new GameObject("SelectArrow", yard.Transform);

        BuildUi(hub, manager, mainUI.Transform);
        return manager;
    }

    /// <summary>The little-dog template: its skeleton, a collider for presses, the ground point the selection ring
    /// follows, and the gem and think balloon a sleeper shows (the balloon takes presses too).</summary>
    /// <summary>What a sleeping little dog shows over its head: the think balloon with a gem in it.</summary>
    public static readonly string[] SleeperSprites = ["minidog_balloon", "gem"];

    public static GameObject MakeLittleDog(Transform parent, BigDogWithAvatar looks)
    {
        var go = new GameObject("MiniDog", parent);
        go.Transform.LocalScale = new Vector3(DogScale, DogScale, 1);
        var sa = go.AddComponent<SkeletonAnimation>();
        var hit = go.AddComponent<CircleCollider2D>();
        hit.Radius = 0.6f;
        hit.Offset = new Vector2(0.1f, 0.6f);
        var dog = go.AddComponent<MiniDog>();
        dog.SA = dog.MR = sa;
        dog.AVData = looks;

        var ground = new GameObject("Shade", go.Transform);
        ground.Transform.LocalPosition = new Vector3(0.04f, 0.02f, 0);
        var shade = go.AddComponent<Effect_Shade>();
        shade.ShadeEffect = ground;
        dog.MyShade = shade;

        var balloon = WorldSprite(go.Transform, "Effect_ThinkBalloon", SleeperSprites[0], new Vector3(0.55f, 1.95f, 0), new Vector2(0.95f, 0.8f));
        var balloonHit = balloon.GameObject.AddComponent<CircleCollider2D>();
        balloonHit.Radius = 0.42f;
        balloon.GameObject.AddComponent<MiniDogBalloon>().MyMiniDog = dog;
        var gem = WorldSprite(balloon.Transform, "Effect_Gem", SleeperSprites[1], new Vector3(0.03f, 0.06f, 0), new Vector2(0.46f, 0.46f));
        // The gem sits inside the balloon; it shows and hides with it, and the dog's order puts it on top.
        dog.Effect_ThinkBalloon = balloon.GameObject;
        dog.Effect_Gem = gem.GameObject;
        dog.MRBalloon = balloon;
        dog.MRGem = gem;
        balloon.GameObject.SetActive(false);
        return go;
    }

    static SpriteRenderer WorldSprite(Transform parent, string name, string sprite, Vector3 at, Vector2 size)
    {
        var s = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        s.SpriteName = sprite;
        s.Size = size;
        s.Transform.LocalPosition = at;
        return s;
    }
}
