/*
 * Checks how a list that holds at most one pick moves it, drops it, keeps it and forgets it. Each
 * test starts from four bound rows and sends its picks through UpdateSelected. The pick is read
 * twice, from SelectedAdaptor and from the marks on the rows, and the two have to agree.
 */
using Tolvane.View.Common.CardList;
using System.Numerics;
using Game.Tests.UiKit.Lists;
using Engine.UI;
using Sulvex.Components;
using Tolvane.View.Common.Scroll;

namespace Game.Tests.Cards.View;

/// <summary>A one-pick tile list over four plain rows.</summary>
public sealed class SingleSelectableTileListTests : ListTest<TileViewVertical, ScrollRect>
{
    private readonly SingleSelectableTileList _list;
    private readonly List<SingleSelectableAdaptor<int>> _rows = SingleSelectableAdaptor<int>.CreateAdaptorList(Enumerable.Range(0, 4));

    public SingleSelectableTileListTests()
    {
        View.CellSize = new Vector2(130, 100);
        _list = ListObject.AddComponent<SingleSelectableTileList>();
        _list.TileView = ListObject.AddComponent<TolvaneTileList>();
        _list.CellPrefab = Template;
        _list.BindAdaptors(_rows);
    }

    /// <summary>Picks as (row, selected) in turn, and the row left picked (-1: none).</summary>
    public static TheoryData<(int Row, bool Selected)[], int> Picks => new()
    {
        { [(1, true)], 1 },
        { [(1, true), (3, true)], 3 },
        { [(1, true), (1, false)], -1 },
        { [(1, true), (2, false)], -1 },
        { [(2, false)], -1 },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void EachUpdateDropsTheEarlierPickAndMarksOnlyThePickedRow((int Row, bool Selected)[] picks, int picked)
    {
        foreach (var (row, selected) in picks)
        {
            _list.UpdateSelected(_rows[row], selected);
        }

        // A picked value of -1 expects null here and, as it matches no index, no marked row below.
        // The case (1, true), (2, false) shows that deselecting a row other than the picked one
        // still clears the pick.
        Assert.Same(picked < 0 ? null : _rows[picked], _list.SelectedAdaptor);
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == picked), _rows.Select(row => row.SelectedMark));
    }

    [Fact]
    public void ARebindKeepsThePickAndUnbindingForgetsItAndItsMark()
    {
        _list.UpdateSelected(_rows[2], true);

        _list.BindAdaptors(_rows);
        Assert.Same(_rows[2], _list.SelectedAdaptor);

        // Unlike the rebind of the same rows above, unbinding drops the pick, its mark and the
        // bound rows together.
        _list.Unbind();
        Assert.Null(_list.SelectedAdaptor);
        Assert.False(_rows[2].SelectedMark);
        Assert.Empty(_list.Adaptors);
    }
}
