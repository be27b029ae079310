/*
 * Plays a series of bot matches on one runtime and host, printing a line for each match and a
 * summary at the end. Run subscribes to scene loading, so that each level PlayMatch loads gets its
 * avatars wrapped in TimedBot. PlayMatch steps the level until it ends, reaches the time limit or
 * throws, and after each step compares the map with a snapshot to attribute new deaths. One Stats
 * object is shared by all matches and collects frame times, planning times and allocated bytes,
 * while a fresh MatchResult holds each match's outcome.
 */
using System.Diagnostics;
using System.Numerics;
using AIPlayerController = Blastgrid.AI.AIPlayerController;
using Blastgrid.Engine;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Hosting;
using Blastgrid.Engine.Input;
using Blastgrid.Engine.Platform;
using Blastgrid.Match;
using Blastgrid.Scenes;
using Blastgrid.Scenes.Art;

namespace Blastgrid.Bench;

/// <summary>
/// Headless training matches of four bots (the user's avatar is handed to a bot too), each played to its end on the
/// real level scene with a 1/60 s frame: who wins, how avatars die, how fast a match simulates and what a bot's
/// decision costs.
/// </summary>
public static class SimBench
{
    // A match still running this long after its start is reported as not ended (sudden death leaves a small core open).
    private const double kMaxMatchSeconds = 600;

    public static int Run(string[] args)
    {
        var matches = Option(args, "--matches", 20);
        var seed = Option(args, "--seed", 1);
        var log = new Log(development: false, console: false);
        var runtime = new Runtime(new RuntimeOptions
        {
            Resources = new Resources(Path.Combine(AppContext.BaseDirectory, "assets")),
            Bindings = InputBindings.Parse(
                """{"Horizontal": [], "Vertical": [], "Fire1": [], "Fire2": [], "Submit": [], "Cancel": [], "Pause": []}""", "bench"),
            Log = log,
            Seed = seed,
        });
        var cache = new ArtCache(Path.Combine(Path.GetTempPath(), "blastgrid-bench-art"), ArtCatalog.kGeneratorVersion, runtime.Log);
        GameScenes.Install(runtime, cache, BenchCipherKeys.Value);
        var host = new HeadlessHost(runtime);
        var stats = new Stats();
        // Subscribed once, before the first match is loaded, and it then serves the level of each
        // later match as well.
        runtime.Scenes.Loaded += _ => HandAllAvatarsToBots(stats);

        var ended = 0;
        var simulated = 0.0;
        var wall = Stopwatch.StartNew();
        for (var m = 0; m < matches; m++)
        {
            // Cycles through maps 1 to 13: the 13th match (m = 12) plays map 13 and the 14th
            // starts again at map 1.
            var map = m % 13 + 1;
            var result = PlayMatch(runtime, host, map, stats);
            simulated += result.Seconds;
            ended += result.Ended ? 1 : 0;
            Console.WriteLine(
                $"match {m + 1}: map={map} winner={result.Winner} duration_s={result.Seconds:F1} " +
                $"deaths_by_other={result.ByOther} deaths_by_self={result.BySelf} deaths_by_sudden_death={result.BySuddenDeath}" +
                (result.Ended ? "" : " NOT ENDED") + (result.Failure is null ? "" : $" EXCEPTION {result.Failure}"));
        }
        // Covers loading and bookkeeping as well as the steps, so speed is simulated seconds per
        // real second of the whole run.
        var seconds = wall.Elapsed.TotalSeconds;
        Console.WriteLine(
            $"sim: matches={matches} ended={ended} mean_match_s={simulated / Math.Max(1, matches):F1} speed={simulated / seconds:F0} " +
            $"frame_us_p50={stats.FrameP(0.5):F1} frame_us_p99={stats.FrameP(0.99):F1} plan_us_p99={stats.PlanP(0.99):F1} " +
            $"alloc_kb_per_frame={stats.AllocatedBytes / 1024.0 / Math.Max(1, stats.Frames.Count):F2}");
        // One match that hit the time limit or threw is enough for exit code 1, because both leave
        // its Ended false.
        return ended == matches ? 0 : 1;
    }

