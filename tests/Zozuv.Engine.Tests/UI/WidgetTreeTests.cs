/*
 * Exercises the widget tree end to end: each test builds panels, buttons, layouts or a text field
 * under the shared root, runs host frames or pointer and key input, then reads the draw list,
 * click logs or transforms. Drawing and tapping follow the same order, panel depth first and
 * widget depth within it. Positions are in UI units from the centre with y up, while clip
 * rectangles come back in frame coordinates.
 */
using System.Numerics;
using Zozuv.Engine.Physics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Input;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;

namespace Zozuv.Engine.Tests.UI;

public class WidgetTreeTests : UITestKit
{
    /// <summary>
    /// Stands in for a world object that can be tapped; its count shows whether a tap got past the
    /// UI.
    /// </summary>
    sealed class WorldTap : Component, IPointerHandler
    {
        public int Taps;
        public void OnPointerUpAsButton() => Taps++;
    }

    /// <summary>
    /// Single throws when no item or several items carry the sprite, so a test using this must give
    /// each widget it looks up its own sprite name.
    /// </summary>
    DrawItem Drawn(string sprite) => Host.DrawList.Items.Single(i => i.Sprite == sprite);

    [Fact]
    public void Panels_order_widgets_by_depth_and_multiply_alpha_down_the_tree()
    {
        var back = UIBuild.Panel(Root.Transform, "Back", 1);
        var front = UIBuild.Panel(Root.Transform, "Front", 3);
        UIBuild.Sprite(front.Transform, "F", "front", 10, 10, depth: 0);
        UIBuild.Sprite(back.Transform, "B2", "back_high", 10, 10, depth: 9);
        UIBuild.Sprite(back.Transform, "B1", "back_low", 10, 10, depth: 2);
        back.Alpha = 0.5f;
        // Depth 2 puts this panel between back (1) and front (3). Panel depth outranks widget
        // depth, so back_high at depth 9 is still drawn before front at depth 0. Alphas multiply
        // down the tree: 0.5 * 0.5 * 0.8 = 0.2 for the inner sprite.
        var inner = UIBuild.Panel(back.Transform, "Inner", 2);
        inner.Alpha = 0.5f;
        UIBuild.Sprite(inner.Transform, "I", "inner", 10, 10).Alpha = 0.8f;
        Host.Frames();
        var order = Host.DrawnSprites().ToList();
        Assert.Equal(new[] { "back_low", "back_high", "inner", "front" }, order);
        Assert.Equal(0.5f, Drawn("back_low").Color.A, 3);
        Assert.Equal(0.2f, Drawn("inner").Color.A, 3);
        Assert.Equal(DrawLayers.Ui + 3, Drawn("front").Layer);
        // The slot the panel reports for a widget has to agree with the order that reached the
        // draw list.
        Assert.Equal(back.GetDrawSlot(back.Transform.Find("B2")!.GameObject.GetComponent<Widget>()!).Order, Drawn("back_high").Order);
    }

    [Fact]
    public void A_clipping_panel_clips_its_widgets_and_those_of_panels_inside_it()
    {
        var view = UIBuild.Panel(Root.Transform, "View", 1, new Vector2(0, 0), new Vector2(200, 100));
        UIBuild.Sprite(view.Transform, "A", "a", 10, 10);
        var inner = UIBuild.Panel(view.Transform, "Inner", 2, clipSize: new Vector2(50, 400));
        UIBuild.Sprite(inner.Transform, "B", "b", 10, 10);
        Host.Frames();
        // The view is centred at (568, 320) in the frame, so 200 x 100 starts at 568 - 100 = 468
        // and 320 - 50 = 270.
        Assert.Equal(new ClipRect(468, 270, 200, 100), Drawn("a").Clip);
        // Clips intersect: the inner window is 50 wide, which gives x 543, but its 400 height is
        // cut to the outer 100.
        Assert.Equal(new ClipRect(543, 270, 50, 100), Drawn("b").Clip);
    }

