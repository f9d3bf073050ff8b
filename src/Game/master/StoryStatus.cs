namespace Tolvane.DM.Dbapi;

/// <summary>How far a story list entry has been read.</summary>
public enum StoryStatus
{
    /// <summary>Everything the user has unlocked is read.</summary>
    Normal = 1,

    /// <summary>Something unlocked is still unread.</summary>
    New = 2,

    /// <summary>Something can be unlocked now.</summary>
    Unlockable = 3,
}
