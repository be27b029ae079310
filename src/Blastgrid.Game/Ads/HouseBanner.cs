/*
 * Builds the banner's node tree once, hidden, then only refills and moves it. HouseAdvertKit calls
 * Show for each newly loaded advert or changed alignment, which replaces the picture and texts in
 * place, and Hide when the placement is taken off. The root's active flag is the only record of
 * visibility, and the kit reads it back through GameObject.
 */
using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;
using Blastgrid.Scenes;
using static Blastgrid.Ads.AdvertController;

namespace Blastgrid.Ads;

/// <summary>
/// The banner strip: the advert's painted picture with its slogan, a "play now" badge and the advert tag over it.
/// The slots for the texts match where the banner pictures leave room for them.
/// </summary>
internal sealed class HouseBanner
{
    /// <summary>
    /// HouseAdvertKit.PlacementSize reports this value for banners, and the constructor's fixed
    /// offsets are laid out for it, so change them together.
    /// </summary>
    public static readonly Vector2 kSize = new(600, 96);

    private readonly RectTransform m_Root;
    private readonly Image m_Picture;
    private readonly Text m_Message;
    private readonly Text m_PlayNow;
    private readonly Text m_Tag;

    public HouseBanner(Transform canvas, UiFactory ui)
    {
        m_Root = UiFactory.Node("Banner", canvas);
        m_Root.SizeDelta = kSize;
        m_Picture = ui.Image("Picture", m_Root, null, Color.White);
        m_Picture.RectTransform.Stretch();
        m_Message = UiFactory.Text("Message", m_Root, "", 22, UiFactory.kText);
        // The slogan spans x 194 to 460 of the 600 units; the badge, 112 wide and 16 in from the
        // right, starts at 472, leaving a gap of 12.
        m_Message.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(194, -4), new Vector2(266, 72), new Vector2(0, 0.5f));
        m_Message.Style = m_Message.Style with { Bold = true };
        m_Message.Outline = new Color(0.05f, 0.03f, 0.12f, 0.9f);
        m_PlayNow = UiFactory.Text("PlayNow", m_Root, "", 19, UiFactory.kDarkText);
        m_PlayNow.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(112, 40), new Vector2(1, 0.5f));
        m_PlayNow.Style = m_PlayNow.Style with { Bold = true };
        m_PlayNow.RaycastTarget = false;
        m_Tag = UiFactory.Text("Tag", m_Root, "", 11, new Color(1, 1, 1, 0.75f), TextAlign.Start);
        m_Tag.RectTransform.Place(new Vector2(0, 1), new Vector2(200, -3), new Vector2(82, 16), new Vector2(0, 1));
        m_Tag.RaycastTarget = false;
        m_Root.GameObject.SetActive(false);
    }

    public GameObject GameObject => m_Root.GameObject;

    public void Show(HouseAdvert advert, BannerAlignment alignment, Engine.Assets.Resources resources)
    {
        m_Picture.Sprite = resources.Load<Sprite>(advert.BannerArt);
        // Without a sprite the picture becomes a plain orange strip behind the texts. White must
        // be set again otherwise, or the tint of an earlier failed load would colour the next
        // picture.
        m_Picture.Color = m_Picture.Sprite is null ? new Color(0.9f, 0.35f, 0.1f) : Color.White;
        m_Message.Value = Localization.Localization.GetDefLocalized(advert.TextKey);
        m_PlayNow.Value = Localization.Localization.GetDefLocalized("play_now");
        m_Tag.Value = Localization.Localization.GetDefLocalized("advert");
        var anchor = Anchor(alignment);
        // Using one vector as both anchor and pivot keeps the strip flush with the edge at zero
        // offset: for TopRight, (1, 1) lays its top right corner on the canvas's.
        m_Root.Place(anchor, Vector2.Zero, kSize, anchor);
        m_Root.GameObject.SetActive(true);
    }

    public void Hide() => m_Root.GameObject.SetActive(false);

    /// <summary>
    /// Y runs from 0 at the bottom to 1 at the top. BottomCenter has no case of its own and takes
    /// the default, as would an undefined value.
    /// </summary>
    public static Vector2 Anchor(BannerAlignment alignment) => alignment switch
    {
        BannerAlignment.TopLeft => new Vector2(0, 1),
        BannerAlignment.TopCenter => new Vector2(0.5f, 1),
        BannerAlignment.TopRight => new Vector2(1, 1),
        BannerAlignment.BottomLeft => new Vector2(0, 0),
        BannerAlignment.BottomRight => new Vector2(1, 0),
        _ => new Vector2(0.5f, 0),
    };
}
