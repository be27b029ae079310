using Blastgrid.Engine;
using Blastgrid.Engine.UI;

namespace Blastgrid.Localization;

/// <summary>Gives the text on its object the fonts of the game's language; without a font localizer set, the nearest one above it.</summary>
public sealed class TextFontLocalizer : Component
{
    public FontLocalizer? fontLocalizer;

    protected override void OnEnable()
    {
        var localizer = fontLocalizer ?? GetComponentInParent<FontLocalizer>();
        if (localizer is not null && localizer.FontsNeedChange() && GetComponent<Text>() is { } text)
        {
            localizer.ChangeFontOnComponent(text);
        }
    }
}