    private static MatchResult PlayMatch(Runtime runtime, HeadlessHost host, int map, Stats stats)
    {
        // The level's settings are static, so they are set before its scene is loaded; the first
        // step below then comes before the controller is read.
        LevelController.SetGameType(LevelController.GameType.Training);
        LevelController.numOfPlayers = 4;
        LevelController.mapNumber = map;
        runtime.Scenes.LoadAsync(LevelController.kLevelScene);
        var result = new MatchResult();
        var dead = new HashSet<PlayerController>();
        var closedBySuddenDeath = new List<(int I, int J)>();
        byte[,]? before = null;
        try
        {
            host.Step();
            var level = LevelController.instance!;
            // At 1/60 s a frame, 600 seconds make a limit of 36,000 frames.
            var limit = (int)(kMaxMatchSeconds / host.FrameSeconds);
            for (var frame = 0; frame < limit && level.state != LevelController.State.Ended; frame++)
            {
                // Once the timed end of the level exists, the tiles are copied before each step so
                // that the ones it closes can be found afterwards. The buffer is created once per
                // match, outside the measured span, and Array.Copy treats both matrices as one run
                // of Length elements, so they must have the same size.
                if (level.timeredLevelEnd is not null)
                {
                    before ??= new byte[level.tiledMap.numTilesWide, level.tiledMap.numTilesHigh];
                    Array.Copy(level.tiledMap.AttributesMatrix!, before, before.Length);
                }
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                host.Step();
                stats.Frames.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
                stats.AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
                if (before is not null)
                {
                    // Must come before the deaths are counted, or an avatar crushed in this very
                    // frame would be put down to another player.
                    CollectClosedTiles(level.tiledMap, before, closedBySuddenDeath);
                }
                CountDeaths(level, dead, closedBySuddenDeath, result);
            }
            result.Ended = level.state == LevelController.State.Ended;
            result.Seconds = level.playTime;
            // The first avatar still alive counts as the winner, also when the time limit stopped
            // the match; with nobody alive it is "none".
            result.Winner = level.playerControllers.FirstOrDefault(p => p.IsAlive())?.info?.Name ?? "none";
        }
        catch (Exception e)
        {
            // A failure is kept as one line with the topmost stack frame, so the report stays one
            // line per match and the remaining matches still run. Deaths counted so far are kept,
            // while Ended, Seconds and Winner stay at their defaults.
            result.Failure = $"{e.GetType().Name}: {e.Message} {e.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}";
        }
        return result;
    }

    /// <summary>Right after the level is built and before any avatar's first frame, every avatar gets a timed bot.</summary>
    private static void HandAllAvatarsToBots(Stats stats) => LevelController.instance?.Invoke(() =>
    {
        foreach (var avatar in LevelController.instance.playerControllers)
        {
            // An avatar that already has a bot keeps it inside the timer; one with another
            // controller, such as the user's, gets a new bot.
            var bot = avatar.inputController as AIPlayerController ?? new AIPlayerController(avatar);
            avatar.inputController = new TimedBot(bot, stats.Plans);
        }
    }, 0);

    private static void CollectClosedTiles(TileMap map, byte[,] before, List<(int I, int J)> closed)
    {
        for (var i = 0; i < map.numTilesWide; i++)
        {
            for (var j = 0; j < map.numTilesHigh; j++)
            {
                // Only a change from free to solid counts; tiles that were already solid, or that
                // changed in another way, are passed over.
                if (before[i, j] == TileMap.kFree && map.GetAttribute(i, j) == TileMap.kSolid)
                {
                    closed.Add((i, j));
                }
            }
        }
    }

