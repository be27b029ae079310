using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;
using Blastgrid.Scenes;

namespace Blastgrid.Ads;

/// <summary>
/// The full-screen advert: a dimmed screen that catches every click, a card with the advert's picture, its slogan
/// and a close button. It stops nothing behind it; it only takes the pointer and the selection while it is up.
/// </summary>
internal sealed class HouseInterstitial
{
    public static readonly Vector2 kCardSize = new(720, 600);

    private const float kPopSeconds = 0.18f;

    private readonly RectTransform m_Root;
    private readonly RectTransform m_Card;
    private readonly Image m_Picture;
    private readonly Text m_Message;
    private readonly Text m_Tag;
    private readonly Text m_CloseLabel;
    private double m_ShownAt;

    public HouseInterstitial(Transform canvas, UiFactory ui, Action close)
    {
        m_Root = UiFactory.Node("Interstitial", canvas).Stretch();
        var shade = ui.Image("Shade", m_Root, null, new Color(0.02f, 0.02f, 0.08f, 0.8f));
        shade.RectTransform.Stretch();
        m_Card = ui.Image("Card", m_Root, "ui_panel", Color.White).RectTransform;
        m_Card.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, kCardSize);
        m_Picture = ui.Image("Picture", m_Card, null, Color.White);
        m_Picture.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(660, 330), new Vector2(0.5f, 1));
        var tagBack = ui.Image("TagBack", m_Picture.RectTransform, null, new Color(0, 0, 0, 0.55f));
        tagBack.RectTransform.Place(new Vector2(0, 1), new Vector2(10, -10), new Vector2(92, 24), new Vector2(0, 1));
        m_Tag = UiFactory.Text("Tag", tagBack.RectTransform, "", 14, new Color(1, 1, 1, 0.9f));
        m_Tag.RectTransform.Stretch(2);
        m_Message = UiFactory.Text("Message", m_Card, "", 34, UiFactory.kGold);
        m_Message.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -370), new Vector2(640, 110), new Vector2(0.5f, 1));
        m_Message.Style = m_Message.Style with { Bold = true };
        m_Message.Outline = new Color(0.24f, 0.08f, 0f);
        var button = ui.Button("Close", m_Card, "", new Vector2(0, -232), new Vector2(300, 70), close);
        // Keys and controllers reach nothing but the close button while the advert is up.
        button.Navigation = new Navigation(NavigationMode.Explicit);
        CloseButton = button.GameObject.AddComponent<InterstitialFocus>();
        CloseButton.Cancelled = close;
        m_CloseLabel = button.GetComponentInChildren<Text>()!;
        m_Root.GameObject.SetActive(false);
    }

    public GameObject GameObject => m_Root.GameObject;

    public InterstitialFocus CloseButton { get; }

    public bool IsShowing => m_Root.GameObject.ActiveSelf;

    public void Show(HouseAdvert advert, Engine.Assets.Resources resources, double now)
    {
        m_Picture.Sprite = resources.Load<Sprite>(advert.CardArt);
        m_Message.Value = Localization.Localization.GetDefLocalized(advert.TextKey);
        m_Tag.Value = Localization.Localization.GetDefLocalized("advert");
        m_CloseLabel.Value = Localization.Localization.GetDefLocalized("close");
        m_ShownAt = now;
        m_Card.LocalScale = new Vector3(0.9f, 0.9f, 1);
        m_Root.SetAsLastSibling();
        m_Root.GameObject.SetActive(true);
    }

    public void Hide() => m_Root.GameObject.SetActive(false);

    /// <summary>The card pops in on unscaled time, so it also does over a paused match.</summary>
    public void Animate(double now)
    {
        var t = Math.Clamp((float)((now - m_ShownAt) / kPopSeconds), 0, 1);
        var scale = 0.9f + 0.1f * (1 - (1 - t) * (1 - t));
        m_Card.LocalScale = new Vector3(scale, scale, 1);
    }
}
