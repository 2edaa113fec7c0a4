/*
 * Runs whole scripts against a headless host and checks parsing, error messages, physics results
 * and service log times. Script.Parse turns text lines into timed commands; each frame the test
 * calls Tick, which carries out the lines that are due, and then Step, which advances the game.
 * Commands that reach outside the game go through IScriptActions, which the tests implement
 * themselves. Time is counted in fixed steps of 1/60 s, so frame counts and times can be compared
 * directly.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Input;
using Zozuv.Engine.Physics;
using Zozuv.Engine.Render;

namespace Zozuv.Engine.Tests.Hosting;

public class ScriptedRunTests
{
    sealed class TapCounter : Component, IPointerHandler
    {
        public int Downs, Clicks;
        public void OnPointerDown() => Downs++;
        public void OnPointerUpAsButton() => Clicks++;
    }

    /// <summary>
    /// Keeps dumps in memory under their file name, so the test can read the state as it was when
    /// the line ran.
    /// </summary>
    sealed class Actions(GameHost host) : IScriptActions
    {
        public readonly Dictionary<string, string> Dumps = new();
        public void Screenshot(string file) { }
        public void Dump(string file) => Dumps[file] = Snapshot.Take(host);
        public void Set(string key, string value) => host.Store.Set(key, value);
    }

    [Fact]
    public void A_script_taps_a_world_object_types_dumps_and_quits_on_time()
    {
        var host = HeadlessHost.Create();
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(480, 320, 0); // the centre of the frame
        ball.AddComponent<CircleCollider2D>().Radius = 40;
        var counter = ball.AddComponent<TapCounter>();
        var label = ball.AddComponent<TextRenderer>();
        label.Text = "ball";

        string[] lines =
        [
            "# centre of the 1136 x 640 frame",
            "at 0.5 tap 568 320",
            "at 0.5 tap 10 10",
            "at 1 dump state.json",
            "at 1.2 set gold 5",
            "at 2 quit",
        ];
        // Read on a machine whose decimal mark is a comma: a script means the same everywhere.
        var culture = CultureInfo.CurrentCulture;
        // The culture belongs to the thread, so the finally block must put it back even when
        // parsing throws, or later tests on this thread would inherit it.
        CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
        Script script;
        // Dev mode is needed for the "set" line, which is refused without it.
        try { script = Script.Parse(lines, devMode: true); }
        finally { CultureInfo.CurrentCulture = culture; }
        var actions = new Actions(host);
        var frames = 0;
        // The cap of 600 frames, ten seconds, ends the loop if the quit never comes.
        while (!host.QuitRequested && frames++ < 600)
        {
            script.Tick(host, actions);
            host.Step(HeadlessHost.Frame);
        }

        // Two seconds are 120 frames; the margin allows for rounding in the summed time and for
        // the frame in which the line falls due.
        Assert.InRange(frames, 119, 123);
        Assert.Equal(1, counter.Downs); // the second tap misses the ball
        Assert.Equal(1, counter.Clicks);
        Assert.Equal("5", host.Store.Get("gold"));
        using var dump = JsonDocument.Parse(actions.Dumps["state.json"]);
        // Single also fails if the ball is missing from the dump or listed twice.
        var obj = dump.RootElement.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == "Ball");
        Assert.Equal("ball", obj.GetProperty("text").GetString());
        Assert.Equal(1, dump.RootElement.GetProperty("timeScale").GetSingle());
    }

    [Theory]
    [InlineData("at 1 fly 2 3", "line 1: unknown verb 'fly'")]
    [InlineData("at 1 tap 2", "line 1: 'tap' takes 2 argument(s)")]
    [InlineData("at one tap 2 3", "line 1: expected")]
    [InlineData("at 1 tap a b", "line 1: 'a' is not a number")]
    [InlineData("at 1 set gold 5", "line 1: 'set' needs --dev")]
    [InlineData("at NaN back", "line 1: expected")]
    [InlineData("at Infinity quit", "line 1: expected")]
    [InlineData("at 1 tap NaN 2", "line 1: 'NaN' is not a number")]
    [InlineData("at 1 tap 1e39 2", "line 1: '1e39' is not a number")]
    public void A_bad_line_is_refused_naming_the_line(string line, string expected)
    {
        // Errors are raised while parsing, before anything runs. The case of 1e39 is beyond the
        // largest float, about 3.4e38, so it is refused like NaN.
        var e = Assert.Throws<ScriptException>(() => Script.Parse(new[] { line }, devMode: false));
        Assert.StartsWith(expected, e.Message);
    }

    [Theory]
    [InlineData("at ", " tap 1 2")] // a time that is no number
    [InlineData("at 1 ", "")]       // a verb that is none
    [InlineData("at 1 tap 1 ", "")] // a coordinate that is no number
    public void A_bad_line_is_quoted_cut_to_two_hundred_characters(string before, string after)
    {
        // Puts 100,000 characters in the place of the time, the verb or the coordinate, since each
        // has its own error message.
        var line = before + new string('x', 100_000) + after;
        var e = Assert.Throws<ScriptException>(() => Script.Parse([line], devMode: false));
        // Allows the quote plus 80 characters for the words around it, so the message can't grow
        // with the input.
        Assert.InRange(e.Message.Length, 20, Script.QuoteLength + 80);
        Assert.Contains(new string('x', 150) + "...", e.Message);
    }

    [Fact]
    public void Tabs_and_spaces_both_separate_a_line_and_typed_text_keeps_its_own()
    {
        var script = Script.Parse(["\tat 1\ttap 568\t320  ", "at 2 type  Bo  Ri"], devMode: false);
        Assert.Equal(["568", "320"], script.Lines[0].Args);
        // Separators before the text are dropped, but the double space inside it is kept, which
        // Args split on blanks could not show.
        Assert.Equal("Bo  Ri", script.Lines[1].Rest);
    }

    [Fact]
    public void Physics_steps_land_where_the_constant_acceleration_formula_says()
    {
        var host = HeadlessHost.Create();
        host.Physics.Gravity = new Vector2(0, -300);
        var body = new GameObject("food").AddComponent<Rigidbody2D>();
        body.Velocity = new Vector2(120, 300);
        // Expected after one second: x = 120 and y = 300 - 300 / 2 = 150. Updating the velocity
        // first and then moving by it would end near 147.5, outside the tolerance.
        host.Frames(60); // one second of 1/60 s steps
        var p = body.Position;
        Assert.Equal(120f, p.X, 2);
        Assert.Equal(300f - 150f, p.Y, 2); // v t + a t^2 / 2, exact per step
        host.Clock.TimeScale = 0;
        host.Frames(30);
        // At time scale zero no physics step may run, so the position is compared exactly.
        Assert.Equal(p, body.Position);
    }

    [Fact]
    public void Service_log_lines_carry_the_real_time_of_the_call()
    {
        var host = HeadlessHost.Create();
        host.Clock.TimeScale = 0; // a paused game still stamps its calls with real time
        host.Frames(90);
        host.Platform.Games.ShowLeaderboards();
        using var line = JsonDocument.Parse(host.ServiceLog.Lines[^1]);
        // 90 frames of 1/60 s are 1.5 seconds, although game time stood still.
        Assert.Equal(1.5, line.RootElement.GetProperty("t").GetDouble(), 3);
    }
}
