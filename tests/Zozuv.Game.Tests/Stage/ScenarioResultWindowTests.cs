using Zozuv.Engine.Hosting;
using Zozuv.Engine.Platform;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Shell;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Stage;

/// <summary>The result window of the real stage: its rows against the bests, the first-play gems, the advert
/// and share offers with their rewards flying into the counters.</summary>
public class ScenarioResultWindowTests
{
    /// <summary>A stage whose dog has grown past the first power level (so the offers show), the network clock
    /// asked today and an advert loaded.</summary>
    static StageFixture Stage(Action? prefs = null, int power = 2, int dog = 0, AdvertOutcome outcome = AdvertOutcome.Player,
        Func<ServiceLog, IAdvertService>? adverts = null)
    {
        var f = new StageFixture(level: 5, adverts: adverts, prefs: () =>
        {
            SecurityPrefs.SetInt(StoreKeys.PlayedDog, dog);
            SecurityPrefs.SetInt(StoreKeys.LuckyPowerLevel, power);
            SecurityPrefs.SetInt(StoreKeys.LastNetworkTimeDate, GPManager.LocalTime());
            SecurityPrefs.SetInt(StoreKeys.LastRewardAdvertDate, GPManager.LocalTime()); // today's count is the seeded one
            prefs?.Invoke();
        });
        if (f.Host.Platform.Adverts is OneShotAdverts standIn) standIn.Outcome = outcome;
        ADManager.Instance.Init();
        f.Host.Frames(3);
        return f;
    }

    static OneShotAdverts Adverts(StageFixture f) => (OneShotAdverts)f.Host.Platform.Adverts;

    /// <summary>Ends play (a ghost reached the dog) and runs to the frame the window opens and is filled.</summary>
    static void EndRun(StageFixture f, Action? beforeEnd = null)
    {
        f.UntilPlay();
        beforeEnd?.Invoke();
        f.Game.Heal(-999, 999);
        f.Host.RunUntil(f.Game.IsResultWindowActive, 60 * 5, "the result window opens");
    }

    /// <summary>Ends the run and waits until every row and button has popped in.</summary>
    static void EndRunAndSettle(StageFixture f, Action? beforeEnd = null)
    {
        EndRun(f, beforeEnd);
        f.Host.Advance(GameScript.RowShownAt(f.Game.ResultList.Count) + 0.05f);
    }

    static void TapWidget(HeadlessHost host, Button button)
    {
        var s = UICamera.UIToScreen(button.HitWidget!.UICenter);
        host.Tap(s.X, s.Y);
    }

    /// <summary>Closes the reward box with its continue button once it has slid in.</summary>
    static void CloseRewardBox(StageFixture f)
    {
        var box = f.Game.MyRewardWindow!;
        Assert.True(box.IsOpen);
        f.Host.Advance(0.5f);
        TapWidget(f.Host, box.Transform.Find("ContinueBtn")!.GameObject.GetComponent<Button>()!);
    }

    static int Get(string key) => SecurityPrefs.GetInt(key, 0);
    static string Toast(StageFixture f) => f.Game.AlramWindow!.ActiveSelf ? f.Game.AlramWindowText!.Text : "";

