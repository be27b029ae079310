/*
 * Looks ident up in the loader's table, or in the default table when no loader is set, and writes
 * the text into the Text beside it.
 */
using Blastgrid.Engine;
using Blastgrid.Engine.UI;

namespace Blastgrid.Localization;

/// <summary>Fills the text on its object from a text table once, when the object is created.</summary>
public sealed class TextLocalizer : Component
{
    public string ident = "";
    public bool toUpper;
    public bool toOneLine;
    public LocalizationLoader? localizationLoader;

    protected override void Awake()
    {
        var table = localizationLoader?.GetLocalization() ?? Localization.GetDefaultLocalization();
        if (ident.Length == 0 || GetComponent<Text>() is not { } text)
        {
            return;
        }
        var value = table.GetLocalized(ident);
        if (toUpper)
        {
            value = value.ToUpper(Localization.GetCulture());
        }
        // Newlines become spaces before the trim, so a break at either end goes too: "\nPlay\nnow"
        // becomes "Play now".
        if (toOneLine)
        {
            value = value.Replace('\n', ' ').Trim();
        }
        text.Value = value;
    }
}
