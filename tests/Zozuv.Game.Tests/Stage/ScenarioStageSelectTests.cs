/*
 * Drives the stage-select screen by taps on a headless game and checks the window's state, the
 * stored values and the drawn texts. A test seeds the stored values, lets AtStageSelect walk from
 * the hub to the screen, then reads the window through Window. Values changed once the screen is
 * up count only after InitStageSelectWindow runs again, so those tests call it themselves. A zone
 * covers 100 stages and has ten start buttons, ten stages apart: zone 1 offers 101, 111 and so on
 * to 191.
 */
using Zozuv.Engine.Render;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Stage;
using static Zozuv.Game.Tests.Hub.ScenarioHubBuildTests;

namespace Zozuv.Game.Tests.Stage;

/// <summary>The stage-select screen, reached from the hub's Play button: what the best stage opens, the
/// zones and their backgrounds, the dogs, the start for one ticket and the ways home.</summary>
public class ScenarioStageSelectTests
{
    const string Board = "StageSelectUI/StageSelectScreen/Board/";

    /// <summary>
    /// Returns only when the screen is shown and its fade has ended, so a test can tap at once. The
    /// seed goes to AtHub because the values must be stored before the hub reads them.
    /// </summary>
    static TestGame AtStageSelect(Action? seed = null)
    {
        var game = AtHub(seed);
        game.TapObject(TestGame.PlayButton);
        game.WaitForScreen("StageSelect");
        return game;
    }

    static StageSelectWindow Window(TestGame game) => game.Host.Require("StageSelectScene").GetComponent<StageSelectWindow>()!;

    /// <summary>The played dogs' best stages, seeded before the hub's once-only cut of stages above 995.</summary>
    static void Best(int dog0, int dog1 = 1)
    {
        TestGame.Seed(StoreKeys.LuckyBestStage, dog0);
        TestGame.Seed(StoreKeys.LackBestStage, dog1);
        // Marks that cut as already done, so a best stage such as 9999 reaches the screen
        // unchanged.
        TestGame.Seed(StoreKeys.Stage1200To991, 1);
    }

    /// <summary>
    /// Counts the start stages open in the zone on show, not over all zones.
    /// </summary>
    static int OpenButtons(StageSelectWindow w) => w.StageBtn.Count(b => b.IsEnabled);

    /// <summary>
    /// A start stage is open once the best stage reaches it, and the screen opens on the highest
    /// open one. Best 150 lies in zone 1, where 101, 111, 121, 131 and 141 are open: five buttons,
    /// with 141 selected. Best 100 still belongs to zone 0 and opens all ten, up to 91; 101 is the
    /// first stage of zone 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 1, false)]
    [InlineData(100, 0, 91, 10, false)]
    [InlineData(101, 1, 101, 1, false)]
    [InlineData(150, 1, 141, 5, false)]
    [InlineData(9999, 99, 9991, 10, false)]
    public void The_best_stage_opens_its_start_stages_and_zones(int best, int zone, int selected, int open, bool nextOpen)
    {
        // The stored selection of 9999 is above every start stage, so each row also shows it being
        // lowered to the highest open one.
        var game = AtStageSelect(() => { Best(best); TestGame.Seed(StoreKeys.LuckySelectedStage, 9999); });
        var w = Window(game);
        Assert.Equal((zone, selected, open), (w.CurrentZone, w.SelectedStage, OpenButtons(w)));
        Assert.Equal(nextOpen, w.StageBtn_Next!.IsEnabled);
        Assert.Equal("Stage " + selected, w.StartGameBtnBalloonText!.Text);
        // Each of the ten buttons is either enabled or shows its lock, so the two counts must add
        // up to ten.
        Assert.Equal(10 - open, w.StageBtnLockIcon.Count(l => l.GameObject.ActiveSelf));

        game.TapObject(Board + "NextBtn"); // never past the highest open zone, nor past zone 99
        Assert.Equal(zone, w.CurrentZone);
    }

