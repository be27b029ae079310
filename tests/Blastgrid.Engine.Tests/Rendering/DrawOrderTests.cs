/*
 * Checks the order in which Runtime.Draw hands sprites to the renderer. A scene is filled with
 * sprites out of order, drawn once into a recorder, and the recorded texture names are compared
 * with the expected sequence.
 */
using System.Numerics;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Rendering;

namespace Blastgrid.Engine.Tests.Rendering;

public sealed class DrawOrderTests
{
    /// <summary>
    /// Keeps only the texture name of each sprite and ignores all else, so the order of Drawn is
    /// the order of the draw calls.
    /// </summary>
    private sealed class Recorder : IRenderer
    {
        public List<string> Drawn { get; } = [];
        public int ScreenWidth => 640;
        public int ScreenHeight => 480;
        public void Begin(RenderTexture? target, Color? clear) { }
        public void DrawSprite(in SpriteDraw draw) => Drawn.Add(draw.Texture.Name);
        public void DrawText(in TextDraw draw) { }
        public void SetClip(Rect? clip) { }
        public void End() { }
        public Vector2 MeasureText(string text, TextStyle style) => Vector2.Zero;
    }

    [Fact]
    public void Renderers_draw_by_layer_then_order_then_enabling_with_negative_orders_first()
    {
        var runtime = new Runtime(new RuntimeOptions { Resources = new Resources(".") });
        // Floor goes beneath the existing Default layer and Explosions above it, giving Floor,
        // Default, Explosions.
        runtime.SortingLayers.AddBottom("Floor");
        runtime.SortingLayers.Add("Explosions");
        var camera = new GameObject("camera");
        camera.AddComponent<Camera>().OrthographicSize = 100;
        runtime.Scenes.Active.Add(camera);
        // The name is also given to the texture, because that is what the recorder reports.
        void Add(string name, string layer, int order)
        {
            var node = new GameObject(name);
            var renderer = node.AddComponent<SpriteRenderer>();
            renderer.Sprite = Sprite.Whole(name, new ImageTexture(name, 1, 1, new byte[4]));
            renderer.SortingLayerName = layer;
            renderer.SortingOrder = order;
            runtime.Scenes.Active.Add(node);
        }
        // The layer outranks the order: "flame" has the lowest order, -5, yet comes last, and
        // "floor" with 1000 comes first.
        Add("flame", "Explosions", -5);
        Add("wall", "Default", 300);
        Add("avatar", "Default", 305);
        Add("shadow", "Default", -1);
        Add("floor", "Floor", 1000);
        // Ties with "wall" in layer and order, so being added later puts it second.
        Add("second wall", "Default", 300);
        var recorder = new Recorder();

        runtime.Draw(recorder);

        Assert.Equal(["floor", "shadow", "wall", "second wall", "avatar", "flame"], recorder.Drawn);
    }
}
