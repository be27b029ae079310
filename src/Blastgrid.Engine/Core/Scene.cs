/*
 * Keeps the parentless objects of one scene in an ordered list and searches their trees by name.
 * Add takes an object out of its former place, lists it here, attaches it and then refreshes its
 * active state. Deeper objects are reached through their root's Transform, which in turn calls
 * RemoveRoot, RootIndexOf and MoveRoot to keep the list in step with parenting and sibling order.
 */
namespace Blastgrid.Engine;

/// <summary>The root objects of one loaded scene.</summary>
public sealed class Scene
{
    private readonly List<GameObject> m_Roots = [];
    private readonly Runtime m_Runtime;

    internal Scene(Runtime runtime, string name, int index)
    {
        m_Runtime = runtime;
        Name = name;
        Index = index;
    }

    public string Name { get; }

    public Runtime Runtime => m_Runtime;

    /// <summary>Build index; -1 for the scene of objects that survive loads.</summary>
    public int Index { get; }

    public IReadOnlyList<GameObject> Roots => m_Roots;

    /// <summary>Adds a parentless object to this scene, which brings it and its children to life.</summary>
    public GameObject Add(GameObject gameObject)
    {
        if (gameObject.Transform.Parent is not null)
        {
            gameObject.Transform.SetParent(null);
        }
        // This covers the same scene too, so adding a root again moves it to the end instead of
        // listing it twice.
        gameObject.Scene?.RemoveRoot(gameObject);
        m_Roots.Add(gameObject);
        gameObject.Attach(m_Runtime, this);
        Lifecycle.RefreshActive(gameObject);
        return gameObject;
    }

    /// <summary>Finds an active object by name anywhere in this scene, or by a path "root/child".</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in m_Roots)
        {
            var found = FindActive(root.Transform, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    internal void RemoveRoot(GameObject gameObject) => m_Roots.Remove(gameObject);

    internal int RootIndexOf(GameObject gameObject) => m_Roots.IndexOf(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        if (m_Roots.Remove(gameObject))
        {
            // The index counts the roots left after the removal: with three roots, int.MaxValue is
            // clamped to 2, the end.
            m_Roots.Insert(Math.Clamp(index, 0, m_Roots.Count), gameObject);
        }
    }

    internal void DestroyAll()
    {
        // Loops over a copy, since m_Roots may change while its objects are destroyed.
        foreach (var root in m_Roots.ToArray())
        {
            root.Destroy();
        }
    }

    private static GameObject? FindActive(Transform transform, string name)
    {
        // An inactive object hides its whole subtree from the search.
        if (!transform.GameObject.ActiveInHierarchy)
        {
            return null;
        }
        if (transform.GameObject.Name == name)
        {
            return transform.GameObject;
        }
        // Only a root can start a path: "arena/door" needs a root named "arena", below which
        // Transform.Find looks for "door". That lookup also sees inactive children, so the hit's
        // own state is checked.
        if (name.Contains('/') && transform.Parent is null)
        {
            var slash = name.IndexOf('/');
            if (name[..slash] == transform.GameObject.Name)
            {
                return transform.Find(name[(slash + 1)..]) is { GameObject.ActiveInHierarchy: true } hit ? hit.GameObject : null;
            }
        }
        foreach (var child in transform.Children)
        {
            var found = FindActive(child, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }
}
