namespace Blastgrid.Engine.UI;

/// <summary>
/// What an event system tells a handler. One instance per kind of event is reused every frame, so a handler must
/// not keep it; <see cref="Use"/> marks the event as consumed, which stops the event system acting on it further.
/// </summary>
public class UiEventData
{
    internal UiEventData(EventSystem eventSystem)
    {
        EventSystem = eventSystem;
    }

    public EventSystem EventSystem { get; }

    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