    [Fact]
    public void Rows_pop_in_one_after_another_and_only_a_run_above_its_best_is_marked_then_the_buttons_come()
    {
        var f = Stage(() =>
        {
            SecurityPrefs.SetInt(StoreKeys.LuckyBestRunGold, 80);  // gold: the run equals it
            SecurityPrefs.SetInt(StoreKeys.LuckyBestRunGhosts, 3);    // ghosts: the run beats it by 1
            SecurityPrefs.SetInt(StoreKeys.LuckyBestRunGoodFoods, 9);   // good food: the run falls short
            SecurityPrefs.SetInt(StoreKeys.BestComboEver, 12); // combo: 40 beats it by 28
        });
        EndRun(f, () =>
        {
            f.GI.Coin = 80.7f;
            f.GI.GhostKill = 4;
            f.GI.FoodGoodEated[0] = 4;
            f.GI.ComboMax = 40;
            f.GI.FoodBadSmashed[2] = 2500;
        });

        // The frame each entry reaches full height, counted from the frame the window was filled.
        var rows = f.Game.ResultList;
        var buttons = new[] { f.Game.ResultSeeADBtn!, f.Game.ResultShareBtn!, f.Game.ResultReturnToMainBtn!, f.Game.ResultReplayBtn! };
        var shownAt = new int?[rows.Count + 1];
        for (var frame = 0; frame < 90; frame++)
        {
            for (var i = 0; i < rows.Count; i++) shownAt[i] ??= rows[i].Transform.LocalScale.Y >= 1 ? frame : null;
            shownAt[rows.Count] ??= buttons.All(b => b.Transform.LocalScale.Y >= 1) ? frame : null;
            f.Host.Frames();
        }
        for (var i = 0; i <= rows.Count; i++)
            Assert.InRange(shownAt[i]!.Value, (int)(GameScript.RowShownAt(i) * 60) - 1, (int)(GameScript.RowShownAt(i) * 60) + 2);
        Assert.True(shownAt.Zip(shownAt.Skip(1)).All(p => p.First < p.Second), "each entry comes after the one before");

        (int Row, string Amount, string? Gain)[] expected =
        {
            (2, "80", null), (3, "40", "(+28)"), (4, "4", "(+1)"), (5, "4", null), (6, "2,500", "(+2,500)"),
        };
        foreach (var (row, amount, gain) in expected)
        {
            var slot = rows[row];
            Assert.Equal(amount, slot.TextAmount!.Text);
            Assert.Equal(gain != null, slot.TextNewRecord!.GameObject.ActiveSelf);
            Assert.Equal(gain != null, slot.NewIcon!.ActiveSelf);
            if (gain != null) Assert.Equal(gain, slot.TextNewRecord.Text);
        }

        // The ways out are pressable once they are in.
        TapWidget(f.Host, f.Game.ResultReturnToMainBtn!);
        Assert.False(f.Game.IsResultWindowActive());
    }

    [Fact]
    public void Numbers_read_the_same_under_a_foreign_culture()
    {
        var f = Stage();
        ForeignCulture.Run(() =>
        {
            EndRunAndSettle(f, () => { f.GI.Coin = 12345; f.GI.ReachedLevel = 1235; });
            Assert.Equal("12,345", f.Game.ResultList[2].TextAmount!.Text);
            Assert.Equal("1234", f.Game.ResultList[0].TextAmount!.Text);
            Assert.Equal("x50", f.Game.ResultList[GameScript.FirstPlayRow].TextAmount!.Text);
            Assert.Equal("[1234 " + f.Game.GetLocaleText(345) + "] " + f.Game.GetLocaleText(236), f.Game.GetShareMessage());
        });
    }

    [Fact]
    public void First_play_gems_fly_into_the_counter_once_a_day_and_their_row_shows_only_then()
    {
        var f = Stage(() => SecurityPrefs.SetInt(StoreKeys.PaidGems, 7));
        EndRun(f);
        var firstPlay = f.Game.ResultList[GameScript.FirstPlayRow];
        Assert.True(firstPlay.GameObject.ActiveSelf);
        Assert.Equal(57, GPManager.GetGem());
        Assert.Equal("7", f.Game.GemTextCache!.Text); // the counter waits for the gems
        f.Host.Advance(GameScript.FirstPlayGemDelay - 0.05f);
        Assert.Equal(0, f.Game.MyUIEffectManager!.EffectList.Count(e => e.ActiveSelf));
        f.Host.Advance(0.1f);
        Assert.Equal(GameScript.FirstPlayGemIcons, f.Game.MyUIEffectManager.EffectList.Count(e => e.ActiveSelf));
        f.Host.Advance(2);
        Assert.Equal("57", f.Game.GemTextCache.Text);

        // Later the same day: no gems, no row, nothing flies, and the stage row takes the row's place.
        var secondRowPlace = firstPlay.Transform.LocalPosition;
        f.Game.InitGame();
        EndRunAndSettle(f);
        Assert.False(firstPlay.GameObject.ActiveSelf);
        Assert.Equal(secondRowPlace, f.Game.ResultList[2].Transform.LocalPosition);
        Assert.Equal("57", f.Game.GemTextCache.Text);
        Assert.Equal(0, f.Game.MyUIEffectManager.EffectList.Count(e => e.ActiveSelf));

        f.Host.ShiftLocalClock(TimeSpan.FromDays(1));
        SecurityPrefs.SetInt(StoreKeys.LastNetworkTimeDate, GPManager.LocalTime());
        f.Game.InitGame();
        EndRunAndSettle(f);
        Assert.True(firstPlay.GameObject.ActiveSelf);
        Assert.Equal(107, GPManager.GetGem());
    }

