using Engine.Events;
using Engine.UI;

namespace Tolvane.View.Gacha;

/// <summary>The scroll area of the group tabs: after its own end of a drag it runs the handlers added, in order.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class GachaTabScrollRect : ScrollRect
{
    private readonly List<Action<PointerEventData>> _onEndDragHandlers = [];

    /// <summary>Adds a handler run at the end of every drag; none is ignored.</summary>
    public void AddOnEndDragHandler(Action<PointerEventData>? handler)
    {
        if (handler is not null)
        {
            _onEndDragHandlers.Add(handler);
        }
    }

    /// <inheritdoc/>
    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        foreach (var handler in _onEndDragHandlers)
        {
            handler(eventData);
        }
    }
}
