namespace Tolvane.DM;

public static partial class EventFlowerStandDM
{
    /// <summary>The fixed texts of the top's score board: the collect items held, the distance to the next step, the date and the button labels.</summary>
    public sealed class EventFlowerStandScoreBoard
    {
        public string UIHideDescriptionLabel { get; init; } = string.Empty;

        public string OwnedEventPointLabel { get; init; } = string.Empty;

        /// <summary>The collect items the player holds, in decimal.</summary>
        public string OwnedEventPoint { get; init; } = string.Empty;

        public string OwnedEventPointUnit { get; init; } = string.Empty;

        public string OwnedEventPointIconPath { get; init; } = string.Empty;

        public string NextRewardLabel { get; init; } = string.Empty;

        public string NextRewardAt { get; init; } = string.Empty;

        public string AllClearText { get; init; } = string.Empty;

        /// <summary>The stand is below its last step.</summary>
        public bool IsNextReward { get; init; }

        /// <summary>The collect items still missing for the next step; empty at the last step.</summary>
        public string NextRewardPointText { get; init; } = string.Empty;

        public string NextRewardPointUnit { get; init; } = string.Empty;

        public string EventDateLabel { get; init; } = string.Empty;

        /// <summary>The entry's close in local time, a minute early.</summary>
        public string EventDate { get; init; } = string.Empty;

        /// <summary>The second live button leads to the linked countdown live, else to the expedition.</summary>
        public bool IsCDLiveButton { get; init; }

        public string RuleButtonLabel { get; init; } = string.Empty;

        public string ProgressStatusButtonLabel { get; init; } = string.Empty;

        public string CDLiveButtonLabel { get; init; } = string.Empty;

        public string AccessorySelectButtonLabel { get; init; } = string.Empty;

        public string ResetButtonLabel { get; init; } = string.Empty;
    }

    /// <summary>The times the live buttons' label and balloons count against.</summary>
    public sealed record PeriodicEventFlowerStandScoreBoard(long EventEndTime, long EventCloseTime, bool IsCDL, long CDLStartTime, long CDLEndTime);
}
