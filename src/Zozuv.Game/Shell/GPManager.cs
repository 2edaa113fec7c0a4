using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Platform;
using Zozuv.Game.Data;

namespace Zozuv.Game.Shell;

/// <summary>The bridge to the games service and the device, on an object named "GPManager" that survives
/// scene loads; made on first use. This file holds sign-in, reports and the cloud-save transport.</summary>
public sealed partial class GPManager : Component
{
    public const string ObjectName = "GPManager";
    public const string SavedGameName = "zolvbrimbo.zvm";

    /// <summary>The completion of the cloud operation in progress: (save, success). One slot; the last request wins.</summary>
    Action<bool, bool>? CloudComplete;

    public static GPManager Instance => PersistentSingleton.Instance<GPManager>(ObjectName);

    static IGamesService Games => GameHost.RequireCurrent().Platform.Games;

    public void Init() => Host.DontDestroyOnLoad(GameObject);

    public static bool Authenticated => Games.IsSignedIn;

    public static void Login(Action<bool>? done = null, bool silent = false)
    {
        if (Games.IsSignedIn) { done?.Invoke(true); return; }
        Games.SignIn(ok => done?.Invoke(ok));
    }

    // Each opens the screen it is named for, so the hub's achievement button never shows the leaderboards.
    public static void ShowAchievementsUI() => Games.ShowAchievements();
    public static void ShowLeaderboardUI() => Games.ShowLeaderboards();

    public static void ReportProgress(string id, double progress, Action<bool>? done = null)
    {
        Games.ReportAchievement(id, progress);
        done?.Invoke(true);
    }

    public static void ReportScore(long score, string leaderboard, Action<bool>? done = null)
    {
        Games.ReportScore(leaderboard, score);
        done?.Invoke(true);
    }

    public static void SaveToCloud(Action<bool, bool> done)
    {
        Instance.CloudComplete = done;
        if (!Games.IsSignedIn) { Finish(true, false); return; }
        var host = GameHost.RequireCurrent();
        var now = host.LocalNow;
        var record = SecurityPrefs.ExtractBinary();
        Games.CommitSavedGame(SavedGameName, record, "Saved game at " + now.ToString(System.Globalization.CultureInfo.CurrentCulture),
            ok => Finish(true, ok));
    }

    public static void LoadFromCloud(Action<bool, bool> done)
    {
        Instance.CloudComplete = done;
        if (!Games.IsSignedIn) { Login(); Finish(false, false); return; }
        Games.ReadSavedGame(SavedGameName, (ok, data) =>
        {
            if (!ok || data == null || !SecurityPrefs.ImportBinary(data)) { Finish(false, false); return; }
            LoadingScene.LoadScene(GameApp.MainSceneName);
        });
    }

    static void Finish(bool save, bool success)
    {
        var me = Instance;
        var done = me.CloudComplete;
        me.CloudComplete = null;
        done?.Invoke(save, success);
    }
}
