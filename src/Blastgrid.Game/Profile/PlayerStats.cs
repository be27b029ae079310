namespace Blastgrid.Profile;

/// <summary>A player's lifetime counters, experience and rank, and the result of the last closed match.</summary>
public class PlayerStats
{
    public const int kInitialCoins = 500;
    public const int kRankLevelConversion = 10;

    /// <summary>How a player ended a match.</summary>
    public enum PlayerEnd
    {
        Live = 0,
        DeathByAnother = 1,
        DeathBySelf = 2,
    }

    public bool SentToServer { get; set; }
    public int Coins { get; set; }
    public int LastMatchCoins { get; set; }
    public int Matches { get; set; }
    public int Wins { get; set; }
    public int Kills { get; set; }
    public int Deaths { get; set; }
    public int Suicides { get; set; }
    public int Activities { get; set; }
    public int Experience { get; set; }
    public int LastMatchExperience { get; set; }
    public RankLevelEnum Rank { get; set; }
    public PlayerEnd MatchEnd { get; set; }
    public int MatchKills { get; set; }
    public int MatchActivity { get; set; }
}
