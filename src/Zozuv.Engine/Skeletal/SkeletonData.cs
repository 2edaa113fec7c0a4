using Zozuv.Engine.Render;

namespace Zozuv.Engine.Skeletal;

/// <summary>The setup pose of one bone, local to its parent (skeleton units, y up, degrees counter-clockwise).</summary>
public sealed class BoneData
{
    public required string Name { get; init; }
    public required int Index { get; init; }
    public BoneData? Parent { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Rotation { get; init; }
    public float ScaleX { get; init; } = 1;
    public float ScaleY { get; init; } = 1;
}

/// <summary>A slot: one place in the draw order, on a bone, with a setup colour and attachment.</summary>
public sealed class SlotData
{
    public required string Name { get; init; }
    public required int Index { get; init; }
    public required BoneData Bone { get; init; }
    public Color Color { get; init; } = Color.White;
    public string? Attachment { get; init; }
    public BlendMode Blend { get; init; }
}

/// <summary>A sprite placed on a slot's bone: its centre offset, rotation and size in skeleton units.</summary>
public sealed record Attachment(string Name, string Sprite, float X, float Y, float Rotation, float Width, float Height);

/// <summary>A named set of attachments by (slot index, attachment name). Skins swap what a slot shows.</summary>
public sealed class Skin
{
    // Looked up by slot, then by name, and kept in the order first added (a replaced attachment keeps its place).
    // Not one dictionary on a (slot, name) pair: the framework's dictionary over that struct is compiled at run
    // time, on the first screen's build.
    sealed class Entry(int slot, Attachment attachment)
    {
        public int Slot { get; } = slot;
        public Attachment Attachment { get; set; } = attachment;
    }

    readonly Dictionary<int, Dictionary<string, Entry>> bySlot = new();
    readonly List<Entry> inOrder = new();

    public Skin(string name) => Name = name;

    public string Name { get; }
    public int Count => inOrder.Count;

    public void Add(int slot, Attachment a)
    {
        if (!bySlot.TryGetValue(slot, out var names)) bySlot[slot] = names = new Dictionary<string, Entry>();
        if (names.TryGetValue(a.Name, out var entry)) entry.Attachment = a;
        else
        {
            entry = new Entry(slot, a);
            names[a.Name] = entry;
            inOrder.Add(entry);
        }
    }

    public Attachment? Get(int slot, string name) =>
        name != null && bySlot.TryGetValue(slot, out var names) && names.TryGetValue(name, out var entry) ? entry.Attachment : null;

    public IEnumerable<Attachment> Attachments
    {
        get
        {
            foreach (var e in inOrder) yield return e.Attachment;
        }
    }

    public IEnumerable<string> NamesFor(int slot)
    {
        foreach (var e in inOrder) if (e.Slot == slot) yield return e.Attachment.Name;
    }
}

/// <summary>Everything a skeleton file holds, immutable once loaded; many skeletons share one.</summary>
public sealed class SkeletonData
{
    public required string Name { get; init; }
    /// <summary>World units per skeleton unit before the object's own scale.</summary>
    public float Scale { get; init; } = 1;
    public required IReadOnlyList<BoneData> Bones { get; init; }
    public required IReadOnlyList<SlotData> Slots { get; init; }
    public required Skin DefaultSkin { get; init; }
    public required IReadOnlyDictionary<string, Skin> Skins { get; init; }
    public required IReadOnlyDictionary<string, Animation> Animations { get; init; }
    public required IReadOnlyList<string> Events { get; init; }

    public Animation? FindAnimation(string? name) => name != null && Animations.TryGetValue(name, out var a) ? a : null;
    public Skin? FindSkin(string? name) => name != null && Skins.TryGetValue(name, out var s) ? s : null;

    public SlotData? FindSlot(string name)
    {
        foreach (var s in Slots) if (s.Name == name) return s;
        return null;
    }

    public BoneData? FindBone(string name)
    {
        foreach (var b in Bones) if (b.Name == name) return b;
        return null;
    }
}
