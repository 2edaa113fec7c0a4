/*
 * Checks how little dogs live in the yard: joining it, walking, draw order, the daily gem,
 * petting, dragging, feeding and looks. Each test boots a YardFixture, usually parks a dog with
 * Still so that its own moves cannot disturb the result, and then presses or taps the screen point
 * given by ScreenOf. The gift date decides how a dog starts: without one it sleeps with a gem due,
 * and with today's date it is awake. Timed behaviour depends on the host being advanced, since
 * presses and moves take effect as frames run.
 */
using System.Numerics;
using Zozuv.Engine.Storage;
using Zozuv.Game.Data;
using Zozuv.Game.Dogs;
using Zozuv.Game.Shell;
using static Zozuv.Game.Dogs.MiniDog.MiniDogState;

namespace Zozuv.Game.Tests.Dogs;

public class ScenarioYardTests
{
    [Fact]
    public void Every_owned_dog_walks_the_yard_and_a_new_one_joins_without_moving_the_others()
    {
        // Dog 7 gets its gift date now although it is not owned yet, so that no gem is due when it
        // joins later.
        var f = new YardFixture(() => { foreach (var id in new[] { 1, 4, 7 }) SecurityPrefs.SetInt(StoreKeys.MiniDogGiftDate(id), YardFixture.Today); }, owned: [1, 4]);
        Assert.Equal([1, 4], f.Yard.MiniDogList.Select(d => d.DogID));
        var dog = f.Dog(1);
        // Walks start at a time the dog picks, so the test waits up to 3600 frames instead of a
        // fixed time.
        f.Host.RunUntil(() => dog.CurrState == MiniDogState_Walk, 60 * 60, "dog 1 sets off on a walk");
        var from = dog.Transform.Position;
        f.Host.Frames(20);
        Assert.NotEqual(from, dog.Transform.Position);

        var before = f.Dog(4).Transform.Position;
        // Parked on its own spot, dog 4 has no reason to move, so any change of position would
        // come from Show.
        f.Still(f.Dog(4), before);
        SecurityPrefs.SetInt(StoreKeys.MiniDogOwned(7), 1);
        f.Yard.Show();
        Assert.Equal([1, 4, 7], f.Yard.MiniDogList.Select(d => d.DogID));
        Assert.Equal(before, f.Dog(4).Transform.Position);
    }

    [Fact]
    public void The_zone_is_raised_by_fifty_and_its_left_corners_kept_clear_of_the_ui()
    {
        var f = new YardFixture();
        var m = f.Yard;
        // The left corners take their X from ZoneMinX plus 50, while the right corners keep their
        // own X. All four are raised by 50 in Y.
        var minX = Zozuv.Game.Scenes.YardAssembly.ZoneMinX.X + 50;
        Assert.Equal(new Vector3(minX, Zozuv.Game.Scenes.YardAssembly.ZoneLT.Y + 50, 0), m.MovingZoneLT);
        Assert.Equal(new Vector3(minX, Zozuv.Game.Scenes.YardAssembly.ZoneLB.Y + 50, 0), m.MovingZoneLB);
        Assert.Equal(Zozuv.Game.Scenes.YardAssembly.ZoneRT + new Vector3(0, 50, 0), m.MovingZoneRT);
        Assert.Equal(Zozuv.Game.Scenes.YardAssembly.ZoneRB + new Vector3(0, 50, 0), m.MovingZoneRB);
    }

