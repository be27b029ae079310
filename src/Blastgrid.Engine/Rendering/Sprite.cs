using System.Numerics;

namespace Blastgrid.Engine.Rendering;

/// <summary>
/// A region of a texture. <see cref="Rect"/> is in texture pixels from the top left; <see cref="Pivot"/> is
/// a fraction of the region from its bottom left; <see cref="Border"/> (left, bottom, right, top, in pixels)
/// marks the part that a sliced image stretches.
/// </summary>
public sealed record Sprite(string Name, Texture Texture, RectInt Rect, Vector2 Pivot, float PixelsPerUnit = 1f, Vector4 Border = default)
{
    public static Sprite Whole(string name, Texture texture, float pixelsPerUnit = 1f) =>
        new(name, texture, new RectInt(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public bool IsSliced => Border != Vector4.Zero;
}
