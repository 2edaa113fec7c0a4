using Zozuv.Engine.Hosting;

namespace Zozuv.Engine.Core;

/// <summary>A named set of root objects. Iteration follows the hierarchy, then creation order.</summary>
public sealed class Scene
{
    readonly List<GameObject> roots = new();

    public Scene(string name, GameHost? host = null)
    {
        Name = name;
        Host = host;
    }

    public string Name { get; }
    public GameHost? Host { get; }
    public IReadOnlyList<GameObject> Roots => roots;

    internal void AddRoot(GameObject go) { if (!roots.Contains(go)) roots.Add(go); }
    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    /// <summary>The first object with this name in hierarchy order, inactive ones included.</summary>
    public GameObject? Find(string name) => Find(name, null);

    /// <summary>The first object with this name that <paramref name="accept"/> takes (any, without one), in
    /// hierarchy order, inactive ones included. Managers are looked up this way many times a frame: the walk
    /// makes no garbage.</summary>
    public GameObject? Find(string name, Func<GameObject, bool>? accept)
    {
        for (var i = 0; i < roots.Count; i++)
            if (FindUnder(roots[i].Transform, name, accept) is { } go) return go;
        return null;
    }

    static GameObject? FindUnder(Transform t, string name, Func<GameObject, bool>? accept)
    {
        var go = t.GameObject;
        if (go.Name == name && (accept == null || accept(go))) return go;
        for (var i = 0; i < t.ChildCount; i++)
            if (FindUnder(t.GetChild(i), name, accept) is { } found) return found;
        return null;
    }

    /// <summary>Finds by a slash-separated path from a root, e.g. "UIRoot/Game/Pause".</summary>
    public GameObject? FindByPath(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var r in roots)
        {
            if (r.Name != rootName) continue;
            if (slash < 0) return r;
            var t = r.Transform.Find(path[(slash + 1)..]);
            if (t != null) return t.GameObject;
        }
        return null;
    }

    public IEnumerable<GameObject> AllObjects() => Walk(roots);

    /// <summary>An object and all its descendants, in hierarchy order.</summary>
    public static IEnumerable<GameObject> Subtree(GameObject root) => Walk(new[] { root });

    static IEnumerable<GameObject> Walk(IReadOnlyList<GameObject> from)
    {
        var stack = new Stack<Transform>();
        for (var i = from.Count - 1; i >= 0; i--) stack.Push(from[i].Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.GameObject;
            for (var i = t.ChildCount - 1; i >= 0; i--) stack.Push(t.GetChild(i));
        }
    }

    /// <summary>Appends every active-and-enabled component of type T, in hierarchy order, without allocating.</summary>
    public void CollectActive<T>(List<T> into) where T : class
    {
        foreach (var r in roots) CollectActive(r, into);
    }

    static void CollectActive<T>(GameObject go, List<T> into) where T : class
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T t && comps[i].Enabled && !comps[i].IsDestroyed) into.Add(t);
        var t2 = go.Transform;
        for (var i = 0; i < t2.ChildCount; i++) CollectActive(t2.GetChild(i).GameObject, into);
    }

    internal void DestroyAll()
    {
        foreach (var r in roots.ToArray()) GameObject.DestroyImmediate(r);
        roots.Clear();
    }
}
