namespace Sulvex.Tween;

/// <summary>A movement of a typed value whose callbacks and chaining operations use <typeparamref name="TDerived"/>.</summary>
public interface IMovement<TValue, TDerived> : IMovement
    where TDerived : IMovement<TValue, TDerived>
{
    TValue Value { get; }

    /// <summary>The value at a progress time in seconds (the time since the delay ended).</summary>
    TValue ValueAt(float time);

    TDerived OnStart(Action<TDerived> callback);

    TDerived RemoveOnStart(Action<TDerived> callback);

    TDerived RemoveAllOnStart();

    TDerived OnUpdate(Action<TDerived> callback);

    TDerived RemoveOnUpdate(Action<TDerived> callback);

    TDerived RemoveAllOnUpdate();

    TDerived OnComplete(Action<TDerived> callback);

    TDerived RemoveOnComplete(Action<TDerived> callback);

    TDerived RemoveAllOnComplete();

    TDerived OnKill(Action<TDerived> callback);

    TDerived RemoveOnKill(Action<TDerived> callback);

    TDerived RemoveAllOnKill();

    TDerived OnResume(Action<TDerived> callback);

    TDerived RemoveOnResume(Action<TDerived> callback);

    TDerived RemoveAllOnResume();

    TDerived OnPause(Action<TDerived> callback);

    TDerived RemoveOnPause(Action<TDerived> callback);

    TDerived RemoveAllOnPause();

    TDerived OnEndDelay(Action<TDerived> callback);

    TDerived RemoveOnEndDelay(Action<TDerived> callback);

    TDerived RemoveAllOnEndDelay();
}
