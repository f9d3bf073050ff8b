namespace Tolvane.DM.Dbapi;

/// <summary>The choices of a filter group.</summary>
/// <remarks>Chosen values are stored in the local settings by member name: the names are part of the stored settings.</remarks>
public enum SubSkillFilterCond
{
    AbilityMatching = 1,
    IdolMatching = 2,
    FullCombo = 3,
    HpHigh = 4,
    HpMiddle = 5,
    HpLow = 6,
}
