/*
 * Turns colour texts into colours by reading two hex digits per channel and dividing by 255,
 * singly or for a comma-separated list.
 */
using System.Globalization;
using Blastgrid.Engine;
using Blastgrid.Engine.Platform;

namespace Blastgrid.Customization;

/// <summary>Colour texts of looks: "#RRGGBB" or "#RRGGBBAA".</summary>
public static class Utils
{
    /// <summary>Opaque black for an empty text; none when the digits cannot be read.</summary>
    public static Color? MakeColor(string? text, Log? log = null)
    {
        if (string.IsNullOrEmpty(text))
        {
            return Color.Black;
        }
        try
        {
            var digits = text[1..];
            float Channel(int at) => int.Parse(digits.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
            // Alpha is 1 unless there are exactly eight digits: "#2B3470" gives 43/255, 52/255,
            // 112/255 and 1. Fewer than six digits make AsSpan throw, which ends as null.
            return new Color(Channel(0), Channel(2), Channel(4), digits.Length == 8 ? Channel(6) : 1);
        }
        catch (Exception e) when (e is FormatException or ArgumentOutOfRangeException)
        {
            log?.Dev($"Could not convert {text} to Color. {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Unreadable pieces are dropped, so the list can be shorter than the text.
    /// </summary>
    public static List<Color> MakeColors(string text) =>
        text.Split(',').Select(piece => MakeColor(piece)).OfType<Color>().ToList();
}
