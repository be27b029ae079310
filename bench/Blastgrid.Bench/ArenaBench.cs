/*
 * Builds a match on map 1 without a window, fills it with bombs and flames, and prints the median
 * and 99th-percentile frame time and the allocation per frame. Order matters: the level controller
 * is read only after the first steps have run, the free tiles are listed before a bomb occupies
 * one, and the flames need a placed bomb as their source. The warm-up runs with the full load in
 * place, so the measured frames repeat the same kind of work.
 */
using Blastgrid.Engine;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Hosting;
using Blastgrid.Match;
using Blastgrid.Scenes;
using Blastgrid.Scenes.Art;

namespace Blastgrid.Bench;

/// <summary>The cost of one headless frame (update and draw preparation) of a level with 40 ticking bombs and 300 flames.</summary>
public static class ArenaBench
{
    private const int kBombs = 40;
    private const int kFlames = 300;

    public static int Run(string[] args)
    {
        var frames = args.Length >= 2 && args[0] == "--frames" ? int.Parse(args[1]) : 3000;
        var runtime = new Runtime(new RuntimeOptions { Resources = new Resources(Path.Combine(AppContext.BaseDirectory, "assets")), Seed = 1 });
        var cache = new ArtCache(Path.Combine(Path.GetTempPath(), "blastgrid-bench-art"), ArtCatalog.kGeneratorVersion, runtime.Log);
        GameScenes.Install(runtime, cache, BenchCipherKeys.Value);
        GameScenes.StartMatch(runtime, 1);
        var host = new HeadlessHost(runtime, draw: true);
        host.Step(2);
        var level = LevelController.instance!;
        var map = level.tiledMap;
        var free = new List<(int I, int J)>();
        for (var i = 1; i < map.numTilesWide - 1; i++)
        {
            for (var j = 1; j < map.numTilesHigh - 1; j++)
            {
                if (map.GetAttribute(i, j) == TileMap.kFree && level.CanPlaceBomb(i, j))
                {
                    free.Add((i, j));
                }
            }
        }
        var owner = level.currentPlayer!;
        // Take stops at the end of the list, so fewer than 40 free tiles means fewer bombs; the
        // report therefore prints the level's own bomb count.
        foreach (var (i, j) in free.Take(kBombs))
        {
            level.PlaceBomb(owner, i, j, BombController.Type.Normal, 3600).explosionRangeLimit = 2;
        }
        var source = level.bombMap.GetBombs()[0];
        for (var k = 0; k < kFlames; k++)
        {
            // The index wraps around the free tiles: with 100 of them, k = 250 lands on tile 50
            // and each tile carries three flames.
            var (i, j) = free[k % free.Count];
            level.CreateFlame(source, i, j);
        }
        host.Step(1000); // long enough for the JIT to settle on its optimised code

        var times = FrameTimes.Measure(host, frames);
        Console.WriteLine(
            $"arena: bombs={level.bombMap.GetBombs().Count} flames={kFlames} renderers={runtime.Drawing.RendererCount} frames={frames} " +
            $"us_p50={times.P50:F1} us_p99={times.P99:F1} alloc_kb_per_frame={times.AllocatedKbPerFrame:F2}");
        return 0;
    }
}
