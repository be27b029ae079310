using Blastgrid.Engine.UI;

namespace Blastgrid.Game.Tests.UI;

/// <summary>The menu in every language: every text it shows is in that language's table.</summary>
public sealed class LocalizedMenuTests
{
    public static readonly TheoryData<string> Languages = new(
        ["English", "German", "French", "Spanish", "Italian", "Turkish", "Russian", "Dutch", "Polish", "Japanese", "Chinese", "Portuguese"]);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screen_finds_all_its_texts(string language)
    {
        var f = new MenuFixture(language: language);
        foreach (var screen in new[] { "SettingsBtn", "HelpBtn", "LegalBtn", "CustomizeBtn" })
        {
            f.Click(screen);
            if (screen == "HelpBtn")
            {
                // Each section's page wakes when it is first shown.
                var sections = f.Panel("HelpScr").GameObject.GetComponentsInChildren<Toggle>();
                foreach (var section in sections)
                {
                    section.IsOn = true;
                    f.Host.Step();
                }
            }
            f.Screens.OpenPanel(f.Panel("MainScr"));
            f.Host.StepSeconds(0.5f);
        }
        f.Menu.CheckOnline();
        f.Menu.ShowDialog("?", null);
        f.Host.Step();

        Assert.DoesNotContain(f.Runtime.Log.Lines, line => line.Contains("not found") || line.Contains("unreadable"));
        Assert.All(f.Runtime.Scenes.FindObjectsOfType<Text>(), text => Assert.False(text.GameObject.GetComponent<Blastgrid.Localization.TextLocalizer>() is { ident.Length: > 0 } && text.Value.Length == 0, text.GameObject.Name));
    }
}
