namespace Sulvex.Tween;

/// <summary>A tween of a <typeparamref name="T"/> value from <see cref="Begin"/> to <see cref="Final"/>.</summary>
/// <remarks>Every configuration and registration operation returns the tween, so calls chain.</remarks>
public interface ITween<T> : ITween, IPeriodicMovement<T, ITween<T>>
{
    T Begin { get; set; }

    T Final { get; set; }

    /// <summary>The difference from <see cref="Begin"/> to <see cref="Final"/>; setting it moves <see cref="Final"/>.</summary>
    T Change { get; set; }

    ITween<T> OnRewind(Action<ITween<T>> callback);

    ITween<T> RemoveOnRewind(Action<ITween<T>> callback);

    ITween<T> RemoveAllOnRewind();

    new ITween<T> EasingWith(MotionType motionType, EasingType easingType);

    new ITween<T> EasingWith(MotionType motionType);

    new ITween<T> EasingWith(EasingType easingType);

    /// <summary>Drives the tween by a function of its own: motion and easing type become <see cref="MotionType.Custom"/>.</summary>
    ITween<T> EasingWith(Func<float, float>? easing);

    ITween<T> FromTo(T begin, T final, float duration);

    ITween<T> To(T final, float duration);

    ITween<T> Toward(T begin, T change, float duration);

    ITween<T> Toward(T change, float duration);

    /// <summary>Swaps the ends; the easing keeps its feel.</summary>
    ITween<T> PingPong();

    /// <summary>Turns the run around so that it replays its path backwards.</summary>
    ITween<T> Yoyo();
}
