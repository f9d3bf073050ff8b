namespace Tolvane.DM.Dbapi;

/// <summary>The choices of a filter group.</summary>
/// <remarks>Chosen values are stored in the local settings by member name: the names are part of the stored settings.</remarks>
public enum LeaderSkillFilterCond
{
    Ability1 = 1,
    Ability2 = 2,
    Ability3 = 3,
}
