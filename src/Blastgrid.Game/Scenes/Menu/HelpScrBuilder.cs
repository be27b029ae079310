/*
 * Builds the help panel, with a scrolling list of sections on the left and a content area on the
 * right in which four pages lie over one another. Build creates HelpScrController and gives it the
 * list, the section idents and the pages; idents and pages are matched by position. The page
 * methods share Page for the container, Row for a picture with text and Picture for loading, and
 * place their contents downward from the top left corner. Nothing here hides a page, so which one
 * shows is left to the controller.
 */
using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;
using Blastgrid.UI;

namespace Blastgrid.Scenes.Menu;

/// <summary>The help screen: how to play, the controls, the power-ups and the sicknesses, each a page chosen from a list.</summary>
public static class HelpScrBuilder
{
    /// <summary>
    /// The order here is the order on the page. Picture is the number in the resource name, not the
    /// position: the third row loads powerup_2.
    /// </summary>
    private static readonly (int Picture, string Ident)[] s_PowerUps =
    [
        (1, "pu_bomb_capacity"), (3, "pu_fire_range"), (2, "pu_speed"), (4, "pu_shield"), (6, "pu_super_bomb"), (5, "pu_water"),
    ];

    /// <summary>
    /// Laid out in pairs, left then right, so neighbours here share a row on the page.
    /// </summary>
    private static readonly string[] s_Sicknesses = ["sk_sprint", "sk_sluggish", "sk_paralysis", "sk_minimal", "sk_cant_stop", "sk_reverse"];

    /// <summary>
    /// Each entry is one table row, its three idents in column order: action, keyboard, controller.
    /// </summary>
    private static readonly (string Action, string Key, string Pad)[] s_Controls =
    [
        ("control_move", "key_move", "pad_move"),
        ("control_bomb", "key_bomb", "pad_bomb"),
        ("control_super_bomb", "key_super_bomb", "pad_super_bomb"),
        ("control_pause", "key_pause", "pad_pause"),
        ("control_choose", "key_choose", "pad_choose"),
    ];

    public static PanelAnimator Build(UiFactory ui, RectTransform panels)
    {
        var panel = ui.Panel("HelpScr", panels, new Vector2(1060, 470), PanelMotion.SlideFromRight);
        var card = panel.Transform;
        var controller = panel.GameObject.AddComponent<HelpScrController>();
        SettingsScrBuilder.Heading(card, "help", 195);

        // Four cells of 68 with three gaps of 10 need 302 units, which just fits the height of
        // 306. A fifth section would need 380 and be clipped by the mask until scrolled.
        var list = UiFactory.Node("Sections", card).Place(new Vector2(0.5f, 0.5f), new Vector2(-375, 2), new Vector2(270, 306));
        list.GameObject.AddComponent<RectMask>();
        var view = list.GameObject.AddComponent<ListView>();
        view.Spacing = 10;
        var sections = list.GameObject.AddComponent<ScrollerController>();
        sections.cellSize = 68;
        sections.scroller = view;
        sections.cellViewTemplate = new Template("HelpSection", () => SectionCell(ui));
        // Shares the one template, so a filler cell is built exactly like a section cell. The line
        // above has to run first.
        sections.emptyCellTemplate = sections.cellViewTemplate;
        controller.sections = sections;
        // Must keep the same order and length as controller.pages below: index 2 is "power_ups"
        // here and PowerUps there.
        controller.sectionIdents = ["how_to_play", "controls", "power_ups", "sicknesses"];

        var content = UiFactory.Node("Content", card).Place(new Vector2(0.5f, 0.5f), new Vector2(140, -15), new Vector2(720, 360));
        // Created before the pages so that it lies behind them.
        var backdrop = ui.Image("Backdrop", content, null, new Color(0, 0, 0, 0.22f));
        backdrop.RectTransform.Stretch();
        controller.pages =
        [
            HowToPlay(ui, content),
            Controls(ui, content),
            PowerUps(ui, content),
            Sicknesses(ui, content),
        ];
        SettingsScrBuilder.BackButton(ui, card, new Vector2(-375, -190));
        return panel;
    }

    private static GameObject SectionCell(UiFactory ui)
    {
        var cell = new GameObject("Section", ui: true);
        var background = cell.AddComponent<Image>();
        background.Sprite = ui.Sprite("ui_button");
        background.Type = ImageType.Sliced;
        var toggle = cell.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.Colors = UiFactory.kButtonColors with { Normal = Color.FromHex("#5B6BC8") };
        // As the toggle's Graphic this marks the selected state, while the toggle's Colors act on
        // the background. It is added before the name so that it does not cover the text.
        var mark = ui.Image("Selected", cell.RectTransform, "ui_button", UiFactory.kButtonNormal);
        mark.RectTransform.Stretch();
        mark.RaycastTarget = false;
        toggle.Graphic = mark;
        var view = cell.AddComponent<CellView>();
        view.toggle = toggle;
        view.nameText = UiFactory.Text("Name", cell.RectTransform, "", 26, UiFactory.kDarkText);
        view.nameText.RectTransform.Stretch(10);
        return cell;
    }

    private static GameObject Page(RectTransform content, string name)
    {
        var page = UiFactory.Node(name, content).Stretch(18);
        return page.GameObject;
    }

