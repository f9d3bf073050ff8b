using Engine.UI;
using Engine;
using Sulvex.Components;
using Tolvane.DM;

namespace Tolvane.View.PanelMission;

/// <summary>The line rewards of the panel mission: how many lines are clear, and each reward with the lines it needs, scrolled to the one after the next to reach.</summary>
/// <remarks>Main thread only. It reads the data at every load and empties its list when left.</remarks>
public sealed class PanelMissionLineReward : SubSceneBase
{
    private List<PanelMissionDM.LineRewardCellInfo> _rewardList = [];

    public ListViewVertical? ListView { get; set; }

    public Label? LineClearCount { get; set; }

    /// <summary>The inactive row the list copies; it carries a <see cref="LineRewardCell"/>.</summary>
    public SceneObject? CellOriginal { get; set; }

    public IReadOnlyList<PanelMissionDM.LineRewardCellInfo> RewardList => _rewardList;

    public EntryPoint? EntryPoint { get; private set; }

    public void BindEntryPoint(EntryPoint entryPoint) => EntryPoint = entryPoint;

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        base.Setup(param);
        EntryPoint?.SetTitle(PanelMissionDM.GetLineRewardSceneTitle(), PanelMissionDM.GetLineRewardSceneDetail());
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() =>
        new MixedAsyncOperation([EntryPoint?.BgController?.LoadBackground(PanelMissionDM.GetLineRewardBackgroundImageAssetTheme(), texture => BackgroundImage = texture)]);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        var lineReward = PanelMissionDM.GetPanelMissionLineReward(EntryPoint?.CurrentPanelMissionId ?? PanelMissionDM.InvalidPanelMissionId, EntryPoint?.CurrentStep ?? PanelMissionDM.InvalidPanelMissionStep);
        LineClearCount?.Text = lineReward.LineClearCountText;
        _rewardList = lineReward.RewardInfoList;
        if (ListView is not { } view)
        {
            return;
        }

        view.VirtualCellCount = _rewardList.Count;
        view.RefreshAllCells(CellOriginal, false);
        if (_rewardList.Count > 0)
        {
            view.JumpByRate(view.RateByIndex(Math.Min(_rewardList.Count - 1, lineReward.NextRewardIndex + 1)));
        }
    }

    /// <inheritdoc/>
    public override void OnUnload() => ListView?.ClearAllCells();

    /// <summary>Bound by name to the list's cell update.</summary>
    public void OnUpdateCell(object item, int index)
    {
        if (item is SceneObject cell && index >= 0 && index < _rewardList.Count)
        {
            cell.GetComponentInChildren<LineRewardCell>(true)?.Setup(_rewardList[index]);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        ListView?.OnUpdateCellDelegates.Add(this, nameof(OnUpdateCell), null, 0);
    }
}
