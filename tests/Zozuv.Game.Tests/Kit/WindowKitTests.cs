/*
 * Checks the shared UI pieces: tweened windows, the question box, the arrow, and the scroll, label
 * and button helpers. Tests in WindowKitTests build their objects under the fixture's Root, call
 * the component, and move time on with Host.Advance before reading active state, position or text.
 * Waits are chosen against the tween lengths: longer to let a move finish, shorter to interrupt
 * it. WindowFrameArtTests stands apart: it builds the whole game and compares its window frame
 * sprite names with the art files on disk.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Tests.Kit;

public class WindowKitTests : KitFixture
{
    /// <summary>
    /// Either tween may be left out, and the window has to work with both, one or none. The Buy
    /// button sits in the centre, where TapUI(0, 0) hits it, and writes to the list handed out
    /// through presses. The window is returned inactive.
    /// </summary>
    ZVWindow MakeWindow(bool position, bool alpha, out List<string> presses)
    {
        var log = new List<string>();
        presses = log;
        var panel = UIBuild.Panel(Root.Transform, "Window", 10);
        var win = panel.GameObject.AddComponent<ZVWindow>();
        if (position)
        {
            win.TPCache = UIBuild.Tween<TweenPosition>(panel.GameObject, 0.3f);
            win.TPCache.From = new Vector3(0, -600, 0);
        }
        if (alpha)
        {
            win.TACache = UIBuild.Tween<TweenAlpha>(panel.GameObject, 0.25f);
            win.TACache.From = 0;
        }
        UIBuild.Button(panel.Transform, "Buy", "kit_button", 200, 80, () => log.Add("buy"));
        panel.GameObject.SetActive(false);
        return win;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Opens_and_closes_with_whichever_tweens_it_has(bool position, bool alpha)
    {
        var win = MakeWindow(position, alpha, out _);
        win.OnClickWindowOpen();
        // 0.4 s outlasts both tweens, 0.3 s for position and 0.25 s for alpha.
        Host.Advance(0.4f);
        Assert.True(win.GameObject.ActiveSelf);
        win.OnClickWindowClose();
        // Still active right after the call, because the object is hidden only when the closing
        // tweens have ended.
        Assert.True(win.GameObject.ActiveSelf);
        Host.Advance(0.4f);
        Assert.False(win.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_window_without_tweens_closes_at_once()
    {
        var win = MakeWindow(false, false, out _);
        win.OnClickWindowOpen();
        win.OnClickWindowClose();
        Assert.False(win.GameObject.ActiveSelf);
    }

    [Fact]
    public void Guards_open_on_open_close_on_closed_and_open_while_closing()
    {
        var win = MakeWindow(true, true, out _);
        win.OnClickWindowClose();
        Assert.False(win.GameObject.ActiveSelf);
        win.OnClickWindowOpen();
        Host.Advance(0.15f);
        win.OnClickWindowOpen();
        Host.Advance(0.3f);
        Assert.Equal(Vector3.Zero, win.Transform.LocalPosition);
        win.OnClickWindowClose();
        Host.Advance(0.1f);
        // The close is 0.1 s in, so this call is ignored and the window still ends hidden.
        win.OnClickWindowOpen();
        Host.Advance(0.4f);
        Assert.False(win.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_close_cut_short_leaves_no_hide_step_for_the_next_opening()
    {
        var win = MakeWindow(true, true, out _);
        win.OnClickWindowOpen();
        Host.Advance(0.4f);
        win.OnClickWindowClose();
        Host.Advance(0.1f);
        // Hides the object from outside before the close has finished, so its hide step has not
        // run. If that step lingered, it would hide the window again after the next opening.
        win.GameObject.SetActive(false);
        win.OnClickWindowOpen();
        Host.Advance(0.5f);
        Assert.True(win.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_closing_window_ignores_further_presses()
    {
        var win = MakeWindow(true, true, out var presses);
        win.OnClickWindowOpen();
        Host.Advance(0.4f);
        TapUI(0, 0);
        win.OnClickWindowClose();
        // No time passes between close and tap, so the button is still there to be hit; the press
        // is dropped because the window is closing.
        TapUI(0, 0);
        Assert.Equal(new[] { "buy" }, presses);
    }

    [Fact]
    public void Question_box_rebinds_its_buttons_and_closes_only_when_asked()
    {
        var box = UIBuild.Panel(Root.Transform, "Question", 20);
        var q = box.GameObject.AddComponent<YesNoQuestionWindow>();
        UIBuild.Tween<TweenPosition>(box.GameObject, 0.2f).From = new Vector3(0, 700, 0);
        var log = new List<string>();
        // The buttons begin with handlers of their own. "scene yes" or "scene no" in the log would
        // show that SetWindowProperty added to them instead of replacing them.
        var yes = UIBuild.Button(box.Transform, "Yes", "kit_button", 200, 80, () => log.Add("scene yes"), at: new Vector2(-150, -100), caption: "");
        var no = UIBuild.Button(box.Transform, "No", "kit_button", 200, 80, () => log.Add("scene no"), at: new Vector2(150, -100), caption: "");
        q.YesButton = yes.GameObject; q.NoButton = no.GameObject;
        q.YesButtonText = yes.Transform.Find("Label")!.GameObject;
        q.MessageText = UIBuild.Label(box.Transform, "Msg", "", 30, 500, 100).GameObject;
        box.GameObject.SetActive(false);

        q.SetWindowProperty("Title", "Buy it?", "Yes", "No", () => log.Add("yes"), () => log.Add("no"));
        q.OpenWindow();
        Host.Advance(0.3f);
        TapUI(-150, -100);
        TapUI(150, -100);
        Assert.Equal(new[] { "yes", "no" }, log);
        // Both answers have run and the box is still open: the buttons only run the callbacks, and
        // closing is left to CloseWindow.
        Assert.True(box.GameObject.ActiveSelf);
        Assert.Equal("Buy it?", q.MessageText.GetComponent<Label>()!.Text);
        Assert.Equal("Yes", q.YesButtonText.GetComponent<Label>()!.Text);
        q.CloseWindow();
        TapUI(-150, -100);
        Host.Advance(0.3f);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void Arrow_shown_during_its_hiding_stays_shown()
    {
        var sprite = UIBuild.Sprite(Root.Transform, "Arrow", "kit_arrow", 60, 60);
        var arrow = sprite.GameObject.AddComponent<UIArrow>();
        UIBuild.Tween<TweenPosition>(sprite.GameObject, 0.3f);
        UIBuild.Tween<TweenAlpha>(sprite.GameObject, 0.3f).From = 0;
        arrow.SetPos(new Vector3(0, 40, 0), Vector3.Zero);
        arrow.ShowArrow();
        Host.Advance(0.4f);
        arrow.HideArrow();
        Host.Advance(0.1f);
        // Shown again 0.1 s into a 0.3 s hide. The wait below runs past that hide's end, which
        // must neither deactivate the arrow nor leave it faded.
        arrow.ShowArrow();
        Host.Advance(0.5f);
        Assert.True(sprite.GameObject.ActiveSelf);
        Assert.Equal(1, sprite.Alpha);
        arrow.HideArrow();
        Host.Advance(0.4f);
        Assert.False(sprite.GameObject.ActiveSelf);

        // With no tweens there is nothing to wait for, so hiding takes effect within the call.
        var bare = UIBuild.Sprite(Root.Transform, "Bare", "kit_arrow", 60, 60).GameObject.AddComponent<UIArrow>();
        bare.HideArrow();
        Assert.False(bare.GameObject.ActiveSelf);
    }

    [Fact]
    public void MoveScrollView_springs_the_view_to_the_target_widget()
    {
        var sv = UIBuild.ScrollView(Root.Transform, "List", 1, new Vector2(30, 0), new Vector2(400, 300));
        var target = UIBuild.Sprite(sv.Transform, "Row", "kit_row", 380, 200, at: new Vector2(0, -500));
        ZVUI.MoveScrollView(sv, target);
        ZVUI.MoveScrollView(null, target);
        Host.RunUntil(() => sv.GameObject.GetComponent<SpringPanel>()!.IsMoving == false, 300, "the spring settles");
        // Only y moves; the view keeps its own x of 30. At 600, the row placed at -500 inside the
        // view ends 100 above the parent's origin.
        Assert.Equal(new Vector3(30, 600, 0), sv.Transform.LocalPosition);
    }

    [Fact]
    public void Label_and_button_helpers_do_nothing_on_missing_pieces()
    {
        var b = UIBuild.Button(Root.Transform, "B", "kit_button", 100, 50, () => { });
        // Adds a second handler, so the single entry checked below proves that SetUIButtonCallback
        // replaces the whole list.
        b.AddOnClick(() => { });
        var hit = 0;
        ZVUI.SetUIButtonCallback(b.GameObject, () => hit++);
        ZVUI.SetUIButtonCallback(null, () => hit++);
        ZVUI.SetUILabelText(b.GameObject, "no label here");
        ZVUI.SetUILabelText(null, "x");
        Assert.Single(b.OnClick);
        b.Click();
        Assert.Equal(1, hit);
    }
}

public class WindowFrameArtTests
{
    /// <summary>Every window the game builds (hub, its windows, the stage's) finds its frame drawn at its size.</summary>
    [Fact]
    public void Every_window_frame_has_art_drawn_at_its_size()
    {
        var game = new Dogs.YardFixture().Game;
        var art = Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "content", "art"), "*.svg", SearchOption.AllDirectories)
            .Select(Path.GetFileNameWithoutExtension).ToHashSet();
        var frames = game.Host.ActiveScene.AllObjects().Concat(game.Host.PersistentScene.AllObjects())
            .Select(o => o.GetComponent<Sprite>()?.SpriteName).OfType<string>()
            .Where(n => n.StartsWith("window_", StringComparison.Ordinal)).Distinct().Order().ToList();
        // Guards against a search that finds too little, with which the missing-art check would
        // pass without testing much.
        Assert.True(frames.Count >= 10, "windows found: " + string.Join(", ", frames));
        var missing = frames.Where(f => !art.Contains(f)).ToList();
        Assert.True(missing.Count == 0, "no art for " + string.Join(", ", missing));
        // The reverse check: a window_ file that matches no frame in use also fails, so renaming a
        // frame sprite means renaming its svg.
        var unused = art.Where(a => a!.StartsWith("window_", StringComparison.Ordinal) && !frames.Contains(a)).ToList();
        Assert.True(unused.Count == 0, "no window of the size of " + string.Join(", ", unused));
    }
}
