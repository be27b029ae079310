/*
 * Checks the arithmetic of a player's statistics: experience and coins from a match, the rank,
 * resetting, copying, ordering and the text form. A match is booked in two steps. CloseMatch
 * records how it ended and works out its experience, then AddMatch adds those results to the
 * running totals, so the calls must come in this order. Rank follows from the total experience and
 * is brought up to date by CountExperience or AddMatch.
 */
using Blastgrid.Profile;
using static Blastgrid.Profile.PlayerStats.PlayerEnd;

namespace Blastgrid.Game.Tests.Profile;

public sealed class PlayerStatsTests
{
    /// <summary>The least experience of every rank, and the first unnamed one.</summary>
    public static TheoryData<int, int> Thresholds => new()
    {
        { 26, 1 }, { 225, 2 }, { 626, 3 }, { 1225, 4 }, { 2026, 5 }, { 3025, 6 }, { 4226, 7 }, { 5625, 8 },
        { 7226, 9 }, { 9025, 10 }, { 11026, 11 }, { 13225, 12 }, { 15626, 13 }, { 18225, 14 }, { 21026, 15 },
        { 24025, 16 }, { 27226, 17 }, { 30625, 18 }, { 34226, 19 }, { 38025, 20 }, { 42026, 21 }, { 46225, 22 },
    };