    [Fact]
    public void The_arrows_walk_the_open_zones_with_their_backgrounds_and_a_locked_stage_takes_no_press()
    {
        // Best 250 opens zones 0 to 2, and in zone 2 the five stages 201 to 241. No selection is
        // seeded, so the screen starts at zone 0.
        var game = AtStageSelect(() => Best(250));
        var w = Window(game);
        Assert.Equal((0, "stage_bg_0"), (w.CurrentZone, w.BG!.SpriteName));
        Assert.False(w.StageBtn_Prev!.IsEnabled, "no zone before the first: its arrow shows as unavailable");
        game.TapObject(Board + "NextBtn");
        Assert.Equal((1, "stage_bg_3"), (w.CurrentZone, w.BG.SpriteName));
        Assert.True(w.StageBtn_Prev.IsEnabled);
        game.TapObject(Board + "NextBtn");
        Assert.Equal((2, "stage_bg_4", false), (w.CurrentZone, w.BG.SpriteName, w.StageBtn_Next!.IsEnabled));
        game.TapObject(Board + "Stage6"); // 251: locked
        // The press on the locked stage must leave the stored selection alone; the default of 1
        // covers a key that was never written.
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.LuckySelectedStage, 1));
        game.TapObject(Board + "Stage5"); // 241
        Assert.Equal((241, 241), (w.SelectedStage, SecurityPrefs.GetInt(StoreKeys.LuckySelectedStage)));
        // Two presses lead from zone 2 back to zone 0; the third must change nothing.
        game.TapObject(Board + "PrevBtn");
        game.TapObject(Board + "PrevBtn");
        game.TapObject(Board + "PrevBtn");
        Assert.Equal((0, false), (w.CurrentZone, w.StageBtn_Prev.IsEnabled));
    }

    /// <summary>
    /// Calls the mapping directly, without a screen. It is no plain remainder by 8: zone 1 gives 3,
    /// and zone 18 gives 1, not 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 3)]
    [InlineData(4, 6)]
    [InlineData(5, 1)]
    [InlineData(9, 7)]
    [InlineData(10, 0)]
    [InlineData(17, 7)]
    [InlineData(18, 1)]
    [InlineData(99, 4)]
    public void Each_zone_has_its_background(int zone, int background) =>
        Assert.Equal(background, StageSelectWindow.BackgroundIndex(zone));

    [Fact]
    public void The_dog_change_shows_only_once_the_second_dog_is_owned_and_redraws_with_that_dogs_own_stages()
    {
        var game = AtStageSelect(() => Best(80, 30)); // below the stage that gives the second dog
        var change = "StageSelectUI/StageSelectScreen/ChangeDogBtn";
        Assert.False(game.Host.Require(change).ActiveSelf);
        Assert.Contains("dog_zozuv", Window(game).SkeletonBigDog!.SkeletonDataAsset?.Name ?? "");

        // Ownership is stored while the screen is up, so the window must be set up again before
        // the change button can be tapped.
        SecurityPrefs.SetInt(StoreKeys.RodiOwned, MainScene.OwnedMark);
        SecurityPrefs.SetInt(StoreKeys.LackSelectedStage, 21);
        Window(game).InitStageSelectWindow();
        game.TapObject(change);
        var w = Window(game);
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.PlayedDog));
        // The second dog's best stage of 30 opens 1, 11 and 21, hence three buttons. The first
        // dog's 80 would open eight, so a mix-up of the two would show here.
        Assert.Equal((0, 21, 3), (w.CurrentZone, w.SelectedStage, OpenButtons(w)));
        Assert.Contains("dog_rodi", w.SkeletonBigDog!.SkeletonDataAsset?.Name ?? "");
    }

    [Fact]
    public void The_fused_little_dog_stands_by_in_its_worn_look()
    {
        var game = AtStageSelect();
        Assert.False(Window(game).SkeletonMiniDogObj!.ActiveSelf);
        // The asset name is built from both values: dog 4 as two digits, then look 20 after "av".
        SecurityPrefs.SetInt(StoreKeys.LuckyFusedMiniDog, 4);
        SecurityPrefs.SetInt(StoreKeys.MiniDogLook(4), 20);
        Window(game).InitStageSelectWindow();
        Assert.True(Window(game).SkeletonMiniDogObj!.ActiveSelf);
        Assert.Equal("minidog_04_av20", Window(game).SkeletonMiniDog!.SkeletonDataAsset?.Name);
    }

    [Fact]
    public void Start_stores_the_clamped_selection_then_spends_one_ticket_for_one_run_however_fast_it_is_pressed()
    {
        // Best 150 allows 141 at most, so the stored 500 must be replaced by 141 when the run
        // starts.
        var game = AtStageSelect(() => { Best(150); TestGame.Seed(StoreKeys.LuckySelectedStage, 500); });
        game.TapObject(TestGame.StageSelectStartButton);
        // The second press comes 0.05 s after the first, before the wait for the stage. Of the
        // five tickets four must remain, so only one press may pay.
        game.Host.Advance(0.05f);
        game.TapObject(TestGame.StageSelectStartButton);
        game.WaitForScreen("Game");
        Assert.Equal((4, 141), (SecurityPrefs.GetInt(StoreKeys.Tickets), SecurityPrefs.GetInt(StoreKeys.LuckySelectedStage)));
        Assert.Equal(GameScript.GameMode_Continue, SecurityPrefs.GetInt(StoreKeys.GameMode));
    }

    [Fact]
    public void With_no_ticket_the_start_is_refused_on_this_screen()
    {
        var game = AtStageSelect(Hub.ScenarioHubStartTests.NoTickets);
        game.TapObject(TestGame.StageSelectStartButton);
        game.Host.Advance(1);
        var w = Window(game);
        Assert.Equal("StageSelect", game.SceneManager.ActiveScreen);
        // The refusal is checked both in the window's own text and among the texts really drawn,
        // as a message that is set but hidden would not help the player.
        Assert.Equal(game.Hub.GetLocaleText(StageSelectWindow.TextNoTicket), w.AlramText);
        Assert.Contains(game.Hub.GetLocaleText(StageSelectWindow.TextNoTicket), game.Host.DrawnTexts());
        Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.Tickets));
        Assert.False(w.HasStarted);
    }

    [Fact]
    public void The_ticket_countdown_keeps_running_while_the_screen_shows()
    {
        var game = AtStageSelect(() =>
        {
            // NoTickets must run first, because the next line overwrites its ticket count with 3.
            Hub.ScenarioHubStartTests.NoTickets();
            TestGame.Seed(StoreKeys.Tickets, 3);
        });
        var tickets = game.Hub.MyTicketManager!;
        var first = tickets.StageSelect_TicketRemainSecText!.Text;
        Assert.Equal("3", tickets.StageSelect_TicketAmountText!.Text);
        // Just over two seconds pass, so a countdown in whole seconds must have changed its text.
        game.Host.Advance(2.1f);
        Assert.NotEqual(first, tickets.StageSelect_TicketRemainSecText.Text);
        Assert.Contains(tickets.StageSelect_TicketRemainSecText.Text, game.Host.DrawnTexts());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Home_and_the_back_key_return_to_the_hub_without_a_run(bool backKey)
    {
        var game = AtStageSelect();
        if (backKey) game.Host.PressBack();
        else game.TapObject("StageSelectUI/StageSelectScreen/HomeBtn");
        game.WaitForScreen("Main");
        // Leaving costs nothing: all five tickets are still there.
        Assert.Equal(5, SecurityPrefs.GetInt(StoreKeys.Tickets));
        game.TapObject(TestGame.PlayButton); // the hub takes its buttons again
        game.WaitForScreen("StageSelect");
    }
}
