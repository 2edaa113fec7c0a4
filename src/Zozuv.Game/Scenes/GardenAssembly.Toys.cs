using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Physics;
using Zozuv.Engine.Render;
using Zozuv.Game.Dogs;
using Zozuv.Game.Dogs.Garden;
using Zozuv.Game.Kit;
using static Zozuv.Game.Scenes.WorldSprites;

namespace Zozuv.Game.Scenes;

// The garden's world: the backdrop, the big dog and the toys with their moving parts, where a scene editor
// would have placed them.
public static partial class GardenAssembly
{
    /// <summary>The big dog's point (his chest), in world units; his feet meet the front of the lawn.</summary>
    public static readonly Vector3 DogSpot = new(250, 228, 0);
    const int BackOrder = -100, ToyOrder = 6, PartOrder = 20, MarkerOrder = 22;

    /// <summary>A toy: its object where it rests, its look (none for a toy whose moving part is its look), a touch box, and the gem marker bobbing above it.</summary>
    static T Toy<T>(FieldScene field, GameObject dog, Transform parent, string name, int motion, string? sprite, Vector3 at, Vector2 size,
        Vector2? markerSide = null) where T : Motion, new()
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        if (sprite != null) WorldSprite(go.Transform, "Look", sprite, at, size, ToyOrder);
        go.AddComponent<BoxCollider2D>().Size = size;
        var toy = go.AddComponent<T>();
        toy.MotionIdx = motion;
        toy.Dog = dog;
        toy.Field = field;
        var gem = new GameObject("Effect_Gem", go.Transform);
        var side = markerSide ?? new Vector2(0.35f, 0.5f);
        gem.Transform.Position = at + new Vector3(size.X * side.X, size.Y * side.Y + 10, 0);
        WorldSprite(gem.Transform, "Glow", "garden_gem_glow", gem.Transform.Position, new Vector2(54, 54), MarkerOrder);
        WorldSprite(gem.Transform, "Gem", "gem", gem.Transform.Position, new Vector2(36, 36), MarkerOrder + 1);
        toy.Effect_Gem = gem;
        field.MotionList.Add(go);
        return toy;
    }

    /// <summary>A moving part: a sprite with a ballistic body, under the toy, hidden until the toy plays.</summary>
    static GameObject Part(Transform parent, string name, string sprite, Vector3 at, Vector2 size, bool shown = false)
    {
        var s = WorldSprite(parent, name, sprite, at, size, PartOrder);
        var body = s.GameObject.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        s.GameObject.SetActive(shown);
        return s.GameObject;
    }

    static void BuildWorld(FieldScene field, GameObject gardenScene)
    {
        var t = gardenScene.Transform;
        WorldSprite(t, "BG", "garden_bg", new Vector3(480, 320, 0), new Vector2(DrawList.Width, DrawList.Height), BackOrder);
        WorldSprite(t, "MyDogSpot", "hub_spot", new Vector3(DogSpot.X + 10, DogSpot.Y - BigDogAssembly.FeetBelow, 0), new Vector2(300, 72), -80);
        var dog = BigDogAssembly.BuildForGarden(gardenScene, DogSpot).GameObject;
        field.MyDog = dog;
        var toys = new GameObject("Toys", t).Transform;

        // Food bowl (the bad-food reactions): the food flies from it to the dog.
        var pot = Toy<MotionFoodPot>(field, dog, toys, "FoodPot", 0, "pot-of-food", new Vector3(480, 150, 0), new Vector2(92, 92));
        pot.Proj = Part(pot.Transform, "Proj", "Food_200", new Vector3(480, 180, 0), new Vector2(64, 64));
        // Drawn behind the dog, the food goes into his mouth instead of across his face (and a stink bomb is
        // spat back out).
        pot.Proj.GetComponent<SpriteRenderer>()!.SortingOrder = BigDogAssembly.SkeletonOrder - 1;

        // Squeaky teddy; Rodi's trick: the balloon goes, a bunny comes and goes, the balloon is back.
        var lag = Toy<MotionLag>(field, dog, toys, "Lag", 14, "teddy-bear", new Vector3(610, 140, 0), new Vector2(84, 84));
        lag.Ball = WorldSprite(lag.Transform, "Ball", "balloon", new Vector3(692, 200, 0), new Vector2(58, 80), ToyOrder + 1).GameObject;
        lag.Law = WorldSprite(lag.Transform, "Law", "rabbit-face", new Vector3(370, 150, 0), new Vector2(70, 70), PartOrder).GameObject;
        lag.Law.SetActive(false);

        Toy<MotionWater>(field, dog, toys, "Water", 16, "garden_pond", new Vector3(770, 120, 0), new Vector2(170, 74));

        var ball = Toy<MotionBall>(field, dog, toys, "Ball", 12, null, new Vector3(700, 276, 0), new Vector2(70, 70));
        ball.InitPos = new Vector3(700, 276, 0);
        ball.InitVelocity = new Vector3(-130, 420, 0);
        ball.Ball = Part(ball.Transform, "Ball", "soccer-ball", ball.InitPos, new Vector2(52, 52), shown: true);
        var shade = ball.Ball.AddComponent<Effect_Shade>();
        shade.ShadeEffect = WorldSprite(ball.Transform, "Shade", "stage_shade", new Vector3(700, 250, 0), new Vector2(56, 16), PartOrder - 1).GameObject;
        shade.ShadeEffect.SetActive(false);
        ball.BallShade = shade;

        var flower = Toy<MotionFlower>(field, dog, toys, "Flower", 10, "tulip", new Vector3(500, 300, 0), new Vector2(70, 84));
        flower.InitPos = new Vector3(500, 342, 0);
        flower.InitVelocity = new Vector3(-120, 60, 0);
        flower.DeltaX = 15;
        flower.Bee = Part(flower.Transform, "Bee", "honeybee", flower.InitPos, new Vector2(46, 46));

        var seed = Toy<MotionMindle>(field, dog, toys, "Seed", 13, "seedling", new Vector3(590, 300, 0), new Vector2(64, 64));
        seed.InitPos = new Vector3(590, 342, 0);
        seed.InitVelocity = new Vector3(-110, 24, 0);
        seed.DeltaX = 10;
        seed.Bee = Part(seed.Transform, "Seed", "garden_seed", seed.InitPos, new Vector2(36, 48));

        var house = Toy<MotionHouse>(field, dog, toys, "House", 11, "house", new Vector3(850, 330, 0), new Vector2(170, 170),
            markerSide: new Vector2(-0.3f, 0.35f));
        house.InitPos = new Vector3(840, 330, 0);
        house.InitVelocity = new Vector3(-570, 440, 0);
        house.Food = Part(house.Transform, "Treat", "bone", house.InitPos, new Vector2(56, 56));

        Toy<MotionQuake>(field, dog, toys, "Quake", 15, "volcano", new Vector3(660, 410, 0), new Vector2(96, 96));

        var leaf = Toy<MotionLeaf>(field, dog, toys, "Leaf", 9, "fallen-leaf", new Vector3(892, 500, 0), new Vector2(58, 58));
        leaf.InitPos = new Vector3(892, 500, 0);
        leaf.InitVelocity = new Vector3(-90, 0, 0);
        leaf.DeltaX = 3;
        leaf.Leaf = Part(leaf.Transform, "Leaf", "leaf", leaf.InitPos, new Vector2(46, 46), shown: true);

        var ghost = Toy<MotionGhost>(field, dog, toys, "Ghost", 17, "ghost", new Vector3(60, 470, 0), new Vector2(84, 84));
        ghost.GhostLandOffset = new Vector3(100, 60, 0);
        // Carried to the dog, the ghost floats in front of him.
        ghost.GameObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true)!.SortingOrder = PartOrder;
        // The arrow stays where the ghost should go while the ghost is carried about.
        ghost.GuideArrow = WorldSprite(toys, "GhostGuideArrow", "kit_arrow", DogSpot + ghost.GhostLandOffset, new Vector2(48, 58), MarkerOrder).GameObject;
        ghost.GuideArrow.SetActive(false);

        var cloud = Toy<MotionCloud>(field, dog, toys, "Cloud", 19, "cloud", new Vector3(800, 520, 0), new Vector2(150, 100));
        // Touched where it is drawn, so a tap on the leaf beside it never catches the cloud.
        cloud.GameObject.GetComponent<BoxCollider2D>()!.Size = new Vector2(124, 64);
        cloud.GameObject.AddComponent<Rigidbody2D>().GravityScale = 0;
        cloud.InitVelocity = new Vector3(-300, 0, 0);
        // It stops over the dog's head (he faces right), so the rain falls on him.
        cloud.DestPos = new Vector3(DogSpot.X + 110, 520, 0);
        var rain = new GameObject("Rain", cloud.Transform);
        for (var i = 0; i < 5; i++)
            WorldSprite(rain.Transform, "Drop" + i, "droplet", new Vector3(760 + i * 20, 440 - (i % 2) * 28, 0), new Vector2(22, 22), PartOrder);
        rain.AddComponent<RainDrops>();
        rain.SetActive(false);
        cloud.Rain = rain;

        field.MyEffectManager = EffectManager.Create(t, GardenEffectPool, name: "GardenEffects");
    }
}
