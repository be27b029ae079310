/*
 * Checks the painted sprites of the art catalog: that none is blank, that the names and sizes
 * other code relies on exist, and that a landed block looks like the wall tile it covers. Painted
 * loads the whole catalog once, and the tests share its two dictionaries, single pieces and
 * animated strips, only reading from them. Contract lists the expected names independently of the
 * catalog, because a name the catalog lacks could not be noticed by walking through its own lists.
 * Pixel gives the tests access to the raw image data.
 */
using System.Numerics;
using Blastgrid.Engine.Rendering;
using Blastgrid.Scenes.Art;

namespace Blastgrid.Game.Tests.Art;

/// <summary>
/// xUnit builds the fixture once and passes the same object to each test instance, which spares the
/// tests from painting the catalog again.
/// </summary>
public sealed class ArtCatalogTests(ArtCatalogTests.Painted art) : IClassFixture<ArtCatalogTests.Painted>
{
    /// <summary>Everything the catalog knows, painted once for all the tests (no disk cache).</summary>
    public sealed class Painted
    {
        public Painted()
        {
            var catalog = new ArtCatalog(null);
            // The names come from the catalog itself. ToDictionary throws on a duplicate name,
            // which would fail the tests of the class.
            Pieces = catalog.PieceNames.ToDictionary(n => n, n => catalog.Load(n)!);
            Strips = catalog.StripNames.ToDictionary(n => n, n => catalog.LoadStrip(n)!);
        }

        public Dictionary<string, Sprite> Pieces { get; }
        public Dictionary<string, SpriteStrip> Strips { get; }
    }

    /// <summary>The names other code loads: (name, frames or 0 for a piece, width, height, pixels per unit).</summary>
    private static IEnumerable<(string Name, int Frames, int Width, int Height, float Ppu)> Contract()
    {
        for (var n = 1; n <= 13; n++)
        {
            foreach (var part in new[] { "floor_a", "floor_b", "wall", "block" })
            {
                // 128 pixels at 2 pixels per unit are 64 units, the size of one map tile.
                yield return ($"tile_lvl{n}_{part}", 0, 128, 128, 2);
            }
            yield return ($"tile_lvl{n}_breakable", 6, 128, 128, 2);
            // The number is padded here but not in the tile names: level 1 has tile_lvl1_wall and
            // fallblock_01_s. The height of 192 is the tile's 128 rows plus 64 rows of room above
            // it.
            yield return ($"fallblock_{n:00}_s", 8, 128, 192, 2);
            yield return ($"fallblock_{n:00}_l", 8, 128, 192, 2);
        }
        for (var k = 1; k <= 20; k++)
        {
            yield return ($"bomb_{k}_Timing", 6, 128, 128, 2);
        }
        yield return ("tnt_Timing", 6, 128, 128, 2);
        yield return ("Explo", 8, 128, 128, 2);
        for (var n = 1; n <= 7; n++)
        {
            yield return ($"powerup_{n}", 8, 128, 128, 2);
        }
        foreach (var name in new[] { "bonus_sickness", "bonus_water", "bonus_shield", "grave_start", "startmark", "startmark_controler1", "startmark_controler2" })
        {
            yield return (name, 8, 128, 128, 2);
        }
        yield return ("grave_loop", 6, 128, 128, 2);
        yield return ("ui_pause", 0, 96, 96, 1);
        yield return ("ui_clock", 0, 64, 64, 1);
    }

    [Fact]
    public void EveryPieceAndEveryFramePaintsVisiblePixels()
    {
        // Names are collected first so that a failure lists every blank sprite, not just the first
        // one.
        var blank = art.Pieces.Values.Where(s => !Visible(s))
            .Concat(art.Strips.Values.SelectMany(strip => strip.Frames).Where(s => !Visible(s)))
            .Select(s => s.Name)
            .ToList();
        Assert.Empty(blank);
    }

