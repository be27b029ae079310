/*
 * Compares the default.xml of each listed language with the English one, entry by entry. Entries
 * turns a file into a dictionary keyed by lower-case ident, and the theory runs once for each code
 * in Languages with two such dictionaries. The files come from the assets folder beside the test
 * binaries, so they must be copied there by the build.
 */
using System.Xml.Linq;

namespace Blastgrid.Game.Tests.Localization;

/// <summary>The shipped text tables: every language holds exactly the English keys, and keeps their placeholders.</summary>
public sealed class TextTableTests
{
    public static readonly TheoryData<string> Languages = new(["ger", "fre", "spa", "ita", "tur", "rus", "dut", "pol", "jap", "chs", "ptg"]);

    private static readonly string s_Text = Path.Combine(AppContext.BaseDirectory, "assets", "Text");

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_has_every_english_key_with_a_text_and_the_same_placeholders(string code)
    {
        var english = Entries("eng");
        var translated = Entries(code);

        // Sorting both sides makes file order irrelevant and catches missing as well as extra
        // keys. It has to come first: the lookups below would throw on a missing key.
        Assert.Equal(english.Keys.Order(), translated.Keys.Order());
        foreach (var (key, text) in english)
        {
            Assert.False(string.IsNullOrWhiteSpace(translated[key]), $"{code}: '{key}' is empty");
            Assert.Equal(text.Contains("{0}"), translated[key].Contains("{0}"));
        }
        Assert.Equal(english["legal_url"], translated["legal_url"]);
        // The code puts its own full stop after this one.
        Assert.False(translated["have_to_be_online"].TrimEnd().EndsWith('.'), $"{code}: 'have_to_be_online' ends with a full stop");
    }

    /// <summary>
    /// ToDictionary throws on a repeated ident, and since keys are lower-cased first, two idents
    /// that differ only in case also fail here.
    /// </summary>
    private static Dictionary<string, string> Entries(string code) =>
        XDocument.Load(Path.Combine(s_Text, code, "default.xml")).Root!
            .Elements("texts").Elements("entry")
            .ToDictionary(e => e.Attribute("ident")!.Value.ToLowerInvariant(), e => e.Value);
}
