/*
 * Runs the game on a real preference file and breaks that file, either between two runs or while
 * the game is running. Start creates a new host over the same folder each time, so a second call
 * in one test acts as the next launch. The first test expects the values back from the backup, and
 * the second follows the notice that tells the player a save failed.
 */
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Logging;
using Zozuv.Engine.Storage;
using Zozuv.Game.Data;

namespace Zozuv.Game.Tests.Shell;

public sealed class ScenarioDamagedSaveTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no two cases share a folder, while the
    /// Start calls inside one case do.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("zozuv-damaged-save").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// The seed runs between creating the host and booting: the preferences need the host, and the
    /// start-up already reads the seeded values.
    /// </summary>
    HeadlessHost Start(Action? seed = null)
    {
        var host = HeadlessHost.Create(new FilePreferenceStore(dir, new GameLog(), () => new DateTime(2026, 2, 3, 4, 5, 6)), dataFolder: dir);
        seed?.Invoke();
        GameApp.Boot(host);
        var manager = host.Require("ZVSceneManager").GetComponent<Zozuv.Game.Shell.ZVSceneManager>()!;
        host.RunUntil(() => manager.ActiveScreen == "Main" && !manager.IsFading, 600, "show Main");
        return host;
    }

    [Theory]
    [InlineData(0)]   // emptied
    [InlineData(100)] // cut short mid-write by something outside the game
    public void A_save_file_damaged_between_runs_starts_the_next_run_from_its_backup_with_the_coins(int keepBytes)
    {
        Start(() => { TestGame.Seed(StoreKeys.OpeningState, 1); TestGame.Seed(StoreKeys.Gold, 1234); });
        SecurityPrefs.Save(); // the backup now holds the same values
        var file = Path.Combine(dir, "prefs.json");
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..keepBytes]);

        Start(); // a returning player, so the hub shows and not the opening
        Assert.Equal(1234, SecurityPrefs.GetInt(StoreKeys.Gold, 0));
        // The damaged file is set aside under a new name, not deleted, and only once.
        Assert.Single(Directory.GetFiles(dir, "prefs.json.damaged-*"));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_told_once_over_the_running_screen_and_again_after_a_recovery()
    {
        var host = Start(() => TestGame.Seed(StoreKeys.OpeningState, 1));
        var file = Path.Combine(dir, "prefs.json");
        File.Delete(file);
        Directory.CreateDirectory(file); // nothing can be renamed over a folder: every save fails

        SecurityPrefs.Save();
        var notice = host.PersistentScene.Find(Zozuv.Game.Shell.SaveFailedNotice.ObjectName)!.GetComponent<Zozuv.Game.Shell.SaveFailedNotice>()!;
        Assert.Equal("Your progress could not be saved.", notice.Text);
        // The notice fades in, so it needs some frames before its text is drawn above half
        // opacity.
        host.Frames(15);
        Assert.True(notice.Showing);
        Assert.Contains(host.DrawList.Items, i => i.Text == notice.Text && i.Color.A > 0.5f);
        host.Advance(Zozuv.Game.Shell.SaveFailedNotice.Hidden + 0.5f);
        Assert.False(notice.Showing);

        SecurityPrefs.Save(); // the same trouble goes on: said once is enough
        host.Frames(2);
        Assert.False(notice.Showing);

        // With the folder gone this save succeeds, which ends the first trouble. The next failure
        // is then a new one and is told again.
        Directory.Delete(file);
        SecurityPrefs.Save();
        File.Delete(file);
        Directory.CreateDirectory(file);
        // Language 1 is Korean, so the second notice also shows that the text follows the language
        // stored at that moment.
        SecurityPrefs.SetInt(StoreKeys.Language, 1);
        SecurityPrefs.Save();
        host.Frames(2);
        Assert.True(notice.Showing);
        Assert.Equal("진행 상황을 저장하지 못했어요.", notice.Text);
    }
}
