/*
 * Checks what an avatar in a scene sends to the renderer: order, position, tint, mirroring and the
 * handling of a region without a sprite. Each test spawns an avatar in the fixture's world, draws
 * a frame and inspects the recorded sprite calls. Positions are in pixels, one per world unit,
 * with y pointing down.
 */
using System.Numerics;
using Blastgrid.Engine.Animation.Skeletal;

namespace Blastgrid.Engine.Tests.Animation.Skeletal;

public sealed class SkeletonRendererTests
{
    private readonly SkeletalFixture m_World = new();

    /// <summary>
    /// Registers a sprite for each region the avatar shows in its set-up pose; a slot whose region
    /// has none is left out of the drawing.
    /// </summary>
    public SkeletonRendererTests()
    {
        m_World.AddSprite("body_1");
        m_World.AddSprite("head_1");
        m_World.AddSprite("hat_1");
    }

    [Fact]
    public void SlotsDrawInOrderWhereBoneAndAttachmentPlaceThemTintedBySlotAndRenderer()
    {
        var avatar = m_World.Spawn(SkeletalFixture.Avatar(), new Vector2(100, 0));
        avatar.GetComponent<SkeletonRenderer>()!.Color = new Color(1, 1, 1, 0.5f);

        var drawn = m_World.Draw();

        Assert.Equal(["body_1", "head_1", "hat_1"], drawn.Select(d => d.Texture.Name));
        // Hat: object (100, 0) + body (0, 10) + head (0, 20) + attachment (3, 12) = (103, 42), screen y down from 360.
        Assert.Equal(new Vector2(743, 318), drawn[2].Position);
        Assert.Equal(new Vector2(5, 5), drawn[2].Origin);
        // The body slot's colour is red with alpha 0x80, or 128 of 255, and the renderer's 0.5
        // multiplies it to about 0.25.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f * 0.5f), drawn[0].Tint);
        Assert.Equal(new Color(1, 1, 1, 0.5f), drawn[1].Tint);
    }

    [Fact]
    public void FlipXMirrorsEverySlotAboutTheObject()
    {
        var avatar = m_World.Spawn(SkeletalFixture.Avatar(), new Vector2(100, 0));
        // Without a tilt the rotations would be 0, and the sign check below would pass even if
        // mirroring ignored them.
        avatar.Skeleton.FindBone("head")!.Rotation = 30;
        avatar.Skeleton.UpdateWorldTransform();
        // Copied to an array because the next Draw clears the list it returned.
        var straight = m_World.Draw().ToArray();

        avatar.FlipX = true;
        var flipped = m_World.Draw();

        Assert.Equal(straight.Length, flipped.Count);
        for (var i = 0; i < straight.Length; i++)
        {
            // The object sits at screen x 740.
            Assert.Equal(2 * 740 - straight[i].Position.X, flipped[i].Position.X, 3);
            Assert.Equal(straight[i].Position.Y, flipped[i].Position.Y, 3);
            // A mirror image needs both a negated horizontal scale and a reversed turn; either one
            // alone would show the sprite at the wrong angle or unflipped.
            Assert.Equal(-straight[i].Scale.X, flipped[i].Scale.X, 3);
            Assert.Equal(-straight[i].Rotation, flipped[i].Rotation, 3);
        }
        Assert.NotEqual(0, straight[2].Rotation);
    }

    [Fact]
    public void AMissingRegionWarnsOnceAndOnlyItsSlotIsLeftOut()
    {
        var data = SkeletalFixture.Avatar();
        var look = data.DefaultSkin!.Copy("hatless");
        look.SetAttachment("hat", "hat", new RegionAttachment("hat_9"));
        var avatar = m_World.Spawn(data, Vector2.Zero);
        // Added after the avatar was spawned, so choosing a skin by name must also find skins that
        // arrive late.
        data.AddSkin(look);
        avatar.Skin = "hatless";

        // Two frames are drawn, so that the single log line below shows the warning is not
        // repeated per frame.
        m_World.Draw();
        var drawn = m_World.Draw();

        Assert.Equal(["body_1", "head_1"], drawn.Select(d => d.Texture.Name));
        Assert.Single(m_World.Runtime.Log.Lines, l => l.Contains("hat_9"));
    }
}
