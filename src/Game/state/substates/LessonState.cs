using Tolvane.DM.Dbapi;

namespace Wendrel;

/// <summary>The mode of the lesson screen.</summary>
public sealed class LessonState
{
    public LessonType LessonType { get; set; } = LessonType.Lesson;

    public int BaseUserCardId { get; set; }

    /// <summary>Set when the base card changed and the lists must refresh.</summary>
    public bool CardUpdate { get; set; }
}
