/*
 * Turns skeleton JSON text into a SkeletonData, or throws a FormatException at the first fault it
 * meets. The static Read parses the text and hands the root to a fresh instance, whose lists
 * collect what has been read so far. ReadRoot takes bones, slots, skins and animations in that
 * order, whatever their order in the JSON, because each section looks up names gathered by the
 * ones before it. Small helpers check single values and report through Fault. An instance serves
 * one read, since nothing clears its lists.
 */
using System.Text.Json;

namespace Blastgrid.Engine.Animation.Skeletal;

/// <summary>Reads the skeleton format described on <see cref="SkeletonData"/>, strictly: every fault names where it is.</summary>
internal sealed class SkeletonJson
{
    private static readonly JsonDocumentOptions s_Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly string m_Source;
    /// <summary>
    /// A bone's position here is its Index. Parents stand before their children, because ReadBone
    /// looks for a parent only among the bones already added.
    /// </summary>
    private readonly List<BoneData> m_Bones = [];
    /// <summary>
    /// The position here is the slot's Index; ReadAnimation relies on that when it indexes this
    /// list with a slot's Index.
    /// </summary>
    private readonly List<SlotData> m_Slots = [];
    private readonly List<Skin> m_Skins = [];
    private readonly List<SkeletonClip> m_Clips = [];
    /// <summary>
    /// Pairs that at least one skin defines, filled by ReadSkin. Set-up attachments and attachment
    /// keys are checked against it, so a name has to exist in some skin, not in a particular one.
    /// </summary>
    private readonly HashSet<(string Slot, string Attachment)> m_Attachments = [];

    private SkeletonJson(string source)
    {
        m_Source = source;
    }

