using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation.Skeletal;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;

namespace Blastgrid.UI;

/// <summary>
/// Draws the skeleton of a <see cref="SkeletonAnimation"/> on the same object inside the UI rectangle, for avatar
/// pictures in panels: no camera is needed, and the picture follows the panel's layout and fading.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private readonly Dictionary<string, Sprite?> m_Regions = [];
    private SkeletonAnimation? m_Animation;

    public SkeletonGraphic()
    {
        RaycastTarget = false;
    }

    /// <summary>Skeleton units that fit the rectangle's height.</summary>
    public float UnitsHigh { get; set; } = 106;

    /// <summary>The skeleton point shown at the rectangle's centre.</summary>
    public Vector2 Focus { get; set; } = new(0, 22);

    public override void Draw(UiDrawContext context)
    {
        m_Animation ??= GetComponent<SkeletonAnimation>();
        if (m_Animation?.SkeletonOrNull is not { } skeleton)
        {
            return;
        }
        var color = DrawColor(context);
        var rect = context.Canvas.ToScreen(RectTransform.CanvasRect);
        if (color.A <= 0 || rect.Height <= 0 || UnitsHigh <= 0)
        {
            return;
        }
        var view = new CameraView(Focus, rect, rect.Height / UnitsHigh);
        var slots = skeleton.Slots;
        for (var k = 0; k < slots.Count; k++)
        {
            var slot = slots[k];
            if (slot.Attachment is not { Hidden: false } attachment)
            {
                continue;
            }
            var tint = slot.Color * color * attachment.Tint;
            if (tint.A <= 0 || Region(attachment.Region) is not { } sprite)
            {
                continue;
            }
            var world = attachment.LocalMatrix * slot.Bone.WorldMatrix;
            var (scale, rotation) = Decompose(world);
            var pixels = view.PixelsPerUnit / sprite.PixelsPerUnit;
            context.Renderer.DrawSprite(new SpriteDraw(
                sprite.Texture,
                sprite.Rect,
                view.WorldToScreen(world.Translation),
                new Vector2(sprite.Rect.Width * sprite.Pivot.X, sprite.Rect.Height * (1 - sprite.Pivot.Y)),
                scale * pixels,
                -rotation,
                tint));
        }
    }

    /// <summary>Scale and counter-clockwise rotation of a transform; a mirrored one keeps its mirror on x.</summary>
    private static (Vector2 Scale, float Rotation) Decompose(in Matrix3x2 m)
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

    private Sprite? Region(string name)
    {
        if (!m_Regions.TryGetValue(name, out var sprite))
        {
            sprite = Resources.Load<Sprite>(name);
            m_Regions[name] = sprite;
        }
        return sprite;
    }
}
