namespace Tolvane.DM.Dbapi;

/// <summary>The modes of the lesson screen.</summary>
public enum LessonType
{
    Lesson = 1,
    SpecialLesson = 2,
    CrownChallenge = 3,
}
