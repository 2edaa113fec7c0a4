/*
 * Plays the garden screen in a booted game, from the hub button to the way back home. InGarden
 * seeds the stored values, boots the game and enters the garden; the Garden record then wraps the
 * game with short ways to tap toys, read the dog's state and wait for him to be idle. The dog's
 * PlayingMotionIdx is the value most toy tests turn on: -1 means idle, and a running motion puts
 * its own number there and holds off other toys. Unlocked motions and the day's gem markers are
 * read on entering, so several tests leave and come back to see a change.
 */
using System.Numerics;
using Zozuv.Game.Data;
using Zozuv.Game.Dogs;
using Zozuv.Game.Dogs.Garden;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Tests.Dogs;

/// <summary>The garden screen through the real game: the way in from the hub and out again, its windows and back
/// key, the toys that unlock with the dog's motions, their gems of the day, the claim on the dog and the dog switch.</summary>
public class ScenarioGardenTests
{
    const string FieldButton = "MainUI/HubScreen/ButtonWindow/FieldBtn";
    const string Bar = "GardenUI/GardenScreen/ButtonWindow/";

    /// <summary>
    /// The properties look things up on each use, so they keep giving current values after a dog
    /// switch or a second visit.
    /// </summary>
    sealed record Garden(TestGame Game)
    {
        public FieldScene Field => Game.Host.Require("GardenScene").GetComponent<FieldScene>()!;
        public MainDog Dog => Field.Dog!;
        public T Toy<T>(string name) where T : Motion => Game.Host.Require("GardenScene/Toys/" + name).GetComponent<T>()!;
        /// <summary>
        /// Taps the toy's place in the world, not the object, so the press has to find its touch
        /// box as a player's would. A window on top can therefore catch it.
        /// </summary>
        public void TapToy(string name) => Game.Host.TapWorld(Pos(Game.Host.Require("GardenScene/Toys/" + name).Transform.Position));
        public void TapDog() => Game.Host.TapWorld(Pos(Dog.Transform.Position));
        public int Gems => GPManager.GetGem();
        /// <summary>
        /// Null when there is no skeleton state or no current animation, so a wait on a name simply
        /// goes on.
        /// </summary>
        public string? Anim => Dog.DogSkeletonAnimState?.Current?.Animation.Name;

        /// <summary>
        /// Must be called in the hub or on the way to it, as it first waits for the main screen.
        /// The two extra frames let the garden run before the first check.
        /// </summary>
        public void Enter()
        {
            Game.WaitForScreen("Main");
            Game.TapObject(FieldButton);
            Game.WaitForScreen("Garden");
            Game.Host.Frames(2);
        }

        /// <summary>
        /// Turns seconds into a limit of frames at 60 a second, rounded up with two to spare: 4 s
        /// gives 242. It returns as soon as the dog is idle and fails with the step's text if he is
        /// not.
        /// </summary>
        public void WaitForIdle(float seconds, string step) =>
            Game.Host.RunUntil(() => Dog.PlayingMotionIdx == -1, (int)MathF.Ceiling(seconds * 60) + 2, step);
    }

    static Vector2 Pos(Vector3 p) => new(p.X, p.Y);

    /// <summary>A player with the given motions unlocked (dog 0 "dkfflaahtus", dog 1 "MotionAlramLack"), in the garden.</summary>
    static Garden InGarden(int dog = 0, int[]? lucky = null, int[]? lack = null, bool rodi = false, Action? more = null)
    {
        var game = TestGame.Boot(_ =>
        {
            TestGame.Seed(StoreKeys.OpeningState, 1);
            TestGame.Seed(StoreKeys.PlayedDog, dog);
            // The network agreed with the clock just now: no time query stands in the way of the day's gems.
            TestGame.Seed(StoreKeys.LastNetworkTimeDate, 26010509);
            if (rodi) TestGame.Seed(StoreKeys.RodiOwned, 531);
            foreach (var m in lucky ?? []) TestGame.Seed(StoreKeys.LuckyMotion(m), 1);
            foreach (var m in lack ?? []) TestGame.Seed(StoreKeys.LackMotion(m), 1);
            // Runs after the standard seeds but still before the game reads them.
            more?.Invoke();
        });
        var g = new Garden(game);
        g.Enter();
        return g;
    }

