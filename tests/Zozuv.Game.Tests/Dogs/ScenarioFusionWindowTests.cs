/*
 * Tests how one big dog and one little dog are linked in the fusion window. The links live in two
 * stored values, one per big dog, each holding a little dog's number or -1 for none. The player
 * picks a big and a little dog in either order; the second pick completes the pair, saves it,
 * clears the selection and moves the drawn line. OpenFusion reaches the window through the real
 * buttons, and its memory store counts saves, so a test can tell a saved change from one that did
 * nothing.
 */
using Zozuv.Engine.Render;
using Zozuv.Engine.Storage;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Dogs;
using Zozuv.Game.Hub;

namespace Zozuv.Game.Tests.Dogs;

/// <summary>The fusion window opened from the dog window.</summary>
public class ScenarioFusionWindowTests
{
    const string F = "MainUI/FusionWindow/Body/";

    /// <summary>
    /// At least one little dog must be owned, since the fusion button of the dog window is disabled
    /// without one. The store is handed back so that tests can read its SaveCount.
    /// </summary>
    static (YardFixture F, MemoryPreferenceStore Store) OpenFusion(bool rodi, Action? seed, params int[] owned)
    {
        var store = new MemoryPreferenceStore();
        var f = new YardFixture(() =>
        {
            if (rodi) SecurityPrefs.SetInt(StoreKeys.RodiOwned, MainScene.OwnedMark);
            seed?.Invoke();
        }, store, owned);
        f.Game.TapObject("MainUI/HubScreen/ButtonWindow/DogBtn");
        f.Host.Advance(0.5f);
        f.Game.TapObject("MainUI/DogWindow/Body/BigDogButtons/FusionBtn");
        f.Host.Advance(0.5f);
        return (f, store);
    }

    /// <summary>
    /// Waits only 0.1 s, so a line may still be fading after a tap; tests that read Alpha let
    /// another 0.3 s pass.
    /// </summary>
    static void Tap(YardFixture f, string name) { f.Game.TapObject(F + name); f.Host.Advance(0.1f); }
    /// <summary>
    /// The fallback -1 makes a key never written read the same as a dog without a fusion.
    /// </summary>
    static (int Lucky, int Lack) Keys() =>
        (SecurityPrefs.GetInt(StoreKeys.LuckyFusedMiniDog, -1), SecurityPrefs.GetInt(StoreKeys.LackFusedMiniDog, -1));
    /// <summary>
    /// Reduces the service log to a list of 39 and 40 in the order played: 39 goes with a new
    /// fusion, 40 with a broken one.
    /// </summary>
    static int[] Sounds(YardFixture f) => f.Host.ServiceLog.Lines
        .Where(l => l.Contains("sfx_39") || l.Contains("sfx_40")).Select(l => l.Contains("sfx_39") ? 39 : 40).ToArray();

    [Theory]
    [InlineData(true)]  // big dog first, then the little dog
    [InlineData(false)] // the little dog first
    public void A_dog_fused_to_one_big_dog_moves_to_the_other_and_each_change_is_saved(bool bigFirst)
    {
        // Little dog 4 starts fused to the second big dog, so the keys go from (-1, 4) to (4, -1).
        // A little dog is never left in both.
        var (f, store) = OpenFusion(true, () => SecurityPrefs.SetInt(StoreKeys.LackFusedMiniDog, 4), 4, 7);
        var saves = store.SaveCount;
        if (bigFirst) { Tap(f, "BigDog0"); Tap(f, "MiniDog4"); }
        else { Tap(f, "MiniDog4"); Tap(f, "BigDog0"); }
        Assert.Equal((4, -1), Keys());
        Assert.True(store.SaveCount > saves);
        // The order matters: the old link is broken first (40), then the new one is made (39).
        // Sounds from before are ignored.
        Assert.Equal([40, 39], Sounds(f).TakeLast(2));
        var w = f.Hub.MyDogManager!.MyFusionWindow!;
        Assert.Equal((-1, -1), (w.CurrentSelectBigDog, w.CurrentSelectMiniDog));
        Assert.True(f.Host.Require(F + "CancelFusion0").ActiveSelf);
        Assert.False(f.Host.Require(F + "CancelFusion1").ActiveSelf);
        Assert.Same(w.FusionLuckyLine_0, w.FusionLuckyActiveLine);
        // Gives the fades time to finish: the new line is fully visible and the line of the broken
        // link is gone.
        f.Host.Advance(0.3f);
        Assert.Equal(1f, w.FusionLuckyLine_0!.Alpha, 3);
        Assert.Equal(0f, w.FusionLackLine_0!.Alpha, 3);

        // The same pair again changes nothing and keeps the selection.
        saves = store.SaveCount;
        Tap(f, "BigDog0");
        Tap(f, "MiniDog4");
        Assert.Equal((4, -1), Keys());
        Assert.Equal(saves, store.SaveCount);
        Assert.Equal(0, w.CurrentSelectBigDog);
    }

