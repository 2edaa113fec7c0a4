/*
 * Checks how a little dog is granted, drawn into the gem pool and sold. The rule tests call
 * MainScene.GrantLittleDog directly and read back the outcome code with the stored level,
 * experience and maximum. The scenario tests seed a YardFixture with currency, call the hub's shop
 * handlers and press OK in the question window, because an offer and its payment are two steps
 * with separate checks. Both halves meet the game through SecurityPrefs: a test sets keys, runs
 * the game code and reads the keys again.
 */
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Tests.Data;
using Zozuv.Game.Tests.Dogs;

namespace Zozuv.Game.Tests.Hub;

/// <summary>The grant rule on its own, over the authored little-dog records.</summary>
public sealed class LittleDogGrantRuleTests : DataFixture
{
    // Grade 1: dog 0 (basic 20, full 30); grade 3: dog 7 (basic 40, full 50).
    [Theory]
    [InlineData(7, false, 0, 7, 40)]
    [InlineData(0, true, 28, 1000, 30)]
    [InlineData(0, true, 29, 1000, 30)]
    [InlineData(0, true, 30, 2000, 30)]
    public void A_grant_adds_a_dog_raises_a_copy_by_two_up_to_the_full_maximum_then_gives_milk(int id, bool owned, int max, int plus, int maxAfter)
    {
        if (owned) OwnDog(id, 5, max, exp: 40);
        // The outcome is the dog's id plus an offset that tells what happened: none for a new dog,
        // 1000 for a raised maximum, 2000 for milk. A 7 in plus marks the new-dog row, so dog 7
        // gives 7 and not 14.
        Assert.Equal(id + (plus == 7 ? 0 : plus), MainScene.GrantLittleDog(id, Data));
        Assert.Equal(id + (plus == 7 ? 0 : plus), Get(StoreKeys.MiniDogGetOutcome, -1));
        // A new dog 7 starts at its basic maximum of 40. An owned copy adds two up to the full
        // maximum: 28 becomes 30, 29 stops at 30 instead of 31, and 30 stays while seven milk are
        // given.
        Assert.Equal(maxAfter, Get(StoreKeys.MiniDogMaxLevel(id)));
        Assert.Equal(plus == 2000 ? 7 : 0, Get(StoreKeys.Milk));
        Assert.Equal((owned ? 5 : 1, owned ? 40 : 0, 1), (Get(StoreKeys.MiniDogLevel(id)), Get(StoreKeys.MiniDogExp(id)), Get(StoreKeys.MiniDogOwned(id))));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(11)]
    public void A_grant_for_an_unknown_dog_gives_and_stores_nothing(int id)
    {
        // The key starts at -1 because 0 is a real outcome, a new dog 0, and would not stand out
        // from an unset default.
        Set(StoreKeys.MiniDogGetOutcome, -1);
        Assert.Equal(-1, MainScene.GrantLittleDog(id, Data));
        Assert.Equal(-1, Get(StoreKeys.MiniDogGetOutcome, -1));
        Assert.Equal((0, 0), (Get(StoreKeys.MiniDogOwned(id)), Get(StoreKeys.MiniDogMaxLevel(id))));
    }
}

public class ScenarioLittleDogShopTests
{
    /// <summary>
    /// The seed action runs after both balances are written, so it can add to them or override
    /// them.
    /// </summary>
    static YardFixture Hub(int gems = 0, int rubies = 0, Action? seed = null) => new(() =>
    {
        SecurityPrefs.SetInt(StoreKeys.FreeGems, gems);
        SecurityPrefs.SetInt(StoreKeys.PaidRubies, rubies);
        seed?.Invoke();
    });

    [Fact]
    public void A_random_dog_is_refused_with_a_toast_when_gems_are_short()
    {
        var f = Hub(gems: 299);
        f.Hub.OnClickShopLittleDog();
        Assert.Equal(f.Hub.GetLocaleText(MainScene.TextNotEnoughGems), f.Hub.AlramText);
        Assert.False(f.Hub.IsQuestionShopWindowOpen);
        Assert.Equal(299, YardFixture.Gems);
        Assert.Equal(-1, SecurityPrefs.GetInt(StoreKeys.MiniDogGetOutcome, -1));
    }

    [Fact]
    public void The_stored_pool_draws_grades_about_fifteen_thirty_and_fifty_five_percent()
    {
        var f = Hub();
        var data = f.Hub.MyGameData!;
        var counts = new int[4];
        var draws = 0;
        while (draws < 2000)
        {
            // Emptying the slots forces a whole new pool each round; valid slots would be kept and
            // the same draws counted again.
            for (var i = 0; i < GameData.MiniDogGenMax; i++) SecurityPrefs.SetInt(StoreKeys.GemDogSlot(i), -1);
            f.Hub.GenerateLittleDog();
            for (var i = 0; i < GameData.MiniDogGenMax; i++, draws++)
                counts[MiniDogManager.GetMiniDogData(SecurityPrefs.GetInt(StoreKeys.GemDogSlot(i), -1), data)!.Grade]++;
        }
        // With 2000 draws a 15 percent share has a standard deviation of about 0.8 points, so a
        // band of 3 points either side leaves room for chance but still catches a changed weight.
        Assert.InRange(counts[3] / (double)draws, 0.12, 0.18);
        Assert.InRange(counts[2] / (double)draws, 0.26, 0.34);
        Assert.InRange(counts[1] / (double)draws, 0.51, 0.59);
    }

