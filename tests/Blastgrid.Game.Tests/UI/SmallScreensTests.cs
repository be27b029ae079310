using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Input;
using Blastgrid.Engine.UI;
using Blastgrid.UI;

namespace Blastgrid.Game.Tests.UI;

public sealed class SmallScreensTests
{
    [Fact]
    public void Muting_the_music_is_kept_across_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("blastgrid-settings").FullName;
        try
        {
            var first = new MenuFixture(folder);
            first.Click("SettingsBtn");
            var music = first.Find<Toggle>("MusicToggle");
            Assert.False(music.IsOn);
            music.IsOn = true;
            Assert.False(MenuController.Settings.MusicIsOn);

            var second = new MenuFixture(folder);
            second.Click("SettingsBtn");

            Assert.False(MenuController.Settings.MusicIsOn);
            Assert.True(MenuController.Settings.SoundsIsOn);
            Assert.True(second.Find<Toggle>("MusicToggle").IsOn);
            Assert.False(second.Find<Toggle>("SoundsToggle").IsOn);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Escape_goes_back_from_a_screen_but_not_while_its_back_button_cannot_be_used()
    {
        var f = new MenuFixture();
        f.Click("HelpBtn");
        Assert.Equal("HelpScr", f.Current);
        var back = f.Panel("HelpScr").GameObject.GetComponentsInChildren<BackNav>()[0].GetComponent<Button>()!;

        back.Interactable = false;
        f.Press(Key.Escape);
        Assert.Equal("HelpScr", f.Current);

        back.Interactable = true;
        f.Press(Key.Escape);
        Assert.Equal("MainScr", f.Current);
    }

    [Fact]
    public void The_dialog_starts_hidden_fills_empty_labels_and_runs_the_chosen_action()
    {
        var f = new MenuFixture();
        var dialog = f.Menu.dialog!;
        Assert.False(dialog.IsShown());
        var answers = new List<string>();

        f.Menu.ShowDialog("Sure?", () => answers.Add("yes"));
        dialog.onNoAction = () => answers.Add("no");
        Assert.True(dialog.IsShown());
        Assert.Equal("Yes", dialog.yesText!.Value);
        Assert.Equal("No", dialog.noText!.Value);

        dialog.SetTexts("Sure?", "", "Nope");
        Assert.Equal("Nope", dialog.noText.Value);
        dialog.OnNo();
        Assert.False(dialog.IsShown());
        f.Menu.ShowDialog("Again?", () => answers.Add("yes"));
        dialog.OnYes();

        Assert.Equal(["no", "yes"], answers);
    }

    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(1.2f, false)]
    public void Two_taps_open_the_panel_only_when_they_are_close_together(float gap, bool opens)
    {
        var f = new MenuFixture();
        var area = UiFactoryNode(f, "TapArea");
        var opener = area.AddComponent<DoubleClickPanelOpenner>();
        opener.screenManager = f.Screens;
        opener.panelToOpen = f.Panel("HelpScr");
        f.Keys.Held.MousePosition = new Vector2(640, 100);

        Tap(f);
        f.Host.StepSeconds(gap);
        Tap(f);

        Assert.Equal(opens ? "HelpScr" : "MainScr", f.Current);
    }

    [Fact]
    public void The_activity_indicator_stays_while_anyone_still_wants_it()
    {
        var f = new MenuFixture();
        object a = new(), b = new();

        f.Menu.ShowActivity(a);
        f.Menu.ShowActivity(b);
        f.Menu.ShowActivity(a);
        f.Menu.HideActivity(a);
        Assert.True(f.Menu.activity!.ActiveSelf);
        f.Menu.HideActivity(b);

        Assert.False(f.Menu.activity.ActiveSelf);
    }

    [Fact]
    public void The_input_module_disabler_removes_its_module_and_leaves_the_object()
    {
        var f = new MenuFixture();
        var holder = new GameObject("Modules", ui: true);
        var module = holder.AddComponent<BackNav>();
        holder.AddComponent<InputModuleDisabler>().inputModule = module;

        f.Runtime.Scenes.Active.Add(holder);

        Assert.Null(holder.GetComponent<BackNav>());
        Assert.True(holder.IsLive);
    }

    private static GameObject UiFactoryNode(MenuFixture f, string name)
    {
        var canvas = f.Runtime.Scenes.Find("Canvas")!;
        var node = new GameObject(name, ui: true);
        node.Transform.SetParent(canvas.Transform);
        node.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(200, 100));
        return node;
    }

    private static void Tap(MenuFixture f)
    {
        f.Keys.Held.MouseButtons.Add(MouseButton.Left);
        f.Host.Step();
        f.Keys.Held.MouseButtons.Clear();
        f.Host.Step();
    }
}
