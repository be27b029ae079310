using System.Globalization;
using Blastgrid.Engine;
using Blastgrid.Engine.Platform;
using Blastgrid.Match;

namespace Blastgrid.Analytics;

/// <summary>
/// Reports what players do as custom events, one static operation per event, and counts the total play time that
/// lies between two promotions. Nothing is reported until the main menu has called <see cref="Init"/>.
/// </summary>
public sealed class AnalyticsController
{
    /// <summary>The names under which matches are reported.</summary>
    public enum GameType
    {
        Training = 0,
        LocalMultiplayer = 1,
        Multiplayer = 2,
        Vs = 3,
        Tournament = 4,
    }

    /// <summary>Why the local avatar died.</summary>
    public enum KillType
    {
        Bomb = 0,
        Suicide = 1,
        Block = 2,
    }

    public const string kTotalPlayTime = "AnlTotalPlayTimeDouble";
    public const string kLastPromotionTime = "AnlLastPromotionDouble";

    private static IAnalyticsService s_Service = NullAnalytics.Instance;
    private static PreferenceStore s_Prefs = new();
    private static Log s_Log = Log.Silent();

    private AnalyticsController()
    {
    }

    /// <summary>The reporter; none until <see cref="Init"/>.</summary>
    public static AnalyticsController? instance { get; private set; }

    /// <summary>Play time of every match counted so far, in seconds of the match clock.</summary>
    public double totalPlayTime { get; private set; }

    /// <summary><see cref="totalPlayTime"/> at the last promotion.</summary>
    public double lastPromotionTime { get; private set; }

    /// <summary>
    /// Binds the reporter to a runtime's preferences and log and to a service (none: events are dropped). The
    /// reporter itself waits for <see cref="Init"/>, so a new runtime starts from its own stored counters.
    /// </summary>
    public static void Install(Runtime runtime, IAnalyticsService? service) => Install(runtime.Prefs, runtime.Log, service);

    public static void Install(PreferenceStore prefs, Log log, IAnalyticsService? service)
    {
        s_Prefs = prefs;
        s_Log = log;
        s_Service = service ?? NullAnalytics.Instance;
        instance = null;
    }

    public static void Init()
    {
        if (instance is not null)
        {
            return;
        }
        instance = new AnalyticsController();
        try
        {
            instance.Load();
        }
        catch (FormatException e)
        {
            instance.totalPlayTime = 0;
            instance.lastPromotionTime = 0;
            s_Log.Error($"{e.Message} in the preferences {s_Prefs.FilePath ?? "(in memory)"}; the play-time counters start from 0");
        }
    }

    /// <summary>Reads the counters that are stored; a stored text that is not a finite number is a <see cref="FormatException"/>.</summary>
    public void Load()
    {
        if (s_Prefs.HasKey(kTotalPlayTime))
        {
            totalPlayTime = Parse(kTotalPlayTime);
        }
        if (s_Prefs.HasKey(kLastPromotionTime))
        {
            lastPromotionTime = Parse(kLastPromotionTime);
        }
    }

    /// <summary>Stores both counters and writes the preferences, so that the next run goes on from here.</summary>
    public void Save()
    {
        s_Prefs.SetString(kTotalPlayTime, totalPlayTime.ToString("R", CultureInfo.InvariantCulture));
        s_Prefs.SetString(kLastPromotionTime, lastPromotionTime.ToString("R", CultureInfo.InvariantCulture));
        s_Prefs.Save();
    }

    public void AddPlayTime(double seconds) => totalPlayTime += seconds;

    /// <summary>Marks a promotion now; returns the play time since the previous one.</summary>
    public double SetLastPromotionTime()
    {
        var since = totalPlayTime - lastPromotionTime;
        lastPromotionTime = totalPlayTime;
        return since;
    }

