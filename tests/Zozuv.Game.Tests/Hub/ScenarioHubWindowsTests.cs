/*
 * Runs the hub in a headless host and checks its toast, question window and back key at chosen
 * moments of game time. Each test starts at AtHub, acts by calling the hub or by sending input
 * through the host, then steps the clock with Host.Advance before it asserts. The steps are picked
 * to land just before or just after a limit, so changing a duration in the hub means moving them
 * too. Open windows are read as a list of names with the topmost first.
 */
using Zozuv.Game.Hub;
using static Zozuv.Game.Tests.Hub.ScenarioHubBuildTests;

namespace Zozuv.Game.Tests.Hub;

/// <summary>The toast, the question window and the back key's chain on the hub.</summary>
public class ScenarioHubWindowsTests
{
    static float Alpha(MainScene hub) => hub.AlramWindowText!.FinalAlpha;

    [Fact]
    public void A_toast_shows_fully_for_2_7_s_fades_and_is_gone_at_3_s()
    {
        var game = AtHub();
        var hub = game.Hub;
        hub.OnClickShowAlram("one");
        game.Host.Advance(2.6f);
        Assert.True(hub.IsAlramShown);
        Assert.Equal(1f, Alpha(hub), 3);
        // 2.6 + 0.2 = 2.8 s, inside the fade from 2.7 to 3 s. The range leaves out both ends, so a
        // toast still at full strength or already gone fails.
        game.Host.Advance(0.2f);
        Assert.InRange(Alpha(hub), 0.05f, 0.95f);
        game.Host.Advance(0.25f);
        Assert.False(hub.IsAlramShown);
    }

    [Fact]
    public void A_second_toast_a_second_later_shows_its_own_text_for_its_own_2_7_s()
    {
        var game = AtHub();
        var hub = game.Hub;
        hub.OnClickShowAlram("one");
        game.Host.Advance(1);
        hub.OnClickShowAlram("two");
        // This is 3.6 s after the first toast, past the 3 s at which that one would have ended.
        // The first toast's timing must therefore not hide the second.
        game.Host.Advance(2.6f);
        Assert.Equal(("two", true), (hub.AlramText, hub.IsAlramShown));
        Assert.Equal(1f, Alpha(hub), 3);
        game.Host.Advance(0.5f);
        Assert.False(hub.IsAlramShown);
    }

    [Fact]
    public void Toasts_asked_for_while_paused_wait_and_only_the_last_shows_half_a_second_after_the_resume()
    {
        var game = AtHub();
        var hub = game.Hub;
        hub.OnClickShowAlram("before");
        game.Host.NotifyApplicationPause(true);
        Assert.False(hub.IsAlramShown);
        hub.OnClickShowAlram("first");
        hub.OnClickShowAlram("second");
        game.Host.Advance(1);
        Assert.False(hub.IsAlramShown);
        game.Host.NotifyApplicationPause(false);
        game.Host.Advance(0.4f);
        Assert.False(hub.IsAlramShown);
        game.Host.Advance(0.2f);
        Assert.Equal(("second", true), (hub.AlramText, hub.IsAlramShown));
    }

    [Fact]
    public void Two_quick_delayed_toasts_both_fire_and_show_the_message_stored_last()
    {
        var game = AtHub();
        var hub = game.Hub;
        hub.OnClickShowAlramDelay("a", "", "", 1.5f);
        game.Host.Advance(0.5f);
        hub.OnClickShowAlramDelay("b", "", "", 1.5f);
        // At 1.6 s the first delay (due at 1.5) has run out and the second (due at 0.5 + 1.5 =
        // 2.0) has not. The toast already reads "b" because the later call replaced the stored
        // message.
        game.Host.Advance(1.1f);
        Assert.Equal(("b", true), (hub.AlramText, hub.IsAlramShown));
    }

    [Fact]
    public void The_back_key_closes_the_topmost_window_one_press_at_a_time_then_asks_before_quitting()
    {
        var game = AtHub();
        var hub = game.Hub;
        hub.ShowQuestionTicketWindow();
        hub.ShowQuestionWindow("", "t", "d", "ok", "no", () => { });
        game.Host.Advance(0.5f);
        Assert.Equal(["QuestionWindow", "QuestionTicketWindow"], game.Host.Automation.OpenWindows!());

        game.Host.PressBack();
        game.Host.Advance(0.5f);
        Assert.Equal(["QuestionTicketWindow"], game.Host.Automation.OpenWindows!());
        // The quit hint is a toast, so none may appear while a press still had a window to close.
        Assert.False(hub.IsAlramShown);

        game.Host.PressBack();
        game.Host.Advance(0.5f);
        Assert.Empty(game.Host.Automation.OpenWindows!());
        Assert.False(game.Host.QuitRequested);

        game.Host.PressBack();
        Assert.Equal(hub.GetLocaleText(MainScene.TextQuitHint), hub.AlramText);
        game.Host.Advance(1);
        game.Host.PressBack();
        Assert.True(game.Host.QuitRequested);
    }

    [Fact]
    public void Holding_the_back_key_closes_one_window_every_0_3_s()
    {
        var game = AtHub();
        var hub = game.Hub;
        hub.ShowQuestionTicketWindow();
        hub.ShowQuestionWindow("", "t", "d", "ok", "no", () => { });
        game.Host.Advance(0.5f);
        // A BackDown without its BackUp keeps the key held. The first window closes at once, the
        // next after 0.3 s, so the checks at 0.2 s and after 0.4 s fall on either side.
        game.Host.Input.Enqueue(new Engine.Input.InputEvent(Engine.Input.InputKind.BackDown));
        game.Host.Advance(0.2f);
        Assert.False(hub.QuestionBackboard!.ActiveSelf); // the question window is closing
        Assert.True(hub.IsTicketWindowOpen);
        game.Host.Advance(0.2f);
        game.Host.Input.Enqueue(new Engine.Input.InputEvent(Engine.Input.InputKind.BackUp));
        game.Host.Advance(0.5f);
        Assert.False(hub.IsTicketWindowOpen);
    }

    [Fact]
    public void The_question_window_runs_its_answer_once_and_takes_no_press_while_it_closes()
    {
        var game = AtHub();
        var hub = game.Hub;
        var answers = 0;
        // The answer closes the window itself, so the second OK and the Cancel below reach a
        // window that is already closing.
        hub.ShowQuestionWindow("cloud_save", "t", "d", "ok", "no", () => { answers++; hub.CloseQuestionWindow(); });
        game.Host.Advance(0.5f);
        hub.QuestionWindowOKBtn!.Click();
        hub.QuestionWindowOKBtn.Click();
        hub.QuestionWindowCancelBtn!.Click();
        Assert.Equal(1, answers);
        game.Host.Advance(0.5f);
        Assert.False(hub.IsQuestionWindowOpen);
        Assert.False(hub.IsUIWindowActivated());
    }
}
