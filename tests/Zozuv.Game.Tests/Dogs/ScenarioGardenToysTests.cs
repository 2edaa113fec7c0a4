/*
 * Boots the real game with chosen motions already in the store, opens the garden and plays its
 * toys by taps and drags, checking what the dog, the toy and the sound log show as the clock runs.
 * A test starts with InGarden, which returns a Garden: its helpers find toys, send input and read
 * the dog's state, and its RunUntil steps frames until a condition holds or the budget is spent.
 * PlayingMotionIdx is the claim on the dog, holding the motion's number while he is taken and -1
 * once he is free. Timed tests set T0 at an event and then compare Now with a narrow window.
 */
using System.Numerics;
using Zozuv.Game.Data;
using Zozuv.Game.Dogs;
using Zozuv.Game.Dogs.Garden;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Tests.Dogs;

/// <summary>The garden toys played to their end through the real game: each claims the dog, makes him play its
/// motion at its moment and lets go, and its moving part does what the player sees.</summary>
public class ScenarioGardenToysTests
{
    const string FieldButton = "MainUI/HubScreen/ButtonWindow/FieldBtn";
    /// <summary>
    /// The motions seeded together for the theory over every toy; 18 is not among them. The other
    /// tests seed a single motion.
    /// </summary>
    static readonly int[] AllToys = [9, 10, 11, 12, 13, 14, 15, 16, 17, 19];

    /// <summary>
    /// Dog is read from the field at each use, so the tests that leave and re-enter the garden see
    /// whichever dog the field holds then.
    /// </summary>
    sealed record Garden(TestGame Game, FieldScene Field)
    {
        public MainDog Dog => Field.Dog!;
        /// <summary>
        /// T may be the base Motion, which lets the theory handle toys of different classes through
        /// one call; a test that needs a toy's own members asks for its exact class.
        /// </summary>
        public T Toy<T>(string name) where T : Motion => Game.Host.Require("GardenScene/Toys/" + name).GetComponent<T>()!;
        public void TapToy(string name) => TapWorld(Game.Host.Require("GardenScene/Toys/" + name).Transform.Position);
        /// <summary>
        /// Drops Z, since a tap is aimed in the plane of the garden.
        /// </summary>
        public void TapWorld(Vector3 p) => Game.Host.TapWorld(new Vector2(p.X, p.Y));
        public string? Anim => Dog.DogSkeletonAnimState?.Current?.Animation.Name;
        /// <summary>
        /// Counts plays since the log began, not since T0, with the number padded to two digits: 2
        /// looks for "sfx_02.wav". A test that wants the plays of one stretch has to take a count
        /// before it.
        /// </summary>
        public int Sounds(int n) => Game.Host.NullAudio.EffectsPlayed.Count(c => c == $"sfx_{n:00}.wav");
        /// <summary>
        /// The zero point for Now, on the unscaled clock. It starts at 0, so a test must set it at
        /// the event it measures from before reading Now.
        /// </summary>
        public float T0 { get; set; }
        public float Now => Game.Host.Clock.UnscaledTime - T0;

        /// <summary>
        /// Turns seconds into frames at 60 a second, rounded up, with two to spare: 1.5 s gives 92
        /// frames. This is only an upper limit on the wait; how long a step really took is checked
        /// separately through Now.
        /// </summary>
        public void RunUntil(Func<bool> done, float seconds, string step) =>
            Game.Host.RunUntil(done, (int)MathF.Ceiling(seconds * 60) + 2, step);
    }

    /// <summary>
    /// Seeds the store during boot, enters the garden through the hub's button as a player would,
    /// then runs two more frames before handing the scene over. Dog 0 is Zozuv and dog 1 is Rodi.
    /// </summary>
    static Garden InGarden(int dog, params int[] motions)
    {
        var game = TestGame.Boot(_ =>
        {
            TestGame.Seed(StoreKeys.OpeningState, 1);
            TestGame.Seed(StoreKeys.PlayedDog, dog);
            TestGame.Seed(StoreKeys.RodiOwned, 531);
            TestGame.Seed(StoreKeys.LastNetworkTimeDate, 26010509);
            // The two dogs keep their motions under different keys, so the seeds have to follow
            // the dog being played.
            foreach (var m in motions) TestGame.Seed(dog == 1 ? StoreKeys.LackMotion(m) : StoreKeys.LuckyMotion(m), 1);
        });
        game.WaitForScreen("Main");
        game.TapObject(FieldButton);
        game.WaitForScreen("Garden");
        game.Host.Frames(2);
        return new Garden(game, game.Host.Require("GardenScene").GetComponent<FieldScene>()!);
    }