    [Fact]
    public void The_hubs_garden_button_shows_the_garden_and_its_home_button_and_the_back_key_lead_back()
    {
        var g = InGarden(dog: 0, lucky: [16]);
        var host = g.Game.Host;
        Assert.True(g.Field.IsSetUp);
        Assert.Equal(0, g.Dog.MyDogIdx);
        Assert.Equal("Idle", g.Anim);
        // Gravity belongs to the host's physics, not to an object of the garden, so it is checked
        // on its own after entering.
        Assert.Equal(new Vector2(0, -300), host.Physics.Gravity);

        g.Game.TapObject(Bar + "HomeBtn");
        g.Game.WaitForScreen("Main");

        // The second visit runs no set-up again; the back key closes the settings, then the dog window, then leaves.
        g.Enter();
        g.Game.TapObject(Bar + "SettingBtn");
        // 30 frames are half a second: enough for a window to slide in or out, and long enough
        // that the next back press is not taken as a repeat of the last.
        host.Frames(30);
        Assert.True(g.Field.SettingWindow!.ActiveSelf);
        Assert.True(g.Field.IsUIWindowActivated());
        host.PressBack();
        host.Frames(30);
        Assert.False(g.Field.SettingWindow.ActiveSelf);
        Assert.Equal("Garden", g.Game.SceneManager.ActiveScreen);

        g.Game.TapObject(Bar + "DogBtn");
        host.Frames(30);
        Assert.True(g.Field.DogWindow!.ActiveSelf);
        host.PressBack();
        host.Frames(30);
        Assert.False(g.Field.DogWindow.ActiveSelf);
        Assert.Equal("Garden", g.Game.SceneManager.ActiveScreen);

        host.PressBack();
        g.Game.WaitForScreen("Main");
    }

    [Fact]
    public void Two_back_presses_within_0_3_s_count_once()
    {
        var g = InGarden();
        var host = g.Game.Host;
        g.Game.TapObject(Bar + "SettingBtn");
        host.Frames(30);
        // The first press closes the settings. If the second counted, it would lead to the hub, so
        // the test waits 40 frames before checking that the garden is still there.
        host.PressBack();
        host.PressBack();
        host.Frames(40);
        Assert.Equal("Garden", g.Game.SceneManager.ActiveScreen);
        Assert.False(g.Field.SettingWindow!.ActiveSelf);
    }

    [Fact]
    public void A_back_press_that_goes_down_and_up_within_one_frame_still_leads_home()
    {
        var g = InGarden();
        // Both events are queued before the next frame runs. Code that only asked whether the key
        // is held at that moment would miss the press.
        g.Game.Host.Input.Enqueue(new Zozuv.Engine.Input.InputEvent(Zozuv.Engine.Input.InputKind.BackDown));
        g.Game.Host.Input.Enqueue(new Zozuv.Engine.Input.InputEvent(Zozuv.Engine.Input.InputKind.BackUp));
        g.Game.WaitForScreen("Main");
    }

