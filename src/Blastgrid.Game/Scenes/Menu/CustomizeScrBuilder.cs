using System.Numerics;
using Blastgrid.Customization;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Animation.Skeletal;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;
using Blastgrid.Localization;
using Blastgrid.Match;
using Blastgrid.Scenes.Level;
using Blastgrid.UI;

namespace Blastgrid.Scenes.Menu;

/// <summary>
/// The customize screen of the menu scene: category tabs on the left, the preview on its stage in the middle, the
/// choices with their prices on the right, and back, coins, total and confirm along the bottom.
/// </summary>
public static class CustomizeScrBuilder
{
    public const string kPanelName = "CustomizeScr";

    // The card fits between the menu's tagline and its key hint at the reference size.
    private static readonly Vector2 kCardSize = new(1100, 480);
    private static readonly Vector2 kTabSize = new(200, 40);
    private static readonly Vector2 kStageSize = new(420, 330);
    private static readonly Vector2 kCenter = new(0.5f, 0.5f);
    private const float kTabsX = -440;
    private const float kStageX = -95;
    private const float kListX = 340;
    private const float kFooterY = -203;

    internal static readonly Vector2 kListSize = new(380, 306);
    internal static readonly Color kShade = new(0.02f, 0.03f, 0.12f, 0.45f);
    internal static readonly Color kInk = Color.FromHex("#14183A");
    private static readonly Color kSlate = Color.FromHex("#3B4A8F");
    private static readonly Color kWarning = Color.FromHex("#FF9A6A");

    /// <summary>A white rim that shows where the focus is, over a control that keeps its own colours.</summary>
    internal static readonly ColorBlock kRimColors = new()
    {
        Normal = Color.Clear,
        Highlighted = new Color(1, 1, 1, 0.4f),
        Pressed = UiFactory.kGold,
        Selected = new Color(1, 1, 1, 0.95f),
        Disabled = Color.Clear,
        ColorMultiplier = 1,
        FadeDuration = 0.08f,
    };

    /// <summary>The tabs in screen order: the category (or mode) and its label's key.</summary>
    private static readonly (string Name, string Label)[] s_Categories =
        [("head", "head"), ("hair", "hair"), ("body", "body"), ("hat", "hat"), ("addon", "addon"), ("bomb", "bomb"), ("anim", "animations")];

    /// <summary>Builds the screen under <paramref name="panels"/>; the screen manager opens it by the controller's <c>Panel</c>.</summary>
    public static CustomizeScrController Build(RectTransform panels, UiFactory ui, ScreenManager manager, DialogController dialog)
    {
        // The inventory lives beside the panels, never switched off with one, and reads the record when the scene starts.
        UiFactory.Node("Inventory", panels).GameObject.AddComponent<InventoryItems>();

        var panel = ui.Panel(kPanelName, panels, kCardSize, PanelMotion.SlideFromRight);
        var root = panel.GameObject.RectTransform;
        var screen = panel.GameObject.AddComponent<CustomizeScrController>();
        screen.screenManager = manager;
        screen.dialog = dialog;

        Tabs(ui, screen, root);
        var title = UiFactory.Label("Title", root, "customize", 36, UiFactory.kGold);
        title.RectTransform.Place(kCenter, new Vector2(0, 205), new Vector2(520, 44));
        title.Style = title.Style with { Bold = true };
        title.Outline = Color.FromHex("#7A2E00");
        Stage(ui, screen, root);
        List(ui, screen, root);
        Footer(ui, screen, root);
        return screen;
    }

    private static void Tabs(UiFactory ui, CustomizeScrController screen, RectTransform root)
    {
        var column = UiFactory.Node("Categories", root).Place(kCenter, new Vector2(kTabsX, 0), new Vector2(kTabSize.X, 360));
        var group = column.GameObject.AddComponent<ToggleGroup>();
        var y = 160f;
        foreach (var (name, label) in s_Categories)
        {
            // The bomb and animation modes stand apart from the avatar's parts.
            y -= name == "bomb" ? 10 : 0;
            var tab = Tab(ui, column, name, label, new Vector2(0, y), group);
            tab.OnValueChanged.AddListener(TabChanged(screen, name));
            screen.categoryToggles.Add(tab);
            y -= kTabSize.Y + 6;
        }
        screen.initialToggle = screen.categoryToggles[0];
        screen.initialToggle.SetIsOnWithoutNotify(true);
    }

    /// <summary>What a tab does when it is switched on: the bomb and animation modes, or a category of the avatar.</summary>
    private static Action<bool> TabChanged(CustomizeScrController screen, string name) => name switch
    {
        "bomb" => screen.SwitchToBombMode,
        "anim" => screen.SwitchToAnimationsMode,
        _ => on => SelectCategory(screen, name, on),
    };

    private static void SelectCategory(CustomizeScrController screen, string name, bool on)
    {
        if (on)
        {
            screen.SetSlotModiferName(name);
            screen.SwitchToAvatarMode(true);
        }
    }

    /// <summary>A category tab: slate when off, gold when on, with a white rim that shows the focus.</summary>
    private static Toggle Tab(UiFactory ui, RectTransform parent, string name, string ident, Vector2 position, ToggleGroup group)
    {
        var back = ui.Image(name + "Tab", parent, "ui_button", kSlate);
        back.RectTransform.Place(kCenter, position, kTabSize);
        var on = ui.Image("On", back.RectTransform, "ui_button", UiFactory.kButtonNormal);
        on.RectTransform.Stretch();
        on.RaycastTarget = false;
        var rim = ui.Image("Focus", back.RectTransform, "ui_rim", Color.White);
        rim.RectTransform.Stretch(-3);
        rim.RaycastTarget = false;
        var text = UiFactory.Label("Label", back.RectTransform, ident, 22, UiFactory.kText);
        text.RectTransform.Stretch(6);
        text.Outline = kInk;
        var toggle = back.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = rim;
        toggle.Colors = kRimColors;
        toggle.Graphic = on;
        toggle.Group = group;
        return toggle;
    }

