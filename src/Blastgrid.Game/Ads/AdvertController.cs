using System.Globalization;
using Blastgrid.Engine;
using Blastgrid.Engine.Platform;
using Blastgrid.Match;
using Blastgrid.UI;

namespace Blastgrid.Ads;

/// <summary>
/// Decides when adverts show: a banner on the screens listed in <see cref="panelWithBanner"/>, an interstitial when
/// a screen of <see cref="panelCloseWithInterstitial"/> closes and when a match is quit or restarted, never two
/// interstitials closer than the server's minimum intervals. One instance lives for the process; the intervals and
/// the switch that turns adverts off are process-wide too.
/// </summary>
public sealed class AdvertController : Component, IAdvertKit.IReceiver
{
    /// <summary>Where the banner sits; the kit receives these values unchanged.</summary>
    public enum BannerAlignment
    {
        TopLeft = 0,
        TopCenter = 1,
        TopRight = 2,
        BottomLeft = 3,
        BottomCenter = 4,
        BottomRight = 5,
    }

    public const string kBannerPlacement = "BannerPlacement";
    public const string kFullscreenPlacement = "FullscreenPlacement";

    private static Log s_Log = Log.Silent();

    private ScreenManager? m_ScreenManager;
    private bool m_Listening;

    public static AdvertController? instance { get; private set; }
    public static bool initialized { get; private set; }
    public static bool blockAds { get; private set; }
    public static bool removeWasCalled { get; private set; }
    public static float defaultInterstitialMinInterval { get; private set; } = 600;
    public static float restartGameInterstitialMinInterval { get; private set; } = 600;
    public static float quitGameInterstitialMinInterval { get; private set; } = 600;

    /// <summary>Game-clock time of the last interstitial; the lowest float lets the first request of a run through.</summary>
    public static float lastInterstitialTime { get; private set; } = float.MinValue;

    public static AdvertController? Instance => instance;

    /// <summary>Screens that show the banner.</summary>
    public string[] panelWithBanner { get; set; } = [];

    /// <summary>The banner's position on the screen at the same index of <see cref="panelWithBanner"/>.</summary>
    public BannerAlignment[] bannerAlignemnt { get; set; } = [];

    /// <summary>Screens whose closing asks for an interstitial.</summary>
    public string[] panelCloseWithInterstitial { get; set; } = [];

    /// <summary>The source of screen changes; a new menu scene hands its own manager to the living instance.</summary>
    public ScreenManager? screenManager
    {
        get => m_ScreenManager;
        set
        {
            if (m_ScreenManager == value)
            {
                return;
            }
            var listening = m_Listening;
            Unlisten();
            m_ScreenManager = value;
            if (listening)
            {
                Listen();
            }
        }
    }

    /// <summary>The advertising kit; none means no adverts at all.</summary>
    public IAdvertKit? Kit { get; set; }

    /// <summary>Resets the process-wide state for a new runtime (tests make many) and gives it the runtime's log.</summary>
    public static void Install(Runtime runtime)
    {
        s_Log = runtime.Log;
        instance = null;
        initialized = false;
        blockAds = false;
        removeWasCalled = false;
        defaultInterstitialMinInterval = 600;
        restartGameInterstitialMinInterval = 600;
        quitGameInterstitialMinInterval = 600;
        lastInterstitialTime = float.MinValue;
    }

