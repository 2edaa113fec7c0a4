/*
 * Builds the stage-select screen in code and hands back its StageSelectWindow. Build adds the
 * window component to the world object, then passes it to one helper for the world sprites and
 * four for the UI, each of which stores what it makes in the window's fields and wires button
 * presses to the window's methods. The ticket labels are the exception: they go to the ticket
 * manager. Texts that change start empty or at "0", and parts that appear on demand are built
 * inactive.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Engine.UI;
using Zozuv.Game.Hub;
using Zozuv.Game.Stage;
using Button = Zozuv.Engine.UI.Button;
using Label = Zozuv.Engine.UI.Label;
using TweenAlpha = Zozuv.Engine.UI.TweenAlpha;

namespace Zozuv.Game.Scenes;

/// <summary>Assembles the stage-select screen: in the world the zone's background with the played big dog and
/// its fused little dog on the left; in the UI the title, Home, the tickets, the zone board with its arrows
/// and ten start-stage buttons, the start button with its balloon, the dog change and a toast.</summary>
public static class StageSelectAssembly
{
    static readonly Color Ink = Color.FromHex("#3b3560"), Paper = Color.FromHex("#fff4d6"), Honey = Color.FromHex("#f2b84b");
    /// <summary>
    /// Horizontal centre of the zone board in UI units. The start button and its balloon are placed
    /// relative to it, so changing it moves all three together.
    /// </summary>
    const float BoardX = 200;

    public static StageSelectWindow Build(SceneRefs refs, GameObject world, GameObject uiRoot, ZVTicketManager tickets)
    {
        var window = world.AddComponent<StageSelectWindow>();
        window.MainSceneCache = refs.MainScene;
        BuildWorld(window, world.Transform);
        // A UIRoot already on the object is reused, so one is added only when it is missing.
        var ui = (uiRoot.GetComponent<UIRoot>() ?? uiRoot.AddComponent<UIRoot>()).Transform;
        var screen = UIBuild.Panel(ui, "StageSelectScreen", 10);
        BuildTopBar(window, tickets, screen.Transform);
        BuildBoard(window, screen.Transform);
        BuildDogButtons(window, screen.Transform);
        // The toast hangs on the UI root instead of the screen panel, with its own panel at depth
        // 800 against the screen's 10, so that it shows over the screen's widgets.
        BuildToast(window, ui);
        return window;
    }

    /// <summary>
    /// World sprites use a different origin from the UI: here the screen's centre is (480, 320),
    /// while UI positions are offsets from the centre. Sorting orders keep the layers apart:
    /// background -100, ground -90, dog spot -80, dogs above zero.
    /// </summary>
    static void BuildWorld(StageSelectWindow window, Transform t)
    {
        var bg = new GameObject("BG", t).AddComponent<SpriteRenderer>();
        bg.Size = new Vector2(DrawList.Width, DrawList.Height);
        bg.SortingOrder = -100;
        bg.Transform.Position = new Vector3(480, 320, 0);
        window.BG = bg;
        // Fills the list with stage_bg_0 to stage_bg_7. The renderer itself gets no sprite name
        // here, so the window has to pick one from this list.
        for (var i = 0; i < 8; i++) window.BGList.Add("stage_bg_" + i);
        var ground = new GameObject("Ground", t).AddComponent<SpriteRenderer>();
        ground.SpriteName = "stage_ground";
        ground.Size = new Vector2(DrawList.Width, 135);
        ground.SortingOrder = -90;
        // Centring the strip at half its height of 135 puts its lower edge at y = 0.
        ground.Transform.Position = new Vector3(480, 135 / 2f, 0);
        var spot = new GameObject("DogSpot", t).AddComponent<SpriteRenderer>();
        spot.SpriteName = "stage_dogspot";
        spot.Size = new Vector2(230, 54);
        spot.SortingOrder = -80;
        spot.Transform.Position = new Vector3(150, 122, 0);

        var big = new GameObject("SkeletonBigDog", t);
        // Same point as the dog spot, so the big dog stands on it; move both together.
        big.Transform.Position = new Vector3(150, 122, 0);
        big.Transform.LocalScale = new Vector3(100, 100, 1);
        window.SkeletonBigDogObj = big;
        window.SkeletonBigDog = big.AddComponent<SkeletonAnimation>();
        window.SkeletonBigDog.SortingOrder = 10;

        // The fused little dog sits at the big dog's feet, facing the same way.
        var mini = new GameObject("SkeletonMiniDog", t);
        mini.Transform.Position = new Vector3(270, 118, 0);
        mini.Transform.LocalScale = new Vector3(60, 60, 1);
        window.SkeletonMiniDogObj = mini;
        window.SkeletonMiniDog = mini.AddComponent<SkeletonAnimation>();
        window.SkeletonMiniDog.SortingOrder = 12;
        // Starts hidden. The window keeps the object as well as the skeleton, so it can switch the
        // dog on when there is one to show.
        mini.SetActive(false);
    }

    static void BuildTopBar(StageSelectWindow window, ZVTicketManager tickets, Transform screen)
    {
        UIBuild.Button(screen, "HomeBtn", "hub_circle", 84, 84, window.OnClickHome, 4, new Vector2(-510, 262));
        // Finds the button just built by its name, so the name here must match the one given in
        // the line above.
        UIBuild.Sprite(screen.Find("HomeBtn")!, "Icon", "house", 52, 52, 5, new Vector2(-2, 3));

        var plate = UIBuild.Sprite(screen, "TitlePlate", "stageselect_title_plate", 420, 70, 3, new Vector2(-150, 262));
        window.StageWindowTitleText = UIBuild.Label(plate.Transform, "Title", "", 38, 390, 60, 4, default, Honey);

        var bar = UIBuild.Sprite(screen, "Tickets", "stageselect_ticket_counter", 200, 58, 4, new Vector2(440, 262));
        UIBuild.Sprite(bar.Transform, "Icon", "ticket", 50, 50, 6, new Vector2(-74, 2));
        // Both ticket labels are handed to the ticket manager, which then holds the texts of this
        // screen as well as its own TicketRemainSecText.
        tickets.StageSelect_TicketAmountText = UIBuild.Label(bar.Transform, "Amount", "0", 28, 120, 46, 6, new Vector2(8, 2), Paper, TextAlign.Right);
        var time = UIBuild.Label(bar.Transform, "Countdown", "", 24, 112, 32, 6, new Vector2(10, -44), Ink);
        UIBuild.Sprite(time.Transform, "Plate", "countdown_plate", 124, 36, 5).Color = Paper;
        UIBuild.Sprite(time.Transform, "Clock", "alarm-clock", 30, 30, 7, new Vector2(-74, 0));
        // Takes over the scale of the manager's other countdown label, so both start in the same
        // state. Without that label the scale is zero, which hides the countdown together with its
        // plate and clock, since they are its children.
        time.Transform.LocalScale = tickets.TicketRemainSecText?.Transform.LocalScale ?? Vector3.Zero;
        tickets.StageSelect_TicketRemainSecText = time;
    }

    static void BuildBoard(StageSelectWindow window, Transform screen)
    {
        var board = UIBuild.Sprite(screen, "Board", "stage_board", 700, 400, 2, new Vector2(BoardX, 10), Paper);
        // Everything below that is parented to b is placed relative to the board's centre, up to
        // the start button, which hangs on the screen.
        var b = board.Transform;
        var zonePlate = UIBuild.Sprite(b, "ZonePlate", "stage_zone_plate", 300, 60, 3, new Vector2(0, 150));
        window.ZoneText = UIBuild.Label(zonePlate.Transform, "Zone", "", 32, 280, 52, 4, default, Ink);

        var prev = UIBuild.Button(b, "PrevBtn", "hub_circle", 70, 70, window.OnClickLeftZone, 3, new Vector2(-290, 150));
        window.StageBtn_Prev = prev;
        window.StageBtn_PrevIcon = UIBuild.Sprite(prev.Transform, "Icon", "left-arrow", 44, 44, 4);
        // The previous arrow gets a component of its own that is given the window, the button and
        // the icon; the next arrow has a lock icon instead.
        var prevLook = prev.GameObject.AddComponent<PrevZoneArrowLook>();
        (prevLook.Window, prevLook.Arrow, prevLook.Icon) = (window, prev, window.StageBtn_PrevIcon);
        var next = UIBuild.Button(b, "NextBtn", "hub_circle", 70, 70, window.OnClickRightZone, 3, new Vector2(290, 150));
        window.StageBtn_Next = next;
        window.StageBtn_NextIcon = UIBuild.Sprite(next.Transform, "Icon", "right-arrow", 44, 44, 4);
        window.StageBtn_NextLockIcon = UIBuild.Sprite(next.Transform, "LockIcon", "locked", 40, 40, 4);

        for (var i = 0; i < StageSelectWindow.StartsPerZone; i++)
        {
            // A copy per pass is needed because the press handler captures the variable: capturing
            // i itself would make every button select the value i has after the loop.
            var index = i;
            // Five columns 126 apart in two rows. For i = 7 the column is 7 % 5 = 2, giving x = 0,
            // and the row is the lower one at y = -74. An eleventh button (i = 10) would land on
            // top of the sixth.
            var at = new Vector2(-252 + i % 5 * 126, i < 5 ? 48 : -74);
            var button = UIBuild.Button(b, "Stage" + (i + 1), "stage_select_btn", 110, 110, () => window.SelectStage(index), 3, at);
            // Button, number and lock are added in the same pass, so one index reaches all three
            // lists. Object names count from Stage1, but SelectStage receives the index from 0.
            window.StageBtn.Add(button);
            window.StageBtnText.Add(UIBuild.Label(button.Transform, "Number", "", 32, 100, 50, 4, new Vector2(0, 2)));
            window.StageBtnLockIcon.Add(UIBuild.Sprite(button.Transform, "Lock", "locked", 50, 50, 4));
        }

        var start = UIBuild.Button(screen, "StartBtn", "kit_button_green", 300, 100, window.OnClickStartGameBtn, 4, new Vector2(BoardX + 120, -250));
        UIBuild.Sprite(start.Transform, "Ticket", "ticket", 54, 54, 6, new Vector2(-100, 4));
        window.StartGameBtnText = UIBuild.Label(start.Transform, "Label", "", 40, 190, 70, 6, new Vector2(30, 4), Ink);
        // With BoardX at 200 the balloon is centred at 40 and ends at 150, while the start button
        // is centred at 320 and begins at 170, leaving a gap of 20.
        var balloon = UIBuild.Sprite(screen, "Balloon", "kit_balloon", 220, 74, 4, new Vector2(BoardX - 160, -250), Color.White);
        window.StartGameBtnBalloonText = UIBuild.Label(balloon.Transform, "Text", "", 30, 200, 50, 5, new Vector2(0, 2), Ink);
    }

    static void BuildToast(StageSelectWindow window, Transform ui)
    {
        var panel = UIBuild.Panel(ui, "AlramWindow", 800, new Vector2(0, 120));
        UIBuild.Sprite(panel.Transform, "Back", "kit_toast_slim", 660, 120, 0);
        window.AlramWindowText = UIBuild.Label(panel.Transform, "Text", "", 28, 600, 90, 2, default, Ink);
        window.AlramWindowText.WrapWidth = 590;
        // The fade sits on the panel, so the plate and the text fade in together over 0.3 seconds.
        window.AlramWindowTA = UIBuild.Tween<TweenAlpha>(panel.GameObject, 0.3f);
        window.AlramWindowTA.From = 0;
        window.AlramWindowTA.To = 1;
        window.AlramWindow = panel.GameObject;
        panel.GameObject.SetActive(false);
    }

    static void BuildDogButtons(StageSelectWindow window, Transform screen)
    {
        var change = UIBuild.Button(screen, "ChangeDogBtn", "hub_circle", 96, 96, window.OnClickChangeDog, 4, new Vector2(-330, -250));
        UIBuild.Sprite(change.Transform, "Icon", "counterclockwise-arrows-button", 56, 56, 5, new Vector2(-2, 3));
        window.StageBtn_ChangeDog = change.GameObject;
        // Hidden until something activates it; the window holds the whole object, so the icon
        // follows the button.
        change.GameObject.SetActive(false);
    }
}
