using Engine;
using Engine.UI;
using Tolvane.DM;
using Sulvex.Components;

namespace Tolvane.View.EventFlowerStand;

/// <summary>The stand's steps as a list, each with what it needs, under what the next step still misses.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class EventFlowerStandAchievement : SubSceneBase
{
    private EntryPoint? _entryPoint;
    private List<EventFlowerStandDM.FlowerStandAchievementInfo> _achievementInfoList = [];

    public ListViewVertical? ListView { get; set; }

    /// <summary>The inactive template of the rows.</summary>
    public SceneObject? CellBase { get; set; }

    public Label? NextStepText { get; set; }

    public Label? NextStepValueText { get; set; }

    /// <summary>The steps shown.</summary>
    public IReadOnlyList<EventFlowerStandDM.FlowerStandAchievementInfo> AchievementInfoList => _achievementInfoList;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        base.Setup(param);
        _entryPoint?.SetTitle(EventFlowerStandDM.GetEventFlowerStandAchievementTitle(), EventFlowerStandDM.GetEventFlowerStandAchievementMessage());
        _entryPoint?.SetActiveUserStatus(true);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        var eventId = EventFlowerStandDM.GetFlowerStandEventId();
        _achievementInfoList = EventFlowerStandDM.GetEventFlowerStandAchievementInfoList(eventId);
        NextStepText?.Text = EventFlowerStandDM.GetEventFlowerStandNextStepText();
        NextStepValueText?.Text = EventFlowerStandDM.GetEventFlowerStandNextStepValueText(eventId, _achievementInfoList);
        if (ListView is { } list)
        {
            list.VirtualCellCount = _achievementInfoList.Count;
            list.RefreshAllCells(CellBase, true);
        }
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        base.OnUnload();
        ListView?.ClearAllCells();
    }

    /// <summary>Shows a step in a recycled row; bound by name to the list's cell-update event.</summary>
    public void OnUpdateCell(object item, int index)
    {
        if (item is SceneObject cell && index >= 0 && index < _achievementInfoList.Count)
        {
            cell.GetComponent<CollectAchievementStatusCell>()?.Setup(_achievementInfoList[index]);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        ListView?.OnUpdateCellDelegates.Add(this, nameof(OnUpdateCell), null, 0);
        base.OnAwake();
    }
}
