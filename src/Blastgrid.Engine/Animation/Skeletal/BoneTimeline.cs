/*
 * Writes one animated property of one bone into its local pose, taking the key values that the
 * base class interpolates and combining them with the bone's set-up pose. World matrices stay as
 * they were until the skeleton's UpdateWorldTransform runs.
 */
namespace Blastgrid.Engine.Animation.Skeletal;

internal enum BoneProperty
{
    /// <summary>Degrees added to the set-up rotation.</summary>
    Rotate,

    /// <summary>An offset added to the set-up position.</summary>
    Translate,

    /// <summary>Factors of the set-up scale.</summary>
    Scale,
}

/// <summary>Rotation, position or scale of one bone, relative to its set-up pose.</summary>
internal sealed class BoneTimeline(int boneIndex, BoneProperty property, float[] times, float[] values, bool[] stepped)
    : CurveTimeline(times, values, stepped)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[boneIndex];
        // Room for the widest key, an x and y pair; Rotate fills only the first.
        Span<float> value = stackalloc float[2];
        if (!Evaluate(time, value))
        {
            // Before the first key the set-up value is written, which also overrides what a lower
            // track posed here.
            ToSetupPose(skeleton);
            return;
        }
        // Starting from the set-up pose, not the bone's current one, keeps repeated calls from
        // accumulating: set-up 10 with key value 6 gives 16 every frame.
        var setup = bone.Data;
        switch (property)
        {
            case BoneProperty.Rotate:
                bone.Rotation = setup.Rotation + value[0];
                break;
            case BoneProperty.Translate:
                bone.X = setup.X + value[0];
                bone.Y = setup.Y + value[1];
                break;
            case BoneProperty.Scale:
                bone.ScaleX = setup.ScaleX * value[0];
                bone.ScaleY = setup.ScaleY * value[1];
                break;
        }
    }

    /// <summary>
    /// Resets only this property, so the bone's other timelines keep their results.
    /// </summary>
    public override void ToSetupPose(Skeleton skeleton)
    {
        var bone = skeleton.Bones[boneIndex];
        var setup = bone.Data;
        switch (property)
        {
            case BoneProperty.Rotate:
                bone.Rotation = setup.Rotation;
                break;
            case BoneProperty.Translate:
                bone.X = setup.X;
                bone.Y = setup.Y;
                break;
            case BoneProperty.Scale:
                bone.ScaleX = setup.ScaleX;
                bone.ScaleY = setup.ScaleY;
                break;
        }
    }
}
