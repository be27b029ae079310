/*
 * Composes the pictures of five adverts, a large card and a small badge apiece, out of the drawing
 * helpers in AdvertArtProps and Paint. The All list ties an advert's id and poster colours to its
 * two painters, and nothing is drawn until a caller invokes one of those delegates on a canvas.
 * Cards begin with a Poster over the card area, while badges draw just their figures and leave the
 * background as the canvas holds it. Painters work from back to front, so the order of calls
 * decides which figure hides which.
 */
using SkiaSharp;
using static Blastgrid.Scenes.Art.AdvertArtProps;
using static Blastgrid.Scenes.Art.Paint;

namespace Blastgrid.Scenes.Art;

/// <summary>One advert's pictures: its poster colours, the interstitial's scene (960 × 480) and the banner's (380 × 192).</summary>
internal sealed record AdvertScene(string Id, SKColor Top, SKColor Bottom, SKColor Rays, Action<SKCanvas> Card, Action<SKCanvas> Badge);

/// <summary>
/// What each advert shows: training, the user against three bots in a blast; online, players round the globe;
/// tournament, the podium, the trophy and a heap of coins; customization, dressed-up avatars and bomb skins;
/// friends, a group of avatars and an invitation.
/// </summary>
internal static class AdvertArtScenes
{
    private static readonly SKColor kWhite = new(0xFF, 0xFF, 0xFF);

    /// <summary>
    /// The hero and the first bot appear in both training pictures, so a change of look here shows
    /// on the card and on the badge; the other two bots are on the card only.
    /// </summary>
    private static readonly AdvertLook s_Hero = new(0, 0, Hair: 0, HairColor: new SKColor(0x7A, 0x44, 0x1E));
    private static readonly AdvertLook s_Bot1 = new(6, 6, Addon: 9);
    private static readonly AdvertLook s_Bot2 = new(6, 3);
    private static readonly AdvertLook s_Bot3 = new(6, 8, Hat: 7);

    /// <summary>
    /// Painters fetch their colours by position, from All[0] in TrainingCard to All[4] in
    /// FriendsCard, so inserting or reordering entries means changing those indexes too. Reading
    /// All inside a painter works because the list stores the painters as delegates and runs none
    /// of them while it is being built. For the same reason it can name painters whose looks, such
    /// as s_World, are initialised further down.
    /// </summary>
    public static IReadOnlyList<AdvertScene> All { get; } =
    [
        new("training", new(0xFF, 0x9A, 0x2A), new(0xC8, 0x1E, 0x3A), new(0xFF, 0xF0, 0x9A), TrainingCard, TrainingBadge),
        new("online", new(0x2A, 0x9C, 0xFF), new(0x3A, 0x1A, 0x8A), new(0xB0, 0xF4, 0xFF), OnlineCard, OnlineBadge),
        new("tournament", new(0xA8, 0x3A, 0xE8), new(0x3A, 0x0E, 0x5A), new(0xFF, 0xE0, 0x6A), TournamentCard, TournamentBadge),
        new("customize", new(0x2A, 0xD6, 0xC0), new(0xE0, 0x3A, 0x9A), new(0xFF, 0xFF, 0xD0), CustomizeCard, CustomizeBadge),
        new("friends", new(0x7A, 0xE0, 0x4A), new(0x0E, 0x8A, 0x8A), new(0xFF, 0xFF, 0xC0), FriendsCard, FriendsBadge),
    ];

    private static SKRect CardArea => new(0, 0, AdvertArt.kCardWidth, AdvertArt.kCardHeight);

    /// <summary>
    /// The right edge is kTextLeft, so sparkles scattered over this area are kept from the part of
    /// the banner beyond it.
    /// </summary>
    private static SKRect BadgeArea => new(0, 0, AdvertArt.kTextLeft, AdvertArt.kBannerHeight);

    // Training ---------------------------------------------------------------------------------------------

