/*
 * Paints one tile of an explosion animation around the fixed centre (64, 64). Strips hands out the
 * Explosion callback, which takes a frame index and looks up that frame's size, heat, fire opacity
 * and smoke amount in four parallel tables. It then layers back smoke, fire and front smoke, so
 * later frames sink into grey. Random shapes are seeded from the frame and so differ from one
 * frame to the next.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// <c>Explo</c>: one tile of a blast, from a white flash through rolling fire to smoke. Flames bulge out to
/// the middle of every edge, so a row of tiles reads as one continuous arm of fire.
/// </summary>
internal static class ExplosionArt
{
    /// <summary>
    /// The four tables below are indexed by frame and need one entry for each; raising this without
    /// extending them would read past their ends.
    /// </summary>
    public const int kFrames = 8;

    /// <summary>
    /// Scale of the fire: it swells to 1.08 at frame 2, then shrinks.
    /// </summary>
    private static readonly float[] kSize = [0.62f, 1.0f, 1.08f, 1.05f, 1.0f, 0.9f, 0.74f, 0.55f];
    /// <summary>
    /// Mixing weight in Fire, from 1 for the hottest colours down to nearly 0 for the coolest.
    /// </summary>
    private static readonly float[] kHeat = [1f, 0.95f, 0.8f, 0.66f, 0.5f, 0.34f, 0.2f, 0.06f];
    private static readonly float[] kFire = [1f, 1f, 1f, 1f, 0.95f, 0.8f, 0.5f, 0.18f];
    /// <summary>
    /// Zero in the first two frames, which makes Smoke return at once; the peak is at frame 6.
    /// </summary>
    private static readonly float[] kSmoke = [0f, 0f, 0.05f, 0.15f, 0.35f, 0.6f, 0.75f, 0.6f];

    private static readonly SKColor kRed = new(0xC8, 0x24, 0x0A);
    private static readonly SKColor kOrange = new(0xFF, 0x74, 0x14);
    private static readonly SKColor kYellow = new(0xFF, 0xD8, 0x3A);

    /// <summary>
    /// Explosion is passed as a callback, so enumerating the strip draws nothing by itself.
    /// </summary>
    public static IEnumerable<ArtStrip> Strips()
    {
        yield return new ArtStrip("Explo", (int)kTile, (int)kTile, kFrames, Explosion, kPixelsPerUnit);
    }

    private static void Explosion(SKCanvas canvas, int frame)
    {
        var size = kSize[frame];
        var heat = kHeat[frame];
        Smoke(canvas, frame, kSmoke[frame] * 0.6f, behind: true);
        Faded(canvas, kFire[frame], () => Fire(canvas, frame, size, heat));
        Smoke(canvas, frame, kSmoke[frame], behind: false);
        if (frame == 0)
        {
            using var shock = Stroke(new SKColor(255, 255, 255, 230), 6);
            // At frame 0 the fire body's radius is 52 * 0.62, about 32, so this ring, covering 27
            // to 33, traces its edge.
            canvas.DrawCircle(64, 64, 30, shock);
        }
    }

    private static void Fire(SKCanvas canvas, int frame, float size, float heat)
    {
        var outer = Mix(kRed, kOrange, heat);
        var middle = Mix(kOrange, kYellow, heat);
        var core = Mix(kYellow, SKColors.White, heat);
        var seed = frame * 31;
        // Wide lobes on the edge midpoints meet the neighbouring tile's lobes, so an arm of fire has no waist;
        // smaller corner lobes keep the tile's own blast round.
        (float X, float Y, float Rx, float Ry)[] lobes =
        [
            (64, 14, 42, 26), (64, 114, 42, 26), (14, 64, 26, 42), (114, 64, 26, 42),
            (26, 26, 20, 20), (102, 26, 20, 20), (26, 102, 20, 20), (102, 102, 20, 20),
        ];
        // Reach is capped at 1, so lobes grow beyond full size at frames 2 and 3 without their
        // centres leaving the edge positions. At frame 0 the top lobe is pulled in from y = 14 to
        // 64 - 50 * 0.62 = 33.
        for (var i = 0; i < lobes.Length; i++)
        {
            var (x, y, rx, ry) = lobes[i];
            var reach = Math.Min(size, 1);
            var at = new SKPoint(64 + (x - 64) * reach, 64 + (y - 64) * reach);
            var wobble = size * (0.92f + 0.16f * Hash(seed, i));
            using var lobe = Blob(at.X, at.Y, rx * wobble, ry * wobble, 9, 0.12f, seed + i);
            using var paint = Radial(at, Math.Max(rx, ry) * wobble, [middle, outer, outer.WithAlpha(210)], [0, 0.7f, 1]);
            canvas.DrawPath(lobe, paint);
        }
        var bodyR = 52 * size;
        using var body = Blob(64, 64, bodyR, bodyR, 12, 0.12f, seed + 20);
        using var bodyPaint = Radial(new SKPoint(64, 62), bodyR, [core, middle, outer], [0, 0.5f, 1]);
        // Drawn over the lobes to hide their inner ends, leaving one mass of fire.
        canvas.DrawPath(body, bodyPaint);
        // Curling tongues of flame inside the fireball.
        for (var i = 0; i < 5; i++)
        {
            var angle = i * 72 + frame * 19;
            var at = Polar(64, 66, 26 * size, angle);
            using var tongue = Flame(at.X, at.Y + 8, 18 * size, 30 * size, (Hash(seed, i, 4) - 0.5f) * 10);
            using var paint = Vertical(at.Y - 24 * size, at.Y + 8, core.WithAlpha(230), middle.WithAlpha(0));
            // The five tongues turn 19 degrees per frame, and their gradient fades to nothing at
            // the base, so they blend into the body.
            canvas.DrawPath(tongue, paint);
        }
        // The white centre shrinks with both heat and size: 40 * 0.62 = 24.8 at frame 0, about
        // 10.6 at frame 7.
        var coreR = (18 + 22 * heat) * size;
        using var hot = Radial(new SKPoint(64, 62), coreR, [SKColors.White, core, core.WithAlpha(0)], [0, 0.45f, 1]);
        canvas.DrawCircle(64, 62, coreR, hot);
        using var ember = Fill(Lighter(core, 0.5f));
        for (var i = 0; i < 6; i++)
        {
            var at = Polar(64, 64, (40 + 18 * Hash(seed, i, 8)) * size, Hash(seed, i, 9) * 360);
            canvas.DrawCircle(at, 1.5f + Hash(seed, i) * 1.6f, ember);
        }
    }

    /// <summary>
    /// Draws a ring of puffs that climbs 3 pixels, spreads 2 and turns 7 degrees per frame. The
    /// back layer has four larger, darker puffs, the front layer six lighter ones.
    /// </summary>
    private static void Smoke(SKCanvas canvas, int frame, float amount, bool behind)
    {
        if (amount <= 0)
        {
            return;
        }
        var rise = frame * 3f;
        var count = behind ? 4 : 6;
        for (var i = 0; i < count; i++)
        {
            var angle = (behind ? 45 : 0) + i * 360f / count + frame * 7;
            var at = Polar(64, 64 - rise, (behind ? 40 : 26) + frame * 2, angle);
            var radius = (behind ? 26 : 20) + frame * 1.8f;
            var grey = behind ? new SKColor(0x5A, 0x58, 0x60) : new SKColor(0x9A, 0x98, 0xA2);
            // The added 100 gives the back layer seeds of its own, so its puffs do not repeat the
            // front ones.
            using var puff = Blob(at.X, at.Y, radius, radius * 0.9f, 8, 0.18f, i + frame * 13 + (behind ? 100 : 0));
            // An amount of at most 1 keeps these alpha casts within a byte; the table's peak of
            // 0.75 gives 172 for the lightest colour.
            using var paint = Ball(at, radius, Lighter(grey, 0.35f).WithAlpha((byte)(230 * amount)), grey.WithAlpha((byte)(210 * amount)), Darker(grey, 0.4f).WithAlpha((byte)(150 * amount)));
            canvas.DrawPath(puff, paint);
        }
    }
}
