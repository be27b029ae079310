/*
 * Loads the click clip at Start and hooks one handler to the buttons and toggles found below this
 * object. The search happens once and includes inactive children, so controls added later stay
 * silent.
 */
using Blastgrid.Engine;
using Blastgrid.Engine.Audio;
using Blastgrid.Engine.UI;
using Blastgrid.Scenes.Sound;

namespace Blastgrid.UI;

/// <summary>Every button and toggle under this object clicks when used, unless the sound effects are muted.</summary>
public sealed class ClickSounds : Component
{
    private AudioClip? m_Click;

    protected override void Start()
    {
        m_Click = Resources.Load<AudioClip>(SoundCatalog.kClick);
        foreach (var button in GameObject.GetComponentsInChildren<Button>(includeInactive: true))
        {
            button.OnClick.AddPersistentListener(Click);
        }
        foreach (var toggle in GameObject.GetComponentsInChildren<Toggle>(includeInactive: true))
        {
            toggle.OnValueChanged.AddListener(_ => Click());
        }
    }

    private void Click()
    {
        // Read at each click, so muting takes effect at once without removing listeners.
        if (MenuController.Settings.SoundsIsOn && m_Click is not null)
        {
            Audio.Play(m_Click, 0.7f);
        }
    }
}