    [Fact]
    public void A_tap_lands_on_the_topmost_widget_only_and_never_reaches_the_world()
    {
        var hits = new List<string>();
        var low = UIBuild.Panel(Root.Transform, "Low", 1);
        UIBuild.Button(low.Transform, "Under", "b", 200, 200, () => hits.Add("under"), depth: 50);
        var high = UIBuild.Panel(Root.Transform, "High", 2);
        UIBuild.Button(high.Transform, "Over", "b", 100, 100, () => hits.Add("over"), depth: 0);

        // A world collider right under the buttons (world = UI + camera centre).
        var world = new GameObject("Ball");
        world.Transform.Position = UICamera.UIToWorld(Vector3.Zero);
        // A radius of 300 covers all three tap points below, so a count of zero means the UI kept
        // the tap, not that it missed the ball.
        world.AddComponent<CircleCollider2D>().Radius = 300;
        var tap = world.AddComponent<WorldTap>();

        TapUI(0, 0);
        Assert.Equal(new[] { "over" }, hits);
        // (80, 80) is outside the upper button, which reaches 50 from the centre, but inside the
        // lower one, which reaches 100. The higher panel wins at the centre although its button
        // has depth 0 against 50.
        TapUI(80, 80);
        Assert.Equal(new[] { "over", "under" }, hits);
        Assert.Equal(0, tap.Taps);
        // At x = 250 the tap misses both buttons and is still within the ball's radius, so the
        // world receives it.
        TapUI(250, 0);
        Assert.Equal(1, tap.Taps);
    }

    [Fact]
    public void A_button_runs_its_click_list_as_added_removed_and_replaced_and_ignores_taps_while_disabled()
    {
        var log = new List<string>();
        var b = UIBuild.Button(Root.Transform, "B", "b", 100, 100, () => log.Add("scene"));
        void Extra() => log.Add("extra");
        b.AddOnClick(Extra);
        TapUI(0, 0);
        b.RemoveOnClick(Extra);
        // Setting replaces the whole list, including the handler given at build time, so the
        // second tap logs "new" alone.
        b.SetOnClick(() => log.Add("new"));
        TapUI(0, 0);
        b.IsEnabled = false;
        TapUI(0, 0);
        Assert.Equal(new[] { "scene", "extra", "new" }, log);
        Assert.Equal(b.DisabledColor, b.HitWidget!.StateTint);
        // A disabled button still counts as UI under the pointer, even though its click list
        // doesn't run.
        Assert.True(Host.IsPointerOverUI());
    }

