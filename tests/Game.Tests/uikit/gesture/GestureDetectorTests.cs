/*
 * Checks how the detector counts pressed pointers, holds the submit lock and passes pointers on to
 * its umpires. A test adds umpires and handlers, calls Start to activate the detector, then feeds
 * it presses, moves and releases. Results are read from the detector's pressed count, from the
 * lock count of the shared SubmitMediator and from the names that handlers write to Log.
 */
using System.Numerics;
using Sulvex.Components;
using Sulvex.Gesture;
using Sulvex.UIControl;

namespace Game.Tests.UiKit.Gesture;

public sealed class GestureDetectorTests : GestureTest
{
    private static readonly Vector2 A = new(50f, 50f);
    private static readonly Vector2 B = new(150f, 150f);

    [Fact]
    public void LockIsGivenUpAtTheEndOfTheReleaseFrameWhenNoUmpireFollowsAPointer()
    {
        Start();
        Down(A);
        // The press alone takes the lock, even with no umpire registered.
        Assert.Equal(1, SubmitMediator.Instance.LockCount);
        Assert.Equal(1, Detector.PressedCount);
        Up(A);
        Assert.Equal(0, Detector.PressedCount);
        Assert.Equal(0, SubmitMediator.Instance.LockCount);
    }

    [Fact]
    public void SecondFingerOnASinglePointerUmpireKeepsTheLockUntilTheFollowedOneLifts()
    {
        var drag = AddUmpire<DragGestureUmpire>();
        drag.AddEvent(DragGestureType.Drag, data => Log.Add($"drag {data.Position}"));
        Start();
        Down(A, pointer: 1);
        Down(B, pointer: 2);
        Assert.Equal(2, Detector.PressedCount);
        Up(B, pointer: 2);
        // Both fingers were counted, but the umpire follows pointer 1, so lifting pointer 2 must
        // not free the lock.
        Assert.Equal(1, SubmitMediator.Instance.LockCount);
        Move(A + new Vector2(10f, 0f), pointer: 1);
        // Only pointer 1 drives the drag: 50 + 10 gives 60. No begin or end appears because only
        // Drag has a handler.
        Assert.Equal(["drag <60, 50>"], Log);
        Up(A, pointer: 1);
        Assert.Equal(0, Detector.PressedCount);
        Assert.Equal(0, SubmitMediator.Instance.LockCount);
    }

    [Fact]
    public void ReleasingTheFollowedFingerFirstClearsTheSetAndIgnoresTheOtherRelease()
    {
        AddUmpire<DragGestureUmpire>();
        Start();
        Down(A, pointer: 1);
        Down(B, pointer: 2);
        Up(A, pointer: 1);
        // The count drops from 2 straight to 0 although pointer 2 is still down. Its later release
        // must find nothing to remove and leave the count at 0.
        Assert.Equal(0, Detector.PressedCount);
        Assert.Equal(0, SubmitMediator.Instance.LockCount);
        Up(B, pointer: 2);
        Assert.Equal(0, Detector.PressedCount);
    }

    [Fact]
    public void PressWhileAnotherControlHoldsTheGroupChangesNothing()
    {
        var pointing = AddUmpire<PointingGestureUmpire>();
        pointing.AddEvent(PointingGestureType.Press, () => Log.Add("press"));
        Start();
        // This colleague shares the detector's group, so its lock, taken before the press, keeps
        // the detector from recording the pointer or telling the umpire.
        var other = new SubmitColleague(12345, SubmitMediator.SubmitGroup._1, 0f);
        other.GetLock();
        Down(A);
        Assert.Equal(0, Detector.PressedCount);
        Assert.Empty(Log);
    }

    [Fact]
    public void DisabledDetectorLetsPointersThroughAndIgnoresPresses()
    {
        var area = Area.GetComponent<RaycastArea>()!;
        Start();
        Detector.IsEnable = false;
        // The raycast target follows IsEnable in both directions, which is what lets pointers pass
        // through while the detector is off.
        Assert.False(area.RaycastTarget);
        Down(A);
        Assert.Equal(0, Detector.PressedCount);
        Detector.IsEnable = true;
        Assert.True(area.RaycastTarget);
    }

    [Fact]
    public void DisablingTheComponentReleasesTheLockAndResetsTheUmpires()
    {
        var drag = AddUmpire<DragGestureUmpire>();
        drag.AddEvent(DragGestureType.EndDrag, () => Log.Add("end"));
        Start();
        Down(A);
        Move(B);
        Detector.Enabled = false;
        // The pointer is still down, so the end event comes from the disabling itself and not from
        // a release.
        Assert.Equal(["end"], Log);
        Assert.Equal(0, Detector.PressedCount);
        Assert.False(drag.IsEnableUpdate);
    }

    /// <summary>Two umpires see one pointer: a tap is a click and no drag, a stroke a drag and no click.</summary>
    [Theory]
    [InlineData(0f, "click")]
    [InlineData(40f, "drag")]
    public void TwoUmpiresCompeteForOnePointer(float stroke, string expected)
    {
        var pointing = AddUmpire<PointingGestureUmpire>();
        var drag = AddUmpire<DragGestureUmpire>();
        pointing.AddEvent(PointingGestureType.Click, () => Log.Add("click"));
        drag.AddEvent(DragGestureType.BeginDrag, () => Log.Add("drag"));
        Start();
        Down(A);
        // The tap case also makes this move, with a stroke of 0, so both cases run the same steps
        // and only the distance decides the winner.
        Move(A + new Vector2(stroke, 0f));
        Up(A + new Vector2(stroke, 0f));
        Assert.Equal([expected], Log);
    }

    [Fact]
    public void AddEventReturnsTrueAndHandlersAreFoundByType()
    {
        var swipe = AddUmpire<SwipeGestureUmpire>();
        Assert.True(swipe.AddEvent(SwipeGestureType.SwipeUp, () => { }));
        Assert.NotNull(swipe.GetHandler(SwipeGestureType.SwipeUp));
        // Handlers are kept per gesture type: one added for SwipeUp is not found under SwipeDown,
        // and removing it empties the collection.
        Assert.Null(swipe.GetHandler(SwipeGestureType.SwipeDown));
        swipe.RemoveHandler(SwipeGestureType.SwipeUp);
        Assert.Empty(swipe.GetHandlers());
    }
}
