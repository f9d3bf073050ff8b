namespace Tolvane.DM.Dbapi;

/// <summary>The choices of a filter group.</summary>
/// <remarks>Chosen values are stored in the local settings by member name: the names are part of the stored settings.</remarks>
public enum CardHasPremiumFilterCond
{
    All = 0,
    Possessed = 1,
    NotPossessed = 2,
}
