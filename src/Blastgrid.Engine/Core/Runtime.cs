using System.Numerics;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Audio;
using Blastgrid.Engine.Input;
using Blastgrid.Engine.Platform;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.UI;

namespace Blastgrid.Engine;

/// <summary>The services a runtime is made with; hosts and tests fill in what differs.</summary>
public sealed record RuntimeOptions
{
    public required Resources Resources { get; init; }
    public IInputSource Input { get; init; } = new ScriptedInputSource();
    public InputBindings Bindings { get; init; } = new([]);
    public IAudioBackend Audio { get; init; } = new SilentAudioBackend();
    public Log Log { get; init; } = Log.Silent();
    public DeviceInfo Device { get; init; } = new();
    public PreferenceStore Prefs { get; init; } = new();
    public int? Seed { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;

    /// <summary>Shows a web page; tests and headless runs leave it refusing every address.</summary>
    public Func<Uri, bool> OpenUrl { get; init; } = _ => false;
}

/// <summary>
/// One running game: its clocks, scenes, input, assets and the frame step. Hosts call <see cref="Step"/>
/// once per frame and then <see cref="Draw"/>; every component reaches these services through its object.
/// </summary>
public sealed class Runtime
{
    private readonly GameObject m_Agent;
    private readonly Func<Uri, bool> m_OpenUrl;

    public Runtime(RuntimeOptions options)
    {
        Resources = options.Resources;
        Input = new InputSystem(options.Input, options.Bindings);
        Audio = new AudioSystem(options.Audio);
        Log = options.Log;
        Device = options.Device;
        Prefs = options.Prefs;
        m_OpenUrl = options.OpenUrl;
        Random = new RandomSource(options.Seed);
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        Scheduler = new Scheduler(Time);
        Lifecycle = new Lifecycle(this);
        Drawing = new DrawingSystem(SortingLayers);
        Scenes = new SceneManager(this);
        Input.UnknownName += name => Log.Warning($"input: no binding named '{name}'");
        m_Agent = new GameObject("[runtime]");
        m_Agent.AddComponent<RuntimeAgent>();
        Scenes.KeepAlive(m_Agent);
    }

    public GameTime Time { get; } = new();
    public InputSystem Input { get; }
    public AudioSystem Audio { get; }
    public Resources Resources { get; }
    public RandomSource Random { get; }
    public Log Log { get; }
    public DeviceInfo Device { get; }
    public PreferenceStore Prefs { get; }
    public SceneManager Scenes { get; }
    public SortingLayers SortingLayers { get; } = new();
    public DrawingSystem Drawing { get; }

    /// <summary>Selectables and event systems of this runtime's screen-space UI.</summary>
    public UiSystem Ui { get; } = new();

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    public bool IsInBackground { get; private set; }

    /// <summary>The window's text measurer once a renderer has drawn; a rough one before.</summary>
    public IRenderer TextMeasurer { get; private set; } = new NullRenderer();

    public event Action? Resized;

    /// <summary>Set once the game asked to end; the host closes the window.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Opens a web page in the browser; only absolute http and https addresses are opened.</summary>
    public bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Error($"not a web address, not opened: '{address}'");
            return false;
        }
        try
        {
            return m_OpenUrl(uri);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error($"cannot open {uri}: {e.Message}");
            return false;
        }
    }

    public void Quit()
    {
        Log.Info("quit requested");
        QuitRequested = true;
    }

    internal Scheduler Scheduler { get; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> of unscaled time.</summary>
    public void Step(float deltaSeconds)
    {
        Scenes.RunPendingLoad();
        Time.Advance(deltaSeconds);
        Input.Poll();
        LayoutCanvases();
        Lifecycle.RunStarts();
        Scheduler.RunDueCalls();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Scheduler.RunRoutines();
        Lifecycle.RunLateUpdates();
        Scheduler.RunEndOfFrame();
    }

    public void Draw(IRenderer renderer)
    {
        TextMeasurer = renderer;
        Resize(renderer.ScreenWidth, renderer.ScreenHeight);
        Drawing.Draw(renderer);
    }

    public void Resize(int width, int height)
    {
        if (width == ScreenWidth && height == ScreenHeight)
        {
            return;
        }
        ScreenWidth = width;
        ScreenHeight = height;
        LayoutCanvases();
        Resized?.Invoke();
    }

    /// <summary>The application goes to the background (minimized) or comes back.</summary>
    public void SetInBackground(bool inBackground)
    {
        if (IsInBackground == inBackground)
        {
            return;
        }
        IsInBackground = inBackground;
        Lifecycle.BroadcastPause(inBackground);
    }

    /// <summary>Builds a template into the active scene, optionally under a parent and at a world position.</summary>
    public GameObject Instantiate(Template template, Vector3? position = null, Transform? parent = null)
    {
        // The position is set before the object comes alive, so that its Awake already sees it.
        var built = template.Build();
        if (parent is null)
        {
            if (position is { } p)
            {
                built.Transform.LocalPosition = p;
            }
            Scenes.Active.Add(built);
        }
        else
        {
            if (position is { } p)
            {
                built.Transform.LocalPosition = parent.InverseTransformPoint(p);
            }
            built.Transform.SetParent(parent);
        }
        return built;
    }

    /// <summary>Destroys an object after some seconds of game time.</summary>
    public void Destroy(GameObject gameObject, float delaySeconds)
    {
        m_Agent.RequireComponent<RuntimeAgent>().Invoke(gameObject.Destroy, delaySeconds);
    }

    /// <summary>Runs a routine that belongs to no scene object.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator routine) =>
        m_Agent.RequireComponent<RuntimeAgent>().StartRoutine(routine);

    private void LayoutCanvases()
    {
        var canvases = Drawing.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            canvases[i].Layout(ScreenWidth, ScreenHeight);
        }
    }

    /// <summary>Owner of the runtime's own delayed calls and routines.</summary>
    private sealed class RuntimeAgent : Component
    {
    }
}
