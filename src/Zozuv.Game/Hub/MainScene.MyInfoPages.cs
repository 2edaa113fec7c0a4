/*
 * Redraws the three my-info pages from the values in SecurityPrefs, each Update method overwriting
 * what the last draw left. List position ties the data to the slots: it is the row in
 * Achievement.Table, the motion number or the little dog's number, while story episodes start at
 * 1. Drawing also writes: a star marker goes back to 0 and a motion's flag goes from 1 to 2, so
 * the hop and the new badge belong to one draw. The ShowStory methods depend on UpdateCollection,
 * because they read an episode's lock from its label being active.
 */
using System.Globalization;
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using K = Zozuv.Game.Data.StoreKeys;

namespace Zozuv.Game.Hub;

// The my-info window's pages: achievement rows with their stars, the album of the played dog's motions and
// the collection of little dogs and story episodes.
public sealed partial class MainScene
{
    public const int TextTabAchievements = 9700, TextTabAlbum = 9701, TextTabCollection = 9702;
    public const int TextCollectionDogs = 340, TextCollectionStories = 342, TextStoryAdvice = 343, TextStoryHeading = 344, TextStoryAfterLevel = 345;
    public const string SpriteUnknown = "ach_misc", SpriteFrame = "ach_empty", SpriteStarEarned = "ach_star1", SpriteStarEmpty = "ach_star2";
    /// <summary>
    /// Star icons per row, filled from the right: star number s sits at index StarSlots - s.
    /// </summary>
    public const int StarSlots = 8;
    public const float StarBounceTime = 0.3f;
    /// <summary>The levels after which the seven story episodes play, in the collection's order.</summary>
    public static readonly int[] StoryLevels = [100, 101, 200, 201, 300, 301, 400];
    /// <summary>Big dog 1 has no motion 18: its album hides that entry.</summary>
    public const int MotionWithoutLack = 18;

    public List<GameObject> AchievementList = new();
    public List<GameObject> AlbumList = new();
    public List<Sprite> CollectionMiniDogIconList = new();
    public Label? CollectionMiniDogText, CollectionMiniDogNumberText, CollectionStoryText, CollectionStoryAdviceText;
    /// <summary>
    /// Index 0 is the heading; episodes 1 to 7 follow, so episode idx pairs with StoryLevels[idx -
    /// 1].
    /// </summary>
    public List<Label> CollectionStoryTextList = new();
    public List<GameObject> CollectionStoryIconList = new();

    /// <summary>The counters that start at 1 (power levels and dog 1's best stage); the rest start at 0.</summary>
    static int CounterDefault(string key) => key is K.LuckyPowerLevel or K.LackPowerLevel or K.LackBestStage ? 1 : 0;

    /// <summary>The title text of achievement i.</summary>
    public static int AchievementTitle(int i) => i < 19 ? 23 + i : 237 + (i - 19);

    public void UpdateAchievementInfo()
    {
        for (var i = 0; i < AchievementList.Count && i < Achievement.Table.Count; i++)
        {
            if (AchievementList[i].GetComponent<AchievementSlot>() is not { } slot) continue;
            var a = Achievement.Table[i];
            // The per-counter default matters here: a power level never stored reads as 1, so its
            // row shows progress instead of the "?" of an untouched achievement.
            SettingAchievementSlot(slot, i, SecurityPrefs.GetInt(a.Counter, CounterDefault(a.Counter)), SecurityPrefs.GetInt(a.StarKey, 0),
                a.Max, a.Offset, AchievementTitle(i));
        }
    }

    public void SettingAchievementSlot(AchievementSlot Slot, int AchievementIdx, int Amount, int Star, int StarMax, int StarOffset, int LocaleTitle)
    {
        if (Slot.TitleText != null) Slot.TitleText.Text = GetLocaleText(LocaleTitle);
        // Without game data the list is empty, which sends a started achievement to the "/ ?"
        // branch below.
        var hardWork = MyGameData?.HardWork ?? [];
        if (Amount == 0 && Star == 0)
        {
            SetValue(Slot, SpriteUnknown, "?", 1);
        }
        else if (Star + StarOffset >= 0 && Star + StarOffset < hardWork.Count)
        {
            // Star is the count already earned, so it indexes the next goal. The cap keeps a
            // finished row on its last goal: with StarMax 5, offset 10 and Star 5, index 15
            // becomes 14.
            var goal = hardWork[Math.Min(Star + StarOffset, StarMax + StarOffset - 1)];
            // A goal of 0 fills the bar instead of dividing by zero.
            SetValue(Slot, AchievementSprite(AchievementIdx), Grouped(Amount) + " / " + Grouped(goal), goal > 0 ? (float)Amount / goal : 1);
        }
        else
        {
            SetValue(Slot, AchievementSprite(AchievementIdx), Grouped(Amount) + " / ?", 1);
        }

        // The marker is the number of the first star not yet shown hopping, 0 for none. It must be
        // read before the reset after the loop.
        var marker = SecurityPrefs.GetInt(Achievement.MarkerKey(AchievementIdx), 0);
        for (var k = 0; k < Slot.StarIcon.Count && k < StarSlots; k++)
        {
            var star = Slot.StarIcon[k];
            // With StarMax 5, indexes 3 to 7 show and 0 to 2 are hidden.
            var shown = k >= StarSlots - StarMax;
            star.GameObject.SetActive(shown);
            if (!shown) continue;
            var earned = k >= StarSlots - Star;
            star.SpriteName = earned ? SpriteStarEarned : SpriteStarEmpty;
            // Stars from the marker up to Star hop. With Star 3 and marker 2, indexes 5 to 7 are
            // earned and those up to 6 hop: stars 3 and 2, while star 1 rests.
            Bounce(star, earned && marker > 0 && k <= StarSlots - marker);
        }
        // Clearing the marker makes the next draw put the stars to rest, so a second call straight
        // after the first ends the hop.
        SecurityPrefs.SetInt(Achievement.MarkerKey(AchievementIdx), 0);
    }

