using Zozuv.Engine.Hosting;
using Zozuv.Engine.Logging;
using Zozuv.Engine.Storage;
using Zozuv.Game.Data;

namespace Zozuv.Game.Tests.Shell;

public sealed class ScenarioDamagedSaveTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zozuv-damaged-save").FullName;

    public void Dispose() => Directory.Delete(dir, true);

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
        Assert.Single(Directory.GetFiles(dir, "prefs.json.damaged-*"));
    }
}
