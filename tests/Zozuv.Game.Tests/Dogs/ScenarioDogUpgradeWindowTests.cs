/*
 * Tests buying big-dog upgrades, mostly through the real windows of a hub fixture. OpenUpgrade
 * seeds the save, taps through to the upgrade window and returns the fixture with its store; tests
 * then change gold or levels, refresh the window and press OK. Values written while the window is
 * open need UpdateDogUpgradeValueRelated before the labels and button show them. The last test
 * skips the windows and calls the rules on a small made-up table.
 */
using Zozuv.Engine.Storage;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Dogs;
using Zozuv.Game.Hub;
using static Zozuv.Game.Dogs.DogUpgradeRules;

namespace Zozuv.Game.Tests.Dogs;

/// <summary>The upgrade window opened from the dog window's big-dog page.</summary>
public class ScenarioDogUpgradeWindowTests
{
    const string W = "MainUI/DogWindow/Body/", Big = W + "Page/BigDogInfo/", Up = "MainUI/DogUpgradeWindow/Body/";

    /// <summary>
    /// The route is walked with taps, and time is advanced after each one so the next window is
    /// there to be tapped. The second big dog is marked as owned before the seed runs, so a seed
    /// may still override that.
    /// </summary>
    static (YardFixture F, MemoryPreferenceStore Store) OpenUpgrade(string bigIcon, string row, Action seed)
    {
        var store = new MemoryPreferenceStore();
        var f = new YardFixture(() => { SecurityPrefs.SetInt(StoreKeys.RodiOwned, MainScene.OwnedMark); seed(); }, store);
        f.Game.TapObject("MainUI/HubScreen/ButtonWindow/DogBtn");
        f.Host.Advance(0.5f);
        f.Game.TapObject(W + "DogList/" + bigIcon);
        f.Host.Advance(0.1f);
        f.Game.TapObject(Big + row + "/UpgradeBtn");
        f.Host.Advance(0.5f);
        return (f, store);
    }

    static string Text(YardFixture f, string path) => f.Host.Require(Up + path).GetComponent<Label>()!.Text;
    static GameData.FrontFoot Table(YardFixture f) => f.Hub.MyGameData!.FrontFootList;

    public static TheoryData<string, string, int, Kind, int> Rows => new()
    {
        // icon, row, big dog, upgrade, stored level before
        { "DogBig0", "PowerRow", 0, Kind.Power, 1 },
        { "DogBig0", "ComboRow", 0, Kind.Combo, 0 },
        { "DogBig1", "ComboGuardRow", 1, Kind.Guard, 2 },
    };

    [Theory, MemberData(nameof(Rows))]
    public void Exactly_enough_gold_buys_one_level_and_leaves_nothing_while_one_short_buys_nothing(string icon, string row, int dog, Kind kind, int level)
    {
        int Price(YardFixture f) => NextPrice(Table(f), kind, dog);
        // With the exact price the gold must end at 0; with one less it must stay at price - 1.
        // Each pass opens a fresh game and store.
        foreach (var shortBy in new[] { 0, 1 })
        {
            var (f, store) = OpenUpgrade(icon, row, () => SecurityPrefs.SetInt(Key(dog, kind), level));
            var price = Price(f);
            Assert.True(price > 0);
            // Gold is set after opening because the price comes from the table the hub has loaded.
            // The refresh that follows lets the button see it.
            SecurityPrefs.SetInt(StoreKeys.Gold, price - shortBy);
            f.Hub.MyDogManager!.MyDogUpgradeWindow!.UpdateDogUpgradeValueRelated();
            var ok = f.Host.Require(Up + "OKBtn").GetComponent<Button>()!;
            Assert.Equal(shortBy == 0, ok.IsEnabled);
            // Opening the windows may save too, so the check below looks for an increase and not
            // for a fixed count.
            var saves = store.SaveCount;

            f.Game.TapObject(Up + "OKBtn");
            f.Host.Advance(0.1f);
            var bought = shortBy == 0;
            Assert.Equal(bought ? 0 : price - 1, SecurityPrefs.GetInt(StoreKeys.Gold, 0));
            // The default of -99 is no level, so a missing entry cannot pass for the expected one.
            Assert.Equal(bought ? level + 1 : level, SecurityPrefs.GetInt(Key(dog, kind), -99));
            Assert.Equal(bought, store.SaveCount > saves);
            // The other dog's level of the same upgrade is left alone.
            Assert.Equal(DefaultLevel(kind), SecurityPrefs.GetInt(Key(1 - dog, kind), DefaultLevel(kind)));
            Assert.Equal(SecurityPrefs.GetInt(StoreKeys.Gold, 0).ToString(System.Globalization.CultureInfo.InvariantCulture), Text(f, "Gold/Amount"));
            if (bought)
            {
                // The window stays open on the next level, now too dear.
                Assert.True(f.Hub.MyDogManager.MyDogUpgradeWindow.IsOpen);
                Assert.False(ok.IsEnabled);
                Assert.Equal("Level " + ShownLevel(dog, kind), Text(f, "Levels/LevelBefore"));
            }
        }
    }

