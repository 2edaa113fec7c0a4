namespace Zozuv.Game.Shell.Sounds;

/// <summary>Shorthands for writing bars of sixteen steps.</summary>
internal static class BarKit
{
    public const int Steps = 16;

    /// <summary>A group of tokens repeated, e.g. Repeat("A2 .", 8) for eighth notes on A2.</summary>
    public static string Repeat(string group, int times) => string.Join(' ', Enumerable.Repeat(group, times));

    /// <summary>One note or chord held for the whole bar.</summary>
    public static string Held(string chord) => chord + " " + Repeat("-", Steps - 1);

    public static string Rest() => Repeat(".", Steps);
}