    static string AchievementSprite(int i) => "ach" + i.ToString("00", CultureInfo.InvariantCulture);

    static void SetValue(AchievementSlot slot, string icon, string value, float bar)
    {
        if (slot.Icon != null) slot.Icon.SpriteName = icon;
        if (slot.ValueText != null) slot.ValueText.Text = value;
        slot.SetBarSize(bar);
    }

    /// <summary>A star just earned hops and squashes until the window is drawn again; the others rest on the row.
    /// The hop is measured from the resting spot, so a redraw mid-hop does not carry the star away.</summary>
    static void Bounce(Sprite star, bool on)
    {
        var go = star.GameObject;
        // Reuses the tweens of an earlier draw, so redraws don't pile up components on the star.
        var tp = go.GetComponent<TweenPosition>() ?? go.AddComponent<TweenPosition>();
        var ts = go.GetComponent<TweenScale>() ?? go.AddComponent<TweenScale>();
        // Keeps the column's X but takes Y as 0, since the current Y may be anywhere in the hop.
        var rest = new Vector3(star.Transform.LocalPosition.X, 0, 0);
        if (!on)
        {
            tp.Stop(); ts.Stop();
            tp.Enabled = ts.Enabled = false;
            star.Transform.LocalScale = Vector3.One;
            star.Transform.LocalPosition = rest;
            return;
        }
        tp.From = rest + new Vector3(0, 20, 0);
        tp.To = rest + new Vector3(0, -10, 0);
        ts.From = Vector3.One;
        // Both tweens share duration, curve and style and restart together, so the star is widest
        // and flattest at the low end of its hop.
        ts.To = new Vector3(1.2f, 0.8f, 1);
        foreach (var t in new UITweener[] { tp, ts })
        {
            t.Duration = StarBounceTime;
            t.Method = UITweenMethod.EaseIn;
            t.Style = UITweenStyle.PingPong;
            t.Enabled = true;
            t.Replay();
        }
    }

    /// <summary>Star totals that unlock motions 9 to 19, per big dog (0 where the dog has no such motion).</summary>
    static readonly int[][] MotionStars =
    [
        [10, 20, 30, 40, 50, 60, 70, 80, 90, 95, 100],
        [10, 20, 30, 50, 70, 80, 90, 100, 110, 0, 120],
    ];

    /// <summary>The title text of motion n of big dog <paramref name="dog"/>; the description follows it.</summary>
    public static int MotionTitle(int dog, int n) => dog == 0 ? 140 + 2 * n : n switch
    {
        < 5 => 246 + 2 * n,
        < 9 => 140 + 2 * n,
        19 => 274,
        _ => 246 + 2 * (n - 4),
    };

    public static string MotionKey(int dog, int n) => dog == 0 ? K.LuckyMotion(n) : K.LackMotion(n);