    /// <summary>
    /// Nine toys for two dogs make 18 rows. Motion 17, the ghost, is left out because it is dragged
    /// rather than tapped and has tests of its own.
    /// </summary>
    public static TheoryData<int, string, int> EveryToy()
    {
        var d = new TheoryData<int, string, int>();
        foreach (var dog in new[] { 0, 1 })
            foreach (var (name, motion) in new[] { ("Leaf", 9), ("Flower", 10), ("House", 11), ("Ball", 12), ("Seed", 13), ("Lag", 14),
                         ("Quake", 15), ("Water", 16), ("Cloud", 19) })
                d.Add(dog, name, motion);
        return d;
    }

    /// <summary>No toy may keep the dog: the dog and every toy would refuse taps from then on.</summary>
    [Theory, MemberData(nameof(EveryToy))]
    public void Every_toy_plays_its_motion_then_lets_go_of_the_dog_and_can_be_played_again(int dog, string toy, int motion)
    {
        var g = InGarden(dog, AllToys);
        // Remembers that the animation was seen, because it may be over by the frame in which the
        // dog is let go. Without it, a toy that freed the dog without playing would pass.
        var played = false;
        g.TapToy(toy);
        Assert.Equal(motion, g.Dog.PlayingMotionIdx);
        Assert.Equal(1, GPManager.GetGem());
        g.RunUntil(() => { played |= g.Anim == "Main_" + motion; return played && g.Dog.PlayingMotionIdx == -1; }, 10, $"{toy} plays and ends");
        var t = g.Toy<Motion>(toy);
        // The leaf, the flower and the house take a tap however busy they look; the rest wind down first.
        g.RunUntil(() => !t.bPlay || t is MotionLeaf or MotionFlower or MotionHouse, 8, $"{toy} comes to rest");

        g.TapToy(toy);
        Assert.Equal(motion, g.Dog.PlayingMotionIdx);
        // Still one gem after the second play: the first tap paid it and a repeat pays nothing.
        Assert.Equal(1, GPManager.GetGem());
    }

    /// <summary>
    /// All times count from the tap: play starts at about 1 s, the kick comes at about 3.5 s, and
    /// the dog is free at about 5 s, which is 1 s of waiting plus his 4 s.
    /// </summary>
    [Fact]
    public void The_thrown_ball_bounces_the_dog_plays_at_1_s_for_4_s_then_it_is_kicked_away_and_comes_back()
    {
        var g = InGarden(0, 12);
        var ball = g.Toy<MotionBall>("Ball");
        var body = ball.BallRigidBody2D ?? ball.Ball!.GetComponent<Zozuv.Engine.Physics.Rigidbody2D>()!;
        g.TapToy("Ball");
        g.T0 = g.Game.Host.Clock.UnscaledTime;
        Assert.Equal(12, g.Dog.PlayingMotionIdx);
        Assert.Equal("Idle", g.Anim);

        // Every change from falling to rising is one bounce: one squash of the shadow and one sound.
        var turns = 0;
        // Shared by both waits below, so a bounce that spans the change from one to the other is
        // still counted. A frame with zero speed leaves it as it was: speeds of -300, 0 and 250
        // make one turn.
        var wasFalling = false;
        // The condition also does the counting, so it has to look at the ball on each frame it is
        // asked.
        g.RunUntil(() =>
        {
            var vy = body.Velocity.Y;
            if (wasFalling && vy > 0) turns++;
            if (vy < 0) wasFalling = true; else if (vy > 0) wasFalling = false;
            return g.Anim == "Main_12";
        }, 1.2f, "the dog plays with the ball");
        Assert.InRange(g.Now, 0.95f, 1.1f);
        g.RunUntil(() =>
        {
            var vy = body.Velocity.Y;
            if (wasFalling && vy > 0) turns++;
            if (vy < 0) wasFalling = true; else if (vy > 0) wasFalling = false;
            return ball.Phase == 2;
        }, 3, "the kick");
        Assert.InRange(g.Now, 3.45f, 3.7f);
        // The kick lifts the ball off the ground too: its squash comes with the next step.
        g.Game.Host.Frames();
        Assert.True(turns >= 2);
        Assert.Equal(turns, ball.Bounces);
        Assert.Equal(turns, g.Sounds(MotionBall.BounceSound));
        // The kick sends the ball off to the right, fast enough to tell it from the bouncing
        // before.
        Assert.True(body.Velocity.X > 500);

        g.RunUntil(() => g.Dog.PlayingMotionIdx == -1, 2, "the dog's 4 s end");
        Assert.InRange(g.Now, 4.85f, 5.1f);
        g.RunUntil(() => ball.Phase == 3, 6, "the ball comes back once past x 2200");
        Assert.Equal(ball.InitPos, ball.Ball!.Transform.Position);
        // Gravity has to be off again, or the ball would fall from its start position with nobody
        // touching it.
        Assert.Equal(0, body.GravityScale);
    }

