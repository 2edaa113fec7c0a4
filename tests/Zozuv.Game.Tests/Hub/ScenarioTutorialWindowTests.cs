/*
 * Boots the game with the hub's tutorials switched on and follows them from the choice of the due
 * one to the reward. Which tutorial starts depends on seeded values: cleared marks, the power
 * level, and the little dogs owned with their levels and looks. Hub boots with that seed, Tuto
 * gives the window under test, and PressAndExpect presses the framed button and checks the next
 * target. Rebuild stands for a new visit to the hub, where cleared tutorials must stay away and
 * unfinished ones return. Tests that need a particular tutorial abandon the running one and start
 * theirs by number.
 */
using System.Globalization;
using System.Numerics;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Dogs;
using Zozuv.Game.Hub;
using static Zozuv.Game.Tests.Hub.ScenarioHubBuildTests;

namespace Zozuv.Game.Tests.Hub;

/// <summary>The hub's tutorials: which one is due, the highlight on its button, passing it by pressing that
/// button, its special steps and its rewards paid once.</summary>
public class ScenarioTutorialWindowTests
{
    const string DogButton = "MainUI/HubScreen/ButtonWindow/DogBtn", TrophyButton = "MainUI/HubScreen/ButtonWindow/MyInfoBtn";

    /// <summary>
    /// Boots to the main screen with the opening and tutorial states seeded as 1. The test's own
    /// seed runs last, so it can replace either, and before the hub exists, so the choice of the
    /// due tutorial sees it.
    /// </summary>
    static TestGame Hub(Action? seed = null)
    {
        var game = TestGame.Boot(_ =>
        {
            TestGame.Seed(StoreKeys.OpeningState, 1);
            TestGame.Seed(StoreKeys.TutorialState, 1);
            seed?.Invoke();
        }, hubTutorials: true);
        game.WaitForScreen("Main");
        return game;
    }

    static ZVTutorialWindow Tuto(TestGame game) => game.Hub.MyTutorialWindow!;
    static Widget Widget(TestGame game, string path) => game.Host.FindByPath(path)!.GetComponent<Widget>()!;
    /// <summary>
    /// Marks tutorials as cleared under the same keys the window reads, so they are not offered.
    /// </summary>
    static void Done(params int[] ids) { foreach (var id in ids) TestGame.Seed(ZVTutorialWindow.GetSavePrefStateName(id), 1); }

    /// <summary>The frame and the lit hole in the shade go round what the round dog button shows, its caption plate
    /// included, with room to spare, so neither the frame nor the shade covers the caption; the hole is centred on
    /// that face and its corners are rounded like the frame; the sale ribbon hung above the button stays outside.</summary>
    [Fact]
    public void The_highlight_frames_the_whole_dog_button_with_its_caption_and_leaves_the_ribbon_out()
    {
        var game = Hub();
        var tuto = Tuto(game);
        game.Host.Frames(2);
        var (bMin, bMax) = Widget(game, DogButton).UIBounds;
        var (cMin, cMax) = Widget(game, DogButton + "/Plate").UIBounds;
        var frame = tuto.TargetArea!.Transform.Find("Frame")!.GameObject.GetComponent<Sprite>()!;
        var (fMin, fMax) = frame.UIBounds;
        var pad = ZVTutorialWindow.FacePadding;
        // The frame is the smallest box round both button and caption, widened by the padding on
        // each side. A caption reaching below the button therefore pulls the lower edge down with
        // it.
        Assert.Equal(Vector2.Min(bMin, cMin) - new Vector2(pad), fMin);
        Assert.Equal(Vector2.Max(bMax, cMax) + new Vector2(pad), fMax);

        // The shade stops at the frame on every side: the top piece ends at its top, the bottom piece at its bottom...
        var (top, bottom, left, right) = (tuto.Shade[0].UIBounds, tuto.Shade[1].UIBounds, tuto.Shade[2].UIBounds, tuto.Shade[3].UIBounds);
        Assert.Equal((fMax.Y, fMin.Y, fMin.X, fMax.X), (top.Min.Y, bottom.Max.Y, left.Max.X, right.Min.X));
        // ... and its corner pieces sit in the frame's four corners.
        var corners = tuto.ShadeCorners.Select(c => c.UIBounds).ToArray();
        Assert.Equal(4, corners.Length);
        // The pieces come in the order top left, top right, bottom left, bottom right; each is
        // compared at the corner it shares with the frame.
        Assert.Equal((fMin.X, fMax.Y), (corners[0].Min.X, corners[0].Max.Y), new ToleranceComparer());
        Assert.Equal((fMax.X, fMax.Y), (corners[1].Max.X, corners[1].Max.Y), new ToleranceComparer());
        Assert.Equal((fMin.X, fMin.Y), (corners[2].Min.X, corners[2].Min.Y), new ToleranceComparer());
        Assert.Equal((fMax.X, fMin.Y), (corners[3].Max.X, corners[3].Min.Y), new ToleranceComparer());

        // The ribbon's upper edge must lie above the frame's, which would fail if its bounds were
        // merged with the button's.
        var ribbon = game.Hub.AvatarSaleText!.UIBounds;
        Assert.True(ribbon.Max.Y > fMax.Y, "the ribbon above the button is not taken into the frame");
    }

