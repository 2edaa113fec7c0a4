/*
 * Builds the two windows that open over the dog window: fusion and upgrade. Each builder gets its
 * panel, body and ZVWindow from the shared Window helper, adds its own controller component, then
 * creates the widgets and stores them in that component's fields. The controller has to exist
 * before the buttons, because their callbacks are bound to its methods. Positions count from the
 * body's centre, and both panels are switched off once they are complete. Build in the other half
 * of the class calls both builders and hands the results to the DogManager.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Dogs;
using Zozuv.Game.Kit;
using Button = Zozuv.Engine.UI.Button;
using Label = Zozuv.Engine.UI.Label;

namespace Zozuv.Game.Scenes;

// The fusion window (big dogs in the middle, little dogs in a row above and below) and the upgrade window.
public static partial class DogWindowAssembly
{
    /// <summary>
    /// With the body centred on zero, the edges lie at half these sizes: 520 to each side and 310
    /// up and down. Corner items are placed from that, so the close button lands at (490, 286).
    /// </summary>
    const int FusionWidth = 1040, FusionHeight = 620;
    static readonly Vector2[] BigDogSpots = [new(-200, -42), new(200, -42)];
    /// <summary>Where a dog's feet stand on its card, from the card's centre.</summary>
    static readonly Vector2 BigDogFeet = new(0, -64), MiniDogFeet = new(0, -26);

    /// <summary>Where little dog n stands: 0 .. 4 in the top row, 5 .. 10 in the bottom row.</summary>
    static Vector2 MiniDogSpot(int n) => n < 5 ? new Vector2(-300 + n * 150, 124) : new Vector2(-350 + (n - 5) * 140, -204);

    /// <summary>
    /// Returns the finished window switched off. Big dogs are addressed by 0 and 1 and little dogs
    /// by their number, and the same index picks the card, the skeleton and the click argument, so
    /// the arrays filled here must stay in step.
    /// </summary>
    static FusionWindow BuildFusionWindow(DogManager m, Transform ui)
    {
        var (panel, b, window) = Window(ui, "FusionWindow", FusionDepth, FusionWidth, FusionHeight);
        var f = panel.AddComponent<FusionWindow>();
        f.MyZVWindow = window;
        f.MyDogManager = m;
        f.FusionMiniDogCircleOffset = new Vector3(0, 0, 0);
        UIBuild.Button(b, "CloseBtn", "kit_close", 68, 68, f.OnClickWindowClose, 8, new Vector2(FusionWidth / 2f - 30, FusionHeight / 2f - 24));
        UIBuild.Sprite(b, "TitleIcon", "fusion", 50, 50, 3, new Vector2(-FusionWidth / 2f + 56, FusionHeight / 2f - 36));
        f.TitleText = UIBuild.Label(b, "Title", "", 34, 400, 54, 3, new Vector2(-FusionWidth / 2f + 290, FusionHeight / 2f - 36), Paper, TextAlign.Left);
        f.HintText = UIBuild.Label(b, "Hint", "", 24, FusionWidth - 160, 40, 3, new Vector2(0, FusionHeight / 2f - 96), Ink);

        // The lines sit under the dogs and their buttons.
        var lines = UIBuild.Node(b, "Lines");
        f.FusionLuckyLine_0 = Line(lines.Transform, "LuckyLine0", Honey, true);
        f.FusionLuckyLine_1 = Line(lines.Transform, "LuckyLine1", Honey, false);
        f.FusionLackLine_0 = Line(lines.Transform, "LackLine0", Color.FromHex("#8fd3ff"), true);
        f.FusionLackLine_1 = Line(lines.Transform, "LackLine1", Color.FromHex("#8fd3ff"), false);

        // The chosen dog's card is framed: the circles stand at the dogs' feet and their frames around the cards.
        f.FusionBigDogSelectCircle = SelectFrame(b, "BigDogSelectCircle", 222, 182, BigDogFeet);
        f.FusionMiniDogSelectCircle = SelectFrame(b, "MiniDogSelectCircle", 128, 122, MiniDogFeet);
        // Both frames stay hidden, at the parent's origin, until a dog is chosen.
        f.FusionBigDogSelectCircle.SetActive(false);
        f.FusionMiniDogSelectCircle.SetActive(false);

        // The panel must already belong to a scene with a host, since the skeleton data comes from
        // the host's content.
        var content = panel.Scene.Host!.Content;
        // The order is the big-dog index: entry i goes with BigDogSpots[i] and cancels[i], so all
        // three have to be reordered together.
        string[] bigNames = ["dog_zozuv", "dog_rodi"];
        Action[] cancels = [f.OnClickCancelFusionLucky, f.OnClickCancelFusionLack];
        for (var i = 0; i < 2; i++)
        {
            // The lambda captures the variable, not its value. A for loop has one i for all its
            // rounds, so without this copy both cards would report 2 when clicked.
            var index = i;
            var button = UIBuild.Button(b, "BigDog" + i, "fusion_bigdog_panel", 210, 170, () => f.OnClickFusionBigDog(index), 4, BigDogSpots[i]);
            f.ButtonBigDogObj[i] = button;
            // The skeleton's origin is at its feet, so it is placed below the card's centre: for
            // dog 0, (-200, -42) + (0, -64) = (-200, -106).
            var (holder, sa) = UiSkeleton(b, "SkeletonBigDog" + i, BigDogSpots[i] + BigDogFeet, 60, 5);
            // The skeleton gets its data first, because the next line plays Idle on its
            // AnimationState.
            ZV.InitSkeleton(sa, SkeletonDataAsset.Named(content, bigNames[i]));
            ZV.PlaySkeletonAnim(sa.AnimationState, "Idle", true, "", false, 0);
            f.SkeletonBigDogObj[i] = holder;
            if (i == 1) holder.SetActive(false);
            // Sits near the card's upper right corner, (-108, 30) for dog 0, at depth 7 so that it
            // lies over the card (4), the dog (5) and the selection frame (6).
            var cancel = UIBuild.Button(b, "CancelFusion" + i, "kit_close", 54, 54, cancels[i], 7, BigDogSpots[i] + new Vector2(92, 72));
            f.ButtonBigDogCancelFusion[i] = cancel.GameObject;
        }

        // MiniDogSpot is laid out for dogs 0 to 10. A dog 11 would stand at x 490, and its card,
        // 58 wide to each side, would reach 548 and stick out of the body, which ends at 520.
        for (var n = 0; n < GameData.MiniDogMax; n++)
        {
            var index = n;
            var at = MiniDogSpot(n);
            var button = UIBuild.Button(b, "MiniDog" + n, "kit_panel", 116, 110, () => f.OnClickFusionMiniDog(index), 4, at);
            button.DisabledColor = f.FusionMiniDogBtnDisableColor;
            f.ButtonMiniDogObj[n] = button;
            // Unlike the big dogs, these skeletons get no data or animation here; the holder and
            // the skeleton are both stored so that the window can fill and show them.
            var (holder, sa) = UiSkeleton(b, "SkeletonMiniDog" + n, at + MiniDogFeet, 44, 5);
            f.SkeletonMiniDogObj[n] = holder;
            f.SkeletonMiniDog[n] = sa;
            f.SkeletonMiniDogText[n] = Text(b, "Name" + n, 17, 110, at + new Vector2(0, -42));
        }
        // Must end up inactive: ZVWindow.OnClickWindowOpen returns at once for a window that is
        // already active, so it would neither slide in nor reset its state.
        panel.SetActive(false);
        return f;
    }

    /// <summary>
    /// Moving the returned node to a dog's feet frames that dog's card, because the frame sprite is
    /// shifted back by the same feet offset. For big dog 0 the node goes to (-200, -106) and the
    /// frame, 64 higher, is centred on the card at (-200, -42).
    /// </summary>
    static GameObject SelectFrame(Transform parent, string name, int width, int height, Vector2 feet)
    {
        var circle = UIBuild.Node(parent, name);
        UIBuild.Sprite(circle.Transform, "Frame", "fusion_select", width, height, 6, -feet);
        return circle;
    }

    static FusionLineEffect Line(Transform parent, string name, Color color, bool active)
    {
        var go = UIBuild.Node(parent, name);
        var line = go.AddComponent<FusionLineEffect>();
        // The line's container is the object that carries the component itself, so switching the
        // container off also disables the component.
        line.FusionLineConatiner = go;
        line.FusionSprite_0 = UIBuild.Sprite(go.Transform, "Dash0", "fusion_dash", 10, 8, 3, new Vector2(0, 4), color);
        line.FusionSprite_1 = UIBuild.Sprite(go.Transform, "Dash1", "fusion_dash", 10, 8, 3, new Vector2(0, -4), color);
        line.FusionLine_0 = line.FusionSprite_0.GameObject;
        line.FusionLine_1 = line.FusionSprite_1.GameObject;
        // Even a line that starts active shows nothing until its dashes' alpha is raised.
        line.FusionSprite_0.Alpha = line.FusionSprite_1.Alpha = 0;
        go.SetActive(active);
        return line;
    }

    const int UpWidth = 620, UpHeight = 470;

    /// <summary>
    /// Returns the window switched off, with mostly empty texts and placeholder pictures; what is
    /// upgraded and at what price is filled in through the stored fields.
    /// </summary>
    static DogUpgradeWindow BuildUpgradeWindow(DogManager m, Transform ui)
    {
        var (panel, b, window) = Window(ui, "DogUpgradeWindow", UpgradeDepth, UpWidth, UpHeight);
        var w = panel.AddComponent<DogUpgradeWindow>();
        w.MyZVWindow = window;
        w.MyDogManager = m;
        UIBuild.Button(b, "CloseBtn", "kit_close", 64, 64, w.OnClickWindowClose, 6, new Vector2(UpWidth / 2f - 30, UpHeight / 2f - 24));
        w.UpTitleIcon = UIBuild.Sprite(b, "TitleIcon", "shop00", 86, 86, 3, new Vector2(-220, 150));
        w.UpTitleText = UIBuild.Label(b, "Title", "", 34, 380, 54, 3, new Vector2(40, 172), Paper);
        var desc = Text(b, "Desc", 22, 420, new Vector2(40, 118));
        // Wraps at the label's own width, so a long description breaks into lines instead of
        // running past it.
        desc.WrapWidth = 420;
        w.UpTitleDescText = desc;

        var gold = UIBuild.Sprite(b, "Gold", "kit_counter", 200, 50, 3, new Vector2(-180, 60));
        UIBuild.Sprite(gold.Transform, "Icon", "gold", 42, 42, 4, new Vector2(-74, 2));
        w.UpGoldText = UIBuild.Label(gold.Transform, "Amount", "0", 24, 130, 40, 4, new Vector2(14, 2), Paper, TextAlign.Right);

        var levels = UIBuild.Sprite(b, "Levels", "fusion_levels_panel", 540, 150, 2, new Vector2(0, -40), Color.FromHex("#fffaf0"));
        var l = levels.Transform;
        // The before values are centred at x -150 and the after values at 150. Each label is 200
        // wide, which leaves a gap of 100 in the middle for the 56 wide arrow.
        w.UpLevelBeforeText = Text(l, "LevelBefore", 24, 200, new Vector2(-150, 34));
        w.UpLevelAfterText = Text(l, "LevelAfter", 24, 200, new Vector2(150, 34), Berry);
        w.UpStatusBeforeText = Text(l, "StatusBefore", 32, 200, new Vector2(-150, -22));
        w.UpStatusAfterText = Text(l, "StatusAfter", 32, 200, new Vector2(150, -22), Berry);
        w.UpStatusUpArrowIcon = UIBuild.Sprite(l, "UpArrow", "right-arrow", 56, 56, 4).GameObject;

        var ok = UIBuild.Button(b, "OKBtn", "kit_button_berry", 250, 84, w.OnClickOkButton, 3, new Vector2(-135, -172));
        w.UpButtonOK = ok;
        w.UpRequireGoldText = UIBuild.Label(ok.Transform, "Price", "", 24, 150, 36, 4, new Vector2(10, -16), Honey);
        // The coin belongs to the price: at the last level both leave the button.
        UIBuild.Sprite(w.UpRequireGoldText.Transform, "Gold", "gold", 38, 38, 4, new Vector2(-102, 2));
        // Shares the button with the price: the caption sits 16 above the centre and the price 16
        // below.
        w.UpButtonOKText = Text(ok.Transform, "Text", 24, 220, new Vector2(0, 16), Paper);
        // Cancelling and the close button run the same handler.
        var cancel = UIBuild.Button(b, "CancelBtn", "kit_button_green", 250, 84, w.OnClickWindowClose, 3, new Vector2(135, -172));
        w.UpButtonCancelText = Text(cancel.Transform, "Text", 28, 220, Vector2.Zero);
        panel.SetActive(false);
        return w;
    }
}
