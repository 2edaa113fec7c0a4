/*
 * Buys random little dogs in the hub and follows the arrival event to its end: a new dog is named,
 * while a copy of an owned one shows a result popup. Most tests build a YardFixture on a seeded
 * store, often through WithNextDraw, which fixes the pool's next draw so that the outcome is
 * known. Buy then opens the purchase question and confirms it. The purchase settles gems, outcome
 * and pool position at once, and the event on the Basket screen plays out afterwards before the
 * hub returns. The last test covers renaming from the yard, with no purchase.
 */
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;

namespace Zozuv.Game.Tests.Dogs;

public class ScenarioGetDogEventTests
{
    const string Ok = "MainUI/QuestionShopWindow/OKBtn";

    /// <summary>The hub with 1,000 gems and the random pool's next draw fixed to <paramref name="next"/>.</summary>
    static YardFixture WithNextDraw(int next, Action? seed = null) => new(() =>
    {
        SecurityPrefs.SetInt(StoreKeys.FreeGems, 1000);
        // Slot 0 is the next draw and the rest alternate between 1 and 0, so a next of 3 gives 3,
        // 1, 0, 1 and so on.
        for (var i = 0; i < GameData.MiniDogGenMax; i++) SecurityPrefs.SetInt(StoreKeys.GemDogSlot(i), i == 0 ? next : i % 2);
        // Runs last, so a test's own seeds can override the ones above.
        seed?.Invoke();
    });

    /// <summary>
    /// Opens the question, gives it 0.3 s and taps OK on the screen itself. The position is worked
    /// out once, before the first tap, so the second lands on the same spot even if the window has
    /// gone.
    /// </summary>
    static void Buy(YardFixture f)
    {
        f.Hub.OnClickShopLittleDog();
        f.Host.Advance(0.3f);
        var s = Camera2D.UiToScreen(f.Host.Require(Ok).GetComponent<Widget>()!.UICenter);
        f.Host.Tap(s.X, s.Y);
        f.Host.Tap(s.X, s.Y); // a second quick tap buys nothing more
    }

    static string Text(YardFixture f, string path) => f.Host.Require(path).GetComponent<Label>()!.Text;

