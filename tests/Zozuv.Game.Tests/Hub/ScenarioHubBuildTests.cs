/*
 * Checks what the hub does each time it is built: first tickets, quest count, start popups,
 * labels, badges and layout. AtHub and Rebuild also serve the other hub tests, which import them
 * statically. Tests seed the store through AtHub, let the build act on it, then read the store and
 * the hub's widgets, often again after a Rebuild to tell one-time effects from repeated ones. The
 * start popups come one at a time: a gift holds back the stage migration until ShowPopup runs
 * again, PopupRepeat later.
 */
using Zozuv.Game.Data;
using Zozuv.Game.Hub;

namespace Zozuv.Game.Tests.Hub;

/// <summary>The hub's build on every activation and its start popups, through the real game.</summary>
public class ScenarioHubBuildTests
{
    /// <summary>The game at the hub, past the opening and the stage tutorial.</summary>
    internal static TestGame AtHub(Action? seed = null, DateTime? clock = null, bool dev = false)
    {
        // The caller's seed runs last, so it can override the two states that skip the opening and
        // the tutorial.
        var game = TestGame.Boot(_ => { TestGame.Seed(StoreKeys.OpeningState, 1); TestGame.Seed(StoreKeys.TutorialState, 1); seed?.Invoke(); }, localStart: clock, dev: dev);
        game.WaitForScreen("Main");
        return game;
    }

    /// <summary>Builds the hub again, as coming back from another screen does.</summary>
    internal static void Rebuild(TestGame game)
    {
        game.Hub.Reload();
        // Main is already the active screen when Reload is called. Waiting for the fade first
        // keeps the wait for Main from being met by the hub that is about to go.
        game.Host.RunUntil(() => game.SceneManager.IsFading, 5, "the fade starts");
        game.WaitForScreen("Main");
    }

