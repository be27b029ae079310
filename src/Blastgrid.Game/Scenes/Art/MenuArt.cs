/*
 * Draws the menu icons, the title wordmark and two frames as vector art on Skia canvases. Pieces
 * lists them; Icon wraps a painter so that it can work in 128 units whatever the output size,
 * while the spinner, logo, banner and glow bypass it and paint in canvas pixels. Painters build
 * their shapes back to front from shared strokes such as Solid, Shine and Inked. The logo takes a
 * longer path: TitleLetters builds one merged outline from a system font or from BlockLetter, and
 * Logo fits it, extrudes it and adds the burst, bomb and sparks.
 */
using System.Numerics;
using SkiaSharp;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// Pictures of the menus beyond the plain widgets: the buttons' icons (<c>icn_*</c>), the title wordmark
/// <c>ui_logo</c>, the tintable <c>ui_banner</c> strip and the <c>ui_card_glow</c> frame of the highlighted button.
/// Icons are drawn in a 128 px design space (smaller pieces scale it down) with one thick ink line and one soft
/// shadow under the whole icon, so that they stay readable at 40 px.
/// </summary>
public static class MenuArt
{
    private static readonly SKColor kLine = new(0x1A, 0x1F, 0x3D);
    /// <summary>
    /// Ink width in design units: 6 of 128, so an icon shown at 40 px still has a line of nearly 2
    /// px. Painters pass thinner values for small inner parts.
    /// </summary>
    private const float kOutline = 6;
    /// <summary>
    /// Kept as a float so that size / kDesign is not an integer division, which would turn 96 / 128
    /// into 0 instead of 0.75.
    /// </summary>
    private const float kDesign = 128;

    private static readonly SKColor kGoldLight = new(0xFF, 0xF0, 0x8A);
    private static readonly SKColor kGoldDark = new(0xE0, 0x86, 0x10);
    private static readonly SKColor kRedLight = new(0xFF, 0x7A, 0x6A);
    private static readonly SKColor kRedDark = new(0xC8, 0x1E, 0x2A);
    private static readonly SKColor kBlueLight = new(0x7A, 0xD0, 0xFF);
    private static readonly SKColor kBlueDark = new(0x1E, 0x5A, 0xD8);
    private static readonly SKColor kGreenLight = new(0xA8, 0xF0, 0x6A);
    private static readonly SKColor kGreenDark = new(0x2A, 0xA0, 0x3A);
    private static readonly SKColor kVioletLight = new(0xB8, 0x9A, 0xFF);
    private static readonly SKColor kVioletDark = new(0x52, 0x2E, 0xC0);
    private static readonly SKColor kPinkLight = new(0xFF, 0x9A, 0xE0);
    private static readonly SKColor kPinkDark = new(0xC8, 0x22, 0x8E);

    public static IEnumerable<ArtPiece> Pieces()
    {
        yield return Icon("icn_training", 128, Training);
        yield return Icon("icn_online", 128, Online);
        yield return Icon("icn_tournament", 128, Tournament);
        yield return Icon("icn_friends", 128, Friends);
        yield return Icon("icn_customize", 128, Customize);
        yield return Icon("icn_stats", 128, Stats);
        yield return Icon("icn_settings", 128, Settings);
        yield return Icon("icn_help", 128, Help);
        yield return Icon("icn_legal", 128, Legal);
        yield return Icon("icn_more_games", 128, MoreGames);
        yield return Icon("icn_quit", 128, Quit);
        yield return Icon("icn_coin", 96, Coin);
        // Made without Icon: a shadow baked into the picture would swing round with it when the UI
        // turns it. Its painter therefore works directly in the 128 px of the canvas.
        yield return new ArtPiece("icn_spinner", 128, 128, Spinner);
        yield return Icon("icn_music", 128, Music);
        yield return Icon("icn_sound", 128, Sound);
        yield return Icon("icn_keyboard", 128, Keyboard);
        yield return Icon("icn_gamepad", 128, Gamepad);
        yield return Icon("icn_arrow_up", 64, c => Arrow(c, true));
        yield return Icon("icn_arrow_down", 64, c => Arrow(c, false));
        yield return Icon("icn_lock_open", 96, LockOpen);
        yield return new ArtPiece("ui_logo", 1024, 256, Logo);
        yield return new ArtPiece("ui_banner", 128, 64, Banner, new Vector4(24, 24, 24, 24), 2);
        yield return new ArtPiece("ui_card_glow", 128, 128, CardGlow, new Vector4(40, 40, 40, 40), 2);
    }

    // Shared strokes -----------------------------------------------------------------------------------------

    /// <summary>A square icon painted in the design space and scaled to its size, with one shadow under all its parts.</summary>
    private static ArtPiece Icon(string name, int size, Action<SKCanvas> paint) => new(name, size, size, canvas =>
    {
        canvas.Save();
        // A 96 px piece gets a scale of 0.75 and a 64 px one 0.5, so a painter can use the same 0
        // to 128 coordinates for either.
        canvas.Scale(size / kDesign);
        using var shadow = SKImageFilter.CreateDropShadow(0, 4, 2.5f, 2.5f, new SKColor(0, 0, 0, 110));
        using var layer = new SKPaint { ImageFilter = shadow };
        // The painter draws into a separate layer, and the filter runs when that layer is
        // restored, on the finished silhouette. A shadow on the single shapes would darken the
        // parts underneath them. The first Restore closes the layer and the second undoes the
        // scale, so a painter must leave its own Save and Restore calls balanced.
        canvas.SaveLayer(layer);
        paint(canvas);
        canvas.Restore();
        canvas.Restore();
    });

    /// <summary>A solid part lit from above and ringed with the ink line.</summary>
    private static void Solid(SKCanvas canvas, SKPath path, SKColor light, SKColor dark, float line = kOutline)
    {
        var bounds = path.Bounds;
        using var fill = Vertical(bounds.Top, bounds.Bottom, light, dark);
        canvas.DrawPath(path, fill);
        if (line > 0)
        {
            Outline(canvas, path, kLine, line);
        }
    }

    /// <summary>The shine on a part: a fading oval kept inside it.</summary>
    private static void Shine(SKCanvas canvas, SKPath path, SKRect oval, byte alpha = 130)
    {
        canvas.Save();
        // The clip keeps the oval from spilling over the part's edge; the surrounding Save and
        // Restore drop it again, so ink drawn afterwards is not cut.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        Gloss(canvas, oval, alpha);
        canvas.Restore();
    }

    /// <summary>A thick coloured line with the ink round it as wide as a solid part's.</summary>
    private static void Inked(SKCanvas canvas, SKPath path, SKColor colour, float width, float line = kOutline)
    {
        using var ink = Stroke(kLine, width + line * 2);
        canvas.DrawPath(path, ink);
        using var paint = Stroke(colour, width);
        canvas.DrawPath(path, paint);
    }

    private static void Disc(SKCanvas canvas, float cx, float cy, float radius, SKColor light, SKColor dark, float line = kOutline)
    {
        using var path = Circle(cx, cy, radius);
        Solid(canvas, path, light, dark, line);
    }

    /// <summary>The game's classic bomb, centred on (cx, cy) at the given radius, with its fuse burning.</summary>
    private static void Bomb(SKCanvas canvas, float cx, float cy, float radius, int frame = 2, float line = kOutline)
    {
        // BombArt paints at its own size and place. Read the transforms below from the last to the
        // first: the bomb's centre goes to the origin, is scaled to the wanted radius and then
        // moved to (cx, cy).
        var scale = radius / BombArt.kRadius;
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.Scale(scale);
        canvas.Translate(-BombArt.kCentre.X, -BombArt.kCentre.Y);
        BombArt.Body(canvas, BombSkins.All[0], 0);
        // The canvas scale also shrinks or grows strokes, so the width is divided by it first: at
        // scale 0.5 a line of 6 is drawn as 12 and comes out as 6.
        Ring(canvas, BombArt.kCentre.X, BombArt.kCentre.Y, BombArt.kRadius, kLine, line / scale);
        BombArt.Fuse(canvas, Polar(BombArt.kCentre.X, BombArt.kCentre.Y, BombArt.kRadius, -52), frame, new SKColor(0x3A, 0x3D, 0x52));
        canvas.Restore();
    }

    // Main menu ----------------------------------------------------------------------------------------------

