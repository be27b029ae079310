/*
 * Compares the state each component should be in with the state it was last told about, and makes
 * the callbacks that close the gap. Changes to an object enter through RefreshActive, which walks
 * down the tree; a change to one component enters through RefreshEnabled. Both end in Register or
 * Unregister, which maintain the lists that RunStarts, RunUpdates, RunLateUpdates and
 * BroadcastPause loop over. Callbacks may change these lists or the tree in mid-loop, so flags are
 * set before callbacks run, trees are walked over copies, and removed entries become null until a
 * later sweep.
 */
namespace Blastgrid.Engine;

/// <summary>Turns activation, enabling and destruction into the lifecycle calls documented on <see cref="Component"/>.</summary>
internal sealed class Lifecycle(Runtime runtime)
{
    private readonly List<Component> m_PendingStart = [];
    private readonly List<Component?> m_Updating = [];
    private readonly List<Component?> m_LateUpdating = [];
    private readonly List<Component?> m_Pausing = [];
    private readonly HashSet<Component> m_Registered = [];
    private bool m_HasHoles;

    public int RegisteredCount => m_Registered.Count;

    /// <summary>Recomputes the active-in-hierarchy state of an object and its children after a change.</summary>
    public static void RefreshActive(GameObject gameObject)
    {
        // A root has no parent to ask, so being in a scene stands in for an active parent.
        var parentActive = gameObject.Transform.Parent is { } parent
            ? parent.GameObject.ActiveInHierarchy
            : gameObject.Scene is not null;
        var shouldBeActive = parentActive && gameObject.ActiveSelf && gameObject.IsLive;
        // An unchanged object ends the walk, since its children's states depend on it only through
        // this value.
        if (shouldBeActive == gameObject.ActiveInHierarchy)
        {
            return;
        }
        // Set before the callbacks, because IsActiveAndEnabled reads it when Activate and
        // Deactivate decide what to call.
        gameObject.ActiveInHierarchy = shouldBeActive;
        var lifecycle = gameObject.RuntimeOrNull?.Lifecycle;
        if (lifecycle is null)
        {
            return;
        }
        // A copy, because a callback may add or remove components during the loop.
        foreach (var component in gameObject.Components.ToArray())
        {
            if (shouldBeActive)
            {
                lifecycle.Activate(component);
            }
            else
            {
                lifecycle.Deactivate(component);
            }
        }
        if (!shouldBeActive)
        {
            gameObject.Runtime.Scheduler.StopAll(gameObject);
        }
        foreach (var child in gameObject.Transform.Children.ToArray())
        {
            RefreshActive(child.GameObject);
        }
    }

    public static void Destroy(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
        {
            return;
        }
        var runtime = gameObject.RuntimeOrNull;
        // Deactivating first runs OnDisable through the active subtree while its objects are all
        // still in place. Children are then destroyed before this object's own components.
        gameObject.SetActive(false);
        foreach (var child in gameObject.Transform.Children.ToArray())
        {
            Destroy(child.GameObject);
        }
        foreach (var component in gameObject.Components.ToArray())
        {
            runtime?.Lifecycle.DestroyComponent(component);
        }
        // Set only after the components are gone, so the object still counts as live in their
        // OnDestroy. From here on RefreshActive cannot activate it again.
        gameObject.IsDestroyed = true;
        gameObject.Transform.SetParent(null);
        gameObject.Scene?.RemoveRoot(gameObject);
        gameObject.Scene = null;
    }

    public void Activate(Component component)
    {
        if (component.Destroyed)
        {
            return;
        }
        // Awake runs even when the component is disabled; Enabled only decides whether OnEnable
        // follows.
        if (!component.Awoken)
        {
            component.Awoken = true;
            component.Awake();
        }
        RefreshEnabled(component);
    }

    public void Deactivate(Component component) => RefreshEnabled(component);

