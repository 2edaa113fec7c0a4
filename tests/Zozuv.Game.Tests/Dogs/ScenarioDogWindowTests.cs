/*
 * Drives the hub's dog window end to end: a test seeds stored values, opens the window, taps
 * objects by path, then compares labels, sprites, buttons and stored numbers. Open builds the
 * fixture and leaves the window on its first page; Tap presses one object and lets half a second
 * pass, so the checks see the screen after it has reacted. SecurityPrefs is static state that test
 * and game both use, so values are seeded before the window opens, and a later change needs a call
 * that makes the manager read them again.
 */
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Dogs;
using Zozuv.Game.Hub;

namespace Zozuv.Game.Tests.Dogs;

/// <summary>The hub's dog window, played through taps on the headless host.</summary>
public class ScenarioDogWindowTests
{
    /// <summary>
    /// The object paths are part of what is tested: Require looks objects up by these names, so
    /// renaming one in the window breaks the tests.
    /// </summary>
    const string W = "MainUI/DogWindow/Body/", List = W + "DogList/", Big = W + "Page/BigDogInfo/", Mini = W + "Page/MiniDogInfo/";

    /// <summary>
    /// The numbers in owned are the little dogs the player has. The seed runs while the fixture is
    /// built, before the dog button is tapped, so the window draws its first page from the seeded
    /// values.
    /// </summary>
    static YardFixture Open(Action? seed = null, params int[] owned)
    {
        var f = new YardFixture(seed, owned: owned);
        f.Game.TapObject("MainUI/HubScreen/ButtonWindow/DogBtn");
        f.Host.Advance(0.5f);
        return f;
    }

    /// <summary>
    /// Use this only where nothing within the next half second matters; a test of a shorter delay
    /// has to call TapObject and Advance itself.
    /// </summary>
    static void Tap(YardFixture f, string path) { f.Game.TapObject(path); f.Host.Advance(0.5f); }
    static string Text(YardFixture f, string path) => f.Host.Require(path).GetComponent<Label>()!.Text;
    /// <summary>
    /// Reads ActiveInHierarchy, so an object also counts as hidden when one of its parents is
    /// switched off.
    /// </summary>
    static bool Shown(YardFixture f, string path) => f.Host.Require(path).ActiveInHierarchy;
    static Button ButtonAt(YardFixture f, string path) => f.Host.Require(path).GetComponent<Button>()!;
    /// <summary>
    /// A missing key reads as the fallback. Pass -1 where 0 is a real value, as with little dog
    /// looks.
    /// </summary>
    static int Stored(string key, int fallback = 0) => SecurityPrefs.GetInt(key, fallback);
    static void OwnRodi() => SecurityPrefs.SetInt(StoreKeys.RodiOwned, MainScene.OwnedMark);

    [Fact]
    public void The_list_shows_only_owned_dogs_packed_in_order_and_the_buttons_follow_what_is_owned()
    {
        // Little dogs 0 and 7 are owned and big dog 1 is not, so of the 13 possible list cells
        // three should show.
        var f = Open(null, 0, 7);
        Assert.Equal(["DogWindow"], f.Host.Automation.OpenWindows!());
        Assert.True(f.Hub.IsUIWindowActivated());
        string[] all = ["DogBig0", "DogBig1", .. Enumerable.Range(0, 11).Select(i => "DogMini" + i)];
        Assert.Equal(["DogBig0", "DogMini0", "DogMini7"], all.Where(n => Shown(f, List + n)));
        // No gap where big dog 1 would be: little dog 0 takes the second cell.
        Assert.Equal(f.Host.Require(List + "DogBig1").Transform.LocalPosition.Y, f.Host.Require(List + "DogMini0").Transform.LocalPosition.Y);
        // Fusion needs a little dog, and there are two here. Choosing the played dog needs the
        // second big dog, so that button stays locked.
        Assert.True(ButtonAt(f, W + "BigDogButtons/FusionBtn").IsEnabled);
        Assert.False(ButtonAt(f, W + "BigDogButtons/SelectDogBtn").IsEnabled);
        Assert.True(Shown(f, W + "BigDogButtons/SelectDogBtn/Lock"));

        // First page: big dog 0 with its stored power level and the combo levels shown one higher.
        Assert.Equal(f.Hub.GetLocaleText(130), Text(f, W + "Page/NamePlate/Name"));
        Assert.Equal(f.Hub.GetLocaleText(3) + " Level 1", Text(f, Big + "PowerRow/Level"));
        Assert.Equal(f.Hub.GetLocaleText(5) + " Level 1", Text(f, Big + "ComboRow/Level"));

        // A second game with no little dog at all: now the fusion button is the locked one.
        var none = Open();
        Assert.False(ButtonAt(none, W + "BigDogButtons/FusionBtn").IsEnabled);
        Assert.True(Shown(none, W + "BigDogButtons/FusionBtn/Lock"));
    }

