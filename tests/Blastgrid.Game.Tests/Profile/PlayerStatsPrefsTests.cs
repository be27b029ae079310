/*
 * Checks how a player's record is written to the preference store and read back, including
 * missing, damaged and wrongly keyed values. The store, the keys and the log are installed in
 * static places that the record classes use, so Open has to run before a record is saved or
 * loaded; the constructor does that for each test. A test usually saves a record, changes the
 * store or reopens it, and then loads through Fresh. Dispose takes the file-backed store out again
 * before it deletes the folder.
 */
using Blastgrid.Engine.Platform;
using Blastgrid.Profile;

namespace Blastgrid.Game.Tests.Profile;

/// <summary>The current player's record in a preference store on a temporary file.</summary>
public sealed class PlayerStatsPrefsTests : IDisposable
{
    private const string kDefaultSkin = "arm_left:1;arm_right:1;body:1;head:1;leg_left:1;leg_right:1";

    private static readonly string[] s_CounterKeys =
        ["StatsCoins", "StatsMatches", "StatsWins", "StatsKills", "StatsDeaths", "StatsSuicides", "StatsActivities", "StatsXP"];

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the random name gives each test
    /// a folder of its own.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "blastgrid-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly Log m_Log = Log.Silent();

    public PlayerStatsPrefsTests() => Open(TestCipherKeys.Value);

    private string FilePath => Path.Combine(m_Folder, "prefs.json");
    private PreferenceStore Store { get; set; } = null!;

    public void Dispose()
    {
        // The installed store outlives this instance, so one without a file replaces it before the
        // folder goes.
        SharedPrefs.Install(new PreferenceStore());
        // A test that saved nothing may have left no folder, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(m_Folder))
        {
            Directory.Delete(m_Folder, recursive: true);
        }
    }

    [Fact]
    public void A_fresh_device_gives_a_new_player_with_the_initial_coins_and_the_free_look()
    {
        var info = Fresh();

        Assert.Equal((PlayerStats.kInitialCoins, 0, 0, 0, RankLevelEnum.Recruit, true),
            (info.Coins, info.Matches, info.Wins, info.Experience, info.Rank, info.SentToServer));
        Assert.Equal(("Player", "", "bomb_1", "", ""), (info.Name, info.Skin, info.BombSkin, info.SpecialAnim, info.PurchasedItems));
        // An empty store counts as a new player, not as damage. That differs from a saved record
        // in which a single counter is missing, which is logged as an error.
        Assert.DoesNotContain(m_Log.Lines, line => line.StartsWith("error:"));
    }

