using System.Numerics;
using Blastgrid.Engine.Input;

namespace Blastgrid.Engine.UI;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

/// <summary>
/// A control that can hold the selection: it tints its target graphic by state (disabled over pressed over selected
/// over highlighted over normal), takes the selection on a pointer press, and moves it on to its neighbours when
/// navigated. Subclasses add what the control does (<see cref="Button"/>, <see cref="Toggle"/>, <see cref="InputField"/>).
/// </summary>
public class Selectable : Component,
    IMoveHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private bool m_Interactable = true;
    private Graphic? m_TargetGraphic;
    private ColorBlock m_Colors = new();
    private bool m_PointerInside;
    private bool m_PointerDown;
    private bool m_HasSelection;
    private double m_FlashUntil = double.NegativeInfinity;
    private SelectionState m_State;
    private Color m_FadeFrom = Color.White;
    private Color m_FadeTo = Color.White;
    private float m_FadeElapsed;
    private float m_FadeDuration;

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>The control's own switch; canvas groups above it can still make it non-interactable.</summary>
    public bool Interactable
    {
        get => m_Interactable;
        set
        {
            m_Interactable = value;
            Refresh(instant: false);
        }
    }

    /// <summary>The graphic tinted by the colour block.</summary>
    public Graphic? TargetGraphic
    {
        get => m_TargetGraphic;
        set
        {
            m_TargetGraphic = value;
            Refresh(instant: true);
        }
    }

    public ColorBlock Colors
    {
        get => m_Colors;
        set
        {
            m_Colors = value;
            Refresh(instant: false, force: true);
        }
    }

    public Navigation Navigation { get; set; } = Navigation.Automatic;

    public SelectionState State => m_State;

    protected bool IsPointerInside => m_PointerInside;
    protected bool IsPointerDown => m_PointerDown;
    protected bool HasSelection => m_HasSelection;

    public RectTransform RectTransform => GameObject.RectTransform;

    /// <summary>Its own flag and those of the canvas groups above it.</summary>
    public virtual bool IsInteractable() => m_Interactable && CanvasGroup.AllowsInteraction(Transform);

    /// <summary>Asks the current event system to select this control.</summary>
    public virtual void Select()
    {
        if (EventSystem.Of(Runtime) is { AlreadySelecting: false } events)
        {
            events.SetSelected(GameObject);
        }
    }

    public Selectable? FindSelectableOnUp() =>
        Navigation.Mode == NavigationMode.Explicit ? Navigation.SelectOnUp : FindSelectable(Vector2.UnitY);

    public Selectable? FindSelectableOnDown() =>
        Navigation.Mode == NavigationMode.Explicit ? Navigation.SelectOnDown : FindSelectable(-Vector2.UnitY);

    public Selectable? FindSelectableOnLeft() =>
        Navigation.Mode == NavigationMode.Explicit ? Navigation.SelectOnLeft : FindSelectable(-Vector2.UnitX);

    public Selectable? FindSelectableOnRight() =>
        Navigation.Mode == NavigationMode.Explicit ? Navigation.SelectOnRight : FindSelectable(Vector2.UnitX);

    /// <summary>
    /// The selectable on the same canvas that best continues a move in <paramref name="direction"/> (canvas units, y up)
    /// from the edge of this one: scored by how far along the direction its centre lies over its squared distance,
    /// so a near neighbour slightly off the line beats a far one right on it.
    /// </summary>
    public Selectable? FindSelectable(Vector2 direction)
    {
        if (Transform is not RectTransform own || direction == Vector2.Zero)
        {
            return null;
        }
        direction = Vector2.Normalize(direction);
        var rect = own.CanvasRect;
        var edge = direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        var origin = rect.Center + new Vector2(rect.Width, rect.Height) * edge * 0.5f;
        var canvas = GetComponentInParent<Canvas>();
        var selectables = Runtime.Ui.Selectables;
        Selectable? best = null;
        var bestScore = float.NegativeInfinity;
        for (var i = 0; i < selectables.Count; i++)
        {
            var other = selectables[i];
            if (other == this || other.Navigation.Mode == NavigationMode.None || !other.IsActiveAndEnabled
                || other.Transform is not RectTransform otherRect || !other.IsInteractable())
            {
                continue;
            }
            var toOther = otherRect.CanvasRect.Center - origin;
            var along = Vector2.Dot(direction, toOther);
            if (along <= 0)
            {
                continue;
            }
            var score = along / toOther.LengthSquared();
            if (score > bestScore && other.GetComponentInParent<Canvas>() == canvas)
            {
                bestScore = score;
                best = other;
            }
        }
        return best;
    }

    public virtual void OnMove(AxisEventData eventData)
    {
        var next = eventData.MoveDir switch
        {
            MoveDirection.Up => FindSelectableOnUp(),
            MoveDirection.Down => FindSelectableOnDown(),
            MoveDirection.Left => FindSelectableOnLeft(),
            MoveDirection.Right => FindSelectableOnRight(),
            _ => null,
        };
        if (next is { IsActiveAndEnabled: true })
        {
            next.Select();
        }
    }

    /// <summary>A press selects the control (not the release), so that keys continue from what was touched last.</summary>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left)
        {
            return;
        }
        if (IsInteractable() && Navigation.Mode != NavigationMode.None)
        {
            eventData.EventSystem.SetSelected(GameObject);
        }
        m_PointerDown = true;
        Refresh(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left)
        {
            return;
        }
        m_PointerDown = false;
        Refresh(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        m_PointerInside = true;
        Refresh(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        m_PointerInside = false;
        Refresh(instant: false);
    }

    public virtual void OnSelect(UiEventData eventData)
    {
        m_HasSelection = true;
        Refresh(instant: false);
    }

    public virtual void OnDeselect(UiEventData eventData)
    {
        m_HasSelection = false;
        Refresh(instant: false);
    }

    protected internal override void OnEnable()
    {
        Runtime.Ui.Add(this);
        m_HasSelection = EventSystem.Of(Runtime)?.CurrentSelected == GameObject;
        Refresh(instant: true, force: true);
    }

    protected internal override void OnDisable()
    {
        Runtime.Ui.Remove(this);
        m_PointerInside = false;
        m_PointerDown = false;
        m_HasSelection = false;
        m_FlashUntil = double.NegativeInfinity;
        Refresh(instant: true, force: true);
    }

    // Canvas groups change without telling their controls, so the state is checked every frame; the fade runs here too.
    protected internal override void Update()
    {
        Refresh(instant: false);
        if (m_FadeElapsed < m_FadeDuration && m_TargetGraphic is { } graphic)
        {
            m_FadeElapsed += Time.UnscaledDeltaSeconds;
            graphic.Tint = Color.Lerp(m_FadeFrom, m_FadeTo, m_FadeElapsed / m_FadeDuration);
        }
    }

    /// <summary>Shows the pressed state for one fade, as a submit from the keys does.</summary>
    protected void FlashPressed()
    {
        m_FlashUntil = Time.UnscaledSeconds + Math.Max(m_Colors.FadeDuration, 1e-3f);
        Refresh(instant: false);
    }

    protected virtual SelectionState EvaluateState()
    {
        if (!IsInteractable())
        {
            return SelectionState.Disabled;
        }
        if ((m_PointerDown && m_PointerInside) || (GameObject.IsLive && Time.UnscaledSeconds < m_FlashUntil))
        {
            return SelectionState.Pressed;
        }
        if (m_HasSelection)
        {
            return SelectionState.Selected;
        }
        return m_PointerInside ? SelectionState.Highlighted : SelectionState.Normal;
    }

    /// <summary>Shows a new state; the default tints the target graphic.</summary>
    protected virtual void OnStateChanged(SelectionState state, bool instant)
    {
        if (m_TargetGraphic is not { } graphic)
        {
            return;
        }
        var target = m_Colors.For(state);
        if (instant || m_Colors.FadeDuration <= 0 || !IsActiveAndEnabled)
        {
            graphic.Tint = target;
            m_FadeElapsed = m_FadeDuration = 0;
            return;
        }
        m_FadeFrom = graphic.Tint;
        m_FadeTo = target;
        m_FadeElapsed = 0;
        m_FadeDuration = m_Colors.FadeDuration;
    }

    private void Refresh(bool instant, bool force = false)
    {
        if (GameObject is null)
        {
            return;
        }
        var state = EvaluateState();
        if (state == m_State && !force)
        {
            return;
        }
        m_State = state;
        OnStateChanged(state, instant);
    }
}
