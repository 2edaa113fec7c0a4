using Zozuv.Game.Data;

namespace Zozuv.Game.Tests.Shell;

public class ScenarioStartUpTests
{
    [Theory]
    [InlineData(0, "Logo", false)] // never shown: the opening, no sign-in
    [InlineData(2, "Logo", false)] // replay asked
    [InlineData(1, "Main", true)]  // a returning player signs in first
    public void The_opening_state_decides_between_the_opening_and_the_hub(int openingState, string screen, bool signsIn)
    {
        var game = TestGame.Boot(_ => TestGame.Seed("dhvmsld", openingState));
        Assert.Null(game.SceneManager.ActiveScreen);
        game.WaitForScreen(screen);
        Assert.Equal(signsIn, game.Host.ServiceLog.Lines.Any(l => l.Contains("sign-in")));
        Assert.Equal(0, SecurityPrefs.GetInt("Story", -1));
    }

    [Fact]
    public void A_sign_in_that_fails_or_never_answers_still_reaches_the_hub_once()
    {
        var failing = TestGame.Boot(h => { TestGame.Seed("dhvmsld", 1); ((Engine.Platform.LocalGamesService)h.Platform.Games).SignInSucceeds = false; });
        failing.WaitForScreen("Main");

        var silent = TestGame.Boot(h => { TestGame.Seed("dhvmsld", 1); ((Engine.Platform.LocalGamesService)h.Platform.Games).Answers = false; });
        silent.Host.Advance(9.5f);
        Assert.Null(silent.SceneManager.ActiveScreen); // no screen until the sign-in answers or times out
        silent.WaitForScreen("Main", maxFrames: 120);
        silent.SceneManager.LoginComplete(true); // a late answer changes nothing
        silent.Host.Frames(2);
        Assert.False(silent.SceneManager.IsFading);
    }

    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(5f, 2f)]
    public void Fades_last_the_transition_time_clamped_and_run_on_real_time(float configured, float expected)
    {
        var game = TestGame.Boot(_ => TestGame.Seed("dhvmsld", 0));
        var sm = game.SceneManager;
        sm.SceneTransitionTime = configured;
        game.Host.Frames(1); // start-up requests the opening
        game.Host.Clock.TimeScale = 0; // a paused game still changes screens
        var frames = 0;
        while (sm.ActiveScreen != "Logo" && frames < 300) { game.Host.Frames(1); frames++; }
        Assert.Equal(expected, sm.SceneTransitionTime);
        Assert.InRange(frames, expected * 60 - 2, expected * 60 + 2);
    }

    [Fact]
    public void The_last_of_two_show_requests_wins_and_its_initialiser_runs_once()
    {
        var game = TestGame.Boot(_ => TestGame.Seed("dhvmsld", 0));
        game.WaitForScreen("Logo");
        var sm = game.SceneManager;
        var mainInits = 0;
        var before = sm.InitMain;
        sm.InitMain = () => { mainInits++; before?.Invoke(); };
        sm.ShowGardenScene();
        game.Host.Frames(5);
        sm.ShowMainScene();
        game.WaitForScreen("Main");
        game.Host.Advance(3);
        Assert.Equal(1, mainInits);
        Assert.False(game.Host.Require("GardenScene").ActiveSelf);
        Assert.False(game.Host.Require("SceneChangeBlack").ActiveSelf);
    }

    [Fact]
    public void Tapping_the_opening_marks_it_shown_and_goes_to_the_hub()
    {
        var game = TestGame.Boot();
        game.WaitForScreen("Logo");
        game.Host.Tap(568, 320);
        game.WaitForScreen("Main");
        Assert.Equal(1, SecurityPrefs.GetInt("dhvmsld", 0));
    }
}
