/*
 * Describes avatar heads as data and paints them in layers. AvatarHead.Paint forwards to
 * AvatarPartsHeads.Paint, which draws the ears behind the head, the skull, the ear in front, then
 * the face or the nape, and finally the ink. One skull path, built once per call, serves the
 * shading, the nape and the ink, so these agree on the silhouette. Shape and ears choose the
 * branches, while the view decides which ears show and whether there is a face.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.AvatarPartsPen;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// Selects the silhouette in Skull, where Round is the fallback. Robot also switches the shading to
/// metal and leaves out the nape shadow.
/// </summary>
internal enum HeadShape { Round, Wide, Square, Tall, Robot }

/// <summary>
/// Besides the ears themselves, Human and Pointy give the head a nose in profile.
/// </summary>
internal enum HeadEars { Human, Pointy, Bear, Bolts, None }

/// <summary>One head: skin, skull, ears and face. Painted in head space: the neck joint at the origin, the skull around (0, -17).</summary>
internal sealed record AvatarHead(SKColor Skin, HeadShape Shape, HeadEars Ears, FaceEyes Eyes, FaceMouth Mouth)
{
    /// <summary>
    /// Skin, shape and ears drive the painting in AvatarPartsHeads; this colour travels with the
    /// record to AvatarPartsFaces.Paint. It applies unless a head's initializer replaces it.
    /// </summary>
    public SKColor Iris { get; init; } = new(0x5A, 0x3A, 0x22);
    public bool Blush { get; init; }
    public bool Freckles { get; init; }

    public void Paint(SKCanvas canvas, AvatarView view) => AvatarPartsHeads.Paint(canvas, view, this);
}

/// <summary>The nine heads: five skin tones of people, then a goblin, a robot, an alien and a bear.</summary>
internal static class AvatarPartsHeads
{
    /// <summary>
    /// A head's index is its place in this list, so reordering changes which head an index yields.
    /// </summary>
    public static IReadOnlyList<AvatarHead> All { get; } =
    [
        new(new(0xFF, 0xD2, 0xB0), HeadShape.Round, HeadEars.Human, FaceEyes.Dot, FaceMouth.Smile) { Blush = true },
        new(new(0xE9, 0xB0, 0x82), HeadShape.Wide, HeadEars.Human, FaceEyes.Happy, FaceMouth.Open) { Blush = true },
        new(new(0xB5, 0x77, 0x4C), HeadShape.Square, HeadEars.Human, FaceEyes.Brows, FaceMouth.Grin),
        new(new(0x7A, 0x4A, 0x2F), HeadShape.Round, HeadEars.Human, FaceEyes.Sparkle, FaceMouth.Cat) { Blush = true, Iris = new(0xC8, 0x8A, 0x2A) },
        new(new(0xFF, 0xE6, 0xD8), HeadShape.Tall, HeadEars.Human, FaceEyes.Googly, FaceMouth.O) { Freckles = true, Blush = true },
        new(new(0x8C, 0xCF, 0x5E), HeadShape.Wide, HeadEars.Pointy, FaceEyes.Sleepy, FaceMouth.Smirk) { Iris = new(0xFF, 0xD8, 0x2A) },
        new(new(0xB8, 0xC4, 0xD6), HeadShape.Robot, HeadEars.Bolts, FaceEyes.Led, FaceMouth.Grille) { Iris = new(0x48, 0xF0, 0xFF) },
        new(new(0x9C, 0xD6, 0xF7), HeadShape.Tall, HeadEars.None, FaceEyes.Almond, FaceMouth.Flat),
        new(new(0xEE, 0xB2, 0x4E), HeadShape.Round, HeadEars.Bear, FaceEyes.Bead, FaceMouth.Bear),
    ];

    /// <summary>
    /// Paints one head, with the neck joint at the canvas origin. The order matters: the skull must
    /// cover the roots of the side ears, and the profile ear must come after the skull or it would
    /// be hidden.
    /// </summary>
    public static void Paint(SKCanvas canvas, AvatarView view, AvatarHead head)
    {
        EarsBehind(canvas, view, head);
        using var skull = Skull(view, head.Shape, head.Ears is HeadEars.Human or HeadEars.Pointy);
        if (head.Shape == HeadShape.Robot)
        {
            Metal(canvas, skull, head.Skin, view);
        }
        else
        {
            Skin(canvas, skull, head.Skin);
        }
        EarsInFront(canvas, view, head);
        if (view != AvatarView.Up)
        {
            AvatarPartsFaces.Paint(canvas, view, head);
        }
        else
        {
            Nape(canvas, skull, head);
        }
        // Comes last, with the same skull path, so that shading and face details do not paint over
        // it.
        Ink(canvas, skull);
    }

    /// <summary>The head's silhouette; in profile a nose sticks out in front.</summary>
    public static SKPath Skull(AvatarView view, HeadShape shape, bool nose)
    {
        // Pulls the front in by one unit in profile and leaves the back in place: the round head
        // spans -20 to 20 from the front and -20 to 19 from the side. The robot's box ignores it.
        var side = view == AvatarView.Side ? 0.5f : 0;
        var path = shape switch
        {
            HeadShape.Wide => Oval(-side, -16.6f, 21.5f - side, 16.9f),
            HeadShape.Square => Box(-19.2f, -34.5f, 19.2f - side * 2, 0.4f, 11),
            HeadShape.Tall => Oval(-side, -17.9f, 18.8f - side, 18.3f),
            HeadShape.Robot => Box(-19, -34, 19, 0.2f, 6.5f),
            _ => Oval(-side, -17, 20 - side, 17.5f),
        };
        if (view != AvatarView.Side || !nose)
        {
            return path;
        }
        // The nose reaches x = 21, past the round skull's front edge at 19. Merging it into the
        // skull lets shading and ink treat both as one shape.
        using var bump = Oval(18.2f, -10.6f, 2.8f, 2.5f);
        using var withNose = Union(path, bump);
        path.Dispose();
        // The merged path is disposed on leaving, so a copy is returned, and the plain skull was
        // released because the copy replaces it. Either way the caller owns one path to dispose.
        return new SKPath(withNose);
    }

    private static void Skin(SKCanvas canvas, SKPath skull, SKColor skin)
    {
        // The gradient is centred at the upper left, which puts the light there and the darkest
        // tone at the lower right.
        using var paint = Radial(new SKPoint(-6, -27), 31, [Lighter(skin, 0.32f), skin, Darker(skin, 0.24f)], [0, 0.5f, 1]);
        canvas.DrawPath(skull, paint);
        Clipped(canvas, skull, () =>
        {
            // Darkens the chin, fading in from nothing at y = -9. The rectangle is wider than the
            // head and relies on the clip for its shape.
            using var jaw = Vertical(-9, 1, skin.WithAlpha(0), Darker(skin, 0.35f).WithAlpha(90));
            canvas.DrawRect(-30, -9, 60, 11, jaw);
            At(canvas, -8, -28.5f, -22, () => Gloss(canvas, new SKRect(-6.5f, -3, 6.5f, 3), 85));
        });
    }

    private static void Metal(SKCanvas canvas, SKPath skull, SKColor metal, AvatarView view)
    {
        using var paint = Linear(new SKPoint(-16, -34), new SKPoint(14, 2), [Lighter(metal, 0.5f), metal, Darker(metal, 0.3f)], [0, 0.45f, 1]);
        canvas.DrawPath(skull, paint);
        Clipped(canvas, skull, () =>
        {
            // A dark line with a light one just beneath it reads as a groove between two plates.
            Line(canvas, -20, -25, 20, -25, Darker(metal, 0.35f), 0.8f);
            Line(canvas, -20, -24.2f, 20, -24.2f, Lighter(metal, 0.6f), 0.5f);
            foreach (var x in new[] { -15.5f, 15.5f })
            {
                Bead(canvas, x, -29.5f, 1.1f, Darker(metal, 0.1f), 0.4f);
            }
            if (view == AvatarView.Up)
            {
                using var vent = Box(-7, -16, 7, -7, 1.5f);
                using var dark = Fill(Darker(metal, 0.55f));
                canvas.DrawPath(vent, dark);
                // Three slats, at y = -14, -11.8 and -9.6, all inside the vent, which ends at -7.
                for (var y = -14f; y < -8; y += 2.2f)
                {
                    Line(canvas, -5.5f, y, 5.5f, y, Lighter(metal, 0.3f), 0.7f);
                }
            }
            At(canvas, -9, -29, -10, () => Gloss(canvas, new SKRect(-6, -2, 6, 2), 120));
        });
    }

    /// <summary>
    /// Draws the ears that the skull must overlap: a pair from front or back, and the bear's ears
    /// in each view.
    /// </summary>
    private static void EarsBehind(SKCanvas canvas, AvatarView view, AvatarHead head)
    {
        // Empty in profile, so the loop does nothing there and EarsInFront draws the single near
        // ear instead.
        var sides = view == AvatarView.Side ? [] : new[] { -1f, 1f };
        foreach (var s in sides)
        {
            switch (head.Ears)
            {
                case HeadEars.Human:
                    Ear(canvas, s * 19.6f, -13.5f, s, head.Skin);
                    break;
                case HeadEars.Pointy:
                    PointyEar(canvas, s, head.Skin);
                    break;
                case HeadEars.Bolts:
                    Bolt(canvas, s * 19, -14, s, head.Skin);
                    break;
            }
        }
        if (head.Ears == HeadEars.Bear)
        {
            // The bear's ears sit on top of the head, so profile still paints one here, behind the
            // skull. It has no case in EarsInFront.
            var spots = view == AvatarView.Side ? new[] { (-4f, -32.5f) } : [(-13.5f, -31.5f), (13.5f, -31.5f)];
            foreach (var (x, y) in spots)
            {
                using var ear = Oval(x, y, 6.4f, 6.2f);
                Solid(canvas, ear, head.Skin, () =>
                {
                    // The pink inner ear faces forward, so it is left out from behind.
                    if (view != AvatarView.Up)
                    {
                        Dot(canvas, x + 0.3f, y + 0.4f, 3.4f, new SKColor(0xE8, 0x8A, 0x8A));
                    }
                });
            }
        }
    }

    /// <summary>
    /// Draws the near ear over the skull, in profile only. Bear and None match no case and add
    /// nothing.
    /// </summary>
    private static void EarsInFront(SKCanvas canvas, AvatarView view, AvatarHead head)
    {
        if (view != AvatarView.Side)
        {
            return;
        }
        switch (head.Ears)
        {
            case HeadEars.Human:
                using (var ear = Path(b =>
                {
                    // A "C" open towards the face: an ear, not a second eye.
                    b.MoveTo(-2.6f, -17.8f);
                    b.CubicTo(-7.4f, -18.6f, -8.2f, -9.4f, -3, -9.6f);
                    b.CubicTo(-5, -11.5f, -5.2f, -15.5f, -2.6f, -17.8f);
                    b.Close();
                }))
                {
                    Solid(canvas, ear, Darker(head.Skin, 0.08f), 1);
                }
                break;
            case HeadEars.Pointy:
                using (var ear = Path(b =>
                {
                    b.MoveTo(1.5f, -18.5f);
                    b.QuadTo(-5, -21, -12, -26.5f);
                    b.QuadTo(-8.5f, -14, 0.5f, -9.5f);
                    b.Close();
                }))
                {
                    Solid(canvas, ear, head.Skin, () => Arc(canvas, -1, -14.5f, -5.5f, -17.5f, -9.5f, -22.5f, Darker(head.Skin, 0.3f), 1));
                }
                break;
            case HeadEars.Bolts:
                // A side of 0 asks for the bolt seen end on.
                Bolt(canvas, -1, -14.5f, 0, head.Skin);
                break;
        }
    }

    private static void Ear(SKCanvas canvas, float x, float y, float side, SKColor skin)
    {
        using var ear = Oval(x, y, 3.4f, 4.6f);
        // The side sign makes the fold bulge away from the head: for the right ear at 19.6 it runs
        // from 19 out towards 21 and back.
        Solid(canvas, ear, skin, () => Arc(canvas, x - side * 0.6f, y - 2.4f, x + side * 1.4f, y, x - side * 0.6f, y + 2.4f, Darker(skin, 0.28f), 1));
    }

    /// <summary>
    /// One set of coordinates, mirrored by the sign. The tip reaches 30 units out, while the roots
    /// at 16.5 and 17.5 lie under the wide skull painted afterwards.
    /// </summary>
    private static void PointyEar(SKCanvas canvas, float side, SKColor skin)
    {
        using var ear = Path(b =>
        {
            b.MoveTo(side * 16.5f, -20.5f);
            b.QuadTo(side * 24, -22, side * 30, -28.5f);
            b.QuadTo(side * 26, -14, side * 17.5f, -8.5f);
            b.Close();
        });
        Solid(canvas, ear, skin, () => Arc(canvas, side * 19, -14, side * 24, -19, side * 27, -24.5f, Darker(skin, 0.3f), 1));
    }

    /// <summary>A robot's ear: a stub with a brass cap, seen from the front (side ±1) or end on (side 0).</summary>
    private static void Bolt(SKCanvas canvas, float x, float y, float side, SKColor metal)
    {
        // Min and Max keep left below right on both sides: the left bolt at -19 becomes a box from
        // -23.2 to -19. The comparison with 0 is exact because callers pass only -1, 0 or 1.
        using var post = side == 0 ? Oval(x, y, 2.6f, 2.6f) : Box(Math.Min(x, x + side * 4.2f), y - 4, Math.Max(x, x + side * 4.2f), y + 4, 1.2f);
        Solid(canvas, post, Darker(metal, 0.2f), 0.9f);
        Bead(canvas, x + side * 2.6f, y, side == 0 ? 1.2f : 1.6f, new SKColor(0xF2, 0xB8, 0x3A), 0.6f);
    }

    /// <summary>
    /// Adds a soft shadow low on the back of the head, where a face would otherwise be painted. The
    /// clip trims the part of the oval that falls below the skull.
    /// </summary>
    private static void Nape(SKCanvas canvas, SKPath skull, AvatarHead head)
    {
        if (head.Shape == HeadShape.Robot)
        {
            return;
        }
        Clipped(canvas, skull, () =>
        {
            using var shade = Fill(Darker(head.Skin, 0.3f).WithAlpha(70));
            canvas.DrawOval(new SKRect(-8, -4, 8, 1.5f), shade);
        });
    }
}