    [Theory]
    [InlineData(0, GameScript.GemSprite, 15, StoreKeys.FreeGems)]
    [InlineData(4, GameScript.RubySprite, 4, StoreKeys.FreeRubies)]
    [InlineData(9, GameScript.RubySprite, 4, StoreKeys.FreeRubies)]
    [InlineData(23, GameScript.GemSprite, 15, StoreKeys.FreeGems)]
    [InlineData(24, GameScript.RubySprite, 4, StoreKeys.FreeRubies)]
    public void A_watched_advert_pays_gems_or_rubies_on_every_fifth_view_and_its_icons_fly(int seen, string icon, int amount, string key)
    {
        var f = Stage(() => SecurityPrefs.SetInt(StoreKeys.RewardAdvertsToday, seen));
        EndRunAndSettle(f);
        f.Host.Advance(2); // the first-play gems are in
        var before = Get(key);
        Assert.Equal(icon, f.Game.ResultSeeADBtnBonusIcon!.SpriteName);
        Assert.Equal("+ " + amount, f.Game.ResultSeeADBtnBonusText!.Text);

        TapWidget(f.Host, f.Game.ResultSeeADBtn!);
        f.Host.Frames();
        Assert.Equal(seen + 1, Get(StoreKeys.RewardAdvertsToday));
        Assert.Equal(before + amount, Get(key));
        Assert.False(f.Game.ResultSeeADBtn!.GameObject.ActiveSelf); // once per window
        // The reward box shows what was granted; the counter keeps its amount until the icons arrive.
        var slot = f.Game.MyRewardWindow!.RewardItem[0];
        Assert.Equal((amount.ToString(System.Globalization.CultureInfo.InvariantCulture), icon == GameScript.RubySprite ? "ruby" : "gem"),
            (slot.ItemAmount!.Text, slot.ItemSprite!.SpriteName));
        var counter = key == StoreKeys.FreeRubies ? f.Game.RubyText! : f.Game.GemTextCache!;
        CloseRewardBox(f);
        Assert.Equal(before.ToString(System.Globalization.CultureInfo.InvariantCulture), counter.Text);
        f.Host.Advance(2);
        Assert.False(f.Game.MyRewardWindow.IsOpen);
        Assert.Equal((before + amount).ToString(System.Globalization.CultureInfo.InvariantCulture), counter.Text);
    }

    [Fact]
    public void The_26th_advert_of_the_day_is_not_offered_and_a_press_does_nothing()
    {
        var f = Stage(() => SecurityPrefs.SetInt(StoreKeys.RewardAdvertsToday, GameData.ADSPLAY_MAX));
        EndRunAndSettle(f);
        Assert.Equal("No ad now", f.Game.ResultSeeADBtnText!.Text);
        Assert.False(f.Game.ResultSeeADBtnBonus!.ActiveSelf);
        var gems = GPManager.GetGem();
        TapWidget(f.Host, f.Game.ResultSeeADBtn!);
        f.Host.Advance(2);
        Assert.Equal(GameData.ADSPLAY_MAX, Get(StoreKeys.RewardAdvertsToday));
        Assert.Equal(gems, GPManager.GetGem());
        Assert.Equal("", Toast(f));
    }