    [Fact]
    public void Choosing_big_dog_one_shows_its_own_levels_and_upgrades_and_play_switches_the_played_dog()
    {
        var f = Open(() =>
        {
            OwnRodi();
            // Power is shown as stored, so 4 reads "Level 4". The combo guard level is stored one
            // lower than shown, so 2 reads "Level 3".
            SecurityPrefs.SetInt(StoreKeys.LackPowerLevel, 4);
            SecurityPrefs.SetInt(StoreKeys.LackComboGuardLevel, 2);
            SecurityPrefs.SetInt(StoreKeys.LackFusedMiniDog, 3);
        }, 3);
        Tap(f, List + "DogBig1");
        Assert.Equal(DogManager.BigDogRodi, f.Hub.MyDogManager!.SelectedDogID);
        Assert.Equal(f.Hub.GetLocaleText(131), Text(f, W + "Page/NamePlate/Name"));
        Assert.Equal(f.Hub.GetLocaleText(3) + " Level 4", Text(f, Big + "PowerRow/Level"));
        Assert.Equal(f.Hub.GetLocaleText(7) + " Level 3", Text(f, Big + "ComboGuardRow/Level"));
        // The upgrade buttons carry the id of the status they raise. For big dog 1 these are 200
        // to 202, and the power id 200 comes back at the end as the upgrade window's current
        // status.
        Assert.Equal([200, 201, 202], new[] { "PowerRow", "ComboRow", "ComboGuardRow" }
            .Select(r => f.Host.Require(Big + r + "/UpgradeBtn").GetComponent<DogInfoSlot>()!.DogID));
        Assert.Equal("shop13", f.Host.Require(Big + "ComboRow/Icon").GetComponent<Sprite>()!.SpriteName);
        Assert.Equal("dog_rodi", f.Hub.MyDogManager.SkeletonBigDog!.SkeletonDataAsset!.Name);
        Assert.True(Shown(f, W + "Page/SkeletonMiniDog")); // its fused little dog stands beside it

        // The button works as a toggle between the two big dogs: the first tap stores 1, the
        // second goes back to 0.
        Tap(f, W + "BigDogButtons/SelectDogBtn");
        Assert.Equal(1, Stored(StoreKeys.PlayedDog));
        Assert.Equal("fusion_lack", f.Host.Require(Big + "PlayedIcon").GetComponent<Sprite>()!.SpriteName);
        Tap(f, W + "BigDogButtons/SelectDogBtn");
        Assert.Equal(0, Stored(StoreKeys.PlayedDog));

        // The page of the upgrade window opened from here buys for big dog 1 only.
        Tap(f, Big + "PowerRow/UpgradeBtn");
        Assert.Equal(200, f.Hub.MyDogManager.MyDogUpgradeWindow!.CurrentUpgradeStatusID);
    }

