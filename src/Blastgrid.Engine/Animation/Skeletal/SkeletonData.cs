namespace Blastgrid.Engine.Animation.Skeletal;

/// <summary>
/// The shared, loaded form of a skeleton: bones (parents first), slots in draw order, skins and animations.
/// Read from JSON (docs/skeletons.md):
/// <code>
/// {
///   "bones": [ { "name": "root" }, { "name": "head", "parent": "root", "y": 30 } ],
///   "slots": [ { "name": "head", "bone": "head", "attachment": "head" } ],
///   "skins": { "basic": { "head": { "head": { "region": "avatar_head_1", "y": 4 } } } },
///   "animations": {
///     "idle": [ { "bone": "head", "rotate": [ { "time": 0, "value": 0 }, { "time": 0.5, "value": 6 }, { "time": 1, "value": 0 } ] } ]
///   }
/// }
/// </code>
/// Bone keys are relative to the set-up pose: degrees added, offsets added, scale factors multiplied.
/// Skins that the game derives at run time can be kept here by name with <see cref="AddSkin"/>.
/// </summary>
public sealed class SkeletonData
{
    private readonly BoneData[] m_Bones;
    private readonly SlotData[] m_Slots;
    private readonly Dictionary<string, Skin> m_Skins = [];
    private readonly Dictionary<string, SkeletonClip> m_Animations = [];

    internal SkeletonData(string name, BoneData[] bones, SlotData[] slots, Skin[] skins, SkeletonClip[] animations)
    {
        Name = name;
        m_Bones = bones;
        m_Slots = slots;
        foreach (var skin in skins)
        {
            m_Skins[skin.Name] = skin;
        }
        foreach (var animation in animations)
        {
            m_Animations[animation.Name] = animation;
        }
        DefaultSkin = FindSkin("default") ?? FindSkin("basic");
    }

    public string Name { get; }
    public IReadOnlyList<BoneData> Bones => m_Bones;
    public IReadOnlyList<SlotData> Slots => m_Slots;
    public IReadOnlyCollection<Skin> Skins => m_Skins.Values;
    public IReadOnlyCollection<SkeletonClip> Animations => m_Animations.Values;

    /// <summary>The skin "default", else "basic": the base attachments every other skin falls back on.</summary>
    public Skin? DefaultSkin { get; }

    /// <summary>Reads a skeleton; faults throw <see cref="FormatException"/> naming <paramref name="sourceName"/> and where.</summary>
    public static SkeletonData Parse(string json, string sourceName) => SkeletonJson.Read(json, sourceName);

    public BoneData? FindBone(string name) => Array.Find(m_Bones, b => b.Name == name);

    public SlotData? FindSlot(string name) => Array.Find(m_Slots, s => s.Name == name);

    public Skin? FindSkin(string name) => m_Skins.GetValueOrDefault(name);

    public SkeletonClip? FindAnimation(string name) => m_Animations.GetValueOrDefault(name);

    /// <summary>Keeps a skin under its name, replacing one of the same name; the default skin cannot be replaced.</summary>
    public Skin AddSkin(Skin skin)
    {
        if (DefaultSkin is { } basic && basic.Name == skin.Name && basic != skin)
        {
            throw new ArgumentException($"skeleton '{Name}': the default skin '{skin.Name}' cannot be replaced", nameof(skin));
        }
        m_Skins[skin.Name] = skin;
        return skin;
    }

    public override string ToString() => Name;
}
