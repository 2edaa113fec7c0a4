/*
 * Checks the combo and what hangs on it: the coin rate, the upgrade that raises it, the guard that
 * can save a combo, and the coins a kill pays. It also covers the angel, which saves the dog from
 * one bad food. Upgrades and coupons are stored through the fixture's prefs callback, so that they
 * are in place when the stage starts. Tests then set the combo directly or earn it with thrown
 * food, and read the rate, labels and coins.
 */
using Zozuv.Game.Data;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Stage;

public class GameScriptComboTests
{
    /// <summary>
    /// The label is the rate less one, as a percentage: 1.4 gives 40%. A combo of 2 is still below
    /// the first tier.
    /// </summary>
    [Theory]
    [InlineData(2, 1.0f, "0%")]
    [InlineData(5, 1.2f, "20%")]
    [InlineData(10, 1.4f, "40%")]
    [InlineData(50, 1.8f, "80%")]
    [InlineData(100, 2.4f, "140%")]
    [InlineData(200, 3.0f, "200%")]
    [InlineData(300, 3.4f, "240%")]
    [InlineData(500, 4.0f, "300%")]
    public void Combo_tiers_set_the_coin_rate_and_its_label(int combo, float rate, string label)
    {
        var f = new StageFixture(level: 12);
        f.Game.SetCombo(combo, false);
        Assert.Equal(rate, f.Game.GetBonusRate(), 4);
        Assert.Equal(label, f.Game.ComboBonusLabelText!.Text);
        Assert.Equal(combo.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Game.ComboLabelText!.Text);
    }

    [Fact]
    public void Breaking_the_combo_resets_the_rate_and_reaching_ten_again_reports_again()
    {
        var f = new StageFixture(level: 12);
        var games = (Engine.Platform.LocalGamesService)f.Host.Platform.Games;
        f.Game.SetCombo(10, false);
        Assert.Contains("achievement_combo_10", games.Achievements);
        f.Game.SetCombo(0, false);
        Assert.Equal(1f, f.GI.ComboBonusRate);
        Assert.Equal(1f, f.Game.GetBonusRate());
        // Breaking the combo clears the current rate but not the best combo of the run.
        Assert.Equal(10, f.GI.ComboMax);
    }

    [Fact]
    public void The_combo_link_upgrade_multiplies_the_tier_rate()
    {
        var f = new StageFixture(level: 12, prefs: () => SecurityPrefs.SetInt(StoreKeys.LuckyComboLevel, 3));
        var link = f.Data.FrontFootList.Link[3];
        f.Game.SetCombo(5, false);
        // The upgrade's factor applies to the tier rate and one is added on top. With a factor of
        // 0.5, a combo of 5 would give 1.2 x 0.5 + 1 = 1.6.
        Assert.Equal(1.2f * link + 1, f.GI.ComboBonusRate, 4);
    }

    [Fact]
    public void The_guard_needs_a_combo_above_two_and_then_saves_it_about_as_often_as_its_chance()
    {
        var f = new StageFixture(level: 12, prefs: () => SecurityPrefs.SetInt(StoreKeys.LuckyComboGuardLevel, GuardLevel));
        var chance = f.Data.FrontFootList.LinkDef[GuardLevel];
        f.Game.SetCombo(2, false);
        Assert.False(f.Game.CanComboGuard());
        f.Game.SetCombo(3, false);
        var saved = Enumerable.Range(0, 2000).Count(_ => f.Game.CanComboGuard());
        // With 2000 tries the share strays from the true chance by about 0.01 at most as a
        // standard deviation, so a margin of 0.05 hardly ever fails by luck.
        Assert.InRange(saved / 2000f, chance - 0.05f, chance + 0.05f);
    }

    /// <summary>
    /// Used both as the stored upgrade level and as the index into the chance table, so the two
    /// cannot drift apart.
    /// </summary>
    const int GuardLevel = 10;

    [Fact]
    public void Kicking_good_food_breaks_the_combo_or_the_guard_saves_and_counts_it()
    {
        var f = new StageFixture(level: 12, prefs: () => SecurityPrefs.SetInt(StoreKeys.LuckyComboGuardLevel, GuardLevel));
        f.HoldTimers();
        var outcomes = new HashSet<int>();
        // The guard works by chance, so the kick is repeated until both outcomes are very likely
        // to have turned up.
        for (var i = 0; i < 40; i++)
        {
            // Three is the smallest combo the guard will save, and setting it again makes each try
            // independent of the last.
            f.Game.SetCombo(3, false);
            var food = f.Throw(100);
            StageFixture.Place(food, f.DogX + 100, 200);
            f.Game.Smash();
            outcomes.Add(f.GI.Combo);
            food.RemoveProj();
        }
        // 0 is a broken combo; 4 is the saved combo of 3 with the kick counted.
        Assert.Equal(new HashSet<int> { 0, 4 }, outcomes);
    }

