/*
 * Checks the settings window through what its buttons leave behind: stored values, icons, audio
 * state, labels and lines in the service log. AtSettings boots a game with chosen seeds, waits for
 * the hub and opens the window, and the tests then tap controls by their path under Body. Settings
 * that must outlast a run are checked by booting a second game on the first one's store. The
 * layout test differs from the rest: it switches window bodies on directly and measures where
 * their controls lie.
 */
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Platform;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using static Zozuv.Game.Tests.Hub.ScenarioHubBuildTests;

namespace Zozuv.Game.Tests.Hub;

/// <summary>The settings window: its switches, languages, games-service screens, rating and terms.</summary>
public class ScenarioSettingsWindowTests
{
    internal const string SettingsButton = "MainUI/HubScreen/RightButtons/SettingBtn", Body = "MainUI/SettingWindow/Body/";

    /// <summary>
    /// The host hook runs first, then the two fixed states, then the seed, so a seed can override
    /// those states. The hook is the place to set up platform services, since it acts before the
    /// game has started.
    /// </summary>
    internal static TestGame AtSettings(Action? seed = null, Action<HeadlessHost>? host = null)
    {
        var game = TestGame.Boot(h =>
        {
            host?.Invoke(h);
            TestGame.Seed(StoreKeys.OpeningState, 1);
            TestGame.Seed(StoreKeys.TutorialState, 1);
            seed?.Invoke();
        });
        game.WaitForScreen("Main");
        game.TapObject(SettingsButton);
        game.Host.Advance(0.4f);
        // Makes sure that settings is open and is the one open window, so later checks for an
        // empty list are about this window.
        Assert.Equal(["SettingWindow"], game.Host.Automation.OpenWindows!());
        return game;
    }

    static string Icon(Engine.UI.Sprite? s) => s!.SpriteName;

    [Fact]
    public void The_music_switch_pauses_the_track_and_a_second_press_brings_the_hub_track_back_at_0_4()
    {
        var game = AtSettings();
        var hub = game.Hub;
        var audio = game.Host.NullAudio;
        Assert.Equal(("musicon", true), (Icon(hub.SettingWindowBGMIcon), audio.MusicPlaying));

        game.TapObject(Body + "MusicBtn");
        Assert.Equal(("musicoff", 1), (Icon(hub.SettingWindowBGMIcon), SecurityPrefs.GetInt(StoreKeys.MusicMuted)));
        // The track is paused and not merely silent, so the second press has to clear the paused
        // state as well as report it playing.
        Assert.True(audio.MusicPaused);

        game.TapObject(Body + "MusicBtn");
        Assert.Equal(("musicon", 0), (Icon(hub.SettingWindowBGMIcon), SecurityPrefs.GetInt(StoreKeys.MusicMuted)));
        Assert.Equal(("bgm_1.wav", 0.4f, true, false), (audio.CurrentMusic, audio.MusicVolume, audio.MusicPlaying, audio.MusicPaused));
    }

    [Fact]
    public void Music_switched_on_after_a_start_without_music_starts_the_hub_track()
    {
        // Muted before the start, the hub never began its track. The switch therefore has nothing
        // to resume and must start the music with the right file and volume.
        var game = AtSettings(() => TestGame.Seed(StoreKeys.MusicMuted, 1));
        var audio = game.Host.NullAudio;
        Assert.Equal("musicoff", Icon(game.Hub.SettingWindowBGMIcon));
        Assert.False(audio.MusicPlaying);
        game.TapObject(Body + "MusicBtn");
        Assert.Equal(("bgm_1.wav", 0.4f, true), (audio.CurrentMusic, audio.MusicVolume, audio.MusicPlaying));
    }

