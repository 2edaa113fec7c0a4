/*
 * Checks the my-info window against values seeded into the store before the hub starts, because
 * the hub works out its new-star markers by the time a test first sees it. Hub seeds and starts
 * the game, Open taps the button and waits for the window, and the tests then read the slots of
 * the achievement, album and collection tabs. Looking at a tab also writes to the store: opening
 * the window clears a row's marker, and drawing the album turns a motion from 1 (new) to 2 (seen).
 * Several tests therefore check the stored value together with the picture, and the order of
 * seeding, opening and reading matters.
 */
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Stage;
using static Zozuv.Game.Tests.Hub.ScenarioHubBuildTests;

namespace Zozuv.Game.Tests.Hub;

/// <summary>The my-info window on the hub: achievement rows drawn from the stored counters and stars, the
/// bounce of new stars, the motion album with its new marks, the story replays and the closing.</summary>
public class ScenarioMyInfoWindowTests
{
    const string Button = "MainUI/HubScreen/ButtonWindow/MyInfoBtn", Body = "MainUI/MyInfoWindow/Body/";
    const string Stories = Body + "Collection/ScrollView/Content/Story";

    static TestGame Hub(Action? seed = null) => AtHub(seed);

    /// <summary>
    /// The assert makes a failed tap stop here and not later in some unrelated check of a slot.
    /// </summary>
    static void Open(TestGame game)
    {
        game.TapObject(Button);
        game.Host.Advance(0.5f);
        Assert.True(game.Hub.IsMyInfoWindowOpen);
    }

    static AchievementSlot Row(TestGame game, int i) => game.Hub.AchievementList[i].GetComponent<AchievementSlot>()!;

    /// <summary>The eight star places from the left: '-' hidden, 'o' empty, '*' earned.</summary>
    static string Stars(AchievementSlot slot) => string.Concat(slot.StarIcon.Select(s =>
        !s.GameObject.ActiveSelf ? '-' : s.SpriteName == MainScene.SpriteStarEarned ? '*' : 'o'));

    // Bones eaten: six stars at 10, 50, 200, 500, 1000 and 3000. Zozuv's power level (row 10) starts at 1, its first goal is 5.
    [Theory]
    [InlineData(0, 0, 0, "ach_misc", "?", 1f, "--oooooo")]
    [InlineData(0, 120, 2, "ach00", "120 / 200", 0.6f, "--oooo**")]
    [InlineData(0, 4000, 6, "ach00", "4,000 / 3,000", 4000f / 3000, "--******")]
    [InlineData(10, -1, 0, "ach10", "1 / 5", 0.2f, "oooooooo")]
    public void A_row_shows_its_stored_count_against_the_next_goal_and_its_stars(int row, int count, int stars, string icon, string value,
        float bar, string starRow)
    {
        // The same index picks the table entry and the slot, so the seeded keys belong to the row
        // that is read.
        var a = Achievement.Table[row];
        var game = Hub(() =>
        {
            // A count of -1 leaves the counter unstored, which lets row 10 show its starting
            // value, 1 / 5.
            if (count >= 0) TestGame.Seed(a.Counter, count);
            TestGame.Seed(a.StarKey, stars);
        });
        Open(game);
        var slot = Row(game, row);
        // Stars fill from the right, and a six-star row hides the first two of its eight places.
        // With 120 eaten and two stars, the goals 10 and 50 are behind, so the row reads 120 / 200
        // and "--oooo**".
        Assert.Equal((icon, value, starRow), (slot.Icon!.SpriteName, slot.ValueText!.Text, Stars(slot)));
        // The bar is count divided by goal and is not capped: 120 / 200 gives 0.6, while 4000
        // against the last goal of 3000 gives about 1.3333.
        Assert.Equal(bar, slot.BarSize, 4);
        Assert.Equal(game.Hub.GetLocaleText(MainScene.AchievementTitle(row)), slot.TitleText!.Text);
        Assert.NotEqual("", slot.TitleText.Text);
    }

    /// <summary>
    /// A star without a TweenPosition yields null, which fails the pattern and counts as not
    /// bouncing.
    /// </summary>
    static bool Bouncing(Sprite star) => star.GameObject.GetComponent<TweenPosition>() is { Enabled: true, IsPlaying: true };

