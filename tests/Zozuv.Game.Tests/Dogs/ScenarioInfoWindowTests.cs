/*
 * Exercises the yard's little-dog info window in the booted game: selecting a dog, feeding,
 * fusing, changing looks, renaming and closing. Each test builds a YardFixture through Yard, which
 * writes preferences during boot so that the yard starts from them. It then acts either through
 * the host, with clicks, taps and the back key, or by calling the yard's handlers directly.
 * Results are read from labels and sprites found by scene path and from SecurityPrefs. Animated
 * steps need the host advanced before their end state is checked.
 */
using System.Numerics;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Dogs;
using Zozuv.Game.Hub;

namespace Zozuv.Game.Tests.Dogs;

public class ScenarioInfoWindowTests
{
    /// <summary>
    /// Stamps today's gift date on each owned dog, so none starts asleep with a gem due and taps or
    /// feeding are not mixed up with that payout. The caller's seed runs last, after the fixture's
    /// own values too, so it can override any of them.
    /// </summary>
    static YardFixture Yard(Action? seed = null, params int[] owned) => new(() =>
    {
        foreach (var id in owned) SecurityPrefs.SetInt(StoreKeys.MiniDogGiftDate(id), YardFixture.Today);
        seed?.Invoke();
    }, owned: owned);

    static string Text(YardFixture f, string path) => f.Host.Require("MainUI/InfoWindow/" + path).GetComponent<Label>()!.Text;
    /// <summary>
    /// Takes the full scene path, while Text adds "MainUI/InfoWindow/" itself.
    /// </summary>
    static string SpriteOf(YardFixture f, string path) => f.Host.Require(path).GetComponent<Sprite>()!.SpriteName!;

    [Fact]
    public void The_info_window_slides_in_with_the_big_dog_and_a_tapped_little_dog_takes_its_place()
    {
        var f = Yard(() => SecurityPrefs.SetInt(StoreKeys.MiniDogExp(3), 100), 3);
        f.Click("MainUI/InfoWindowBtn");
        f.Host.Advance(0.3f);
        Assert.True(f.Yard.IsInfoWindowOpen);
        Assert.Equal(f.Hub.GetLocaleText(130), Text(f, "Name"));
        Assert.Equal("Power Lv 1", Text(f, "Lv"));
        // No little dog is selected yet, so the window describes the big dog and the ring stays
        // hidden.
        Assert.False(f.Yard.SelectCircle!.ActiveSelf);

        var dog = f.Dog(3);
        // An unparked dog could walk off between working out its screen point and the tap.
        f.Still(dog, new Vector3(700, 160, 0));
        f.TapDog(dog);
        Assert.Equal(3, f.Yard.CurrentSelectMiniDogID);
        Assert.Equal(("Mango", "Lv 1", "/ 30"), (Text(f, "Name"), Text(f, "Lv"), Text(f, "LvMax"))); // grade 2
        AssertLevelReadsAsOneFigure(f);
        Assert.Equal(MiniDogManager.IconName(3), SpriteOf(f, "MainUI/InfoWindow/Icon"));
        // The needed exp comes from the game's own formula, so the expected share follows the
        // dog's data. 100f keeps the division in floating point, and the invariant culture fixes
        // the decimal point.
        var need = MiniDogManager.GetNeedExp(1, MiniDogManager.GetMiniDogData(3, f.Hub.MyGameData!), f.Hub.MyGameData!);
        Assert.Equal((100f / need * 100).ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + "%", Text(f, "MiniDog/LvBar/Text"));
        f.Host.Frames();
        // The last argument is a tolerance: the two X values may differ by up to 5 units.
        Assert.Equal(dog.Transform.Position.X, f.Yard.SelectCircleTransform!.Position.X, 5f); // the ring follows the dog's ground point
        // Writing the preference does not redraw the labels by itself here; selecting the dog
        // again does. Level 25 has two digits, so "Lv" grows wider.
        SecurityPrefs.SetInt(StoreKeys.MiniDogLevel(3), 25);
        f.Yard.SelectDog(3);
        AssertLevelReadsAsOneFigure(f); // a wider level moves "/ 30" along

        f.Click("MainUI/InfoWindow/Close");
        f.Host.Advance(0.4f);
        Assert.False(f.Yard.InfoWindow!.ActiveSelf);
    }

