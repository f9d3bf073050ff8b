using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;

namespace Tolvane.View.LiveEvent;

/// <summary>The ranking screen's tier tab: the user's rank, prize range and points over the list of reward tiers, scrolled to the user's tier.</summary>
/// <remarks>Main thread only. The tiers are rebuilt on every set-up.</remarks>
public sealed class RankingReward : ViewBase
{
    public const float NotPercentRewardCellHeight = 110f;

    private List<IEventRankingRewardInfo> _rewardList = [];

    public TextView? UserRankText { get; set; }

    public Label? UserDistributionText { get; set; }

    public Label? UserEventPointText { get; set; }

    public FixedAreaListViewVertical? ListView { get; set; }

    public SceneObject? CellOriginal { get; set; }

    public IReadOnlyList<IEventRankingRewardInfo> RewardList => _rewardList;

    /// <summary>The tier the list was scrolled to on the last set-up.</summary>
    public int FocusedIndex { get; private set; }

    /// <summary>Rebuilds the tab from the held marathon.</summary>
    public void Setup()
    {
        ListView?.ClearAllCells();
        var user = LiveEventDM.GetLiveEventUserInfoFromRankingReward();
        UserRankText?.Text = user.CurrentRank;
        UserDistributionText?.Text = user.RankBadgeText;
        UserDistributionText?.SceneObject.SetActive(user.RankBadgeText.Length > 0);
        UserEventPointText?.Text = user.EventPoint;
        _rewardList = LiveEventDM.GetLiveEventRankingRewardInfoList();
        FocusedIndex = Math.Max(_rewardList.FindIndex(static tier => tier.InUser), 0);
        if (ListView is not { } view)
        {
            return;
        }

        view.VirtualCellCount = _rewardList.Count;
        view.RefreshAllCells(CellOriginal, false);
        view.JumpByIndex(FocusedIndex);
    }

    /// <summary>Shows the tier at the index in a recycled cell.</summary>
    public void OnUpdateCell(object item, int index)
    {
        if (item is SceneObject cell && index >= 0 && index < _rewardList.Count)
        {
            cell.GetComponentInChildren<RankingRewardCell>(true)?.Setup(_rewardList[index], index == _rewardList.Count - 1, NotPercentRewardCellHeight);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        ListView?.OnUpdateCellDelegates.Add(this, nameof(OnUpdateCell), null, 0);
        ListView?.CellSize = NotPercentRewardCellHeight;
        CellOriginal?.SetActive(false);
    }
}
