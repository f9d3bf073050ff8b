using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;

namespace Tolvane.View.EventRally;

/// <summary>The rally's reward bands headed by the player's rank and points; the list scrolls to the player's band.</summary>
public sealed class RankingRewardView : ViewBase
{
    public const float NotPercentRewardCellHeight = 110.0f;

    private List<IEventRankingRewardInfo> _rewardList = [];

    public Label? CurrentRankText { get; set; }

    public Label? DistributionText { get; set; }

    public Label? EventPointText { get; set; }

    public ListViewVertical? ListView { get; set; }

    /// <summary>The inactive band the list copies; it carries a <see cref="RankingRewardCell"/>.</summary>
    public SceneObject? CellOriginal { get; set; }

    public IReadOnlyList<IEventRankingRewardInfo> RewardList => _rewardList;

    /// <summary>Shows the player's lines and the bands afresh.</summary>
    public void Setup()
    {
        var user = EventRallyDM.GetLiveEventUserInfoFromRankingReward();
        CurrentRankText?.Text = user.CurrentRank;
        DistributionText?.Text = user.RankBadgeText;
        DistributionText?.SceneObject.SetActive(user.RankBadgeText.Length > 0);
        EventPointText?.Text = user.EventPoint;
        _rewardList = EventRallyDM.GetLiveEventRankingRewardInfoList();
        if (ListView is not { } list || CellOriginal is null)
            return;
        list.VirtualCellCount = 0;
        list.RefreshAllCells(CellOriginal, false);
        list.VirtualCellCount = _rewardList.Count;
        list.RefreshAllCells(CellOriginal, false);
        list.JumpByIndex(Math.Max(_rewardList.FindIndex(band => band.InUser), 0));
    }

    /// <summary>Shows a band in a recycled cell.</summary>
    public void UpdateCell(object item, int index)
    {
        if (item is SceneObject cell && index >= 0 && index < _rewardList.Count)
            cell.GetComponentInChildren<RankingRewardCell>(true)?.Setup(_rewardList[index], false, index == _rewardList.Count - 1);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        ListView?.OnUpdateCellDelegates.Add(this, nameof(UpdateCell), null, 0);
        ListView?.CellSize = NotPercentRewardCellHeight;
    }
}
