using System.Numerics;
using Engine;
using Engine.Events;
using Engine.UI;
using Sulvex.Delegatable;
using Sulvex.Gesture;

namespace Sulvex.Components;

/// <summary>An umpire with one binding list per gesture type and one event-data object shared by every event.</summary>
/// <typeparam name="T">The gesture types.</typeparam>
/// <typeparam name="U">The event data, updated in place.</typeparam>
/// <typeparam name="V">The handler class of <typeparamref name="T"/>.</typeparam>
public abstract class GestureUmpire<T, U, V> : GestureUmpireBehaviour
    where T : struct, Enum
    where U : class, IGestureEventData
    where V : GestureEventHandler<T>
{
    private readonly List<V> _handlers = [];

    /// <summary>The event data; made when the component is created.</summary>
    public U Data { get; protected set; } = null!;

    /// <summary>Registers a parameterless callback for <paramref name="type"/>.</summary>
    /// <returns>True, always.</returns>
    public bool AddEvent(T type, DelegatableObject.Callback callback)
    {
        var delegatable = new DelegatableObject();
        delegatable.SetEvent(callback);
        AddEvent(type, delegatable);
        return true;
    }

    /// <summary>Registers a method of <paramref name="target"/> found by name.</summary>
    /// <returns>True, always.</returns>
    public bool AddEvent(T type, Component target, string methodName, params object?[]? args)
    {
        var delegatable = new DelegatableObject();
        delegatable.SetEvent(target, methodName, args);
        AddEvent(type, delegatable);
        return true;
    }

    /// <summary>Registers a callback that receives the event data.</summary>
    /// <returns>True, always.</returns>
    public abstract bool AddEvent(T type, EventDelegate<U>.Callback callback);

    public V? GetHandler(T type) => _handlers.Find(handler => EqualityComparer<T>.Default.Equals(handler.Type, type));

    public V AddHandler(T type)
    {
        var handler = CreateHandler(type);
        _handlers.Add(handler);
        return handler;
    }

    public void RemoveHandler(T type)
    {
        var index = _handlers.FindIndex(handler => EqualityComparer<T>.Default.Equals(handler.Type, type));
        if (index >= 0)
        {
            _handlers.RemoveAt(index);
        }
    }

    /// <summary>The handlers in list order; the count is read again at every step, so handlers added meanwhile are seen.</summary>
    public IEnumerable<V> GetHandlers()
    {
        for (var i = 0; i < _handlers.Count; i++)
        {
            yield return _handlers[i];
        }
    }

    /// <inheritdoc/>
    public override Vector2 GetPosition(PointerEventData pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        if (UseScreenPosition || Data.EventTarget is not { } target)
        {
            return pointer.Position;
        }

        RectTransformUtility.ScreenPointToLocalPointInRectangle(target, pointer.Position, out var local);
        return local;
    }

    /// <summary>Adds a binding to the handler of <paramref name="type"/>, creating the handler when missing; the list may still refuse it.</summary>
    protected void AddEvent(T type, DelegatableObject delegatable)
    {
        var handler = GetHandler(type) ?? AddHandler(type);
        handler.Delegates.Add(delegatable);
    }

    /// <summary>Typed bindings receive the event data; parameterless ones are simply called.</summary>
    protected void Dispatch(T type) => GetHandler(type)?.Delegates.Execute(Data);

    protected abstract V CreateHandler(T type);

    /// <summary>Wraps a typed binding for registration.</summary>
    protected bool AddTypedEvent(T type, IEventDelegate binding)
    {
        var delegatable = new DelegatableObject();
        delegatable.SetEvent(binding);
        AddEvent(type, delegatable);
        return true;
    }

    /// <summary>Points the event data at the starting pointer's camera and this umpire's rectangle.</summary>
    protected void SetEventSource(PointerEventData pointer)
    {
        Data.EventCamera = GetPressCamera(pointer);
        Data.EventTarget = SceneObject.GetComponent<RectTransform>();
    }
}
