using System.Numerics;
using Sulvex.Tween;

namespace Sulvex.Components;

/// <summary>Scales the popup up from nothing on open and back down on close, linearly.</summary>
public class BasicPopupTransition : PopupTransitionBase
{
    public static readonly float DefaultDuration = 0.15f;

    private readonly TweenSingle _scaleTween = new();

    /// <summary>Seconds of one open or close; give it before the component is created.</summary>
    public float Duration { get; set; } = DefaultDuration;

    /// <inheritdoc/>
    public override void Open()
    {
        _scaleTween.FromTo(0f, 1f, Duration);
        _scaleTween.RemoveAllOnComplete();
        _scaleTween.OnComplete(OnCompleteOpen);
        NotifyOnBeginOpen();
        _scaleTween.Start();
    }

    /// <inheritdoc/>
    public override void Close()
    {
        _scaleTween.FromTo(1f, 0f, Duration);
        _scaleTween.RemoveAllOnComplete();
        _scaleTween.OnComplete(OnCompleteClose);
        NotifyOnBeginClose();
        _scaleTween.Start();
    }

    protected virtual void OnUpdateTween(ITween<float> tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        Transform.LocalScale = new Vector3(tween.Value);
    }

    protected virtual void OnCompleteOpen(ITween<float> tween) => NotifyOnCompleteOpen();

    protected virtual void OnCompleteClose(ITween<float> tween) => NotifyOnCompleteClose();

    protected override void Awake()
    {
        _scaleTween.MotionType = MotionType.Linear;
        _scaleTween.Duration = Duration;
        _scaleTween.OnUpdate(OnUpdateTween);
    }
}