    /// <summary>
    /// The drop must be less than 80 across and less than 60 up from the landing spot. Exactly 80
    /// or exactly 60 misses, while 79 and 59 together still count.
    /// </summary>
    [Theory]
    [InlineData(80, 0, false)]
    [InlineData(0, 60, false)]
    [InlineData(79, 59, true)]
    public void The_ghost_dropped_by_the_dog_gives_the_gem_and_plays_a_second_later_and_dropped_away_goes_home(float dx, float dy, bool good)
    {
        var g = InGarden(0, 17);
        var ghost = g.Toy<MotionGhost>("Ghost");
        var home = ghost.Transform.Position;
        var host = g.Game.Host;
        // The target is the landing spot, which is the dog's position plus the ghost's own offset,
        // moved by the row's dx and dy.
        var land = g.Dog.Transform.Position + ghost.GhostLandOffset + new Vector3(dx, dy, 0);
        var from = host.Camera.WorldToScreen(home);
        var to = host.Camera.WorldToScreen(land);
        host.Press(from.X, from.Y);
        host.Frames();
        Assert.Equal(17, g.Dog.PlayingMotionIdx);
        Assert.True(ghost.GuideArrow!.ActiveSelf);
        // Picking the ghost up claims the dog but pays nothing yet; the gem comes with a good
        // drop.
        Assert.Equal(0, GPManager.GetGem());
        // Drags in ten equal steps with a frame after each, so the ghost is carried along instead
        // of jumping to the end.
        for (var i = 1; i <= 10; i++) { host.Move(from.X + (to.X - from.X) * i / 10, from.Y + (to.Y - from.Y) * i / 10); host.Frames(); }
        host.Release(to.X, to.Y);
        host.Frames();
        g.T0 = host.Clock.UnscaledTime;
        Assert.False(ghost.GuideArrow.ActiveSelf);
        if (!good)
        {
            Assert.Equal(-1, g.Dog.PlayingMotionIdx);
            Assert.Equal(home, ghost.Transform.Position);
            Assert.Equal(0, GPManager.GetGem());
            Assert.False(ghost.bPlay);
            return;
        }
        Assert.Equal(1, GPManager.GetGem());
        // A good drop snaps into place: let go 79 and 59 off, the ghost still ends exactly on the
        // landing spot.
        Assert.Equal(g.Dog.Transform.Position + ghost.GhostLandOffset, ghost.Transform.Position);
        g.RunUntil(() => g.Anim == "Main_17", 1.2f, "the dog plays with the ghost");
        Assert.InRange(g.Now, 0.95f, 1.05f);
        g.RunUntil(() => !ghost.bPlay, 5, "the ghost goes home");
        Assert.Equal(home, ghost.Transform.Position);
    }

    /// <summary>
    /// Letting go over a widget must end the drag like any other miss, or the dog would stay
    /// claimed.
    /// </summary>
    [Fact]
    public void A_ghost_let_go_over_the_gardens_buttons_goes_home_and_lets_go_of_the_dog()
    {
        var g = InGarden(0, 17);
        var ghost = g.Toy<MotionGhost>("Ghost");
        var home = ghost.Transform.Position;
        var host = g.Game.Host;
        var from = host.Camera.WorldToScreen(home);
        var button = Zozuv.Engine.Hosting.Script.WidgetCentre(host, "GardenUI/GardenScreen/ButtonWindow/SettingBtn")!.Value;
        host.Press(from.X, from.Y);
        host.Frames();
        Assert.Equal(17, g.Dog.PlayingMotionIdx);
        host.Move(button.X, button.Y);
        host.Frames();
        host.Release(button.X, button.Y);
        host.Frames();
        Assert.Equal(-1, g.Dog.PlayingMotionIdx);
        Assert.False(ghost.bPlay);
        Assert.Equal(home, ghost.Transform.Position);
        // The release over the settings button must not count as a click on it, since the press
        // began on the ghost.
        Assert.False(g.Field.IsUIWindowActivated());
        // The ghost can be picked up again.
        host.Press(from.X, from.Y);
        host.Frames();
        Assert.Equal(17, g.Dog.PlayingMotionIdx);
    }

