/*
 * Builds the garden screen in code and stores what has to change later in one FieldScene, which
 * also receives the button presses. Build creates that component first, has BuildWorld place the
 * dog and toys, and then lets each UI helper add its part under the UI root and write it into the
 * same field. The settings and dog windows share the Window helper. Windows, tip, toast and black
 * cover are left inactive, while the value bar, the buttons and the panel of flying gems are not
 * switched off here.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Dogs;
using Zozuv.Game.Kit;
using Button = Zozuv.Engine.UI.Button;
using Label = Zozuv.Engine.UI.Label;
using TweenAlpha = Zozuv.Engine.UI.TweenAlpha;
using TweenColor = Zozuv.Engine.UI.TweenColor;
using TweenPosition = Zozuv.Engine.UI.TweenPosition;
using TweenScale = Zozuv.Engine.UI.TweenScale;

namespace Zozuv.Game.Scenes;

/// <summary>Assembles the garden screen under "GardenScene" (the world: backdrop, big dog and toys, in
/// GardenAssembly.Toys.cs) and "GardenUI": the value bar, the side buttons, the settings and dog windows, the
/// tip, the toast, the flying gems and the black that fades away as the garden first shows.</summary>
public static partial class GardenAssembly
{
    static readonly Color Ink = Color.FromHex("#3b3560"), Paper = Color.FromHex("#fff4d6"), Dim = Color.FromHex("#3b3560").WithAlpha(0.55f);
    /// <summary>
    /// The depths set what covers what: the tip lies under the windows, the toast above them, the
    /// flying gems above the toast, and the black over everything. Keep that order when changing a
    /// number.
    /// </summary>
    const int TopY = 282, WindowDepth = 600, TipDepth = 500, ToastDepth = 800, FlyDepthPanel = 900, BlackDepth = 950;
    public const int GardenEffectPool = 12;

    /// <summary>
    /// Call this once for a garden: an existing UIRoot is reused, but the FieldScene and the panels
    /// are added anew on each call.
    /// </summary>
    public static FieldScene Build(SceneRefs refs, GameObject gardenScene, GameObject gardenUI)
    {
        var field = gardenScene.AddComponent<FieldScene>();
        field.MySceneManager = refs.SceneManager;
        field.MyGameData = refs.GameData;
        field.MySoundManager = refs.SoundManager;
        BuildWorld(field, gardenScene);
        var ui = (gardenUI.GetComponent<UIRoot>() ?? gardenUI.AddComponent<UIRoot>()).Transform;
        var screen = UIBuild.Panel(ui, "GardenScreen", 10);
        BuildValueBar(field, screen.Transform);
        BuildButtons(field, screen.Transform);
        BuildSettingWindow(field, ui);
        BuildDogWindow(field, ui);
        BuildTip(field, ui);
        BuildToast(field, ui);
        BuildFlyingGems(field, ui);
        var black = UIBuild.Panel(ui, "Black", BlackDepth);
        // Only a look: the garden takes taps while the black fades away.
        UIBuild.Rect(black.Transform, "Fill", (int)DrawList.Width + 40, (int)DrawList.Height + 40, Color.FromHex("#000000"));
        // The length comes from FieldScene's own constant, so a change there reaches this tween
        // too.
        field.BlackTA = UIBuild.Tween<TweenAlpha>(black.GameObject, FieldScene.BlackFadeSeconds);
        black.GameObject.SetActive(false);
        field.Black = black.GameObject;
        return field;
    }

    static void BuildValueBar(FieldScene field, Transform screen)
    {
        var top = UIBuild.Node(screen, "TopBar");
        field.CoinText = HubAssembly.Counter(top.Transform, "Gold", "gold", -440, 200).Amount;
        field.StarText = HubAssembly.Counter(top.Transform, "Stars", "star", -245, 170).Amount;
        var (gems, gemText, gemIcon) = HubAssembly.Counter(top.Transform, "Gems", "gem", -45, 200);
        field.CouponText = gemText;
        field.GemPanel = gems;
        field.GemIcon = gemIcon;
        // The gem counter's pop: it shrinks from 118% to its normal size while its tint goes from
        // yellow to white. Both tweens last 0.4 seconds and end on neutral values, so the counter
        // is left looking as usual.
        var ts = UIBuild.Tween<TweenScale>(gems, 0.4f, UITweenMethod.BounceIn);
        ts.From = new Vector3(1.18f, 1.18f, 1);
        ts.To = Vector3.One;
        var tc = UIBuild.Tween<TweenColor>(gems, 0.4f);
        tc.From = Color.FromHex("#ffe08a");
        tc.To = Color.White;
    }

    /// <summary>The side bar at the right: home, the dog window, settings and the three shares, each share with its
    /// bonus gem while the day's share bonus is due.</summary>
    static void BuildButtons(FieldScene field, Transform screen)
    {
        var bar = UIBuild.Node(screen, "ButtonWindow", new Vector2(508, 0));
        field.ButtonWindow = bar;
        // This tween moves the bar with home, dog window and settings; the share buttons hang on a
        // node of their own and do not travel with it.
        field.ButtonWindowTP = UIBuild.Tween<TweenPosition>(bar, 0.25f, UITweenMethod.EaseOut);
        var t = bar.Transform;
        var (_, home, _) = HubAssembly.Round(t, "HomeBtn", "house-with-garden", new Vector2(0, 170), field.OnClickBackHouse);
        var (_, dogs, _) = HubAssembly.Round(t, "DogBtn", "dog-face", new Vector2(0, 50), field.OnClickDogWindow);
        HubAssembly.Round(t, "SettingBtn", "gear", new Vector2(0, -62), field.OnClickSettingWindow, caption: false, size: 78);
        // Cleared first, so the list holds just these two, home at 0 and the dog window at 1. The
        // settings button is left out.
        field.MainBtn.Clear();
        field.MainBtn.AddRange([home, dogs]);

        // The shares sit in the top bar, clear of the lawn the toys stand on.
        var shares = UIBuild.Node(screen, "ShareButtons", new Vector2(170, TopY));
        // Returns the bonus gem on the button's upper left corner, not the button, since the gem
        // is what the field keeps. Buttons of size 64 placed 76 apart leave gaps of 12.
        GameObject Share(string name, string icon, Vector2 at, Action click)
        {
            var (b, _, _) = HubAssembly.Round(shares.Transform, name, icon, at, click, caption: false, size: 64);
            return UIBuild.Sprite(b.Transform, "Bonus", "gem", 26, 26, 8, new Vector2(-24, 22)).GameObject;
        }
        field.ShareGemBounsIcon_Common = Share("ShareCommonBtn", "camera", new Vector2(0, 0), field.OnClickShareCommon);
        field.ShareGemBounsIcon_Facebook = Share("ShareFacebookBtn", "thumbs-up", new Vector2(76, 0), field.OnClickShareFacebook);
        field.ShareGemBounsIcon_Twitter = Share("ShareTwitterBtn", "megaphone", new Vector2(152, 0), field.OnClickShareTwitter);
    }

    /// <summary>
    /// A board larger than the screen that keeps taps from what lies behind it. The black cover has
    /// the same size but is made without this helper, because it must let taps through.
    /// </summary>
    static ColorRect Blocker(Transform parent, string name, Color color)
    {
        var r = UIBuild.Rect(parent, name, (int)DrawList.Width + 40, (int)DrawList.Height + 40, color);
        r.BlocksInput = true;
        return r;
    }

    /// <summary>A window: a dimming board, its frame sliding up from below, a title and a close button.</summary>
    static (GameObject Window, Transform Body, Label Title, TweenPosition Slide) Window(Transform ui, string name, string icon, int width, int height, Action close)
    {
        var panel = UIBuild.Panel(ui, name, WindowDepth);
        // Kept outside the body, so the dimming stands still while the frame slides in.
        Blocker(panel.Transform, "Dim", Dim);
        var body = UIBuild.Node(panel.Transform, "Body");
        WindowFrame.Add(body.Transform, width, height, 1);
        // Title parts are placed from the frame's size, so they follow any width. For 560 by 460
        // the icon is centred at (-204, 188) and the close button at (250, 210); the title spans x
        // -160 to 200, clear of both.
        UIBuild.Sprite(body.Transform, "TitleIcon", icon, 60, 60, 3, new Vector2(-width / 2f + 76, height / 2f - 42));
        var title = UIBuild.Label(body.Transform, "Title", "", 36, width - 200, 56, 3, new Vector2(20, height / 2f - 42), Paper);
        UIBuild.Button(body.Transform, "CloseBtn", "kit_close", 64, 64, close, 4, new Vector2(width / 2f - 30, height / 2f - 20));
        var tp = UIBuild.Tween<TweenPosition>(body, 0.3f, UITweenMethod.EaseOut);
        tp.From = new Vector3(0, -DrawList.Height, 0);
        tp.To = Vector3.Zero;
        // Hidden before the caller has added its contents; the callers go on filling the body of
        // the inactive window.
        panel.GameObject.SetActive(false);
        return (panel.GameObject, body.Transform, title, tp);
    }

    static void BuildSettingWindow(FieldScene field, Transform ui)
    {
        var (window, body, title, tp) = Window(ui, "SettingWindow", "gear", 560, 460, field.OnClickSettingWindowClose);
        field.SettingWindow = window;
        field.SettingWindowTP = tp;
        field.SettingWindowTitle = title;
        // Three rows of 84 fill the frame's inner panel (y 112 .. -182), clear of the title band.
        (Sprite Icon, Label Text) Row(string name, float y, Action click)
        {
            // The callers' y of 61, -35 and -131 are 96 apart, which leaves 12 between rows. The
            // rows reach from 103 down to -173, so 9 units stay free at either end of the inner
            // panel.
            var b = UIBuild.Button(body, name, "kit_row", 440, 84, click, 2, new Vector2(0, y));
            var icon = UIBuild.Sprite(b.Transform, "Icon", "", 56, 56, 4, new Vector2(-170, 0));
            return (icon, UIBuild.Label(b.Transform, "Label", "", 30, 300, 56, 4, new Vector2(30, 0), Ink));
        }
        (field.SettingWindowBGMIcon, field.SettingWindowBGMText) = Row("BGMBtn", 61, field.OnClickSettingBGM);
        (field.SettingWindowSoundIcon, field.SettingWindowSoundText) = Row("SoundBtn", -35, field.OnClickSettingSoundEffect);
        // The field keeps no icon for this row, so its picture is set here for good; the icons of
        // the other two rows are stored in the field.
        var (lang, langText) = Row("LanguageBtn", -131, field.OnClickSettingLanguage);
        lang.SpriteName = "globe-with-meridians";
        field.SettingWindowLanguageText = langText;
        // Moved 40 units left of where Row puts it, to make room for the value at the right end.
        langText.Transform.LocalPosition = new Vector3(-10, 0, 0);
        // Row does not return its button, so the button is reached as the label's parent. The
        // value then sits beside the label and is placed relative to the row.
        field.SettingWindowLanguageValueText = UIBuild.Label(langText.Transform.Parent!, "Value", "A", 32, 90, 56, 4, new Vector2(160, 0), Ink);
    }

    static void BuildDogWindow(FieldScene field, Transform ui)
    {
        var (window, body, title, tp) = Window(ui, "DogWindow", "paw-prints", 620, 440, field.OnClickDogWindowClose);
        field.DogWindow = window;
        field.DogWindowTP = tp;
        field.DogWindowTitle = title;
        var desc = UIBuild.Label(body, "Desc", "", 26, 520, 60, 3, new Vector2(0, 100), Ink);
        desc.WrapWidth = 520;
        field.DogWindowDesc = desc;
        (GameObject, Label) Pick(string name, string face, float x, Action click)
        {
            // At x -130 and 130 the two cards, each 220 wide, leave 40 between them. The button's
            // object is returned because the lock is hung on it afterwards.
            var b = UIBuild.Button(body, name, "kit_panel", 220, 220, click, 2, new Vector2(x, -50));
            UIBuild.Sprite(b.Transform, "Face", face, 130, 130, 4, new Vector2(0, 22));
            return (b.GameObject, UIBuild.Label(b.Transform, "Name", "", 30, 200, 44, 4, new Vector2(0, -78), Ink));
        }
        (field.DogWindowLuckyBtn, field.DogWindowLuckyText) = Pick("LuckyBtn", "dog-face", -130, field.OnClickDogLucky);
        (field.DogWindowLackBtn, field.DogWindowLackText) = Pick("LackBtn", "lack_profile", 130, field.OnClickDogLack);
        // The lock covers his picture and leaves his name below it readable.
        var lockPanel = UIBuild.Sprite(field.DogWindowLackBtn.Transform, "Lock", "garden_lock_plate", 210, 168, 5, new Vector2(0, 24), Ink.WithAlpha(0.85f));
        UIBuild.Sprite(lockPanel.Transform, "Icon", "locked", 64, 64, 6, new Vector2(0, 34));
        field.DogWindowLackLockText = UIBuild.Label(lockPanel.Transform, "Text", "", 22, 190, 60, 6, new Vector2(0, -36), Paper);
        field.DogWindowLackLockText.WrapWidth = 190;
        // Storing the plate's object lets a single switch show or hide the plate, its icon and its
        // text together.
        field.DogWindowLackLock = lockPanel.GameObject;
    }

    static void BuildTip(FieldScene field, Transform ui)
    {
        var panel = UIBuild.Panel(ui, "TipPanel", TipDepth, new Vector2(-60, 180));
        UIBuild.Sprite(panel.Transform, "Back", "garden_tip_balloon", 620, 96);
        UIBuild.Sprite(panel.Transform, "Icon", "light-bulb", 48, 48, 2, new Vector2(-270, 0));
        field.TipText = UIBuild.Label(panel.Transform, "Text", "", 26, 520, 80, 2, new Vector2(24, 0), Ink);
        field.TipText.WrapWidth = 520;
        field.TipPanelTP = UIBuild.Tween<TweenPosition>(panel.GameObject, 0.3f, UITweenMethod.EaseOut);
        // The tip drops 60 units into place while it fades in, both in 0.3 seconds. The end point
        // repeats the position given to the panel above, and x is the same in both ends because
        // the tween sets the whole position; move all three together.
        field.TipPanelTP.From = new Vector3(-60, 240, 0);
        field.TipPanelTP.To = new Vector3(-60, 180, 0);
        field.TipPanelTA = UIBuild.Tween<TweenAlpha>(panel.GameObject, 0.3f);
        field.TipPanelTA.From = 0;
        field.TipPanelTA.To = 1;
        panel.GameObject.SetActive(false);
        field.TipPanel = panel.GameObject;
    }

    static void BuildToast(FieldScene field, Transform ui)
    {
        var panel = UIBuild.Panel(ui, "AlramWindow", ToastDepth, new Vector2(0, 170));
        UIBuild.Sprite(panel.Transform, "Back", "kit_toast", 640, 150);
        field.AlramWindow = panel.GameObject;
        // Offsets below count from this raised node: the text at -110 lands 10 below the toast's
        // middle, and the icon row at -145 lands 45 below it, both inside a back 150 high.
        var inner = UIBuild.Node(panel.Transform, "Inner", new Vector2(0, 100));
        field.AlramWindowText = UIBuild.Label(inner.Transform, "Text", "", 28, 600, 44, 2, new Vector2(0, -110), Ink);
        field.AlramWindowText.WrapWidth = 590;
        field.AlramWindowIcon = UIBuild.Sprite(inner.Transform, "Icon", "", 48, 48, 2, new Vector2(-40, -145));
        field.AlramWindowIconText = UIBuild.Label(inner.Transform, "IconText", "", 26, 160, 40, 2, new Vector2(50, -145), Ink);
        field.AlramWindowTP = UIBuild.Tween<TweenPosition>(panel.GameObject, 0.25f, UITweenMethod.EaseOut);
        // The toast drops from 230 to the place where the panel was built, 170; its fade runs 0.05
        // seconds longer than the slide.
        field.AlramWindowTP.From = new Vector3(0, 230, 0);
        field.AlramWindowTP.To = new Vector3(0, 170, 0);
        field.AlramWindowTA = UIBuild.Tween<TweenAlpha>(panel.GameObject, 0.3f);
        field.AlramWindowTA.From = 0;
        field.AlramWindowTA.To = 1;
        panel.GameObject.SetActive(false);
    }

    static void BuildFlyingGems(FieldScene field, Transform ui)
    {
        var panel = UIBuild.Panel(ui, "FlyingGems", FlyDepthPanel);
        var fx = panel.GameObject.AddComponent<UIEffectManager>();
        var templates = panel.GameObject.AddComponent<TemplateData>();
        fx.MyTemplateData = templates;
        // Templates are inactive sprites that carry a UIEffect. The array's order becomes the
        // list's order, gold at 0 and gem at 1.
        foreach (var sprite in new[] { "gold", "gem" })
        {
            var t = UIBuild.Sprite(panel.Transform, "Template_" + sprite, sprite, 48, 48);
            t.GameObject.AddComponent<UIEffect>();
            t.GameObject.SetActive(false);
            templates.UIEffectList.Add(t.GameObject);
        }
        // Sixteen sprites made ahead, Fx0 to Fx15, with a nominal size of 1 by 1; the list gives
        // the effect manager its stock of pieces.
        for (var i = 0; i < 16; i++) fx.EffectList.Add(UIBuild.Sprite(panel.Transform, "Fx" + i, "", 1, 1).GameObject);
        field.MyUIEffectManager = fx;
    }
}
