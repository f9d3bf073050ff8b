namespace Tolvane.DM;

public static partial class PanelMissionDM
{
    /// <summary>A step's line rewards and the one the player reaches next.</summary>
    public sealed class PanelMissionLineReward
    {
        /// <summary>The next reward is the first before the last that needs more lines than are cleared, else the last.</summary>
        public PanelMissionLineReward(string lineClearCountText, List<LineRewardCellInfo> rewardInfoList, int lineClearCount)
        {
            ArgumentNullException.ThrowIfNull(rewardInfoList);
            LineClearCountText = lineClearCountText;
            RewardInfoList = rewardInfoList;
            NextRewardIndex = rewardInfoList.Count - 1;
            for (var i = 0; i < rewardInfoList.Count - 1; i++)
            {
                if (rewardInfoList[i].RequireLineCount > lineClearCount)
                {
                    NextRewardIndex = i;
                    break;
                }
            }
        }

        public string LineClearCountText { get; }

        public List<LineRewardCellInfo> RewardInfoList { get; }

        public int NextRewardIndex { get; }
    }
}
