/*
 * Plays a vertical song list with pointer drags, flicks and jumps, and checks where the content
 * comes to rest, which row is selected and which callbacks ran. The constructor sets the sizes and
 * hooks the callbacks to logs. Build then shows the list, fills it and runs a frame, after which a
 * test acts and steps further frames. Row n rests on the selected place when the content's offset
 * is n times the cell size. One theory works on the model alone, without a view.
 */
using System.Numerics;
using Engine;
using Game.Tests.UiKit.Lists;
using Tolvane.Extends;

namespace Game.Tests.View.Widgets.Lists;

/// <summary>
/// The song list on the 400 x 1000 list fixture: rows 100 high, the selected place 300 below the viewport's top and
/// the selected cell 200 high; drags and flicks go through the engine's pointer on the virtual clock.
/// </summary>
public sealed class MusicListViewVerticalTests : ListTest<MusicListViewVertical, OperationScrollRect>
{
    private static readonly Vector2 Middle = new(200, 500);

    private readonly SceneObject _selectedTemplate;
    /// <summary>
    /// Rows in the order they took the focus. It is not cleared between steps, so tests read its
    /// end or skip to a known row.
    /// </summary>
    private readonly List<int> _focus = [];
    /// <summary>
    /// Counts settles from construction on. Building a list already settles it, so tests that count
    /// a later settle set this back to zero first.
    /// </summary>
    private int _settled;

    public MusicListViewVerticalTests()
    {
        View.CellSize = 100;
        View.SelectedPosition = 300;
        View.SelectedCellSize = 200;
        View.AddUpdateEvent((cell, index) => Events.Add((cell, index)));
        View.OnUpdateSelectedCellDelegates.Add(() => _settled++);
        View.OnUpdateFocusCellDelegates.Add(new MusicListViewVertical.VirtualCollectionUpdateDelegate((_, row) => _focus.Add(row)));
        _selectedTemplate = new SceneObject("Selected");
        _selectedTemplate.SetActive(false);
        _selectedTemplate.AddComponent<Engine.UI.RectTransform>();
    }

    [Fact]
    public void AFlickSettlesOnARowOnlyOnceTheInertiaIsBelow200UnitsASecond()
    {
        Build(100);
        _settled = 0;
        Scroll.Inertia = true;
        Down(Middle);
        // Seven moves, the first of 20 units and the others of 80, so the pointer still has speed
        // when it is released at 1000.
        for (var y = 520; y <= 1000; y += 80)
        {
            Move(new Vector2(200, y));
        }

        Up(new Vector2(200, 1000));
        var sawFast = false;
        var sawGlide = false;
        // The 400 frames only bound the loop; it normally ends when the list reports that it fits.
        for (var frame = 0; frame < 400 && !View.IsFitting; frame++)
        {
            var before = MathF.Abs(Scroll.Velocity.Y);
            Frame();
            var after = MathF.Abs(Scroll.Velocity.Y);
            if (before > MusicListViewVertical.FitingThreshold)
            {
                // Above the threshold only the scroll rectangle's own deceleration acts.
                sawFast = true;
                Assert.False(View.IsFitting);
                // Inertia alone may take less than a tenth of the speed in one frame: 1000 has to
                // stay above 900.
                Assert.True(after > before * 0.9f, $"the glide cut a speed of {before} to {after}");
            }
            else if (before > 0)
            {
                sawGlide = true;
                // Once the glide takes over, one frame leaves at most a tenth: 150 drops to 15 or
                // less.
                Assert.True(after <= before * 0.1f, $"a speed of {before} was not cut by the glide ({after})");
            }
        }

        // Without this check a flick that was too slow, or that stopped at once, would pass the
        // loop with neither branch tested.
        Assert.True(sawFast && sawGlide, "the flick never ran above the threshold and then below it");
        Assert.True(View.IsFitting);
        Assert.Equal(View.SelectedIndex * 100, Content.AnchoredPosition.Y, 2);
        Assert.Equal(1, _settled);
        Assert.Equal(View.SelectedIndex, _focus[^1]);
    }