    public void RefreshEnabled(Component component)
    {
        // Requiring Awoken keeps OnEnable from running before Awake, for example when a sibling's
        // Awake sets Enabled on a component the activation loop has not reached.
        var shouldRun = component.IsActiveAndEnabled && component.Awoken;
        if (shouldRun == component.EnabledCalled)
        {
            return;
        }
        // Recorded before the callback, so a callback that flips Enabled again is compared with
        // the new state and gets its own matching call.
        component.EnabledCalled = shouldRun;
        if (shouldRun)
        {
            Register(component);
            component.OnEnable();
        }
        else
        {
            Unregister(component);
            component.OnDisable();
        }
    }

    public void DestroyComponent(Component component)
    {
        if (component.Destroyed)
        {
            return;
        }
        var wasAwake = component.Awoken;
        // Done by hand because RefreshEnabled would still see an enabled component on an active
        // object and do nothing.
        if (component.EnabledCalled)
        {
            component.EnabledCalled = false;
            Unregister(component);
            component.OnDisable();
        }
        // Marked before OnDestroy, so a repeated destroy from inside that callback returns at
        // once.
        component.Destroyed = true;
        runtime.Scheduler.CancelInvokes(component);
        runtime.Scheduler.StopAll(component);
        if (wasAwake)
        {
            component.OnDestroy();
        }
        component.GameObject.RemoveComponent(component);
    }

    public void RunStarts()
    {
        // Components enabled during a Start are started in the same pass.
        for (var i = 0; i < m_PendingStart.Count; i++)
        {
            var component = m_PendingStart[i];
            // A component disabled before its turn is skipped and queued again by Register when
            // next enabled. One queued twice starts once, thanks to Started.
            if (!component.Started && component.EnabledCalled)
            {
                component.Started = true;
                component.Start();
            }
        }
        m_PendingStart.Clear();
    }

    public void RunUpdates() => Run(m_Updating, static c => c.Update());

    public void RunLateUpdates() => Run(m_LateUpdating, static c => c.LateUpdate());

    public void BroadcastPause(bool paused)
    {
        for (var i = 0; i < m_Pausing.Count; i++)
        {
            if (m_Pausing[i] is { EnabledCalled: true } component)
            {
                component.OnApplicationPause(paused);
            }
        }
    }

    private void Run(List<Component?> list, Action<Component> call)
    {
        // The count is taken up front, so components registered during the pass wait for the next
        // one.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            if (list[i] is { EnabledCalled: true, Started: true } component)
            {
                call(component);
            }
        }
        // Compacting waits until the loop is over, as removing entries earlier would shift indexes
        // and skip components.
        if (m_HasHoles)
        {
            m_Updating.RemoveAll(static c => c is null);
            m_LateUpdating.RemoveAll(static c => c is null);
            m_Pausing.RemoveAll(static c => c is null);
            m_HasHoles = false;
        }
    }

    private void Register(Component component)
    {
        if (!m_Registered.Add(component))
        {
            return;
        }
        // Start runs once in a lifetime, so enabling a started component again does not queue it.
        if (!component.Started)
        {
            m_PendingStart.Add(component);
        }
        // Components that do not override a callback stay off its list and cost nothing per frame.
        if (component.Overrides.Update)
        {
            m_Updating.Add(component);
        }
        if (component.Overrides.LateUpdate)
        {
            m_LateUpdating.Add(component);
        }
        if (component.Overrides.Pause)
        {
            m_Pausing.Add(component);
        }
    }

    private void Unregister(Component component)
    {
        if (!m_Registered.Remove(component))
        {
            return;
        }
        Blank(m_Updating, component, component.Overrides.Update);
        Blank(m_LateUpdating, component, component.Overrides.LateUpdate);
        Blank(m_Pausing, component, component.Overrides.Pause);
    }

    // Leaves a hole rather than shifting the list, so that a loop over it can go on safely.
    private void Blank(List<Component?> list, Component component, bool listed)
    {
        if (!listed)
        {
            return;
        }
        var index = list.IndexOf(component);
        if (index >= 0)
        {
            list[index] = null;
            m_HasHoles = true;
        }
    }
}
