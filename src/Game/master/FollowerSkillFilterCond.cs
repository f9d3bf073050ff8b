namespace Tolvane.DM.Dbapi;

/// <summary>The choices of a filter group.</summary>
/// <remarks>Chosen values are stored in the local settings by member name: the names are part of the stored settings.</remarks>
public enum FollowerSkillFilterCond
{
    CutIn = 1,
    JustPerfect = 2,
    ScoreUpNote = 3,
    RecoveryNote = 4,
    PoorToGreat = 5,
    PoorToPerfect = 6,
}
