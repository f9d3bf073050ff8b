namespace Tolvane.DM.Dbapi;

/// <summary>The direction of a list's sort.</summary>
/// <remarks>Stored in the saved filter-sort texts by member name: the names are part of the stored settings.</remarks>
public enum SortOrder
{
    Asc = 1,
    Desc = 2,
}
