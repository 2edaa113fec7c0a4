/*
 * Plays the cloud-save window through the hub's own buttons: open it, choose save or load, confirm
 * the question, then watch the loading overlay and the toast. AtHub boots to the main screen and
 * lets a test set up the local games service first, which decides whether sign-in and saved games
 * succeed and whether they answer at all. AskAndConfirm walks the shared steps up to OK. When an
 * answer is held back, the test moves the clock itself and releases the answer with
 * AnswerHeldSavedGames.
 */
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Platform;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using static Zozuv.Game.Tests.Hub.ScenarioSettingsWindowTests;

namespace Zozuv.Game.Tests.Hub;

/// <summary>The cloud-save window: asking, the loading overlay and the toasts that tell how it went.</summary>
public class ScenarioCloudSaveTests
{
    const string SaveButton = "MainUI/HubScreen/RightButtons/SaveBtn", Body = "MainUI/SaveWindow/Body/", OK = "MainUI/QuestionWindow/OKBtn";

    static TestGame AtHub(Action<HeadlessHost>? host = null)
    {
        var game = TestGame.Boot(h =>
        {
            // The host action runs inside the boot, so the service already has its settings when
            // the game first uses it.
            host?.Invoke(h);
            TestGame.Seed(StoreKeys.OpeningState, 1);
            TestGame.Seed(StoreKeys.TutorialState, 1);
        });
        game.WaitForScreen("Main");
        return game;
    }

    /// <summary>Opens the cloud-save window, presses one of its buttons and answers the question with OK. The
    /// question is titled by what it asks (save 63, load 64) and answered with OK (65) or Cancel (66).</summary>
    static void AskAndConfirm(TestGame game, string button)
    {
        game.TapObject(SaveButton);
        game.Host.Advance(0.4f);
        game.TapObject(Body + button);
        game.Host.Advance(0.4f);
        Assert.Equal(["QuestionWindow", "SaveWindow"], game.Host.Automation.OpenWindows!());
        var hub = game.Hub;
        var (title, question) = button == "CloudSaveBtn" ? (63, 77) : (64, 78);
        Assert.Equal([hub.GetLocaleText(title), hub.GetLocaleText(question), hub.GetLocaleText(65), hub.GetLocaleText(66)],
            new[] { hub.QuestionWindowTitle, hub.QuestionWindowDescText, hub.QuestionWindowOKText, hub.QuestionWindowCancelText }.Select(l => l!.Text));
        // No time is advanced after this tap, so each caller decides how long to wait before it
        // looks at the overlay.
        game.TapObject(OK);
    }

    [Fact]
    public void With_settings_open_the_save_button_only_closes_settings_and_once_it_has_closed_opens_the_save_window()
    {
        var game = AtSettings();
        game.Hub.OnClickSaveWindow();
        game.Host.Frames(2);
        // The first press only started closing the settings. A press during that close must not be
        // remembered, or the save window would appear once the close is over.
        game.Hub.OnClickSaveWindow(); // settings still closing: still nothing
        game.Host.Advance(0.5f);
        Assert.Empty(game.Host.Automation.OpenWindows!());
        game.TapObject(SaveButton);
        game.Host.Advance(0.4f);
        Assert.Equal(["SaveWindow"], game.Host.Automation.OpenWindows!());
        game.Host.PressBack();
        game.Host.Advance(0.5f);
        Assert.Empty(game.Host.Automation.OpenWindows!());
    }

    [Theory]
    [InlineData("CloudSaveBtn", true, true, MainScene.TextCloudSaved)]
    [InlineData("CloudSaveBtn", false, true, MainScene.TextCloudSaveFailed)]
    [InlineData("CloudSaveBtn", true, false, MainScene.TextCloudSaveFailed)]
    [InlineData("CloudLoadBtn", true, true, MainScene.TextCloudLoadFailed)] // nothing saved yet
    [InlineData("CloudLoadBtn", false, true, MainScene.TextCloudLoadFailed)]
    [InlineData("CloudLoadBtn", true, false, MainScene.TextCloudLoadFailed)]
    public void A_save_or_load_ends_with_its_toast_and_the_overlay_gone(string button, bool signedIn, bool serviceWorks, int toast)
    {
        var game = AtHub(h =>
        {
            var games = (LocalGamesService)h.Platform.Games;
            games.SignInSucceeds = signedIn;
            games.SavedGamesSucceed = serviceWorks;
        });
        var hub = game.Hub;
        AskAndConfirm(game, button);
        // The result is checked straight after OK because the local service answers without a wait
        // unless SavedGamesAnswer is turned off.
        Assert.Equal((hub.GetLocaleText(toast), true), (hub.AlramText, hub.IsAlramShown));
        Assert.False(hub.IsLoadingShown);
        Assert.False(hub.QuestionBackboard!.ActiveSelf);
        game.Host.Advance(0.5f);
        Assert.Equal(["AlramWindow"], game.Host.Automation.OpenWindows!());
    }

