using Engine;

namespace Sulvex.Tween;

/// <summary>The single component that advances every registered movement once per frame.</summary>
/// <remarks>
/// Created on first use as an ordinary object of the current scene, so a scene change ends it unless
/// <see cref="SetDontDestroy"/> was called; the next registration then makes a fresh worker. Movements register
/// themselves when they start and leave only by reaching <see cref="TweenState.Done"/>. Main thread only.
/// </remarks>
public class TweenWorker : Component
{
    private static readonly LoopValue<Action<IMovement, Exception>?> ExceptionCallbackInUse = new(LoopScope.Application, null);
    private static readonly LoopValue<TweenWorker?> Current = new(LoopScope.Application, null);
    private static readonly LoopValue<bool> IteratingOnUpdate = new(LoopScope.Application, false);

    // The set answers membership; the list keeps the walk cheap and in registration order.
    private readonly HashSet<IMovement> _movements = new(ReferenceEqualityComparer.Instance);
    private readonly List<IMovement> _ordered = [];
    private readonly HashSet<IMovement> _movementsToBeAdded = new(ReferenceEqualityComparer.Instance);
    private bool _cleared;

    /// <summary>Receives a movement that threw while it advanced; without it the error ends the frame's step.</summary>
    public static Action<IMovement, Exception>? TweenUpdateExceptionCallback
    {
        protected get => ExceptionCallbackInUse.Value;
        set => ExceptionCallbackInUse.Value = value;
    }

    /// <summary>The registered movements, those waiting to join included and those found done left out.</summary>
    public IEnumerable<IMovement> Movements
    {
        get
        {
            foreach (var movement in _ordered)
            {
                yield return movement;
            }

            foreach (var movement in _movementsToBeAdded)
            {
                if (!_movements.Contains(movement))
                {
                    yield return movement;
                }
            }
        }
    }

    public int Count => Movements.Count();

    /// <summary>The single worker, made with its own scene object when none is alive.</summary>
    protected static TweenWorker Instance
    {
        get
        {
            // Read once: each read looks the loop's value up, and every start of a movement comes here.
            var worker = Current.Value;
            if (worker is null || worker.IsDestroyed || !SceneObject.IsAlive(worker.SceneObject))
            {
                worker = new SceneObject(nameof(TweenWorker)).AddComponent<TweenWorker>();
                Current.Value = worker;
            }

            return worker;
        }
    }

    /// <summary>Registers a movement; during the frame's step it joins at the end of the step.</summary>
    public static void Add(IMovement movement)
    {
        var worker = Instance;
        if (IteratingOnUpdate.Value)
        {
            worker._movementsToBeAdded.Add(movement);
        }
        else
        {
            worker.Join(movement);
        }
    }

    public static void PauseAll() => ForEach(static movement => movement.Pause());

    public static void ResumeAll() => ForEach(static movement => movement.Resume());

    public static void KillAll() => ForEach(static movement => movement.Kill());

    public static void CompleteAll() => ForEach(static movement => movement.Complete());

    /// <summary>Seeks every registered tween back to its start; other movements are skipped.</summary>
    public static void RewindAll() => ForEach(static movement => (movement as ITween)?.Rewind(0f));

    public static void SetDontDestroy() => Instance.SceneObject.KeepAcrossSceneLoads();

    /// <summary>Ends the live worker at once: its sets are cleared now and its object is destroyed at frame end.</summary>
    public static new void Destroy()
    {
        if (Current.Value is null || Current.Value.IsDestroyed || !SceneObject.IsAlive(Current.Value.SceneObject))
        {
            return;
        }

        var worker = Current.Value;
        Current.Value = null;
        worker.ClearTweens();
        worker.SceneObject.Destroy();
    }

    protected override void Update()
    {
        IteratingOnUpdate.Value = true;
        _cleared = false;

        // One frame has one pair of deltas; reading them once keeps the walk cheap.
        var scaled = Time.DeltaTime;
        var unscaled = Time.UnscaledDeltaTime;
        var count = _ordered.Count;
        for (var i = 0; i < count && !_cleared; i++)
        {
            Advance(_ordered[i], scaled, unscaled);
        }

        IteratingOnUpdate.Value = false;
        RemoveDone();
        foreach (var movement in _movementsToBeAdded)
        {
            Join(movement);
        }

        _movementsToBeAdded.Clear();
    }

    protected override void OnDestroy()
    {
        ClearTweens();

        // A worker made after Destroy must not be forgotten when the old object's destruction arrives later.
        if (Current.Value == this)
        {
            Current.Value = null;
        }
    }

    private static void ForEach(Action<IMovement> operation)
    {
        // A copy, so callbacks that start other movements meanwhile neither break nor extend the walk.
        foreach (var movement in Instance.Movements.ToArray())
        {
            operation(movement);
        }
    }

    private static void Advance(IMovement movement, float scaled, float unscaled)
    {
        try
        {
            movement.Update(movement.FollowTimeScale ? scaled : unscaled);
        }
        catch (Exception exception) when (TweenUpdateExceptionCallback is not null)
        {
            TweenUpdateExceptionCallback(movement, exception);
        }
    }

    private void Join(IMovement movement)
    {
        if (_movements.Add(movement))
        {
            _ordered.Add(movement);
        }
    }

    private void RemoveDone()
    {
        var kept = 0;
        for (var i = 0; i < _ordered.Count; i++)
        {
            var movement = _ordered[i];
            if (movement.State == TweenState.Done)
            {
                _movements.Remove(movement);
                continue;
            }

            // Until the first removal every movement already stands where it is kept: a frame that ends none writes nothing.
            if (kept != i)
            {
                _ordered[kept] = movement;
            }

            kept++;
        }

        if (kept < _ordered.Count)
        {
            _ordered.RemoveRange(kept, _ordered.Count - kept);
        }
    }

    private void ClearTweens()
    {
        _movements.Clear();
        _ordered.Clear();
        _movementsToBeAdded.Clear();
        _cleared = true;
    }
}
