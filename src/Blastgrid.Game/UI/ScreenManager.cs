/*
 * Moves a scene between panels: OpenPanel activates the new one, closes the old one through
 * CloseCurrent and starts the timer that makes the new one interactable. Closing only sets
 * animator parameters; the routine DisablePanelDeleyed deactivates the panel once its animation
 * has ended. Selection works in two steps: SetSelected stores the wanted control in static fields,
 * and Update hands it to the event system when a key is used or the selection is forced. The
 * static members reach the engine through s_Runtime, which Awake and OnEnable set, and return a
 * neutral result without it.
 */
using System.Collections;
using System.Numerics;
using System.Text;
using Blastgrid.Engine;
using Blastgrid.Engine.Animation;
using Blastgrid.Engine.Input;
using Blastgrid.Engine.UI;

namespace Blastgrid.UI;

/// <summary>
/// Keeps exactly one panel of a scene open, opening and closing panels through their animators, switching a
/// closed panel off once its animation has reached "Closed", remembering panels to go back to, and looking after
/// the keyboard and controller selection: without a touch screen there is always a selected control, on phones
/// never a highlighted one.
/// </summary>
public sealed class ScreenManager : Component
{
    public const string k_OpenTransitionName = "Open";
    public const string k_ClosedStateName = "Closed";

    /// <summary>Seconds before a newly opened panel takes input, on unscaled time so that a paused game's panels still wake.</summary>
    public const float kInteractableDelay = 3f;

    private static readonly MouseButton[] s_MouseButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    /// <summary>
    /// The control to select next, which can differ from the event system's current selection until
    /// Update applies it.
    /// </summary>
    private static GameObject? s_Selected;
    /// <summary>
    /// Lets Update select a control without waiting for a key press; it is cleared after one use.
    /// </summary>
    private static bool s_Force;
    private static Runtime? s_Runtime;

    /// <summary>
    /// An entry is null when no panel was open at the time it was pushed; going back to it closes
    /// the current panel.
    /// </summary>
    private readonly Stack<PanelAnimator?> m_Previous = new();
    private PanelAnimator? m_Open;
    private int m_OpenParameterId;
    private int m_SpeedParameterId;
    /// <summary>
    /// What was selected before the open panel appeared; CloseCurrent makes it the wanted control
    /// again.
    /// </summary>
    private GameObject? m_PreviouslySelected;

    public PanelAnimator? initiallyOpen { get; set; }

    /// <summary>Listeners of panel changes: (closed panel's name or null, opened panel's name or null).</summary>
    public event Action<string?, string?>? onPanelChanged;

    /// <summary>
    /// Check this before calling OpenPreviousPanel, which throws when nothing is remembered.
    /// </summary>
    public int PreviousCount => m_Previous.Count;

