using System.Buffers;
using Mirrane.Extensions;

namespace Mirrane;

/// <summary>A typed publish-and-subscribe hub: ordered registrations, strong or weak, persistent or one-shot.</summary>
/// <remarks>
/// <para>Used from the main thread. Walks run on a copy of the registrations, so handlers may add, remove and
/// dispatch on the same dispatcher. A dispatch calls the handlers registered and alive when it began.</para>
/// <para>A handler that touches a destroyed engine object (<see cref="ObjectDisposedException"/>) is logged at
/// Debug and the dispatch goes on; any other exception ends the dispatch and reaches the caller.</para>
/// <para>When a dispatcher is collected it clears its registrations, also those it shares with a copy. The
/// registration list is locked on its own object, because that clear runs on the finalizer thread.</para>
/// </remarks>
public class EventDispatcher<TEventArgs>
    where TEventArgs : EventArgs
{
    private static readonly ILogger SharedLogger = Logger.Get(typeof(EventDispatcher<TEventArgs>));

    private readonly List<EventHandlerReference<TEventArgs>> _references;
    private int _dispatchingCount;

    public EventDispatcher()
        : this(new List<EventHandlerReference<TEventArgs>>())
    {
    }

    /// <summary>Shares the very registration list of <paramref name="that"/>; the dispatching count is its own.</summary>
    public EventDispatcher(EventDispatcher<TEventArgs> that)
        : this(that._references)
    {
    }

    private EventDispatcher(List<EventHandlerReference<TEventArgs>> references)
    {
        _references = references;
    }

    ~EventDispatcher() => RemoveAllHandlers();

    /// <summary>The registrations, dead ones not yet purged included.</summary>
    public int HandlersCount
    {
        get
        {
            lock (_references)
            {
                return _references.Count;
            }
        }
    }

    public bool IsDispatching => _dispatchingCount > 0;

    public bool HandlerIsEmpty => HandlersCount < 1;

    /// <summary>Whether no registration is one-shot (dead ones not yet purged count).</summary>
    public bool OnceHandlerIsEmpty
    {
        get
        {
            lock (_references)
            {
                return _references.CountBy(static r => r.IsHandleOnce) < 1;
            }
        }
    }

    /// <summary>Registers the handler strongly, replacing an earlier registration of it and moving it to the end.</summary>
    public void AddHandler(EventHandler<TEventArgs>? handler, bool isHandleOnce = false) => AddHandler(null, handler, isHandleOnce);

    /// <summary>Registers the handler weakly, tied to <paramref name="target"/>, or strongly when there is none.</summary>
    public void AddHandler(object? target, EventHandler<TEventArgs>? handler, bool isHandleOnce = false)
    {
        RemoveHandler(handler);
        EventHandlerReference<TEventArgs> reference = target is not null
            ? new WeakEventHandlerReference<TEventArgs>(target, handler!, isHandleOnce)
            : new HardEventHandlerReference<TEventArgs>(handler, isHandleOnce);
        lock (_references)
        {
            _references.Add(reference);
        }
    }

    /// <summary>Whether the handler is registered (as one-shot, when <paramref name="isHandleOnce"/> is true).</summary>
    public bool ContainsHandler(EventHandler<TEventArgs>? handler, bool isHandleOnce = false)
    {
        if (handler is null)
        {
            return false;
        }

        var found = false;
        Walk(r => found = r.Handler == handler && (!isHandleOnce || r.IsHandleOnce));
        return found;
    }

    public void RemoveHandler(EventHandler<TEventArgs>? handler) =>
        Walk(r =>
        {
            if (r.Handler != handler)
            {
                return false;
            }

            Unregister(r);
            return true;
        });

    public void RemoveAllHandlers()
    {
        lock (_references)
        {
            _references.Clear();
        }
    }

    public void RemoveNotAlivedReferences() => Walk(null);

    /// <summary>Calls every live handler with the dispatcher itself as the sender.</summary>
    public void Dispatch(TEventArgs eventArgs) => Dispatch(this, eventArgs);

    public void Dispatch(object? sender, TEventArgs eventArgs)
    {
        // Pooled buffers keep a dispatch free of allocations; nested dispatches rent their own.
        var handlers = ArrayPool<EventHandler<TEventArgs>?>.Shared.Rent(HandlersCount);
        var count = Collect(handlers);
        _dispatchingCount++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                try
                {
                    handlers[i]!(sender, eventArgs);
                }
                catch (ObjectDisposedException e)
                {
                    SharedLogger.Debug(e, []);
                }
            }
        }
        finally
        {
            _dispatchingCount--;
            ArrayPool<EventHandler<TEventArgs>?>.Shared.Return(handlers, clearArray: true);
        }
    }

    // The live handlers in order, taking the one-shot ones out of the list as they are collected.
    private int Collect(EventHandler<TEventArgs>?[] handlers)
    {
        EventHandlerReference<TEventArgs>[] copy;
        int length;
        lock (_references)
        {
            length = _references.Count;
            copy = ArrayPool<EventHandlerReference<TEventArgs>>.Shared.Rent(length);
            _references.CopyTo(copy);
        }

        var count = 0;
        for (var i = 0; i < length && count < handlers.Length; i++)
        {
            var reference = copy[i];
            // A weak handler may lapse between the liveness test and the read.
            if (reference.IsAlive && reference.Handler is { } handler)
            {
                handlers[count++] = handler;
                if (reference.IsHandleOnce)
                {
                    Unregister(reference);
                }
            }
            else
            {
                Unregister(reference);
            }
        }

        ArrayPool<EventHandlerReference<TEventArgs>>.Shared.Return(copy, clearArray: true);
        return count;
    }

    // Walks a copy, purging dead registrations, until the callback returns true.
    private void Walk(Func<EventHandlerReference<TEventArgs>, bool>? callback)
    {
        EventHandlerReference<TEventArgs>[] copy;
        lock (_references)
        {
            copy = [.. _references];
        }

        foreach (var reference in copy)
        {
            if (!reference.IsAlive)
            {
                Unregister(reference);
                continue;
            }

            if (callback is not null && callback(reference))
            {
                return;
            }
        }
    }

    private void Unregister(EventHandlerReference<TEventArgs> reference)
    {
        lock (_references)
        {
            _references.Remove(reference);
        }
    }
}
