using System.Numerics;
using SkiaSharp;

namespace Blastgrid.Scenes.Art;

/// <summary>Which way a drawing of a part faces: towards the viewer, away, or to the right (the game mirrors it for left).</summary>
internal enum AvatarView
{
    Down,
    Up,
    Side,
}

/// <summary>
/// The box of a part's drawings in avatar units around its bone's joint, y down. Every variant of a part shares
/// it, so that the joint lands on the same pixel and the pivot matches the skeleton's bone.
/// </summary>
internal sealed record AvatarFrame(float Left, float Top, float Right, float Bottom)
{
    public int Width => (int)MathF.Round((Right - Left) * Paint.kPixelsPerUnit);
    public int Height => (int)MathF.Round((Bottom - Top) * Paint.kPixelsPerUnit);

    /// <summary>The joint as a fraction of the region from its bottom left.</summary>
    public Vector2 Pivot => new(-Left / (Right - Left), Bottom / (Bottom - Top));
}

/// <summary>One drawing of an atlas: its region name, its box and its painter (in units, origin on the joint).</summary>
internal sealed record AvatarRegion(string Name, AvatarFrame Frame, Action<SKCanvas> Paint);

/// <summary>
/// The avatar's atlases by name: "avatar_base" and "&lt;part&gt;_&lt;n&gt;_Atlas". The five body parts share the
/// outfit list, so "arm_left_3_Atlas" and "leg_right_3_Atlas" are the same outfit.
/// </summary>
internal static class AvatarParts
{
    public const string kBase = "avatar_base";
    public const string kSuffix = "_Atlas";

    public static readonly string[] Slots = ["head", "hair", "hat", "addon", "body", "arm_left", "arm_right", "leg_left", "leg_right"];
    public static readonly string[] OutfitParts = ["body", "arm_left", "arm_right", "leg_left", "leg_right"];

    public static readonly AvatarFrame Head = new(-26, -43, 26, 5);
    public static readonly AvatarFrame Hair = new(-31, -52, 31, 12);
    public static readonly AvatarFrame Hat = new(-35, -40, 35, 14);
    public static readonly AvatarFrame Addon = new(-31, -56, 31, 24);
    public static readonly AvatarFrame Torso = new(-16, -25, 16, 5);
    public static readonly AvatarFrame Arm = new(-7, -5, 7, 16);
    public static readonly AvatarFrame Leg = new(-8, -5, 10, 15);

    // Base hair, hat and addon draw nothing: a speck of transparency keeps their attachments valid.
    private static readonly AvatarFrame s_Empty = new(-0.5f, -0.5f, 0.5f, 0.5f);

    private static readonly AvatarView[] s_Views = [AvatarView.Down, AvatarView.Up, AvatarView.Side];

    /// <summary>How many variants each part has.</summary>
    public static int VariantCount(string part) => part switch
    {
        "head" => AvatarPartsHeads.All.Count,
        "hair" => AvatarPartsHair.All.Count,
        "hat" => AvatarPartsHats.All.Count,
        "addon" => AvatarPartsAddons.All.Count,
        _ when OutfitParts.Contains(part) => AvatarPartsOutfits.All.Count,
        _ => 0,
    };

    /// <summary>Every atlas name, the base first.</summary>
    public static IEnumerable<string> AtlasNames()
    {
        yield return kBase;
        foreach (var part in Slots)
        {
            for (var n = 1; n <= VariantCount(part); n++)
            {
                yield return $"{part}_{n}{kSuffix}";
            }
        }
    }

    public static string Suffix(AvatarView view) => view switch
    {
        AvatarView.Up => "_up",
        AvatarView.Side => "_side",
        _ => "_down",
    };

    /// <summary>The drawings of an atlas, or null for a name that is none.</summary>
    public static IReadOnlyList<AvatarRegion>? Regions(string atlas)
    {
        if (atlas == kBase)
        {
            return [.. Slots.SelectMany(part => s_Views.Select(view => BaseRegion(part, view)))];
        }
        if (!atlas.EndsWith(kSuffix, StringComparison.Ordinal))
        {
            return null;
        }
        var stem = atlas[..^kSuffix.Length];
        var cut = stem.LastIndexOf('_');
        if (cut <= 0 || !int.TryParse(stem.AsSpan(cut + 1), System.Globalization.NumberStyles.None, null, out var n))
        {
            return null;
        }
        var part = stem[..cut];
        if (n < 1 || n > VariantCount(part) || stem[(cut + 1)..] != n.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            return null;
        }
        return [.. s_Views.Select(view => Variant(part, n - 1, view))];
    }

    private static AvatarRegion BaseRegion(string part, AvatarView view) => part switch
    {
        "hair" or "hat" or "addon" => new(part + Suffix(view), s_Empty, _ => { }),
        _ => Variant(part, 0, view),
    };

    private static AvatarRegion Variant(string part, int index, AvatarView view)
    {
        var name = part + Suffix(view);
        return part switch
        {
            "head" => new(name, Head, c => AvatarPartsHeads.All[index].Paint(c, view)),
            "hair" => new(name, Hair, c => AvatarPartsHair.All[index](c, view)),
            "hat" => new(name, Hat, c => AvatarPartsHats.All[index](c, view)),
            "addon" => new(name, Addon, c => AvatarPartsAddons.All[index](c, view)),
            "body" => new(name, Torso, c => AvatarPartsTorso.Paint(c, view, AvatarPartsOutfits.All[index])),
            "arm_left" or "arm_right" => new(name, Arm, c => AvatarPartsLimbs.Arm(c, view, AvatarPartsOutfits.All[index], SideOf(part))),
            _ => new(name, Leg, c => AvatarPartsLimbs.Leg(c, view, AvatarPartsOutfits.All[index], SideOf(part))),
        };
    }

    // Facing down the left limbs are on the right of the picture; facing right they are the far ones.
    private static float SideOf(string part) => part.EndsWith("_left", StringComparison.Ordinal) ? 1 : -1;
}
