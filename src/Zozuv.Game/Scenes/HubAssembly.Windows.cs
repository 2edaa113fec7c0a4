/*
 * Builds the hub's pop-up layers as panels of their own, beside the main hub screen, and hands
 * their labels, buttons and tweens to MainScene for use at run time. BuildWindows is the way in
 * and runs after the top bar, side buttons and button bar are made; it also calls the assemblies
 * of the larger windows. Blocker, WindowButton and SlideIn are the shared pieces the builders put
 * together. The question window, ticket window, reward box and toast are switched off once they
 * are wired, while the flying-icon panel stays on. Texts are mostly built empty, so a window must
 * be filled before it is shown.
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

// The hub's own windows: the question window with its dimming board, the ticket window, the reward box, the
// toast, and the pool of flying reward icons.
public static partial class HubAssembly
{
    /// <summary>
    /// A higher depth lies on top. From the bottom: ticket window 580, question board 599
    /// (QuestionDepth - 1), question window 600, reward box 700, toast 800, flying icons 900. A new
    /// layer needs a value that keeps this order, and 599 is already taken by the board.
    /// </summary>
    const int QuestionDepth = 600, TicketDepth = 580, RewardDepth = 700, ToastDepth = 800, FlyDepthPanel = 900;
    /// <summary>
    /// The same hex as Ink, written out again: static fields in two halves of a partial class have
    /// no fixed order of initialisation, so a value made from Ink here could read it before it is
    /// set.
    /// </summary>
    static readonly Color Dim = Color.FromHex("#3b3560").WithAlpha(0.55f);
    public const int TextWatchAdvert = 9101;

    /// <summary>
    /// The reward box is the one window assigned here from a return value: its builder also serves
    /// the stage, so it must not write to the hub's field itself.
    /// </summary>
    static void BuildWindows(MainScene hub, Transform ui)
    {
        BuildQuestionWindow(hub, ui);
        BuildTicketWindow(hub, ui);
        SettingsAssembly.Build(hub, ui);
        hub.MyRewardWindow = BuildRewardWindow(ui, hub, RewardDepth);
        QuestWindowAssembly.Build(hub, ui);
        EventWindowAssembly.Build(hub, ui);
        DogWindowAssembly.Build(hub, ui);
        MyInfoAssembly.Build(hub, ui);
        TutoWindowAssembly.Build(hub, ui);
        BuildToast(hub, ui);
        BuildFlyingIcons(hub, ui);
    }

    /// <summary>
    /// The sheet is 40 units larger than the screen both ways, so its edges stay out of sight if
    /// the picture shifts a little. BlocksInput is what catches the presses, not the colour, so a
    /// fully transparent sheet works too.
    /// </summary>
    internal static ColorRect Blocker(Transform parent, string name, Color color)
    {
        var r = UIBuild.Rect(parent, name, (int)DrawList.Width + 40, (int)DrawList.Height + 40, color);
        r.BlocksInput = true;
        return r;
    }

    /// <summary>
    /// The caption is built empty and then looked up among the button's children, so the caller
    /// gets both and can set the text later. Inactive children are searched as well. With click
    /// left null, as the question window does, the button gets no action here.
    /// </summary>
    internal static (Button, Label) WindowButton(Transform body, string name, string sprite, Vector2 at, int width, Action? click = null)
    {
        var b = UIBuild.Button(body, name, sprite, width, 80, click, 3, at, "", 30, Ink);
        return (b, b.GameObject.GetComponentInChildren<Label>(includeInactive: true)!);
    }

    /// <summary>
    /// Starts one screen height below the rest position, since y points up: with a rest of zero and
    /// a height of 640 it runs from y -640 to 0. The caller must keep the returned tween to play
    /// it.
    /// </summary>
    internal static TweenPosition SlideIn(GameObject go, Vector3 rest)
    {
        var tp = UIBuild.Tween<TweenPosition>(go, 0.3f, UITweenMethod.EaseOut);
        tp.From = rest + new Vector3(0, -DrawList.Height, 0);
        tp.To = rest;
        return tp;
    }

    /// <summary>
    /// The dimming board and the window are two panels because the slide moves the whole window
    /// panel; a board inside it would slide along and leave the screen undimmed meanwhile. Both
    /// start switched off, so both have to be switched on to ask a question.
    /// </summary>
    static void BuildQuestionWindow(MainScene hub, Transform ui)
    {
        var board = UIBuild.Panel(ui, "QuestionBackboard", QuestionDepth - 1);
        Blocker(board.Transform, "Dim", Dim);
        hub.QuestionBackboardLucky = UIBuild.Sprite(board.Transform, "Lucky", "dog-face", 120, 120, 2).GameObject;
        board.GameObject.SetActive(false);
        hub.QuestionBackboard = board.GameObject;

        var panel = UIBuild.Panel(ui, "QuestionWindow", QuestionDepth);
        WindowFrame.Add(panel.Transform, 560, 400, 1);
        hub.QuestionWindowTitleIcon = UIBuild.Sprite(panel.Transform, "TitleIcon", "", 64, 64, 3, new Vector2(-210, 150));
        hub.QuestionWindowTitle = UIBuild.Label(panel.Transform, "Title", "", 36, 400, 56, 3, new Vector2(20, 150), Paper);
        var desc = UIBuild.Label(panel.Transform, "Desc", "", 28, 470, 130, 3, new Vector2(0, 30), Ink);
        desc.WrapWidth = 470;
        hub.QuestionWindowDescText = desc;
        (hub.QuestionWindowOKBtn, hub.QuestionWindowOKText) = WindowButton(panel.Transform, "OKBtn", "kit_button_berry", new Vector2(-130, -110), 230);
        (hub.QuestionWindowCancelBtn, hub.QuestionWindowCancelText) = WindowButton(panel.Transform, "CancelBtn", "kit_button_green", new Vector2(130, -110), 230);
        hub.QuestionWindowTP = SlideIn(panel.GameObject, Vector3.Zero);
        panel.GameObject.SetActive(false);
        hub.QuestionWindow = panel.GameObject;
    }

    // Under the question window and its board: the back key closes the question first, so it sits on top.
    static void BuildTicketWindow(MainScene hub, Transform ui)
    {
        var panel = UIBuild.Panel(ui, "QuestionTicketWindow", TicketDepth);
        // No dimming, but the hub below takes no presses while the window is up.
        Blocker(panel.Transform, "Guard", new Color(0, 0, 0, 0));
        // Only the body slides. The guard sits on the panel outside it, so it covers the whole
        // screen from the first moment of the slide.
        var body = UIBuild.Node(panel.Transform, "Body");
        WindowFrame.Add(body.Transform, 600, 420, 1);
        UIBuild.Sprite(body.Transform, "TitleIcon", "ticket", 60, 60, 3, new Vector2(-220, 158));
        hub.QuestionTicketWindowTitle = UIBuild.Label(body.Transform, "Title", "", 36, 420, 56, 3, new Vector2(20, 158), Paper);
        var desc = UIBuild.Label(body.Transform, "Desc", "", 27, 500, 120, 3, new Vector2(0, 50), Ink);
        desc.WrapWidth = 500;
        hub.QuestionTicketWindowDescText = desc;

        var buy = UIBuild.Button(body.Transform, "BuyBtn", "kit_button_sky", 240, 90, hub.BuyTicketByGem, 3, new Vector2(-130, -100));
        UIBuild.Sprite(buy.Transform, "Gem", "gem", 46, 46, 5, new Vector2(-50, 4));
        hub.QuestionTicketWindowGemPriceText = UIBuild.Label(buy.Transform, "Price", "", 32, 100, 56, 5, new Vector2(28, 4), Ink);

        var advert = UIBuild.Button(body.Transform, "AdBtn", "kit_button_green", 240, 90, hub.ShowFreeTicketAD, 3, new Vector2(130, -100));
        UIBuild.Sprite(advert.Transform, "Icon", "advert", 46, 46, 5, new Vector2(-78, 4));
        // The advert button's state is run by this component, not by the hub, so it needs its
        // references set here. The ready text and the hourglass share the spot (24, 4), so they
        // are meant to be shown one at a time.
        var ad = advert.GameObject.AddComponent<ZVADButton>();
        ad.MyMainScene = hub;
        ad.ADButton = advert;
        ad.TextLocaleNum = TextWatchAdvert;
        ad.ADReadyText = UIBuild.Label(advert.Transform, "Ready", "", 26, 150, 56, 5, new Vector2(24, 4), Ink);
        ad.ADLoadingSprite = UIBuild.Sprite(advert.Transform, "Loading", "hourglass-not-done", 40, 40, 5, new Vector2(24, 4)).GameObject;

        UIBuild.Button(body.Transform, "CloseBtn", "kit_close", 64, 64, hub.OnClickTicketWindowCancel, 4, new Vector2(270, 180));
        hub.QuestionTicketWindowTP = SlideIn(body, Vector3.Zero);
        // The fade is on the panel and the slide on the body: two tweens on two objects, both
        // starting from the hidden state.
        hub.QuestionTicketWindowTA = UIBuild.Tween<TweenAlpha>(panel.GameObject, 0.2f);
        hub.QuestionTicketWindowTA.From = 0;
        hub.QuestionTicketWindowTA.To = 1;
        panel.GameObject.SetActive(false);
        hub.QuestionTicketWindow = panel.GameObject;
    }

    /// <summary>A reward box under <paramref name="parent"/>: three item slots that close up around the shown
    /// ones, a title and a continue button. The stage builds its own with the same call.</summary>
    public static RewardWindow BuildRewardWindow(Transform parent, MainScene hub, int depth)
    {
        var panel = UIBuild.Panel(parent, "RewardWindow", depth);
        Blocker(panel.Transform, "Dim", Dim);
        var body = UIBuild.Node(panel.Transform, "Body");
        WindowFrame.Add(body.Transform, 600, 420, 1);
        UIBuild.Sprite(body.Transform, "Gift", "wrapped-gift", 64, 64, 3, new Vector2(-220, 158));
        // The component returned to the caller sits on the body, but the object switched on and
        // off is the panel above it. That panel is reached through MyZVWindow.
        var box = body.AddComponent<RewardWindow>();
        box.MainSceneCache = hub;
        box.RewardTitleText = UIBuild.Label(body.Transform, "Title", "", 36, 420, 56, 3, new Vector2(20, 158), Paper);
        var gridObject = UIBuild.Node(body.Transform, "Grid", new Vector2(0, 2));
        var grid = gridObject.AddComponent<Grid>();
        // A cell is 20 larger than a slot (150 by 170) both ways, which makes the gaps. Three
        // cells take 510 of the frame's 600, so a fourth would not fit.
        grid.CellWidth = 170;
        grid.CellHeight = 190;
        grid.HideInactive = true;
        box.RewardGrid = grid;
        for (var i = 0; i < 3; i++)
        {
            var slot = UIBuild.Sprite(gridObject.Transform, "Slot" + i, "kit_panel", 150, 170, 2);
            box.RewardItem.Add(new RewardWindow.UIItem
            {
                ItemPanel = slot,
                ItemSprite = UIBuild.Sprite(slot.Transform, "Icon", "", 76, 76, 3, new Vector2(0, 30)),
                ItemName = UIBuild.Label(slot.Transform, "Name", "", 22, 140, 30, 3, new Vector2(0, -24), Ink),
                ItemAmount = UIBuild.Label(slot.Transform, "Amount", "", 32, 140, 40, 3, new Vector2(0, -56), Ink),
            });
        }
        // Only the caption is kept; the button itself needs no further handling because its click
        // already goes to the box's own close method.
        box.RewardContinueText = WindowButton(body.Transform, "ContinueBtn", "kit_button_green", new Vector2(0, -150), 260, box.OnClickWindowClose).Item2;
        // Holds the opening tweens for the box: the slide moves the body, the fade covers the
        // whole panel with its dimming sheet.
        var window = panel.GameObject.AddComponent<ZVWindow>();
        window.TPCache = SlideIn(body, Vector3.Zero);
        window.TACache = UIBuild.Tween<TweenAlpha>(panel.GameObject, 0.2f);
        window.TACache.From = 0;
        window.TACache.To = 1;
        box.MyZVWindow = window;
        panel.GameObject.SetActive(false);
        return box;
    }

    static void BuildToast(MainScene hub, Transform ui)
    {
        var panel = UIBuild.Panel(ui, "AlramWindow", ToastDepth, new Vector2(0, 170));
        UIBuild.Sprite(panel.Transform, "Back", "kit_toast", 640, 150);
        hub.AlramWindow = panel.GameObject;
        // The message sits below the icon when there is one (the toast's origin is its top part).
        var inner = UIBuild.Node(panel.Transform, "Inner", new Vector2(0, 100));
        // Positions here count from Inner, which is 100 above the panel's centre: -110 puts the
        // text 10 below the centre of the 150 high back.
        hub.AlramWindowText = UIBuild.Label(inner.Transform, "Text", "", 28, 600, 44, 2, new Vector2(0, -110), Ink);
        hub.AlramWindowText.WrapWidth = 590;
        hub.AlramWindowIcon = UIBuild.Sprite(inner.Transform, "Icon", "", 48, 48, 2, new Vector2(-40, -145));
        hub.AlramWindowIconText = UIBuild.Label(inner.Transform, "IconText", "", 26, 160, 40, 2, new Vector2(50, -145), Ink);
        hub.AlramWindowThanks = UIBuild.Sprite(inner.Transform, "Thanks", "sparkling-heart", 44, 44, 2, new Vector2(280, -80)).GameObject;
        hub.AlramWindowTP = UIBuild.Tween<TweenPosition>(panel.GameObject, 0.25f, UITweenMethod.EaseOut);
        // Drops 60 units into place while fading in. The end point repeats the position the panel
        // is built at, so moving the toast means changing both.
        hub.AlramWindowTP.From = new Vector3(0, 230, 0);
        hub.AlramWindowTP.To = new Vector3(0, 170, 0);
        hub.AlramWindowTA = UIBuild.Tween<TweenAlpha>(panel.GameObject, 0.3f);
        hub.AlramWindowTA.From = 0;
        hub.AlramWindowTA.To = 1;
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// Makes two sets of objects: one hidden template per currency or item, and a pool of 24 blank
    /// sprites to fly. The pool size is fixed here.
    /// </summary>
    static void BuildFlyingIcons(MainScene hub, Transform ui)
    {
        var panel = UIBuild.Panel(ui, "FlyingIcons", FlyDepthPanel);
        var fx = panel.GameObject.AddComponent<UIEffectManager>();
        var templates = panel.GameObject.AddComponent<TemplateData>();
        fx.MyTemplateData = templates;
        // The order sets each template's place in UIEffectList: gold 0, gem 1, ruby 2, milk 3,
        // ticket 4. Add new kinds at the end so the earlier places stay as they are.
        foreach (var sprite in new[] { "gold", "gem", "ruby", "milk", "ticket" })
        {
            var t = UIBuild.Sprite(panel.Transform, "Template_" + sprite, sprite, 48, 48);
            t.GameObject.AddComponent<UIEffect>();
            t.GameObject.SetActive(false);
            templates.UIEffectList.Add(t.GameObject);
        }
        for (var i = 0; i < 24; i++) fx.EffectList.Add(UIBuild.Sprite(panel.Transform, "Fx" + i, "", 1, 1).GameObject);
        // Comes last, when the templates, the pool and the link between them are all in place for
        // it to work on.
        fx.Init();
        hub.MyUIEffectManager = fx;
        hub.MyTemplateData = templates;
    }
}