    // A death not by the avatar's own bomb is sudden death's when it happened within reach of a closed tile's centre.
    private static void CountDeaths(LevelController level, HashSet<PlayerController> dead, List<(int I, int J)> closed, MatchResult result)
    {
        foreach (var avatar in level.playerControllers)
        {
            // Add returns false for an avatar already in the set, so each death is counted once
            // although this runs after every frame.
            if (avatar.IsAlive() || !dead.Add(avatar))
            {
                continue;
            }
            var map = level.tiledMap;
            var position = avatar.Transform.Position;
            // Both axes must be within 0.8 of a tile: with tiles 64 wide, 51 units from the centre
            // counts and 52 does not. The list holds every tile closed so far in the match, not
            // just this frame's.
            var crushed = closed.Exists(t =>
                Math.Abs(position.X - map.CoordFromIndexH(t.I)) < map.tileWidth * 0.8f
                && Math.Abs(position.Y - map.CoordFromIndexV(t.J)) < map.tileHeight * 0.8f);
            // The avatar's own bomb takes precedence, even when a closed tile is within reach.
            if (avatar.deathBySelf)
            {
                result.BySelf++;
            }
            else if (crushed)
            {
                result.BySuddenDeath++;
            }
            else
            {
                result.ByOther++;
            }
        }
    }

    private static int Option(string[] args, string name, int fallback)
    {
        var k = Array.IndexOf(args, name);
        // The fallback is used when the name is absent, is the last argument or is followed by
        // something other than a whole number.
        return k >= 0 && k + 1 < args.Length && int.TryParse(args[k + 1], out var value) ? value : fallback;
    }

    private sealed class MatchResult
    {
        public bool Ended;
        public double Seconds;
        public string Winner = "none";
        public int ByOther;
        public int BySelf;
        public int BySuddenDeath;
        public string? Failure;
    }

    private sealed class Stats
    {
        /// <summary>
        /// Sized in advance so that growing the list rarely disturbs a run; at 60 frames a second,
        /// 200,000 entries hold about 55 minutes of play.
        /// </summary>
        public List<double> Frames { get; } = new(200_000);
        public List<double> Plans { get; } = new(50_000);
        public long AllocatedBytes { get; set; }

        public double FrameP(double q) => Percentile(Frames, q);

        public double PlanP(double q) => Percentile(Plans, q);

        private static double Percentile(List<double> values, double q)
        {
            if (values.Count == 0)
            {
                return 0;
            }
            // Sorts a copy, which leaves the recorded order alone and lets more values be added
            // later.
            var sorted = values.ToArray();
            Array.Sort(sorted);
            // For 200 values and q = 0.99 this is index 198; the Min keeps q = 1 on the last
            // element.
            return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * q))];
        }
    }

    /// <summary>
    /// A bot whose decisions are timed: an update between two steps is where the bot plans (danger test, immediate
    /// trap, new plan), so those updates are measured; updates during a step only watch the way ahead.
    /// </summary>
    private sealed class TimedBot(AIPlayerController bot, List<double> plans) : PlayerController.IInputController, ITileBlockedListener
    {
        public int GetInputForFire() => bot.GetInputForFire();

        public Vector3 GetInputMovement() => bot.GetInputMovement();

        public void Update(bool dead)
        {
            // A dead avatar or an unfinished step is forwarded without timing, since these cheap
            // updates would pull the planning percentiles down. A bot with no action yet counts as
            // deciding.
            if (dead || (bot.action is not null && !bot.action.IsTurnCompleted()))
            {
                bot.Update(dead);
                return;
            }
            var start = Stopwatch.GetTimestamp();
            bot.Update(dead);
            plans.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }

        /// <summary>
        /// The wrapper takes the bot's place as the avatar's controller, so it has to pass this
        /// notice on for the bot to learn of the blocked tile.
        /// </summary>
        public void TileBlocked(int i, int j) => bot.TileBlocked(i, j);
    }
}