    /// <summary>The reported name of a match's game type.</summary>
    public static GameType Of(LevelController.GameType type) => type switch
    {
        LevelController.GameType.LocalMultiplayer => GameType.LocalMultiplayer,
        LevelController.GameType.Multiplayer => GameType.Multiplayer,
        LevelController.GameType.VsFriends => GameType.Vs,
        LevelController.GameType.Tournament => GameType.Tournament,
        // None is never the type of a running match; it counts as the default, training.
        _ => GameType.Training,
    };

    public static void StartGame(GameType gameType, int mapNumber, int numOfPlayers) =>
        Send("start_game", ("type", Name(gameType)), ("level", mapNumber), ("noOfPlayers", numOfPlayers));

    public static void EndGame(GameType gameType, int mapNumber, bool winner, int numOfPlayers, int experience, double playTime)
    {
        if (!CountPlayTime(playTime))
        {
            return;
        }
        Send("end_game", ("type", Name(gameType)), ("level", mapNumber), ("winner", winner ? "true" : "false"),
            ("noOfPlayers", numOfPlayers), ("xp", experience), ("playTime", playTime));
    }

    public static void RestartGame(GameType gameType, bool paused, double playTime)
    {
        if (CountPlayTime(playTime))
        {
            Send("restart_game", ("type", Name(gameType)), ("gamePaused", paused), ("playTime", playTime));
        }
    }

    public static void QuitGame(GameType gameType, bool paused, double playTime)
    {
        if (CountPlayTime(playTime))
        {
            Send("quit_game", ("type", Name(gameType)), ("gamePaused", paused), ("playTime", playTime));
        }
    }

    public static void CreateRoom(GameType gameType) => Send("create_room", ("type", Name(gameType)));

    public static void JoinRoom(GameType gameType) => Send("join_room", ("type", Name(gameType)));

    public static void PowerUpPicked(int mapNumber, PowerUps.Type type) =>
        Send("powerup_picked", ("level", mapNumber), ("powerup", type.ToString().ToLowerInvariant()));

    /// <summary>Placed items are not reported; the operation exists so that the power-up map reports both ends alike.</summary>
    public static void PowerUpPlaced(int mapNumber, PowerUps.Type type)
    {
    }

    /// <param name="rank">The new rank's name in lower case, such as "staffsergeant".</param>
    public static void PlayerPromoted(string rank)
    {
        if (instance is null)
        {
            return;
        }
        var timeToGet = instance.SetLastPromotionTime();
        instance.Save();
        Send("player_promoted", ("rank", rank), ("time_to_get", timeToGet));
    }

    /// <summary>The local avatar died; the game type and map are the caller's context, not part of the event.</summary>
    public static void PlayerKilled(GameType gameType, int mapNumber, KillType reason, double playTime) =>
        Send("player_killed", ("reason", reason.ToString().ToLowerInvariant()), ("time", playTime));

    /// <param name="item">What was bought: an inventory item as its name, "_" and index, a start power-up as its type number.</param>
    public static void CoinsSpent(string item, int coins) => Send("coins_spent", ("type", item), ("coins", coins));

    private static string Name(GameType gameType) => gameType.ToString().ToLowerInvariant();

    /// <summary>Adds a match's play time to the total; false before <see cref="Init"/>, when nothing is counted or sent.</summary>
    private static bool CountPlayTime(double playTime)
    {
        if (instance is null)
        {
            return false;
        }
        instance.AddPlayTime(playTime);
        instance.Save();
        return true;
    }

    private static void Send(string name, params (string Key, object Value)[] parameters)
    {
        if (instance is null)
        {
            return;
        }
        var dictionary = new OrderedDictionary<string, object>(parameters.Length);
        foreach (var (key, value) in parameters)
        {
            dictionary.Add(key, value);
        }
        try
        {
            s_Service.CustomEvent(name, dictionary);
        }
        catch (Exception e)
        {
            // The service is not ours to trust; a report must never break the match that sent it.
            s_Log.Error($"analytics: the event '{name}' failed: {e.Message}");
        }
    }

    private static double Parse(string key)
    {
        var text = s_Prefs.GetString(key);
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value))
        {
            throw new FormatException($"the analytics counter '{key}' holds '{text}', which is not a number");
        }
        return value;
    }
}