    // Lower dogs draw over higher ones, and dogs at one height are told apart in spawn order, also when a
    // raised dog would land on the order of a dog it was already compared with.
    [Theory]
    [InlineData(123.7f, 123.7f, 123.7f, 377, 378, 379)]
    [InlineData(-10.5f, 200f, 300f, 510, 300, 200)]
    [InlineData(122.5f, 123.5f, 123.5f, 378, 377, 379)]
    public void Draw_orders_come_from_world_height_and_never_repeat(float y0, float y1, float y2, int o0, int o1, int o2)
    {
        var f = new YardFixture(owned: [0, 1, 2]);
        var ys = new[] { y0, y1, y2 };
        // The dogs have no gift date, so they sleep, and Still moves them without waking them.
        // Their X values differ but must not affect the order.
        for (var i = 0; i < 3; i++) f.Still(f.Dog(i), new Vector3(400 + i * 100, ys[i], 0));
        f.Host.Frames();
        // The expected orders fit 500 minus the height with its fraction cut off: 123.7 gives 377
        // and -10.5 gives 510. In the last row the heights give 378, 377 and 377. Dog 2 then steps
        // up to 378, meets dog 0 there and ends at 379.
        Assert.Equal([o0, o1, o2], Enumerable.Range(0, 3).Select(i => f.Dog(i).GetOrder()));
        var d = f.Dog(0);
        // The gem lies one above its balloon, and both move with the dog's order: a dog at 377 has
        // them at 684 and 683.
        Assert.Equal((o0 + 307, o0 + 306), (d.MRGem!.SortingOrder, d.MRBalloon!.SortingOrder));
    }

    [Theory]
    [InlineData(160f, false)] // feet higher on the screen than the big dog's: behind it
    [InlineData(100f, true)]  // feet lower: in front of it
    public void The_nearer_of_a_little_dog_and_the_big_dog_is_drawn_in_front_and_hearts_over_both(float y, bool inFront)
    {
        var f = new YardFixture(owned: [3]);
        var big = f.Hub.MyDog!.GetComponent<MainDog>()!;
        f.Still(f.Dog(3), new Vector3(big.Transform.Position.X + 40, y, 0));
        f.Hub.PlayEffect(6, big.Transform.Position + new Vector3(0, 80, 0), Vector3.Zero, null);
        f.Host.Frames();

        var drawn = f.Host.DrawList.Items.Select(i => i.Sprite ?? "").ToList();
        var bigDog = drawn.Select((n, i) => (n, i)).Where(p => p.n.StartsWith("zozuv_")).Select(p => p.i).ToList();
        // The selection ring and the balloon share the "minidog_" prefix but are not body parts,
        // so they are left out of the comparison.
        var littleDog = drawn.Select((n, i) => (n, i)).Where(p => p.n.StartsWith("minidog_") && p.n is not ("minidog_select" or "minidog_balloon")).Select(p => p.i).ToList();
        Assert.NotEmpty(bigDog);
        Assert.NotEmpty(littleDog);
        // Two checks are needed because "not wholly in front" does not mean "wholly behind". If
        // the parts of the two dogs were interleaved, both comparisons would be false and one of
        // the asserts would fail in either case.
        Assert.Equal(inFront, littleDog.Min() > bigDog.Max());
        Assert.Equal(!inFront, littleDog.Max() < bigDog.Min());
        // Later items are drawn over earlier ones, so the heart has to come after the last part of
        // both dogs.
        Assert.True(drawn.FindLastIndex(n => n == "red-heart") > Math.Max(bigDog.Max(), littleDog.Max()), string.Join(",", drawn));
    }

    [Theory]
    [InlineData(19, 1)]
    [InlineData(20, 2)]
    [InlineData(30, 3)]
    public void A_grade_one_sleeper_pays_its_gems_once_a_day_by_level(int level, int gems)
    {
        // Both fixtures share this store, which is what makes the second one a restart. It is
        // given no owned ids, so dog 0 and its paid gem are known from the stored values.
        var store = new MemoryPreferenceStore();
        var f = new YardFixture(() =>
        {
            // The fixture sets the maximum to 20; it is raised here so that the level 30 row stays
            // within it.
            SecurityPrefs.SetInt(StoreKeys.MiniDogMaxLevel(0), 30);
            SecurityPrefs.SetInt(StoreKeys.MiniDogLevel(0), level);
        }, store, 0);
        var dog = f.Dog(0);
        Assert.Equal(MiniDogState_Sleep, dog.CurrState);
        Assert.True(dog.Effect_ThinkBalloon!.ActiveSelf && dog.Effect_Gem!.ActiveInHierarchy);
        f.Still(dog, new Vector3(500, 150, 0));
        f.TapDog(dog);
        Assert.Equal(gems, YardFixture.Gems);
        Assert.False(dog.Effect_ThinkBalloon.ActiveSelf);
        // The tap that collects the gems also selects the dog.
        Assert.Equal(0, f.Yard.CurrentSelectMiniDogID);

        // The same day the dog stays awake after a restart, and no tap pays again.
        var again = new YardFixture(store: store);
        Assert.NotEqual(MiniDogState_Sleep, again.Dog(0).CurrState);
        again.Still(again.Dog(0), new Vector3(500, 150, 0));
        again.TapDog(again.Dog(0));
        Assert.Equal(gems, YardFixture.Gems);
    }