    [Theory]
    [InlineData(AdvertOutcome.Skip, "Watch the whole advert to get the reward.")]
    [InlineData(AdvertOutcome.Fail, "No advert is ready. Please try again soon.")]
    public void A_skipped_or_failed_advert_pays_nothing_says_so_and_the_next_one_can_be_watched(AdvertOutcome outcome, string text)
    {
        var f = Stage();
        EndRunAndSettle(f);
        var gems = GPManager.GetGem();
        Adverts(f).Outcome = outcome;
        TapWidget(f.Host, f.Game.ResultSeeADBtn!);
        f.Host.Advance(GameScript.AdvertToastDelay - 0.05f);
        Assert.Equal("", Toast(f));
        f.Host.Advance(0.1f);
        Assert.Equal(text, Toast(f));
        Assert.Equal(gems, GPManager.GetGem());
        Assert.Equal(0, Get(StoreKeys.RewardAdvertsToday));

        // A new advert is loaded a second after the outcome, so the button works again.
        Adverts(f).Outcome = AdvertOutcome.Player;
        TapWidget(f.Host, f.Game.ResultSeeADBtn!);
        f.Host.Frames();
        Assert.Equal(gems + 15, GPManager.GetGem());
    }

    [Fact]
    public void With_no_advert_to_load_the_button_says_so_and_a_press_does_nothing()
    {
        var f = Stage(outcome: AdvertOutcome.NoFill);
        EndRunAndSettle(f);
        Assert.Equal("No ad now", f.Game.ResultSeeADBtnText!.Text);
        Assert.False(f.Game.ResultSeeADBtnBonus!.ActiveSelf);
        TapWidget(f.Host, f.Game.ResultSeeADBtn!);
        f.Host.Advance(2);
        Assert.Equal(0, Get(StoreKeys.RewardAdvertsToday));
        Assert.Equal("", Toast(f));
    }

    [Fact]
    public void The_first_share_of_a_day_pays_its_bonus_once_and_the_button_is_back_in_every_run()
    {
        var f = Stage();
        EndRunAndSettle(f);
        f.Host.Advance(2); // the first-play gems are in
        var share = (RecordingShare)f.Host.Platform.Share;
        Assert.Equal("+ 50", f.Game.ResultShareBonusText!.Text);

        TapWidget(f.Host, f.Game.ResultShareBtn!);
        Assert.True(f.Game.ShareWindow!.ActiveSelf);
        share.Answers = false;
        f.Game.OnClickShareCommon();
        f.Host.Frames(2);
        f.Game.OnClickShareCommon(); // a second press while the first share is out does nothing
        f.Host.Frames(2);
        Assert.Equal(1, share.Count);
        share.Answers = true;
        share.AnswerHeld();
        f.Host.Frames(2);
        Assert.False(f.Game.ShareWindow.ActiveSelf);
        f.Host.Advance(GameScript.ShareBonusDelay - 0.05f);
        Assert.Equal(50, GPManager.GetGem());
        f.Host.Advance(0.1f);
        Assert.Equal(100, GPManager.GetGem());
        Assert.False(f.Game.ResultShareBonus!.ActiveSelf);
        Assert.Equal(GameScript.ShareGemIcons, f.Game.MyUIEffectManager!.EffectList.Count(e => e.ActiveSelf));
        Assert.Equal("50", f.Game.GemTextCache!.Text);
        f.Host.Advance(2);
        Assert.Equal("100", f.Game.GemTextCache.Text);

        // Again in this run, and in the next run of the day: the share goes out and pays nothing.
        f.Game.OnClickShareSocial(1);
        f.Host.Advance(2);
        f.Game.InitGame();
        EndRunAndSettle(f);
        Assert.True(f.Game.ResultShareBtn!.GameObject.ActiveSelf);
        Assert.False(f.Game.ResultShareBonus.ActiveSelf);
        f.Game.OnClickShareSocial(2);
        f.Host.Advance(3);
        Assert.Equal(3, share.Count);
        Assert.Equal(100, GPManager.GetGem());
        Assert.Equal(0, f.Game.MyUIEffectManager.EffectList.Count(e => e.ActiveSelf));
    }

