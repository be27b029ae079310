using System.Numerics;
using Blastgrid.Engine.Rendering;

namespace Blastgrid.Engine.Animation.Skeletal;

/// <summary>Draws a posed skeleton's slots in order through a view: in the world, or inside a UI rectangle.</summary>
public static class SkeletonDrawing
{
    /// <param name="objectWorld">Where the skeleton's origin sits in the view's world.</param>
    /// <param name="region">The sprite of a region name, or null to leave that slot out.</param>
    public static void Draw(IRenderer renderer, Skeleton skeleton, in Matrix3x2 objectWorld, in CameraView view, Color color, Func<string, Sprite?> region)
    {
        var slots = skeleton.Slots;
        for (var k = 0; k < slots.Count; k++)
        {
            var slot = slots[k];
            if (slot.Attachment is not { Hidden: false } attachment)
            {
                continue;
            }
            var tint = slot.Color * color * attachment.Tint;
            if (tint.A <= 0 || region(attachment.Region) is not { } sprite)
            {
                continue;
            }
            var world = attachment.LocalMatrix * slot.Bone.WorldMatrix * objectWorld;
            var (scale, rotation) = Decompose(world);
            var pixels = view.PixelsPerUnit / sprite.PixelsPerUnit;
            renderer.DrawSprite(new SpriteDraw(
                sprite.Texture,
                sprite.Rect,
                view.WorldToScreen(world.Translation),
                new Vector2(sprite.Rect.Width * sprite.Pivot.X, sprite.Rect.Height * (1 - sprite.Pivot.Y)),
                scale * pixels,
                -rotation,
                tint));
        }
    }

    /// <summary>
    /// Scale and counter-clockwise rotation (radians) of a transform; a mirrored one keeps its mirror on x.
    /// A sprite cannot shear, so the shear of a non-uniformly scaled parent is dropped.
    /// </summary>
    internal static (Vector2 Scale, float Rotation) Decompose(in Matrix3x2 m)
    {
        var determinant = m.M11 * m.M22 - m.M12 * m.M21;
        var scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        if (scaleX <= 0)
        {
            return (Vector2.Zero, 0);
        }
        var mirror = determinant < 0 ? -1 : 1;
        var rotation = MathF.Atan2(m.M12 * mirror, m.M11 * mirror);
        scaleX *= mirror;
        return (new Vector2(scaleX, determinant / scaleX), rotation);
    }
}
