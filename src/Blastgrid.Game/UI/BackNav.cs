using Blastgrid.Engine;
using Blastgrid.Engine.UI;

namespace Blastgrid.UI;

/// <summary>Presses its button when the player asks to go back (Escape, or a controller's back button).</summary>
public sealed class BackNav : Component
{
    private Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Update()
    {
        if (button is not null && button.IsInteractable() && Input.GetButtonDown("Cancel"))
        {
            button.OnClick.Invoke();
        }
    }
}
