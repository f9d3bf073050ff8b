namespace Tolvane.DM.Dbapi;

/// <summary>The choices of a filter group.</summary>
/// <remarks>Chosen values are stored in the local settings by member name: the names are part of the stored settings.</remarks>
public enum CardAttributeFilterCond
{
    All = 0,
    Attribute1 = 1,
    Attribute2 = 2,
    Attribute3 = 3,
    MusicAttribute = 4,
}
