using System.Numerics;
using Sulvex.Tween;

namespace Sulvex.Components;

/// <summary>Tweens a carousel's content over a relative offset, handing each increment to the carousel so its shown index follows.</summary>
/// <remarks>Constructed: sine motion, <see cref="EasingType.EaseIn"/>, 0.2 seconds.</remarks>
public class BasicCarouselTransition : CarouselTransitionBase
{
    private readonly Action<ITween<Vector3>> _onUpdate;
    private readonly Action<ITween<Vector3>> _onComplete;
    private Vector3 _lastTweenPosition;

    public BasicCarouselTransition()
    {
        _onUpdate = OnUpdateTween;
        _onComplete = OnCompleteTween;
    }

    public MotionType DefaultMotionType { get; set; } = MotionType.Sine;

    public EasingType DefaultEasingType { get; set; } = EasingType.EaseIn;

    public float DefaultDuration { get; set; } = 0.2f;

    /// <summary>Binds the carousel and view; a repeated call registers the tween callbacks once.</summary>
    public override void Initialize(Carousel carousel, CarouselViewBase view)
    {
        Tween.RemoveOnUpdate(_onUpdate);
        Tween.RemoveOnComplete(_onComplete);
        Carousel = carousel;
        View = view;
        Tween.MotionType = DefaultMotionType;
        Tween.EasingType = DefaultEasingType;
        Tween.Duration = DefaultDuration;
        Tween.OnComplete(_onComplete);
        Tween.OnUpdate(_onUpdate);
    }

    public override void MoveContent(Vector3 to)
    {
        StopTransition();
        if (Carousel?.CellLayoutGroup is null)
        {
            return;
        }

        _lastTweenPosition = Vector3.Zero;
        Tween.Begin = Vector3.Zero;
        Tween.Final = to;
        Tween.Start();
    }

    /// <summary>Kills the tween; no completion follows.</summary>
    public override void StopTransition() => Tween.Kill();

    protected virtual void OnUpdateTween(ITween<Vector3> tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        var value = tween.Value;
        Carousel?.OnMoveFromTransition(value - _lastTweenPosition);
        _lastTweenPosition = value;
    }

    protected virtual void OnCompleteTween(ITween<Vector3> tween) => Carousel?.OnCompleteTransition();
}
