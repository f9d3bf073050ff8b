namespace Sulvex.TextView;

/// <summary>Positions of elements inside units.</summary>
public static class MainRenderingElementPositionExtension
{
    public static bool IsLineHead(this MainRenderingElementPosition position) => position is MainRenderingElementPosition.LineHead or MainRenderingElementPosition.LineHeadTail;

    public static bool IsLineTail(this MainRenderingElementPosition position) => position is MainRenderingElementPosition.LineTail or MainRenderingElementPosition.LineHeadTail;

    /// <summary>The position of element <paramref name="index"/> of <paramref name="length"/> in a unit standing at <paramref name="position"/>.</summary>
    public static MainRenderingElementPosition PositionAtIndex(this MainRenderingElementPosition position, int index, int length)
    {
        if (index == 0 && length == 1)
        {
            return position;
        }

        if (index == 0 && position.IsLineHead())
        {
            return MainRenderingElementPosition.LineHead;
        }

        return index == length - 1 && position.IsLineTail() ? MainRenderingElementPosition.LineTail : MainRenderingElementPosition.LineMiddle;
    }
}
