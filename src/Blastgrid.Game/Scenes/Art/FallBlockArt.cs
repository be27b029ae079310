using System.Numerics;
using SkiaSharp;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// <c>fallblock_{NN}_l</c> and <c>_s</c>: a wall of map NN dropping onto its tile when the arena closes in.
/// The frames are a tile and a half tall so the block can start above its tile; the last frame is exactly the
/// wall tile (<c>_l</c>, front face showing) or its all-top version (<c>_s</c>, for a tile above a wall).
/// </summary>
internal static class FallBlockArt
{
    public const int kFrames = 8;
    public const int kHeight = 192;

    // Frame of the touch-down; the frames after it settle the dust.
    private const int kLanding = 5;
    private const float kDrop = 176;

    public static string Name(int map, bool front) => $"fallblock_{map:00}_{(front ? "l" : "s")}";

    public static IEnumerable<ArtStrip> Strips()
    {
        foreach (var theme in ArenaTheme.All)
        {
            foreach (var front in new[] { true, false })
            {
                yield return new ArtStrip(Name(theme.Number, front), (int)kTile, kHeight, kFrames, (c, f) => Falling(c, theme, front, f), kPixelsPerUnit)
                {
                    Pivot = new Vector2(0.5f, 1f / 3),
                };
            }
        }
    }

    private static void Falling(SKCanvas canvas, ArenaTheme theme, bool front, int frame)
    {
        var tileTop = kHeight - kTile;
        if (frame == kFrames - 1)
        {
            canvas.Translate(0, tileTop);
            WallArt.Wall(canvas, theme, front);
            return;
        }
        var t = Math.Min(frame / (float)kLanding, 1);
        var fall = 1 - t * t;
        if (frame < kLanding)
        {
            // Its shadow on the tile darkens and sharpens as the block comes down.
            var size = 0.55f + 0.45f * t;
            using var shadow = Blurred(new SKColor(0, 0, 0, (byte)(50 + 90 * t)), 8 - 5 * t);
            var half = kTile / 2 * size;
            canvas.DrawRoundRect(new SKRect(64 - half, tileTop + 64 - half, 64 + half, tileTop + 64 + half), 10, 10, shadow);
        }
        if (frame is > 0 and < kLanding)
        {
            using var streak = Stroke(new SKColor(255, 255, 255, (byte)(40 + 20 * frame)), 3);
            var bottom = tileTop - kDrop * fall;
            for (var i = 0; i < 4; i++)
            {
                var x = 18 + i * 30 + Hash(frame, i) * 8;
                canvas.DrawLine(x, bottom - 10, x, bottom - 40 - 20 * t, streak);
            }
        }
        canvas.Save();
        var scale = 1 + 0.22f * fall;
        var squash = frame == kLanding ? new SKPoint(1.05f, 0.93f) : new SKPoint(1, 1);
        // Scale about the bottom centre, so the block lands on its feet.
        canvas.Translate(64, tileTop + kTile - kDrop * fall);
        canvas.Scale(scale * squash.X, scale * squash.Y);
        canvas.Translate(-64, -kTile);
        WallArt.Wall(canvas, theme, front);
        canvas.Restore();
        if (frame >= kLanding)
        {
            var k = (frame - kLanding + 1) / (float)(kFrames - kLanding);
            canvas.Save();
            canvas.Translate(0, tileTop);
            SidePuffs(canvas, theme, k);
            canvas.Restore();
        }
    }

    /// <summary>Dust squeezed out from under the block: along its foot and up its sides, inside the cell.</summary>
    private static void SidePuffs(SKCanvas canvas, ArenaTheme theme, float k)
    {
        var opacity = 1 - 0.55f * k;
        (float X, float Y, float R)[] puffs =
        [
            (12, 116, 15), (116, 116, 15), (38, 122, 12), (90, 122, 12), (64, 124, 11),
            (8, 92, 11), (120, 92, 11), (6, 70, 8), (122, 70, 8),
        ];
        for (var i = 0; i < puffs.Length; i++)
        {
            var (x, y, r) = puffs[i];
            var outward = x < 64 ? -1 : x > 64 ? 1 : 0;
            var at = new SKPoint(x + outward * 4 * k, y - 10 * k);
            var radius = r * (0.9f + 0.7f * k);
            using var puff = Blob(at.X, at.Y, radius, radius * 0.8f, 7, 0.2f, i + theme.Number * 5);
            using var paint = Ball(at, radius, Lighter(theme.Dust, 0.45f).WithAlpha((byte)(235 * opacity)), theme.Dust.WithAlpha((byte)(215 * opacity)), Darker(theme.Dust, 0.25f).WithAlpha((byte)(170 * opacity)));
            canvas.DrawPath(puff, paint);
        }
    }
}
