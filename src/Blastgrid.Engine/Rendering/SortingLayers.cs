namespace Blastgrid.Engine.Rendering;

/// <summary>Named sorting layers, drawn in the order they were added; unknown names sort with "Default".</summary>
public sealed class SortingLayers
{
    private readonly List<string> m_Names = ["Default"];

    public IReadOnlyList<string> Names => m_Names;

    public void Add(string name)
    {
        if (!m_Names.Contains(name))
        {
            m_Names.Add(name);
        }
    }

    /// <summary>Adds a layer below every other, for backgrounds.</summary>
    public void AddBottom(string name)
    {
        m_Names.Remove(name);
        m_Names.Insert(0, name);
    }

    public int OrderOf(string name)
    {
        var index = m_Names.IndexOf(name);
        return index < 0 ? 0 : index;
    }
}