    [Fact]
    public void Cancel_unfuses_saves_and_fades_the_line_which_the_next_fusion_replaces_with_the_other()
    {
        var (f, store) = OpenFusion(false, () => SecurityPrefs.SetInt(StoreKeys.LuckyFusedMiniDog, 7), 4, 7);
        var w = f.Hub.MyDogManager!.MyFusionWindow!;
        f.Host.Advance(0.3f);
        Assert.Equal(1f, w.FusionLuckyLine_0!.Alpha, 3);
        var saves = store.SaveCount;
        Tap(f, "CancelFusion0");
        Assert.Equal((-1, -1), Keys());
        Assert.True(store.SaveCount > saves);
        Assert.Equal(40, Sounds(f).Last());
        Assert.False(f.Host.Require(F + "CancelFusion0").ActiveSelf);
        f.Host.Advance(0.3f);
        Assert.Equal(0f, w.FusionLuckyLine_0.Alpha, 3);

        Tap(f, "MiniDog4");
        Tap(f, "BigDog0");
        Assert.Equal((4, -1), Keys());
        Assert.Same(w.FusionLuckyLine_1, w.FusionLuckyActiveLine);

        // Closing redraws the dog window with the new fusion.
        f.Game.TapObject(F + "CloseBtn");
        f.Host.Advance(0.5f);
        Assert.True(f.Host.Require("MainUI/DogWindow/Body/Page/SkeletonMiniDog").ActiveInHierarchy);
        Assert.Equal("minidog_04", f.Hub.MyDogManager.SkeletonMiniDog!.SkeletonDataAsset!.Name);
    }

    [Fact]
    public void Without_the_second_big_dog_its_button_takes_nothing_and_missing_little_dogs_are_disabled()
    {
        var (f, _) = OpenFusion(false, null, 4);
        Assert.False(f.Host.Require(F + "BigDog1").GetComponent<Button>()!.IsEnabled);
        Assert.False(f.Host.Require(F + "SkeletonBigDog1").ActiveSelf);
        Assert.False(f.Host.Require(F + "MiniDog3").GetComponent<Button>()!.IsEnabled);
        var w = f.Hub.MyDogManager!.MyFusionWindow!;
        // Calls the handlers directly, past the disabled buttons, to show that they check
        // ownership themselves. With little dog 4 already picked, accepting big dog 1 would store
        // a fusion at once.
        w.OnClickFusionMiniDog(4);
        w.OnClickFusionBigDog(1);
        w.OnClickFusionMiniDog(3);
        Assert.Equal((-1, -1), Keys());
    }
    [Theory]
    [InlineData(1, 4, -20f, false)] // little dogs 0 .. 4 stand above the big dogs: the line starts below their point
    [InlineData(0, 7, 20f, true)]   // 5 .. 10 stand below: it starts above theirs
    public void The_link_line_runs_from_the_little_dog_to_its_big_dogs_button_and_tints_both_buttons(int big, int mini, float shift, bool miniFirst)
    {
        // Owning both big dogs and little dogs 4 and 7 gives a card for each colour below: fused,
        // not fused and, with little dog 0, not owned.
        var (f, _) = OpenFusion(true, null, 4, 7);
        if (miniFirst) { Tap(f, "MiniDog" + mini); Tap(f, "BigDog" + big); }
        else { Tap(f, "BigDog" + big); Tap(f, "MiniDog" + mini); }
        var w = f.Hub.MyDogManager!.MyFusionWindow!;
        var line = big == 0 ? w.FusionLuckyActiveLine! : w.FusionLackActiveLine!;
        // Rebuilds the expected end points from the scene: the start is the little dog's skeleton
        // plus the circle offset, moved 20 units up or down, and the end is the centre of the big
        // dog's button.
        var from = w.SkeletonMiniDogObj[mini]!.Transform.Position + w.FusionMiniDogCircleOffset + new System.Numerics.Vector3(0, shift, 0);
        var to = w.ButtonBigDogObj[big]!.Transform.Position;
        var mid = line.Transform.Position;
        // The line object sits halfway between both ends, and its two sprites are as wide as the
        // distance, cut to a whole number: 250.8 would give 250.
        Assert.Equal((from.X + to.X) / 2, mid.X, 2);
        Assert.Equal((from.Y + to.Y) / 2, mid.Y, 2);
        var length = (int)System.Numerics.Vector2.Distance(new(from.X, from.Y), new(to.X, to.Y));
        Assert.Equal((length, length), (line.FusionSprite_0!.Width, line.FusionSprite_1!.Width));
        f.Host.Advance(0.3f);
        Assert.Equal(1f, line.Alpha, 3);
        // The colour the card is drawn in, also for a card pressed before the fusion tinted it.
        static Color Drawn(Button b) => b.HitWidget!.Color * b.HitWidget.StateTint;
        Assert.Equal(w.FusionColor, Drawn(w.ButtonBigDogObj[big]!));
        // With two big dogs, 1 - big is the index of the other one.
        Assert.Equal(w.FusionNotColor, Drawn(w.ButtonBigDogObj[1 - big]!));
        Assert.Equal(w.FusionColor, Drawn(w.ButtonMiniDogObj[mini]!));
        Assert.Equal(w.FusionMiniDogBtnDisableColor, Drawn(w.ButtonMiniDogObj[0]!));
    }
}