    [Fact]
    public void AnAnimatedJumpFromRow3To8TakesHalfASecondAndThenSettlesThere()
    {
        Build(20);
        View.JumpByIndex(3);
        Frame();
        Assert.Equal(3, View.SelectedIndex);
        _settled = 0;

        View.JumpByIndex(8, true);
        // Fifteen frames making 240 ms means 16 ms a frame, so these thirty make 480 ms and the
        // jump is still 20 ms short of its end.
        for (var frame = 1; frame <= 30; frame++)
        {
            Frame();
            Assert.False(View.IsFitting);
            if (frame == 15)
            {
                // At constant speed: 240 ms of 500 ms from 300 to 800.
                Assert.Equal(540, Content.AnchoredPosition.Y, 0);
            }
        }

        Assert.True(Content.AnchoredPosition.Y < 800);
        // Three more frames bring the time to 528 ms, past the 500 ms of the jump, and leave room
        // for the settle.
        for (var frame = 0; frame < 3; frame++)
        {
            Frame();
        }

        Assert.Equal(800, Content.AnchoredPosition.Y, 2);
        Assert.Equal(8, View.SelectedIndex);
        Assert.True(View.IsFitting);
        Assert.Equal(1, _settled);
        // The rows focused while the list was built come before the first 3 and are skipped. After
        // it, each row on the way has to appear once and in order.
        Assert.Equal([3, 4, 5, 6, 7, 8], _focus.Skip(_focus.IndexOf(3)));
    }

    [Fact]
    public void AnAnimatedJumpToTheSelectedRowCompletesAtOnce()
    {
        Build(20);
        View.JumpByIndex(5);
        Frame();

        // There is no distance to cover, so two frames must be enough where a jump to another row
        // needs half a second.
        View.JumpByIndex(5, true);
        Frame();
        Frame();

        Assert.Equal(500, Content.AnchoredPosition.Y, 2);
        Assert.True(View.IsFitting);
    }

    [Fact]
    public void AnImmediateJumpWhileTheUserDragsEndsTheDrag()
    {
        Build(20);
        Down(Middle);
        Move(Middle + new Vector2(0, 40));
        Move(Middle + new Vector2(0, 90));
        // Proves that the drag had begun, so that its end below can be put down to the jump.
        Assert.True(Scroll.IsDrag);

        View.JumpByIndex(6);
        // The pointer is still down and moves on by 210 units. If the drag were still alive, the
        // content would leave the 600 that row 6 needs.
        Move(Middle + new Vector2(0, 300));
        Frame();

        Assert.False(Scroll.IsDrag);
        Assert.Equal(600, Content.AnchoredPosition.Y, 2);
        Assert.Equal(6, View.SelectedIndex);
        Up(Middle + new Vector2(0, 300));
    }

    [Fact]
    public void LoopingThreeRowsWithSevenVisibleKeepsNineDistinctRowsInFourPeriods()
    {
        View.CellSize = 180;
        View.IsLoop = true;
        Show();
        Assert.Equal(7, View.Model.VisibleCellCount(true));

        View.VirtualCellCount = 3;

        // Three rows cannot fill seven visible cells and neither can six, so they are repeated to
        // nine. Four periods of nine make the 36 rows of the model.
        Assert.Equal(9, View.VisibledCellCount);
        Assert.Equal(36, View.Model.VirtualCellCount);
    }

