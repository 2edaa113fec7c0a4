/*
 * Builds the hub's settings, terms, cloud-save, help and share windows and finishes the loading
 * overlay, storing in the hub what it needs to open, close and update them. Build runs one method
 * for each of these; the windows get their common frame from Window, and their captions go through
 * Text, which registers each label with its text number so that it can follow the language. The
 * three help pages are made without Window and keep most of their texts in HelpList, where the
 * position says which text belongs there. Windows and pages start inactive. The loading overlay
 * needs the question window's dog picture to exist beforehand.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Hub;
using Zozuv.Game.Kit;
using Button = Zozuv.Engine.UI.Button;
using Label = Zozuv.Engine.UI.Label;
using TweenAlpha = Zozuv.Engine.UI.TweenAlpha;
using TweenPosition = Zozuv.Engine.UI.TweenPosition;
using TweenScale = Zozuv.Engine.UI.TweenScale;

namespace Zozuv.Game.Scenes;

/// <summary>Assembles the hub's settings window (with its terms window), the cloud-save window, the help
/// window with its three pages, the share window and the loading overlay's face.</summary>
public static class SettingsAssembly
{
    /// <summary>
    /// Each window has a depth of its own so that they stack in a fixed order: the terms lie one
    /// above the settings that open them, and the help pages lie above all the windows here. The
    /// three pages share one depth.
    /// </summary>
    const int SettingDepth = 560, TermsDepth = 561, SaveDepth = 562, HelpDepth = 564, ShareDepth = 566, PageDepth = 570;
    static readonly Color Ink = Color.FromHex("#3b3560"), Paper = Color.FromHex("#fff4d6"), Honey = Color.FromHex("#f2b84b"),
        Berry = Color.FromHex("#e8577a");
    static readonly Color Dim = Color.FromHex("#3b3560").WithAlpha(0.55f);
    /// <summary>
    /// TextLanguageNames is the first of seven consecutive numbers, one for each language (9205 to
    /// 9211), so 9206 to 9211 must not be given to another text.
    /// </summary>
    const int TextLanguage = 9200, TextRate = 9201, TextTerms = 9202, TextTermsTitle = 9203, TextTermsBody = 9204, TextLanguageNames = 9205,
        TextNext = 9212, TextGotIt = 9213, TextShareTitle = 9214, TextShareDesc = 9215, TextShareBonus = 9216, TextShareCommon = 9217,
        TextShareFriends = 9218, TextSharePost = 9219, TextPleaseWait = 9220;
    const int TextSettingsTitle = 56, TextSound = 57, TextMusic = 58, TextLeaderboards = 185, TextAchievements = 186, TextSaveDesc = 79,
        TextHelpTitle = 230, TextHelpButton = 231, TextTutorialButton = 232, TextOpeningButton = 233;

    public static void Build(MainScene hub, Transform ui)
    {
        // Stays null when the hub has no sound manager.
        hub.MySoundManagerObj = hub.MySoundManager?.GameObject;
        BuildSettingWindow(hub, ui);
        BuildSaveWindow(hub, ui);
        BuildHelpWindow(hub, ui);
        BuildHelpPages(hub, ui);
        BuildShareWindow(hub, ui);
        BuildLoadingFace(hub);
    }

    /// <summary>A label whose text follows the language.</summary>
    static Label Text(MainScene hub, Transform parent, string name, int text, float size, int width, int height, Vector2 at, Color color,
        TextAlign align = TextAlign.Center, int depth = 4)
    {
        // The label gets no wording here. It is paired with its text number in the hub's list,
        // which lets the hub set the wording again when the language changes. Labels made directly
        // through UIBuild.Label are not in that list and have to be filled by other means.
        var label = UIBuild.Label(parent, name, "", size, width, height, depth, at, color, align);
        hub.SettingWindowTexts.Add((label, text));
        return label;
    }

    /// <summary>A window: a dimmed, press-proof backdrop, and a body (the part that slides) with the frame, the
    /// title with its icon and a close button.</summary>
    static (Panel Panel, GameObject Body) Window(MainScene hub, Transform parent, string name, int depth, int width, int height,
        string icon, int title, Action close)
    {
        var panel = UIBuild.Panel(parent, name, depth);
        var dim = UIBuild.Rect(panel.Transform, "Dim", (int)DrawList.Width + 40, (int)DrawList.Height + 40, Dim);
        dim.BlocksInput = true;
        var body = UIBuild.Node(panel.Transform, "Body");
        WindowFrame.Add(body.Transform, width, height, 1);
        // The icon and the title share this line, 50 below the top edge: y 250 in a window 600
        // high and 180 in one of 460.
        var top = height / 2f - 50;
        UIBuild.Sprite(body.Transform, "TitleIcon", icon, 64, 64, 3, new Vector2(-width / 2f + 64, top));
        // The title is 220 narrower than the window, which leaves 110 on each side for the icon
        // and the close button.
        Text(hub, body.Transform, "Title", title, 36, width - 220, 56, new Vector2(0, top), Paper, depth: 3).ShadowColor = Ink.WithAlpha(0.35f);
        UIBuild.Button(body.Transform, "CloseBtn", "kit_close", 64, 64, close, 5, new Vector2(width / 2f - 34, height / 2f - 34));
        // The window is hidden already when the caller gets it. Callers go on adding controls to
        // the body, which works the same on an inactive window.
        panel.GameObject.SetActive(false);
        return (panel, body);
    }

    /// <summary>
    /// Gives a body its opening slide, from one screen height below up to its resting place. The
    /// caller stores the tween in the hub, since nothing starts it here.
    /// </summary>
    static TweenPosition Slide(GameObject body)
    {
        var tp = UIBuild.Tween<TweenPosition>(body, 0.3f, UITweenMethod.EaseOut);
        tp.From = new Vector3(0, -DrawList.Height, 0);
        tp.To = Vector3.Zero;
        return tp;
    }

    /// <summary>A wide button with an icon at its left and a caption.</summary>
    static Button IconButton(MainScene hub, Transform parent, string name, string sprite, string icon, int text, Vector2 at, int width,
        int height, Action click, float size = 28)
    {
        var b = UIBuild.Button(parent, name, sprite, width, height, click, 3, at);
        // The icon is a square 26 smaller than the button's height, near the left end. On a button
        // of 360 x 66 it measures 40 and is centred at x -143, so it ends at -123.
        UIBuild.Sprite(b.Transform, "Icon", icon, height - 26, height - 26, 4, new Vector2(-width / 2f + height / 2f + 4, 2));
        // The caption takes the room right of the icon. On the same 360 x 66 button it is 274 wide
        // around x 31, so it runs from -106 to 168 and clears the icon by 17.
        Text(hub, b.Transform, "Label", text, size, width - height - 20, height - 16, new Vector2(height / 2f - 2, 2), Ink);
        return b;
    }

    static void BuildSettingWindow(MainScene hub, Transform ui)
    {
        // Wide and tall enough that every control sits inside the frame's inner panel (x -414..414, y -234..150)
        // with air between the rows: the switches and games-service screens, the languages, the rating.
        var (panel, body) = Window(hub, ui, "SettingWindow", SettingDepth, 920, 600, "gear", TextSettingsTitle, hub.OnClickSettingWindowClose);
        var t = body.Transform;
        hub.SettingWindow = panel.GameObject;
        hub.SettingWindowTP = Slide(body);
        // The fade acts on the panel and the slide on the body, so the backdrop darkens in place
        // while the window moves.
        hub.SettingWindowTA = UIBuild.Tween<TweenAlpha>(panel.GameObject, 0.2f);
        hub.SettingWindowTA.From = 0;
        hub.SettingWindowTA.To = 1;

        // The two switches: a round button whose icon says on or off, its caption under it.
        Sprite Switch(string name, float x, int caption, Action click)
        {
            // The button and its caption are both children of the body. The caption therefore does
            // not belong to the button and will not follow it if it is moved or hidden.
            var b = UIBuild.Button(t, name, "hub_circle", 100, 100, click, 3, new Vector2(x, 84));
            Text(hub, t, name + "Label", caption, 26, 150, 34, new Vector2(x, 12), Ink);
            // Only the icon is returned, because it is the part that changes between on and off.
            return UIBuild.Sprite(b.Transform, "Icon", "", 62, 62, 4, new Vector2(-2, 4));
        }
        hub.SettingWindowBGMIcon = Switch("MusicBtn", -320, TextMusic, hub.OnClickSettingBGM);
        hub.SettingWindowSoundIcon = Switch("SoundBtn", -160, TextSound, hub.OnClickSettingSoundEffect);
        IconButton(hub, t, "AchievementsBtn", "settings_wide_btn_sky", "trophy", TextAchievements, new Vector2(200, 100), 360, 66, hub.OnClickShowGPAchievementsUI, 26);
        IconButton(hub, t, "LeaderboardsBtn", "settings_wide_btn_sky", "sports-medal", TextLeaderboards, new Vector2(200, 24), 360, 66, hub.OnClickShowGPLeaderboardUI, 26);

        UIBuild.Rect(t, "Rule", 780, 4, Honey.WithAlpha(0.5f), 2, new Vector2(0, -26));
        UIBuild.Sprite(t, "LanguageIcon", "globe-with-meridians", 38, 38, 3, new Vector2(-100, -58));
        Text(hub, t, "LanguageTitle", TextLanguage, 28, 160, 38, new Vector2(10, -58), Ink);
        // The position in this array is the language code for the rest of the loop: it selects the
        // handler, the object name, the caption number and the place in the hub's button list.
        // codes must have the same length and order.
        Action[] choose =
        [
            hub.OnClickSettingLanguageEN, hub.OnClickSettingLanguageKR, hub.OnClickSettingLanguageJP, hub.OnClickSettingLanguageZA,
            hub.OnClickSettingLanguageES, hub.OnClickSettingLanguagePT, hub.OnClickSettingLanguageFR,
        ];
        string[] codes = ["EN", "KR", "JP", "ZA", "ES", "PT", "FR"];
        // Emptied first, so that a button's position in the list equals its language code even if
        // the window is built again.
        hub.SettingWindowLanguageButtons.Clear();
        for (var code = 0; code < choose.Length; code++)
        {
            // Seven buttons side by side inside the inner panel, a small gap between each.
            var b = UIBuild.Button(t, "Language" + codes[code], "settings_lang", 108, 58, choose[code], 3, new Vector2(-348 + code * 116, -112));
            // The language names are numbered in the order of the codes, so code 2 takes text 9205
            // + 2 = 9207.
            Text(hub, b.Transform, "Label", TextLanguageNames + code, 22, 98, 40, new Vector2(0, 2), Ink);
            hub.SettingWindowLanguageButtons.Add(b);
        }

        // The rating button is centred alone; beside the terms button (Korean only) the pair is centred.
        hub.SettingWindowRateButton = IconButton(hub, t, "RateBtn", "settings_wide_btn_green", "star", TextRate, new Vector2(0, -186), 320, 66, hub.rateApp, 26).GameObject;
        (hub.SettingWindowRateAlone, hub.SettingWindowRateBesideTerms) = (0, 110);
        // With the rating button moved to x 110 it spans -50 to 270, and this one spans -255 to
        // -65, so 15 stays free between them. With the rating button at 0 the two would overlap.
        hub.SettingWindowInAgreeIcon = IconButton(hub, t, "TermsBtn", "kit_button", "open-book", TextTerms, new Vector2(-160, -186), 190, 66,
            hub.OnClickAgreeWindow, 24).GameObject;
        // The terms hang under the settings panel and not beside it, so hiding the settings hides
        // them too.
        BuildTermsWindow(hub, panel.Transform);
    }

    static void BuildTermsWindow(MainScene hub, Transform settings)
    {
        var (panel, body) = Window(hub, settings, "AgreeWindow", TermsDepth, 720, 460, "open-book", TextTermsTitle, hub.OnClickAgreeWindowClose);
        // The text sits on the frame's own inner panel (y -180..115 at this size).
        var text = Text(hub, body.Transform, "Text", TextTermsBody, 24, 600, 260, new Vector2(0, -32), Ink, TextAlign.Left);
        // Lines break at 590, slightly inside the label's width of 600.
        text.WrapWidth = 590;
        // The terms window has its own panel and slide, so it opens and closes independently while
        // the settings stay up behind it.
        hub.SettingWindowInAgreeWindow = panel.GameObject;
        hub.SettingWindowInAgreeWindowTP = Slide(body);
    }

    static void BuildSaveWindow(MainScene hub, Transform ui)
    {
        var (panel, body) = Window(hub, ui, "SaveWindow", SaveDepth, 620, 420, "cloud_save", MainScene.TextCloudTitle, hub.OnClickSaveWindowClose);
        var t = body.Transform;
        // At 620 x 420 the frame's inner panel spans y -164..105.
        UIBuild.Sprite(t, "Cloud", "cloud", 110, 110, 2, new Vector2(-210, 40));
        var desc = Text(hub, t, "Desc", TextSaveDesc, 26, 360, 110, new Vector2(60, 40), Ink);
        // The description wraps at the label's full width, which keeps longer translations clear
        // of the cloud on the left.
        desc.WrapWidth = 360;
        // The two buttons are 240 wide and centred 135 to either side, so 30 lies between them.
        // They reach from y -139 to -53, inside the inner panel.
        IconButton(hub, t, "CloudSaveBtn", "kit_button_berry", "up-arrow", MainScene.TextCloudSave, new Vector2(-135, -96), 240, 86, hub.OnClickCloudSave, 32);
        IconButton(hub, t, "CloudLoadBtn", "kit_button_sky", "down-arrow", MainScene.TextCloudLoad, new Vector2(135, -96), 240, 86, hub.OnClickCloudLoad, 32);
        hub.SaveWindow = panel.GameObject;
        hub.SaveWindowTP = Slide(body);
    }

    static void BuildHelpWindow(MainScene hub, Transform ui)
    {
        var (panel, body) = Window(hub, ui, "HelpWindow", HelpDepth, 600, 460, "question", TextHelpTitle, hub.OnClickHelpWindowClose);
        var t = body.Transform;
        // At 600 x 460 the frame's inner panel spans y -180..115.
        IconButton(hub, t, "HelpBtn", "help_menu_btn_green", "open-book", TextHelpButton, new Vector2(0, 58), 440, 80, hub.OnClickHelpButton, 30);
        // The three buttons are 80 high and 90 apart. Together they span y 98 down to -162, which
        // nearly fills the inner panel, so a fourth would need a taller window.
        IconButton(hub, t, "TutorialBtn", "help_menu_btn_sky", "dog-face", TextTutorialButton, new Vector2(0, -32), 440, 80, hub.OnClickTutorialButton, 30);
        IconButton(hub, t, "OpeningBtn", "help_menu_btn_honey", "clapper-board", TextOpeningButton, new Vector2(0, -122), 440, 80, hub.OnClickOpeningButton, 30);
        hub.HelpWindow = panel.GameObject;
        hub.HelpWindowTP = Slide(body);
    }

    // The pages' pictures: three cards a page on the first two, the tips on the third.
    static readonly string[][][] CardIcons =
    [
        [["bomb", "backhand-index-pointing-up"], ["bone", "dog-face"], ["ghost"]],
        [["fire", "coin"], ["collision"], ["crown", "ghost"]],
    ];

    /// <summary>
    /// Builds the three help pages as separate full-screen panels. The first two show three cards
    /// each and the third a sheet of tips, and all have the same row of dots and a next button.
    /// </summary>
    static void BuildHelpPages(MainScene hub, Transform ui)
    {
        // The list is filled with nulls up to its full length, because the labels are then
        // assigned by position and not appended. A position that no page assigns stays null.
        hub.HelpList.Clear();
        for (var i = 0; i < MainScene.HelpListCount; i++) hub.HelpList.Add(null);
        var pages = new GameObject[3];
        var effects = new GameObject[3];
        for (var p = 0; p < 3; p++)
        {
            var panel = UIBuild.Panel(ui, "HelpPage" + (p + 1), PageDepth);
            var dim = UIBuild.Rect(panel.Transform, "Dim", (int)DrawList.Width + 40, (int)DrawList.Height + 40, Dim);
            dim.BlocksInput = true;
            var content = UIBuild.Node(panel.Transform, "Content");
            // The fade sits on the content node and not on the panel, so the dark backdrop does
            // not flash when one page replaces another.
            var fade = UIBuild.Tween<TweenAlpha>(content, 0.35f, UITweenMethod.EaseOut);
            fade.From = 0;
            fade.To = 1;
            var t = content.Transform;
            WindowFrame.Add(t, 960, 580, 1);
            // At 960 x 580 the frame's title band ends at y 190 and its inner panel spans y -242..172: the cards,
            // the dots and the next button all keep inside it.
            var first = p * 7;
            // Each card page takes seven entries: the title, then a heading and a body for each
            // card. Page p starts at p * 7, so the third page's title is entry 14.
            hub.HelpList[first] = UIBuild.Label(t, "Title", "", 38, 700, 56, 3, new Vector2(0, 232), Paper);
            if (p < 2)
                for (var c = 0; c < 3; c++)
                {
                    // Cards are 272 wide and 290 apart, at x -290, 0 and 290, with 18 between
                    // them.
                    var x = -290 + c * 290;
                    var card = UIBuild.Sprite(t, "Card" + c, "kit_panel", 272, 290, 2, new Vector2(x, -8)).Transform;
                    var icons = CardIcons[p][c];
                    for (var k = 0; k < icons.Length; k++)
                    {
                        // The pictures sit on the card's light top band.
                        var size = k == 0 ? 80 : 52;
                        // A single picture is centred. Of two, the first is large and left of the
                        // middle, and the second is small and lower on the right. Any further
                        // picture would land on the second one's place, so a card can show two at
                        // most.
                        var at = icons.Length == 1 ? new Vector2(0, 84) : k == 0 ? new Vector2(-22, 86) : new Vector2(54, 64);
                        UIBuild.Sprite(card, "Icon" + k, icons[k], size, size, 3 + k, at);
                    }
                    // For card 2 on the second page, first is 7, so the heading is entry 7 + 1 + 4
                    // = 12 and the body entry 13.
                    hub.HelpList[first + 1 + c * 2] = UIBuild.Label(card, "Heading", "", 26, 256, 40, 4, new Vector2(0, 10), Ink);
                    var body = UIBuild.Label(card, "Body", "", 21, 244, 110, 4, new Vector2(0, -70), Ink);
                    body.WrapWidth = 244;
                    hub.HelpList[first + 2 + c * 2] = body;
                }
            else
            {
                UIBuild.Sprite(t, "Sheet", "settings_sheet_panel", 860, 300, 2, new Vector2(0, -8));
                UIBuild.Sprite(t, "Bulb", "light-bulb", 64, 64, 3, new Vector2(-372, 94));
                var tips = UIBuild.Label(t, "Tips", "", 23, 740, 270, 3, new Vector2(40, 0), Ink, TextAlign.Left);
                tips.WrapWidth = 760;
                // The tips and the closing line use positions that MainScene defines. These must
                // lie below HelpListCount and not meet the entries used for titles and cards.
                hub.HelpList[MainScene.HelpTipsEntry] = tips;
                hub.HelpList[MainScene.HelpLastEntry] = UIBuild.Label(t, "Closing", "", 26, 380, 44, 3, new Vector2(-10, -192), Ink);
            }
            // The dots show the progress: the one for this page is honey-coloured and the other
            // two are faint.
            for (var d = 0; d < 3; d++)
                UIBuild.Sprite(t, "Dot" + d, "paw", 30, 30, 3, new Vector2(-390 + d * 36, -192), d == p ? Honey : Ink.WithAlpha(0.25f));
            // The same handler serves the button on all three pages, so the hub has to know which
            // page is open. The last page differs only in colour and caption.
            var next = UIBuild.Button(t, "NextBtn", p < 2 ? "kit_button_green" : "kit_button_sky", 220, 64, hub.OnClickHelpNextButton, 3, new Vector2(310, -192));
            Text(hub, next.Transform, "Label", p < 2 ? TextNext : TextGotIt, 28, 190, 48, new Vector2(0, 2), Ink);
            panel.GameObject.SetActive(false);
            pages[p] = panel.GameObject;
            // The hub gets two objects for each page: the panel to show or hide, and the content
            // node that carries the fade.
            effects[p] = content;
        }
        (hub.HelpWindowFirst, hub.HelpWindowSecond, hub.HelpWindowThird) = (pages[0], pages[1], pages[2]);
        (hub.HelpWindowFirstEffect, hub.HelpWindowSecondEffect, hub.HelpWindowThirdEffect) = (effects[0], effects[1], effects[2]);
    }

    static void BuildShareWindow(MainScene hub, Transform ui)
    {
        var (panel, body) = Window(hub, ui, "ShareWindow", ShareDepth, 680, 460, "camera", TextShareTitle, hub.OnClickShareWindowClose);
        var t = body.Transform;
        // At 680 x 460 the frame's inner panel spans y -180..115.
        Text(hub, t, "Desc", TextShareDesc, 28, 560, 44, new Vector2(0, 82), Ink);
        // The bonus line has a node of its own, so its gem, amount and text are placed relative to
        // it and move together.
        var bonus = UIBuild.Node(t, "Bonus", new Vector2(0, 34)).Transform;
        UIBuild.Sprite(bonus, "Gem", "gem", 44, 44, 3, new Vector2(-190, 1));
        // The amount comes straight from the game's constant, so it follows that value. It is not
        // registered as a text because a number needs no translation.
        UIBuild.Label(bonus, "Amount", "+" + Data.GameData.PLZ_DO_NOT_EDIT_FREEGEM_FIRSTSHARE, 30, 70, 40, 3, new Vector2(-126, 1), Berry);
        Text(hub, bonus, "Text", TextShareBonus, 26, 300, 40, new Vector2(60, 1), Berry);

        // Makes one way of sharing and returns its bonus badge, which the hub can show or hide
        // separately for each. Buttons are 190 wide and 210 apart, leaving 20 between them.
        GameObject Medium(string name, string icon, int caption, float x, Action click)
        {
            var b = UIBuild.Button(t, name, "settings_medium_btn", 190, 150, click, 3, new Vector2(x, -90));
            UIBuild.Sprite(b.Transform, "Icon", icon, 70, 70, 4, new Vector2(0, 22));
            Text(hub, b.Transform, "Label", caption, 23, 172, 36, new Vector2(0, -42), Ink);
            var badge = UIBuild.Sprite(b.Transform, "Bonus", "hub_badge", 44, 44, 5, new Vector2(78, 60));
            // The gem is a child of the badge, so it disappears together with it.
            UIBuild.Sprite(badge.Transform, "Gem", "gem", 28, 28, 6);
            return badge.GameObject;
        }
        hub.ShareGemBounsIcon_Common = Medium("ShareCommonBtn", "camera", TextShareCommon, -210, hub.OnClickShareCommon);
        hub.ShareGemBounsIcon_Facebook = Medium("ShareFriendsBtn", "envelope", TextShareFriends, 0, hub.OnClickShareFacebook);
        hub.ShareGemBounsIcon_Twitter = Medium("SharePostBtn", "megaphone", TextSharePost, 210, hub.OnClickShareTwitter);
        // No slide is created for this window, so the hub gets only the panel.
        hub.ShareWindow = panel.GameObject;
    }

    /// <summary>The loading overlay is the question window's board with its dog picture: the dog breathes and a
    /// line asks for patience.</summary>
    static void BuildLoadingFace(MainScene hub)
    {
        // Without the dog picture there is nothing to animate or to attach the text to, so the
        // overlay is left as it is. The question window must therefore be built before this runs.
        if (hub.QuestionBackboardLucky is not { } lucky) return;
        var breathe = UIBuild.Tween<TweenScale>(lucky, 0.6f, UITweenMethod.EaseInOut);
        breathe.From = Vector3.One;
        breathe.To = new Vector3(1.12f, 1.12f, 1);
        // Ping-pong makes the tween swing between normal size and 112 percent without an end. It
        // is started right away, unlike the opening tweens of the windows.
        breathe.Style = UITweenStyle.PingPong;
        breathe.PlayForward();
        // The plate hangs from the dog and so grows and shrinks with it, as does the text on it.
        var plate = UIBuild.Sprite(lucky.Transform, "Plate", "settings_wait_plate", 360, 52, 2, new Vector2(0, -110), Ink);
        Text(hub, plate.Transform, "Text", TextPleaseWait, 28, 330, 44, default, Paper, depth: 3);
    }
}
