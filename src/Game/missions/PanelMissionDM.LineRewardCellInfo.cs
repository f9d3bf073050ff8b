/*
 * Turns one line reward row and the step's cleared line count into the values a reward cell shows,
 * all fixed at construction.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class PanelMissionDM
{
    /// <summary>One line reward of a step.</summary>
    public sealed class LineRewardCellInfo
    {
        public LineRewardCellInfo(PanelMissionLineRewardMaster.Row row, int lineClearCount)
        {
            ArgumentNullException.ThrowIfNull(row);
            Reward = ItemDM.ToIItem(row.ItemType, row.ItemId, row.ItemGrade, row.ItemAmount);
            // RewardName gives a card found in the master its rarity and idol; other items keep
            // their own name.
            Name = RewardName(Reward, row.ItemType, row.ItemId);
            RequireLineCount = row.LineCount;
            RequireLineCountText = Text("ui_panel_mission_line_reward_detail_count", row.LineCount);
            // Reaching the count is enough: 3 cleared lines complete a reward that needs 3, not
            // one that needs 4.
            IsCompleted = lineClearCount >= row.LineCount;
            ItemId = row.ItemId;
            ItemType = row.ItemType;
        }

        public int RequireLineCount { get; }

        public string RequireLineCountText { get; }

        public bool IsCompleted { get; }

        public string Name { get; }

        public IItem Reward { get; }

        public int? ItemId { get; }

        public ItemType ItemType { get; }
    }
}
