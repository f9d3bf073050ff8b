using Engine;
using Sulvex.Components;
using Tolvane.DM;

namespace Tolvane.View.Common.EventRanking;

/// <summary>An event's player list in ranking rows; with focus it scrolls to the player's own row.</summary>
/// <remarks>Main thread only. The rows are recycled by the list and refilled from the list last set.</remarks>
public abstract class RankingPlayerListView : ViewBase
{
    private List<IEventRankingUser> _rankerUserList = [];

    public ListViewVertical? ListView { get; set; }

    /// <summary>The inactive row the list copies; it carries a <see cref="RankingCell"/>.</summary>
    public SceneObject? CellOriginal { get; set; }

    public IReadOnlyList<IEventRankingUser> RankerUserList => _rankerUserList;

    /// <summary>Shows the rows; with focus the list jumps to the player's row, or to the first without one; without it the scroll stays.</summary>
    public void Setup(List<IEventRankingUser> rankerUserList, bool isFocus)
    {
        _rankerUserList = rankerUserList ?? [];
        if (ListView is not { } list || CellOriginal is null)
            return;
        list.VirtualCellCount = _rankerUserList.Count;
        list.RefreshAllCells(CellOriginal, false);
        if (isFocus)
            list.JumpByIndex(Math.Max(_rankerUserList.FindIndex(user => user.IsUser), 0));
    }

    /// <summary>Shows a row in a recycled cell.</summary>
    public void UpdateCell(object item, int index)
    {
        if (item is SceneObject cell && index >= 0 && index < _rankerUserList.Count)
            cell.GetComponentInChildren<RankingCell>(true)?.Setup(_rankerUserList[index]);
    }

    /// <inheritdoc/>
    protected override void OnAwake() => ListView?.OnUpdateCellDelegates.Add(this, nameof(UpdateCell), null, 0);
}
