namespace Sulvex.Tween;

/// <summary>An animated value as the worker and other untyped holders see it.</summary>
/// <remarks>The life-cycle operations never fail: a transition the state machine refuses is ignored.</remarks>
public interface IMovement
{
    /// <summary>Seconds after the start before the value begins to change; never negative.</summary>
    float Delay { get; set; }

    /// <summary>True to run on the scaled frame time, false (the default) on the unscaled one.</summary>
    bool FollowTimeScale { get; set; }

    /// <summary>Seconds accumulated since the start, the delay included.</summary>
    float DeltaTime { get; }

    TweenState State { get; }

    /// <summary>Advances a working movement by <paramref name="deltaTime"/> seconds.</summary>
    void Update(float deltaTime);

    void Start();

    void Resume();

    void Pause();

    /// <summary>Jumps to the end of the run and reports completion.</summary>
    void Complete();

    void Kill();
}
