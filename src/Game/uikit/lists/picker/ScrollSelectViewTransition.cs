using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Tween;

namespace Sulvex.Components;

/// <summary>Tweens a picker's content by a relative distance to bring the selected cell to rest.</summary>
/// <remarks>Constructed, the tween is linear with the engine's easing default. Main thread only.</remarks>
public class ScrollSelectViewTransition : Component
{
    /// <summary>Seconds a snap takes.</summary>
    public const float DefaultDuration = 0.2f;

    /// <summary>A distance below this on both axes completes at once.</summary>
    public const float DefaultTolerance = 0.01f;

    private readonly TweenVector3 _tween = new();
    private readonly Action<ITween<Vector3>> _onUpdate;
    private readonly Action<ITween<Vector3>> _onComplete;
    private float _tolerance = DefaultTolerance;
    private RectTransform? _content;
    private Vector3 _basePosition;
    private Action? _onCompleteAdjust;

    public ScrollSelectViewTransition()
    {
        _onUpdate = OnUpdate;
        _onComplete = OnComplete;
    }

    public virtual float Duration => DefaultDuration;

    public virtual bool IsWorkingAdjust => _tween.State == TweenState.Working;

    /// <summary>The tween that moves the content; its motion and easing may be changed.</summary>
    public TweenVector3 Tween => _tween;

    /// <summary>Binds the content and the completion callback; a second call replaces them without registering twice.</summary>
    public virtual void Init(RectTransform content, Action onComplete)
    {
        _content = content;
        _tween.Begin = Vector3.Zero;
        _tween.Duration = Duration;
        _tween.RemoveOnUpdate(_onUpdate);
        _tween.RemoveOnComplete(_onComplete);
        _tween.OnUpdate(_onUpdate);
        _tween.OnComplete(_onComplete);
        _onCompleteAdjust = onComplete;
    }

    public virtual void Adjust(Vector3 delta) => Adjust(delta, Duration);

    /// <summary>Moves the content by <paramref name="delta"/> over <paramref name="duration"/> seconds; a negligible delta completes at once.</summary>
    public virtual void Adjust(Vector3 delta, float duration)
    {
        Stop();
        if (_tolerance > MathF.Abs(delta.X) && _tolerance > MathF.Abs(delta.Y))
        {
            _onCompleteAdjust?.Invoke();
            return;
        }

        _basePosition = _content?.LocalPosition ?? Vector3.Zero;
        _tween.Duration = duration;
        _tween.Final = delta;
        _tween.Start();
    }

    /// <summary>Kills the tween without its completion.</summary>
    public virtual void Stop() => _tween.Kill();

    /// <summary>Keeps a running tween consistent after the content was moved under it.</summary>
    public virtual void UpdateBasePosition()
    {
        if (IsWorkingAdjust && _content is not null)
        {
            _basePosition = _content.LocalPosition - _tween.Value;
        }
    }

    protected virtual void OnUpdate(ITween<Vector3> tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (_content is not null)
        {
            _content.LocalPosition = _basePosition + tween.Value;
        }
    }

    protected virtual void OnComplete(ITween<Vector3> tween) => _onCompleteAdjust?.Invoke();
}
