/*
 * Opens the game window and drives one engine runtime from MonoGame's loop. The constructor only
 * configures the window; Initialize then builds the runtime, the fonts and the renderer in that
 * order, because fonts need the runtime's log and the renderer needs the fonts. Each Update reads
 * the window keys, passes on the minimized state and steps the runtime, and each Draw puts the
 * runtime's drawing between BeginFrame and EndFrame. Size changes, whether from dragging the
 * window or toggling fullscreen, meet in ApplySize, which applies them to the device and then
 * tells the runtime.
 */
using System.Diagnostics;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.MonoGame.Audio;
using Blastgrid.Engine.MonoGame.Input;
using Blastgrid.Engine.MonoGame.Rendering;
using Blastgrid.Engine.MonoGame.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaGameTime = Microsoft.Xna.Framework.GameTime;

namespace Blastgrid.Engine.MonoGame.Hosting;

/// <summary>
/// Runs a runtime in a desktop window at a fixed 60 frames a second: steps it in Update, draws it in Draw,
/// keeps the back buffer the size of the resizable window, toggles fullscreen on F11 or Alt+Enter and tells
/// the runtime when the window is minimized (losing focus alone is not going to the background).
/// </summary>
public sealed class MonoGameHost : Game
{
    private const double kFrameSeconds = 1.0 / 60;

    private readonly HostOptions m_Options;
    private readonly GraphicsDeviceManager m_Graphics;
    private readonly Func<MonoGameHost, Runtime> m_CreateRuntime;
    private readonly WindowState m_WindowState;
    private Runtime? m_Runtime;
    private FontLibrary? m_Fonts;
    private MonoGameRenderer? m_Renderer;
    private KeyboardState m_LastKeyboard;
    /// <summary>
    /// The size to return to when leaving fullscreen. It starts as the size in the options, so a
    /// game that opens fullscreen has one too.
    /// </summary>
    private Point m_WindowedSize;
    /// <summary>
    /// True while ApplyChanges runs, so that a size event raised by it does not start another
    /// ApplySize.
    /// </summary>
    private bool m_ApplyingSize;
    /// <summary>
    /// Counts frames really drawn; those skipped while minimized do not bring the screenshot
    /// closer.
    /// </summary>
    private int m_FramesDrawn;

