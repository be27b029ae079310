/*
 * Drives two switches whose on state means muted, so each value is inverted on its way to and from
 * the settings. Start must run before either handler, since it fetches the settings object they
 * write to. Each handler saves at once, and the music one also has the menu controller apply the
 * change.
 */
using Blastgrid.Engine;
using Blastgrid.Engine.UI;
using Blastgrid.Profile;

namespace Blastgrid.UI;

/// <summary>The settings screen: two switches that mute the music and the sound effects, kept in the preferences.</summary>
public sealed class SettingScrController : Component
{
    public Toggle? musicToggle;
    public Toggle? soundsToggle;

    private Settings settings = null!;
    private MenuController? menuController;

    public void ToggleMusic(bool blocked)
    {
        settings.MusicIsOn = !blocked;
        MenuController.SaveSettings();
        menuController?.ApplyMusicSetting();
    }

    public void ToggleSounds(bool blocked)
    {
        settings.SoundsIsOn = !blocked;
        MenuController.SaveSettings();
    }

    protected override void Start()
    {
        menuController = Scenes.FindObjectOfType<MenuController>();
        settings = MenuController.Settings;
        // Set without notifying, so that opening the screen does not run the handlers and save
        // again.
        musicToggle?.SetIsOnWithoutNotify(!settings.MusicIsOn);
        soundsToggle?.SetIsOnWithoutNotify(!settings.SoundsIsOn);
    }
}
