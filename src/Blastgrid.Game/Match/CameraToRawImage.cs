using Blastgrid.Engine;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;

namespace Blastgrid.Match;

/// <summary>
/// Shows what a separate camera sees inside a panel: the camera draws into a texture of the image's size, which the
/// image shows. The texture follows the image's size in window pixels, so the picture stays sharp at any scale.
/// </summary>
public sealed class CameraToRawImage : Component
{
    private static int s_NextId;

    public Camera? sourceCamera;

    private RawImage? m_Image;
    private RenderTexture? m_Texture;

    public RenderTexture? Texture => m_Texture;

    protected override void Awake()
    {
        m_Image = GetComponent<RawImage>();
        if (m_Image is null)
        {
            Log.Error($"'{Name}': a camera picture needs an image to show it in");
            return;
        }
        var (width, height) = PixelSize();
        m_Texture = new RenderTexture($"Texture_{++s_NextId}", width, height);
        if (sourceCamera is not null)
        {
            sourceCamera.TargetTexture = m_Texture;
        }
        m_Image.Texture = m_Texture;
        m_Image.Color = Color.White;
    }

    protected override void LateUpdate()
    {
        if (m_Texture is not null)
        {
            var (width, height) = PixelSize();
            m_Texture.Resize(width, height);
        }
    }

    protected override void OnDestroy()
    {
        if (sourceCamera is not null && sourceCamera.TargetTexture == m_Texture)
        {
            sourceCamera.TargetTexture = null;
        }
        if (m_Image is not null && m_Image.Texture == m_Texture)
        {
            m_Image.Texture = null;
        }
        // Nothing refers to the texture any more, so its contents and the backend's copy go with it.
        m_Texture = null;
    }

    private (int Width, int Height) PixelSize()
    {
        var scale = GetComponentInParent<Canvas>()?.ScaleFactor ?? 1;
        var rect = m_Image!.RectTransform.CanvasRect;
        return (Math.Max(1, (int)MathF.Round(rect.Width * scale)), Math.Max(1, (int)MathF.Round(rect.Height * scale)));
    }
}
