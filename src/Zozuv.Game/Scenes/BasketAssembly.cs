using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Game.Data;
using Zozuv.Game.Dogs;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Scenes;

/// <summary>Assembles the get-dog event's basket screen: a soft backdrop with a turning shine, the basket that
/// drops in, the paw that peeks over its rim, the box dog inside it and the heart and star bursts.</summary>
public static class BasketAssembly
{
    /// <summary>Where the basket rests; its drop starts 2.1 of its units (210 world units) higher.</summary>
    public static readonly Vector3 BasketSpot = new(480, 170, 0);

    public static void Build(SceneRefs refs, GameObject basketScene, MiniDogManager yard)
    {
        var t = basketScene.Transform;
        Sprite(t, "Backdrop", "basket_bg", new Vector3(480, 320, 0), new Vector2(1180, 680), -100);
        var shine = Sprite(t, "Shine", "basket_shine", new Vector3(480, 300, 0), new Vector2(560, 560), -20);
        shine.GameObject.AddComponent<ZVSpriteRotator>().RepeatRot = 1.2f;
        yard.BasketShinePS = shine.GameObject;

        var root = new GameObject("BasketRoot", t);
        root.Transform.Position = BasketSpot;
        root.Transform.LocalScale = new Vector3(100, 100, 1);
        var basket = new GameObject("BoxBasket", root.Transform);
        Sprite(basket.Transform, "Back", "basket_back", new Vector3(0, 0.55f, 0), new Vector2(3.3f, 1.5f), 0);
        Sprite(basket.Transform, "Front", "basket_front", new Vector3(0, 0.25f, 0), new Vector2(3.6f, 1.55f), 20);
        yard.BoxBasket = basket;

        var dog = new GameObject("BoxMiniDog", t);
        dog.Transform.Position = BasketSpot + new Vector3(0, 70, 0);
        dog.Transform.LocalScale = new Vector3(110, 110, 1);
        var sa = dog.AddComponent<SkeletonAnimation>();
        sa.SortingOrder = 10;
        var box = dog.AddComponent<MiniDog>();
        box.SA = box.MR = sa;
        box.AVData = yard.GameObject.GetComponent<BigDogWithAvatar>();
        yard.BoxMiniDog = box;
        yard.BoxMiniDogRestScale = dog.Transform.LocalScale;
        dog.SetActive(false);

        // The paw peeks over the rim where the dog's front paws rest once it stands up in the basket.
        var paw = Sprite(t, "BoxDogHand", "minidog_paw_0", BasketSpot + new Vector3(38, 96, 0), new Vector2(70, 70), 25);
        paw.Transform.LocalRotationZ = -12;
        yard.BoxDogHand = paw;
        paw.GameObject.SetActive(false);

        yard.BasketHeartPS = Burst(t, "BasketHeartPS", "red-heart", BasketSpot + new Vector3(0, 120, 0), 14, 60);
        yard.BasketStarPS = Burst(t, "BasketStarPS", "glowing-star", BasketSpot + new Vector3(0, 170, 0), 18, 180);
    }

    static SpriteRenderer Sprite(Transform parent, string name, string sprite, Vector3 at, Vector2 size, int order)
    {
        var s = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        s.SpriteName = sprite;
        s.Size = size;
        s.SortingOrder = order;
        s.Transform.LocalPosition = at;
        return s;
    }

    static ParticleEmitter Burst(Transform parent, string name, string sprite, Vector3 at, int count, float spread)
    {
        var p = new GameObject(name, parent).AddComponent<ParticleEmitter>();
        p.Transform.Position = at;
        p.SpriteName = sprite;
        p.Count = count;
        p.Spread = spread;
        p.Gravity = -260;
        p.SizeMin = 26;
        p.SizeMax = 44;
        p.SortingOrder = 40;
        p.GameObject.SetActive(false);
        return p;
    }
}
