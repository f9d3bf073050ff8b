using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class PanelMissionDM
{
    /// <summary>The choices of a step's choose-one reward, keyed by the selectable reward the player's choice is stored under.</summary>
    public sealed class StepClearSelectableRewardInfo(int selectableRewardId, List<RewardContentsMaster.Row> contentsList)
    {
        public int SelectableRewardId { get; } = selectableRewardId;

        public List<RewardContentsMaster.Row> ContentsList { get; } = [.. contentsList];
    }
}
