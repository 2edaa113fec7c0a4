using System.Globalization;
using System.Reflection;
using Zozuv.Engine.Hosting;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;

namespace Zozuv.Game.Scenes;

/// <summary>What the game tells scripts about itself: the screen shown, the hub's open windows, and with --dev
/// the stored values under their plain key names (the store holds only hashed names, so the dump lists every
/// key the game knows of, and every key a script has set).</summary>
public static class GameAutomation
{
    /// <summary>Every whole key of <see cref="StoreKeys"/> (family prefixes and suffixes left out).</summary>
    static readonly string[] NamedKeys = typeof(StoreKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string) && !f.Name.EndsWith("Prefix", StringComparison.Ordinal)
            && !f.Name.EndsWith("Suffix", StringComparison.Ordinal))
        .Select(f => (string)f.GetRawConstantValue()!).ToArray();

    public static void Attach(GameHost host, Func<string?> screen, MainScene hub)
    {
        host.Automation.ScreenName = screen;
        host.Automation.OpenWindows = () => hub.GameObject.ActiveInHierarchy ? hub.OpenWindowNames().ToArray() : [];
        var setKeys = new SortedSet<string>(StringComparer.Ordinal);
        host.Automation.SetValue = (key, value) =>
        {
            setKeys.Add(key);
            if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) SecurityPrefs.SetInt(key, n);
            else SecurityPrefs.SetString(key, value);
            SecurityPrefs.Save();
        };
        if (!host.Options.DevMode) return;
        host.Automation.StoreValues = () =>
        {
            var keys = new SortedSet<string>(StringComparer.Ordinal);
            foreach (var s in CloudRecordLayout.Slots) keys.Add(s.Key);
            foreach (var s in CloudRecordLayout.Names) keys.Add(s.Key);
            foreach (var r in RepairTable.Rows) keys.Add(r.Key);
            keys.UnionWith(NamedKeys);
            keys.UnionWith(setKeys);
            var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
            foreach (var k in keys)
                if (SecurityPrefs.HasKey(k)) values[k] = SecurityPrefs.GetString(k);
            return values;
        };
    }
}