    [Fact]
    public void A_sleeper_whose_gem_is_refused_wakes_without_its_balloon()
    {
        var f = new YardFixture(owned: 0);
        var dog = f.Dog(0);
        f.Still(dog, new Vector3(500, 150, 0));
        // Written after boot, so the dog is already asleep with its balloon showing when the claim
        // is turned down. The tap must still wake it, or it would go on offering a gem it cannot
        // pay.
        SecurityPrefs.SetInt(StoreKeys.MiniDogGiftDate(0), GPManager.LocalTime()); // the day's gem went elsewhere
        f.TapDog(dog);
        Assert.Equal(0, YardFixture.Gems);
        Assert.Equal(MiniDogState_Yawn, dog.CurrState);
        Assert.False(dog.Effect_ThinkBalloon!.ActiveSelf);
    }

    [Fact]
    public void Taps_never_pick_a_dog_up_and_a_hold_of_over_a_second_carries_it_inside_the_zone()
    {
        var f = new YardFixture(() => SecurityPrefs.SetInt(StoreKeys.MiniDogGiftDate(2), YardFixture.Today), owned: 2);
        var dog = f.Dog(2);
        f.Still(dog, new Vector3(500, 150, 0));
        for (var i = 0; i < 8; i++)
        {
            f.TapDog(dog);
            Assert.NotEqual(MiniDogState_Drag, dog.CurrState);
        }
        Assert.Equal(new Vector3(500, 150, 0), dog.Transform.Position);
        // Each of the eight taps counts once towards the petting quest.
        Assert.Equal(8, SecurityPrefs.GetInt(Zozuv.Game.Hub.ZVQuestManager.GetSavePrefValueName(MiniDog.QuestPetLittleDog), 0));

        var s = f.ScreenOf(dog);
        f.Host.Press(s.X, s.Y);
        // The two waits bracket the hold time: at 0.9 s the dog is still being petted, and at 1.1
        // s it is carried.
        f.Host.Advance(0.9f);
        Assert.Equal(MiniDogState_Heart, dog.CurrState);
        f.Host.Advance(0.2f);
        Assert.Equal(MiniDogState_Drag, dog.CurrState);
        f.Host.Move(-200, 700); // far past the zone's bottom-left corner
        f.Host.Frames();
        // The dog stops exactly on the corner, so X and Y are each held to the zone's edge.
        Assert.Equal(f.Yard.MovingZoneLB.Y, dog.Transform.Position.Y);
        Assert.Equal(f.Yard.MovingZoneLB.X, dog.Transform.Position.X);
        f.Host.Release(-200, 700);
        f.Host.Frames();
        Assert.Equal(MiniDogState_Idle, dog.CurrState);
    }

    // The pick-up reach is in design units: 40 of them, whatever the window's size.
    [Theory]
    [InlineData(30, false)]
    [InlineData(50, true)]
    public void Straying_from_the_press_picks_a_dog_up_only_past_forty_units(float stray, bool drags)
    {
        var f = new YardFixture(() => SecurityPrefs.SetInt(StoreKeys.MiniDogGiftDate(2), YardFixture.Today), owned: 2);
        var dog = f.Dog(2);
        f.Still(dog, new Vector3(500, 150, 0));
        var s = f.ScreenOf(dog);
        f.Host.Press(s.X, s.Y);
        f.Host.Frames();
        f.Host.Move(s.X + stray, s.Y);
        // Only three frames pass after the press, far less than the one-second hold, so a drag
        // here can come only from the distance.
        f.Host.Frames(2);
        Assert.Equal(drags, dog.CurrState == MiniDogState_Drag);
    }

