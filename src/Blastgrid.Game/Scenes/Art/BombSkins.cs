/*
 * Draws the ball of the bomb skins as vector art, from a table that pairs a name and a few style
 * values with a paint callback. The callbacks share one signature: canvas, ball centre, radius and
 * animation frame. Chrome, Camouflage, Disco and Rainbow lay their own base, while the others
 * start with Solid and then add details on top, so the order of the draw calls is the stacking
 * order. Many details are placed in fixed pixel offsets from the centre and do not grow with the
 * radius. Shapes may run past the rim, because painting happens inside a clip to the ball; parts
 * meant to show outside it go through Behind and Front. No state is kept between calls: movement
 * comes from the frame number alone.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// How one bomb skin colours the ball. <see cref="Paint"/> draws inside the ball (already clipped to it);
/// <see cref="Behind"/> and <see cref="Front"/> add what sticks out of it (a planet's ring, an antenna).
/// </summary>
internal sealed record BombSkin(string Name, Action<SKCanvas, SKPoint, float, int> Paint, SKColor Cap, byte Shine = 120)
{
    /// <summary>
    /// Stays null unless an initialiser sets it, so it has to be checked before it is invoked. In
    /// the table below, planet alone sets it, for the far half of its ring.
    /// </summary>
    public Action<SKCanvas, SKPoint, float, int>? Behind { get; init; }
    /// <summary>
    /// Null for skins with nothing in front of the ball. Planet, pumpkin and robot set it.
    /// </summary>
    public Action<SKCanvas, SKPoint, float, int>? Front { get; init; }
}

/// <summary>The bomb skins in shop order; skin k is <c>bomb_{k}</c>.</summary>
internal static class BombSkins
{
    /// <summary>
    /// Cap colour shared by classic, skull and eight ball. It must stay above All: static
    /// initialisers run in textual order, so if it were moved below, the table would be built with
    /// a default, fully transparent colour.
    /// </summary>
    private static readonly SKColor kIron = new(0x3A, 0x3D, 0x52);

    /// <summary>
    /// The position in this list is the skin's number: classic is 0, red is 1 and rainbow is 19.
    /// Add new skins at the end, since inserting or reordering entries gives existing numbers a
    /// different look.
    /// </summary>
    public static IReadOnlyList<BombSkin> All { get; } =
    [
        new("classic", (c, o, r, _) => Solid(c, o, r, new(0x6B, 0x70, 0x8C), new(0x22, 0x24, 0x33), new(0x0C, 0x0C, 0x14)), kIron),
        new("red", Red, new(0x5A, 0x1A, 0x1A)),
        new("golden", Gold, new(0x8A, 0x5A, 0x0A), 170),
        new("chrome", Chrome, new(0x70, 0x78, 0x88), 200),
        new("camouflage", Camouflage, new(0x3A, 0x40, 0x2A), 60),
        new("striped", Striped, new(0x1A, 0x3A, 0x7A)),
        new("skull", Skull, kIron, 80),
        new("watermelon", Watermelon, new(0x2A, 0x5A, 0x1A)),
        new("bowling", Bowling, new(0x2A, 0x1A, 0x5A), 170),
        new("disco", Disco, new(0x70, 0x70, 0x80), 60),
        new("ice", Ice, new(0x6A, 0xA8, 0xD8), 180),
        new("lava", Lava, new(0x2A, 0x18, 0x14), 50),
        new("eight ball", EightBall, kIron, 150),
        new("planet", Planet, new(0x6A, 0x5A, 0x40), 90) { Behind = RingBehind, Front = RingFront },
        new("pumpkin", Pumpkin, new(0x3A, 0x6A, 0x1A), 80) { Front = Leaf },
        new("soccer", Soccer, new(0x40, 0x40, 0x48), 110),
        new("candy", Candy, new(0xE8, 0x3A, 0x7A), 160),
        new("robot", Robot, new(0x50, 0x58, 0x68), 110) { Front = Antenna },
        new("emoji", Emoji, new(0xC0, 0x80, 0x10), 90),
        new("rainbow", Rainbow, new(0x50, 0x40, 0x80), 130),
    ];

    /// <summary>
    /// Fills the whole circle, so it has to come before any detail of the skin; called later, it
    /// would cover them.
    /// </summary>
    private static void Solid(SKCanvas canvas, SKPoint o, float r, SKColor light, SKColor mid, SKColor dark)
    {
        using var paint = Ball(o, r, light, mid, dark);
        canvas.DrawCircle(o, r, paint);
    }

    /// <summary>
    /// The frame parameter has to stay even where a skin does not animate, because the method is
    /// passed to the table as an Action with that signature. The star's radii scale with the ball,
    /// but its offset does not.
    /// </summary>
    private static void Red(SKCanvas canvas, SKPoint o, float r, int frame)
    {
        Solid(canvas, o, r, new(0xFF, 0x8A, 0x80), new(0xE0, 0x2A, 0x2A), new(0x7A, 0x0A, 0x14));
        using var star = Star(o.X + 4, o.Y + 6, r * 0.42f, r * 0.18f, 5);
        using var white = Fill(new SKColor(0xFF, 0xF4, 0xF0));
        Shape(canvas, star, white, 2.5f, new SKColor(0x7A, 0x0A, 0x14));
    }

    private static void Gold(SKCanvas canvas, SKPoint o, float r, int frame)
    {
        Solid(canvas, o, r, new(0xFF, 0xF6, 0xB8), new(0xF2, 0xC2, 0x33), new(0x8A, 0x5A, 0x0A));
        using var band = Stroke(new SKColor(0xB8, 0x82, 0x14), 3);
        // The oval is stroked all the way round, so both its near and far edges show as lines. Its
        // vertical middle is (-8 + 14) / 2 = 3 below the centre, the height at which the gem sits.
        canvas.DrawOval(new SKRect(o.X - r, o.Y - 8, o.X + r, o.Y + 14), band);
        using var gem = Ball(new SKPoint(o.X + 6, o.Y + 3), 6, new SKColor(0xFF, 0xB0, 0xC0), new SKColor(0xE0, 0x1A, 0x4A), new SKColor(0x6A, 0x0A, 0x20));
        canvas.DrawCircle(o.X + 6, o.Y + 3, 6, gem);
        // Hashing the frame with a different second number gives the two sparkles separate sizes,
        // so they do not twinkle in step.
        Sparkle(canvas, o.X + 20, o.Y - 18, 5 + 3 * Hash(frame, 1));
        Sparkle(canvas, o.X - 12, o.Y + 22, 3 + 2 * Hash(frame, 2), 200);
    }

    /// <summary>
    /// The stops at 0.5 and 0.52 nearly touch, which turns a smooth gradient into a hard horizon
    /// just below the middle. At a radius of 40 the jump takes 80 * 0.02 = 1.6 pixels. Moving those
    /// stops apart blurs the horizon.
    /// </summary>
    private static void Chrome(SKCanvas canvas, SKPoint o, float r, int frame)
    {
        // A mirror ball shows a sky above a dark horizon and the warm floor below.
        using var paint = Linear(new SKPoint(0, o.Y - r), new SKPoint(0, o.Y + r),
            [SKColors.White, new SKColor(0xA8, 0xC4, 0xE4), new SKColor(0x50, 0x60, 0x80), new SKColor(0x18, 0x1C, 0x24), new SKColor(0x8A, 0x78, 0x68), new SKColor(0xE0, 0xD8, 0xD0)],
            [0, 0.3f, 0.5f, 0.52f, 0.75f, 1]);
        canvas.DrawCircle(o, r, paint);
        using var streak = Stroke(new SKColor(255, 255, 255, 170), 3);
        // Skia measures angles clockwise from the right, so 200 to 250 degrees puts the highlight
        // on the upper left.
        canvas.DrawArc(new SKRect(o.X - r * 0.8f, o.Y - r * 0.8f, o.X + r * 0.8f, o.Y + r * 0.8f), 200, 50, false, streak);
    }

    private static void Camouflage(SKCanvas canvas, SKPoint o, float r, int frame)
    {
        using var baseColour = Fill(new SKColor(0x7A, 0x86, 0x4A));
        canvas.DrawCircle(o, r, baseColour);
        SKColor[] patches = [new(0x3E, 0x4E, 0x24), new(0x6A, 0x4A, 0x2A), new(0xB8, 0xAE, 0x7A), new(0x2A, 0x30, 0x1C)];
        // Positions cover the ball's bounding square, so blobs near its corners depend on the clip
        // to be cut off at the rim. With 12 blobs and 4 colours, each colour is used three times
        // and later blobs overlap earlier ones. The frame plays no part, so the pattern holds
        // still.
        for (var i = 0; i < 12; i++)
        {
            var at = new SKPoint(o.X - r + Golden(i) * 2 * r, o.Y - r + Hash(i, 44) * 2 * r);
            using var blob = Blob(at.X, at.Y, 10 + Hash(i, 45) * 8, 7 + Hash(i, 46) * 6, 7, 0.3f, i + 400);
            using var paint = Fill(patches[i % patches.Length]);
            canvas.DrawPath(blob, paint);
        }
    }

    private static void Striped(SKCanvas canvas, SKPoint o, float r, int frame)
    {
        Solid(canvas, o, r, new(0x8A, 0xC8, 0xFF), new(0x2A, 0x6A, 0xE0), new(0x10, 0x24, 0x6A));
        using var white = Fill(new SKColor(0xFF, 0xFF, 0xFF, 230));
        // Bands curve with the ball, like latitude lines.
        for (var i = -2; i <= 2; i += 2)
        {
            // The loop steps by 2, giving three bands at -0.72r, 0 and +0.72r from the centre.
            var y = o.Y + i * r * 0.36f;
            using var band = Path(p =>
            {
                // A quadratic curve passes halfway between its chord and its control point. The
                // top edge therefore runs from y - 6 at the rim to y in the middle, and the bottom
                // edge from y + 5 to y + 11, which keeps the band 11 pixels thick along its curve.
                p.MoveTo(o.X - r, y - 6);
                p.QuadTo(o.X, y + 6, o.X + r, y - 6);
                p.LineTo(o.X + r, y + 5);
                p.QuadTo(o.X, y + 17, o.X - r, y + 5);
                p.Close();
            });
            canvas.DrawPath(band, white);
        }
    }

    private static void Skull(SKCanvas canvas, SKPoint o, float r, int frame)
    {
        Solid(canvas, o, r, new(0x6A, 0x5A, 0x7A), new(0x24, 0x1C, 0x30), new(0x0A, 0x08, 0x10));
        var bone = new SKColor(0xF4, 0xF0, 0xE4);
        // The cranium and the jaw overlap. Both are added clockwise, so under Skia's default
        // winding fill the overlap stays solid; opposite directions would cancel out and leave a
        // hole there.
        using var head = Path(p =>
        {
            p.AddCircle(o.X + 2, o.Y - 2, r * 0.5f, SKPathDirection.Clockwise);
            p.AddRoundRect(new SKRect(o.X - 10, o.Y + 8, o.X + 14, o.Y + 24), 4, 4, SKPathDirection.Clockwise);
        });
        using var bonePaint = Vertical(o.Y - r * 0.5f, o.Y + 24, bone, new SKColor(0xC8, 0xC0, 0xB0));
        canvas.DrawPath(head, bonePaint);
        using var hole = Fill(new SKColor(0x14, 0x10, 0x1A));
        // The face is centred on o.X + 2, like the cranium: the sockets are centred at -6 and +10,
        // the nose tip is at +2, and the tooth lines run from -6 to 10. Shift them together.
        canvas.DrawOval(new SKRect(o.X - 11, o.Y - 8, o.X - 1, o.Y + 4), hole);
        canvas.DrawOval(new SKRect(o.X + 5, o.Y - 8, o.X + 15, o.Y + 4), hole);
        using var nose = Polygon(new(o.X + 2, o.Y + 5), new(o.X - 1, o.Y + 11), new(o.X + 5, o.Y + 11));
        canvas.DrawPath(nose, hole);
        using var teeth = Stroke(new SKColor(0x14, 0x10, 0x1A), 1.5f);
        for (var x = -6; x <= 10; x += 4)
        {
            canvas.DrawLine(o.X + x, o.Y + 16, o.X + x, o.Y + 23, teeth);
        }
        // The eyes glow red, brighter on some frames.
        using var glow = Fill(new SKColor(0xFF, 0x30, 0x30, (byte)(150 + 100 * Hash(frame, 7))));
        // The glow sits in the middle of the sockets: (-11 + -1) / 2 = -6 and (5 + 15) / 2 = 10,
        // at a height of (-8 + 4) / 2 = -2.
        canvas.DrawCircle(o.X - 6, o.Y - 2, 2.2f, glow);
        canvas.DrawCircle(o.X + 10, o.Y - 2, 2.2f, glow);
    }

    private static void Watermelon(SKCanvas canvas, SKPoint o, float r, int frame)
    {
        Solid(canvas, o, r, new(0xB8, 0xF0, 0x80), new(0x5A, 0xB0, 0x3A), new(0x1E, 0x5A, 0x1A));
        using var stripe = Stroke(new SKColor(0x1E, 0x5A, 0x1A), 6);
        // Seven stripes, spaced 0.3r apart at the ball's middle, so the outermost lie at 0.9r.
        for (var i = -3; i <= 3; i++)
        {
            var x = o.X + i * r * 0.3f;
            using var path = Path(p =>
            {
                // Expands to o.X + 0.6 * (x - o.X), so the stripes start at the top already drawn
                // in towards the middle.
                p.MoveTo(x * 0.6f + o.X * 0.4f, o.Y - r);
                for (var k = 1; k <= 8; k++)
                {
                    // Eight steps of r / 4 go from the top of the ball to its bottom; k = 4 is the
                    // middle and k = 8 the lowest point.
                    var y = o.Y - r + k * r / 4;
                    // This is the circle's half-width at height y, as a fraction of r: 1 at the
                    // middle, about 0.87 at half the radius and 0 at the bottom, where the stripes
                    // converge. Max keeps a rounding error at the pole from passing a negative
                    // number to Sqrt, which would give NaN.
                    var bulge = MathF.Sqrt(Math.Max(0, 1 - MathF.Pow((y - o.Y) / r, 2)));
                    // The alternating 2.5 pixel shift turns the smooth curve into the zigzag edge
                    // of a melon stripe.
                    p.LineTo(o.X + (x - o.X) * bulge + (k % 2 == 0 ? 2.5f : -2.5f), y);
                }
            });
            canvas.DrawPath(path, stripe);
        }
    }

    private static void Bowling(SKCanvas canvas, SKPoint o, float r, int frame)
    {
        Solid(canvas, o, r, new(0x9A, 0x7A, 0xFF), new(0x4A, 0x2A, 0xC0), new(0x14, 0x0A, 0x4A));
        using var swirl = Stroke(new SKColor(0xD0, 0xB8, 0xFF, 110), 4);
        // Successive swirls start 18 pixels lower and end 20 pixels lower, so they fan out
        // slightly. They run from rim to rim.
        for (var i = 0; i < 3; i++)
        {
            using var path = Path(p =>
            {
                p.MoveTo(o.X - r, o.Y - 20 + i * 18);
                p.CubicTo(o.X - 10, o.Y - 40 + i * 18, o.X + 6, o.Y + i * 14, o.X + r, o.Y - 16 + i * 20);
            });
            canvas.DrawPath(path, swirl);
        }
        // The tuples are x and y offsets from the centre and the hole's radius: two finger holes
        // and a larger thumb hole.
        foreach (var (x, y, s) in new[] { (8f, -12f, 5.5f), (20f, -4f, 5.5f), (10f, 8f, 7f) })
        {
            // The gradient's centre is one pixel up and left of the hole, so the darkest point is
            // off centre and the lower right edge reaches purple first, which gives the hole
            // depth.
            using var paint = Radial(new SKPoint(o.X + x - 1, o.Y + y - 1), s, [SKColors.Black, new SKColor(0x2A, 0x1A, 0x5A)]);
            canvas.DrawCircle(o.X + x, o.Y + y, s, paint);
            using var lip = Stroke(new SKColor(0xB0, 0x98, 0xFF, 160), 1.4f);
            // From 20 degrees, a sweep of 140 follows the lower edge of the hole, where light
            // would catch the lip.
            canvas.DrawArc(new SKRect(o.X + x - s, o.Y + y - s, o.X + x + s, o.Y + y + s), 20, 140, false, lip);
        }
    }

    private static void Disco(SKCanvas canvas, SKPoint o, float r, int frame)
    {
        using var grout = Fill(new SKColor(0x30, 0x30, 0x3A));
        canvas.DrawCircle(o, r, grout);
        SKColor[] tints = [new(0xE8, 0xE8, 0xF4), new(0xFF, 0x8A, 0xD8), new(0x8A, 0xE8, 0xFF), new(0xFF, 0xE8, 0x7A), new(0xB0, 0xB0, 0xC0)];
        const int kRows = 9;
        // Lays tiles on a sphere seen from the front. A row's latitude is taken at its middle: row
        // 0 is at -80 degrees and row 4 at 0. The sine gives its height on screen and the cosine
        // its half-width, so rows shrink towards the poles.
        for (var row = 0; row < kRows; row++)
        {
            var lat = -MathF.PI / 2 + (row + 0.5f) * MathF.PI / kRows;
            var y = o.Y + MathF.Sin(lat) * r;
            var width = MathF.Cos(lat) * r;
            // The height of a row also narrows with the cosine. The factor 0.85 leaves dark grout
            // visible between tiles, and the added 1.5 keeps polar rows from vanishing. At r = 40
            // the middle row is about 13.4 pixels high and the top one about 3.6.
            var h = MathF.PI / kRows * r * MathF.Cos(lat) * 0.85f + 1.5f;
            // Wider rows get more tiles, about one per 5 pixels of half-width; the minimum of 3
            // keeps the short polar rows tiled.
            var cols = Math.Max(3, (int)(width / 5));
            for (var col = 0; col < cols; col++)
            {
                // The same projection sideways: columns are equal steps of longitude, so tiles
                // crowd together and narrow towards the left and right rim.
                var lon = -MathF.PI / 2 + (col + 0.5f) * MathF.PI / cols;
                var x = o.X + MathF.Sin(lon) * width;
                var w = MathF.PI / cols * width * MathF.Cos(lon) * 0.85f + 0.8f;
                // The integer division holds a tile's colour for two frames, so frames 0 and 1
                // match and frame 2 may change it. The index depends on Hash staying below 1,
                // since a result of 1 would run past the end of the array.
                var tint = tints[(int)(Hash(row, col, frame / 2) * tints.Length)];
                using var tile = Fill(tint);
                canvas.DrawRect(x - w / 2, y - h / 2, w, h, tile);
            }
        }
        Sparkle(canvas, o.X - 14 + 20 * Hash(frame, 1), o.Y - 14 + 18 * Hash(frame, 2), 7);
        Sparkle(canvas, o.X + 16 - 10 * Hash(frame, 3), o.Y + 12, 4, 220);
    }

    private static void Ice(SKCanvas canvas, SKPoint o, float r, int frame)
    {
        Solid(canvas, o, r, new(0xF0, 0xFC, 0xFF), new(0x8A, 0xD8, 0xFF), new(0x2A, 0x7A, 0xC8));
        using var facet = Stroke(new SKColor(255, 255, 255, 120), 1.5f);
        // The facet lines start at an off-centre point but end on the ball's true rim, so they
        // have unequal lengths and look like cut faces rather than spokes.
        for (var i = 0; i < 6; i++)
        {
            canvas.DrawLine(o.X + 6, o.Y + 4, Polar(o.X, o.Y, r, i * 60 + 15).X, Polar(o.X, o.Y, r, i * 60 + 15).Y, facet);
        }
        // A snowflake.
        using var flake = Stroke(SKColors.White, 2.5f);
        var c = new SKPoint(o.X + 6, o.Y + 4);
        // Six arms of 14 pixels, 60 degrees apart. The side twigs branch off 9 pixels out, at 45
        // degrees either side of the arm's own direction.
        for (var i = 0; i < 6; i++)
        {
            var end = Polar(c.X, c.Y, 14, i * 60);
            canvas.DrawLine(c, end, flake);
            var mid = Polar(c.X, c.Y, 9, i * 60);
            canvas.DrawLine(mid, Polar(mid.X, mid.Y, 4, i * 60 + 45), flake);
            canvas.DrawLine(mid, Polar(mid.X, mid.Y, 4, i * 60 - 45), flake);
        }
        Sparkle(canvas, o.X + 22, o.Y - 16, 4 + 3 * Hash(frame, 5));
    }

    /// <summary>
    /// One heat value drives both the crack colour and the ember's opacity, so they pulse together
    /// over BombArt.kFrames. For a wave between -1 and 1, heat runs from 0.5 to 1 and the ember's
    /// alpha from 180 to 240, which fits the byte cast.
    /// </summary>
    private static void Lava(SKCanvas canvas, SKPoint o, float r, int frame)
    {
        Solid(canvas, o, r, new(0x6A, 0x50, 0x48), new(0x2E, 0x22, 0x20), new(0x10, 0x0A, 0x0A));
        var heat = 0.75f + 0.25f * Wave(frame, BombArt.kFrames);
        var glow = Mix(new SKColor(0xC8, 0x30, 0x0A), new SKColor(0xFF, 0xB0, 0x30), heat);
        GlowCrack(canvas, o.X - 24, o.Y - 10, 10, 40, 21, glow, 2.6f);
        GlowCrack(canvas, o.X + 4, o.Y + 4, 100, 34, 22, glow, 2.2f);
        GlowCrack(canvas, o.X - 10, o.Y + 20, -20, 30, 23, glow, 2);
        using var ember = Fill(new SKColor(0xFF, 0xC0, 0x40, (byte)(120 + 120 * heat)));
        canvas.DrawCircle(o.X + 18, o.Y - 14, 2, ember);
    }

    private static void EightBall(SKCanvas canvas, SKPoint o, float r, int frame)
    {
        Solid(canvas, o, r, new(0x6A, 0x6A, 0x74), new(0x1A, 0x1A, 0x20), new(0x04, 0x04, 0x08));
        var c = new SKPoint(o.X + 4, o.Y + 2);
        using var disc = Vertical(c.Y - 17, c.Y + 17, SKColors.White, new SKColor(0xD8, 0xD8, 0xE0));
        canvas.DrawCircle(c, 17, disc);
        using var pen = Stroke(new SKColor(0x10, 0x10, 0x14), 3.2f);
        // The digit is two stroked circles, so no font is needed. Their centres are 11 pixels
        // apart and their radii add up to 10.5; the 3.2 pixel stroke closes that gap and joins the
        // loops.
        canvas.DrawCircle(c.X, c.Y - 5.5f, 4.5f, pen);
        canvas.DrawCircle(c.X, c.Y + 5.5f, 6, pen);
    }

    private static void Planet(SKCanvas canvas, SKPoint o, float r, int frame)
    {
        Solid(canvas, o, r, new(0x8A, 0xD8, 0xFF), new(0x2A, 0x7A, 0xD8), new(0x0A, 0x24, 0x6A));
        // Continents drift a little each frame, as if it turned.
        var drift = frame * 3f;
        using var land = Fill(new SKColor(0x4C, 0xB8, 0x4A));
        using var coast = Stroke(new SKColor(0x2A, 0x7A, 0x2A), 1.5f);
        // The blob seed depends on the continent and not on the frame, so a continent keeps its
        // outline while it drifts.
        foreach (var (x, y, w, h, seed) in new[] { (-18f, -10f, 14f, 11f, 1), (12f, 12f, 16f, 10f, 2), (-4f, 22f, 9f, 6f, 3), (22f, -18f, 8f, 7f, 4) })
        {
            using var blob = Blob(o.X + x + drift, o.Y + y, w, h, 8, 0.3f, seed + 500);
            canvas.DrawPath(blob, land);
            canvas.DrawPath(blob, coast);
        }
        using var cloud = Fill(new SKColor(255, 255, 255, 170));
        // Clouds move against the land and at two speeds. At frame 4 the land has moved 12 pixels
        // right, this cloud 12 left and the next one 6 left.
        canvas.DrawRoundRect(new SKRect(o.X - 30 - drift, o.Y + 2, o.X - 6 - drift, o.Y + 8), 3, 3, cloud);
        canvas.DrawRoundRect(new SKRect(o.X + 2 - drift * 0.5f, o.Y - 26, o.X + 24 - drift * 0.5f, o.Y - 21), 3, 3, cloud);
    }

    /// <summary>
    /// Bounds of the whole ring before it is tilted: 116 wide, 30 high and centred 3 pixels below
    /// BombArt.kCentre. It is anchored there rather than to the centre and radius passed to the
    /// callbacks.
    /// </summary>
    private static readonly SKRect kRing = new(BombArt.kCentre.X - 58, BombArt.kCentre.Y - 12, BombArt.kCentre.X + 58, BombArt.kCentre.Y + 18);

    /// <summary>
    /// With angles running clockwise on screen, 180 to 360 is the upper half of the oval: the far
    /// side, which the ball then covers in part.
    /// </summary>
    private static void RingBehind(SKCanvas canvas, SKPoint o, float r, int frame) => RingHalf(canvas, 180, 180);

    /// <summary>
    /// The lower half, 0 to 180, is the near side and crosses over the ball. Both halves go through
    /// RingHalf so that they line up where they meet.
    /// </summary>
    private static void RingFront(SKCanvas canvas, SKPoint o, float r, int frame) => RingHalf(canvas, 0, 180);

    /// <summary>
    /// Tilts the canvas about the bomb's centre, then draws the ink and the coloured band over it.
    /// Ink 10 wide under a band 6 wide leaves a 2 pixel outline on both edges. Save and Restore
    /// keep the tilt from reaching whatever is drawn next.
    /// </summary>
    private static void RingHalf(SKCanvas canvas, float start, float sweep)
    {
        canvas.Save();
        canvas.RotateDegrees(-14, BombArt.kCentre.X, BombArt.kCentre.Y);
        using var ink = Stroke(kInk, 10);
        // Flat ends stop the ink exactly at the half's end; round ones would stick out 5 pixels
        // over the other half.
        ink.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawArc(kRing, start, sweep, false, ink);
        using var band = Linear(new SKPoint(kRing.Left, 0), new SKPoint(kRing.Right, 0), [new SKColor(0xF0, 0xD0, 0x8A), new SKColor(0xC8, 0x8A, 0x4A), new SKColor(0xF0, 0xD0, 0x8A)]);
        // The gradient paint is switched from filling to stroking, so the arc becomes a band and
        // not a filled segment.
        band.Style = SKPaintStyle.Stroke;
        band.StrokeWidth = 6;
        canvas.DrawArc(kRing, start, sweep, false, band);
        canvas.Restore();
    }

    private static void Pumpkin(SKCanvas canvas, SKPoint o, float r, int frame)
    {
        Solid(canvas, o, r, new(0xFF, 0xC0, 0x60), new(0xF0, 0x80, 0x1A), new(0x8A, 0x3A, 0x0A));
        using var rib = Stroke(new SKColor(0xB0, 0x50, 0x0A, 170), 2.5f);
        // Two nested ovals of full height make four ribs, at 0.35r and 0.7r on either side, that
        // come together at the top and bottom.
        foreach (var f in new[] { 0.35f, 0.7f })
        {
            canvas.DrawOval(new SKRect(o.X - r * f, o.Y - r, o.X + r * f, o.Y + r), rib);
        }
        // The face glows from a candle inside.
        var flame = 0.7f + 0.3f * Hash(frame, 11);
        using var glow = Fill(Mix(new SKColor(0xFF, 0x9A, 0x1A), new SKColor(0xFF, 0xF0, 0x80), flame));
        using var leftEye = Polygon(new(o.X - 18, o.Y - 2), new(o.X - 4, o.Y - 2), new(o.X - 11, o.Y - 14));
        using var rightEye = Polygon(new(o.X + 6, o.Y - 2), new(o.X + 20, o.Y - 2), new(o.X + 13, o.Y - 14));
        // The points run in order along the jagged upper edge from left to right, then back along
        // the flat bottom. Changing their order would make the outline cross itself.
        using var mouth = Polygon(new(o.X - 22, o.Y + 8), new(o.X - 14, o.Y + 12), new(o.X - 9, o.Y + 7), new(o.X - 3, o.Y + 13), new(o.X + 3, o.Y + 7), new(o.X + 9, o.Y + 13), new(o.X + 15, o.Y + 7), new(o.X + 24, o.Y + 8), new(o.X + 12, o.Y + 24), new(o.X - 10, o.Y + 24));
        // The eyes and mouth share one paint, so the whole face flickers together. The paths are
        // disposed when the method ends, not by this loop.
        foreach (var part in new[] { leftEye, rightEye, mouth })
        {
            Shape(canvas, part, glow, 2, new SKColor(0x6A, 0x2A, 0x0A));
        }
    }

    /// <summary>
    /// Positions are measured from o.Y - r, the top of the ball, so the leaf stays attached if the
    /// radius changes. It rises above the rim and is therefore drawn through Front, outside the
    /// clip.
    /// </summary>
    private static void Leaf(SKCanvas canvas, SKPoint o, float r, int frame)
    {
        using var leaf = Path(p =>
        {
            p.MoveTo(o.X - 8, o.Y - r + 2);
            p.QuadTo(o.X - 26, o.Y - r - 10, o.X - 30, o.Y - r + 4);
            p.QuadTo(o.X - 18, o.Y - r + 8, o.X - 8, o.Y - r + 2);
            p.Close();
        });
        using var green = Vertical(o.Y - r - 10, o.Y - r + 8, new SKColor(0x8A, 0xD8, 0x4A), new SKColor(0x3A, 0x8A, 0x1A));
        Shape(canvas, leaf, green, 2);
    }

    private static void Soccer(SKCanvas canvas, SKPoint o, float r, int frame)
    {
        Solid(canvas, o, r, SKColors.White, new(0xEC, 0xEC, 0xF0), new(0x9A, 0x9A, 0xA8));
        var c = new SKPoint(o.X + 3, o.Y + 2);
        using var black = Fill(new SKColor(0x1A, 0x1A, 0x22));
        using var seam = Stroke(new SKColor(0x40, 0x40, 0x48), 1.6f);
        using var centrePatch = Pentagon(c.X, c.Y, 12, -90);
        canvas.DrawPath(centrePatch, black);
        // Outer patches sit 33 pixels out at angles halfway between the centre pentagon's corners:
        // a corner at -90 is followed by a patch at -54.
        for (var i = 0; i < 5; i++)
        {
            var angle = -90 + 36 + i * 72;
            var at = Polar(c.X, c.Y, 33, angle);
            using var patch = Pentagon(at.X, at.Y, 11, angle + 180 - 90 + 36);
            canvas.DrawPath(patch, black);
            // Uses the centre patch's radius of 12 and its starting angle of -90, so the seam
            // begins exactly on a corner. Change them together with the centre patch.
            var corner = Polar(c.X, c.Y, 12, -90 + i * 72);
            canvas.DrawLine(corner, Polar(c.X, c.Y, 22, -90 + i * 72), seam);
        }
    }

    /// <summary>
    /// Five points 72 degrees apart, with the rotation giving the angle of the first; -90 points
    /// up. The first point opens the contour, and Close draws the fifth side.
    /// </summary>
    private static SKPath Pentagon(float cx, float cy, float radius, float rotation) => Path(p =>
    {
        for (var i = 0; i < 5; i++)
        {
            var point = Polar(cx, cy, radius, rotation + i * 72);
            if (i == 0)
            {
                p.MoveTo(point);
            }
            else
            {
                p.LineTo(point);
            }
        }
        p.Close();
    });

    private static void Candy(SKCanvas canvas, SKPoint o, float r, int frame)
    {
        Solid(canvas, o, r, new(0xFF, 0xD0, 0xE8), new(0xFF, 0x6A, 0xB0), new(0xA8, 0x1A, 0x5A));
        using var swirl = Stroke(new SKColor(255, 255, 255, 235), 6);
        using var path = Path(p =>
        {
            var c = new SKPoint(o.X + 2, o.Y + 2);
            p.MoveTo(c);
            // The spiral makes 900 / 360 = 2.5 turns in 15 degree steps while its radius grows
            // from 2 to r + 6. Ending beyond the rim lets the clip cut it cleanly. Each frame
            // turns the whole spiral by 15 degrees.
            for (var a = 0; a <= 900; a += 15)
            {
                p.LineTo(Polar(c.X, c.Y, 2 + a / 900f * (r + 4), a + frame * 15));
            }
        });
        canvas.DrawPath(path, swirl);
        SKColor[] sprinkles = [new(0x4F, 0xC3, 0xF7), new(0xFF, 0xD5, 0x4F), new(0x7C, 0xDA, 0x6E)];
        // The frame is not used here, so the sprinkles stay put while the swirl turns beneath
        // them.
        for (var i = 0; i < 6; i++)
        {
            var at = Polar(o.X, o.Y, r * (0.3f + Hash(i, 91) * 0.5f), i * 60 + 20);
            canvas.Save();
            // Moving the origin to the sprinkle before rotating makes it turn about its own
            // middle; the reverse order would swing it around the canvas origin.
            canvas.Translate(at.X, at.Y);
            canvas.RotateDegrees(i * 50);
            using var sprinkle = Stroke(sprinkles[i % 3], 3);
            canvas.DrawLine(-3, 0, 3, 0, sprinkle);
            canvas.Restore();
        }
    }

    private static void Robot(SKCanvas canvas, SKPoint o, float r, int frame)
    {
        Solid(canvas, o, r, new(0xE8, 0xEC, 0xF4), new(0x9A, 0xA4, 0xB8), new(0x40, 0x48, 0x5A));
        using var seam = Stroke(new SKColor(0x50, 0x58, 0x6A), 1.6f);
        canvas.DrawLine(o.X - r, o.Y + 16, o.X + r, o.Y + 16, seam);
        canvas.DrawLine(o.X + 8, o.Y + 16, o.X + 8, o.Y + r, seam);
        // A visor with a scanning eye.
        var visor = new SKRect(o.X - 26, o.Y - 12, o.X + 28, o.Y + 6);
        using var glass = Vertical(visor.Top, visor.Bottom, new SKColor(0x2A, 0x30, 0x44), new SKColor(0x0A, 0x0E, 0x18));
        canvas.DrawRoundRect(visor, 9, 9, glass);
        using var visorRim = Stroke(new SKColor(0x30, 0x34, 0x40), 2.5f);
        canvas.DrawRoundRect(visor, 9, 9, visorRim);
        // The visor is 54 wide, and a 12 pixel margin leaves 30 of travel, so for a wave between
        // -1 and 1 the eye moves from o.X - 14 to o.X + 16. The margin keeps the 10 pixel glow off
        // the visor's ends.
        var eyeX = visor.Left + 12 + (visor.Width - 24) * (0.5f + 0.5f * Wave(frame, BombArt.kFrames));
        using var eyeGlow = Radial(new SKPoint(eyeX, visor.MidY), 10, [new SKColor(0xFF, 0x5A, 0x4A, 230), new SKColor(0xFF, 0x20, 0x20, 0)]);
        canvas.DrawCircle(eyeX, visor.MidY, 10, eyeGlow);
        using var eye = Fill(new SKColor(0xFF, 0xD0, 0xC0));
        canvas.DrawCircle(eyeX, visor.MidY, 3, eye);
        foreach (var (x, y) in new[] { (-20f, 24f), (24f, 24f), (-30f, 4f) })
        {
            FloorArt.Rivet(canvas, o.X + x, o.Y + y, 2.6f, new SKColor(0x9A, 0xA4, 0xB8));
        }
    }

    private static void Antenna(SKCanvas canvas, SKPoint o, float r, int frame)
    {
        var foot = Polar(o.X, o.Y, r - 2, -128);
        var tip = new SKPoint(foot.X - 8, foot.Y - 16);
        using var rod = Stroke(kInk, 4);
        canvas.DrawLine(foot, tip, rod);
        using var rodLight = Stroke(new SKColor(0xB0, 0xB8, 0xC8), 2);
        canvas.DrawLine(foot, tip, rodLight);
        var lit = frame % 2 == 0;
        // The bulb blinks: even frames use the bright green pair and odd frames the dull one, over
        // the same dark edge.
        using var bulb = Ball(tip, 4.5f, lit ? new SKColor(0xC8, 0xFF, 0xD0) : new SKColor(0x8A, 0xB0, 0x90), lit ? new SKColor(0x3A, 0xE0, 0x6A) : new SKColor(0x2A, 0x7A, 0x3A), new SKColor(0x10, 0x50, 0x20));
        canvas.DrawCircle(tip, 4.5f, bulb);
        Ring(canvas, tip.X, tip.Y, 4.5f, kInk, 1.8f);
    }

    private static void Emoji(SKCanvas canvas, SKPoint o, float r, int frame)
    {
        Solid(canvas, o, r, new(0xFF, 0xF4, 0x9A), new(0xFF, 0xCC, 0x2A), new(0xC8, 0x7A, 0x0A));
        // Sunglasses and a grin.
        using var lens = Vertical(o.Y - 12, o.Y + 2, new SKColor(0x3A, 0x3A, 0x50), new SKColor(0x08, 0x08, 0x10));
        canvas.DrawRoundRect(new SKRect(o.X - 26, o.Y - 12, o.X - 2, o.Y + 2), 6, 6, lens);
        canvas.DrawRoundRect(new SKRect(o.X + 6, o.Y - 12, o.X + 30, o.Y + 2), 6, 6, lens);
        using var bridge = Stroke(new SKColor(0x10, 0x10, 0x18), 3);
        // Spans the gap between the lenses, from the left one's right edge at -2 to the right
        // one's left edge at +6.
        canvas.DrawLine(o.X - 2, o.Y - 8, o.X + 6, o.Y - 8, bridge);
        canvas.DrawLine(o.X - 26, o.Y - 9, o.X - r, o.Y - 14, bridge);
        using var glint = Stroke(new SKColor(255, 255, 255, 170), 2);
        canvas.DrawLine(o.X - 20, o.Y - 8, o.X - 14, o.Y - 8, glint);
        canvas.DrawLine(o.X + 12, o.Y - 8, o.X + 18, o.Y - 8, glint);
        using var smile = Path(p =>
        {
            p.MoveTo(o.X - 16, o.Y + 12);
            // The two curves share their end points but bend to different depths: the lower passes
            // 20.5 below the centre and the upper 15.5. That makes a crescent 5 pixels thick in
            // the middle with pointed corners.
            p.QuadTo(o.X + 4, o.Y + 30, o.X + 22, o.Y + 10);
            p.QuadTo(o.X + 4, o.Y + 20, o.X - 16, o.Y + 12);
            p.Close();
        });
        using var mouth = Fill(new SKColor(0x6A, 0x2A, 0x10));
        Shape(canvas, smile, mouth, 2, new SKColor(0x6A, 0x2A, 0x10));
        using var cheek = Fill(new SKColor(0xFF, 0x8A, 0x6A, 110));
        canvas.DrawOval(new SKRect(o.X + 22, o.Y + 6, o.X + 34, o.Y + 13), cheek);
    }

    private static void Rainbow(SKCanvas canvas, SKPoint o, float r, int frame)
    {
        SKColor[] bands = [new(0xFF, 0x4A, 0x4A), new(0xFF, 0x9A, 0x2A), new(0xFF, 0xE0, 0x3A), new(0x5A, 0xD0, 0x4A), new(0x3A, 0xA8, 0xFF), new(0x8A, 0x5A, 0xF0)];
        // The six bands split the diameter evenly, so at a radius of 42 each is 14 high.
        var h = 2 * r / bands.Length;
        canvas.Save();
        canvas.RotateDegrees(-24, o.X, o.Y);
        for (var i = 0; i < bands.Length; i++)
        {
            using var band = Fill(bands[i]);
            // The extra pixel of height overlaps the next band, hiding hairline gaps that
            // antialiasing would leave between rotated edges. The 10 pixels on either side carry
            // the ends past the rim for the clip to trim.
            canvas.DrawRect(o.X - r - 10, o.Y - r + i * h, 2 * r + 20, h + 1, band);
        }
        // Undoes the tilt first, so the cloud and sparkle are placed in upright coordinates.
        canvas.Restore();
        using var cloud = Fill(new SKColor(255, 255, 255, 230));
        foreach (var (x, y, s) in new[] { (18f, 20f, 7f), (26f, 16f, 6f), (10f, 22f, 5f) })
        {
            canvas.DrawCircle(o.X + x, o.Y + y, s, cloud);
        }
        Sparkle(canvas, o.X - 16, o.Y - 4, 4 + 2 * Hash(frame, 8), 230);
    }
}
