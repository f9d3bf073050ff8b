namespace Tolvane.Extends;

/// <summary>A child row of the accordion list: its parent row and its place among that parent's children.</summary>
public readonly record struct VisibleChildCell(int Index, int ChildIndex);
