using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Physics;
using Zozuv.Engine.Skeletal;
using Zozuv.Game.Dogs;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Scenes;

/// <summary>Assembles the big dogs of the hub and of the garden: the actor with its touch box and shake, its skeleton standing on the ground
/// below the dog's point, both big dogs' skeletons, and the hub's effect pool its hearts float from.</summary>
public static class BigDogAssembly
{
    /// <summary>Skeleton units to world units: the hub shows the dog larger than a run does.</summary>
    public const float DogScale = 140;
    /// <summary>How far the feet stand below the dog's point, which sits at its chest (hearts rise from above it).</summary>
    public const float FeetBelow = 112;
    /// <summary>The dog's draw order in the world: what the garden draws behind him sorts below it.</summary>
    public const int SkeletonOrder = 10;
    /// <summary>The touch box around the standing dog, relative to the dog's point.</summary>
    public static readonly Vector2 TouchSize = new(280, 270), TouchOffset = new(20, 10);
    public const int HubEffectPool = 12;
    /// <summary>The world layer of the hub's effects, above the yard's dogs.</summary>
    public const int HubEffectLayer = 1;

    /// <summary>Builds the dog under <paramref name="parent"/>, its point at <paramref name="at"/> (world) or at the
    /// parent's own position. The dog is shown once the hub sets it up with the stored played dog.</summary>
    public static MainDog Build(SceneRefs refs, GameObject parent, Vector3? at = null)
    {
        var hub = refs.MainScene;
        hub.MyQuestManager ??= refs.QuestManager;
        if (hub.MyEffectManager == null)
        {
            hub.MyEffectManager = EffectManager.Create(hub.Transform, HubEffectPool, name: "HubEffects");
            hub.MyEffectManager.Init();
        }

        var dog = BuildActor(parent, at ?? parent.Transform.Position);
        dog.MainSceneObj = hub.GameObject;
        // The hub's dog stands in the yard: it takes the little dogs' draw order by where its feet are, so
        // a little dog behind it is hidden by it and one in front of it covers it.
        dog.DogSkeleton!.SortingOrder = MiniDog.YardOrder(dog.DogSkeleton.Transform.Position.Y);
        // Hearts and the yard's effects float in front of every dog.
        foreach (var fx in hub.MyEffectManager.EffectList)
            if (fx.GetComponent<SkeletonAnimation>() is { } sa) sa.SortingLayer = HubEffectLayer;
        return dog;
    }

    /// <summary>Builds the garden's big dog under the garden's screen object, its point at <paramref name="at"/>; it
    /// plays the food reactions' effects and sounds through the garden. The garden sets it up on its first showing.</summary>
    public static MainDog BuildForGarden(GameObject fieldScene, Vector3 at)
    {
        var dog = BuildActor(fieldScene, at);
        dog.FieldSceneObj = fieldScene;
        return dog;
    }

    static MainDog BuildActor(GameObject parent, Vector3 at)
    {
        var go = new GameObject("BigDog", parent.Transform);
        go.Transform.Position = at;
        var touch = go.AddComponent<BoxCollider2D>();
        touch.Size = TouchSize;
        touch.Offset = TouchOffset;
        go.AddComponent<CamShake>();

        var body = new GameObject("Skeleton", go.Transform);
        body.Transform.LocalPosition = new Vector3(0, -FeetBelow, 0);
        body.Transform.LocalScale = new Vector3(DogScale, DogScale, 1);
        var skeleton = body.AddComponent<SkeletonAnimation>();
        skeleton.SortingOrder = SkeletonOrder;

        var dog = go.AddComponent<MainDog>();
        dog.DogSkeleton = skeleton;
        var content = go.Scene.Host!.Content;
        dog.SDAList = [SkeletonDataAsset.Named(content, "dog_zozuv"), SkeletonDataAsset.Named(content, "dog_rodi")];
        return dog;
    }
}
