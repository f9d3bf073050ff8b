using System.Numerics;
using Sulvex.Collection;

namespace Sulvex.Components;

/// <summary>
/// The transition handler of one axis: the clipping area takes the tween's length, the cells behind it follow its
/// moving end, and the content changes its length in proportion to the time passed.
/// </summary>
public abstract class AccordionListAxisTransitionHandler : AccordionListTransitionHandlerBase
{
    private float _clipAreaSize;
    private float _contentSize;

    /// <summary>The axis the list scrolls along.</summary>
    protected abstract ScrollAxis Axis { get; }

    public override void OnStartExpand() => Capture();

    public override void OnStartCollapse() => Capture();

    public override void OnUpdateExpand(float value, float rate) => ApplyExpand(value, rate);

    public override void OnUpdateCollapse(float value, float rate) => ApplyCollapse(value, rate);

    public override void OnCompleteExpand(float value)
    {
        ApplyExpand(value, 1f);
        OnCompleteCallback?.Invoke(CellInfo);
        NotClipArea?.AnchoredPosition = Vector2.Zero;
    }

    public override void OnCompleteCollapse(float value)
    {
        ApplyCollapse(value, 1f);
        OnCompleteCollapseCallback?.Invoke(CellInfo);
        NotClipArea?.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The cells behind the insertion start displaced toward the front by the whole clipping length and follow its growing end.</summary>
    public virtual void ApplyExpand(float value, float rate)
    {
        SetLength(ClipArea, value);
        NotClipArea?.AnchoredPosition = Axis.TowardBackBy(value - _clipAreaSize);
        SetLength(Content, _contentSize - _clipAreaSize + (_clipAreaSize * rate));
    }

    /// <summary>The cells behind the removal start displaced backward by the clipping length and close up.</summary>
    public virtual void ApplyCollapse(float value, float rate)
    {
        SetLength(ClipArea, value);
        NotClipArea?.AnchoredPosition = Axis.TowardBackBy(value);
        SetLength(Content, _contentSize + _clipAreaSize - (_clipAreaSize * rate));
    }

    private void Capture()
    {
        _clipAreaSize = ClipArea is { } clip ? Axis.Along(clip.SizeDelta) : 0f;
        _contentSize = Content is { } content ? Axis.Along(content.SizeDelta) : 0f;
    }

    private void SetLength(Engine.UI.RectTransform? rect, float length)
    {
        if (rect is not null)
        {
            rect.SizeDelta = Axis.WithAlong(rect.SizeDelta, length);
        }
    }
}
