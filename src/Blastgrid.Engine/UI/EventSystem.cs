using System.Numerics;
using Blastgrid.Engine.Input;

namespace Blastgrid.Engine.UI;

/// <summary>
/// Turns input into UI events and keeps the current selection. Each frame: the selection gets an update event (a
/// focused text field uses it and so keeps the keys to itself), the pointer is raycast and sends hover, press, click,
/// drag and wheel events, then the raw "Horizontal"/"Vertical" axes move the selection (at once, again after
/// <see cref="kRepeatDelay"/>, then every <see cref="kRepeatInterval"/> seconds of unscaled time) and "Submit" and
/// "Cancel" go to the selection. Switch it off (<see cref="Component.Enabled"/>) to ignore input for a while.
/// </summary>
public sealed class EventSystem : Component
{
    public const float kRepeatDelay = 0.5f;
    public const float kRepeatInterval = 0.1f;

    /// <summary>How far, in window pixels, a press travels before it becomes a drag.</summary>
    public const float kDragThreshold = 10f;

    private readonly UiRaycaster m_Raycaster = new();
    private readonly List<GameObject> m_Hovered = [];
    private readonly List<GameObject> m_NewHovered = [];
    private readonly PointerEventData m_Pointer;
    private readonly AxisEventData m_Axis;
    private readonly UiEventData m_Base;
    private GameObject? m_Selected;
    private GameObject? m_ClickTarget;
    private bool m_Pressing;
    private int m_MoveCount;
    private Vector2 m_LastMove;
    private double m_LastMoveTime;

    public EventSystem()
    {
        m_Base = new UiEventData(this);
        m_Axis = new AxisEventData(this);
        m_Pointer = new PointerEventData(this);
    }

    public string HorizontalAxis { get; set; } = "Horizontal";
    public string VerticalAxis { get; set; } = "Vertical";
    public string SubmitButton { get; set; } = "Submit";
    public string CancelButton { get; set; } = "Cancel";

    /// <summary>Whether the keys and controllers move, submit and cancel; the pointer works either way.</summary>
    public bool SendNavigationEvents { get; set; } = true;

    /// <summary>The selected object; it may have been deactivated since it was selected.</summary>
    public GameObject? CurrentSelected => m_Selected is { IsDestroyed: false } selected ? selected : null;

    /// <summary>True while select and deselect handlers run, when a new selection would be ignored.</summary>
    public bool AlreadySelecting { get; private set; }

    /// <summary>The object of the topmost graphic under the pointer that catches it, as of this frame.</summary>
    public GameObject? PointerOver { get; private set; }

    /// <summary>"Cancel" was pressed and the selection did not use it: the game's back navigation can listen here.</summary>
    public event Action? Cancelled;

    /// <summary>"Submit" went down this frame; read by handlers that take the keys themselves.</summary>
    public bool SubmitPressed { get; private set; }

    public bool CancelPressed { get; private set; }

    /// <summary>The current event system of a runtime, if there is one.</summary>
    public static EventSystem? Of(Runtime runtime) => runtime.Ui.EventSystem;

    public bool IsPointerOverGameObject() => PointerOver is not null;

    /// <summary>Deselects the old object and selects the new one, telling both; ignored while a change is under way.</summary>
    public void SetSelected(GameObject? selected)
    {
        if (AlreadySelecting)
        {
            Log.Warning($"ui: selecting '{selected?.Name}' while the selection is changing is ignored");
            return;
        }
        if (selected == CurrentSelected)
        {
            return;
        }
        AlreadySelecting = true;
        try
        {
            m_Base.Reset();
            UiEvents.Execute(CurrentSelected, m_Base, UiEvents.Deselect);
            m_Selected = selected;
            m_Base.Reset();
            UiEvents.Execute(selected, m_Base, UiEvents.Select);
        }
        finally
        {
            AlreadySelecting = false;
        }
    }

    protected internal override void Awake() => Runtime.Ui.Add(this);

    protected internal override void OnEnable() => Runtime.Ui.Add(this);

    protected internal override void OnDisable() => ReleasePointer();

    protected internal override void OnDestroy() => Runtime.Ui.Remove(this);

    protected internal override void Update()
    {
        SubmitPressed = ButtonDown(SubmitButton);
        CancelPressed = ButtonDown(CancelButton);
        m_Base.Reset();
        UiEvents.Execute(CurrentSelected, m_Base, UiEvents.UpdateSelected);
        var used = m_Base.Used;
        ProcessPointer();
        if (!SendNavigationEvents || used)
        {
            return;
        }
        if (!ProcessMove())
        {
            ProcessSubmitAndCancel();
        }
    }

    private bool ButtonDown(string name) => Input.HasBinding(name) && Input.GetButtonDown(name);

    private float AxisRaw(string name) => Input.HasBinding(name) ? Input.GetAxisRaw(name) : 0;

    private void ProcessPointer()
    {
        var pointer = m_Pointer;
        pointer.Reset();
        pointer.Position = Input.MousePosition;
        pointer.Delta = Input.MouseDelta;
        pointer.ScrollDelta = Input.ScrollDelta;
        pointer.Button = MouseButton.Left;
        var hit = m_Raycaster.Raycast(Runtime.Drawing.Canvases, pointer.Position);
        PointerOver = hit;
        pointer.PointerEnter = hit;
        UpdateHover(hit);
        if (Input.GetMouseButtonDown(MouseButton.Left))
        {
            Press(hit);
        }
        if (m_Pressing)
        {
            ProcessDrag();
        }
        if (m_Pressing && !Input.GetMouseButton(MouseButton.Left))
        {
            Release(hit);
        }
        if (pointer.ScrollDelta != 0 && hit is not null)
        {
            UiEvents.ExecuteHierarchy(hit, pointer, UiEvents.Scroll);
        }
    }

