/*
 * Lets callers register and remove movement callbacks typed on ITween<T>, while the base class
 * stores them typed on TweenBase<T>. For each event a public pair forwards to Register or
 * Unregister with that event's dictionary and the matching base method. The dictionary counts how
 * often a callback was added, so it must change together with the base registration. The RemoveAll
 * overrides clear both sides through UnregisterAll, and the explicit interface members at the end
 * only adapt return types.
 */
namespace Sulvex.Tween;

public abstract partial class TweenBase<T>
{
    public ITween<T> OnStart(Action<ITween<T>> callback) => Register(_onStartCallbacks, callback, base.OnStart);

    public ITween<T> RemoveOnStart(Action<ITween<T>> callback) => Unregister(_onStartCallbacks, callback, base.RemoveOnStart);

    /// <inheritdoc/>
    public override TweenBase<T> RemoveAllOnStart() => UnregisterAll(_onStartCallbacks, base.RemoveAllOnStart);

    public ITween<T> OnUpdate(Action<ITween<T>> callback) => Register(_onUpdateCallbacks, callback, base.OnUpdate);

    public ITween<T> RemoveOnUpdate(Action<ITween<T>> callback) => Unregister(_onUpdateCallbacks, callback, base.RemoveOnUpdate);

    /// <inheritdoc/>
    public override TweenBase<T> RemoveAllOnUpdate() => UnregisterAll(_onUpdateCallbacks, base.RemoveAllOnUpdate);

    public ITween<T> OnComplete(Action<ITween<T>> callback) => Register(_onCompleteCallbacks, callback, base.OnComplete);

    public ITween<T> RemoveOnComplete(Action<ITween<T>> callback) => Unregister(_onCompleteCallbacks, callback, base.RemoveOnComplete);

    /// <inheritdoc/>
    public override TweenBase<T> RemoveAllOnComplete() => UnregisterAll(_onCompleteCallbacks, base.RemoveAllOnComplete);

    public ITween<T> OnKill(Action<ITween<T>> callback) => Register(_onKillCallbacks, callback, base.OnKill);

    public ITween<T> RemoveOnKill(Action<ITween<T>> callback) => Unregister(_onKillCallbacks, callback, base.RemoveOnKill);

    /// <inheritdoc/>
    public override TweenBase<T> RemoveAllOnKill() => UnregisterAll(_onKillCallbacks, base.RemoveAllOnKill);

    public ITween<T> OnResume(Action<ITween<T>> callback) => Register(_onResumeCallbacks, callback, base.OnResume);

    public ITween<T> RemoveOnResume(Action<ITween<T>> callback) => Unregister(_onResumeCallbacks, callback, base.RemoveOnResume);

    /// <inheritdoc/>
    public override TweenBase<T> RemoveAllOnResume() => UnregisterAll(_onResumeCallbacks, base.RemoveAllOnResume);

    public ITween<T> OnPause(Action<ITween<T>> callback) => Register(_onPauseCallbacks, callback, base.OnPause);

    public ITween<T> RemoveOnPause(Action<ITween<T>> callback) => Unregister(_onPauseCallbacks, callback, base.RemoveOnPause);

    /// <inheritdoc/>
    public override TweenBase<T> RemoveAllOnPause() => UnregisterAll(_onPauseCallbacks, base.RemoveAllOnPause);

    public ITween<T> OnEndDelay(Action<ITween<T>> callback) => Register(_onEndDelayCallbacks, callback, base.OnEndDelay);

    public ITween<T> RemoveOnEndDelay(Action<ITween<T>> callback) => Unregister(_onEndDelayCallbacks, callback, base.RemoveOnEndDelay);

    /// <inheritdoc/>
    public override TweenBase<T> RemoveAllOnEndDelay() => UnregisterAll(_onEndDelayCallbacks, base.RemoveAllOnEndDelay);

    public ITween<T> OnLoopComplete(Action<ITween<T>> callback) => Register(_onLoopCompleteCallbacks, callback, base.OnLoopComplete);

    public ITween<T> RemoveOnLoopComplete(Action<ITween<T>> callback) =>
        Unregister(_onLoopCompleteCallbacks, callback, base.RemoveOnLoopComplete);

    /// <inheritdoc/>
    public override TweenBase<T> RemoveAllOnLoopComplete() => UnregisterAll(_onLoopCompleteCallbacks, base.RemoveAllOnLoopComplete);

