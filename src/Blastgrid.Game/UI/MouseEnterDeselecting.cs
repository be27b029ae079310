using Blastgrid.Engine;
using Blastgrid.Engine.UI;

namespace Blastgrid.UI;

/// <summary>
/// An area where the pointer takes over from the keyboard: entering it clears the selection, so that no control
/// stays highlighted under a mouse user, and the screen manager does not select one while the pointer is inside.
/// </summary>
public sealed class MouseEnterDeselecting : Component, IPointerEnterHandler, IPointerExitHandler
{
    private static bool pointerOver;

    public static bool IsPointerOver() => pointerOver;

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (Device.IsHandheld)
        {
            return;
        }
        EventSystem.Of(Runtime)?.SetSelected(null);
        pointerOver = true;
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        var events = EventSystem.Of(Runtime);
        if (!ScreenManager.KeyUsed() && events?.CurrentSelected == GameObject)
        {
            events.SetSelected(null);
        }
        pointerOver = false;
    }

    protected override void OnDisable() => pointerOver = false;
}