    [Fact]
    public void Stars_earned_since_the_last_look_bounce_once_and_the_trophy_button_stops_glowing()
    {
        // One star before the run; 250 bones bring the second and third.
        var game = Hub(() => { TestGame.Seed(StoreKeys.EatenFood100, 250); TestGame.Seed(StoreKeys.EatenFood100Stars, 1); });
        var hub = game.Hub;
        // 250 passes the goals 10, 50 and 200, which makes three stars. One was stored before, so
        // the marker holds 3 - 1 = 2 before the window is ever opened.
        Assert.Equal(2, SecurityPrefs.GetInt(Achievement.MarkerKey(0)));
        Assert.True(hub.MyInfoWindowBtnNewIcon!.ActiveSelf);

        Open(game);
        var stars = Row(game, 0).StarIcon;
        Assert.Equal("--ooo***", Stars(Row(game, 0)));
        // Place 7 holds the old star and stays still; places 5 and 6 hold the two new ones.
        Assert.Equal([false, false, false, false, false, true, true, false], stars.Select(Bouncing));
        Assert.Equal(0, SecurityPrefs.GetInt(Achievement.MarkerKey(0)));
        Assert.False(hub.MyInfoWindowBtnNewIcon.ActiveSelf);

        game.TapObject(Body + "CloseBtn");
        game.Host.Advance(0.5f);
        // The second opening finds the marker at 0, so the same three stars are drawn without a
        // bounce.
        Open(game);
        Assert.All(stars, s => Assert.False(Bouncing(s)));
        // A bounce cut short by the closing could leave a star off its place, so the earned ones
        // must rest at height 0.
        Assert.All(stars.Skip(5), s => Assert.Equal(0, s.Transform.LocalPosition.Y));
    }

    [Theory]
    [InlineData(0, true, "10")]
    [InlineData(1, false, "10")]
    public void The_album_shows_the_played_dogs_motions_marks_new_ones_seen_and_dog_1_has_no_entry_18(int dog, bool entry18, string star9)
    {
        var game = Hub(() =>
        {
            TestGame.Seed(StoreKeys.PlayedDog, dog);
            // Motion 0 is stored as new and motion 5 as seen; the others stay unstored and stand
            // for motions not yet owned.
            TestGame.Seed(MainScene.MotionKey(dog, 0), 1);
            TestGame.Seed(MainScene.MotionKey(dog, 5), 2);
        });
        var hub = game.Hub;
        Open(game);
        Assert.True(hub.MyInfoWindowAlbumButtonNewIcon!.ActiveSelf);
        game.TapObject(Body + "TabAlbum");
        game.Host.Frames(2);
        // Drawing the album puts out both new marks, the one on the tab and the one on the hub's
        // button.
        Assert.False(hub.MyInfoWindowAlbumButtonNewIcon.ActiveSelf);
        Assert.False(hub.MyInfoWindowBtnNewIcon!.ActiveSelf);
        var slots = hub.AlbumList.Select(e => e.GetComponent<AlbumSlot>()!).ToList();
        // Folds one slot into a line of text, so a failed assert shows its frame, icon, new mark
        // and star together.
        string Look(int n) => $"{slots[n].Frame!.SpriteName} icon:{slots[n].Icon!.GameObject.ActiveSelf} new:{slots[n].NewIcon!.ActiveSelf} star:{slots[n].Star!.ActiveSelf}";
        Assert.Equal("ach_empty icon:True new:True star:False", Look(0));
        Assert.Equal((dog == 0 ? "motion" : "motionlack") + "00", slots[0].Icon!.SpriteName);
        Assert.Equal("ach_empty icon:True new:False star:False", Look(5));
        Assert.Equal("ach_misc icon:False new:False star:False", Look(1));
        // Entry 9 is not owned either, yet unlike entry 1 it keeps the "ach_empty" frame and shows
        // a star with a number. That number is 10 for both dogs, while entries 13 and 19 differ by
        // dog (50 or 70, 100 or 120).
        Assert.Equal("ach_empty icon:False new:False star:True", Look(9));
        Assert.Equal(star9, slots[9].StarText!.Text);
        Assert.Equal(dog == 0 ? "100" : "120", slots[19].StarText!.Text);
        Assert.Equal(dog == 0 ? "50" : "70", slots[13].StarText!.Text);
        Assert.Equal(entry18, hub.AlbumList[18].ActiveSelf);
        // The stored 1 has become 2, and this is what keeps the new mark away when the tab is
        // drawn again.
        Assert.Equal(2, SecurityPrefs.GetInt(MainScene.MotionKey(dog, 0)));
        Assert.Equal(hub.GetLocaleText(MainScene.MotionTitle(dog, 19)), slots[19].TitleText!.Text);
        Assert.NotEqual("", slots[19].DescText!.Text);

        // Seen: the next look shows it without the new mark.
        game.TapObject(Body + "TabAchievement");
        game.TapObject(Body + "TabAlbum");
        game.Host.Frames(2);
        Assert.False(slots[0].NewIcon!.ActiveSelf);
    }

