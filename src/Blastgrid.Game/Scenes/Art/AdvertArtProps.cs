/*
 * Paints the props of the advert pictures straight onto a canvas the caller owns, at positions the
 * caller gives. Nothing is kept between calls: sizes, seeds and looks come in as arguments, and
 * what sets a transform or clip here restores it before returning. Painting runs from back to
 * front, so the order of the draw calls decides what covers what. Larger props build on smaller
 * ones: avatars and portraits go through the shared head painter, the pile through the single
 * coin, the envelope through the heart, and the poster background ends with the halftone.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>How an avatar on an advert is dressed: indices into the avatar's own parts, hair tinted as looks tint it.</summary>
internal sealed record AdvertLook(int Head, int Outfit, int? Hair = null, SKColor? HairColor = null, int? Hat = null, int? Addon = null);

/// <summary>
/// The things the adverts are made of: the game's avatars, bombs and blasts painted by their own painters, and the
/// rewards (coins, trophy), the globe, hearts and the poster backgrounds that only adverts show.
/// </summary>
internal static class AdvertArtProps
{
    /// <summary>
    /// The three golds work as a set: coin and trophy shade from light through plain to dark. They
    /// are separate from UiArt.kGold, which the advert frames use.
    /// </summary>
    public static readonly SKColor kGold = new(0xFF, 0xC8, 0x2E);
    public static readonly SKColor kGoldLight = new(0xFF, 0xF0, 0x9A);
    public static readonly SKColor kGoldDark = new(0xB8, 0x6A, 0x08);

    // Backgrounds ------------------------------------------------------------------------------------------

    /// <summary>A poster background: a bold gradient, a sunburst from <paramref name="centre"/> and comic halftone dots.</summary>
    public static void Poster(SKCanvas canvas, SKRect area, SKColor top, SKColor bottom, SKColor rays, SKPoint centre, int rayCount = 18)
    {
        // Nothing is clipped here, and the rays run out past the area, so a caller with a shaped
        // or smaller picture sets its clip first, as the banner does.
        using var back = Vertical(area.Top, area.Bottom, top, bottom);
        canvas.DrawRect(area, back);
        // The area's diagonal is at least as long as the way from a centre inside it to its
        // furthest corner. The ray colour has faded to nothing at 0.7 of that length, so the
        // wedges' straight outer ends don't show.
        var reach = MathF.Sqrt(area.Width * area.Width + area.Height * area.Height);
        using var ray = Radial(centre, reach * 0.7f, [rays.WithAlpha(120), rays.WithAlpha(40), rays.WithAlpha(0)], [0, 0.55f, 1]);
        for (var i = 0; i < rayCount; i++)
        {
            var a = i * 360f / rayCount;
            // 180 / rayCount is half the pitch between rays, and 0.55 of it is painted. With 18
            // rays the pitch is 20 degrees, half is 5.5, so an 11 degree ray is followed by a 9
            // degree gap.
            var half = 180f / rayCount * 0.55f;
            using var wedge = Polygon(centre, Polar(centre.X, centre.Y, reach, a - half), Polar(centre.X, centre.Y, reach, a + half));
            canvas.DrawPath(wedge, ray);
        }
        using var glow = Radial(centre, Math.Min(area.Width, area.Height) * 0.55f, [new SKColor(255, 255, 255, 110), new SKColor(255, 255, 255, 0)]);
        canvas.DrawCircle(centre, Math.Min(area.Width, area.Height) * 0.55f, glow);
        Halftone(canvas, area, Darker(bottom, 0.5f).WithAlpha(70));
    }

    /// <summary>Dots growing towards the lower right corner, as printed posters have.</summary>
    public static void Halftone(SKCanvas canvas, SKRect area, SKColor color)
    {
        using var dot = Fill(color);
        const float kStep = 14;
        for (var y = area.Top + kStep / 2; y < area.Bottom; y += kStep)
        {
            // Rows start half a step down, so the quotient falls near 0.5, 1.5, 2.5 and the cast
            // gives 0, 1, 2 with no risk of float rounding tipping it to a neighbour.
            var row = (int)((y - area.Top) / kStep);
            // Odd rows shift by half a step, 7 units, which staggers the dots.
            for (var x = area.Left + (row % 2) * kStep / 2; x < area.Right; x += kStep)
            {
                // Runs from 0 at the upper left corner towards 1 at the lower right, with the
                // horizontal way weighing more. Smooth then receives 0 at t = 0.45 and 1 at t =
                // 0.95.
                var t = (x - area.Left) / area.Width * 0.6f + (y - area.Top) / area.Height * 0.4f;
                var radius = Smooth((t - 0.45f) * 2) * kStep * 0.34f;
                // Specks of 0.4 or less are skipped, which leaves the upper left part of the area
                // without dots.
                if (radius > 0.4f)
                {
                    canvas.DrawCircle(x, y, radius, dot);
                }
            }
        }
    }

    /// <summary>Little paper pieces in the advert's colours, spread without clumps.</summary>
    public static void Confetti(SKCanvas canvas, SKRect area, int count, int seed, params SKColor[] colors)
    {
        // A count of zero paints nothing; otherwise at least one colour is needed, since the piece
        // number is taken modulo their count. Counting from 1 means that with several colours the
        // first piece takes the second one.
        for (var i = 1; i <= count; i++)
        {
            var x = area.Left + Golden(i + seed, 0.13f) * area.Width;
            var y = area.Top + Golden(i * 3 + seed, 0.41f) * area.Height;
            var size = 5 + Hash(i, seed) * 7;
            canvas.Save();
            // Turns the piece about its own centre. The save and restore inside the loop keep one
            // piece's turn from adding to the next.
            canvas.RotateDegrees(Hash(i, seed, 2) * 360, x, y);
            using var paper = Fill(colors[i % colors.Length]);
            canvas.DrawRoundRect(new SKRect(x - size, y - size * 0.4f, x + size, y + size * 0.4f), 1.5f, 1.5f, paper);
            canvas.Restore();
        }
    }

    public static void Sparkles(SKCanvas canvas, SKRect area, int count, int seed, float size = 7)
    {
        for (var i = 1; i <= count; i++)
        {
            // The opacity is 150 plus up to 105, which just reaches 255 and fits the byte as long
            // as Hash stays between 0 and 1.
            Sparkle(canvas, area.Left + Golden(i + seed, 0.7f) * area.Width, area.Top + Golden(i * 2 + seed, 0.29f) * area.Height,
                size * (0.5f + Hash(i, seed, 5)), (byte)(150 + Hash(i, seed, 6) * 105));
        }
    }

    /// <summary>An arena floor seen at a slant: checker tiles narrowing towards the horizon.</summary>
    public static void Floor(SKCanvas canvas, SKRect area, SKColor light, SKColor dark)
    {
        const int kRows = 5;
        const int kColumns = 12;
        // The vanishing point lies well above the area, 2.2 times its height over the top edge, so
        // the tiles narrow without ever meeting.
        var vanish = new SKPoint(area.MidX, area.Top - area.Height * 2.2f);
        for (var row = 0; row < kRows; row++)
        {
            var t0 = Depth(row / (float)kRows);
            var t1 = Depth((row + 1) / (float)kRows);
            var y0 = area.Top + area.Height * t0;
            var y1 = area.Top + area.Height * t1;
            // Two spare columns on either side make up for the narrowing: at the top edge the 12
            // inner columns span only about 0.69 of the area's width. At the bottom the spare ones
            // stick out past its sides, so the caller's clip has to cut them.
            for (var col = -2; col < kColumns + 2; col++)
            {
                var x = area.Left + col * area.Width / kColumns;
                var x2 = x + area.Width / kColumns;
                var p = new[] { Toward(x, area.Bottom, vanish, y0), Toward(x2, area.Bottom, vanish, y0), Toward(x2, area.Bottom, vanish, y1), Toward(x, area.Bottom, vanish, y1) };
                using var tile = Polygon(p);
                // The remainder is compared with 0 because negative columns give -1 for odd sums
                // in C#; a test against 1 would break the checker pattern there.
                using var paint = Fill((row + col) % 2 == 0 ? light : dark);
                canvas.DrawPath(tile, paint);
            }
        }
        using var fog = Vertical(area.Top, area.Top + area.Height * 0.6f, new SKColor(0, 0, 0, 110), new SKColor(0, 0, 0, 0));
        canvas.DrawRect(area, fog);
    }

    /// <summary>
    /// Maps 0 to 0 and 1 to 1 but climbs slowly at first, so far rows come out lower than near
    /// ones. Five rows take about 0.144, 0.172, 0.2, 0.228 and 0.256 of the height.
    /// </summary>
    private static float Depth(float t) => t * t * 0.35f + t * 0.65f;

    // The point of the line from (x, bottom) to the vanishing point at height y.
    private static SKPoint Toward(float x, float bottom, SKPoint vanish, float y)
    {
        // The share of the way to the vanishing point: 0 at the bottom, 1 at the point itself. On
        // a floor 100 high that point is 320 above the bottom, so at the top edge t is 100 / 320 =
        // 0.3125 and x moves 31% towards the middle.
        var t = (bottom - y) / (bottom - vanish.Y);
        return new SKPoint(x + (vanish.X - x) * t, y);
    }

    // Avatars and bombs ------------------------------------------------------------------------------------

    /// <summary>A whole avatar facing the viewer, its feet on (x, feetY), about 75 units tall times the scale.</summary>
    public static void Avatar(SKCanvas canvas, float x, float feetY, float scale, AdvertLook look, float tilt = 0)
    {
        // The outfit and head are plain list indices, so a look with one outside its list throws;
        // nothing here wraps or clamps them.
        const AvatarView kView = AvatarView.Down;
        var outfit = AvatarPartsOutfits.All[look.Outfit];
        canvas.Save();
        canvas.Translate(x, feetY);
        canvas.Scale(scale);
        // The shadow is painted before the tilt is applied, so it stays flat on the ground while
        // the body leans about its feet.
        GroundShadow(canvas, 0, 1, 22, 5, 100);
        canvas.RotateDegrees(tilt);
        // The skeleton's set-up pose, in canvas units (y down): legs from the centre, arms from the shoulders.
        Part(canvas, 5.5f, -12, 0, () => AvatarPartsLimbs.Leg(canvas, kView, outfit, 1));
        Part(canvas, -5.5f, -12, 0, () => AvatarPartsLimbs.Leg(canvas, kView, outfit, -1));
        // This arm goes before the torso and is covered by it, while the other one follows the
        // torso and lies in front. Swapping these calls changes which arm looks nearer.
        Part(canvas, 12, -27, -8, () => AvatarPartsLimbs.Arm(canvas, kView, outfit, 1));
        Part(canvas, 0, -12, 0, () => AvatarPartsTorso.Paint(canvas, kView, outfit));
        Part(canvas, -12, -27, 8, () => AvatarPartsLimbs.Arm(canvas, kView, outfit, -1));
        Head(canvas, 0, -30, look);
        canvas.Restore();
    }

    /// <summary>Only the head of a look, its neck on (x, y): for crowds and portraits.</summary>
    public static void Portrait(SKCanvas canvas, float x, float y, float scale, AdvertLook look, float tilt = 0)
    {
        // The origin is the neck, so the tilt nods the head about it; no ground shadow is painted.
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(scale);
        canvas.RotateDegrees(tilt);
        Head(canvas, 0, 0, look);
        canvas.Restore();
    }

    /// <summary>
    /// Paints head, hair, hat and addon in that order, so a later one covers an earlier one. Null
    /// leaves a part out, whereas 0 is a real choice: the first entry of its list.
    /// </summary>
    private static void Head(SKCanvas canvas, float x, float y, AdvertLook look)
    {
        const AvatarView kView = AvatarView.Down;
        Part(canvas, x, y, 0, () => AvatarPartsHeads.All[look.Head].Paint(canvas, kView));
        if (look.Hair is { } hair)
        {
            // Only the hair goes through the tint, in a brown when the look names no colour; hat
            // and addon keep the colours they are painted with.
            Part(canvas, x, y, 0, () => Tinted(canvas, look.HairColor ?? new SKColor(0x6A, 0x3E, 0x22), () => AvatarPartsHair.All[hair](canvas, kView)));
        }
        if (look.Hat is { } hat)
        {
            // Hats are painted around their own origin, 24 units above the neck, while hair and
            // addons share the head's origin.
            Part(canvas, x, y - 24, 0, () => AvatarPartsHats.All[hat](canvas, kView));
        }
        if (look.Addon is { } addon)
        {
            Part(canvas, x, y, 0, () => AvatarPartsAddons.All[addon](canvas, kView));
        }
    }

    /// <summary>
    /// Gives the painter a canvas whose origin is the joint, so limbs turn about the point where
    /// they are attached. The painter runs at once, inside the save and restore.
    /// </summary>
    private static void Part(SKCanvas canvas, float x, float y, float degrees, Action paint)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        paint();
        canvas.Restore();
    }

    /// <summary>Multiplies what is painted by a colour, as a look's tint does: white takes the colour, the ink stays dark.</summary>
    public static void Tinted(SKCanvas canvas, SKColor color, Action paint)
    {
        // The filter belongs to the layer, not to single strokes: the part is first painted whole,
        // then multiplied channel by channel when Restore merges it. A grey of 128 under a red of
        // 106 comes out near 53. The painter must balance its own saves, or the wrong level would
        // be merged.
        using var layer = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate) };
        canvas.SaveLayer(layer);
        paint();
        canvas.Restore();
    }

    /// <summary>A ticking bomb of the given skin, its ball centred on (cx, cy) with the given radius.</summary>
    public static void Bomb(SKCanvas canvas, float cx, float cy, float radius, int skin, int frame = 2, float tilt = 0)
    {
        var scale = radius / BombArt.kRadius;
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(tilt);
        canvas.Scale(scale);
        // The transform written last acts first: the ball's centre moves to the origin, is scaled
        // and turned there, and then goes to (cx, cy). That is why the tilt doesn't shift the
        // ball.
        canvas.Translate(-BombArt.kCentre.X, -BombArt.kCentre.Y);
        // A skin number equal to the count wraps to the first skin. It must not be negative, as
        // the remainder keeps the sign and the index would throw.
        var bombSkin = BombSkins.All[skin % BombSkins.All.Count];
        BombArt.Body(canvas, bombSkin, frame);
        BombArt.Fuse(canvas, Polar(BombArt.kCentre.X, BombArt.kCentre.Y, BombArt.kRadius, -52), frame, bombSkin.Cap);
        canvas.Restore();
    }

    /// <summary>A cartoon explosion: jagged layers of fire from red to white, with smoke puffs round it.</summary>
    public static void Blast(SKCanvas canvas, float cx, float cy, float radius, int seed)
    {
        // Seven puffs 51 degrees apart nearly close the circle (7 × 51 = 357), and the seed turns
        // the whole ring in steps of 17 degrees. They come before the fire, which then hides their
        // inner sides.
        for (var i = 0; i < 7; i++)
        {
            var at = Polar(cx, cy, radius * 0.95f, i * 51 + seed * 17);
            using var puff = Blob(at.X, at.Y, radius * 0.32f, radius * 0.28f, 7, 0.2f, seed + i);
            using var smoke = Radial(at, radius * 0.34f, [new SKColor(0x8A, 0x80, 0x90, 230), new SKColor(0x4A, 0x40, 0x52, 220)]);
            Shape(canvas, puff, smoke, 3);
        }
        (float Scale, SKColor Outer, SKColor Inner)[] layers =
        [
            (1.0f, new SKColor(0xD8, 0x22, 0x10), new SKColor(0xFF, 0x5A, 0x14)),
            (0.78f, new SKColor(0xFF, 0x7A, 0x14), new SKColor(0xFF, 0xB0, 0x28)),
            (0.55f, new SKColor(0xFF, 0xD2, 0x3A), new SKColor(0xFF, 0xF0, 0x8A)),
            (0.3f, new SKColor(0xFF, 0xFB, 0xD8), SKColors.White),
        ];
        // Goes from the largest layer to the smallest, so the hot core ends up on top. The
        // outermost burst gets an ink outline of 4; the inner ones pass 0.
        for (var k = 0; k < layers.Length; k++)
        {
            var (scale, outer, inner) = layers[k];
            using var burst = Star(cx, cy, radius * scale, radius * scale * 0.62f, 11, seed * 13 + k * 9);
            using var fire = Radial(new SKPoint(cx, cy), radius * scale, [inner, outer]);
            Shape(canvas, burst, fire, k == 0 ? 4 : 0);
        }
    }

    /// <summary>A row of flame tongues standing on a line.</summary>
    public static void FlameRow(SKCanvas canvas, float left, float right, float baseY, float height, int seed)
    {
        // One tongue for every 0.45 of the height, and never fewer than three. A row 300 long and
        // 50 high gives 300 / 22.5 = 13.3, so 13 tongues. The height must be above zero, as it
        // divides here.
        var count = Math.Max(3, (int)((right - left) / (height * 0.45f)));
        for (var i = 0; i < count; i++)
        {
            var x = left + (i + 0.5f) * (right - left) / count;
            var h = height * (0.65f + 0.45f * Hash(seed, i));
            // One and a half times a tongue's share of the row, so neighbours overlap and leave no
            // gaps at the base.
            var w = (right - left) / count * 1.5f;
            using var outer = Flame(x, baseY, w, h, (Hash(seed, i, 3) - 0.5f) * w * 0.5f);
            using var red = Vertical(baseY - h, baseY, new SKColor(0xFF, 0xB0, 0x28), new SKColor(0xE8, 0x30, 0x10));
            canvas.DrawPath(outer, red);
            // The yellow heart shares the base line but has 0.55 of the width and 0.6 of the
            // height, so red shows at its sides and tip.
            using var inner = Flame(x, baseY, w * 0.55f, h * 0.6f);
            using var yellow = Vertical(baseY - h * 0.6f, baseY, new SKColor(0xFF, 0xFB, 0xC8), new SKColor(0xFF, 0xC8, 0x30));
            canvas.DrawPath(inner, yellow);
        }
    }

    // Rewards ----------------------------------------------------------------------------------------------

    /// <summary>A gold coin with a star, leaning by <paramref name="lean"/> (1 faces the viewer, 0 edge on).</summary>
    public static void Coin(SKCanvas canvas, float cx, float cy, float radius, float lean = 1, float spin = 0)
    {
        canvas.Save();
        canvas.RotateDegrees(spin, cx, cy);
        // The lean is held between 0.15 and 1, so a coin seen edge on keeps some width and one
        // above 1 doesn't bulge.
        var rx = radius * Math.Clamp(lean, 0.15f, 1);
        var depth = radius * 0.16f;
        // The same oval moved down by 0.16 of the radius; what shows below the face reads as the
        // coin's thickness. Since the spin is already applied, that side turns with the coin.
        var edgeRect = new SKRect(cx - rx, cy - radius + depth, cx + rx, cy + radius + depth);
        using var edge = Fill(kGoldDark);
        canvas.DrawOval(edgeRect, edge);
        var face = new SKRect(cx - rx, cy - radius, cx + rx, cy + radius);
        // The shading radius doesn't drop below half the coin's, so that a narrow coin still shows
        // its light and dark.
        using var gold = Ball(new SKPoint(cx, cy), Math.Max(rx, radius * 0.5f), kGoldLight, kGold, kGoldDark);
        canvas.DrawOval(face, gold);
        using var rim = Stroke(Darker(kGoldDark, 0.2f), Math.Max(1.5f, radius * 0.09f));
        canvas.DrawOval(Inset(face, radius * 0.16f), rim);
        canvas.Save();
        canvas.Translate(cx, cy);
        // Squeezes the star by the same factor as the face: at a lean of 0.7 it is 0.7 as wide and
        // stays inside the rim.
        canvas.Scale(rx / radius, 1);
        using var star = Star(0, 0, radius * 0.5f, radius * 0.22f, 5);
        using var emboss = Fill(new SKColor(0xFF, 0xE2, 0x6A));
        canvas.DrawPath(star, emboss);
        Outline(canvas, star, kGoldDark.WithAlpha(200), Math.Max(1, radius * 0.06f));
        canvas.Restore();
        using var ink = Stroke(kInk.WithAlpha(220), Math.Max(1.5f, radius * 0.08f));
        // One oval from the top of the face to the bottom of the edge, so a single ink line
        // surrounds both.
        canvas.DrawOval(new SKRect(edgeRect.Left, face.Top, edgeRect.Right, edgeRect.Bottom), ink);
        Gloss(canvas, new SKRect(cx - rx * 0.6f, cy - radius * 0.8f, cx + rx * 0.1f, cy - radius * 0.2f), 110);
        canvas.Restore();
    }

    /// <summary>A heap of coins on (cx, baseY): rows of coins lying flat, a few standing up in front.</summary>
    public static void CoinPile(SKCanvas canvas, float cx, float baseY, float radius, int seed)
    {
        // Rows of 5, 4 and 3 coins, from the bottom up.
        for (var row = 0; row < 3; row++)
        {
            var count = 5 - row;
            for (var i = 0; i < count; i++)
            {
                // The offset is centred on cx: five coins sit at -2 to 2 steps, four at -1.5 to
                // 1.5, so a row lies over the gaps of the one below. A step of 1.3 radii is less
                // than a coin's width, so they overlap.
                var x = cx + (i - (count - 1) / 2f) * radius * 1.3f + (Hash(seed, row, i) - 0.5f) * radius * 0.4f;
                var y = baseY - row * radius * 0.7f;
                // With a lean of 1 the face stays a full circle; the quarter turn moves its
                // thickness to the left.
                Coin(canvas, x, y - radius * 0.3f, radius, 1, 90);
            }
        }
        Coin(canvas, cx - radius * 1.6f, baseY - radius * 0.1f, radius, 0.9f, -12);
        Coin(canvas, cx + radius * 1.5f, baseY - radius * 0.2f, radius, 0.7f, 15);
    }

    /// <summary>A golden cup with two handles on a dark plinth, its foot on (cx, baseY), <paramref name="height"/> tall.</summary>
    public static void Trophy(SKCanvas canvas, float cx, float baseY, float height)
    {
        // The cup is laid out in units where 200 is the full height and y = 0 the foot, with
        // negative y going up. Its numbers below therefore hold for any size.
        var s = height / 200;
        canvas.Save();
        canvas.Translate(cx, baseY);
        canvas.Scale(s);
        GroundShadow(canvas, 0, 0, 80, 12, 110);
        BevelBox(canvas, new SKRect(-62, -40, 62, 0), 8, new SKColor(0x5A, 0x34, 0x72), new SKColor(0x2A, 0x14, 0x3A), 3, 4);
        using var plate = RoundRect(new SKRect(-34, -30, 34, -12), 4);
        using var plateFill = Vertical(-30, -12, kGoldLight, kGold);
        Shape(canvas, plate, plateFill, 2);
        using var stem = Polygon(new(-12, -92), new(12, -92), new(22, -40), new(-22, -40));
        using var stemFill = Linear(new SKPoint(-22, 0), new SKPoint(22, 0), [kGoldDark, kGoldLight, kGold, kGoldDark], [0, 0.35f, 0.6f, 1]);
        Shape(canvas, stem, stemFill, 3);
        // The sign mirrors one curve to both sides. The handles precede the cup, which then covers
        // their ends.
        foreach (var side in new[] { -1f, 1f })
        {
            using var handle = Path(b =>
            {
                b.MoveTo(side * 50, -176);
                b.CubicTo(side * 100, -178, side * 100, -118, side * 36, -112);
            });
            // A gold stroke of 11 over an ink stroke of 17 leaves 3 units of outline on either
            // side.
            using var handleInk = Stroke(kInk, 17);
            canvas.DrawPath(handle, handleInk);
            using var handleGold = Stroke(kGold, 11);
            canvas.DrawPath(handle, handleGold);
        }
        using var cup = Path(b =>
        {
            b.MoveTo(-64, -196);
            b.LineTo(64, -196);
            b.CubicTo(64, -130, 40, -96, 0, -92);
            b.CubicTo(-40, -96, -64, -130, -64, -196);
            b.Close();
        });
        using var cupFill = Linear(new SKPoint(-64, 0), new SKPoint(64, 0), [kGoldDark, kGoldLight, kGold, Darker(kGoldDark, 0.2f)], [0, 0.3f, 0.62f, 1]);
        Shape(canvas, cup, cupFill, 4);
        using var lip = Fill(Lighter(kGold, 0.3f));
        // The rim is an oval centred on the cup's flat upper edge at -196, hiding it. The smaller
        // dark oval then opens the mouth, and the ink follows so that neither covers it.
        canvas.DrawOval(new SKRect(-64, -204, 64, -188), lip);
        using var mouth = Fill(Darker(kGoldDark, 0.35f));
        canvas.DrawOval(new SKRect(-56, -201, 56, -191), mouth);
        using var lipInk = Stroke(kInk, 3);
        canvas.DrawOval(new SKRect(-64, -204, 64, -188), lipInk);
        using var star = Star(0, -150, 26, 11, 5);
        using var starFill = Fill(new SKColor(0xFF, 0xF6, 0xC8));
        Shape(canvas, star, starFill, 2.5f, kGoldDark);
        using var shine = Stroke(new SKColor(255, 255, 255, 150), 7);
        canvas.DrawLine(-40, -180, -34, -134, shine);
        canvas.Restore();
        // Back in the caller's coordinates, so the places are shares of the height: for 200, this
        // sparkle sits 44 left of the middle and 172 above the foot.
        Sparkle(canvas, cx - height * 0.22f, baseY - height * 0.86f, height * 0.07f);
        Sparkle(canvas, cx + height * 0.3f, baseY - height * 0.55f, height * 0.05f);
    }

    /// <summary>The gold crown of the avatar's hats, big, centred on (cx, cy).</summary>
    public static void Crown(SKCanvas canvas, float cx, float cy, float width, float tilt = 0)
    {
        // A width of 40 means scale 1, so 80 doubles the hat. The later shift of 6 is in the hat's
        // own units and grows with it.
        var scale = width / 40;
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(tilt);
        canvas.Scale(scale);
        canvas.Translate(0, 6);
        // Picks the crown by its place in the hat list, so reordering that list changes what is
        // painted here.
        AvatarPartsHats.All[2](canvas, AvatarView.Down);
        canvas.Restore();
    }

    // Online and friends ---------------------------------------------------------------------------------------

    /// <summary>The earth with blobby continents, a grid of meridians and an atmosphere glow.</summary>
    public static void Globe(SKCanvas canvas, float cx, float cy, float radius)
    {
        // The glow starts to fade at 0.7 × 1.35 = 0.945 of the radius, just inside the globe's
        // edge, where the sea painted next covers it.
        using var halo = Radial(new SKPoint(cx, cy), radius * 1.35f, [new SKColor(0x7A, 0xE6, 0xFF, 160), new SKColor(0x7A, 0xE6, 0xFF, 0)], [0.7f, 1]);
        canvas.DrawCircle(cx, cy, radius * 1.35f, halo);
        using var sea = Ball(new SKPoint(cx, cy), radius, new SKColor(0x7C, 0xD8, 0xFF), new SKColor(0x22, 0x7C, 0xE0), new SKColor(0x0E, 0x2A, 0x7A));
        canvas.DrawCircle(cx, cy, radius, sea);
        canvas.Save();
        using var ball = Circle(cx, cy, radius);
        // The clip holds for land, grid and shade, so uneven coasts can't spill over the edge. It
        // is lifted before the rim is drawn, or the outer half of that line would be cut off.
        canvas.ClipPath(ball, SKClipOperation.Intersect, true);
        (float X, float Y, float Rx, float Ry)[] lands =
        [
            (-0.45f, -0.35f, 0.38f, 0.3f), (-0.3f, 0.35f, 0.2f, 0.36f), (0.35f, -0.3f, 0.34f, 0.26f),
            (0.45f, 0.3f, 0.26f, 0.22f), (0.05f, 0.05f, 0.14f, 0.12f), (-0.05f, -0.8f, 0.4f, 0.12f),
        ];
        for (var i = 0; i < lands.Length; i++)
        {
            // Places and sizes are shares of the globe's radius, measured from its centre, so the
            // map scales with it.
            var (x, y, rx, ry) = lands[i];
            using var land = Blob(cx + x * radius, cy + y * radius, rx * radius, ry * radius, 9, 0.28f, 40 + i);
            using var green = Ball(new SKPoint(cx + x * radius, cy + y * radius), rx * radius, new SKColor(0xB6, 0xF0, 0x6A), new SKColor(0x4C, 0xB8, 0x3A), new SKColor(0x2A, 0x70, 0x2A));
            Shape(canvas, land, green, 2.5f, new SKColor(0x14, 0x40, 0x20, 200));
        }
        using var grid = Stroke(new SKColor(255, 255, 255, 70), 2);
        for (var k = -2; k <= 2; k++)
        {
            // Meridians depend on the size of k alone, so k and -k trace the same oval, while the
            // parallels below use its sign and fall on both sides of the equator.
            canvas.DrawOval(new SKRect(cx - radius * MathF.Abs(k) / 2.6f, cy - radius, cx + radius * MathF.Abs(k) / 2.6f, cy + radius), grid);
            var y = cy + k * radius / 3;
            // Half the chord at this height, by Pythagoras: at k = 2 it is sqrt(1 - 4/9), about
            // 0.745 of the radius. The Max keeps a negative number from reaching the root.
            var half = MathF.Sqrt(Math.Max(0, radius * radius - (y - cy) * (y - cy)));
            canvas.DrawLine(cx - half, y, cx + half, y, grid);
        }
        // Centred to the upper left, so the dark gathers at the lower right. It is clear up to
        // 0.75 of the radius, and the ball's furthest point, about 1.46 radii away, still lies
        // within the gradient.
        using var shade = Radial(new SKPoint(cx - radius * 0.3f, cy - radius * 0.35f), radius * 1.5f, [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 120)], [0, 0.5f, 1]);
        canvas.DrawCircle(cx, cy, radius, shade);
        canvas.Restore();
        Gloss(canvas, new SKRect(cx - radius * 0.7f, cy - radius * 0.85f, cx + radius * 0.05f, cy - radius * 0.3f), 120);
        Ring(canvas, cx, cy, radius, kInk, Math.Max(3, radius * 0.03f));
    }

    /// <summary>A glowing dashed arc from one point to another, bulging by <paramref name="bend"/>.</summary>
    public static void Link(SKCanvas canvas, SKPoint from, SKPoint to, float bend, SKColor color)
    {
        var mid = Mid(from, to);
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        // Moves the midpoint at right angles to the line, by bend times its length. From (0, 0) to
        // (100, 0) a bend of 0.2 puts the control point at (50, 20), below the line, and the curve
        // itself bulges half as far, 10. Swapping the ends or the sign of the bend flips the side.
        var control = new SKPoint(mid.X - dy * bend, mid.Y + dx * bend);
        using var arc = Path(b =>
        {
            b.MoveTo(from);
            b.QuadTo(control, to);
        });
        using var glow = Stroke(color.WithAlpha(110), 14);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        canvas.DrawPath(arc, glow);
        using var dash = Stroke(Lighter(color, 0.6f), 5);
        dash.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
        canvas.DrawPath(arc, dash);
    }

    /// <summary>A plump red heart centred on (cx, cy).</summary>
    public static void Heart(SKCanvas canvas, float cx, float cy, float size, float tilt = 0)
    {
        canvas.Save();
        canvas.RotateDegrees(tilt, cx, cy);
        using var heart = Path(b =>
        {
            // Starts at the lower tip, goes up round the left lobe to the notch and returns round
            // its mirror image, so a change to one curve must be mirrored in the other.
            b.MoveTo(cx, cy + size * 0.9f);
            b.CubicTo(cx - size * 1.3f, cy + size * 0.1f, cx - size * 1.05f, cy - size * 0.95f, cx, cy - size * 0.35f);
            b.CubicTo(cx + size * 1.05f, cy - size * 0.95f, cx + size * 1.3f, cy + size * 0.1f, cx, cy + size * 0.9f);
            b.Close();
        });
        using var red = Ball(new SKPoint(cx, cy), size, new SKColor(0xFF, 0x9A, 0xB0), new SKColor(0xF0, 0x2A, 0x5A), new SKColor(0x9A, 0x0A, 0x2E));
        Shape(canvas, heart, red, Math.Max(2, size * 0.1f));
        Gloss(canvas, new SKRect(cx - size * 0.75f, cy - size * 0.55f, cx - size * 0.2f, cy - size * 0.1f), 150);
        canvas.Restore();
    }

    /// <summary>An invitation: a white envelope with a heart seal, centred on (cx, cy).</summary>
    public static void Envelope(SKCanvas canvas, float cx, float cy, float width, float tilt = 0)
    {
        var h = width * 0.64f;
        canvas.Save();
        canvas.RotateDegrees(tilt, cx, cy);
        var rect = new SKRect(cx - width / 2, cy - h / 2, cx + width / 2, cy + h / 2);
        Shadow(canvas, rect, 6, 90, 6, 6);
        BevelBox(canvas, rect, 6, new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xD6, 0xDC, 0xEC), 3, 3);
        using var flap = Polygon(new(rect.Left + 4, rect.Top + 4), new(rect.Right - 4, rect.Top + 4), new(cx, cy + h * 0.12f));
        using var flapFill = Vertical(rect.Top, cy, new SKColor(0xEE, 0xF2, 0xFA), new SKColor(0xC8, 0xD0, 0xE4));
        Shape(canvas, flap, flapFill, 2.5f);
        canvas.Restore();
        // Drawn after the restore because the heart applies the tilt itself; inside the envelope's
        // rotation it would turn twice. Its centre thus stays straight below the envelope's at any
        // tilt: for a width of 200, about 10 units.
        Heart(canvas, cx, cy + h * 0.08f, width * 0.13f, tilt);
    }
}
