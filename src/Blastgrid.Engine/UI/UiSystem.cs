namespace Blastgrid.Engine.UI;

/// <summary>
/// The UI state of one runtime: every enabled selectable and the event systems. It lives on the runtime rather than
/// in statics so that runtimes side by side (parallel tests, a benchmark beside a game) never see each other's controls.
/// </summary>
public sealed class UiSystem
{
    private readonly List<Selectable> m_Selectables = [];
    private readonly List<EventSystem> m_EventSystems = [];

    internal UiSystem()
    {
    }

    /// <summary>The selectables enabled in an active hierarchy, in no particular order.</summary>
    public IReadOnlyList<Selectable> Selectables => m_Selectables;

    /// <summary>The current event system: the latest enabled one, or else the latest one alive.</summary>
    public EventSystem? EventSystem
    {
        get
        {
            for (var i = m_EventSystems.Count - 1; i >= 0; i--)
            {
                if (m_EventSystems[i].IsActiveAndEnabled)
                {
                    return m_EventSystems[i];
                }
            }
            return m_EventSystems.Count > 0 ? m_EventSystems[^1] : null;
        }
    }

    internal void Add(Selectable selectable)
    {
        if (selectable.RegistryIndex >= 0)
        {
            return;
        }
        selectable.RegistryIndex = m_Selectables.Count;
        m_Selectables.Add(selectable);
    }

    // Swap with the last entry so that removal stays cheap for lists that recycle many cells.
    internal void Remove(Selectable selectable)
    {
        var index = selectable.RegistryIndex;
        if (index < 0 || index >= m_Selectables.Count || m_Selectables[index] != selectable)
        {
            return;
        }
        var last = m_Selectables[^1];
        m_Selectables[index] = last;
        last.RegistryIndex = index;
        m_Selectables.RemoveAt(m_Selectables.Count - 1);
        selectable.RegistryIndex = -1;
    }

    internal void Add(EventSystem eventSystem)
    {
        m_EventSystems.Remove(eventSystem);
        m_EventSystems.Add(eventSystem);
    }

    internal void Remove(EventSystem eventSystem) => m_EventSystems.Remove(eventSystem);
}
