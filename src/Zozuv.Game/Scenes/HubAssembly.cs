/*
 * Builds the hub's world objects and its main UI screen, and wires them to MainScene and to the
 * ticket manager, which own the behaviour: the presses go to MainScene's click methods, and no
 * game rules are decided here. Build is the way in and expects the MainScene component to exist
 * already in the scene references. It makes the world first, then the top bar, side buttons and
 * button bar on one panel, then the windows and the shop beside that panel. The side buttons must
 * come before the button bar, because both fill the MainBtn list. Counter, Round, Badge and Ribbon
 * are the small shared builders.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Kit;
using static Zozuv.Game.Scenes.WorldSprites;
using Button = Zozuv.Engine.UI.Button;
using Label = Zozuv.Engine.UI.Label;
using TweenColor = Zozuv.Engine.UI.TweenColor;
using TweenPosition = Zozuv.Engine.UI.TweenPosition;
using TweenScale = Zozuv.Engine.UI.TweenScale;

namespace Zozuv.Game.Scenes;

/// <summary>Assembles the hub screen: the backdrop and the big dog's spot in the world, and in the UI the top
/// bar (gold, stars, gems, rubies, tickets with their countdown), the side buttons, the button bar with the
/// start buttons, and the hub's windows (HubAssembly.Windows.cs).</summary>
public static partial class HubAssembly
{
    /// <summary>
    /// Ink is the dark tone, used for text on light buttons and as the tint of caption plates;
    /// Paper is the light tone, used for text on dark plates.
    /// </summary>
    static readonly Color Ink = Color.FromHex("#3b3560"), Paper = Color.FromHex("#fff4d6"), Honey = Color.FromHex("#f2b84b"),
        Berry = Color.FromHex("#e8577a");
    /// <summary>Where the big dog's point (his chest) is, in world units; his feet meet the lawn in front of the fence.</summary>
    public static readonly Vector3 DogSpot = new(470, 228, 0);
    /// <summary>
    /// UI heights from the screen's centre, y up. On a 640 high frame the edges are at 320 and
    /// -320: a counter, 58 high, reaches 282 + 29 = 311, and a captioned round button ends at -252
    /// - 60 = -312.
    /// </summary>
    const int TopY = 282, BarY = -252;

    /// <summary>
    /// Returns the same MainScene that came in with the references, now wired. The scene must have
    /// a host, since the item data is read through its content.
    /// </summary>
    public static MainScene Build(SceneRefs refs, GameObject mainScene, GameObject mainUI, ZVTicketManager tickets)
    {
        var hub = refs.MainScene;
        var data = mainScene.Scene.Host!;
        hub.MyTicketManager = tickets;
        // Keeps a quest manager that was assigned earlier and falls back on the one in the
        // references only when there is none.
        hub.MyQuestManager ??= refs.QuestManager;
        var items = mainScene.AddComponent<ZVItemData>();
        items.ItemData = GameDataLoader.LoadShared(data.Content).Items;
        hub.MyItemData = items;

        BuildWorld(refs, hub, mainScene);
        // Reuses the UI root if the caller has already added one, so the object does not end up
        // with two.
        var ui = (mainUI.GetComponent<UIRoot>() ?? mainUI.AddComponent<UIRoot>()).Transform;
        var screen = UIBuild.Panel(ui, "HubScreen", 10);
        BuildTopBar(hub, tickets, screen.Transform);
        BuildSideButtons(hub, screen.Transform);
        BuildButtonBar(hub, screen.Transform);
        // The windows hang from the UI root, not from the HubScreen panel, so their depths (580
        // and up) stand against its 10 and switching that panel off would not take them along.
        BuildWindows(hub, ui);
        ShopAssembly.Build(hub, ui);
        return hub;
    }

    /// <summary>
    /// World units, not UI units: the backdrop is centred on (480, 320), while UI positions count
    /// from zero at the centre. The backdrop is on layer -100 and the spot on -80, so the spot
    /// shows in front of it.
    /// </summary>
    static void BuildWorld(SceneRefs refs, MainScene hub, GameObject mainScene)
    {
        var t = mainScene.Transform;
        hub.BG = WorldSprite(t, "BG", "hub_bg", new Vector3(480, 320, 0), new Vector2(DrawList.Width, DrawList.Height), -100).GameObject;
        // DogSpot is the chest, so FeetBelow is taken off to bring the spot down to the feet. The
        // 10 added to x puts it at 480, the middle of the backdrop.
        WorldSprite(t, "MyDogSpot", "hub_spot", new Vector3(DogSpot.X + 10, DogSpot.Y - BigDogAssembly.FeetBelow, 0), new Vector2(300, 72), -80);
        // The big dog stands on his spot on the lawn; MyDog is the object carrying him.
        hub.MyDog = BigDogAssembly.Build(refs, mainScene, DogSpot).GameObject;
    }

    /// <summary>A counter of the top bar: a dark pill with an icon at its left end and the amount.</summary>
    internal static (GameObject Bar, Label Amount, GameObject Icon) Counter(Transform parent, string name, string icon, float x, int width)
    {
        var bar = UIBuild.Sprite(parent, name, "kit_counter", width, 58, 4, new Vector2(x, TopY));
        // Example for a width of 200: the icon's centre is at -100 + 26 = -74, so it spans -99 to
        // -49. The amount is 120 wide around 8 and ends at 68, just short of the plus button,
        // which begins at 77.
        var ic = UIBuild.Sprite(bar.Transform, "Icon", icon, 50, 50, 6, new Vector2(-width / 2f + 26, 2));
        var amount = UIBuild.Label(bar.Transform, "Amount", "0", 28, width - 80, 46, 6, new Vector2(8, 2), Paper, TextAlign.Right);
        // CounterPanel looks this component up on the label, so a label passed to it should come
        // from Counter.
        amount.GameObject.AddComponent<UILabel_SmoothValue>();
        return (bar.GameObject, amount, ic.GameObject);
    }

    /// <summary>
    /// Makes a counter react when something is received: the icon is the point the flying icons
    /// head for. Gems pass two store keys, free and paid, as their amount is kept in two parts;
    /// tickets pass one.
    /// </summary>
    internal static ZVCoinReceiveEffectPanel CounterPanel(MainScene hub, GameObject bar, Label amount, GameObject icon, string key1, string key2 = "")
    {
        var p = bar.AddComponent<ZVCoinReceiveEffectPanel>();
        p.MyMainScene = hub;
        p.TargetPanelText = amount;
        p.TargetPanelTextSmooth = amount.GameObject.GetComponent<UILabel_SmoothValue>();
        p.TargetDestPoint = icon;
        p.CoinData1 = key1;
        p.CoinData2 = key2;
        // Both tweens run from the highlighted look back to the normal one, scale one and white,
        // so the bar is left unchanged when they finish.
        p.TargetPanelTS = UIBuild.Tween<TweenScale>(bar, 0.4f, UITweenMethod.BounceIn);
        p.TargetPanelTS.From = new Vector3(1.18f, 1.18f, 1);
        p.TargetPanelTS.To = Vector3.One;
        p.TargetPanelTC = UIBuild.Tween<TweenColor>(bar, 0.4f);
        p.TargetPanelTC.From = Color.FromHex("#ffe08a");
        p.TargetPanelTC.To = Color.White;
        return p;
    }

    /// <summary>
    /// The width must be the one given to Counter for the same bar: at 200 the button's centre is
    /// at 96, so it straddles the right end.
    /// </summary>
    static Button Plus(Transform bar, int width, Action click) =>
        UIBuild.Button(bar, "Plus", "plus", 38, 38, click, 7, new Vector2(width / 2f - 4, 0));

    /// <summary>
    /// Each x is a counter's centre, and the row is tight: the gem bar's plus button reaches -45 +
    /// 115 = 70, exactly where the ruby bar begins (165 - 95). Widening one counter means moving
    /// its neighbours.
    /// </summary>
    static void BuildTopBar(MainScene hub, ZVTicketManager tickets, Transform screen)
    {
        var top = UIBuild.Node(screen, "TopBar");
        var (gold, goldText, _) = Counter(top.Transform, "Gold", "gold", -440, 200);
        hub.CoinText = goldText;
        var (stars, starText, _) = Counter(top.Transform, "Stars", "star", -245, 170);
        hub.StarText = starText;
        hub.YellowStarPanel = stars;
        var (gems, gemText, gemIcon) = Counter(top.Transform, "Gems", "gem", -45, 200);
        hub.CouponText = gemText;
        hub.GemPanel = gems;
        hub.GemIcon = gemIcon;
        hub.ReceiveEffectPanel_Gem = CounterPanel(hub, gems, gemText, gemIcon, StoreKeys.FreeGems, StoreKeys.PaidGems);
        Plus(gems.Transform, 200, hub.OnClickPlusGem);
        var (rubies, rubyText, _) = Counter(top.Transform, "Rubies", "ruby", 165, 190);
        hub.RubyText = rubyText;
        Plus(rubies.Transform, 190, hub.OnClickPlusRuby);

        var (ticket, ticketText, ticketIcon) = Counter(top.Transform, "Tickets", "ticket", 380, 200);
        // The ticket manager, not the hub, gets the amount, the plus button and the countdown
        // label.
        tickets.TicketAmountText = ticketText;
        hub.ReceiveEffectPanel_Ticket = CounterPanel(hub, ticket, ticketText, ticketIcon, StoreKeys.Tickets);
        tickets.TicketBuyButton = Plus(ticket.Transform, 200, hub.ShowQuestionTicketWindow).GameObject;
        // The countdown to the next ticket hangs under the counter while fewer than five are held.
        // The label carries its plate, so the two grow and shrink together.
        var time = UIBuild.Label(ticket.Transform, "Countdown", "", 24, 112, 32, 6, new Vector2(10, -44), Ink);
        UIBuild.Sprite(time.Transform, "Plate", "countdown_plate", 124, 36, 5).Color = Paper;
        UIBuild.Sprite(time.Transform, "Clock", "alarm-clock", 30, 30, 7, new Vector2(-74, 0));
        // Hidden by a zero scale instead of being switched off, so the label stays active and has
        // to be scaled up to be seen.
        time.Transform.LocalScale = Vector3.Zero;
        tickets.TicketRemainSecText = time;
    }

    /// <summary>A round button with an icon and, optionally, a caption under it.</summary>
    internal static (Button Button, Label? Caption, GameObject Icon) Round(Transform parent, string name, string icon, Vector2 at, Action click, bool caption = true, int size = 92)
    {
        var b = UIBuild.Button(parent, name, "hub_circle", size, size, click, 4, at);
        // The icon keeps the 56 to 92 proportion in whole numbers: size 92 gives 56, size 78 gives
        // 47. The multiplication has to come first, as 56 / 92 alone would be 0.
        var ic = UIBuild.Sprite(b.Transform, "Icon", icon, size * 56 / 92, size * 56 / 92, 5, new Vector2(-2, 4));
        // Stays null when no caption is wanted, so callers that pass caption: false must not use
        // the label.
        Label? label = null;
        if (caption)
        {
            var plate = UIBuild.Sprite(b.Transform, "Plate", "kit_row", size + 30, 32, 6, new Vector2(0, -size / 2f + 2));
            plate.Color = Ink;
            label = UIBuild.Label(plate.Transform, "Label", "", 21, size + 24, 30, 7, default, Paper);
        }
        return (b, label, ic.GameObject);
    }

    /// <summary>
    /// Returns the badge's object so that hiding it hides the count too, as the label is its child.
    /// </summary>
    static GameObject Badge(Transform parent, string name, Vector2 at, out Label text)
    {
        var badge = UIBuild.Sprite(parent, name, "hub_badge", 38, 38, 8, at);
        text = UIBuild.Label(badge.Transform, "Count", "", 20, 34, 30, 9, default, Paper);
        return badge.GameObject;
    }

    /// <summary>
    /// Only the label is returned. Its parent is the coloured strip, so hiding the whole ribbon
    /// means going through that parent.
    /// </summary>
    static Label Ribbon(Transform parent, string name, Vector2 at, int width)
    {
        var r = UIBuild.Sprite(parent, name, "kit_row", width, 30, 8, at, Berry);
        return UIBuild.Label(r.Transform, "Text", "", 19, width - 10, 28, 9, default, Paper);
    }

    /// <summary>The side columns stand far enough in that a caption plate (the button's width + 30) ends inside the frame.</summary>
    const float SideColumnX = 500;

    /// <summary>
    /// At x 500 a caption plate, 92 + 30 = 122 wide, reaches 561 of the 568 units from the centre
    /// to the edge of an 1136 wide frame.
    /// </summary>
    static void BuildSideButtons(MainScene hub, Transform screen)
    {
        var left = UIBuild.Node(screen, "LeftButtons", new Vector2(-SideColumnX, 0));
        var (ev, evText, _) = Round(left.Transform, "EventBtn", "party-popper", new Vector2(0, 170), hub.OnClickEventWindow);
        hub.EventWindowBtn = ev.GameObject;
        hub.EventWindowBtnText = evText;
        hub.EventBG = UIBuild.Sprite(ev.Transform, "EventBG", "sparkles", 40, 40, 6, new Vector2(34, 34)).GameObject;
        var (quest, questText, _) = Round(left.Transform, "QuestBtn", "open-book", new Vector2(0, 50), hub.OnClickQuestWindow);
        hub.QuestButtonText = questText;
        hub.QuestButtonRedDot = UIBuild.Sprite(quest.Transform, "RedDot", "hub_badge", 26, 26, 8, new Vector2(34, 34)).GameObject;
        var (_, _, helpIcon) = Round(left.Transform, "HelpBtn", "question", new Vector2(0, -62), hub.OnClickHelpWindow, caption: false, size: 78);
        hub.HelpIcon = helpIcon;
        // Until the help window has been opened once its icon pulses and glows.
        hub.HelpIconTS = UIBuild.Tween<TweenScale>(helpIcon, 0.6f, UITweenMethod.EaseInOut);
        hub.HelpIconTS.From = Vector3.One;
        hub.HelpIconTS.To = new Vector3(1.2f, 1.2f, 1);
        hub.HelpIconTS.Style = UITweenStyle.PingPong;
        hub.HelpIconTC = UIBuild.Tween<TweenColor>(helpIcon, 0.6f, UITweenMethod.EaseInOut);
        hub.HelpIconTC.From = Color.White;
        hub.HelpIconTC.To = Color.FromHex("#ffd36b");
        hub.HelpIconTC.Style = UITweenStyle.PingPong;

        var right = UIBuild.Node(screen, "RightButtons", new Vector2(SideColumnX, 0));
        var (_, settingsText, _) = Round(right.Transform, "SettingBtn", "gear", new Vector2(0, 170), hub.OnClickSettingWindow);
        Round(right.Transform, "SaveBtn", "cloud_save", new Vector2(0, 62), hub.OnClickSaveWindow, caption: false, size: 78);
        var (share, _, _) = Round(right.Transform, "ShareBtn", "camera", new Vector2(0, -40), hub.OnClickShareWindow, caption: false, size: 78);
        hub.ShareGemBounsIcon_Base = UIBuild.Sprite(share.Transform, "Bonus", "gem", 30, 30, 8, new Vector2(-30, 28)).GameObject;

        var logo = UIBuild.Node(screen, "Logo", new Vector2(-215, 175));
        var title = UIBuild.Label(logo.Transform, "Title", "", 54, 420, 72, 6, default, Honey);
        title.ShadowColor = Ink;
        title.ShadowOffset = new Vector2(0, -4);
        UIBuild.Sprite(logo.Transform, "Paws", "paw-prints", 46, 46, 6, new Vector2(-200, 30));

        // Emptied first so that building again does not append a second set of labels.
        hub.MainBtn.Clear();
        // The place in this list is the label's identity: 0 title, 1 play, 2 level one, 3 my info,
        // 4 shop, 5 garden, 6 dogs, 7 settings. Places 1 to 6 stay null until BuildButtonBar fills
        // them.
        hub.MainBtn.AddRange([title, null, null, null, null, null, null, settingsText]);
    }

    /// <summary>
    /// Needs BuildSideButtons to have run: it writes into MainBtn by index, which throws while the
    /// list is still empty. Everything hangs from one node, so the bar's tween moves it all
    /// together, dog choice included.
    /// </summary>
    static void BuildButtonBar(MainScene hub, Transform screen)
    {
        var bar = UIBuild.Node(screen, "ButtonWindow", new Vector2(0, BarY));
        hub.ButtonWindow = bar;
        hub.ButtonWindowTP = UIBuild.Tween<TweenPosition>(bar, 0.25f, UITweenMethod.EaseOut);
        var t = bar.Transform;
        var (shop, shopText, shopIcon) = Round(t, "ShopBtn", "shopping-cart", new Vector2(-500, 0), hub.OnClickShopWindow);
        hub.ShopButtonIcon = shopIcon;
        hub.ShopButtonNewIcon = UIBuild.Sprite(shop.Transform, "NewIcon", "sparkles", 36, 36, 8, new Vector2(-32, 32)).GameObject;
        hub.AngelCoupon = Badge(shop.Transform, "AngelCoupon", new Vector2(34, 34), out var coupons);
        hub.AngelCouponText = coupons;
        hub.FreeADSaleText = Ribbon(shop.Transform, "FreeAdSale", new Vector2(0, 60), 120);
        var (_, gardenText, _) = Round(t, "FieldBtn", "house-with-garden", new Vector2(-388, 0), hub.OnClickField);
        var (dogs, dogsText, _) = Round(t, "DogBtn", "dog-face", new Vector2(-276, 0), hub.OnClickDogWindow);
        hub.AvatarSaleText = Ribbon(dogs.Transform, "AvatarSale", new Vector2(0, 60), 164);
        var (info, infoText, infoIcon) = Round(t, "MyInfoBtn", "trophy", new Vector2(-164, 0), hub.OnClickMyInfoWindow);
        hub.MyInfoWindowBtnIcon = infoIcon;
        // Has the same size, place and depth as the trophy icon. The hub holds both objects, so
        // one can be shown in place of the other.
        hub.MyInfoWindowBtnNewIcon = UIBuild.Sprite(info.Transform, "NewIcon", "glowing-star", 56, 56, 5, new Vector2(-2, 4)).GameObject;

        // The dog choice: the two big dogs' portraits, the second locked until it is owned.
        var pick = UIBuild.Node(t, "DogPick", new Vector2(-310, 240));
        UIBuild.Button(pick.Transform, "Lucky", "hub_circle", 70, 70, hub.OnClickDogLucky, 4, new Vector2(0, 0));
        // The button is found again by its name, so a rename in the line above must be repeated
        // here or the lookup finds nothing.
        UIBuild.Sprite(pick.Transform.Find("Lucky")!, "Face", "dog-face", 48, 48, 5, new Vector2(-2, 3));
        // Ownership is not checked here; the press goes to the hub either way.
        UIBuild.Button(pick.Transform, "Lack", "hub_circle", 70, 70, hub.OnClickDogLack, 4, new Vector2(0, -82));
        UIBuild.Sprite(pick.Transform.Find("Lack")!, "Face", "lack_profile", 52, 52, 5, new Vector2(-2, 3));

        // Opens the stage selection, while the smaller button beside it goes straight to a level
        // one start.
        var play = UIBuild.Button(t, "PlayBtn", "kit_button_green", 290, 112, hub.OnClickStageSelectWindow, 5, new Vector2(400, 8));
        UIBuild.Sprite(play.Transform, "Ticket", "ticket", 60, 60, 7, new Vector2(-96, 4));
        var playText = UIBuild.Label(play.Transform, "Label", "", 44, 180, 80, 7, new Vector2(30, 4), Ink);
        var levelOne = UIBuild.Button(t, "LevelOneBtn", "kit_button_sky", 190, 70, hub.OnClickGameStartLevelOne, 5, new Vector2(166, 0));
        UIBuild.Sprite(levelOne.Transform, "One", "1st-place-medal", 40, 40, 7, new Vector2(-62, 2));
        var levelOneText = UIBuild.Label(levelOne.Transform, "Label", "", 28, 120, 52, 7, new Vector2(18, 2), Ink);

        // These indexes must match the order laid down in BuildSideButtons, which has already set
        // 0 and 7.
        hub.MainBtn[1] = playText;
        hub.MainBtn[2] = levelOneText;
        hub.MainBtn[3] = infoText;
        hub.MainBtn[4] = shopText;
        hub.MainBtn[5] = gardenText;
        hub.MainBtn[6] = dogsText;
    }
}