    [Fact]
    public void A_load_brings_the_saved_progress_back_rebuilds_the_game_and_says_it_worked()
    {
        var game = AtHub();
        SecurityPrefs.SetInt(StoreKeys.Gold, 1234);
        AskAndConfirm(game, "CloudSaveBtn");
        // The save's toast has to be gone before the load is asked for, since AskAndConfirm
        // expects only the question and save windows to be open.
        game.Host.Advance(3.5f);
        // Gold is changed after the save, so the 1234 read at the end can only have come back
        // through the load.
        SecurityPrefs.SetInt(StoreKeys.Gold, 5);
        var before = game.Hub;

        AskAndConfirm(game, "CloudLoadBtn");
        // A load replaces the hub, so the wait ends when MainScene holds a different component
        // from the one before. The old reference must not be used after this, which is why the hub
        // is fetched again below.
        game.Host.RunUntil(() => game.Host.FindByPath("MainScene")?.GetComponent<MainScene>() is { } h && h != before, 30, "the game is rebuilt");
        game.WaitForScreen("Main");
        var hub = game.Hub;
        Assert.Equal(1234, SecurityPrefs.GetInt(StoreKeys.Gold));
        Assert.Equal("1234", hub.CoinText!.Text);
        Assert.Equal((hub.GetLocaleText(MainScene.TextCloudLoaded), true), (hub.AlramText, hub.IsAlramShown));

        // Only the build right after the load says so.
        game.Host.Advance(3.5f);
        ScenarioHubBuildTests.Rebuild(game);
        Assert.False(game.Hub.IsAlramShown);
    }

    [Fact]
    public void With_no_answer_the_overlay_goes_after_10_s_without_a_message_and_a_late_answer_still_tells()
    {
        var game = AtHub(h => ((LocalGamesService)h.Platform.Games).SavedGamesAnswer = false);
        var hub = game.Hub;
        AskAndConfirm(game, "CloudSaveBtn");
        // 9.8 s is just short of the limit of 10 s, and the further 0.3 s reaches 10.1 s, just
        // past it.
        game.Host.Advance(9.8f);
        Assert.True(hub.IsLoadingShown);
        Assert.True(hub.QuestionBackboard!.ActiveSelf);
        Assert.False(hub.IsAlramShown);
        game.Host.Advance(0.3f);
        Assert.False(hub.IsLoadingShown);
        Assert.False(hub.QuestionBackboard.ActiveSelf);
        Assert.False(hub.IsAlramShown);

        // A question window opened since keeps its dimming board when the late answer comes.
        hub.ShowQuestionWindow("", "t", "d", "ok", "no", () => { });
        // The late answer may show its toast, but the board now belongs to the new question, so
        // clearing it here would leave that window without its dimming.
        game.Games.AnswerHeldSavedGames();
        Assert.Equal((hub.GetLocaleText(MainScene.TextCloudSaved), true), (hub.AlramText, hub.IsAlramShown));
        Assert.True(hub.QuestionBackboard.ActiveSelf);
    }

    [Fact]
    public void An_answer_in_time_cancels_the_time_out()
    {
        var game = AtHub(h => ((LocalGamesService)h.Platform.Games).SavedGamesAnswer = false);
        var hub = game.Hub;
        AskAndConfirm(game, "CloudSaveBtn");
        game.Host.Advance(5);
        game.Games.AnswerHeldSavedGames();
        Assert.False(hub.IsLoadingShown);
        // A second overlay, shown 4 s later, is not cut short by the first one's time-out.
        hub.ShowLoading();
        // This ends 11 s after the first overlay appeared, beyond its 10 s limit, while the second
        // is only 6 s old. A time-out left running from the first would have hidden it.
        game.Host.Advance(6);
        Assert.True(hub.IsLoadingShown);
    }
}
