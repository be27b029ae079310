/*
 * Creates UI objects in code and returns the component a caller is likely to need next. Node makes
 * the bare object, Image and Text add something visible to it, and Button, Toggle and Panel are
 * put together from those. Labels that follow the language start empty and carry a TextLocalizer
 * with their key. Methods that may need a sprite are instance methods, since they reach into the
 * resources; the others are static. Sizes inside a control are mostly fractions of its height, so
 * controls scale with the size passed in.
 */
using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;
using Blastgrid.Localization;
using Blastgrid.UI;

namespace Blastgrid.Scenes;

/// <summary>Builds the game's standard controls, so that every screen looks and behaves alike.</summary>
public sealed class UiFactory(Resources resources)
{
    public static readonly Color kText = new(0.96f, 0.97f, 1f);
    public static readonly Color kDarkText = new(0.1f, 0.12f, 0.28f);
    public static readonly Color kGold = Color.FromHex("#FFD14A");
    public static readonly Color kButtonNormal = Color.FromHex("#FFB23F");

    /// <summary>
    /// Shared by the buttons made here. Toggle copies it with four colours replaced, so a change to
    /// Disabled, ColorMultiplier or FadeDuration reaches the toggles as well.
    /// </summary>
    public static readonly ColorBlock kButtonColors = new()
    {
        Normal = kButtonNormal,
        Highlighted = Color.FromHex("#FFD27A"),
        Pressed = Color.FromHex("#E08A1E"),
        Selected = Color.FromHex("#FFE08F"),
        Disabled = new Color(0.55f, 0.55f, 0.6f, 0.7f),
        ColorMultiplier = 1,
        FadeDuration = 0.08f,
    };

    public Resources Resources => resources;

    public Sprite Sprite(string name) => resources.Require<Sprite>(name);

    /// <summary>
    /// The ui flag matters: callers lay the node out through its RectTransform.
    /// </summary>
    public static RectTransform Node(string name, Transform parent)
    {
        var node = new GameObject(name, ui: true);
        node.Transform.SetParent(parent);
        return node.RectTransform;
    }

    /// <summary>
    /// Without a sprite the image is a plain area of the given colour, as used for the shade behind
    /// a dimmed panel.
    /// </summary>
    public Image Image(string name, Transform parent, string? sprite, Color color)
    {
        var rect = Node(name, parent);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite is null ? null : Sprite(sprite);
        // The pattern also fails for a null sprite, which therefore ends up as Simple.
        image.Type = image.Sprite is { IsSliced: true } ? ImageType.Sliced : ImageType.Simple;
        image.Color = color;
        return image;
    }

    public static Text Text(string name, Transform parent, string value, float size, Color color, TextAlign align = TextAlign.Center)
    {
        var rect = Node(name, parent);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.Style = new TextStyle(size);
        text.Color = color;
        text.Horizontal = align;
        text.Vertical = TextAlign.Center;
        // The given size is the upper end: a long translation may shrink to half of it, so a 40
        // heading can go down to 20.
        text.BestFit = true;
        text.MinSize = size * 0.5f;
        // Works together with the FontLocalizer that Canvas puts on its root, so texts belong
        // under such a canvas.
        rect.GameObject.AddComponent<TextFontLocalizer>();
        return text;
    }

    /// <summary>A text filled from the text table by its key when it wakes.</summary>
    public static Text Label(string name, Transform parent, string ident, float size, Color color, TextAlign align = TextAlign.Center)
    {
        var text = Text(name, parent, "", size, color, align);
        text.GameObject.AddComponent<TextLocalizer>().ident = ident;
        return text;
    }

    /// <summary>The root of a screen-space UI, with the fonts of the game's language for every text under it.</summary>
    /// <param name="expand">Scales so that the whole 1280×720 layout fits any window shape, from 4:3 to 21:9.</param>
    public static GameObject Canvas(string name, float matchWidthOrHeight = 0.5f, int sortingOrder = 0, bool expand = false)
    {
        var root = new GameObject(name, ui: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = matchWidthOrHeight;
        canvas.Expand = expand;
        canvas.SortingOrder = sortingOrder;
        root.AddComponent<FontLocalizer>();
        return root;
    }

    /// <summary>A panel that the screen manager opens and closes: animator, canvas group, a framed card in its middle.</summary>
    /// <param name="dim">Darkens what lies behind, for panels over a running match.</param>
    public PanelAnimator Panel(string name, Transform parent, Vector2 cardSize, PanelMotion motion = PanelMotion.SlideFromBottom, bool dim = false)
    {
        var rect = Node(name, parent).Stretch();
        // EnableEventsOnPanelOpened looks for this group to make the controls interactable once
        // the panel is open; without it that step is skipped.
        rect.GameObject.AddComponent<CanvasGroup>();
        if (dim)
        {
            // Made before the card, so it comes earlier among the siblings and stays beneath it.
            var shade = Image("Shade", rect, null, new Color(0.02f, 0.03f, 0.1f, 0.55f));
            shade.RectTransform.Stretch();
        }
        var animator = rect.GameObject.AddComponent<PanelAnimator>();
        animator.Motion = motion;
        // Added after the animator, because its Awake looks the animator up to subscribe to
        // Opened. In the other order it could find none, and the panel's controls would not be
        // woken.
        rect.GameObject.AddComponent<EnableEventsOnPanelOpened>();
        var card = Image("Card", rect, "ui_panel", Color.White);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, cardSize);
        return animator;
    }

