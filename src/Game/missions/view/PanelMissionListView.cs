using Engine;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Home;

/// <summary>The recycled list of the panel missions on offer, built afresh on every visit; a tap on a banner goes to <see cref="SetClickEvent"/>'s callback.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class PanelMissionListView : MissionListView
{
    private List<DM.PanelMission> _panelMissionList = [];
    private Action<int, long?, long?, bool>? _onClickCell;

    /// <summary>The panel missions listed last.</summary>
    public IReadOnlyList<DM.PanelMission> PanelMissionList => _panelMissionList;

    /// <summary>Sets what a tap on a banner does, given the panel mission's id, its two end times and whether its reward period is over.</summary>
    public void SetClickEvent(Action<int, long?, long?, bool>? callback) => _onClickCell = callback;

    /// <inheritdoc/>
    /// <remarks>The panel missions are listed afresh whatever the force flag, and listing them marks them read.</remarks>
    public override void SetupMissionList(MissionCategory category, bool isForce)
    {
        _panelMissionList = MissionDM.GetPanelMissionList();
        Fill(_panelMissionList.Count);
    }

    /// <inheritdoc/>
    public override void OnUpdateCell(object item, int index)
    {
        if (item is SceneObject cell && index >= 0 && index < _panelMissionList.Count)
        {
            cell.GetComponent<PanelMissionListCell>()?.Setup(_panelMissionList[index], (id, rewardEndAt, missionEndAt, isExpired) => _onClickCell?.Invoke(id, rewardEndAt, missionEndAt, isExpired));
        }
    }
}
