using Zozuv.Engine.Hosting;

namespace Zozuv.Game.Data;

/// <summary>Developer resets for testing a fresh player. Each saves the store at its end. Reachable only from
/// the developer menu.</summary>
public static class DevResets
{
    /// <summary>Today's advert count starts again.</summary>
    public static void ResetAD()
    {
        SecurityPrefs.SetInt(StoreKeys.RewardAdvertsToday, 0);
        SecurityPrefs.SetInt(StoreKeys.LastRewardAdvertDate, DayClock.ToIntDate(GameHost.RequireCurrent().LocalNow));
        SecurityPrefs.Save();
    }

    /// <summary>The next start shows the opening and the tutorial again.</summary>
    public static void OnClickResetFirstUser()
    {
        SecurityPrefs.SetInt(StoreKeys.OpeningState, 0);
        SecurityPrefs.SetInt(StoreKeys.TutorialState, 0);
        SecurityPrefs.Save();
    }

    /// <summary>Big dog 0 back to power level 1.</summary>
    public static void OnClickResetLuckyPower()
    {
        SecurityPrefs.SetInt(StoreKeys.LuckyPowerLevel, 1);
        SecurityPrefs.Save();
    }

    /// <summary>Deletes every entry of the store.</summary>
    public static void ResetAll()
    {
        SecurityPrefs.DeleteAll();
        SecurityPrefs.Save();
    }
}
