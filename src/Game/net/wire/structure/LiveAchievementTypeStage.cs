using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One live achievement reached by a play.</summary>
public sealed class LiveAchievementTypeStage : IDeserializable
{
    /// <summary>Which goal: Score (1), Combo (2) or Clear (3).</summary>
    public LiveAchievementType AchievementType { get; set; }

    /// <summary>The stage of that goal reached, Stage0 (0) to Stage4 (4).</summary>
    public LiveAchievementStage AchievementStage { get; set; }
}
