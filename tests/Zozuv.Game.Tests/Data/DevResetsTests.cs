/*
 * Runs the developer resets one after another on a single store, checking the values each leaves
 * behind and the running save count, so the order of the steps matters.
 */
using Zozuv.Game.Data;

namespace Zozuv.Game.Tests.Data;

public sealed class DevResetsTests : DataFixture
{
    [Fact]
    public void Each_reset_writes_its_values_and_saves()
    {
        Set(StoreKeys.RewardAdvertsToday, 25);
        Host.ShiftLocalClock(TimeSpan.FromHours(5)); // 2026-01-05 14:00
        DevResets.ResetAD();
        // The fallback of -1 tells a written 0 from a missing key.
        Assert.Equal((0, 26010514), (Get(StoreKeys.RewardAdvertsToday, -1), Get(StoreKeys.LastRewardAdvertDate)));

        Set(StoreKeys.OpeningState, 1);
        Set(StoreKeys.TutorialState, 1);
        DevResets.OnClickResetFirstUser();
        Assert.Equal((0, 0), (Get(StoreKeys.OpeningState, -1), Get(StoreKeys.TutorialState, -1)));

        Set(StoreKeys.LuckyPowerLevel, 77);
        DevResets.OnClickResetLuckyPower();
        Assert.Equal(1, Get(StoreKeys.LuckyPowerLevel));
        // One save per reset; the plain Set calls in between add none.
        Assert.Equal(3, Store.SaveCount);

        Store.Set("foreign", "x");
        DevResets.ResetAll();
        Assert.Empty(Store.Keys);
        Assert.Equal(4, Store.SaveCount);
    }
}
