using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Tests.Shell;

public class ScenarioCloudRestoreTests
{
    [Fact]
    public void A_restore_from_the_cloud_passes_through_loading_and_rebuilds_the_hub_with_the_restored_values()
    {
        var game = TestGame.Boot(_ => TestGame.Seed("dhvmsld", 1));
        game.WaitForScreen("Main");
        SecurityPrefs.SetInt("rhfem", 1234);
        var saved = false;
        GPManager.SaveToCloud((save, ok) => saved = save && ok);
        Assert.True(saved);
        SecurityPrefs.SetInt("rhfem", 5);

        GPManager.LoadFromCloud((_, _) => { });
        game.Host.Frames();
        Assert.Equal(GameApp.LoadingSceneName, game.Host.ActiveScene.Name);
        game.Host.RunUntil(() => game.Host.ActiveScene.Name == GameApp.MainSceneName, 5, "leave the loading scene");
        game.WaitForScreen("Main");
        Assert.Equal(1234, SecurityPrefs.GetInt("rhfem", 0));
    }

    [Fact]
    public void Signed_out_a_save_fails_at_once_a_load_starts_a_sign_in_and_a_wrong_record_changes_nothing()
    {
        var game = TestGame.Boot(_ => TestGame.Seed("dhvmsld", 0)); // the opening: no sign-in yet
        game.WaitForScreen("Logo");
        bool SignInAsked() => game.Host.ServiceLog.Lines.Any(l => l.Contains("\"sign-in\""));
        var results = new List<(bool Save, bool Ok)>();

        GPManager.SaveToCloud((save, ok) => results.Add((save, ok)));
        Assert.Equal([(true, false)], results);
        Assert.False(SignInAsked());

        GPManager.LoadFromCloud((save, ok) => results.Add((save, ok)));
        Assert.Equal((false, false), results[^1]);
        Assert.True(SignInAsked());

        SecurityPrefs.SetInt("rhfem", 77);
        game.Games.CommitSavedGame(GPManager.SavedGameName, new byte[100], "short", _ => { });
        GPManager.LoadFromCloud((save, ok) => results.Add((save, ok)));
        game.Host.Frames(2);
        Assert.Equal((false, false), results[^1]);
        Assert.Equal(GameApp.MainSceneName, game.Host.ActiveScene.Name);
        Assert.Equal(77, SecurityPrefs.GetInt("rhfem", 0));
    }

    [Fact]
    public void The_achievement_and_leaderboard_buttons_open_the_screens_they_are_named_for()
    {
        var game = TestGame.Boot();
        GPManager.ShowAchievementsUI();
        GPManager.ShowLeaderboardUI();
        Assert.Equal(["show-achievements", "show-leaderboards"],
            game.Host.ServiceLog.Lines.Where(l => l.Contains("\"show-")).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("call").GetString()));
    }
}
