using System.Numerics;

namespace Sulvex.Components;

/// <summary>How a picker's loop type sizes its content, validates indexes and places the content at rest.</summary>
public interface IScrollSelectLoopTypeLogic
{
    Vector2 ScrollOriginPoint { get; }

    float ContentPreferredSize { get; }

    int GetCellIndexByOffset(int index, int offset);

    int GetValidCellIndex(int index);

    /// <summary>The content's local position that shows the selected cell at rest.</summary>
    Vector3 CalculateJumpPositionBySelectedIndex(int index);
}
