using Engine;
using Mirrane;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The card lesson hub's state: the mode its screens open in and the base card chosen.</summary>
/// <remarks>Main thread. The state belongs to the login: the soft restart drops it.</remarks>
public static class CompoundLessonDM
{
    private static readonly LoopLocal<Hub> Held = new(GameScopes.Login, static () => new());

    /// <summary>The mode the card lesson screens open in; a plain lesson until a screen or a guide sets another.</summary>
    public static LessonType CurrentLessonType
    {
        get => Held.Value.LessonType;
        set => Held.Value.LessonType = value;
    }

    /// <summary>The user card id of the base card the hub holds; 0 before one is chosen.</summary>
    public static int CurrentBaseUserCardId
    {
        get => Held.Value.BaseUserCardId;
        set => Held.Value.BaseUserCardId = value;
    }

    /// <summary>A new card-select screen state for the base card and the lesson mode.</summary>
    public static CompoundLessonCardSelectSceneParameter CreateCompoundLessonCardSelectSceneParameter(int userCardId, LessonType lessonType) => new(userCardId, lessonType);

    private sealed class Hub
    {
        public LessonType LessonType { get; set; } = LessonType.Lesson;

        public int BaseUserCardId { get; set; }
    }
}
