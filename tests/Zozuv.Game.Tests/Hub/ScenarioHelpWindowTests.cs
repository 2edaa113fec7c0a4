/*
 * Walks the help window and what it leads to, by taps, the back key and direct calls on the hub.
 * AtHelp opens the window from the hub and checks that it is the only one open; from there the
 * tests turn the pages, replay the tutorial or the opening, or watch the help icon. The slides and
 * fades run on the host's clock, so a test advances it before it checks which page or window is
 * left. ShownPage turns the three pages' active flags into one number for those checks.
 */
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Stage;
using static Zozuv.Game.Tests.Hub.ScenarioHubBuildTests;

namespace Zozuv.Game.Tests.Hub;

/// <summary>The help window, its three pages, and the tutorial and opening replays.</summary>
public class ScenarioHelpWindowTests
{
    const string HelpButton = "MainUI/HubScreen/LeftButtons/HelpBtn", Body = "MainUI/HelpWindow/Body/";

    static TestGame AtHelp(Action? seed = null)
    {
        var game = AtHub(seed);
        game.TapObject(HelpButton);
        game.Host.Advance(0.4f);
        Assert.Equal(["HelpWindow"], game.Host.Automation.OpenWindows!());
        return game;
    }

    /// <summary>
    /// Gives 1 to 3 for a single visible page and 0 for none. Two pages active at once give -1, so
    /// a page that fails to make way for the next breaks the test instead of passing as the first
    /// one found.
    /// </summary>
    static int ShownPage(MainScene hub) =>
        new[] { hub.HelpWindowFirst, hub.HelpWindowSecond, hub.HelpWindowThird }.Count(p => p!.ActiveSelf) switch
        {
            0 => 0,
            1 => hub.HelpWindowFirst!.ActiveSelf ? 1 : hub.HelpWindowSecond!.ActiveSelf ? 2 : 3,
            _ => -1,
        };

    [Fact]
    public void The_help_button_fills_the_texts_and_shows_page_one_then_next_turns_to_two_three_and_none()
    {
        var game = AtHelp();
        var hub = game.Hub;
        game.TapObject(Body + "HelpBtn");
        game.Host.Advance(0.4f);
        Assert.Equal(1, ShownPage(hub));
        Assert.Equal(["HelpPage"], game.Host.Automation.OpenWindows!()); // the help window made way for the page
        Assert.True(hub.IsUIWindowActivated());

        Assert.Equal(MainScene.HelpListCount, hub.HelpList.Count);
        Assert.Equal(hub.GetLocaleText(202), hub.HelpList[0]!.Text);
        Assert.Equal(hub.GetLocaleText(216), hub.HelpList[14]!.Text);
        Assert.Equal(hub.GetLocaleText(217), hub.HelpList[16]!.Text);
        // All the tips share one label, each on its own line with its number. Their text ids do
        // not simply run on: tip 1 is 114 and tip 2 is 115, but tip 10 is 182, not 123.
        var tips = hub.HelpList[MainScene.HelpTipsEntry]!.Text;
        Assert.StartsWith("\n1. " + hub.GetLocaleText(114) + "\n2. " + hub.GetLocaleText(115), tips);
        Assert.EndsWith("\n10. " + hub.GetLocaleText(182), tips);
        // Checks the texts drawn in the frame, which a filled label on a hidden page would not
        // reach.
        Assert.Contains(hub.GetLocaleText(204), game.Host.DrawnTexts());

        // Each pair holds the page expected after the press and the page whose button is pressed:
        // HelpPage1 leads to 2, and HelpPage3 leads to 0, no page at all.
        foreach (var (page, button) in new[] { (2, "HelpPage1"), (3, "HelpPage2"), (0, "HelpPage3") })
        {
            game.TapObject($"MainUI/{button}/Content/NextBtn");
            game.Host.Advance(0.4f);
            Assert.Equal(page, ShownPage(hub));
        }
        Assert.False(hub.IsUIWindowActivated());
    }

