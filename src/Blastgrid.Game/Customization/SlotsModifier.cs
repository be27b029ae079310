/*
 * Holds the choice made in one category and converts it to and from the text of a look.
 * SpriteModifier passes ParseModifierString the matching piece, or null to reset, and joins what
 * GetModifierString returns. That text is built on demand and cached, so a change of variant or
 * colour has to clear the cache. The choice is written once per slot but read back from a single
 * entry.
 */
using System.Globalization;
using System.Text;

namespace Blastgrid.Customization;

/// <summary>One customizable category of parts (head, hair, body, hat, addon): the chosen variant and palette colour.</summary>
public sealed class SlotsModifier
{
    public const string DefaultColor = "#ffffffff";

    private int index;
    private int colorIndex;
    private string? modifierString;

    public SlotsModifier(string slots, int variantCount, string? colors)
    {
        Slots = slots.Split(',');
        VariantCount = variantCount;
        Colors = colors?.Split(',');
    }

    public int VariantCount { get; }
    public IReadOnlyList<string>? Colors { get; }
    public IReadOnlyList<string> Slots { get; }

    /// <summary>
    /// A palette counts only from two colours up; with fewer, Color reads as null and setting it
    /// throws.
    /// </summary>
    public bool HasColors => Colors is { Count: > 1 };

    public int Index
    {
        get => index;
        set
        {
            // 0 is the base and VariantCount itself is valid, so a count of 10 accepts 0 to 10.
            if (value < 0 || value > VariantCount)
            {
                throw new ArgumentException($"Illegal variant index: {value}");
            }
            if (value != index)
            {
                index = value;
                modifierString = null;
            }
        }
    }

    public int ColorIndex
    {
        get => colorIndex;
        set
        {
            if (value != colorIndex)
            {
                colorIndex = value;
                modifierString = null;
            }
        }
    }

    public string? Color
    {
        get => HasColors ? Colors![colorIndex] : null;
        set
        {
            var found = HasColors && value is not null ? Colors!.ToList().IndexOf(value) : -1;
            if (found < 0)
            {
                throw new ArgumentException($"Illegal color: {value}");
            }
            ColorIndex = found;
        }
    }

    /// <summary>Reads this category's entry of a look ("hair:1,#2eb236ff"), or resets it when there is none.</summary>
    public void ParseModifierString(string? entry)
    {
        modifierString = null;
        index = 0;
        if (HasColors)
        {
            colorIndex = 0;
        }
        if (entry is null)
        {
            return;
        }
        // Without a colon IndexOf gives -1 and the whole entry is kept. "hair:1,#2eb236ff" splits
        // into "1" and "#2eb236ff": index 1 and, in the avatar's hair palette, colour index 7.
        var items = entry[(entry.IndexOf(':') + 1)..].Split(',');
        if (items.Length >= 2)
        {
            index = int.Parse(items[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
            Color = items[1];
        }
        else if (items[0].StartsWith('#'))
        {
            Color = items[0];
        }
        else
        {
            index = int.Parse(items[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
        }
    }

    public string GetModifierString() => modifierString ??= GetModifierStringForVariant(index, Color);

    public string GetModifierStringForVariant(int variant, string? color)
    {
        // The default colour is left out of the text, so variant 0 with it gives an empty string,
        // which SpriteModifier drops from the look.
        var showColor = HasColors && color is not null && color != DefaultColor;
        if (variant < 1 && !showColor)
        {
            return "";
        }
        var text = new StringBuilder();
        // Slots "arm_left,arm_right" at variant 2 give "arm_left:2;arm_right:2"; "hair" at variant
        // 0 with a colour gives "hair:#2eb236ff".
        foreach (var part in Slots)
        {
            if (text.Length > 0)
            {
                text.Append(';');
            }
            text.Append(part).Append(':');
            if (variant >= 1)
            {
                text.Append(variant.ToString(CultureInfo.InvariantCulture));
            }
            if (variant >= 1 && showColor)
            {
                text.Append(',');
            }
            if (showColor)
            {
                text.Append(color);
            }
        }
        return text.ToString();
    }
}
