/*
 * Describes the arena tiles for every theme in ArenaTheme.All: still pictures from Pieces and a
 * breaking strip from Strips, with names built by Prefix so the two agree. The floor, wall and
 * block pictures are delegated to FloorArt, WallArt and BlockArt. Breaking draws the strip itself:
 * frame 0 shows the struck block whole, and later frames redraw that block once per shard, clipped
 * to the shard's polygon and thrown outwards. The shards come from a seeded grid, so each frame
 * computes the same set.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// The arena tiles of each map: <c>tile_lvl{N}_floor_a/_b</c>, <c>_wall</c>, <c>_block</c> and the
/// <c>_breakable</c> strip of a block bursting into shards.
/// </summary>
internal static class TileArt
{
    public const int kBreakFrames = 6;

    // The block splits along a jittered 3x3 grid; each piece flies off on its own.
    private const int kGrid = 3;

    public static string Prefix(int map) => $"tile_lvl{map}_";

    public static IEnumerable<ArtPiece> Pieces()
    {
        // The callbacks capture the theme, and foreach gives each pass its own variable, so a
        // callback run later still paints its own theme.
        foreach (var theme in ArenaTheme.All)
        {
            var prefix = Prefix(theme.Number);
            yield return Tile(prefix + "floor_a", c => FloorArt.Floor(c, theme, false));
            yield return Tile(prefix + "floor_b", c => FloorArt.Floor(c, theme, true));
            yield return Tile(prefix + "wall", c => WallArt.Wall(c, theme, true));
            yield return Tile(prefix + "block", c => BlockArt.Block(c, theme));
        }
    }

    public static IEnumerable<ArtStrip> Strips()
    {
        foreach (var theme in ArenaTheme.All)
        {
            yield return new ArtStrip(Prefix(theme.Number) + "breakable", (int)kTile, (int)kTile, kBreakFrames, (c, f) => Breaking(c, theme, f), kPixelsPerUnit);
        }
    }

    private static ArtPiece Tile(string name, Action<SKCanvas> paint) => new(name, (int)kTile, (int)kTile, paint, default, kPixelsPerUnit);

    private static void Breaking(SKCanvas canvas, ArenaTheme theme, int frame)
    {
        if (frame == 0)
        {
            // The hit: the block jolts and flashes, cracks running through it (only where the block is).
            BlockArt.Shadow(canvas);
            // The block gets a layer of its own, without the shadow. The SrcATop layer inside it
            // then colours only pixels the block has covered; drawn straight onto the canvas, the
            // flash would tint the shadow as well.
            canvas.SaveLayer();
            canvas.Translate(3, -2);
            BlockArt.Block(canvas, theme, shadow: false);
            using var onBlock = new SKPaint { BlendMode = SKBlendMode.SrcATop };
            canvas.SaveLayer(onBlock);
            using var flash = Fill(new SKColor(255, 255, 255, 45));
            canvas.DrawRect(0, 0, kTile, kTile, flash);
            for (var i = 0; i < 3; i++)
            {
                Crack(canvas, 64, 60, i * 120 + 20, 44, 200 + i, new SKColor(0x20, 0x16, 0x12, 220), 2.4f);
            }
            // The first Restore blends flash and cracks onto the block, the second lays the result
            // over the shadow and drops the jolt offset.
            canvas.Restore();
            canvas.Restore();
            return;
        }
        // Progress of the burst: frames 1 to 5 give 0, 0.25, 0.5, 0.75 and 1.
        var k = (frame - 1) / (float)(kBreakFrames - 2);
        BlockArt.Shadow(canvas, 1 - k);
        Dust(canvas, theme, k);
        var pieces = Pieces(theme.Number);
        var centre = new SKPoint(64, 70);
        foreach (var piece in pieces)
        {
            var middle = Centroid(piece);
            var away = new SKPoint(middle.X - centre.X, middle.Y - centre.Y);
            // The floor of 8 avoids dividing by zero for a piece centred on the burst, and makes
            // pieces very close to it travel less.
            var length = Math.Max(away.Length, 8);
            // The square root makes the burst fast at first: 5 at the start, already 19 at k =
            // 0.25, and 33 at the end.
            var push = 5 + 28 * MathF.Sqrt(k);
            var dx = away.X / length * push;
            // The added terms lift the piece and then drop it: -3.1 at k = 0.25, 0 at two thirds,
            // +10 at the end.
            var dy = away.Y / length * push - 20 * k + 30 * k * k;
            // Hashing the resting middle, not the moved one, keeps a piece spinning the same way
            // from frame to frame.
            var spin = (Hash(theme.Number, (int)middle.X, (int)middle.Y) - 0.5f) * 160 * k;
            var scale = 1 - 0.6f * k;
            // The opacity reaches 0 at k = 1, as the shadow's strength does, which leaves the dust
            // to carry the last frame.
            Faded(canvas, 1 - MathF.Pow(k, 1.4f), () =>
            {
                canvas.Save();
                canvas.Translate(middle.X + dx, middle.Y + dy);
                canvas.RotateDegrees(spin);
                canvas.Scale(scale);
                // Transforms act on the drawing in reverse order: the piece's middle goes to the
                // origin, is scaled and spun there, then moves to its new place. The clip is set
                // under the same transform and so travels with the piece.
                canvas.Translate(-middle.X, -middle.Y);
                using var shape = Polygon(piece);
                canvas.ClipPath(shape, SKClipOperation.Intersect, true);
                BlockArt.Block(canvas, theme, shadow: false);
                canvas.Restore();
            });
        }
    }

    /// <summary>Puffs of the theme's dust swelling out of the broken block and thinning away.</summary>
    public static void Dust(SKCanvas canvas, ArenaTheme theme, float k, float baseY = 96, float spread = 1)
    {
        // Runs from 1.05 down to 0.2. The excess is harmless to the byte casts below: 220 * 1.05
        // is 231.
        var opacity = 0.85f * (1 - k) + 0.2f;
        for (var i = 0; i < 7; i++)
        {
            var angle = 180 + i * 30 + Hash(i, theme.Number) * 12;
            var at = Polar(64, baseY, (18 + 40 * k) * spread, angle);
            var radius = (10 + 12 * k) * (0.8f + Hash(i, 5) * 0.4f);
            using var puff = Blob(at.X, at.Y - 10 * k, radius, radius * 0.85f, 7, 0.18f, i + theme.Number * 9);
            using var paint = Ball(at, radius, Lighter(theme.Dust, 0.4f).WithAlpha((byte)(220 * opacity)), theme.Dust.WithAlpha((byte)(200 * opacity)), Darker(theme.Dust, 0.3f).WithAlpha((byte)(150 * opacity)));
            canvas.DrawPath(puff, paint);
        }
    }

    private static SKPoint[][] Pieces(int seed)
    {
        var step = kTile / kGrid;
        var corners = new SKPoint[kGrid + 1, kGrid + 1];
        for (var row = 0; row <= kGrid; row++)
        {
            for (var col = 0; col <= kGrid; col++)
            {
                // Only the inner corners move, so the pieces together still fill the exact square
                // of the tile. Neighbours read the same corner from the array, which leaves no
                // gaps or overlaps between them.
                var inside = row > 0 && row < kGrid && col > 0 && col < kGrid;
                var jx = inside ? (Hash(seed, row, col) - 0.5f) * step * 0.6f : 0;
                var jy = inside ? (Hash(seed, col + 11, row) - 0.5f) * step * 0.6f : 0;
                corners[row, col] = new SKPoint(col * step + jx, row * step + jy);
            }
        }
        var pieces = new SKPoint[kGrid * kGrid][];
        for (var row = 0; row < kGrid; row++)
        {
            for (var col = 0; col < kGrid; col++)
            {
                // Corners are listed around the outline; swapping the last two would make the
                // polygon cross itself.
                pieces[row * kGrid + col] = [corners[row, col], corners[row, col + 1], corners[row + 1, col + 1], corners[row + 1, col]];
            }
        }
        return pieces;
    }

    /// <summary>
    /// The mean of the corners, used as the pivot of a piece. It needs at least one point, since an
    /// empty array would give NaN.
    /// </summary>
    private static SKPoint Centroid(SKPoint[] points)
    {
        var x = 0f;
        var y = 0f;
        foreach (var p in points)
        {
            x += p.X;
            y += p.Y;
        }
        return new SKPoint(x / points.Length, y / points.Length);
    }
}
