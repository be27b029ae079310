using Blastgrid.Engine;

namespace Blastgrid.Localization;

/// <summary>Chooses between two layouts by the length of a translation, for texts that some languages make long.</summary>
public sealed class ConditionalLocalizer : Component
{
    public string ident = "";
    public int charCount;
    public GameObject? primaryItem;
    public GameObject? sencondaryItem;
    public LocalizationLoader? localizationLoader;

    protected override void Awake()
    {
        var table = localizationLoader?.GetLocalization() ?? Localization.GetDefaultLocalization();
        if (ident.Length == 0)
        {
            return;
        }
        var length = table.GetLocalized(ident).Length;
        primaryItem?.SetActive(charCount >= length);
        sencondaryItem?.SetActive(charCount < length);
    }
}
