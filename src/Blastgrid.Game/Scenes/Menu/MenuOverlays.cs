/*
 * Builds the parts that share the canvas root with the menu's panels, and hands the menu what it
 * has to control. The constructor makes them in turn and writes the banner, activity node and
 * dialog into MenuController; the player strip and level choice instead keep their references in
 * components of their own. Dialog is also exposed so that other screens can ask through the same
 * one. Spinner is static because the loading screen uses it too.
 */
using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;
using Blastgrid.UI;

namespace Blastgrid.Scenes.Menu;

/// <summary>What lies above the menu's screens: the player's strip, the message banner, the activity indicator, the yes/no dialog and the development level choice.</summary>
public sealed class MenuOverlays
{
    /// <summary>
    /// Expects the panels node to be a child of root already, since what is added to root later
    /// lies above it. The menu must exist too, as its fields are filled here.
    /// </summary>
    public MenuOverlays(UiFactory ui, RectTransform root, MenuController menu)
    {
        PlayerStrip(ui, root);
        LevelSelect(ui, root);

        var banner = ui.Image("Notification", root, "ui_banner", MenuController.kInfoColor);
        banner.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(880, 76), new Vector2(0.5f, 1));
        var bannerText = UiFactory.Text("Text", banner.RectTransform, "", 24, UiFactory.kDarkText);
        bannerText.RectTransform.Stretch(14);
        menu.notification = banner.GameObject;
        menu.notificationBackground = banner;
        menu.notificationText = bannerText;
        // Starts hidden; the menu holds the object and can switch it on when there is something to
        // say.
        banner.GameObject.SetActive(false);

        var activity = UiFactory.Node("Activity", root).Place(new Vector2(1, 0), new Vector2(-30, 44), new Vector2(120, 40), new Vector2(1, 0));
        Spinner(ui, activity, Vector2.Zero);
        menu.activity = activity.GameObject;
        activity.GameObject.SetActive(false);

