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
    public float Size
    {
        get;
        set => Change(ref field, value);
    }

    public VariableListCell CellPrefab { get; set; }

    public float SpacingFront
    {
        get;
        set => Change(ref field, value);
    }

    public float SpacingBack
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The template's identity: entries with the same one share a pool and a count.</summary>
    public int PrefabHash => CellPrefab.GetInstanceId();

    /// <summary>The model that holds the entry, told when a length changes so its kept centres from here on are measured again.</summary>
    internal VariableListCellInfoModel? Owner { get; set; }

    private void Change(ref float length, float value)
    {
        if (length != value)
        {
            length = value;
            Owner?.ForgetCentersFrom(Index);
        }
    }
}
