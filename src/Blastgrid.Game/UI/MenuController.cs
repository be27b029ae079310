using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Audio;
using Blastgrid.Engine.Platform;
using Blastgrid.Engine.UI;
using Blastgrid.Match;
using Blastgrid.Profile;
using Blastgrid.Scenes.Sound;

namespace Blastgrid.UI;

/// <summary>
/// Runs the menu scene: moving between its panels, the sound switches, launching matches, and the map sequence
/// from which every match and every restart takes its map. Its static state outlives the menu scene.
/// </summary>
public sealed class MenuController : Component
{
    /// <summary>Maps in the game.</summary>
    public const int noOfLevels = 13;

    private const float kNoticeSeconds = 3f;

    private static short[]? mapNumbers;
    private static int actMapNumber;
    private static RandomSource? s_Random;
    private static PreferenceStore? s_Prefs;
    private static Settings? s_Settings;

    private ScreenManager m_Manager = null!;
    private PanelAnimator m_Play = null!;
    private PanelAnimator m_Options = null!;
    private AudioSource? m_Music;
    private AudioClip? m_Click;

    public Text? Notice { get; set; }

    /// <summary>The music and sound switches, loaded on first use.</summary>
    public static Settings Settings
    {
        get
        {
            if (s_Settings is null)
            {
                s_Settings = new Settings();
                if (s_Prefs is not null)
                {
                    s_Settings.Load(s_Prefs);
                }
            }
            return s_Settings;
        }
    }

    /// <summary>Gives the process-wide state the runtime's random source and preference store.</summary>
    public static void Install(Runtime runtime)
    {
        s_Random = runtime.Random;
        s_Prefs = runtime.Prefs;
        s_Settings = null;
        mapNumbers = null;
        actMapNumber = 0;
    }

    /// <summary>A new shuffled sequence holding every map once; the match's map becomes its first entry.</summary>
    public static short[] GenerateMapNumbers()
    {
        var random = s_Random ?? throw new InvalidOperationException("the menu's state is not installed");
        var numbers = new short[noOfLevels];
        for (var k = 0; k < noOfLevels; k++)
        {
            numbers[k] = (short)(k + 1);
        }
        for (var swap = 0; swap < noOfLevels / 2; swap++)
        {
            var a = random.Range(0, noOfLevels);
            int b;
            do
            {
                b = random.Range(0, noOfLevels);
            }
            while (b == a);
            (numbers[a], numbers[b]) = (numbers[b], numbers[a]);
        }
        mapNumbers = numbers;
        actMapNumber = -1;
        LevelController.mapNumber = GetMapNumber();
        return numbers;
    }

    public static short[]? GetMapNumbers() => mapNumbers;

    /// <summary>Adopts a sequence shared by a room.</summary>
    public static void SetMapNumbers(short[] numbers)
    {
        mapNumbers = numbers;
        actMapNumber = -1;
        LevelController.mapNumber = GetMapNumber();
    }

    /// <summary>Advances to the next entry of the sequence, starting over after the last.</summary>
    public static int GetMapNumber()
    {
        if (mapNumbers is null)
        {
            GenerateMapNumbers();
        }
        actMapNumber++;
        if (actMapNumber >= mapNumbers!.Length)
        {
            actMapNumber = 0;
        }
        return mapNumbers[actMapNumber];
    }

    public void Init(ScreenManager manager, PanelAnimator play, PanelAnimator options)
    {
        m_Manager = manager;
        m_Play = play;
        m_Options = options;
    }

    protected override void Start()
    {
        Analytics.AnalyticsController.Init();
        m_Click = Resources.Load<AudioClip>(SoundCatalog.kClick);
        m_Music = GameObject.AddComponent<AudioSource>();
        m_Music.Clip = Resources.Load<AudioClip>(SoundCatalog.kMenuMusic);
        m_Music.Loop = true;
        m_Music.Volume = 0.55f;
        if (Settings.MusicIsOn)
        {
            m_Music.Play();
        }
        foreach (var button in Scenes.FindObjectsOfType<Button>(includeInactive: true))
        {
            button.OnClick.AddListener(Click);
        }
    }

    public void OpenPlay() => m_Manager.OpenPanelRemeberPrevious(m_Play);

    public void OpenOptions() => m_Manager.OpenPanelRemeberPrevious(m_Options);

    public void Back()
    {
        if (m_Manager.PreviousCount > 0)
        {
            m_Manager.OpenPreviousPanel();
        }
    }

    /// <summary>A training match: a fresh map sequence, the user against three bots.</summary>
    public void StartTraining()
    {
        GenerateMapNumbers();
        LevelController.SetGameType(LevelController.GameType.Training);
        LevelController.numOfPlayers = 4;
        Scenes.LoadAsync(LevelController.kLevelScene);
    }

    public void Quit() => Runtime.Quit();

    public void ShowNotice(string text)
    {
        if (Notice is null)
        {
            return;
        }
        Notice.Value = text;
        CancelInvoke();
        Invoke(() => Notice.Value = "", kNoticeSeconds, unscaled: true);
    }

    public void SetMusic(bool on)
    {
        Settings.MusicIsOn = on;
        SaveSettings();
        if (on)
        {
            m_Music?.Play();
        }
        else
        {
            m_Music?.Stop();
        }
    }

    public void SetSounds(bool on)
    {
        Settings.SoundsIsOn = on;
        SaveSettings();
    }

    private void SaveSettings()
    {
        Settings.Save(Runtime.Prefs);
        Runtime.Prefs.Save();
    }

    private void Click()
    {
        if (Settings.SoundsIsOn && m_Click is not null)
        {
            Audio.Play(m_Click, 0.7f);
        }
    }
}
