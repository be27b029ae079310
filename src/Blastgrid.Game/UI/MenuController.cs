using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Audio;
using Blastgrid.Engine.Rendering;
using Blastgrid.Match;
using Blastgrid.Notifications;
using Blastgrid.Profile;

namespace Blastgrid.UI;

/// <summary>
/// Runs the menu scene: the process-wide services and preferences, the banner, dialog and activity indicator,
/// launching every game type, and the map sequence. Its static state outlives the menu scene.
/// </summary>
public sealed partial class MenuController : Component
{
    private static bool firstTimeRun = true;
    private static NotificationsCenter notificationsCenter = new();
    private static Settings? settings;
    private static Runtime? s_Runtime;
    private static GameLinks s_Links = GameLinks.Default;

    public ScreenManager? screenManager;
    public PanelAnimator? loadingScr;
    public PanelAnimator? mainScr;
    public GameObject? activity;
    public GameObject? notification;
    public Engine.UI.Text? notificationText;
    public Engine.UI.Image? notificationBackground;
    public DialogController? dialog;
    public AudioSource? music;

    private readonly HashSet<object> activityScreens = new(ReferenceEqualityComparer.Instance);

    public static NotificationsCenter NotificationsCenter => notificationsCenter;

    /// <summary>The music and sound switches, loaded on first use.</summary>
    public static Settings Settings
    {
        get
        {
            if (settings is null)
            {
                settings = new Settings();
                if (s_Runtime is not null)
                {
                    settings.Load(s_Runtime.Prefs);
                }
            }
            return settings;
        }
    }

    /// <summary>Gives the process-wide state the runtime and the addresses it opens; the next menu starts up afresh.</summary>
    public static void Install(Runtime runtime, GameLinks? links = null)
    {
        s_Runtime = runtime;
        s_Links = links ?? GameLinks.Default;
        firstTimeRun = true;
        notificationsCenter = new NotificationsCenter();
        settings = null;
        mapNumbers = null;
        actMapNumber = 0;
        sendScoreRetryTime = float.MaxValue;
    }

    public static Sprite? GetRankLevelSprite(RankLevelEnum rank) =>
        s_Runtime is null ? null : RankIcons.GetRankLevelSprite(s_Runtime.Resources, rank);

    public static void SavePrefs()
    {
        s_Runtime?.Log.Dev("Saving prefs");
        LevelController.currentPlayerInfo.SavePrefs();
    }

    public static void LoadPrefs() => LevelController.currentPlayerInfo.LoadPrefs();

    public static void SetPlayerName(string name) => LevelController.currentPlayerInfo.Name = name;

    public static string? GetPlayerName() => LevelController.currentPlayerInfo.Name;

    /// <summary>Saves the music and sound switches at once, so that they survive a crash or a closed window.</summary>
    public static void SaveSettings()
    {
        if (s_Runtime is { } runtime)
        {
            Settings.Save(runtime.Prefs);
            runtime.Prefs.Save();
        }
    }

    public void ShowMoreGames() => OpenAddress(s_Links.MoreGames);

    public void Quit() => Runtime.Quit();

    /// <summary>Starts or stops the menu music to follow the music switch.</summary>
    public void ApplyMusicSetting()
    {
        if (music is null)
        {
            return;
        }
        if (Settings.MusicIsOn && !music.IsPlaying)
        {
            music.Play();
        }
        else if (!Settings.MusicIsOn)
        {
            music.Stop();
        }
    }

    protected override void Awake()
    {
        if (!firstTimeRun)
        {
            return;
        }
        firstTimeRun = false;
        notificationsCenter.onNotification += DoAction;
        Analytics.AnalyticsController.Init();
    }

    protected override void OnEnable() => notificationsCenter.onNotification += DoInstanceAction;

    protected override void OnDisable() => notificationsCenter.onNotification -= DoInstanceAction;

    protected override void Start() => ApplyMusicSetting();

    protected override void Update()
    {
        if (notification is { ActiveSelf: true } && Time.UnscaledSeconds >= m_HideNotificationAt)
        {
            HideNotification();
        }
        ShowPendingMessage();
        RetrySendScore();
    }

    protected override void OnDestroy() => SavePrefs();

    private void OpenAddress(string address)
    {
        if (!Runtime.OpenUrl(address))
        {
            ShowNotification(Localization.Localization.GetDefLocalized("browser_failed"), false);
        }
    }
}
