using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>One stage of one achievement track of a live difficulty, against the user's value.</summary>
    public sealed class LiveAchievement(int userValue, string conditionLabel, int condition, LiveAchievementStage stage, IItem reward)
    {
        public string ConditionLabel { get; } = conditionLabel;

        /// <summary>The target value of the stage.</summary>
        public int Condition { get; } = condition;

        public IItem Reward { get; } = reward;

        /// <summary>The user's value reaches the target.</summary>
        public bool IsAchieved { get; } = userValue >= condition;

        /// <summary>Which stage picture shows: 0 for the first stage to 3 for the fourth.</summary>
        public int RankIndex { get; } = (int)stage - 1;

        public LiveAchievementStage Stage { get; } = stage;
    }
}
