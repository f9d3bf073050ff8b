namespace Sulvex.Tween;

/// <summary>A reusable set of tween settings: easing, timing, time scaling and looping.</summary>
/// <remarks>Values are stored unchecked; the tween's own setters check them when <see cref="SetProperties"/> applies them.</remarks>
public abstract class TweenOrder(float duration)
{
    public MotionType MotionType { get; set; } = MotionType.Linear;

    public EasingType EasingType { get; set; } = EasingType.EaseInOut;

    public float Duration { get; set; } = duration;

    public float Delay { get; set; }

    public float Interval { get; set; }

    public bool FollowTimeScale { get; set; } = true;

    public LoopMode LoopMode { get; set; } = LoopMode.NoLoop;

    public int LoopCount { get; set; }

    /// <summary>Copies the eight settings onto the tween, easing first and loop count last.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The duration or interval is negative.</exception>
    public void SetProperties(ITween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.MotionType = MotionType;
        tween.EasingType = EasingType;
        tween.Duration = Duration;
        tween.Delay = Delay;
        tween.Interval = Interval;
        tween.FollowTimeScale = FollowTimeScale;
        tween.LoopMode = LoopMode;
        tween.LoopCount = LoopCount;
    }
}