    protected override void Awake()
    {
        if (instance is not null && instance != this && instance.GameObject.IsLive)
        {
            GameObject.Destroy();
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        if (!blockAds)
        {
            Initialize();
        }
    }

    protected override void OnEnable()
    {
        Listen();
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDisable()
    {
        Unlisten();
        Scenes.Loaded -= OnSceneLoaded;
        StopBanner();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Sets the kit up, once a process: both placements, and the interstitial reloading on its own.</summary>
    public void Initialize()
    {
        if (initialized || Kit is not { } kit)
        {
            return;
        }
        initialized = true;
        kit.Setup(Name);
        kit.CreatePlacement(kBannerPlacement, IAdvertKit.Size.AutoBanner);
        kit.CreatePlacement(kFullscreenPlacement, IAdvertKit.Size.FullScreen);
        kit.AutoReload(kFullscreenPlacement, ReloadSeconds());
        if (Log.IsDevelopment)
        {
            kit.SetDebugMode(true, true);
            Log.Dev($"advert placement sizes: {kBannerPlacement} {kit.PlacementSize(kBannerPlacement)}, {kFullscreenPlacement} {kit.PlacementSize(kFullscreenPlacement)}");
        }
    }

    public void OnPanelChanged(string? oldPanel, string? newPanel)
    {
        if (blockAds)
        {
            return;
        }
        var newHasBanner = PanelWithBanner(newPanel);
        var oldHasBanner = PanelWithBanner(oldPanel);
        if (newHasBanner && !oldHasBanner)
        {
            StartBanner(PanelBannerAlignment(newPanel));
        }
        else if (!newHasBanner && oldHasBanner)
        {
            StopBanner();
        }
        if (oldPanel is not null && panelCloseWithInterstitial.Contains(oldPanel))
        {
            ShowInterstial(defaultInterstitialMinInterval);
        }
    }

    public void StartBanner(BannerAlignment alignment)
    {
        if (blockAds)
        {
            return;
        }
        if (removeWasCalled)
        {
            Kit?.RestorePlacement(kBannerPlacement);
            removeWasCalled = false;
        }
        Kit?.SetBannerAlignment(kBannerPlacement, alignment);
        Kit?.AutoReload(kBannerPlacement, ReloadSeconds());
    }

    public void StopBanner()
    {
        if (blockAds || !initialized)
        {
            return;
        }
        Kit?.RemovePlacement(kBannerPlacement);
        removeWasCalled = true;
    }

    /// <summary>Shows the interstitial when <paramref name="minInterval"/> seconds have passed since the last one; a negative interval never does.</summary>
    public void ShowInterstial(float minInterval)
    {
        if (blockAds || minInterval < 0 || float.IsNaN(minInterval))
        {
            return;
        }
        var now = (float)Time.UnscaledSeconds;
        if (now >= lastInterstitialTime + minInterval)
        {
            lastInterstitialTime = now;
            Kit?.ShowPlacement(kFullscreenPlacement);
        }
    }

    public void OnStartGame(LevelController.GameType gameType) => Log.Dev($"advert: game started ({gameType})");

    public void OnEndGame(LevelController.GameType gameType) => Log.Dev($"advert: game ended ({gameType})");

    public void OnRestartGame(LevelController.GameType gameType)
    {
        if (gameType == LevelController.GameType.Training)
        {
            ShowInterstial(restartGameInterstitialMinInterval);
        }
    }

    /// <param name="waitingForPlayers">The match is a training one played while matchmaking looks for players.</param>
    public void OnQuitGame(LevelController.GameType gameType, bool waitingForPlayers)
    {
        if (gameType == LevelController.GameType.Training && waitingForPlayers)
        {
            return;
        }
        ShowInterstial(quitGameInterstitialMinInterval);
    }

    /// <summary>
    /// Applies the "ads" object of the server's settings: "adsOff" alone decides when present; otherwise each interval
    /// given as a number text is taken. A text that is no number is logged and stops there, keeping what was applied.
    /// </summary>
    public static void DoSettings(IReadOnlyDictionary<string, object?> settings)
    {
        if (settings.TryGetValue("adsOff", out var off))
        {
            BlockAds(off is "true");
            return;
        }
        foreach (var key in (string[])[nameof(defaultInterstitialMinInterval), nameof(restartGameInterstitialMinInterval), nameof(quitGameInterstitialMinInterval)])
        {
            if (!settings.TryGetValue(key, out var value))
            {
                continue;
            }
            var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
            {
                s_Log.Error($"advert settings: {key} \"{text}\" is not a number; the intervals stay at {defaultInterstitialMinInterval}, {restartGameInterstitialMinInterval}, {quitGameInterstitialMinInterval}");
                return;
            }
            switch (key)
            {
                case nameof(defaultInterstitialMinInterval):
                    defaultInterstitialMinInterval = seconds;
                    break;
                case nameof(restartGameInterstitialMinInterval):
                    restartGameInterstitialMinInterval = seconds;
                    break;
                default:
                    quitGameInterstitialMinInterval = seconds;
                    break;
            }
        }
    }

    /// <summary>Switches adverts off or on; switched on, the banner comes back with the next banner screen.</summary>
    public static void BlockAds(bool block)
    {
        s_Log.Dev("ads " + (block ? "blocked" : "unblocked"));
        if (block)
        {
            // While adverts are still on, so that the banner really goes.
            instance?.StopBanner();
        }
        blockAds = block;
    }

    public static bool BlockedAds() => blockAds;

    public bool PanelWithBanner(string? panel) => panel is not null && panelWithBanner.Contains(panel);

    public BannerAlignment PanelBannerAlignment(string? panel)
    {
        var index = panel is null ? -1 : Array.IndexOf(panelWithBanner, panel);
        return index >= 0 && index < bannerAlignemnt.Length ? bannerAlignemnt[index] : BannerAlignment.TopCenter;
    }

    public void OnAdvertEvent(IAdvertKit.Event kind, string placement) => Log.Dev($"advert event {kind} ({placement})");

    // The reload period is the default interval cut to whole seconds; a negative or odd one means no reloading.
    private static int ReloadSeconds() =>
        defaultInterstitialMinInterval is > 0 and < int.MaxValue ? (int)defaultInterstitialMinInterval : 0;

    private void Listen()
    {
        if (!m_Listening && m_ScreenManager is not null && IsActiveAndEnabled)
        {
            m_ScreenManager.onPanelChanged += OnPanelChanged;
            m_Listening = true;
        }
    }

    private void Unlisten()
    {
        if (m_Listening && m_ScreenManager is not null)
        {
            m_ScreenManager.onPanelChanged -= OnPanelChanged;
        }
        m_Listening = false;
    }

    // The banner belongs to the menu's screens: once their scene is gone it must not stay over whatever follows.
    private void OnSceneLoaded(Scene scene)
    {
        if (m_ScreenManager is not { GameObject.IsLive: true })
        {
            StopBanner();
        }
    }
}
