/*
 * Loads a table of translated texts for the device's language and looks them up by ident. Install
 * sets the assets folder, language and log that the whole class shares, so it has to run before a
 * table is built; until then the initial values apply, English among them. A table reads its XML
 * once, in the constructor, and keeps that language afterwards. The static methods map the system
 * language name to an id, a folder code and a culture.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Blastgrid.Engine;
using Blastgrid.Engine.Platform;

namespace Blastgrid.Localization;

/// <summary>
/// One text table of the device's language: XML under "Text/" + language code + "/" + table name, with
/// "texts" elements holding "entry" elements keyed by their "ident" attribute (lower-cased on loading).
/// </summary>
public sealed class Localization
{
    public const string TEXT_PATH = "Text/";

    public enum LangID
    {
        ENG = 0,
        GER = 1,
        FRE = 2,
        SPA = 3,
        ITA = 4,
        TUR = 5,
        RUS = 6,
        DUT = 7,
        POL = 8,
        JAP = 9,
        CHI = 10,
        UNDEFINED = 11,
    }

    private static Localization? instance;
    private static string s_AssetsFolder = "assets";
    private static string s_SystemLanguage = "English";
    private static Log s_Log = Log.Silent();

    private readonly Dictionary<string, string> entries = [];
    private readonly string m_strLanguage;
    private readonly string name;

    public Localization(string tableName)
    {
        m_strLanguage = GetLocaName();
        name = tableName;
        // For German and the table "default" this is Text/ger/default.xml under the assets folder.
        var path = Path.Combine(s_AssetsFolder, TEXT_PATH, m_strLanguage, name + ".xml");
        try
        {
            var document = XDocument.Load(path);
            foreach (var texts in document.Root?.Elements("texts") ?? [])
            {
                foreach (var entry in texts.Elements("entry"))
                {
                    // A self-closing entry is skipped and later reported as not found, while one
                    // with an empty body and a closing tag is stored as an empty text.
                    if (entry.Attribute("ident")?.Value is { } ident && !entry.IsEmpty)
                    {
                        // A later entry with the same ident replaces the earlier one. The line
                        // separator U+2028 becomes a space and a newline; replacing the form with
                        // a leading space first keeps that space from being doubled.
                        entries[ident.ToLowerInvariant()] = entry.Value.Replace(" \u2028", " \n").Replace("\u2028", " \n");
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or XmlException or UnauthorizedAccessException)
        {
            // The table stays empty after this, so lookups return "" instead of throwing.
            s_Log.Error($"text table {path} is unreadable: {e.Message}");
        }
    }

    /// <summary>Points the tables at the game's assets and the device's language; the default table loads again on next use.</summary>
    public static void Install(Runtime runtime)
    {
        s_AssetsFolder = runtime.Resources.AssetsFolder;
        s_SystemLanguage = runtime.Device.SystemLanguage;
        s_Log = runtime.Log;
        // Only the shared default table is dropped; tables that callers already hold keep their
        // old texts.
        instance = null;
    }

    public static Localization GetDefaultLocalization() => instance ??= new Localization("default");

    public static string GetDefLocalized(string ident) => GetDefaultLocalization().GetLocalized(ident);

    public string GetName() => name;

    public string GetLocalized(string ident)
    {
        var key = ident.ToLowerInvariant();
        if (entries.TryGetValue(key, out var text))
        {
            return text;
        }
        // An empty ident gives "" without an error in the log.
        if (key.Length > 0)
        {
            s_Log.Error($"Key \"{key}\" not found");
        }
        return "";
    }

    /// <summary>
    /// Portuguese has no LangID and falls to ENG here, though GetLocaName still picks its own text
    /// folder.
    /// </summary>
    public static LangID GetLocaID() => s_SystemLanguage switch
    {
        "Chinese" or "Chinese (simplified)" => LangID.CHI,
        "Dutch" => LangID.DUT,
        "French" => LangID.FRE,
        "German" => LangID.GER,
        "Italian" => LangID.ITA,
        "Japanese" => LangID.JAP,
        "Polish" => LangID.POL,
        "Russian" => LangID.RUS,
        "Spanish" => LangID.SPA,
        "Turkish" => LangID.TUR,
        _ => LangID.ENG,
    };

    /// <summary>
    /// These codes are folder names and also the cases of GetCulture, so a new language needs an
    /// entry in both; an unlisted one uses English.
    /// </summary>
    public static string GetLocaName() => s_SystemLanguage switch
    {
        "Chinese" or "Chinese (simplified)" => "chs",
        "Dutch" => "dut",
        "French" => "fre",
        "German" => "ger",
        "Italian" => "ita",
        "Japanese" => "jap",
        "Polish" => "pol",
        "Portuguese" => "ptg",
        "Russian" => "rus",
        "Spanish" => "spa",
        "Turkish" => "tur",
        _ => "eng",
    };

    /// <summary>The culture of the text language, for casing and number formats (Turkish capitals differ, for one).</summary>
    public static CultureInfo GetCulture() => CultureInfo.GetCultureInfo(GetLocaName() switch
    {
        "chs" => "zh-Hans",
        "dut" => "nl",
        "fre" => "fr",
        "ger" => "de",
        "ita" => "it",
        "jap" => "ja",
        "pol" => "pl",
        "ptg" => "pt",
        "rus" => "ru",
        "spa" => "es",
        "tur" => "tr",
        _ => "en",
    });

    public static bool IsAsian() => GetLocaID() is LangID.JAP or LangID.CHI;
}
