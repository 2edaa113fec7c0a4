/*
 * Builds the little-dog windows in the hub's UI: the info window with its avatar panel, the naming
 * window, the popup and the "Level Up!" text, plus the button that opens the info window. BuildUi
 * is the entry and calls a builder for each window. The builders store the objects they make in
 * the MiniDogManager's fields and bind the buttons to its methods, so the manager fills in the
 * texts and decides what shows. The name window and the popup share a dimmed, sliding frame made
 * by SlidingWindow on top of Window. The windows are left inactive once built.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Scenes;

// The yard's windows in the hub's UI.
public static partial class YardAssembly
{
    /// <summary>
    /// Higher depths lie in front: the name window covers the popup, both cover the level-up text,
    /// and that covers the info window. All stay below the tutorial overlay's 650, which has to
    /// reach over them.
    /// </summary>
    public const int InfoDepth = 300, NameDepth = 620, PopupDepth = 610, LevelUpDepth = 400;
    public static readonly Vector2 InfoButtonAt = new(507, -142);
    static readonly Color Dim = Color.FromHex("#3b3560").WithAlpha(0.55f), Berry = Color.FromHex("#e8577a"), Sky = Color.FromHex("#8fd3ff");

    /// <summary>
    /// Makes an empty label at depth 5 for the manager to fill. Without a height it takes one and a
    /// half times the font size, cut to a whole number: size 26 gives 39. The colour is nullable
    /// because a default argument must be a compile-time constant, so Night is filled in here.
    /// </summary>
    static Label Text(Transform parent, string name, float size, int width, Vector2 at, Color? color = null, TextAlign align = TextAlign.Center, int height = 0) =>
        UIBuild.Label(parent, name, "", size, width, height > 0 ? height : (int)(size * 1.5f), 5, at, color ?? Night, align);

    static void BuildUi(MainScene hub, MiniDogManager m, Transform ui)
    {
        BuildInfoWindow(m, ui);
        BuildNameWindow(m, ui);
        BuildPopup(m, ui);

        // The lane only supplies the depth and stays active; the label inside it is what gets
        // switched on and off.
        var lane = UIBuild.Panel(ui, "LevelUpLane", LevelUpDepth);
        var label = UIBuild.Label(lane.Transform, "LevelUp", "Level Up!", 34, 240, 50, 1, color: Honey);
        label.ShadowColor = Night;
        m.LevelUp = label.GameObject;
        // Start and end points are not set here, so they must be given before the tween is played.
        m.LevelUpTP = UIBuild.Tween<TweenPosition>(label.GameObject, 1f, UITweenMethod.EaseOut);
        // Lasts one second like the movement. Easing in keeps the text readable at first and fades
        // it mostly towards the end.
        var fade = UIBuild.Tween<TweenAlpha>(label.GameObject, 1f, UITweenMethod.EaseIn);
        fade.From = 1;
        fade.To = 0;
        m.LevelUpTA = fade;
        label.GameObject.SetActive(false);

        // The button that opens the info window, under the hub's right-hand column.
        var open = UIBuild.Button(ui, "InfoWindowBtn", "hub_circle", 88, 88, m.ShowInfoWindow, 1, InfoButtonAt);
        UIBuild.Sprite(open.Transform, "Icon", "paw", 58, 58, 3);
        // A panel of its own gives the button depth 150, below the info window's 300, so the open
        // window covers it.
        open.GameObject.AddComponent<Panel>().Depth = 150;
        m.InfoWindowButton = open.GameObject;
    }

    static void BuildInfoWindow(MiniDogManager m, Transform ui)
    {
        var panel = UIBuild.Panel(ui, "InfoWindow", InfoDepth, new Vector2(m.InfoWindowRestX, -20));
        var tp = UIBuild.Tween<TweenPosition>(panel.GameObject, 0.25f, UITweenMethod.EaseOut);
        // Slides in from 500 units left of the resting place. The end point repeats the position
        // the panel was created at, both taken from InfoWindowRestX, so they must change together.
        tp.From = new Vector3(m.InfoWindowRestX - 500, -20, 0);
        tp.To = new Vector3(m.InfoWindowRestX, -20, 0);
        m.InfoWindow = panel.GameObject;
        var t = panel.Transform;
        // Blocks input so that presses between the buttons do not reach what lies behind the
        // window.
        UIBuild.Sprite(t, "Frame", "kit_panel", 460, 470, 0).BlocksInput = true;
        UIBuild.Button(t, "Close", "kit_close", 56, 56, m.CloseInfoWindow, 6, new Vector2(200, 205));

        m.InfoWindowIcon = UIBuild.Sprite(t, "Icon", "MiniDogIcon_00", 96, 96, 3, new Vector2(-150, 150)).GameObject;
        m.InfoWindowNameText = Text(t, "Name", 32, 250, new Vector2(50, 172), align: TextAlign.Left).GameObject;
        m.InfoWindowLvText = Text(t, "Lv", 26, 100, new Vector2(-30, 130), Berry, TextAlign.Left).GameObject;
        m.InfoWindowLvMaxText = Text(t, "LvMax", 26, 120, new Vector2(80, 130), Night, TextAlign.Left).GameObject;

        // The little-dog panel.
        var mini = UIBuild.Node(t, "MiniDog");
        // The little-dog and big-dog panels are sibling nodes that occupy the same space under the
        // shared icon, name and level. Both are left active here, so the manager must show one and
        // hide the other.
        m.InfoWindowMiniDog = mini;
        var mt = mini.Transform;
        // The bar's parts are siblings: a child takes on its parent widget's alpha, and the back is see-through.
        var bar = UIBuild.Node(mt, "LvBar", new Vector2(0, 80));
        UIBuild.Rect(bar.Transform, "Back", 380, 26, Night.WithAlpha(0.2f), 2);
        var fill = UIBuild.Rect(bar.Transform, "Fill", 380, 26, Color.FromHex("#7cc36b"), 3);
        var levelBar = bar.AddComponent<LevelBar>();
        levelBar.Fill = fill;
        // Must equal the width the back and fill rectangles are built with, since it tells the bar
        // how wide a full fill is.
        levelBar.FullWidth = 380;
        m.InfoWindowLvScrollBar = bar;
        m.InfoWindowLvScrollBarText = Text(bar.Transform, "Text", 20, 200, Vector2.Zero, Night).GameObject;
        m.InfoWindowAbilityTitleText = Text(mt, "AbilityTitle", 26, 400, new Vector2(0, 34)).GameObject;
        m.InfoWindowAbilityDescText = Text(mt, "AbilityDesc", 30, 400, new Vector2(0, -2), Berry).GameObject;

        var food = UIBuild.Button(mt, "FoodBtn", "kit_button_green", 190, 70, m.OnClickLittleDogFood, 3, new Vector2(-100, -70));
        UIBuild.Sprite(food.Transform, "Milk", "milk", 40, 40, 4, new Vector2(-64, 0));
        m.InfoWindowGiveFoodText = Text(food.Transform, "Text", 24, 100, new Vector2(6, 10), Cream).GameObject;
        m.InfoWindowGiveFoodAmountText = Text(food.Transform, "Amount", 22, 100, new Vector2(6, -16), Cream).GameObject;

        // Ten units larger than the fusion button in both directions and one depth lower, so a rim
        // of five units shows around it.
        var fusionLight = UIBuild.Sprite(mt, "FusionBackLight", "kit_button", 200, 80, 2, new Vector2(100, -70));
        fusionLight.GameObject.AddComponent<TweenColor>();
        m.InfoWindowFusionBackLight = fusionLight.GameObject;
        var fusion = UIBuild.Button(mt, "FusionBtn", "kit_button", 190, 70, m.OnClickLittleDogFusion, 3, new Vector2(100, -70));
        var fusionIcon = UIBuild.Sprite(fusion.Transform, "Icon", "fusion", 44, 44, 4, new Vector2(-64, 0));
        // Despite the field's name this is the icon on the button, not the button: switching it
        // off leaves the button and its text in place.
        m.InfoWindowFusionBtn = fusionIcon.GameObject;
        m.InfoWindowFusionText = Text(fusion.Transform, "Text", 22, 120, new Vector2(18, 0)).GameObject;

        var rename = UIBuild.Button(mt, "NameChangeBtn", "kit_button_sky", 190, 64, m.OnClickLittleDogNameChange, 3, new Vector2(-100, -150));
        m.InfoWindowNameChangeText = Text(rename.Transform, "Text", 24, 170, Vector2.Zero).GameObject;
        var looks = UIBuild.Button(mt, "AvatarBtn", "kit_button_berry", 190, 64, m.OnClickAvatarPanel, 3, new Vector2(100, -150));
        m.AvatarChangeBtnText = Text(looks.Transform, "Text", 24, 170, Vector2.Zero, Cream).GameObject;
        // Parented to the info window, so the avatar panel slides and disappears with it.
        BuildAvatarPanel(m, t);

        // The big-dog panel.
        var main = UIBuild.Node(t, "MainDog");
        m.InfoWindowMainDog = main;
        for (var i = 0; i < 5; i++)
        {
            // Five rows 46 apart, from y = 82 down to -102, which leaves room for the fusion
            // button at -170. The title and its value share a row through the same index.
            var y = 82 - i * 46;
            m.InfoWindowMainDogAbilityTitleText[i] = Text(main.Transform, "AbilityTitle" + i, 24, 230, new Vector2(-80, y), align: TextAlign.Left).GameObject;
            m.InfoWindowMainDogAbilityDescText[i] = Text(main.Transform, "AbilityDesc" + i, 24, 170, new Vector2(120, y), Berry, TextAlign.Right).GameObject;
        }
        var fusedBtn = UIBuild.Button(main.Transform, "FusionIcon", "fusion", 76, 76, m.OnClickSelectFusionDog, 3, new Vector2(-150, -170));
        m.InfoWindowMainDogFusionIcon = fusedBtn.GameObject;
        m.InfoWindowMainDogFusionText = Text(main.Transform, "FusionText", 24, 260, new Vector2(40, -170)).GameObject;
        panel.GameObject.SetActive(false);
    }

    static void BuildAvatarPanel(MiniDogManager m, Transform info)
    {
        // Beside the info window: its left edge clears the window's right one.
        var panel = UIBuild.Panel(info, "AvatarPanel", 20, new Vector2(475, -60));
        m.AvatarPanel = panel.GameObject;
        // One background for each possible number of avatars: index 0 is for one avatar, index 3
        // for four. None is switched off here, so the manager has to leave only the fitting one
        // visible.
        m.AvatarPanel_Size[0] = UIBuild.Sprite(panel.Transform, "AvatarPanel_Size_1", "kit_panel", 150, 150, 0).GameObject;
        m.AvatarPanel_Size[1] = UIBuild.Sprite(panel.Transform, "AvatarPanel_Size_2", "yard_avatar_panel_2", 300, 150, 0).GameObject;
        // Room beside the outer icons, so that their captions stay inside the sheet with a margin.
        m.AvatarPanel_Size[2] = UIBuild.Sprite(panel.Transform, "AvatarPanel_Size_3", "yard_avatar_panel_3", 370, 170, 0, new Vector2(-55, 0)).GameObject;
        m.AvatarPanel_Size[3] = UIBuild.Sprite(panel.Transform, "AvatarPanel_Size_4", "yard_avatar_panel_4", 480, 170, 0).GameObject;
        // Done for all four, since whichever background is showing must stop presses between the
        // icons.
        foreach (var s in m.AvatarPanel_Size) s!.GetComponent<Widget>()!.BlocksInput = true;
        // The manager's handlers take no argument, so each slot has its own; the order must follow
        // the slot index.
        Action[] picks = [m.OnClickLittleDogAvatarChangeTo_0, m.OnClickLittleDogAvatarChangeTo_1, m.OnClickLittleDogAvatarChangeTo_2, m.OnClickLittleDogAvatarChangeTo_3];
        for (var i = 0; i < 4; i++)
        {
            // Slots stand at x = -165, -55, 55 and 165. The first three are centred on -55, which
            // is why the three-avatar background is shifted by that amount.
            var at = new Vector2(-165 + i * 110, 18);
            var light = UIBuild.Sprite(panel.Transform, "AvatarIcon_" + i + "_BackLight", "yard_avatar_light", 100, 100, 1, at);
            light.GameObject.AddComponent<TweenColor>();
            m.AvatarIcon_BackLight[i] = light.GameObject;
            m.AvatarIcon[i] = UIBuild.Button(panel.Transform, "AvatarIcon_" + i, "MiniDogIcon_00", 86, 86, picks[i], 2, at).GameObject;
            // A long name wraps onto a second line and shrinks until both fit above the sheet's lower edge.
            var caption = Text(panel.Transform, "AvatarText_" + i, 18, 96, at + new Vector2(0, -68), height: 42);
            // Same as the label's width of 96, which stays under the slot spacing of 110, so
            // neighbouring captions do not touch.
            caption.WrapWidth = 96;
            m.AvatarText[i] = caption.GameObject;
        }
        // Closed separately from the info window, so opening that one does not bring up the
        // avatars.
        panel.GameObject.SetActive(false);
    }

    /// <summary>A window with a dimmed screen behind it that swallows taps; the caller adds its way of opening.</summary>
    static (GameObject Panel, Transform Body) Window(Transform ui, string name, int depth, int width, int height)
    {
        var panel = UIBuild.Panel(ui, name, depth);
        // Reaches 20 units past each screen edge, so no uncovered border remains. It hangs on the
        // panel, not on the body, and so stays still while the body slides.
        UIBuild.Rect(panel.Transform, "Dim", (int)DrawList.Width + 40, (int)DrawList.Height + 40, Dim).BlocksInput = true;
        var body = UIBuild.Node(panel.Transform, "Body");
        WindowFrame.Add(body.Transform, width, height, 1);
        // Inactive from the start; content the caller adds to the body afterwards is hidden along
        // with it.
        panel.GameObject.SetActive(false);
        return (panel.GameObject, body.Transform);
    }

    /// <summary>A window that slides its body up into place as it opens, and back down as it closes.</summary>
    static (ZVWindow Window, Transform Body) SlidingWindow(Transform ui, string name, int depth, int width, int height)
    {
        var (panel, body) = Window(ui, name, depth, width, height);
        var w = panel.AddComponent<ZVWindow>();
        w.TPCache = UIBuild.Tween<TweenPosition>(body.GameObject, 0.3f, UITweenMethod.EaseOut);
        // Starts one full screen height below and ends at the panel's centre. Only the body is
        // tweened, so anything that should travel with the window must be parented to it.
        w.TPCache.From = new Vector3(0, -DrawList.Height, 0);
        w.TPCache.To = Vector3.Zero;
        return (w, body);
    }

    static void BuildNameWindow(MiniDogManager m, Transform ui)
    {
        var (w, b) = SlidingWindow(ui, "NameWindow", NameDepth, 600, 420);
        m.NameWindow = w.GameObject;
        m.NameWindowTitleText = Text(b, "Title", 34, 480, new Vector2(0, 150)).GameObject;
        m.NameWindowIcon = UIBuild.Sprite(b, "Icon", "MiniDogIcon_00", 120, 120, 3, new Vector2(0, 50)).GameObject;
        var input = UIBuild.TextInput(b, "NameInput", "kit_field", 420, 70, 32, MiniDogManager.MaxNameLength, 3, new Vector2(0, -50));
        // Runs the text through CleanDogName at each change, so the player sees the cleaned name
        // while typing and not only after confirming.
        input.OnChange.Add(() => input.Value = MiniDogManager.CleanDogName(input.Value));
        // Submitting from the keyboard and pressing OK share one handler, so both close the window
        // by the same path.
        input.OnSubmit.Add(m.OnClickNameWindowClose);
        m.NameWindowNameInput = input;
        // The label belongs to the input field, so the shown name follows what is typed; the field
        // must already have created it at this point.
        m.NameWindowNameText = input.Label!.GameObject;
        var ok = UIBuild.Button(b, "OkBtn", "kit_button_green", 200, 72, m.OnClickNameWindowClose, 3, new Vector2(0, -145));
        m.NameWindowOkBtnText = Text(ok.Transform, "Text", 30, 170, Vector2.Zero, Cream).GameObject;
    }

    static void BuildPopup(MiniDogManager m, Transform ui)
    {
        var (w, b) = SlidingWindow(ui, "PopupWindow", PopupDepth, 600, 420);
        m.PopupWindow = w.GameObject;
        m.PopupWindowTitleText = Text(b, "Title", 34, 480, new Vector2(0, 150)).GameObject;
        m.PopupWindowIcon = UIBuild.Sprite(b, "Icon", "MiniDogIcon_00", 120, 120, 3, new Vector2(0, 55)).GameObject;
        // The field names do not give the colours: WhiteText is drawn in Night and YellowText in
        // Berry.
        m.PopupWindowWhiteText = Text(b, "WhiteText", 30, 480, new Vector2(0, -30)).GameObject;
        m.PopupWindowYellowText = Text(b, "YellowText", 36, 480, new Vector2(0, -78), Berry).GameObject;
        // The only button built into the popup. The dimmed backdrop swallows other presses without
        // closing anything, so the player leaves through this handler.
        var ok = UIBuild.Button(b, "OkBtn", "kit_button_green", 200, 72, m.OnClickMiniDogGetConfirm, 3, new Vector2(0, -150));
        m.PopupWindowOkBtnText = Text(ok.Transform, "Text", 30, 170, Vector2.Zero, Cream).GameObject;
    }
}
