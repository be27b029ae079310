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
        SkeletonDrawing.Draw(context.Renderer, skeleton, Matrix3x2.Identity, view, color, m_Region ??= Region);
    }

    private Func<string, Sprite?>? m_Region;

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
