/*
 * Holds an object's name, components, transform and own active flag, and offers lookups over its
 * components, children and parents. The lifecycle rules are not here: SetActive, AddComponent on
 * an active object and the destroy methods hand over to Lifecycle, which runs the callbacks and
 * writes back ActiveInHierarchy and IsDestroyed. Attach supplies the runtime and scene that make
 * an object live, which must happen before it can become active.
 */
namespace Blastgrid.Engine;

/// <summary>
/// A named node of a scene: a transform, components and children. An object built outside a scene
/// (by a builder or a template) comes alive when it is added to a scene or parented under a live object.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> m_Components = [];
    private bool m_ActiveSelf = true;
    private Runtime? m_Runtime;

    public GameObject(string name, bool ui = false)
    {
        Name = name;
        // The kind of transform is fixed here for the object's life; RectTransform throws on an
        // object built without the ui flag.
        Transform = ui ? new RectTransform(this) : new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>Render layer, matched against a camera's culling mask.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{Name}' is not a UI object");

    public Scene? Scene { get; internal set; }
    /// <summary>
    /// Live is not the same as active: a switched-off object in a scene is still live.
    /// </summary>
    public bool IsLive => m_Runtime is not null && !IsDestroyed;
    public bool IsDestroyed { get; internal set; }

    public Runtime Runtime => m_Runtime ?? throw new InvalidOperationException($"'{Name}' is not in a scene");
    internal Runtime? RuntimeOrNull => m_Runtime;

    public bool ActiveSelf => m_ActiveSelf;

    /// <summary>Active itself, all its parents active, and in a scene.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    public IReadOnlyList<Component> Components => m_Components;

    public void SetActive(bool active)
    {
        if (m_ActiveSelf == active)
        {
            return;
        }
        m_ActiveSelf = active;
        // The flag is stored first because RefreshActive reads it. Under an inactive parent the
        // result stays inactive, so no callbacks run.
        Lifecycle.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        // The owner and the list entry are set before activation, because Awake may already use
        // GameObject or look up components. On an inactive object, Awake waits until RefreshActive
        // activates it.
        component.GameObject = this;
        m_Components.Add(component);
        if (ActiveInHierarchy)
        {
            m_Runtime!.Lifecycle.Activate(component);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in m_Components)
        {
            // A component counts as destroyed before it leaves the list, so lookups made during
            // its OnDestroy already pass over it.
            if (component is T match && !component.Destroyed)
            {
                return match;
            }
        }
        return null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}");

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in m_Components)
        {
            if (component is T match && !component.Destroyed)
            {
                // Appends without clearing the list; GetComponentsInChildren relies on this to
                // gather a whole tree into one list.
                results.Add(match);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // The active filter applies to live objects only. A tree not yet in a scene is never
        // active in the hierarchy, so filtering it would always find nothing.
        if (!includeInactive && !ActiveInHierarchy && IsLive)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Depth-first, this object first, in sibling order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= [];
        if (!includeInactive && IsLive && !ActiveInHierarchy)
        {
            return results;
        }
        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.GameObject.GetComponentsInChildren(includeInactive, results);
        }
        return results;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search starts at this object itself, then climbs to the root; inactive objects are
        // included.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Destroys this object and its children now (the callbacks run at once).</summary>
    public void Destroy() => Lifecycle.Destroy(this);

    /// <summary>Takes one component off this object, which lives on.</summary>
    public void DestroyComponent(Component component) => Runtime.Lifecycle.DestroyComponent(component);

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => m_Components.Remove(component);

    internal void Attach(Runtime? runtime, Scene? scene)
    {
        // Only stores the references down the tree and runs no callbacks. Lifecycle.RefreshActive
        // needs them in place, since IsLive requires a runtime.
        m_Runtime = runtime;
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.GameObject.Attach(runtime, scene);
        }
    }
}