    [Fact]
    public void The_back_key_turns_the_pages_and_closes_the_last_one_then_nothing_is_open()
    {
        var game = AtHelp();
        var hub = game.Hub;
        hub.OnClickHelpButton();
        game.Host.Advance(0.4f); // the help window has slid away
        // The back key follows the same order as the next button, forward to page 3 and then out;
        // it does not step back a page.
        foreach (var page in new[] { 2, 3, 0 })
        {
            game.Host.PressBack();
            game.Host.Advance(0.35f);
            Assert.Equal(page, ShownPage(hub));
        }
        Assert.Empty(game.Host.Automation.OpenWindows!());
    }

    [Fact]
    public void Each_page_fades_its_content_in_as_it_shows()
    {
        var game = AtHelp();
        var hub = game.Hub;
        hub.OnClickHelpButton();
        var content = hub.HelpWindowFirstEffect!.GetComponent<Engine.UI.TweenAlpha>()!;
        // Read before any time passes, to catch the fade near its start; 0.4 s later it must have
        // reached 1.
        Assert.True(content.Factor < 0.5f);
        game.Host.Advance(0.4f);
        Assert.Equal(1f, content.Factor, 3);
        hub.OnClickHelpNextButton();
        Assert.True(hub.HelpWindowSecondEffect!.GetComponent<Engine.UI.TweenAlpha>()!.Factor < 0.5f);
    }

    [Fact]
    public void The_first_opening_of_help_stops_the_button_pulsing_for_good()
    {
        // Seeded as never opened, so the 1 checked below can only come from AtHelp opening the
        // window.
        var game = AtHelp(() => TestGame.Seed(StoreKeys.HelpOpened, 0));
        var hub = game.Hub;
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.HelpOpened));
        var icon = hub.HelpIcon!.Transform;
        game.Host.Advance(0.5f);
        Assert.Equal(1f, icon.LocalScale.X, 3);
        Rebuild(game);
        game.Host.Advance(0.3f);
        // The icon is fetched again after the rebuild, and its resting scale of 1 shows that the
        // stored mark keeps the pulse off in a new build too.
        Assert.Equal(1f, game.Hub.HelpIcon!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_tutorial_button_replays_the_stage_tutorial()
    {
        var game = AtHelp();
        game.TapObject(Body + "TutorialBtn");
        game.WaitForScreen("Game");
        Assert.Equal(GameScript.GameMode_Tutorial, GameScript.GetGameMode());
    }

    [Fact]
    public void The_opening_button_plays_the_opening_again_and_it_ends_back_at_the_hub()
    {
        var game = AtHelp();
        game.TapObject(Body + "OpeningBtn");
        // The button only stores a request. The Logo screen uses it up and sets the state back to
        // 1 as it starts to play.
        Assert.Equal(MainScene.OpeningReplay, SecurityPrefs.GetInt(StoreKeys.OpeningState));
        game.WaitForScreen("Logo");
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.OpeningState)); // playing: a restart would not replay it
        game.Host.Advance(1);
        game.TapObject("LogoUI/OpeningChrome/SkipBtn");
        game.WaitForScreen("Main");
        Assert.Empty(game.Host.Automation.OpenWindows!());
    }

    [Fact]
    public void An_opening_asked_for_while_the_hub_is_already_leaving_is_not_kept_for_the_next_start()
    {
        var game = AtHelp();
        // The start comes first, so the hub is already leaving when the opening is asked for. The
        // state must stay at the seeded 1, or the request would wait for the next boot.
        game.Hub.StartGame(GameScript.GameMode_LevelOne);
        game.Hub.OnClickOpeningButton();
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.OpeningState));
        game.WaitForScreen("Game");
    }

    [Fact]
    public void While_another_window_is_open_the_help_button_opens_nothing()
    {
        var game = ScenarioSettingsWindowTests.AtSettings();
        // Called directly rather than tapped, so the refusal has to come from the hub itself and
        // not from the open window covering the button.
        game.Hub.OnClickHelpWindow();
        game.Host.Advance(0.4f);
        Assert.Equal(["SettingWindow"], game.Host.Automation.OpenWindows!());
    }
}
