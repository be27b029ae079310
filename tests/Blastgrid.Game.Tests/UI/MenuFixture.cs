using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Hosting;
using Blastgrid.Engine.Input;
using Blastgrid.Engine.Platform;
using Blastgrid.Engine.UI;
using Blastgrid.Game.Tests.Match;
using Blastgrid.Scenes;
using Blastgrid.UI;

namespace Blastgrid.Game.Tests.UI;

/// <summary>The real menu scene on the headless host, with scripted keys; preferences in a file when a folder is given.</summary>
internal sealed class MenuFixture
{
    private static readonly string s_Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    public MenuFixture(string? prefsFolder = null, string language = "English", bool development = false)
    {
        var log = Log.Silent();
        Runtime = new Runtime(new RuntimeOptions
        {
            Resources = new Resources(s_Assets),
            Input = Keys,
            Bindings = InputBindings.Parse(MatchFixture.kBindings, "test bindings"),
            Log = log,
            Device = new DeviceInfo(systemLanguage: language, isDevelopmentBuild: development),
            Prefs = prefsFolder is null ? new PreferenceStore(log) : new PreferenceStore(Path.Combine(prefsFolder, "prefs.json"), log),
            OpenUrl = uri =>
            {
                Opened.Add(uri.AbsoluteUri);
                return true;
            },
            Seed = 11,
        });
        Host = new HeadlessHost(Runtime);
        GameScenes.Install(Runtime, SharedArt.Cache, Profile.TestCipherKeys.Value);
        GameScenes.Start(Runtime);
        Host.Step(3);
        // Past the screen manager's fallback delay, so that every panel takes input.
        Host.StepSeconds(0.5f);
    }

    public ScriptedInputSource Keys { get; } = new();
    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public List<string> Opened { get; } = [];

    public MenuController Menu => Runtime.Scenes.FindObjectOfType<MenuController>() ?? throw new InvalidOperationException("no menu");
    public ScreenManager Screens => Runtime.Scenes.FindObjectOfType<ScreenManager>()!;
    public string? Current => Screens.GetCurrent()?.Name;
    public GameObject? Selected => EventSystem.Of(Runtime)?.CurrentSelected;

    public PanelAnimator Panel(string name) =>
        Runtime.Scenes.FindObjectsOfType<PanelAnimator>(includeInactive: true).FirstOrDefault(p => p.Name == name)
        ?? throw new InvalidOperationException($"no panel {name}");

    public T Find<T>(string name) where T : Component =>
        Runtime.Scenes.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on {name}");

    public void Press(Key key) => Host.Press(Keys, key);

    public void Click(string button) => Host.Click(button);
}
