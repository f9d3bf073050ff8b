using System.Numerics;
using Sulvex.Components;

namespace Tolvane.Extends;

/// <summary>A vertical list whose jump to a row puts the row at the top of the viewport, as far as the content allows.</summary>
public class EventRewardListViewVertical : ListViewVertical
{
    public override void JumpByIndex(int index)
    {
        var height = Content.Rect.Height;
        var viewHeight = Viewport.Rect.Height;
        if (height <= viewHeight)
        {
            return;
        }

        ScrollRect.StopMovement();
        var pivotY = Content.Pivot.Y;
        var y = (height * Math.Clamp(RateByIndex(index), 0f, 1f)) - (0.5f * Model.CellSize) - Model.Spacing;
        var head = (height * (1f - pivotY)) - (viewHeight * (1f - pivotY));
        var tail = (height * pivotY) - (viewHeight * pivotY);
        y = Math.Clamp(y, MathF.Min(head, tail), MathF.Max(head, tail));
        Content.LocalPosition = new Vector3(ScrollOriginPoint.X, y, 0f);
    }
}
