using Sulvex.Tween;

namespace Sulvex.Components;

/// <summary>The accordion transition of the tween engine: one tween for opening and one for closing, timed by the setting beside it.</summary>
public class BasicAccordionListTransition : AccordionListTransitionBase
{
    [NonSerialized]
    private readonly TweenSingle _expandTween = new();

    [NonSerialized]
    private readonly TweenSingle _collapseTween = new();

    [NonSerialized]
    private BasicAccordionListTransitionSetting? _transitionSetting;

    public virtual TweenSingle ExpandTween => _expandTween;

    public virtual TweenSingle CollapseTween => _collapseTween;

    /// <summary>The setting beside the transition, looked up once.</summary>
    /// <exception cref="InvalidOperationException">The transition's object has no setting.</exception>
    protected BasicAccordionListTransitionSetting Setting =>
        _transitionSetting ??= GetComponent<BasicAccordionListTransitionSetting>()
            ?? throw new InvalidOperationException($"[{GetType().Name}] {Name} has no {nameof(BasicAccordionListTransitionSetting)} beside it.");

    /// <summary>Hands every step of both tweens to the handler; each call adds its callbacks again.</summary>
    public override void SetHandler(AccordionListTransitionHandlerBase transitionHandler)
    {
        ArgumentNullException.ThrowIfNull(transitionHandler);
        ExpandTween.OnStart(_ => transitionHandler.OnStartExpand());
        ExpandTween.OnUpdate(tween => transitionHandler.OnUpdateExpand(tween.Value, Rate(tween)));
        ExpandTween.OnComplete(tween => transitionHandler.OnCompleteExpand(tween.Value));
        CollapseTween.OnStart(_ => transitionHandler.OnStartCollapse());
        CollapseTween.OnUpdate(tween => transitionHandler.OnUpdateCollapse(tween.Value, Rate(tween)));
        CollapseTween.OnComplete(tween => transitionHandler.OnCompleteCollapse(tween.Value));
    }

    /// <summary>Starts the expand tween afresh; a running one stops without completing.</summary>
    public override void ExpandTransition(float begin, float final) =>
        Run(ExpandTween, begin, final, Setting.ExpandDuration, Setting.ExpandEasingType, Setting.ExpandMotionType);

    public override void CollapseTransition(float begin, float final) =>
        Run(CollapseTween, begin, final, Setting.CollapseDuration, Setting.CollapseEasingType, Setting.CollapseMotionType);

    /// <summary>Kills, sets up and starts a tween: the one way both accordion transitions run theirs.</summary>
    internal static void Run(TweenSingle tween, float begin, float final, float duration, EasingType easingType, MotionType motionType)
    {
        tween.Kill();
        tween.Begin = begin;
        tween.Final = final;
        tween.Duration = duration;
        tween.EasingType = easingType;
        tween.MotionType = motionType;
        tween.Start();
    }

    /// <summary>The share of the duration passed, not the eased share.</summary>
    private static float Rate(ITween<float> tween) => tween.Duration > 0f ? Math.Clamp(tween.DeltaTime / tween.Duration, 0f, 1f) : 1f;
}