    [Fact]
    public void The_effects_switch_silences_effects_and_both_switches_keep_their_state_across_a_restart()
    {
        var game = AtSettings();
        var hub = game.Hub;
        game.TapObject(Body + "SoundBtn");
        Assert.Equal(("soundoff", 1), (Icon(hub.SettingWindowSoundIcon), SecurityPrefs.GetInt(StoreKeys.EffectsMuted)));
        // The number of effects so far is kept and compared, because effects may have sounded
        // before the switch was pressed.
        var played = game.Host.NullAudio.EffectsPlayed.Count;
        hub.PlaySfx(MainScene.FlySound, 0, 0, 1, 1);
        Assert.Equal(played, game.Host.NullAudio.EffectsPlayed.Count);
        game.TapObject(Body + "MusicBtn");

        // Booting on the same store stands for a restart. No seed is given, so the muted switches
        // can come from the first run alone.
        var again = TestGame.Boot(store: game.Store);
        again.WaitForScreen("Main");
        Assert.Equal(("musicoff", "soundoff"), (Icon(again.Hub.SettingWindowBGMIcon), Icon(again.Hub.SettingWindowSoundIcon)));
        Assert.False(again.Host.NullAudio.MusicPlaying);
        again.Hub.PlaySfx(MainScene.FlySound, 0, 0, 1, 1);
        // The list is empty for the whole second run, so the start of the game and the hub kept
        // silent too.
        Assert.Empty(again.Host.NullAudio.EffectsPlayed);
    }

    [Theory]
    [InlineData("LanguageFR", 6, "Boutique", "Réglages")]
    [InlineData("LanguageJP", 2, "ショップ", "設定")]
    [InlineData("LanguageKR", 1, "상점", "설정")]
    public void A_language_button_stores_its_code_and_relabels_the_hub_and_the_window_at_once(string button, int code, string shop, string title)
    {
        var game = AtSettings();
        var hub = game.Hub;
        game.TapObject(Body + button);
        Assert.Equal((code, code), (hub.LangCode, SecurityPrefs.GetInt(StoreKeys.Language)));
        Assert.Equal(shop, hub.MainBtn[4]!.Text);
        Assert.Contains(title, game.Host.DrawnTexts());
        // Goes over all the language buttons, so a button that kept the selected colour from the
        // previous language is found as well.
        for (var i = 0; i < MainScene.LanguageCount; i++)
            Assert.Equal(i == code ? hub.SettingWindowLanguageColor_Selected : hub.SettingWindowLanguageColor_Deselected,
                hub.SettingWindowLanguageButtons[i]!.NormalColor);
        // The terms button is offered in Korean only; the rating button then moves over so the pair stays centred.
        var terms = code == MainScene.TermsLanguage;
        Assert.Equal(terms, hub.SettingWindowInAgreeIcon!.ActiveInHierarchy);
        Assert.Equal(terms ? hub.SettingWindowRateBesideTerms : hub.SettingWindowRateAlone, hub.SettingWindowRateButton!.Transform.LocalPosition.X);

        // The second game has never had a language button pressed, so its label shows that the
        // code was read from the store.
        var again = TestGame.Boot(store: game.Store);
        again.WaitForScreen("Main");
        Assert.Equal(shop, again.Hub.MainBtn[4]!.Text);

        // Going back to English checks the other direction: the terms button must hide again and
        // the rating button return to its place alone.
        game.TapObject(Body + "LanguageEN");
        Assert.Equal((false, hub.SettingWindowRateAlone), (hub.SettingWindowInAgreeIcon.ActiveInHierarchy, hub.SettingWindowRateButton.Transform.LocalPosition.X));
    }

    /// <summary>Every control of these windows (in Korean, so the settings show their terms button) sits inside the
    /// frame's inner panel, none poking over the rim or into the title band, and no two of them overlap: the seven
    /// language buttons side by side with a gap, the switches, the games-service buttons, the rating and terms, the
    /// cloud buttons, the share buttons, the help pages' cards and their next button.</summary>
    [Theory]
    [InlineData("MainUI/SettingWindow/Body")]
    [InlineData("MainUI/SettingWindow/AgreeWindow/Body")]
    [InlineData("MainUI/SaveWindow/Body")]
    [InlineData("MainUI/HelpWindow/Body")]
    [InlineData("MainUI/ShareWindow/Body")]
    [InlineData("MainUI/HelpPage1/Content")]
    [InlineData("MainUI/HelpPage2/Content")]
    [InlineData("MainUI/HelpPage3/Content")]
    public void Every_control_keeps_inside_the_inner_panel_and_clear_of_the_others(string body)
    {
        // Code 1 is Korean, as in the LanguageKR case, and it brings up the terms button so that
        // the layout is measured with the row at its fullest.
        var game = AtSettings(() => { TestGame.Seed(StoreKeys.Language, 1); TestGame.Seed(StoreKeys.FirstLanguage, 1); });
        Assert.True(game.Hub.SettingWindowInAgreeIcon!.ActiveInHierarchy);
        var found = game.Host.FindByPath(body)!;
        // Apart from settings, these bodies belong to windows that are closed here. The body and
        // each of its parents are switched on directly, without the windows' own opening steps;
        // children keep the state they have.
        for (var t = found.Transform; t != null; t = t.Parent) t.GameObject.SetActive(true);
        WindowLayout.AssertInsideInnerPanel(found.Transform);
    }