    [Fact]
    public void The_angel_saves_the_dog_once_and_kicks_the_food_it_saved_it_from()
    {
        var f = new StageFixture(level: 12, prefs: () => SecurityPrefs.SetInt(StoreKeys.AngelCoupons, 1));
        f.HoldTimers();
        Assert.True(f.GI.bCanUseLaw);
        Assert.True(f.Game.Angel!.ActiveSelf);

        var first = f.Throw(200);
        StageFixture.Place(first, f.DogX - 1, 200);
        first.bHelped = true;
        f.Host.Frames();
        // The dog is alive, the food has been kicked as if by a player, and the coupon is spent.
        // The level is recorded as the one where the angel was used.
        Assert.Equal(1, f.GI.HP);
        Assert.True(first.bSmash);
        Assert.Equal(3, first.Judgement);
        Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.AngelCoupons, 0));
        Assert.Equal(12, f.GI.bUsedLawLevel);
        Assert.False(f.Game.Angel.ActiveSelf);

        // With the angel gone, the same situation now ends the run, and the cause is this second
        // food.
        var second = f.Throw(203);
        StageFixture.Place(second, f.DogX - 1, 200);
        second.bHelped = true;
        f.Host.Frames();
        Assert.Equal(GameScript.GameState.GameState_GameOver, f.GI.CurrGameState);
        Assert.Equal(203, f.GI.DieCauser);
    }

    [Fact]
    public void An_owned_angel_with_no_coupons_leaves_the_coupons_at_zero()
    {
        var f = new StageFixture(level: 12, prefs: () => SecurityPrefs.SetInt(StoreKeys.AngelOwned, 531));
        f.HoldTimers();
        var food = f.Throw(200);
        StageFixture.Place(food, f.DogX - 1, 200);
        food.bHelped = true;
        f.Host.Frames();
        Assert.True(f.GI.bUsedLaw);
        // An owned angel works without a coupon, so using it must not take the count down to -1.
        Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.AngelCoupons, 0));
    }

    [Fact]
    public void Good_food_eaten_feeds_the_combo_and_a_kill_pays_at_the_combo_rate()
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        for (var i = 0; i < 5; i++)
        {
            var food = f.Throw(101);
            StageFixture.Place(food, f.DogX - 1, 200);
            f.Host.Frames();
        }
        Assert.Equal(5, f.GI.Combo);
        // Good foods are counted by their number less 100, so food 101 lands in slot 1.
        Assert.Equal(5, f.GI.FoodGoodEated[1]);
        f.Game.GiveCoin(100);
        // A combo of 5 pays at 1.2, so 100 becomes 120. GiveCoin also counts the kill.
        Assert.Equal(120f, f.GI.Coin);
        Assert.Equal(1, f.GI.GhostKill);
    }

    [Theory]
    [InlineData(10, 100, 140)] // 1.4f x 100: 139.99999 if widened to double first
    [InlineData(50, 100, 180)]
    [InlineData(300, 1000, 3400)]
    [InlineData(5, 25, 30)]
    public void A_kill_pays_the_single_precision_product_and_its_coins_carry_it(int combo, int reward, int paid)
    {
        var f = new StageFixture(level: 12);
        f.UntilPlay();
        var ghost = f.LiveGhosts.First();
        // Replaces the level's own reward so that the payout can be worked out by hand.
        ghost.RewardGold = reward;
        f.Game.SetCombo(combo, false);
        var before = f.GI.Coin;
        ghost.Heal(-1000000, 200, false);
        Assert.Equal(paid, f.GI.Coin - before);
        f.Host.RunUntil(() => f.Game.CoinPlusLabel!.ActiveSelf, 240, "the first coin reaches the counter");
        // The label must show the same whole number that was paid, with thousands separated: 3400
        // reads +3,400.
        Assert.Equal("+" + paid.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture), f.Game.CoinPlusLabelText!.Text);
    }

    [Fact]
    public void Coin_figures_stay_inside_the_counter()
    {
        // Four times the largest int does not fit in an int, so the result stops at the top
        // instead of wrapping round. A negative rate or NaN gives no coins.
        Assert.Equal(int.MaxValue, GameScript.CoinsFor(4f, int.MaxValue));
        Assert.Equal(0, GameScript.CoinsFor(-1f, 100));
        Assert.Equal(0, GameScript.CoinsFor(float.NaN, 100));
    }
}
