/*
 * Polls the current player's record every frame and rewrites a label only when the value differs
 * from the cached copy, which avoids formatting and localizing text on every frame.
 */
using Blastgrid.Engine;
using Blastgrid.Engine.UI;
using Blastgrid.Match;
using Blastgrid.Profile;

namespace Blastgrid.UI;

/// <summary>The player's name, rank and coins, always in view on the menus; follows the record as matches and purchases change it.</summary>
public sealed class PlayerStrip : Component
{
    public Text? nameText;
    public Text? coinsText;
    public Text? rankText;
    public Image? rankIcon;

    private string? m_Name;
    /// <summary>
    /// Starts at -1 so that a balance of 0 still counts as a change and is written on the first
    /// Update.
    /// </summary>
    private int m_Coins = -1;
    private RankLevelEnum? m_Rank;

    protected override void Update()
    {
        var info = LevelController.currentPlayerInfo;
        // The cache is updated only together with the label, so a label assigned later still
        // receives the name.
        if (info.Name != m_Name && nameText is not null)
        {
            m_Name = info.Name;
            nameText.Value = string.IsNullOrEmpty(info.Name) ? "Player" : info.Name;
        }
        if (info.Coins != m_Coins && coinsText is not null)
        {
            m_Coins = info.Coins;
            coinsText.Value = info.Coins.ToString("N0", Localization.Localization.GetCulture());
        }
        if (info.Rank != m_Rank)
        {
            m_Rank = info.Rank;
            if (rankIcon is not null)
            {
                rankIcon.Sprite = MenuController.GetRankLevelSprite(info.Rank);
            }
            if (rankText is not null)
            {
                // The enum value 0 is shown to the player as rank 1.
                rankText.Value = Localization.Localization.GetDefLocalized("rank") + " " + ((int)info.Rank + 1);
            }
        }
    }
}
