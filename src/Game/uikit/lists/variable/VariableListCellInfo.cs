using Engine;

namespace Sulvex.Components;

/// <summary>One entry of a variable-size list: its position, its template and the size and spacings taken from it.</summary>
public class VariableListCellInfo
{
    public VariableListCellInfo(int index, VariableListCell cellPrefab)
    {
        ArgumentNullException.ThrowIfNull(cellPrefab);
        Index = index;
        CellPrefab = cellPrefab;
        Size = cellPrefab.CellSize;
        IsVariable = cellPrefab.IsVariable;
        SpacingFront = cellPrefab.SpacingFront;
        SpacingBack = cellPrefab.SpacingBack;
    }

    public int Index { get; set; }

    public bool IsVariable { get; }

    /// <summary>The current size: the template's at creation, then what measuring gave.</summary>
    public float Size { get; set; }

    public VariableListCell CellPrefab { get; set; }

    public float SpacingFront { get; set; }

    public float SpacingBack { get; set; }

    /// <summary>The template's identity: entries with the same one share a pool and a count.</summary>
    public int PrefabHash => CellPrefab.GetInstanceId();
}