    [Fact]
    public void An_early_dog_sees_its_result_without_the_offers()
    {
        var f = Stage(power: 1);
        EndRunAndSettle(f);
        Assert.False(f.Game.ResultSeeADBtn!.GameObject.ActiveSelf);
        Assert.False(f.Game.ResultShareBtn!.GameObject.ActiveSelf);
        Assert.True(f.Game.ResultReturnToMainBtn!.GameObject.ActiveSelf);

        // Once the dog has grown, the next run offers both again.
        SecurityPrefs.SetInt(StoreKeys.LuckyPowerLevel, 2);
        f.Game.InitGame();
        EndRunAndSettle(f);
        Assert.True(f.Game.ResultSeeADBtn.GameObject.ActiveSelf);
        Assert.True(f.Game.ResultShareBtn.GameObject.ActiveSelf);

        // The other dog is never held back.
        var other = Stage(power: 1, dog: 1);
        EndRunAndSettle(other);
        Assert.True(other.Game.ResultSeeADBtn!.GameObject.ActiveSelf);
        Assert.Equal(GameScript.LackTrophy, other.Game.ResultTroppyIcon!.SpriteName);
    }

    [Theory]
    [InlineData(1, 0, false, true)]
    [InlineData(1, 0, true, true)] // shown again after it was cleared
    [InlineData(2, 0, false, false)]
    [InlineData(1, 1, false, false)]
    public void An_early_big_dog_zero_is_pointed_home_once_the_buttons_are_in(int power, int dog, bool clearedBefore, bool shown)
    {
        var f = Stage(power: power, dog: dog, prefs: () => { if (clearedBefore) ZVTutorialWindow.SetTutoState(GameScript.ResultTutorialId, true); });
        EndRun(f);
        var tuto = f.Game.MyTutoWindow!;
        // Not while Home is still popping in: it would be passed over and the tutorial end unseen.
        Assert.False(tuto.IsRunning);
        f.Host.Advance(GameScript.RowShownAt(f.Game.ResultList.Count) + 0.05f);
        f.Host.Frames(2);
        Assert.Equal(shown ? GameScript.ResultTutorialId : ZVTutorialWindow.NoTutorial, tuto.CurrentTutoID);
        Assert.Equal(shown, tuto.TargetArea!.GameObject.ActiveInHierarchy);
        Assert.Equal(shown, f.Host.DrawnTexts().Contains(f.Game.GetLocaleText(9709)));
        if (!shown) return;

        var home = f.Game.ResultReturnToMainBtn!;
        Assert.Same(home, tuto.TutoButton);
        var (min, max) = home.HitWidget!.UIBounds;
        Assert.Equal((min + max) / 2, new System.Numerics.Vector2(tuto.TargetArea.Transform.Position.X, tuto.TargetArea.Transform.Position.Y));
        Assert.Equal((int)MathF.Round(max.X - min.X), tuto.TargetArea.Width);
        // The hint stands beside Home, level with it, with the hand between them, and hides none of the rows above.
        var overlay = tuto.TargetArea.Transform.Parent!;
        var hint = overlay.Find("Hint")!.GameObject.GetComponent<Sprite>()!.UIBounds;
        var hand = overlay.Find("Hand")!.GameObject.GetComponent<Sprite>()!.UICenter;
        Assert.True(hint.Max.X < hand.X && hand.X < min.X, "hint, hand, Home from left to right");
        Assert.InRange((hint.Min.Y + hint.Max.Y) / 2, min.Y, max.Y);
        Assert.InRange(hint.Min.X, -Zozuv.Engine.Render.DrawList.Width / 2f, 0);
        foreach (var row in f.Game.ResultList.Where(r => r.GameObject.ActiveInHierarchy))
        {
            var (rMin, rMax) = row.GameObject.GetComponentsInChildren<Widget>()
                .Select(w => w.UIBounds).Aggregate((a, b) => (System.Numerics.Vector2.Min(a.Min, b.Min), System.Numerics.Vector2.Max(a.Max, b.Max)));
            var overlaps = hint.Min.X < rMax.X && rMin.X < hint.Max.X && hint.Min.Y < rMax.Y && rMin.Y < hint.Max.Y;
            Assert.False(overlaps, $"the hint covers {row.GameObject.Name}");
        }
        // The shade takes a press on Again: the way on is Home itself.
        TapWidget(f.Host, f.Game.ResultReplayBtn!);
        f.Host.Frames(2);
        Assert.True(f.Game.IsResultWindowActive());
        Assert.True(tuto.IsRunning);
    }

