/*
 * Builds seven translucent bomb images once in Start, then moves them each frame in Update from
 * the speed and phase stored beside each rectangle. Update runs on unscaled time, so the drift
 * does not depend on the game's time scale.
 */
using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.UI;

namespace Blastgrid.UI;

/// <summary>Keeps the menu alive: a few bombs drift upwards behind the panels, swaying as they go.</summary>
public sealed class MenuBackdrop : Component
{
    private const int kBombs = 7;
    private readonly List<(RectTransform Rect, float Speed, float Phase)> m_Bombs = [];

    protected override void Start()
    {
        var sprite = Resources.Require<Engine.Rendering.Sprite>("ui_bomb");
        for (var i = 0; i < kBombs; i++)
        {
            var node = new GameObject($"Bomb{i}", ui: true);
            node.Transform.SetParent(Transform);
            var image = node.AddComponent<Image>();
            image.Sprite = sprite;
            image.RaycastTarget = false;
            // Opacity cycles through 0.35, 0.43, 0.51 and 0.59 while size cycles through 60, 78
            // and 96, so neighbours differ.
            image.Color = new Color(1, 1, 1, 0.35f + 0.08f * (i % 4));
            var size = 60 + 18 * (i % 3);
            node.RectTransform.Place(new Vector2((i + 0.5f) / kBombs, 0), new Vector2(0, Random.Range(0f, 720f)), new Vector2(size, size));
            m_Bombs.Add((node.RectTransform, Random.Range(18f, 40f), Random.Range(0f, 6.28f)));
        }
    }

    protected override void Update()
    {
        var height = ((RectTransform)Transform).Size.Y + 160;
        var t = (float)Time.UnscaledSeconds;
        foreach (var (rect, speed, phase) in m_Bombs)
        {
            // Wraps y between -80 and height - 80: in an area 720 high, height is 880, and a bomb
            // reaching 800 starts again at -80.
            var y = (rect.AnchoredPosition.Y + speed * Time.UnscaledDeltaSeconds + 80) % height - 80;
            rect.AnchoredPosition = new Vector2(MathF.Sin(t * 0.7f + phase) * 24, y);
        }
    }
}
