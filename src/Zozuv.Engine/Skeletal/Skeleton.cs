using System.Numerics;
using Zozuv.Engine.Render;

namespace Zozuv.Engine.Skeletal;

/// <summary>A bone's current local pose and its world matrix in skeleton space.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent) { Data = data; Parent = parent; }

    public BoneData Data { get; }
    public Bone? Parent { get; }
    public float X, Y, Rotation, ScaleX, ScaleY;
    // World matrix: [A B WorldX; C D WorldY].
    public float A { get; private set; } = 1;
    public float B { get; private set; }
    public float C { get; private set; }
    public float D { get; private set; } = 1;
    public float WorldX { get; private set; }
    public float WorldY { get; private set; }

    internal void SetToSetupPose()
    {
        X = Data.X; Y = Data.Y; Rotation = Data.Rotation; ScaleX = Data.ScaleX; ScaleY = Data.ScaleY;
    }

    internal void UpdateWorld()
    {
        var (sin, cos) = MathF.SinCos(Rotation * MathF.PI / 180f);
        float la = cos * ScaleX, lb = -sin * ScaleY, lc = sin * ScaleX, ld = cos * ScaleY;
        if (Parent == null)
        {
            A = la; B = lb; C = lc; D = ld; WorldX = X; WorldY = Y;
            return;
        }
        var p = Parent;
        A = p.A * la + p.B * lc; B = p.A * lb + p.B * ld;
        C = p.C * la + p.D * lc; D = p.C * lb + p.D * ld;
        WorldX = p.A * X + p.B * Y + p.WorldX;
        WorldY = p.C * X + p.D * Y + p.WorldY;
    }

    /// <summary>A point in this bone's space turned into skeleton space.</summary>
    public Vector2 LocalToWorld(float x, float y) => new(A * x + B * y + WorldX, C * x + D * y + WorldY);
}

/// <summary>A slot's current colour and attachment. <see cref="Tint"/> is a lasting tint the game sets; the
/// animated <see cref="Color"/> goes back to the setup colour whenever a new pose is applied.</summary>
public sealed class Slot
{
    readonly Skeleton skeleton;

    internal Slot(SlotData data, Bone bone, Skeleton skeleton) { Data = data; Bone = bone; this.skeleton = skeleton; }

    public SlotData Data { get; }
    public Bone Bone { get; }
    public Color Color { get; set; } = Color.White;
    public Color Tint { get; set; } = Color.White;
    public string? AttachmentName { get; private set; }
    public Attachment? Attachment { get; private set; }

    /// <summary>Shows the named attachment from the current skin, else the default skin; null or unknown hides it.</summary>
    public void SetAttachment(string? name)
    {
        AttachmentName = name;
        Attachment = name == null ? null : skeleton.ResolveAttachment(Data.Index, name);
    }

    internal void SetToSetupPose()
    {
        Color = Data.Color;
        SetAttachment(Data.Attachment);
    }
}

/// <summary>One posed instance of skeleton data: bones, slots in draw order, the skin and the skeleton colour.</summary>
public sealed class Skeleton
{
    public Skeleton(SkeletonData data)
    {
        Data = data;
        var bones = new Bone[data.Bones.Count];
        foreach (var b in data.Bones) bones[b.Index] = new Bone(b, b.Parent == null ? null : bones[b.Parent.Index]);
        Bones = boneArray = bones;
        var slots = new Slot[data.Slots.Count];
        foreach (var s in data.Slots) slots[s.Index] = new Slot(s, bones[s.Bone.Index], this);
        Slots = slotArray = slots;
        SetToSetupPose();
        UpdateWorldTransform();
    }

    // Posed several times a frame for every skeleton on screen: loops over the arrays allocate no enumerators.
    readonly Bone[] boneArray;
    readonly Slot[] slotArray;

    public SkeletonData Data { get; }
    public IReadOnlyList<Bone> Bones { get; }
    /// <summary>Slots in draw order, back to front.</summary>
    public IReadOnlyList<Slot> Slots { get; }
    public Skin? Skin { get; private set; }
    public Color Color { get; set; } = Color.White;

    public Slot? FindSlot(string name)
    {
        foreach (var s in Slots) if (s.Data.Name == name) return s;
        return null;
    }

    public Bone? FindBone(string name)
    {
        foreach (var b in Bones) if (b.Data.Name == name) return b;
        return null;
    }

    /// <summary>Switches the skin; an empty or unknown name falls back to the default skin. Returns whether the name was found.</summary>
    public bool SetSkin(string? name)
    {
        var skin = string.IsNullOrEmpty(name) ? null : Data.FindSkin(name);
        Skin = skin;
        foreach (var s in Slots) s.SetAttachment(s.AttachmentName);
        return skin != null || string.IsNullOrEmpty(name);
    }

    /// <summary>Sets a lasting tint on the named slot; an unknown slot is ignored.</summary>
    public bool SetSlotColor(string slotName, Color color)
    {
        var s = FindSlot(slotName);
        if (s == null) return false;
        s.Tint = color;
        return true;
    }

    internal Attachment? ResolveAttachment(int slot, string name) => Skin?.Get(slot, name) ?? Data.DefaultSkin.Get(slot, name);

    /// <summary>Back to exactly what a new skeleton of the same data is: no skin, white, no tints, the setup
    /// pose. A pooled food or ghost is loaded again at every spawn; this spares it a new set of bones and slots.</summary>
    internal void ResetAsNew()
    {
        Skin = null;
        Color = Color.White;
        foreach (var s in slotArray) s.Tint = Color.White;
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public void SetToSetupPose()
    {
        foreach (var b in boneArray) b.SetToSetupPose();
        foreach (var s in slotArray) s.SetToSetupPose();
    }

    public void UpdateWorldTransform()
    {
        foreach (var b in boneArray) b.UpdateWorld(); // parents come first in the data
    }

    /// <summary>The four corners of a slot's attachment in skeleton space; false when it shows nothing.</summary>
    public static bool Corners(Slot slot, Span<Vector2> corners)
    {
        var a = slot.Attachment;
        if (a == null) return false;
        var (sin, cos) = MathF.SinCos(a.Rotation * MathF.PI / 180f);
        float hw = a.Width / 2, hh = a.Height / 2;
        ReadOnlySpan<Vector2> local = [new(-hw, -hh), new(hw, -hh), new(hw, hh), new(-hw, hh)];
        for (var i = 0; i < 4; i++)
        {
            var p = local[i];
            corners[i] = slot.Bone.LocalToWorld(a.X + p.X * cos - p.Y * sin, a.Y + p.X * sin + p.Y * cos);
        }
        return true;
    }

    /// <summary>The box around every visible attachment, in skeleton space; empty when nothing shows.</summary>
    public (Vector2 Min, Vector2 Max)? GetBounds()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        var any = false;
        foreach (var s in Slots)
        {
            if (!Corners(s, c)) continue;
            any = true;
            foreach (var p in c) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        }
        return any ? (min, max) : null;
    }
}