    /// <summary>
    /// Covers a first-time dog. The price is 300 gems, and the outcome stored for a new dog is his
    /// plain id, here 3.
    /// </summary>
    [Fact]
    public void A_new_dog_drops_in_with_its_paw_and_is_named_before_the_hub_returns()
    {
        var f = WithNextDraw(3);
        var start = f.Host.Clock.Time + 0.3f; // the purchase question is open for 0.3 s before OK
        Buy(f);
        Assert.Equal(700, YardFixture.Gems);
        Assert.Equal(3, SecurityPrefs.GetInt(StoreKeys.MiniDogGetOutcome, -1));
        // The pool position and the outcome are already stored before the event has played, so the
        // result does not depend on watching it.
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.GemDogPosition, 0));
        Assert.NotEqual(-1, SecurityPrefs.GetInt(StoreKeys.GemDogSlot(0), -1)); // the used draw is made anew
        f.Game.WaitForScreen("Basket");
        Assert.True(f.Yard.bGachaMode);
        Assert.False(f.Hub.ButtonWindow!.ActiveSelf || f.Yard.InfoWindowButton!.ActiveSelf);
        // The steps on the game clock from the purchase: the paw at 3 s, the dog at 3.16 s, the naming at 5 s.
        f.Host.RunUntil(() => f.Yard.BoxDogHand!.GameObject.ActiveSelf, 60 * 4, "the paw peeks out");
        // Allows 0.05 s either way, about three frames at 60 a second.
        Assert.Equal(3f, f.Host.Clock.Time - start, 0.05f);
        Assert.Equal("minidog_paw_1", f.Yard.BoxDogHand!.SpriteName);
        f.Host.RunUntil(() => f.Yard.BoxMiniDog!.GameObject.ActiveSelf, 60, "the dog appears");
        Assert.Equal(3.16f, f.Host.Clock.Time - start, 0.05f);
        f.Host.RunUntil(() => f.Yard.IsNameWindowOpen, 60 * 3, "the naming window opens");
        Assert.Equal(5f, f.Host.Clock.Time - start, 0.05f);
        Assert.True(f.Yard.BoxMiniDog!.GameObject.ActiveInHierarchy);
        Assert.Contains("Mango", f.Host.DrawnTexts()); // the empty box shows the default name as its hint

        f.Hub.Give_Reward_LittleDog(5); // a grant during the event neither restarts it nor hides this naming
        Assert.True(f.Yard.IsNameWindowOpen);
        Assert.Equal(3, f.Yard.BoxDogID);

        f.Host.PressBack(); // the event's naming is not closed by the back key
        Assert.True(f.Yard.IsNameWindowOpen);
        f.Click("MainUI/NameWindow/Body/OkBtn");
        // Confirming the empty box stores the name shown as its hint.
        Assert.Equal("Mango", SecurityPrefs.GetString(StoreKeys.MiniDogName(3), ""));
        f.Game.WaitForScreen("Main");
        Assert.False(f.Yard.bGachaMode);
        Assert.True(f.Hub.ButtonWindow!.ActiveSelf && f.Yard.InfoWindowButton!.ActiveSelf);
        Assert.Contains(3, f.Yard.MiniDogList.Select(d => d.DogID));
    }

    /// <summary>The shop's random row, pressed as a player does, hands out the pool's draws in turn: two purchases
    /// in a row bring two different dogs, the next two of the pool, and the position moves on by two.</summary>
    [Fact]
    public void ScenarioTwo_random_dogs_bought_from_the_shop_row_are_the_pools_next_two_draws()
    {
        var f = new YardFixture(() =>
        {
            SecurityPrefs.SetInt(StoreKeys.FreeGems, 1000);
            // Even slots hold dog 7 and odd slots dog 8, so two draws in turn must differ; drawing
            // one slot twice would bring the same dog again.
            for (var i = 0; i < GameData.MiniDogGenMax; i++) SecurityPrefs.SetInt(StoreKeys.GemDogSlot(i), i % 2 == 0 ? 7 : 8);
        });
        foreach (var dog in new[] { 7, 8 })
        {
            f.Game.TapObject("MainUI/HubScreen/ButtonWindow/ShopBtn");
            f.Host.Advance(1f);
            f.Game.TapObject("MainUI/ShopWindow/Body/Tabs/TabDogs");
            f.Host.Advance(1f);
            f.Game.TapObject("MainUI/ShopWindow/Body/List/ShopTable/Row4/Back/BuyBtn");
            f.Host.Advance(0.5f);
            // Checked before OK is tapped, so that a purchase that failed to start is reported
            // with the open windows and the texts on screen.
            Assert.True(f.Hub.OpenWindowNames().Contains("QuestionShopWindow"), $"no question for dog {dog}: {string.Join(",", f.Hub.OpenWindowNames())} {string.Join("|", f.Host.DrawnTexts())}");
            f.Game.TapObject(Ok);
            Assert.Equal(dog, SecurityPrefs.GetInt(StoreKeys.MiniDogGetOutcome, -1));
            f.Host.RunUntil(() => f.Yard.IsNameWindowOpen, 60 * 8, "the naming window opens");
            f.Click("MainUI/NameWindow/Body/OkBtn");
            f.Game.WaitForScreen("Main");
            f.Host.Advance(0.5f);
        }
        Assert.True(MiniDogManager.IsMiniDogExist(7) && MiniDogManager.IsMiniDogExist(8));
        Assert.Equal(2, SecurityPrefs.GetInt(StoreKeys.GemDogPosition, 0));
        // Two purchases at 300 gems each take 1,000 down to 400.
        Assert.Equal(400, YardFixture.Gems);
    }

    /// <summary>
    /// Ends on the Basket screen with the shop's price paid. The pool is not seeded here, so no
    /// particular dog is expected.
    /// </summary>
    [Fact]
    public void The_developer_menu_buys_a_random_little_dog_the_way_the_shop_does()
    {
        var game = TestGame.Boot(_ =>
        {
            TestGame.Seed(StoreKeys.OpeningState, 1);
            TestGame.Seed(StoreKeys.FreeGems, 1000);
        }, dev: true);
        game.WaitForScreen("Main");
        game.Host.Require("DevMenu/Toggle").GetComponent<Button>()!.Click();
        game.Host.Frames();
        var entry = game.Host.Require("DevMenu/List/Entry11");
        // Guards the entry's number: if the menu's order changes, the test stops here instead of
        // clicking some other command.
        Assert.Equal("Buy a random little dog", entry.GetComponentInChildren<Label>()!.Text);
        entry.GetComponent<Button>()!.Click();
        game.Host.Advance(0.3f);
        game.Host.Require(Ok).GetComponent<Button>()!.Click();
        Assert.Equal(700, SecurityPrefs.GetInt(StoreKeys.FreeGems, 0));
        game.WaitForScreen("Basket");
    }

    /// <summary>
    /// A copy raises the dog's level limit by two while there is room, so 32 becomes 34 with
    /// outcome 1004. At 50 the limit stays put and the copy turns into 7 milk, with an outcome of
    /// 2000 or more.
    /// </summary>
    [Theory]
    [InlineData(4, 32, -1, 1004, "32 \u25B6 34", 34)]
    [InlineData(7, 50, 20, 2007, "7", 50)] // the box dog wears its look
    public void A_copy_of_an_owned_dog_shows_its_result_and_returns(int id, int max, int look, int outcome, string yellow, int maxAfter)
    {
        var f = WithNextDraw(id, () =>
        {
            // A look of -1 means none is worn. Any other is marked as owned before it is set as
            // the dog's look.
            if (look >= 0) SecurityPrefs.SetInt(AvatarManager.MakeQuery(id, look), 1);
            SecurityPrefs.SetInt(StoreKeys.MiniDogLook(id), look);
            SecurityPrefs.SetInt(StoreKeys.MiniDogOwned(id), 1);
            SecurityPrefs.SetInt(StoreKeys.MiniDogLevel(id), 10);
            SecurityPrefs.SetInt(StoreKeys.MiniDogMaxLevel(id), max);
            SecurityPrefs.SetInt(StoreKeys.MiniDogGiftDate(id), YardFixture.Today);
        });
        Buy(f);
        Assert.Equal(outcome, SecurityPrefs.GetInt(StoreKeys.MiniDogGetOutcome, -1));
        Assert.Equal(maxAfter, MiniDogManager.GetMiniDogMaxLevel(id));
        f.Host.RunUntil(() => f.Host.Require("MainUI/PopupWindow").ActiveSelf, 60 * 7, "the result popup opens");
        Assert.False(f.Yard.IsNameWindowOpen);
        // The skeleton name carries the look when there is one: dog 7 with look 20 is
        // "minidog_07_av20", and dog 4 without one is "minidog_04".
        Assert.Equal(look >= 0 ? $"minidog_{id:00}_av{look}" : $"minidog_{id:00}", f.Yard.BoxMiniDog!.SA!.SkeletonDataAsset!.Name);
        Assert.Equal(yellow, Text(f, "MainUI/PopupWindow/Body/YellowText"));
        // Outcomes from 2000 up pay milk, and the popup's title, white text and icon all follow
        // from that; below it they show the dog himself.
        var milk = outcome >= 2000;
        Assert.Equal(f.Hub.GetLocaleText(milk ? 322 : 321), Text(f, "MainUI/PopupWindow/Body/Title"));
        Assert.Equal(milk ? f.Hub.GetLocaleText(302) : MiniDogManager.GetDogName(id, f.Hub.GetLocaleText), Text(f, "MainUI/PopupWindow/Body/WhiteText"));
        Assert.Equal(milk ? "little_dog_bab" : MiniDogManager.IconName(id), f.Host.Require("MainUI/PopupWindow/Body/Icon").GetComponent<Sprite>()!.SpriteName);
        Assert.Equal(milk ? 7 : 0, SecurityPrefs.GetInt(StoreKeys.Milk, 0));
        f.Click("MainUI/PopupWindow/Body/OkBtn");
        f.Click("MainUI/PopupWindow/Body/OkBtn");
        f.Game.WaitForScreen("Main");
        // The id appears once, so the copy adds no second dog to the yard.
        Assert.Equal([id], f.Yard.MiniDogList.Select(d => d.DogID));
    }

    /// <summary>
    /// Unlike the naming in the event, this one starts from the info window, which stays open
    /// behind it, and the screen remains Main.
    /// </summary>
    [Fact]
    public void Renaming_from_the_yard_stores_the_cleaned_name_and_redraws_the_open_info_window()
    {
        var f = new YardFixture(owned: 1);
        f.Yard.SelectDog(1);
        f.Yard.ShowInfoWindow();
        f.Host.Advance(0.3f);
        f.Click("MainUI/InfoWindow/MiniDog/NameChangeBtn");
        Assert.True(f.Yard.IsNameWindowOpen);
        f.Yard.NameWindowNameInput!.Select();
        // Mixes in a control character and a line separator, which must vanish, and four emoji, of
        // which one is kept. The stored name is 12 UTF-16 units long, ten for the text and two for
        // the emoji, so no pair is cut in half.
        f.Host.Type("Sir\u0007 Fluff\u2028 \U0001F436\U0001F436\U0001F436\U0001F436");
        f.Click("MainUI/NameWindow/Body/OkBtn");
        Assert.Equal("Sir Fluff \U0001F436", SecurityPrefs.GetString(StoreKeys.MiniDogName(1), ""));
        f.Host.Frames(30);
        Assert.False(f.Yard.IsNameWindowOpen);
        Assert.Equal("Main", f.Game.SceneManager.ActiveScreen);
        // The label is read without reopening the window, so the rename itself has to refresh it.
        Assert.Equal("Sir Fluff \U0001F436", Text(f, "MainUI/InfoWindow/Name"));
    }
}
