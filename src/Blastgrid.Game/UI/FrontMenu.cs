/*
 * Drives the front menu: panel changes go through the ScreenManager, while the music and sound
 * switches are kept in the preferences. Init must supply the manager and panels before any
 * navigation method is called. Start loads the clips, starts the music if it is on and gives the
 * buttons their click.
 */
using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Audio;
using Blastgrid.Engine.UI;
using Blastgrid.Scenes.Sound;

namespace Blastgrid.UI;

/// <summary>The front menu's actions: moving between its panels, going back, the sound switches and quitting.</summary>
public sealed class FrontMenu : Component
{
    private const string kMusicKey = "menu_music";
    private const string kSoundsKey = "menu_sounds";
    private const float kNoticeSeconds = 3f;

    private ScreenManager m_Manager = null!;
    private PanelAnimator m_Play = null!;
    private PanelAnimator m_Options = null!;
    private AudioSource? m_Music;
    private AudioClip? m_Click;

    public Text? Notice { get; set; }

    /// <summary>
    /// With nothing stored yet the default of 1 applies, so music starts switched on.
    /// </summary>
    public bool MusicOn => Runtime.Prefs.GetInt(kMusicKey, 1) == 1;

    public bool SoundsOn => Runtime.Prefs.GetInt(kSoundsKey, 1) == 1;

    public void Init(ScreenManager manager, PanelAnimator play, PanelAnimator options)
    {
        m_Manager = manager;
        m_Play = play;
        m_Options = options;
    }

    protected override void Start()
    {
        m_Click = Resources.Load<AudioClip>(SoundCatalog.kClick);
        m_Music = GameObject.AddComponent<AudioSource>();
        m_Music.Clip = Resources.Load<AudioClip>(SoundCatalog.kMenuMusic);
        m_Music.Loop = true;
        m_Music.Volume = 0.55f;
        if (MusicOn)
        {
            m_Music.Play();
        }
        // Searches the scenes rather than just this object's children, once, so buttons created
        // later make no click.
        foreach (var button in Scenes.FindObjectsOfType<Button>(includeInactive: true))
        {
            button.OnClick.AddListener(Click);
        }
    }

    public void OpenPlay() => m_Manager.OpenPanelRemeberPrevious(m_Play);

    public void OpenOptions() => m_Manager.OpenPanelRemeberPrevious(m_Options);

    public void Back()
    {
        // On the first panel there is nothing to return to, and the call does nothing.
        if (m_Manager.PreviousCount > 0)
        {
            m_Manager.OpenPreviousPanel();
        }
    }

    public void Quit() => Runtime.Quit();

    public void ShowNotice(string text)
    {
        if (Notice is null)
        {
            return;
        }
        Notice.Value = text;
        // Drops the pending clearing of an earlier notice. Otherwise a notice shown 2 seconds
        // after another would vanish after 1 second instead of 3.
        CancelInvoke();
        Invoke(() => Notice.Value = "", kNoticeSeconds, unscaled: true);
    }

    /// <summary>
    /// Before Start there is no source yet, so just the preference is saved, and Start then follows
    /// it.
    /// </summary>
    public void SetMusic(bool on)
    {
        Runtime.Prefs.SetInt(kMusicKey, on ? 1 : 0);
        Runtime.Prefs.Save();
        if (on)
        {
            m_Music?.Play();
        }
        else
        {
            m_Music?.Stop();
        }
    }

    /// <summary>
    /// Saving is enough here, because Click reads the preference each time.
    /// </summary>
    public void SetSounds(bool on)
    {
        Runtime.Prefs.SetInt(kSoundsKey, on ? 1 : 0);
        Runtime.Prefs.Save();
    }

    private void Click()
    {
        if (SoundsOn && m_Click is not null)
        {
            Audio.Play(m_Click, 0.7f);
        }
    }
}
