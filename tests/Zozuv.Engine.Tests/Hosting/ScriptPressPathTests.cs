/*
 * Checks script lines that press an object by its path, press at coordinates, or use the back key.
 * Screen builds a small UI whose buttons log their clicks, and Run feeds a parsed script to the
 * host frame by frame. A path is resolved to a screen point when its line comes due, not when it
 * is parsed, so layout and visibility at that moment decide the result.
 */
using System.Numerics;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.UI;

namespace Zozuv.Engine.Tests.Hosting;

public class ScriptPressPathTests
{
    sealed class NoActions : IScriptActions
    {
        public void Screenshot(string file) { }
        public void Dump(string file) { }
        public void Set(string key, string value) { }
    }

    /// <summary>
    /// Builds two buttons on an offset bar and a frame-sized one behind them. A press that misses
    /// its target therefore logs "behind" instead of passing unnoticed.
    /// </summary>
    static (HeadlessHost Host, Button Button, List<string> Clicks) Screen()
    {
        var host = HeadlessHost.Create();
        var root = UIBuild.Root("UI");
        var clicks = new List<string>();
        var panel = UIBuild.Panel(root.Transform, "Bar", 1, new Vector2(200, -150));
        var ok = UIBuild.Button(panel.Transform, "OK", "kit_button", 120, 60, () => clicks.Add("ok"), 2, new Vector2(30, 10));
        UIBuild.Button(panel.Transform, "Not now", "kit_button", 120, 60, () => clicks.Add("not now"), 2, new Vector2(-200, 10));
        UIBuild.Button(root.Transform, "Behind", "kit_button", 1136, 640, () => clicks.Add("behind"));
        return (host, ok, clicks);
    }

    /// <summary>
    /// Ticks the script before each step, so input from a due line is seen by that same frame. The
    /// default 30 frames cover half a second, enough for lines at 0.1 and 0.2.
    /// </summary>
    static void Run(HeadlessHost host, Script script, int frames = 30)
    {
        for (var i = 0; i < frames; i++) { script.Tick(host, new NoActions()); host.Step(HeadlessHost.Frame); }
    }

    [Fact]
    public void A_press_on_an_object_path_taps_the_centre_of_its_widget_wherever_the_layout_put_it()
    {
        var (host, _, clicks) = Screen();
        Run(host, Script.Parse(["at 0.1 press UI/Bar/OK", "at 0.2 press UI/Bar/Not now"], devMode: false));
        Assert.Equal(["ok", "not now"], clicks);
    }

    [Fact]
    public void A_press_finds_the_shown_one_among_pooled_siblings_of_one_name()
    {
        var (host, _, clicks) = Screen();
        var pool = UIBuild.Panel(UIBuild.Root("Pool").Transform, "Row", 1, default);
        for (var i = 0; i < 3; i++)
        {
            // A copy per pass; the lambda would otherwise share the loop variable and every button
            // would log "dog 3".
            var n = i;
            var dog = UIBuild.Button(pool.Transform, "Dog", "kit_button", 80, 80, () => clicks.Add("dog " + n), 2, new Vector2(-300 + 200 * i, 0));
            dog.GameObject.SetActive(i == 2); // only the last one is out of the pool
        }
        Run(host, Script.Parse(["at 0.1 press Pool/Row/Dog"], devMode: false));
        Assert.Equal(["dog 2"], clicks);
    }

    [Fact]
    public void A_press_on_an_object_of_the_world_taps_the_centre_of_its_collider()
    {
        var host = HeadlessHost.Create();
        var ball = new Engine.Core.GameObject("Ball");
        ball.Transform.Position = new Vector3(300, 200, 0);
        var box = ball.AddComponent<Engine.Physics.BoxCollider2D>();
        box.Size = new Vector2(40, 40);
        box.Offset = new Vector2(10, 20);
        // The centre includes the collider's offset: (300, 200) plus (10, 20) gives (310, 220),
        // which the camera turns into screen coordinates.
        var at = Script.WidgetCentre(host, "Ball")!.Value;
        Assert.Equal(host.Camera.WorldToScreen(new Vector3(310, 220, 0)), at);
        // A disabled collider can't be tapped, so the object no longer has a centre to press.
        box.Enabled = false;
        Assert.Null(Script.WidgetCentre(host, "Ball"));
    }

    [Theory]
    [InlineData("UI/Bar/Nothing")]
    [InlineData("UI/Bar/OK")] // hidden before the line comes due
    public void A_press_where_no_active_widget_is_stops_the_script_naming_the_line_and_the_path(string path)
    {
        var (host, ok, clicks) = Screen();
        ok.GameObject.SetActive(false);
        var script = Script.Parse(["# first", "at 0.1 press " + path], devMode: false);
        var e = Assert.Throws<ScriptException>(() => Run(host, script));
        // The comment line counts too, so the reported number matches the script as written.
        Assert.Contains("line 2", e.Message);
        Assert.Contains(path, e.Message);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_press_with_two_numbers_still_only_puts_the_pointer_down()
    {
        var (host, _, clicks) = Screen();
        // Aims at the very point the path form would use, so the missing click comes from the
        // missing release and not from a miss.
        var okAt = Script.WidgetCentre(host, "UI/Bar/OK")!.Value;
        Run(host, Script.Parse([$"at 0.1 press {okAt.X} {okAt.Y}"], devMode: false));
        Assert.Empty(clicks);
        Assert.True(host.Input.PointerHeld);
    }

    /// <summary>Records what the back key looks like to a component's frame step.</summary>
    sealed class BackWatch : Engine.Core.Component
    {
        public int FramesHeld, Downs;
        protected internal override void Update()
        {
            if (Host.Input.BackHeld) FramesHeld++;
            if (Host.Input.BackDownThisFrame) Downs++;
        }
    }

    [Fact]
    public void A_back_line_holds_the_key_for_one_frame_so_a_screen_that_reads_it_as_held_sees_one_press()
    {
        var host = HeadlessHost.Create();
        var watch = new Engine.Core.GameObject("Watch").AddComponent<BackWatch>();
        var script = Script.Parse(["at 0.1 back"], devMode: false);
        Run(host, script);
        // One frame held and one press seen: a screen that polls BackHeld acts once, just like one
        // that reads BackDownThisFrame.
        Assert.Equal((1, 1), (watch.FramesHeld, watch.Downs));
        Assert.True(script.Finished);
    }
}
