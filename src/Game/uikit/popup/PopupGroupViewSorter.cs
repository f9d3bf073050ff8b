/*
 * Shifts the canvas's order relative to its present value, so front and back calls must alternate:
 * 5 becomes 6 in front and 5 again behind. Without a canvas only IsFront changes.
 */
using Engine;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>Raises its canvas's sorting order by one while in front.</summary>
public class PopupGroupViewSorter : Component, IPopupViewSorter
{
    public Canvas? Canvas { get; set; }

    public bool IsFront { get; private set; }

    public void MoveToFront()
    {
        IsFront = true;
        if (Canvas is not null)
        {
            Canvas.SortingOrder++;
        }
    }

    public void MoveToBack()
    {
        IsFront = false;
        if (Canvas is not null)
        {
            Canvas.SortingOrder--;
        }
    }
}