    /// <summary>The preview on a lit spot, what the choice costs below it, and room above it for why nothing was bought.</summary>
    private static void Stage(UiFactory ui, CustomizeScrController screen, RectTransform root)
    {
        var stage = ui.Image("Stage", root, "ui_card", kShade);
        stage.RectTransform.Place(kCenter, new Vector2(kStageX, -4), kStageSize);
        var spot = ui.Image("Spot", stage.RectTransform, "ui_spot", UiFactory.kGold with { A = 0.45f });
        spot.RectTransform.Place(kCenter, new Vector2(0, -84), new Vector2(320, 100));
        spot.RaycastTarget = false;
        var shadow = ui.Image("Shadow", stage.RectTransform, "avatar_shadow", Color.White);
        shadow.RectTransform.Place(kCenter, new Vector2(0, -86), new Vector2(160, 56));
        shadow.RaycastTarget = false;
        screen.previewParent = stage.RectTransform;
        screen.avatarPreviewTemplate = new Template("AvatarPreview", () =>
        {
            var model = new GameObject("AvatarPreview", ui: true);
            // The skeleton's feet stand 20 units below its origin; this puts them on the spot.
            model.RectTransform.Place(kCenter, new Vector2(0, 14), new Vector2(280, 290));
            model.AddComponent<SkeletonAnimation>().SkeletonDataName = MatchTemplates.kAvatarSkeleton;
            model.AddComponent<SkeletonAvatar>();
            var picture = model.AddComponent<SkeletonGraphic>();
            picture.UnitsHigh = CustomizeScrController.kAvatarUnitsHigh;
            picture.Focus = new Vector2(0, CustomizeScrController.kWholeAvatar.offset);
            return model;
        });
        screen.bombPreviewTemplate = new Template("BombPreview", () =>
        {
            var model = new GameObject("BombPreview", ui: true);
            model.RectTransform.Place(kCenter, new Vector2(0, -6), new Vector2(210, 210));
            var image = model.AddComponent<Image>();
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            model.AddComponent<FrameAnimator>();
            return model;
        });

        var caption = ui.Image("Caption", stage.RectTransform, "ui_card", kInk with { A = 0.85f });
        caption.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(280, 40), new Vector2(0.5f, 0));
        var selected = UiFactory.Text("SelectedItem", caption.RectTransform, "", 22, UiFactory.kText);
        selected.RectTransform.Stretch(6);
        screen.selectedItemText = selected;
        var message = UiFactory.Text("Message", stage.RectTransform, "", 21, kWarning);
        message.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(kStageSize.X - 30, 52), new Vector2(0.5f, 1));
        message.Outline = kInk;
        screen.messageText = message;
    }

    private static void List(UiFactory ui, CustomizeScrController screen, RectTransform root)
    {
        var color = ui.Toggle("ColorToggle", root, "", new Vector2(kListX, 163), new Vector2(kListSize.X, 36), false, screen.ToggleModifyColorMode);
        color.Transform.Find("Label")!.GameObject.AddComponent<TextLocalizer>().ident = "color";
        // Faded while the category has no colours.
        color.GameObject.AddComponent<CanvasGroup>();
        screen.colorToggle = color;

        var back = ui.Image("ListBack", root, "ui_card", kShade);
        back.RectTransform.Place(kCenter, new Vector2(kListX, -14), kListSize + new Vector2(14, 14));
        var list = UiFactory.Node("List", root).Place(kCenter, new Vector2(kListX, -14), kListSize);
        var view = list.GameObject.AddComponent<ListView>();
        // Three whole cells in view.
        view.Spacing = (kListSize.Y - 3 * screen.cellSize) / 2;
        view.ScrollSensitivity = screen.cellSize / 2;
        screen.listView = view;
        CustomizeScrCells.Build(ui, screen);
    }

    private static void Footer(UiFactory ui, CustomizeScrController screen, RectTransform root)
    {
        var back = ui.LocalizedButton("BackButton", root, "back", new Vector2(kTabsX, kFooterY), new Vector2(kTabSize.X, 46), screen.Reject);
        back.GameObject.AddComponent<BackNav>();

        var purse = ui.Image("Coins", root, "ui_card", kShade with { A = 0.7f });
        purse.RectTransform.Place(kCenter, new Vector2(kStageX, kFooterY), new Vector2(kStageSize.X, 46));
        var coin = ui.Image("Coin", purse.RectTransform, "icn_coin", Color.White);
        coin.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(36, 36), new Vector2(0, 0.5f));
        coin.RaycastTarget = false;
        var coins = UiFactory.Text("CoinsText", purse.RectTransform, "", 24, UiFactory.kGold);
        coins.RectTransform.Stretch(6);
        screen.coinsText = coins;

        var total = UiFactory.Text("Total", root, "", 26, UiFactory.kText, TextAlign.End);
        total.RectTransform.Place(kCenter, new Vector2(225, kFooterY), new Vector2(150, 46));
        total.Outline = kInk;
        screen.totalText = total;
        var confirm = ui.LocalizedButton("ConfirmButton", root, "confirm", new Vector2(430, kFooterY), new Vector2(200, 46), screen.Confirm);
        // Along the bottom row, not up into the list, which the nearest-neighbour rule would pick.
        back.Navigation = new Navigation(NavigationMode.Explicit, SelectOnUp: screen.categoryToggles[^1], SelectOnRight: confirm);
    }
}
