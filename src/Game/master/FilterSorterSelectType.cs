namespace Tolvane.DM.Dbapi;

/// <summary>How many choices of a filter or sort group may be chosen at once.</summary>
/// <remarks>
/// A group's All toggle yields every condition of a <see cref="Multiple"/> group and none of a <see cref="Plural"/>
/// one, so a list that does not narrow is the complete list in the first and the empty list in the second.
/// </remarks>
public enum FilterSorterSelectType
{
    /// <summary>Exactly one choice.</summary>
    Unique = 0,

    Multiple = 1,

    Plural = 2,
}
