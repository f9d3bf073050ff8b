using System.Buffers;

namespace Engine.Events;

/// <summary>Calls event handlers on a scene object, or on the nearest ancestor that has one.</summary>
public static class ExecuteEvents
{
    /// <summary>Calls <paramref name="functor"/> on every active handler of the type on the object.</summary>
    /// <returns>Whether any handler was called.</returns>
    /// <remarks>A handler that throws is logged; the others still run.</remarks>
    public static bool Execute<T>(SceneObject? target, Action<T> functor)
        where T : class, IEventSystemHandler
    {
        ArgumentNullException.ThrowIfNull(functor);
        return Execute<T, Action<T>>(target, functor, static (handler, call) => call(handler));
    }

    /// <summary>Calls <paramref name="functor"/> with <paramref name="argument"/> on every active handler of the type on the object.</summary>
    /// <returns>Whether any handler was called.</returns>
    /// <remarks>
    /// A handler that throws is logged; the others still run. The handlers are those the object had on entry, so a
    /// handler may add or remove components; with a static functor an event sent every frame allocates nothing.
    /// </remarks>
    public static bool Execute<T, TArgument>(SceneObject? target, TArgument argument, Action<T, TArgument> functor)
        where T : class, IEventSystemHandler
    {
        ArgumentNullException.ThrowIfNull(functor);
        if (!SceneObject.IsAlive(target))
        {
            return false;
        }

        var components = target.Components;
        var count = components.Count;
        var snapshot = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                snapshot[i] = components[i];
            }

            var handled = false;
            for (var i = 0; i < count; i++)
            {
                var component = snapshot[i];
                if (component is T handler && component.IsActiveAndEnabled)
                {
                    handled = true;
                    try
                    {
                        functor(handler, argument);
                    }
                    catch (Exception ex)
                    {
                        target.Loop.ReportException(ex, component);
                    }
                }
            }

            return handled;
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Component>.Shared.Return(snapshot);
        }
    }

    /// <summary>Calls the handlers of the nearest object, from <paramref name="root"/> up, that has any.</summary>
    /// <returns>The object that handled the event, or none.</returns>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? root, Action<T> functor)
        where T : class, IEventSystemHandler
    {
        for (var node = root; node is not null; node = node.Parent)
        {
            if (Execute(node, functor))
            {
                return node;
            }
        }

        return null;
    }

    /// <summary>The nearest object, from <paramref name="root"/> up, with an active handler of the type.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? root)
        where T : class, IEventSystemHandler
    {
        for (var node = root; node is not null; node = node.Parent)
        {
            if (CanHandle<T>(node))
            {
                return node;
            }
        }

        return null;
    }

    /// <summary>Whether the object itself has an active handler of the type.</summary>
    public static bool CanHandle<T>(SceneObject sceneObject)
        where T : class, IEventSystemHandler
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        foreach (var component in sceneObject.Components)
        {
            if (component is T && component.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }
}
