/*
 * Exercises a recycled horizontal list of 100 cells, each 100 long, in a 1000-long viewport, where
 * eleven live cells take turns at the indexes. The constructor shows and fills the list and then
 * clears the events, so a test sees only what its own scrolling causes. Each test drags or jumps,
 * and compares scroll position, cell indexes or world corners.
 */
using System.Numerics;
using Engine.UI;
using Sulvex.Components;

namespace Game.Tests.UiKit.Lists;

public sealed class ListViewHorizontalTests : ListTest<ListViewHorizontal, ScrollRect>
{
    public ListViewHorizontalTests()
        : base(vertical: false)
    {
        View.CellSize = 100;
        View.AddUpdateEvent((cell, index) => Events.Add((cell, index)));
        Show();
        View.VirtualCellCount = 100;
        View.FillCells(Template);
        View.RefreshAllCells(Template, false);
        Events.Clear();
    }

    [Fact]
    public void DraggingLeftByTwoAndAHalfCellsRebindsTheFirstTwoToTheEnd()
    {
        var cells = View.Model.ManagedCells.Select(cell => cell.RectTransform.SceneObject).ToList();

        Drag(new Vector2(600, 600), new Vector2(-250, 0));

        // At 250 the cells ending at 100 and 200 are out of view and take indexes 11 and 12. Index
        // 12 spans 1200 to 1300, so its centre is 1250.
        Assert.Equal(250, View.ScrollPosition.X, 3);
        Assert.Equal([(cells[0], 11), (cells[1], 12)], Events);
        Assert.Equal(1250, cells[1].GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.X, 3);
    }

    [Fact]
    public void AJumpByIndexCentresTheCell()
    {
        // The rate is the cell's centre over the content's length, 5050 / 10000. Centring it
        // scrolls to 5050 - 500 = 4550, where index 45 comes first.
        Assert.Equal(0.505f, View.RateByIndex(50), 4);

        View.JumpByIndex(50);
        Frame();

        Assert.Equal(4550, View.ScrollPosition.X, 2);
        Assert.Equal(Enumerable.Range(45, 11), View.Model.ManagedCells.Select(cell => cell.Index).Order());
    }

    // Content and viewport pivots on the axis, index, and how far the content's left edge then lies left of the viewport's.
    [Theory]
    [InlineData(0f, 0.5f, 0, 0f)]
    [InlineData(0f, 0.5f, 50, 4550f)]
    [InlineData(0.5f, 0.5f, 99, 9000f)]
    [InlineData(1f, 0f, 50, 4550f)]
    [InlineData(1f, 1f, 0, 0f)]
    public void AJumpByIndexMeasuresFromTheContentsOriginWhateverThePivots(float contentPivot, float viewportPivot, int index, float scrolled)
    {
        var viewport = ListObject.GetComponent<Engine.UI.RectTransform>()!;
        Content.Pivot = new Vector2(contentPivot, 0.5f);
        viewport.Pivot = new Vector2(viewportPivot, 0.5f);

        View.JumpByIndex(index);
        Frame();

        Span<Vector3> content = stackalloc Vector3[4];
        Span<Vector3> view = stackalloc Vector3[4];
        Content.GetWorldCorners(content);
        viewport.GetWorldCorners(view);
        // Index 99 would need 9950 - 500 = 9450, but the content ends at 10000 - 1000 = 9000.
        Assert.Equal(scrolled, view[0].X - content[0].X, 2);
        Assert.Equal(scrolled, View.ScrollPosition.X, 2);
        Assert.Contains(index, View.Model.ManagedCells.Select(cell => cell.Index));
    }
}
