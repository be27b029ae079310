/*
 * Draws one arm or one leg of the avatar from an outfit's colours and callbacks, in avatar units
 * with y growing downwards from the joint. Arm and Leg take the same path: a capsule of cloth with
 * its pattern clipped inside, then the hand or shoe over its lower end, then a shade pass for the
 * far limb. That pass tints whatever the canvas already holds, so it has to come last and needs
 * the limb to be alone on its canvas or layer.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.AvatarPartsPen;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// The drawing code falls back to defaults, so a new member shows up as a low shoe with a dark sole
/// and a toe at 7.6 in profile until Shoe, Front and Profile test for it.
/// </summary>
internal enum ShoeStyle { Boot, Sneaker, Tabi, Armoured, Moon, Clog, Slipper }

/// <summary>
/// Arms and legs, hanging from their joint at the origin. <c>side</c> is +1 for the left limb (on the right of
/// the picture facing down) and -1 for the right one; facing right the left limbs are the far ones, in shade.
/// </summary>
internal static class AvatarPartsLimbs
{
    public const float kHandY = 10.2f;
    /// <summary>
    /// Both shoe outlines end at this height, but some of their control points are plain numbers
    /// such as 10.4 and 11.6, so changing it alone bends the shoe out of shape.
    /// </summary>
    public const float kSoleY = 12;

    public static void Arm(SKCanvas canvas, AvatarView view, AvatarOutfit outfit, float side)
    {
        using var sleeve = Capsule(0, -0.4f, 0, 6.2f, 4.1f);
        Solid(canvas, sleeve, outfit.Sleeve, () => outfit.SleevePattern?.Invoke(canvas, view));
        outfit.Shoulder?.Invoke(canvas, view);
        Hand(canvas, view, outfit, side);
        Shaded(canvas, view, side);
    }

    public static void Leg(SKCanvas canvas, AvatarView view, AvatarOutfit outfit, float side)
    {
        using var pants = Capsule(0, -0.6f, 0, 6, 4.3f);
        Solid(canvas, pants, outfit.Pants, () => outfit.PantsPattern?.Invoke(canvas, view));
        Shoe(canvas, view, outfit);
        Shaded(canvas, view, side);
    }

    private static void Shaded(SKCanvas canvas, AvatarView view, float side)
    {
        if (view == AvatarView.Side && side > 0)
        {
            // The tint is blended SrcATop over the full clip, so transparent pixels stay
            // transparent and only painted ones darken.
            InShade(canvas, 70);
        }
    }

    private static void Hand(SKCanvas canvas, AvatarView view, AvatarOutfit outfit, float side)
    {
        var cuff = outfit.Cuff ?? Darker(outfit.Gloves, 0.12f);
        using var band = Box(-4.3f, 5.4f, 4.3f, 8.2f, 1.4f);
        Solid(canvas, band, cuff, 0.9f);
        // The thumb points towards the body: facing down, side +1 hangs on the right of the
        // picture and gets -2.9; from behind the sides swap, so the sign does too.
        var thumbX = view switch
        {
            AvatarView.Side => 2.8f,
            AvatarView.Up => side * 2.9f,
            _ => -side * 2.9f,
        };
        using var thumb = Oval(thumbX, kHandY - 1.6f, 1.9f, 1.7f);
        using var mitten = Oval(0, kHandY, 3.9f, 3.8f);
        // From behind the mitten goes on last and hides the inner part of the thumb; in the other
        // views the thumb lies on top.
        if (view == AvatarView.Up)
        {
            Solid(canvas, thumb, outfit.Gloves, 0.9f);
            Solid(canvas, mitten, outfit.Gloves);
            return;
        }
        Solid(canvas, mitten, outfit.Gloves);
        Solid(canvas, thumb, outfit.Gloves, 0.9f);
    }

    private static void Shoe(SKCanvas canvas, AvatarView view, AvatarOutfit outfit)
    {
        var color = outfit.Shoes;
        var style = outfit.ShoeStyle;
        var top = style is ShoeStyle.Boot or ShoeStyle.Armoured or ShoeStyle.Moon ? 4.2f : 6.8f;
        using var shoe = view == AvatarView.Side ? Profile(top, style) : Front(top, style);
        Solid(canvas, shoe, color, () =>
        {
            var sole = style switch
            {
                ShoeStyle.Moon => new SKColor(0x8A, 0x94, 0xA6),
                ShoeStyle.Sneaker => new SKColor(0xF4, 0xF4, 0xF4),
                ShoeStyle.Slipper => Lighter(color, 0.5f),
                _ => Darker(color, 0.45f),
            };
            using var paint = Fill(sole);
            // Solid clips this callback to the shoe, so the rectangles and lines may run out to 10
            // on both sides. This one spans 10.5 to 13.5, of which the 1.5 units above the sole
            // line remain.
            canvas.DrawRect(-10, kSoleY - 1.5f, 20, 3, paint);
            if (style == ShoeStyle.Sneaker)
            {
                var stripe = outfit.Accent ?? SKColors.Red;
                if (view == AvatarView.Side)
                {
                    Arc(canvas, -2, 10, 2, 8, 6, 9.5f, stripe, 1.2f);
                }
                else
                {
                    Line(canvas, -3, 8.6f, 3, 8.6f, stripe, 1.1f);
                }
            }
            if (style is ShoeStyle.Boot or ShoeStyle.Moon)
            {
                using var fold = Fill(Lighter(color, style == ShoeStyle.Moon ? 0 : 0.25f));
                canvas.DrawRect(-10, top, 20, 1.8f, fold);
                Line(canvas, -10, top + 1.8f, 10, top + 1.8f, Darker(color, 0.35f), 0.6f);
            }
            if (style == ShoeStyle.Armoured)
            {
                Line(canvas, -10, 7.6f, 10, 7.6f, Darker(color, 0.35f), 0.7f);
            }
            if (style == ShoeStyle.Tabi && view == AvatarView.Down)
            {
                Line(canvas, -0.3f, 9.2f, -0.3f, kSoleY, Darker(color, 0.5f), 0.7f);
            }
        });
        // The ears rise above the shoe's top edge, so they are drawn after Solid, outside its
        // clip.
        if (style == ShoeStyle.Slipper)
        {
            BunnyEars(canvas, view, color);
        }
    }

    // The toe points at the viewer: a round cap on the leg; boots rise higher up the shin.
    private static SKPath Front(float top, ShoeStyle style) => Path(b =>
    {
        var half = style is ShoeStyle.Moon or ShoeStyle.Slipper ? 5.3f : 4.8f;
        b.MoveTo(-half + 0.6f, top);
        b.LineTo(half - 0.6f, top);
        b.CubicTo(half, top + 1, half + 0.2f, kSoleY - 0.4f, half - 1.4f, kSoleY);
        b.LineTo(-half + 1.4f, kSoleY);
        b.CubicTo(-half - 0.2f, kSoleY - 0.4f, -half, top + 1, -half + 0.6f, top);
        b.Close();
    });

    private static SKPath Profile(float top, ShoeStyle style) => Path(b =>
    {
        var toe = style switch
        {
            ShoeStyle.Clog or ShoeStyle.Slipper or ShoeStyle.Moon => 8.6f,
            ShoeStyle.Armoured => 8.2f,
            _ => 7.6f,
        };
        b.MoveTo(-4.2f, top);
        b.LineTo(2.6f, top);
        // Both current tops, 4.2 and 6.8, give 7.2 here; the Max keeps the front edge from turning
        // back upwards if a top is ever set lower than that.
        b.LineTo(2.8f, Math.Max(top, 7.2f));
        b.CubicTo(5.5f, 7.4f, toe, 8.2f, toe, 10.4f);
        b.CubicTo(toe, 11.6f, toe - 0.6f, kSoleY, toe - 1.8f, kSoleY);
        b.LineTo(-3.4f, kSoleY);
        b.CubicTo(-4.8f, kSoleY, -4.8f, 10.8f, -4.6f, 9);
        // Closing draws the back of the heel, from (-4.6, 9) straight up to the starting point.
        b.Close();
    });

    private static void BunnyEars(SKCanvas canvas, AvatarView view, SKColor color)
    {
        var spots = view == AvatarView.Side ? new[] { (3.6f, -14f), (5.6f, -8f) } : [(-2.2f, -12f), (2.2f, 12f)];
        foreach (var (x, angle) in spots)
        {
            using var ear = Oval(0, -2.6f, 1.4f, 3);
            // The ear spans -5.6 to 0.4 around its own origin, so At turns it about its base at y
            // 7.8 and the tip swings: -12 degrees leans it left, 12 right.
            At(canvas, x, 7.8f, angle, () =>
            {
                Solid(canvas, ear, Lighter(color, 0.2f), () => Dot(canvas, 0, -2.4f, 0.7f, new SKColor(0xFF, 0xD6, 0xE6)), 0.7f);
            });
        }
        if (view == AvatarView.Up)
        {
            Dot(canvas, 0, 10.8f, 1.3f, SKColors.White);
            return;
        }
        var eyeX = view == AvatarView.Side ? new[] { 6.4f } : [-1.5f, 1.5f];
        foreach (var x in eyeX)
        {
            Dot(canvas, x, 9.8f, 0.55f, kInk);
        }
    }
}
