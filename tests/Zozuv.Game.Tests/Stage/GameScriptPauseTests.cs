/*
 * Checks how a run pauses, resumes and is left, and what happens to toasts meanwhile. A pause sets
 * bPaused and holds the time scale at 0. Pressing resume clears bPaused at once, but the time
 * scale stays 0 until a countdown of three seconds of real time is over, so bPaused alone does not
 * tell whether the game moves. The tests step the host by frames or seconds, which also pass while
 * the time scale is 0.
 */
using Zozuv.Game.Data;
using System.Numerics;
using Zozuv.Engine.Input;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Stage;

public class GameScriptPauseTests
{
    static StageFixture Playing()
    {
        var f = new StageFixture(level: 12);
        f.UntilPlay();
        return f;
    }

    /// <summary>A back-key press on its own frame, well past the previous one's 0.3 s stamp.</summary>
    static void Back(StageFixture f)
    {
        // The press gets a frame of its own before the release, so the next call is a new press.
        // The 0.4 s counts even while the game is paused, which lets one call pause and the next
        // resume.
        f.Host.Input.Enqueue(new InputEvent(InputKind.BackDown));
        f.Host.Frames();
        f.Host.Input.Enqueue(new InputEvent(InputKind.BackUp));
        f.Host.Advance(0.4f);
    }

    [Fact]
    public void Nothing_moves_during_the_countdown_which_shows_3_2_1_a_second_each()
    {
        var f = Playing();
        var food = f.Throw(100);
        // A few frames put the food in flight, so a position that stays the same later means it
        // was stopped.
        f.Host.Frames(5);
        f.Game.OnClickPause();
        f.Host.Advance(1);
        f.Game.OnClickPauseToResume();
        // These values are taken after resume is pressed, so the comparison covers the countdown
        // itself and not just the pause before it.
        var at = food.MyTrans.Position;
        var clock = f.GI.LevelElapsedTime;
        var ghostTime = f.LiveGhosts.First().SpawnedTime;
        Assert.Equal("--", f.Game.PauseResumeCountTextCache!.Text);

        var shown = new List<string>();
        // 178 frames stop two short of 3 s, while the last number is still up and the game still
        // stands.
        for (var i = 0; i < 178; i++) // 2.97 s of real time
        {
            f.Host.Frames();
            shown.Add(f.Game.PauseResumeCountTextCache.Text);
        }
        Assert.Equal(0, f.Host.Clock.TimeScale);
        Assert.Equal(at, food.MyTrans.Position);
        Assert.Equal(clock, f.GI.LevelElapsedTime);
        Assert.Equal(ghostTime, f.LiveGhosts.First().SpawnedTime);
        Assert.Equal(new[] { "3", "2", "1" }, shown.Distinct());
        // A second is 60 frames. The range leaves room for frame rounding and for the last number,
        // which is cut short at about 58.
        foreach (var n in new[] { "3", "2", "1" }) Assert.InRange(shown.Count(s => s == n), 58, 61);

        // This passes the 3 s mark, at about 3.07 s in all, and the time scale returns to 1.
        f.Host.Advance(0.1f);
        Assert.Equal(1, f.Host.Clock.TimeScale);
        Assert.False(f.Game.PauseResumeCountText!.ActiveSelf);
        f.Host.Frames(3);
        Assert.NotEqual(at, food.MyTrans.Position);
    }

    [Fact]
    public void A_dead_ghosts_fade_and_a_rising_number_stand_still_while_paused_and_counting_down()
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        // Two ghosts with 1000 health each: a hit of 100000 kills the first, while hits of 1 leave
        // the second alive to show its numbers.
        f.GI.CurrLevelData = new Zozuv.Game.Data.GameData.LevelData { Level = 12, FoodSpeed = 1, FoodInteval = 2, MobHealth = 1000, MobReward = 10, Mob = new[] { 1, 1 } };
        f.Game.SpawnEnemy();
        var (dead, hit) = (f.Game.EnemyCompList[0], f.Game.EnemyCompList[1]);
        dead.Heal(-100000, 200, false);
        f.Host.RunUntil(() => dead.bDieLanded, 120, "the killed ghost lands");
        dead.DestroyEnemy();
        f.Host.Frames(5);
        hit.Heal(-1, 200, false);
        hit.Heal(-1, 200, false); // the first number starts to rise
        var rising = f.Game.DamageTextCompList.First(d => d.bMoveUp);
        f.Host.Frames(2);

