/*
 * Sets a slot's AttachmentName from the names array, which runs parallel to the key times, using
 * the key KeyAt finds, or restores the set-up attachment when the time lies before the first key.
 */
namespace Blastgrid.Engine.Animation.Skeletal;

/// <summary>Which attachment one slot shows; a null name hides it. Always stepped.</summary>
internal sealed class SlotAttachmentTimeline(int slotIndex, float[] times, string?[] names) : Timeline(times)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        var key = KeyAt(time);
        if (key < 0)
        {
            ToSetupPose(skeleton);
            return;
        }
        skeleton.Slots[slotIndex].AttachmentName = names[key];
    }

    public override void ToSetupPose(Skeleton skeleton)
    {
        var slot = skeleton.Slots[slotIndex];
        slot.AttachmentName = slot.Data.Attachment;
    }
}
