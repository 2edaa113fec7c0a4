/*
 * Keeps a tree of named objects and passes activation, deactivation and destruction down it to
 * their components. A change of the active flag goes through SetActive to
 * OnHierarchyActivationChanged, which compares the state before and after and walks the subtree
 * only if the effective state changed. The walks work on rented copies of the component and child
 * lists, because the callbacks they trigger may change those lists. DestroyImmediate runs the
 * deactivation walk first, then marks the subtree destroyed, then takes the object out of its
 * scene.
 */
using System.Buffers;
using Zozuv.Engine.Hosting;

namespace Zozuv.Engine.Core;

/// <summary>A node of the scene: a name, a transform, an active flag and the components that give it behaviour.</summary>
public sealed class GameObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null, Scene? scene = null)
    {
        Name = name;
        Transform = new Transform(this);
        // A parent's scene wins over the scene argument, which counts only for an object without a
        // parent; the running host's active scene is the last resort.
        Scene = parent?.GameObject.Scene ?? scene ?? GameHost.Current?.ActiveScene
            ?? throw new InvalidOperationException("A game object needs a scene: create it while a host is running or pass one.");
        if (parent != null) Transform.SetParent(parent);
        else Scene.AddRoot(this);
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public int Layer { get; set; }
    public string Tag { get; set; } = "";
    public bool IsDestroyed { get; private set; }
    public ListView<Component> Components => new(components);

    public bool ActiveSelf => activeSelf;
    /// <summary>
    /// Worked out on each read by climbing the parents, so one inactive or destroyed ancestor makes
    /// the whole branch inactive while the flags below it stay as they were.
    /// </summary>
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    /// <summary>The slash-separated names from the root to this object.</summary>
    public string Path => Transform.Parent == null ? Name : Transform.Parent.GameObject.Path + "/" + Name;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        // Has to be read before the flag changes. Under an inactive parent it is false before and
        // after, so only the flag is kept and no callback runs.
        var was = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyActivationChanged(was);
    }

    internal void OnHierarchyActivationChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now == wasActive) return;
        if (now) Activate(this); else Deactivate(this, root: true);
    }

    /// <summary>
    /// Parents come before children: an object's components are activated first, then its child
    /// objects, and a child whose own flag is off stops the walk for its branch.
    /// </summary>
    static void Activate(GameObject go)
    {
        if (!go.activeSelf || go.IsDestroyed) return;
        // Snapshot: an OnEnable may add components or children; those run their own activation. The
        // snapshots are rented, since pooled objects switch on and off all through play.
        var comps = Snapshot(go.components, out var nc);
        for (var i = 0; i < nc; i++) comps[i].HandleActivated();
        ArrayPool<Component>.Shared.Return(comps, clearArray: true);
        var kids = Snapshot(go.Transform.ChildList, out var nk);
        for (var i = 0; i < nk; i++) Activate(kids[i].GameObject);
        ArrayPool<Transform>.Shared.Return(kids, clearArray: true);
    }

    /// <summary>
    /// The rented array can be longer than the list (5 items may come in 16 slots), so callers loop
    /// to count, not Length. They clear it on return so that the pool keeps no components or
    /// transforms alive.
    /// </summary>
    static T[] Snapshot<T>(List<T> list, out int count)
    {
        count = list.Count;
        var a = ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(a);
        return a;
    }

    // The object whose change started this walks even with its own flag already off; below it, only
    // objects that were active take part.
    static void Deactivate(GameObject go, bool root)
    {
        if (!root && !go.activeSelf) return;
        var comps = Snapshot(go.components, out var nc);
        for (var i = 0; i < nc; i++) comps[i].HandleDeactivated();
        ArrayPool<Component>.Shared.Return(comps, clearArray: true);
        var kids = Snapshot(go.Transform.ChildList, out var nk);
        for (var i = 0; i < nk; i++) Deactivate(kids[i].GameObject, root: false);
        ArrayPool<Transform>.Shared.Return(kids, clearArray: true);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component c)
    {
        if (c.GameObjectOrNull != null) throw new InvalidOperationException("A component belongs to one object.");
        // Attached and listed before activation, so Awake and OnEnable can already reach the
        // object and its other components. On an inactive object Awake waits for the first
        // activation.
        c.Attach(this);
        components.Add(c);
        Scene.Host?.NoteNewComponent(c);
        if (ActiveInHierarchy) c.HandleActivated();
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // Null despite the non-null type when nothing is found, so the value may be used only
        // after a true result.
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class => components.OfType<T>().ToArray();

    /// <summary>
    /// Depth first, with the object's own components before its children's. Only the object's
    /// activity is checked: a disabled component on an active object is still found.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list.ToArray();
    }

    /// <summary>The same components into a list the caller keeps (cleared first): a walk made every frame
    /// makes no garbage.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        Collect(this, into, includeInactive);
    }

    /// <summary>
    /// Appends without clearing. An inactive object cuts off its whole branch unless inactive ones
    /// are asked for.
    /// </summary>
    static void Collect<T>(GameObject go, List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.ActiveInHierarchy) return;
        foreach (var c in go.components) if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in go.Transform.Children) Collect(child.GameObject, list, includeInactive);
    }

    /// <summary>
    /// Starts at the object itself and climbs to the root, whether or not the objects on the way
    /// are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Removes the object at the end of the frame; it stops taking part at once.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go == null || go.IsDestroyed) return;
        var host = go.Scene.Host;
        // Without a host there is no queue to hold the object, so it goes at once.
        if (host == null) DestroyImmediate(go);
        else host.QueueDestroy(go);
    }

    public static void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed) return;
        // Runs while the component is still listed; it stays attached afterwards, so AddComponent
        // refuses to take it again.
        c.HandleDestroyed();
        c.GameObject.components.Remove(c);
    }

    public static void DestroyImmediate(GameObject go)
    {
        if (go.IsDestroyed) return;
        var was = go.ActiveInHierarchy;
        // The whole subtree gets its OnDisable here, before the first OnDestroy below.
        if (was) Deactivate(go, root: true);
        MarkDestroyed(go);
        if (go.Transform.Parent != null) go.Transform.SetParent(null);
        go.Scene.RemoveRoot(go);
    }

    /// <summary>
    /// Children go before their parent, and the object's own flag is set last, so its components'
    /// OnDestroy still sees it as not destroyed while its children already are. The copies let
    /// OnDestroy change the lists.
    /// </summary>
    static void MarkDestroyed(GameObject go)
    {
        foreach (var child in go.Transform.Children.ToArray()) MarkDestroyed(child.GameObject);
        foreach (var c in go.components.ToArray()) c.HandleDestroyed();
        go.IsDestroyed = true;
    }

    public override string ToString() => Path;
}