    [Fact]
    public void A_little_dog_page_feeds_one_milk_and_wears_only_owned_looks()
    {
        var f = Open(() =>
        {
            SecurityPrefs.SetInt(StoreKeys.Milk, 2);
            // Owning a look is a stored flag under a key made from dog and look. Here dog 7 owns
            // look 20 only, which sits on button 2; look 40 on button 1 stays locked.
            SecurityPrefs.SetInt(AvatarManager.MakeQuery(7, 20), 1);
        }, 7);
        Tap(f, List + "DogMini7");
        Assert.True(Shown(f, Mini + "Look2"));
        Assert.False(Shown(f, Mini + "Look3")); // dogs 3 .. 10 have two looks
        Assert.Equal("ach_misc", f.Host.Require(Mini + "Look1").GetComponent<Sprite>()!.SpriteName);
        Assert.Equal("MiniDogIcon_07_av20", f.Host.Require(Mini + "Look2").GetComponent<Sprite>()!.SpriteName);

        Tap(f, Mini + "Look1"); // look 40 is not owned
        // The fallback -1 is also the value for the default look, so this holds whether the key is
        // missing or still at the default.
        Assert.Equal(-1, Stored(StoreKeys.MiniDogLook(7), -1));
        Tap(f, Mini + "Look2");
        Assert.Equal(20, Stored(StoreKeys.MiniDogLook(7), -1));
        // The new look must reach three places without reopening the window: the stored value, the
        // skeleton on the page and the dog in the yard.
        Assert.Equal("minidog_07_av20", f.Hub.MyDogManager!.SkeletonMiniDog!.SkeletonDataAsset!.Name);
        Assert.True(Shown(f, Mini + "LookLight2"));
        Assert.Equal("minidog_07_av20", f.Dog(7).SA!.SkeletonDataAsset!.Name); // the yard's dog changes too

        // One press costs one milk and gives 125 experience: milk goes from 2 to 1, experience
        // from 0 to 125, and the amount on the button follows.
        Tap(f, Mini + "FoodBtn");
        Assert.Equal(1, Stored(StoreKeys.Milk));
        Assert.Equal(125, Stored(StoreKeys.MiniDogExp(7)));
        Assert.Equal("1", Text(f, Mini + "FoodBtn/Amount"));
    }

    /// <summary>
    /// The rows give dog, worn look, expected text ids in button order, and the index of the lit
    /// button. Look 0 is a real look for dog 2, so -1 is what means the default. Look 40 is the
    /// third button for dog 2 but the second for dog 5.
    /// </summary>
    [Theory]
    [InlineData(2, 0, new[] { 550, 553, 555, 556 }, 1)]  // dogs 0 .. 2: the default, look 0, look 40, look 20
    [InlineData(2, -1, new[] { 550, 553, 555, 556 }, 0)]
    [InlineData(5, 40, new[] { 550, 555, 556 }, 1)]      // dogs 3 .. 10: the default, look 40, look 20
    public void The_look_buttons_name_each_dogs_own_looks_and_light_the_worn_one(int id, int worn, int[] texts, int lit)
    {
        var f = Open(() =>
        {
            // The default look has no ownership flag, so none is written for -1.
            if (worn >= 0) SecurityPrefs.SetInt(AvatarManager.MakeQuery(id, worn), 1);
            SecurityPrefs.SetInt(StoreKeys.MiniDogLook(id), worn);
        }, id);
        Tap(f, List + "DogMini" + id);
        Assert.Equal(texts.Select(f.Hub.GetLocaleText), Enumerable.Range(0, texts.Length).Select(i => Text(f, Mini + "Look" + i + "/Text")));
        // The fourth button exists for dogs with three looks too, and must then be hidden.
        Assert.Equal(texts.Length == 4, Shown(f, Mini + "Look3"));
        // Compares all four lights, so a second light left on would fail as well as a missing one.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == lit), Enumerable.Range(0, 4).Select(i => Shown(f, Mini + "LookLight" + i)));
        // A look not owned shows the locked icon; the worn look's icon is its own.
        Assert.Equal(worn == 40 ? MiniDogManager.IconName(id) + "_av40" : MiniDogManager.LockedLookIcon,
            f.Host.Require(Mini + (texts.Length == 4 ? "Look2" : "Look1")).GetComponent<Sprite>()!.SpriteName);
    }

    [Fact]
    public void Feeding_without_milk_closes_the_dog_window_for_the_shop()
    {
        var f = Open(null, 7);
        Tap(f, List + "DogMini7");
        // Taps without the usual half second, because the delay checked below is only 0.2 s long
        // and would be over.
        f.Game.TapObject(Mini + "FoodBtn");
        Assert.Equal(0, Stored(StoreKeys.MiniDogExp(7)));
        Assert.Contains("ShopWindow", f.Host.Automation.OpenWindows!());
        var milkTab = f.Host.Require("MainUI/ShopWindow/Body/Tabs/TabMilk").Transform;
        // At 0.15 s the shop is open but the tab marker has not moved yet; at 0.65 s it stands on
        // the milk tab.
        f.Host.Advance(0.15f);
        Assert.NotEqual(milkTab.Position, f.Hub.ShopTabOne!.Transform.Position);
        f.Host.Advance(0.5f); // the milk tab was chosen 0.2 s after the press
        Assert.Equal(milkTab.Position, f.Hub.ShopTabOne.Transform.Position);
        Assert.False(f.Hub.MyDogManager!.IsOpen);
    }

