using System.Numerics;
using Zozuv.Engine.Content;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Dogs;
using Zozuv.Game.Hub;
using Zozuv.Game.Kit;
using Label = Zozuv.Engine.UI.Label;
using TweenAlpha = Zozuv.Engine.UI.TweenAlpha;
using TweenPosition = Zozuv.Engine.UI.TweenPosition;

namespace Zozuv.Game.Scenes;

/// <summary>Assembles the tutorial window on a screen's UI: the highlight rectangle with its three glow frames,
/// a pointing hand and the hint. It takes no presses itself: the player presses the highlighted button.</summary>
public static class TutoWindowAssembly
{
    public const int Depth = 650;
    static readonly Color Ink = Color.FromHex("#3b3560"), Paper = Color.FromHex("#fff4d6"),
        Shadow = Color.FromHex("#3b3560").WithAlpha(0.55f);

    /// <summary>The hub's tutorial window; the hub asks it for the due tutorial at every build.</summary>
    public static ZVTutorialWindow Build(MainScene hub, Transform ui)
    {
        var window = Build(ui, hub);
        hub.MyTutorialWindow = window;
        if (hub.MyDogManager is { } dogs) ConnectDogWindows(window, dogs);
        return window;
    }

    /// <summary>The targets that depend on the player's dogs live in the dog and fusion windows.</summary>
    static void ConnectDogWindows(ZVTutorialWindow window, DogManager dogs)
    {
        window.SelectBigDogZero = dogs.SelectBigDogZero;
        window.DogIconList = () => dogs.DogIconList.Select(icon => icon?.GetComponent<Widget>()).OfType<Widget>().ToList();
        window.MiniDogAvatarButton = () => dogs.MiniDogAvatarButtonObj.Select(b => b?.GetComponent<Button>()).OfType<Button>().ToList();
        window.ButtonMiniDogObj = id => dogs.MyFusionWindow?.ButtonMiniDogObj[id]?.HitWidget;
    }

    /// <summary>The tutorials' phases, or none without the file.</summary>
    internal static List<ZVTutorialData> ReadTutorials(ContentTables content) =>
        content.Exists(ZVTutorialWindow.TutorialsFile) ? content.Load(ZVTutorialWindow.TutorialsFile, Data.TablesJson.Default.Tutorials) : [];

    /// <summary>A tutorial window on any screen's UI (the stage's result window starts its own tutorial on it).</summary>
    public static ZVTutorialWindow Build(Transform ui, MainScene? hub)
    {
        var root = UIBuild.Node(ui, "TutoWindow");
        var window = root.AddComponent<ZVTutorialWindow>();
        window.MyMainScene = hub;
        var host = root.Scene.Host!;
        window.FindTarget = path => host.FindByPath(path);
        window.TutoData = BootReads.Tutorials(host.Content);

        var panel = UIBuild.Panel(root.Transform, "Overlay", Depth);
        foreach (var side in new[] { "ShadeTop", "ShadeBottom", "ShadeLeft", "ShadeRight" })
        {
            var shade = UIBuild.Rect(panel.Transform, side, 10, 10, Shadow, 0);
            shade.BlocksInput = true;
            window.Shade.Add(shade);
        }
        foreach (var corner in new[] { "CornerTopLeft", "CornerTopRight", "CornerBottomLeft", "CornerBottomRight" })
            window.ShadeCorners.Add(UIBuild.Sprite(panel.Transform, corner, "tuto_corner", 10, 10, 0, default, Shadow));
        // The highlight rectangle draws nothing itself: its frames do.
        var area = new GameObject("TargetArea", panel.Transform).AddComponent<Widget>();
        window.TargetArea = area;
        var a = area.Transform;
        window.GlowSquare_0 = UIBuild.Sprite(a, "Glow0", "tuto_glow", 100, 100, 2);
        window.GlowSquare_1 = UIBuild.Sprite(a, "Glow1", "tuto_glow", 100, 100, 2);
        window.GlowSquare_2 = UIBuild.Sprite(a, "Glow2", "tuto_glow", 100, 100, 2);
        UIBuild.Sprite(a, "Frame", "tuto_frame", 100, 100, 3);

        // The hand points down at the target from above and bobs.
        var hand = UIBuild.Sprite(panel.Transform, "Hand", "backhand-index-pointing-down", 64, 64, 5);
        var bob = UIBuild.Tween<TweenPosition>(hand.GameObject, 0.45f, UITweenMethod.EaseInOut);
        bob.Style = UITweenStyle.PingPong;
        var hint = UIBuild.Sprite(panel.Transform, "Hint", "tuto_hint_plate", TutoGuide.WideHint.Width, TutoGuide.WideHint.Height, 4, default, Ink);
        window.TutoText = UIBuild.Label(hint.Transform, "Text", "", 24, TutoGuide.WideHint.Width - 20, TutoGuide.WideHint.Height - 8, 5, default, Paper);
        var guide = root.AddComponent<TutoGuide>();
        (guide.Window, guide.Hand, guide.HandBob, guide.Hint) = (window, hand, bob, hint);

        var zv = panel.GameObject.AddComponent<ZVWindow>();
        zv.TACache = UIBuild.Tween<TweenAlpha>(panel.GameObject, 0.2f);
        zv.TACache.From = 0;
        zv.TACache.To = 1;
        window.MyZVWindow = zv;
        panel.GameObject.SetActive(false);
        return window;
    }
}

