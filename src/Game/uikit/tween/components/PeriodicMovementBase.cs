using Engine;
using Sulvex.Delegatable;
using Sulvex.Tween;

namespace Sulvex.Components;

/// <summary>A component that owns a movement, may start it before the first frame and kills it when destroyed.</summary>
public abstract class PeriodicMovementBase<T> : Component
    where T : class, IMovement
{
    /// <summary>A stored flag of the scene data; nothing at run time reads it.</summary>
    public bool HasBeenInitialized { get; set; }

    /// <summary>Start the movement once, before the component's first frame.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>The completion event, raised with the movement at each of its completions.</summary>
    public DelegatableList OnComplete { get; } = new();

    /// <summary>The movement that the component drives.</summary>
    public abstract T PeriodicMovement { get; }

    /// <summary>Appends a binding that calls <paramref name="callback"/> with the movement at each completion.</summary>
    public void AddCompleteEvent(EventDelegate<T>.Callback callback) => OnComplete.Add(new TweenCompleteDelegate(callback));

    protected void OnCompleteTween(T tween)
    {
        if (OnComplete.Count > 0)
        {
            OnComplete.Execute(tween);
        }
    }

    protected override void Start()
    {
        if (PlayOnStart)
        {
            PeriodicMovement.Start();
        }
    }

    protected override void OnDestroy() => PeriodicMovement.Kill();

    /// <summary>The completion adapter of the tween components.</summary>
    public sealed class TweenCompleteDelegate(EventDelegate<T>.Callback callback) : EventDelegate<T>(callback);
}
