/*
 * Checks the pose a skeleton ends up in: how child bones follow their parents, how rotation and
 * attachment keys act at a given time, and how a copied skin differs from its base. The key tests
 * go through Pose, which plays one of the fixture's animations to a chosen time on a new skeleton.
 * The others build a skeleton directly and read it.
 */
using System.Numerics;
using Blastgrid.Engine.Animation.Skeletal;

namespace Blastgrid.Engine.Tests.Animation.Skeletal;

public sealed class SkeletonPoseTests
{
    private readonly SkeletonData m_Avatar = SkeletalFixture.Avatar();

    [Fact]
    public void AChildBoneFollowsItsRotatedAndScaledParent()
    {
        var data = SkeletonData.Parse("""
            {
              "bones": [
                { "name": "arm", "x": 10, "rotation": 90, "scaleX": 2, "scaleY": 3 },
                { "name": "hand", "parent": "arm", "x": 5, "y": 1, "rotation": 90 }
              ]
            }
            """, "arm.json");
        // World values are read straight after construction, so a new skeleton must already have
        // its world transforms worked out.
        var hand = new Skeleton(data).FindBone("hand")!;

        // (5, 1) scaled by (2, 3) is (10, 3); turned a quarter is (-3, 10); moved by the arm, (7, 10).
        AssertNear(new Vector2(7, 10), hand.WorldPosition);
        // A unit along the hand is a unit along the arm's y axis: scaled by 3, pointing left after the arm's turn.
        AssertNear(new Vector2(4, 10), hand.LocalToWorld(new Vector2(1, 0)));
        // The two quarter turns add up to a half turn, which may be reported as 180 or -180; the
        // absolute value accepts both.
        Assert.Equal(180, MathF.Abs(hand.WorldRotation), 3);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5f, 5)]       // linear from 0 to 10
    [InlineData(1.5f, 10)]      // stepped: holds 10 until the key at 2
    [InlineData(2, 30)]
    [InlineData(3, 30)]         // past the end, held
    public void RotateKeysInterpolateLinearlyOrStep(float time, float rotation)
    {
        var head = Pose("nod", time).FindBone("head")!;

        // The head's set-up rotation is 0, so the bone's rotation equals the key's value with
        // nothing to subtract.
        Assert.Equal(rotation, head.Rotation, 3);
    }

    /// <summary>
    /// Attachment keys do not blend: each holds until the next one. At 1.2 s the null key from 1 s
    /// is still in force, and the head returns only at 1.5 s.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "head")]     // before the first key: the set-up attachment
    [InlineData(0.5f, "head_hurt")]
    [InlineData(1.2f, null)]        // hidden
    [InlineData(1.6f, "head")]
    public void AttachmentKeysSwapAndHideTheSlot(float time, string? attachment)
    {
        var head = Pose("blink", time).FindSlot("head")!;

        Assert.Equal(attachment, head.AttachmentName);
        Assert.Equal(attachment is null, head.Attachment is null);
    }

    [Fact]
    public void ADerivedSkinReplacesOnlyItsSlotsAndLeavesTheBaseAlone()
    {
        var basic = m_Avatar.DefaultSkin!;
        var look = basic.Copy("head3");
        // The with expression makes a changed copy of the attachment, so the base skin keeps its
        // own, and values not named, such as y 5, carry over to the new look.
        look.SetAttachment("head", "head", basic.GetAttachment("head", "head")! with { Region = "head_3" });
        var dressed = new Skeleton(m_Avatar);
        dressed.SetSkin(m_Avatar.AddSkin(look));
        var plain = new Skeleton(m_Avatar);

        Assert.Equal("head_3", dressed.FindSlot("head")!.Attachment!.Region);
        Assert.Equal(5, dressed.FindSlot("head")!.Attachment!.Y);
        Assert.Equal("hat_1", dressed.FindSlot("hat")!.Attachment!.Region);
        Assert.Equal("head_1", plain.FindSlot("head")!.Attachment!.Region);
        Assert.Equal("head_1", basic.GetAttachment("head", "head")!.Region);
        // The skin is registered under the name given to Copy, and the lookup returns the same
        // object.
        Assert.Same(look, m_Avatar.FindSkin("head3"));
    }

    /// <summary>
    /// The order matters: Update moves the time, Apply writes the bones' local values for that
    /// time, and UpdateWorldTransform derives world positions from them. The entry does not loop,
    /// so a time past the end, such as 3 s in nod, shows the last key.
    /// </summary>
    private Skeleton Pose(string animation, float time)
    {
        var skeleton = new Skeleton(m_Avatar);
        var state = new AnimationState(m_Avatar);
        state.SetAnimation(0, animation, loop: false);
        state.Update(time);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    /// <summary>
    /// Turning by sine and cosine leaves small rounding errors, so points count as equal when less
    /// than 0.001 apart.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
