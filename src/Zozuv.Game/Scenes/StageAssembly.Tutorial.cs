using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Engine.Tweens;
using Zozuv.Engine.UI;
using Zozuv.Game.Stage;
using TweenColor = Zozuv.Engine.UI.TweenColor;
using TweenPosition = Zozuv.Engine.UI.TweenPosition;
using TweenScale = Zozuv.Engine.UI.TweenScale;

namespace Zozuv.Game.Scenes;

// The stage's tutorial and story pieces: the talk balloon with its dimming backboard, the skip button, the
// mini balloon over the dog and the story backdrop with its two picture layers.
public static partial class StageAssembly
{
    const int BackboardDepth = 700, TalkBalloonDepth = 790, SkipDepth = 720;
    /// <summary>The talk balloon's places are given from the dog's spot; this holder puts them by the dog's head
    /// (and the balloon with a backboard high over the middle of the frame).</summary>
    static readonly Vector2 TalkBalloonHolder = new(-60, 220);
    /// <summary>The mini balloon floats up and to the right of the dog's head.</summary>
    static readonly Vector3 MiniBalloonSpot = new(DogSpot.X + 70, DogSpot.Y + 215, 0);
    const int StoryOrder = 900;

    public static readonly string[] StoryPictures =
    {
        "ep0_ed_00", "minidog_op_0", "minidog_op_1", "minidog_op_3", "ep1_op_00", "ep1_op_01", "ep1_ed_00", "ep1_ed_01", "ep1_ed_02",
        "ep1_ed_03", "ep2_op_00", "ep2_op_01", "ep2_ed_00", "ep2_ed_01", "ep3_op_00", "ep3_op_ed_01", "ep3_ed_00", "ep3_ed_01",
    };

    static void BuildTutorial(GameScript game, GameObject scene, GameObject ui)
    {
        var root = ui.GetComponent<UIRoot>() ?? ui.AddComponent<UIRoot>();
        BuildSkipButton(game, root.Transform);
        BuildMiniBalloon(game, scene.Transform);
        BuildStory(game, scene.Transform);
    }

    /// <summary>The one talk balloon: the tutorial's lines by the dog (with a tail, or in the middle over the
    /// dimmed stage) and the classic message sliding in from the right.</summary>
    static void BuildTalkBalloon(GameScript game, Transform t)
    {
        // The backboard dims the whole stage and swallows nothing: the tutorial's taps go through to the game.
        var boardPanel = UIBuild.Panel(t, "TalkBalloonWindowBackboard", BackboardDepth);
        var board = UIBuild.Rect(boardPanel.Transform, "Dim", (int)DrawList.Width + 40, (int)DrawList.Height + 40, new Color(0, 0, 0, 0));
        game.TalkBalloonWindowBackboard = boardPanel.GameObject;
        game.TalkBalloonWindowBackboardTweenColor = UIBuild.Tween<TweenColor>(board.GameObject, 0.2f, UITweenMethod.BounceIn);
        game.TalkBalloonWindowBackboardTweenColor.Target = board;
        boardPanel.GameObject.SetActive(false);

        var holder = UIBuild.Panel(t, "TalkBalloon", TalkBalloonDepth, TalkBalloonHolder);
        var balloon = UIBuild.Node(holder.Transform, "TalkBalloonWindow");
        UIBuild.Sprite(balloon.Transform, "Back", "kit_balloon", 460, 150);
        game.TalkBalloonWindowTail = UIBuild.Sprite(balloon.Transform, "Tail", "kit_balloon_tail", 56, 56, 1, new Vector2(-150, -92)).GameObject;
        // Below the balloon's shine band, so a two-line text does not run over it.
        var text = UIBuild.Label(balloon.Transform, "Text", "", 28, 400, 110, 2, new Vector2(0, -6), Ink);
        text.WrapWidth = 400;
        game.TalkBalloonWindowText = text;
        game.TalkBalloonWindow = balloon;
        // Both tweens run on real time: the tutorial talks while the game stands still.
        game.TalkBalloonWindowTweenPos = UIBuild.Tween<TweenPosition>(balloon, 0.35f, UITweenMethod.EaseOut);
        game.TalkBalloonWindowTweenScale = UIBuild.Tween<TweenScale>(balloon, 0.3f, UITweenMethod.BounceIn);
        game.TalkBalloonWindowTweenScale.From = new Vector3(0.2f, 0.2f, 1);
        game.TalkBalloonWindowTweenScale.To = Vector3.One;
        game.TalkBalloonWindowTweenScale.SetFactor(1);
        balloon.SetActive(false);
    }

