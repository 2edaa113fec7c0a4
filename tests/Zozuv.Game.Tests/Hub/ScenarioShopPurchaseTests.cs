/*
 * Buys from the shop by pressing its rows and checks the stored gems, gold and levels together
 * with the windows and texts that result. Each test opens the shop through ShopFixture with an
 * optional seed, sets the balances, presses a row, and confirms the question window where the
 * offer has one. Gem offers and milk ask first, while gold upgrades buy on the press itself.
 * Balances are written straight to the store, so a test that then reads a row's colour or sold-out
 * text calls Redraw first.
 */
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using static Zozuv.Game.Tests.Hub.ShopFixture;

namespace Zozuv.Game.Tests.Hub;

/// <summary>The shop's purchases through its rows and question windows, with just enough and one short.</summary>
public class ScenarioShopPurchaseTests
{
    /// <summary>The gem offers: the row, how to seed it, its price then, and whether its effect happened.</summary>
    static (int Row, Action Seed, int Price, Func<bool> Bought) GemOffer(string offer) => offer switch
    {
        "second dog" => (3, () => { }, 1000, () => Int(StoreKeys.RodiOwned) == MainScene.OwnedMark),
        "angel" => (6, () => { }, 1000, () => Int(StoreKeys.AngelOwned) == MainScene.OwnedMark),
        "combo chain from 0" => (7, () => { }, 100, () => Int(StoreKeys.ComboChainLevel) == 1),
        "combo chain from 9" => (7, () => SecurityPrefs.SetInt(StoreKeys.ComboChainLevel, 9), 1000, () => Int(StoreKeys.ComboChainLevel) == 10),
        "small gold" => (8, () => { }, 200, () => Int(StoreKeys.Gold) > 0),
        "medium gold" => (9, () => { }, 500, () => Int(StoreKeys.Gold) > 0),
        "large gold" => (10, () => { }, 1000, () => Int(StoreKeys.Gold) > 0),
        _ => throw new ArgumentException(offer),
    };

