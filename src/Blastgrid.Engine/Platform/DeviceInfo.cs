using System.Globalization;

namespace Blastgrid.Engine.Platform;

public enum DeviceType
{
    Desktop,
    Handheld,
    Console,
}

/// <summary>What kind of device this is, its language and whether this is a development build.</summary>
public sealed class DeviceInfo(DeviceType type = DeviceType.Desktop, string? systemLanguage = null, bool isDevelopmentBuild = false)
{
    public DeviceType Type { get; } = type;

    /// <summary>Phones and tablets: touch, so no keyboard focus highlight.</summary>
    public bool IsHandheld => Type == DeviceType.Handheld;

    /// <summary>The system language as an English name ("English", "German", …).</summary>
    public string SystemLanguage { get; } = systemLanguage ?? FromCulture(CultureInfo.CurrentUICulture);

    public bool IsDevelopmentBuild { get; } = isDevelopmentBuild;

    /// <summary>Maps a culture or a language code ("de", "de-DE", "German") to the English language name.</summary>
    public static string LanguageName(string codeOrName)
    {
        try
        {
            return FromCulture(CultureInfo.GetCultureInfo(codeOrName));
        }
        catch (CultureNotFoundException)
        {
            return codeOrName;
        }
    }

    private static string FromCulture(CultureInfo culture)
    {
        if (culture.Equals(CultureInfo.InvariantCulture))
        {
            return "English";
        }
        var neutral = culture.IsNeutralCulture ? culture : culture.Parent;
        if (neutral.TwoLetterISOLanguageName == "zh")
        {
            return "Chinese";
        }
        var name = neutral.EnglishName;
        var bracket = name.IndexOf(" (", StringComparison.Ordinal);
        return bracket > 0 ? name[..bracket] : name;
    }
}