    /// <summary>A bomb in the bull's eye of a red and white target.</summary>
    private static void Training(SKCanvas canvas)
    {
        var centre = new SKPoint(62, 66);
        Disc(canvas, centre.X, centre.Y, 52, kRedLight, kRedDark);
        Disc(canvas, centre.X, centre.Y, 40, SKColors.White, new SKColor(0xD8, 0xDC, 0xEA), 4);
        using var cross = Stroke(kLine, 6);
        cross.StrokeCap = SKStrokeCap.Round;
        foreach (var angle in new[] { 0f, 90f, 180f, 270f })
        {
            canvas.DrawLine(Polar(centre.X, centre.Y, 44, angle), Polar(centre.X, centre.Y, 58, angle), cross);
        }
        Bomb(canvas, centre.X - 2, centre.Y + 4, 29);
    }

    /// <summary>A globe in two crossing orbits, a spark racing along one of them.</summary>
    private static void Online(SKCanvas canvas)
    {
        var centre = new SKPoint(64, 64);
        const float kRadius = 40;
        var tilts = new[] { -28f, 28f };
        // The ellipse is centred on the origin because each orbit is drawn after a translation to
        // the globe's centre and a tilt. Its half width of 58 reaches 18 beyond the globe's radius
        // of 40.
        var orbit = new SKRect(-58, -20, 58, 20);
        // The far halves of the orbits pass behind the globe.
        foreach (var tilt in tilts)
        {
            canvas.Save();
            canvas.Translate(centre.X, centre.Y);
            canvas.RotateDegrees(tilt);
            // Skia measures arc angles clockwise from the right with y pointing down, so a start
            // of 180 with a sweep of 180 is the upper half, used as the far side. The front halves
            // start at 0 and are drawn after the globe.
            using var back = Path(p => p.AddArc(orbit, 180, 180));
            Inked(canvas, back, Darker(UiArt.kGold, 0.15f), 6, 3.5f);
            canvas.Restore();
        }
        using var globe = Circle(centre.X, centre.Y, kRadius);
        using var ocean = Ball(centre, kRadius, new SKColor(0xA8, 0xE8, 0xFF), new SKColor(0x2A, 0x9A, 0xF0), new SKColor(0x12, 0x3C, 0xA8));
        canvas.DrawPath(globe, ocean);
        canvas.Save();
        // Land and grid lines are drawn under a clip, since a blob near the edge can reach past
        // the globe. The clip ends before the outline is drawn, which would otherwise lose its
        // outer half.
        canvas.ClipPath(globe, SKClipOperation.Intersect, true);
        using var land = Vertical(centre.Y - kRadius, centre.Y + kRadius, new SKColor(0xB0, 0xF4, 0x6A), new SKColor(0x2A, 0x9A, 0x3A));
        foreach (var (x, y, rx, ry, seed) in new[] { (-16f, -14f, 18f, 14f, 3), (14f, 10f, 16f, 20f, 8), (-12f, 26f, 10f, 7f, 11), (24f, -24f, 9f, 6f, 5) })
        {
            using var blob = Blob(centre.X + x, centre.Y + y, rx, ry, 7, 0.3f, seed);
            canvas.DrawPath(blob, land);
        }
        using var grid = Stroke(new SKColor(255, 255, 255, 80), 2.5f);
        canvas.DrawOval(new SKRect(centre.X - kRadius, centre.Y - 12, centre.X + kRadius, centre.Y + 12), grid);
        canvas.DrawOval(new SKRect(centre.X - 16, centre.Y - kRadius, centre.X + 16, centre.Y + kRadius), grid);
        canvas.Restore();
        Gloss(canvas, new SKRect(centre.X - 28, centre.Y - 36, centre.X + 8, centre.Y - 12), 140);
        Outline(canvas, globe, kLine, kOutline);
        foreach (var tilt in tilts)
        {
            canvas.Save();
            canvas.Translate(centre.X, centre.Y);
            canvas.RotateDegrees(tilt);
            using var front = Path(p => p.AddArc(orbit, 0, 180));
            Inked(canvas, front, UiArt.kGold, 6, 3.5f);
            canvas.Restore();
        }
        // The spark rides the front of the rising orbit.
        var t = 155 * MathF.PI / 180;
        // The tilt is worked out by hand because the spark is painted outside the rotated canvas.
        // At 155 degrees the point on the ellipse is about (-52.6, 8.5), on the lower, front half;
        // turned by 28 degrees and moved to the centre it lands near (13.6, 46.8).
        var local = new SKPoint(MathF.Cos(t) * 58, MathF.Sin(t) * 20);
        var tilt0 = tilts[1] * MathF.PI / 180;
        var at = new SKPoint(centre.X + local.X * MathF.Cos(tilt0) - local.Y * MathF.Sin(tilt0), centre.Y + local.X * MathF.Sin(tilt0) + local.Y * MathF.Cos(tilt0));
        BombArt.Spark(canvas, at, 1, 0.9f);
    }

    /// <summary>A golden cup with a star, on a dark plinth.</summary>
    private static void Tournament(SKCanvas canvas)
    {
        using var handles = Path(p =>
        {
            p.AddOval(new SKRect(12, 24, 44, 62), SKPathDirection.Clockwise);
            p.AddOval(new SKRect(84, 24, 116, 62), SKPathDirection.Clockwise);
        });
        // Handles, plinth, foot, cup and rim are laid down in that order so that later parts hide
        // the joints: the cup covers the inner sides of the handle ovals and the top of the foot,
        // and the foot overlaps the plinth by 2 units.
        Inked(canvas, handles, kGoldDark, 7);
        using var handleLight = Stroke(kGoldLight.WithAlpha(200), 2.5f);
        canvas.DrawPath(handles, handleLight);
        var plinth = new SKRect(30, 98, 98, 118);
        using var plinthPath = RoundRect(plinth, 5);
        Solid(canvas, plinthPath, new SKColor(0x8A, 0x4E, 0x2E), new SKColor(0x4A, 0x22, 0x14));
        using var plate = Fill(kGoldLight.WithAlpha(220));
        canvas.DrawRoundRect(new SKRect(50, 104, 78, 111), 2, 2, plate);
        using var foot = Path(p =>
        {
            p.MoveTo(56, 72);
            p.LineTo(72, 72);
            p.LineTo(74, 88);
            p.QuadTo(88, 90, 88, 100);
            p.LineTo(40, 100);
            p.QuadTo(40, 90, 54, 88);
            p.Close();
        });
        Solid(canvas, foot, kGoldLight, kGoldDark);
        using var cup = Path(p =>
        {
            p.MoveTo(26, 14);
            p.LineTo(102, 14);
            p.CubicTo(102, 52, 90, 76, 64, 78);
            p.CubicTo(38, 76, 26, 52, 26, 14);
            p.Close();
        });
        // A left-to-right gradient, unlike the top-to-bottom one of Solid, makes the cup read as a
        // rounded metal body. The cup is therefore filled and inked by hand, with the shine
        // between the two steps so that the ink stays on top.
        using var gold = Linear(new SKPoint(26, 0), new SKPoint(102, 0), [kGoldLight, new SKColor(0xFF, 0xC8, 0x2A), kGoldDark, new SKColor(0xB0, 0x5A, 0x0A)], [0, 0.35f, 0.75f, 1]);
        canvas.DrawPath(cup, gold);
        Shine(canvas, cup, new SKRect(30, 14, 56, 62), 150);
        Outline(canvas, cup, kLine, kOutline);
        using var rim = RoundRect(new SKRect(22, 9, 106, 20), 5);
        Solid(canvas, rim, kGoldLight, new SKColor(0xF0, 0xA8, 0x20));
        using var star = Star(64, 44, 17, 7.5f, 5);
        Solid(canvas, star, SKColors.White, new SKColor(0xFF, 0xE8, 0x9A), 3.5f);
        Sparkle(canvas, 100, 30, 9);
    }

    /// <summary>Two pals side by side, the nearer one a little in front.</summary>
    private static void Friends(SKCanvas canvas)
    {
        // The pal behind is drawn first so that the nearer one overlaps it; its scale of 0.92
        // thins its ink as well, from 6 to about 5.5.
        Pal(canvas, 84, 40, 0.92f, kBlueLight, kBlueDark);
        Pal(canvas, 46, 50, 1f, new SKColor(0xFF, 0xC2, 0x5A), new SKColor(0xE8, 0x6A, 0x10));
    }

