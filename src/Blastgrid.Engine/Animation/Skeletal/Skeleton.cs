using System.Numerics;

namespace Blastgrid.Engine.Animation.Skeletal;

/// <summary>
/// One posed instance of a <see cref="SkeletonData"/>: bones with their local poses and skeleton-space
/// transforms, and slots in draw order. Animations change the local poses; <see cref="UpdateWorldTransform"/>
/// turns them into transforms.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] m_Bones;
    private readonly Slot[] m_Slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        m_Bones = new Bone[data.Bones.Count];
        foreach (var bone in data.Bones)
        {
            // Parents come before their children in the data.
            m_Bones[bone.Index] = new Bone(bone, bone.Parent is { } parent ? m_Bones[parent.Index] : null);
        }
        m_Slots = data.Slots.Select(s => new Slot(s, m_Bones[s.Bone.Index], this)).ToArray();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public IReadOnlyList<Bone> Bones => m_Bones;

    /// <summary>Slots in draw order, back to front.</summary>
    public IReadOnlyList<Slot> Slots => m_Slots;

    /// <summary>The skin looked in first; the data's default skin fills in what it lacks.</summary>
    public Skin? Skin { get; private set; }

    /// <summary>Mirrors the skeleton about its origin's vertical axis; takes effect at the next <see cref="UpdateWorldTransform"/>.</summary>
    public bool FlipX { get; set; }

    public Bone? FindBone(string name) => Array.Find(m_Bones, b => b.Data.Name == name);

    public Slot? FindSlot(string name) => Array.Find(m_Slots, s => s.Data.Name == name);

    public void SetSkin(Skin? skin) => Skin = skin;

    /// <summary>Sets a skin of the data by name; throws for a name the data has no skin for.</summary>
    public void SetSkin(string name) =>
        Skin = Data.FindSkin(name) ?? throw new ArgumentException($"skeleton '{Data.Name}' has no skin '{name}'", nameof(name));

    public RegionAttachment? GetAttachment(string slotName, string attachmentName) =>
        Skin?.GetAttachment(slotName, attachmentName) ?? Data.DefaultSkin?.GetAttachment(slotName, attachmentName);

    /// <summary>Shows an attachment in a slot, or hides it with null.</summary>
    public void SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName) ?? throw new ArgumentException($"skeleton '{Data.Name}' has no slot '{slotName}'", nameof(slotName));
        slot.AttachmentName = attachmentName;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in m_Bones)
        {
            bone.SetToSetupPose();
        }
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var slot in m_Slots)
        {
            slot.SetToSetupPose();
        }
    }

    public void UpdateWorldTransform()
    {
        var root = FlipX ? Matrix3x2.CreateScale(-1, 1) : Matrix3x2.Identity;
        foreach (var bone in m_Bones)
        {
            bone.UpdateWorldTransform(bone.Parent is { } parent ? parent.WorldMatrix : root);
        }
    }
}
