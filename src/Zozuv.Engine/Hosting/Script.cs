using System.Globalization;
using System.Numerics;
using Zozuv.Engine.Input;

namespace Zozuv.Engine.Hosting;

public sealed class ScriptException(string message) : Exception(message);

/// <summary>One timed line of an automation script: "at 2.5 tap 300 200".</summary>
public sealed record ScriptLine(int LineNumber, double At, string Verb, string[] Args, string Rest);

/// <summary>Timed input for a person or a script to reach every screen: tap, press, move, release, back,
/// type, screenshot, dump, set and quit. Coordinates are design pixels, origin top-left, y down.</summary>
public sealed partial class Script
{
    public const string Usage =
        "script lines: at SECONDS VERB ARGS, one per line (# starts a comment)\n" +
        "  tap X Y | press X Y | press PATH | move X Y | release X Y | back | type TEXT\n" +
        "  screenshot FILE.png | dump FILE.json | set KEY VALUE (only with --dev) | quit";

    static readonly Dictionary<string, int> Arity = new()
    {
        ["tap"] = 2, ["press"] = 2, ["move"] = 2, ["release"] = 2, ["back"] = 0, ["type"] = -1,
        ["screenshot"] = 1, ["dump"] = 1, ["set"] = -2, ["quit"] = 0,
    };

    /// <summary>A script is typed or generated text; nothing real comes near this size.</summary>
    public const long MaxFileBytes = 8 * 1024 * 1024;
    /// <summary>How much of a bad line an error quotes.</summary>
    public const int QuoteLength = 200;

    readonly List<ScriptLine> lines;
    int next;
    Vector2? pendingRelease;
    bool pendingBackUp;

    Script(List<ScriptLine> lines) => this.lines = lines;

    public IReadOnlyList<ScriptLine> Lines => lines;
    public bool Finished => next >= lines.Count && pendingRelease == null && !pendingBackUp;

    /// <summary>Parses a script; a bad line throws <see cref="ScriptException"/> naming the line.</summary>
    public static Script Parse(IEnumerable<string> text, bool devMode)
    {
        var list = new List<ScriptLine>();
        var n = 0;
        foreach (var raw in text)
        {
            n++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split((char[]?)null, 4, StringSplitOptions.RemoveEmptyEntries);
            // A time that is not a finite number would never come due and hold back every later line.
            if (parts.Length < 3 || parts[0] != "at" || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var at) || at < 0 || !double.IsFinite(at))
                throw new ScriptException($"line {n}: expected 'at SECONDS VERB ...', got '{Quote(line)}'");
            var verb = parts[2];
            var rest = parts.Length > 3 ? parts[3] : "";
            if (!Arity.TryGetValue(verb, out var arity)) throw new ScriptException($"line {n}: unknown verb '{Quote(verb)}'");
            var args = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            // "press PATH" taps the widget at an object path (names may hold spaces); "press X Y" puts the pointer down.
            if (verb == "press" && rest.Length > 0 && !(args.Length == 2 && args.All(IsNumber)))
            {
                list.Add(new ScriptLine(n, at, verb, [rest.Trim()], rest));
                continue;
            }
            if (arity >= 0 && args.Length != arity) throw new ScriptException($"line {n}: '{verb}' takes {arity} argument(s)");
            if (arity == -1 && rest.Length == 0) throw new ScriptException($"line {n}: 'type' needs text");
            if (arity == -2)
            {
                if (!devMode) throw new ScriptException($"line {n}: 'set' needs --dev");
                if (args.Length < 2) throw new ScriptException($"line {n}: 'set' takes KEY VALUE");
            }
            if (verb is "tap" or "press" or "move" or "release")
                foreach (var a in args)
                    if (!float.TryParse(a, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
                        throw new ScriptException($"line {n}: '{Quote(a)}' is not a number");
            list.Add(new ScriptLine(n, at, verb, args, rest));
        }
        return new Script(list.OrderBy(l => l.At).ThenBy(l => l.LineNumber).ToList());
    }

    /// <summary>A piece of a bad line as an error shows it: at most <see cref="QuoteLength"/> characters.</summary>
    static string Quote(string s) => s.Length <= QuoteLength ? s : s[..QuoteLength] + "...";

    static bool IsNumber(string a) => float.TryParse(a, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v);

    /// <summary>Runs every line that is due at the host's unscaled time. Call before each frame.</summary>
    public void Tick(GameHost host, IScriptActions actions)
    {
        if (pendingRelease is Vector2 r)
        {
            host.Input.Enqueue(new InputEvent(InputKind.PointerUp, r));
            pendingRelease = null;
        }
        if (pendingBackUp)
        {
            host.Input.Enqueue(new InputEvent(InputKind.BackUp));
            pendingBackUp = false;
        }
        while (next < lines.Count && lines[next].At <= host.Clock.UnscaledTimeD + 1e-6)
        {
            var l = lines[next++];
            float F(int i) => float.Parse(l.Args[i], CultureInfo.InvariantCulture);
            switch (l.Verb)
            {
                case "tap":
                    host.Input.Enqueue(new InputEvent(InputKind.PointerDown, new(F(0), F(1))));
                    pendingRelease = new(F(0), F(1));
                    return; // the release goes out next frame, so the tap is one frame long
                case "press" when l.Args.Length == 1:
                    var at = WidgetCentre(host, l.Args[0])
                        ?? throw new ScriptException($"line {l.LineNumber}: press {l.Args[0]}: no active widget or collider at that object path");
                    host.Input.Enqueue(new InputEvent(InputKind.PointerDown, at));
                    pendingRelease = at;
                    return;
                case "press": host.Input.Enqueue(new InputEvent(InputKind.PointerDown, new(F(0), F(1)))); break;
                case "move": host.Input.Enqueue(new InputEvent(InputKind.PointerMove, new(F(0), F(1)))); break;
                case "release": host.Input.Enqueue(new InputEvent(InputKind.PointerUp, new(F(0), F(1)))); break;
                case "back":
                    // Held for one frame, as a finger on the key would: screens that read the key as held see it.
                    host.Input.Enqueue(new InputEvent(InputKind.BackDown));
                    pendingBackUp = true;
                    return;
                case "type": host.Input.Enqueue(new InputEvent(InputKind.Text, default, l.Rest)); break;
                case "screenshot": actions.Screenshot(l.Rest.Trim()); break;
                case "dump": actions.Dump(l.Rest.Trim()); break;
                case "set": actions.Set(l.Args[0], string.Join(' ', l.Args.Skip(1))); break;
                case "quit": host.RequestQuit(); break;
            }
        }
    }
}

public sealed partial class Script
{
    /// <summary>The screen point (design pixels, y down) of the centre of the active widget at an object path,
    /// or of the active collider there for an object of the world (a dog to pet).</summary>
    public static Vector2? WidgetCentre(GameHost host, string path)
    {
        var go = host.FindByPath(path);
        if (go == null || !go.ActiveInHierarchy) return null;
        if (go.GetComponent<UI.Widget>() is { IsActiveAndEnabled: true } widget) return UI.UICamera.UIToScreen(widget.UICenter);
        if (go.GetComponent<Physics.Collider2D>() is { IsActiveAndEnabled: true } collider)
            return host.Camera.WorldToScreen(new Vector3(collider.Center, 0));
        return null;
    }
}

/// <summary>What a script line asks of the program around the host.</summary>
public interface IScriptActions
{
    void Screenshot(string file);
    void Dump(string file);
    void Set(string key, string value);
}
