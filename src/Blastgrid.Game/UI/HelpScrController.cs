using Blastgrid.Engine;
using Blastgrid.Engine.UI;

namespace Blastgrid.UI;

/// <summary>The help screen: a list of sections, the chosen one's page beside it.</summary>
public sealed class HelpScrController : Component
{
    public ScrollerController? sections;
    public string[] sectionIdents = [];
    public GameObject[] pages = [];

    protected override void Awake()
    {
        // The sections are there as the screen opens, so that the key focus starts on the first one.
        if (sections is null)
        {
            return;
        }
        sections.SetData([.. sectionIdents.Select(Localization.Localization.GetDefLocalized)]);
        sections.selectedDelegate = ShowPage;
        sections.selectedViewIndex = 0;
        sections.ReloadData();
        ShowPage(0);
    }

    /// <summary>Shows the page of a section; deselecting the current section keeps its page up.</summary>
    public void ShowPage(int index)
    {
        if (index < 0 || index >= pages.Length)
        {
            return;
        }
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == index);
        }
    }
}