    /// <summary>Runs a runtime built once the window exists; the factory can hand it <see cref="Input"/> and <see cref="Audio"/>.</summary>
    public MonoGameHost(HostOptions options, Func<MonoGameHost, Runtime> createRuntime)
    {
        m_Options = options;
        m_CreateRuntime = createRuntime;
        m_Graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            IsFullScreen = options.Fullscreen,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = options.VSync,
        };
        // Cameras that draw into textures switch targets mid-frame; the window must keep what was drawn.
        m_Graphics.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        m_WindowedSize = new Point(options.Width, options.Height);
        // With a fixed step MonoGame may run several updates before a draw to catch up; without it
        // each draw gets one update, which lockstep relies on.
        IsFixedTimeStep = !options.LockstepFrames;
        TargetElapsedTime = TimeSpan.FromSeconds(kFrameSeconds);
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        m_WindowState = new WindowState(Window);
        Input = new MonoGameInputSource(this);
    }

    /// <summary>Runs a runtime made beforehand; the window's input and sound replace the runtime's own.</summary>
    public MonoGameHost(HostOptions options, Runtime runtime) : this(options, host =>
    {
        // This runs in Initialize, not in the constructor, so the runtime keeps its own input and
        // sound until the window starts.
        runtime.Input.Source = host.Input;
        runtime.Audio.Backend = host.Audio;
        return runtime;
    })
    {
    }

    public MonoGameInputSource Input { get; }
    public MonoGameAudioBackend Audio { get; } = new();
    public Runtime Runtime => m_Runtime ?? throw new InvalidOperationException("the runtime is made when the window starts");

    protected override void Initialize()
    {
        base.Initialize();
        m_Runtime = m_CreateRuntime(this);
        // Setting the log also writes out a warning held back from sounds played while the factory
        // ran.
        Audio.Log = m_Runtime.Log;
        m_Fonts = new FontLibrary(new SystemFonts(m_Runtime.Log, m_Options.Fonts).Find(), m_Runtime.Log);
        m_Renderer = new MonoGameRenderer(GraphicsDevice, m_Fonts);
        // The real back buffer size is passed on, since it may differ from the one asked for in
        // the options.
        m_Runtime.Resize(m_Renderer.ScreenWidth, m_Renderer.ScreenHeight);
    }

    protected override void Update(XnaGameTime gameTime)
    {
        var runtime = Runtime;
        HandleWindowKeys();
        runtime.SetInBackground(m_WindowState.IsMinimized);
        // Lockstep ignores the measured time, so a draw that took 100 ms still advances the game
        // by 1/60 s.
        runtime.Step(m_Options.LockstepFrames ? (float)kFrameSeconds : (float)gameTime.ElapsedGameTime.TotalSeconds);
        base.Update(gameTime);
    }

    protected override void Draw(XnaGameTime gameTime)
    {
        var renderer = m_Renderer!;
        if (renderer.ScreenWidth <= 0 || renderer.ScreenHeight <= 0 || m_WindowState.IsMinimized)
        {
            return;
        }
        renderer.BeginFrame();
        Runtime.Draw(renderer);
        renderer.EndFrame();
        m_FramesDrawn++;
        if (m_FramesDrawn == 1)
        {
            Runtime.Log.Info($"first frame drawn after {Stopwatch.GetElapsedTime(m_Options.StartTimestamp).TotalMilliseconds:0} ms");
        }
        // Taken after EndFrame, when the batch is flushed and the window is the target again. With
        // ScreenshotFrames at 90 the 90th drawn frame is saved; 0 or less saves the first.
        if (m_Options.ScreenshotPath is { } path && m_FramesDrawn >= m_Options.ScreenshotFrames)
        {
            SaveScreenshot(path);
            Exit();
        }
        base.Draw(gameTime);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // Both are null if the host is disposed before Initialize made them.
            m_Renderer?.Dispose();
            m_Fonts?.Dispose();
        }
        base.Dispose(disposing);
    }

    private void HandleWindowKeys()
    {
        var keyboard = Keyboard.GetState();
        // True only in the update where the key goes down, so holding F11 toggles once.
        bool Pressed(Keys key) => keyboard.IsKeyDown(key) && !m_LastKeyboard.IsKeyDown(key);
        var alt = keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt);
        if (Pressed(Keys.F11) || alt && Pressed(Keys.Enter))
        {
            ToggleFullscreen();
        }
        // Stored last, because Pressed compares against the previous update's keys.
        m_LastKeyboard = keyboard;
    }

    private void ToggleFullscreen()
    {
        if (m_Graphics.IsFullScreen)
        {
            m_Graphics.IsFullScreen = false;
            m_Graphics.PreferredBackBufferWidth = m_WindowedSize.X;
            m_Graphics.PreferredBackBufferHeight = m_WindowedSize.Y;
        }
        else
        {
            // Taken from the device before the preferred size is overwritten, so a window the user
            // resized comes back at that size.
            m_WindowedSize = new Point(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
            // HardwareModeSwitch is off, so fullscreen keeps the desktop's mode and the back
            // buffer takes its size.
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            m_Graphics.PreferredBackBufferWidth = mode.Width;
            m_Graphics.PreferredBackBufferHeight = mode.Height;
            m_Graphics.IsFullScreen = true;
        }
        ApplySize();
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        // An empty client area, as when minimized, must not become a back buffer size.
        if (m_ApplyingSize || bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }
        var parameters = GraphicsDevice.PresentationParameters;
        // The event can come without a change of size; stopping here avoids a needless device
        // update.
        if (bounds.Width == parameters.BackBufferWidth && bounds.Height == parameters.BackBufferHeight)
        {
            return;
        }
        m_Graphics.PreferredBackBufferWidth = bounds.Width;
        m_Graphics.PreferredBackBufferHeight = bounds.Height;
        ApplySize();
    }

    private void ApplySize()
    {
        m_ApplyingSize = true;
        try
        {
            m_Graphics.ApplyChanges();
        }
        finally
        {
            // Reset even when ApplyChanges throws; otherwise later resizes would be ignored.
            m_ApplyingSize = false;
        }
        // Before Initialize there is no runtime to tell; Initialize passes the size itself.
        m_Runtime?.Resize(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
    }

    private void SaveScreenshot(string path)
    {
        var width = GraphicsDevice.PresentationParameters.BackBufferWidth;
        var height = GraphicsDevice.PresentationParameters.BackBufferHeight;
        var pixels = new XnaColor[width * height];
        GraphicsDevice.GetBackBufferData(pixels);
        // Four bytes a pixel in the order R, G, B, A: pixel 2 fills bytes 8 to 11.
        var rgba = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Opaque: the window shows the colour whatever alpha the blending left behind.
            rgba[i * 4] = pixels[i].R;
            rgba[i * 4 + 1] = pixels[i].G;
            rgba[i * 4 + 2] = pixels[i].B;
            rgba[i * 4 + 3] = 255;
        }
        try
        {
            ArtCache.SavePng(path, width, height, rgba);
            Runtime.Log.Info($"screenshot saved to {path} ({width}x{height}, frame {m_FramesDrawn})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed save is only logged; Draw still calls Exit afterwards.
            Runtime.Log.Error($"cannot save the screenshot {path}: {e.Message}");
        }
    }
}
