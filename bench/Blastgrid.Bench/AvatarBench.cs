using Blastgrid.Engine;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Hosting;
using Blastgrid.Engine.Input;
using Blastgrid.Match;
using Blastgrid.Scenes;
using Blastgrid.Scenes.Art;

namespace Blastgrid.Bench;

/// <summary>The cost of one headless frame (update and draw preparation) of a level whose four avatars walk and animate.</summary>
public static class AvatarBench
{
    public static int Run(string[] args)
    {
        var frames = args.Length >= 2 && args[0] == "--frames" ? int.Parse(args[1]) : 3000;
        // --no-draw leaves out the preparation of drawing, to tell update time from drawing time.
        var input = new ScriptedInputSource();
        var runtime = new Runtime(new RuntimeOptions
        {
            Resources = new Resources(Path.Combine(AppContext.BaseDirectory, "assets")),
            Input = input,
            Bindings = InputBindings.Parse("""{"Horizontal": [], "Vertical": [], "Fire1": [], "Fire2": []}""", "bench"),
            Seed = 1,
        });
        var cache = new ArtCache(Path.Combine(Path.GetTempPath(), "blastgrid-bench-art"), ArtCatalog.kGeneratorVersion, runtime.Log);
        GameScenes.Install(runtime, cache, BenchCipherKeys.Value);
        GameScenes.StartMatch(runtime, 3);
        var host = new HeadlessHost(runtime, draw: !args.Contains("--no-draw"));
        host.Step(2);
        var level = LevelController.instance!;
        foreach (var avatar in level.playerControllers)
        {
            avatar.inputController = new InputController(avatar, "");
        }
        // Everyone walks a square: right, down, left, up, a second each, turning at walls by sliding.
        input.BeforeFrame = (frame, held) =>
        {
            var side = frame / 60 % 4;
            held.Named["Horizontal"] = side switch { 0 => 1, 2 => -1, _ => 0 };
            held.Named["Vertical"] = side switch { 1 => -1, 3 => 1, _ => 0 };
        };
        host.Step(1000); // long enough for the JIT to settle on its optimised code
        var walking = FrameTimes.Measure(host, frames);
        // The same level without its avatars: the difference is what the four avatars cost.
        foreach (var avatar in level.playerControllers)
        {
            avatar.GameObject.SetActive(false);
        }
        var empty = FrameTimes.Measure(host, frames);
        Console.WriteLine(
            $"avatars: avatars={level.playerControllers.Count} alive={level.LivePlayersCount()} frames={frames} " +
            $"level_us_p50={walking.P50:F1} level_us_p99={walking.P99:F1} " +
            $"without_avatars_us_p50={empty.P50:F1} avatars_us_p50={walking.P50 - empty.P50:F1} alloc_kb_per_frame={walking.AllocatedKbPerFrame:F2}");
        return 0;
    }
}
