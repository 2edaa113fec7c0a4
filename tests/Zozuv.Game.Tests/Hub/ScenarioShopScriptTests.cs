/*
 * Runs a timed input script against the real hub to check that object paths and raw pointer
 * positions are enough to shop. The script opens the shop, buys a power upgrade with gold, drags
 * the list, and buys the medium gold pack with gems. The test steps the host frame by frame,
 * ticking the script before each step.
 */
using System.Globalization;
using Zozuv.Engine.Hosting;
using Zozuv.Game.Data;
using static Zozuv.Game.Tests.Hub.ShopFixture;

namespace Zozuv.Game.Tests.Hub;

/// <summary>The shop driven by a script's object paths, as a person checking it in the window does.</summary>
public class ScenarioShopScriptTests
{
    /// <summary>
    /// The script needs a receiver for its non-input commands; this one ignores them.
    /// </summary>
    sealed class NoActions : IScriptActions
    {
        public void Screenshot(string file) { }
        public void Dump(string file) { }
        public void Set(string key, string value) { }
    }

    [Fact]
    public void A_script_opens_the_shop_drags_its_list_and_buys_an_upgrade_with_gold_and_a_gold_pack_with_gems()
    {
        var game = ScenarioHubBuildTests.AtHub(() => { TestGame.Seed(StoreKeys.Gold, 2500); TestGame.Seed(StoreKeys.FreeGems, 1300); });
        var hub = game.Hub;
        // Script times are absolute, so each offset is added to a start half a second ahead of the
        // current clock.
        var t0 = game.Host.Clock.UnscaledTimeD + 0.5;
        string At(double t) => "at " + (t0 + t).ToString(CultureInfo.InvariantCulture) + " ";
        var script = Script.Parse(
        [
            At(0) + "press " + ShopButton,
            At(1) + "press " + RowPath(0) + "/Back/BuyBtn",
            At(1.5) + "press 640 520", At(1.55) + "move 640 420", At(1.6) + "move 640 320", At(1.65) + "release 640 320",
            At(3) + "press MainUI/ShopWindow/Body/Tabs/TabGold",
            At(4.5) + "press " + RowPath(9) + "/Back/BuyBtn",
            At(5.3) + "press MainUI/QuestionShopWindow/OKBtn",
        ], devMode: false);
        var list = hub.ShopWindowBackground!.Transform;
        var listY = 0f;
        // Runs 1.2 seconds past the last press, leaving the purchase time to finish.
        while (game.Host.Clock.UnscaledTimeD < t0 + 6.5)
        {
            script.Tick(game.Host, new NoActions());
            game.Host.Step(HeadlessHost.Frame);
            // Samples the list just before the drag begins at 1.5, to compare with its place after
            // the release.
            if (Math.Abs(game.Host.Clock.UnscaledTimeD - (t0 + 1.4)) < 0.01) listY = list.LocalPosition.Y;
            if (Math.Abs(game.Host.Clock.UnscaledTimeD - (t0 + 2.5)) < 0.01) Assert.True(list.LocalPosition.Y > listY + 50, "the drag scrolled the list");
        }
        var price = hub.MyGameData!.FrontFootList.FootNeed[1];
        Assert.Equal(2, Int(StoreKeys.LuckyPowerLevel, 1));
        // One upgrade paid and one pack received; the pack's 500 gems leave 1300 - 500 = 800.
        Assert.Equal(2500 - price + hub.GetMediumGold(), Int(StoreKeys.Gold));
        Assert.Equal(800, Int(StoreKeys.FreeGems));
        Assert.True(hub.MyRewardWindow!.IsOpen);
    }
}