    private static void TrainingCard(SKCanvas canvas)
    {
        var scene = All[0];
        Poster(canvas, CardArea, scene.Top, scene.Bottom, scene.Rays, new SKPoint(600, 170));
        Floor(canvas, new SKRect(0, 330, 960, 480), new SKColor(0xF2, 0xC0, 0x7A), new SKColor(0xC8, 0x86, 0x4A));
        Blast(canvas, 700, 170, 120, 3);
        FlameRow(canvas, 540, 960, 372, 70, 7);
        // The bots come before the bomb and the hero, so where figures overlap the hero stays in
        // front. His 4.3 against their 2.3 to 2.5 adds to the depth.
        Avatar(canvas, 610, 400, 2.4f, s_Bot1, -4);
        Avatar(canvas, 760, 380, 2.3f, s_Bot2, 5);
        Avatar(canvas, 880, 420, 2.5f, s_Bot3, -6);
        Bomb(canvas, 455, 380, 52, 0, 1);
        Avatar(canvas, 240, 455, 4.3f, s_Hero);
        Sparkles(canvas, new SKRect(40, 30, 920, 260), 9, 3, 9);
    }

    private static void TrainingBadge(SKCanvas canvas)
    {
        Blast(canvas, 290, 70, 70, 5);
        Avatar(canvas, 300, 200, 1.9f, s_Bot1, 6);
        Avatar(canvas, 120, 214, 2.55f, s_Hero);
        Bomb(canvas, 215, 150, 30, 0, 1);
        Sparkles(canvas, BadgeArea, 4, 1, 7);
    }

    // Online -----------------------------------------------------------------------------------------------

    private static readonly AdvertLook[] s_World =
    [
        new(1, 1, Hair: 2, HairColor: new SKColor(0xF4, 0xC8, 0x50)),
        new(3, 4, Hair: 5, HairColor: new SKColor(0x2A, 0x1A, 0x14)),
        new(5, 5, Hat: 4),
        new(2, 2, Hair: 4, HairColor: new SKColor(0xE8, 0x3A, 0x3A), Addon: 1),
        new(4, 7, Hair: 9, HairColor: new SKColor(0xE8, 0x7A, 0x2A)),
        new(7, 9, Addon: 5),
    ];

    private static void OnlineCard(SKCanvas canvas)
    {
        var scene = All[1];
        Poster(canvas, CardArea, scene.Top, scene.Bottom, scene.Rays, new SKPoint(480, 230));
        Sparkles(canvas, CardArea, 22, 11, 6);
        Globe(canvas, 480, 260, 150);
        (float X, float Y)[] seats = [(130, 150), (170, 380), (820, 140), (800, 390), (330, 70), (640, 70)];
        for (var i = 0; i < seats.Length; i++)
        {
            // Stepping by two joins the six seats into two closed triangles, 0-2-4 and 1-3-5,
            // instead of one ring round the edge. The remainder wraps the last two seats: seat 4
            // links to 0 and seat 5 to 1.
            var next = seats[(i + 2) % seats.Length];
            Link(canvas, new SKPoint(seats[i].X, seats[i].Y), new SKPoint(next.X, next.Y), 0.25f, scene.Rays);
        }
        // A second loop is needed so that all the links are down before the first bubble; in a
        // single loop, later links would run across portraits already drawn.
        for (var i = 0; i < seats.Length; i++)
        {
            // The first four seats are the large ones at the sides, the last two the small ones at
            // the top. Reordering the seats therefore changes their sizes as well as the links.
            Bubble(canvas, seats[i].X, seats[i].Y, i < 4 ? 74 : 56, scene.Rays);
            // The portrait sits below the bubble's centre by about 0.4 of its radius, 30 for 74
            // and 23 for 56. Seats index straight into s_World, so a seventh seat would need a
            // seventh look.
            Portrait(canvas, seats[i].X, seats[i].Y + (i < 4 ? 30 : 23), i < 4 ? 2.5f : 1.9f, s_World[i]);
        }
        Bomb(canvas, 360, 250, 30, 4, 2, -20);
        Bomb(canvas, 610, 300, 26, 9, 3, 15);
    }

