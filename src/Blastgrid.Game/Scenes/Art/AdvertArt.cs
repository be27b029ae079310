using SkiaSharp;
using static Blastgrid.Scenes.Art.AdvertArtProps;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>
/// The house adverts' pictures, one pair an advert: <c>ad_banner_{id}</c>, the 600 × 96 banner strip painted at twice
/// its size, with room left for its slogan and its "play now" badge, and <c>ad_card_{id}</c>, the interstitial's
/// 2 : 1 picture. Texts are the UI's, so that every language fits; the pictures hold none.
/// </summary>
internal static class AdvertArt
{
    public const int kBannerWidth = 1200;
    public const int kBannerHeight = 192;
    public const int kCardWidth = 960;
    public const int kCardHeight = 480;

    /// <summary>Where the banner leaves room for texts, in its pixels: the slogan between the picture and the badge.</summary>
    public const float kTextLeft = 380;
    public const float kTextRight = 924;

    private static readonly SKRect s_Badge = new(936, 50, 1176, 142);

    public static IReadOnlyList<string> Ids { get; } = [.. AdvertArtScenes.All.Select(s => s.Id)];

    public static string BannerName(string id) => $"ad_banner_{id}";

    public static string CardName(string id) => $"ad_card_{id}";

    public static IEnumerable<ArtPiece> Pieces()
    {
        foreach (var scene in AdvertArtScenes.All)
        {
            yield return new ArtPiece(BannerName(scene.Id), kBannerWidth, kBannerHeight, c => Banner(c, scene));
            yield return new ArtPiece(CardName(scene.Id), kCardWidth, kCardHeight, c => Card(c, scene));
        }
    }

    private static void Banner(SKCanvas canvas, AdvertScene scene)
    {
        var strip = new SKRect(2, 2, kBannerWidth - 2, kBannerHeight - 2);
        using var shape = RoundRect(strip, 22);
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        Poster(canvas, strip, scene.Top, scene.Bottom, scene.Rays, new SKPoint(190, 96), 16);
        // A darker band under the slogan, so that any text reads over any picture.
        using var band = Linear(new SKPoint(kTextLeft - 60, 0), new SKPoint(kTextRight + 20, 0),
            [new SKColor(0, 0, 0, 0), Darker(scene.Bottom, 0.55f).WithAlpha(150), Darker(scene.Bottom, 0.55f).WithAlpha(150), new SKColor(0, 0, 0, 0)], [0, 0.18f, 0.85f, 1]);
        canvas.DrawRect(kTextLeft - 60, 0, kTextRight - kTextLeft + 80, kBannerHeight, band);
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, kTextLeft, kBannerHeight));
        scene.Badge(canvas);
        canvas.Restore();
        canvas.Restore();
        PlayBadge(canvas);
        Tag(canvas, new SKRect(kTextLeft + 8, 2, kTextLeft + 184, 36));
        using var rim = Stroke(UiArt.kGold.WithAlpha(230), 5);
        canvas.DrawRoundRect(Inset(strip, 3), 19, 19, rim);
        Outline(canvas, shape, kInk, 3);
    }

    private static void Card(SKCanvas canvas, AdvertScene scene)
    {
        var frame = new SKRect(3, 3, kCardWidth - 3, kCardHeight - 3);
        using var shape = RoundRect(frame, 26);
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        scene.Card(canvas);
        // A vignette pulls the eye to the middle.
        using var vignette = Radial(new SKPoint(kCardWidth / 2f, kCardHeight / 2f), kCardWidth * 0.62f,
            [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 110)], [0, 0.62f, 1]);
        canvas.DrawRect(frame, vignette);
        canvas.Restore();
        using var rim = Stroke(UiArt.kGold.WithAlpha(235), 6);
        canvas.DrawRoundRect(Inset(frame, 4), 22, 22, rim);
        Outline(canvas, shape, kInk, 4);
    }

    /// <summary>The "play now" badge's face: a glossy gold pill the UI writes on.</summary>
    private static void PlayBadge(SKCanvas canvas)
    {
        var pill = s_Badge;
        Shadow(canvas, pill, pill.Height / 2, 120, 5, 5);
        BevelBox(canvas, pill, pill.Height / 2, new SKColor(0xFF, 0xF0, 0x8A), new SKColor(0xFF, 0xA8, 0x1C), 4, 5);
        Gloss(canvas, new SKRect(pill.Left + 20, pill.Top + 6, pill.Right - 20, pill.MidY - 4), 120);
        Sparkle(canvas, pill.Right - 16, pill.Top + 8, 11);
        Sparkle(canvas, pill.Left + 14, pill.Bottom - 10, 7, 200);
    }

    /// <summary>The dark tab the "advert" notice sits on.</summary>
    private static void Tag(SKCanvas canvas, SKRect tab)
    {
        using var back = Fill(new SKColor(0, 0, 0, 120));
        canvas.DrawRoundRect(tab, 10, 10, back);
    }
}