    [Fact]
    public void A_sleeper_held_after_its_first_press_is_not_snatched_away()
    {
        var f = new YardFixture(owned: 0);
        var dog = f.Dog(0);
        f.Still(dog, new Vector3(700, 200, 0));
        var s = f.ScreenOf(dog);
        f.Host.Press(s.X, s.Y);
        // The press wakes the sleeper. A quarter of a second later it must be yawning where it
        // lay, not following the finger.
        f.Host.Advance(0.25f);
        Assert.Equal(MiniDogState_Yawn, dog.CurrState);
        Assert.Equal(new Vector3(700, 200, 0), dog.Transform.Position);
        f.Host.Release(s.X, s.Y);
        f.Host.Frames();
    }

    [Fact]
    public void A_dog_pressed_while_a_window_is_open_ignores_the_whole_hold()
    {
        var f = new YardFixture(() => SecurityPrefs.SetInt(StoreKeys.MiniDogGiftDate(2), YardFixture.Today), owned: 2);
        var dog = f.Dog(2);
        f.Still(dog, new Vector3(500, 150, 0));
        f.Yard.BoxDogID = 2;
        f.Yard.ShowNameWindow();
        // The open rename window is what should block the press, so the test first makes sure that
        // the hub reports it.
        Assert.True(f.Hub.IsUIWindowActivated());
        var s = f.ScreenOf(dog);
        f.Host.Press(s.X, s.Y);
        dog.OnPointerDown(); // as if the engine told the dog of the press too
        // The finger ends 200 units across and 100 up, well past the 40-unit reach, and the wait
        // that follows outlasts the hold time. Either would pick up a dog that had accepted the
        // press.
        for (var i = 1; i <= 10; i++) { f.Host.Move(s.X + i * 20, s.Y - i * 10); f.Host.Frames(); }
        f.Host.Advance(1.5f);
        Assert.Equal(new Vector3(500, 150, 0), dog.Transform.Position);
        Assert.NotEqual(MiniDogState_Drag, dog.CurrState);
    }

    [Fact]
    public void Feeding_a_sleeper_pays_its_gem_and_a_level_up_shows_the_label()
    {
        var f = new YardFixture(() => SecurityPrefs.SetInt(StoreKeys.Milk, 2), owned: 0);
        var dog = f.Dog(0);
        Assert.Equal(MiniDogState_Sleep, dog.CurrState);
        f.Yard.SelectDog(0);
        f.Yard.OnClickLittleDogFood();
        // Feeding claims the due gem itself, with no tap on the dog beforehand.
        Assert.Equal(1, YardFixture.Gems);
        Assert.Equal(MiniDogState_Bab, dog.CurrState);
        Assert.False(dog.Effect_ThinkBalloon!.ActiveSelf);
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.Milk, 0));
        Assert.Equal(2, MiniDogManager.GetMiniDogLevel(0)); // 125 exp clears level 1
        Assert.True(f.Yard.LevelUp!.ActiveSelf);
        // The label hides itself again within 1.1 s.
        f.Host.Advance(1.1f);
        Assert.False(f.Yard.LevelUp.ActiveSelf);
    }

    [Fact]
    public void A_look_worn_by_a_sleeper_keeps_it_asleep_with_its_gem()
    {
        // Owns look 20 for dog 3 but sets no gift date, so the dog starts asleep.
        var f = new YardFixture(() => SecurityPrefs.SetInt(AvatarManager.MakeQuery(3, 20), 1), owned: 3);
        var dog = f.Dog(3);
        Assert.Equal(MiniDogState_Sleep, dog.CurrState);
        f.Yard.SelectDog(3);
        f.Yard.OnClickLittleDogAvatarChange(20);
        Assert.Equal(20, SecurityPrefs.GetInt(StoreKeys.MiniDogLook(3), -1));
        Assert.Equal("minidog_03_av20", dog.SA!.SkeletonDataAsset!.Name);
        Assert.Equal(MiniDogState_Sleep, dog.CurrState);
        // The state alone would not show a skeleton left in another animation after the look
        // changed, so the animation is checked too.
        Assert.Equal(dog.AnimSleep, dog.DogSkeletonAnimState!.Current!.Animation.Name);
        Assert.True(dog.Effect_Gem!.ActiveInHierarchy);
    }
}
