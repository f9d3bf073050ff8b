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
        var y = (height * Math.Clamp(RateByIndex(index), 0f, 1f)) - (0.5f * Model.CellSize) - Model.Spacing;
        y = ContentClamp.Vertical(Content, viewHeight, y);
        Content.LocalPosition = new Vector3(ScrollOriginPoint.X, y, 0f);
    }
}