    [Fact]
    public void Levels_and_effects_read_one_up_for_combo_and_guard_with_their_own_formats()
    {
        // Nothing is seeded, so the combo level is its default of 0, shown as Level 1. The effect
        // is therefore read at index 0 and the next price at index 1.
        var (f, _) = OpenUpgrade("DogBig0", "ComboRow", () => { });
        var t = Table(f);
        Assert.Equal(("Level 1", "Level 2"), (Text(f, "Levels/LevelBefore"), Text(f, "Levels/LevelAfter")));
        Assert.Equal((t.Link[0] * 100).ToString("F0", System.Globalization.CultureInfo.InvariantCulture) + "%", Text(f, "Levels/StatusBefore"));
        Assert.Equal(t.LinkNeed[1].ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture), Text(f, "OKBtn/Price"));

        // Guard keeps two decimals, combo rounds to a whole percent (12.6 to 13), and power drops
        // its fraction (7.9 to 7).
        Assert.Equal("12.50%", DogUpgradeWindow.FormatEffect(Kind.Guard, 0.125f));
        Assert.Equal("13%", DogUpgradeWindow.FormatEffect(Kind.Combo, 0.126f));
        Assert.Equal("7", DogUpgradeWindow.FormatEffect(Kind.Power, 7.9f));
    }

    [Fact]
    public void At_the_last_level_both_labels_read_max_the_price_hides_and_nothing_is_bought()
    {
        var (f, _) = OpenUpgrade("DogBig0", "PowerRow", () => SecurityPrefs.SetInt(StoreKeys.Gold, 1_000_000_000));
        // Power levels count from 1, so level n reads Foot[n - 1] and the last level equals the
        // number of entries.
        var last = Table(f).Foot.Count;
        SecurityPrefs.SetInt(StoreKeys.LuckyPowerLevel, last);
        f.Hub.MyDogManager!.MyDogUpgradeWindow!.UpdateDogUpgradeValueRelated();
        Assert.Equal("Level " + last + "Max", Text(f, "Levels/LevelBefore"));
        Assert.Equal(Text(f, "Levels/LevelBefore"), Text(f, "Levels/LevelAfter"));
        Assert.Equal(Table(f).Foot[last - 1].ToString(System.Globalization.CultureInfo.InvariantCulture), Text(f, "Levels/StatusAfter"));
        Assert.False(f.Host.Require(Up + "OKBtn/Price").ActiveSelf);
        // Calls the handler directly, past the button's own state, so the refusal has to come from
        // the purchase itself. There is ample gold, which leaves the level cap as the reason.
        f.Hub.MyDogManager.MyDogUpgradeWindow.OnClickOkButton();
        Assert.Equal((last, 1_000_000_000), (SecurityPrefs.GetInt(StoreKeys.LuckyPowerLevel, 1), SecurityPrefs.GetInt(StoreKeys.Gold, 0)));
    }

    [Fact]
    public void A_press_on_a_closing_window_buys_nothing()
    {
        var (f, _) = OpenUpgrade("DogBig0", "PowerRow", () => SecurityPrefs.SetInt(StoreKeys.Gold, 1_000_000_000));
        var w = f.Hub.MyDogManager!.MyDogUpgradeWindow!;
        w.OnClickWindowClose();
        // No time passes between the two calls, so the press lands while the window is still
        // closing. The gold would cover the price.
        w.OnClickOkButton();
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.LuckyPowerLevel, 1));
    }

    [Fact]
    public void Stored_levels_outside_the_tables_neither_fail_nor_read_past_a_price_list()
    {
        // Foot has three levels but FootNeed two prices, so going from level 2 to 3 would need
        // FootNeed[2], past the end. The guard lists are empty to cover a table without levels.
        var t = new GameData.FrontFoot { Foot = [10, 20, 30], FootNeed = [0, 100], Link = [0.1f, 0.2f], LinkNeed = [0, 50], LinkDef = [], LinkDefNeed = [] };
        var store = new MemoryPreferenceStore();
        TestGame.Boot(store: store);
        SecurityPrefs.SetInt(StoreKeys.Gold, 1000);
        SecurityPrefs.SetInt(StoreKeys.LuckyPowerLevel, 2); // level 3 exists, but its price does not
        Assert.False(TryBuy(t, 0, Kind.Power));
        SecurityPrefs.SetInt(StoreKeys.LuckyComboLevel, -5); // a broken save
        Assert.False(TryBuy(t, 0, Kind.Combo));
        Assert.False(TryBuy(t, 0, Kind.Guard)); // an empty table
        Assert.False(TryBuy(t, 2, Kind.Power)); // no third big dog
        // None of the four refused purchases may have taken gold.
        Assert.Equal(1000, SecurityPrefs.GetInt(StoreKeys.Gold, 0));
        // Effect holds the level within the table: 99 gives the last entry and 0 the first, while
        // an empty list gives 0.
        Assert.Equal(30, Effect(t, Kind.Power, 99));
        Assert.Equal(10, Effect(t, Kind.Power, 0));
        Assert.Equal(0, Effect(t, Kind.Guard, 1));
    }
}