    [Fact]
    public void The_first_build_gives_five_tickets_once_and_later_builds_never_again_even_at_zero()
    {
        var game = AtHub();
        Assert.Equal((5, 1), (SecurityPrefs.GetInt(StoreKeys.Tickets), SecurityPrefs.GetInt(StoreKeys.FirstTicketsGiven)));
        Assert.Equal("5", game.Hub.MyTicketManager!.TicketAmountText!.Text);

        // An empty count looks like a new save, so the stored FirstTicketsGiven mark is what must
        // stop a second gift.
        SecurityPrefs.SetInt(StoreKeys.Tickets, 0);
        ZVTicketManager.SetLastTicketRefillTime(); // no refill due
        Rebuild(game);
        Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.Tickets));
    }

    [Fact]
    public void Quest_10001_counts_each_build_while_open_and_stops_once_done()
    {
        var game = AtHub();
        Assert.Equal(1, ZVQuestManager.GetQuestValue(10001));
        // The first build counted 1, so two more reach the goal of 3 and turn the state to 1; the
        // fourth build must leave the value at 3.
        Rebuild(game);
        Rebuild(game);
        Assert.Equal((3, 1), (ZVQuestManager.GetQuestValue(10001), ZVQuestManager.GetQuestState(10001)));
        Rebuild(game);
        Assert.Equal(3, ZVQuestManager.GetQuestValue(10001));
    }

    [Theory]
    [InlineData(90, false)]
    [InlineData(91, true)]
    public void The_second_dog_is_given_once_dog_0_has_passed_stage_90_and_the_migration_follows_3_s_later(int best, bool gift)
    {
        // The stored best stage is one past the last stage cleared: 90 means stage 90 is still
        // ahead, 91 means it is done.
        var game = AtHub(() => TestGame.Seed(StoreKeys.LuckyBestStage, best));
        var hub = game.Hub;
        Assert.Equal(gift ? MainScene.OwnedMark : 0, SecurityPrefs.GetInt(StoreKeys.RodiOwned));
        Assert.Equal(gift, hub.IsAlramShown && hub.AlramText == hub.GetLocaleText(135));
        if (gift) Assert.Equal("lack_profile", hub.AlramWindowIcon!.SpriteName);
        // The gift takes the first popup turn, so the migration mark is still 0. Without a gift
        // the migration runs in that same first turn.
        Assert.Equal(gift ? 0 : 1, SecurityPrefs.GetInt(StoreKeys.Stage1200To991));
        game.Host.Advance(MainScene.PopupRepeat + 0.1f);
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.Stage1200To991));
    }

    [Fact]
    public void The_stage_migration_cuts_996_and_above_to_991_once_and_keeps_995()
    {
        // The second dog is seeded as owned because a best stage of 996 would otherwise bring its
        // gift first and delay the migration.
        var game = AtHub(() => { TestGame.Seed(StoreKeys.RodiOwned, MainScene.OwnedMark); TestGame.Seed(StoreKeys.LuckyBestStage, 996); TestGame.Seed(StoreKeys.LackBestStage, 995); });
        Assert.Equal((991, 995), (SecurityPrefs.GetInt(StoreKeys.LuckyBestStage), SecurityPrefs.GetInt(StoreKeys.LackBestStage)));
        // Both values are above the limit again, but the migration has already left its mark, so
        // the rebuild must not cut them.
        SecurityPrefs.SetInt(StoreKeys.LuckyBestStage, 999);
        SecurityPrefs.SetInt(StoreKeys.LackBestStage, 1200);
        Rebuild(game);
        Assert.Equal((999, 1200), (SecurityPrefs.GetInt(StoreKeys.LuckyBestStage), SecurityPrefs.GetInt(StoreKeys.LackBestStage)));
    }

    [Fact]
    public void The_popup_repeat_does_nothing_once_the_player_has_left_the_hub()
    {
        var game = AtHub(() => TestGame.Seed(StoreKeys.LuckyBestStage, 91));
        game.StartRunFromHub();
        // Waits past the moment the repeat falls due; the mark staying 0 shows that the pending
        // call did nothing away from the hub.
        game.Host.Advance(MainScene.PopupRepeat + 0.5f);
        Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.Stage1200To991));
    }

    [Theory]
    [InlineData(2023, 1, 15, 23, true)]
    [InlineData(2023, 1, 16, 0, false)]
    [InlineData(2026, 1, 5, 9, false)]
    public void The_event_button_shows_up_to_its_last_day_by_the_local_date(int y, int m, int d, int h, bool shown)
    {
        // Minutes are fixed at 30, so the rows test 23:30 on 15 January, still shown, and 00:30 on
        // the 16th, hidden. The last day counts in full.
        var game = AtHub(clock: new DateTime(y, m, d, h, 30, 0));
        Assert.Equal(shown, game.Hub.EventWindowBtn!.ActiveSelf);
        Assert.Equal(shown, game.Hub.EventBG!.ActiveSelf);
    }

    [Fact]
    public void Every_build_labels_the_hub_in_the_stored_language_and_shows_the_top_bar()
    {
        var game = AtHub(() => { TestGame.Seed(StoreKeys.Language, 2); TestGame.Seed(StoreKeys.FirstLanguage, 2); TestGame.Seed(StoreKeys.Gold, 2500); TestGame.Seed(StoreKeys.FreeGems, 7); TestGame.Seed(StoreKeys.PaidGems, 5); });
        var hub = game.Hub;
        Assert.Equal(2, hub.LangCode);
        Assert.Equal(game.Hub.GetLocaleText(128), hub.MainBtn[4]!.Text);
        // The literal proves that the table really is the Japanese one; the check above would also
        // pass if both sides read the same wrong language.
        Assert.Equal("ショップ", hub.MainBtn[4]!.Text);
        // The top bar shows free and paid gems as one sum, 7 + 5 = 12.
        Assert.Equal(("2500", "12"), (hub.CoinText!.Text, hub.CouponText!.Text));
        Assert.Contains("クエスト", game.Host.DrawnTexts());
    }

    [Fact]
    public void Switching_dogs_stores_the_choice_and_the_second_dog_needs_owning_first()
    {
        var game = AtHub();
        var hub = game.Hub;
        // Not owned yet, so the choice stays at dog 0 and the shop opens instead.
        hub.OnClickDogLack();
        Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.PlayedDog));
        Assert.True(hub.IsShopWindowOpen); // at the second dog's offer
        hub.OnClickShopWindowClose();
        // Lets the shop finish closing before the hub's own buttons are tapped.
        game.Host.Advance(0.5f);
        SecurityPrefs.SetInt(StoreKeys.RodiOwned, MainScene.OwnedMark);
        game.TapObject("MainUI/HubScreen/ButtonWindow/DogPick/Lack");
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.PlayedDog));
        game.TapObject("MainUI/HubScreen/ButtonWindow/DogPick/Lucky");
        Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.PlayedDog));
    }

    [Fact]
    public void Calls_that_request_themselves_again_never_pile_up()
    {
        var game = AtHub(() => TestGame.Seed(StoreKeys.LuckyBestStage, 91));
        var scheduler = game.Host.Scheduler;
        // Taken while the gift's repeat is still pending, so the baseline already holds one popup
        // call. Each further request must replace its earlier one, or the count would grow.
        var pending = scheduler.PendingCallCount;
        game.Hub.MyTicketManager!.DoRefill();
        game.Hub.MyTicketManager.DoRefill();
        // Ownership is cleared so that ShowPopup gives the dog again and asks for its repeat a
        // second time.
        SecurityPrefs.SetInt(StoreKeys.RodiOwned, 0);
        game.Hub.ShowPopup(); // the gift again, and its repeat asked for again
        Assert.Equal(pending, scheduler.PendingCallCount);
    }

    [Theory]
    [InlineData(0, -1, "")]
    [InlineData(0, 100000, "")]
    [InlineData(9, 128, "Shop")]
    [InlineData(-3, 128, "Shop")]
    public void Locale_texts_out_of_range_read_empty_and_a_language_without_a_table_reads_english(int lang, int id, string text)
    {
        var hub = AtHub().Hub;
        hub.LangCode = lang;
        Assert.Equal(text, hub.GetLocaleText(id));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_help_button_pulses_until_the_help_window_has_been_opened_once(int opened, bool pulses)
    {
        var game = AtHub(() => TestGame.Seed(StoreKeys.HelpOpened, opened));
        var icon = game.Hub.HelpIcon!.Transform;
        var sizes = new HashSet<float>();
        // Takes eight samples over 1.2 s, rounded to two decimals so that tiny differences count
        // as one size. More than two distinct sizes means the icon is pulsing; a still icon gives
        // just one.
        for (var i = 0; i < 8; i++) { game.Host.Advance(0.15f); sizes.Add(MathF.Round(icon.LocalScale.X, 2)); }
        Assert.Equal(pulses, sizes.Count > 2);
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(3, 0, true)]
    [InlineData(3, MainScene.OwnedMark, false)]
    public void The_angel_coupon_badge_shows_the_coupons_left_until_the_angel_is_owned(int coupons, int owned, bool shown)
    {
        // The badge needs both conditions: at least one coupon left and the angel not yet owned.
        var game = AtHub(() => { TestGame.Seed(StoreKeys.AngelCoupons, coupons); TestGame.Seed(StoreKeys.AngelOwned, owned); });
        Assert.Equal(shown, game.Hub.AngelCoupon!.ActiveSelf);
        if (shown) Assert.Equal("3", game.Hub.AngelCouponText!.Text);
    }
    /// <summary>Nothing of the hub's own screen (buttons, caption plates, ribbons, counters) is cut by the frame's
    /// edges, in a short and a long language.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Every_hub_button_and_caption_lies_inside_the_frame(int lang)
    {
        var game = AtHub(() => { TestGame.Seed(StoreKeys.Language, lang); TestGame.Seed(StoreKeys.FirstLanguage, lang); });
        game.Host.Advance(1f);
        var screen = game.Host.Require("MainUI/HubScreen").Transform;
        // Collects each widget that is cut, with its path and corners, so a failure names them all
        // instead of stopping at the first.
        var cut = new List<string>();
        void Walk(Engine.Core.Transform t, string path)
        {
            // An inactive object hides its children as well, so the whole branch is skipped.
            if (!t.GameObject.ActiveInHierarchy) return;
            // A disabled or fully transparent widget is not measured, but its children are still
            // visited below.
            if (t.GameObject.GetComponent<Engine.UI.Widget>() is { IsActiveAndEnabled: true } w && w.Color.A > 0)
            {
                var (min, max) = w.UIBounds;
                var a = Engine.UI.UICamera.UIToScreen(min);
                var b = Engine.UI.UICamera.UIToScreen(max);
                // The conversion to screen space may swap which corner is smaller, so both are
                // compared on each axis. Half a pixel is allowed for rounding: a left edge at -0.4
                // passes, one at -0.6 is reported.
                if (MathF.Min(a.X, b.X) < -0.5f || MathF.Max(a.X, b.X) > Engine.Render.DrawList.Width + 0.5f ||
                    MathF.Min(a.Y, b.Y) < -0.5f || MathF.Max(a.Y, b.Y) > Engine.Render.DrawList.Height + 0.5f)
                    cut.Add($"{path} {a} {b}");
            }
            foreach (var c in t.Children) Walk(c, path + "/" + c.Name);
        }
        Walk(screen, "HubScreen");
        Assert.Empty(cut);
    }
}
