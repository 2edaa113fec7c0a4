/*
 * Checks how the shop window behaves around its purchases: opening, closing, scrolling, tab
 * highlight, milk amounts, advert rewards and the text in its rows. Tests drive it through
 * ShopFixture by tapping objects or calling hub methods, then advance the host's clock, because
 * windows slide, lists spring and alerts wait before their final state can be read. Stored values
 * are compared with what the window shows, and a value changed directly in the store needs a
 * Redraw before its row is read.
 */
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Shell;
using static Zozuv.Game.Tests.Hub.ShopFixture;

namespace Zozuv.Game.Tests.Hub;

/// <summary>The shop window: opening and closing, the rows it fills, the tabs' scrolling, milk in any amount
/// and the free-gem advert offer.</summary>
public class ScenarioShopWindowTests
{
    [Fact]
    public void The_shop_opens_from_the_hub_closes_on_its_button_and_takes_no_press_while_it_closes()
    {
        // Enough gold for the first power upgrade, so the press below is not refused for its price
        // and the unchanged level shows that the closing window blocked it.
        var f = Open(() => TestGame.Seed(StoreKeys.Gold, 10_000));
        Assert.Equal(["ShopWindow"], f.Game.Host.Automation.OpenWindows!());
        Assert.Equal("10000", f.Hub.ShopValueCoinText!.Text);
        f.Game.TapObject("MainUI/ShopWindow/Body/CloseBtn");
        f.Press(0); // the upgrade row, while the window slides away
        Assert.Equal(1, Int(StoreKeys.LuckyPowerLevel, 1));
        f.Game.Host.Advance(0.5f);
        Assert.False(f.Hub.IsShopWindowOpen);
        Assert.False(f.Hub.IsUIWindowActivated());
    }

    [Fact]
    public void The_back_key_closes_the_milk_window_then_the_shop()
    {
        var f = Open();
        Gems(100);
        f.Press(5);
        f.Game.Host.Advance(0.5f);
        // The window opened last is named first, and each back press closes just that one.
        Assert.Equal(["QuestionShopCalcWindow", "ShopWindow"], f.Game.Host.Automation.OpenWindows!());
        f.Game.Host.PressBack();
        f.Game.Host.Advance(0.5f);
        Assert.Equal(["ShopWindow"], f.Game.Host.Automation.OpenWindows!());
        f.Game.Host.PressBack();
        f.Game.Host.Advance(0.5f);
        Assert.Empty(f.Game.Host.Automation.OpenWindows!());
    }

    /// <summary>
    /// The highest edge of anything drawn in the row. The y axis points up, so the top is the
    /// largest y.
    /// </summary>
    static float RowTop(ShopFixture f, int row) =>
        f.Hub.ShopList[row]!.GetComponentsInChildren<Widget>().Max(w => w.UIBounds.Max.Y);

    /// <summary>
    /// The upper edge of the list's visible area, against which the rows' tops are measured.
    /// </summary>
    static float ClipTop(ShopFixture f) => f.Hub.ShopWindowBackground!.GetComponent<ScrollView>()!.Panel.UIClip!.Value.Max.Y;

    [Theory]
    [InlineData("TabGold", 8)]
    [InlineData("TabMilk", 5)]
    [InlineData("TabFree", 11)]
    [InlineData("TabLooks", 22)]
    public void A_tab_springs_the_list_until_its_offer_sits_at_the_top(string tab, int row)
    {
        var f = Open();
        f.Game.TapObject("MainUI/ShopWindow/Body/Tabs/" + tab);
        // Time for the spring to come to rest; read earlier, the row would still be moving.
        f.Game.Host.Advance(2);
        Assert.InRange(ClipTop(f) - RowTop(f, row), 0, MainScene.ShopScrollMargin + 1);
        // The highlight marks the pressed tab.
        Assert.Equal(f.Game.Host.Require("MainUI/ShopWindow/Body/Tabs/" + tab).Transform.Position, f.Hub.ShopTabOne!.Transform.Position);
    }

