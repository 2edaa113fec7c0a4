using Zozuv.Engine.Core;

namespace Zozuv.Engine.Render;

/// <summary>The host's side of getting art onto the screen. A window turns sprite files into pixels off its main
/// thread; the game says early which sprites a screen will show, so they are ready before it shows.</summary>
public interface IArtLoader
{
    /// <summary>Starts making these sprites ready, in the background, ahead of any not asked for.</summary>
    void Preload(IReadOnlyCollection<string> sprites);

    /// <summary>True once every sprite of the last frame drawn can be shown.</summary>
    bool FrameReady { get; }
}

/// <summary>A host whose art is always there (the headless host draws nothing).</summary>
public sealed class ImmediateArt : IArtLoader
{
    public static readonly ImmediateArt Instance = new();
    public void Preload(IReadOnlyCollection<string> sprites) { }
    public bool FrameReady => true;
}

/// <summary>A component that can name every sprite it may draw, shown or not.</summary>
public interface ISpriteSource
{
    void CollectSprites(ISet<string> into);
}

public static class SpriteNames
{
    /// <summary>Every sprite the objects and all their children (active or not) may draw: a screen's pooled
    /// foods, effects and hidden windows count too.</summary>
    public static HashSet<string> Collect(IEnumerable<GameObject?> roots)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var root in roots)
            if (root != null)
                foreach (var source in root.GetComponentsInChildren<ISpriteSource>(includeInactive: true)) source.CollectSprites(names);
        names.Remove("");
        return names;
    }
}
