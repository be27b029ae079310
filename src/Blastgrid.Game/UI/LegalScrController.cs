using Blastgrid.Engine;
using Blastgrid.Engine.UI;

namespace Blastgrid.UI;

/// <summary>
/// The legal screen. The desktop has no web view inside the window, so the screen names the legal notice's address
/// and opens it in the user's browser on request.
/// </summary>
public sealed class LegalScrController : Component
{
    public Text? addressText;

    public void OpenInBrowser()
    {
        if (!Runtime.OpenUrl(Address()))
        {
            Scenes.FindObjectOfType<MenuController>()?.ShowNotification(Localization.Localization.GetDefLocalized("browser_failed"), false);
        }
    }

    protected override void OnEnable()
    {
        if (addressText is not null)
        {
            addressText.Value = Address();
        }
    }

    private static string Address() => Localization.Localization.GetDefLocalized("legal_url");
}