    /// <summary>The tab the highlight marks, or null while none is lit.</summary>
    static string? LitTab(ShopFixture f)
    {
        var on = f.Hub.ShopTabOne!;
        if (!on.ActiveInHierarchy) return null;
        // The highlight is a separate object laid over a tab, so the tab is found by equal
        // position. Single throws if no tab or more than one lies there, which would fail the test
        // as well.
        return f.Hub.ShopTabButtons.Values.Single(b => b.Transform.Position == on.Transform.Position).Name;
    }

    /// <summary>
    /// Steps are separated by a comma and a space and run in order, and only the state after the
    /// last one is checked. The list keeps its place while closed: after "gold, close, open" the
    /// gold tab is still lit, whereas "top" scrolls back to the start, where no tab is lit.
    /// </summary>
    [Theory]
    [InlineData("open", null)]
    [InlineData("gold, close, open", "TabGold")]
    [InlineData("looks, close, open, top", null)]
    [InlineData("close, plus milk", "TabMilk")]
    [InlineData("close, plus gem", null)]
    [InlineData("close, plus free gems", "TabFree")]
    [InlineData("little dog tutorial", "TabDogs")]
    [InlineData("gold, to the end", "TabDogs")]
    [InlineData("drag up", "TabDogs")]
    public void The_highlighted_tab_is_always_the_one_whose_offers_the_list_shows(string steps, string? lit)
    {
        var f = Open();
        foreach (var step in steps.Split(", "))
        {
            switch (step)
            {
                case "open": f.Game.TapObject(ShopButton); break;
                case "close": f.Game.TapObject("MainUI/ShopWindow/Body/CloseBtn"); break;
                case "gold": f.Game.TapObject("MainUI/ShopWindow/Body/Tabs/TabGold"); break;
                case "looks": f.Game.TapObject("MainUI/ShopWindow/Body/Tabs/TabLooks"); break;
                case "top": f.Hub.DragShopScroll(0); break;
                case "plus milk": f.Hub.OnClickPlusMilk(); break;
                case "plus gem": f.Hub.OnClickPlusGem(); break;
                case "plus free gems": f.Hub.OnClickPlusFreeGemAD(); break;
                case "little dog tutorial": f.Hub.DragShopScrollLittleDogBasket(); break;
                case "to the end": f.Hub.DragShopScroll(MainScene.ShopRowLast); break;
                case "drag up": f.Game.Host.Drag(656, 560, 656, 330, 20); break;
            }
            // Lets each step's slide, spring or delayed scroll finish before the next, so that
            // steps do not overlap.
            f.Game.Host.Advance(2);
        }
        Assert.True(f.Hub.IsShopWindowOpen);
        Assert.Equal(lit, LitTab(f));
    }

    [Fact]
    public void Scrolling_to_the_last_rows_stops_where_the_list_ends()
    {
        var f = Open();
        f.Hub.DragShopScroll(MainScene.ShopRowLast);
        f.Game.Host.Advance(2);
        var view = f.Hub.ShopWindowBackground!.GetComponent<ScrollView>()!;
        // A zero offset means the view needs no correction to stay within its content, so the
        // scroll has not run past the end.
        Assert.Equal(0, view.ConstrainOffset().Y, 1);
        // The last row cannot reach the top of the view because the list ends first, so it rests
        // somewhere below.
        Assert.True(RowTop(f, MainScene.ShopRowLast) < ClipTop(f));
    }

    [Fact]
    public void The_gold_plus_button_opens_the_shop_and_scrolls_to_the_gold_packs_a_moment_later()
    {
        var game = ScenarioHubBuildTests.AtHub();
        game.Hub.OnClickPlusGold();
        Assert.True(game.Hub.IsShopWindowOpen);
        var list = game.Hub.ShopWindowBackground!.Transform;
        // Read right after the click. The list must still be here a tenth of a second later, and
        // more than 500 units further once the delayed scroll has run.
        var y0 = list.LocalPosition.Y;
        game.Host.Advance(0.1f);
        Assert.Equal(y0, list.LocalPosition.Y);
        game.Host.Advance(2);
        Assert.True(list.LocalPosition.Y > y0 + 500);
    }

