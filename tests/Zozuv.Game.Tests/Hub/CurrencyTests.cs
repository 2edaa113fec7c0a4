/*
 * Checks how the hub spends gems and rubies and how it grants items, by setting stored amounts,
 * calling the hub and reading SecurityPrefs back. Both currencies are kept as a free and a paid
 * part, and spending draws on the two together. AtHub boots a game that has reached the hub, with
 * optional seeds written first. The last test follows the on-screen gem counter, which lags behind
 * the stored total until the flying gems arrive.
 */
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using static Zozuv.Game.Tests.Hub.ScenarioHubBuildTests;

namespace Zozuv.Game.Tests.Hub;

/// <summary>Gems and rubies as a free and a paid part, and item grants.</summary>
public class CurrencyTests
{
    [Theory]
    [InlineData(5, 10, 12, true, 0, 3)]
    [InlineData(5, 10, 16, false, 5, 10)]
    [InlineData(5, 10, 5, true, 0, 10)]
    [InlineData(5, 10, 15, true, 0, 0)]
    [InlineData(0, 0, 0, true, 0, 0)]
    public void Spending_takes_the_free_part_first_and_refuses_a_price_above_the_total(int free, int paid, int price, bool ok, int freeAfter, int paidAfter)
    {
        var hub = AtHub().Hub;
        // Runs each row for both currencies. With 5 free and 10 paid, a price of 12 takes the 5
        // and then 7 paid, leaving 0 and 3. A price of 16 exceeds 15, so neither part may change.
        foreach (var (f, p, consume) in new (string, string, Func<int, bool>)[] { (StoreKeys.FreeGems, StoreKeys.PaidGems, hub.ConsumeGem), (StoreKeys.FreeRubies, StoreKeys.PaidRubies, hub.ConsumeRuby) })
        {
            SecurityPrefs.SetInt(f, free);
            SecurityPrefs.SetInt(p, paid);
            Assert.Equal(ok, consume(price));
            Assert.Equal((freeAfter, paidAfter), (SecurityPrefs.GetInt(f), SecurityPrefs.GetInt(p)));
        }
    }

    [Fact]
    public void Totals_of_two_large_parts_add_without_wrapping()
    {
        var hub = AtHub().Hub;
        SecurityPrefs.SetInt(StoreKeys.FreeGems, int.MaxValue);
        SecurityPrefs.SetInt(StoreKeys.PaidGems, int.MaxValue);
        // Plain int addition would wrap to -2; the total has to stop at int.MaxValue.
        Assert.Equal(int.MaxValue, hub.GetGem());
        SecurityPrefs.SetInt(StoreKeys.FreeRubies, 10);
        SecurityPrefs.SetInt(StoreKeys.PaidRubies, int.MaxValue);
        // A wrapped total would be negative and refuse the price. Instead the 10 free rubies go
        // first and the other 10 come from the paid part.
        Assert.True(hub.ConsumeRuby(20));
        Assert.Equal((0, int.MaxValue - 10), (SecurityPrefs.GetInt(StoreKeys.FreeRubies), SecurityPrefs.GetInt(StoreKeys.PaidRubies)));
    }

    [Theory]
    [InlineData(ZVItem.Gold, StoreKeys.Gold, GameData.PROFIT_MAX)]
    [InlineData(ZVItem.Gem, StoreKeys.FreeGems, GameData.FREEGEM_MAX)]
    [InlineData(ZVItem.Ruby, StoreKeys.FreeRubies, GameData.PROFIT_MAX)]
    [InlineData(ZVItem.Milk, StoreKeys.Milk, GameData.PROFIT_MAX)]
    [InlineData(ZVItem.Ticket, StoreKeys.Tickets, GameData.PROFIT_MAX)]
    public void A_grant_adds_to_its_amount_and_stops_at_its_bound(int item, string key, int bound)
    {
        var game = AtHub();
        SecurityPrefs.SetInt(key, 10);
        var saves = game.Store.SaveCount;
        game.Hub.GiveItem(item, 25);
        Assert.Equal(35, SecurityPrefs.GetInt(key));
        Assert.True(game.Store.SaveCount > saves);

        SecurityPrefs.SetInt(key, bound - 3);
        // The sum passes the int range as well as the bound, so a wrapped result would miss the
        // expected value.
        game.Hub.GiveItem(item, int.MaxValue);
        Assert.Equal(bound, SecurityPrefs.GetInt(key));
    }

    [Fact]
    public void Gold_also_counts_towards_the_lifetime_total()
    {
        var game = AtHub(() => { TestGame.Seed(StoreKeys.Gold, 0); TestGame.Seed(StoreKeys.TotalGold, 40); });
        game.Hub.GiveItem(ZVItem.Gold, 60);
        Assert.Equal((60, 100), (SecurityPrefs.GetInt(StoreKeys.Gold), SecurityPrefs.GetInt(StoreKeys.TotalGold)));
    }

    [Fact]
    public void An_item_missing_from_the_table_grants_nothing_saves_nothing_and_is_logged_once()
    {
        var game = AtHub();
        var saves = game.Store.SaveCount;
        // A copy of every stored key also catches a value that was changed without a save.
        var before = game.Store.Keys.ToDictionary(k => k, k => game.Store.Get(k));
        game.Hub.GiveItem(10099, 5);
        // The second grant shows that a repeat of the same unknown id adds no further log line.
        game.Hub.GiveItem(10099, 5);
        Assert.Equal(saves, game.Store.SaveCount);
        Assert.Equal(before, game.Store.Keys.ToDictionary(k => k, k => game.Store.Get(k)));
        Assert.Single(game.Host.Log.Recent, l => l.Contains("10099"));
    }

    [Fact]
    public void Gems_flown_to_the_counter_count_it_up_to_the_stored_total_when_they_arrive()
    {
        var game = AtHub(() => TestGame.Seed(StoreKeys.FreeGems, 0));
        var hub = game.Hub;
        Assert.Equal("0", hub.CouponText!.Text);
        SecurityPrefs.SetInt(StoreKeys.FreeGems, 6); // a little dog's daily gem, stored before it flies
        // Called with 3 while 6 are stored: the counter must end at 6, so it follows the store and
        // not this argument.
        hub.PlayGemEffect(new System.Numerics.Vector3(-200, -100, 0), hub.GemIcon!.Transform.Position, 3);
        game.Host.Frames(2);
        Assert.Equal("0", hub.CouponText.Text);
        game.Host.Advance(3);
        Assert.Equal("6", hub.CouponText.Text);
    }
}
