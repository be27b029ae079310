/*
 * Checks the two ways of getting many sprites from one texture: cutting a regular grid and packing
 * separately drawn parts into an atlas. The grid test compares names and rectangles with values
 * worked out by hand. The first atlas test marks the owner of every texture pixel and then
 * compares the whole picture with that map. The last one builds the same atlas twice over a shared
 * cache folder and counts the drawings.
 */
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Platform;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.Tests.Platform;
using SkiaSharp;

namespace Blastgrid.Engine.Tests.Assets;

public sealed class SpriteSheetTests
{
    [Fact]
    public void GridCutsCellsRowByRowFromTheTop()
    {
        var texture = new ImageTexture("sheet", 6, 4, new byte[6 * 4 * 4]);

        var sprites = SpriteSheet.Grid(texture, columns: 3, rows: 2, "bomb", pixelsPerUnit: 2);

        Assert.Equal(["bomb_0", "bomb_1", "bomb_2", "bomb_3", "bomb_4", "bomb_5"], sprites.Select(s => s.Name));
        // A cell is 6 / 3 = 2 by 4 / 2 = 2 pixels. Sprite 1 is the second in the top row, and
        // sprite 3 starts the next row at y 2.
        Assert.Equal(new RectInt(2, 0, 2, 2), sprites[1].Rect);
        Assert.Equal(new RectInt(0, 2, 2, 2), sprites[3].Rect);
        Assert.All(sprites, s => Assert.Same(texture, s.Texture));
        // Two pixels at two pixels per unit make one world unit.
        Assert.Equal(new System.Numerics.Vector2(1, 1), sprites[5].WorldSize);
        // Six pixels do not divide evenly into four columns, so the call is refused rather than
        // rounded.
        Assert.Throws<ArgumentException>(() => SpriteSheet.Grid(texture, 4, 2, "bomb"));
    }

    [Fact]
    public void AtlasRegionsKeepTheirOwnPixelsApartWithPadding()
    {
        var colours = new[] { SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow, SKColors.Magenta };
        // Wide, tall, square and single-pixel parts, so that the packing cannot rely on equal
        // sizes.
        int[][] sizes = [[10, 4], [3, 9], [7, 7], [1, 1], [12, 2]];
        var builder = new AtlasBuilder("parts");
        for (var k = 0; k < sizes.Length; k++)
        {
            // A local per pass, because all the lambdas would share the loop's k and one that ran
            // later would see its final value.
            var colour = colours[k];
            // Drawing far past the region checks that each region is clipped to itself.
            builder.Add($"part{k}", sizes[k][0], sizes[k][1], c => c.DrawColor(colour, SKBlendMode.Src));
        }

        var sprites = builder.Build();

        var texture = (ImageTexture)sprites["part0"].Texture;
        // One entry per texture pixel: -1 is free, -2 is padding, and 0 or more is the index of
        // the part that owns it.
        var owner = new int[texture.Width * texture.Height];
        Array.Fill(owner, -1);
        for (var k = 0; k < sizes.Length; k++)
        {
            var rect = sprites[$"part{k}"].Rect;
            Assert.Equal((sizes[k][0], sizes[k][1]), (rect.Width, rect.Height));
            Assert.True(rect.X >= AtlasBuilder.Padding && rect.Y >= AtlasBuilder.Padding
                && rect.X + rect.Width + AtlasBuilder.Padding <= texture.Width && rect.Y + rect.Height + AtlasBuilder.Padding <= texture.Height);
            // Each region with its padding must not touch another region.
            for (var y = rect.Y - AtlasBuilder.Padding; y < rect.Y + rect.Height + AtlasBuilder.Padding; y++)
            {
                for (var x = rect.X - AtlasBuilder.Padding; x < rect.X + rect.Width + AtlasBuilder.Padding; x++)
                {
                    var inside = x >= rect.X && x < rect.X + rect.Width && y >= rect.Y && y < rect.Y + rect.Height;
                    // Since && binds before ||, a pixel inside a region must still be free, while
                    // a padding pixel may also lie on another part's padding. Neighbours can
                    // therefore share a gap, but none can reach into it.
                    Assert.True(owner[y * texture.Width + x] is -1 || !inside && owner[y * texture.Width + x] == -2, $"part{k} overlaps at ({x}, {y})");
                    owner[y * texture.Width + x] = inside ? k : -2;
                }
            }
        }
        for (var p = 0; p < owner.Length; p++)
        {
            var pixel = texture.Pixels.AsSpan(p * 4, 4).ToArray();
            // A part's pixels must have its own opaque colour, and padding and free pixels must be
            // wholly clear, so a drawing that spilled over would show here.
            byte[] expected = owner[p] >= 0
                ? [colours[owner[p]].Red, colours[owner[p]].Green, colours[owner[p]].Blue, 255]
                : [0, 0, 0, 0];
            Assert.Equal(expected, pixel);
        }
    }

    [Fact]
    public void ACachedAtlasIsDrawnOnce()
    {
        using var folder = new TempFolder();
        var draws = 0;
        // Each call makes a new builder and a new cache, so the two builds have just the folder in
        // common.
        IReadOnlyDictionary<string, Sprite> Build() => new AtlasBuilder("avatar", pixelsPerUnit: 32)
            .Add("head", 8, 8, _ => draws++)
            .Add("body", 8, 12, _ => draws++)
            .Build(new ArtCache(folder.Path, "v1", Log.Silent()));

        var first = Build();
        var second = Build();

        // One drawing for each of the two parts; without a hit on the second build the count would
        // be 4.
        Assert.Equal(2, draws);
        // The layout has to come out the same each time, or the rectangles would not match the
        // stored picture.
        Assert.Equal(first["head"].Rect, second["head"].Rect);
        Assert.Equal(32, second["body"].PixelsPerUnit);
    }
}
