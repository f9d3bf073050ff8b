using Engine;
using Sulvex.Tween;

namespace Sulvex.Components;

/// <summary>The durations and easings of an accordion's open and close animations.</summary>
public class BasicAccordionListTransitionSetting : Component
{
    private float _expandDuration = 0.2f;
    private EasingType _expandEasingType = EasingType.EaseIn;
    private MotionType _expandMotionType = MotionType.Quadratic;
    private float _collapseDuration = 0.2f;
    private EasingType _collapseEasingType = EasingType.EaseOut;
    private MotionType _collapseMotionType = MotionType.Quadratic;

    /// <summary>Seconds.</summary>
    public virtual float ExpandDuration => _expandDuration;

    public virtual EasingType ExpandEasingType => _expandEasingType;

    public virtual MotionType ExpandMotionType => _expandMotionType;

    /// <summary>Seconds.</summary>
    public virtual float CollapseDuration => _collapseDuration;

    public virtual EasingType CollapseEasingType => _collapseEasingType;

    public virtual MotionType CollapseMotionType => _collapseMotionType;

    /// <summary>Sets the editor values of the expand animation.</summary>
    public void SetExpand(float duration, EasingType easingType, MotionType motionType) =>
        (_expandDuration, _expandEasingType, _expandMotionType) = (duration, easingType, motionType);

    /// <summary>Sets the editor values of the collapse animation.</summary>
    public void SetCollapse(float duration, EasingType easingType, MotionType motionType) =>
        (_collapseDuration, _collapseEasingType, _collapseMotionType) = (duration, easingType, motionType);
}
