namespace Sulvex.Tween;

/// <summary>The time keeper of a periodic movement: elapsed time, progress time and the cached value.</summary>
public interface IPeriodicMovementBehaviour<TValue, TPeriodicMovement>
    where TPeriodicMovement : IPeriodicMovement<TValue, TPeriodicMovement>
{
    float ProgressSpan { get; }

    float DeltaTime { get; }

    TValue Value { get; }

    /// <summary>Whether the cached value belongs to the current progress time.</summary>
    bool IsCached { get; }

    /// <summary>Makes the behaviour ready for a run from the start.</summary>
    void Init();

    /// <summary>Sets the elapsed time to the given total; true when the run ended (no loop) or a cycle completed.</summary>
    bool UpdateDeltaTime(float deltaTime);

    /// <summary>Maps a normalised progress to the eased progress.</summary>
    float Progress(float progress);
}