    [Theory]
    [InlineData("second dog")]
    [InlineData("angel")]
    [InlineData("combo chain from 0")]
    [InlineData("combo chain from 9")]
    [InlineData("small gold")]
    [InlineData("medium gold")]
    [InlineData("large gold")]
    public void A_gem_offer_sells_for_exactly_its_price_free_gems_first_and_one_gem_short_only_says_so(string offer)
    {
        // The last element is a function that reads the store anew at each call, so the same one
        // can report false before the purchase and true after it.
        var (row, seed, price, bought) = GemOffer(offer);
        var f = Open(seed);
        var hub = f.Hub;

        // One gem short, such as 999 for a price of 1000: the press may only raise the alert, with
        // no question window opened.
        Gems(price - 1);
        f.Press(row);
        Assert.Equal((f.Text(MainScene.TextGemsShort), false), (hub.AlramText, hub.IsQuestionShopWindowOpen));
        Assert.False(bought());

        // Enough only with the paid gems: the free ones go first, and the question names the price.
        Gems(price / 2, price - price / 2);
        // With a price of 100 the balances are now 50 free and 50 paid, so neither kind would be
        // enough alone.
        f.Press(row);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), hub.QuestionShopWindowPriceText!.Text);
        Assert.Equal("gem", hub.QuestionShopWindowPriceIcon!.SpriteName);
        // Counted after the question has opened, so a higher number below must come from the OK
        // and not from the press on the row.
        var saves = f.Game.Store.SaveCount;
        f.Ok();
        Assert.True(bought());
        // The two balances added up to exactly the price, so both reach 0 only if the full price
        // was charged across them.
        Assert.Equal((0, 0), (Int(StoreKeys.FreeGems), Int(StoreKeys.PaidGems)));
        Assert.False(hub.IsQuestionShopWindowOpen);
        Assert.True(f.Game.Store.SaveCount > saves);
        // The hub's own gem counter is redrawn too.
        Assert.Equal("0", hub.CouponText!.Text);
    }

    [Fact]
    public void Gems_spent_elsewhere_before_OK_buy_nothing_and_the_question_stays_open()
    {
        var f = Open();
        Gems(1000);
        f.Press(6);
        // The question was opened with 1000 gems, so only a second check of the balance at OK can
        // stop the sale of the angel at 999.
        Gems(999);
        var saves = f.Game.Store.SaveCount;
        f.Hub.QuestionShopWindowOKBtn!.Click();
        Assert.Equal(0, Int(StoreKeys.AngelOwned));
        Assert.True(f.Hub.IsQuestionShopWindowOpen);
        Assert.True(f.Game.Store.SaveCount > saves); // saved in every case
    }

    [Theory]
    [InlineData(3, StoreKeys.RodiOwned)]
    [InlineData(6, StoreKeys.AngelOwned)]
    public void An_owned_dog_or_angel_shows_sold_out_and_its_press_does_nothing(int row, string key)
    {
        // Ownership is seeded before the rows are looked at, and the 5000 gems below rule out a
        // lack of gems as the reason why the press does nothing.
        var f = Open(() => TestGame.Seed(key, MainScene.OwnedMark));
        Gems(5000);
        Assert.Equal((f.Text(MainScene.TextSoldOut), false), (f.Slot(row).PriceText!.Text, f.Slot(row).PriceIcon!.GameObject.ActiveSelf));
        f.Press(row);
        Assert.False(f.Hub.IsQuestionShopWindowOpen);
        Assert.Equal(5000, Int(StoreKeys.FreeGems));
    }

    [Fact]
    public void A_double_press_on_OK_buys_once()
    {
        var f = Open();
        Gems(1000);
        f.Press(8);
        // Gold starts at 0 here, so after the clicks the stored gold must equal one pack; a second
        // sale would leave twice that and 600 gems.
        var small = f.Hub.GetSmallGold();
        f.Hub.QuestionShopWindowOKBtn!.Click();
        // No time passes between the clicks, so the second OK and the cancel arrive before any
        // closing animation could have moved on.
        f.Hub.QuestionShopWindowOKBtn.Click();
        f.Hub.QuestionShopWindowCancelBtn!.Click();
        Assert.Equal((800, small), (Int(StoreKeys.FreeGems), Int(StoreKeys.Gold)));

        // The milk window's OK alike.
        f.Game.Host.Advance(0.5f);
        // The gold purchase opened the reward window, which has to be gone before the milk row can
        // be pressed.
        f.Hub.MyRewardWindow!.OnClickWindowClose();
        f.Game.Host.Advance(0.5f);
        f.Press(5);
        f.Hub.QuestionShopCalcWindowOKBtn!.Click();
        f.Hub.QuestionShopCalcWindowOKBtn.Click();
        // One milk costs 20 gems: 800 - 20 = 780. A second sale would show 760 and 2.
        Assert.Equal((780, 1), (Int(StoreKeys.FreeGems), Int(StoreKeys.Milk)));
    }

    /// <summary>
    /// Power levels are stored from 1 and index their price table directly, while the two combo
    /// levels are stored from 0 and read one entry further. Row 0 at level 1 therefore costs
    /// FootNeed[1], and row 1 at level 0 costs LinkNeed[1].
    /// </summary>
    [Theory]
    [InlineData(0, 0, StoreKeys.LuckyPowerLevel, 1)]
    [InlineData(0, 1, StoreKeys.LackPowerLevel, 1)]
    [InlineData(1, 0, StoreKeys.LuckyComboLevel, 0)]
    [InlineData(1, 1, StoreKeys.LackComboLevel, 0)]
    [InlineData(2, 0, StoreKeys.LuckyComboGuardLevel, 0)]
    [InlineData(2, 1, StoreKeys.LackComboGuardLevel, 0)]
    public void An_upgrade_costs_its_table_price_in_gold_for_the_played_dog_only(int row, int dog, string key, int start)
    {
        var f = Open(() => { TestGame.Seed(StoreKeys.PlayedDog, dog); TestGame.Seed(StoreKeys.RodiOwned, MainScene.OwnedMark); });
        var t = f.Hub.MyGameData!.FrontFootList;
        var price = row switch { 0 => t.FootNeed[start], 1 => t.LinkNeed[start + 1], _ => t.LinkDefNeed[start + 1] };
        // The same upgrade for the other dog, whose level must not move when the played dog's
        // does.
        var otherKey = MainScene.UpgradeKey(row, 1 - dog);

        // One gold short: the price turns to the too-dear colour, and the press must leave both
        // the gold and the level alone.
        SecurityPrefs.SetInt(StoreKeys.Gold, price - 1);
        f.Redraw();
        Assert.Equal(MainScene.PriceTooDear, f.Slot(row).PriceAmount!.Color);
        f.Press(row);
        Assert.Equal((price - 1, start), (Int(StoreKeys.Gold), Int(key, start)));

        SecurityPrefs.SetInt(StoreKeys.Gold, price);
        f.Redraw();
        Assert.Equal(MainScene.PriceAffordable, f.Slot(row).PriceAmount!.Color);
        f.Press(row);
        Assert.Equal((0, start + 1, start), (Int(StoreKeys.Gold), Int(key, start), Int(otherKey, start)));
        Assert.False(f.Hub.IsQuestionShopWindowOpen); // upgrades buy at once
        // Power levels show as stored; the combo levels one higher.
        Assert.Contains(" Level " + (row == 0 ? start + 1 : start + 2), f.Slot(row).TitleText!.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void An_upgrade_at_the_end_of_its_table_shows_max_and_buys_nothing_also_past_the_end(int row)
    {
        var f = Open();
        var t = f.Hub.MyGameData!.FrontFootList;
        // The highest level differs by table for the same reason as the prices: power counts from
        // 1, so its last level equals the number of entries, while combo levels count from 0 and
        // end one lower.
        var last = row switch { 0 => t.Foot.Count, 1 => t.Link.Count - 1, _ => t.LinkDef.Count - 1 };
        // Far more gold than needed, so only the end of the table can be what stops the purchase.
        SecurityPrefs.SetInt(StoreKeys.Gold, 100_000_000);
        // A stored level 7 past the end has no table entry of its own, so the row has to fall back
        // to the last one instead of indexing with it.
        foreach (var level in new[] { last, last + 7 })
        {
            SecurityPrefs.SetInt(MainScene.UpgradeKey(row, 0), level);
            f.Redraw();
            var slot = f.Slot(row);
            Assert.EndsWith(" (Max)", slot.TitleText!.Text);
            Assert.Equal(("Max", MainScene.PriceAffordable), (slot.PriceAmount!.Text, slot.PriceAmount.Color));
            // Each row formats its effect differently: power as the plain number, the combo as a
            // whole percentage and the guard with two decimals, so 0.5 would read "50%" in row 1
            // and "50.00%" in row 2.
            var lastEffect = row switch
            {
                0 => t.Foot[^1].ToString(System.Globalization.CultureInfo.InvariantCulture),
                1 => (t.Link[^1] * 100f).ToString("F0", System.Globalization.CultureInfo.InvariantCulture) + "%",
                _ => (t.LinkDef[^1] * 100f).ToString("F", System.Globalization.CultureInfo.InvariantCulture) + "%",
            };
            Assert.EndsWith("\n" + lastEffect, slot.DescriptionText!.Text);
            f.Press(row);
            Assert.Equal((100_000_000, level), (Int(StoreKeys.Gold), Int(MainScene.UpgradeKey(row, 0))));
        }
    }

    /// <summary>
    /// The block starts at (best - 1) / 10 * 10 + 1 in whole numbers: stage 10 still belongs to the
    /// block from 1, 11 opens the next, and 25 gives 24 / 10 = 2 and so 21.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 11)]
    [InlineData(25, 21)]
    public void Gold_packs_are_sized_by_the_ten_levels_of_the_best_stages_block(int best, int first)
    {
        var f = Open(() => TestGame.Seed(StoreKeys.LuckyBestStage, best));
        var levels = f.Hub.MyGameData!.LevelDataList;
        var b = levels.Skip(first - 1).Take(10).Sum(l => l.MobReward);
        Assert.Equal(b, f.Hub.GetLast10LevelEarnGold());
        // The cast to int drops the fraction, so a base of 101 gives 555.5 and a pack of 555.
        var medium = (int)((double)(float)b * 5.5);
        Assert.Equal((2 * b, medium, 12 * b), (f.Hub.GetSmallGold(), f.Hub.GetMediumGold(), f.Hub.GetLargeGold()));
        Assert.EndsWith("+ " + medium.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + f.Text(MainScene.TextGold),
            f.Slot(9).DescriptionText!.Text);

        Gems(500);
        f.Press(9);
        f.Ok();
        Assert.Equal(medium, Int(StoreKeys.Gold));
        Assert.True(f.Hub.MyRewardWindow!.IsOpen);
    }

    [Fact]
    public void A_level_table_shorter_than_the_block_counts_the_missing_levels_as_0()
    {
        var f = Open(() => TestGame.Seed(StoreKeys.LuckyBestStage, 11));
        var data = f.Hub.MyGameData!;
        // Best stage 11 selects levels 11 to 20, but after this cut only 11 to 14 exist and can
        // add to the sum.
        data.LevelDataList = data.LevelDataList.Take(14).ToList();
        Assert.Equal(data.LevelDataList.Skip(10).Sum(l => l.MobReward), f.Hub.GetLast10LevelEarnGold());
    }

    [Fact]
    public void The_medium_pack_turns_the_base_to_single_precision_before_multiplying()
    {
        var f = Open();
        var data = f.Hub.MyGameData!;
        // A base of 16,777,217 is not a float: it becomes 16,777,216 before the 5.5.
        data.LevelDataList = [.. Enumerable.Range(1, 10).Select(i => new GameData.LevelData { Level = i, MobReward = i == 1 ? 16_777_208 : 1 })];
        // 16,777,208 from the first level plus nine levels of 1.
        Assert.Equal(16_777_217, f.Hub.GetLast10LevelEarnGold());
        // 16,777,216 × 5.5. Multiplying the unrounded base would give 92,274,693 after truncation.
        Assert.Equal(92_274_688, f.Hub.GetMediumGold());
    }

    [Fact]
    public void A_gold_pack_that_would_pass_the_gold_bound_is_sold_out_and_does_nothing()
    {
        var f = Open();
        var small = f.Hub.GetSmallGold();
        Gems(1000);
        // The pack would bring the gold to exactly the bound, which is still allowed; one gold
        // more, below, is not.
        SecurityPrefs.SetInt(StoreKeys.Gold, GameData.PROFIT_MAX - small);
        f.Redraw();
        Assert.True(f.Slot(8).PriceIcon!.GameObject.ActiveSelf);

        SecurityPrefs.SetInt(StoreKeys.Gold, GameData.PROFIT_MAX - small + 1);
        f.Redraw();
        Assert.Equal((f.Text(MainScene.TextSoldOut), false), (f.Slot(8).PriceText!.Text, f.Slot(8).PriceIcon!.GameObject.ActiveSelf));
        f.Press(8);
        Assert.False(f.Hub.IsQuestionShopWindowOpen);
        // The refusal is silent: neither a question nor an alert appears, although the gems would
        // pay for the pack.
        Assert.False(f.Hub.IsAlramShown);
        Assert.Equal(1000, Int(StoreKeys.FreeGems));
    }

    [Fact]
    public void The_combo_chain_row_sells_level_10_for_1000_gems_and_then_shows_its_top()
    {
        var f = Open(() => TestGame.Seed(StoreKeys.ComboChainLevel, 9));
        // The slot is fetched once and read again after the purchase without a Redraw, so the sale
        // itself must refresh the row.
        var slot = f.Slot(7);
        Assert.Equal(("1000", true), (slot.PriceText!.Text, slot.PriceIcon!.GameObject.ActiveSelf));
        Assert.EndsWith(" 90% ▶ 100%", slot.DescriptionText!.Text);
        Gems(1000);
        f.Press(7);
        f.Ok();
        Assert.Equal(f.Text(MainScene.TextComboChainBought), f.Hub.AlramText);
        Assert.Equal((f.Text(MainScene.TextComboChainMax), false), (slot.PriceText.Text, slot.PriceIcon.GameObject.ActiveSelf));
        Assert.EndsWith(" 100%", slot.DescriptionText!.Text);
        Assert.EndsWith(" Level 10", slot.TitleText!.Text);

        // With gems to spare, only the top level can keep the question from opening.
        Gems(5000);
        f.Press(7);
        Assert.Equal((false, 10), (f.Hub.IsQuestionShopWindowOpen, Int(StoreKeys.ComboChainLevel)));
    }
}
