using System.Numerics;
using Blastgrid.Engine.Input;

namespace Blastgrid.Engine.UI;

/// <summary>The pointer as the event system sees it this frame. Positions are window pixels from the top left.</summary>
public sealed class PointerEventData : UiEventData
{
    internal PointerEventData(EventSystem eventSystem) : base(eventSystem)
    {
    }

    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement in notches, positive away from the user.</summary>
    public float ScrollDelta { get; internal set; }

    public MouseButton Button { get; internal set; } = MouseButton.Left;

    /// <summary>The object whose graphic the pointer is over.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press: the nearest press or click handler above the hit.</summary>
    public GameObject? PointerPress { get; internal set; }

    public GameObject? PointerDrag { get; internal set; }
    public bool Dragging { get; internal set; }

    /// <summary>False once the press turned into a drag, so that releasing it clicks nothing.</summary>
    public bool EligibleForClick { get; internal set; }
}