    [Fact]
    public void A_saved_record_reads_back_from_disk_with_its_counters_encrypted()
    {
        var saved = new PlayerStatsInfo("Žofie", "head:2;body:3", "bomb_3", "SK")
        {
            SpecialAnim = "dance", PurchasedItems = "head:2;body:3;bomb_3", SentToServer = false,
            Coins = 1234, Matches = 40, Wins = 11, Kills = 57, Deaths = 20, Suicides = 3, Activities = 310, Experience = 2026,
            LastMatchExperience = 17, LastMatchCoins = 3,
        };
        saved.SavePrefs();
        // Reopening writes the first store to disk and reads the file into a second one, so the
        // values below cannot come from memory.
        Open(TestCipherKeys.Value);

        var loaded = Fresh();
        // Country is SK here although Fresh constructs its record with CZ, which shows that
        // loading overrides the constructor's values.
        Assert.Equal(("Žofie", "head:2;body:3", "bomb_3", "SK", "dance", "head:2;body:3;bomb_3"),
            (loaded.Name, loaded.Skin, loaded.BombSkin, loaded.Country, loaded.SpecialAnim, loaded.PurchasedItems));
        Assert.Equal((false, 1234, 40, 11, 57, 20, 3, 310, 2026),
            (loaded.SentToServer, loaded.Coins, loaded.Matches, loaded.Wins, loaded.Kills, loaded.Deaths, loaded.Suicides, loaded.Activities, loaded.Experience));
        // The results of the last match are not stored, so 17 and 3 come back as 0. The rank fits
        // the loaded experience: 2026 is the least value of rank 5.
        Assert.Equal((RankLevelEnum.MasterSergeant, 0, 0), (loaded.Rank, loaded.LastMatchExperience, loaded.LastMatchCoins));
        Assert.Equal("1234", Encryption.Decrypt(Store.GetString("StatsCoins"), TestCipherKeys.Value.StatsKey, TestCipherKeys.Value.StatsIv));
        Assert.DoesNotContain("1234", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_record_without_stored_experience_gets_what_its_counters_earned()
    {
        new PlayerStats { Coins = 9, Matches = 7, Wins = 3, Kills = 5, Deaths = 2, Suicides = 1, Activities = 10, Experience = 5000 }.SavePrefs();
        // With this key gone, the 5000 is lost and loading has to work the experience out from the
        // other counters. Unlike a missing StatsDeaths, this is not treated as damage, and the
        // coins survive.
        Store.DeleteKey("StatsXP");

        var loaded = Fresh();
        // 43 lies between the thresholds 26 and 225, which makes the player a Private.
        Assert.Equal((43, RankLevelEnum.Private), (loaded.Experience, loaded.Rank)); // 15 + 10 + 24 − 4 − 2
        Assert.Equal(9, loaded.Coins);
    }

    public static TheoryData<string, string?> Damage => new()
    {
        { "StatsCoins", "not base64!" },
        { "StatsSent", "AAAA" }, // Base64, but not whole blocks
        { "StatsWins", Encryption.Encrypt("12x", TestCipherKeys.Value.StatsKey, TestCipherKeys.Value.StatsIv) },
        { "StatsKills", Encryption.Encrypt("99999999999", TestCipherKeys.Value.StatsKey, TestCipherKeys.Value.StatsIv) },
        { "StatsDeaths", null }, // the key is gone
    };

    /// <summary>
    /// The rows fail at different steps: decoding Base64, splitting into blocks, parsing "12x" as a
    /// number, fitting 99999999999 into an int (at most 2147483647), and finding the key at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_record_is_logged_and_restarts_with_the_initial_coins(string key, string? stored)
    {
        var saved = new PlayerStatsInfo("Ann", "", "bomb_1", "CZ") { Coins = 77, Matches = 5, Wins = 2, Kills = 6, Experience = 400 };
        saved.SavePrefs();
        if (stored is null)
        {
            Store.DeleteKey(key);
        }
        else
        {
            Store.SetString(key, stored);
        }

        var loaded = Fresh();
        // One bad value discards the whole set of counters, including those that are still
        // readable. The name is not part of that set and stays.
        Assert.Equal((PlayerStats.kInitialCoins, 0, 0, 0, 0, RankLevelEnum.Recruit),
            (loaded.Coins, loaded.Matches, loaded.Wins, loaded.Kills, loaded.Experience, loaded.Rank));
        Assert.Equal("Ann", loaded.Name);
        // Assert.Single also demands that the damage is reported only once; the message must name
        // the key at fault.
        var error = Assert.Single(m_Log.Lines, line => line.StartsWith("error: player stats corrupted: "));
        Assert.Contains($"\"{key}\"", error);
    }

    [Fact]
    public void A_record_stored_under_other_keys_counts_as_damaged()
    {
        new PlayerStats { Coins = 1234, Matches = 40 }.SavePrefs();
        // The account pair has the right length, so decryption can run, but the counters come out
        // garbled and the record is rejected as damaged.
        var other = TestCipherKeys.Value with { StatsKey = TestCipherKeys.Value.AccountKey, StatsIv = TestCipherKeys.Value.AccountIv };
        Open(other);

        var loaded = Fresh();
        Assert.Equal((PlayerStats.kInitialCoins, 0), (loaded.Coins, loaded.Matches));
        Assert.Contains(m_Log.Lines, line => line.StartsWith("error: player stats corrupted: "));
    }

    /// <summary>The current player's record as the program makes it, then loaded.</summary>
    private static PlayerStatsInfo Fresh()
    {
        var info = new PlayerStatsInfo("Player", kDefaultSkin, "bomb_1", "CZ");
        info.LoadPrefs();
        return info;
    }

    /// <summary>Opens the file as a new program run would.</summary>
    private void Open(CipherKeys keys)
    {
        // The old store must reach the disk before the new one reads the file. On the
        // constructor's call there is no old store yet, hence the null check.
        Store?.Save();
        Store = new PreferenceStore(FilePath, m_Log);
        SharedPrefs.Install(Store);
        PlayerStats.Install(keys, m_Log);
    }
}