    private static void OnlineBadge(SKCanvas canvas)
    {
        var scene = All[1];
        Globe(canvas, 190, 110, 82);
        // Drawn before the bubbles, which then cover both ends of the link.
        Link(canvas, new SKPoint(60, 70), new SKPoint(320, 62), 0.3f, scene.Rays);
        Bubble(canvas, 64, 72, 48, scene.Rays);
        Portrait(canvas, 64, 90, 1.6f, s_World[0]);
        Bubble(canvas, 318, 66, 48, scene.Rays);
        Portrait(canvas, 318, 84, 1.6f, s_World[1]);
        Bubble(canvas, 300, 150, 40, scene.Rays);
        Portrait(canvas, 300, 165, 1.3f, s_World[2]);
    }

    /// <summary>The round frame of a player's picture, as on a lobby list.</summary>
    private static void Bubble(SKCanvas canvas, float cx, float cy, float radius, SKColor glow)
    {
        // The halo reaches 1.3 radii and keeps its full strength to 0.6 of that before fading to
        // nothing. For a radius of 74 it is even out to about 58 and gone at about 96, so the fade
        // is already under way where it emerges from behind the disc at 74.
        using var halo = Radial(new SKPoint(cx, cy), radius * 1.3f, [glow.WithAlpha(150), glow.WithAlpha(0)], [0.6f, 1]);
        canvas.DrawCircle(cx, cy, radius * 1.3f, halo);
        using var back = Ball(new SKPoint(cx, cy), radius, new SKColor(0x5A, 0x7A, 0xFF), new SKColor(0x2A, 0x2E, 0x9A), new SKColor(0x14, 0x10, 0x4A));
        canvas.DrawCircle(cx, cy, radius, back);
        // The widths follow the radius, so small and large bubbles keep the same look: a radius of
        // 74 gives a white ring 7.4 wide. The dark ring after it is centred at 1.07 radii, about
        // 79, just outside the white, and keeps a fixed width of 3.
        Ring(canvas, cx, cy, radius, kWhite, radius * 0.1f);
        Ring(canvas, cx, cy, radius + radius * 0.07f, kInk, 3);
    }

    // Tournament -------------------------------------------------------------------------------------------

    private static readonly AdvertLook s_Champion = new(3, 0, Hair: 8, HairColor: new SKColor(0x2A, 0x1A, 0x14), Hat: 2);
    private static readonly AdvertLook s_Second = new(1, 4, Hair: 3, HairColor: new SKColor(0xF0, 0xD0, 0x60));
    private static readonly AdvertLook s_Third = new(8, 6);

    private static void TournamentCard(SKCanvas canvas)
    {
        var scene = All[2];
        Poster(canvas, CardArea, scene.Top, scene.Bottom, scene.Rays, new SKPoint(330, 150));
        Confetti(canvas, CardArea, 46, 5, new SKColor(0xFF, 0xD1, 0x4A), new SKColor(0xFF, 0x5A, 0x8A), new SKColor(0x5A, 0xE0, 0xFF), kWhite);
        // The base of 470 puts the step tops at 300, 360 and 390, which are the heights given to
        // the three avatars below. Moving the podium or changing a step means moving its avatar as
        // well.
        Podium(canvas, 330, 470);
        Avatar(canvas, 330, 300, 2.9f, s_Champion);
        Avatar(canvas, 170, 360, 2.5f, s_Second, -3);
        Avatar(canvas, 490, 390, 2.5f, s_Third, 3);
        Trophy(canvas, 760, 370, 290);
        // The coins follow the trophy so that they heap up in front of its foot; the badge does it
        // the other way round and stands the trophy in front of its pile.
        CoinPile(canvas, 760, 448, 24, 2);
        Coin(canvas, 600, 120, 24, 0.6f, 20);
        Coin(canvas, 900, 90, 20, 0.9f, -10);
        Coin(canvas, 560, 250, 18, 0.3f, 0);
        Sparkles(canvas, new SKRect(560, 40, 940, 320), 8, 9, 10);
    }