    /// <summary>Leaving with the ghost in hand (the back key while it is held) must not leave it hanging there,
    /// holding the dog, at the next visit.</summary>
    [Fact]
    public void A_ghost_held_while_the_garden_is_left_is_back_home_and_the_dog_free_at_the_next_visit()
    {
        var g = InGarden(0, 17);
        var ghost = g.Toy<MotionGhost>("Ghost");
        var home = ghost.Transform.Position;
        var host = g.Game.Host;
        var from = host.Camera.WorldToScreen(home);
        host.Press(from.X, from.Y);
        host.Frames();
        host.Move(from.X + 120, from.Y + 60);
        host.Frames();
        Assert.Equal(17, g.Dog.PlayingMotionIdx);
        host.PressBack();
        g.Game.WaitForScreen("Main");
        // The pointer goes up only once the hub is showing, so the garden cannot count on a
        // release to end the drag.
        host.Release(from.X + 120, from.Y + 60);
        host.Frames();
        g.Game.TapObject(FieldButton);
        g.Game.WaitForScreen("Garden");
        host.Frames(2);
        Assert.Equal(-1, g.Dog.PlayingMotionIdx);
        // The same ghost object is checked on the second visit, so state left on it by the first
        // would show here.
        Assert.False(ghost.bPlay);
        Assert.False(ghost.GuideArrow!.ActiveSelf);
        Assert.Equal(home, ghost.Transform.Position);
    }

    /// <summary>
    /// Motion 1 is the one reaction seeded, so the list holds just that and the choice is certain.
    /// The claim starts with the tap, but the dog stays idle until the food reaches him.
    /// </summary>
    [Fact]
    public void The_food_bowl_offers_only_the_reactions_lived_through_and_plays_one_for_2_s_when_the_food_arrives()
    {
        var g = InGarden(0, 1);
        var pot = g.Toy<MotionFoodPot>("FoodPot");
        Assert.True(pot.GameObject.ActiveSelf);
        Assert.Equal([1], pot.FoodList!);
        g.TapToy("FoodPot");
        Assert.Equal(1, g.Dog.PlayingMotionIdx);
        Assert.Equal("Idle", g.Anim);
        Assert.True(pot.Proj!.ActiveSelf);
        g.RunUntil(() => g.Anim == "Die_Food_2", 1.5f, "the food reaches the dog");
        // The stink bomb bounces back off Zozuv.
        Assert.True(pot.ProjRigidBody2D!.Velocity.X > 0);
        // Timed from the moment the reaction starts, so the flight of the food does not count
        // towards the 2 s.
        var start = g.Game.Host.Clock.UnscaledTime;
        g.RunUntil(() => g.Dog.PlayingMotionIdx == -1, 2.2f, "the reaction's 2 s");
        Assert.InRange(g.Game.Host.Clock.UnscaledTime - start, 1.95f, 2.05f);

        // With no bad food lived through, the bowl is gone once the toys are reset.
        SecurityPrefs.SetInt(StoreKeys.LuckyMotion(1), 0);
        // The list is checked after this call because the toys take up the changed store value
        // when they are reset.
        g.Field.InitMotions(true);
        Assert.False(pot.GameObject.ActiveSelf);
        Assert.Empty(pot.FoodList!);
    }

    /// <summary>
    /// Times count from the landing: munching at 0.4 s, eaten at 2 s, with three crunches in
    /// between.
    /// </summary>
    [Fact]
    public void The_doghouse_treat_lands_below_and_right_of_zozuv_who_munches_it_0_4_s_later_and_it_is_gone_at_2_s()
    {
        var g = InGarden(0, 11);
        var house = g.Toy<MotionHouse>("House");
        g.TapToy("House");
        var dog = g.Dog.Transform.Position;
        g.RunUntil(() => house.Phase == 1, 2, "the treat lands");
        g.T0 = g.Game.Host.Clock.UnscaledTime;
        Assert.Equal(new Vector3(dog.X + 20, dog.Y - 60, 0), house.Food!.Transform.Position);
        // Taken at the landing, so that earlier plays of the same sound do not count towards the
        // three.
        var crunches = g.Sounds(2);
        g.RunUntil(() => g.Anim == "Main_11", 1, "the dog munches");
        Assert.InRange(g.Now, 0.4f, 0.45f);
        g.RunUntil(() => house.Phase == 5, 2, "the treat is eaten");
        Assert.InRange(g.Now, 2f, 2.05f);
        Assert.Equal(crunches + 3, g.Sounds(2));
        Assert.False(house.Food.ActiveSelf);
    }

