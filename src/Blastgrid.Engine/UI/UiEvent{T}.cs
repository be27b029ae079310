namespace Blastgrid.Engine.UI;

/// <summary>A UI event with a value (a toggle's state, a field's text); see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly ListenerList<Action<T>> m_Listeners = new();

    public int ListenerCount => m_Listeners.Count;

    public void AddPersistentListener(Action<T> listener) => m_Listeners.AddPersistent(listener);

    public void AddListener(Action<T> listener) => m_Listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => m_Listeners.Remove(listener);

    /// <summary>Removes the listeners added by code; persistent ones stay.</summary>
    public void RemoveAllListeners() => m_Listeners.RemoveAll();

    public void Invoke(T value)
    {
        foreach (var listener in m_Listeners.Snapshot())
        {
            listener(value);
        }
    }
}