    /// <summary>Three steps, the winner's in the middle, each with its stars.</summary>
    private static void Podium(SKCanvas canvas, float cx, float baseY)
    {
        (float X, float Top, int Stars, SKColor Light, SKColor Dark)[] steps =
        [
            (cx - 160, baseY - 110, 2, new SKColor(0xE6, 0xEA, 0xF6), new SKColor(0x8A, 0x92, 0xAE)),
            (cx + 160, baseY - 80, 1, new SKColor(0xF0, 0xB0, 0x78), new SKColor(0x9A, 0x5A, 0x2E)),
            (cx, baseY - 170, 3, kGoldLight, kGoldDark),
        ];
        // The middle step is last in the array because neighbours overlap by 4 units (centres 160
        // apart, each 164 wide), and the winner's step has to cover those seams.
        foreach (var (x, top, stars, light, dark) in steps)
        {
            // The box goes 20 below the base line. With the card's base of 470 it ends at 490,
            // past the card's height of 480, so the bottom edge is out of the picture.
            var rect = new SKRect(x - 82, top, x + 82, baseY + 20);
            Shadow(canvas, rect, 10, 120, 8, 6);
            BevelBox(canvas, rect, 10, light, dark, 4, 6);
            for (var k = 0; k < stars; k++)
            {
                // Centres the row of stars on the step, 40 apart: three stand at -40, 0 and 40,
                // two at -20 and 20, one at 0. Dividing by 2f matters, since whole-number division
                // would push a pair off centre.
                var sx = x + (k - (stars - 1) / 2f) * 40;
                using var star = Star(sx, top + 40, 17, 7.5f, 5);
                using var fill = Fill(kWhite.WithAlpha(230));
                Shape(canvas, star, fill, 2.5f, Darker(dark, 0.3f));
            }
        }
    }

    private static void TournamentBadge(SKCanvas canvas)
    {
        CoinPile(canvas, 250, 186, 16, 4);
        Trophy(canvas, 150, 180, 160);
        Crown(canvas, 300, 58, 72, 14);
        Coin(canvas, 50, 60, 16, 0.7f, -20);
        Coin(canvas, 340, 130, 14, 0.4f, 10);
        Sparkles(canvas, BadgeArea, 6, 2, 8);
    }

    // Customization ----------------------------------------------------------------------------------------

    private static readonly AdvertLook[] s_Dressed =
    [
        new(0, 4, Hair: 2, HairColor: new SKColor(0xE0, 0x3A, 0x8A), Hat: 5),
        new(2, 1, Hat: 4, Addon: 2),
        new(5, 7, Hair: 4, HairColor: new SKColor(0x3A, 0xE0, 0x6A), Addon: 1),
        new(4, 9, Hair: 6, HairColor: new SKColor(0xFF, 0xD0, 0x40), Hat: 6),
        new(1, 5, Hat: 9, Addon: 3),
    ];

    private static void CustomizeCard(SKCanvas canvas)
    {
        var scene = All[3];
        Poster(canvas, CardArea, scene.Top, scene.Bottom, scene.Rays, new SKPoint(480, 120));
        // The beam goes down before the floor, so the floor, which starts at 380, is painted over
        // its lower end at 460.
        Spotlight(canvas, 480, 460, 260);
        Floor(canvas, new SKRect(0, 380, 960, 480), new SKColor(0xF8, 0xD8, 0xF0), new SKColor(0xC0, 0x8A, 0xD8));
        // The row is drawn from the outside in, each pair larger and lower than the one before, so
        // the middle avatar overlaps its neighbours and leads the group.
        Avatar(canvas, 150, 420, 2.6f, s_Dressed[1], -4);
        Avatar(canvas, 810, 420, 2.6f, s_Dressed[3], 4);
        Avatar(canvas, 310, 440, 3.0f, s_Dressed[2], -2);
        Avatar(canvas, 650, 440, 3.0f, s_Dressed[4], 2);
        Avatar(canvas, 480, 460, 3.6f, s_Dressed[0]);
        int[] skins = [2, 5, 8, 11, 14, 17];
        for (var i = 0; i < skins.Length; i++)
        {
            // Spreads six bombs from x = 90 to 870, alternating between y = 80 and 120. The last
            // argument of Bomb is symmetric about the middle, from -20 through -4 and 4 to 20; a
            // different number of skins needs a new step and a new midpoint than 156 and 2.5.
            var x = 90 + i * 156;
            var y = 80 + (i % 2) * 40;
            Bomb(canvas, x, y, 34, skins[i], i, (i - 2.5f) * 8);
        }
        Sparkles(canvas, new SKRect(40, 20, 920, 200), 10, 4, 9);
    }

