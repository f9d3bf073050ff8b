using Engine;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>Turns the values of an expand or collapse tween into the clipping area's length, the non-clipping area's offset and the content's length.</summary>
/// <remarks>The view initialises it once with its areas and its two completions; the handler calls one of them back when an animation ends.</remarks>
public abstract class AccordionListTransitionHandlerBase : Component
{
    private RectTransform? _clipArea;
    private RectTransform? _notClipArea;
    private RectTransform? _content;
    private Action<AccordionListCellInfo?>? _onCompleteExpandCallback;
    private Action<AccordionListCellInfo?>? _onCompleteCollapseCallback;
    private AccordionListCellInfo? _cellInfo;

    public virtual RectTransform? ClipArea => _clipArea;

    public virtual RectTransform? NotClipArea => _notClipArea;

    public virtual RectTransform? Content => _content;

    /// <summary>The expand completion.</summary>
    public virtual Action<AccordionListCellInfo?>? OnCompleteCallback => _onCompleteExpandCallback;

    public virtual Action<AccordionListCellInfo?>? OnCompleteCollapseCallback => _onCompleteCollapseCallback;

    /// <summary>The main cell info of the node being animated.</summary>
    public virtual AccordionListCellInfo? CellInfo => _cellInfo;

    public virtual void Init(RectTransform? clipArea, RectTransform? notClipArea, RectTransform content, Action<AccordionListCellInfo?> onCompleteExpandCallback, Action<AccordionListCellInfo?> onCompleteCollapseCallback)
    {
        _clipArea = clipArea;
        _notClipArea = notClipArea;
        _content = content;
        _onCompleteExpandCallback = onCompleteExpandCallback;
        _onCompleteCollapseCallback = onCompleteCollapseCallback;
    }

    public virtual void SetCellInfo(AccordionListCellInfo cellInfo) => _cellInfo = cellInfo;

    public abstract void OnStartExpand();

    /// <param name="value">The eased length of the clipping area.</param>
    /// <param name="rate">The share of the duration that has passed.</param>
    public abstract void OnUpdateExpand(float value, float rate);

    public abstract void OnCompleteExpand(float value);

    public abstract void OnStartCollapse();

    public abstract void OnUpdateCollapse(float value, float rate);

    public abstract void OnCompleteCollapse(float value);
}
