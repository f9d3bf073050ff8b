namespace Sulvex.TextView;

/// <summary>Where an element stands in its line.</summary>
public enum MainRenderingElementPosition
{
    LineHead = 0,
    LineMiddle = 1,
    LineTail = 2,

    /// <summary>Alone in its line: head and tail at once.</summary>
    LineHeadTail = 3,
}
