using System.Globalization;
using System.Runtime.CompilerServices;
using Zozuv.Engine.Hosting;

namespace Zozuv.Game.Kit;

/// <summary>The screen service a counter panel plays its sound through (the hub's <c>MainScene</c>).</summary>
public interface IKitSfx
{
    /// <summary>Plays sound <paramref name="index"/> with fades in seconds, a pitch and a volume.</summary>
    void PlaySfx(int index, float fadeIn, float fadeOut, float pitch, float volume);
}

/// <summary>Where the kit reads stored integers (the currency totals a counter shows). The game points this
/// at its protected store once per host with <see cref="Use"/>; until then the host's plain store is read.</summary>
public static class KitStore
{
    static readonly ConditionalWeakTable<GameHost, Func<string, int, int>> Readers = new();

    public static void Use(GameHost host, Func<string, int, int> getInt) => Readers.AddOrUpdate(host, getInt);

    /// <summary>The stored integer under <paramref name="key"/>, or <paramref name="fallback"/> when missing or damaged.</summary>
    public static int GetInt(string key, int fallback)
    {
        var host = GameHost.Current;
        if (host == null) return fallback;
        if (Readers.TryGetValue(host, out var read)) return read(key, fallback);
        var raw = host.Store.Get(key);
        return int.TryParse(raw, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }
}
