/*
 * Builds the templates from which the customize screen makes its cells. Build calls Cell once for
 * each of four templates and passes a delegate that draws the part that differs; Cell supplies the
 * shared card, frame, price, marks and button. InventoryCellView ties them together: Cell and the
 * delegates store in it the parts that change from item to item, while the price text and bomb
 * picture start out empty. Build reads cellSize from the controller, so that value has to be set
 * before the call.
 */
using System.Numerics;
using Blastgrid.Customization;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Animation.Skeletal;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;
using Blastgrid.Match;
using Blastgrid.Scenes.Level;
using Blastgrid.UI;
using static Blastgrid.Scenes.Menu.CustomizeScrBuilder;

namespace Blastgrid.Scenes.Menu;

/// <summary>
/// The customize screen's four kinds of list cell: an avatar picture, a plain picture (for "nothing"), a colour and
/// a ticking bomb. Each is a card with its picture framed on the left and the price or the unlocked mark on the right.
/// </summary>
internal static class CustomizeScrCells
{
    private static readonly Vector2 kCenter = new(0.5f, 0.5f);

    public static void Build(UiFactory ui, CustomizeScrController screen)
    {
        // Read once and captured by the templates, so a later change of cellSize does not resize
        // cells they make.
        var height = screen.cellSize;
        screen.avatarCellTemplate = Cell(ui, "AvatarCell", height, (cell, frame) =>
        {
            var picture = UiFactory.Node("Picture", frame).Stretch(3);
            picture.GameObject.AddComponent<SkeletonAnimation>().SkeletonDataName = MatchTemplates.kAvatarSkeleton;
            picture.GameObject.AddComponent<SkeletonAvatar>();
            cell.picture = picture.GameObject.AddComponent<SkeletonGraphic>();
        });
        screen.imageCellTemplate = Cell(ui, "ImageCell", height, (cell, frame) =>
        {
            // The picture is fixed, so this delegate stores nothing in the cell: picture, swatch
            // and bombImage are not set by this template, and code that handles cells must allow
            // for that.
            var none = ui.Image("None", frame, "ui_none", Color.White);
            none.RectTransform.Place(kCenter, Vector2.Zero, new Vector2(height * 0.62f, height * 0.62f));
            none.RaycastTarget = false;
        });
        screen.colorCellTemplate = Cell(ui, "ColorCell", height, (cell, frame) =>
        {
            cell.swatch = ui.Image("Swatch", frame, "ui_swatch", Color.White);
            cell.swatch.RectTransform.Place(kCenter, Vector2.Zero, new Vector2(height * 0.7f, height * 0.7f));
            cell.swatch.RaycastTarget = false;
        });
        screen.bombCellTemplate = Cell(ui, "BombCell", height, (cell, frame) =>
        {
            // No sprite is given, and the FrameAnimator sits on the same object as the image.
            // PreserveAspect keeps a frame that is not square from being distorted in the square
            // box.
            cell.bombImage = ui.Image("Bomb", frame, null, Color.White);
            cell.bombImage.RectTransform.Place(kCenter, new Vector2(0, -2), new Vector2(height * 0.92f, height * 0.92f));
            cell.bombImage.PreserveAspect = true;
            cell.bombImage.RaycastTarget = false;
            cell.bombImage.GameObject.AddComponent<FrameAnimator>();
        });
    }

    /// <summary>
    /// Calling this only wraps a factory: the body runs when Template invokes it, and each run
    /// makes a fresh object tree with its own InventoryCellView.
    /// </summary>
    private static Template Cell(UiFactory ui, string name, float height, Action<InventoryCellView, RectTransform> picture) => new(name, () =>
    {
        var root = new GameObject(name, ui: true);
        var card = root.AddComponent<Image>();
        card.Sprite = ui.Sprite("ui_card");
        card.Type = ImageType.Sliced;
        var cell = root.AddComponent<InventoryCellView>();
        cell.background = card;
        var rect = root.RectTransform;

        var frame = ui.Image("Frame", rect, "ui_card", kInk with { A = 0.55f });
        frame.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(170, height - 14), new Vector2(0, 0.5f));
        frame.RaycastTarget = false;
        picture(cell, frame.RectTransform);

        var icon = height * 0.46f;
        var coin = ui.Image("Coin", rect, "icn_coin", Color.White);
        // The coin's right edge is 118 units in from the card's right, and the price below takes
        // 18 to 114, which leaves 4 units between them.
        coin.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-118, 0), new Vector2(icon, icon), new Vector2(1, 0.5f));
        coin.RaycastTarget = false;
        cell.coinIcon = coin;
        var cost = UiFactory.Text("Cost", rect, "", height * 0.4f, UiFactory.kGold, TextAlign.End);
        cost.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(96, height * 0.6f), new Vector2(1, 0.5f));
        cost.Style = cost.Style with { Bold = true };
        cost.Outline = kInk;
        cell.costText = cost;
        var unlocked = ui.Image("Unlocked", rect, "icn_lock_open", Color.White);
        // Shares the space of the price. With a height of 100 it is 55.2 wide and covers 60 to
        // about 115 from the right, so it and the price cannot be shown together without
        // overlapping.
        unlocked.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-60, 0), new Vector2(icon * 1.2f, icon * 1.2f), new Vector2(1, 0.5f));
        unlocked.RaycastTarget = false;
        cell.unlockedIcon = unlocked;

        var chosen = ui.Image("Chosen", rect, "ui_rim", UiFactory.kGold);
        chosen.RectTransform.Stretch(-2);
        chosen.RaycastTarget = false;
        var badge = ui.Image("Badge", chosen.RectTransform, "ui_swatch", UiFactory.kGold);
        badge.RectTransform.Place(new Vector2(1, 1), new Vector2(6, 6), new Vector2(32, 32), new Vector2(1, 1));
        var check = ui.Image("Check", badge.RectTransform, "ui_check", kInk);
        check.RectTransform.Stretch(6);
        // Badge and check are children of the rim, so switching this one object shows or hides all
        // three.
        cell.chosenMark = chosen.GameObject;

        var focus = ui.Image("Focus", rect, "ui_rim", Color.White);
        focus.RectTransform.Stretch(-4);
        focus.RaycastTarget = false;
        var button = root.AddComponent<InventoryCellButton>();
        // The button tints the rim instead of the card, which leaves cell.background free of the
        // button's colours. The rim's stretch of -4 against -2 for the chosen one keeps the two
        // apart.
        button.TargetGraphic = focus;
        button.Colors = kRimColors;
        return root;
    });
}