        // Built last so that its dimming layer covers the banner and strip as well as the screens.
        Dialog = BuildDialog(ui, root);
        menu.dialog = Dialog;
    }

    /// <summary>
    /// The same instance as menu.dialog, so the menu and any screen given this property share one
    /// dialog and its state.
    /// </summary>
    public DialogController Dialog { get; }

    /// <summary>Three small bombs that swell in turn.</summary>
    public static void Spinner(UiFactory ui, Transform parent, Vector2 position)
    {
        var node = UiFactory.Node("Spinner", parent).Place(new Vector2(0.5f, 0.5f), position, new Vector2(120, 40));
        // Sits on the parent of the three dots and is given no references to them, so keep the
        // dots as children of this node.
        node.GameObject.AddComponent<ActivityIndicator>();
        for (var i = 0; i < 3; i++)
        {
            var bomb = ui.Image($"Dot{i}", node, "ui_bomb", Color.White);
            bomb.RaycastTarget = false;
            // Offsets are -40, 0 and 40. With a width of 34 the dots stand 6 apart and take 114 of
            // the node's 120 units.
            bomb.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 40, 0), new Vector2(34, 34));
        }
    }

    private static void PlayerStrip(UiFactory ui, RectTransform root)
    {
        var card = ui.Image("PlayerStrip", root, "ui_panel", new Color(1, 1, 1, 0.92f));
        card.RectTransform.Place(new Vector2(0, 1), new Vector2(16, -16), new Vector2(300, 86), new Vector2(0, 1));
        var strip = card.GameObject.AddComponent<PlayerStrip>();
        strip.rankIcon = ui.Image("RankIcon", card.RectTransform, null, Color.White);
        strip.rankIcon.PreserveAspect = true;
        strip.rankIcon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(64, 64), new Vector2(0, 0.5f));
        strip.nameText = UiFactory.Text("Name", card.RectTransform, "", 26, UiFactory.kText, TextAlign.Start);
        strip.nameText.Style = strip.nameText.Style with { Bold = true };
        // Starts 12 units right of the 64-unit icon. The name spans -2 to 30 around the card's
        // middle and the rank below it -31 to -5, so the two lines do not touch.
        strip.nameText.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(88, 14), new Vector2(200, 32), new Vector2(0, 0.5f));
        strip.rankText = UiFactory.Text("Rank", card.RectTransform, "", 18, UiFactory.kGold, TextAlign.Start);
        strip.rankText.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(88, -18), new Vector2(200, 26), new Vector2(0, 0.5f));

        // A separate card under root, not a child of the strip: the PlayerStrip component reaches
        // it only through coinsText, and hiding the strip's object would leave the coins visible.
        var coins = ui.Image("Coins", root, "ui_panel", new Color(1, 1, 1, 0.92f));
        coins.RectTransform.Place(new Vector2(1, 1), new Vector2(-16, -16), new Vector2(210, 70), new Vector2(1, 1));
        var coin = ui.Image("CoinIcon", coins.RectTransform, "icn_coin", Color.White);
        coin.PreserveAspect = true;
        coin.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(48, 48), new Vector2(0, 0.5f));
        strip.coinsText = UiFactory.Text("Value", coins.RectTransform, "", 30, UiFactory.kGold, TextAlign.End);
        strip.coinsText.Style = strip.coinsText.Style with { Bold = true };
        strip.coinsText.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(130, 44), new Vector2(1, 0.5f));
    }

    private static void LevelSelect(UiFactory ui, RectTransform root)
    {
        var node = UiFactory.Node("LevelSelect", root).Place(new Vector2(0, 0), new Vector2(16, 44), new Vector2(240, 56), new Vector2(0, 0));
        // Added before the arrow buttons because their clicks are bound to this instance's Down
        // and Up.
        var select = node.GameObject.AddComponent<LevelSelectController>();
        var caption = UiFactory.Label("Caption", node, "level", 20, UiFactory.kText, TextAlign.Start);
        caption.RectTransform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(80, 40), new Vector2(0, 0.5f));
        // Button positions count from the node's centre, while the caption is anchored to its left
        // edge. The caption ends at -40 and this button starts at -34.
        ui.IconButton("Down", node, "icn_arrow_down", "", new Vector2(-10, 0), new Vector2(48, 48), select.Down);
        select.text = UiFactory.Text("Value", node, "", 22, UiFactory.kGold);
        select.text.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(60, 40));
        ui.IconButton("Up", node, "icn_arrow_up", "", new Vector2(90, 0), new Vector2(48, 48), select.Up);
    }

    private static DialogController BuildDialog(UiFactory ui, RectTransform root)
    {
        // Covers the whole root and, unlike the decorative images, keeps its raycast target, so
        // clicks beside the card do not reach the menu behind. The controller sits on this object,
        // and the card is its child.
        var dim = ui.Image("Dialog", root, null, new Color(0.02f, 0.03f, 0.1f, 0.6f));
        dim.RectTransform.Stretch();
        var card = ui.Image("Card", dim.RectTransform, "ui_panel", Color.White);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 300));
        var dialog = dim.GameObject.AddComponent<DialogController>();
        dialog.dialogText = UiFactory.Text("Text", card.RectTransform, "", 28, UiFactory.kText);
        dialog.dialogText.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(560, 150));
        var yes = ui.Button("YesBtn", card.RectTransform, "", new Vector2(-130, -90), new Vector2(220, 68), dialog.OnYes);
        var no = ui.Button("NoBtn", card.RectTransform, "", new Vector2(130, -90), new Vector2(220, 68), dialog.OnNo);
        no.GameObject.AddComponent<BackNav>();
        // Keys stay inside the dialog rather than wandering to the menu behind it.
        yes.Navigation = new Navigation(NavigationMode.Explicit, SelectOnRight: no);
        // Each button refers to the other, so the links can only be set once both exist.
        no.Navigation = new Navigation(NavigationMode.Explicit, SelectOnLeft: yes);
        // The buttons are made with empty captions; the controller gets their text components so
        // that the wording can change with each question.
        dialog.yesText = yes.GameObject.GetComponentInChildren<Text>();
        dialog.noText = no.GameObject.GetComponentInChildren<Text>();
        dialog.defaultButton = yes.GameObject;
        return dialog;
    }
}
