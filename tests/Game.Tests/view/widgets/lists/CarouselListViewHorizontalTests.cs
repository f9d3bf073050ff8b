/*
 * Runs a looping carousel with real drags and with its next and previous calls, and checks where
 * the content comes to rest and which pages are announced. Announcements reach the selected list
 * through a delegate added in the constructor; tests clear that list after Build, which itself
 * announces page 0. A move is complete only after enough frames, so tests settle the carousel
 * before they read the position. Positions grow more negative as the pages advance.
 */
using System.Numerics;
using Game.Tests.UiKit.Lists;
using Tolvane.Extends;

namespace Game.Tests.View.Widgets.Lists;

/// <summary>
/// A carousel of five pages, each as wide as the 1000-wide viewport, on the horizontal list fixture: its content holds
/// four periods, and a settled page n of the second period rests at x = −1000 × (5 + n). Drags go through the engine.
/// </summary>
public sealed class CarouselListViewHorizontalTests : ListTest<CarouselListViewHorizontal, OperationScrollRect>
{
    private const float Page = 1000;
    private static readonly Vector2 Right = new(900, 600);

    private readonly List<int> _selected = [];

    public CarouselListViewHorizontalTests()
        : base(vertical: false)
    {
        View.CellSize = Page;
        View.AddUpdateEvent((cell, index) => Events.Add((cell, index)));
        View.OnUpdateSelectedCellDelegates.Add(new SelectedDelegate(_selected.Add));
    }

    [Fact]
    public void TheFirstFrameRestsOnTheSecondPeriodAndAnnouncesPageZero()
    {
        Build(5);

        Assert.Equal([0], _selected);
        Assert.Equal(-5 * Page, Content.AnchoredPosition.X, 2);
        Assert.Equal(20, View.Model.VirtualCellCount);
        // The content has 20 cells, yet the callback is given page numbers, so an index from 5 to
        // 19 would mean that the wrap was not applied.
        Assert.All(Events, entry => Assert.InRange(entry.Index, 0, 4));
    }

    [Fact]
    public void AReleaseAtTenUnitsASecondOrSlowerGlidesBackHoweverFarTheDragWent()
    {
        Build(5);
        Scroll.Inertia = true;
        _selected.Clear();
        var at = Right + new Vector2(-720, 0);
        // The drag covers more than half a page, so a glide to the nearest page would end on page
        // 1; the slow release has to win over the distance.
        Drag(Right, new Vector2(-700, 0), release: false);
        Hold(at, 80);
        Assert.InRange(MathF.Abs(Scroll.Velocity.X), 0, CarouselListViewHorizontal.ScrollThreshold);

        Up(at);
        SettleCarousel();

        Assert.Equal(-5 * Page, Content.AnchoredPosition.X, 2);
        Assert.Empty(_selected);
        Assert.Equal(0, View.SelectIndex);
    }

    [Fact]
    public void AFlickMovesOnePageAndAnnouncesItAsItReachesTheCentre()
    {
        Build(5);
        Scroll.Inertia = true;
        _selected.Clear();

        // At 200 the drag is far short of half a page, so it is the speed at release that has to
        // carry the content to the next page.
        Drag(Right, new Vector2(-200, 0));
        var announcedAt = float.NaN;
        for (var frame = 0; frame < 200 && !View.IsFitting; frame++)
        {
            Frame();
            if (_selected.Count > 0 && float.IsNaN(announcedAt))
            {
                announcedAt = Content.AnchoredPosition.X;
            }
        }

        Assert.Equal([1], _selected);
        Assert.Equal(-6 * Page, Content.AnchoredPosition.X, 2);
        // The page reaches the centre halfway between -5000 and -6000, so the first announcement
        // may not come before -5500.
        Assert.InRange(announcedAt, -6 * Page, -5.5f * Page);
        Assert.True(announcedAt > -6 * Page + 1, "the page was announced only when the glide ended");
    }

    [Fact]
    public void PreviousAndNextMoveByOnePageAcrossTheWrap()
    {
        Build(5);
        _selected.Clear();

        View.ChangeNextCell();
        SettleCarousel();
        View.ChangePrevCell();
        SettleCarousel();
        View.ChangePrevCell();
        SettleCarousel();

        // The second step back starts on page 0 and wraps to page 4.
        Assert.Equal([1, 0, 4], _selected);
        Assert.Equal(4, View.SelectIndex);
        // The wrap must leave the content within the two middle periods, where there are pages on
        // both sides.
        Assert.InRange(-Content.AnchoredPosition.X, 5 * Page, 15 * Page);
    }

    [Fact]
    public void NextDoesNothingWhileScrollingIsDisabled()
    {
        Build(5);
        _selected.Clear();
        View.DisableScroll = true;

        View.ChangeNextCell();
        SettleCarousel();

        Assert.False(Scroll.Horizontal);
        Assert.Empty(_selected);
        Assert.Equal(-5 * Page, Content.AnchoredPosition.X, 2);
    }

    [Fact]
    public void ACarouselOfOnePageNeitherGlidesNorAnnounces()
    {
        Build(1);
        Drag(Right, new Vector2(-300, 0));
        // Taken after the drag, so the check is that the content stays where it was dropped, not
        // that it returns.
        var left = Content.AnchoredPosition.X;
        SettleCarousel();

        Assert.Empty(_selected);
        Assert.Equal(left, Content.AnchoredPosition.X, 2);
    }

    [Fact]
    public void ANegativePageIsRefusedWithItsMessage()
    {
        var model = new CarouselListModelHorizontal { ViewportSize = new Vector2(Page, 400) };

        var refused = Assert.Throws<ArgumentOutOfRangeException>(() => model.CellPosition(-1));

        Assert.StartsWith("[ListModelHorizontal] Illegal index:-1", refused.Message, StringComparison.Ordinal);
        Assert.Equal(2, model.VisibleCellCount(true));
        // Offset 1001 is one unit into the second page, which has index 1.
        Assert.Equal(1, model.CellIndex(Page + 1));
    }

    private void Build(int pages)
    {
        Show();
        View.VirtualCellCount = pages;
        View.RefreshAllCells(Template, false);
        Frame();
        Frame();
    }

    private void SettleCarousel()
    {
        for (var frame = 0; frame < 200; frame++)
        {
            Frame();
        }
    }

    /// <summary>
    /// Wraps a plain callback in the delegate type that the view's list of delegates is given.
    /// </summary>
    private sealed class SelectedDelegate(Sulvex.Delegatable.EventDelegate<int>.Callback callback)
        : Sulvex.Delegatable.EventDelegate<int>(callback);
}
