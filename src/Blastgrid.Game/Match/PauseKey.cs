using Blastgrid.Engine;

namespace Blastgrid.Match;

/// <summary>Escape or a controller's start button opens the pause panel, and closes it again.</summary>
public sealed class PauseKey : Component
{
    public const string kPauseButton = "Pause";

    protected override void Update()
    {
        if (Input.GetButtonDown(kPauseButton))
        {
            LevelController.instance?.TogglePauseMenu();
        }
    }
}