    /// <summary>Compares corner positions to within a pixel (a corner piece rounds its size up).</summary>
    sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) <= 1 && MathF.Abs(a.Item2 - b.Item2) <= 1;
        /// <summary>
        /// Two positions can count as equal without being identical, so they must not get different
        /// hashes; one constant for all of them keeps that rule.
        /// </summary>
        public int GetHashCode((float, float) v) => 0;
    }

    [Fact]
    public void Tutorial_1001_highlights_the_dog_button_takes_no_other_press_and_leads_through_the_power_up_paying_once()
    {
        // The gold pays for the power-up at the end of the tutorial.
        var game = Hub(() => TestGame.Seed(StoreKeys.Gold, 1000));
        var tuto = Tuto(game);
        var hub = game.Hub;
        Assert.Equal((1001, 0), (tuto.CurrentTutoID, tuto.CurrentTutoPhase));
        var dogs = Widget(game, DogButton);
        // The tutorial waits on the hub's real button, not on a copy, so a press does the button's
        // normal work as well.
        Assert.Same(dogs.GameObject.GetComponent<Button>(), tuto.TutoButton);
        game.Host.Frames(2);
        Assert.Equal(dogs.UICenter, new Vector2(tuto.TargetArea!.Transform.Position.X, tuto.TargetArea.Transform.Position.Y));
        Assert.Equal((92, 92), (tuto.TargetArea.Width, tuto.TargetArea.Height));
        Assert.Equal(hub.GetLocaleText(9710), tuto.TutoText!.Text);

        // A button outside the highlight: while the tutorial runs, its press must not open the
        // trophy window.
        game.TapObject(TrophyButton);
        game.Host.Advance(0.5f);
        Assert.False(hub.IsMyInfoWindowOpen);

        // Each highlighted button does its own job, then the next phase follows: the dog window opens on big
        // dog 0 with its power row's upgrade button framed, that opens the upgrade window, and its OK powers up.
        game.TapObject(DogButton);
        game.Host.Advance(0.5f);
        Assert.Contains("DogWindow", hub.OpenWindowNames());
        Assert.Equal(DogManager.BigDogZozuv, hub.MyDogManager!.SelectedDogID);
        Assert.Equal((1001, 1), (tuto.CurrentTutoID, tuto.CurrentTutoPhase));
        var upgrade = Widget(game, PowerUpgradeButton);
        Assert.Same(upgrade.GameObject.GetComponent<Button>(), tuto.TutoButton);
        Assert.Equal(upgrade.UICenter, new Vector2(tuto.TargetArea.Transform.Position.X, tuto.TargetArea.Transform.Position.Y));

        game.TapObject(PowerUpgradeButton);
        game.Host.Advance(0.5f);
        Assert.Contains("DogUpgradeWindow", hub.OpenWindowNames());
        Assert.Equal((1001, 2), (tuto.CurrentTutoID, tuto.CurrentTutoPhase));
        var price = long.Parse(hub.MyDogManager.MyDogUpgradeWindow!.UpRequireGoldText!.Text, CultureInfo.InvariantCulture);
        // Read just before the purchase, so the check afterwards holds only this upgrade's price
        // and the tutorial's reward.
        var gold = SecurityPrefs.GetInt(StoreKeys.Gold);

        game.TapObject(UpgradeOkButton);
        game.Host.Advance(0.5f);
        Assert.Equal(2, SecurityPrefs.GetInt(StoreKeys.LuckyPowerLevel));
        Assert.False(tuto.IsRunning);
        Assert.True(ZVTutorialWindow.GetTutoState(1001));
        // The upgrade's price went out and the reward of 500 came in once.
        Assert.Equal(gold - price + 500, SecurityPrefs.GetInt(StoreKeys.Gold));
        Assert.True(hub.MyRewardWindow!.IsOpen);
        // The tutorial has to take its handler off every button it used, or later ordinary presses
        // on them would go on advancing it.
        foreach (var path in new[] { DogButton, PowerUpgradeButton, UpgradeOkButton })
            Assert.DoesNotContain(game.Host.FindByPath(path)!.GetComponent<Button>()!.OnClick, a => a == tuto.ShowNextPhase);

        game.TapObject("MainUI/RewardWindow/Body/ContinueBtn");
        game.Host.Advance(0.5f);
        for (var i = 0; i < 2; i++) { game.Host.PressBack(); game.Host.Advance(0.5f); } // the upgrade and dog windows
        Assert.Empty(hub.OpenWindowNames());
        Done(1002); // the next one would be due otherwise
        Rebuild(game);
        // A new visit must not start the cleared tutorial again, and the unchanged gold below
        // shows that it did not pay twice.
        Assert.False(tuto.IsRunning);
        Assert.Equal(gold - price + 500, SecurityPrefs.GetInt(StoreKeys.Gold));
        // The same button that was blocked during the tutorial now opens its window.
        game.TapObject(TrophyButton);
        game.Host.Advance(0.5f);
        Assert.True(hub.IsMyInfoWindowOpen);
    }

    const string PowerUpgradeButton = "MainUI/DogWindow/Body/Page/BigDogInfo/PowerRow/UpgradeBtn",
        UpgradeOkButton = "MainUI/DogUpgradeWindow/Body/OKBtn", DogIcons = "MainUI/DogWindow/Body/DogList/";

    /// <summary>
    /// Seeds a little dog as owned with its level and cap. A dog whose level equals its cap cannot
    /// be fed, which the choice of tutorial 1003 and its target depend on.
    /// </summary>
    static void OwnLittleDog(int id, int level, int maxLevel)
    {
        TestGame.Seed(StoreKeys.MiniDogOwned(id), 1);
        TestGame.Seed(StoreKeys.MiniDogLevel(id), level);
        TestGame.Seed(StoreKeys.MiniDogMaxLevel(id), maxLevel);
    }

    /// <summary>Presses the highlighted button the way a player does and checks the tutorial then frames the
    /// next target.</summary>
    static void PressAndExpect(TestGame game, string path, int phase, string? next)
    {
        var tuto = Tuto(game);
        // The button must already be framed before it is pressed, so a chain of these calls checks
        // each step from both sides.
        Assert.Same(game.Host.FindByPath(path)!.GetComponent<Button>(), tuto.TutoButton);
        game.TapObject(path);
        game.Host.Advance(0.5f);
        // A null target means this press was the last one: the tutorial must have ended, and the
        // phase number is not looked at.
        if (next == null) { Assert.False(tuto.IsRunning); return; }
        Assert.Equal(phase, tuto.CurrentTutoPhase);
        var target = Widget(game, next);
        Assert.Same(target.GameObject.GetComponent<Button>(), tuto.TutoButton);
        Assert.Equal(target.UICenter, new Vector2(tuto.TargetArea!.Transform.Position.X, tuto.TargetArea.Transform.Position.Y));
    }

    [Fact]
    public void Tutorial_1003_frames_the_first_little_dog_below_its_cap_in_the_dog_window_and_feeds_it_its_free_milk()
    {
        var game = Hub(() =>
        {
            Done(1001, 1002);
            OwnLittleDog(1, GameData.MiniDogMaxLevel_1, GameData.MiniDogMaxLevel_1); // at its cap (a first-grade dog): nothing to feed
            // Level 1 of 30: the first dog that can still eat, so it is framed although dog 1
            // comes earlier.
            OwnLittleDog(4, 1, 30);
            TestGame.Seed(StoreKeys.Milk, 0);
        });
        var tuto = Tuto(game);
        Assert.Equal((1003, 0), (tuto.CurrentTutoID, tuto.CurrentTutoPhase));
        // The stock was seeded as 0, so this one milk was given by the start of the tutorial.
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.Milk));
        var gold = SecurityPrefs.GetInt(StoreKeys.Gold);

        PressAndExpect(game, DogButton, 1, DogIcons + "DogMini4");
        PressAndExpect(game, DogIcons + "DogMini4", 2, "MainUI/DogWindow/Body/Page/MiniDogInfo/FoodBtn");
        Assert.Equal(4, game.Hub.MyDogManager!.SelectedDogID);
        PressAndExpect(game, "MainUI/DogWindow/Body/Page/MiniDogInfo/FoodBtn", 0, null);
        Assert.NotEqual((1, 0), (MiniDogManager.GetMiniDogLevel(4), MiniDogManager.GetMiniDogExp(4))); // it ate
        // The gift was used up by the feeding, so the player ends with no extra milk.
        Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.Milk));
        Assert.True(ZVTutorialWindow.GetTutoState(1003));
        // The reward for this tutorial is 300 gold; it must still be the only payment after the
        // rebuild below.
        Assert.Equal(gold + 300, SecurityPrefs.GetInt(StoreKeys.Gold));

        game.TapObject("MainUI/RewardWindow/Body/ContinueBtn");
        game.Host.Advance(0.5f);
        game.Host.PressBack();
        game.Host.Advance(0.5f);
        Rebuild(game);
        // With 1003 cleared and little dogs owned, the next visit goes on to the fusion tutorial.
        Assert.Equal(1004, tuto.CurrentTutoID);
        Assert.Equal(gold + 300, SecurityPrefs.GetInt(StoreKeys.Gold));
    }

    [Fact]
    public void Tutorial_1005_frames_the_first_little_dog_with_a_look_and_its_owned_look_and_dresses_it()
    {
        var game = Hub(() =>
        {
            Done(1001, 1002, 1003, 1004);
            OwnLittleDog(0, 1, 3); // owns no look
            OwnLittleDog(2, 1, 3);
            // Dog 2 owns a look and dog 0 does not, so the highlight has to pass over the lower
            // number.
            TestGame.Seed(StoreKeys.MiniDogLookOwned(2, 40), 1);
        });
        var tuto = Tuto(game);
        Assert.Equal((1005, 0), (tuto.CurrentTutoID, tuto.CurrentTutoPhase));
        var gems = game.Hub.GetGem();

        // Dog 2's look buttons: plain, look 0 (not owned, locked), look 40, look 20.
        PressAndExpect(game, DogButton, 1, DogIcons + "DogMini2");
        PressAndExpect(game, DogIcons + "DogMini2", 2, "MainUI/DogWindow/Body/Page/MiniDogInfo/Look2");
        PressAndExpect(game, "MainUI/DogWindow/Body/Page/MiniDogInfo/Look2", 0, null);
        Assert.Equal(40, SecurityPrefs.GetInt(StoreKeys.MiniDogLook(2)));
        Assert.True(ZVTutorialWindow.GetTutoState(1005));
        // This tutorial pays in gems, 20 of them, on the same press that dresses the dog.
        Assert.Equal(gems + 20, game.Hub.GetGem());
    }

    [Fact]
    public void Tutorial_1004_leads_through_the_fusion_window_and_fuses_the_lowest_little_dog_with_big_dog_0()
    {
        var game = Hub(() =>
        {
            Done(1001, 1002, 1003);
            OwnLittleDog(6, 1, 3);
            OwnLittleDog(3, 1, 3);
            // Big dog 0 starts out fused with dog 6. The tutorial must end with dog 3, the lowest
            // one owned, so a result of 6 would mean that the old fusion was kept.
            TestGame.Seed(StoreKeys.LuckyFusedMiniDog, 6);
        });
        var tuto = Tuto(game);
        Assert.Equal(1004, tuto.CurrentTutoID);
        PressAndExpect(game, DogButton, 1, DogIcons + "DogBig0");
        PressAndExpect(game, DogIcons + "DogBig0", 2, "MainUI/DogWindow/Body/BigDogButtons/FusionBtn");
        // The little dog is chosen before the big dog, and it is the press on the big dog that
        // completes the fusion and the tutorial.
        PressAndExpect(game, "MainUI/DogWindow/Body/BigDogButtons/FusionBtn", 3, "MainUI/FusionWindow/Body/MiniDog3");
        PressAndExpect(game, "MainUI/FusionWindow/Body/MiniDog3", 4, "MainUI/FusionWindow/Body/BigDog0");
        PressAndExpect(game, "MainUI/FusionWindow/Body/BigDog0", 0, null);
        Assert.Equal(3, SecurityPrefs.GetInt(StoreKeys.LuckyFusedMiniDog));
        Assert.True(ZVTutorialWindow.GetTutoState(1004));
    }

    /// <summary>
    /// Each case gives the power level, the cleared tutorials, whether a little dog is owned and
    /// the tutorial expected, with 0 for none. Power and cleared marks both count for 1001: at
    /// power 2 it is not due even when uncleared, and once cleared it is not due even at power 1.
    /// </summary>
    public static TheoryData<int, int[], bool, int> DueCases => new()
    {
        { 1, [], true, 1001 },          // big dog 0 still at power 1
        { 2, [], false, 1002 },
        { 2, [], true, 0 },             // owns a little dog before 1002: waits for it
        { 2, [1002], false, 0 },
        { 2, [1002], true, 1003 },      // a little dog below its cap to feed
        { 2, [1002, 1003], true, 1004 },
        { 1, [1001, 1002, 1003, 1004], true, 0 }, // no little dog owning a look to dress
    };

    [Theory, MemberData(nameof(DueCases))]
    public void The_due_tutorial_follows_power_level_cleared_tutorials_and_little_dogs(int power, int[] cleared, bool ownsDog, int due)
    {
        var game = Hub(() =>
        {
            TestGame.Seed(StoreKeys.LuckyPowerLevel, power);
            Done(cleared);
            // Dog 4 at level 1 of 3, with no look: it can be fed and fused but not dressed, which
            // is why the last case expects nothing.
            if (ownsDog) OwnLittleDog(4, 1, 3);
        });
        Assert.Equal(due, Tuto(game).CurrentTutoID);
    }

    /// <summary>
    /// Below 300 gems the start adds a full 300, not just the difference, so 299 becomes 599. At
    /// exactly 300 nothing is added.
    /// </summary>
    [Theory]
    [InlineData(299, 599)]
    [InlineData(300, 300)]
    public void Tutorial_1002_tops_the_gems_up_for_one_little_dog(int gems, int after)
    {
        var game = Hub(() => { TestGame.Seed(StoreKeys.LuckyPowerLevel, 2); TestGame.Seed(StoreKeys.FreeGems, gems); });
        Assert.Equal(1002, Tuto(game).CurrentTutoID);
        Assert.Equal(after, game.Hub.GetGem());
        // The counter on the hub must show the new balance as well, not the one it was built with.
        Assert.Equal(after.ToString(), game.Hub.CouponText!.Text);
    }

    [Fact]
    public void Tutorial_1002_opens_the_shop_springs_its_list_to_the_basket_row_and_ends_on_its_buy_button()
    {
        var game = Hub(() => TestGame.Seed(StoreKeys.LuckyPowerLevel, 2));
        var tuto = Tuto(game);
        var hub = game.Hub;
        game.TapObject("MainUI/HubScreen/ButtonWindow/ShopBtn");
        // Long enough for the window to slide in and the list to spring down to the row.
        game.Host.Advance(2.5f);
        Assert.True(game.Host.FindByPath("MainUI/ShopWindow")!.ActiveInHierarchy);
        Assert.Equal((1002, 1), (tuto.CurrentTutoID, tuto.CurrentTutoPhase));
        const string buy = "MainUI/ShopWindow/Body/List/ShopTable/Row38/Back/BuyBtn";
        var target = Widget(game, buy);
        // The list has been sprung to the row, and the highlight has followed it into sight.
        var clip = target.Panel!.UIClip!.Value;
        // The button's centre must lie inside the visible part of the list, or the highlight would
        // frame something the player cannot see.
        Assert.InRange(target.UICenter.Y, clip.Min.Y, clip.Max.Y);
        Assert.Equal(target.UICenter, new Vector2(tuto.TargetArea!.Transform.Position.X, tuto.TargetArea.Transform.Position.Y));
        // The tab highlight has followed the list to the dogs' tab, as a press on that tab would move it.
        Assert.Equal(game.Host.FindByPath("MainUI/ShopWindow/Body/Tabs/TabDogs")!.Transform.Position, hub.ShopTabOne!.Transform.Position);

        // This press ends the tutorial by opening the question window; clearing it does not depend
        // on the player's answer there.
        game.TapObject(buy);
        game.Host.Advance(0.5f);
        Assert.False(tuto.IsRunning);
        Assert.True(ZVTutorialWindow.GetTutoState(1002));
        Assert.Contains("QuestionShopWindow", hub.OpenWindowNames());
        Assert.Equal(300, hub.GetGem()); // nothing bought until the player says yes
    }

    /// <summary>Where a label's text is drawn (not its whole box), in UI space.</summary>
    static (Vector2 Min, Vector2 Max) TextBounds(Label label)
    {
        var (min, max) = label.UIBounds;
        // The text's size is held to its box, since a label cannot be counted as drawn beyond it
        // here.
        var (w, h) = (MathF.Min(label.Lines.Width, max.X - min.X), MathF.Min(label.Lines.Height, max.Y - min.Y));
        var mid = (min + max) / 2;
        // In a box from 0 to 100, a text 40 wide starts at 0 when aligned left, at 60 when aligned
        // right and at 30 otherwise. Vertically it is taken as centred.
        var left = label.Alignment switch { TextAlign.Left => min.X, TextAlign.Right => max.X - w, _ => mid.X - w / 2 };
        return (new Vector2(left, mid.Y - h / 2), new Vector2(left + w, mid.Y + h / 2));
    }

    /// <summary>
    /// Runs once for each language number from 0 to 6, because the length of the hint and of the
    /// row texts changes with the language.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Tutorial_1002s_hint_on_the_basket_row_lies_over_no_text_of_the_shop_rows(int language)
    {
        var game = Hub(() =>
        {
            TestGame.Seed(StoreKeys.LuckyPowerLevel, 2);
            TestGame.Seed(StoreKeys.Language, language);
            TestGame.Seed(StoreKeys.FirstLanguage, language);
        });
        game.TapObject("MainUI/HubScreen/ButtonWindow/ShopBtn");
        game.Host.Advance(2.5f);
        Assert.Equal((1002, 1), (Tuto(game).CurrentTutoID, Tuto(game).CurrentTutoPhase));
        var hint = Widget(game, "MainUI/TutoWindow/Overlay/Hint");
        var text = hint.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Label>()!;
        // Half a unit of tolerance allows for rounding in the measured width.
        Assert.True(text.Lines.Width <= text.Width + 0.5f, "the hint's text fits it");
        var (hMin, hMax) = hint.UIBounds;
        var clip = Widget(game, "MainUI/ShopWindow/Body/List/ShopTable/Row38/Back").Panel!.UIClip!.Value;
        foreach (var label in game.Host.FindByPath("MainUI/ShopWindow/Body/List")!.GetComponentsInChildren<Label>())
        {
            // Hidden or empty labels draw nothing, so the hint may lie over them.
            if (!label.GameObject.ActiveInHierarchy || label.Text.Length == 0) continue;
            var (min, max) = TextBounds(label);
            if (max.Y < clip.Min.Y || min.Y > clip.Max.Y) continue; // scrolled out of sight
            // The boxes overlap only if they do so on both axes; boxes that merely share an edge
            // do not count.
            var overlap = min.X < hMax.X && hMin.X < max.X && min.Y < hMax.Y && hMin.Y < max.Y;
            Assert.False(overlap, $"the hint covers \"{label.Text}\" ({label.GameObject.Transform.Parent!.Parent!.GameObject.Name})");
        }
    }

    [Fact]
    public void Closing_the_window_under_the_highlight_with_the_back_key_ends_the_tutorial_uncleared_and_frees_the_hub()
    {
        // Power 2 with nothing cleared and no little dog owned makes 1002 the due tutorial, whose
        // second phase takes place inside the shop.
        var game = Hub(() => TestGame.Seed(StoreKeys.LuckyPowerLevel, 2));
        var tuto = Tuto(game);
        game.TapObject("MainUI/HubScreen/ButtonWindow/ShopBtn");
        game.Host.Advance(1);
        Assert.Equal((1002, 1), (tuto.CurrentTutoID, tuto.CurrentTutoPhase));

        // Closes the shop and with it the target, so the tutorial can no longer be finished by a
        // press.
        game.Host.PressBack();
        game.Host.Advance(1);
        Assert.False(game.Host.FindByPath("MainUI/ShopWindow")!.ActiveInHierarchy);
        Assert.False(tuto.IsRunning);
        Assert.False(ZVTutorialWindow.GetTutoState(1002));
        // The overlay must be gone as well; if it stayed active, its shade would keep blocking the
        // hub, which the next tap checks.
        Assert.False(tuto.MyZVWindow!.GameObject.ActiveInHierarchy);
        game.TapObject(TrophyButton);
        game.Host.Advance(0.5f);
        Assert.True(game.Hub.IsMyInfoWindowOpen);

        Rebuild(game); // offered again at the next visit
        Assert.Equal(1002, tuto.CurrentTutoID);
    }

    [Fact]
    public void Tutorial_1004_unfuses_big_dog_0_and_1003_gives_one_milk_only_when_there_is_none()
    {
        var game = Hub(() =>
        {
            Done(1001, 1002, 1003);
            TestGame.Seed(StoreKeys.MiniDogOwned(3), 1);
            TestGame.Seed(StoreKeys.LuckyFusedMiniDog, 3);
        });
        var tuto = Tuto(game);
        Assert.Equal(1004, tuto.CurrentTutoID);
        // The fusion seeded above was undone by the start of the tutorial; -1 stands for no fused
        // dog.
        Assert.Equal(-1, SecurityPrefs.GetInt(StoreKeys.LuckyFusedMiniDog));

        foreach (var (milk, after) in new[] { (0, 1), (5, 5) })
        {
            // A tutorial is running at this point in both rounds, so it is ended before 1003 is
            // started afresh.
            tuto.AbandonTuto();
            SecurityPrefs.SetInt(StoreKeys.Milk, milk);
            tuto.StartTutorial(1003);
            Assert.Equal((1003, after), (tuto.CurrentTutoID, SecurityPrefs.GetInt(StoreKeys.Milk)));
        }
    }

    [Fact]
    public void The_highlight_follows_its_target_every_frame_and_a_rebuild_restarts_an_unfinished_tutorial_once()
    {
        var game = Hub();
        var tuto = Tuto(game);
        var dogs = Widget(game, DogButton);
        // Moves the button's parent, not the button, so the highlight has to follow the resulting
        // position on screen. One frame is all it gets.
        game.Hub.ButtonWindow!.Transform.LocalPosition += new Vector3(0, 40, 0);
        game.Host.Frames(1);
        Assert.Equal(dogs.UICenter, new Vector2(tuto.TargetArea!.Transform.Position.X, tuto.TargetArea.Transform.Position.Y));

        Rebuild(game);
        Assert.Equal((1001, 0), (tuto.CurrentTutoID, tuto.CurrentTutoPhase));
        Assert.False(ZVTutorialWindow.GetTutoState(1001));
        // The rebuild starts the tutorial a second time on the same button. If the first handler
        // remained, one press would advance two phases.
        Assert.Single(dogs.GameObject.GetComponent<Button>()!.OnClick, a => a == tuto.ShowNextPhase);
    }

    [Fact]
    public void Rewards_are_paid_only_when_the_first_amount_is_set_and_an_unknown_tutorial_starts_nothing()
    {
        var game = Hub(() => Done(1001, 1002));
        var tuto = Tuto(game);
        tuto.AbandonTuto();
        var gold = SecurityPrefs.GetInt(StoreKeys.Gold);
        // The entry has a reward but no phases, so it ends as soon as it is started: it is stored
        // as cleared, while no gold is paid and the reward window stays shut.
        tuto.TutoData.Add(new ZVTutorialData { TutoID = 1999, RewardItemID_1 = ZVItem.Gold, RewardAmount_1 = 100 });
        tuto.StartTutorial(1999);
        Assert.False(tuto.IsRunning);
        Assert.True(ZVTutorialWindow.GetTutoState(1999));
        Assert.Equal(gold, SecurityPrefs.GetInt(StoreKeys.Gold));
        Assert.False(game.Hub.MyRewardWindow!.IsOpen);

        // No entry has this number, so nothing runs and no cleared mark is written for it.
        tuto.StartTutorial(4242);
        Assert.False(tuto.IsRunning);
        Assert.False(SecurityPrefs.HasKey(ZVTutorialWindow.GetSavePrefStateName(4242)));
    }

    [Fact]
    public void A_target_that_is_not_a_button_is_passed_over_instead_of_shading_the_hub_for_good()
    {
        var game = Hub(() => Done(1001, 1002));
        var tuto = Tuto(game);
        tuto.AbandonTuto();
        // The first target is a label without a button, so no press could ever pass it. The
        // tutorial must begin at the second phase, number 1, and end with the press on the trophy
        // button.
        tuto.TutoData.Add(new ZVTutorialData { TutoID = 1998, TutoPhaseData =
        [
            new() { Target = "MainUI/HubScreen/ButtonWindow/DogBtn/Plate/Label" },
            new() { Target = TrophyButton },
        ] });
        tuto.StartTutorial(1998);
        Assert.Equal((1998, 1), (tuto.CurrentTutoID, tuto.CurrentTutoPhase));
        game.TapObject(TrophyButton);
        game.Host.Advance(0.5f);
        Assert.False(tuto.IsRunning);
        Assert.True(game.Hub.IsMyInfoWindowOpen);
    }

    [Fact]
    public void A_disabled_target_button_skips_its_phase()
    {
        var game = Hub(() => TestGame.Seed(StoreKeys.LuckyPowerLevel, 2)); // 1002: the shop button first
        var tuto = Tuto(game);
        // Tutorial 1002 has already started at boot; ending it without clearing lets it run again
        // with the shop button disabled.
        tuto.AbandonTuto();
        game.Host.FindByPath("MainUI/HubScreen/ButtonWindow/ShopBtn")!.GetComponent<Button>()!.IsEnabled = false;
        // Read after the first start, which topped the gems up to 300, so the second start has
        // nothing to add and any change would be a reward.
        var gems = game.Hub.GetGem();
        tuto.StartTutorial(1002);
        Assert.False(tuto.IsRunning);
        // With no phase left to wait for, the tutorial counts as cleared, but it pays nothing.
        Assert.True(ZVTutorialWindow.GetTutoState(1002));
        Assert.Equal(gems, game.Hub.GetGem());
    }
}
