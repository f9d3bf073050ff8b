namespace Tolvane.DM.Dbapi;

/// <summary>How the content chosen in one selectable reward narrows the contents of another.</summary>
public enum SelectAffectType
{
    /// <summary>Only the content chosen before remains.</summary>
    SameOne = 1,

    /// <summary>Every content but the one chosen before remains.</summary>
    DifferentOne = 2,
}
