using Engine.Events;

namespace Sulvex.Components;

/// <summary>The proxy on a picker's scroll bar: letting go of the bar snaps the selected cell to its place.</summary>
public class ScrollSelectViewScrollBarInputProxy : ScrollSelectViewInputProxyBase
{
    public override void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.PointerId != PressedPointerId)
        {
            return;
        }

        base.OnEndDrag(eventData);
        ScrollSelectView?.AdjustPosition();
    }

    public override void OnPressReleased()
    {
        base.OnPressReleased();
        ScrollSelectView?.AdjustPosition();
    }
}