    /// <summary>
    /// Explicit forwarding is needed because the interface wants ITween&lt;T&gt; as the return type
    /// while the public override returns TweenBase&lt;T&gt;, and C# does not match an interface
    /// member by a more derived return type.
    /// </summary>
    ITween<T> IMovement<T, ITween<T>>.RemoveAllOnStart() => RemoveAllOnStart();

    ITween<T> IMovement<T, ITween<T>>.RemoveAllOnUpdate() => RemoveAllOnUpdate();

    ITween<T> IMovement<T, ITween<T>>.RemoveAllOnComplete() => RemoveAllOnComplete();

    ITween<T> IMovement<T, ITween<T>>.RemoveAllOnKill() => RemoveAllOnKill();

    ITween<T> IMovement<T, ITween<T>>.RemoveAllOnResume() => RemoveAllOnResume();

    ITween<T> IMovement<T, ITween<T>>.RemoveAllOnPause() => RemoveAllOnPause();

    ITween<T> IMovement<T, ITween<T>>.RemoveAllOnEndDelay() => RemoveAllOnEndDelay();

    ITween<T> IPeriodicMovement<T, ITween<T>>.RemoveAllOnLoopComplete() => RemoveAllOnLoopComplete();

    /// <summary>
    /// The same bridging for LoopWith, whose class version is inherited rather than declared beside
    /// these callbacks.
    /// </summary>
    ITween<T> IPeriodicMovement<T, ITween<T>>.LoopWith(LoopMode loopMode, float interval) => LoopWith(loopMode, interval);

    ITween<T> IPeriodicMovement<T, ITween<T>>.LoopWith(LoopMode loopMode) => LoopWith(loopMode);

    /// <summary>
    /// Counts the registration under its callback, then hands the stored delegate to the base
    /// method passed as add. Adding one callback twice calls add twice and leaves a count of 2. A
    /// null callback throws ArgumentNullException at the dictionary lookup, before anything is
    /// registered.
    /// </summary>
    private ITween<T> Register(
        Dictionary<Action<ITween<T>>, ActionTweenBaseTCounter> callbacks,
        Action<ITween<T>> callback,
        Func<Action<TweenBase<T>>, TweenBase<T>> add)
    {
        // Delegates compare by method and target, so a second delegate made from the same method
        // on the same object finds the first one's counter.
        if (!callbacks.TryGetValue(callback, out var counter))
        {
            // Registered as it is (a callback of any tween takes this one): a step calls it without a hop through an adapter.
            counter = new ActionTweenBaseTCounter(callback, 0);
            callbacks.Add(callback, counter);
        }

        // A new counter starts at 0, so the first registration brings it to 1.
        counter.Count++;
        add(counter.Element);
        return this;
    }

    /// <summary>
    /// Undoes one registration, not all of them. With a count of 2, the first call leaves 1 and
    /// keeps the entry, the second drops the entry, and a third finds nothing and returns without
    /// calling the base.
    /// </summary>
    private ITween<T> Unregister(
        Dictionary<Action<ITween<T>>, ActionTweenBaseTCounter> callbacks,
        Action<ITween<T>> callback,
        Func<Action<TweenBase<T>>, TweenBase<T>> remove)
    {
        if (!callbacks.TryGetValue(callback, out var counter))
        {
            return this;
        }

        // The entry goes with its last registration, so the dictionary does not keep the callback,
        // and whatever it captures, alive.
        if (--counter.Count == 0)
        {
            callbacks.Remove(callback);
        }

        // Passes the delegate stored at the first registration, which is the instance the base was
        // given.
        remove(counter.Element);
        return this;
    }

    /// <summary>
    /// Both sides must be emptied together: a counter left behind would let a later removal pass
    /// for a registration the base no longer has. The callers hand over the base method, since
    /// passing their own override would recurse without end.
    /// </summary>
    private TweenBase<T> UnregisterAll(Dictionary<Action<ITween<T>>, ActionTweenBaseTCounter> callbacks, Func<TweenBase<T>> removeAll)
    {
        callbacks.Clear();
        return removeAll();
    }

    /// <summary>The adapter registered on the movement's event for one user callback, with its outstanding registrations.</summary>
    protected sealed class ActionTweenBaseTCounter(Action<TweenBase<T>> element, int count)
    {
        /// <summary>
        /// The delegate given to the base for both adding and removing.
        /// </summary>
        public Action<TweenBase<T>> Element { get; } = element;

        public int Count { get; set; } = count;
    }
}
