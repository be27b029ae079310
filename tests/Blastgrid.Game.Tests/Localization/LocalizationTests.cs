/*
 * Checks text lookup by key, the choice of language and the components that put texts and fonts on
 * UI objects. The constructor writes small XML tables to a temporary folder and installs English;
 * a test that needs another language calls Install again, which replaces m_Runtime and the static
 * localization. Components are set up first and then added to the active scene, where they apply
 * their text, font or layout.
 */
using System.Xml.Linq;
using Blastgrid.Engine;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Platform;
using Blastgrid.Engine.UI;
using Blastgrid.Localization;
using Loc = Blastgrid.Localization.Localization;

namespace Blastgrid.Game.Tests.Localization;

public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance a folder of its own, so tests running at the same time do
    /// not touch each other's tables.
    /// </summary>
    private readonly string m_Assets = Path.Combine(Path.GetTempPath(), "blastgrid-loc-" + Guid.NewGuid().ToString("N"));
    private Runtime m_Runtime = null!;

    public LocalizationTests()
    {
        // "Greeting" has a capital here to test that keys ignore case. The two line entries differ
        // in the space before the U+2028 separator, and "ten" and "eleven" are 10 and 11 letters
        // long.
        Write("eng", """<entry ident="Greeting">Hello</entry><entry ident="two_lines">Top&#x2028;bottom</entry><entry ident="spaced">Top &#x2028;bottom</entry><entry ident="ten">abcdefghij</entry><entry ident="eleven">abcdefghijk</entry>""");
        Write("ptg", """<entry ident="greeting">Olá</entry>""");
        Install("English");
    }

    /// <summary>
    /// xUnit makes an instance for each test case and disposes of it afterwards, so the folder is
    /// removed each time.
    /// </summary>
    public void Dispose() => Directory.Delete(m_Assets, recursive: true);

    [Theory]
    [InlineData("greeting", "Hello")]
    [InlineData("GREETING", "Hello")]
    [InlineData("Greeting", "Hello")]
    public void Keys_are_found_whatever_their_case(string ident, string expected) =>
        Assert.Equal(expected, Loc.GetDefLocalized(ident));

    [Fact]
    public void A_missing_key_gives_the_empty_text_and_an_error_but_the_empty_key_is_silent()
    {
        // The empty key comes first, because the log keeps its lines and the error from the
        // missing key would spoil the check for silence.
        Assert.Equal("", Loc.GetDefLocalized(""));
        Assert.DoesNotContain(m_Runtime.Log.Lines, line => line.Contains("not found"));

        Assert.Equal("", Loc.GetDefLocalized("Nowhere"));
        // The key is reported in lower case, the form in which it is looked up.
        Assert.Contains(m_Runtime.Log.Lines, line => line.Contains("Key \"nowhere\" not found"));
    }

    /// <summary>
    /// A space is put in where the text has none before the separator and is not doubled where it
    /// has one, so both entries give the same result.
    /// </summary>
    [Theory]
    [InlineData("two_lines")]
    [InlineData("spaced")]
    public void A_line_separator_becomes_one_space_and_a_line_feed(string ident) =>
        Assert.Equal("Top \nbottom", Loc.GetDefLocalized(ident));

    [Fact]
    public void A_text_localizer_can_put_a_text_on_one_line_and_in_capitals()
    {
        var oneLine = Localized("two_lines", toOneLine: true);
        var upper = Localized("greeting", toUpper: true);
        m_Runtime.Scenes.Active.Add(oneLine.GameObject);
        m_Runtime.Scenes.Active.Add(upper.GameObject);

        // The two spaces are the one before the line feed and the one that takes the line feed's
        // place.
        Assert.Equal("Top  bottom", oneLine.Value);
        Assert.Equal("HELLO", upper.Value);
    }

    /// <summary>
    /// The limit is inclusive: with charCount 10, ten characters keep the primary layout and eleven
    /// switch to the secondary.
    /// </summary>
    [Theory]
    [InlineData("ten", true)]
    [InlineData("eleven", false)]
    public void A_conditional_localizer_shows_the_primary_layout_while_the_text_fits(string ident, bool primary)
    {
        var holder = new GameObject("Holder", ui: true);
        var first = new GameObject("Primary", ui: true);
        var second = new GameObject("Secondary", ui: true);
        first.Transform.SetParent(holder.Transform);
        second.Transform.SetParent(holder.Transform);
        var localizer = holder.AddComponent<ConditionalLocalizer>();
        localizer.ident = ident;
        localizer.charCount = 10;
        localizer.primaryItem = first;
        localizer.sencondaryItem = second;
        m_Runtime.Scenes.Active.Add(holder);

        Assert.Equal(primary, first.ActiveSelf);
        Assert.Equal(!primary, second.ActiveSelf);
    }

    /// <summary>
    /// Table code, language id and font are chosen separately: Portuguese has its own table but
    /// keeps the English id and default font, and Turkish has its own id but the default font.
    /// Traditional Chinese falls back to English in all three. Codes without a table here, such as
    /// "jap", can still be checked because no text is looked up.
    /// </summary>
    [Theory]
    [InlineData("English", "eng", Loc.LangID.ENG, "default")]
    [InlineData("Portuguese", "ptg", Loc.LangID.ENG, "default")]
    [InlineData("Chinese (traditional)", "eng", Loc.LangID.ENG, "default")]
    [InlineData("Chinese (simplified)", "chs", Loc.LangID.CHI, "chs")]
    [InlineData("Japanese", "jap", Loc.LangID.JAP, "jap")]
    [InlineData("Turkish", "tur", Loc.LangID.TUR, "default")]
    public void The_system_language_picks_the_tables_and_the_fonts(string language, string code, Loc.LangID id, string font)
    {
        Install(language);
        var text = new GameObject("Label", ui: true).AddComponent<Text>();
        text.GameObject.AddComponent<TextFontLocalizer>();
        var canvas = new GameObject("Canvas", ui: true);
        canvas.AddComponent<FontLocalizer>();
        // The label must hang under the canvas before the canvas joins the scene, so that both
        // font components find each other when they start.
        text.Transform.SetParent(canvas.Transform);
        m_Runtime.Scenes.Active.Add(canvas);

        Assert.Equal(code, Loc.GetLocaName());
        Assert.Equal(id, Loc.GetLocaID());
        Assert.Equal(font, text.Style.Font);
    }

    [Fact]
    public void Portuguese_texts_come_from_their_own_table()
    {
        Install("Portuguese");

        Assert.Equal("Olá", Loc.GetDefLocalized("greeting"));
    }

    [Fact]
    public void A_missing_table_leaves_every_text_empty()
    {
        // No German table was written. The texts stay empty instead of falling back to English,
        // and the log names the unreadable table.
        Install("German");

        Assert.Equal("", Loc.GetDefLocalized("greeting"));
        Assert.Contains(m_Runtime.Log.Lines, line => line.Contains("unreadable"));
    }

    /// <summary>
    /// Returns the text outside any scene, so the caller decides when the localizer runs. By then
    /// its fields are set.
    /// </summary>
    private Text Localized(string ident, bool toUpper = false, bool toOneLine = false)
    {
        var text = new GameObject(ident, ui: true).AddComponent<Text>();
        var localizer = text.GameObject.AddComponent<TextLocalizer>();
        localizer.ident = ident;
        localizer.toUpper = toUpper;
        localizer.toOneLine = toOneLine;
        return text;
    }

    private void Install(string language)
    {
        // Kept in the field so that the log checks read the runtime of the latest install.
        m_Runtime = new Runtime(new RuntimeOptions
        {
            Resources = new Resources(m_Assets),
            Device = new DeviceInfo(systemLanguage: language),
        });
        Loc.Install(m_Runtime);
    }

    private void Write(string code, string entries)
    {
        var folder = Path.Combine(m_Assets, "Text", code);
        Directory.CreateDirectory(folder);
        // The ignored and other elements make the reader skip what is not an entry. The entries
        // are pasted in as they are, so they must be valid XML already.
        File.WriteAllText(Path.Combine(folder, "default.xml"), $"<localization><ignored/><texts>{entries}<other/></texts></localization>");
    }
}