    /// <summary>
    /// The thresholds match the square root of the experience divided by 10 and rounded, with ties
    /// going to the even number. 25 gives 0.5 and stays at rank 0, so rank 1 needs 26; 225 gives
    /// 1.5 and already reaches rank 2. Hence odd ranks start one above a square and even ranks on
    /// it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Thresholds))]
    public void Each_rank_starts_exactly_at_its_threshold(int least, int rank)
    {
        Assert.Equal((RankLevelEnum)rank, RankAfter(least));
        Assert.Equal((RankLevelEnum)(rank - 1), RankAfter(least - 1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-40)]
    public void No_experience_or_less_is_a_recruit(int experience) => Assert.Equal(RankLevelEnum.Recruit, RankAfter(experience));

    /// <summary>
    /// The rows for survivors fit 4 points, plus 5 per kill, plus a share for power-ups that grows
    /// with the square of their number. For 2 kills and 5 power-ups that is 4 + 10 + 3 = 17, with
    /// the fraction dropped. Among the dead, 6 power-ups bring 1.6 but 3 bring only 0.4.
    /// </summary>
    [Theory]
    [InlineData(Live, 2, 5, 17)]
    [InlineData(Live, 0, 0, 4)]
    [InlineData(Live, 3, 6, 23)] // 15 + 4.8 truncates to 19
    [InlineData(DeathByAnother, 0, 0, 0)] // −6 is stored as 0
    [InlineData(DeathBySelf, 0, 0, 0)]
    [InlineData(DeathByAnother, 1, 3, 0)] // −5 + 0.4 truncates toward zero to −4
    [InlineData(DeathBySelf, 3, 6, 10)] // the dead get a third of the bonus: 5 + 1.6
    public void Closing_a_match_turns_kills_and_power_ups_into_experience(PlayerStats.PlayerEnd end, int kills, int activity, int expected)
    {
        var stats = new PlayerStats();
        // CloseMatch fills only the fields of the last match; the totals wait for AddMatch.
        stats.CloseMatch(end, kills, activity);

        Assert.Equal(expected, stats.LastMatchExperience);
        Assert.Equal((end, kills, activity), (stats.MatchEnd, stats.MatchKills, stats.MatchActivity));
    }

    [Theory]
    [InlineData(true, true, 1, 3)] // an online winner: 17 ÷ 5 coins
    [InlineData(true, false, 1, 0)] // a local winner
    [InlineData(false, true, 0, 0)] // an online loser
    [InlineData(false, false, 0, 0)] // a tournament round
    public void Only_winners_asked_to_earn_coins_get_a_fifth_of_their_experience(bool best, bool addCoins, int wins, int coins)
    {
        // The 9 coins are left from an earlier match and must be overwritten, even by 0 when
        // nothing is earned.
        var stats = new PlayerStats { Coins = 100, Experience = 20, LastMatchCoins = 9 };
        stats.CloseMatch(Live, 2, 5);
        stats.AddMatch(best, addCoins);

        // A local win still counts as a win; only the coins are withheld.
        Assert.Equal((1, wins, 2, 5), (stats.Matches, stats.Wins, stats.Kills, stats.Activities));
        Assert.Equal((100 + coins, coins), (stats.Coins, stats.LastMatchCoins));
        // Experience grows for losers too: 20 + 17 = 37, which is past the 26 needed for Private.
        Assert.Equal((37, RankLevelEnum.Private), (stats.Experience, stats.Rank));
    }

    /// <summary>
    /// The end recorded by CloseMatch selects one counter at most: a suicide is not also counted as
    /// a death.
    /// </summary>
    [Theory]
    [InlineData(Live, 0, 0)]
    [InlineData(DeathByAnother, 1, 0)]
    [InlineData(DeathBySelf, 0, 1)]
    public void The_way_a_match_ended_counts_as_a_death_or_a_suicide(PlayerStats.PlayerEnd end, int deaths, int suicides)
    {
        var stats = new PlayerStats();
        stats.CloseMatch(end, 0, 0);
        stats.AddMatch(false, false);

        Assert.Equal((deaths, suicides), (stats.Deaths, stats.Suicides));
    }

    [Fact]
    public void Reset_restarts_the_counters_but_keeps_the_upload_flag_and_the_last_match()
    {
        var stats = new PlayerStats { SentToServer = false, Coins = 3, Matches = 4, Wins = 2, Kills = 9, Deaths = 1, Suicides = 1, Activities = 7, Experience = 900 };
        stats.CloseMatch(Live, 1, 0);
        stats.AddMatch(true, true);
        stats.Reset();

        Assert.Equal((PlayerStats.kInitialCoins, 0, 0, 0, 0, 0, 0, 0, RankLevelEnum.Recruit),
            (stats.Coins, stats.Matches, stats.Wins, stats.Kills, stats.Deaths, stats.Suicides, stats.Activities, stats.Experience, stats.Rank));
        // The last match was a survivor's with one kill: 4 + 5 = 9 experience, and 9 ÷ 5 leaves 1
        // coin. Reset touches neither, and coins restart at their initial amount instead of zero.
        Assert.Equal((false, 9, 1, 1), (stats.SentToServer, stats.LastMatchExperience, stats.LastMatchCoins, stats.MatchKills));
    }

    [Fact]
    public void Copying_takes_the_seven_counters_and_bought_items_but_not_experience_or_identity()
    {
        var server = new PlayerStatsInfo("Server", "head:2", "bomb_2", "DE")
        {
            PurchasedItems = "head:2", Coins = 1, Matches = 2, Wins = 3, Kills = 4, Deaths = 5, Suicides = 6, Activities = 7, Experience = 999,
        };
        var mine = new PlayerStatsInfo("Me", "head:1", "bomb_1", "CZ") { Experience = 30, Rank = RankLevelEnum.Private };
        mine.CopyFrom(server);

        Assert.Equal((1, 2, 3, 4, 5, 6, 7), (mine.Coins, mine.Matches, mine.Wins, mine.Kills, mine.Deaths, mine.Suicides, mine.Activities));
        // The 999 experience of the source is ignored, and the rank is not worked out anew either,
        // so both keep their own values.
        Assert.Equal(("head:2", 30, RankLevelEnum.Private), (mine.PurchasedItems, mine.Experience, mine.Rank));
        Assert.Equal(("Me", "head:1", "bomb_1", "CZ"), (mine.Name, mine.Skin, mine.BombSkin, mine.Country));
    }

    [Fact]
    public void Records_order_by_experience_and_refuse_other_objects()
    {
        var records = new[] { new PlayerStats { Experience = 30 }, new PlayerStats { Experience = -2 }, new PlayerStats { Experience = 7 } };
        Array.Sort(records);

        // Sorting goes through CompareTo, lowest experience first, and negative values are ordered
        // like others.
        Assert.Equal([-2, 7, 30], records.Select(r => r.Experience));
        Assert.Equal("Object is not a PlayerInfo", Assert.Throws<ArgumentException>(() => records[0].CompareTo("x")).Message);
    }

    [Fact]
    public void The_text_form_names_the_rank_and_the_end()
    {
        var info = new PlayerStatsInfo("Ann", "", "bomb_1", "CZ") { PurchasedItems = "body:3", Coins = 5, Experience = 226 };
        info.CloseMatch(DeathBySelf, 1, 0);
        // Updates the rank without adding the match: 226 is past the 225 of Corporal. Kills stays
        // 0 in the text while MatchKills is 1, because AddMatch was not called.
        info.CountExperience(false);

        Assert.Equal(
            "[PlayerInfo: Name='Ann' Purchased='body:3' [PlayerStats: Coins=5, LastMatchCoins=0, Matches=0, Wins=0, Kills=0, Deaths=0, " +
            "Suicides=0, Activities=0, Experience=226, LastMatchExperience=0, Rank=Corporal, MatchEnd=DeathBySelf, MatchKills=1, MatchActivity=0] ]",
            info.ToString());
    }

    private static RankLevelEnum RankAfter(int experience)
    {
        var stats = new PlayerStats { Experience = experience };
        // Rank is a property of its own, so it has to be brought up to date after Experience is
        // set. With false the experience stays as given.
        stats.CountExperience(false);
        return stats.Rank;
    }
}