    /// <summary>
    /// Rodi gets rain and motion in the same moment as the tap. For Zozuv the cloud first flies
    /// over, rains from about 0.3 s to 1.3 s after it stops, and then he shakes.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_rain_cloud_rains_on_zozuv_before_he_shakes_and_rodi_shakes_at_once(int dog)
    {
        var g = InGarden(dog, 19);
        var cloud = g.Toy<MotionCloud>("Cloud");
        g.TapToy("Cloud");
        if (dog == 1)
        {
            Assert.Equal("Main_19", g.Anim);
            Assert.True(cloud.Rain!.ActiveSelf);
            return;
        }
        Assert.Equal("Idle", g.Anim);
        g.RunUntil(() => cloud.Phase == 1, 5, "the cloud stops over the dog");
        g.T0 = g.Game.Host.Clock.UnscaledTime;
        g.RunUntil(() => cloud.Rain!.ActiveSelf, 1, "it rains");
        Assert.InRange(g.Now, 0.28f, 0.35f);
        // The drops fall.
        var drop = cloud.Rain!.Transform.GetChild(0);
        var y = drop.Position.Y;
        // These six frames are part of the time since T0, so the end of the rain is still measured
        // from the cloud's stop.
        g.Game.Host.Frames(6);
        Assert.True(drop.Position.Y < y, $"a drop at {y} then {drop.Position.Y}");
        g.RunUntil(() => !cloud.Rain!.ActiveSelf, 1.2f, "the rain stops");
        Assert.InRange(g.Now, 1.28f, 1.35f);
        g.RunUntil(() => g.Anim == "Main_19", 0.2f, "the dog shakes himself dry");
        Assert.Equal(cloud.OrigPos, cloud.Transform.Position);
    }

    /// <summary>Rodi only watches the leaf until it lands on him; if it never lands he still lets go, or the dog
    /// and every toy would refuse taps for as long as the garden shows.</summary>
    [Fact]
    public void Rodi_plays_with_the_leaf_when_it_lands_and_never_stays_claimed()
    {
        var g = InGarden(1, 9);
        var leaf = g.Toy<MotionLeaf>("Leaf");
        g.TapToy("Leaf");
        Assert.Equal(9, g.Dog.PlayingMotionIdx);
        Assert.Equal("Idle", g.Anim);
        g.RunUntil(() => g.Dog.PlayingMotionIdx == -1, MotionLeaf.WatchSeconds + 4, "Rodi lets go of the leaf");

        // A leaf blown off course: he gives up after the watch.
        var body = leaf.LeafRigidBody2D!;
        g.TapToy("Leaf");
        Assert.Equal(9, g.Dog.PlayingMotionIdx);
        // Set after the tap, to act on the flight it started: a strong push upward with almost no
        // gravity keeps the leaf from ever coming down on Rodi within the watch.
        body.Velocity = new Vector2(0, 2000);
        body.GravityScale = 0.001f;
        g.RunUntil(() => g.Dog.PlayingMotionIdx == -1, MotionLeaf.WatchSeconds + 0.2f, "Rodi gives up");
        Assert.False(leaf.bPlay);
    }

