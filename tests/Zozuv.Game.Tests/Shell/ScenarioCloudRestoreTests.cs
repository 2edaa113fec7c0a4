/*
 * Saves to and restores from the cloud in the whole game, with good, hostile and wrong records.
 * GPManager writes the preferences as one binary saved game; a load that succeeds passes through
 * the loading scene and builds the main scene again, while one that fails leaves scene and values
 * alone. The callbacks receive two flags: whether the operation was a save, and whether it worked.
 * The tests plant their own records by committing bytes under GPManager.SavedGameName.
 */
using System.Buffers.Binary;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Shell;

public class ScenarioCloudRestoreTests
{
    [Fact]
    public void A_restore_from_the_cloud_passes_through_loading_and_rebuilds_the_hub_with_the_restored_values()
    {
        var game = TestGame.Boot(_ => TestGame.Seed(StoreKeys.OpeningState, 1));
        game.WaitForScreen("Main");
        SecurityPrefs.SetInt(StoreKeys.Gold, 1234);
        var saved = false;
        GPManager.SaveToCloud((save, ok) => saved = save && ok);
        Assert.True(saved);
        // Changed after the save, so the 1234 found later can only have come from the record.
        SecurityPrefs.SetInt(StoreKeys.Gold, 5);

        GPManager.LoadFromCloud((_, _) => { });
        game.Host.Frames();
        Assert.Equal(GameApp.LoadingSceneName, game.Host.ActiveScene.Name);
        game.Host.RunUntil(() => game.Host.ActiveScene.Name == GameApp.MainSceneName, 5, "leave the loading scene");
        game.WaitForScreen("Main");
        Assert.Equal(1234, SecurityPrefs.GetInt(StoreKeys.Gold, 0));

        // The rebuilt scene's sound manager has its own effects; the old one's release must not take them away.
        var sound = game.Host.Require("SoundManager").GetComponent<SoundManager>()!;
        var played = game.Host.NullAudio.EffectsPlayed.Count;
        sound.PlaySfx(26, 0, 0, 1, 1);
        Assert.Equal(played + 1, game.Host.NullAudio.EffectsPlayed.Count);
        Assert.Equal("sfx_26.wav", game.Host.NullAudio.EffectsPlayed[^1]);
        Assert.Equal("bgm_1.wav", game.Host.NullAudio.CurrentMusic);
    }

    /// <summary>A version-2 record whose every other byte is <paramref name="fill"/>, or random with a seed.</summary>
    static byte[] Hostile(int fill, int seed)
    {
        var record = new byte[4164];
        // A negative fill selects the seeded random bytes, which are the same on each run.
        if (fill >= 0) Array.Fill(record, (byte)fill);
        else new Random(seed).NextBytes(record);
        // Written last, because the fill would overwrite it. Without a valid version the record
        // could be refused before its values were ever used.
        BinaryPrimitives.WriteInt32LittleEndian(record, 2);
        return record;
    }