    protected override void Awake()
    {
        s_Runtime = Runtime;
        foreach (var child in Transform.Children.ToArray())
        {
            if (child.GameObject.GetComponent<PanelAnimator>() is null)
            {
                continue;
            }
            if (child is RectTransform rect)
            {
                // Brings the panel to its anchor position, wherever the scene laid it out, before
                // it is switched off until OpenPanel needs it.
                rect.AnchoredPosition = Vector2.Zero;
            }
            child.GameObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        s_Runtime = Runtime;
        m_OpenParameterId = PanelAnimator.StringToHash(k_OpenTransitionName);
        m_SpeedParameterId = PanelAnimator.StringToHash("Speed");
        if (initiallyOpen is not null)
        {
            OpenPanel(initiallyOpen, 1);
        }
    }

    protected override void OnDestroy()
    {
        // Clears the static reference only if it still points to this component's runtime, so a
        // newer runtime's reference survives.
        if (s_Runtime == Runtime)
        {
            s_Runtime = null;
        }
    }

    public void OpenPanel(PanelAnimator panel) => OpenPanel(panel, 1);

    public void OpenPanel(PanelAnimator panel, float speed)
    {
        // Opening the panel that is already open does nothing, so its input delay does not start
        // again.
        if (m_Open == panel)
        {
            return;
        }
        panel.GameObject.SetActive(true);
        // Read before CloseCurrent, which clears the event system's selection when there is no
        // touch screen.
        var newPreviouslySelected = EventSystem.Of(Runtime)?.CurrentSelected;
        panel.Transform.SetAsLastSibling();
        onPanelChanged?.Invoke(m_Open?.Name, panel.Name);
        // Passes false because the event above has already reported both names. This must come
        // before the two assignments below, since CloseCurrent still needs the old panel and the
        // selection saved for it.
        CloseCurrent(speed, false);
        m_PreviouslySelected = newPreviouslySelected;
        m_Open = panel;
        m_Open.SetBool(m_OpenParameterId, true);
        m_Open.SetFloat(m_SpeedParameterId, speed);
        SetSelected(FindFirstEnabledSelectable(panel.GameObject), false);
        if (Device.IsHandheld)
        {
            Log.Dev("changing highlightedColor = normalColor for all selectables");
            // Inactive controls are included because closed panels are switched off; repeating
            // this on each opening also covers controls created since the last one.
            foreach (var selectable in Scenes.FindObjectsOfType<Selectable>(includeInactive: true))
            {
                selectable.Colors = selectable.Colors with { Highlighted = selectable.Colors.Normal };
            }
        }
        if (panel.GetComponent<CanvasGroup>() is { } group)
        {
            group.Interactable = false;
        }
        // Drops the timer of the panel opened before. If A opens at 0 s and B at 2 s, A's timer
        // would otherwise wake B at 3 s instead of 5 s.
        CancelInvoke();
        Invoke(DelayedInteractable, kInteractableDelay, unscaled: true);
    }

    public void OpenPanelRemeberPrevious(PanelAnimator panel)
    {
        m_Previous.Push(m_Open);
        OpenPanel(panel);
    }

    public void OpenPreviousPanel()
    {
        // Going back with nothing remembered is a caller's mistake; the stack's own exception says so.
        var previous = m_Previous.Pop();
        if (previous is null)
        {
            CloseCurrent();
            return;
        }
        OpenPanel(previous);
    }

    public void CloseCurrent() => CloseCurrent(1, true);

    public void CloseCurrent(float speed, bool reportChangeEvent)
    {
        if (m_Open is null)
        {
            return;
        }
        if (reportChangeEvent)
        {
            onPanelChanged?.Invoke(m_Open.Name, null);
        }
        m_Open.SetBool(m_OpenParameterId, false);
        m_Open.SetFloat(m_SpeedParameterId, speed);
        SetSelected(m_PreviouslySelected, false);
        // The panel must stay active while its closing animation plays, so the routine switches it
        // off later. It receives the panel as an argument because m_Open is cleared right after.
        StartRoutine(DisablePanelDeleyed(m_Open));
        m_Open = null;
    }

    public PanelAnimator? GetCurrent() => m_Open;

    public static void SetSelected(GameObject? control, bool force)
    {
        s_Selected = control;
        s_Force = force;
        // Clears the current selection so that Update can apply the stored control. On a handheld
        // this happens only for a null control, so a selected input field is left alone when a
        // control is passed.
        if (s_Runtime is { } runtime && (!runtime.Device.IsHandheld || control is null))
        {
            EventSystem.Of(runtime)?.SetSelected(null);
        }
    }

    public static GameObject? GetSelected() => s_Selected;

    /// <summary>The first active, interactable control under the object, inactive children included in the search.</summary>
    public static GameObject? FindFirstEnabledSelectable(GameObject gameObject)
    {
        foreach (var selectable in gameObject.GetComponentsInChildren<Selectable>(includeInactive: true))
        {
            // Inactive children are searched but not returned, so a panel that is itself inactive
            // yields null; OpenPanel therefore activates it before calling this.
            if (selectable.GameObject.ActiveInHierarchy && selectable.IsActiveAndEnabled && selectable.IsInteractable())
            {
                return selectable.GameObject;
            }
        }
        return null;
    }

    /// <summary>A key or controller button is held this frame, and no mouse button is.</summary>
    public static bool KeyUsed()
    {
        if (s_Runtime is not { } runtime)
        {
            return false;
        }
        var input = runtime.Input;
        foreach (var button in s_MouseButtons)
        {
            if (input.GetMouseButton(button))
            {
                return false;
            }
        }
        return input.AnyKey || input.AnyPadAxis;
    }

    /// <summary>
    /// A selected control that has become inactive counts as nothing selected, which lets Update
    /// choose another.
    /// </summary>
    public static bool IsSomethingSelected() =>
        s_Runtime is { } runtime && EventSystem.Of(runtime)?.CurrentSelected is { ActiveInHierarchy: true };

    /// <summary>
    /// Describes a control for diagnostics, for example: PlayButton "Play" self=True scene=True.
    /// </summary>
    public static string SelectedToString(GameObject? control)
    {
        if (control is null)
        {
            return "none";
        }
        var text = new StringBuilder(control.Name);
        if (control.GetComponentInChildren<Text>() is { } label && label.Value.Length > 0)
        {
            text.Append(" \"").Append(label.Value).Append('"');
        }
        text.Append(" self=").Append(control.ActiveSelf).Append(" scene=").Append(control.ActiveInHierarchy);
        return text.ToString();
    }

    public static string AllSelectedToString()
    {
        if (s_Runtime is not { } runtime)
        {
            return "";
        }
        return string.Join("\n", runtime.Scenes.FindObjectsOfType<Selectable>(includeInactive: true).Select(s => SelectedToString(s.GameObject)));
    }

    protected override void Update()
    {
        var events = EventSystem.Of(Runtime);
        if (events is null)
        {
            return;
        }
        if (!Device.IsHandheld)
        {
            // With a mouse alone nothing gets selected. The first key press brings a selection
            // back, unless one exists, the pointer is inside a MouseEnterDeselecting area or no
            // panel is open.
            if ((KeyUsed() || s_Force) && !IsSomethingSelected() && !MouseEnterDeselecting.IsPointerOver() && m_Open is not null)
            {
                // Prefers the stored control and falls back to the open panel's first usable one,
                // for example when the stored control belongs to a panel that has since been
                // switched off.
                var toSelect = s_Selected is { ActiveInHierarchy: true } && s_Selected != events.CurrentSelected
                    ? s_Selected
                    : FindFirstEnabledSelectable(m_Open.GameObject);
                if (toSelect is not null)
                {
                    events.SetSelected(toSelect);
                }
                s_Force = false;
            }
        }
        else if (events.CurrentSelected is { } selected && selected.GetComponent<InputField>() is null)
        {
            events.SetSelected(null);
        }
    }

    private void DelayedInteractable()
    {
        // Acts on whichever panel is open when the timer fires, and does nothing if it was closed
        // in the meantime.
        if (m_Open?.GetComponent<CanvasGroup>() is { } group)
        {
            group.Interactable = true;
        }
    }

    private IEnumerator DisablePanelDeleyed(PanelAnimator panel)
    {
        var closedReached = false;
        var wantToClose = true;
        while (!closedReached && wantToClose)
        {
            // The state is tested only outside a transition, so the panel is not taken for closed
            // while it is still blending towards that state.
            if (!panel.IsInTransition(0))
            {
                closedReached = panel.IsInState(0, k_ClosedStateName);
            }
            // OpenPanel sets this parameter to true, so a panel found open again here ends the
            // loop and is not switched off.
            wantToClose = !panel.GetBool(m_OpenParameterId);
            yield return WaitForEndOfFrame.Instance;
        }
        if (wantToClose)
        {
            panel.GameObject.SetActive(false);
        }
    }
}
