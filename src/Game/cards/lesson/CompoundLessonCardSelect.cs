using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Card;

/// <summary>The lesson hub: one base card worked on by lesson, special lesson or crown challenge.</summary>
public sealed partial class CompoundLessonCardSelect
{
    /// <summary>The hub's screen state for the base card on the current lesson tab.</summary>
    /// <exception cref="InvalidOperationException">No client state is set.</exception>
    public static CompoundLessonDM.CompoundLessonCardSelectSceneState CreateSubSceneParameter(int userCardId) =>
        CreateSubSceneParameter(userCardId, CompoundLessonDM.CurrentLessonType);

    /// <summary>The hub's screen state for the base card on the lesson tab given.</summary>
    public static CompoundLessonDM.CompoundLessonCardSelectSceneState CreateSubSceneParameter(int userCardId, LessonType lessonType) =>
        CompoundLessonDM.CreateCompoundLessonCardSelectSceneParameter(userCardId, lessonType);

    /// <summary>Opens the hub on the kind and card, with the base list below it so back leads there.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The kind is no lesson kind.</exception>
    /// <exception cref="InvalidOperationException">No client state is set.</exception>
    public static void ToCompoundLessonScene(LessonType lessonType, int userCardId)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan((int)lessonType, (int)LessonType.Lesson, nameof(lessonType));
        ArgumentOutOfRangeException.ThrowIfGreaterThan((int)lessonType, (int)LessonType.CrownChallenge, nameof(lessonType));
        CompoundLessonDM.CurrentLessonType = lessonType;
        Transition.LoadSceneRemoveStack([SubSceneInfo.CompoundLessonBaseCardSelect, SubSceneInfo.CompoundLessonCardSelect], [null, CreateSubSceneParameter(userCardId, lessonType)]);
    }
}
