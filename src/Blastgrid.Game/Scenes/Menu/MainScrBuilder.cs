/*
 * Builds the main menu panel and connects its buttons. Match, friends, more-games and quit buttons
 * call MenuController, while the ones that lead to another screen ask the ScreenManager to open a
 * panel from Screens. Those panels must therefore exist before Build is called. The returned panel
 * is not opened here; the caller decides when it shows.
 */
using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Rendering;
using Blastgrid.UI;

namespace Blastgrid.Scenes.Menu;

/// <summary>The main menu: training in front, the online modes beside it, the player's own screens, and the small ones below.</summary>
public static class MainScrBuilder
{
    /// <summary>
    /// Carries the finished panels that the menu's buttons open, so Build needs no knowledge of how
    /// they are made.
    /// </summary>
    public sealed record Screens(PanelAnimator Settings, PanelAnimator Help, PanelAnimator Legal, PanelAnimator Customize);

    public static PanelAnimator Build(UiFactory ui, RectTransform panels, MenuController menu, ScreenManager manager, Screens screens)
    {
        var main = ui.Panel("MainScr", panels, new Vector2(1060, 470));
        var card = main.Transform;

        var training = ui.IconButton("TrainingBtn", card, "icn_training", "training", new Vector2(-330, 55), new Vector2(340, 270), menu.StartTraining, stacked: true);
        var hint = UiFactory.Label("Hint", training.Transform, "training_hint", 18, UiFactory.kDarkText);
        hint.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(300, 26), new Vector2(0.5f, 0));
        // Relies on the button's own caption being found ahead of the Hint text added just before,
        // since both are children by now. If no text were found, the next line would throw.
        var label = training.GameObject.GetComponentInChildren<Engine.UI.Text>()!;
        label.RectTransform.AnchoredPosition = new Vector2(0, 36);
        label.Style = label.Style with { Size = 46, Bold = true };
        ui.Image("Glow", training.Transform, "ui_card_glow", new Color(1, 1, 1, 0.9f)).RectTransform.Stretch(-6);

        ui.IconButton("OnlineBtn", card, "icn_online", "online_match", new Vector2(20, 120), new Vector2(320, 120), menu.StartMultiplayer);
        ui.IconButton("TournamentBtn", card, "icn_tournament", "tournament", new Vector2(20, -10), new Vector2(320, 120), menu.StartTournament);
        ui.IconButton("FriendsBtn", card, "icn_friends", "friends", new Vector2(345, 140), new Vector2(280, 80), menu.OpenVsFriendScr);
        ui.IconButton("CustomizeBtn", card, "icn_customize", "customize", new Vector2(345, 55), new Vector2(280, 80), () => manager.OpenPanelRemeberPrevious(screens.Customize));
        ui.IconButton("StatisticsBtn", card, "icn_stats", "statistics", new Vector2(345, -30), new Vector2(280, 80), () => menu.CheckOnline());

        var small = new (string Name, string Icon, string Ident, Action Click)[]
        {
            ("SettingsBtn", "icn_settings", "settings", () => manager.OpenPanelRemeberPrevious(screens.Settings)),
            ("HelpBtn", "icn_help", "help", () => manager.OpenPanelRemeberPrevious(screens.Help)),
            ("LegalBtn", "icn_legal", "legal", () => manager.OpenPanelRemeberPrevious(screens.Legal)),
            ("MoreGamesBtn", "icn_more_games", "more_games", menu.ShowMoreGames),
            ("QuitBtn", "icn_quit", "quit", menu.Quit),
        };
        for (var i = 0; i < small.Length; i++)
        {
            var (name, icon, ident, click) = small[i];
            // Centres run from -400 to 400 in steps of 200, and a width of 180 leaves gaps of 20.
            // A sixth button would be centred on 600, beyond the panel's half width of 530.
            ui.IconButton(name, card, icon, ident, new Vector2(-400 + i * 200, -170), new Vector2(180, 84), click, stacked: true);
        }
        return main;
    }
}