    [Fact]
    public void TheNamesOtherCodeLoadsExistWithTheirSizes()
    {
        var wrong = new List<string>();
        foreach (var (name, frames, width, height, ppu) in Contract())
        {
            // A piece is wrapped as a list of one, so both kinds go through the same check below.
            // A name found in the wrong dictionary counts as missing.
            IReadOnlyList<Sprite>? sprites = frames == 0
                ? art.Pieces.TryGetValue(name, out var piece) ? [piece] : null
                : art.Strips.TryGetValue(name, out var strip) ? strip.Frames : null;
            if (sprites is null)
            {
                wrong.Add($"{name}: missing");
            }
            else if (sprites.Count != Math.Max(frames, 1) || sprites.Any(s => s.Rect.Width != width || s.Rect.Height != height || s.PixelsPerUnit != ppu))
            {
                wrong.Add($"{name}: {sprites.Count} x {sprites[0].Rect.Width}x{sprites[0].Rect.Height} at {sprites[0].PixelsPerUnit} ppu");
            }
        }
        Assert.Empty(wrong);
        // A third of 192 is 64, half of the 128-row tile at the bottom, so the pivot sits at the
        // centre of the tile and not of the whole cell.
        Assert.All(art.Strips.Where(s => s.Key.StartsWith("fallblock_")), s => Assert.Equal(new Vector2(0.5f, 1f / 3), s.Value.Frames[0].Pivot));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(13)]
    public void AFallingBlockEndsAsTheWallTileItCovers(int map)
    {
        var landed = art.Strips[$"fallblock_{map:00}_l"].Frames[^1];
        var wall = art.Pieces[$"tile_lvl{map}_wall"];
        // The bottom 128 rows of the last frame are the tile; gradient dithering may differ by a step.
        var tileTop = landed.Rect.Height - wall.Rect.Height;
        var mismatches = 0;
        for (var y = 0; y < wall.Rect.Height; y++)
        {
            for (var x = 0; x < wall.Rect.Width; x++)
            {
                var a = Pixel(landed, x, y + tileTop);
                var b = Pixel(wall, x, y);
                // Compares the four bytes of a pixel one by one, alpha included. They are cast to
                // int first, because a uint difference would wrap around instead of turning
                // negative.
                if (Enumerable.Range(0, 4).Any(c => Math.Abs((int)(a >> c * 8 & 0xFF) - (int)(b >> c * 8 & 0xFF)) > 2))
                {
                    mismatches++;
                }
            }
        }
        Assert.Equal(0, mismatches);
        // Rows 0 to 63 must have zero alpha, whatever their colour bytes hold.
        Assert.False(Enumerable.Range(0, tileTop).Any(y => Enumerable.Range(0, landed.Rect.Width).Any(x => (Pixel(landed, x, y) & 0xFF) != 0)),
            "nothing of the landed block may stick out above its tile");
    }

    private static bool Visible(Sprite sprite)
    {
        for (var y = 0; y < sprite.Rect.Height; y++)
        {
            for (var x = 0; x < sprite.Rect.Width; x++)
            {
                // Alpha alone decides, and one pixel that is not fully transparent is enough.
                if ((Pixel(sprite, x, y) & 0xFF) != 0)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>RGBA of a pixel of the sprite's cell, packed with alpha in the low byte.</summary>
    private static uint Pixel(Sprite sprite, int x, int y)
    {
        var texture = (ImageTexture)sprite.Texture;
        // A sprite may be one cell of a larger texture, so its offset is added before scaling by 4
        // bytes per pixel. With a texture 768 wide and a cell at X 128, Y 0, pixel (2, 1) starts
        // at (768 + 128 + 2) × 4 = 3592.
        var i = ((sprite.Rect.Y + y) * texture.Width + sprite.Rect.X + x) * 4;
        return (uint)(texture.Pixels[i] << 24 | texture.Pixels[i + 1] << 16 | texture.Pixels[i + 2] << 8 | texture.Pixels[i + 3]);
    }
}
