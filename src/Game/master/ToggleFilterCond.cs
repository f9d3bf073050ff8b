namespace Tolvane.DM.Dbapi;

/// <summary>An on/off filter switch: on keeps only the cards in a deck.</summary>
/// <remarks>Stored in the saved filter-sort texts by member name: the names are part of the stored settings.</remarks>
public enum ToggleFilterCond
{
    Off = 0,
    On = 1,
}
