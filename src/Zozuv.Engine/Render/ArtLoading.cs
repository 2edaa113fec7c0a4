using Zozuv.Engine.Core;

namespace Zozuv.Engine.Render;

/// <summary>The host's side of getting art onto the screen. A window turns sprite files into pixels off its main
/// thread; the game says early which sprites a screen will show, so they are ready before it shows.</summary>
public interface IArtLoader
{
    /// <summary>Starts making these sprites ready, in the background, ahead of any not asked for: the ones a
    /// screen shows when it opens, and the ones its hidden parts (pools, closed windows) may show later, which
    /// a window may keep on disk until they show.</summary>
    void Preload(IReadOnlyCollection<string> shown, IReadOnlyCollection<string> later);

    /// <summary>True once every sprite of the last frame drawn can be shown.</summary>
    bool FrameReady { get; }

    /// <summary>True once nothing is left to do for a sprite asked for by <see cref="Preload"/>: in memory when
    /// it was asked for as shown, ready on disk when for later (a name with no art counts as ready). A scene
    /// load reports its progress by it. A loader that cannot tell has everything ready.</summary>
    bool IsReady(string name) => true;

    /// <summary>Says that this sprite (a big picture: the next level's background, the story's next picture)
    /// shows soon, without a screen change to load it: a window makes its pixels ready in memory now, keeps
    /// them for a while or until it shows, and holds only a few such pictures at once. A host whose art is
    /// always there does nothing.</summary>
    void Prepare(string name) { }
}

/// <summary>A host whose art is always there (the headless host draws nothing).</summary>
public sealed class ImmediateArt : IArtLoader
{
    public static readonly ImmediateArt Instance = new();
    public void Preload(IReadOnlyCollection<string> shown, IReadOnlyCollection<string> later) { }
    public bool FrameReady => true;
}

/// <summary>A component that can name every sprite it may draw, shown or not.</summary>
public interface ISpriteSource
{
    void CollectSprites(ISet<string> into);
}

public static class SpriteNames
{
    /// <summary>Every sprite the objects and all their children may draw: <paramref name="shown"/> gets those of
    /// objects that are switched on below the roots (what the screen shows once its roots are active), the rest
    /// (a screen's pooled foods, effects and closed windows) go to the returned set. With
    /// <paramref name="rootsAsTheyAre"/> a root that is switched off counts as hidden too (a scene as it is built),
    /// instead of as about to show.</summary>
    public static HashSet<string> Collect(IEnumerable<GameObject?> roots, out HashSet<string> shown, bool rootsAsTheyAre = false)
    {
        shown = new HashSet<string>(StringComparer.Ordinal);
        var later = new HashSet<string>(StringComparer.Ordinal);
        foreach (var root in roots)
            if (root != null) Walk(root, shown, later, on: !rootsAsTheyAre || root.ActiveSelf);
        shown.Remove("");
        later.Remove("");
        later.ExceptWith(shown);
        return later;
    }

    static void Walk(GameObject go, HashSet<string> shown, HashSet<string> later, bool on)
    {
        var into = on ? shown : later;
        foreach (var c in go.Components)
            if (c is ISpriteSource source && !c.IsDestroyed) source.CollectSprites(into);
        foreach (var child in go.Transform.Children) Walk(child.GameObject, shown, later, on && child.GameObject.ActiveSelf);
    }
}
