/*
 * Checks the dog's two balloons: the mini balloon, which holds either a tapping finger or the food
 * that killed the dog, and the larger window for messages. Most tests hold the timers, throw a
 * food and place it at a chosen distance from the dog, then advance time and look at what is
 * shown. Foods numbered from 200 are the bad ones here and those from 100 the good ones.
 */
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Stage;

public class GameScriptBalloonTests
{
    [Theory]
    [InlineData(30, true)]
    [InlineData(31, false)]
    public void A_bad_food_near_the_dog_gets_the_tapping_finger_up_to_level_30(int level, bool shown)
    {
        var f = new StageFixture(level: level);
        f.HoldTimers();
        var food = f.Throw(200);
        StageFixture.Place(food, f.DogX + 150, 200);
        // The balloon reacts as frames run, not at the moment the food is placed.
        f.Host.Frames(2);
        Assert.Equal(shown, f.Game.MiniTalkBalloon!.ActiveSelf);
        if (!shown) return;
        Assert.True(f.Game.MiniTalkBalloonTouchFinger!.GameObject.ActiveSelf);
        // Finger and food picture share one balloon, so only one of them may be visible.
        Assert.False(f.Game.MiniTalkBalloonBadFoodSA!.GameObject.ActiveSelf);

        // The finger taps: its two pictures swap every quarter second.
        var seen = new List<string?>();
        // The picture is read before time moves on, giving samples at 0, 0.25 and 0.5 seconds.
        for (var i = 0; i < 3; i++) { seen.Add(f.Game.MiniTalkBalloonTouchFinger.SpriteName); f.Host.Advance(0.25f); }
        Assert.Equal(new[] { "stage_finger_0", "stage_finger_1", "stage_finger_0" }, seen);

        // Kicked away: nothing left to point at, and the balloon shrinks out.
        food.RemoveProj();
        f.Host.Advance(0.4f);
        Assert.False(f.Game.MiniTalkBalloon.ActiveSelf);
        // The target has to be cleared too, or the balloon would keep pointing at a food that is
        // gone.
        Assert.Null(f.Game.LastMiniTalkBalloonTouchFingerTarget);
    }

    /// <summary>A finger tapping at a bad food when level 30 ends goes with it: from level 31 on nothing would
    /// take it down again.</summary>
    [Fact]
    public void A_finger_still_tapping_as_level_31_begins_shrinks_away()
    {
        var f = new StageFixture(level: 30);
        f.HoldTimers();
        var food = f.Throw(200);
        StageFixture.Place(food, f.DogX + 150, 200);
        f.Host.Frames(2);
        Assert.True(f.Game.MiniTalkBalloon!.ActiveSelf);

        f.Game.SetLevel(31);
        f.HoldTimers();
        // Puts the food back within reach after the level change, so that the new level is the
        // only reason for the finger to leave.
        StageFixture.Place(food, f.DogX + 150, 200);
        f.Host.Advance(0.4f);
        Assert.Equal(31, f.GI.ReachedLevel);
        Assert.False(f.Game.MiniTalkBalloon.ActiveSelf);
        Assert.Null(f.Game.LastMiniTalkBalloonTouchFingerTarget);
    }

    /// <summary>The finger moving on to a new target keeps tapping once a quarter second, not twice.</summary>
    [Fact]
    public void A_new_target_while_the_finger_taps_keeps_one_tapping_rhythm()
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        var first = f.Throw(200);
        StageFixture.Place(first, f.DogX + 150, 200);
        // The second food arrives partway through a quarter second, so a second tapping timer
        // would run out of step with the first and add swaps of its own.
        f.Host.Advance(0.1f);
        var second = f.Throw(200);
        StageFixture.Place(second, f.DogX + 120, 200);
        // With the first target gone the finger must move to the second one without the balloon
        // closing in between.
        first.RemoveProj();
        f.Host.Frames(1);
        Assert.Same(second.GameObject, f.Game.LastMiniTalkBalloonTouchFingerTarget);

        var finger = f.Game.MiniTalkBalloonTouchFinger!;
        var (swaps, last) = (0, finger.SpriteName);
        // At one swap per quarter second, 0.9 seconds has room for three. Two timers running
        // together would give about twice as many.
        for (var t = 0f; t < 0.9f; t += 1 / 60f)
        {
            f.Host.Frames(1);
            // Counts a change of picture and remembers the new one, so a picture that stays for
            // many frames counts once.
            if (finger.SpriteName != last) (swaps, last) = (swaps + 1, finger.SpriteName);
        }
        Assert.Equal(3, swaps);
    }

    [Fact]
    public void A_food_far_from_the_dog_or_a_good_one_gets_no_finger()
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        StageFixture.Place(f.Throw(200), f.DogX + 260, 200);
        StageFixture.Place(f.Throw(100), f.DogX + 100, 200);
        // One call covers both foods: the bad one is 260 away, too far, and the good one is near
        // but must not be pointed at.
        Assert.Null(f.Game.CanSmashBadAnyting());
    }

    [Fact]
    public void The_bad_food_that_was_eaten_pops_up_in_the_mini_balloon_a_second_later()
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        // One unit past the dog's position counts as having reached it, so the food is eaten
        // without having to fly there.
        StageFixture.Place(f.Throw(203), f.DogX - 1, 200);
        f.Host.RunUntil(() => f.GI.HP == 0, 60 * 3, "the bad food is eaten");
        f.Host.RunUntil(() => f.Game.MiniTalkBalloonBadFoodSA!.GameObject.ActiveSelf, 60 * 3, "the balloon shows the food");
        Assert.True(f.Game.MiniTalkBalloon!.ActiveSelf);
        Assert.False(f.Game.MiniTalkBalloonTouchFinger!.GameObject.ActiveSelf);
        // The animation name shows which food is pictured: 203 gives Proj_B_03.
        Assert.Equal("Proj_B_03", f.Game.MiniTalkBalloonBadFoodSA!.AnimationState!.Current!.Animation.Name);
        f.Host.Advance(1);
        // After a second the balloon has almost grown to full size, so it is not stuck at the
        // small scale it opens from.
        Assert.True(f.Game.MiniTalkBalloon.Transform.LocalScale.X > 0.9f);
    }

    [Fact]
    public void The_second_dogs_message_slides_in_by_the_dog_and_closes_a_second_later()
    {
        var f = new StageFixture(level: 12);
        // Reaching level 91 is what brings up the message.
        f.Game.SetLevel(91);
        Assert.True(f.Game.TalkBalloonWindow!.ActiveSelf);
        Assert.Equal(f.Game.GetLocaleText(GameScript.TextSecondDog), f.Game.TalkBalloonWindowText!.Text);
        Assert.False(f.Game.TalkBalloonWindowBackboard!.ActiveSelf);
        Assert.Equal(1, f.CountSfx(GameScript.SfxTalkBalloon));
        // Covers the second the message stays up and the time it needs to close.
        f.Host.Advance(1.5f);
        Assert.False(f.Game.TalkBalloonWindow.ActiveSelf);
    }
}
