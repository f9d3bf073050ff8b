namespace Sulvex.Tween;

/// <summary>A periodic movement whose loop-complete callbacks and chaining use <typeparamref name="TDerived"/>.</summary>
public interface IPeriodicMovement<TValue, TDerived> : IPeriodicMovement, IMovement<TValue, TDerived>
    where TDerived : IPeriodicMovement<TValue, TDerived>
{
    TDerived OnLoopComplete(Action<TDerived> callback);

    TDerived RemoveOnLoopComplete(Action<TDerived> callback);

    TDerived RemoveAllOnLoopComplete();

    new TDerived LoopWith(LoopMode loopMode, float interval);

    new TDerived LoopWith(LoopMode loopMode);
}
