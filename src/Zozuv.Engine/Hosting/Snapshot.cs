using System.Text.Json;
using Zozuv.Engine.Core;

namespace Zozuv.Engine.Hosting;

/// <summary>Implemented by components that show something a script or test wants to read back.</summary>
public interface IDumpInfo
{
    string? DumpText => null;
    string? DumpSprite => null;
}

/// <summary>What the game tells scripts and tests about itself.</summary>
public sealed class AutomationHooks
{
    public Func<string?>? ScreenName { get; set; }
    public Func<IEnumerable<string>>? OpenWindows { get; set; }
    /// <summary>Writes a stored value through the game's protected store (only with --dev).</summary>
    public Action<string, string>? SetValue { get; set; }
    /// <summary>The stored values under their plain key names (only with --dev): a dump lists them as "store".</summary>
    public Func<IReadOnlyDictionary<string, string>>? StoreValues { get; set; }
}

/// <summary>A JSON picture of the running game: the screen shown, every active object by path with its text or
/// sprite, open windows and the time scale. The game supplies the screen and windows.</summary>
public static class Snapshot
{
    public static string Take(GameHost host)
    {
        var objects = new List<object>();
        foreach (var scene in host.Scenes)
            foreach (var go in scene.AllObjects())
            {
                if (!go.ActiveInHierarchy) continue;
                string? text = null, sprite = null;
                foreach (var c in go.Components)
                    if (c is IDumpInfo d && c.IsActiveAndEnabled)
                    {
                        text ??= d.DumpText;
                        sprite ??= d.DumpSprite;
                    }
                objects.Add(new { path = go.Path, text, sprite });
            }
        return JsonSerializer.Serialize(new
        {
            time = Math.Round(host.Clock.UnscaledTimeD, 3),
            timeScale = host.Clock.TimeScale,
            screen = host.Automation.ScreenName?.Invoke(),
            windows = host.Automation.OpenWindows?.Invoke()?.ToArray() ?? Array.Empty<string>(),
            store = host.Automation.StoreValues?.Invoke(),
            objects,
        }, new JsonSerializerOptions { WriteIndented = true, DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull });
    }
}
