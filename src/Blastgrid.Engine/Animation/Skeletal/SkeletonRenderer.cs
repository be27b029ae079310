using System.Numerics;
using Blastgrid.Engine.Rendering;

namespace Blastgrid.Engine.Animation.Skeletal;

/// <summary>
/// Draws a skeleton's slots in order at its object's transform: each region where its bone and attachment place
/// it, tinted by the slot colour times <see cref="Color"/>. The skeleton is the one given, else that of a
/// <see cref="SkeletonAnimation"/> on the same object.
/// </summary>
public sealed class SkeletonRenderer : Renderer
{
    private readonly Dictionary<string, Sprite?> m_Regions = [];

    public Skeleton? Skeleton { get; set; }
    public Color Color { get; set; } = Color.White;

    public override void Draw(IRenderer renderer, in CameraView view)
    {
        var skeleton = Skeleton ?? GetComponent<SkeletonAnimation>()?.SkeletonOrNull;
        if (skeleton is null || Color.A <= 0)
        {
            return;
        }
        var objectWorld = Transform.LocalToWorld;
        var slots = skeleton.Slots;
        for (var k = 0; k < slots.Count; k++)
        {
            var slot = slots[k];
            if (slot.Attachment is not { Hidden: false } attachment)
            {
                continue;
            }
            var tint = slot.Color * Color * attachment.Tint;
            if (tint.A <= 0 || Region(skeleton, slot, attachment) is not { } sprite)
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

    private Sprite? Region(Skeleton skeleton, Slot slot, RegionAttachment attachment)
    {
        if (m_Regions.TryGetValue(attachment.Region, out var sprite))
        {
            return sprite;
        }
        sprite = Resources.Load<Sprite>(attachment.Region);
        if (sprite is null)
        {
            Log.Warning($"skeleton '{skeleton.Data.Name}' on '{Name}': no sprite '{attachment.Region}' for slot '{slot.Name}'; the slot is not drawn");
        }
        m_Regions[attachment.Region] = sprite;
        return sprite;
    }
}
