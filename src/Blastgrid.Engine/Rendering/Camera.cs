using System.Numerics;

namespace Blastgrid.Engine.Rendering;

/// <summary>
/// A 2D camera looking down at its position. <see cref="OrthographicSize"/> is half the height of the
/// view in world units; the width follows from the aspect of its viewport.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;
    public Color? BackgroundColor { get; set; } = Color.Black;

    /// <summary>Cameras draw from the lowest depth up.</summary>
    public int Depth { get; set; }

    /// <summary>Bit mask of object layers this camera draws.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Draws into this texture instead of the window.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Part of the target used, as fractions from the bottom left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    protected internal override void OnEnable() => Runtime.Drawing.Add(this);

    protected internal override void OnDisable() => Runtime.Drawing.Remove(this);

    public float Aspect(int targetWidth, int targetHeight) =>
        targetHeight * Viewport.Height <= 0 ? 1 : targetWidth * Viewport.Width / (targetHeight * Viewport.Height);

    public CameraView ViewFor(int targetWidth, int targetHeight)
    {
        var pixelRect = new Rect(
            Viewport.X * targetWidth,
            (1 - Viewport.Y - Viewport.Height) * targetHeight,
            Viewport.Width * targetWidth,
            Viewport.Height * targetHeight);
        var position = Transform.Position;
        return new CameraView(new Vector2(position.X, position.Y), pixelRect, pixelRect.Height / (2 * OrthographicSize));
    }
}

/// <summary>A camera's mapping from world units (y up) to target pixels (y down) for one frame.</summary>
public readonly record struct CameraView(Vector2 Center, Rect PixelRect, float PixelsPerUnit)
{
    public Vector2 WorldToScreen(Vector2 world) =>
        new(PixelRect.Center.X + (world.X - Center.X) * PixelsPerUnit, PixelRect.Center.Y - (world.Y - Center.Y) * PixelsPerUnit);

    public Vector2 ScreenToWorld(Vector2 screen) =>
        new(Center.X + (screen.X - PixelRect.Center.X) / PixelsPerUnit, Center.Y - (screen.Y - PixelRect.Center.Y) / PixelsPerUnit);

    /// <summary>The world rectangle this view shows.</summary>
    public Rect WorldBounds => new(
        Center.X - PixelRect.Width / 2 / PixelsPerUnit,
        Center.Y - PixelRect.Height / 2 / PixelsPerUnit,
        PixelRect.Width / PixelsPerUnit,
        PixelRect.Height / PixelsPerUnit);
}