    [Fact]
    public void Motion_texts_of_both_dogs_exist_in_every_language_and_dog_1_reads_its_own_numbers()
    {
        // Dog 1's text numbers follow no single step. Entry 17 has 272 and entry 19 has 274, so no
        // pair is left between them for the missing entry 18, and entry 5 lies apart at 150.
        Assert.Equal([246, 248, 256, 272, 274], new[] { 0, 1, 9, 17, 19 }.Select(n => MainScene.MotionTitle(1, n)));
        Assert.Equal(150, MainScene.MotionTitle(1, 5));
        var data = GameDataLoader.LoadShared(new Engine.Content.ContentTables(Engine.Content.ContentTables.DefaultRoot));
        for (var lang = 0; lang < GameDataLoader.LanguageCount; lang++)
            for (var dog = 0; dog < 2; dog++)
                for (var n = 0; n < GameData.MOTION_MAX; n++)
                {
                    if (dog == 1 && n == MainScene.MotionWithoutLack) continue;
                    var t = MainScene.MotionTitle(dog, n);
                    var texts = data.Locales[lang].LocaleText;
                    // A motion takes two neighbouring texts, t and t + 1. The length is tested
                    // first, so a table that is too short fails with this message and not with an
                    // index error.
                    Assert.True(t + 1 < texts.Count && texts[t] != "" && texts[t + 1] != "", $"language {lang} dog {dog} motion {n}");
                }
    }

    [Fact]
    public void An_unlocked_episode_replays_from_the_collection_and_returns_to_the_hub_while_a_locked_one_does_nothing()
    {
        // Rodi's best stage counts too: 101 unlocks the episode after level 100 only.
        var game = Hub(() => TestGame.Seed(StoreKeys.LackBestStage, 101));
        var hub = game.Hub;
        Open(game);
        game.TapObject(Body + "TabCollection");
        game.Host.Frames(2);
        Assert.Equal(hub.GetLocaleText(MainScene.TextStoryAfterLevel) + " 100", hub.CollectionStoryTextList[1].Text);
        // Entry 0 is skipped here. Of the seven after it, the first alone is unlocked by a best
        // stage of 101.
        Assert.Equal([true, false, false, false, false, false, false], hub.CollectionStoryTextList.Skip(1).Select(l => l.GameObject.ActiveSelf));
        Assert.Equal("2 / 11", TwoDogs(game));

        game.TapObject(Stories + "2");
        game.Host.Frames(5);
        Assert.Equal("Main", game.SceneManager.ActiveScreen);
        // The screen could still be named "Main" while a fade to another one has begun, so both
        // are checked.
        Assert.False(game.SceneManager.IsFading);

        var tickets = SecurityPrefs.GetInt(StoreKeys.Tickets);
        game.TapObject(Stories + "1");
        game.WaitForScreen("Game");
        // The replay runs as stage 100 with the StoryFromHub flag set. The flag must be back at 0
        // once the hub returns, and the ticket count must not change.
        Assert.Equal((100, 1), (GameScript.GetGameMode(), SecurityPrefs.GetInt(StoreKeys.StoryFromHub)));
        Assert.Equal(tickets, SecurityPrefs.GetInt(StoreKeys.Tickets));
        game.Host.RunUntil(() => game.SceneManager.ActiveScreen == "Main" && !game.SceneManager.IsFading, 60 * 40, "the episode ends at the hub");
        Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.StoryFromHub));
    }

    static string TwoDogs(TestGame game)
    {
        // The count reads the owned marks only, never more than the eleven places.
        for (var id = 0; id < GameData.MiniDogMax; id++) SecurityPrefs.SetInt(StoreKeys.MiniDogOwned(id), id < 2 ? 1 : 0);
        // This id is one past the range of the loop above. If it were counted, the text would read
        // "3 / 11".
        SecurityPrefs.SetInt(StoreKeys.MiniDogOwned(GameData.MiniDogMax), 1);
        // The label is drawn from the store by this call, so it has to follow the writes.
        game.Hub.UpdateCollection();
        return game.Hub.CollectionMiniDogNumberText!.Text;
    }

    [Fact]
    public void The_back_key_closes_the_window_and_a_tab_pressed_while_it_slides_away_draws_nothing()
    {
        var game = Hub(() => TestGame.Seed(MainScene.MotionKey(0, 0), 1));
        Open(game);
        Assert.Contains("MyInfoWindow", game.Host.Automation.OpenWindows!());
        Assert.True(game.Hub.YellowStarPanel!.ActiveSelf);

        // No time passes between this press and the tab call, so the window is still open but
        // closing.
        game.Host.PressBack();
        game.Hub.OnClickMyInfoTabAlbum(); // still sliding away: the album is not drawn, its motion stays new
        Assert.Equal(1, SecurityPrefs.GetInt(MainScene.MotionKey(0, 0)));
        game.Host.Advance(0.5f);
        Assert.False(game.Hub.IsMyInfoWindowOpen);
        Assert.False(game.Hub.YellowStarPanel.ActiveSelf);
        Assert.True(game.Hub.StarText!.GameObject.ActiveInHierarchy); // the hub's own star counter stays
        Assert.DoesNotContain("MyInfoWindow", game.Host.Automation.OpenWindows!());
    }
}
