namespace Blastgrid.Engine.Rendering;

/// <summary>Textures every renderer can rely on.</summary>
public static class Textures
{
    /// <summary>One opaque white pixel: tinted and stretched, it draws solid rectangles.</summary>
    public static readonly ImageTexture White = new("white", 1, 1, [255, 255, 255, 255]);
}
