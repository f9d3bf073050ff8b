/*
 * Checks how a header and a footer inside the content take space from the list's rows and move
 * them. The constructor hands both blocks to the view, and Build then lays out the rows between
 * them. Tests resize or switch a block and read the result from the content's height, the block
 * itself and the first row's position. A resized header is picked up by stepping a frame, while
 * the tests follow a changed enabled flag with a call to Refresh.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.UiKit.Lists;
using Tolvane.Extends;

namespace Game.Tests.View.Widgets.Lists;

/// <summary>A list of rows 100 high with a 150-high header and an 80-high footer under its content, on the 1000-high list fixture.</summary>
public sealed class FixedAreaListViewVerticalTests : ListTest<FixedAreaListViewVertical, ScrollRect>
{
    private readonly RectTransform _header;
    private readonly RectTransform _footer;

    public FixedAreaListViewVerticalTests()
    {
        View.CellSize = 100;
        _header = Block("Header", 150);
        _footer = Block("Footer", 80);
        View.Header = _header;
        View.Footer = _footer;
        View.AddUpdateEvent((cell, index) => Events.Add((cell, index)));
    }

    [Fact]
    public void TwoShortRowsMakeTheContentExactlyHeaderRowsAndFooterTall()
    {
        Build(2);

        // The sum of 430 is less than half the viewport, so the content must not be stretched to
        // fill it.
        Assert.Equal(150 + 200 + 80, Content.Rect.Height, 2);
        // A row's position is its middle, 50 below its own top, which the header pushes down by
        // 150.
        Assert.Equal(-50 - 150, FirstRow().AnchoredPosition.Y, 2);
        // The footer stands on the content's bottom, right after the second row.
        Assert.Equal(-430, _footer.LocalPosition.Y, 2);
        Assert.Equal(new Vector2(0.5f, 0f), _footer.Pivot);
    }

    [Fact]
    public void AHeaderThatGrowsPushesTheRowsDownWithinAFrame()
    {
        Build(30);
        var before = FirstRow().AnchoredPosition.Y;

        // No refresh is called here: the list has to notice the new height by itself in the next
        // frame.
        _header.SizeDelta = new Vector2(_header.SizeDelta.X, 210);
        Frame();

        // The header grew from 150 to 210, so the rows move down by the difference of 60.
        Assert.Equal(before - 60, FirstRow().AnchoredPosition.Y, 2);
        Assert.Equal(210 + 3000 + 80, Content.Rect.Height, 2);
    }

    [Fact]
    public void DisablingTheHeaderHidesItAndMovesTheRowsUpOnTheNextRefresh()
    {
        Build(30);

        View.IsHeaderEnabled = false;
        View.Refresh();

        Assert.False(_header.SceneObject.ActiveSelf);
        Assert.Equal(0, ((FixedAreaListModelVertical)View.Model).HeaderOffset);
        Assert.Equal(-50, FirstRow().AnchoredPosition.Y, 2);
    }

    [Fact]
    public void OnlyTheFooterEnabledIsShownPlacedAndReserved()
    {
        // Both blocks start disabled, so the footer's space can only come from enabling it after
        // the list was built.
        View.IsHeaderEnabled = false;
        View.IsFooterEnabled = false;
        Build(2);

        View.IsFooterEnabled = true;
        View.Refresh();

        Assert.True(_footer.SceneObject.ActiveSelf);
        Assert.Equal(80, ((FixedAreaListModelVertical)View.Model).FooterOffset);
        // Two rows of 100 and the footer's 80; the disabled header adds nothing.
        Assert.Equal(280, Content.Rect.Height, 2);
        Assert.Equal(-50, FirstRow().AnchoredPosition.Y, 2);
    }

    private static RectTransform FirstRowOf(FixedAreaListViewVertical view) =>
        view.Model.ManagedCells.First(cell => cell.Index == 0).RectTransform;

    private RectTransform FirstRow() => FirstRowOf(View);

    /// <summary>
    /// The block is a child of the content, so it scrolls with the rows and its position is
    /// measured in the same space as theirs.
    /// </summary>
    private RectTransform Block(string name, float height)
    {
        var block = new SceneObject(name, Content.SceneObject).AddComponent<RectTransform>();
        block.SizeDelta = new Vector2(400, height);
        return block;
    }

    private void Build(int rows)
    {
        Show();
        View.VirtualCellCount = rows;
        View.RefreshAllCells(Template, false);
        Frame();
    }
}
