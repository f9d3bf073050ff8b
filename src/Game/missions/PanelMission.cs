using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>One panel mission as the panel tab lists it.</summary>
public sealed class PanelMission
{
    /// <summary>The entry of a master row, new when the panel marks lack it.</summary>
    public PanelMission(PanelMissionMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Id = row.Id;
        Title = row.Title ?? string.Empty;
        BannerAssetPath = row.BannerAssetPath;
        (ExpireText, IsChallengeableMission) = PanelMissionDM.ExpiryOf(row);
        IsNew = !MissionDM.GetReadPanelMissionIds().Contains(row.Id);
        ExistsReward = Wendrel.State.Inst!.HomeState.PanelMissionEnableRewardDict?.GetValueOrDefault(row.Id) > 0;
        RewardEndAt = row.RewardEndAt;
        MissionEndAt = row.MissionEndAt;
    }

    public int Id { get; }

    public string Title { get; }

    public string BannerAssetPath { get; }

    /// <summary>The end shown under the banner; none for a panel mission without a period.</summary>
    public string? ExpireText { get; }

    public bool IsChallengeableMission { get; }

    public bool IsNew { get; }

    public bool ExistsReward { get; }

    public long? RewardEndAt { get; }

    public long? MissionEndAt { get; }
}
