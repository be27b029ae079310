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
    private Func<string, Sprite?>? m_Region;

    public Skeleton? Skeleton { get; set; }
    public Color Color { get; set; } = Color.White;

    public override void Draw(IRenderer renderer, in CameraView view)
    {
        var skeleton = Skeleton ?? GetComponent<SkeletonAnimation>()?.SkeletonOrNull;
        if (skeleton is null || Color.A <= 0)
        {
            return;
        }
        SkeletonDrawing.Draw(renderer, skeleton, Transform.LocalToWorld, view, Color, m_Region ??= Region);
    }

    private Sprite? Region(string region)
    {
        if (m_Regions.TryGetValue(region, out var sprite))
        {
            return sprite;
        }
        sprite = Resources.Load<Sprite>(region);
        if (sprite is null)
        {
            Log.Warning($"skeleton on '{Name}': no sprite '{region}'; the slot showing it is not drawn");
        }
        m_Regions[region] = sprite;
        return sprite;
    }
}
