using Blastgrid.Engine;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;

namespace Blastgrid.Match;

/// <summary>Makes a side panel as wide as half the window width that the map leaves free, whenever the window's shape changes.</summary>
public sealed class GamePanelScaler : Component
{
    public Canvas? root;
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
        rect.SizeDelta = rect.SizeDelta with { X = Math.Max(0, width) };
    }
}
