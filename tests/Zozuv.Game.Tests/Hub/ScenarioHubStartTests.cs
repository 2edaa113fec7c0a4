/*
 * Follows a start from the hub through the screen change to the ticket count and game mode it
 * leaves in the store. The play button leads to the StageSelect screen without touching the
 * tickets; the ticket is spent when the start there is pressed. AtHub supplies a hub with five
 * tickets, while NoTickets seeds the empty case. While a change of screen is under way the hub can
 * still be tapped, and the tests check that such taps have no effect.
 */
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Stage;
using static Zozuv.Game.Tests.Hub.ScenarioHubBuildTests;

namespace Zozuv.Game.Tests.Hub;

/// <summary>Starts from the hub: the ticket they cost, the refusal at none, and one start per screen change.</summary>
public class ScenarioHubStartTests
{
    /// <summary>No tickets, and the refill clock just restarted (the test host's clock starts 2026-01-05 09:00).</summary>
    internal static void NoTickets()
    {
        // Marks the first gift as given; otherwise the first build would add five tickets.
        TestGame.Seed(StoreKeys.FirstTicketsGiven, 1);
        TestGame.Seed(StoreKeys.Tickets, 0);
        // Day and time are stored as digits, 260105 for 2026-01-05 and 90000 for 09:00:00. They
        // equal the host's start, so no time has passed towards a refill.
        TestGame.Seed(StoreKeys.TicketRefillDay, 260105);
        TestGame.Seed(StoreKeys.TicketRefillSecond, 90000);
    }

    [Fact]
    public void Play_spends_one_ticket_and_starts_a_run_from_the_selected_stage()
    {
        var game = AtHub();
        game.StartRunFromHub(withTicket: true);
        Assert.Equal(4, SecurityPrefs.GetInt(StoreKeys.Tickets));
        Assert.Equal(GameScript.GameMode_Continue, SecurityPrefs.GetInt(StoreKeys.GameMode));
    }

    [Fact]
    public void With_no_ticket_the_hubs_continue_start_is_refused_and_the_ticket_window_opens()
    {
        var game = AtHub(NoTickets);
        game.Hub.OnClickGameStartLevelContinue();
        // A start would have left the hub within this second, so still being on Main shows that it
        // was refused.
        game.Host.Advance(1);
        Assert.Equal("Main", game.SceneManager.ActiveScreen);
        Assert.True(game.Hub.IsTicketWindowOpen);
        Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.Tickets));
    }

    [Theory]
    [InlineData(TestGame.PlayButton)]
    [InlineData(TestGame.LevelOneButton)]
    [InlineData("MainUI/HubScreen/ButtonWindow/FieldBtn")]
    public void Once_a_start_is_asked_for_further_starts_and_screen_changes_are_ignored_until_a_screen_shows(string second)
    {
        var game = AtHub();
        game.TapObject(TestGame.PlayButton);
        Assert.True(game.SceneManager.IsFading);
        game.TapObject(second); // the hub is still live under the fade
        game.WaitForScreen("StageSelect");
        // All five are left: the first tap has only reached StageSelect and the second was
        // ignored.
        Assert.Equal(5, SecurityPrefs.GetInt(StoreKeys.Tickets));
        // A level-one start taken from the second tap would have replaced this mode.
        Assert.Equal(GameScript.GameMode_Continue, SecurityPrefs.GetInt(StoreKeys.GameMode));
        Assert.NotEqual(game.Hub.GetLocaleText(MainScene.TextComingSoon), game.Hub.AlramText);
    }

    [Fact]
    public void Back_at_the_hub_starts_are_taken_again()
    {
        var game = AtHub();
        game.StartRunFromHub(withTicket: true);
        // The reload ends the first run's screen change, so the second start is accepted and
        // spends another ticket: 5 - 2 = 3.
        game.Hub.Reload();
        game.StartRunFromHub(withTicket: true);
        Assert.Equal(3, SecurityPrefs.GetInt(StoreKeys.Tickets));
    }

    [Fact]
    public void A_story_replay_from_the_hub_is_marked_as_one_and_plays_its_episode_mode()
    {
        var game = AtHub();
        game.Hub.StartStoryMode(200);
        game.WaitForScreen("Game");
        // The episode number passed in is stored unchanged as the game mode, beside the mark that
        // the story came from the hub.
        Assert.Equal((1, 200), (SecurityPrefs.GetInt(StoreKeys.StoryFromHub), SecurityPrefs.GetInt(StoreKeys.GameMode)));
    }

    [Fact]
    public void Once_a_stage_select_screen_is_built_the_hub_goes_there_and_its_start_spends_the_ticket()
    {
        var game = AtHub();
        var shown = 0;
        // Counts how often the screen is set up; one tap on play must do it exactly once.
        game.SceneManager.InitStageSelect = () => shown++;
        game.TapObject(TestGame.PlayButton);
        game.WaitForScreen("StageSelect");
        Assert.Equal((1, 5), (shown, SecurityPrefs.GetInt(StoreKeys.Tickets)));
        game.Hub.OnClickGameStartLevelContinue(); // the stage-select screen's start button
        game.WaitForScreen("Game");
        Assert.Equal(4, SecurityPrefs.GetInt(StoreKeys.Tickets));
    }
}
