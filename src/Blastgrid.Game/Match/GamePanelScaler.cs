using Blastgrid.Engine;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;

namespace Blastgrid.Match;

/// <summary>
/// Makes a side panel as wide as half the window width that the map leaves free, whenever the window's shape changes.
/// A panel narrower than its content's design width shrinks its content with it, so that nothing reaches into the map.
/// </summary>
public sealed class GamePanelScaler : Component
{
    public Canvas? root;

    /// <summary>Canvas units the panel's content needs at full size.</summary>
    public float designWidth = 220;
    public float cameraAspect;

    private Camera? m_Camera;

    protected override void Start()
    {
        root ??= GetComponentInParent<Canvas>();
        Resize();
    }

    protected override void LateUpdate()
    {
        if (m_Camera is null || m_Camera.Aspect(Runtime.ScreenWidth, Runtime.ScreenHeight) != cameraAspect)
        {
            Resize();
        }
    }

    /// <summary>Canvas units for one side panel: the window's free width beside the map, halved.</summary>
    public static float PanelWidth(int screenWidth, int screenHeight, float orthographicSize, float mapWidthInPixels, float canvasScale) =>
        (screenWidth - screenHeight / (2 * orthographicSize) * mapWidthInPixels) / canvasScale * 0.5f;

    private void Resize()
    {
        m_Camera ??= Scenes.Find("Main Camera")?.GetComponent<Camera>();
        if (m_Camera is null || root is null || Transform is not RectTransform rect || LevelController.instance?.tiledMap is not { } map)
        {
            return;
        }
        cameraAspect = m_Camera.Aspect(Runtime.ScreenWidth, Runtime.ScreenHeight);
        var width = PanelWidth(Runtime.ScreenWidth, Runtime.ScreenHeight, m_Camera.OrthographicSize, map.MapWidthInPixels, root.ScaleFactor);
        width = Math.Max(0, width);
        var scale = Math.Clamp(width / designWidth, 0.01f, 1);
        rect.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        rect.SizeDelta = rect.SizeDelta with { X = width / scale };
    }
}
