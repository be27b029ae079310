/*
 * Measures the engine alone, with a scene built in code instead of a game level. Populate fills
 * the active scene with a camera, drifting sprites, a canvas of widgets and an event system; Run
 * then steps the host through a warm-up and hands it to FrameTimes for the measured frames.
 * Drifter changes each sprite's position in every update, so the frames never settle into a scene
 * where nothing moves.
 */
using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Hosting;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;

namespace Blastgrid.Bench;

/// <summary>
/// The cost of one headless frame (update and draw preparation, no GPU) of a scene with 2,000 moving sprites
/// and 200 UI widgets, on one thread.
/// </summary>
public static class FrameBench
{
    private const int kSprites = 2000;
    private const int kWidgets = 200;

    public static int Run(string[] args)
    {
        var frames = args.Length >= 2 && args[0] == "--frames" ? int.Parse(args[1]) : 3000;
        var runtime = new Runtime(new RuntimeOptions { Resources = new Resources("."), Seed = 1 });
        Populate(runtime);
        var host = new HeadlessHost(runtime, draw: true);
        host.Step(1000); // long enough for the JIT to settle on its optimised code

        var times = FrameTimes.Measure(host, frames);
        Console.WriteLine(
            $"frame: sprites={kSprites} widgets={kWidgets} frames={frames} draws={runtime.Drawing.LastDrawCount} " +
            $"us_p50={times.P50:F1} us_p99={times.P99:F1} us_max={times.Max:F1} alloc_kb_per_frame={times.AllocatedKbPerFrame:F2}");
        return 0;
    }

    private static void Populate(Runtime runtime)
    {
        // Four zero bytes for each of the 64 by 64 pixels; one texture and one sprite serve all
        // the renderers and images.
        var texture = new ImageTexture("bench", 64, 64, new byte[64 * 64 * 4]);
        var sprite = Sprite.Whole("bench", texture);
        var scene = runtime.Scenes.Active;
        var camera = new GameObject("camera");
        camera.AddComponent<Camera>().OrthographicSize = 416;
        scene.Add(camera);
        for (var i = 0; i < kSprites; i++)
        {
            var node = new GameObject($"sprite{i}");
            node.AddComponent<SpriteRenderer>().Sprite = sprite;
            // Neighbouring sprites get different orders, 0 to 6 in turn, so creation order is not
            // already the drawing order.
            node.GetComponent<SpriteRenderer>()!.SortingOrder = i % 7;
            node.AddComponent<Drifter>();
            // Rows of 60 at a spacing of 16: i = 125 is column 5 of row 2, which gives x = -400
            // and y = -228.
            node.Transform.Position = new Vector3(i % 60 * 16 - 480, i / 60 * 16 - 260, 0);
            scene.Add(node);
        }
        var canvas = new GameObject("canvas", ui: true);
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < kWidgets; i++)
        {
            var widget = new GameObject($"widget{i}", ui: true);
            widget.Transform.SetParent(canvas.Transform);
            // Rows of 20 at a spacing of 60, so widgets of 56 leave gaps of 4; i = 25 goes to
            // (300, 60).
            widget.RectTransform.Place(Vector2.Zero, new Vector2(i % 20 * 60, i / 20 * 60), new Vector2(56, 56));
            // Even numbers become clickable images and odd ones labels, 100 of each.
            if (i % 2 == 0)
            {
                widget.AddComponent<Image>().Sprite = sprite;
                widget.AddComponent<Button>();
            }
            else
            {
                widget.AddComponent<Text>().Value = $"label {i}";
            }
        }
        scene.Add(canvas);
        var events = new GameObject("events");
        events.AddComponent<EventSystem>();
        scene.Add(events);
    }

    /// <summary>Moves its object a little every frame, as a match's avatars and flames do.</summary>
    private sealed class Drifter : Component
    {
        protected override void Update()
        {
            var p = Transform.LocalPosition;
            // A step is at most 0.5 either way, and the row's y shifts the phase, so rows move
            // differently while sprites of one row move together.
            Transform.LocalPosition = p with { X = p.X + MathF.Sin((float)Time.Seconds + p.Y) * 0.5f };
        }
    }
}