    [Fact]
    public void The_back_key_closes_the_fusion_or_upgrade_window_before_the_dog_window()
    {
        var f = Open(null, 1);
        Tap(f, W + "BigDogButtons/FusionBtn");
        // OpenWindows lists the topmost window first, and that is the one the back key closes.
        Assert.Equal(["FusionWindow", "DogWindow"], f.Host.Automation.OpenWindows!());
        f.Host.PressBack();
        f.Host.Advance(0.5f);
        Assert.Equal(["DogWindow"], f.Host.Automation.OpenWindows!());

        Tap(f, Big + "ComboRow/UpgradeBtn");
        Assert.Equal(["DogUpgradeWindow", "DogWindow"], f.Host.Automation.OpenWindows!());
        f.Host.PressBack();
        f.Host.Advance(0.5f);
        Assert.Equal(["DogWindow"], f.Host.Automation.OpenWindows!());

        // The name button belongs to the little dog page, so a little dog is chosen first.
        Tap(f, List + "DogMini1");
        Tap(f, W + "MiniDogButtons/NameChangeBtn");
        Assert.Equal(["DogNameWindow", "DogWindow"], f.Host.Automation.OpenWindows!());
        f.Host.PressBack();
        f.Host.Advance(0.5f);
        Assert.Equal(["DogWindow"], f.Host.Automation.OpenWindows!());

        f.Host.PressBack();
        f.Host.Advance(0.5f);
        Assert.Empty(f.Host.Automation.OpenWindows!());
        Assert.False(f.Hub.IsUIWindowActivated());
    }

    [Fact]
    public void Closing_the_hub_windows_also_closes_an_upgrade_window_left_open_above_the_dog_window()
    {
        var f = Open();
        // Big dog 0 needs no seeding, so its upgrade row can be tapped with nothing owned.
        Tap(f, Big + "PowerRow/UpgradeBtn");
        f.Hub.CloseWindows();
        f.Host.Advance(0.5f);
        Assert.False(f.Hub.MyDogManager!.MyDogUpgradeWindow!.IsOpen);
        Assert.False(f.Hub.MyDogManager.IsOpen);
    }

    /// <summary>
    /// A null expected name stands for the default name of dog 5, locale text 505, which is looked
    /// up at run time.
    /// </summary>
    [Theory]
    [InlineData("Bo", "Bo")]
    [InlineData("", null)] // an empty box keeps the default name
    public void Renaming_from_the_little_dog_page_stores_the_typed_name_or_the_default(string typed, string? expected)
    {
        var f = Open(null, 5);
        Tap(f, List + "DogMini5");
        Tap(f, W + "MiniDogButtons/NameChangeBtn");
        Assert.True(f.Hub.IsUIWindowActivated());
        var input = f.Host.Require("MainUI/DogWindow/NameWindow/Body/NameInput").GetComponent<TextInput>()!;
        // For a dog never renamed the box starts empty and offers the default name as its
        // DefaultText, not as its value.
        Assert.Equal("", input.Value);
        Assert.Equal(f.Hub.GetLocaleText(505), input.DefaultText);
        input.Value = typed;
        Tap(f, "MainUI/DogWindow/NameWindow/Body/OkBtn");
        var name = expected ?? f.Hub.GetLocaleText(505);
        // The fallback is empty, so this proves that the default name is really written to storage
        // when nothing was typed, not just shown.
        Assert.Equal(name, SecurityPrefs.GetString(StoreKeys.MiniDogName(5), ""));
        Assert.Equal(name, Text(f, W + "Page/NamePlate/Name"));
        Assert.False(f.Host.Require("MainUI/DogWindow/NameWindow").ActiveSelf);
    }

    [Fact]
    public void A_selected_little_dog_that_is_no_longer_owned_falls_back_to_the_first_big_dog()
    {
        var f = Open(null, 3);
        Tap(f, List + "DogMini3");
        SecurityPrefs.SetInt(StoreKeys.MiniDogOwned(3), 0); // e.g. a cloud load without it
        // Clearing the flag alone does not redraw the window; this call makes the manager check
        // the selected dog again and rebuild list and page.
        f.Hub.MyDogManager!.UpdateValueRelated();
        Assert.Equal(DogManager.BigDogZozuv, f.Hub.MyDogManager.SelectedDogID);
        Assert.True(Shown(f, Big + "PowerRow"));
        Assert.False(Shown(f, List + "DogMini3"));
    }
}
