using Zozuv.Game.Data;
using Zozuv.Game.Kit;
using static Zozuv.Game.Tests.Hub.ShopFixture;

namespace Zozuv.Game.Tests.Hub;

/// <summary>How the hub writes amounts: the top bar, the shop's counters and prices, its purchase question and the
/// reward box show plain digits; the upgrade rows' gold prices are the ones that group thousands.</summary>
public class ScenarioHubNumberFormatTests
{
    [Fact]
    public void Counters_prices_and_the_reward_box_show_plain_digits_and_only_upgrade_prices_group_thousands()
    {
        var f = Open(() =>
        {
            TestGame.Seed(StoreKeys.Gold, 123456);
            TestGame.Seed(StoreKeys.FreeGems, 12345);
            TestGame.Seed(StoreKeys.FreeRubies, 2345);
            TestGame.Seed(StoreKeys.LuckyPowerLevel, 40);
        });
        var hub = f.Hub;
        Assert.Equal(["123456", "12345", "2345"], new[] { hub.CoinText, hub.CouponText, hub.RubyText }.Select(l => l!.Text));
        Assert.Equal(["123456", "12345", "2345"], new[] { hub.ShopValueCoinText, hub.ShopValueGemText, hub.ShopValueRubyText }.Select(l => l!.Text));

        // The second dog and the angel cost 1000 gems each: written plain on the row and in the question.
        Assert.Equal(["1000", "1000"], new[] { f.Slot(3), f.Slot(6) }.Select(s => s.PriceText!.Text));
        f.Press(3);
        Assert.Equal("1000", hub.QuestionShopWindowPriceText!.Text);
        var upgrade = hub.MyGameData!.FrontFootList.FootNeed[40];
        Assert.True(upgrade >= 1000);
        Assert.Equal(upgrade.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture), f.Slot(0).PriceAmount!.Text);

        hub.MyRewardWindow!.ShowRewardWindow(ZVItem.Gold, 25000, 0, 0, 0, 0, null, false);
        Assert.Equal("25000", hub.MyRewardWindow.RewardItem[0].ItemAmount!.Text);
    }
}
