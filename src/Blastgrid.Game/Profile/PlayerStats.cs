using System.Globalization;
using Blastgrid.Engine.Platform;

namespace Blastgrid.Profile;

/// <summary>A player's lifetime counters, experience and rank, and the result of the last closed match.</summary>
public partial class PlayerStats : IComparable
{
    public const int kInitialCoins = 500;
    public const int kRankLevelConversion = 10;

    private static Log s_Log = Log.Silent();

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

    /// <summary>Who the record belongs to, for the log.</summary>
    protected virtual string LogName => "a player";

    /// <summary>The log of the record's diagnostics and the statistics key pair of its stored form.</summary>
    public static void Install(CipherKeys keys, Log log)
    {
        s_StatsKey = keys.StatsKey;
        s_StatsIv = keys.StatsIv;
        s_Log = log;
    }

    /// <summary>
    /// The rank that an experience reaches: √experience ÷ 10 in single precision, ties to the even rank. No cap, so
    /// values past the last named rank occur.
    /// </summary>
    public static RankLevelEnum RankOf(int experience) =>
        experience <= 0 ? RankLevelEnum.Recruit : (RankLevelEnum)(int)MathF.Round(MathF.Sqrt(experience) / kRankLevelConversion, MidpointRounding.ToEven);

    /// <summary>Five points a kill, ten fewer for dying, a share for power-ups taken (a third of it when dead), never below 0.</summary>
    public void CloseMatch(PlayerEnd end, int kills, int activity)
    {
        MatchEnd = end;
        MatchKills = kills;
        MatchActivity = activity;
        var dead = end == PlayerEnd.Live ? 0 : 1;
        var points = 5f * (kills - 2 * dead);
        var bonus = (kills + 1) * (activity * 0.2f) / (dead == 1 ? 3f : 1f);
        LastMatchExperience = Math.Max(0, (int)(points + bonus) + 4);
        s_Log.Dev($"match closed for {LogName}: end {end}, kills {kills}, activity {activity}, points {LastMatchExperience}");
    }

    /// <summary>Counts the closed match into the lifetime counters; coins only for a winner when asked.</summary>
    public void AddMatch(bool hasMaxMatchPoints, bool addCoins)
    {
        Matches++;
        if (hasMaxMatchPoints)
        {
            Wins++;
        }
        if (MatchEnd == PlayerEnd.DeathBySelf)
        {
            Suicides++;
        }
        else if (MatchEnd == PlayerEnd.DeathByAnother)
        {
            Deaths++;
        }
        Kills += MatchKills;
        Activities += MatchActivity;
        CountExperience(hasMaxMatchPoints && addCoins);
        s_Log.Dev($"score updated matches:{Matches} wins:{Wins} kills:{Kills} deaths:{Deaths} suicides:{Suicides} " +
            $"activities:{Activities} experience:{Experience} coins:{Coins} rank:{Rank}");
    }

    /// <summary>Adds the last match's experience (and a fifth of it as coins when asked) and re-ranks.</summary>
    public void CountExperience(bool addCoins)
    {
        Experience += LastMatchExperience;
        LastMatchCoins = addCoins ? LastMatchExperience / 5 : 0;
        Coins += LastMatchCoins;
        Rank = RankOf(Experience);
    }

    /// <summary>The counters of a new player; the upload flag and the last match stay.</summary>
    public void Reset()
    {
        Matches = 0;
        Wins = 0;
        Kills = 0;
        Deaths = 0;
        Suicides = 0;
        Activities = 0;
        Experience = 0;
        Coins = kInitialCoins;
        Rank = RankLevelEnum.Recruit;
    }

    /// <summary>Takes the server's counters; experience and rank are the caller's to recount.</summary>
    public void CopyFrom(PlayerStats stats)
    {
        Coins = stats.Coins;
        Matches = stats.Matches;
        Wins = stats.Wins;
        Kills = stats.Kills;
        Deaths = stats.Deaths;
        Suicides = stats.Suicides;
        Activities = stats.Activities;
    }

    /// <summary>By experience, ascending.</summary>
    public int CompareTo(object? obj) => obj is PlayerStats other
        ? Experience.CompareTo(other.Experience)
        : throw new ArgumentException("Object is not a PlayerInfo");

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"[PlayerStats: Coins={Coins}, LastMatchCoins={LastMatchCoins}, Matches={Matches}, Wins={Wins}, Kills={Kills}, " +
        $"Deaths={Deaths}, Suicides={Suicides}, Activities={Activities}, Experience={Experience}, " +
        $"LastMatchExperience={LastMatchExperience}, Rank={Rank}, MatchEnd={MatchEnd}, MatchKills={MatchKills}, MatchActivity={MatchActivity}]");
}