    // The pointer is inside an object when it is over the hit or any of its children, so enter and exit go to
    // each object of the hit's chain of parents that the pointer newly reaches or leaves.
    private void UpdateHover(GameObject? hit)
    {
        m_NewHovered.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            m_NewHovered.Add(t.GameObject);
        }
        for (var i = 0; i < m_Hovered.Count; i++)
        {
            if (!m_NewHovered.Contains(m_Hovered[i]))
            {
                UiEvents.Execute(m_Hovered[i], m_Pointer, UiEvents.PointerExit);
            }
        }
        for (var i = 0; i < m_NewHovered.Count; i++)
        {
            if (!m_Hovered.Contains(m_NewHovered[i]))
            {
                UiEvents.Execute(m_NewHovered[i], m_Pointer, UiEvents.PointerEnter);
            }
        }
        m_Hovered.Clear();
        m_Hovered.AddRange(m_NewHovered);
    }

    private void Press(GameObject? hit)
    {
        var pointer = m_Pointer;
        pointer.PressPosition = pointer.Position;
        pointer.EligibleForClick = true;
        pointer.Dragging = false;
        // A press outside the selected control (or its handlers) takes the selection away, as a click on empty space does.
        if (UiEvents.FindHandler<ISelectHandler>(hit) != CurrentSelected)
        {
            SetSelected(null);
        }
        m_ClickTarget = UiEvents.FindHandler<IPointerClickHandler>(hit);
        pointer.PointerPress = UiEvents.ExecuteHierarchy(hit, pointer, UiEvents.PointerDown) ?? m_ClickTarget;
        pointer.PointerDrag = UiEvents.FindHandler<IDragHandler>(hit);
        m_Pressing = true;
    }

    private void ProcessDrag()
    {
        var pointer = m_Pointer;
        if (pointer.PointerDrag is not { } drag)
        {
            return;
        }
        if (!pointer.Dragging && Vector2.Distance(pointer.Position, pointer.PressPosition) >= kDragThreshold)
        {
            UiEvents.Execute(drag, pointer, UiEvents.BeginDrag);
            pointer.Dragging = true;
            // A drag is not a click: the pressed control is released now and will not be clicked.
            if (pointer.PointerPress != drag)
            {
                UiEvents.Execute(pointer.PointerPress, pointer, UiEvents.PointerUp);
                pointer.PointerPress = null;
            }
            pointer.EligibleForClick = false;
        }
        if (pointer.Dragging && pointer.Delta != Vector2.Zero)
        {
            UiEvents.Execute(drag, pointer, UiEvents.Drag);
        }
    }

    private void Release(GameObject? hit)
    {
        var pointer = m_Pointer;
        UiEvents.Execute(pointer.PointerPress, pointer, UiEvents.PointerUp);
        if (pointer.EligibleForClick && m_ClickTarget is not null && UiEvents.FindHandler<IPointerClickHandler>(hit) == m_ClickTarget)
        {
            UiEvents.Execute(m_ClickTarget, pointer, UiEvents.PointerClick);
        }
        if (pointer.Dragging)
        {
            UiEvents.Execute(pointer.PointerDrag, pointer, UiEvents.EndDrag);
        }
        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        pointer.Dragging = false;
        m_ClickTarget = null;
        m_Pressing = false;
    }

    private void ReleasePointer()
    {
        if (m_Pressing)
        {
            Release(null);
        }
        UpdateHover(null);
        PointerOver = null;
    }

    private bool ProcessMove()
    {
        var move = new Vector2(AxisRaw(HorizontalAxis), AxisRaw(VerticalAxis));
        if (move == Vector2.Zero)
        {
            m_MoveCount = 0;
            m_LastMove = Vector2.Zero;
            return false;
        }
        var now = Time.UnscaledSeconds;
        var sameDirection = Vector2.Dot(move, m_LastMove) > 0;
        if (sameDirection)
        {
            var wait = m_MoveCount == 1 ? kRepeatDelay : kRepeatInterval;
            if (now < m_LastMoveTime + wait)
            {
                return false;
            }
        }
        else
        {
            m_MoveCount = 0;
        }
        m_MoveCount++;
        m_LastMoveTime = now;
        m_LastMove = move;
        var axis = m_Axis;
        axis.Reset();
        axis.MoveVector = move;
        axis.MoveDir = MathF.Abs(move.X) > MathF.Abs(move.Y)
            ? (move.X > 0 ? MoveDirection.Right : MoveDirection.Left)
            : (move.Y > 0 ? MoveDirection.Up : MoveDirection.Down);
        UiEvents.Execute(CurrentSelected, axis, UiEvents.Move);
        return axis.Used;
    }

    private void ProcessSubmitAndCancel()
    {
        if (SubmitPressed)
        {
            m_Base.Reset();
            UiEvents.Execute(CurrentSelected, m_Base, UiEvents.Submit);
        }
        if (CancelPressed)
        {
            m_Base.Reset();
            UiEvents.Execute(CurrentSelected, m_Base, UiEvents.Cancel);
            if (!m_Base.Used)
            {
                Cancelled?.Invoke();
            }
        }
    }
}