    public void UpdateAlbum()
    {
        // Any stored value but 1 counts as big dog 0, which keeps the index inside the two rows of
        // MotionStars.
        var dog = SecurityPrefs.GetInt(K.PlayedDog, 0) == 1 ? 1 : 0;
        for (var n = 0; n < AlbumList.Count && n < GameData.MOTION_MAX; n++)
        {
            var entry = AlbumList[n];
            if (n == MotionWithoutLack)
            {
                // Entry 18 stays where the layout put it: the entry is only switched on or off.
                if (dog == 1) { entry.SetActive(false); continue; }
                // An earlier draw for big dog 1 may have hidden this entry.
                entry.SetActive(true);
            }
            if (entry.GetComponent<AlbumSlot>() is not { Frame: { } frame } slot) continue;
            // 0 is locked, 1 is unlocked but not yet drawn here, and any other value is unlocked
            // and seen.
            var f = SecurityPrefs.GetInt(MotionKey(dog, n), 0);
            if (f != 0)
            {
                frame.SpriteName = SpriteFrame;
                if (slot.Icon != null)
                {
                    slot.Icon.GameObject.SetActive(true);
                    slot.Icon.SpriteName = (dog == 0 ? "motion" : "motionlack") + n.ToString("00", CultureInfo.InvariantCulture);
                }
                slot.Star?.SetActive(false);
                slot.StarText?.GameObject.SetActive(false);
                slot.NewIcon?.SetActive(f == 1);
                // The badge was set from f just above, so it stays lit for this draw and goes out
                // at the next.
                if (f == 1) SecurityPrefs.SetInt(MotionKey(dog, n), 2);
            }
            else
            {
                slot.NewIcon?.SetActive(false);
                slot.Icon?.GameObject.SetActive(false);
                // Locked motions from 9 up show their star price; the earlier ones show just the
                // unknown sprite.
                var byStars = n >= 9;
                frame.SpriteName = byStars ? SpriteFrame : SpriteUnknown;
                slot.Star?.SetActive(byStars);
                slot.StarText?.GameObject.SetActive(byStars);
                // Column 0 is motion 9: motion 12 shows 40 for big dog 0 and 50 for big dog 1.
                if (byStars && slot.StarText != null) slot.StarText.Text = Plain(MotionStars[dog][n - 9]);
            }
            // Description numbers follow their titles, so motion 10 of big dog 0 uses 160 and 161.
            // For big dog 1, motion 19 takes 274, the number the formula would give the skipped
            // 18.
            var t = MotionTitle(dog, n);
            if (slot.TitleText != null) slot.TitleText.Text = GetLocaleText(t);
            if (slot.DescText != null) slot.DescText.Text = GetLocaleText(t + 1);
        }
    }

    public void UpdateCollection()
    {
        var owned = 0;
        for (var p = 0; p < CollectionMiniDogIconList.Count && p < GameData.MiniDogMax; p++)
        {
            var has = MiniDogManager.IsMiniDogExist(p);
            if (has) owned++;
            CollectionMiniDogIconList[p].SpriteName = has ? "MiniDogIcon_" + p.ToString("00", CultureInfo.InvariantCulture) : SpriteUnknown;
        }
        if (CollectionMiniDogNumberText != null) CollectionMiniDogNumberText.Text = Plain(owned) + " / " + Plain(GameData.MiniDogMax);
        if (CollectionMiniDogText != null) CollectionMiniDogText.Text = GetLocaleText(TextCollectionDogs);
        if (CollectionStoryText != null) CollectionStoryText.Text = GetLocaleText(TextCollectionStories);
        if (CollectionStoryAdviceText != null) CollectionStoryAdviceText.Text = GetLocaleText(TextStoryAdvice);
        if (CollectionStoryTextList.Count > 0) CollectionStoryTextList[0].Text = GetLocaleText(TextStoryHeading);
        // Episodes open by the better of the two big dogs' best stages, whichever dog is played.
        var best = Math.Max(SecurityPrefs.GetInt(K.LackBestStage, 1), SecurityPrefs.GetInt(K.LuckyBestStage, 0));
        for (var i = 0; i < StoryLevels.Length; i++) UpdateCollectionStorySlot(i + 1, StoryLevels[i], best);
    }

    public void UpdateCollectionStorySlot(int idx, int Stage, int MaxStage)
    {
        if (idx >= CollectionStoryTextList.Count || idx >= CollectionStoryIconList.Count) return;
        // Strictly less: the episode of level 100 opens at a best stage of 101, and that of 101 at
        // 102.
        var open = Stage < MaxStage;
        var label = CollectionStoryTextList[idx];
        if (open) label.Text = GetLocaleText(TextStoryAfterLevel) + " " + Plain(Stage);
        // This active state is also the unlock flag that ShowStory tests, so hiding the label for
        // another reason would lock the episode.
        label.GameObject.SetActive(open);
        CollectionStoryIconList[idx].SetActive(!open);
    }

    /// <summary>
    /// The method names carry the level, the argument the episode's place: ShowStory201 passes 4,
    /// and StoryLevels[3] is 201.
    /// </summary>
    public void ShowStory100() => ShowStory(1);
    public void ShowStory101() => ShowStory(2);
    public void ShowStory200() => ShowStory(3);
    public void ShowStory201() => ShowStory(4);
    public void ShowStory300() => ShowStory(5);
    public void ShowStory301() => ShowStory(6);
    public void ShowStory400() => ShowStory(7);

    /// <summary>Replays an unlocked episode; a locked one (its label hidden) does nothing.</summary>
    void ShowStory(int idx)
    {
        // Tests the bounds before reading the label, and ignores presses while the my-info window
        // is closing.
        if (MyInfoClosing || idx >= CollectionStoryTextList.Count || !CollectionStoryTextList[idx].GameObject.ActiveSelf) return;
        StartStoryMode(StoryLevels[idx - 1]);
    }
}