        f.Game.OnClickPause();
        // One frame runs under the pause before the values are read, so they are those of the
        // stopped game.
        f.Host.Frames();
        var (alpha, y) = (dead.Alpha, rising.Transform.LocalPosition.Y);
        f.Host.Advance(2);
        f.Game.OnClickPauseToResume();
        // 2.5 s ends inside the countdown, so the fade and the number have had both the pause and
        // the countdown in which to move wrongly.
        f.Host.Advance(2.5f);
        Assert.Equal(0, f.Host.Clock.TimeScale);
        // An alpha strictly between the ends shows that the fade had begun and was not over. At 0
        // or 1 the equality below would prove nothing.
        Assert.InRange(alpha, 0.5f, 0.99f);
        Assert.Equal(alpha, dead.Alpha);
        Assert.True(rising.bMoveUp);
        Assert.Equal(y, rising.Transform.LocalPosition.Y);

        f.Host.RunUntil(() => !dead.GameObject.ActiveSelf, 120, "the ghost fades once play resumes");
    }

    [Fact]
    public void A_resume_pressed_on_its_button_shows_the_dashes_first_and_never_counts_from_four()
    {
        var f = Playing();
        f.Game.OnClickPause();
        f.Host.Advance(0.5f);
        // The tap goes through the input at the button's place on screen, unlike the tests that
        // call the click handler directly.
        var at = Zozuv.Engine.UI.UICamera.UIToScreen(f.Game.PauseResumeBtn!.HitWidget!.UICenter);
        f.Host.Tap(at.X, at.Y);
        Assert.False(f.Game.bPaused);

        // The text is read before another frame runs, so the dashes are caught. The 70 frames then
        // cover all of "3" and the start of "2", and a "4" would appear in the list.
        var shown = new List<string> { f.Game.PauseResumeCountTextCache!.Text };
        for (var i = 0; i < 70; i++) // 1.17 s of real time
        {
            f.Host.Frames();
            shown.Add(f.Game.PauseResumeCountTextCache.Text);
        }
        Assert.Equal(new[] { "--", "3", "2" }, shown.Distinct());
    }

    [Fact]
    public void The_back_key_closes_the_question_else_resumes_else_pauses()
    {
        var f = Playing();
        Back(f);
        Assert.True(f.Game.bPaused);
        Assert.True(f.Game.IsPauseWindowActive());

        f.Game.OnClickPauseToTitle();
        Assert.True(f.Game.IsQuestionWindowActive());
        // The question lies over the pause window, so the first press closes only the question and
        // the game stays stopped.
        Back(f);
        Assert.False(f.Game.IsQuestionWindowActive());
        Assert.True(f.Game.bPaused);
        Assert.Equal(0, f.Host.Clock.TimeScale);

        Back(f);
        Assert.False(f.Game.bPaused);
        Assert.False(f.Game.IsPauseWindowActive());
        Assert.True(f.Game.PauseResumeCountText!.ActiveSelf);

        // Pausing during the countdown pauses again and the countdown starts over on the next resume.
        Back(f);
        Assert.True(f.Game.bPaused);
        Assert.False(f.Game.PauseResumeCountText.ActiveSelf);
    }

    [Fact]
    public void A_pause_during_the_resume_close_keeps_its_window_open_and_pressable()
    {
        var f = Playing();
        f.Game.OnClickPause();
        f.Host.Advance(0.5f);
        f.Game.OnClickPauseToResume();
        // The second pause comes 0.1 s into the close that resume started. The full second after
        // it gives that close time to finish, and if it were still running it would hide the
        // window or leave it deaf to input.
        f.Host.Advance(0.1f);
        f.Game.OnClickPause();
        f.Host.Advance(1);
        Assert.True(f.Game.bPaused);
        Assert.True(f.Game.IsPauseWindowActive());
        Assert.True(f.Game.PauseWindow!.AcceptsInput);
    }

    [Fact]
    public void A_second_press_within_the_stamp_does_nothing()
    {
        var f = Playing();
        f.Host.PressBack();
        // Had this press counted, it would have resumed the game and cleared bPaused.
        f.Host.PressBack();
        Assert.True(f.Game.bPaused);
        Assert.True(f.Game.IsPauseWindowActive());
    }

    [Fact]
    public void Leaving_the_run_stops_its_end_so_no_result_or_gold_follows_while_the_stage_still_runs()
    {
        var f = Playing();
        // Gold to lose: if the end of run still came, these 300 would be paid out and the last
        // check would fail.
        f.GI.Coin = 300;
        f.Game.OnClickPause();
        f.Game.OnClickPauseToTitle();
        f.Game.OnClickPauseToTitleConfirm();
        Assert.Equal(1, f.Host.Clock.TimeScale);
        // Time runs again after leaving, so the wait of the end of run would be over within this
        // span if it had been started.
        f.Host.Advance(GameScript.EndGameWait + 1);
        Assert.False(f.Game.IsResultWindowActive());
        Assert.Equal(0, Zozuv.Game.Data.SecurityPrefs.GetInt(StoreKeys.Gold, 0));
    }

    [Fact]
    public void Pause_is_refused_once_play_has_ended()
    {
        var f = Playing();
        f.Game.Heal(-999, 999);
        f.Game.OnClickPause();
        Assert.False(f.Game.bPaused);
        Assert.False(f.Game.IsPauseWindowActive());
    }

    [Fact]
    public void A_toast_while_paused_is_kept_and_the_balloon_shows_it_when_a_pause_is_refused()
    {
        var f = Playing();
        f.Host.NotifyApplicationPause(true); // the app goes to the background: the run pauses
        Assert.True(f.Game.bPaused && f.Game.IsPauseWindowActive());
        f.Game.OnClickShowAlram("hello", "gem", "");
        Assert.False(f.Game.AlramWindow!.ActiveSelf);
        Assert.Equal("hello", f.Game.PreservedAlramMessage);

        f.Host.NotifyApplicationPause(false); // back again, still paused: kept again, not shown
        Assert.False(f.Game.TalkBalloonWindow!.ActiveSelf);

        // The countdown lasts 3 s, so 3.2 s brings the run back to play. The deadly hit then puts
        // it in a state where a pause is refused.
        f.Game.OnClickPauseToResume();
        f.Host.Advance(3.2f);
        f.Game.Heal(-999, 999);
        f.Host.NotifyApplicationPause(true); // cannot pause after play: the kept message slides in
        Assert.True(f.Game.TalkBalloonWindow.ActiveSelf);
        Assert.Equal("hello", f.Game.TalkBalloonWindowText!.Text);
        f.Host.Advance(2.5f);
        Assert.False(f.Game.TalkBalloonWindow.ActiveSelf);
    }

    [Fact]
    public void A_toast_with_an_icon_but_no_icon_text_shows_the_icon_only_and_hides_after_3_s()
    {
        var f = Playing();
        f.Game.OnClickShowAlram("hi", "gem", "");
        Assert.True(f.Game.AlramWindow!.ActiveSelf);
        Assert.True(f.Game.AlramWindowIcon!.GameObject.ActiveSelf);
        Assert.False(f.Game.AlramWindowIconText!.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0, -90, 0), f.Game.AlramWindowText!.Transform.LocalPosition);
        // 2.9 s and then 3.1 s close in on the 3 s limit from both sides.
        f.Host.Advance(2.9f);
        Assert.True(f.Game.AlramWindow.ActiveSelf);
        f.Host.Advance(0.2f);
        Assert.False(f.Game.AlramWindow.ActiveSelf);
    }

    [Fact]
    public void Two_delayed_toasts_both_show_the_later_message()
    {
        var f = Playing();
        f.Game.OnClickShowAlramDelay("first", "", "", 1f);
        f.Game.OnClickShowAlramDelay("second", "", "", 1.5f);
        // At 1.1 s only the first toast's delay has passed. It shows "second" because the later
        // call has already replaced the message that both share.
        f.Host.Advance(1.1f);
        Assert.Equal("second", f.Game.AlramWindowText!.Text);
    }
}