    /// <summary>"/ M" starts a space after "Lv L" ends, whatever the level's width.</summary>
    static void AssertLevelReadsAsOneFigure(YardFixture f)
    {
        // Gives a label's left edge in its parent's space, or its right edge by adding the width
        // of the laid-out text rather than of the rectangle. Both labels sit directly under
        // InfoWindow, so their edges can be subtracted. If "Lv" began at 100 with text 40 wide and
        // "LvMax" at 148, the gap would be 8.
        float Edge(string name, bool right)
        {
            var l = f.Host.Require("MainUI/InfoWindow/" + name).GetComponent<Label>()!;
            var left = l.Transform.LocalPosition.X + l.LocalRect.Min.X;
            return right ? left + l.Lines.Width : left;
        }
        var gap = Edge("LvMax", false) - Edge("Lv", true);
        Assert.InRange(gap, 4, 12);
    }

    [Fact]
    public void Feeding_without_milk_uses_none_and_a_dog_at_its_maximum_takes_none()
    {
        var f = Yard(() =>
        {
            // Replaces the level 1 the fixture gave dog 1, which puts it at its maximum of 20. Dog
            // 0 stays at level 1.
            SecurityPrefs.SetInt(StoreKeys.MiniDogLevel(1), 20);
            SecurityPrefs.SetInt(StoreKeys.Milk, 0);
        }, 0, 1);
        f.Yard.SelectDog(0);
        f.Yard.OnClickLittleDogFood();
        Assert.Equal(1, MiniDogManager.GetMiniDogLevel(0));
        Assert.Equal(MiniDog.MiniDogState.MiniDogState_Idle, f.Dog(0).CurrState);

        SecurityPrefs.SetInt(StoreKeys.Milk, 5);
        f.Yard.SelectDog(1); // level 20 of 20
        f.Yard.OnClickLittleDogFood();
        Assert.Equal(5, SecurityPrefs.GetInt(StoreKeys.Milk, 0));
        // Dog 1 is not parked, so the check rules out just the state that feeding leads to.
        Assert.NotEqual(MiniDog.MiniDogState.MiniDogState_Bab, f.Dog(1).CurrState);
    }

    [Fact]
    public void The_fusion_button_fuses_unfuses_and_moves_a_dog_between_the_big_dogs()
    {
        var f = Yard(() => SecurityPrefs.SetInt(StoreKeys.LackFusedMiniDog, 2), 2);
        f.Yard.SelectDog(2);
        f.Yard.OnClickLittleDogFusion(); // played dog 0 takes it from dog 1
        // -1 means that big dog has no little dog fused. One click must write both keys, or dog 2
        // would be fused to two big dogs at once.
        Assert.Equal((2, -1), (SecurityPrefs.GetInt(StoreKeys.LuckyFusedMiniDog, -1), SecurityPrefs.GetInt(StoreKeys.LackFusedMiniDog, -1)));
        Assert.Equal("fusion_lucky", SpriteOf(f, "MainUI/InfoWindow/MiniDog/FusionBtn/Icon"));
        f.Yard.OnClickLittleDogFusion();
        Assert.Equal(-1, SecurityPrefs.GetInt(StoreKeys.LuckyFusedMiniDog, -1));
        Assert.Equal("fusion", SpriteOf(f, "MainUI/InfoWindow/MiniDog/FusionBtn/Icon"));
        // Each matching log line is reduced to its number, so the list keeps the order of play.
        // TakeLast(2) drops sounds from before the two clicks.
        Assert.Equal([MiniDogManager.SfxFusion, MiniDogManager.SfxUnfuse], f.Host.ServiceLog.Lines
            .Where(l => l.Contains("sfx_39") || l.Contains("sfx_40")).Select(l => l.Contains("sfx_39") ? 39 : 40).TakeLast(2));
    }

