using System.Numerics;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Physics;
using Zozuv.Engine.Storage;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Dogs;
using Zozuv.Game.Hub;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Tests.Dogs;

/// <summary>The real game booted into the hub with some little dogs owned, the network clock already
/// answered today so a dog's daily gem is due at once.</summary>
public sealed class YardFixture
{
    public const int Today = 26010509; // the headless host's local start, 2026-01-05 09:00
    public TestGame Game { get; }
    public HeadlessHost Host => Game.Host;
    public MiniDogManager Yard { get; }
    public MainScene Hub { get; }

    public YardFixture(Action? seed = null, MemoryPreferenceStore? store = null, params int[] owned)
    {
        Game = TestGame.Boot(_ =>
        {
            TestGame.Seed(StoreKeys.OpeningState, 1);
            TestGame.Seed(StoreKeys.TutorialState, 1);
            TestGame.Seed(StoreKeys.LastNetworkTimeDate, Today);
            foreach (var id in owned)
            {
                TestGame.Seed(StoreKeys.MiniDogOwned(id), 1);
                TestGame.Seed(StoreKeys.MiniDogLevel(id), 1);
                TestGame.Seed(StoreKeys.MiniDogMaxLevel(id), 20);
            }
            seed?.Invoke();
        }, store);
        Game.WaitForScreen("Main");
        Yard = Host.Require("MainScene/Yard").GetComponent<MiniDogManager>()!;
        Hub = Host.Require("MainScene").GetComponent<MainScene>()!;
    }

    public MiniDog Dog(int id) => Yard.GetMiniDogMono(id) ?? throw new InvalidOperationException($"little dog {id} is not in the yard");

    /// <summary>Parks a dog at a point, idling for good, so its moves do not get in a test's way.</summary>
    public void Still(MiniDog dog, Vector3 at)
    {
        dog.Transform.Position = at;
        if (dog.CurrState != MiniDog.MiniDogState.MiniDogState_Sleep) dog.Idle();
        dog.NextActionTime = 1000;
    }

    /// <summary>The screen point of the dog's collider centre.</summary>
    public Vector2 ScreenOf(MiniDog dog)
    {
        var c = dog.GameObject.GetComponent<CircleCollider2D>()!;
        return Host.Camera.WorldToScreen(dog.Transform.TransformPoint(new Vector3(c.Offset, 0)));
    }

    public void TapDog(MiniDog dog) { var s = ScreenOf(dog); Host.Tap(s.X, s.Y); }

    public static int Gems => GPManager.GetGem();

    public void Click(string path) => Host.Require(path).GetComponent<Button>()!.Click();
}