    [Fact]
    public void The_terms_window_opens_inside_settings_and_goes_when_settings_closes()
    {
        var game = AtSettings(() => { TestGame.Seed(StoreKeys.Language, 1); TestGame.Seed(StoreKeys.FirstLanguage, 1); });
        var hub = game.Hub;
        game.TapObject(Body + "TermsBtn");
        game.Host.Advance(0.4f);
        Assert.True(hub.SettingWindowInAgreeWindow!.ActiveInHierarchy);
        Assert.Contains(hub.GetLocaleText(9204), game.Host.DrawnTexts());
        // One press closes settings together with the terms window inside it, so the terms window
        // is not a separate step for the back key.
        game.Host.PressBack();
        game.Host.Advance(0.5f);
        Assert.Empty(game.Host.Automation.OpenWindows!());
        // Settings is opened again because a terms window left active would only show once its
        // parent is back.
        hub.OnClickSettingWindow();
        game.Host.Advance(0.4f);
        Assert.False(hub.SettingWindowInAgreeWindow.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true, "AchievementsBtn", "show-achievements")]
    [InlineData(true, "LeaderboardsBtn", "show-leaderboards")]
    [InlineData(false, "AchievementsBtn", "sign-in")]
    [InlineData(false, "LeaderboardsBtn", "sign-in")]
    public void Games_service_screens_open_when_signed_in_and_otherwise_a_sign_in_starts_with_a_toast(bool signedIn, string button, string call)
    {
        // Set through the host hook, so the result of a sign-in is fixed before the game boots.
        var game = AtSettings(host: h => ((LocalGamesService)h.Platform.Games).SignInSucceeds = signedIn);
        // Lines logged before the press are skipped, which keeps the calls made during the start
        // out of the count.
        var before = game.Host.ServiceLog.Lines.Count;
        game.TapObject(Body + button);
        var calls = game.Host.ServiceLog.Lines.Skip(before).Where(l => l.Contains("\"games\"")).ToList();
        // One press makes one call. When signed out, the sign-in must not be followed by the
        // requested screen as well.
        Assert.Single(calls);
        Assert.Contains($"\"{call}\"", calls[0]);
        // Both sides are compared as booleans, so the toast has to be there when signed out and
        // has to be missing when signed in.
        Assert.Equal(!signedIn, game.Hub.AlramText == game.Hub.GetLocaleText(MainScene.TextSignInFirst) && game.Hub.IsAlramShown);
    }

    [Fact]
    public void The_rating_button_opens_the_store_page_once_and_then_does_nothing()
    {
        var game = AtSettings();
        var hub = game.Hub;
        // Reads the log anew at each call, so the same check can be repeated after the second
        // press.
        string[] Opened() => game.Host.ServiceLog.Lines.Where(l => l.Contains("open-url")).ToArray();
        game.TapObject(Body + "RateBtn");
        Assert.Single(Opened());
        Assert.Contains(MainScene.GetAppLink(hub.LangCode), Opened()[0]);
        Assert.Equal((1, hub.GetLocaleText(MainScene.TextThanksForRating)), (SecurityPrefs.GetInt(StoreKeys.Rated), hub.AlramText));
        // 3.5 s outlasts the 3 s of the thank-you toast, so a toast seen below could only come
        // from the second press.
        game.Host.Advance(3.5f);
        game.TapObject(Body + "RateBtn");
        Assert.Single(Opened());
        Assert.False(hub.IsAlramShown);
    }

    [Fact]
    public void A_press_on_a_closing_settings_window_changes_nothing()
    {
        var game = AtSettings();
        game.Hub.OnClickSettingWindowClose();
        // After two frames the window is still closing and its buttons are still there to be hit.
        // Had the tap counted, the language code would be 6 and not 0.
        game.Host.Frames(2);
        game.TapObject(Body + "LanguageFR");
        Assert.Equal(0, game.Hub.LangCode);
        game.Host.Advance(0.5f);
        Assert.Empty(game.Host.Automation.OpenWindows!());
    }
}
