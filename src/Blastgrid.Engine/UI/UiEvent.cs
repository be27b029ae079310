namespace Blastgrid.Engine.UI;

/// <summary>
/// An event of a UI control (a button's click). Listeners added by the scene with <see cref="AddPersistentListener"/>
/// run first and survive <see cref="RemoveAllListeners"/>, which is how code replaces its own handlers while the
/// scene's bindings stay.
/// </summary>
public sealed class UiEvent
{
    private readonly ListenerList<Action> m_Listeners = new();

    public int ListenerCount => m_Listeners.Count;

    public void AddPersistentListener(Action listener) => m_Listeners.AddPersistent(listener);

    public void AddListener(Action listener) => m_Listeners.Add(listener);

    public void RemoveListener(Action listener) => m_Listeners.Remove(listener);

    /// <summary>Removes the listeners added by code; persistent ones stay.</summary>
    public void RemoveAllListeners() => m_Listeners.RemoveAll();

    public void Invoke()
    {
        foreach (var listener in m_Listeners.Snapshot())
        {
            listener();
        }
    }
}