    /// <summary>
    /// The amount starts at 1 and is held to what the gems can pay and the stock can take. With 65
    /// gems, +10 asks for 11 but 65 / 20 allows 3, priced 60; with 1000 gems, 1 + 10 + 10 + 1 = 22
    /// fits; with room for 3 milk the same presses stop at 3.
    /// </summary>
    [Theory]
    [InlineData(65, 0, new[] { "+10" }, 3, "60")]
    [InlineData(65, 0, new[] { "+10", "+1" }, 3, "60")]
    [InlineData(65, 0, new[] { "+10", "reset" }, 1, "20")]
    [InlineData(1000, 0, new[] { "+10", "+10", "+1" }, 22, "440")]
    [InlineData(1000, GameData.PROFIT_MAX - 3, new[] { "+10", "+10", "+1" }, 3, "60")]
    public void The_milk_amount_follows_the_gems_and_the_room_left_below_the_bound(int gems, int milk, string[] presses, int amount, string price)
    {
        var f = Open(() => TestGame.Seed(StoreKeys.Milk, milk));
        Gems(gems);
        f.Press(5);
        f.Game.Host.Advance(0.5f);
        Assert.Equal(("x 1", "20"), (f.Hub.QuestionShopCalcWindowAmountText!.Text, f.Hub.QuestionShopCalcWindowPriceText!.Text));
        foreach (var p in presses)
            f.Game.TapObject("MainUI/QuestionShopCalcWindow/" + p switch { "+10" => "PlusTenBtn", "+1" => "PlusOneBtn", _ => "ResetBtn" });
        Assert.Equal(("x " + amount, price), (f.Hub.QuestionShopCalcWindowAmountText.Text, f.Hub.QuestionShopCalcWindowPriceText.Text));

        f.Hub.QuestionShopCalcWindowOKBtn!.Click();
        // The charge follows the amount shown: 65 gems less 3 × 20 leaves 5.
        Assert.Equal((milk + amount, gems - 20 * amount), (Int(StoreKeys.Milk), Int(StoreKeys.FreeGems)));
        Assert.True(f.Hub.MyRewardWindow!.IsOpen);
    }

    [Fact]
    public void Milk_granted_elsewhere_after_choosing_is_charged_only_for_the_room_left()
    {
        var f = Open(() => TestGame.Seed(StoreKeys.Milk, GameData.PROFIT_MAX - 10));
        Gems(1000);
        f.Press(5);
        // From 1 this asks for 11, but only 10 fit below the bound.
        f.Hub.OnClickShopFoodPlusTen();
        Assert.Equal(10, f.Hub.QuestionShopCalcWindowAmount);
        SecurityPrefs.SetInt(StoreKeys.Milk, GameData.PROFIT_MAX - 4);
        // The room has shrunk to 4 since the choice, so OK must work the amount out again: 4 milk
        // for 80 gems, leaving 920.
        f.Hub.QuestionShopCalcWindowOKBtn!.Click();
        Assert.Equal((GameData.PROFIT_MAX, 1000 - 4 * 20), (Int(StoreKeys.Milk), Int(StoreKeys.FreeGems)));

        // A full stock sells nothing and says nothing.
        f.Game.Host.Advance(0.5f);
        f.Hub.MyRewardWindow!.OnClickWindowClose();
        f.Game.Host.Advance(0.5f);
        // Replaces any earlier alert text, so a message raised by the next press would be noticed.
        f.Hub.OnClickShowAlram("");
        f.Press(5);
        Assert.Equal((false, ""), (f.Hub.IsQuestionShopCalcWindowOpen, f.Hub.AlramText));
    }

    [Fact]
    public void Milk_sells_one_for_exactly_20_gems_and_one_gem_short_only_says_so()
    {
        var f = Open();
        Gems(19);
        f.Press(5);
        Assert.Equal((f.Text(MainScene.TextGemsShort), false), (f.Hub.AlramText, f.Hub.IsQuestionShopCalcWindowOpen));
        // No free gems at all: exactly 20 paid ones must be enough.
        Gems(0, 20);
        f.Press(5);
        f.Hub.QuestionShopCalcWindowOKBtn!.Click();
        Assert.Equal((1, 0), (Int(StoreKeys.Milk), Int(StoreKeys.PaidGems)));
        // The shop's milk counter keeps its old number until the milk flies in from the reward box.
        Assert.Equal("0", f.Hub.ShopValueLittleDogFoodText!.Text);
        f.Game.Host.Advance(0.5f);
        f.Hub.MyRewardWindow!.OnClickWindowClose();
        // Closing the reward box starts the flight; the counter is read only after it has had time
        // to land.
        f.Game.Host.Advance(2);
        Assert.Equal("1", f.Hub.ShopValueLittleDogFoodText.Text);
    }