    public static SkeletonData Read(string json, string sourceName)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, s_Options);
        }
        catch (JsonException e)
        {
            throw new FormatException($"{sourceName}: not valid JSON: {e.Message}", e);
        }
        // Elements read from the document's memory, so ReadRoot must finish before it is disposed.
        // The result holds only strings, numbers and objects built from them, no JsonElement, and
        // so can outlive it.
        using (document)
        {
            return new SkeletonJson(sourceName).ReadRoot(document.RootElement);
        }
    }

    private SkeletonData ReadRoot(JsonElement root)
    {
        const string where = "the skeleton";
        Expect(root, JsonValueKind.Object, where, "an object");
        CheckKeys(root, where, "bones", "slots", "skins", "animations");
        // The kind is tested before the length because GetArrayLength throws on anything but an
        // array. This is the one required section; the others may be left out, but a JSON null in
        // their place is a fault.
        if (!root.TryGetProperty("bones", out var bones) || bones.ValueKind != JsonValueKind.Array || bones.GetArrayLength() == 0)
        {
            throw Fault(where, "'bones' must be a list of at least one bone");
        }
        foreach (var bone in bones.EnumerateArray())
        {
            ReadBone(bone);
        }
        if (root.TryGetProperty("slots", out var slots))
        {
            Expect(slots, JsonValueKind.Array, "'slots'", "a list");
            foreach (var slot in slots.EnumerateArray())
            {
                ReadSlot(slot);
            }
        }
        if (root.TryGetProperty("skins", out var skins))
        {
            Expect(skins, JsonValueKind.Object, "'skins'", "an object of skins by name");
            foreach (var skin in skins.EnumerateObject())
            {
                ReadSkin(skin.Name, skin.Value);
            }
        }
        // Skins are read after slots, so a slot's set-up attachment can only be checked here.
        // Without any skins, a slot that names an attachment is a fault.
        foreach (var slot in m_Slots)
        {
            if (slot.Attachment is { } attachment && !m_Attachments.Contains((slot.Name, attachment)))
            {
                throw Fault($"slot '{slot.Name}'", $"no skin has an attachment '{attachment}' for it");
            }
        }
        if (root.TryGetProperty("animations", out var animations))
        {
            Expect(animations, JsonValueKind.Object, "'animations'", "an object of animations by name");
            foreach (var animation in animations.EnumerateObject())
            {
                m_Clips.Add(ReadAnimation(animation.Name, animation.Value));
            }
        }
        // A source of "art/hero.json" names the skeleton "hero".
        var name = Path.GetFileNameWithoutExtension(m_Source);
        return new SkeletonData(name, [.. m_Bones], [.. m_Slots], [.. m_Skins], [.. m_Clips]);
    }

    private void ReadBone(JsonElement bone)
    {
        // Until the name is known, faults give the bone's position counted from 1; after that they
        // give its name.
        var where = $"bone {m_Bones.Count + 1}";
        Expect(bone, JsonValueKind.Object, where, "an object");
        var name = RequireString(bone, "name", where);
        where = $"bone '{name}'";
        CheckKeys(bone, where, "name", "parent", "x", "y", "rotation", "scaleX", "scaleY");
        // FindBone returns the first match, so a second bone of the same name could never be
        // reached as a parent or an animation target.
        if (FindBone(name) is not null)
        {
            throw Fault(where, "the name is used twice");
        }
        BoneData? parent = null;
        // Only bones already added are searched, so a bone that names itself or a later bone is
        // rejected. That also rules out cycles in the hierarchy.
        if (OptionalString(bone, "parent", where) is { } parentName)
        {
            parent = FindBone(parentName) ?? throw Fault(where, $"unknown parent bone '{parentName}' (a parent must come before its children)");
        }
        // Count is read before Add, so the first bone gets index 0. Left-out numbers mean no
        // offset, no rotation and a scale of 1.
        m_Bones.Add(new BoneData(
            m_Bones.Count,
            name,
            parent,
            Number(bone, "x", 0, where),
            Number(bone, "y", 0, where),
            Number(bone, "rotation", 0, where),
            Number(bone, "scaleX", 1, where),
            Number(bone, "scaleY", 1, where)));
    }

    private void ReadSlot(JsonElement slot)
    {
        var where = $"slot {m_Slots.Count + 1}";
        Expect(slot, JsonValueKind.Object, where, "an object");
        var name = RequireString(slot, "name", where);
        where = $"slot '{name}'";
        CheckKeys(slot, where, "name", "bone", "attachment", "color");
        if (FindSlot(name) is not null)
        {
            throw Fault(where, "the name is used twice");
        }
        var boneName = RequireString(slot, "bone", where);
        var bone = FindBone(boneName) ?? throw Fault(where, $"unknown bone '{boneName}'");
        var color = OptionalString(slot, "color", where) is { } hex ? ParseColor(hex, where) : Color.White;
        m_Slots.Add(new SlotData(m_Slots.Count, name, bone, OptionalString(slot, "attachment", where), color));
    }

    private void ReadSkin(string name, JsonElement slots)
    {
        var where = $"skin '{name}'";
        Expect(slots, JsonValueKind.Object, where, "an object of slots");
        var skin = new Skin(name);
        foreach (var slot in slots.EnumerateObject())
        {
            var slotWhere = $"{where}, slot '{slot.Name}'";
            // A skin can only fill slots declared under 'slots'; a misspelt slot name stops the
            // read here.
            if (FindSlot(slot.Name) is null)
            {
                throw Fault(where, $"unknown slot '{slot.Name}'");
            }
            Expect(slot.Value, JsonValueKind.Object, slotWhere, "an object of attachments");
            foreach (var attachment in slot.Value.EnumerateObject())
            {
                var attachmentWhere = $"{slotWhere}, attachment '{attachment.Name}'";
                var value = attachment.Value;
                Expect(value, JsonValueKind.Object, attachmentWhere, "an object");
                CheckKeys(value, attachmentWhere, "region", "x", "y", "rotation", "scaleX", "scaleY");
                // Without a 'region' the attachment's own name serves: attachment "sword" then
                // uses region "sword".
                skin.SetAttachment(slot.Name, attachment.Name, new RegionAttachment(
                    OptionalString(value, "region", attachmentWhere) ?? attachment.Name,
                    Number(value, "x", 0, attachmentWhere),
                    Number(value, "y", 0, attachmentWhere),
                    Number(value, "rotation", 0, attachmentWhere),
                    Number(value, "scaleX", 1, attachmentWhere),
                    Number(value, "scaleY", 1, attachmentWhere)));
                m_Attachments.Add((slot.Name, attachment.Name));
            }
        }
        m_Skins.Add(skin);
    }

    private SkeletonClip ReadAnimation(string name, JsonElement timelines)
    {
        var where = $"animation '{name}'";
        Expect(timelines, JsonValueKind.Array, where, "a list of timelines");
        var result = new List<Timeline>();
        // Holds strings such as "bone/arm/rotate" for the whole animation. Two entries may
        // therefore name the same bone if they key different properties, and the prefix keeps a
        // bone and a slot of the same name apart.
        var keyed = new HashSet<string>();
        foreach (var entry in timelines.EnumerateArray())
        {
            Expect(entry, JsonValueKind.Object, where, "a list of objects, each naming a \"bone\" or a \"slot\"");
            var isBone = entry.TryGetProperty("bone", out _);
            // Equal flags mean both keys are present or neither is, and both cases are faults.
            if (isBone == entry.TryGetProperty("slot", out _))
            {
                throw Fault(where, "each timeline names either a \"bone\" or a \"slot\"");
            }
            var properties = isBone ? new[] { "rotate", "translate", "scale" } : ["attachment", "color"];
            var target = RequireString(entry, isBone ? "bone" : "slot", where);
            var targetWhere = $"{where}, {(isBone ? "bone" : "slot")} '{target}'";
            // Timelines address their target by index, so the name is resolved here, once per
            // entry.
            var targetIndex = isBone
                ? FindBone(target)?.Index ?? throw Fault(where, $"unknown bone '{target}'")
                : FindSlot(target)?.Index ?? throw Fault(where, $"unknown slot '{target}'");
            // A bone entry may hold "bone", "rotate", "translate" and "scale" only, so a "color"
            // on a bone is a fault.
            CheckKeys(entry, targetWhere, [isBone ? "bone" : "slot", .. properties]);
            var any = false;
            // Timelines are added in the order of the properties array, not in the order the entry
            // writes them.
            foreach (var property in properties)
            {
                if (!entry.TryGetProperty(property, out var keys))
                {
                    continue;
                }
                any = true;
                var timelineWhere = $"{targetWhere}, {property}";
                if (!keyed.Add($"{(isBone ? "bone" : "slot")}/{target}/{property}"))
                {
                    throw Fault(timelineWhere, "keyed twice");
                }
                result.Add(isBone
                    ? ReadBoneTimeline(targetIndex, property, keys, timelineWhere)
                    : ReadSlotTimeline(m_Slots[targetIndex], property, keys, timelineWhere));
            }
            if (!any)
            {
                throw Fault(targetWhere, $"no keys: give one of {string.Join(", ", properties)}");
            }
        }
        return new SkeletonClip(name, [.. result]);
    }

    private BoneTimeline ReadBoneTimeline(int bone, string property, JsonElement keys, string where)
    {
        // ReadAnimation passes only the three bone properties, so the default arm stands for
        // "scale".
        var kind = property switch
        {
            "rotate" => BoneProperty.Rotate,
            "translate" => BoneProperty.Translate,
            _ => BoneProperty.Scale,
        };
        // Floats per key: one angle for rotate, an x and y pair otherwise. With a stride of 2 the
        // third key (i = 2) fills values[4] and values[5].
        var stride = kind == BoneProperty.Rotate ? 1 : 2;
        // Has to come first: it makes sure that keys is a non-empty list of objects, which the
        // loop below takes for granted.
        var times = ReadTimes(keys, where, withCurve: true);
        var values = new float[times.Length * stride];
        var stepped = new bool[times.Length];
        var i = 0;
        foreach (var key in keys.EnumerateArray())
        {
            var keyWhere = $"{where} key {i + 1}";
            var value = Require(key, "value", keyWhere);
            if (stride == 1)
            {
                values[i] = NumberOf(value, keyWhere);
            }
            else
            {
                if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 2)
                {
                    throw Fault(keyWhere, "'value' must be [x, y]");
                }
                values[i * 2] = NumberOf(value[0], keyWhere);
                values[i * 2 + 1] = NumberOf(value[1], keyWhere);
            }
            stepped[i] = ReadCurve(key, keyWhere);
            i++;
        }
        return new BoneTimeline(bone, kind, times, values, stepped);
    }

    private Timeline ReadSlotTimeline(SlotData slot, string property, JsonElement keys, string where)
    {
        var isColor = property == "color";
        // Attachment keys have no curve, so a 'curve' on one is rejected as an unknown key.
        var times = ReadTimes(keys, where, withCurve: isColor);
        var i = 0;
        if (!isColor)
        {
            var names = new string?[times.Length];
            foreach (var key in keys.EnumerateArray())
            {
                var keyWhere = $"{where} key {i + 1}";
                var value = Require(key, "value", keyWhere);
                // Hiding the slot takes a written null, which leaves names[i] null. A key with no
                // 'value' at all has already failed in Require.
                if (value.ValueKind == JsonValueKind.String)
                {
                    names[i] = value.GetString()!;
                    if (!m_Attachments.Contains((slot.Name, names[i]!)))
                    {
                        throw Fault(keyWhere, $"no skin has an attachment '{names[i]}' for slot '{slot.Name}'");
                    }
                }
                else if (value.ValueKind != JsonValueKind.Null)
                {
                    throw Fault(keyWhere, "'value' must be an attachment name, or null to hide the slot");
                }
                i++;
            }
            return new SlotAttachmentTimeline(slot.Index, times, names);
        }
        // Four floats per key, in the order R, G, B, A: the second key (i = 1) fills values[4] to
        // values[7].
        var values = new float[times.Length * 4];
        var stepped = new bool[times.Length];
        foreach (var key in keys.EnumerateArray())
        {
            var keyWhere = $"{where} key {i + 1}";
            var value = Require(key, "value", keyWhere);
            if (value.ValueKind != JsonValueKind.String)
            {
                throw Fault(keyWhere, "'value' must be a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
            }
            var color = ParseColor(value.GetString()!, keyWhere);
            values[i * 4] = color.R;
            values[i * 4 + 1] = color.G;
            values[i * 4 + 2] = color.B;
            values[i * 4 + 3] = color.A;
            stepped[i] = ReadCurve(key, keyWhere);
            i++;
        }
        return new SlotColorTimeline(slot.Index, times, values, stepped);
    }

    /// <summary>
    /// Returns one time per key, none negative and none smaller than the one before. Timeline
    /// depends on that order: KeyAt searches the times by halving, and Duration takes the last one
    /// as the end.
    /// </summary>
    private float[] ReadTimes(JsonElement keys, string where, bool withCurve)
    {
        if (keys.ValueKind != JsonValueKind.Array || keys.GetArrayLength() == 0)
        {
            throw Fault(where, "must be a list of at least one key");
        }
        var times = new float[keys.GetArrayLength()];
        var i = 0;
        foreach (var key in keys.EnumerateArray())
        {
            var keyWhere = $"{where} key {i + 1}";
            Expect(key, JsonValueKind.Object, keyWhere, "an object");
            if (withCurve)
            {
                CheckKeys(key, keyWhere, "time", "value", "curve");
            }
            else
            {
                CheckKeys(key, keyWhere, "time", "value");
            }
            var time = NumberOf(Require(key, "time", keyWhere), keyWhere);
            if (time < 0)
            {
                throw Fault(keyWhere, "'time' cannot be negative");
            }
            // Equal times pass, which allows a jump: with times 0, 0.5, 0.5, KeyAt(0.5) finds the
            // last key.
            if (i > 0 && time < times[i - 1])
            {
                throw Fault(keyWhere, "keys must be in time order");
            }
            times[i++] = time;
        }
        return times;
    }

    /// <summary>
    /// True means stepped. A missing or null curve counts as linear, and the names are
    /// case-sensitive, so "Stepped" is a fault.
    /// </summary>
    private bool ReadCurve(JsonElement key, string where) => OptionalString(key, "curve", where) switch
    {
        null or "linear" => false,
        "stepped" => true,
        var other => throw Fault(where, $"unknown curve '{other}' (use \"linear\" or \"stepped\")"),
    };

    /// <summary>
    /// Gives null when nothing matches; the caller decides whether that is a fault.
    /// </summary>
    private BoneData? FindBone(string name) => m_Bones.Find(b => b.Name == name);

    private SlotData? FindSlot(string name) => m_Slots.Find(s => s.Name == name);

    /// <summary>
    /// Catches the FormatException only to throw it again with the source and place in front of its
    /// message.
    /// </summary>
    private Color ParseColor(string hex, string where)
    {
        try
        {
            return Color.FromHex(hex);
        }
        catch (FormatException e)
        {
            throw Fault(where, e.Message);
        }
    }

    /// <summary>
    /// Tests presence only: a JSON null passes, which attachment keys need in order to hide a slot.
    /// </summary>
    private JsonElement Require(JsonElement obj, string key, string where) =>
        obj.TryGetProperty(key, out var value) ? value : throw Fault(where, $"'{key}' is missing");

    /// <summary>
    /// Unlike Require, this treats a JSON null as missing, because OptionalString returns null for
    /// both.
    /// </summary>
    private string RequireString(JsonElement obj, string key, string where) =>
        OptionalString(obj, key, where) ?? throw Fault(where, $"'{key}' is missing");

    /// <summary>
    /// Missing and null both give null, but an empty string is a fault rather than an absent value.
    /// </summary>
    private string? OptionalString(JsonElement obj, string key, string where)
    {
        if (!obj.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        return value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text
            ? text
            : throw Fault(where, $"'{key}' must be a non-empty string");
    }

    /// <summary>
    /// The fallback covers a missing key only; a JSON null goes to NumberOf and is a fault.
    /// </summary>
    private float Number(JsonElement obj, string key, float fallback, string where) =>
        obj.TryGetProperty(key, out var value) ? NumberOf(value, $"{where}, '{key}'") : fallback;

    /// <summary>
    /// The kind is tested first because TryGetSingle throws on a value that is not a number.
    /// IsFinite turns away literals too large for a float, such as 1e40, which can parse as
    /// infinity.
    /// </summary>
    private float NumberOf(JsonElement value, string where) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number)
            ? number
            : throw Fault(where, $"{value.GetRawText()} is not a number");

    /// <summary>
    /// Keeps a misspelt optional key, such as "rotaton", from silently giving the default. Names
    /// are matched by exact case. Call Expect for an object first, since EnumerateObject throws its
    /// own exception on other kinds.
    /// </summary>
    private void CheckKeys(JsonElement obj, string where, params string[] allowed)
    {
        foreach (var property in obj.EnumerateObject())
        {
            if (Array.IndexOf(allowed, property.Name) < 0)
            {
                throw Fault(where, $"unknown key '{property.Name}' (expected {string.Join(", ", allowed)})");
            }
        }
    }

    private void Expect(JsonElement element, JsonValueKind kind, string where, string what)
    {
        if (element.ValueKind != kind)
        {
            throw Fault(where, $"must be {what}");
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Fault(...)" inside
    /// ?? and ?: expressions. A message reads like "hero.json: bone 'arm': the name is used twice".
    /// </summary>
    private FormatException Fault(string where, string fault) => new($"{m_Source}: {where}: {fault}");
}
