namespace Tolvane.DM;

public static partial class EventFlowerStandDM
{
    /// <summary>One step of the stand in the achievement list: what it needs and how much of that is still missing.</summary>
    public sealed class FlowerStandAchievementInfo
    {
        internal FlowerStandAchievementInfo(int stepValue, int clearValue, string itemIconAssetPath, string? unit, int owned, bool isLastStep)
        {
            StepValue = stepValue;
            ClearValue = clearValue;
            ItemIconAssetPath = itemIconAssetPath;
            IsComplete = owned >= clearValue;
            StepText = isLastStep ? Text("ui_event_flower_stand_achievement_cell_step_max") : Text("ui_event_flower_stand_achievement_cell_step", stepValue);
            NextText = Text("ui_event_flower_stand_achievement_cell_next_at");
            ClearValueText = Text("ui_event_flower_stand_achievement_cell_next_value", IsComplete ? clearValue : clearValue - owned, unit);
        }

        public int StepValue { get; }

        /// <summary>The collect items the step needs.</summary>
        public int ClearValue { get; }

        public string ItemIconAssetPath { get; }

        public bool IsComplete { get; }

        public string StepText { get; }

        public string NextText { get; }

        /// <summary>The count still missing, or the whole need once the step is reached, with the unit.</summary>
        public string ClearValueText { get; }
    }
}
