/*
 * Draws the facial features of an avatar head straight onto a Skia canvas, in head coordinates
 * where y grows downwards, so the features sit at negative heights. Paint is the way in: it sends
 * the side view to Profile and lays out the frontal face itself, and both place the shared Eye and
 * Mouth drawings through At, which moves the origin to the feature. Later strokes cover earlier
 * ones, so the order is cheeks, then muzzle or nose, then eyes, then mouth. Nothing is kept
 * between calls; the look comes wholly from the AvatarHead passed in.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.AvatarPartsPen;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// Eye has no case for Dot, which is drawn by its default branch, as a new member without a case
/// would be.
/// </summary>
internal enum FaceEyes { Dot, Happy, Sparkle, Brows, Googly, Sleepy, Led, Almond, Bead }

/// <summary>
/// Smile is drawn by the default branch of Mouth. Bear does more than pick a mouth: it also brings
/// in the muzzle and moves the mouth's anchor.
/// </summary>
internal enum FaceMouth { Smile, Open, Grin, Cat, O, Smirk, Grille, Flat, Bear }

/// <summary>
/// Eyes, mouths and cheeks. Each feature is drawn around its own origin, so the front view places two eyes and
/// the profile one eye squeezed towards the nose. Eyes sit low on the skull: the view looks down on the crown.
/// </summary>
internal static class AvatarPartsFaces
{
    /// <summary>
    /// The anchors put the eyes 7 units above the mouth. Both views share them, and only the bear's
    /// mouth departs from its anchor.
    /// </summary>
    private const float kEyeY = -13;
    private const float kMouthY = -6;
    private static readonly SKColor kMouthDark = new(0x8A, 0x22, 0x32);
    /// <summary>
    /// The alpha of 100 out of 255 lets the skin tone show through the blush.
    /// </summary>
    private static readonly SKColor kBlush = new(0xFF, 0x6F, 0x8A, 100);

    /// <summary>
    /// Only Side is told apart. Any other view, Up included, gets the frontal face, so the caller
    /// decides whether a face belongs in the view at all.
    /// </summary>
    public static void Paint(SKCanvas canvas, AvatarView view, AvatarHead head)
    {
        if (view == AvatarView.Side)
        {
            Profile(canvas, head);
            return;
        }
        // Half the distance between the eyes. A robot head has no entry of its own here and takes
        // the 7.6 of the default.
        var eyeX = head.Shape switch
        {
            HeadShape.Wide => 8.4f,
            HeadShape.Tall => 7,
            _ => 7.6f,
        };
        Cheeks(canvas, head, -12.6f, 12.6f);
        if (head.Mouth == FaceMouth.Bear)
        {
            Muzzle(canvas, 0, head.Skin, 1);
        }
        else if (head.Ears is HeadEars.Human or HeadEars.Pointy)
        {
            // The plain nose is a half-transparent darker skin tone without an outline. It is
            // drawn only for human or pointy ears; with other ears and no bear mouth the face has
            // no nose.
            using var nose = Fill(Darker(head.Skin, 0.28f).WithAlpha(150));
            canvas.DrawOval(new SKRect(-1.5f, -10.7f, 1.5f, -8.5f), nose);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            // Almond eyes lean in mirror image: the left eye (side -1) gets +24 and the right eye
            // gets -24.
            var slant = head.Eyes == FaceEyes.Almond ? side * -24 : 0;
            At(canvas, side * eyeX, kEyeY, slant, () => Eye(canvas, head, side));
        }
        // The bear's mouth sits 0.6 higher than the others, to fit the muzzle drawn before it.
        At(canvas, 0, head.Mouth == FaceMouth.Bear ? -6.6f : kMouthY, 0, () => Mouth(canvas, head.Mouth));
    }

    /// <summary>
    /// The head faces right, so features move to positive x. Cheek, freckles and muzzle come first
    /// because the eye and mouth must lie on top of them.
    /// </summary>
    private static void Profile(SKCanvas canvas, AvatarHead head)
    {
        if (head.Blush)
        {
            using var blush = Fill(kBlush);
            canvas.DrawOval(new SKRect(6.8f, -9.4f, 12.4f, -5.8f), blush);
        }
        if (head.Freckles)
        {
            Freckles(canvas, 9.6f, 1, head.Skin);
        }
        if (head.Mouth == FaceMouth.Bear)
        {
            Muzzle(canvas, 15.6f, head.Skin, 0.62f);
        }
        var robot = head.Shape == HeadShape.Robot;
        // The closing 0.72 narrows the eye for the turned head. Passing +1 as the outer side makes
        // lashes and brow point as they do on the right eye of the front view.
        At(canvas, robot ? 12.5f : 10.6f, kEyeY, head.Eyes == FaceEyes.Almond ? -18 : 0, () => Eye(canvas, head, 1), 0.72f);
        // Bear wins over robot for the position, but the tilt of the mouth looks only at the head
        // shape: 0 for a robot, -8 for the rest.
        var mouthX = head.Mouth == FaceMouth.Bear ? 17 : robot ? 13.5f : 14.4f;
        At(canvas, mouthX, head.Mouth == FaceMouth.Bear ? -6.4f : kMouthY, robot ? 0 : -8, () => Mouth(canvas, head.Mouth), 0.58f);
    }

    /// <summary>
    /// The left and right values are the centres of the blushes, each 6.4 wide: a centre of 12.6
    /// covers 9.4 to 15.8. Freckles shift 0.4 inwards from the same centres.
    /// </summary>
    private static void Cheeks(SKCanvas canvas, AvatarHead head, float left, float right)
    {
        if (head.Blush)
        {
            using var blush = Fill(kBlush);
            canvas.DrawOval(new SKRect(left - 3.2f, -9.6f, left + 3.2f, -5.6f), blush);
            canvas.DrawOval(new SKRect(right - 3.2f, -9.6f, right + 3.2f, -5.6f), blush);
        }
        if (head.Freckles)
        {
            Freckles(canvas, left + 0.4f, -1, head.Skin);
            Freckles(canvas, right - 0.4f, 1, head.Skin);
        }
    }

    /// <summary>
    /// Multiplying the offsets by side mirrors the pattern. With x 12.2 and side 1 the dots fall at
    /// 10.6, 12.6, 13.6 and 12; with -12.2 and -1 they fall at the same distances on the left.
    /// </summary>
    private static void Freckles(SKCanvas canvas, float x, float side, SKColor skin)
    {
        var brown = Darker(Mix(skin, new SKColor(0xB0, 0x5A, 0x2A), 0.6f), 0.1f);
        Dot(canvas, x - side * 1.6f, -9.6f, 0.6f, brown);
        Dot(canvas, x + side * 0.4f, -10.6f, 0.6f, brown);
        Dot(canvas, x + side * 1.4f, -8.6f, 0.55f, brown);
        Dot(canvas, x - side * 0.2f, -8.2f, 0.5f, brown);
    }

    /// <summary>A bear's pale snout with its nose, drawn under the mouth.</summary>
    private static void Muzzle(SKCanvas canvas, float x, SKColor skin, float width)
    {
        // Only part of each radius scales with the width: 1 gives 7.2 and the profile's 0.62 gives
        // about 4.7. The height stays 4.9 in both views.
        using var muzzle = Oval(x, -8, 6.6f * width + 0.6f, 4.9f);
        Solid(canvas, muzzle, Lighter(skin, 0.6f), 0.9f);
        // A width below 1 also serves as the sign for profile, pushing the nose 3 units forward
        // and moving its highlight. Narrowing a frontal muzzle would therefore shift its nose as
        // well.
        using var nose = Oval(x + (width < 1 ? 3 : 0), -10.2f, 2.7f * width + 0.3f, 1.9f);
        using var ink = Fill(kInk);
        canvas.DrawPath(nose, ink);
        Dot(canvas, x + (width < 1 ? 2.3f : -0.8f), -10.8f, 0.6f, new SKColor(255, 255, 255, 190));
    }

    /// <summary>One eye at the origin; <paramref name="outer"/> is +1 for the eye on the right of the picture.</summary>
    private static void Eye(SKCanvas canvas, AvatarHead head, float outer)
    {
        using var ink = Fill(kInk);
        var white = new SKColor(255, 255, 255);
        switch (head.Eyes)
        {
            case FaceEyes.Happy:
                Arc(canvas, -3.2f, 1.3f, 0, -3.6f, 3.2f, 1.3f, kInk, 1.8f);
                break;
            case FaceEyes.Sparkle:
                using (var eye = Oval(0, 0, 4, 5.1f))
                {
                    canvas.DrawPath(eye, ink);
                    // The iris and pupil are clipped to the eye so the ink left around them forms
                    // the rim. The white highlights follow outside the clip to stay on top.
                    Clipped(canvas, eye, () =>
                    {
                        using var iris = Vertical(-1, 5, head.Iris, Lighter(head.Iris, 0.45f));
                        canvas.DrawOval(new SKRect(-3.3f, -1.4f, 3.3f, 5.4f), iris);
                        Dot(canvas, 0, 0.8f, 1.9f, kInk);
                    });
                }
                Dot(canvas, -1.4f, -1.9f, 1.55f, white);
                Dot(canvas, 1.4f, 2.2f, 0.8f, white);
                Line(canvas, outer * 2.9f, -3.9f, outer * 4.7f, -5.6f, kInk, 1.1f);
                Line(canvas, outer * 3.8f, -2.6f, outer * 5.6f, -3.4f, kInk, 1.1f);
                break;
            case FaceEyes.Brows:
                canvas.DrawOval(new SKRect(-2.6f, -3, 2.6f, 3.6f), ink);
                Dot(canvas, -0.8f, -1.2f, 1.05f, white);
                // The brow runs from 6.6 above the origin at the outer end to 4.4 at the inner
                // end, so it falls towards the nose on both eyes.
                Line(canvas, outer * 3.9f, -6.6f, -outer * 3.2f, -4.4f, kInk, 1.9f);
                break;
            case FaceEyes.Googly:
                using (var ball = Oval(0, 0, 4.3f, 4.6f))
                {
                    using var fill = Fill(white);
                    canvas.DrawPath(ball, fill);
                    Ink(canvas, ball, 0.9f);
                }
                // The pupil moves 0.7 towards the nose, which makes a pair of eyes look slightly
                // crossed. The highlight follows it but stays on the pupil's left in both eyes, as
                // the light does not mirror.
                Dot(canvas, -outer * 0.7f, 0.7f, 2.3f, kInk);
                Dot(canvas, -outer * 0.7f - 0.8f, -0.2f, 0.8f, white);
                break;
            case FaceEyes.Sleepy:
                // Only the lower half of the eye is shown. The curve bottoms out at y 2.5, halfway
                // to its control point, and the thick lid line is drawn last to cover the flat
                // upper edge.
                using (var lower = Path(b =>
                {
                    b.MoveTo(-3.6f, -0.4f);
                    b.QuadTo(0, 5.4f, 3.6f, -0.4f);
                    b.Close();
                }))
                {
                    using var iris = Fill(head.Iris);
                    canvas.DrawPath(lower, iris);
                    Dot(canvas, 0, 1.2f, 1f, kInk);
                    Ink(canvas, lower, 0.9f);
                }
                Line(canvas, -4.1f, -0.6f + outer * 0.4f, 4.1f, -0.6f - outer * 0.4f, kInk, 1.7f);
                break;
            case FaceEyes.Led:
                // The blurred glow goes down first and is larger than the lamp, so it remains
                // visible as a halo around it.
                using (var glow = Blurred(head.Iris.WithAlpha(170), 1.4f))
                {
                    canvas.DrawRoundRect(new SKRect(-3.6f, -2.4f, 3.6f, 2.4f), 1.6f, 1.6f, glow);
                }
                using (var led = Box(-3.1f, -1.9f, 3.1f, 1.9f, 1.3f))
                {
                    Solid(canvas, led, head.Iris, 0.8f);
                }
                Line(canvas, -1.8f, -0.6f, 1.2f, -0.6f, white.WithAlpha(220), 0.8f);
                break;
            case FaceEyes.Almond:
                canvas.DrawOval(new SKRect(-3.4f, -5.3f, 3.4f, 5.3f), ink);
                Dot(canvas, -1.1f, -2.2f, 1.3f, white);
                Dot(canvas, 1, 2.2f, 0.6f, white.WithAlpha(200));
                break;
            case FaceEyes.Bead:
                Dot(canvas, 0, 0, 2.3f, kInk);
                Dot(canvas, -0.7f, -0.8f, 0.8f, white);
                break;
            default:
                canvas.DrawOval(new SKRect(-2.9f, -3.9f, 2.9f, 3.9f), ink);
                Dot(canvas, -0.9f, -1.4f, 1.15f, white);
                Dot(canvas, 0.9f, 1.4f, 0.55f, white.WithAlpha(200));
                break;
        }
    }

    /// <summary>A mouth centred on the origin.</summary>
    private static void Mouth(SKCanvas canvas, FaceMouth mouth)
    {
        switch (mouth)
        {
            case FaceMouth.Open:
                using (var open = Path(b =>
                {
                    b.MoveTo(-4.4f, -1.5f);
                    b.QuadTo(0, -0.5f, 4.4f, -1.5f);
                    b.QuadTo(3.6f, 5.2f, 0, 5.2f);
                    b.QuadTo(-3.6f, 5.2f, -4.4f, -1.5f);
                    b.Close();
                }))
                {
                    // The tongue is a circle reaching y 7.8 while the mouth ends at 5.2, so it
                    // counts on Solid to keep it within the shape.
                    Solid(canvas, open, kMouthDark, () => Dot(canvas, 0.4f, 5, 2.8f, new SKColor(0xFF, 0x78, 0x88)), 1.1f);
                }
                break;
            case FaceMouth.Grin:
                using (var grin = Path(b =>
                {
                    b.MoveTo(-5.2f, -1.8f);
                    b.QuadTo(0, -0.8f, 5.2f, -1.8f);
                    b.QuadTo(4.2f, 4.2f, 0, 4.2f);
                    b.QuadTo(-4.2f, 4.2f, -5.2f, -1.8f);
                    b.Close();
                }))
                {
                    using var teeth = Fill(SKColors.White);
                    canvas.DrawPath(grin, teeth);
                    // The seams overshoot the teeth and need the clip: at y 0.8 the mouth is about
                    // 4.5 wide on each side, but the line runs to 5. The ink comes last to cover
                    // the cut ends.
                    Clipped(canvas, grin, () =>
                    {
                        var seam = new SKColor(0x9A, 0x9A, 0xA8);
                        Line(canvas, -5, 0.8f, 5, 0.8f, seam, 0.6f);
                        Line(canvas, -1.6f, -1.5f, -1.6f, 4.5f, seam, 0.5f);
                        Line(canvas, 1.6f, -1.5f, 1.6f, 4.5f, seam, 0.5f);
                    });
                    Ink(canvas, grin, 1.1f);
                }
                break;
            case FaceMouth.Cat:
            case FaceMouth.Bear:
                // The path is left open on purpose of its shape, two hanging curves meeting at the
                // origin, so it is stroked and never filled.
                using (var cat = Path(b =>
                {
                    b.MoveTo(-3.4f, -0.6f);
                    b.QuadTo(-1.7f, 2.6f, 0, 0);
                    b.QuadTo(1.7f, 2.6f, 3.4f, -0.6f);
                }))
                {
                    Outline(canvas, cat, kInk, mouth == FaceMouth.Bear ? 1.2f : 1.4f);
                }
                break;
            case FaceMouth.O:
                using (var o = Oval(0, 0.6f, 2, 2.5f))
                {
                    Solid(canvas, o, kMouthDark, 1);
                }
                break;
            case FaceMouth.Smirk:
                // The fang is drawn before the lip so that the lip's stroke covers its top edge.
                using (var fang = Polygon(new SKPoint(0.6f, 1.3f), new SKPoint(2.8f, 0.6f), new SKPoint(1.9f, 3.6f)))
                {
                    using var white = Fill(SKColors.White);
                    canvas.DrawPath(fang, white);
                    Ink(canvas, fang, 0.6f);
                }
                Arc(canvas, -4, 0.2f, 0.6f, 2.9f, 4.4f, -1.8f, kInk, 1.5f);
                break;
            case FaceMouth.Grille:
                using (var grille = Box(-5.2f, -1.8f, 5.2f, 2.8f, 1.2f))
                {
                    Solid(canvas, grille, new SKColor(0x3A, 0x42, 0x52), () =>
                    {
                        // Steps of 2 from -3 to 3 are exact in floating point, so the loop gives
                        // four bars, at -3, -1, 1 and 3.
                        for (var x = -3f; x <= 3; x += 2)
                        {
                            Line(canvas, x, -2, x, 3, new SKColor(0x8A, 0xF4, 0xFF, 200), 0.7f);
                        }
                    }, 1);
                }
                break;
            case FaceMouth.Flat:
                Arc(canvas, -2.2f, 0.3f, 0, 1.3f, 2.2f, 0.3f, kInk, 1.3f);
                break;
            default:
                Arc(canvas, -3.8f, -1, 0, 2.8f, 3.8f, -1, kInk, 1.6f);
                break;
        }
    }
}