    [Fact]
    public void Home_from_the_pointed_result_clears_it_once_and_the_hub_goes_on_to_the_dogs_power()
    {
        var (game, stage) = IntoRun(GameScript.GameMode_LevelOne, () => TestGame.Seed(StoreKeys.LuckyPowerLevel, 1));
        EndAndSettle(game, stage, 3);
        game.Host.Frames(2);
        Assert.Equal(GameScript.ResultTutorialId, stage.MyTutoWindow!.CurrentTutoID);
        Assert.False(ZVTutorialWindow.GetTutoState(GameScript.ResultTutorialId));
        var gems = GPManager.GetGem();
        // The test host stores the hub's tutorials as done; the hub's power-up one is wanted here.
        ZVTutorialWindow.SetTutoState(ZVTutorialWindow.TutoBigDogPower, false);

        TapWidget(game.Host, stage.ResultReturnToMainBtn!);
        Assert.False(stage.MyTutoWindow.IsRunning);
        Assert.True(ZVTutorialWindow.GetTutoState(GameScript.ResultTutorialId));
        Assert.Equal(gems, GPManager.GetGem()); // it pays nothing
        game.WaitForScreen("Main");
        game.Host.Advance(3);
        Assert.Equal(ZVTutorialWindow.TutoBigDogPower, game.Hub.MyTutorialWindow!.CurrentTutoID);
    }

    /// <summary>An advertising service that keeps its advert showable while it plays and answers when told.</summary>
    sealed class HeldAdverts : IAdvertService
    {
        public readonly List<Action<AdShowResult>> Shows = new();
        public void Initialize(Action done) => done();
        public void LoadRewarded(string unitId, Action<bool> loaded) => loaded(true);
        public bool CanShow => true;
        public void ShowRewarded(Action<AdShowResult> done) => Shows.Add(done);
    }

    [Fact]
    public void The_advert_button_takes_one_press_while_its_answer_is_out()
    {
        var held = new HeldAdverts();
        var f = Stage(adverts: _ => held);
        EndRunAndSettle(f);
        TapWidget(f.Host, f.Game.ResultSeeADBtn!);
        TapWidget(f.Host, f.Game.ResultSeeADBtn!);
        Assert.Single(held.Shows);
        held.Shows[0](AdShowResult.Finished);
        f.Host.Frames(2);
        Assert.Equal(1, Get(StoreKeys.RewardAdvertsToday));
        Assert.False(f.Game.ResultSeeADBtn!.GameObject.ActiveSelf);
    }

    /// <summary>The desktop's advert card, noting the thread each of its answers comes from.</summary>
    sealed class ThreadWatch(IAdvertService card) : IAdvertService
    {
        public readonly List<int> AnswerThreads = new();
        void Note() { lock (AnswerThreads) AnswerThreads.Add(Environment.CurrentManagedThreadId); }
        public void Initialize(Action done) => card.Initialize(() => { Note(); done(); });
        public void LoadRewarded(string unitId, Action<bool> loaded) => card.LoadRewarded(unitId, ok => { Note(); loaded(ok); });
        public bool CanShow => card.CanShow;
        public void ShowRewarded(Action<AdShowResult> done) => card.ShowRewarded(r => { Note(); done(r); });
    }

