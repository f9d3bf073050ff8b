using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>What the card-select lesson screen opens on: the base card and the lesson mode.</summary>
public sealed record CompoundLessonCardSelectSceneParameter(int BaseUserCardId, LessonType LessonType);