    /// <summary>
    /// The beam is 80 wide at the top, whatever the width asked for, and opens to that width at the
    /// floor. It starts at y = -10, above the canvas, so its upper edge cannot be seen, and its
    /// light fades from alpha 150 to 30 on the way down.
    /// </summary>
    private static void Spotlight(SKCanvas canvas, float cx, float floorY, float width)
    {
        using var beam = Path(b =>
        {
            b.MoveTo(cx - 40, -10);
            b.LineTo(cx + 40, -10);
            b.LineTo(cx + width / 2, floorY);
            b.LineTo(cx - width / 2, floorY);
            b.Close();
        });
        using var light = Vertical(-10, floorY, new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 30));
        canvas.DrawPath(beam, light);
    }

    private static void CustomizeBadge(SKCanvas canvas)
    {
        Spotlight(canvas, 190, 200, 200);
        Avatar(canvas, 90, 206, 1.9f, s_Dressed[1], -5);
        Avatar(canvas, 300, 206, 1.9f, s_Dressed[3], 5);
        Avatar(canvas, 195, 214, 2.3f, s_Dressed[0]);
        Bomb(canvas, 40, 50, 24, 5, 1, -15);
        Bomb(canvas, 345, 48, 24, 11, 2, 15);
        Sparkles(canvas, BadgeArea, 5, 7, 8);
    }

    // Friends ----------------------------------------------------------------------------------------------

    private static readonly AdvertLook[] s_Friends =
    [
        new(0, 0, Hair: 7, HairColor: new SKColor(0xC0, 0x5A, 0x1E)),
        new(3, 2, Hair: 3, HairColor: new SKColor(0x22, 0x18, 0x14), Addon: 7),
        new(8, 5, Hat: 0),
        new(4, 8, Hair: 1, HairColor: new SKColor(0xF4, 0xD8, 0x7A), Addon: 0),
    ];

    private static void FriendsCard(SKCanvas canvas)
    {
        var scene = All[4];
        Poster(canvas, CardArea, scene.Top, scene.Bottom, scene.Rays, new SKPoint(480, 160));
        Floor(canvas, new SKRect(0, 390, 960, 480), new SKColor(0xC8, 0xF0, 0x9A), new SKColor(0x7A, 0xC0, 0x6A));
        Heart(canvas, 160, 110, 34, -14);
        Heart(canvas, 820, 150, 28, 12);
        Heart(canvas, 640, 70, 20, 6);
        Envelope(canvas, 480, 120, 150, -6);
        // The outer pair comes first and the larger inner pair second, so the two in the middle
        // stand in front.
        Avatar(canvas, 210, 450, 3.2f, s_Friends[1], -4);
        Avatar(canvas, 750, 450, 3.2f, s_Friends[2], 4);
        Avatar(canvas, 390, 465, 3.5f, s_Friends[0], -2);
        Avatar(canvas, 580, 465, 3.5f, s_Friends[3], 2);
        Bomb(canvas, 880, 400, 34, 6, 2, 10);
        Bomb(canvas, 70, 410, 30, 12, 4, -10);
        Sparkles(canvas, new SKRect(40, 20, 920, 260), 10, 6, 8);
    }

    private static void FriendsBadge(SKCanvas canvas)
    {
        Heart(canvas, 190, 42, 24, 0);
        Heart(canvas, 330, 90, 14, 12);
        Avatar(canvas, 120, 212, 2.1f, s_Friends[1], -5);
        Avatar(canvas, 270, 212, 2.1f, s_Friends[3], 5);
        // Here the envelope comes after the avatars and lies over them where they meet, unlike on
        // the card, where it is behind the group.
        Envelope(canvas, 50, 70, 60, -12);
        Sparkles(canvas, BadgeArea, 4, 5, 7);
    }
}
