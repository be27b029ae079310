/*
 * Evaluates the curve into a four-float stack buffer and writes it to the slot as a Color; when
 * Evaluate returns false, the set-up colour is restored, so none from an earlier Apply lingers.
 */
namespace Blastgrid.Engine.Animation.Skeletal;

/// <summary>The colour of one slot; values are R, G, B, A per key.</summary>
internal sealed class SlotColorTimeline(int slotIndex, float[] times, float[] values, bool[] stepped)
    : CurveTimeline(times, values, stepped)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        Span<float> value = stackalloc float[4];
        if (!Evaluate(time, value))
        {
            ToSetupPose(skeleton);
            return;
        }
        skeleton.Slots[slotIndex].Color = new Color(value[0], value[1], value[2], value[3]);
    }

    public override void ToSetupPose(Skeleton skeleton)
    {
        var slot = skeleton.Slots[slotIndex];
        slot.Color = slot.Data.Color;
    }
}
