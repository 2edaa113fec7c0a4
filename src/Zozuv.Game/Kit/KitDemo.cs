/*
 * Builds a working screen entirely in code, so the kit's widgets can be tried together. Build
 * stacks the panels by depth, lets one helper make each part, and then wires the buttons as
 * closures over the parts the helpers returned. The window, question box and wipe are built
 * inactive and wait for their button. A KitBackKey outside the screen's own hierarchy watches the
 * back key and removes itself once the screen is destroyed. The parent must belong to a scene with
 * a host, since the persistent scene is reached through it.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;

namespace Zozuv.Game.Kit;

/// <summary>The developer menu's kit screen: a window that opens and closes, a scroll view, a counter that
/// counts up while coins fly into it, a question box, a shake and the block wipe, all built from the kit.</summary>
public static class KitDemo
{
    /// <summary>
    /// Night captions the sky, honey and green buttons, Cream the berry ones.
    /// </summary>
    static readonly Color Night = Color.FromHex("#3b3560");
    static readonly Color Cream = Color.FromHex("#fff4d6");
    static readonly Color Honey = Color.FromHex("#f2b84b");

    /// <summary>Builds the screen under <paramref name="parent"/> (a UI root is added when there is none above)
    /// and returns its top object. <paramref name="text"/> looks up locale texts; by default English. Its panels
    /// draw from <paramref name="depth"/> up.</summary>
    public static GameObject Build(GameObject parent, Func<int, string>? text = null, int depth = 0)
    {
        var T = text ?? EnglishTexts(parent);
        var rootT = parent.GetComponentInParent<UIRoot>() != null ? parent.Transform : UIBuild.Root("KitDemoUI", parent.Transform).Transform;
        var screen = UIBuild.Node(rootT, "KitDemo");

        var back = UIBuild.Panel(screen.Transform, "Backdrop", depth);
        UIBuild.Sprite(back.Transform, "Sky", "kit_backdrop", 1136, 640);
        // The depth offsets fix the stacking: content 1, list 2, window 10, question 20, effects
        // 30, wipe 40. Coins therefore fly over an open question box, and the wipe covers
        // everything. Keep the gaps if a panel is added.
        var content = UIBuild.Panel(screen.Transform, "Content", depth + 1);
        var title = UIBuild.Label(content.Transform, "Title", T(9000), 46, 360, 70, 5, new Vector2(-370, 262), Night, TextAlign.Left);
        title.ShadowColor = Color.White.WithAlpha(0.6f);

        var (counterLabel, counterSmooth, counterTS, coinDest) = BuildCounter(content.Transform);
        BuildList(content.Transform, T, depth + 2);
        var window = BuildWindow(screen.Transform, T, depth + 10);
        var question = BuildQuestion(screen.Transform, T, depth + 20);
        var wipe = BuildWipe(screen.Transform, depth + 40);
        var fx = BuildEffects(screen.Transform, depth + 30);
        var shake = screen.AddComponent<CamShake>();

        // Captured by the coin handler, so it lives as long as this screen and starts from 0 with
        // each Build.
        var total = 0;
        // Three buttons a row, centred in the room right of the list (x -154 .. 568).
        var buttons = UIBuild.Node(content.Transform, "Buttons", new Vector2(-13, -150));
        // With the row's node at x -13, the centres 0, 220 and 440 put the middle button at 207,
        // the middle of the free room. The two lower buttons at 110 and 330 straddle the same
        // centre.
        UIBuild.Button(buttons.Transform, "Window", "kit_button_sky", 200, 80, () => window.OnClickWindowOpen(), 2, new Vector2(0, 0), T(9001), captionColor: Night);
        // Built without a handler because the handler hides the arrow, which does not exist yet;
        // SetOnClick supplies it below.
        var coins = UIBuild.Button(buttons.Transform, "Coins", "kit_button", 200, 80, null, 2, new Vector2(220, 0), T(9003), captionColor: Night);
        // Scale 1 becomes an intensity of 20 in CamShake, so the wobble stays within 20 units and
        // shrinks linearly, to about 10 halfway through the 0.33 seconds. The target is chosen at
        // each press: the window while it is active, otherwise the content panel.
        UIBuild.Button(buttons.Transform, "Shake", "kit_button_berry", 200, 80,
            () => shake.StartShake(0.33f, 1, window.GameObject.ActiveSelf ? window.Transform : content.Transform), 2, new Vector2(440, 0), T(9004), captionColor: Cream);
        UIBuild.Button(buttons.Transform, "Ask", "kit_button_green", 200, 80, () => question.OpenWindow(), 2, new Vector2(110, -100), T(9005), captionColor: Night);
        // The callbacks are nested so that Hide starts only when Show reports back, and the panel
        // is switched off only after Hide has done so.
        UIBuild.Button(buttons.Transform, "Wipe", "kit_button_sky", 200, 80,
            () => wipe.Show(() => wipe.Hide(() => wipe.GameObject.SetActive(false))), 2, new Vector2(330, -100), T(9006), captionColor: Night);

        var arrow = BuildArrow(buttons.Transform, new Vector2(220, 88));
        UIBuild.Label(content.Transform, "Hint", T(9015), 26, 520, 40, 3, new Vector2(207, 20), Night);
        // In the persistent scene, whose objects step first, so the press is taken before the screen below sees it.
        var backKey = new GameObject("KitBackKey", scene: screen.Scene.Host!.PersistentScene).AddComponent<KitBackKey>();
        // The key object is not a child of the screen, so it has to be given what it watches.
        backKey.Screen = screen;
        backKey.Window = window;
        backKey.Question = question;

        coins.SetOnClick(() =>
        {
            arrow.HideArrow();
            // The total rises at the press, before any coin lands. Each landing counts towards
            // this shared total instead of adding to it, so a coin still in the air when a second
            // press makes it 300 counts to 300 as well.
            total += 150;
            var from = coins.Transform.Position;
            for (var i = 0; i < 6; i++)
                fx.PlayEffect(UIEffectManager.Gold, from, coinDest.Transform.Position, 25, () =>
                {
                    // Rewound first, so a coin landing during the previous bounce starts it
                    // afresh.
                    counterTS.ResetToBeginning();
                    counterTS.PlayForward();
                    // Counting starts from the number now on the label, which may be midway
                    // through an earlier count, so the display does not jump. Text that cannot be
                    // parsed counts as 0.
                    var shown = UILabel_SmoothValue.TryParseShown(counterLabel.Text, out var s) ? (int)s : 0;
                    counterSmooth.PlaySmoothValue(shown, total, 1, 0.3f);
                });
        });
        arrow.ShowArrow();
        return screen;
    }

    /// <summary>The back key closes the kit's question box, else its window; with neither open it is left to the
    /// screen below.</summary>
    sealed class KitBackKey : Component
    {
        public GameObject? Screen;
        public ZVWindow? Window;
        public YesNoQuestionWindow? Question;

        protected override void Update()
        {
            // Destroying the screen leaves this object behind in the persistent scene, so it has
            // to clean itself up.
            if (Screen == null || Screen.IsDestroyed) { GameObject.Destroy(GameObject); return; }
            if (!Host.Input.BackDownThisFrame || !Screen.ActiveInHierarchy) return;
            // Both states are read before the press is claimed, so with neither box open the press
            // stays available to others. With both open, the question box goes first, as it lies
            // on top, and the window needs a second press.
            var question = Question != null && Question.GameObject.ActiveSelf;
            var window = Window != null && Window.GameObject.ActiveSelf;
            if (!question && !window) return;
            if (!Shell.GPManager.TakeBackPress()) return;
            if (question) Question!.CloseWindow();
            else Window!.OnClickWindowClose();
        }
    }

    /// <summary>
    /// Loads the table once and returns a lookup over it. Ids are turned into string keys, so 9001
    /// finds "9001" in any culture, and a missing id gives an empty text.
    /// </summary>
    static Func<int, string> EnglishTexts(GameObject anchor)
    {
        var table = anchor.Scene.Host!.Content.Load<Dictionary<string, string>>("tables/locale/0/kit.json");
        return id => table.TryGetValue(id.ToString(System.Globalization.CultureInfo.InvariantCulture), out var s) ? s : "";
    }

    static (Label, UILabel_SmoothValue, TweenScale, GameObject) BuildCounter(Transform parent)
    {
        var bar = UIBuild.Sprite(parent, "Counter", "kit_counter", 260, 72, 4, new Vector2(400, 268));
        UIBuild.Sprite(bar.Transform, "Icon", "kit_coin", 60, 60, 6, new Vector2(-108, 2));
        // An empty node at the icon's exact place, so that coins land on the icon; move the two
        // together.
        var dest = UIBuild.Node(bar.Transform, "Dest", new Vector2(-108, 2));
        var label = UIBuild.Label(bar.Transform, "Amount", "0", 34, 170, 56, 6, new Vector2(22, 0), Cream, TextAlign.Right);
        var smooth = label.GameObject.AddComponent<UILabel_SmoothValue>();
        var ts = UIBuild.Tween<TweenScale>(bar.GameObject, 0.45f, UITweenMethod.BounceIn);
        // Ends at scale 1, the bar's normal size, so a finished bounce leaves nothing to restore.
        ts.From = new Vector3(1.22f); ts.To = Vector3.One;
        return (label, smooth, ts, dest);
    }

    static void BuildList(Transform parent, Func<int, string> T, int depth)
    {
        var frame = UIBuild.Sprite(parent, "ListFrame", "kit_panel", 372, 452, 1, new Vector2(-340, -50));
        frame.Color = Cream;
        // The view is 32 units smaller than its frame each way, leaving a 16-unit border all
        // round.
        var view = UIBuild.ScrollView(frame.Transform, "List", depth, Vector2.Zero, new Vector2(340, 420));
        for (var i = 0; i < 14; i++)
        {
            // Rows 84 high at a pitch of 94 leave gaps of 10. The first is centred at 160 and the
            // last, row 13, at 160 - 1222 = -1062, far below the 420-high view, so the list has
            // something to scroll.
            var row = UIBuild.Sprite(view.Transform, "Row" + i, "kit_row", 320, 84, 0, new Vector2(0, 160 - i * 94));
            UIBuild.Sprite(row.Transform, "Icon", i % 3 == 0 ? "kit_gem" : "kit_coin", 56, 56, 1, new Vector2(-112, 0));
            UIBuild.Label(row.Transform, "Name", T(9014) + " " + (i + 1), 30, 200, 60, 1, new Vector2(30, 0), Night, TextAlign.Left);
        }
    }

    static ZVWindow BuildWindow(Transform parent, Func<int, string> T, int depth)
    {
        var panel = UIBuild.Panel(parent, "Window", depth, new Vector2(170, 40));
        // The offset cancels the panel's own (170, 40), which centres the dimmer on the screen
        // once the window is at rest. It blocks input so that presses do not reach the content
        // behind.
        UIBuild.Rect(panel.Transform, "Dim", 1136, 640, Night.WithAlpha(0.35f), 0, new Vector2(-170, -40)).BlocksInput = true;
        UIBuild.Sprite(panel.Transform, "Frame", "kit_window", 600, 412, 1);
        UIBuild.Label(panel.Transform, "Title", T(9007), 38, 500, 60, 3, new Vector2(0, 160), Night);
        var msg = UIBuild.Label(panel.Transform, "Message", T(9008), 30, 500, 160, 3, new Vector2(0, 20), Night);
        msg.WrapWidth = 480;
        var win = panel.GameObject.AddComponent<ZVWindow>();
        UIBuild.Button(panel.Transform, "Close", "kit_button_berry", 220, 80, win.OnClickWindowClose, 3, new Vector2(0, -130), T(9002), captionColor: Cream);
        win.TPCache = UIBuild.Tween<TweenPosition>(panel.GameObject, 0.35f, UITweenMethod.EaseOut);
        // Both ends share x 170, so the window only rises, from -560 to 40. The end point must
        // match the position given to the panel above, or the dimmer's offset no longer fits.
        win.TPCache.From = new Vector3(170, -560, 0);
        win.TPCache.To = new Vector3(170, 40, 0);
        win.TACache = UIBuild.Tween<TweenAlpha>(panel.GameObject, 0.25f);
        win.TACache.From = 0;
        win.TACache.To = 1;
        // Sets the slide to its start before the panel is hidden, so the first opening does not
        // begin from the resting place.
        win.TPCache.SetFactor(0);
        panel.GameObject.SetActive(false);
        return win;
    }

    static YesNoQuestionWindow BuildQuestion(Transform parent, Func<int, string> T, int depth)
    {
        var panel = UIBuild.Panel(parent, "Question", depth);
        UIBuild.Rect(panel.Transform, "Dim", 1136, 640, Night.WithAlpha(0.3f), 0).BlocksInput = true;
        UIBuild.Sprite(panel.Transform, "Frame", "kit_panel", 460, 320, 1);
        var q = panel.GameObject.AddComponent<YesNoQuestionWindow>();
        q.MessageText = UIBuild.Label(panel.Transform, "Message", "", 32, 400, 120, 3, new Vector2(0, 50), Night).GameObject;
        // Both buttons start with no handler and no caption; SetWindowProperty below provides the
        // texts and the answers' actions.
        var yes = UIBuild.Button(panel.Transform, "Yes", "kit_button_green", 180, 80, null, 3, new Vector2(-105, -90), "", captionColor: Night);
        var no = UIBuild.Button(panel.Transform, "No", "kit_button_berry", 180, 80, null, 3, new Vector2(105, -90), "", captionColor: Cream);
        // Depends on the button builder naming its caption child "Label"; under another name Find
        // gives null and this line throws.
        q.YesButton = yes.GameObject; q.YesButtonText = yes.Transform.Find("Label")!.GameObject;
        q.NoButton = no.GameObject; q.NoButtonText = no.Transform.Find("Label")!.GameObject;
        // Parented to the screen and not to the question panel, so the answer stays readable after
        // the box has closed.
        var answer = UIBuild.Label(parent, "Answer", "", 32, 600, 50, 4, new Vector2(170, 200), Night);
        answer.ShadowColor = Color.White.WithAlpha(0.7f);
        q.SetWindowProperty("", T(9009), T(9010), T(9011),
            () => { answer.Text = T(9012); q.CloseWindow(); },
            () => { answer.Text = T(9013); q.CloseWindow(); });
        var tp = UIBuild.Tween<TweenPosition>(panel.GameObject, 0.5f, UITweenMethod.BounceIn);
        // Starting 700 up keeps even the 640-high dimmer out of sight, with its lower edge at 380
        // while the screen ends at 320.
        tp.From = new Vector3(0, 700, 0);
        tp.SetFactor(0);
        panel.GameObject.SetActive(false);
        return q;
    }

    static ScreenTransition BuildWipe(Transform parent, int depth)
    {
        var panel = UIBuild.Panel(parent, "Wipe", depth);
        var wipe = panel.GameObject.AddComponent<ScreenTransition>();
        for (var row = 0; row < 5; row++)
            for (var col = 0; col < 9; col++)
            {
                // Nine columns run from x -505 to about 505 and five rows from y 256 to -256.
                // Blocks of 184 on a pitch of roughly 126 by 128 overlap, so at full scale they
                // leave no gaps and reach past the 1136 by 640 edges.
                var at = new Vector2(-568 + 63 + col * 126.3f, 320 - 64 - row * 128);
                var block = UIBuild.Sprite(panel.Transform, $"Block{row}_{col}", "kit_block", 184, 184, 0, at);
                // Zero scale keeps a block invisible until the transition grows it.
                block.Transform.LocalScale = Vector3.Zero;
                wipe.listScreenBlocks.Add(block.GameObject.AddComponent<ScreenTransition_Block>());
            }
        panel.GameObject.SetActive(false);
        return wipe;
    }

    static UIEffectManager BuildEffects(Transform parent, int depth)
    {
        var panel = UIBuild.Panel(parent, "Effects", depth);
        var mgr = panel.GameObject.AddComponent<UIEffectManager>();
        mgr.MyTemplateData = panel.GameObject.AddComponent<TemplateData>();
        var coin = UIBuild.Sprite(panel.Transform, "CoinTemplate", "kit_coin", 52, 52);
        coin.GameObject.AddComponent<UIEffect>();
        coin.GameObject.SetActive(false);
        mgr.MyTemplateData.UIEffectList.Add(coin.GameObject);
        // Eighteen blank objects are enough for three presses of six coins in the air at once.
        for (var i = 0; i < 18; i++) mgr.EffectList.Add(UIBuild.Sprite(panel.Transform, "Fx" + i, "", 1, 1).GameObject);
        mgr.Init();
        return mgr;
    }

    static UIArrow BuildArrow(Transform parent, Vector2 at)
    {
        // Two nested objects keep two position tweens apart: the holder carries the entrance and
        // the sprite inside it the endless bob. On a single object they would overwrite each
        // other's position.
        var holder = UIBuild.Node(parent, "Arrow", at);
        var sprite = UIBuild.Sprite(holder.Transform, "Bob", "kit_arrow", 50, 60, 4);
        var bob = UIBuild.Tween<TweenPosition>(sprite.GameObject, 0.5f, UITweenMethod.EaseInOut);
        bob.From = new Vector3(0, 12, 0); bob.To = Vector3.Zero;
        bob.Style = UITweenStyle.PingPong;
        bob.PlayForward();
        var arrow = holder.AddComponent<UIArrow>();
        var tp = UIBuild.Tween<TweenPosition>(holder, 0.3f, UITweenMethod.EaseOut);
        // The entrance drops 40 units onto the requested spot, here from y 128 to 88, so the end
        // must equal the holder's own position.
        tp.From = new Vector3(at.X, at.Y + 40, 0); tp.To = new Vector3(at, 0);
        UIBuild.Tween<TweenAlpha>(holder, 0.3f).From = 0;
        // The fade needs a widget on the arrow's own object.
        holder.AddComponent<Widget>().Width = 50;
        return arrow;
    }
}
