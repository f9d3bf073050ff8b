/*
 * Checks the row adaptors by themselves, without a list or real cells. An adaptor carries an
 * index, a value and the screen's handlers, and a cell adds its own handlers and switches the
 * row's events on while it shows the row.
 */
using Tolvane.View.Common.Scroll;

namespace Game.Tests.View.Widgets.Scroll;

public sealed class CellAdaptorTests
{
    [Fact]
    public void ListsAreIndexedInElementOrderAndEmptyForNoList()
    {
        Assert.Empty(CellAdaptor<string>.CreateAdaptorList(null));
        // The index is the element's position in the source, so "c" gets 2.
        var rows = SelectableAdaptor<string>.CreateAdaptorList(["a", "b", "c"]);

        Assert.Equal([(0, "a"), (1, "b"), (2, "c")], rows.Select(row => (row.Index, row.ValueObject)));
        Assert.All(rows, row => Assert.True(row.Selectable && !row.SelectedMark && row.SelectedOrder == 0));
        Assert.False(new SingleSelectableAdaptor<string>(0, "a").Selectable);
    }

    [Fact]
    public void EventsRunOnlyWhileACellShowsTheRowTheScreensFirstAndLongPressHasNoCellSide()
    {
        var log = new List<string>();
        var row = new CellAdaptor<int>(4, 40, onClick: r => log.Add("screen click"), onLongPress: r => log.Add("screen long press"));
        row.UpdateCellClickEvent(() => log.Add("cell click"));

        // The cell's handler is registered but its events are not enabled yet, so both calls must
        // leave the log empty, the screen's handlers included.
        row.InvokeClickEvent();
        row.InvokeLongPressEvent();
        Assert.Empty(log);
        row.SetCellEventEnabled(true);
        row.InvokeClickEvent();
        row.InvokeLongPressEvent();

        Assert.Equal(["screen click", "cell click", "screen long press"], log);
    }

    [Fact]
    public void TheGreyOutRuleIsAskedOnEveryReadAndParametersKeepTheLastValue()
    {
        var grey = false;
        var row = new CellAdaptor<int>(0, 0, grayOutRule: r => grey);
        Assert.False(new CellAdaptor<int>(0, 0).GrayOut);
        Assert.False(row.GrayOut);
        // The rule captures this local, so changing it after construction shows that the adaptor
        // does not store the first answer.
        grey = true;
        Assert.True(row.GrayOut);

        Assert.Null(row.Param);
        row.AddParameter("style", 1);
        row.AddParameter("style", 2);
        Assert.Equal(2, row.Param!.Get<int>("style"));
    }
}
