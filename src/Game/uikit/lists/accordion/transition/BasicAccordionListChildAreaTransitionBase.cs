using System.Numerics;
using Sulvex.Collection;
using Sulvex.Tween;
using Sulvex.UIControl;

namespace Sulvex.Components;

/// <summary>
/// The child-area transition of the tween engine: the bound backgrounds keep their front edge and grow from their old
/// length, or shrink to their new one, as the tween runs.
/// </summary>
/// <remarks>The cell infos already hold the new sizes when an animation starts.</remarks>
public abstract class BasicAccordionListChildAreaTransitionBase : AccordionListChildAreaTransitionBase
{
    [NonSerialized]
    private readonly TweenSingle _expandTween = new();

    [NonSerialized]
    private readonly TweenSingle _collapseTween = new();

    [NonSerialized]
    private readonly List<AccordionListCellInfo> _childAreaCells = [];

    [NonSerialized]
    private BasicAccordionListTransitionSetting? _transitionSetting;

    private float _changeSize;

    protected BasicAccordionListChildAreaTransitionBase()
    {
        _expandTween.OnUpdate(OnUpdateExpandTransition);
        _expandTween.OnComplete(OnCompleteTransition);
        _collapseTween.OnUpdate(OnUpdateCollapseTransition);
        _collapseTween.OnComplete(OnCompleteTransition);
    }

    public virtual TweenSingle ExpandTween => _expandTween;

    public virtual TweenSingle CollapseTween => _collapseTween;

    /// <summary>The point of a background that stays put while it changes length.</summary>
    public abstract Vector2 TransitionPivot { get; }

    protected List<AccordionListCellInfo> ChildAreaCells => _childAreaCells;

    protected float ChangeSize => _changeSize;

    /// <summary>The axis the list scrolls along.</summary>
    protected abstract ScrollAxis Axis { get; }

    /// <exception cref="InvalidOperationException">The transition's object has no setting.</exception>
    protected BasicAccordionListTransitionSetting Setting =>
        _transitionSetting ??= GetComponent<BasicAccordionListTransitionSetting>()
            ?? throw new InvalidOperationException($"[{GetType().Name}] {Name} has no {nameof(BasicAccordionListTransitionSetting)} beside it.");

    public override void StartExpand(List<AccordionListCellInfo> cellInfos, float expandSize, float changeValue)
    {
        Collect(cellInfos);
        _changeSize = expandSize;
        BasicAccordionListTransition.Run(_expandTween, 0f, changeValue, Setting.ExpandDuration, Setting.ExpandEasingType, Setting.ExpandMotionType);
    }

    public override void StartCollapse(List<AccordionListCellInfo> cellInfos, float collapseSize)
    {
        Collect(cellInfos);
        _changeSize = collapseSize;
        BasicAccordionListTransition.Run(_collapseTween, 0f, collapseSize, Setting.CollapseDuration, Setting.CollapseEasingType, Setting.CollapseMotionType);
    }

    public override void ForceComplete()
    {
        _expandTween.Complete();
        _collapseTween.Complete();
        ChildAreaCells.Clear();
    }

    /// <summary>Each background is its new length less the change plus the tween's value.</summary>
    protected virtual void OnUpdateExpandTransition(ITween<float> tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        foreach (var info in ChildAreaCells)
        {
            SetLength(info, info.Size - ChangeSize + tween.Value);
        }
    }

    /// <summary>Each background is its new length plus the change less the tween's value.</summary>
    protected virtual void OnUpdateCollapseTransition(ITween<float> tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        foreach (var info in ChildAreaCells)
        {
            SetLength(info, info.Size + ChangeSize - tween.Value);
        }
    }

    /// <summary>Each background ends at its cell info's size with its pivot back at the centre.</summary>
    protected virtual void OnCompleteTransition(ITween<float> tween)
    {
        foreach (var info in ChildAreaCells)
        {
            SetLength(info, info.Size);
            if (info.CellReference?.RectTransform is { } rect)
            {
                RectTransformUtils.SetPivot(rect, AccordionListBase.CellPivot, true);
            }
        }
    }

    private void Collect(List<AccordionListCellInfo> cellInfos)
    {
        ArgumentNullException.ThrowIfNull(cellInfos);
        ChildAreaCells.Clear();
        foreach (var info in cellInfos)
        {
            if (info.CellReference?.RectTransform is { } rect)
            {
                ChildAreaCells.Add(info);
                RectTransformUtils.SetPivot(rect, TransitionPivot, true);
            }
        }
    }

    private void SetLength(AccordionListCellInfo info, float length)
    {
        if (info.CellReference?.RectTransform is { } rect)
        {
            rect.SizeDelta = Axis.WithAlong(rect.SizeDelta, length);
        }
    }
}
