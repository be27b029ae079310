/*
 * Starts the desktop game: it reads options, settings, key bindings and an optional input script,
 * then opens the window and runs until it closes. All text input is parsed before the host is
 * created, so a mistake there ends the program with a message and no window. The host calls back
 * with its window, and the callback builds the runtime on it, installs the scenes and picks the
 * first one. Exit code 2 means a bad command line, 1 a failed start, and 0 a normal end.
 */
using System.Diagnostics;
using Blastgrid.Desktop;
using Blastgrid.Engine;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Input;
using Blastgrid.Engine.MonoGame.Hosting;
using Blastgrid.Engine.MonoGame.Text;
using Blastgrid.Engine.Platform;
using Blastgrid.Profile;
using Blastgrid.Scenes;
using Blastgrid.Scenes.Art;

// Taken before anything else, so that the start time handed to the host includes parsing and
// loading.
var started = Stopwatch.GetTimestamp();
CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"error: {e.Message}\n\n{CommandLine.Usage}");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

var folders = options.UserDir is null ? new UserFolders() : new UserFolders(options.UserDir);
// The log's place depends on --user-dir, which is why command line errors above go to the console
// instead. Being declared before the host, it is disposed after it and can still record the host's
// shutdown.
using var log = new Log(options.Development, Path.Combine(folders.Data, "blastgrid.log"));
var baseDir = AppContext.BaseDirectory;
var settings = AppSettings.Load(Path.Combine(baseDir, "settings.json"), Path.Combine(folders.Config, "settings.json"), log);
CipherKeys cipherKeys;
try
{
    cipherKeys = settings.CipherKeys();
}
catch (FormatException e)
{
    log.Error(e.Message);
    return 1;
}
var resources = new Resources(Path.Combine(baseDir, "assets"));

InputBindings bindings;
try
{
    bindings = InputBindings.Parse(File.ReadAllText(resources.PathOf("input/bindings.json")), "assets/input/bindings.json");
    // The shipped bindings are the base and the user's section is laid over them; a missing or
    // empty section leaves them as they are. A mistake in either ends the program.
    if (settings.Section("input") is { } overrides)
    {
        bindings = bindings.With(InputBindings.Parse(overrides, "settings.json input"));
    }
}
catch (Exception e) when (e is FormatException or IOException)
{
    log.Error($"input bindings: {e.Message}");
    return 1;
}

InputScript? script = null;
if (options.InputScript is { } scriptPath)
{
    try
    {
        script = InputScript.Parse(File.ReadAllText(scriptPath), scriptPath);
    }
    catch (Exception e) when (e is FormatException or IOException)
    {
        log.Error($"input script: {e.Message}");
        return 1;
    }
}

var fonts = new FontPaths(settings.Strings("fonts", "default"), settings.Strings("fonts", "cjk"));
// Lockstep is switched on for screenshots and input scripts, the two modes that are defined by
// frame numbers.
var hostOptions = new HostOptions
{
    Title = "Blastgrid",
    Width = options.Width,
    Height = options.Height,
    Fullscreen = options.Fullscreen,
    ScreenshotPath = options.ScreenshotPath,
    ScreenshotFrames = options.Frames,
    LockstepFrames = options.ScreenshotPath is not null || options.InputScript is not null,
    Fonts = fonts,
    StartTimestamp = started,
};
// Declared outside the callback so that the preferences can be reached after the run; it stays
// null if the callback never assigns it.
Runtime? runtime = null;
using var host = new MonoGameHost(hostOptions, window =>
{
    runtime = new Runtime(new RuntimeOptions
    {
        Resources = resources,
        Input = script is null ? window.Input : new InputScriptSource(script, window.Input),
        Audio = window.Audio,
        Bindings = bindings,
        Log = log,
        Device = new DeviceInfo(
            isDevelopmentBuild: options.Development,
            systemLanguage: options.Language is { } code ? LanguageCodes.ToLanguageName(code) : null),
        Prefs = new PreferenceStore(Path.Combine(folders.Config, "prefs.json"), log),
        Seed = options.Seed,
        ScreenWidth = options.Width,
        ScreenHeight = options.Height,
        OpenUrl = SystemBrowser.Open,
    });
    log.Dev($"language {runtime.Device.SystemLanguage}, settings in {folders.Config}");
    var analytics = new Blastgrid.Analytics.JsonLinesAnalytics(Path.Combine(folders.Data, "analytics.jsonl"), log, TimeProvider.System);
    GameScenes.Install(runtime, new ArtCache(Path.Combine(folders.Cache, "art"), ArtCatalog.kGeneratorVersion, log), cipherKeys, analytics, settings.Links());
    // --local-multiplayer takes precedence over --map when both are given; with neither, the game
    // starts in its usual way.
    if (options.LocalMultiplayer is { } players)
    {
        GameScenes.StartLocalMultiplayer(runtime, players);
    }
    else if (options.Map is { } map)
    {
        GameScenes.StartMatch(runtime, map);
    }
    else
    {
        GameScenes.Start(runtime);
    }
    return runtime;
});
try
{
    host.Run();
}
catch (FileNotFoundException e) when (e.Message == SystemFonts.InstallHint)
{
    log.Error(e.Message);
    return 1;
}
// Reached only when the run returns normally, so an exception skips this save.
runtime?.Prefs.Save();
return 0;
