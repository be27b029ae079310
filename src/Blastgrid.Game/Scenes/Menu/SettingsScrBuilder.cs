/*
 * Builds the settings screen from UiFactory parts. Build adds the controller before the switches,
 * because their callbacks are its methods, and then hands the finished toggles back to it. Heading
 * and BackButton accept whichever transform they are given, so they can serve other screens too.
 */
using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.UI;
using Blastgrid.Localization;
using Blastgrid.UI;

namespace Blastgrid.Scenes.Menu;

/// <summary>The settings screen: switches that mute the music and the sound effects.</summary>
public static class SettingsScrBuilder
{
    public static PanelAnimator Build(UiFactory ui, RectTransform panels)
    {
        var panel = ui.Panel("SettingsScr", panels, new Vector2(620, 340), PanelMotion.SlideFromRight);
        // This is the panel's stretched root, not the framed "Card" image inside it. The controls
        // become later siblings of that image, and their offsets count from the centre they share
        // with it.
        var card = panel.Transform;
        var controller = panel.GameObject.AddComponent<SettingScrController>();
        Heading(card, "settings", 122);
        controller.musicToggle = Switch(ui, card, "MusicToggle", "icn_music", "mute_music", 50, controller.ToggleMusic);
        controller.soundsToggle = Switch(ui, card, "SoundsToggle", "icn_sound", "mute_sounds", -20, controller.ToggleSounds);
        var note = UiFactory.Label("Note", card, "settings_hint", 18, new Color(1, 1, 1, 0.7f));
        note.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -72), new Vector2(540, 30));
        BackButton(ui, card, new Vector2(0, -122));
        return panel;
    }

    public static Text Heading(Transform card, string ident, float y)
    {
        var heading = UiFactory.Label("Heading", card, ident, 40, UiFactory.kGold);
        heading.Style = heading.Style with { Bold = true };
        heading.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(520, 56));
        return heading;
    }

    /// <summary>The screen's back button: Escape and a controller's back button press it too.</summary>
    public static Button BackButton(UiFactory ui, Transform card, Vector2 position)
    {
        // Looked up once, while building, so the panel must already sit under the ScreenManager;
        // with none found, a press does nothing.
        var manager = card.GameObject.GetComponentInParent<ScreenManager>();
        var back = ui.LocalizedButton("BackBtn", card, "back", position, new Vector2(260, 64), () => manager?.OpenPreviousPanel());
        back.GameObject.AddComponent<BackNav>();
        return back;
    }

    private static Toggle Switch(UiFactory ui, Transform card, string name, string icon, string ident, float y, Action<bool> onChanged)
    {
        var toggle = ui.Toggle(name, card, "", new Vector2(30, y), new Vector2(420, 64), false, onChanged);
        toggle.GameObject.GetComponentInChildren<Text>()!.GameObject.AddComponent<TextLocalizer>().ident = ident;
        var picture = ui.Image("Icon", card, icon, Color.White);
        picture.PreserveAspect = true;
        // The row is 420 wide around x = 30, so it starts at -180. The icon, 54 wide around -225,
        // ends at -198 and leaves a gap of 18.
        picture.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-225, y), new Vector2(54, 54));
        return toggle;
    }
}
