namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of a cleared extra mission, from the server's list of extra missions.</summary>
    public sealed class ExtraMissionRewardInfo : InfoRecord
    {
        /// <exception cref="KeyNotFoundException">The server sent no extra mission of the id.</exception>
        public ExtraMissionRewardInfo(int missionId)
        {
            var row = First(ClientState.ExtraMissionList, row => row.Id == missionId, "The extra mission list", missionId);
            (Message, RewardUI) = MissionReward(MissionRewardKey, View.FeatureProviders.MissionRules.ExtraDetailText(row), row.Condition, row.RewardItemType, row.RewardItemId, row.RewardItemGrade, row.RewardItemAmount);
            SetEffects(MainEffect, RewardUIEffect, RewardAuraEffect);
        }
    }
}
