using Blastgrid.Engine;
using Blastgrid.Engine.UI;

namespace Blastgrid.Localization;

/// <summary>
/// The font families of each script, in parallel: a text drawn with the i-th Latin family is drawn with the i-th
/// Chinese or Japanese one when the game runs in that language, since the Latin fonts lack those characters.
/// </summary>
public sealed class FontLocalizer : Component
{
    public string[] latinFonts = ["default"];
    public string[] chineseFonts = ["chs"];
    public string[] japaneseFonts = ["jap"];

    private string[]? targetFonts;
    private bool m_Chosen;

    public bool FontsNeedChange() => Target() is not null;

    public void ChangeFontOnComponent(Text text)
    {
        if (Target() is not { } target)
        {
            return;
        }
        var index = Array.IndexOf(latinFonts, text.Style.Font);
        if (index >= 0 && index < target.Length)
        {
            text.Style = text.Style with { Font = target[index] };
        }
    }

    // Chosen on first use, so that texts woken before this component still get the right fonts.
    private string[]? Target()
    {
        if (!m_Chosen)
        {
            m_Chosen = true;
            targetFonts = Localization.GetLocaID() switch
            {
                Localization.LangID.CHI => chineseFonts,
                Localization.LangID.JAP => japaneseFonts,
                _ => null,
            };
        }
        return targetFonts;
    }
}
