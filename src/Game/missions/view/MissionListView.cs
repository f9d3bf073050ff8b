using Engine;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Home;

/// <summary>
/// The recycled list of one category's missions, with the label shown when it is empty; the list built last for each
/// category is kept, so a later visit of the tab brings it up to date instead of building it again.
/// </summary>
/// <remarks>Main thread only. Only the cells in view exist; each is bound again as it comes into view.</remarks>
public class MissionListView : ViewBase
{
    private Dictionary<MissionCategory, List<DM.Mission>> _missionListByMissionCategory = [];

    public SceneObject? EmptyText { get; set; }

    /// <summary>The cell template, kept inactive.</summary>
    public SceneObject? MissionCellTemplate { get; set; }

    public Sulvex.Components.ListViewVertical? ListView { get; set; }

    /// <summary>The category shown.</summary>
    public MissionCategory MissionCategory { get; set; }

    /// <summary>The lists built last, by category.</summary>
    public IReadOnlyDictionary<MissionCategory, List<DM.Mission>> MissionListByMissionCategory => _missionListByMissionCategory;

    /// <summary>Empties the kept lists, so each tab builds fresh on its first visit.</summary>
    public virtual void Setup() => _missionListByMissionCategory = [];

    /// <summary>Shows the category's missions, built again without the kept list when <paramref name="isForce"/> is set.</summary>
    public void UpdateListView(MissionCategory category, bool isForce)
    {
        MissionCategory = category;
        SetupMissionList(category, isForce);
    }

    /// <summary>Drops every cell.</summary>
    public void ClearListView() => ListView?.ClearAllCells();

    /// <summary>Brings the category's kept list up to date (built afresh without one, or when forced), touching no cell.</summary>
    public void UpdateMissionListCash(MissionCategory category, bool isForce)
    {
        var kept = isForce ? null : _missionListByMissionCategory.GetValueOrDefault(category);
        _missionListByMissionCategory[category] = MissionDM.GetMissionList(kept, category);
    }

    /// <summary>Builds the category's list and fills the cells of the view from it.</summary>
    public virtual void SetupMissionList(MissionCategory category, bool isForce)
    {
        UpdateMissionListCash(category, isForce);
        Fill(_missionListByMissionCategory[category].Count);
    }

    /// <summary>Binds a cell coming into view to its mission.</summary>
    public virtual void OnUpdateCell(object item, int index)
    {
        if (item is SceneObject cell && _missionListByMissionCategory.GetValueOrDefault(MissionCategory) is { } missions && index >= 0 && index < missions.Count)
        {
            cell.GetComponent<MissionListCell>()?.Setup(missions[index]);
        }
    }

    /// <summary>Replaces the cells with <paramref name="count"/> rows from the template; the empty label shows for none.</summary>
    protected void Fill(int count)
    {
        if (ListView is { } list)
        {
            list.ClearAllCells();
            list.VirtualCellCount = count;
            list.FillCells(MissionCellTemplate);
        }

        EmptyText?.SetActive(count == 0);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        MissionCellTemplate?.SetActive(false);
        ListView?.OnUpdateCellDelegates.Add(this, nameof(OnUpdateCell), null, 0);
    }
}
