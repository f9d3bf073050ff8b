using Engine;
using Engine.Events;
using Engine.UI;

namespace Tolvane.Extends;

/// <summary>A scroll rectangle that tells whether a drag runs and can end one itself, so lists can snap and loop around the user's hand.</summary>
public class OperationScrollRect : ScrollRect
{
    // The id of the primary (left) button's pointer, which a built end-of-drag event stands for.
    private const int PrimaryPointerId = 0;

    public bool IsDrag { get; set; }

    /// <summary>Whether <paramref name="child"/> is <paramref name="parent"/> or lies below it.</summary>
    public static bool IsChild(Transform? parent, Transform? child)
    {
        for (var current = child; parent is not null && current is not null; current = current.Parent)
        {
            if (current == parent)
            {
                return true;
            }
        }

        return false;
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        IsDrag = true;
    }

    /// <summary>Moves the content while the drag runs; a pointer that leaves the view rectangle ends the drag on the spot.</summary>
    public override void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsDrag)
        {
            return;
        }

        var under = eventData.PointerCurrentRaycast?.SceneObject;
        if (under is null || !IsChild(Viewport ?? RectTransform, under.Transform))
        {
            ForceEndDrag(eventData);
            return;
        }

        base.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        IsDrag = false;
    }

    /// <summary>Ends the drag where it is; without event data one is built for the current event system, and without one nothing more happens.</summary>
    public void ForceEndDrag(PointerEventData? eventData = null)
    {
        IsDrag = false;
        if (eventData is null)
        {
            if (EventSystem.Current is null)
            {
                return;
            }

            eventData = new PointerEventData(PrimaryPointerId);
        }

        base.OnEndDrag(eventData);
    }
}
