using Engine;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.EventRanking;

namespace Tolvane.View.LiveEvent;

/// <summary>One of the ranking screen's player lists: the top, the players around the user, or the friends.</summary>
/// <remarks>Main thread only. The list is rebuilt on every set-up and starts at its first row.</remarks>
public sealed class Ranking : ViewBase
{
    private List<IEventRankingUser> _rankerUserList = [];

    public SceneObject? CellOriginal { get; set; }

    public ListViewVertical? ListView { get; set; }

    public IReadOnlyList<IEventRankingUser> RankerUserList => _rankerUserList;

    /// <summary>Shows the list; with <paramref name="isFocus"/> it scrolls to the user's row, or to the first without one.</summary>
    public void Setup(List<IEventRankingUser> list, bool isFocus)
    {
        ArgumentNullException.ThrowIfNull(list);
        _rankerUserList = list;
        if (ListView is not { } view)
        {
            return;
        }

        view.VirtualCellCount = list.Count;
        view.RefreshAllCells(CellOriginal, false);
        if (isFocus)
        {
            view.JumpByIndex(Math.Max(list.FindIndex(static user => user.IsUser), 0));
        }
    }

    /// <summary>Shows the player at the index in a recycled row.</summary>
    public void OnUpdateCell(object item, int index)
    {
        if (item is SceneObject cell && index >= 0 && index < _rankerUserList.Count)
        {
            cell.GetComponentInChildren<RankingCell>(true)?.Setup(_rankerUserList[index]);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        ListView?.OnUpdateCellDelegates.Add(this, nameof(OnUpdateCell), null, 0);
        CellOriginal?.SetActive(false);
    }
}
