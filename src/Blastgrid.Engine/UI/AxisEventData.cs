using System.Numerics;

namespace Blastgrid.Engine.UI;

public enum MoveDirection
{
    None,
    Left,
    Up,
    Right,
    Down,
}

/// <summary>A navigation step from the keys or a controller: the raw axes and the direction they make.</summary>
public sealed class AxisEventData : UiEventData
{
    internal AxisEventData(EventSystem eventSystem) : base(eventSystem)
    {
    }

    public Vector2 MoveVector { get; internal set; }
    public MoveDirection MoveDir { get; internal set; }
}
