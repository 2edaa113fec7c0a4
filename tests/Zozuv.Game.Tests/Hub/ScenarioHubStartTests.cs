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
        TestGame.Seed("FirstTicket", 1);
        TestGame.Seed("DTicket", 0);
        TestGame.Seed("DTicketTimeDay", 260105);
        TestGame.Seed("DTicketTimeSec", 90000);
    }

    [Fact]
    public void Play_spends_one_ticket_and_starts_a_run_from_the_selected_stage()
    {
        var game = AtHub();
        game.StartRunFromHub(withTicket: true);
        Assert.Equal(4, SecurityPrefs.GetInt("DTicket"));
        Assert.Equal(GameScript.GameMode_Continue, SecurityPrefs.GetInt("Mod"));
    }

    [Fact]
    public void With_no_ticket_play_is_refused_and_the_ticket_window_opens()
    {
        var game = AtHub(NoTickets);
        game.TapObject(TestGame.PlayButton);
        game.Host.Advance(1);
        Assert.Equal("Main", game.SceneManager.ActiveScreen);
        Assert.True(game.Hub.IsTicketWindowOpen);
        Assert.Equal(0, SecurityPrefs.GetInt("DTicket"));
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
        game.WaitForScreen("Game");
        Assert.Equal(4, SecurityPrefs.GetInt("DTicket"));
        Assert.Equal(GameScript.GameMode_Continue, SecurityPrefs.GetInt("Mod"));
        Assert.NotEqual(game.Hub.GetLocaleText(MainScene.TextComingSoon), game.Hub.AlramText);
    }

    [Fact]
    public void Back_at_the_hub_starts_are_taken_again()
    {
        var game = AtHub();
        game.StartRunFromHub(withTicket: true);
        game.Hub.Reload();
        game.StartRunFromHub(withTicket: true);
        Assert.Equal(3, SecurityPrefs.GetInt("DTicket"));
    }

    [Fact]
    public void A_story_replay_from_the_hub_is_marked_as_one_and_plays_its_episode_mode()
    {
        var game = AtHub();
        game.Hub.StartStoryMode(200);
        game.WaitForScreen("Game");
        Assert.Equal((1, 200), (SecurityPrefs.GetInt("Story"), SecurityPrefs.GetInt("Mod")));
    }
}