    /// <summary>A round head over rounded shoulders; (x, y) is the head's centre.</summary>
    private static void Pal(SKCanvas canvas, float x, float y, float scale, SKColor light, SKColor dark)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(scale);
        using var body = Path(p =>
        {
            p.MoveTo(-36, 66);
            p.CubicTo(-36, 40, -22, 28, 0, 28);
            p.CubicTo(22, 28, 36, 40, 36, 66);
            p.Close();
        });
        Solid(canvas, body, light, dark);
        Shine(canvas, body, new SKRect(-26, 30, 8, 50), 110);
        using var head = Circle(0, 0, 22);
        Solid(canvas, head, Lighter(light, 0.35f), light);
        Shine(canvas, head, new SKRect(-16, -20, 6, -4), 150);
        using var eye = Fill(kLine);
        canvas.DrawOval(new SKRect(-10, -6, -4, 3), eye);
        canvas.DrawOval(new SKRect(4, -6, 10, 3), eye);
        using var smile = Stroke(kLine, 3.5f);
        canvas.DrawArc(new SKRect(-9, -2, 9, 12), 25, 130, false, smile);
        using var cheek = Fill(new SKColor(0xFF, 0x50, 0x60, 90));
        canvas.DrawCircle(-13, 7, 4, cheek);
        canvas.DrawCircle(13, 7, 4, cheek);
        canvas.Restore();
    }

    /// <summary>A tilted top hat with a red band and a star popping out of it.</summary>
    private static void Customize(SKCanvas canvas)
    {
        canvas.Save();
        // Everything up to the matching Restore leans 12 degrees to the left about (60, 80); the
        // star and sparkles come after it and are not turned with the hat. The brim is painted
        // before the crown, which then stands in front of it.
        canvas.RotateDegrees(-12, 60, 80);
        using var crown = Path(p =>
        {
            p.MoveTo(34, 28);
            p.QuadTo(60, 20, 86, 28);
            p.LineTo(82, 90);
            p.LineTo(38, 90);
            p.Close();
        });
        using var brim = Path(p => p.AddOval(new SKRect(12, 80, 108, 106), SKPathDirection.Clockwise));
        Solid(canvas, brim, new SKColor(0x6A, 0x52, 0xD8), new SKColor(0x22, 0x14, 0x66));
        var hatLight = new SKColor(0x8A, 0x6A, 0xF0);
        var hatDark = new SKColor(0x2A, 0x1A, 0x7A);
        using var hatFill = Linear(new SKPoint(34, 0), new SKPoint(86, 0), [hatLight, new SKColor(0x5A, 0x3E, 0xC8), hatDark], [0, 0.4f, 1]);
        canvas.DrawPath(crown, hatFill);
        canvas.Save();
        // The band and its two lines are drawn from x 20 to 100, wider than the crown, and the
        // clip trims them to its slanted sides. It is lifted before the crown is outlined so that
        // the ink keeps its full width.
        canvas.ClipPath(crown, SKClipOperation.Intersect, true);
        using var band = Vertical(66, 82, new SKColor(0xFF, 0x6A, 0x5A), new SKColor(0xC0, 0x18, 0x28));
        canvas.DrawRect(20, 66, 80, 16, band);
        using var bandInk = Stroke(kLine, 3);
        canvas.DrawLine(20, 66, 100, 66, bandInk);
        canvas.DrawLine(20, 82, 100, 82, bandInk);
        Gloss(canvas, new SKRect(38, 26, 56, 64), 120);
        canvas.Restore();
        Outline(canvas, crown, kLine, kOutline);
        using var top = Path(p => p.AddOval(new SKRect(34, 20, 86, 34), SKPathDirection.Clockwise));
        Solid(canvas, top, new SKColor(0x4A, 0x32, 0xA8), new SKColor(0x1E, 0x10, 0x58), 4);
        canvas.Restore();
        using var star = Star(98, 30, 22, 10, 5, -80);
        Solid(canvas, star, kGoldLight, kGoldDark);
        Shine(canvas, star, new SKRect(84, 10, 104, 30), 160);
        Sparkle(canvas, 114, 60, 7);
        Sparkle(canvas, 76, 10, 6);
    }

    /// <summary>Three rising bars and an arrow climbing over them.</summary>
    private static void Stats(SKCanvas canvas)
    {
        var bars = new (float Left, float Top, SKColor Light, SKColor Dark)[]
        {
            (16, 78, kBlueLight, kBlueDark),
            (50, 58, kGreenLight, kGreenDark),
            (84, 36, kGoldLight, kGoldDark),
        };
        foreach (var (left, top, light, dark) in bars)
        {
            // The bars share the bottom edge at y 114, so the tops of 78, 58 and 36 give heights
            // of 36, 56 and 78.
            using var bar = RoundRect(new SKRect(left, top, left + 28, 114), 6);
            Solid(canvas, bar, light, dark);
            Shine(canvas, bar, new SKRect(left + 3, top + 2, left + 16, top + 30), 140);
        }
        using var rise = Path(p =>
        {
            p.MoveTo(14, 62);
            p.LineTo(44, 40);
            p.LineTo(62, 50);
            p.LineTo(94, 22);
        });
        Inked(canvas, rise, new SKColor(0xFF, 0x4A, 0x3A), 9);
        using var head = Polygon(new(112, 8), new(106, 40), new(80, 16));
        // The stroke is twice the outline wide because the fill painted next covers its inner
        // half, leaving 6 units outside, the same as the ink Inked puts round the shaft.
        using var headInk = Stroke(kLine, kOutline * 2);
        canvas.DrawPath(head, headInk);
        using var headFill = Fill(new SKColor(0xFF, 0x4A, 0x3A));
        canvas.DrawPath(head, headFill);
        using var shine = Stroke(new SKColor(255, 255, 255, 150), 2.5f);
        canvas.DrawLine(18, 59, 42, 42, shine);
    }

    /// <summary>A steel cog with eight teeth.</summary>
    private static void Settings(SKCanvas canvas)
    {
        var centre = new SKPoint(64, 62);
        using var gear = Path(p =>
        {
            const int kTeeth = 8;
            for (var i = 0; i < kTeeth; i++)
            {
                // Teeth are 45 degrees apart and the first points straight up. Each is 34 degrees
                // wide at radius 42 and 20 degrees at radius 55, which leaves an 11 degree valley
                // at the root before the next one.
                var angle = i * 360f / kTeeth - 90;
                SKPoint[] corners =
                [
                    Polar(centre.X, centre.Y, 42, angle - 17),
                    Polar(centre.X, centre.Y, 55, angle - 10),
                    Polar(centre.X, centre.Y, 55, angle + 10),
                    Polar(centre.X, centre.Y, 42, angle + 17),
                ];
                if (i == 0)
                {
                    p.MoveTo(corners[0]);
                }
                else
                {
                    // Joining to the previous tooth with a line draws the valley and keeps the
                    // gear one contour; another MoveTo would break it into separate pieces.
                    p.LineTo(corners[0]);
                }
                for (var k = 1; k < corners.Length; k++)
                {
                    p.LineTo(corners[k]);
                }
            }
            p.Close();
            // The hole runs against the direction of the teeth, so under the default winding rule
            // the two cancel out and the middle stays open.
            p.AddCircle(centre.X, centre.Y, 16, SKPathDirection.CounterClockwise);
        });
        using var steel = Ball(centre, 56, new SKColor(0xF4, 0xF6, 0xFF), new SKColor(0xA8, 0xB2, 0xCC), new SKColor(0x5A, 0x64, 0x86));
        using var corner = SKPathEffect.CreateCorner(4);
        steel.PathEffect = corner;
        canvas.DrawPath(gear, steel);
        using var ring = Stroke(new SKColor(0x6A, 0x74, 0x96), 5);
        canvas.DrawCircle(centre, 30, ring);
        using var ringLight = Stroke(new SKColor(255, 255, 255, 150), 2);
        canvas.DrawArc(new SKRect(centre.X - 33, centre.Y - 33, centre.X + 33, centre.Y + 33), 180, 90, false, ringLight);
        using var ink = Stroke(kLine, kOutline);
        // Uses the same corner effect as the fill; with sharp ink over rounded steel the two edges
        // would part at the teeth.
        ink.PathEffect = corner;
        canvas.DrawPath(gear, ink);
    }

    /// <summary>A white question mark in a blue ball.</summary>
    private static void Help(SKCanvas canvas)
    {
        var centre = new SKPoint(64, 62);
        using var ball = Circle(centre.X, centre.Y, 52);
        using var blue = Ball(centre, 52, new SKColor(0x9A, 0xE0, 0xFF), new SKColor(0x2A, 0x8A, 0xF0), new SKColor(0x14, 0x3A, 0xB0));
        canvas.DrawPath(ball, blue);
        Shine(canvas, ball, new SKRect(24, 14, 84, 46), 120);
        Outline(canvas, ball, kLine, kOutline);
        using var mark = Path(p =>
        {
            p.MoveTo(46, 46);
            p.CubicTo(46, 24, 82, 22, 82, 44);
            p.CubicTo(82, 58, 64, 58, 64, 72);
        });
        using var markInk = Stroke(kLine, 15 + kOutline);
        canvas.DrawPath(mark, markInk);
        using var markPaint = Stroke(SKColors.White, 15);
        canvas.DrawPath(mark, markPaint);
        using var dot = Circle(64, 92, 9.5f);
        Solid(canvas, dot, SKColors.White, new SKColor(0xE0, 0xE6, 0xF4), 3);
    }

    /// <summary>A sheet with lines of writing and the scales of justice over its lower half.</summary>
    private static void Legal(SKCanvas canvas)
    {
        using var sheet = Path(p =>
        {
            p.MoveTo(22, 8);
            p.LineTo(78, 8);
            p.LineTo(102, 32);
            p.LineTo(102, 116);
            p.LineTo(22, 116);
            p.Close();
        });
        using var corner = SKPathEffect.CreateCorner(5);
        using var paper = Vertical(8, 116, SKColors.White, new SKColor(0xD8, 0xDE, 0xEE));
        paper.PathEffect = corner;
        canvas.DrawPath(sheet, paper);
        using var fold = Polygon(new(78, 8), new(78, 32), new(102, 32));
        using var foldPaint = Vertical(8, 32, new SKColor(0xB8, 0xC2, 0xDC), new SKColor(0xE8, 0xEC, 0xF6));
        canvas.DrawPath(fold, foldPaint);
        Outline(canvas, fold, kLine, 3.5f);
        using var writing = Stroke(new SKColor(0x8A, 0x94, 0xB8), 5);
        canvas.DrawLine(34, 24, 66, 24, writing);
        canvas.DrawLine(34, 38, 70, 38, writing);
        using var ink = Stroke(kLine, kOutline);
        ink.PathEffect = corner;
        canvas.DrawPath(sheet, ink);
        Scales(canvas, 62, 52);
    }

    /// <summary>A golden balance; (x, top) is the pivot on its pillar.</summary>
    private static void Scales(SKCanvas canvas, float x, float top)
    {
        var pans = new[] { x - 26, x + 26 };
        using var strings = Stroke(kLine, 2.5f);
        foreach (var pan in pans)
        {
            // Each pan hangs from a point at 98 percent of its distance from the pillar: for a pan
            // 26 to the right that is about 25.5, inside the beam's half length of 30. The strings
            // come first, so the beam covers their upper ends and the bowls are drawn over their
            // lower ones.
            canvas.DrawLine(x + (pan - x) * 0.98f, top + 6, pan - 11, top + 30, strings);
            canvas.DrawLine(x + (pan - x) * 0.98f, top + 6, pan + 11, top + 30, strings);
        }
        using var pillar = Path(p =>
        {
            p.AddRoundRect(new SKRect(x - 4, top, x + 4, top + 50), 2, 2, SKPathDirection.Clockwise);
        });
        Solid(canvas, pillar, kGoldLight, kGoldDark, 4);
        using var foot = RoundRect(new SKRect(x - 20, top + 46, x + 20, top + 56), 4);
        Solid(canvas, foot, kGoldLight, kGoldDark, 4);
        using var beam = RoundRect(new SKRect(x - 30, top + 2, x + 30, top + 9), 3.5f);
        Solid(canvas, beam, kGoldLight, kGoldDark, 4);
        Disc(canvas, x, top, 6, kGoldLight, kGoldDark, 4);
        foreach (var pan in pans)
        {
            using var bowl = Path(p =>
            {
                p.MoveTo(pan - 15, top + 30);
                p.LineTo(pan + 15, top + 30);
                // The arc starts at the right end of the flat top, where the pen already is, and
                // sweeps the lower half of the oval back to the left end. Passing false continues
                // the contour instead of starting a new one.
                p.ArcTo(new SKRect(pan - 15, top + 18, pan + 15, top + 42), 0, 180, false);
                p.Close();
            });
            Solid(canvas, bowl, kGoldLight, kGoldDark, 4);
        }
    }

    /// <summary>Four rounded tiles, each with a little shape.</summary>
    private static void MoreGames(SKCanvas canvas)
    {
        var tiles = new (float X, float Y, SKColor Light, SKColor Dark)[]
        {
            (12, 10, kRedLight, kRedDark),
            (68, 10, kBlueLight, kBlueDark),
            (12, 66, kGreenLight, kGreenDark),
            (68, 66, kGoldLight, kGoldDark),
        };
        // The index picks the white shape as well as the tile: 0 gives the star, 1 the ring, 2 the
        // triangle and 3, through the default case, the plus. Reordering the tiles changes which
        // colour a shape sits on, and a fifth tile would repeat the plus.
        for (var i = 0; i < tiles.Length; i++)
        {
            var (x, y, light, dark) = tiles[i];
            var rect = new SKRect(x, y, x + 48, y + 48);
            using var tile = RoundRect(rect, 12);
            Solid(canvas, tile, light, dark);
            Shine(canvas, tile, new SKRect(x + 5, y + 3, x + 36, y + 22), 130);
            using var mark = Stroke(SKColors.White, 6);
            var cx = rect.MidX;
            var cy = rect.MidY + 1;
            switch (i)
            {
                case 0:
                    using (var star = Star(cx, cy, 14, 6, 5))
                    using (var white = Fill(SKColors.White))
                    {
                        canvas.DrawPath(star, white);
                    }
                    break;
                case 1:
                    canvas.DrawCircle(cx, cy, 10, mark);
                    break;
                case 2:
                    using (var triangle = Polygon(new(cx, cy - 12), new(cx + 12, cy + 9), new(cx - 12, cy + 9)))
                    {
                        mark.StrokeJoin = SKStrokeJoin.Round;
                        canvas.DrawPath(triangle, mark);
                    }
                    break;
                default:
                    canvas.DrawLine(cx - 11, cy, cx + 11, cy, mark);
                    canvas.DrawLine(cx, cy - 11, cx, cy + 11, mark);
                    break;
            }
        }
    }

    /// <summary>An open door with a red arrow heading out through it.</summary>
    private static void Quit(SKCanvas canvas)
    {
        var frame = new SKRect(18, 8, 82, 118);
        using var framePath = RoundRect(frame, 6);
        Solid(canvas, framePath, new SKColor(0x9A, 0x5A, 0x32), new SKColor(0x5A, 0x2E, 0x18));
        var gap = Inset(frame, 8);
        // The dark opening must run down to the threshold, so the bottom that Inset moved is put
        // back. SKRect is a struct, and changing gap leaves frame as it was.
        gap.Bottom = frame.Bottom;
        using var dark = Vertical(gap.Top, gap.Bottom, new SKColor(0x14, 0x18, 0x36), new SKColor(0x2E, 0x36, 0x66));
        canvas.DrawRect(gap, dark);
        using var light = Polygon(new(gap.Left + 20, gap.Bottom), new(gap.Right, gap.Bottom), new(gap.Right, gap.Bottom - 10));
        using var floorLight = Fill(new SKColor(0xFF, 0xE0, 0x8A, 120));
        canvas.DrawPath(light, floorLight);
        // The door leaf swung towards us on its left hinges.
        using var leaf = Polygon(new(gap.Left, gap.Top), new(gap.Left + 26, gap.Top + 10), new(gap.Left + 26, gap.Bottom + 4), new(gap.Left, gap.Bottom));
        // The leaf's hinge side is the full height of the opening, while its free edge, 26 units
        // to the right, sits 10 lower at the top and 4 lower at the bottom, which gives the
        // perspective of an open door.
        Solid(canvas, leaf, new SKColor(0xFF, 0xAA, 0x5A), new SKColor(0xC8, 0x62, 0x1E));
        Disc(canvas, gap.Left + 20, gap.MidY + 6, 3.5f, kGoldLight, kGoldDark, 2.5f);
        using var arrow = Polygon(new(50, 54), new(86, 54), new(86, 38), new(118, 66), new(86, 94), new(86, 78), new(50, 78));
        using var arrowFill = Vertical(38, 94, kRedLight, kRedDark);
        using var corner = SKPathEffect.CreateCorner(4);
        arrowFill.PathEffect = corner;
        canvas.DrawPath(arrow, arrowFill);
        using var arrowInk = Stroke(kLine, kOutline);
        arrowInk.PathEffect = corner;
        canvas.DrawPath(arrow, arrowInk);
        using var shine = Stroke(new SKColor(255, 255, 255, 150), 3);
        canvas.DrawLine(55, 59, 84, 59, shine);
    }

    // Small icons --------------------------------------------------------------------------------------------

    /// <summary>A thick gold coin with a star embossed on its face.</summary>
    private static void Coin(SKCanvas canvas)
    {
        var centre = new SKPoint(62, 60);
        // The edge shows below the face, giving the coin its thickness.
        using var edge = Circle(centre.X, centre.Y + 8, 50);
        Solid(canvas, edge, new SKColor(0xE0, 0x8A, 0x10), new SKColor(0x9A, 0x4A, 0x06));
        using var face = Circle(centre.X, centre.Y, 50);
        using var gold = Ball(centre, 50, new SKColor(0xFF, 0xF6, 0xB0), new SKColor(0xFF, 0xC8, 0x2A), new SKColor(0xE0, 0x86, 0x10));
        canvas.DrawPath(face, gold);
        Outline(canvas, face, kLine, kOutline);
        using var inner = Stroke(new SKColor(0xC0, 0x6A, 0x0A), 4);
        canvas.DrawCircle(centre, 38, inner);
        using var innerLight = Stroke(new SKColor(255, 255, 255, 140), 2);
        canvas.DrawArc(new SKRect(centre.X - 41, centre.Y - 41, centre.X + 41, centre.Y + 41), 20, 120, false, innerLight);
        using var star = Star(centre.X, centre.Y + 2, 26, 11, 5);
        using var starShade = Fill(new SKColor(0xB0, 0x5A, 0x06));
        canvas.Save();
        canvas.Translate(1.5f, 2.5f);
        // One star path serves for the relief: a dark copy shifted by (1.5, 2.5) first, then the
        // bright one in place, so that a thin shade shows at its lower right.
        canvas.DrawPath(star, starShade);
        canvas.Restore();
        using var starFill = Vertical(centre.Y - 24, centre.Y + 24, new SKColor(0xFF, 0xFA, 0xD8), new SKColor(0xFF, 0xD0, 0x40));
        canvas.DrawPath(star, starFill);
        Shine(canvas, face, new SKRect(centre.X - 36, centre.Y - 44, centre.X + 10, centre.Y - 14), 130);
        Sparkle(canvas, centre.X + 34, centre.Y - 34, 12);
    }

    /// <summary>Eight dots round a ring, fading behind the leading top dot; the UI turns it clockwise.</summary>
    private static void Spinner(SKCanvas canvas)
    {
        const int kDots = 8;
        for (var i = 0; i < kDots; i++)
        {
            // Fade falls from 1 to 0.125 in steps of an eighth. The first dot gets radius 13 and
            // alpha 255, the last radius 9.5 and alpha 66, so the tail stays visible. The cast
            // matters: with integers i / kDots would be 0 for all eight dots.
            var fade = 1 - i / (float)kDots;
            // Subtracting the angle places later dots counter-clockwise from the top, which puts
            // the fading tail behind the leading dot in a clockwise turn.
            var at = Polar(64, 64, 44, -90 - i * 360f / kDots);
            var radius = 9 + 4 * fade;
            var alpha = (byte)(40 + 215 * fade);
            using var ink = Fill(kLine.WithAlpha((byte)(alpha * 0.85f)));
            canvas.DrawCircle(at, radius + 3, ink);
            using var dot = Vertical(at.Y - radius, at.Y + radius, SKColors.White.WithAlpha(alpha), new SKColor(0xD0, 0xD8, 0xF0, alpha));
            canvas.DrawCircle(at, radius, dot);
        }
    }

    /// <summary>Two beamed quavers.</summary>
    private static void Music(SKCanvas canvas)
    {
        using var note = Path(p =>
        {
            p.AddRoundRect(new SKRect(42, 18, 52, 96), 3, 3, SKPathDirection.Clockwise);
            p.AddRoundRect(new SKRect(96, 8, 106, 84), 3, 3, SKPathDirection.Clockwise);
        });
        using var beam = Polygon(new(42, 18), new(106, 6), new(106, 30), new(42, 42));
        // Union melts stems and beam into one outline; inked separately they would show lines
        // across the joints. Op returns null when it fails, and then the stems alone are used. The
        // copy keeps note and shape separate objects, since both are disposed at the end of the
        // method.
        using var shape = note.Op(beam, SKPathOp.Union) ?? new SKPath(note);
        Solid(canvas, shape, kPinkLight, kPinkDark);
        foreach (var (x, y) in new[] { (32f, 98f), (86f, 86f) })
        {
            canvas.Save();
            canvas.RotateDegrees(-22, x, y);
            using var head = Path(p => p.AddOval(new SKRect(x - 20, y - 14, x + 20, y + 14), SKPathDirection.Clockwise));
            Solid(canvas, head, kPinkLight, kPinkDark);
            Shine(canvas, head, new SKRect(x - 14, y - 12, x + 6, y - 2), 160);
            canvas.Restore();
        }
        using var shine = Stroke(new SKColor(255, 255, 255, 140), 3);
        canvas.DrawLine(48, 24, 100, 14, shine);
    }

    /// <summary>A loudspeaker sending out two sound waves.</summary>
    private static void Sound(SKCanvas canvas)
    {
        using var speaker = Polygon(new(12, 46), new(34, 46), new(64, 18), new(64, 110), new(34, 82), new(12, 82));
        using var corner = SKPathEffect.CreateCorner(5);
        using var body = Vertical(18, 110, kVioletLight, kVioletDark);
        body.PathEffect = corner;
        canvas.DrawPath(speaker, body);
        using var cone = Fill(new SKColor(0x3A, 0x1E, 0x90, 150));
        canvas.DrawRect(30, 46, 4, 36, cone);
        using var shine = Stroke(new SKColor(255, 255, 255, 150), 3);
        canvas.DrawLine(18, 52, 30, 52, shine);
        canvas.DrawLine(40, 46, 58, 30, shine);
        using var ink = Stroke(kLine, kOutline);
        ink.PathEffect = corner;
        canvas.DrawPath(speaker, ink);
        foreach (var radius in new[] { 20f, 38f })
        {
            // Both arcs are centred on the speaker's mouth at (64, 64) and cover 50 degrees above
            // and below the horizontal, so they open to the right. With 8 of colour and 6 of ink
            // on each side the bands span radii 10 to 30 and 28 to 48, and their ink meets without
            // a gap.
            using var wave = Path(p => p.AddArc(new SKRect(64 - radius, 64 - radius, 64 + radius, 64 + radius), -50, 100));
            Inked(canvas, wave, UiArt.kGold, 8);
        }
    }

    /// <summary>A keyboard slab with three rows of keys.</summary>
    private static void Keyboard(SKCanvas canvas)
    {
        var slab = new SKRect(6, 30, 122, 100);
        using var slabPath = RoundRect(slab, 12);
        Solid(canvas, slabPath, new SKColor(0x6A, 0x78, 0xB8), new SKColor(0x26, 0x2E, 0x66));
        const float kKey = 14;
        const float kPitch = 18;
        void Key(float x, float y, float width, bool accent = false)
        {
            var rect = new SKRect(x, y, x + width, y + kKey);
            using var shade = Fill(new SKColor(0x10, 0x14, 0x30, 170));
            canvas.DrawRoundRect(new SKRect(rect.Left, rect.Top + 2.5f, rect.Right, rect.Bottom + 2.5f), 3.5f, 3.5f, shade);
            using var cap = accent
                ? Vertical(rect.Top, rect.Bottom, kGoldLight, new SKColor(0xF0, 0xA8, 0x20))
                : Vertical(rect.Top, rect.Bottom, SKColors.White, new SKColor(0xC8, 0xD0, 0xE8));
            canvas.DrawRoundRect(rect, 3.5f, 3.5f, cap);
        }
        for (var col = 0; col < 6; col++)
        {
            // Six keys at a pitch of 18, each 14 wide, run from x 13 to 117. The second row starts
            // 9 further right, half a pitch, as on a real keyboard.
            Key(13 + col * kPitch, 39, kKey);
        }
        for (var col = 0; col < 5; col++)
        {
            Key(22 + col * kPitch, 39 + kPitch, kKey, col == 1);
        }
        Key(13, 39 + kPitch * 2, kKey);
        // The space bar spans four key places: three pitches plus one key make 68, from x 31 to
        // 99. The last key then starts at 103, in line with the end of the top row.
        Key(13 + kPitch, 39 + kPitch * 2, kPitch * 3 + kKey);
        Key(13 + kPitch * 5, 39 + kPitch * 2, kKey);
        Shine(canvas, slabPath, new SKRect(12, 31, 90, 44), 80);
    }

    /// <summary>A game controller with a cross pad and four coloured buttons.</summary>
    private static void Gamepad(SKCanvas canvas)
    {
        using var bar = RoundRect(new SKRect(10, 34, 118, 82), 24);
        using var left = Circle(34, 82, 22);
        using var right = Circle(94, 82, 22);
        // The body is joined in two steps, the grips with each other and then with the bar, so
        // that one ink line runs round the whole. If Op returns null the first shape is copied and
        // used without the other, which keeps the icon drawable.
        using var pair = left.Op(right, SKPathOp.Union) ?? new SKPath(left);
        using var body = bar.Op(pair, SKPathOp.Union) ?? new SKPath(bar);
        Solid(canvas, body, new SKColor(0xF4, 0xF6, 0xFF), new SKColor(0xA8, 0xB2, 0xD0));
        Shine(canvas, body, new SKRect(18, 34, 100, 56), 140);
        using var pad = Path(p =>
        {
            p.AddRoundRect(new SKRect(21, 51, 47, 61), 2.5f, 2.5f, SKPathDirection.Clockwise);
            p.AddRoundRect(new SKRect(29, 43, 39, 69), 2.5f, 2.5f, SKPathDirection.Clockwise);
        });
        // Simplify removes the overlapping edges of the two crossed bars, which would otherwise be
        // inked as a square in the middle of the pad.
        using var padShape = pad.Simplify() ?? new SKPath(pad);
        Solid(canvas, padShape, new SKColor(0x4A, 0x52, 0x7A), new SKColor(0x1E, 0x22, 0x3E), 3);
        var buttons = new (float X, float Y, SKColor Light, SKColor Dark)[]
        {
            (94, 45, kGoldLight, kGoldDark),
            (105, 56, kRedLight, kRedDark),
            (94, 67, kGreenLight, kGreenDark),
            (83, 56, kBlueLight, kBlueDark),
        };
        foreach (var (x, y, light, dark) in buttons)
        {
            Disc(canvas, x, y, 6.5f, light, dark, 3);
        }
        using var small = Fill(new SKColor(0x6A, 0x74, 0x9A));
        canvas.DrawRoundRect(new SKRect(54, 50, 62, 55), 2.5f, 2.5f, small);
        canvas.DrawRoundRect(new SKRect(66, 50, 74, 55), 2.5f, 2.5f, small);
    }

    /// <summary>A chunky gold arrow, lit from above whichever way it points.</summary>
    private static void Arrow(SKCanvas canvas, bool up)
    {
        SKPoint[] points = [new(64, 10), new(116, 62), new(86, 62), new(86, 112), new(42, 112), new(42, 62), new(12, 62)];
        if (!up)
        {
            // The points are mirrored rather than the canvas, so that the gradient still lights
            // the arrow from above. Since y runs from 10 to 112, 122 - y keeps it in the same
            // range: the tip at 10 moves to 112 and the shaft's end at 112 to 10.
            points = [.. points.Select(p => new SKPoint(p.X, 122 - p.Y))];
        }
        using var arrow = Polygon(points);
        using var corner = SKPathEffect.CreateCorner(6);
        using var fill = Vertical(10, 112, kGoldLight, kGoldDark);
        fill.PathEffect = corner;
        canvas.DrawPath(arrow, fill);
        canvas.Save();
        canvas.ClipPath(arrow, SKClipOperation.Intersect, true);
        // The gloss rectangle follows the part that is on top: the head when pointing up, the
        // narrower shaft when pointing down.
        Gloss(canvas, up ? new SKRect(30, 14, 80, 60) : new SKRect(46, 8, 80, 64), 140);
        canvas.Restore();
        using var ink = Stroke(kLine, kOutline * 1.25f);
        ink.PathEffect = corner;
        canvas.DrawPath(arrow, ink);
    }

    /// <summary>A gold padlock with its shackle sprung open: lifted out of the body and swung aside.</summary>
    private static void LockOpen(SKCanvas canvas)
    {
        using var shackle = Path(p =>
        {
            p.MoveTo(38, 66);
            p.LineTo(38, 46);
            // The arc runs from the left leg over the top to (82, 46). The right leg then ends at
            // 52, above the body's top edge at 60, while the left leg goes down to 66, inside the
            // body.
            p.ArcTo(new SKRect(38, 24, 82, 68), 180, 180, false);
            p.LineTo(82, 52);
        });
        canvas.Save();
        // Turning about the left foot keeps that foot in place behind the body, which is painted
        // later. The free end swings from (82, 52) to about (75.5, 39), some 20 units clear of the
        // body.
        canvas.RotateDegrees(-18, 38, 66);
        using var shackleInk = Stroke(kLine, 13 + kOutline * 2);
        canvas.DrawPath(shackle, shackleInk);
        using var steel = Linear(new SKPoint(30, 0), new SKPoint(90, 0), [new SKColor(0xF4, 0xF6, 0xFF), new SKColor(0xA8, 0xB2, 0xCC), new SKColor(0x6A, 0x74, 0x96)]);
        steel.Style = SKPaintStyle.Stroke;
        steel.StrokeWidth = 13;
        canvas.DrawPath(shackle, steel);
        using var shine = Stroke(new SKColor(255, 255, 255, 170), 3);
        canvas.DrawArc(new SKRect(34, 20, 86, 72), 200, 70, false, shine);
        canvas.Restore();
        using var body = RoundRect(new SKRect(22, 60, 106, 116), 14);
        Solid(canvas, body, kGoldLight, kGoldDark);
        Shine(canvas, body, new SKRect(28, 62, 90, 82), 140);
        using var hole = Path(p =>
        {
            p.AddCircle(64, 82, 9, SKPathDirection.Clockwise);
            p.AddPoly([new SKPoint(59, 84), new SKPoint(69, 84), new SKPoint(72, 102), new SKPoint(56, 102)], true);
        });
        using var holeShape = hole.Simplify() ?? new SKPath(hole);
        Solid(canvas, holeShape, new SKColor(0x4A, 0x32, 0x1A), new SKColor(0x1A, 0x10, 0x08), 0);
        Sparkle(canvas, 104, 26, 10);
    }

    // Title --------------------------------------------------------------------------------------------------

    private const string kTitle = "BLASTGRID";

    /// <summary>The families tried for the wordmark, heaviest look first after the one every Linux desktop has.</summary>
    private static readonly string[] kTitleFamilies = ["DejaVu Sans", "Arial Black", "Impact", "Verdana", "Arial", "Liberation Sans", "Noto Sans", "Helvetica"];

    /// <summary>
    /// Ink visible round the letters, per side: Logo strokes at twice this width, and the face and
    /// sides painted later cover the inner half.
    /// </summary>
    private const float kTitleInk = 11;
    /// <summary>
    /// Length of the extrusion in pixels, which Logo walks through in steps of 1.
    /// </summary>
    private const float kTitleDepth = 16;

    /// <summary>
    /// The wordmark: bouncing heavy letters with an orange extrusion, a thick ink outline and a lit bomb after
    /// the last letter. Drawn from a system font when one has the letters, else from built-in block strokes.
    /// </summary>
    private static void Logo(SKCanvas canvas)
    {
        using var raw = TitleLetters();
        // Fit the letters into the space left of the bomb, squeezing them a little rather than shrinking them.
        var bounds = raw.Bounds;
        var room = new SKRect(30, 58, 850, 198);
        // Start from the scale that fills the 140 px height, cap the width at 820 px, then let the
        // height scale exceed the width scale by at most 1 / 0.82. For letters 1640 wide and 150
        // high, sy is 0.93, sx drops to 0.5 and sy is cut to 0.61, so the word measures about 820
        // by 91 instead of being squeezed to nearly half its width.
        var sy = room.Height / bounds.Height;
        var sx = Math.Min(sy, room.Width / bounds.Width);
        sy = Math.Min(sy, sx / 0.82f);
        // PostConcat adds a step after the ones before it: the bounds go to the origin, are
        // scaled, and are then centred in the room, raised by half the extrusion to balance its
        // depth.
        var matrix = SKMatrix.CreateTranslation(-bounds.Left, -bounds.Top)
            .PostConcat(SKMatrix.CreateScale(sx, sy))
            .PostConcat(SKMatrix.CreateTranslation(room.Left + (room.Width - bounds.Width * sx) / 2, room.MidY - bounds.Height * sy / 2 - kTitleDepth / 2));
        using var face = Path(p =>
        {
            // The fill rule has to travel with the outline. Simplify can return an even-odd path,
            // and under the default winding rule the holes in letters such as B or A might be
            // filled.
            p.FillType = raw.FillType;
            p.AddPath(raw, in matrix, SKPathAddMode.Append);
        });
        var box = face.Bounds;

        using var shadow = SKImageFilter.CreateDropShadow(0, 8, 5, 5, new SKColor(0, 0, 0, 120));
        using var layer = new SKPaint { ImageFilter = shadow };
        // From here to the Restore after the bomb, burst, letters and bomb gather in one layer and
        // cast a single shadow. The sparks are drawn after it and get none.
        canvas.SaveLayer(layer);
        // The burst comes first so that letters and bomb overlap it. With letters filling the room
        // to x 850 its centre is at 924, and its outer radius of 92 stays within 1016 of the 1024
        // px.
        Burst(canvas, new SKPoint(box.Right + 74, box.MidY + 14));
        using var ink = Stroke(kLine, kTitleInk * 2);
        using var inkFill = Fill(kLine);
        // Seventeen copies of the inked face, from 16 px down to 0, each shifted right by 0.3 of
        // its depth, sweep out the outline of the whole extrusion. This has to finish before the
        // sides are painted, or the ink of the nearer copies would cover them.
        for (var d = kTitleDepth; d >= 0; d -= 1)
        {
            canvas.Save();
            canvas.Translate(d * 0.3f, d);
            canvas.DrawPath(face, ink);
            canvas.DrawPath(face, inkFill);
            canvas.Restore();
        }
        // The coloured sides stop at 1 because the face itself fills depth 0. Painting from deep
        // to near lets each nearer slice cover the last; the ratio given to Mix falls from 1 to
        // 1/16, so the colour changes along the depth.
        for (var d = kTitleDepth; d >= 1; d -= 1)
        {
            using var side = Fill(Mix(new SKColor(0xE8, 0x62, 0x0E), new SKColor(0x8A, 0x24, 0x06), d / kTitleDepth));
            canvas.Save();
            canvas.Translate(d * 0.3f, d);
            canvas.DrawPath(face, side);
            canvas.Restore();
        }
        using var fill = Linear(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
            [new SKColor(0xFF, 0xF8, 0x9A), new SKColor(0xFF, 0xD2, 0x2A), new SKColor(0xFF, 0x9A, 0x14), new SKColor(0xFF, 0x6A, 0x0E)], [0, 0.35f, 0.7f, 1]);
        canvas.DrawPath(face, fill);
        Edges(canvas, face);
        Bomb(canvas, box.Right + 66, box.MidY + 18, 60, 3, kTitleInk);
        canvas.Restore();
        TitleSparks(canvas, box);
    }

    /// <summary>Light on the letters' upper edges, shade on their lower ones, and a glassy band over their top half.</summary>
    private static void Edges(SKCanvas canvas, SKPath face)
    {
        var box = face.Bounds;
        // Subtracting a copy moved 6 px down leaves only what lies within 6 px below an upper
        // edge, the lit strip; the copy moved up gives the shaded strip along the lower edges.
        using var down = Shifted(face, 0, 6);
        using var up = Shifted(face, 0, -6);
        using var lit = face.Op(down, SKPathOp.Difference);
        using var shaded = face.Op(up, SKPathOp.Difference);
        // Op returns null when the path operation fails; the strip is then left out and the rest
        // of the lettering is still drawn.
        if (shaded is not null)
        {
            using var shade = Fill(new SKColor(0xC8, 0x40, 0x06, 150));
            canvas.DrawPath(shaded, shade);
        }
        if (lit is not null)
        {
            using var light = Fill(new SKColor(255, 255, 255, 190));
            canvas.DrawPath(lit, light);
        }
        canvas.Save();
        // The glass covers the top 45 percent of the box and would fill the gaps between letters
        // without this clip. The rim is stroked after the clip is gone, so both halves of its
        // width show.
        canvas.ClipPath(face, SKClipOperation.Intersect, true);
        using var glass = Vertical(box.Top, box.Top + box.Height * 0.45f, new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 25));
        canvas.DrawRect(box.Left, box.Top, box.Width, box.Height * 0.45f, glass);
        canvas.Restore();
        using var rim = Stroke(new SKColor(0xA8, 0x36, 0x06, 200), 2.5f);
        canvas.DrawPath(face, rim);
    }

    /// <summary>
    /// Returns a new path that the caller disposes and leaves the given one untouched. The fill
    /// rule is copied so that the moved letters keep their holes when Edges subtracts them.
    /// </summary>
    private static SKPath Shifted(SKPath path, float dx, float dy)
    {
        var move = SKMatrix.CreateTranslation(dx, dy);
        return Path(p =>
        {
            p.FillType = path.FillType;
            p.AddPath(path, in move, SKPathAddMode.Append);
        });
    }

    /// <summary>A jagged orange flash behind the bomb.</summary>
    private static void Burst(SKCanvas canvas, SKPoint at)
    {
        using var outer = Star(at.X, at.Y, 92, 58, 12, -75);
        using var outerFill = Radial(at, 92, [new SKColor(0xFF, 0xE8, 0x5A), new SKColor(0xFF, 0x8A, 0x1A), new SKColor(0xF0, 0x4A, 0x10)], [0, 0.6f, 1]);
        using var corner = SKPathEffect.CreateCorner(6);
        outerFill.PathEffect = corner;
        using var ink = Stroke(kLine, kTitleInk * 1.4f);
        ink.PathEffect = corner;
        canvas.DrawPath(outer, ink);
        canvas.DrawPath(outer, outerFill);
    }

    private static void TitleSparks(SKCanvas canvas, SKRect box)
    {
        foreach (var (fx, lift, size) in new[] { (0.02f, -14f, 16f), (0.3f, -22f, 11f), (0.56f, -10f, 14f), (0.8f, -24f, 10f) })
        {
            // The horizontal place is a fraction of the word's width, and lift is in pixels,
            // negative being above the letters. For a box from 30 to 850, 0.3 gives x 276, 22 px
            // above its top.
            var at = new SKPoint(box.Left + box.Width * fx, box.Top + lift);
            using var star = Star(at.X, at.Y, size, size * 0.3f, 4);
            using var ink = Stroke(kLine, 4);
            canvas.DrawPath(star, ink);
            using var glow = Fill(new SKColor(0xFF, 0xF0, 0x8A));
            canvas.DrawPath(star, glow);
            using var white = Fill(SKColors.White);
            canvas.DrawCircle(at, size * 0.22f, white);
        }
    }

    /// <summary>The title's letters side by side, each tilted and lifted a little so the word bounces.</summary>
    private static SKPath TitleLetters()
    {
        using var typeface = TitleTypeface();
        // Font and block letters are both made at a size of 200 and Logo scales the result, so
        // this number matters only in proportion to the fixed lift, spacing and overlap below. A
        // null font switches the loop to BlockLetter.
        using var font = typeface is null ? null : new SKFont(typeface, 200) { Embolden = true };
        var x = 0f;
        using var builder = new SKPathBuilder();
        for (var i = 0; i < kTitle.Length; i++)
        {
            var letter = kTitle[i].ToString();
            using var glyph = font is null ? BlockLetter(kTitle[i], 200) : font.GetTextPath(letter, SKPoint.Empty);
            // A font supplies its own advance; a block letter has none, so its right edge plus 26
            // is used. The 14 taken off below draws neighbours closer together.
            var advance = font is null ? glyph.Bounds.Right + 26 : font.MeasureText(letter);
            var bounds = glyph.Bounds;
            var tilt = i % 2 == 0 ? -3.5f : 3f;
            var lift = MathF.Sin(i * 1.7f) * 7;
            // The tilt turns the letter about its own middle before it is moved into place. Lift
            // follows a sine of the index and so is the same on each run: 0 for the B, about 6.9
            // down for the L, 1.8 up for the A.
            var matrix = SKMatrix.CreateRotationDegrees(tilt, bounds.MidX, bounds.MidY)
                .PostConcat(SKMatrix.CreateTranslation(x, lift));
            builder.AddPath(glyph, in matrix, SKPathAddMode.Append);
            // Overlapping letters merge into one outline, as a wordmark should.
            x += advance - 14;
        }
        using var letters = builder.Detach();
        // Merging removes the edges inside overlaps, which the ink and rim strokes would otherwise
        // trace. Null means the merge failed, and the raw outlines are returned as a copy because
        // letters is disposed here. The caller owns the result.
        return letters.Simplify() ?? new SKPath(letters);
    }

    private static SKTypeface? TitleTypeface()
    {
        foreach (var family in kTitleFamilies)
        {
            var typeface = SKTypeface.FromFamilyName(family, SKFontStyle.Bold);
            // FromFamilyName can answer with a substitute when the family is not installed, so the
            // returned name is compared with the one asked for. A match must also have glyphs for
            // the title. Rejected typefaces are disposed, and the accepted one passes to
            // TitleLetters, which disposes it.
            if (typeface is not null && string.Equals(typeface.FamilyName, family, StringComparison.OrdinalIgnoreCase) && HasTitle(typeface))
            {
                return typeface;
            }
            typeface?.Dispose();
        }
        // Whatever the system calls its default still beats the block letters when it has all of them.
        var fallback = SKTypeface.FromFamilyName(null, SKFontStyle.Bold);
        if (fallback is not null && HasTitle(fallback))
        {
            return fallback;
        }
        fallback?.Dispose();
        return null;
    }

    /// <summary>
    /// Glyph index 0 stands for a missing character, so a single zero rejects the font. The count
    /// is tested first, which skips the lookup for a typeface without glyphs.
    /// </summary>
    private static bool HasTitle(SKTypeface typeface) => typeface.GlyphCount > 0 && typeface.GetGlyphs(kTitle).All(g => g != 0);

    /// <summary>A letter of the title in round-capped block strokes, <paramref name="height"/> tall, standing on y = 0.</summary>
    private static SKPath BlockLetter(char letter, float height)
    {
        // Letters are designed on a grid 100 high with y running down, and y - 100 puts its bottom
        // on the baseline. At height 200 u is 2: a stroke end at y 14 goes to -172, and the 52
        // wide pen extends it to -198, nearly the full height.
        var u = height / 100;
        using var strokes = Path(p =>
        {
            void Line(params (float X, float Y)[] points)
            {
                p.MoveTo(points[0].X * u, (points[0].Y - 100) * u);
                foreach (var (x, y) in points.Skip(1))
                {
                    p.LineTo(x * u, (y - 100) * u);
                }
            }
            void Bow(float x, float top, float bottom, float bulge)
            {
                p.MoveTo(x * u, (top - 100) * u);
                // With both control points pushed out by bulge, the curve itself reaches three
                // quarters of it: the upper bowl of the B, from x 38 with bulge 24, goes out to
                // 56.
                p.CubicTo((x + bulge) * u, (top - 100) * u, (x + bulge) * u, (bottom - 100) * u, x * u, (bottom - 100) * u);
            }
            switch (letter)
            {
                case 'B':
                    Line((16, 14), (16, 86));
                    Line((16, 14), (38, 14));
                    Bow(38, 14, 48, 24);
                    Line((16, 48), (42, 48));
                    Bow(42, 48, 86, 28);
                    Line((42, 86), (16, 86));
                    break;
                case 'L':
                    Line((16, 14), (16, 86), (58, 86));
                    break;
                case 'A':
                    Line((13, 86), (37, 14), (61, 86));
                    Line((23, 60), (51, 60));
                    break;
                case 'S':
                    // These coordinates are already measured up from the baseline, hence the
                    // negative y, and need no shift by 100.
                    p.MoveTo(58 * u, -82 * u);
                    p.CubicTo(40 * u, -92 * u, 14 * u, -86 * u, 16 * u, -68 * u);
                    p.CubicTo(18 * u, -50 * u, 60 * u, -54 * u, 60 * u, -32 * u);
                    p.CubicTo(60 * u, -10 * u, 30 * u, -10 * u, 14 * u, -20 * u);
                    break;
                case 'T':
                    Line((10, 14), (62, 14));
                    Line((36, 14), (36, 86));
                    break;
                case 'G':
                    // The arc starts at the upper right and runs 270 degrees counter-clockwise
                    // over the top, left and bottom, which leaves the opening on the right for the
                    // bar drawn next.
                    p.AddArc(new SKRect(14 * u, -86 * u, 70 * u, -14 * u), -40, -270);
                    Line((44, 56), (66, 56), (66, 80));
                    break;
                case 'R':
                    Line((16, 86), (16, 14), (38, 14));
                    Bow(38, 14, 52, 26);
                    Line((38, 52), (16, 52));
                    Line((36, 52), (60, 86));
                    break;
                case 'I':
                    Line((16, 14), (16, 86));
                    break;
                default:
                    // The default shape is the D, the one letter of the title without a case of
                    // its own. A new letter in kTitle needs its own case, or it comes out as a D.
                    Line((16, 14), (16, 86));
                    Line((16, 14), (32, 14));
                    Bow(32, 14, 86, 40);
                    Line((32, 86), (16, 86));
                    break;
            }
        });
        using var pen = Stroke(SKColors.Black, 26 * u);
        pen.StrokeCap = SKStrokeCap.Round;
        // GetFillPath turns the pen strokes into an outline that can be filled, inked and
        // subtracted like a font glyph; Simplify then joins the strokes that cross.
        using var outline = pen.GetFillPath(strokes);
        return outline.Simplify() ?? new SKPath(outline);
    }

    // Frames -------------------------------------------------------------------------------------------------

    /// <summary>White so that code can tint it; a lighter top and a slightly darker rim keep it lit.</summary>
    private static void Banner(SKCanvas canvas)
    {
        // Inset by 1 so that the 2 px border, centred on this edge, just touches the canvas edge
        // and is not cut.
        var rect = new SKRect(1, 1, 127, 63);
        using var fill = Vertical(rect.Top, rect.Bottom, SKColors.White, new SKColor(0xE2, 0xE6, 0xF0));
        canvas.DrawRoundRect(rect, 18, 18, fill);
        // The highlight fades to nothing at y 26, where its own shape ends, so no lower edge
        // shows.
        using var highlight = Vertical(4, 26, new SKColor(255, 255, 255, 230), new SKColor(255, 255, 255, 0));
        canvas.DrawRoundRect(new SKRect(6, 4, 122, 26), 12, 12, highlight);
        using var lip = Stroke(new SKColor(255, 255, 255, 200), 1.5f);
        canvas.DrawRoundRect(Inset(rect, 3), 15, 15, lip);
        using var border = Stroke(new SKColor(0xA4, 0xAC, 0xC4), 2);
        canvas.DrawRoundRect(rect, 18, 18, border);
    }

    /// <summary>A clear frame with a bright rim that glows inwards and a little outwards.</summary>
    private static void CardGlow(SKCanvas canvas)
    {
        var rect = new SKRect(10, 10, 118, 118);
        const float kRadius = 26;
        using var path = RoundRect(rect, kRadius);
        var warm = new SKColor(0xFF, 0xD8, 0x4A);
        canvas.Save();
        // The Difference clip keeps only what is outside the path, and the later Intersect clip
        // only what is inside. That lets the outer and inner glows have their own colour, width
        // and blur without one spilling over the other.
        canvas.ClipPath(path, SKClipOperation.Difference, true);
        using var outer = Stroke(warm.WithAlpha(220), 12);
        outer.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        canvas.DrawPath(path, outer);
        canvas.Restore();
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var inner = Stroke(new SKColor(0xFF, 0xF0, 0x9A, 220), 22);
        inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        canvas.DrawPath(path, inner);
        using var near = Stroke(new SKColor(0xFF, 0xFF, 0xF0, 230), 8);
        near.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        canvas.DrawPath(path, near);
        canvas.Restore();
        // Rim and core are drawn with no clip in force, centred on the path, and cover the seam
        // where the two clipped glows meet. Nothing is filled, so the middle of the frame stays
        // clear.
        using var rim = Stroke(new SKColor(0xFF, 0xF8, 0xD8), 4);
        canvas.DrawPath(path, rim);
        using var core = Stroke(SKColors.White, 1.5f);
        canvas.DrawPath(path, core);
    }
}
