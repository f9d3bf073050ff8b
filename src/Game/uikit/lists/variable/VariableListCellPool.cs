namespace Sulvex.Components;

/// <summary>The instances of one variable-size list template.</summary>
public class VariableListCellPool : CellPool<VariableListCell>;