    [Theory]
    [InlineData(ADManager.ShowResult.Failed, MainScene.TextAdvertFailed)]
    [InlineData(ADManager.ShowResult.Skipped, MainScene.TextAdvertSkipped)]
    public void An_advert_that_fails_or_is_skipped_says_so_after_1_5_s_and_counts_and_gives_nothing(ADManager.ShowResult result, int text)
    {
        var f = Open();
        f.Hub.OnShowResult(result);
        // Stops just before the 1.5 seconds are over; the next 0.2 carries the clock to 1.6, past
        // them.
        f.Game.Host.Advance(1.4f);
        Assert.False(f.Hub.IsAlramShown);
        f.Game.Host.Advance(0.2f);
        Assert.Equal(f.Text(text), f.Hub.AlramText);
        Assert.Equal((0, 0, 0), (Int(StoreKeys.RewardAdvertsToday), Int(StoreKeys.FreeGems), Int(StoreKeys.FreeRubies)));
        Assert.False(f.Hub.MyRewardWindow!.IsOpen);
    }

    /// <summary>
    /// Compares the whole advert row with the expected state. The line is 10 units wide for each
    /// advert watched, as in 40 for 4 and 250 for 25, but 2 at none. The reward and icon describe
    /// the next advert, not the one just paid.
    /// </summary>
    static void AdvertRowShows(ShopFixture f, string count, int width, int lit, string reward, string icon)
    {
        var hub = f.Hub;
        Assert.Equal(count, hub.ShopWindowRewardCountText!.Text);
        Assert.Equal(width, hub.ShopWindowRewardLineSprite_1!.Width);
        Sprite[] pips = [hub.ShopWindowRewardSprite_1!, hub.ShopWindowRewardSprite_2!, hub.ShopWindowRewardSprite_3!,
            hub.ShopWindowRewardSprite_4!, hub.ShopWindowRewardSprite_5!, hub.ShopWindowRewardSprite_6!];
        Assert.Equal(lit, pips.Count(p => p.Color == MainScene.PipLit));
        Assert.Equal((reward, icon), (hub.ShopWindowRewardGemNumText!.Text, hub.ShopWindowRewardGemIcon!.GetComponent<Sprite>()!.SpriteName));
    }

    /// <summary>
    /// A fixed midday keeps the seconds a test advances within one day, so the daily count restarts
    /// only where the clock is shifted on purpose.
    /// </summary>
    static readonly DateTime Noon = new(2026, 3, 2, 12, 0, 0);

    [Fact]
    public void The_advert_row_counts_the_days_adverts_pays_rubies_every_fifth_and_starts_again_the_next_day()
    {
        var f = Open(clock: Noon);
        f.Game.Host.Advance(11); // an advert is ready
        AdvertRowShows(f, "0 / 25", 2, 0, "+15", "gem");

        // Set to 3 so the next press is the fourth advert, which still pays 15 gems, after which
        // the row already announces the fifth's rubies.
        SecurityPrefs.SetInt(StoreKeys.RewardAdvertsToday, 3);
        f.Press(MainScene.ShopRowAdvert);
        f.Game.Host.Advance(0.2f);
        Assert.Equal((4, 15), (Int(StoreKeys.RewardAdvertsToday), Int(StoreKeys.FreeGems)));
        AdvertRowShows(f, "4 / 25", 40, 1, "+4", "ruby_0");
        f.Hub.MyRewardWindow!.OnClickWindowClose();
        f.Game.Host.Advance(2);
        f.Press(MainScene.ShopRowAdvert);
        f.Game.Host.Advance(0.2f);
        // The fifth advert paid 4 rubies in place of gems, so the gems stay at the 15 from the
        // fourth.
        Assert.Equal((5, 4, 15), (Int(StoreKeys.RewardAdvertsToday), Int(StoreKeys.FreeRubies), Int(StoreKeys.FreeGems)));
        AdvertRowShows(f, "5 / 25", 50, 2, "+15", "gem");

        // The day's limit: the row offers nothing more, and a press is answered with an alert.
        SecurityPrefs.SetInt(StoreKeys.RewardAdvertsToday, 25);
        f.Redraw();
        AdvertRowShows(f, "25 / 25", 250, 6, "+0", "gem");
        f.Hub.MyRewardWindow.OnClickWindowClose();
        f.Game.Host.Advance(2);
        f.Press(MainScene.ShopRowAdvert);
        Assert.Equal(f.Text(MainScene.TextAdvertsUsed), f.Hub.AlramText);

        // The next day the row starts the count again.
        f.Game.Host.ShiftLocalClock(TimeSpan.FromDays(1));
        f.Redraw();
        AdvertRowShows(f, "0 / 25", 2, 0, "+15", "gem");
        // The stored count was reset too, not just the text drawn from it.
        Assert.Equal(0, Int(StoreKeys.RewardAdvertsToday));
    }

