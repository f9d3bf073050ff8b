using Engine;
using Sulvex.Components;
using Tolvane.DM;

namespace Tolvane.View.Common.EventRanking;

/// <summary>An event ranking's reward bands under the player's own lines; the list scrolls to the player's band.</summary>
/// <remarks>Main thread only. Every set-up drops the cells and makes them afresh.</remarks>
public abstract class RankingRewardBandList : ViewBase
{
    /// <summary>The height of one band.</summary>
    public const float NotPercentRewardCellHeight = 110.0f;

    private IReadOnlyList<IEventRankingRewardInfo> _rewardList = [];

    public ListViewVertical? ListView { get; set; }

    /// <summary>The inactive band the list copies; it carries a <see cref="RankingRewardBandCell"/>.</summary>
    public SceneObject? CellOriginal { get; set; }

    public IReadOnlyList<IEventRankingRewardInfo> RewardList => _rewardList;

    /// <summary>The band the list was scrolled to on the last set-up: the player's, or the first without one.</summary>
    public int FocusedIndex { get; private set; }

    /// <summary>Shows the player's lines and the bands afresh.</summary>
    public abstract void Setup();

    /// <summary>Shows a band in a recycled cell; only the last band is marked last.</summary>
    public void UpdateCell(object item, int index)
    {
        if (item is SceneObject cell && index >= 0 && index < _rewardList.Count)
            cell.GetComponentInChildren<RankingRewardBandCell>(true)?.Setup(_rewardList[index], false, index == _rewardList.Count - 1);
    }

    /// <summary>Drops the shown bands and shows these, scrolled to the player's.</summary>
    protected void ShowBands(IReadOnlyList<IEventRankingRewardInfo> bands)
    {
        _rewardList = bands;
        FocusedIndex = 0;
        for (var k = 0; k < bands.Count; k++)
        {
            if (bands[k].InUser)
            {
                FocusedIndex = k;
                break;
            }
        }
        if (ListView is not { } list || CellOriginal is null)
            return;
        list.ClearAllCells();
        list.VirtualCellCount = bands.Count;
        list.RefreshAllCells(CellOriginal, false);
        list.JumpByIndex(FocusedIndex);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        ListView?.OnUpdateCellDelegates.Add(this, nameof(UpdateCell), null, 0);
        ListView?.CellSize = NotPercentRewardCellHeight;
    }
}
