using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;

namespace Tolvane.View.LiveEvent;

/// <summary>The marathon's point rewards, the reached ones marked, opened at the entry after the next reward.</summary>
/// <remarks>Main thread only. It shows the held marathon as the top or the music select last fetched it.</remarks>
public sealed class LiveEventReward : SubSceneBase
{
    private EntryPoint? _entryPoint;
    private List<LiveEventDM.LiveEventRewardInfo> _rewardList = [];

    public ListViewVertical? ListView { get; set; }

    public Label? OwnedPointText { get; set; }

    public SceneObject? CellOriginal { get; set; }

    public IReadOnlyList<LiveEventDM.LiveEventRewardInfo> RewardList => _rewardList;

    /// <summary>The entry the list was opened at on the last load.</summary>
    public int JumpedIndex { get; private set; }

    /// <inheritdoc/>
    public override bool StopBGMRestarterOnLoad => false;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <summary>The entry a list opens at: the one after the next reward, the last when that is past the end.</summary>
    public static int OpeningIndex(int count, int nextRewardIndex) => Math.Max(Math.Min(count - 1, nextRewardIndex + 1), 0);

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        ListView?.OnUpdateCellDelegates.Add(this, nameof(OnUpdateCell), null, 0);
        CellOriginal?.SetActive(false);
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => MarathonBackground.Load(_entryPoint, this);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        _entryPoint?.SetTitle(LocaleDM.GetText("live", "ui_View_LiveEvent_LiveEventReward_1") ?? string.Empty, LocaleDM.GetText("live", "ui_View_LiveEvent_LiveEventReward_2"));
        _entryPoint?.SetActiveUserStatus(false);
        var user = LiveEventDM.GetLiveEventUserInfo();
        OwnedPointText?.Text = user.EventPoint;
        _rewardList = user.RewardList ?? [];
        JumpedIndex = OpeningIndex(_rewardList.Count, user.NextRewardIndex);
        if (ListView is not { } list)
        {
            return;
        }

        list.VirtualCellCount = _rewardList.Count;
        list.RefreshAllCells(CellOriginal, false);
        list.JumpByRate(list.RateByIndex(JumpedIndex));
    }

    /// <summary>Shows the reward at the index in a recycled row.</summary>
    public void OnUpdateCell(object item, int index)
    {
        if (item is SceneObject cell && index >= 0 && index < _rewardList.Count)
        {
            cell.GetComponentInChildren<RewardCell>(true)?.Setup(_rewardList[index]);
        }
    }
}
