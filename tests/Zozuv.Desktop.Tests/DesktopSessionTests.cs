/*
 * Runs real desktop sessions, without a window, against a data folder on disk. xUnit builds a new
 * instance for each test case, so each gets its own temp folder, deleted by Dispose afterwards.
 * Only one session may hold the folder at a time, so a test that reopens it must dispose the
 * earlier session first.
 */
using System.Text.Json;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Platform;
using Zozuv.Game.Data;

namespace Zozuv.Desktop.Tests;

public sealed class DesktopSessionTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Sessions opened by one test share the same data folder, which is how a later one can read
    /// what an earlier one saved.
    /// </summary>
    DesktopSession Open(params string[] extra) =>
        new(LaunchOptions.Parse(["--data-dir", Path.Combine(folder.Path, "data"), "--headless", .. extra]));

    [Fact]
    public async Task Opened_beside_the_window_the_folder_is_claimed_at_once_and_a_later_fault_comes_with_the_session()
    {
        var data = Path.Combine(folder.Path, "data");
        var options = LaunchOptions.Parse(["--data-dir", data, "--headless"]);
        var opening = DesktopSession.OpenBeside(options);
        // Held before the rest of the session is open: a second copy is turned away at once.
        Action second = () => DesktopSession.OpenBeside(options);
        // The refusal must come from the call itself, not from the returned task, which shows that
        // the folder is claimed before OpenBeside returns.
        Assert.Throws<DataFolderInUseException>(second);
        // The session has to end here, since the log folder is deleted next and the data folder is
        // opened again.
        using (var session = await opening) Assert.NotNull(session.Host);

        // A fault while the rest opens (here the log's folder is a file) is the opening's, and lets the folder go.
        Directory.Delete(Path.Combine(data, "logs"), recursive: true);
        File.WriteAllText(Path.Combine(data, "logs"), "");
        for (var i = 0; i < 2; i++)
            await Assert.ThrowsAnyAsync<IOException>(() => DesktopSession.OpenBeside(options));
    }

    [Theory]
    [InlineData("nofill", AdvertOutcome.NoFill)]
    [InlineData("fail", AdvertOutcome.Fail)]
    [InlineData("skip", AdvertOutcome.Skip)]
    [InlineData("finish", AdvertOutcome.Finish)]
    public void The_advert_outcome_switch_reaches_the_advert_card(string name, AdvertOutcome outcome)
    {
        using var session = Open("--ad-outcome", name);
        var card = Assert.IsType<AdvertCardService>(session.Host.Platform.Adverts);
        Assert.Equal(outcome, card.Outcome);
    }

    [Fact]
    public void A_headless_script_runs_the_game_sets_stored_values_and_dumps_the_screen()
    {
        var dump = Path.Combine(folder.Path, "state.json");
        using (var session = Open("--dev"))
        {
            // Times set the order: the value is stored at 0.5, before the dump at 1, and quitting
            // at 1.5 ends the run, which must return 0.
            var script = Script.Parse([$"at 0.5 set {StoreKeys.Language} 2", $"at 1 dump {dump}", "at 1 screenshot skipped.png", "at 1.5 quit"], devMode: true);
            Assert.Equal(0, session.RunHeadless(script));
            Assert.Equal(2, SecurityPrefsOver(session).GetInt(StoreKeys.Language, -1));
        }
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal(JsonValueKind.String, doc.RootElement.GetProperty("screen").ValueKind);
        Assert.True(doc.RootElement.GetProperty("objects").GetArrayLength() > 0);
        // A headless run has no picture to take, so the screenshot step must neither fail the
        // script nor leave a file.
        Assert.False(File.Exists("skipped.png"));

        // The value was saved: a new session on the same folder reads it.
        using var again = Open();
        Assert.Equal(2, SecurityPrefsOver(again).GetInt(StoreKeys.Language, -1));
    }

    [Fact]
    public void After_the_first_frame_everything_it_set_is_on_disk()
    {
        var data = Path.Combine(folder.Path, "data");
        using var session = Open();
        Game.GameApp.Boot(session.Host);
        session.Host.Step(1f / 60f);
        Assert.NotEqual(-1, SecurityPrefsOver(session).GetInt(StoreKeys.Language, -1)); // the first run's language is set

        // Reads the folder through a separate store while the session is still open, so a save
        // made on closing cannot account for what is found.
        var onDisk = new Engine.Storage.FilePreferenceStore(data, new Engine.Logging.GameLog(), () => DateTime.Now);
        // Keys are sorted because their order does not matter; comparing both sets also catches a
        // key that exists only on disk.
        Assert.Equal(session.Store.Keys.Order(StringComparer.Ordinal), onDisk.Keys.Order(StringComparer.Ordinal));
        Assert.All(session.Store.Keys, k => Assert.Equal(session.Store.Get(k), onDisk.Get(k)));
    }

    /// <summary>
    /// Reads through the protected layer, as raw store text need not be the plain number. Callers
    /// pass -1 as the default to tell an unset value from a stored one.
    /// </summary>
    static ProtectedPrefs SecurityPrefsOver(DesktopSession s) => new(s.Store, PrefsKeys.Default);

    [Fact]
    public void Script_actions_hand_screenshots_to_the_window_and_log_what_they_cannot_do()
    {
        using var session = Open();
        var shots = new List<string>();
        var actions = new SessionScriptActions(session, shots.Add);
        actions.Screenshot("a.png");
        Assert.Equal(["a.png"], shots);

        // Without a screenshot callback the request is only logged as skipped.
        new SessionScriptActions(session, screenshot: null).Screenshot("b.png");
        Assert.Contains(session.Log.Recent, l => l.Contains("b.png skipped"));

        // The parent folders do not exist, so the dump cannot be written; the error must reach the
        // log and not the caller.
        var blocked = Path.Combine(folder.Path, "missing", "dir", "state.json");
        actions.Dump(blocked);                                         // logged, the run goes on
        Assert.Contains(session.Log.Recent, l => l.StartsWith("[error]") && l.Contains(blocked));

        actions.Set(StoreKeys.Gold, "5");                              // before the game boots there is no store hook
        Assert.Contains(session.Log.Recent, l => l.StartsWith("[warn]") && l.Contains(StoreKeys.Gold));
    }

    [Fact]
    public void Scripted_runs_repeat_their_random_draws_and_play_gets_new_ones_each_start_even_on_a_set_clock()
    {
        Assert.Equal(DesktopSession.FixedSeed, DesktopSession.RunSeed(LaunchOptions.Parse(["--headless"])));
        Assert.Equal(DesktopSession.FixedSeed, DesktopSession.RunSeed(LaunchOptions.Parse(["--fixed-step"])));
        // A set clock has no milliseconds and one process id would give one seed: every start drew the same dogs.
        var play = LaunchOptions.Parse(["--clock", "2022-12-20T10:00"]);
        // Eight starts share the same options and process. Asking for more than one distinct seed,
        // not eight, keeps a chance repeat from failing the test.
        var seeds = Enumerable.Range(0, 8).Select(_ => DesktopSession.RunSeed(play)).Distinct().Count();
        Assert.True(seeds > 1, "every start of play had the same seed");
    }

    [Fact]
    public void A_second_session_on_a_folder_in_use_is_refused()
    {
        using var first = Open();
        // The first session stays open until the method ends, so the folder is still held when the
        // second one tries.
        Assert.Throws<DataFolderInUseException>(() => Open());
    }
}
