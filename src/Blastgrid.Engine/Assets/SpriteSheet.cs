using System.Numerics;
using Blastgrid.Engine.Rendering;

namespace Blastgrid.Engine.Assets;

/// <summary>Cuts textures into sprites.</summary>
public static class SpriteSheet
{
    /// <summary>
    /// Equal cells, numbered row by row from the top left: <c>prefix_0</c> … <c>prefix_{columns*rows-1}</c>,
    /// each pivoting on its centre. The texture must divide evenly, which catches a wrong column count early.
    /// </summary>
    public static IReadOnlyList<Sprite> Grid(Texture texture, int columns, int rows, string namePrefix, float pixelsPerUnit = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rows);
        if (texture.Width % columns != 0 || texture.Height % rows != 0)
        {
            throw new ArgumentException($"texture '{texture.Name}' ({texture.Width}x{texture.Height}) does not divide into {columns}x{rows} cells");
        }
        var (cellWidth, cellHeight) = (texture.Width / columns, texture.Height / rows);
        var sprites = new Sprite[columns * rows];
        for (var k = 0; k < sprites.Length; k++)
        {
            var rect = new RectInt(k % columns * cellWidth, k / columns * cellHeight, cellWidth, cellHeight);
            sprites[k] = new Sprite($"{namePrefix}_{k}", texture, rect, new Vector2(0.5f, 0.5f), pixelsPerUnit);
        }
        return sprites;
    }
}