    /// <summary>
    /// Lays out one row of a page. The y is the row's top edge measured from the top of the page,
    /// so it is zero or negative, and the text starts 10 units to the right of a square with the
    /// row's height.
    /// </summary>
    private static void Row(UiFactory ui, Transform page, Sprite? picture, string ident, float y, float height, float textSize)
    {
        // The factory takes a resource name, but the picture is already loaded, so the image is
        // made without one and given the sprite afterwards. A null picture leaves it empty.
        var icon = ui.Image("Picture", page, null, Color.White);
        icon.Sprite = picture;
        icon.PreserveAspect = true;
        // The pick-up pictures leave room around their badge, so they are drawn a little larger than the row.
        var side = height * 1.3f;
        // Moving the picture left and up by 0.15 of the height keeps it centred on the row's
        // square: at height 52 the side is 67.6, so it sticks out 7.8 on each side.
        icon.RectTransform.Place(new Vector2(0, 1), new Vector2(-height * 0.15f, y + height * 0.15f), new Vector2(side, side), new Vector2(0, 1));
        var text = UiFactory.Label("Text", page, ident, textSize, UiFactory.kText, TextAlign.Start);
        text.RectTransform.Place(new Vector2(0, 1), new Vector2(height + 10, y), new Vector2(560, height), new Vector2(0, 1));
    }

    private static GameObject HowToPlay(UiFactory ui, RectTransform content)
    {
        var page = Page(content, "HowToPlay");
        var rows = new (string Sprite, string Ident)[] { ("ui_bomb", "help_goal"), ("powerup_3", "help_bombs"), ("powerup_1", "help_powerups"), ("ui_clock", "help_sudden_death") };
        for (var i = 0; i < rows.Length; i++)
        {
            // Rows are 78 high at a step of 82. The fourth starts at -246 and ends at -324, the
            // full height of the page (360 less 18 at top and bottom), so there is no room for a
            // fifth.
            Row(ui, page.Transform, Picture(ui, rows[i].Sprite), rows[i].Ident, -i * 82, 78, 20);
        }
        return page;
    }

    private static GameObject Controls(UiFactory ui, RectTransform content)
    {
        var page = Page(content, "Controls");
        // The X values 250 and 490 are repeated in the Cell calls below; change both places
        // together or the headings no longer stand over their columns.
        var columns = new (string Icon, string Ident, float X)[] { ("icn_keyboard", "controls_keyboard", 250), ("icn_gamepad", "controls_controller", 490) };
        foreach (var (icon, ident, x) in columns)
        {
            var picture = ui.Image("Icon", page.Transform, icon, Color.White);
            picture.PreserveAspect = true;
            picture.RectTransform.Place(new Vector2(0, 1), new Vector2(x, 0), new Vector2(44, 44), new Vector2(0, 1));
            var caption = UiFactory.Label("Caption", page.Transform, ident, 20, UiFactory.kGold, TextAlign.Start);
            caption.RectTransform.Place(new Vector2(0, 1), new Vector2(x + 52, -4), new Vector2(180, 36), new Vector2(0, 1));
        }
        for (var i = 0; i < s_Controls.Length; i++)
        {
            var (action, key, pad) = s_Controls[i];
            // The first row starts 20 units below the 44-unit heading icons. Rows are 48 high at a
            // step of 54, so the third (i = 2) has its top at -172.
            var y = -64 - i * 54;
            Cell(page.Transform, action, 0, y, 240, UiFactory.kText);
            Cell(page.Transform, key, 250, y, 230, UiFactory.kGold);
            Cell(page.Transform, pad, 490, y, 190, UiFactory.kGold);
        }
        return page;
    }

    private static void Cell(Transform page, string ident, float x, float y, float width, Color color)
    {
        var text = UiFactory.Label("Cell", page, ident, 21, color, TextAlign.Start);
        text.RectTransform.Place(new Vector2(0, 1), new Vector2(x, y), new Vector2(width, 48), new Vector2(0, 1));
    }

    private static GameObject PowerUps(UiFactory ui, RectTransform content)
    {
        var page = Page(content, "PowerUps");
        for (var i = 0; i < s_PowerUps.Length; i++)
        {
            // Six rows of 52 at a step of 54 end at -322, within the page's 324; another entry
            // would need a smaller step.
            Row(ui, page.Transform, Picture(ui, $"powerup_{s_PowerUps[i].Picture}"), s_PowerUps[i].Ident, -i * 54, 52, 19);
        }
        return page;
    }

    private static GameObject Sicknesses(UiFactory ui, RectTransform content)
    {
        var page = Page(content, "Sicknesses");
        Row(ui, page.Transform, Picture(ui, "powerup_7"), "sickness_help", 0, 70, 20);
        for (var i = 0; i < s_Sicknesses.Length; i++)
        {
            var text = UiFactory.Label("Sickness", page.Transform, s_Sicknesses[i], 18, UiFactory.kText, TextAlign.Start);
            // Two columns, filled row by row: the remainder picks the column and the integer
            // division the row. For i = 3 the anchor is the page's middle, the x offset is 8 and y
            // is -86 - 1 * 76 = -162.
            text.RectTransform.Place(new Vector2(i % 2 * 0.5f, 1), new Vector2(i % 2 * 8, -86 - i / 2 * 76), new Vector2(330, 68), new Vector2(0, 1));
        }
        return page;
    }

    /// <summary>A still picture: a sprite, or the first frame of an animated strip.</summary>
    private static Sprite? Picture(UiFactory ui, string name) =>
        ui.Resources.Load<SpriteStrip>(name) is { Frames.Count: > 0 } strip ? strip.Frames[0] : ui.Resources.Load<Sprite>(name);
}