    [Fact]
    public void ALoopingListWrapsOnTheMiddlePeriodsButNeverWhileDragged()
    {
        // Looping is set before Build, so the rows are laid out in periods from the start: 12 rows
        // of 100 make a period of 1200, and the list opens on row 12, the first of the second
        // period.
        View.IsLoop = true;
        Build(12);
        var period = 1200f;
        Assert.Equal(period, Content.AnchoredPosition.Y, 2);
        Assert.Equal(12, View.SelectedIndex);

        // Drag up past the end of the second period's rows: the content stays where the hand holds it.
        var from = new Vector2(200, 900);
        Drag(from, new Vector2(0, -400), release: false);
        Assert.Equal(period - 400, Content.AnchoredPosition.Y, 1);
        Up(from + new Vector2(0, -420));
        Frame();

        // After the release the offset is moved by whole periods into the middle two. About 800
        // becomes 800 + 1200 = 2000, which is row 20, and 20 % 12 is again item 8.
        Assert.InRange(Content.AnchoredPosition.Y, period, 3 * period);
        for (var frame = 0; frame < 120 && !View.IsFitting; frame++)
        {
            Frame();
        }

        Assert.Equal(0, Content.AnchoredPosition.Y % 100, 2);
        Assert.Equal(8, View.SelectedIndex % 12);
    }

    [Fact]
    public void ASingleRowDoesNotScrollAndSettlesOnce()
    {
        Build(1);
        Frame();
        Frame();

        Assert.False(Scroll.Vertical);
        Assert.Equal(1000, Content.Rect.Height, 2);
        Assert.True(View.IsFitting);
        // The counter is not reset here, so the one settle covers the build and both later frames.
        Assert.Equal(1, _settled);
    }

    [Fact]
    public void EveryCellIsAnnouncedOnceAfterARefreshAndAStayingRowIsNotAnnouncedAgain()
    {
        Build(20);
        // A copy, because Events keeps growing and the next frame must be compared with the state
        // before it.
        var first = Events.ToList();
        Frame();

        // Sorting allows any order of announcement, while a row announced twice or left out still
        // breaks the match with 0 to 10.
        Assert.Equal(Enumerable.Range(0, 11), first.Select(entry => entry.Index).Order());
        Assert.Equal(first.Count, Events.Count);
        var selected = View.Model is MusicListModelVertical model ? model.ManagedSelectedCell : null;
        Assert.NotNull(selected);
        Assert.True(selected.RectTransform.SceneObject.ActiveSelf);
        Assert.Equal(200, selected.RectTransform.SizeDelta.Y, 2);
    }

    /// <summary>
    /// The place's centre is 300 + 200 / 2 = 400 plus the offset, so 20 gives 420. At 150 the row
    /// is past the zone and its pivot is at 350; at 90 it is between the centre at 490 and that
    /// 350.
    /// </summary>
    [Theory]
    [InlineData(0f, 400f)]
    [InlineData(20f, 420f)]
    [InlineData(78f, 478f)]
    [InlineData(90f, 421.3f)]
    [InlineData(150f, 350f)]
    public void ARowLeavingTheSelectedPlaceHoldsItsCentreUntilAbout79PercentOfTheWay(float offset, float expected)
    {
        // Row 0 rests on the place at offset 0: its pivot at 400, the place's centre, which moves with the offset. The
        // zone is 200 long, so past 79.4 units of travel the row leaves the centre and at 100 it is back in line.
        var model = new MusicListModelVertical
        {
            CellSize = 100,
            SelectedPosition = 300,
            SelectedCellSize = 200,
            ViewportSize = new Vector2(400, 1000),
            VirtualCellCount = 20,
        };
        // The positions depend on the scroll offset, so it is synchronised before they are read.
        // The callback is empty because no cells are looked at.
        model.SyncScrollPosition(new Vector2(0, offset), static (_, _) => { });

        Assert.Equal(expected, model.CellPosition(0), 1);
        Assert.Equal(400 + offset, model.SelectedCellPosition(), 3);
    }

    private void Build(int rows)
    {
        Show();
        View.VirtualCellCount = rows;
        View.RefreshAllCells(Template, _selectedTemplate, false);
        Frame();
    }
}
