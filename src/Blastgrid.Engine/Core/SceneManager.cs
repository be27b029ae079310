namespace Blastgrid.Engine;

/// <summary>Builds the contents of one scene.</summary>
public interface ISceneBuilder
{
    string Name { get; }

    void Build(Scene scene);
}

/// <summary>A scene load under way; done from the frame on which the new scene has been built.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(int index)
    {
        Index = index;
    }

    public int Index { get; }
    public bool IsDone { get; internal set; }
    public event Action<Scene>? Completed;

    internal void Complete(Scene scene)
    {
        IsDone = true;
        Completed?.Invoke(scene);
    }
}

/// <summary>
/// Scenes by build index. A load requested during a frame happens at the start of a later frame:
/// the old scene is destroyed, objects kept by <see cref="KeepAlive"/> survive, and the builder fills the new one.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime m_Runtime;
    private readonly Dictionary<int, ISceneBuilder> m_Builders = [];
    private SceneLoad? m_Pending;

    internal SceneManager(Runtime runtime)
    {
        m_Runtime = runtime;
        Persistent = new Scene(runtime, "persistent", -1);
        Active = new Scene(runtime, "empty", -1);
    }

    public Scene Active { get; private set; }

    /// <summary>Objects that live across scene loads.</summary>
    public Scene Persistent { get; }

    public event Action<Scene>? Loaded;

    public void Register(int index, ISceneBuilder builder) => m_Builders[index] = builder;

    public SceneLoad LoadAsync(int index)
    {
        if (!m_Builders.ContainsKey(index))
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"no scene {index} is registered");
        }
        m_Pending = new SceneLoad(index);
        return m_Pending;
    }

    public bool IsLoading => m_Pending is not null;

    /// <summary>Moves a root object to the persistent scene so that it survives scene loads.</summary>
    public void KeepAlive(GameObject gameObject) => Persistent.Add(gameObject);

    /// <summary>An active object by name in the active or the persistent scene.</summary>
    public GameObject? Find(string name) => Active.Find(name) ?? Persistent.Find(name);

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in (Scene[])[Active, Persistent])
        {
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var scene in (Scene[])[Active, Persistent])
        {
            foreach (var root in scene.Roots)
            {
                root.GetComponentsInChildren(includeInactive, results);
            }
        }
        return results;
    }

    internal void RunPendingLoad()
    {
        if (m_Pending is not { } load)
        {
            return;
        }
        m_Pending = null;
        Active.DestroyAll();
        var builder = m_Builders[load.Index];
        Active = new Scene(m_Runtime, builder.Name, load.Index);
        builder.Build(Active);
        m_Runtime.Log.Dev($"scene {load.Index} '{builder.Name}' loaded");
        load.Complete(Active);
        Loaded?.Invoke(Active);
    }
}
