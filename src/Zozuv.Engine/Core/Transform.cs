/*
 * Links game objects into a tree and converts points between an object's own space and the world.
 * Only local values are stored: world position, rotation and scale are worked out through the
 * parent chain on each read, so moving a parent carries its descendants along with nothing to
 * update. SetParent changes the parent field, the parents' child lists and the scene's root list
 * together, and these must stay in step.
 */
using System.Numerics;

namespace Zozuv.Engine.Core;

/// <summary>Position, scale and Z rotation of an object, local to its parent. World values compose through the parents.</summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Transform? parent;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Vector3 LocalPosition { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;
    /// <summary>Rotation about Z in degrees, counter-clockwise with y up.</summary>
    public float LocalRotationZ { get; set; }

    public Transform? Parent => parent;
    public ListView<Transform> Children => new(children);
    internal List<Transform> ChildList => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public string Name => GameObject.Name;

    public void SetParent(Transform? newParent, bool worldPositionStays = false)
    {
        if (newParent == parent) return;
        // Walks up from the new parent: a loop in the chain would make the recursive world getters
        // run without end.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
        // Read through the old parent, so it has to be taken before the links change.
        var world = Position;
        var wasActive = GameObject.ActiveInHierarchy;
        if (parent != null) parent.children.Remove(this);
        else GameObject.Scene?.RemoveRoot(GameObject);
        parent = newParent;
        if (parent != null)
        {
            parent.children.Add(this);
            // An object lives in its parent's scene: under a kept object it survives a load with it.
            var scene = parent.GameObject.Scene;
            if (scene != GameObject.Scene) foreach (var o in Scene.Subtree(GameObject)) o.Scene = scene;
        }
        else GameObject.Scene?.AddRoot(GameObject);
        // Runs after relinking because the setter converts through the new parent. Only position
        // is kept; world rotation and scale may change.
        if (worldPositionStays) Position = world;
        GameObject.OnHierarchyActivationChanged(wasActive);
    }

    public void SetSiblingIndex(int index)
    {
        var list = parent?.children;
        if (list == null) return;
        list.Remove(this);
        // The removal comes first, so Count is already the last valid slot: with three children,
        // index 9 clamps to 2 and puts this one last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public Vector3 Position
    {
        get => parent == null ? LocalPosition : parent.TransformPoint(LocalPosition);
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public float RotationZ
    {
        get => parent == null ? LocalRotationZ : parent.RotationZ + LocalRotationZ;
        set => LocalRotationZ = parent == null ? value : value - parent.RotationZ;
    }

    public Vector3 LossyScale => parent == null ? LocalScale : parent.LossyScale * LocalScale;

    /// <summary>
    /// Scales, rotates, then translates, and passes the result up. With scale 2, rotation 90 and
    /// position (10, 0), local (1, 0) becomes (2, 0), then (0, 2), then (10, 2).
    /// </summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var s = LocalScale;
        var p = new Vector2(local.X * s.X, local.Y * s.Y);
        var r = LocalRotationZ * MathF.PI / 180f;
        if (r != 0)
        {
            var (sin, cos) = MathF.SinCos(r);
            p = new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
        }
        var here = new Vector3(p.X + LocalPosition.X, p.Y + LocalPosition.Y, local.Z * s.Z + LocalPosition.Z);
        return parent == null ? here : parent.TransformPoint(here);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes the outermost parent first, then this object's translation, rotation and scale in
        // that order. An axis with zero scale cannot be undone and gives 0.
        var inParent = parent == null ? world : parent.InverseTransformPoint(world);
        var p = new Vector2(inParent.X - LocalPosition.X, inParent.Y - LocalPosition.Y);
        var r = -LocalRotationZ * MathF.PI / 180f;
        if (r != 0)
        {
            var (sin, cos) = MathF.SinCos(r);
            p = new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
        }
        var s = LocalScale;
        return new Vector3(s.X == 0 ? 0 : p.X / s.X, s.Y == 0 ? 0 : p.Y / s.Y, s.Z == 0 ? 0 : (inParent.Z - LocalPosition.Z) / s.Z);
    }

    /// <summary>Finds a descendant by a slash-separated path of names, e.g. "Panel/Button".</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first child with the name and does not come back to try a later namesake
            // if the rest of the path fails.
            foreach (var c in t.children)
                if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }
}
