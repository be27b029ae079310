/*
 * Polls the mouse each frame and opens the panel on the second press inside its rectangle. The
 * first press only sets a flag and its time; the second clears the flag, so a third press starts a
 * new pair.
 */
using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Input;

namespace Blastgrid.UI;

/// <summary>Opens a panel when its area is tapped twice within a second, so that a single stray tap does nothing.</summary>
public sealed class DoubleClickPanelOpenner : Component
{
    public const float kDelay = 1.0f;

    public ScreenManager? screenManager;
    public PanelAnimator? panelToOpen;

    private bool one_click;
    private double time_for_double_click;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(MouseButton.Left) && Contains(Input.MousePosition))
        {
            if (one_click)
            {
                one_click = false;
                if (panelToOpen is not null)
                {
                    screenManager?.OpenPanelRemeberPrevious(panelToOpen);
                }
            }
            else
            {
                one_click = true;
                time_for_double_click = Time.Seconds;
            }
        }
        // Forgets a first press after more than kDelay, so a late second one counts as a first
        // again.
        if (one_click && Time.Seconds - time_for_double_click > kDelay)
        {
            one_click = false;
        }
    }

    /// <summary>
    /// The pointer is converted from screen to canvas coordinates before the test. Without a canvas
    /// above, nothing counts as inside.
    /// </summary>
    private bool Contains(Vector2 screenPoint) =>
        GetComponentInParent<Engine.UI.Canvas>() is { } canvas
        && GameObject.RectTransform.CanvasRect.Contains(canvas.FromScreen(screenPoint));
}
