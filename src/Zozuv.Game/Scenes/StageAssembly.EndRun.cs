/*
 * Builds the parts of a stage that join two dogs or interrupt a run, and hands their references to
 * GameScript. BuildEndRun is the entry: it makes the fused dog in the world, then the windows,
 * toast and talk balloon under the UI root. The pause and question windows come from the shared
 * Window helper, which returns them already hidden, so their contents are added to an inactive
 * tree. Captions start empty, and GameScript's fields are the way to fill them and to show each
 * window.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Physics;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Engine.UI;
using Zozuv.Game.Stage;
using Zozuv.Game.Kit;
using Button = Zozuv.Engine.UI.Button;
using Label = Zozuv.Engine.UI.Label;
using TweenAlpha = Zozuv.Engine.UI.TweenAlpha;
using TweenPosition = Zozuv.Engine.UI.TweenPosition;

namespace Zozuv.Game.Scenes;

// The stage's fused little dog and the windows that end or hold a run: the pause button and window, the
// question window, the result window and the toast.
public static partial class StageAssembly
{
    static readonly Color Dim = Color.FromHex("#3b3560").WithAlpha(0.55f), Ink = Color.FromHex("#3b3560"), Paper = Color.FromHex("#fff4d6");
    /// <summary>
    /// The order matters: the question window has to cover the pause and result windows, and the
    /// toast has to be readable over all of them.
    /// </summary>
    const int PauseDepth = 500, QuestionDepth = 600, ResultDepth = 450, ToastDepth = 800;

    /// <summary>
    /// The ui object may already carry a UIRoot, in which case it is reused and not doubled.
    /// </summary>
    static void BuildEndRun(SceneRefs refs, GameScript game, GameObject scene, GameObject ui)
    {
        game.MyQuestManager = refs.QuestManager;
        BuildFusionDog(game, scene.Transform);
        var root = ui.GetComponent<UIRoot>() ?? ui.AddComponent<UIRoot>();
        var t = root.Transform;

        BuildPauseWindow(game, t);
        BuildQuestionWindow(game, t);
        BuildResultWindow(game, t);
        BuildToast(game, t);
        BuildTalkBalloon(game, t);
    }

    /// <summary>
    /// Builds the single fused dog once and leaves it inactive, so a fusion needs no new object.
    /// The world parent has to belong to a scene with a host already, since the skeletons are
    /// loaded through that host's content.
    /// </summary>
    static void BuildFusionDog(GameScript game, Transform world)
    {
        var go = new GameObject("MiniDogFusion", world);
        go.Transform.LocalScale = new Vector3(60, 60, 1);
        var body = go.AddComponent<Rigidbody2D>();
        // Without gravity and put to sleep, the body stays where it is until something moves it.
        body.GravityScale = 0;
        body.Sleep();
        var sa = go.AddComponent<SkeletonAnimation>();
        sa.SortingOrder = 15;
        var f = go.AddComponent<MiniDogFusion>();
        f.MyGameScene = game;
        f.MyTrans = go.Transform;
        f.MyRigidBody = body;
        f.MyShade = Shade(go, new Vector2(1f, 0.3f));
        f.TargetMiniDogData = go.AddComponent<Dogs.MiniDog>();
        // Both fields point to the same component, so a change made through one is seen through
        // the other.
        f.TargetMiniDogData.SA = f.TargetMiniDogData.MR = sa;
        f.TargetMiniDogData.AVData = go.AddComponent<Data.BigDogWithAvatar>();
        f.TargetMiniDogData.AVData.SkeletonDataList = Data.GameDataLoader.LoadShared(go.Scene.Host!.Content).AvatarSkeletons.Yard;
        game.MyMiniDogFusion = f;
        // Comes last, after the shade and all components are in place.
        go.SetActive(false);
    }

    /// <summary>A window: a dimmed screen that swallows taps, and a body that slides in over it. What a window holds
    /// sits inside the frame's inner panel, which starts 118 units below the frame's top (under its 100-unit title
    /// band) and ends 48 above its bottom, 32 in from each side.</summary>
    static (StageWindow Window, Transform Body) Window(Transform parent, string name, int depth, Vector2 size)
    {
        var panel = UIBuild.Panel(parent, name, depth);
        // Reaches 20 units past each screen edge. It hangs on the panel and not on the body, so it
        // fades in place and keeps covering the screen during the slide.
        var dim = UIBuild.Rect(panel.Transform, "Dim", (int)DrawList.Width + 40, (int)DrawList.Height + 40, Dim);
        dim.BlocksInput = true;
        var body = UIBuild.Node(panel.Transform, "Body");
        WindowFrame.Add(body.Transform, (int)size.X, (int)size.Y, 1);
        var w = panel.GameObject.AddComponent<StageWindow>();
        // The body rises from one screen height below to the centre, while the fade below acts on
        // the whole panel, dim included.
        w.TPCache = UIBuild.Tween<TweenPosition>(body, 0.3f, UITweenMethod.BounceIn);
        w.TPCache.From = new Vector3(0, -DrawList.Height, 0);
        w.TPCache.To = Vector3.Zero;
        w.TACache = UIBuild.Tween<TweenAlpha>(panel.GameObject, 0.2f);
        w.TACache.From = 0;
        w.TACache.To = 1;
        panel.GameObject.SetActive(false);
        return (w, body.Transform);
    }

    /// <summary>
    /// headerY counts from the frame's centre. A 400-high window has its top at 200, so 152 puts
    /// the title near the middle of the 100-unit band.
    /// </summary>
    static Label Title(Transform body, float headerY, int width) =>
        UIBuild.Label(body, "Title", "", 38, width, 60, 3, new Vector2(0, headerY), Paper);

    static (Button Button, Label Caption) WindowButton(Transform body, string name, string sprite, Vector2 at, Action click, int width = 250)
    {
        var b = UIBuild.Button(body, name, sprite, width, 84, click, 3, at, "", 32, Ink);
        // Inactive objects are included because Window has already switched the panel off by the
        // time its buttons are made.
        return (b, b.GameObject.GetComponentInChildren<Label>(includeInactive: true)!);
    }

    /// <summary>
    /// The frame is 400 high, so the inner panel runs from 82 down to -152. The 84-high buttons at
    /// -25 and -110 leave 1 unit between them, and the lower one ends exactly at -152; another
    /// button would need a taller frame.
    /// </summary>
    static void BuildPauseWindow(GameScript game, Transform t)
    {
        var (w, body) = Window(t, "PauseWindow", PauseDepth, new Vector2(500, 400));
        game.PauseWindow = w;
        game.PauseWindowTitle = Title(body, 152, 420);
        UIBuild.Sprite(body, "Paw", "paw-prints", 70, 70, 3, new Vector2(0, 58));
        (game.PauseResumeBtn, game.PauseWindowResumeText) = WindowButton(body, "PauseResumeBtn", "kit_button_green", new Vector2(0, -25), game.OnClickPauseToResume, 300);
        (game.PauseTitleBtn, game.PauseWindowResultToMainText) = WindowButton(body, "PauseTitleBtn", "kit_button_berry", new Vector2(0, -110), game.OnClickPauseToTitle, 300);
    }

    /// <summary>
    /// One window for different questions, so its texts and both buttons are kept on GameScript. OK
    /// is built with an empty click, while Cancel closes the window. The colours are the reverse of
    /// the shop's question: here OK is berry and Cancel green.
    /// </summary>
    static void BuildQuestionWindow(GameScript game, Transform t)
    {
        var (w, body) = Window(t, "QuestionWindow", QuestionDepth, new Vector2(560, 400));
        game.QuestionWindow = w;
        game.QuestionWindowTitle = Title(body, 152, 480);
        var desc = UIBuild.Label(body, "Desc", "", 28, 470, 120, 3, new Vector2(0, 35), Ink);
        desc.WrapWidth = 470;
        game.QuestionWindowDescText = desc;
        (game.QuestionWindowOKBtn, game.QuestionWindowOKText) = WindowButton(body, "OKBtn", "kit_button_berry", new Vector2(-130, -105), () => { }, 230);
        (game.QuestionWindowCancelBtn, game.QuestionWindowCancelText) = WindowButton(body, "CancelBtn", "kit_button_green", new Vector2(130, -105), game.CloseQuestionWindow, 230);
    }

    /// <summary>
    /// Built without the Window helper: a toast has no dim and blocks no taps, so play can go on
    /// beneath it.
    /// </summary>
    static void BuildToast(GameScript game, Transform t)
    {
        var panel = UIBuild.Panel(t, "AlramWindow", ToastDepth, new Vector2(0, 180));
        UIBuild.Sprite(panel.Transform, "Back", "kit_toast", 640, 150);
        game.AlramWindow = panel.GameObject;
        // The message sits below the icon when there is one (the toast's origin is its top part).
        var inner = UIBuild.Node(panel.Transform, "Inner", new Vector2(0, 100));
        game.AlramWindowText = UIBuild.Label(inner.Transform, "Text", "", 28, 600, 44, 2, default, Ink);
        game.AlramWindowText.WrapWidth = 590; // a long message breaks inside the toast instead of running off it
        // Icon and number share a line below the message; the icon has no sprite name until one is
        // chosen.
        game.AlramWindowIcon = UIBuild.Sprite(inner.Transform, "Icon", "", 44, 44, 2, new Vector2(-30, -145));
        game.AlramWindowIconText = UIBuild.Label(inner.Transform, "IconText", "", 26, 120, 40, 2, new Vector2(40, -145), Ink);
        game.AlramWindowTP = UIBuild.Tween<TweenPosition>(panel.GameObject, 0.25f, UITweenMethod.BounceIn);
        // Drops 50 units to its resting place. The end value repeats the panel's starting position
        // of 180, so change the two together.
        game.AlramWindowTP.From = new Vector3(0, 230, 0);
        game.AlramWindowTP.To = new Vector3(0, 180, 0);
        game.AlramWindowTA = UIBuild.Tween<TweenAlpha>(panel.GameObject, 0.3f);
        game.AlramWindowTA.From = 0;
        game.AlramWindowTA.To = 1;
        panel.GameObject.SetActive(false);
    }
}
