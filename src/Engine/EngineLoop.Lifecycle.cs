/*
 * Moves components through their states and calls back at each change. Activation by the scene
 * object goes through Activate, which wakes a component once and then enables it; Enable either
 * registers it for per-frame callbacks or, before its first Start, queues it for RunPendingStarts.
 * Deactivate and Finish undo this in that order, so the disable callback comes before the destroy
 * callback. Deferred destroys only unregister and queue; RunPendingDestroys later hands the queue
 * to DestroyNow. State flags are set before the callback they concern, because callbacks can
 * re-enter these methods.
 */
namespace Engine;

/// <summary>The component lifecycle: waking, enabling, starting, disabling and destroying.</summary>
public sealed partial class EngineLoop
{
    /// <summary>
    /// Scratch list for the deferred destroy of a scene object, cleared before each use. No
    /// component callback may run while it is being walked, since that could refill it.
    /// </summary>
    private readonly List<SceneObject> _subtree = [];
    private List<Component> _pendingStarts = [];
    private List<Component> _pendingStartsSpare = [];
    private List<object> _pendingDestroys = [];
    private List<object> _pendingDestroysSpare = [];
    /// <summary>
    /// Number of the latest walk in OnActiveInHierarchyChanged; a component stamped with the walk's
    /// number has had its turn in it.
    /// </summary>
    private int _activationWalks;

    internal void OnComponentAdded(Component component)
    {
        if (component.SceneObject.ActiveInHierarchy)
        {
            Activate(component);
        }
    }

    internal void OnActiveInHierarchyChanged(SceneObject sceneObject, bool active)
    {
        // Callbacks may add or remove components. Rather than walk a copy (cells flip parts on and off each frame), start
        // again when the list changed, passing over the components this walk has already called.
        var walk = ++_activationWalks;
        var components = sceneObject.Components;
        var version = sceneObject.ComponentsVersion;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.ActivationWalk == walk)
            {
                continue;
            }

            component.ActivationWalk = walk;
            // Already marked for a deferred destroy: its disable callback is left to DestroyNow.
            if (component.IsDestroyed)
            {
                continue;
            }

            if (active)
            {
                Activate(component);
            }
            else
            {
                Deactivate(component);
                // Routines stop when the object goes inactive, but not when only the component is
                // disabled: ApplyEnabledState calls Deactivate alone.
                component.Routines?.StopAll();
            }

