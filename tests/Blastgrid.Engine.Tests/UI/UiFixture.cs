/*
 * Drives the engine's UI without a window, so that tests can act as a user would. The constructor
 * builds a runtime on a scripted input source, wraps it in a headless host and adds a canvas and
 * an event system to the active scene. Helpers change the input held in Held, and the change takes
 * effect when Step runs frames. Click and Tap step by themselves, whereas MoveMouse just sets the
 * position and needs a later Step.
 */
using System.Numerics;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Hosting;
using Blastgrid.Engine.Input;
using Blastgrid.Engine.UI;

namespace Blastgrid.Engine.Tests.UI;

/// <summary>
/// A runtime with a 1280x720 canvas at scale 1 and an event system. Positions given to helpers are canvas units
/// (y up); the pointer is converted to window pixels (y down) as a real mouse reports it.
/// </summary>
internal sealed class UiFixture
{
    private const string kBindings = """
        {
          "Horizontal": ["key:Right/Left"],
          "Vertical": ["key:Up/Down"],
          "Submit": ["key:Enter"],
          "Cancel": ["key:Escape"]
        }
        """;

    /// <summary>
    /// Input is set by its property initializer before this body runs, so it can be passed in here.
    /// Runtime must be assigned before NewCanvas, which adds to its active scene.
    /// </summary>
    public UiFixture(int screenWidth = 1280, int screenHeight = 720)
    {
        Runtime = new Runtime(new RuntimeOptions
        {
            Resources = new Resources("."),
            Input = Input,
            Bindings = InputBindings.Parse(kBindings, "test"),
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        });
        Host = new HeadlessHost(Runtime);
        Canvas = NewCanvas("canvas");
        var events = new GameObject("events");
        Events = events.AddComponent<EventSystem>();
        Runtime.Scenes.Active.Add(events);
    }

    public ScriptedInputSource Input { get; } = new();
    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public EventSystem Events { get; }
    /// <summary>
    /// What is put in here stays held from frame to frame until it is removed.
    /// </summary>
    public InputState Held => Input.Held;

    public Canvas NewCanvas(string name)
    {
        var canvas = new GameObject(name, ui: true);
        var component = canvas.AddComponent<Canvas>();
        Runtime.Scenes.Active.Add(canvas);
        return component;
    }

    /// <summary>A UI object centred on a canvas point (relative to the parent's bottom left).</summary>
    public RectTransform Node(string name, Vector2 center, Vector2 size, Transform? parent = null)
    {
        var node = new GameObject(name, ui: true);
        node.Transform.SetParent(parent ?? Canvas.Transform);
        // The zero anchor is the parent's bottom left and the pivot is the middle. A child at
        // (200, 250) in a 400x300 parent centred on (640, 360) is therefore centred on canvas
        // point (640, 460).
        return node.RectTransform.Place(Vector2.Zero, center, size, new Vector2(0.5f, 0.5f));
    }

    public Button AddButton(string name, Vector2 center, Transform? parent = null, Vector2? size = null)
    {
        var node = Node(name, center, size ?? new Vector2(100, 60), parent);
        var image = node.GameObject.AddComponent<Image>();
        var button = node.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>
    /// Takes a point on the canvas, not one relative to a parent. At a height of 720, canvas y 460
    /// becomes window y 260.
    /// </summary>
    public void MoveMouse(Vector2 canvasPoint) =>
        Held.MousePosition = new Vector2(canvasPoint.X, Runtime.ScreenHeight - canvasPoint.Y);

    /// <summary>
    /// Move, press and release each get their own frame; with no frame between press and release,
    /// the button would never be seen down.
    /// </summary>
    public void Click(Vector2 canvasPoint)
    {
        MoveMouse(canvasPoint);
        Step();
        Held.MouseButtons.Add(MouseButton.Left);
        Step();
        Held.MouseButtons.Remove(MouseButton.Left);
        Step();
    }

    /// <summary>
    /// The key is down for one frame and up for the next, so a second Tap of it counts as a new
    /// press.
    /// </summary>
    public void Tap(Key key)
    {
        Held.Keys.Add(key);
        Step();
        Held.Keys.Remove(key);
        Step();
    }

    public void Type(string text)
    {
        Held.TypedText.Append(text);
        Step();
    }
}