    [Fact]
    public void A_degenerate_pool_is_drawn_anew_and_valid_draws_stay()
    {
        var f = Hub();
        // Dog 0 is a valid id, yet a pool holding it in every slot must be drawn again. The second
        // call below then finds a usable pool and has to leave it as it is.
        for (var i = 0; i < GameData.MiniDogGenMax; i++) SecurityPrefs.SetInt(StoreKeys.GemDogSlot(i), 0);
        f.Hub.GenerateLittleDog();
        var pool = Enumerable.Range(0, GameData.MiniDogGenMax).Select(i => SecurityPrefs.GetInt(StoreKeys.GemDogSlot(i), -1)).ToArray();
        Assert.Contains(pool, v => v != 0);
        Assert.All(pool, v => Assert.InRange(v, 0, 10));
        f.Hub.GenerateLittleDog();
        Assert.Equal(pool, Enumerable.Range(0, GameData.MiniDogGenMax).Select(i => SecurityPrefs.GetInt(StoreKeys.GemDogSlot(i), -1)));
    }

    [Fact]
    public void A_grade_with_no_dogs_gives_way_so_every_draw_names_a_dog()
    {
        var f = Hub();
        var data = f.Hub.MyGameData!;
        // A draw that lands on grade 3 now has no record to pick. The grade comes by chance, so
        // several rounds are run to make such a draw likely.
        data.MiniDogAbilityList = data.MiniDogAbilityList.Where(r => r.Grade != 3).ToArray();
        for (var round = 0; round < 10; round++)
        {
            for (var i = 0; i < GameData.MiniDogGenMax; i++) SecurityPrefs.SetInt(StoreKeys.GemDogSlot(i), -1);
            f.Hub.GenerateLittleDog();
            for (var i = 0; i < GameData.MiniDogGenMax; i++)
                Assert.NotNull(MiniDogManager.GetMiniDogData(SecurityPrefs.GetInt(StoreKeys.GemDogSlot(i), -1), data));
        }
    }

    [Fact]
    public void A_chosen_dog_raised_fully_after_its_offer_is_not_charged_at_ok()
    {
        var f = Hub(gems: 1000, seed: () =>
        {
            SecurityPrefs.SetInt(StoreKeys.MiniDogOwned(2), 1);
            SecurityPrefs.SetInt(StoreKeys.MiniDogMaxLevel(2), 28);
        });
        f.Hub.OnClickShopLittleDog_Target_2();
        Assert.True(f.Hub.IsQuestionShopWindowOpen);
        // The maximum rises behind the open window, so OK must look at the dog again and not rely
        // on the check made when it was offered.
        SecurityPrefs.SetInt(StoreKeys.MiniDogMaxLevel(2), 30);
        f.Click("MainUI/QuestionShopWindow/OKBtn");
        Assert.Equal(1000, YardFixture.Gems);
        f.Hub.CloseQuestionShopWindow();
        f.Host.Frames(30);
        f.Hub.OnClickShopLittleDog_Target_2(); // a fully raised dog is not offered again
        Assert.False(f.Hub.IsQuestionShopWindowOpen);
    }

    [Fact]
    public void A_dog_without_a_record_is_refused_at_ok_without_charging()
    {
        var f = Hub(gems: 1000);
        f.Hub.OnClickShopLittleDog_Target(12, "MiniDogIcon_00");
        f.Click("MainUI/QuestionShopWindow/OKBtn");
        Assert.Equal(1000, YardFixture.Gems);
        Assert.Equal(-1, SecurityPrefs.GetInt(StoreKeys.MiniDogGetOutcome, -1));
    }

    [Fact]
    public void A_look_bought_with_paid_rubies_brings_its_dog_and_an_owned_look_is_not_paid_twice()
    {
        // The price of 300 is taken from the free rubies first: 100 free go to 0, and the other
        // 200 bring the paid 700 down to 500.
        var f = Hub(rubies: 700, seed: () => SecurityPrefs.SetInt(StoreKeys.FreeRubies, 100));
        f.Hub.OnClickSandaAvatarSanta_7_20();
        Assert.Equal("MiniDogIcon_07_av20", f.Hub.QuestionShopWindowShopIcon!.SpriteName);
        Assert.Equal(("300", "ruby_0"), (f.Hub.QuestionShopWindowPriceText!.Text, f.Hub.QuestionShopWindowPriceIcon!.SpriteName));
        f.Click("MainUI/QuestionShopWindow/OKBtn");
        Assert.Equal((0, 500), (SecurityPrefs.GetInt(StoreKeys.FreeRubies, 0), SecurityPrefs.GetInt(StoreKeys.PaidRubies, 0)));
        Assert.True(AvatarManager.IsAvatarOwned(7, 20));
        Assert.Equal(7, SecurityPrefs.GetInt(StoreKeys.MiniDogGetOutcome, -1));
        Assert.True(f.Yard.bGachaMode);

        // Offered while the look was not owned, and owned by OK: nothing is taken.
        var g = Hub(rubies: 5000);
        g.Hub.OnClickSandaAvatarHalloween_1_0();
        AvatarManager.GiveAvatar(1, 0);
        g.Click("MainUI/QuestionShopWindow/OKBtn");
        Assert.Equal(5000, SecurityPrefs.GetInt(StoreKeys.PaidRubies, 0));
        Assert.False(g.Yard.bGachaMode);
    }
}
