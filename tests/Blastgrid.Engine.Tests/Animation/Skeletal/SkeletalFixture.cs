/*
 * Gives the skeletal tests a small skeleton written as JSON and a runtime that draws without a
 * window. A test registers sprites under the region names, places an avatar in the scene with
 * Spawn, and reads from Draw the sprite calls that the recording renderer caught. Tests that need
 * only data or poses call the static Avatar and create no runtime.
 */
using System.Numerics;
using Blastgrid.Engine.Animation.Skeletal;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Rendering;

namespace Blastgrid.Engine.Tests.Animation.Skeletal;

/// <summary>
/// An avatar-like skeleton (root → body → head, slots body, head, hat) and a runtime whose camera maps one world
/// unit to one pixel with the world origin at the screen centre (640, 360).
/// </summary>
internal sealed class SkeletalFixture
{
    /// <summary>
    /// Expected values in several test classes are worked out from these numbers, so a change here
    /// must be followed there. For example, the hat sits at y 10 + 20 + 12 = 42 above the root,
    /// walk moves the body 4 units in 1 s, and nod holds 10 from 1 s to 2 s because of its stepped
    /// curve.
    /// </summary>
    public const string kAvatar = """
        {
          "bones": [
            { "name": "root" },
            { "name": "body", "parent": "root", "y": 10 },
            { "name": "head", "parent": "body", "y": 20 }
          ],
          "slots": [
            { "name": "body", "bone": "body", "attachment": "body", "color": "#ff000080" },
            { "name": "head", "bone": "head", "attachment": "head" },
            { "name": "hat", "bone": "head", "attachment": "hat" }
          ],
          "skins": {
            "basic": {
              "body": { "body": { "region": "body_1" } },
              "head": { "head": { "region": "head_1", "y": 5 }, "head_hurt": { "region": "head_hurt" } },
              "hat": { "hat": { "region": "hat_1", "x": 3, "y": 12 } }
            }
          },
          "animations": {
            "nod": [
              { "bone": "head", "rotate": [
                { "time": 0, "value": 0 }, { "time": 1, "value": 10, "curve": "stepped" }, { "time": 2, "value": 30 } ] }
            ],
            "blink": [
              { "slot": "head", "attachment": [
                { "time": 0.5, "value": "head_hurt" }, { "time": 1, "value": null }, { "time": 1.5, "value": "head" } ] }
            ],
            "walk": [ { "bone": "body", "translate": [ { "time": 0, "value": [0, 0] }, { "time": 1, "value": [4, 0] } ] } ],
            "jump": [ { "bone": "body", "translate": [ { "time": 0, "value": [0, 0] }, { "time": 0.5, "value": [0, 10] } ] } ]
          }
        }
        """;

    /// <summary>
    /// Parses anew on each call, so a skin that one test adds to its data does not show up in
    /// another's.
    /// </summary>
    public static SkeletonData Avatar() => SkeletonData.Parse(kAvatar, "avatar.json");

    public SkeletalFixture(Resources? resources = null)
    {
        Runtime = new Runtime(new RuntimeOptions { Resources = resources ?? new Resources(".") });
        var camera = new GameObject("camera");
        // The size is half the view's height in world units: 2 * 360 units over the renderer's 720
        // pixels gives one pixel per unit.
        camera.AddComponent<Camera>().OrthographicSize = 360;
        Runtime.Scenes.Active.Add(camera);
    }

    public Runtime Runtime { get; }
    public RecordingRenderer Renderer { get; } = new();

    /// <summary>A 10x10 sprite pivoted at its centre, registered under its name.</summary>
    public Sprite AddSprite(string name)
    {
        // Four bytes per pixel. The content does not matter, because the tests examine draw calls
        // and not pixels.
        var sprite = Sprite.Whole(name, new ImageTexture(name, 10, 10, new byte[10 * 10 * 4]));
        Runtime.Resources.Add(name, sprite);
        return sprite;
    }

    /// <summary>
    /// The skeleton comes either from data passed directly or from a resource name. Whatever was
    /// given is set before the object joins the scene, so the animation has its source by the time
    /// the scene runs it.
    /// </summary>
    public SkeletonAnimation Spawn(SkeletonData? data, Vector2 position, string? dataName = null)
    {
        var avatar = new GameObject("avatar");
        avatar.Transform.LocalPosition = new Vector3(position, 0);
        var animation = avatar.AddComponent<SkeletonAnimation>();
        if (data is not null)
        {
            animation.SkeletonData = data;
        }
        if (dataName is not null)
        {
            animation.SkeletonDataName = dataName;
        }
        avatar.AddComponent<SkeletonRenderer>();
        Runtime.Scenes.Active.Add(avatar);
        return animation;
    }

    public IReadOnlyList<SpriteDraw> Draw()
    {
        // The returned list is the renderer's own and is emptied by the next call, so a test that
        // compares two frames must copy the first.
        Renderer.Sprites.Clear();
        Runtime.Draw(Renderer);
        return Renderer.Sprites;
    }

    /// <summary>
    /// Keeps sprite draws in the order they arrive and ignores everything else. Its fixed size of
    /// 1280 by 720 is what puts the world origin at (640, 360).
    /// </summary>
    public sealed class RecordingRenderer : IRenderer
    {
        public List<SpriteDraw> Sprites { get; } = [];
        public int ScreenWidth => 1280;
        public int ScreenHeight => 720;
        public void Begin(RenderTexture? target, Color? clear) { }
        public void DrawSprite(in SpriteDraw draw) => Sprites.Add(draw);
        public void DrawText(in TextDraw draw) { }
        public void SetClip(Rect? clip) { }
        public void End() { }
        public Vector2 MeasureText(string text, TextStyle style) => Vector2.Zero;
    }
}