    public Button Button(string name, Transform parent, string label, Vector2 position, Vector2 size, Action onClick)
    {
        // The background image is the button's root object, so the same graphic is clicked and
        // tinted.
        var image = Image(name, parent, "ui_button", Color.White);
        image.RectTransform.Place(new Vector2(0.5f, 0.5f), position, size);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = kButtonColors;
        button.OnClick.AddListener(onClick);
        // A button 64 high gets a label of about 27, which best fit may shrink to about 13.
        var text = Text("Text", image.RectTransform, label, size.Y * 0.42f, kDarkText);
        text.RectTransform.Stretch(8);
        return button;
    }

    /// <summary>A button whose label comes from the text table.</summary>
    public Button LocalizedButton(string name, Transform parent, string ident, Vector2 position, Vector2 size, Action onClick)
    {
        var button = Button(name, parent, "", position, size, onClick);
        // The text child always exists here, because Button has just created it; that is what the
        // null-forgiving mark relies on.
        button.GameObject.GetComponentInChildren<Text>()!.GameObject.AddComponent<TextLocalizer>().ident = ident;
        return button;
    }

    /// <summary>A button with a picture to the left of its label, or above it when <paramref name="stacked"/>.</summary>
    public Button IconButton(string name, Transform parent, string icon, string ident, Vector2 position, Vector2 size, Action onClick, bool stacked = false)
    {
        var button = LocalizedButton(name, parent, ident, position, size, onClick);
        var label = button.GameObject.GetComponentInChildren<Text>()!;
        var picture = Image("Icon", button.Transform, icon, Color.White);
        picture.PreserveAspect = true;
        // Keeps the picture out of hit testing, so that the pointer reaches the button's own image
        // beneath it.
        picture.RaycastTarget = false;
        if (stacked)
        {
            // The picture takes 55% of the height unless half the width is less. At 200 × 160 that
            // is min(100, 88) = 88: with 10 above it, a label of 48 and 8 below, 154 of the 160
            // are used. When the height decides, picture and label stay apart only in buttons
            // higher than 120.
            var side = MathF.Min(size.X * 0.5f, size.Y * 0.55f);
            picture.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(side, side), new Vector2(0.5f, 1));
            label.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(size.X - 16, size.Y * 0.3f), new Vector2(0.5f, 0));
            label.Style = label.Style with { Size = size.Y * 0.2f };
        }
        else
        {
            var side = size.Y * 0.7f;
            picture.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(size.Y * 0.2f, 0), new Vector2(side, side), new Vector2(0, 0.5f));
            label.RectTransform.Stretch(8);
            // Must follow Stretch, whose position and size these two lines replace. The label
            // moves right and gets narrower to make room for the picture: at height 64 the side is
            // 44.8, so it shifts by 34.4 and gives up 88.8 of its width.
            label.RectTransform.AnchoredPosition = new Vector2(side * 0.5f + 12, 0);
            label.RectTransform.SizeDelta = new Vector2(-side - 44, -16);
            // One line, shrunk to fit: wrapped CJK labels would break anywhere, even before a last lone character.
            label.Wrap = false;
        }
        return button;
    }

    public Toggle Toggle(string name, Transform parent, string label, Vector2 position, Vector2 size, bool isOn, Action<bool> onChanged)
    {
        var row = Node(name, parent).Place(new Vector2(0.5f, 0.5f), position, size);
        // A faint image over the whole row, so that the row can be clicked anywhere and not just
        // on the box.
        var hit = row.GameObject.AddComponent<Image>();
        hit.Color = new Color(1, 1, 1, 0.06f);
        var toggle = row.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = hit;
        toggle.Colors = kButtonColors with { Normal = new Color(1, 1, 1, 0.05f), Highlighted = new Color(1, 1, 1, 0.18f), Selected = new Color(1, 0.82f, 0.3f, 0.32f), Pressed = new Color(1, 1, 1, 0.3f) };
        var box = Image("Box", row, "ui_box", Color.White);
        // The box is a square 12 less than the row's height: 52 in a row of 64, with 6 free above
        // and below.
        box.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(size.Y - 12, size.Y - 12), new Vector2(0, 0.5f));
        var check = Image("Checkmark", box.RectTransform, "ui_check", kGold);
        check.RectTransform.Stretch(4);
        toggle.Graphic = check;
        // Sets the starting state silently, so building a screen does not run onChanged as if the
        // player had switched something.
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.OnValueChanged.AddListener(onChanged);
        var text = Text("Label", row, label, size.Y * 0.45f, kText, TextAlign.Start);
        text.RectTransform.Stretch();
        text.RectTransform.AnchoredPosition = new Vector2(size.Y + 10, 0);
        text.RectTransform.SizeDelta = new Vector2(-(size.Y + 20), 0);
        return toggle;
    }
}
