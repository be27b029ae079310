using Blastgrid.Engine;

namespace Blastgrid.Localization;

/// <summary>A named text table other than the default one, loaded on first request and dropped while disabled.</summary>
public sealed class LocalizationLoader : Component
{
    public string filename = "";

    private Localization? m_Table;

    public Localization GetLocalization() => m_Table ??= new Localization(filename);

    protected override void OnDisable() => m_Table = null;
}