            // Example: in [A, B, C], B's callback removes A, leaving [B, C]. Going on at index 2
            // would miss C; restarting passes over the stamped B and reaches C.
            if (version != sceneObject.ComponentsVersion)
            {
                version = sceneObject.ComponentsVersion;
                i = -1;
            }
        }
    }

    internal void ApplyEnabledState(Component component)
    {
        if (component.Enabled)
        {
            Enable(component);
        }
        else
        {
            Deactivate(component);
        }
    }

    /// <summary>
    /// Takes the whole subtree off the per-frame lists at once, while its disable and destroy
    /// callbacks wait for RunPendingDestroys.
    /// </summary>
    internal void DestroyDeferred(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed)
        {
            return;
        }

        sceneObject.DestroyPending = true;
        _subtree.Clear();
        sceneObject.CollectSubtree(_subtree);
        foreach (var node in _subtree)
        {
            foreach (var component in node.Components)
            {
                Unregister(component);
            }
        }

        _pendingDestroys.Add(sceneObject);
    }

    internal void DestroyDeferred(Component component)
    {
        RefuseTransformRemoval(component);
        if (component.IsDestroyed)
        {
            return;
        }

        // Live stays as it is, so that the later Deactivate still calls the disable callback;
        // IsDestroyed alone keeps Enable and RunPendingStarts away.
        component.IsDestroyed = true;
        Unregister(component);
        _pendingDestroys.Add(component);
    }

    /// <summary>Destroys an object and its subtree: every disable callback (parents first), then every destroy callback.</summary>
    internal void DestroyNow(SceneObject sceneObject)
    {
        if (sceneObject.Destroyed)
        {
            return;
        }

        // A list of its own rather than _subtree, because the callbacks below may request a
        // deferred destroy, which clears the shared one.
        var subtree = new List<SceneObject>();
        sceneObject.CollectSubtree(subtree);
        foreach (var node in subtree)
        {
            foreach (var component in node.Components.ToArray())
            {
                Deactivate(component);
            }
        }

        foreach (var node in subtree)
        {
            foreach (var component in node.Components.ToArray())
            {
                Finish(component);
            }

            node.Destroyed = true;
        }

        // Detached only after the callbacks, which therefore still run with the object in its
        // place in the hierarchy.
        sceneObject.DetachFromHierarchy();
        foreach (var node in subtree)
        {
            node.DestroyPending = false;
        }
    }

    internal void DestroyNow(Component component)
    {
        RefuseTransformRemoval(component);
        // A queued component may have gone with its object or been removed already. IsDestroyed
        // can't tell, as the deferred path sets it before getting here.
        if (component.SceneObject.Destroyed || !component.SceneObject.Components.Contains(component))
        {
            return;
        }

        Deactivate(component);
        Finish(component);
        component.SceneObject.RemoveComponent(component);
    }

    private static void RefuseTransformRemoval(Component component)
    {
        if (component is Transform)
        {
            throw new InvalidOperationException($"The transform of '{component.Name}' cannot be removed; destroy the scene object instead.");
        }
    }

    private void Activate(Component component)
    {
        if (!component.Awoken)
        {
            component.Awoken = true;
            Invoke(component, static c => c.InvokeAwake());
        }

        // Tested after waking, since the awake callback may have disabled or destroyed the
        // component or deactivated its object.
        if (component.Enabled && !component.IsDestroyed && component.SceneObject.ActiveInHierarchy)
        {
            Enable(component);
        }
    }

    private void Enable(Component component)
    {
        if (component.Live || component.IsDestroyed)
        {
            return;
        }

        component.Live = true;
        Invoke(component, static c => c.InvokeOnEnable());
        // The enable callback may have disabled the component again; registering it now would
        // leave a disabled component on the per-frame lists.
        if (!component.Live)
        {
            return;
        }

        if (component.Started)
        {
            Register(component);
        }
        else if (!component.PendingStart)
        {
            // Enabled, disabled and enabled again before the queue runs, a component still has one
            // entry in it.
            component.PendingStart = true;
            _pendingStarts.Add(component);
        }
    }

    private void Deactivate(Component component)
    {
        if (!component.Live)
        {
            return;
        }

        component.Live = false;
        Unregister(component);
        Invoke(component, static c => c.InvokeOnDisable());
    }

    /// <summary>
    /// Calls the destroy callback only for a component that was woken, and clears Awoken first so
    /// that a second call does not repeat it.
    /// </summary>
    private void Finish(Component component)
    {
        component.Routines?.StopAll();
        component.IsDestroyed = true;
        if (component.Awoken)
        {
            component.Awoken = false;
            Invoke(component, static c => c.InvokeOnDestroy());
        }
    }

    private void Register(Component component)
    {
        // An object waiting for its deferred destroy gets no further per-frame callbacks, even if re-enabled.
        if (component.SceneObject.IsDestroyed)
        {
            return;
        }

        var kinds = CallbackKindsOf.Get(component.GetType());
        if ((kinds & CallbackKinds.Update) != 0)
        {
            Updates.Add(component);
        }

        if ((kinds & CallbackKinds.LateUpdate) != 0)
        {
            LateUpdates.Add(component);
        }

        if ((kinds & CallbackKinds.FixedUpdate) != 0)
        {
            FixedUpdates.Add(component);
        }
    }

    /// <summary>
    /// Removes from all three lists whatever the component's kinds, and also when it was never
    /// registered, as when disabled before its Start.
    /// </summary>
    private void Unregister(Component component)
    {
        Updates.Remove(component);
        LateUpdates.Remove(component);
        FixedUpdates.Remove(component);
    }

    private void RunPendingStarts()
    {
        // The lists trade places, so a component enabled by a Start callback joins the other list
        // and starts on the next run, leaving this enumeration undisturbed.
        var pending = _pendingStarts;
        _pendingStarts = _pendingStartsSpare;
        foreach (var component in pending)
        {
            // Cleared even when the component is skipped below; otherwise one disabled before its
            // Start could not be queued again.
            component.PendingStart = false;
            if (!component.Live || component.IsDestroyed || component.Started || component.SceneObject.IsDestroyed)
            {
                continue;
            }

            component.Started = true;
            Invoke(component, static c => c.InvokeStart());
            if (component.Live && !component.IsDestroyed)
            {
                Register(component);
            }
        }

        pending.Clear();
        _pendingStartsSpare = pending;
    }

    private void RunPendingDestroys()
    {
        // Swapped as in RunPendingStarts: destroys requested by these callbacks wait for the next
        // run.
        var pending = _pendingDestroys;
        _pendingDestroys = _pendingDestroysSpare;
        foreach (var target in pending)
        {
            if (target is SceneObject sceneObject)
            {
                DestroyNow(sceneObject);
            }
            else
            {
                DestroyNow((Component)target);
            }
        }

        pending.Clear();
        _pendingDestroysSpare = pending;
    }

    /// <summary>Calls every component that is active and enabled, in every scene, survivors last.</summary>
    private void ForEachLiveComponent(Action<Component> invoke)
    {
        // The array is complete before the first call, so callbacks may change scenes and
        // components; one disabled midway is still called.
        var components = Scenes.Loaded.Append(Scenes.Survivors)
            .SelectMany(scene => scene.Roots.ToArray())
            .SelectMany(root => root.GetComponentsInChildren<Component>())
            .Where(component => component.Live)
            .ToArray();
        foreach (var component in components)
        {
            Invoke(component, invoke);
        }
    }

    private void Invoke(Component component, Action<Component> callback)
    {
        // A throwing callback is logged and the caller's walk goes on, with the flags set before
        // the call left standing.
        try
        {
            callback(component);
        }
        catch (Exception ex)
        {
            ReportException(ex, component);
        }
    }
}
