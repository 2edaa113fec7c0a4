using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Stage;

// Game modes and start levels: static, usable without a screen.
public sealed partial class GameScript
{
    /// <summary>The event's clear cap: past it the start block is drawn at random.</summary>
    public const int EventClearCap = 3;

    public static void SetGameMode(int newMode)
    {
        SecurityPrefs.SetInt(StoreKeys.GameMode, newMode);
        SecurityPrefs.Save();
    }

    public static int GetGameMode() => SecurityPrefs.GetInt(StoreKeys.GameMode, 0);

    static int ClampStage(int v) => Math.Clamp(v, 1, GameData.STAGE_MAX - 1);

    public static int GetSelectedLevel()
    {
        var dog = SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0);
        return dog switch
        {
            0 => ClampStage(SecurityPrefs.GetInt(StoreKeys.LuckySelectedStage, 1)),
            1 => ClampStage(SecurityPrefs.GetInt(StoreKeys.LackSelectedStage, 1)),
            _ => 1,
        };
    }

    public static int GetBestReachedLevel()
    {
        var dog = SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0);
        return dog switch
        {
            0 => ClampStage(SecurityPrefs.GetInt(StoreKeys.LuckyBestStage, 1)),
            1 => ClampStage(SecurityPrefs.GetInt(StoreKeys.LackBestStage, 1)),
            _ => 1,
        };
    }

    // An event run past the clear cap draws its block once; every later call of the same run reuses it.
    int eventStartDrawn;

    /// <summary>The level a run starts at, by the stored game mode.</summary>
    public int GetStartLevel()
    {
        switch (GetGameMode())
        {
            case GameMode_Continue:
                return GetSelectedLevel();
            case GameMode_Event:
                var n = SecurityPrefs.GetInt(StoreKeys.XMasDungeonClear, 0);
                if (n < 0) return 1;
                if (n < EventClearCap) return n * 10 + 1;
                if (eventStartDrawn == 0)
                    eventStartDrawn = Math.Clamp(Host.Random.Next(0, EventClearCap), 0, 8) * 10 + 1;
                return eventStartDrawn;
            default:
                return 1;
        }
    }
}
