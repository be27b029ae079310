using System.Globalization;

namespace Blastgrid.Profile;

/// <summary>The stored form of the record: every counter encrypted with the statistics key pair.</summary>
public partial class PlayerStats
{
    private const string kSentKey = "StatsSent";
    private const string kCoinsKey = "StatsCoins";
    private const string kMatchesKey = "StatsMatches";
    private const string kWinsKey = "StatsWins";
    private const string kKillsKey = "StatsKills";
    private const string kDeathsKey = "StatsDeaths";
    private const string kSuicidesKey = "StatsSuicides";
    private const string kActivitiesKey = "StatsActivities";
    private const string kExperienceKey = "StatsXP";

    private static string? s_StatsKey;
    private static string? s_StatsIv;

    /// <summary>
    /// Reads the stored counters; a device without them starts a new record. Stored data that does not decrypt or
    /// parse is logged and the counters restart, since a profile must never stop the game.
    /// </summary>
    public virtual void LoadPrefs()
    {
        SentToServer = true;
        if (!SharedPrefs.Store.HasKey(kSentKey))
        {
            Reset();
            s_Log.Dev("no stats loaded");
            return;
        }
        try
        {
            SentToServer = DecryptString(kSentKey, local: true) != "0";
            Coins = DecryptInt(kCoinsKey);
            Matches = DecryptInt(kMatchesKey);
            Wins = DecryptInt(kWinsKey);
            Kills = DecryptInt(kKillsKey);
            Deaths = DecryptInt(kDeathsKey);
            Suicides = DecryptInt(kSuicidesKey);
            Activities = DecryptInt(kActivitiesKey);
            // Records from before experience was stored get what their counters would have earned.
            Experience = SharedPrefs.HasKey(kExperienceKey)
                ? DecryptInt(kExperienceKey)
                : 5 * Wins + Activities + 2 * (Matches + Kills) - 2 * Deaths - 2 * Suicides;
            LastMatchExperience = 0;
            LastMatchCoins = 0;
            CountExperience(false);
            s_Log.Dev("stats loaded");
        }
        catch (FormatException e)
        {
            s_Log.Error("player stats corrupted: " + e.Message);
            Reset();
        }
    }

    /// <summary>Writes the counters encrypted and flushes the store; rank and last match are derived, so not stored.</summary>
    public virtual void SavePrefs()
    {
        Encrypt(kSentKey, SentToServer ? "1" : "0", local: true);
        Encrypt(kCoinsKey, Text(Coins), local: false);
        Encrypt(kMatchesKey, Text(Matches), local: false);
        Encrypt(kWinsKey, Text(Wins), local: false);
        Encrypt(kKillsKey, Text(Kills), local: false);
        Encrypt(kDeathsKey, Text(Deaths), local: false);
        Encrypt(kSuicidesKey, Text(Suicides), local: false);
        Encrypt(kActivitiesKey, Text(Activities), local: false);
        Encrypt(kExperienceKey, Text(Experience), local: false);
        SharedPrefs.Synchronize();
        s_Log.Dev("stats saved");
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Encrypt(string key, string value, bool local)
    {
        var cipher = Encryption.Encrypt(value, StatsKey, StatsIv);
        if (local)
        {
            SharedPrefs.Store.SetString(key, cipher);
        }
        else
        {
            SharedPrefs.SetString(key, cipher);
        }
    }

    /// <summary>Throws <see cref="FormatException"/> naming the key when the stored text does not decrypt.</summary>
    private static string DecryptString(string key, bool local)
    {
        var stored = local ? SharedPrefs.Store.GetString(key) : SharedPrefs.GetString(key);
        try
        {
            return Encryption.Decrypt(stored, StatsKey, StatsIv);
        }
        catch (FormatException e)
        {
            throw new FormatException($"\"{key}\"{Where()} does not decrypt: {e.Message}", e);
        }
    }

    /// <summary>Throws <see cref="FormatException"/> naming the key when the value is missing or not a 32-bit decimal.</summary>
    private static int DecryptInt(string key)
    {
        var text = DecryptString(key, local: false);
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException(text.Length == 0
                ? $"\"{key}\"{Where()} is missing"
                : $"\"{key}\"{Where()} is not a decimal integer");
    }

    private static string Where() => SharedPrefs.Store.FilePath is { } path ? $" in {path}" : "";

    private static string StatsKey => s_StatsKey ?? throw new InvalidOperationException("the statistics key pair is not installed");

    private static string StatsIv => s_StatsIv ?? throw new InvalidOperationException("the statistics key pair is not installed");
}