    [Fact]
    public void The_advert_offer_takes_one_press_until_its_answer()
    {
        var f = Open(clock: Noon);
        f.Game.Host.Advance(11);
        f.Press(MainScene.ShopRowAdvert);
        // Comes before the first press has been answered, so it must neither ask for a second
        // advert nor pay a second reward.
        f.Press(MainScene.ShopRowAdvert);
        f.Game.Host.Advance(2);
        Assert.Single(f.Game.Host.ServiceLog.Lines, l => l.Contains("\"show\""));
        Assert.Equal((1, 15), (Int(StoreKeys.RewardAdvertsToday), Int(StoreKeys.FreeGems)));
        Assert.NotEqual(f.Text(MainScene.TextAdvertFailed), f.Hub.AlramText);
    }

    [Fact]
    public void Chosen_little_dog_rows_show_the_name_as_plain_text_and_a_dog_without_a_record_has_no_row()
    {
        var f = Open(() =>
        {
            SecurityPrefs.SetString(StoreKeys.MiniDogName(1), "Bo\u0007b\nby[ff0000]Long😀Name");
            // Eleven digits and an emoji of two UTF-16 units make 13. A cut at 12 would keep half
            // of the emoji, so it goes entirely.
            SecurityPrefs.SetString(StoreKeys.MiniDogName(2), "12345678901😀");
        });
        // The control character and the line break are dropped, then the rest is cut to 12
        // characters. The colour code is kept as ordinary letters: five for "Bobby" and seven for
        // "[ff0000".
        Assert.Equal("Bobby[ff0000", f.Slot(37).TitleText!.Text);
        Assert.Equal("12345678901", f.Slot(38).TitleText!.Text); // no half of a pair at the cut

        var data = f.Hub.MyGameData!;
        // Little dog rows start at 36 plus the dog's number, so losing dog 4's record must hide
        // row 40 and leave row 41 alone.
        data.MiniDogAbilityList = data.MiniDogAbilityList.Where(r => r.ID != 4).ToList();
        f.Redraw();
        Assert.False(f.Hub.ShopList[40]!.ActiveSelf);
        Assert.True(f.Hub.ShopList[41]!.ActiveSelf);
    }

    [Fact]
    public void Prices_and_amounts_read_the_same_under_any_culture()
    {
        // At level 40 the price is long enough to need a thousands separator, which is where
        // cultures differ.
        var f = Open(() => TestGame.Seed(StoreKeys.LuckyPowerLevel, 40));
        ForeignCulture.Run(() =>
        {
            f.Redraw();
            var t = f.Hub.MyGameData!.FrontFootList;
            Assert.Equal(t.FootNeed[40].ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture), f.Slot(0).PriceAmount!.Text);
            Assert.Contains(",", f.Slot(0).PriceAmount!.Text);
            // Gem prices carry no separator, unlike the gold price above.
            Assert.Equal("1000", f.Slot(6).PriceText!.Text);
            Assert.EndsWith("0.00% ▶ 1.50%", f.Slot(2).DescriptionText!.Text);
        });
    }
}
