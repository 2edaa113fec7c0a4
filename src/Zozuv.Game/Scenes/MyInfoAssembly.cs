/*
 * Builds the my-info window once, hidden, and hands its parts to the hub by filling the hub's
 * fields and lists; nothing is returned. Build makes the frame, star counter and tabs first, then
 * three pages that share one place on the body, and last the ZVWindow component with the opening
 * tweens. Tab and Page make the repeated pieces, while AchievementRow, AlbumEntry and
 * BuildCollection fill the pages. The hub finds rows, cells and episodes by list position, so the
 * order in which they are added is part of the contract.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Kit;
using Button = Zozuv.Engine.UI.Button;
using Label = Zozuv.Engine.UI.Label;
using TweenAlpha = Zozuv.Engine.UI.TweenAlpha;
using TweenPosition = Zozuv.Engine.UI.TweenPosition;

namespace Zozuv.Game.Scenes;

/// <summary>Assembles the hub's my-info window: the frame with its star total, three tabs (achievements,
/// the motion album, the collection of little dogs and story episodes), their pages and the close button.</summary>
public static class MyInfoAssembly
{
    /// <summary>
    /// The window's panel sits at this depth and the scroll views of its pages one above it, at
    /// 511.
    /// </summary>
    public const int Depth = 510;
    /// <summary>
    /// PageWidth and PageHeight give the size of the scrolling view. Achievement rows are PageWidth
    /// - 20 = 880 wide, the same as the five album columns together (5 * 176), so both fit the 900
    /// of the view.
    /// </summary>
    const int Width = 1000, Height = 590, PageWidth = 900, PageHeight = 392, RowHeight = 92, BarWidth = 330;
    const int AlbumColumns = 5, CellWidth = 176, CellHeight = 206;
    /// <summary>
    /// Shared by the page background and the page nodes, so that moving it keeps the two centred on
    /// each other.
    /// </summary>
    static readonly Vector2 PageAt = new(0, -82);
    static readonly Color Ink = Color.FromHex("#3b3560"), Paper = Color.FromHex("#fff4d6"), Grass = Color.FromHex("#7cc36b"),
        Track = Color.FromHex("#e6d6b0"), Dim = Color.FromHex("#3b3560").WithAlpha(0.55f);

    public static void Build(MainScene hub, Transform ui)
    {
        var panel = UIBuild.Panel(ui, "MyInfoWindow", Depth);
        // The backdrop is 40 units larger than the drawing area in each direction, so its edges
        // stay out of sight, and it takes the presses that would otherwise reach the hub behind
        // the window.
        UIBuild.Rect(panel.Transform, "Dim", (int)DrawList.Width + 40, (int)DrawList.Height + 40, Dim).BlocksInput = true;
        // Everything that slides hangs from this node. The backdrop stays on the panel, so it
        // fades with the window but does not move with it.
        var body = UIBuild.Node(panel.Transform, "Body");
        var b = body.Transform;
        WindowFrame.Add(b, Width, Height, 1);
        UIBuild.Sprite(b, "Trophy", "trophy", 76, 76, 4, new Vector2(-Width / 2f + 66, Height / 2f - 50));

        // The window's own star total: shown while the window is open.
        var stars = UIBuild.Sprite(b, "StarTotal", "kit_counter", 170, 54, 3, new Vector2(-Width / 2f + 210, Height / 2f - 50));
        UIBuild.Sprite(stars.Transform, "Icon", "star", 46, 46, 5, new Vector2(-58, 2));
        hub.MyInfoStarTotalText = UIBuild.Label(stars.Transform, "Amount", "0", 28, 100, 44, 5, new Vector2(16, 2), Paper, TextAlign.Right);
        // The hub gets the whole counter here, background and icon included, so one object shows
        // or hides all of it.
        hub.YellowStarPanel = stars.GameObject;

        hub.MyInfoWindowTabTextAchievement = Tab(b, "TabAchievement", -290, "trophy", hub.OnClickMyInfoTabAchievement);
        hub.MyInfoWindowTabTextAlbum = Tab(b, "TabAlbum", 0, "album", hub.OnClickMyInfoTabAlbum, out var albumIcon);
        hub.MyInfoWindowAlbumButtonIcon = albumIcon;
        // The tab button is looked up by the name it was given above, so the tab has to exist
        // before this line and the two strings must change together.
        hub.MyInfoWindowAlbumButtonNewIcon = UIBuild.Sprite(b.Find("TabAlbum")!, "NewIcon", "hub_badge", 28, 28, 6, new Vector2(124, 26)).GameObject;
        hub.MyInfoWindowTabTextCollection = Tab(b, "TabCollection", 290, "paw-prints", hub.OnClickMyInfoTabCollection);

        // The background is 24 wider and 18 taller than the view, which leaves a border of 12 at
        // the sides and 9 above and below.
        hub.MyInfoWindowBackground = UIBuild.Sprite(b, "PageBG", "myinfo_page_panel", PageWidth + 24, PageHeight + 18, 2, PageAt, Paper).GameObject;
        (hub.MyInfoWindowTabAchievement, hub.MyInfoWindowScrollViewAchievement) = Page(b, "Achievements", out var rows);
        // Achievement i must land at position i of the list, which holds as long as the list is
        // empty when Build starts.
        for (var i = 0; i < GameData.ACHIEVEMENT_MAX; i++) hub.AchievementList.Add(AchievementRow(rows, i).GameObject);
        (hub.MyInfoWindowTabAlbum, hub.MyInfoWindowScrollViewAlbum) = Page(b, "Album", out var cells);
        // The same rule holds for the album: motion n is entry n of the list.
        for (var n = 0; n < GameData.MOTION_MAX; n++) hub.AlbumList.Add(AlbumEntry(cells, n).GameObject);
        (hub.MyInfoWindowTabCollection, hub.MyInfoWindowScrollViewCollection) = Page(b, "Collection", out var collection);
        BuildCollection(hub, collection);

        UIBuild.Button(b, "CloseBtn", "kit_close", 68, 68, hub.OnClickMyInfoWindowClose, 6, new Vector2(Width / 2f - 30, Height / 2f - 24));

        // ZVWindow gets two tweens: the body slides up from one screen height below its resting
        // place in 0.3 seconds, while the whole panel, backdrop included, fades in over 0.2
        // seconds.
        var zv = panel.GameObject.AddComponent<ZVWindow>();
        zv.TPCache = UIBuild.Tween<TweenPosition>(body, 0.3f, UITweenMethod.EaseOut);
        zv.TPCache.From = new Vector3(0, -DrawList.Height, 0);
        zv.TPCache.To = Vector3.Zero;
        zv.TACache = UIBuild.Tween<TweenAlpha>(panel.GameObject, 0.2f);
        zv.TACache.From = 0;
        zv.TACache.To = 1;
        hub.MyInfoZVWindow = zv;
        hub.MyInfoWindow = panel.GameObject;
        // The window is left inactive once it is complete, so building it shows nothing.
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// Short form for tabs whose icon the hub does not need to reach later.
    /// </summary>
    static Label Tab(Transform parent, string name, float x, string icon, Action click) => Tab(parent, name, x, icon, click, out _);

    /// <summary>
    /// Makes one tab and returns its caption label, giving the icon object through the out
    /// parameter. Tabs are 270 wide and the callers place them 290 apart, which leaves a gap of 20
    /// between neighbours.
    /// </summary>
    static Label Tab(Transform parent, string name, float x, string icon, Action click, out GameObject iconObject)
    {
        var button = UIBuild.Button(parent, name, "myinfo_tab_btn", 270, 70, click, 3, new Vector2(x, 172));
        iconObject = UIBuild.Sprite(button.Transform, "Icon", icon, 44, 44, 5, new Vector2(-98, 2)).GameObject;
        var label = UIBuild.Label(button.Transform, "Label", "", 28, 180, 54, 5, new Vector2(22, 2));
        label.ShadowColor = Ink;
        label.ShadowOffset = new Vector2(0, -2);
        return label;
    }

    /// <summary>A tab page: a clipped, scrolling view over the page background, its content hung from the top.</summary>
    static (GameObject Page, GameObject View) Page(Transform parent, string name, out Transform content)
    {
        var page = UIBuild.Node(parent, name, PageAt);
        var view = UIBuild.ScrollView(page.Transform, "ScrollView", Depth + 1, default, new Vector2(PageWidth, PageHeight));
        // The content's origin is the middle of the view's top edge (392 / 2 = 196 above its
        // centre). Whatever is placed in it therefore uses negative y values, counted down from
        // the top.
        content = UIBuild.Node(view.Transform, "Content", new Vector2(0, PageHeight / 2f)).Transform;
        return (page, view.GameObject);
    }

    static AchievementSlot AchievementRow(Transform content, int i)
    {
        // Row centres go down in steps of RowHeight + 8 = 100 after a top margin of 8: row 0 is at
        // y -54, row 1 at -154, row 2 at -254. Even rows are white and odd rows are
        // paper-coloured, to tell neighbours apart.
        var row = UIBuild.Sprite(content, "Row" + i, "myinfo_achievement_row", PageWidth - 20, RowHeight, 2,
            new Vector2(0, -8 - RowHeight / 2f - i * (RowHeight + 8)), i % 2 == 0 ? Color.White : Paper);
        var slot = row.GameObject.AddComponent<AchievementSlot>();
        var t = row.Transform;
        slot.Icon = UIBuild.Sprite(t, "Icon", MainScene.SpriteUnknown, 64, 64, 4, new Vector2(-390, 2));
        slot.TitleText = UIBuild.Label(t, "Title", "", 26, 400, 36, 4, new Vector2(-140, 20), Ink, TextAlign.Left);
        UIBuild.Sprite(t, "BarTrack", "quest_bar", BarWidth, 26, 3, new Vector2(-175, -20), Track);
        // The fill is placed by its left edge, at -175 - 165 = -340, where the track begins. This
        // goes with the left-hand pivot set next: a change of width then moves only the right end.
        // Changing one without the other would shift the bar off its track.
        var fill = UIBuild.Sprite(t, "BarFill", "quest_bar", BarWidth, 26, 4, new Vector2(-175 - BarWidth / 2f, -20), Grass);
        fill.Pivot = new Vector2(0, 0.5f);
        slot.ScrollBar = fill;
        // The slot is told the width of a full bar, so this must stay equal to the width of the
        // track.
        slot.ProgressFullWidth = BarWidth;
        slot.ValueText = UIBuild.Label(t, "Value", "", 20, BarWidth - 16, 26, 5, new Vector2(-175, -20), Ink);
        // Eight star places on the right; an achievement with fewer stars uses the rightmost ones.
        var starRow = UIBuild.Node(t, "Stars", new Vector2(0, 0));
        // Places run to the right from x 90 in steps of 42, with 40-wide icons, so place 0 is at
        // 90 and place 1 at 132. StarIcon keeps that order, leftmost first.
        for (var k = 0; k < MainScene.StarSlots; k++)
        {
            var holder = UIBuild.Node(starRow.Transform, "Star" + k, new Vector2(90 + k * 42, 0));
            slot.StarIcon.Add(UIBuild.Sprite(holder.Transform, "Icon", MainScene.SpriteStarEmpty, 40, 40, 5));
        }
        return slot;
    }

    static AlbumSlot AlbumEntry(Transform content, int n)
    {
        var (col, line) = (n % AlbumColumns, n / AlbumColumns);
        var cell = UIBuild.Node(content, "Entry" + n,
            new Vector2((col - (AlbumColumns - 1) / 2f) * CellWidth, -10 - CellHeight / 2f - line * CellHeight));
        var c = cell.Transform;
        var slot = cell.AddComponent<AlbumSlot>();
        slot.Frame = UIBuild.Sprite(c, "Frame", MainScene.SpriteFrame, 124, 124, 3, new Vector2(0, 36));
        slot.Icon = UIBuild.Sprite(c, "Icon", "", 104, 104, 4, new Vector2(0, 36));
        slot.Star = UIBuild.Sprite(c, "Star", "star", 46, 46, 4, new Vector2(0, 50)).GameObject;
        slot.StarText = UIBuild.Label(c, "StarText", "", 26, 100, 34, 5, new Vector2(0, 12), Ink);
        // The depth of 6 puts this marker over the frame, the picture and the star text, whose
        // corner it overlaps.
        slot.NewIcon = UIBuild.Sprite(c, "NewIcon", "sparkles", 38, 38, 6, new Vector2(50, 86)).GameObject;
        slot.TitleText = UIBuild.Label(c, "Title", "", 21, CellWidth - 10, 28, 4, new Vector2(0, -44), Ink);
        slot.DescText = UIBuild.Label(c, "Desc", "", 15, CellWidth - 12, 40, 4, new Vector2(0, -78), Ink.WithAlpha(0.8f));
        return slot;
    }

    /// <summary>
    /// Fills the third page from top to bottom: the dogs' title and count, the row of dogs, the
    /// stories' title and advice, then the episode buttons. Positions are fixed offsets from the
    /// top of the page, so a taller block means moving what follows it.
    /// </summary>
    static void BuildCollection(MainScene hub, Transform content)
    {
        hub.CollectionMiniDogText = UIBuild.Label(content, "DogsTitle", "", 28, 500, 40, 4, new Vector2(-180, -32), Ink, TextAlign.Left);
        hub.CollectionMiniDogNumberText = UIBuild.Label(content, "DogsCount", "", 28, 160, 40, 4, new Vector2(350, -32), Ink, TextAlign.Right);
        for (var p = 0; p < GameData.MiniDogMax; p++)
        {
            // The row stays centred on x 0 whatever the number of dogs. Four dogs, for example,
            // would stand at -117, -39, 39 and 117.
            var at = new Vector2((p - (GameData.MiniDogMax - 1) / 2f) * 78, -96);
            hub.CollectionMiniDogIconList.Add(UIBuild.Sprite(content, "Dog" + p, MainScene.SpriteUnknown, 58, 58, 4, at + new Vector2(0, 2)));
        }
        hub.CollectionStoryText = UIBuild.Label(content, "StoriesTitle", "", 28, 500, 40, 4, new Vector2(-180, -164), Ink, TextAlign.Left);
        hub.CollectionStoryAdviceText = UIBuild.Label(content, "StoriesAdvice", "", 19, 860, 30, 4, new Vector2(0, -198), Ink.WithAlpha(0.8f));
        // Entry 0 is the heading of the episode row (its right edge lines up with the count above), entries 1 to 7 the episodes.
        hub.CollectionStoryTextList.Add(UIBuild.Label(content, "StoryHeading", "", 22, 400, 30, 4, new Vector2(230, -164), Ink, TextAlign.Right));
        // The heading has no lock, so a bare node takes entry 0 of the icon list. This keeps the
        // two story lists in step: episode i has its label and its lock both at i + 1.
        hub.CollectionStoryIconList.Add(UIBuild.Node(content, "StoryHeadingIcon"));
        // The order here decides which episode each button plays and which list entry it gets, so
        // it must match the order the hub uses for the two story lists.
        Action[] plays = [hub.ShowStory100, hub.ShowStory101, hub.ShowStory200, hub.ShowStory201, hub.ShowStory300, hub.ShowStory301, hub.ShowStory400];
        for (var i = 0; i < plays.Length; i++)
        {
            // The 3 is the middle index of seven, which puts the buttons at x -372 to 372. Another
            // number of episodes needs another middle value.
            var at = new Vector2((i - 3) * 124, -280);
            var button = UIBuild.Button(content, "Story" + (i + 1), "myinfo_story_btn", 116, 120, plays[i], 3, at);
            UIBuild.Sprite(button.Transform, "Film", "clapper-board", 50, 50, 4, new Vector2(0, 22));
            hub.CollectionStoryTextList.Add(UIBuild.Label(button.Transform, "Label", "", 19, 104, 44, 5, new Vector2(0, -30), Ink));
            // The lock lies at depth 6, above the film picture and the label, so it covers both
            // while it is shown.
            var locked = UIBuild.Sprite(button.Transform, "Locked", "locked", 54, 54, 6, new Vector2(0, -14));
            hub.CollectionStoryIconList.Add(locked.GameObject);
        }
    }
}
