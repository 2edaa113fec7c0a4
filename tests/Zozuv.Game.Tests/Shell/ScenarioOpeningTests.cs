/*
 * Plays the picture story on the logo screen in a headless game and checks how taps, the skip
 * button and the back key move through it or out of it. AtOpening boots the game and hands back
 * the logo scene at its start step; TapOn then waits before each tap, because the scene ignores
 * taps that follow too closely. Tests read the phase, picture looks, stored opening state and
 * recorded audio calls. Time passes as a test advances the host, so the waits are part of each
 * scenario.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Tests.Shell;

public class ScenarioOpeningTests
{
    // Screen pixels (origin top-left, y down): an empty spot of the story and the skip button.
    const float TapX = 300, TapY = 400, SkipX = 568 + 450, SkipY = 320 - 268;

    /// <summary>
    /// The opening state is left unseeded, so the boot lands in the story. The tutorial flag
    /// decides where the story leads: 0 to the stage, 1 to the hub.
    /// </summary>
    static (TestGame Game, LogoScene Logo) AtOpening(int tutorialDone = 0)
    {
        var game = TestGame.Boot(_ => TestGame.Seed(StoreKeys.TutorialState, tutorialDone));
        game.WaitForScreen("Logo");
        return (game, game.Host.Require("LogoScene").GetComponent<LogoScene>()!);
    }

    /// <summary>
    /// The 0.6 s wait clears the half second within which a second tap is refused. A test about
    /// closer taps has to call Host.Tap itself.
    /// </summary>
    static void TapOn(TestGame game) { game.Host.Advance(0.6f); game.Host.Tap(TapX, TapY); }

    static float Alpha(GameObject p) => p.GetComponent<Widget>()!.Alpha;

    [Fact]
    public void Tapping_through_the_story_plays_each_step_once_and_ends_at_the_stage_tutorial()
    {
        var (game, logo) = AtOpening();
        var audio = game.Host.NullAudio;
        Assert.Equal(0, logo.OpeningPhase);
        // The state is already stored as 1 at the start step, before any tap.
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.OpeningState, 0));
        Assert.True(logo.OpeningList[0].ActiveSelf);
        Assert.All(logo.OpeningList.Skip(1), p => Assert.False(p.ActiveSelf));
        Assert.True(logo.SkipBtn!.ActiveSelf);
        Assert.Equal(game.SceneManager.MyGameData!.GetLocaleText(0, 234), logo.SkipText!.Text);
        Assert.NotEmpty(logo.SkipText.Text);

        // Calls made up to the start step are counted here and skipped below, so the expected list
        // begins with the first tap.
        var played = audio.Calls.Count;
        for (var phase = 1; phase <= 17; phase++)
        {
            TapOn(game);
            Assert.Equal(phase, logo.OpeningPhase);
            Assert.True(logo.OpeningList[phase].ActiveSelf, $"picture {phase} shows after tap {phase}");
        }
        // Gives the last picture's fade time to finish before its alpha is read.
        game.Host.Advance(0.5f);
        Assert.Equal(1f, Alpha(logo.OpeningList[17]));
        // Nine full pictures slid away; 13 and 14 shared the screen until the tap after 14.
        Assert.Equal(0f, Alpha(logo.OpeningList[9]));
        Assert.Equal(-LogoScene.SlideOutDistance, logo.OpeningList[9].Transform.LocalPosition.X);

        // A recorded call reads like "effect sfx_36.wav 0.5 1.5", so the second word is the file
        // name. The space after "effect" keeps "effect-load" calls out of the list.
        var effects = audio.Calls.Skip(played).Where(c => c.StartsWith("effect ")).Select(c => c.Split(' ')[1]).ToList();
        string[] expected = [.. new[] { 31, 32, 31, 26, 3, 31, 26, 28, 26, 28, 17, 36, 11, 11, 28, 6, 24 }.Select(n => $"sfx_{n:00}.wav")];
        Assert.Equal(expected, effects);
        Assert.Contains(audio.Calls, c => c == "effect sfx_36.wav 0.5 1.5");

        TapOn(game); // the last step: the story fades out and the tutorial's stage follows
        Assert.Equal(18, logo.OpeningPhase);
        game.WaitForScreen("Game");
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.OpeningState, 0));
    }

    [Fact]
    public void Two_taps_closer_than_half_a_second_advance_one_step_and_the_arrow_comes_back()
    {
        var (game, logo) = AtOpening();
        var arrow = logo.Arrow!;
        game.Host.Advance(0.6f);
        Assert.True(arrow.ActiveSelf); // shown 0.5 s after the start step
        game.Host.Tap(TapX, TapY);
        Assert.Equal(1, logo.OpeningPhase);
        // Only 0.3 s after the accepted tap, so the next tap must leave the phase at 1.
        game.Host.Advance(0.3f);
        game.Host.Tap(TapX, TapY);
        Assert.Equal(1, logo.OpeningPhase);
        var fade = arrow.GetComponent<TweenAlpha>()!;
        Assert.Equal(-1, fade.Direction); // hidden again by the second tap
        // The next tap comes 0.85 s after the accepted one and 0.55 s after the refused one, so it
        // counts by either measure.
        game.Host.Advance(0.55f);
        Assert.True(arrow.ActiveSelf);
        Assert.Equal(1, fade.Direction);
        game.Host.Tap(TapX, TapY);
        Assert.Equal(2, logo.OpeningPhase);
    }

    /// <summary>
    /// The destination follows the tutorial flag and not the number of taps: each row with 0 ends
    /// at the stage and each row with 1 at the hub.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Game")]
    [InlineData(6, 0, "Game")]
    [InlineData(12, 1, "Main")]
    [InlineData(17, 1, "Main")]
    public void Skipping_at_any_step_marks_the_opening_shown_and_leaves_for_the_tutorial_or_the_hub(int taps, int tutorialDone, string screen)
    {
        var (game, logo) = AtOpening(tutorialDone);
        for (var i = 0; i < taps; i++) TapOn(game);
        // The start step has already stored 1, so the value is cleared to prove that the skip
        // writes it again.
        SecurityPrefs.SetInt(StoreKeys.OpeningState, 0);
        // Without this wait an unchanged phase could come from the tap being too early rather than
        // from the button catching it.
        game.Host.Advance(0.6f);
        game.Host.Tap(SkipX, SkipY);
        Assert.Equal(taps, logo.OpeningPhase); // a tap on the button never advances the story
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.OpeningState, 0));
        game.WaitForScreen(screen);
    }

    /// <summary>
    /// With 0 taps the skip button starts the way out; with 17 the eighteenth tap does, and the
    /// skip press comes second in both cases.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    public void A_skip_press_while_the_opening_is_already_leaving_keeps_the_fade_going(int taps)
    {
        var (game, logo) = AtOpening();
        for (var i = 0; i < taps; i++) TapOn(game);
        game.Host.Advance(0.6f);
        if (taps == 17) TapOn(game); // the last step: the story asks for the stage itself
        else game.Host.Tap(SkipX, SkipY);
        var black = game.SceneManager.SceneChangeBlack!;
        // Stops part way through the fade. A second request that began the fade afresh would drop
        // the alpha below this value.
        game.Host.Advance(0.15f);
        var dimmed = black.Alpha;
        Assert.True(dimmed > 0);
        game.Host.Tap(SkipX, SkipY);
        Assert.True(black.Alpha >= dimmed, "the screen never brightens again on the way out");
        game.WaitForScreen("Game");
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.OpeningState, 0));
    }

    [Fact]
    public void A_replay_restores_every_picture_before_its_start_step()
    {
        var (game, logo) = AtOpening(tutorialDone: 1);
        // The looks are recorded before any tap, as the reference for the replay. Picture 0 is
        // already on show, so it is left out of the comparison and its alpha is checked a second
        // after the restart.
        var looks = logo.OpeningList.Select(p => (p.Transform.LocalPosition, p.Transform.LocalScale, Alpha(p))).ToList();
        for (var i = 0; i < 14; i++) TapOn(game); // fades, pops, shrinks and slides have moved most pictures
        // Proves that the taps really changed some pictures; otherwise the comparison after the
        // replay would pass without anything being restored.
        Assert.NotEqual(looks[12].LocalPosition, logo.OpeningList[12].Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, logo.OpeningList[4].Transform.LocalScale);

        game.Host.Frames(3); // mid-slide and mid-shake
        game.SceneManager.ShowLogoScene();
        game.WaitForScreen("Logo");
        Assert.Equal(0, logo.OpeningPhase);
        Assert.Equal(looks.Skip(1), logo.OpeningList.Skip(1).Select(p => (p.Transform.LocalPosition, p.Transform.LocalScale, Alpha(p))));
        Assert.All(logo.OpeningList.Skip(1), p => Assert.False(p.ActiveSelf));
        // A replay that interrupts the shake must also put the panel back, not just the pictures
        // on it.
        Assert.Equal(Vector3.Zero, logo.OpeningPanel!.Transform.LocalPosition);
        game.Host.Advance(1f);
        Assert.Equal(1f, Alpha(logo.OpeningList[0]));
        Assert.Equal(0, logo.OpeningPhase); // nothing from the first showing stepped on
    }

    [Fact]
    public void The_back_key_shows_the_quit_prompt_for_two_seconds_and_a_second_press_within_three_quits()
    {
        var (game, logo) = AtOpening();
        var window = logo.AlramWindow!;
        game.Host.PressBack();
        Assert.True(window.ActiveSelf);
        Assert.Equal(game.SceneManager.MyGameData!.GetLocaleText(0, 235), logo.AlramWindowText!.Text);
        Assert.Equal(0, logo.OpeningPhase); // the press is all that frame does
        game.Host.Advance(0.5f);
        Assert.Equal(Vector3.Zero, window.Transform.LocalPosition);

        // This message comes 0.5 s after the first press. At 2.3 s the window is still open, which
        // the first two-second timer would not allow; at 2.8 s the new timer has run out.
        logo.OnClickShowAlram("again"); // a new message restarts the close timer
        game.Host.Advance(1.8f);
        Assert.True(window.ActiveSelf);
        game.Host.Advance(0.5f);
        Assert.False(window.ActiveSelf);

        // Brings the total since the first press to 0.5 + 1.8 + 0.5 + 0.5 = 3.3 s, just past the
        // three-second limit. The press after that comes 1 s later and so quits.
        game.Host.Advance(0.5f);
        game.Host.PressBack();
        Assert.False(game.Host.QuitRequested); // more than 3 s after the first press: a new first press
        game.Host.Advance(1f);
        game.Host.PressBack();
        Assert.True(game.Host.QuitRequested);
    }

    [Fact]
    public void The_get_dog_screen_sets_up_the_hidden_opening_without_advancing_it()
    {
        var game = TestGame.Boot(_ => TestGame.Seed(StoreKeys.OpeningState, 1));
        game.WaitForScreen("Main");
        var logo = game.Host.Require("LogoScene").GetComponent<LogoScene>()!;
        game.SceneManager.ShowBasketScene();
        game.WaitForScreen("Basket");
        Assert.Equal(("bgm_0.wav", 0.4f), (game.Host.NullAudio.CurrentMusic, game.Host.NullAudio.MusicVolume));
        // These taps are spaced widely enough to count, so a phase still at 0 means the hidden
        // opening does not listen.
        for (var i = 0; i < 3; i++) TapOn(game);
        Assert.Equal(0, logo.OpeningPhase);
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.OpeningState, 0));
    }

    [Fact]
    public void Every_picture_has_its_art_drawn_at_the_size_it_is_shown()
    {
        var (_, logo) = AtOpening();
        Assert.Equal(LogoScene.PictureCount, logo.OpeningList.Count);
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "art", "opening");
        foreach (var picture in logo.OpeningList)
        {
            var sprite = picture.GetComponent<Sprite>()!;
            var head = File.ReadAllText(Path.Combine(folder, sprite.SpriteName + ".svg"));
            // The match is on exact text: a sprite 300 wide and 200 high needs viewBox="0 0 300
            // 200" in its file. Changing a picture's size therefore means changing its art too,
            // and a missing file fails the test as well.
            Assert.Contains($"viewBox=\"0 0 {sprite.Width} {sprite.Height}\"", head);
        }
    }
}