    /// <summary>
    /// The bee does the opposite for each dog. It vanishes at Zozuv's nose and returns about half a
    /// second later as he sniffs, while Rodi plays the moment it arrives and throws it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_flowers_bee_hides_by_zozuv_and_comes_back_as_he_sniffs_and_rodi_flings_it_up_and_away(int dog)
    {
        var g = InGarden(dog, 10);
        var flower = g.Toy<MotionFlower>("Flower");
        var bee = flower.Bee!;
        g.TapToy("Flower");
        Assert.True(bee.ActiveSelf);
        if (dog == 1)
        {
            g.RunUntil(() => flower.Phase == 3, 8, "the bee reaches Rodi");
            var body = flower.LeafRigidBody2D!;
            Assert.Equal("Main_10", g.Anim);
            Assert.Equal(2, g.Dog.MotionDuration);
            Assert.Equal(3, body.GravityScale);
            Assert.Equal(700, body.Velocity.X, 1f);
            // A lower bound rather than an exact speed, as gravity is already pulling the bee
            // down.
            Assert.True(body.Velocity.Y > 400, $"flung upward, vy {body.Velocity.Y}");
            return;
        }
        g.RunUntil(() => !bee.ActiveSelf, 8, "the bee reaches Zozuv's nose");
        Assert.True(bee.Transform.Position.X < g.Dog.Transform.Position.X - 20);
        Assert.Equal("Idle", g.Anim);
        g.T0 = g.Game.Host.Clock.UnscaledTime;
        g.RunUntil(() => g.Anim == "Main_10", 1, "Zozuv sniffs at the bee");
        Assert.InRange(g.Now, 0.48f, 0.55f);
        Assert.True(bee.ActiveSelf);
        g.RunUntil(() => bee.Transform.Position.X < -100, 3, "the bee wanders off to the left, out of the garden");
    }

    /// <summary>
    /// The toy and the dog are freed separately: bPlay goes false about 0.83 s after the seed
    /// arrives, while the dog still holds motion 13.
    /// </summary>
    [Fact]
    public void The_seed_vanishes_as_it_reaches_rodi_who_plays_at_once_and_it_frees_itself_0_83_s_later()
    {
        var g = InGarden(1, 13);
        var seed = g.Toy<MotionMindle>("Seed");
        g.TapToy("Seed");
        Assert.True(seed.bPlay);
        g.RunUntil(() => seed.Phase == 10, 12, "the seed reaches Rodi");
        Assert.False(seed.Bee!.ActiveSelf);
        Assert.Equal("Main_13", g.Anim);
        g.T0 = g.Game.Host.Clock.UnscaledTime;
        g.RunUntil(() => !seed.bPlay, 1.2f, "the seed frees itself");
        Assert.InRange(g.Now, 0.8f, 0.88f);
        Assert.Equal(13, g.Dog.PlayingMotionIdx);
    }

    /// <summary>Up high the leaf is blown further from its start column every frame; lower down it is steered onto
    /// Zozuv, and once he has finished rolling it goes back to its branch instead of hanging in the air.</summary>
    [Fact]
    public void The_leaf_drifts_away_up_high_settles_on_zozuv_and_goes_back_to_its_branch_when_he_is_done()
    {
        var g = InGarden(0, 9);
        var leaf = g.Toy<MotionLeaf>("Leaf");
        var body = leaf.LeafRigidBody2D!;
        g.TapToy("Leaf");
        Assert.Equal("Main_9", g.Anim);
        var high = new List<float>();
        g.RunUntil(() =>
        {
            // Samples the sideways speed only at or above HighY, because below it the leaf is
            // steered back and the rule checked next no longer holds.
            if (body.Position.Y >= MotionLeaf.HighY) high.Add(body.Velocity.X);
            return body.Position.Y < MotionLeaf.HighY;
        }, 3, "the leaf comes down below the tree");
        Assert.True(high.Count >= 3, $"{high.Count} frames up high");
        // The speed must fall by at least DeltaX per frame, with 0.01 allowed for rounding. If
        // DeltaX were 5, a frame at -10 would have to be followed by -14.99 or less.
        for (var i = 1; i < high.Count; i++) Assert.True(high[i] <= high[i - 1] - leaf.DeltaX + 0.01f, $"frame {i}: {high[i - 1]} then {high[i]}");

        g.RunUntil(() => body.GravityScale == 0, 3, "the leaf settles on the dog");
        var dog = g.Dog.Transform.Position;
        // Settled means within 30 of a point 20 to the right of the dog and no more than 40 above
        // him. With the dog at x 300, that is between 290 and 350.
        Assert.True(MathF.Abs(body.Position.X - dog.X - 20) < 30 && body.Position.Y <= dog.Y + 40, $"settled at {body.Position}");
        g.RunUntil(() => g.Dog.PlayingMotionIdx == -1, 3, "Zozuv finishes rolling");
        // The leaf goes home in the frame after the dog is let go, so one more has to run.
        g.Game.Host.Frames(1);
        Assert.Equal(leaf.InitPos, leaf.Leaf!.Transform.Position);
        Assert.Equal(0, body.GravityScale);
    }
}
