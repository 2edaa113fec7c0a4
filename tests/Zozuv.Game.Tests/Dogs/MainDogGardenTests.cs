using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Skeletal;
using Zozuv.Game.Data;
using Zozuv.Game.Dogs;
using Zozuv.Game.Hub;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Tests.Dogs;

/// <summary>A big dog standing in a garden: the food reactions' effects and sounds go through the garden screen,
/// which the hub's dog never plays.</summary>
public class MainDogGardenTests
{
    /// <summary>A garden screen that notes what the dog asks of it and plays effects from a real pool.</summary>
    sealed class Garden : Component, IFieldScene
    {
        /// <summary>
        /// Must be set before the dog plays an effect; InGarden does so right after adding the
        /// component.
        /// </summary>
        public EffectManager Pool = null!;
        public readonly List<int> Sounds = new();
        public readonly List<(int Id, Vector3 At, GameObject? Fx)> Effects = new();

        public void PlaySfx(int idx, float NewFadeIn, float NewFadeOut, float Pitch, float Volume) => Sounds.Add(idx);

        public GameObject? PlayEffect(int id, Vector3 EffectPos, Vector3 DestPos, Action<int>? EffectCompleted, float EffectScale, int EffectRot)
        {
            // Passed on to a real pool rather than just noted, so the returned object switches off
            // in its own time and a test can watch it. The result may be null, hence the nullable
            // Fx.
            var fx = Pool.PlayEffect(id, EffectPos, DestPos, EffectCompleted, EffectScale, EffectRot);
            Effects.Add((id, EffectPos, fx));
            return fx;
        }

        public bool IsUIWindowActivated() => false;
    }

    /// <summary>
    /// Away from the origin, so an effect placed without regard to the dog's position shows up as a
    /// wrong offset.
    /// </summary>
    static readonly Vector3 Spot = new(400, 200, 0);

    static (TestGame Game, MainDog Dog, Garden Garden) InGarden(int dog)
    {
        var game = TestGame.Boot(_ => TestGame.Seed(StoreKeys.OpeningState, 1));
        // The garden is added to the active scene, so the hub must have finished loading before
        // that scene is read.
        game.WaitForScreen("Main");
        var scene = game.Host.ActiveScene;
        var gardenObject = new GameObject("GardenScene", scene: scene);
        var garden = gardenObject.AddComponent<Garden>();
        garden.Pool = EffectManager.Create(gardenObject.Transform, 8);
        garden.Pool.Init();

        var go = new GameObject("GardenDog", scene: scene);
        go.Transform.Position = Spot;
        go.AddComponent<SkeletonAnimation>();
        var mainDog = go.AddComponent<MainDog>();
        mainDog.FieldSceneObj = gardenObject;
        mainDog.SDAList = [SkeletonDataAsset.Named(game.Host.Content, "dog_zozuv"), SkeletonDataAsset.Named(game.Host.Content, "dog_rodi")];
        mainDog.InitDog(dog);
        game.Host.Frames();
        return (game, mainDog, garden);
    }

    /// <summary>
    /// Effects are written as id@x,y, with the offset from the dog, in the order played. For motion
    /// 2, "2@50,80 3@0,0" means effect 2 at (450, 280) and then effect 3 at (400, 200).
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0@20,50", "17")]
    [InlineData(1, 0, "2@50,80", "4")]
    [InlineData(0, 1, "1@50,60", "18")]
    [InlineData(1, 1, "2@50,80", "4")]
    [InlineData(0, 2, "2@50,80 3@0,0", "4")]
    [InlineData(1, 2, "2@50,80 3@0,0", "4")]
    [InlineData(0, 3, "2@50,80", "5")]
    [InlineData(1, 3, "", "5")]
    [InlineData(0, 4, "2@50,80", "6")]
    [InlineData(1, 4, "2@50,80", "6")]
    public void A_food_reaction_plays_its_effects_and_sounds_in_the_garden(int dog, int motion, string effects, string sounds)
    {
        var (game, mainDog, garden) = InGarden(dog);
        mainDog.PlayMotion(motion, 0);
        // The lists are not cleared when an effect ends, so everything asked for during the five
        // seconds is compared, including repeats.
        game.Host.Advance(5);
        var played = string.Join(" ", garden.Effects.Select(e => $"{e.Id}@{e.At.X - Spot.X},{e.At.Y - Spot.Y}"));
        Assert.Equal(effects, played);
        Assert.Equal(sounds, string.Join(" ", garden.Sounds));
    }

    [Fact]
    public void The_sick_dogs_dizzy_stars_clear_a_second_after_they_appear_and_the_pose_holds()
    {
        var (game, mainDog, garden) = InGarden(0);
        mainDog.PlayMotion(2, 0);
        game.Host.RunUntil(() => garden.Effects.Any(e => e.Id == 3), 300, "the dizzy stars come");
        var stars = garden.Effects.Single(e => e.Id == 3).Fx!;
        Assert.True(stars.ActiveSelf);
        // The two steps, 0.9 and then 1.1 seconds in all, close in on the one-second mark from
        // both sides.
        game.Host.Advance(0.9f);
        Assert.True(stars.ActiveSelf);
        game.Host.Advance(0.2f);
        Assert.False(stars.ActiveSelf);
        // Clearing the stars must not end the motion: the dog is still in motion 2 and on its last
        // animation.
        Assert.Equal(2, mainDog.PlayingMotionIdx);
        Assert.Equal("Die_Food_3", mainDog.DogSkeletonAnimState!.Current!.Animation.Name);
    }

    [Fact]
    public void Petting_in_the_garden_drops_hearts_without_counting_the_hubs_quest_and_the_hub_dog_plays_no_food_sounds()
    {
        var (game, mainDog, garden) = InGarden(0);
        mainDog.StartDrag();
        game.Host.Advance(1.0f);
        // One second of petting gives three hearts, each with its own sound, so both counts must
        // agree.
        Assert.Equal(3, garden.Sounds.Count(s => s == 3));
        Assert.Equal(3, garden.Effects.Count(e => e.Id == 6));
        Assert.Equal(0, ZVQuestManager.GetQuestValue(ZVQuestManager.WeeklyDogPets));
        mainDog.StopDrag();
        Assert.Equal(-1, mainDog.PlayingMotionIdx);

        var hubDog = game.Host.Require("MainScene/BigDog").GetComponent<MainDog>()!;
        // The hub may have made sounds already, so the count is compared with this starting value
        // and not with zero.
        var before = game.Host.NullAudio.EffectsPlayed.Count;
        // The same motion made sound 4 in the garden, so silence here comes from where the dog
        // stands and not from the motion.
        hubDog.PlayMotion(2, 0);
        game.Host.Advance(3);
        Assert.Equal(before, game.Host.NullAudio.EffectsPlayed.Count);
    }
}