    [Fact]
    public void Dog_five_in_look_twenty_shows_the_default_and_two_looks_with_the_worn_one_lit()
    {
        var f = Yard(() =>
        {
            // The first key makes look 20 owned, the second makes dog 5 wear it.
            SecurityPrefs.SetInt(AvatarManager.MakeQuery(5, 20), 1);
            SecurityPrefs.SetInt(StoreKeys.MiniDogLook(5), 20);
        }, 5);
        f.Yard.SelectDog(5);
        f.Yard.ShowInfoWindow();
        f.Yard.OnClickAvatarPanel();
        const string p = "MainUI/InfoWindow/AvatarPanel/";
        Assert.Equal(["MiniDogIcon_05", "ach_misc", "MiniDogIcon_05_av20"], Enumerable.Range(0, 3).Select(i => SpriteOf(f, p + "AvatarIcon_" + i)));
        Assert.False(f.Host.Require(p + "AvatarIcon_3").ActiveSelf);
        Assert.True(f.Host.Require(p + "AvatarPanel_Size_3").ActiveSelf);
        Assert.Equal([false, false, true, false], Enumerable.Range(0, 4).Select(i => f.Host.Require(p + "AvatarIcon_" + i + "_BackLight").ActiveSelf));
        Assert.Equal("minidog_05_av20", f.Dog(5).SA!.SkeletonDataAsset!.Name);

        f.Click(p + "AvatarIcon_1"); // look 40 is not owned
        Assert.Equal(20, SecurityPrefs.GetInt(StoreKeys.MiniDogLook(5), -1));
        f.Click(p + "AvatarIcon_0");
        // The default look reads as -1, which is also the fallback for a missing key.
        Assert.Equal(-1, SecurityPrefs.GetInt(StoreKeys.MiniDogLook(5), -1));
        Assert.Equal("minidog_05", f.Dog(5).SA!.SkeletonDataAsset!.Name);
    }

    [Fact]
    public void A_tap_on_the_big_dog_deselects_the_little_dog()
    {
        var f = Yard(owned: 4);
        f.Yard.SelectDog(4);
        var bigDog = f.Hub.MyDog!;
        f.Host.TapWorld(new Vector2(bigDog.Transform.Position.X, bigDog.Transform.Position.Y));
        Assert.Equal(-1, f.Yard.CurrentSelectMiniDogID);
    }
    [Fact]
    public void The_back_key_closes_a_rename_then_the_info_window_and_only_then_asks_to_quit()
    {
        var f = Yard(owned: 3);
        f.Click("MainUI/InfoWindowBtn");
        f.Yard.SelectDog(3);
        f.Host.Advance(0.3f);
        f.Click("MainUI/InfoWindow/MiniDog/NameChangeBtn");
        f.Host.Advance(0.3f);
        var quitHint = f.Hub.GetLocaleText(MainScene.TextQuitHint);

        f.Host.PressBack();
        f.Host.Advance(0.4f);
        Assert.False(f.Yard.IsNameWindowOpen);
        Assert.True(f.Yard.IsInfoWindowOpen);

        f.Host.PressBack();
        f.Host.Advance(0.4f);
        Assert.False(f.Yard.InfoWindow!.ActiveSelf);
        // Fails only if an alert is up and carries the quit hint; some other alert would be
        // accepted.
        Assert.False(f.Hub.IsAlramShown && f.Hub.AlramText == quitHint);

        f.Host.PressBack();
        Assert.Equal((quitHint, true), (f.Hub.AlramText, f.Hub.IsAlramShown));
    }
}