    [Fact]
    public void Press_shrinks_the_button_and_release_elsewhere_does_not_click()
    {
        var clicks = 0;
        var b = UIBuild.Button(Root.Transform, "B", "b", 100, 100, () => clicks++);
        var s = UICamera.UIToScreen(Vector2.Zero);
        // Press and release are sent separately, with frames between them, so the pressed scale
        // can be read while the pointer is held.
        Host.Press(s.X, s.Y);
        Host.Frames();
        Assert.Equal(b.PressedScale, b.Transform.LocalScale.X, 3);
        // 300 to the right is well outside the button, which reaches 50 from its centre; the scale
        // must return to 1 even though no click happens.
        Host.Release(s.X + 300, s.Y);
        Host.Frames();
        Assert.Equal(0, clicks);
        Assert.Equal(1, b.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(1f, 0f, 0)]   // squashed flat, waiting to pop in: nothing to tap, wherever the tap lands
    [InlineData(0f, 1f, 0)]
    [InlineData(1f, 0.5f, 1)]
    public void A_button_squashed_flat_takes_no_taps(float scaleX, float scaleY, int expected)
    {
        var clicks = 0;
        var b = UIBuild.Button(Root.Transform, "B", "b", 100, 100, () => clicks++);
        b.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
        // At half height the button reaches 25 from its centre, so this tap at y = 20 hits and the
        // one at 200 misses, giving the single click of the last case. With either scale at 0 both
        // taps must miss.
        TapUI(0, 20);
        TapUI(0, 200);
        Assert.Equal(expected, clicks);
    }

    sealed class Gate : Component, IInputGate { public bool Open = true; public bool AcceptsInput => Open; }

    [Fact]
    public void A_gate_above_a_button_swallows_its_presses()
    {
        var clicks = 0;
        var win = UIBuild.Panel(Root.Transform, "Win", 1);
        // The gate sits on the panel, not on the button, so the press has to be checked against
        // the button's ancestors.
        var gate = win.GameObject.AddComponent<Gate>();
        UIBuild.Button(win.Transform, "B", "b", 100, 100, () => clicks++);
        gate.Open = false;
        TapUI(0, 0);
        Assert.Equal(0, clicks);
        gate.Open = true;
        TapUI(0, 0);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Grid_and_table_reposition_their_children()
    {
        var grid = UIBuild.Node(Root.Transform, "Grid").AddComponent<Grid>();
        grid.CellWidth = 100; grid.CellHeight = 50; grid.MaxPerLine = 2;
        for (var i = 0; i < 3; i++) UIBuild.Sprite(grid.Transform, "c" + i, "c", 10, 10);
        grid.Reposition();
        // With two cells per line, index 2 starts the second row at x = 0, one cell height down;
        // index 1 is one cell width to the right.
        Assert.Equal(new Vector3(0, -50, 0), grid.Transform.GetChild(2).LocalPosition);
        Assert.Equal(new Vector3(100, 0, 0), grid.Transform.GetChild(1).LocalPosition);

        var table = UIBuild.Node(Root.Transform, "Table").AddComponent<Table>();
        UIBuild.Sprite(table.Transform, "r0", "r", 300, 100);
        UIBuild.Sprite(table.Transform, "r1", "r", 300, 60);
        table.Reposition();
        // Rows stack downwards from the table's origin with their left edges at 0, and positions
        // are centres: the first row is at -100 / 2 = -50, the second at -100 - 60 / 2 = -130.
        Assert.Equal(new Vector3(150, -50, 0), table.Transform.GetChild(0).LocalPosition);
        Assert.Equal(new Vector3(150, -130, 0), table.Transform.GetChild(1).LocalPosition);
    }

    /// <summary>A window that is redrawn while closed (a shop refreshed behind the screen) asks its table to lay
    /// out while hidden: the rows keep their places and are laid out anew once the window shows, never piled up.</summary>
    [Fact]
    public void A_table_repositioned_while_hidden_lays_its_rows_out_when_it_shows()
    {
        var window = UIBuild.Node(Root.Transform, "Window");
        var table = UIBuild.Node(window.Transform, "Table").AddComponent<Table>();
        UIBuild.Sprite(table.Transform, "r0", "r", 300, 100);
        UIBuild.Sprite(table.Transform, "r1", "r", 300, 60);
        Host.Frames();
        window.SetActive(false);
        // This row arrives while the window is hidden, so its place can be worked out only after
        // showing: 100 + 60 above it plus half of 40 gives -180.
        UIBuild.Sprite(table.Transform, "r2", "r", 300, 40);
        table.Reposition();
        Assert.Equal(new Vector3(150, -130, 0), table.Transform.GetChild(1).LocalPosition);
        window.SetActive(true);
        Host.Frames();
        Assert.Equal(new Vector3(150, -130, 0), table.Transform.GetChild(1).LocalPosition);
        Assert.Equal(new Vector3(150, -180, 0), table.Transform.GetChild(2).LocalPosition);
    }

    [Fact]
    public void Text_input_takes_focus_on_tap_types_within_its_limit_and_lets_go()
    {
        var input = UIBuild.TextInput(Root.Transform, "Name", "field", 300, 60, 28, limit: 5);
        // Nothing is selected yet, so typed text must not reach the field.
        Host.Type("ignored");
        Assert.Equal("", input.Value);
        TapUI(0, 0);
        Assert.Equal(input.GameObject, UICamera.SelectedObject);
        Host.Type("Bo");
        // "Bo" has used two of the five characters, so "nni" fits and the rest is dropped.
        Host.Type("nnie!!");
        Assert.Equal("Bonni", input.Value);
        // Each backspace character removes one character from the end: "Bonni" becomes "Bon".
        Host.Type("\b\b");
        Assert.Equal("Bon", input.Value);
        // The field reaches 150 across and 30 up from the centre, so this tap falls outside it and
        // clears the selection.
        TapUI(400, 250);
        Assert.Null(UICamera.SelectedObject);
        Host.Type("x");
        Assert.Equal("Bon", input.Value);
        Assert.Equal("Bon", input.Label!.Text);
    }
}
