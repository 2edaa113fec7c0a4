using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Tests.Shell;

public class ScenarioStartUpTests
{
    [Theory]
    [InlineData(0, "Logo", false)] // never shown: the opening, no sign-in
    [InlineData(2, "Logo", false)] // replay asked
    [InlineData(1, "Main", true)]  // a returning player signs in first
    public void The_opening_state_decides_between_the_opening_and_the_hub(int openingState, string screen, bool signsIn)
    {
        var game = TestGame.Boot(_ => TestGame.Seed(StoreKeys.OpeningState, openingState));
        Assert.Null(game.SceneManager.ActiveScreen);
        game.Host.RunUntil(() => game.SceneManager.ActiveScreen != null, 10, "a screen shows");
        Assert.Equal(screen, game.SceneManager.ActiveScreen);
        // Straight from the black window to the screen under a full black fade: no fade from black to black first.
        Assert.Equal(1f, game.Host.Require("SceneChangeBlack").GetComponent<BlackPanel>()!.Alpha, 0.05f);
        game.WaitForScreen(screen);
        Assert.False(Curtained(game), "the curtain goes once a screen is up with its art");
        Assert.Equal(signsIn, game.Host.ServiceLog.Lines.Any(l => l.Contains("sign-in")));
        Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.StoryFromHub, -1));
    }

    static bool Curtained(TestGame game) => game.Host.DrawList.Items.Any(i =>
        i.Kind == Engine.Render.DrawKind.Rect && i.Color == Engine.Render.Color.Black && i.Layer == Engine.Render.DrawLayers.Overlay
        && i.Size == new System.Numerics.Vector2(Engine.Render.DrawList.Width, Engine.Render.DrawList.Height) && i.Order < 0);

    [Fact]
    public void The_first_frame_repairs_resets_and_saves_before_any_screen_shows()
    {
        var game = TestGame.Boot(h =>
        {
            TestGame.Seed(StoreKeys.OpeningState, 1);
            TestGame.Seed(StoreKeys.LuckyPowerLevel, 0); // power level below its range
            TestGame.Seed(StoreKeys.StarTotal, 999);     // a star total no achievement backs
            TestGame.Seed(StoreKeys.StoryFromHub, 1);
            h.Clock.TimeScale = 0;
            h.Log.DebugEnabled = true;
        });
        var host = game.Host;
        GPManager.LastBackBtnClickTime = 7;
        var savesBefore = game.Store.SaveCount;
        host.Frames(1);

        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.LuckyPowerLevel, 0));
        Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.StarTotal, -1));
        Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.StoryFromHub, -1));
        Assert.Equal(1f, host.Clock.TimeScale);
        Assert.False(host.Log.DebugEnabled);
        Assert.Equal(0f, GPManager.LastBackBtnClickTime);
        Assert.Equal(60, host.Clock.TargetFrameRate);
        Assert.NotEqual(-1, SecurityPrefs.GetInt(StoreKeys.Language, -1)); // the first run's language is fixed
        Assert.Equal(savesBefore + 1, game.Store.SaveCount); // the repairs, the language and the start's own save: one write
        // Adverts start before the games service is asked to sign in.
        var calls = host.ServiceLog.Lines.Select(l => l.Contains("\"initialize\"") ? "ads" : l.Contains("\"sign-in\"") ? "sign-in" : null).OfType<string>().ToList();
        Assert.Equal(["ads", "sign-in"], calls);
    }

    [Fact]
    public void Adverts_start_at_once_again_after_10_s_and_the_watchdog_refills_from_20_s_on_the_game_clock()
    {
        var game = TestGame.Boot(_ => TestGame.Seed(StoreKeys.OpeningState, 1));
        var host = game.Host;
        int Count(string call) => host.ServiceLog.Lines.Count(l => l.Contains("\"adverts\"") && l.Contains($"\"{call}\""));
        host.Frames(3); // initialised, then one advert loaded
        Assert.Equal((1, 1), (Count("initialize"), Count("load")));
        host.Advance(10f);
        Assert.Equal((2, 1), (Count("initialize"), Count("load"))); // a ready advert is kept

        var ads = ADManager.Instance;
        ads.ShowMovieAD(_ => { });
        host.Frames(1);
        ads.CancelInvoke(nameof(ADManager.LoadRewardedAd)); // leave the refill to the watchdog
        host.Clock.TimeScale = 0;
        host.Advance(30f);
        Assert.Equal(1, Count("load")); // paused: the watchdog stands still
        host.Clock.TimeScale = 1;
        host.Advance(10.1f); // game time passes 20 s
        Assert.Equal(2, Count("load"));
        Assert.True(game.SceneManager.IsInvoking(nameof(ZVSceneManager.CheckAD)));
    }

    [Fact]
    public void A_sign_in_that_fails_or_never_answers_still_reaches_the_hub_once()
    {
        var failing = TestGame.Boot(h => { TestGame.Seed(StoreKeys.OpeningState, 1); ((Engine.Platform.LocalGamesService)h.Platform.Games).SignInSucceeds = false; });
        failing.WaitForScreen("Main");

        var silent = TestGame.Boot(h => { TestGame.Seed(StoreKeys.OpeningState, 1); ((Engine.Platform.LocalGamesService)h.Platform.Games).Answers = false; });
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
        var game = TestGame.Boot(_ => TestGame.Seed(StoreKeys.OpeningState, 0));
        var sm = game.SceneManager;
        game.WaitForScreen("Logo");
        sm.SceneTransitionTime = configured;
        sm.ShowMainScene();
        game.Host.Clock.TimeScale = 0; // a paused game still changes screens
        var start = game.Host.Clock.FrameCount;
        game.Host.RunUntil(() => sm.ActiveScreen == "Main", 300, "the hub shows");
        var frames = game.Host.Clock.FrameCount - start;
        Assert.Equal(expected, sm.SceneTransitionTime);
        Assert.InRange(frames, expected * 60 - 2, expected * 60 + 2);
    }

    [Fact]
    public void The_last_of_two_show_requests_wins_and_its_initialiser_runs_once()
    {
        var game = TestGame.Boot(_ => TestGame.Seed(StoreKeys.OpeningState, 0));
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

    sealed class ArtOnItsWay : Engine.Render.IArtLoader
    {
        public readonly List<IReadOnlyCollection<string>> Asked = new(), Later = new();
        public bool FrameReady { get; set; }
        public void Preload(IReadOnlyCollection<string> shown, IReadOnlyCollection<string> later) { Asked.Add(shown); Later.Add(later); }
    }

    [Fact]
    public void The_curtain_waits_for_the_first_screens_art_and_each_screens_art_is_asked_for_before_it_shows()
    {
        var art = new ArtOnItsWay();
        var game = TestGame.Boot(h => { TestGame.Seed("dhvmsld", 0); h.Art = art; });
        game.WaitForScreen("Logo");
        game.Host.Frames(60);
        Assert.True(Curtained(game), "the screen is up but its pictures are not: the window stays black");
        // ... until a window finds them ready as it draws: it leaves that curtain out without waiting a frame.
        Assert.True(game.Host.DrawList.Items.Single(i => i.Kind == Engine.Render.DrawKind.Rect && i.Order < 0 && i.Layer == Engine.Render.DrawLayers.Overlay).UntilArtReady);
        // Every opening picture is named, the hidden ones too, so tapping through finds them made.
        Assert.Contains("opening_00", art.Asked[0].Concat(art.Later[0]));
        Assert.Contains("opening_17", art.Asked[0].Concat(art.Later[0]));
        // Only the first is wanted at once: the others, shown a tap later each, must not keep it waiting.
        Assert.Contains("opening_00", art.Asked[0]);
        Assert.DoesNotContain("opening_01", art.Asked[0]);
        art.FrameReady = true;
        game.Host.Frames(2);
        Assert.False(Curtained(game));

        game.SceneManager.ShowGameScene();
        game.Host.Frames(1);
        Assert.Equal("Logo", game.SceneManager.ActiveScreen);
        Assert.Equal(2, art.Asked.Count);
        // What the stage shows on opening comes first; its hidden result window is named for later, once.
        Assert.NotEmpty(art.Asked[1]);
        Assert.Contains(Zozuv.Game.Stage.GameScript.LuckyTrophy, art.Later[1]);
        Assert.Contains(Zozuv.Game.Stage.GameScript.LackTrophy, art.Later[1]); // the other dog's, shown only after a fill
        Assert.DoesNotContain(Zozuv.Game.Stage.GameScript.LuckyTrophy, art.Asked[1]);
        Assert.DoesNotContain("opening_00", art.Asked[1].Concat(art.Later[1]));
    }

    [Fact]
    public void The_dump_shows_the_fade_the_same_way_in_every_culture()
    {
        var game = TestGame.Boot();
        game.Host.Frames(16); // start-up, then half way to black
        ForeignCulture.Run(() => Assert.Matches("\"alpha 0\\.[0-9]{2}\"", Zozuv.Engine.Hosting.Snapshot.Take(game.Host)));
    }
}
