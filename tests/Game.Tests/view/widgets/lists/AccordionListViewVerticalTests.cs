/*
 * Drives an accordion list through its view and checks the heights of the child areas, the row
 * positions and the scroll offset that follow. The constructor sets the sizes and records the
 * callbacks, then each test sets IsSingle or the pivots where it needs them, calls Build and steps
 * frames. Heights are read from the model's ChildSpace, one entry for each parent, and positions
 * from the pooled cells that the model manages. Scroll results are mostly measured between the top
 * edges of content and viewport, so that one expected number holds for different pivots.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.UiKit.Lists;
using Tolvane.Extends;

namespace Game.Tests.View.Widgets.Lists;

/// <summary>
/// An accordion of 20 parents 100 high, each with four children 50 high, on the 1000-high list fixture: an open area
/// is 200 high, and parent i's pivot sits 100 i + 50 below the content's top plus the open areas above it.
/// </summary>
public sealed class AccordionListViewVerticalTests : ListTest<AccordionListViewVertical, ScrollRect>
{
    private readonly SceneObject _childTemplate;
    /// <summary>
    /// Log of the child callback; tests clear it before the step they watch, so that calls made
    /// while building do not count.
    /// </summary>
    private readonly List<(SceneObject Cell, int Index, int Child)> _children = [];

    public AccordionListViewVerticalTests()
    {
        View.CellSize = 100;
        View.AccordionCellSize = 50;
        View.AddUpdateEvent((cell, index) => Events.Add((cell, index)));
        View.AddUpdateChildEvent((cell, index, child) => _children.Add((cell, index, child)));
        _childTemplate = new SceneObject("Child");
        _childTemplate.SetActive(false);
        _childTemplate.AddComponent<Engine.UI.RectTransform>();
    }

    private AccordionListModelVertical Model => (AccordionListModelVertical)View.Model;

    [Fact]
    public void ClosedAreasShowNoChildrenAndTheRowsFollowEachOther()
    {
        Build();

        Assert.All(Model.ChildSpace, space => Assert.Equal(0, space));
        // Child cells may already be pooled while the areas are closed, so the check is that they
        // are inactive, not that there are none.
        Assert.All(Model.ManagedChildCells, cell => Assert.False(cell.RectTransform!.SceneObject.ActiveSelf));
        Assert.Empty(_children);
        Assert.Equal(-350, Parent(3).AnchoredPosition.Y, 2);
        Assert.Equal(2000, Content.Rect.Height, 2);
    }

    [Fact]
    public void OpeningAnimatesTheAreaOverAFifthOfASecondPushesTheRowsDownAndGlidesTheParentToTheTop()
    {
        View.IsSingle = true;
        Build();

        View.SwitchVisible(2, true);
        Frames(6);
        // Six frames land near the middle of the animation, so the height must be well away from
        // both 0 and 200; the eight frames after them run past its end.
        Assert.InRange(Model.ChildSpace[2], 60, 140);
        Frames(8);

        Assert.Equal(200, Model.ChildSpace[2], 2);
        Assert.Equal(-(350 + 200), Parent(3).AnchoredPosition.Y, 2);
        // Two closed rows of 100 lie above parent 2, so its top meets the viewport's top at an
        // offset of 200.
        Assert.Equal(200, Content.LocalPosition.Y, 2);
        Assert.Equal(2200, Content.Rect.Height, 2);
        Assert.Equal([0, 1, 2, 3], _children.Where(entry => entry.Index == 2).Select(entry => entry.Child).Order());
        var first = Model.ManagedChildCells.Single(cell => cell.Index == 2 && cell.ChildIndex == 0);
        // Parent 2 ends 300 below the content's top and its first child is 50 high, so the child's
        // middle is at 300 + 25.
        Assert.Equal(-325, first.RectTransform!.AnchoredPosition.Y, 2);
        Assert.Equal(50, first.RectTransform.SizeDelta.Y, 2);
        Assert.True(View.IsOpeningChildSpace(2));
    }

    [Fact]
    public void SwitchingAgainHalfwayClosesFromTheCurrentHeight()
    {
        View.IsSingle = true;
        Build();
        View.SwitchVisible(2, true);
        Frames(6);
        var halfway = Model.ChildSpace[2];

        // The same call both opens and closes: on an area that is opening it turns the animation
        // round.
        View.SwitchVisible(2, true);
        Frame();
        // A close that began at the full 200 would lie above this range, and one that snapped shut
        // would lie below it.
        Assert.InRange(Model.ChildSpace[2], 0.5f * halfway, halfway);
        Frames(14);

        Assert.Equal(0, Model.ChildSpace[2], 2);
        Assert.False(View.IsOpeningChildSpace(2));
        Assert.All(Model.ManagedChildCells, cell => Assert.False(cell.RectTransform!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void WithIsSingleOpeningOneParentLeavesTheOthersAsTheyAre()
    {
        View.IsSingle = true;
        Build();
        View.SwitchVisible(1, false);

        View.SwitchVisible(4, false);
        Frame();

        Assert.Equal([0f, 200f, 0f, 0f, 200f], Model.ChildSpace.Take(5));
        // Only area 1 lies above parent 4; its own open area is below it and does not move it.
        Assert.Equal(-(450 + 200), Parent(4).AnchoredPosition.Y, 2);
    }

    [Fact]
    public void WithoutIsSingleEveryAreaTakesTheSwitchedParentsHeights()
    {
        Build();

        View.SwitchVisible(1, false);
        Frame();

        Assert.All(Model.ChildSpace, space => Assert.Equal(200, space));
        // Three open areas lie above parent 3, which gives 350 + 3 x 200 = 950.
        Assert.Equal(-(350 + 600), Parent(3).AnchoredPosition.Y, 2);
        Assert.Equal(2000 + (20 * 200), Content.Rect.Height, 2);
    }

    [Fact]
    public void AnUnchangedScrollPositionDoesNotSynchroniseUntilARelayout()
    {
        Build();
        View.SwitchVisible(0, false);
        Frame();
        var cell = Model.ManagedChildCells.First(child => child.Index == 0);
        // Makes the cell stale without moving the content: it matches no row now, so any
        // synchronisation has to bind it again and run the child callback.
        cell.Index = -1;
        cell.ChildIndex = -1;
        _children.Clear();

        Frame();
        Assert.Empty(_children);

        View.RelayoutAllCells();
        Frame();
        // Distinct folds repeated calls for the same cell and parent, so the check is that the
        // stale cell alone was bound, and to parent 0.
        Assert.Equal([(cell.RectTransform!.SceneObject, 0)], _children.Select(entry => (entry.Cell, entry.Index)).Distinct());
    }

    [Fact]
    public void AChildRowPastItsParentsChildrenIsHidden()
    {
        Build();
        View.SwitchVisible(2, false);
        Frame();
        var cell = Model.ManagedChildCells[0];
        _children.Clear();

        // The four children have indices 0 to 3, so 4 is the first one past the end; the cell is
        // hidden and the callback is not run.
        View.UpdateChildCell(cell, 2, 4);

        Assert.False(cell.RectTransform!.SceneObject.ActiveSelf);
        Assert.Empty(_children);
    }

    // Content and viewport pivots on the axis, a jump by parent row or by rate, and how far the content's top edge
    // then lies above the viewport's: a row's top at the viewport's top, a rate's point mid-viewport, as far as 2000 allows.
    [Theory]
    [InlineData(1f, 1f, false, 3f, 300f)]
    [InlineData(0.5f, 0.5f, false, 3f, 300f)]
    [InlineData(0f, 0.5f, false, 15f, 1000f)]
    [InlineData(1f, 0.5f, false, 19f, 1000f)]
    [InlineData(0.5f, 0f, false, 0f, 0f)]
    [InlineData(1f, 1f, true, 0.5f, 500f)]
    [InlineData(0.5f, 0.5f, true, 0.5f, 500f)]
    [InlineData(0f, 1f, true, 1f, 1000f)]
    [InlineData(0.5f, 1f, true, 0f, 0f)]
    [InlineData(0f, 0f, true, 0.4f, 300f)]
    public void AJumpMovesTheContentAsFarAsItAllowsWhateverThePivots(float contentPivot, float viewportPivot, bool byRate, float at, float scrolled)
    {
        // The pivots are set before the list is built, so both the first layout and the jump have
        // to cope with them.
        SetPivots(contentPivot, viewportPivot);
        Build();

        if (byRate)
        {
            // Rate 0.4 is the point 800 down the 2000 of content; placing it 500 below the
            // viewport's top gives 300. Rate 1 would need 1500 and stops at 1000.
            View.JumpByRate(at);
        }
        else
        {
            // Row 3 has its top at 300 and can reach the viewport's top, while row 15 would need
            // 1500 and stops at 2000 - 1000.
            View.JumpByIndex((int)at);
        }

        Frame();

        Assert.Equal(scrolled, ContentTopAboveViewportTop(), 2);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.5f, false)]
    [InlineData(1f, true)]
    [InlineData(0f, true)]
    public void AJumpOnRowsShorterThanTheViewportShowsTheirHead(float contentPivot, bool byRate)
    {
        SetPivots(contentPivot, 0.5f);
        // Five rows are 500 high in a viewport of 1000, so there is nothing to scroll and even a
        // jump to the last row has to leave the offset at 0.
        Build(5);
        var before = ContentTopAboveViewportTop();

        if (byRate)
        {
            View.JumpByRate(1f);
        }
        else
        {
            View.JumpByIndex(4);
        }

        Frame();

        Assert.Equal(0, before, 2);
        Assert.Equal(0, ContentTopAboveViewportTop(), 2);
    }

    // Pivots, whether the switch opens one area or all, the row first jumped to, the row switched, and how far the
    // content's top then lies above the viewport's: the switched parent's top at the viewport's top as far as the content allows.
    [Theory]
    [InlineData(1f, 1f, true, 5, 2, 200f)]
    [InlineData(0.5f, 0.5f, true, 5, 2, 200f)]
    [InlineData(0f, 1f, true, 0, 12, 1200f)]
    [InlineData(1f, 0.5f, false, 0, 19, 5000f)]
    [InlineData(0.5f, 0f, true, 10, 0, 0f)]
    public void ASwitchGlidesTheParentToTheTopWhateverThePivots(float contentPivot, float viewportPivot, bool single, int from, int switched, float scrolled)
    {
        View.IsSingle = single;
        SetPivots(contentPivot, viewportPivot);
        Build();
        // Starting from another row makes the glide run in both directions, for example back from
        // row 5 to 2 and forward from row 0 to 12.
        View.JumpByIndex(from);
        Frame();

        View.SwitchVisible(switched, true);
        Frames(14);

        // With all areas open the content is 6000 high and row 19 has its top at 19 x 300 = 5700,
        // so the glide stops at 5000. With only area 12 open, 1200 is exactly the furthest offset.
        Assert.Equal(scrolled, ContentTopAboveViewportTop(), 2);
        // The offset alone would not show that the pooled cells kept up with the glide, so the
        // switched row must also have an active cell.
        Assert.Contains(Model.ManagedCells, cell => cell.Index == switched && cell.RectTransform!.SceneObject.ActiveSelf);
    }

    private void SetPivots(float content, float viewport)
    {
        Content.Pivot = new Vector2(0.5f, content);
        ListObject.GetComponent<Engine.UI.RectTransform>()!.Pivot = new Vector2(0.5f, viewport);
    }

    /// <summary>
    /// Single throws when no cell or more than one cell holds the row, so this works only for rows
    /// that are currently bound and also catches duplicates.
    /// </summary>
    private Engine.UI.RectTransform Parent(int index) => Model.ManagedCells.Single(cell => cell.Index == index).RectTransform;

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    /// <summary>
    /// Gives each parent four children and starts with the areas closed. The last frame lets the
    /// list lay itself out before a test reads positions.
    /// </summary>
    private void Build(int parents = 20)
    {
        Show();
        View.VirtualChildCellCount = Enumerable.Repeat(4, parents).ToArray();
        View.VirtualCellCount = parents;
        View.RefreshAllCells(Template, _childTemplate, false);
        Frame();
    }
}