    [Fact]
    public void A_dog_button_pressed_while_the_dog_window_slides_away_changes_nothing()
    {
        var g = InGarden(rodi: true);
        g.Field.OnClickDogWindow();
        g.Game.Host.Frames(30);
        g.Field.OnClickDogWindowClose();
        // Three frames, 0.05 s, into the slide the window is still active but already closing.
        // Rodi is owned here, so only the closing can be the reason the switch is refused.
        g.Game.Host.Frames(3);
        Assert.True(g.Field.DogWindow!.ActiveSelf);
        g.Field.OnClickDogLack();
        Assert.Equal(0, g.Dog.MyDogIdx);
        Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0));
    }

    /// <summary>
    /// Each row gives the played dog, the motion number and the toy that motion unlocks. Motion 18
    /// has no row; the second dog is tried with two toys only.
    /// </summary>
    public static TheoryData<int, int, string> Toys => new()
    {
        { 0, 9, "Leaf" }, { 0, 10, "Flower" }, { 0, 11, "House" }, { 0, 12, "Ball" }, { 0, 13, "Seed" }, { 0, 14, "Lag" },
        { 0, 15, "Quake" }, { 0, 16, "Water" }, { 0, 17, "Ghost" }, { 0, 19, "Cloud" }, { 1, 12, "Ball" }, { 1, 19, "Cloud" },
    };

    [Theory, MemberData(nameof(Toys))]
    public void A_toy_is_hidden_until_its_motion_is_unlocked_for_the_played_dog_and_shows_at_the_next_visit(int dog, int motion, string toy)
    {
        // The other dog's flag does not count.
        var g = InGarden(dog, lucky: dog == 1 ? [motion] : [], lack: dog == 0 ? [motion] : [], rodi: true);
        // The same object is kept for the check after the second visit, which works because the
        // garden is not built again.
        var go = g.Game.Host.Require("GardenScene/Toys/" + toy);
        Assert.False(go.ActiveSelf);

        g.Game.TapObject(Bar + "HomeBtn");
        g.Game.WaitForScreen("Main");
        // The flag is written while the hub is shown; the toy appears because entering the garden
        // reads the flags again.
        SecurityPrefs.SetInt(dog == 1 ? StoreKeys.LackMotion(motion) : StoreKeys.LuckyMotion(motion), 1);
        g.Enter();
        Assert.True(go.ActiveSelf);
    }

    /// <summary>A tap meant for one toy (or the dog) never lands on another: no two touch boxes share a point.</summary>
    [Fact]
    public void Every_toy_and_the_dog_have_touch_boxes_of_their_own()
    {
        // Unlocks motion 0 and the ten toy motions of the first dog, so the boxes are compared
        // with the toys on the lawn.
        var g = InGarden(lucky: [0, 9, 10, 11, 12, 13, 14, 15, 16, 17, 19]);
        var boxes = g.Field.MotionList.Select(t => t!.GetComponent<Zozuv.Engine.Physics.BoxCollider2D>()!)
            .Append(g.Dog.GameObject.GetComponent<Zozuv.Engine.Physics.BoxCollider2D>()!).ToList();
        // Eleven entries of the motion list and the dog. The count guards against a list that has
        // lost an entry and would pass with fewer pairs.
        Assert.Equal(12, boxes.Count);
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                // Two boxes are apart when, on one axis, their centres are at least half the sum
                // of their sizes away from each other: widths 100 and 60 need 80. Boxes that just
                // touch pass.
                var apart = MathF.Abs(a.Center.X - b.Center.X) >= (a.Size.X + b.Size.X) / 2 || MathF.Abs(a.Center.Y - b.Center.Y) >= (a.Size.Y + b.Size.Y) / 2;
                Assert.True(apart, $"{a.GameObject.Name} and {b.GameObject.Name} overlap");
            }
    }

    [Fact]
    public void The_first_tap_of_the_day_gives_one_gem_per_toy_and_dog_and_the_next_day_brings_the_marker_back()
    {
        // Both dogs have the water motion, so the same toy can show that the gem is counted per
        // dog.
        var g = InGarden(dog: 0, lucky: [16], lack: [16], rodi: true);
        var water = g.Toy<MotionWater>("Water");
        Assert.True(water.Effect_Gem!.ActiveSelf);
        g.TapToy("Water");
        Assert.Equal(1, g.Gems);
        Assert.False(water.Effect_Gem.ActiveSelf);
        // The day is stored under a key of dog and motion. The gem is due again once the local day
        // differs from this value.
        Assert.Equal(GPManager.LocalTime(), SecurityPrefs.GetInt("FreeGem_Lucky_16", 0));
        g.WaitForIdle(4, "the water motion ends");

        // The toy still plays on a second tap the same day; only the gem is left out.
        g.TapToy("Water");
        Assert.Equal(16, g.Dog.PlayingMotionIdx);
        Assert.Equal(1, g.Gems);
        g.WaitForIdle(4, "the second play ends");

        // Rodi has a gem of his own from the same toy.
        g.Field.OnClickDogWindow();
        g.Field.OnClickDogLack();
        // The marker follows the new dog at the switch itself, without a new visit.
        Assert.True(water.Effect_Gem.ActiveSelf);
        // Toys ignore taps while a window is open, so the dog window has to be gone before the
        // next one.
        g.Game.Host.Frames(30);
        g.TapToy("Water");
        Assert.Equal(2, g.Gems);
        g.WaitForIdle(4, "Rodi's water motion ends");

        // Midnight passes: at the next visit the marker is back.
        g.Game.Host.ShiftLocalClock(TimeSpan.FromHours(15));
        // Nothing watches the clock during a visit: the marker stays hidden after midnight until
        // the garden is entered again.
        Assert.False(water.Effect_Gem.ActiveSelf);
        g.Game.TapObject(Bar + "HomeBtn");
        g.Game.WaitForScreen("Main");
        g.Enter();
        Assert.True(water.Effect_Gem.ActiveSelf);
        g.TapToy("Water");
        Assert.Equal(3, g.Gems);
    }

    [Fact]
    public void A_toy_claims_the_dog_before_any_animation_and_taps_on_the_dog_and_every_toy_wait_until_he_is_idle()
    {
        var g = InGarden(dog: 0, lucky: [16, 15]);
        var host = g.Game.Host;
        g.TapToy("Water");
        // The claim is set by the tap itself, while the dog still looks idle. Without it a second
        // toy could start in the 0.4 s before the splash.
        Assert.Equal(16, g.Dog.PlayingMotionIdx);
        Assert.Equal("Idle", g.Anim);
        var quake = g.Toy<MotionQuake>("Quake");

        g.TapDog();
        g.TapToy("Quake");
        Assert.Equal(16, g.Dog.PlayingMotionIdx);
        // bPlay is the toy's own state, so this shows that the refused tap did not start the quake
        // without the dog.
        Assert.False(quake.bPlay);

        host.RunUntil(() => g.Anim == "Main_16", 60, "the dog splashes 0.4 s after the tap");
        g.TapToy("Quake");
        Assert.False(quake.bPlay);
        // The wait starts when the splash is first seen, part of the way into the 3 s, so 3.1 s is
        // more than enough.
        g.WaitForIdle(3.1f, "the water motion lasts 3 s");

        g.TapToy("Quake");
        Assert.True(quake.bPlay);
        Assert.Equal(15, g.Dog.PlayingMotionIdx);
        host.RunUntil(() => g.Anim == "Main_15", 60, "the dog braces himself 0.6 s into the quake");
        g.WaitForIdle(4.1f, "the quake motion lasts 4 s");
        // Leaves two frames between the dog becoming idle and the toy's own bPlay going off.
        host.Frames(2);
        Assert.False(quake.bPlay);
    }

    [Fact]
    public void A_toy_ignores_taps_while_a_garden_window_is_open()
    {
        var g = InGarden(dog: 0, lucky: [16]);
        g.Field.OnClickSettingWindow();
        g.Game.Host.Frames(30);
        // The window covers the lawn, so the toy hears the press directly.
        g.Toy<MotionWater>("Water").OnPointerDown();
        // Neither the dog nor the day's gem may be touched by a press the toy refuses.
        Assert.Equal(-1, g.Dog.PlayingMotionIdx);
        Assert.Equal(0, g.Gems);
    }

    [Fact]
    public void The_second_dog_is_locked_until_owned_and_the_switch_changes_dog_and_toys_without_a_save_of_its_own()
    {
        // Each dog gets a different toy, Water for the first and Ball for the second, so the
        // switch can be seen on the lawn.
        var g = InGarden(dog: 0, lucky: [16], lack: [12]);
        g.Game.TapObject(Bar + "DogBtn");
        g.Game.Host.Frames(30);
        Assert.True(g.Field.DogWindowLackLock!.ActiveSelf);
        // Calls the handler directly, so it is the handler that must refuse a dog not owned,
        // whatever the lock picture covers.
        g.Field.OnClickDogLack();
        Assert.Equal(0, g.Dog.MyDogIdx);
        Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0));
        g.Field.OnClickDogWindowClose();
        g.Game.Host.Frames(30);

        // Ownership changes while the garden is shown; the lock goes when the window is opened
        // again.
        SecurityPrefs.SetInt(StoreKeys.RodiOwned, 531);
        g.Field.OnClickDogWindow();
        g.Game.Host.Frames(30);
        Assert.False(g.Field.DogWindowLackLock.ActiveSelf);
        // The dog already played changes nothing: the window stays open.
        g.Field.OnClickDogLucky();
        g.Game.Host.Frames(30);
        Assert.True(g.Field.DogWindow!.ActiveSelf);

        var saves = g.Game.Store.SaveCount;
        g.Field.OnClickDogLack();
        // The choice is written to the stored values at once, but the store is not saved for it;
        // the count of saves stays as it was.
        Assert.Equal(saves, g.Game.Store.SaveCount);
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0));
        Assert.Equal(1, g.Dog.MyDogIdx);
        Assert.False(g.Game.Host.Require("GardenScene/Toys/Water").ActiveSelf);
        Assert.True(g.Game.Host.Require("GardenScene/Toys/Ball").ActiveSelf);
        g.Game.Host.Frames(30);
        Assert.False(g.Field.DogWindow.ActiveSelf);

        // Back in the hub and into the garden again: the garden follows a dog chosen in the hub since.
        g.Game.TapObject(Bar + "HomeBtn");
        g.Game.WaitForScreen("Main");
        // The dog is changed in the hub, outside the garden, so on entering the garden must read
        // the stored choice and not trust the dog it showed last.
        g.Game.Hub.OnClickDogLucky();
        g.Enter();
        Assert.Equal(0, g.Dog.MyDogIdx);
        Assert.True(g.Game.Host.Require("GardenScene/Toys/Water").ActiveSelf);
    }

    /// <summary>
    /// The rows walk once round the cycle 0, 1, 2, 3 and back to 0. Language 5 is outside it and
    /// must stay as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "ㅎ")]
    [InlineData(1, 2, "あ")]
    [InlineData(2, 3, "中文")]
    [InlineData(3, 0, "A")]
    [InlineData(5, 5, "Z")]
    public void The_language_button_cycles_english_korean_japanese_chinese_and_leaves_other_languages(int from, int to, string mark)
    {
        var g = InGarden(more: () => { TestGame.Seed(StoreKeys.Language, from); TestGame.Seed(StoreKeys.FirstLanguage, from); });
        // Puts a known text on the label. The four cycling rows must replace it, while the row for
        // language 5 expects this "Z" to be left alone.
        g.Field.SettingWindowLanguageValueText!.Text = "Z";
        g.Field.OnClickSettingLanguage();
        Assert.Equal(to, g.Field.LangCode);
        Assert.Equal(to, SecurityPrefs.GetInt(StoreKeys.Language, -1));
        Assert.Equal(mark, g.Field.SettingWindowLanguageValueText.Text);
    }

    [Fact]
    public void The_share_bonus_pays_50_gems_once_a_day_and_its_markers_follow_it()
    {
        var g = InGarden();
        var markers = new[] { g.Field.ShareGemBounsIcon_Common!, g.Field.ShareGemBounsIcon_Facebook!, g.Field.ShareGemBounsIcon_Twitter! };
        Assert.All(markers, m => Assert.True(m.ActiveSelf));
        g.Field.OnClickShareCompleted();
        Assert.Equal(50, g.Gems);
        Assert.All(markers, m => Assert.False(m.ActiveSelf));
        Assert.True(g.Field.IsAlramShown);
        g.Field.OnClickShareCompleted();
        // A second completed share on the same day is accepted but pays nothing.
        Assert.Equal(50, g.Gems);

        // A later day: the markers come back at the next refresh (here the next visit) and the bonus pays again.
        g.Game.Host.ShiftLocalClock(TimeSpan.FromHours(15));
        Assert.All(markers, m => Assert.False(m.ActiveSelf));
        g.Game.TapObject(Bar + "HomeBtn");
        g.Game.WaitForScreen("Main");
        g.Enter();
        Assert.All(markers, m => Assert.True(m.ActiveSelf));
        g.Field.OnClickShareCompleted();
        Assert.Equal(100, g.Gems);
        Assert.All(markers, m => Assert.False(m.ActiveSelf));
    }

    /// <summary>Gems of the day fly to the counter: it shows the old amount while they are on their way (a toast
    /// refreshing the screen meanwhile included) and counts up to the new one once they land.</summary>
    [Theory]
    [InlineData("toy", 1)]
    [InlineData("share", 50)]
    public void The_gem_counter_keeps_its_old_amount_until_the_flying_gems_land_then_counts_up(string source, int gems)
    {
        var g = InGarden(lucky: [16]);
        var counter = g.Field.CouponText!;
        Assert.Equal("0", counter.Text);
        if (source == "toy") g.TapToy("Water");
        else g.Field.OnClickShareCompleted();
        // The balance itself rises at once; only the label lags behind. In the share row a toast
        // comes up as well, and its refresh must not give the new amount away early.
        Assert.Equal(gems, g.Gems);
        g.Game.Host.Frames(2);
        Assert.Equal("0", counter.Text);
        // Allows 150 frames, 2.5 s at 60 a second, for the gems to land and the counter to reach
        // the amount.
        g.Game.Host.RunUntil(() => counter.Text == gems.ToString(System.Globalization.CultureInfo.InvariantCulture), 150, "the counter counts up");
    }

    [Fact]
    public void A_toast_raised_while_the_app_is_paused_is_never_shown()
    {
        var g = InGarden();
        var host = g.Game.Host;
        host.NotifyApplicationPause(true);
        // This toast is dropped, not kept for later: two seconds after the pause nothing has come
        // up.
        g.Field.OnClickShowAlram("hello", "", "");
        host.NotifyApplicationPause(false);
        host.Advance(2);
        Assert.False(g.Field.IsAlramShown);
        g.Field.OnClickShowAlram("hello", "", "");
        Assert.True(g.Field.IsAlramShown);
        // The same toast raised while the app runs does show, and is gone again within 3.1 s.
        host.Advance(3.1f);
        Assert.False(g.Field.IsAlramShown);
    }
}
