namespace Blastgrid.Engine.UI;

/// <summary>
/// The listeners of a UI event: those the scene set up (persistent) and those code added. Invoking walks a snapshot,
/// so a listener may add or remove listeners while the event runs.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> m_Persistent = [];
    private readonly List<TDelegate> m_Runtime = [];
    private TDelegate[]? m_Snapshot;

    public int Count => m_Persistent.Count + m_Runtime.Count;

    public void AddPersistent(TDelegate listener)
    {
        m_Persistent.Add(listener);
        m_Snapshot = null;
    }

    public void Add(TDelegate listener)
    {
        m_Runtime.Add(listener);
        m_Snapshot = null;
    }

    public void Remove(TDelegate listener)
    {
        if (m_Runtime.RemoveAll(l => l.Equals(listener)) > 0)
        {
            m_Snapshot = null;
        }
    }

    public void RemoveAll()
    {
        m_Runtime.Clear();
        m_Snapshot = null;
    }

    public TDelegate[] Snapshot()
    {
        if (m_Snapshot is null)
        {
            m_Snapshot = new TDelegate[Count];
            m_Persistent.CopyTo(m_Snapshot, 0);
            m_Runtime.CopyTo(m_Snapshot, m_Persistent.Count);
        }
        return m_Snapshot;
    }
}