    [Fact]
    public void The_advert_cards_answers_come_from_another_thread_and_are_acted_on_in_the_frames_after()
    {
        ThreadWatch? watch = null;
        var f = Stage(adverts: log => watch = new ThreadWatch(new AdvertCardService(log)));
        EndRunAndSettle(f);
        f.Host.Advance(2);
        var gems = GPManager.GetGem();
        TapWidget(f.Host, f.Game.ResultSeeADBtn!);
        Assert.NotNull(f.Host.Find("AdvertCard"));
        f.Host.Advance(AdvertCardService.Length + 0.1f);
        f.Host.Tap(568, 460); // the card's close button, once the reward is earned
        Assert.Null(f.Host.Find("AdvertCard"));
        // The advert manager has taken the answer in its frame step; the window acts one frame later.
        Assert.Equal(gems, GPManager.GetGem());
        f.Host.Frames();
        Assert.Equal(gems + 15, GPManager.GetGem());
        Assert.Equal(3, watch!.AnswerThreads.Count); // initialised, loaded, shown
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, watch.AnswerThreads);
    }

    /// <summary>The whole game from the hub into a run of the given mode, with the offers open to the dog.</summary>
    static (TestGame Game, GameScript Stage) IntoRun(int mode, Action? prefs = null)
    {
        var game = TestGame.Boot(_ =>
        {
            TestGame.Seed(StoreKeys.OpeningState, 1);
            TestGame.Seed(StoreKeys.TutorialState, 1);
            TestGame.Seed(StoreKeys.LuckyPowerLevel, 2);
            prefs?.Invoke();
        });
        game.WaitForScreen("Main");
        TestGame.Seed(StoreKeys.LastNetworkTimeDate, GPManager.LocalTime());
        GameScript.SetGameMode(mode);
        game.SceneManager.ShowGameScene();
        game.WaitForScreen("Game");
        var stage = game.Host.Require("GameScene").GetComponent<GameScript>()!;
        game.Host.RunUntil(() => stage.GI.CurrGameState == GameScript.GameState.GameState_Play, 240, "play starts");
        return (game, stage);
    }

    static void EndAndSettle(TestGame game, GameScript stage, int reached)
    {
        stage.GI.ReachedLevel = reached;
        stage.Heal(-999, 999);
        game.Host.RunUntil(stage.IsResultWindowActive, 60 * 5, "the result window opens");
        game.Host.Advance(GameScript.RowShownAt(stage.ResultList.Count) + 0.05f);
    }

    [Theory]
    [InlineData(GameScript.GameMode_LevelOne, 1)]
    [InlineData(GameScript.GameMode_Continue, 7)] // the new best moved the selected stage there
    public void Again_starts_the_same_mode_again_with_no_ticket_spent(int mode, int startLevel)
    {
        var (game, stage) = IntoRun(mode, () => { TestGame.Seed(StoreKeys.LuckySelectedStage, 3); TestGame.Seed(StoreKeys.LuckyBestStage, 3); });
        var tickets = SecurityPrefs.GetInt(StoreKeys.Tickets, 0);
        EndAndSettle(game, stage, 7);
        TapWidget(game.Host, stage.ResultReplayBtn!);
        game.WaitForScreen("Game");
        game.Host.RunUntil(() => stage.GI.CurrGameState == GameScript.GameState.GameState_Play, 240, "the new run plays");
        Assert.Equal(mode, GameScript.GetGameMode());
        Assert.Equal(startLevel, stage.GI.ReachedLevel);
        Assert.Equal(tickets, SecurityPrefs.GetInt(StoreKeys.Tickets, 0));
        Assert.False(stage.IsResultWindowActive());
    }

    [Fact]
    public void Home_and_again_take_one_press_between_them()
    {
        var (game, stage) = IntoRun(GameScript.GameMode_LevelOne);
        EndAndSettle(game, stage, 3);
        // A second press during the fade would otherwise win (the last screen asked for is the one shown).
        stage.OnClickResultToMain();
        stage.OnClickResultToReplay();
        game.WaitForScreen("Main");
        game.Host.Advance(2);
        Assert.Equal("Main", game.SceneManager.ActiveScreen);
    }
}
