using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class PanelMissionDM
{
    /// <summary>One square of a step's board.</summary>
    public sealed class PanelCellInfo
    {
        /// <summary>
        /// The square with the player's progress in it; a square the player has no row for reads as count 0, not
        /// cleared and not received.
        /// </summary>
        public PanelCellInfo(PanelSquareMissionMaster.Row square, PanelMissionMaster.Row? panelMission)
        {
            ArgumentNullException.ThrowIfNull(square);
            PanelPosition = square.PanelPosition;
            MissionText = string.Format(CultureInfo.CurrentCulture, square.Title ?? string.Empty, square.Condition);
            RewardItem = ItemDM.ToIItem(square.ItemType, square.ItemId, square.ItemGrade, square.ItemAmount);
            var user = UserDM.UserPanelSquareMissionById.GetValueOrDefault(square.Id);
            ProgressText = Text("ui_panel_mission_square_mission_progress_format", user?.Count ?? 0, square.Condition);
            IsClear = user?.IsClear ?? false;
            IsRewardReceived = user?.IsReward ?? false;
            RewardEndAt = panelMission?.RewardEndAt;
            MissionEndAt = panelMission?.MissionEndAt;
        }

        public PanelMissionPosition PanelPosition { get; }

        public string MissionText { get; }

        public string ProgressText { get; }

        public IItem RewardItem { get; }

        public bool IsClear { get; }

        public bool IsRewardReceived { get; }

        public long? RewardEndAt { get; }

        public long? MissionEndAt { get; }
    }
}
