/*
 * Turns skeleton JSON into the SkeletonData that skeletons share, checking names and values on the
 * way. The text is first deserialized into plain DTO classes, then Build resolves the names in
 * them to bone references and slot or bone indexes, and throws a ContentException at the first
 * fault, so no half-built skeleton gets out. A file with a base takes another path: LoadFile loads
 * the base by calling itself, and Variant lays the skin and colours over that result. No state is
 * kept between calls, so each call parses afresh; sharing is left to the caller.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Zozuv.Engine.Content;
using Zozuv.Engine.Render;

namespace Zozuv.Engine.Skeletal;

/// <summary>Reads a skeleton file (content/skeletons/NAME.json). A broken file fails with a message naming
/// the file, the part and the field.</summary>
public static partial class SkeletonJson
{
    /// <summary>The file reader, made at build time with <see cref="ContentTables.Options"/>' settings and names
    /// matched in any case: the first scene reads many skeletons, and none of them waits for the serializer to
    /// inspect these types or emit code for them.</summary>
    [JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow, NumberHandling = JsonNumberHandling.Strict,
        PropertyNameCaseInsensitive = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(FileDto))]
    sealed partial class Reader : JsonSerializerContext;

#pragma warning disable CS0649 // filled by the serializer
    /// <summary>
    /// The initial values here and in the classes below are the defaults for fields the file leaves
    /// out. A field name that no class declares fails the read, because the reader disallows
    /// unmapped members, so a new field in the files needs a field here first.
    /// </summary>
    sealed class FileDto
    {
        /// <summary>A variant file names the skeleton it reuses, a skin worn as its default look and slot colours.</summary>
        public string? Base;
        /// <summary>
        /// Used by Variant, as is Colors; Build reads neither, so they have no effect in a file
        /// without a base.
        /// </summary>
        public string? Skin;
        public Dictionary<string, string>? Colors;
        public float Scale = 1;
        public List<BoneDto> Bones = new();
        public List<SlotDto> Slots = new();
        /// <summary>
        /// Keyed by skin name, then slot name, then attachment name.
        /// </summary>
        public Dictionary<string, Dictionary<string, Dictionary<string, AttachmentDto>>> Skins = new();
        public List<string> Events = new();
        public Dictionary<string, AnimationDto> Animations = new();
    }
    sealed class BoneDto { public string Name = ""; public string? Parent; public float X, Y, Rotation; public float ScaleX = 1, ScaleY = 1; }
    sealed class SlotDto { public string Name = ""; public string Bone = ""; public string? Attachment; public string? Color; public string? Blend; }
    /// <summary>
    /// Width and Height start at 0, which Build refuses, so a file must give both. Without a
    /// Sprite, the attachment's own name is used.
    /// </summary>
    sealed class AttachmentDto { public string? Sprite; public float X, Y, Rotation, Width, Height; }
    sealed class AnimationDto
    {
        public float? Duration;
        public Dictionary<string, BoneTimelinesDto> Bones = new();
        public Dictionary<string, SlotTimelinesDto> Slots = new();
        public List<EventDto> Events = new();
    }
    sealed class BoneTimelinesDto { public List<KeyDto>? Rotate, Translate, Scale; }
    sealed class SlotTimelinesDto { public List<KeyDto>? Color, Attachment; }
    /// <summary>
    /// One key shape serves all timeline kinds. The numbers are nullable so that Build can tell a
    /// missing one from 0 and fill in what suits the kind: 0 for a translation, 1 for a scale.
    /// </summary>
    sealed class KeyDto { public float Time; public float? Value, X, Y; public string? Color; public string? Name; public string? Curve; }
    sealed class EventDto { public float Time; public string Name = ""; }
#pragma warning restore CS0649

    /// <summary>
    /// Gives a complete skeleton for either sort of file. JSON and I/O errors are rethrown as
    /// ContentException, the type SkeletonDataAsset catches and logs.
    /// </summary>
    public static SkeletonData LoadFile(string path)
    {
        var label = Path.GetFileName(path);
        if (!File.Exists(path)) throw new ContentException($"{label}: the file is missing.");
        FileDto? dto;
        try
        {
            using var stream = Storage.SafeFile.OpenRead(path, Content.ContentTables.MaxFileBytes);
            dto = JsonSerializer.Deserialize(stream, Reader.Default.FileDto);
        }
        catch (JsonException e) { throw new ContentException($"{label}: {e.Path}: {e.Message}", e); }
        catch (IOException e) { throw new ContentException($"{label}: {e.Message}", e); }
        if (dto == null) throw new ContentException($"{label}: the file holds no value.");
        var name = Path.GetFileNameWithoutExtension(path);
        if (dto.Base == null) return Build(name, label, dto);
        if (dto.Base == name) throw new ContentException($"{label}: field base: a skeleton cannot be its own base");
        // The base is looked for in the variant's own folder.
        var basePath = Path.Combine(Path.GetDirectoryName(path) ?? ".", dto.Base + ".json");
        // Checked before the recursive call so that the message names the variant and its base
        // field, not just the missing file.
        if (!File.Exists(basePath)) throw new ContentException($"{label}: field base: '{dto.Base}' is not a skeleton file");
        // The base may itself be a variant; the recursion resolves the innermost one first.
        return Variant(name, label, SkeletonJson.LoadFile(basePath), dto);
    }

    /// <summary>The base skeleton wearing one of its skins as the default look, with some slot colours changed.</summary>
    static SkeletonData Variant(string name, string file, SkeletonData b, FileDto dto)
    {
        // The variant's look is a new skin, since adding to the base's default skin would change
        // data that the base's own users hold.
        var skin = new Skin("default");
        Skin? worn = null;
        if (!string.IsNullOrEmpty(dto.Skin) && (worn = b.FindSkin(dto.Skin)) == null)
            throw new ContentException($"{file}: field skin: '{dto.Skin}' is not a skin of {b.Name}");
        foreach (var s in b.Slots)
            foreach (var att in AttachmentNames(b, s.Index))
            {
                // The worn skin wins over the base's default. If both hold "hat", the worn one's
                // is taken; if just the default holds it, that one stays. A name found in some
                // third skin gives null and is left out here, but remains reachable through Skins.
                var a = worn?.Get(s.Index, att) ?? b.DefaultSkin.Get(s.Index, att);
                if (a != null) skin.Add(s.Index, a);
            }
        var colors = dto.Colors ?? new();
        // Without this check a misspelt slot name would be ignored silently, as the lookup below
        // goes from slots to colours.
        foreach (var key in colors.Keys)
            if (b.FindSlot(key) == null) throw new ContentException($"{file}: field colors: '{key}' is not a slot of {b.Name}");
        var bones = b.Bones;
        // A listed colour replaces the slot's setup colour and is not multiplied with it. The copy
        // must keep the same Index, because the animations and skins shared with the base refer to
        // slots by index.
        var slots = b.Slots.Select(s => colors.TryGetValue(s.Name, out var hex)
            ? new SlotData { Name = s.Name, Index = s.Index, Bone = s.Bone, Attachment = s.Attachment, Blend = s.Blend, Color = ParseColor(hex, (w, p) => new ContentException($"{file}: {w}: {p}"), $"colors, slot '{s.Name}'") }
            : s).ToList();
        return new SkeletonData
        {
            Name = name, Scale = b.Scale, Bones = bones, Slots = slots, DefaultSkin = skin, Skins = b.Skins,
            Animations = b.Animations, Events = b.Events,
        };
    }

    /// <summary>
    /// The default skin is appended because it need not be in Skins: a variant's is not, nor is the
    /// empty one Build makes. When it is in both, the set drops the repeats.
    /// </summary>
    static IEnumerable<string> AttachmentNames(SkeletonData d, int slot)
    {
        var names = new HashSet<string>();
        foreach (var sk in d.Skins.Values.Append(d.DefaultSkin))
            foreach (var n in sk.NamesFor(slot)) names.Add(n);
        return names;
    }

    /// <summary>
    /// Reads from text, with the name also serving as the label in messages. It goes straight to
    /// Build, so Base, Skin and Colors are not applied.
    /// </summary>
    public static SkeletonData Parse(string name, string json)
    {
        FileDto? dto;
        try { dto = JsonSerializer.Deserialize(json, Reader.Default.FileDto); }
        catch (JsonException e) { throw new ContentException($"{name}: {e.Path}: {e.Message}", e); }
        return Build(name, name, dto ?? throw new ContentException($"{name}: the file holds no value."));
    }

    /// <summary>
    /// The order of the stages matters: slots look up bones, skins look up slots, and animations
    /// look up bones, slots and events, each in the tables filled before.
    /// </summary>
    static SkeletonData Build(string name, string file, FileDto dto)
    {
        ContentException Fail(string where, string problem) => new($"{file}: {where}: {problem}");

        if (dto.Scale <= 0) throw Fail("scale", "must be above 0");
        var bones = new List<BoneData>();
        var boneByName = new Dictionary<string, BoneData>();
        for (var i = 0; i < dto.Bones.Count; i++)
        {
            var b = dto.Bones[i];
            if (string.IsNullOrEmpty(b.Name)) throw Fail($"bone {i}", "has no name");
            if (boneByName.ContainsKey(b.Name)) throw Fail($"bone '{b.Name}'", "is defined twice");
            BoneData? parent = null;
            // A parent must already be in the table, so parents precede their children in the list
            // and a cycle is impossible; a bone naming itself fails too, as it is added further
            // down.
            if (b.Parent != null && !boneByName.TryGetValue(b.Parent, out parent))
                throw Fail($"bone '{b.Name}', field parent", $"'{b.Parent}' is not a bone defined before it");
            var bd = new BoneData { Name = b.Name, Index = i, Parent = parent, X = b.X, Y = b.Y, Rotation = b.Rotation, ScaleX = b.ScaleX, ScaleY = b.ScaleY };
            bones.Add(bd);
            boneByName[b.Name] = bd;
        }
        if (bones.Count == 0) throw Fail("bones", "there must be at least one bone");

        var slots = new List<SlotData>();
        var slotByName = new Dictionary<string, SlotData>();
        for (var i = 0; i < dto.Slots.Count; i++)
        {
            var s = dto.Slots[i];
            if (string.IsNullOrEmpty(s.Name)) throw Fail($"slot {i}", "has no name");
            if (slotByName.ContainsKey(s.Name)) throw Fail($"slot '{s.Name}'", "is defined twice");
            if (!boneByName.TryGetValue(s.Bone, out var bone)) throw Fail($"slot '{s.Name}', field bone", $"'{s.Bone}' is not a bone");
            var blend = s.Blend switch
            {
                null or "normal" => BlendMode.Alpha,
                "additive" => BlendMode.Additive,
                _ => throw Fail($"slot '{s.Name}', field blend", $"'{s.Blend}' is not normal or additive"),
            };
            var sd = new SlotData { Name = s.Name, Index = i, Bone = bone, Attachment = s.Attachment, Color = ParseColor(s.Color, Fail, $"slot '{s.Name}', field color"), Blend = blend };
            slots.Add(sd);
            slotByName[s.Name] = sd;
        }

        var skins = new Dictionary<string, Skin>();
        foreach (var (skinName, bySlot) in dto.Skins)
        {
            var skin = new Skin(skinName);
            foreach (var (slotName, byName) in bySlot)
            {
                if (!slotByName.TryGetValue(slotName, out var slot)) throw Fail($"skin '{skinName}'", $"'{slotName}' is not a slot");
                foreach (var (attName, a) in byName)
                {
                    if (a.Width <= 0 || a.Height <= 0) throw Fail($"skin '{skinName}', slot '{slotName}', attachment '{attName}'", "width and height must be above 0");
                    skin.Add(slot.Index, new Attachment(attName, a.Sprite ?? attName, a.X, a.Y, a.Rotation, a.Width, a.Height));
                }
            }
            skins[skinName] = skin;
        }
        // When the file has a "default" skin this is the same object as in Skins; otherwise it is
        // an empty one that Skins does not list.
        var defaultSkin = skins.GetValueOrDefault("default") ?? new Skin("default");
        // A slot may start with an attachment that only some looks carry (a hat); without the look it shows nothing.
        foreach (var s in slots)
            if (s.Attachment != null && defaultSkin.Get(s.Index, s.Attachment) == null && !skins.Values.Any(k => k.Get(s.Index, s.Attachment) != null))
                throw Fail($"slot '{s.Name}', field attachment", $"'{s.Attachment}' is in no skin");

        var events = new HashSet<string>(dto.Events);
        var animations = new Dictionary<string, Animation>();
        foreach (var (animName, a) in dto.Animations)
        {
            var where = $"animation '{animName}'";
            var timelines = new List<Timeline>();
            foreach (var (boneName, tl) in a.Bones)
            {
                if (!boneByName.TryGetValue(boneName, out var bone)) throw Fail(where, $"'{boneName}' is not a bone");
                if (tl.Rotate != null) timelines.Add(Make(TimelineKind.Rotate, bone.Index, tl.Rotate, k => (k.Value ?? 0, 0, 0, 0), $"{where}, bone '{boneName}', rotate"));
                if (tl.Translate != null) timelines.Add(Make(TimelineKind.Translate, bone.Index, tl.Translate, k => (k.X ?? 0, k.Y ?? 0, 0, 0), $"{where}, bone '{boneName}', translate"));
                // Value is a shorthand for both axes, and X or Y overrides it for its own axis:
                // value 2 with y 3 gives (2, 3), and a key with none of them gives (1, 1).
                if (tl.Scale != null) timelines.Add(Make(TimelineKind.Scale, bone.Index, tl.Scale, k => (k.X ?? k.Value ?? 1, k.Y ?? k.Value ?? 1, 0, 0), $"{where}, bone '{boneName}', scale"));
            }
            foreach (var (slotName, tl) in a.Slots)
            {
                if (!slotByName.TryGetValue(slotName, out var slot)) throw Fail(where, $"'{slotName}' is not a slot");
                var at = $"{where}, slot '{slotName}'";
                if (tl.Color != null) timelines.Add(Make(TimelineKind.Color, slot.Index, tl.Color, k => { var c = ParseColor(k.Color, Fail, at + ", color"); return (c.R, c.G, c.B, c.A); }, at + ", color"));
                if (tl.Attachment != null)
                {
                    // The keys carry just times here; the names go in a parallel array where
                    // Names[i] belongs to Keys[i], so neither may be reordered alone. A key
                    // without a name leaves null in its place.
                    var t = Make(TimelineKind.Attachment, slot.Index, tl.Attachment, _ => (0, 0, 0, 0), at + ", attachment");
                    timelines.Add(new Timeline { Kind = t.Kind, Target = t.Target, Keys = t.Keys, Names = tl.Attachment.Select(k => k.Name).ToArray() });
                }
            }
            var evs = new List<EventKey>();
            foreach (var e in a.Events)
            {
                if (!events.Contains(e.Name)) throw Fail(where, $"event '{e.Name}' is not in the events list");
                evs.Add(new EventKey(e.Time, e.Name));
            }
            // Events may be listed in any order, unlike timeline keys. The duration below relies
            // on the last one being the latest. List.Sort does not promise to keep the file's
            // order for equal times.
            evs.Sort((x, y) => x.Time.CompareTo(y.Time));
            // A duration in the file wins, even if keys lie beyond it. Otherwise the later end
            // counts: timelines up to 1.2 and a last event at 1.5 give 1.5. The count checks are
            // needed because Max throws on an empty list of floats.
            var duration = a.Duration ?? Math.Max(timelines.Count == 0 ? 0 : timelines.Max(t => t.Duration), evs.Count == 0 ? 0 : evs[^1].Time);
            if (duration < 0) throw Fail(where, "duration must not be negative");
            animations[animName] = new Animation { Name = animName, Timelines = timelines, Events = evs, Duration = duration };
        }

        return new SkeletonData
        {
            Name = name, Scale = dto.Scale, Bones = bones, Slots = slots, DefaultSkin = defaultSkin, Skins = skins,
            Animations = animations, Events = dto.Events,
        };

        Timeline Make(TimelineKind kind, int target, List<KeyDto> keys, Func<KeyDto, (float, float, float, float)> values, string at)
        {
            var arr = new Key[keys.Count];
            for (var i = 0; i < keys.Count; i++)
            {
                var k = keys[i];
                // Equal times pass, so a value can jump: 0, 0.5, 0.5 is accepted, while 0, 0.5,
                // 0.4 fails at key 2.
                if (k.Time < 0 || (i > 0 && k.Time < keys[i - 1].Time)) throw Fail(at, $"key {i}: times must start at 0 or later and never go back");
                var curve = k.Curve switch
                {
                    null or "linear" => CurveType.Linear,
                    "stepped" => CurveType.Stepped,
                    "ease" => CurveType.Ease,
                    _ => throw Fail(at, $"key {i}: curve '{k.Curve}' is not linear, stepped or ease"),
                };
                var (a, b, c, d) = values(k);
                // Attachment keys are forced to stepped, as there is nothing between two names to
                // blend; their curve text is still checked above.
                arr[i] = new Key(k.Time, a, b, c, d, kind == TimelineKind.Attachment ? CurveType.Stepped : curve);
            }
            return new Timeline { Kind = kind, Target = target, Keys = arr };
        }
    }

    /// <summary>
    /// A missing colour means white. The caller passes in how to build the exception, so that Build
    /// and Variant each report with their own file label.
    /// </summary>
    static Color ParseColor(string? hex, Func<string, string, ContentException> fail, string where)
    {
        if (hex == null) return Color.White;
        try { return Color.FromHex(hex); }
        catch (FormatException) { throw fail(where, $"'{hex}' is not #rrggbb or #rrggbbaa"); }
    }
}
