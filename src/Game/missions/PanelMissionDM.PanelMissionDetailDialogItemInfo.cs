
namespace Tolvane.DM;

public static partial class PanelMissionDM
{
    /// <summary>The content of a square's detail dialog.</summary>
    public sealed class PanelMissionDetailDialogItemInfo
    {
        public string Title { get; init; } = string.Empty;

        public string YesButtonText { get; init; } = string.Empty;

        public string NoButtonText { get; init; } = string.Empty;

        public Dbapi.PanelMission MissionType { get; init; }

        public string MissionTitle { get; init; } = string.Empty;

        public required IItem RewardItem { get; init; }

        /// <summary>The progress in whole percent as a share, at most 1.</summary>
        public float ProgressRate { get; init; }

        public string ProgressText { get; init; } = string.Empty;

        public bool IsInChallengableMission { get; init; }

        /// <summary>The live the challenge opens; 0 for none.</summary>
        public int LiveId { get; init; }

        public long? MissionEndAt { get; init; }
    }
}