    static void BuildSkipButton(GameScript game, Transform t)
    {
        // Its own layer above the dark backboard: the way out stays lit while a line dims the stage.
        var layer = UIBuild.Panel(t, "SkipLayer", SkipDepth);
        var skip = UIBuild.Button(layer.Transform, "SkipBtn", "kit_button_sky", 170, 64, () => game.OnClickSkip(), 1, new Vector2(450, 272), "", 28, Ink);
        game.SkipBtn = skip.GameObject;
        game.SkipText = skip.GameObject.GetComponentInChildren<Label>(includeInactive: true);
        skip.GameObject.SetActive(false);
    }

    static void BuildMiniBalloon(GameScript game, Transform world)
    {
        var go = new GameObject("MiniTalkBalloon", world);
        go.Transform.Position = MiniBalloonSpot;
        WorldSprite(go.Transform, "Back", "stage_mini_balloon", Vector3.Zero, new Vector2(120, 112), 70);
        game.MiniTalkBalloon = go;

        var pop = go.AddComponent<TweenScale>();
        pop.IgnoreTimeScale = false;
        pop.Duration = 0.3f;
        pop.From = Vector3.Zero;
        pop.To = Vector3.One;
        pop.Curve = AnimationCurve.Smooth((0, 0), (0.5f, 1.2f), (0.75f, 0.92f), (1, 1));
        game.MiniTalkBalloonTweenAnim = pop;

        var food = new GameObject("BadFood", go.Transform);
        food.Transform.LocalPosition = new Vector3(0, 8, 0);
        game.MiniTalkBalloonBadFoodSA = food.AddComponent<SkeletonAnimation>();
        game.MiniTalkBalloonBadFoodSA.SortingOrder = 71;
        food.SetActive(false);

        var finger = WorldSprite(go.Transform, "TouchFinger", game.MiniTalkBalloonTouchFingerSprite_0, new Vector3(0, 8, 0), new Vector2(70, 70), 72);
        game.MiniTalkBalloonTouchFinger = finger;
        finger.GameObject.SetActive(false);
        go.SetActive(false);
    }

    static void BuildStory(GameScript game, Transform world)
    {
        var size = new Vector2(DrawList.Width + 2 * ShakeReach, DrawList.Height + 2 * ShakeReach);
        var bg = WorldSprite(world, "StoryBG", "story_backdrop", GameScript.StoryMainPlace, size, StoryOrder);
        bg.Color = new Color(0, 0, 0, 0);
        game.StoryBG = bg.GameObject;
        game.StoryBGSpriteRenderer = bg;
        var main = WorldSprite(world, "StorySprite_Main", "ep0_ed_00", GameScript.StoryMainPlace, new Vector2(DrawList.Width, DrawList.Height), StoryOrder + 1);
        game.StorySprite_Main = main.GameObject;
        game.StorySprite_MainSR = main;
        var sub = WorldSprite(world, "StorySprite_Sub", "ep1_ed_01", GameScript.StoryMainPlace, new Vector2(DrawList.Width, DrawList.Height), StoryOrder + 2);
        game.StorySprite_Sub = sub.GameObject;
        game.StorySprite_SubSR = sub;
        game.StorySpriteList = StoryPictures;
        bg.GameObject.SetActive(false);
        main.GameObject.SetActive(false);
        sub.GameObject.SetActive(false);
    }
}