/// <summary>Keeps the hand and the hint beside the highlight: above a target in the lower half of the screen,
/// below one in the upper half, or beside it when the phase asks (a button under a window's rows, which a hint
/// above would hide); the hint hides while it has no text.</summary>
public sealed class TutoGuide : Component
{
    public const string HandDown = "backhand-index-pointing-down", HandRight = "backhand-index-pointing-right",
        HandLeft = "backhand-index-pointing-left";
    /// <summary>The gap between the target's edge and the hand's centre, and between the hand and the hint.</summary>
    const float HandGap = 30, HintGap = 12;
    public ZVTutorialWindow? Window;
    public Sprite? Hand, Hint;
    public TweenPosition? HandBob;
    Vector3 lastAt = new(float.NaN);
    string lastSide = "";
    /// <summary>The hint's usual size and the smaller one that fits in the band between two rows of a list,
    /// right of the next row's title; its text shrinks to fit either.</summary>
    public static readonly (int Width, int Height) WideHint = (460, 64), NarrowHint = (340, 50);

    void FitHint((int Width, int Height) size)
    {
        if (Hint == null || (Hint.Width, Hint.Height) == size) return;
        (Hint.Width, Hint.Height) = size;
        if (Window?.TutoText is { } text) (text.Width, text.Height) = (size.Width - 20, size.Height - 8);
    }

    protected override void LateUpdate()
    {
        if (Window?.TargetArea is not { } area || Hand == null || Hint == null) return;
        var at = area.Transform.Position;
        var side = Window.CurrentPhase?.HintSide ?? "";
        var across = side is "Left" or "Right" ? (side == "Left" ? -1 : 1) : 0;
        var up = at.Y > 0 ? -1 : 1;
        // "BesideHand": the hand points at the target from above or below as usual and a narrower hint stands
        // level with the hand on its left, in the band between the target's row and the next one, instead of
        // lying over the next row's text.
        var besideHand = side == "BesideHand";
        if (besideHand) FitHint(NarrowHint); else FitHint(WideHint);
        // The hand sits between the target and the hint and points at the target.
        var handOffset = across != 0
            ? new Vector3(across * (area.Width / 2f + HandGap), 0, 0)
            : new Vector3(0, up * (area.Height / 2f + HandGap), 0);
        var hintAt = across != 0
            ? at + handOffset + new Vector3(across * (Hand.Width / 2f + HintGap + Hint.Width / 2f), 0, 0)
            : besideHand
                ? at + handOffset - new Vector3(Hand.Width / 2f + HintGap + Hint.Width / 2f, 0, 0)
                : at + new Vector3(0, up * (area.Height / 2f + 96), 0);
        var halfHint = Hint.Width / 2f + 8;
        hintAt.X = Math.Clamp(hintAt.X, -DrawList.Width / 2 + halfHint, DrawList.Width / 2 - halfHint);
        Hint.Transform.Position = hintAt;
        Hint.GameObject.SetActive(Window.TutoText?.Text.Length > 0);
        if (at == lastAt && side == lastSide) return;
        (lastAt, lastSide) = (at, side);
        Hand.Transform.Position = at + handOffset;
        Hand.SpriteName = across switch { -1 => HandRight, 1 => HandLeft, _ => HandDown };
        Hand.Transform.LocalScale = new Vector3(1, across == 0 && up < 0 ? -1 : 1, 1);
        if (HandBob == null) return;
        var local = Hand.Transform.LocalPosition;
        HandBob.From = local;
        HandBob.To = local + (across != 0 ? new Vector3(across * 14, 0, 0) : new Vector3(0, up * 14, 0));
        HandBob.PlayForward();
    }
}
