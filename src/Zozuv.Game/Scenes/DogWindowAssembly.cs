/*
 * Builds the hub's dog window and has the fusion and upgrade windows built with it. Build creates
 * the panel and its DogManager, then passes the manager to one builder per part, and each stores
 * its widgets in the manager's fields and binds its buttons to the manager's methods. BuildPage
 * has to run before the two page builders, which look up its panel by name. Window, Text and
 * UiSkeleton are the shared pieces, also used by the other half of the class. The windows are left
 * inactive, ready for ZVWindow to open them.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Dogs;
using Zozuv.Game.Hub;
using Zozuv.Game.Kit;
using Button = Zozuv.Engine.UI.Button;
using Label = Zozuv.Engine.UI.Label;
using TweenPosition = Zozuv.Engine.UI.TweenPosition;

namespace Zozuv.Game.Scenes;

/// <summary>Assembles the hub's dog window (the owned dogs' icons on the left, the selected dog's page on the
/// right) and the fusion and upgrade windows opened from it (DogWindowAssembly.Windows.cs).</summary>
public static partial class DogWindowAssembly
{
    /// <summary>
    /// The windows opened from the dog window get higher depths than it has. The name window takes
    /// DogDepth + 5 = 535, so keep that gap free below the fusion window.
    /// </summary>
    public const int DogDepth = 530, FusionDepth = 550, UpgradeDepth = 552;
    const int Width = 1000, Height = 580;
    static readonly Color Ink = Color.FromHex("#3b3560"), Paper = Color.FromHex("#fff4d6"), Honey = Color.FromHex("#f2b84b"),
        Berry = Color.FromHex("#e8577a"), Grass = Color.FromHex("#7cc36b");
    /// <summary>
    /// The colour of Ink at 55 percent opacity, used for the backdrop that covers the screen behind
    /// a window.
    /// </summary>
    static readonly Color Dim = Color.FromHex("#3b3560").WithAlpha(0.55f);
    /// <summary>The dog skeletons are authored in hundredths of a unit.</summary>
    const float BigDogScale = 78, MiniDogScale = 62;

    /// <summary>
    /// Returns the manager, which is also stored in the hub. The ui transform must belong to a
    /// scene with a host, since the shared game data is loaded from the host's content.
    /// </summary>
    public static DogManager Build(MainScene hub, Transform ui)
    {
        var (panel, b, window) = Window(ui, "DogWindow", DogDepth, Width, Height);
        var m = panel.AddComponent<DogManager>();
        m.MainSceneCache = hub;
        m.MyZVWindow = window;
        m.MiniDogSkeletons = GameDataLoader.LoadShared(panel.Scene.Host!.Content).AvatarSkeletons.Yard;
        hub.MyDogManager = m;
        UIBuild.Button(b, "CloseBtn", "kit_close", 68, 68, m.OnClickWindowClose, 6, new Vector2(Width / 2f - 30, Height / 2f - 24));
        UIBuild.Sprite(b, "TitleIcon", "dog-face", 56, 56, 3, new Vector2(-Width / 2f + 56, Height / 2f - 40));
        m.TitleText = UIBuild.Label(b, "Title", "", 36, 300, 56, 3, new Vector2(-Width / 2f + 240, Height / 2f - 40), Paper, TextAlign.Left);

        BuildIconList(m, b);
        BuildPage(m, b);
        BuildBigDogPage(m, b);
        BuildMiniDogPage(m, b);
        // The name window is a child of the dog window's panel and disappears with it, while the
        // fusion and upgrade windows are placed beside the panel under ui and have an active state
        // of their own.
        BuildNameWindow(m, panel.Transform);
        m.MyFusionWindow = BuildFusionWindow(m, ui);
        m.MyDogUpgradeWindow = BuildUpgradeWindow(m, ui);
        // Switched off last, since ZVWindow.OnClickWindowOpen does nothing while the window is
        // active.
        panel.SetActive(false);
        return m;
    }

    /// <summary>A window root with a dimmed backdrop, a framed body that slides up, and the window base.</summary>
    static (GameObject Panel, Transform Body, ZVWindow Window) Window(Transform ui, string name, int depth, int width, int height)
    {
        var panel = UIBuild.Panel(ui, name, depth);
        // Reaches 20 units past each screen edge, and blocks input so that a press beside the body
        // does not go to what lies behind the window.
        UIBuild.Rect(panel.Transform, "Dim", (int)DrawList.Width + 40, (int)DrawList.Height + 40, Dim).BlocksInput = true;
        var body = UIBuild.Node(panel.Transform, "Body");
        WindowFrame.Add(body.Transform, width, height, 1);
        // The window base sits on the panel but the tween on the body: the body slides while the
        // backdrop stays still, and the end of the closing tween hides both.
        var window = panel.GameObject.AddComponent<ZVWindow>();
        // No alpha tween is set, so ZVWindow waits for this one when closing, 0.3 long in either
        // direction.
        window.TPCache = UIBuild.Tween<TweenPosition>(body, 0.3f, UITweenMethod.EaseOut);
        // Starts one full screen height below the resting place; closing plays the same way back
        // down.
        window.TPCache.From = new Vector3(0, -DrawList.Height, 0);
        window.TPCache.To = Vector3.Zero;
        return (panel.GameObject, body.Transform, window);
    }

    /// <summary>
    /// The label's height follows from its font size, cut to a whole number: size 17 gives 27.2 and
    /// so 27. The depth is fixed at 4. Without a colour the text is drawn in Ink, which cannot be
    /// the default value itself because it is not a constant.
    /// </summary>
    static Label Text(Transform parent, string name, float size, int width, Vector2 at, Color? color = null, TextAlign align = TextAlign.Center) =>
        UIBuild.Label(parent, name, "", size, width, (int)(size * 1.6f), 4, at, color ?? Ink, align);

    /// <summary>A skeleton drawn among a panel's widgets: a host widget and the skeleton under it.</summary>
    internal static (GameObject Holder, SkeletonAnimation Skeleton) UiSkeleton(Transform parent, string name, Vector2 at, float scale, int depth)
    {
        // Callers move and hide the dog through the holder. The drawing scale goes on the child
        // below it, so the holder's own scale stays free for effects.
        var holder = UIBuild.Node(parent, name, at);
        // The host widget takes the holder it sits on as its template, and the skeleton is found
        // beneath it.
        var host = new UISkeleton { Depth = depth, SkeletonTemplate = holder };
        holder.AddComponent(host);
        var go = new GameObject("Skeleton", holder.Transform);
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var sa = go.AddComponent<SkeletonAnimation>();
        sa.SortingOrder = 20;
        return (holder, sa);
    }

    // The 13 icons: big dog 0, big dog 1, then the little dogs 0 .. 10, in rows of four.
    static void BuildIconList(DogManager m, Transform b)
    {
        var list = UIBuild.Sprite(b, "DogList", "dog_list_panel", 340, 440, 2, new Vector2(-310, -20), Paper);
        // Set before the loop, which places the icons from it; the manager keeps it together with
        // its own IconTableStep.
        m.IconTableOrigin = new Vector2(-120, 170);
        for (var i = 0; i < 13; i++)
        {
            // Index 2 becomes little dog 0 and index 12 little dog 10.
            var id = i switch { 0 => DogManager.BigDogZozuv, 1 => DogManager.BigDogRodi, _ => i - 2 };
            // Tells big dogs from little ones by size of ID: whatever is at or above BigDogZozuv
            // counts as a big dog, so little dogs' IDs must stay below it.
            var icon = id >= DogManager.BigDogZozuv ? (id == DogManager.BigDogZozuv ? "fusion_lucky" : "lack_profile") : MiniDogManager.IconName(id);
            // Whole-number division gives the row and the remainder the column: icon 6 stands in
            // column 2 of row 1, and icon 12 begins row 3.
            var at = m.IconTableOrigin + new Vector2(i % 4 * m.IconTableStep.X, i / 4 * m.IconTableStep.Y);
            // The callback needs the slot, but the slot can be added only once its button exists.
            // The lambda therefore captures the variable, which is set two statements on and read
            // at the click. Declared inside the loop, it is a separate variable for each icon.
            DogInfoSlot? slot = null;
            var button = UIBuild.Button(list.Transform, "Dog" + (i < 2 ? "Big" + i : "Mini" + (i - 2)), "hub_circle", 76, 76,
                () => m.ChangeDog(slot!.DogID), 3, at);
            slot = button.GameObject.AddComponent<DogInfoSlot>();
            slot.DogID = id;
            UIBuild.Sprite(button.Transform, "Icon", id >= DogManager.BigDogZozuv && id == DogManager.BigDogZozuv ? "dog-face" : icon, 56, 56, 4, new Vector2(-1, 2));
            // The list keeps the icon order, so little dog n is found at n + 2.
            m.DogIconList.Add(button.GameObject);
        }

        // Under the list: the big-dog page's fusion and play buttons, or the little-dog page's fusion button.
        var bigButtons = UIBuild.Node(b, "BigDogButtons", new Vector2(-310, -196));
        // This container and the little dogs' one below stand at the same place, and both are left
        // active here. They are stored so that the manager can show the one that fits the selected
        // dog.
        m.BigDogMiddleButtonContainer = bigButtons;
        var fusion = UIBuild.Button(bigButtons.Transform, "FusionBtn", "kit_button_berry", 150, 66, m.OnClickFusionWindow, 4, new Vector2(-80, 0));
        m.BigDogMiddleButtonFusionBtn = fusion;
        // The icon and the lock share one spot on the button and are stored as objects, so that
        // either can be shown in place of the other. The play button does the same.
        m.BigDogMiddleButtonFusionIcon = UIBuild.Sprite(fusion.Transform, "Icon", "fusion", 40, 40, 5, new Vector2(-50, 0)).GameObject;
        m.BigDogMiddleButtonFusionLockIcon = UIBuild.Sprite(fusion.Transform, "Lock", "locked", 36, 36, 5, new Vector2(-50, 0)).GameObject;
        m.FusionDogText = Text(fusion.Transform, "Text", 22, 90, new Vector2(18, 0), Paper);
        var select = UIBuild.Button(bigButtons.Transform, "SelectDogBtn", "kit_button_green", 150, 66, m.OnClickSelectDog, 4, new Vector2(80, 0));
        m.BigDogMiddleButtonSelectDogBtn = select;
        m.BigDogMiddleButtonSelectDogIcon = UIBuild.Sprite(select.Transform, "Icon", "counterclockwise-arrows-button", 38, 38, 5, new Vector2(-50, 0)).GameObject;
        m.BigDogMiddleButtonSelectDogLockIcon = UIBuild.Sprite(select.Transform, "Lock", "locked", 36, 36, 5, new Vector2(-50, 0)).GameObject;
        m.BigDogPlayDogText = Text(select.Transform, "Text", 22, 90, new Vector2(18, 0));

        var miniButtons = UIBuild.Node(b, "MiniDogButtons", new Vector2(-310, -196));
        m.MiniDogMiddleButtonContainer = miniButtons;
        var miniFusion = UIBuild.Button(miniButtons.Transform, "FusionBtn", "kit_button_berry", 150, 66, m.OnClickFusionWindow, 4, new Vector2(-80, 0));
        m.MiniDogFusionDogText = Text(miniFusion.Transform, "Text", 22, 90, new Vector2(18, 0), Paper);
        UIBuild.Sprite(miniFusion.Transform, "Icon", "fusion", 40, 40, 5, new Vector2(-50, 0));
        var rename = UIBuild.Button(miniButtons.Transform, "NameChangeBtn", "kit_button_sky", 150, 66, m.OnClickLittleDogNameChange, 4, new Vector2(80, 0));
        m.MiniDogChangeNameButtonText = Text(rename.Transform, "Text", 22, 130, Vector2.Zero);
    }

    /// <summary>
    /// Builds the window for renaming a little dog, as a child of the dog window and with the same
    /// sliding frame.
    /// </summary>
    static void BuildNameWindow(DogManager m, Transform dogWindow)
    {
        var (panel, b, window) = Window(dogWindow, "NameWindow", DogDepth + 5, 600, 420);
        m.NameWindow = window;
        m.NameWindowTitleText = Text(b, "Title", 34, 480, new Vector2(0, 150), Paper);
        m.NameWindowIcon = UIBuild.Sprite(b, "Icon", "MiniDogIcon_00", 120, 120, 3, new Vector2(0, 50));
        var input = UIBuild.TextInput(b, "NameInput", "kit_field", 420, 70, 32, MiniDogManager.MaxNameLength, 3, new Vector2(0, -50));
        // Writes the cleaned name back on each change, so the field shows the name as CleanDogName
        // leaves it while the player is still typing.
        input.OnChange.Add(() => input.Value = MiniDogManager.CleanDogName(input.Value));
        // Submitting the text and pressing OK run the same handler.
        input.OnSubmit.Add(m.OnClickNameWindowClose);
        m.NameWindowNameInput = input;
        var ok = UIBuild.Button(b, "OkBtn", "kit_button_green", 200, 72, m.OnClickNameWindowClose, 3, new Vector2(0, -145));
        m.NameWindowOkBtnText = Text(ok.Transform, "Text", 30, 170, Vector2.Zero);
        panel.SetActive(false);
    }

    // The page's shared parts: the name plate and the two skeletons.
    static void BuildPage(DogManager m, Transform b)
    {
        // The name matters: BuildBigDogPage and BuildMiniDogPage find this panel under the body by
        // "Page". Renaming it, or building it later, would leave them with null, which the ! there
        // hides from the compiler.
        var page = UIBuild.Sprite(b, "Page", "dog_page_panel", 600, 440, 2, new Vector2(170, -20), Paper);
        var p = page.Transform;
        var plate = UIBuild.Sprite(p, "NamePlate", "kit_row", 300, 54, 3, new Vector2(-130, 180), Ink);
        m.DogNameText = Text(plate.Transform, "Name", 30, 280, Vector2.Zero, Honey);
        UIBuild.Sprite(p, "Spot", "hub_spot", 220, 52, 3, new Vector2(-150, -10));
        // The big and the little skeleton stand almost on the same point over the ground spot, so
        // they are meant to be shown one at a time; their holders are stored for that.
        var (big, bigSa) = UiSkeleton(p, "SkeletonBigDog", new Vector2(-160, -4), BigDogScale, 4);
        m.SkeletonBigDogObj = big;
        m.SkeletonBigDog = bigSa;
        var (mini, miniSa) = UiSkeleton(p, "SkeletonMiniDog", new Vector2(-150, -6), MiniDogScale, 5);
        m.SkeletonMiniDogObj = mini;
        m.SkeletonMiniDog = miniSa;
        // Repeats the position given to the little dog's holder above; change the two together, or
        // the dog returns to a different place than it started from.
        m.MiniDogOrigPos = new Vector3(-150, -6, 0);
        // One is the holder's own scale, as MiniDogScale sits on the skeleton below it. At the
        // fusion scale of 0.7 a holder draws its dog at 62 * 0.7 = 43.4.
        m.MiniDogOrigScale = Vector3.One;
        m.MiniDogFusionPos = new Vector3(-60, -8, 0);
        m.MiniDogFusionScale = new Vector3(0.7f, 0.7f, 1);
    }

    /// <summary>
    /// Fills the shared page with the big dogs' details, all under one node so that they can be
    /// switched as a whole against the little dogs' node.
    /// </summary>
    static void BuildBigDogPage(DogManager m, Transform b)
    {
        var page = UIBuild.Node(b.Find("Page")!, "BigDogInfo");
        m.BigDogInfoObj = page;
        var t = page.Transform;
        m.BigDogSelectIcon = UIBuild.Sprite(t, "PlayedIcon", "fusion_lucky", 46, 46, 4, new Vector2(40, 180));

        (string Name, Action<Sprite, Label, DogInfoSlot> Keep)[] rows =
        [
            ("Power", (s, l, d) => (m.BigDogIcon_Power, m.BigDogIcon_PowerText, m.BigDogIcon_PowerButtonID) = (s, l, d)),
            ("Combo", (s, l, d) => (m.BigDogIcon_Combo, m.BigDogIcon_ComboText, m.BigDogIcon_ComboButtonID) = (s, l, d)),
            ("ComboGuard", (s, l, d) => (m.BigDogIcon_ComboGuard, m.BigDogIcon_ComboGuardText, m.BigDogIcon_ComboGuardButtonID) = (s, l, d)),
        ];
        // The rows stand 80 apart, at y 122, 42 and -38, and differ just in name and in the
        // manager fields their Keep function fills.
        for (var i = 0; i < rows.Length; i++)
        {
            var row = UIBuild.Sprite(t, rows[i].Name + "Row", "kit_row", 300, 76, 3, new Vector2(140, 122 - i * 80), Color.FromHex("#fffaf0"));
            var icon = UIBuild.Sprite(row.Transform, "Icon", "", 58, 58, 4, new Vector2(-115, 0));
            var label = Text(row.Transform, "Level", 20, 160, new Vector2(0, 0), Ink, TextAlign.Left);
            // As in the icon list, the click reads the slot when it happens. No DogID is given
            // here, so the manager has to set it through the stored slot before the button means a
            // particular upgrade.
            DogInfoSlot? slot = null;
            var up = UIBuild.Button(row.Transform, "UpgradeBtn", "hub_circle", 58, 58, () => m.OnClickUpgradeButton(slot!.DogID), 5, new Vector2(112, 0));
            UIBuild.Sprite(up.Transform, "Plus", "plus", 34, 34, 6);
            slot = up.GameObject.AddComponent<DogInfoSlot>();
            rows[i].Keep(icon, label, slot);
        }
        // Five lines, from y -84 down to -192. The page ends at -220, so a sixth line at -219
        // would run over its lower edge. Titles end at x 30 and amounts begin at 50, so the two
        // columns do not overlap.
        for (var i = 0; i < 5; i++)
        {
            var y = -84 - i * 27;
            m.BigDogIcon_AbilityText[i] = Text(t, "AbilityTitle" + i, 21, 300, new Vector2(-120, y), Ink, TextAlign.Left);
            m.BigDogIcon_AbilityAmountText[i] = Text(t, "AbilityAmount" + i, 21, 220, new Vector2(160, y), Berry, TextAlign.Right);
        }
    }

    /// <summary>
    /// Fills the shared page with the little dogs' details: level, ability, food and fusion
    /// buttons, and the four looks. Like the big dogs' page it needs BuildPage to have run.
    /// </summary>
    static void BuildMiniDogPage(DogManager m, Transform b)
    {
        var page = UIBuild.Node(b.Find("Page")!, "MiniDogInfo");
        m.MiniDogInfoObj = page;
        var t = page.Transform;
        // "Lv 3" and "/ 20" meet over the middle of the bar below them.
        m.MiniDogLvText = Text(t, "Lv", 28, 110, new Vector2(79, 180), Berry, TextAlign.Right);
        // The level label ends at 79 + 55 = 134 and this one begins at 202 - 60 = 142, which
        // leaves a gap of 8 between the two.
        m.MiniDogLvMaxText = Text(t, "LvMax", 26, 120, new Vector2(202, 180), Ink, TextAlign.Left);
        var bar = UIBuild.Node(t, "LvBar", new Vector2(140, 140));
        UIBuild.Rect(bar.Transform, "Back", 280, 26, Ink.WithAlpha(0.2f), 3);
        var fill = UIBuild.Rect(bar.Transform, "Fill", 280, 26, Grass, 4);
        var levelBar = bar.AddComponent<LevelBar>();
        levelBar.Fill = fill;
        // Must match the width the fill was created with, as the bar takes it for the full level.
        levelBar.FullWidth = 280;
        m.MiniDogLvScrollBar = levelBar;
        m.MiniDogLvScrollBarText = Text(bar.Transform, "Text", 19, 200, Vector2.Zero);
        m.MiniDogAbilityText = Text(t, "AbilityTitle", 24, 280, new Vector2(140, 94));
        m.MiniDogAbilityAmountText = Text(t, "AbilityAmount", 28, 280, new Vector2(140, 60), Berry);

        m.MiniDogManagementText = Text(t, "Management", 22, 280, new Vector2(140, 18));
        var food = UIBuild.Button(t, "FoodBtn", "kit_button_green", 150, 66, m.OnClickLittleDogFood, 4, new Vector2(70, -26));
        UIBuild.Sprite(food.Transform, "Milk", "milk", 38, 38, 5, new Vector2(-48, 0));
        m.MiniDogFoodButtonText = Text(food.Transform, "Text", 20, 90, new Vector2(14, 10));
        m.MiniDogFoodButtonAmountText = Text(food.Transform, "Amount", 20, 90, new Vector2(14, -14));
        // Slightly larger than the button and one depth below it, so it shows as a rim of 3 units
        // around it.
        var light = UIBuild.Sprite(t, "FusionBackLight", "kit_button", 156, 72, 3, new Vector2(220, -26));
        m.MiniDogFusionBackLight = light;
        var fusion = UIBuild.Button(t, "FusionBtn", "kit_button", 150, 66, m.OnClickFusionWindow, 4, new Vector2(220, -26));
        // Holds the icon on the button, not the button's own background.
        m.MiniDogFusionButtonSprite = UIBuild.Sprite(fusion.Transform, "Icon", "fusion", 38, 38, 5, new Vector2(-48, 0));
        m.MiniDogFusionButtonText = Text(fusion.Transform, "Text", 20, 96, new Vector2(14, 0));

        m.MiniDogAvatarText = Text(t, "Looks", 22, 300, new Vector2(0, -84));
        // Entry i is the handler for look i. Each is a method of its own, so no index has to be
        // captured in the loop.
        Action[] clicks = [m.OnClickLittleDogAvatarChangeTo_0, m.OnClickLittleDogAvatarChangeTo_1, m.OnClickLittleDogAvatarChangeTo_2,
            m.OnClickLittleDogAvatarChangeTo_3];
        // The looks stand 130 apart, at x -195, -65, 65 and 195, evenly around the page's centre.
        for (var i = 0; i < 4; i++)
        {
            var at = new Vector2(-195 + i * 130, -150);
            var lightObj = UIBuild.Sprite(t, "LookLight" + i, "kit_panel", 110, 110, 3, at, MiniDogManager.BackLightBlue);
            m.MiniDogAvatarButtonBackLightObj[i] = lightObj.GameObject;
            var button = UIBuild.Button(t, "Look" + i, "MiniDogIcon_00", 84, 84, clicks[i], 4, at + new Vector2(0, 8));
            m.MiniDogAvatarButtonObj[i] = button.GameObject;
            // The picture of the look is the button's own sprite, so changing it through this
            // field changes the face of the button.
            m.MiniDogAvatarButton[i] = button.GameObject.GetComponent<Sprite>();
            // At 124 wide the captions fit the spacing of 130 with 6 to spare; widening them would
            // make neighbours overlap.
            m.MiniDogAvatarButtonText[i] = Text(button.Transform, "Text", 17, 124, new Vector2(0, -52));
        }
    }
}
