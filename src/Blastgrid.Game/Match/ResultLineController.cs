/*
 * Fills one results row from a player's record and tints its widgets to set the current player
 * apart. SetValuesFromInfo hides the wins image, so SetNumberOfWins has to be called after it for
 * the stars to stay visible. Widgets left null are skipped.
 */
using System.Globalization;
using Blastgrid.Engine;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;
using Blastgrid.Profile;
using Blastgrid.UI;

namespace Blastgrid.Match;

/// <summary>One player's line of the results panel: rank, name, coins and experience earned, and round wins in tournaments.</summary>
public sealed class ResultLineController : Component
{
    public const string kStarsSheet = "icn_stars";

    /// <summary>
    /// Parsed on first use, then shared by all rows.
    /// </summary>
    private static Color? s_SelectedColor;
    private static Color? s_NonselectedColor;

    public Image? rank;
    public Text? name;
    public Text? coins;
    public Text? xp;
    public Image? wins;

    public static Color selectedColor => s_SelectedColor ??= Color.FromHex("#D5AE25FF");

    public static Color nonselectedColor => s_NonselectedColor ??= Color.FromHex("#E2D3B2FF");

    public void SetValuesFromInfo(PlayerStatsInfo info, bool isCurrent)
    {
        if (rank is not null)
        {
            rank.Sprite = MenuController.GetRankLevelSprite(info.Rank);
        }
        if (name is not null)
        {
            name.Value = info.Name ?? "";
        }
        if (coins is not null)
        {
            // CountExperience adds the gain into the total, so 12 coins won on top of 500 read
            // "+12/512".
            coins.Value = string.Create(CultureInfo.InvariantCulture, $"+{info.LastMatchCoins}/{info.Coins}");
        }
        if (xp is not null)
        {
            xp.Value = string.Create(CultureInfo.InvariantCulture, $"+{info.LastMatchExperience}/{info.Experience}");
        }
        var color = isCurrent ? selectedColor : nonselectedColor;
        foreach (var graphic in (Graphic?[])[wins, xp, coins, name, rank])
        {
            if (graphic is not null)
            {
                graphic.Color = color;
            }
        }
        wins?.GameObject.SetActive(false);
    }

    /// <summary>Shows the round wins as stars: sprite number <paramref name="value"/> of the star sheet.</summary>
    public void SetNumberOfWins(int value)
    {
        if (wins is null)
        {
            return;
        }
        wins.GameObject.SetActive(true);
        // An empty sheet is ruled out here because Clamp throws when its maximum falls below 0;
        // without frames the image keeps its previous sprite.
        if (Resources.Load<SpriteStrip>(kStarsSheet) is { Frames.Count: > 0 } stars)
        {
            // With four frames, 7 wins show frame 3 and -1 shows frame 0.
            wins.Sprite = stars.Frames[Math.Clamp(value, 0, stars.Frames.Count - 1)];
        }
    }
}
