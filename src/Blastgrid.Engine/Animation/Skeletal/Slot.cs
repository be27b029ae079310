namespace Blastgrid.Engine.Animation.Skeletal;

/// <summary>
/// A slot of a posed skeleton. It holds the name of what it shows; the attachment itself comes from the
/// skeleton's skin when asked, so that changing the skin changes every slot at once.
/// </summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        Skeleton = skeleton;
        SetToSetupPose();
    }

    public SlotData Data { get; }
    public Bone Bone { get; }
    public Skeleton Skeleton { get; }
    public string Name => Data.Name;

    /// <summary>Null hides the slot.</summary>
    public string? AttachmentName { get; set; }

    public Color Color { get; set; }

    /// <summary>What the slot shows: its attachment in the skeleton's skin, else in the default skin.</summary>
    public RegionAttachment? Attachment => AttachmentName is { } name ? Skeleton.GetAttachment(Data.Name, name) : null;

    public void SetToSetupPose()
    {
        AttachmentName = Data.Attachment;
        Color = Data.Color;
    }

    public override string ToString() => Name;
}
