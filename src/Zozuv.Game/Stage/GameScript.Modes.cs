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
        SecurityPrefs.SetInt("Mod", newMode);
        SecurityPrefs.Save();
    }

    public static int GetGameMode() => SecurityPrefs.GetInt("Mod", 0);

    static int ClampStage(int v) => Math.Clamp(v, 1, GameData.STAGE_MAX - 1);

    public static int GetSelectedLevel()
    {
        var dog = SecurityPrefs.GetInt("Dog", 0);
        return dog switch
        {
            0 => ClampStage(SecurityPrefs.GetInt("SelectStageLucky", 1)),
            1 => ClampStage(SecurityPrefs.GetInt("SelectStageLack", 1)),
            _ => 1,
        };
    }

    public static int GetBestReachedLevel()
    {
        var dog = SecurityPrefs.GetInt("Dog", 0);
        return dog switch
        {
            0 => ClampStage(SecurityPrefs.GetInt("djqwjrtmxp", 1)),
            1 => ClampStage(SecurityPrefs.GetInt("StageLack", 1)),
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
                var n = SecurityPrefs.GetInt("XMas2022_Dungeon_Clear", 0);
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