    /// <summary>
    /// A repeated byte gives each four-byte value the same content: 0x7F gives 2139062143 and 0x80
    /// gives -2139062144.
    /// </summary>
    [Theory]
    [InlineData(0xFF, 0)]  // every value -1
    [InlineData(0x7F, 0)]  // every value near int.MaxValue
    [InlineData(0x80, 0)]  // every value near int.MinValue
    [InlineData(-1, 1)]
    [InlineData(-1, 2)]
    [InlineData(-1, 3)]
    public void A_hostile_record_restores_and_the_next_start_reaches_the_hub_and_a_run(int fill, int seed)
    {
        var game = TestGame.Boot(_ => TestGame.Seed(StoreKeys.OpeningState, 1));
        game.WaitForScreen("Main");
        game.Games.CommitSavedGame(GPManager.SavedGameName, Hostile(fill, seed), "", _ => { });
        GPManager.LoadFromCloud((_, _) => { });
        game.Host.RunUntil(() => game.Host.ActiveScene.Name == GameApp.LoadingSceneName, 5, "enter the loading scene");
        game.Host.RunUntil(() => game.Host.ActiveScene.Name == GameApp.MainSceneName, 60, "leave the loading scene");
        // The restored opening state decides the first screen; either way the game must get to the hub.
        game.Host.RunUntil(() => game.SceneManager.ActiveScreen is "Main" or "Logo" && !game.SceneManager.IsFading, 900, "first screen");
        if (game.SceneManager.ActiveScreen == "Logo") game.SceneManager.ShowMainScene();
        game.WaitForScreen("Main");
        // The record holds levels far outside the range, so the value must have been brought
        // within 1 to POWER_MAX by the time the hub shows.
        Assert.InRange(SecurityPrefs.GetInt(StoreKeys.LuckyPowerLevel, 0), 1, GameData.POWER_MAX);

        // The restored network time can be any number. A current one keeps the date guard from
        // asking the network or refusing because of it.
        TestGame.Seed(StoreKeys.LastNetworkTimeDate, GPManager.LocalTime());
        game.PassHubTutorial(); // the restored record may leave a hub tutorial due
        game.StartRunFromHub();
        var stage = game.Host.Require("GameScene").GetComponent<GameScript>()!;
        game.Host.Advance(8);
        // Twenty taps over six seconds drive the run with the restored values; an exception in any
        // frame would fail the test.
        for (var i = 0; i < 20; i++) { game.Host.Tap(800, 300); game.Host.Advance(0.3f); }
        Assert.NotNull(stage.GI);
    }

    [Fact]
    public void Signed_out_a_save_fails_at_once_a_load_starts_a_sign_in_and_a_wrong_record_changes_nothing()
    {
        var game = TestGame.Boot(_ => TestGame.Seed(StoreKeys.OpeningState, 0)); // the opening: no sign-in yet
        game.WaitForScreen("Logo");
        bool SignInAsked() => game.Host.ServiceLog.Lines.Any(l => l.Contains("\"sign-in\""));
        var results = new List<(bool Save, bool Ok)>();

        GPManager.SaveToCloud((save, ok) => results.Add((save, ok)));
        // The callback has already run when SaveToCloud returns, with no frame in between, and no
        // sign-in is started for a save.
        Assert.Equal([(true, false)], results);
        Assert.False(SignInAsked());

        GPManager.LoadFromCloud((save, ok) => results.Add((save, ok)));
        Assert.Equal((false, false), results[^1]);
        Assert.True(SignInAsked());

        SecurityPrefs.SetInt(StoreKeys.Gold, 77);
        // 100 bytes is far short of the 4164 of a version-2 record, so the load has to refuse it
        // before it writes a value.
        game.Games.CommitSavedGame(GPManager.SavedGameName, new byte[100], "short", _ => { });
        GPManager.LoadFromCloud((save, ok) => results.Add((save, ok)));
        game.Host.Frames(2);
        Assert.Equal((false, false), results[^1]);
        // The opening is a screen inside the main scene, so this shows that the loading scene was
        // not entered.
        Assert.Equal(GameApp.MainSceneName, game.Host.ActiveScene.Name);
        Assert.Equal(77, SecurityPrefs.GetInt(StoreKeys.Gold, 0));
    }

    [Fact]
    public void The_achievement_and_leaderboard_buttons_open_the_screens_they_are_named_for()
    {
        var game = TestGame.Boot();
        GPManager.ShowAchievementsUI();
        GPManager.ShowLeaderboardUI();
        // Each log line is a JSON object whose "call" names the service call. The exact order is
        // compared, so two swapped buttons would fail.
        Assert.Equal(["show-achievements", "show-leaderboards"],
            game.Host.ServiceLog.Lines.Where(l => l.Contains("\"show-")).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("call").GetString()));
    }
}
