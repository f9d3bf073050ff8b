/*
 * Checks which events each gesture umpire raises, and in what order, for scripted pointer input. A
 * test adds an umpire, subscribes handlers that write to Log, calls Start and then steps presses,
 * moves, holds and releases. Time is part of the input, since long presses, double clicks and
 * flicks depend on how long the frames last. The last tests check the angle functions directly,
 * without a pointer.
 */
using System.Numerics;
using Sulvex.Components;
using Sulvex.Gesture;
using Sulvex.UIControl;

namespace Game.Tests.UiKit.Gesture;

/// <summary>Gestures from timed pointer sequences; every frame is 16 ms of virtual time unless held longer.</summary>
public sealed class GestureUmpireTests : GestureTest
{
    private static readonly Vector2 P = new(100f, 100f);

    [Fact]
    public void HeldStillPastTheLongPressTimeGivesLongPressThenClick()
    {
        var pointing = Pointing();
        Start();
        Down(P);
        // 25 frames of 16 ms hold the pointer for 400 ms, enough for a long press. The later
        // release still counts as a click.
        Hold(P, frames: 25);
        Up(P);
        Assert.Equal(["Press", "LongPress", "Release", "Click"], Log);
    }

    [Fact]
    public void MovingOutOfToleranceCancelsLongPressAndClick()
    {
        Pointing();
        Start();
        Down(P);
        // Two pixels are already out of tolerance. Coming back does not undo the cancellation, so
        // the long hold that follows raises neither LongPress nor Click.
        Move(P + new Vector2(2f, 0f));
        Move(P);
        Hold(P, frames: 25);
        Up(P);
        Assert.Equal(["Press", "Release"], Log);
    }

    [Fact]
    public void TwoQuickTapsDoubleClickAndAThirdStartsANewPair()
    {
        Pointing();
        Start();
        Tap(P);
        // Half a pixel away still counts as the same place. DoubleClick follows this tap's own
        // Click and uses up the pair, so the third tap gives only a single click.
        Tap(P + new Vector2(0.5f, 0f));
        Tap(P);
        Assert.Equal(
            ["Press", "Release", "Click", "Press", "Release", "Click", "DoubleClick", "Press", "Release", "Click"],
            Log);
    }

    [Fact]
    public void TapsTooFarApartInTimeAreNoDoubleClick()
    {
        Pointing();
        Start();
        Tap(P);
        // A 900 ms pause separates two taps at the same point, so time alone rules out the double
        // click.
        Frame(900);
        Tap(P);
        Assert.DoesNotContain("DoubleClick", Log);
    }

    [Fact]
    public void DragReportsBeginDirectionAndEnd()
    {
        var drag = AddUmpire<DragGestureUmpire>();
        foreach (var type in Enum.GetValues<DragGestureType>())
        {
            drag.AddEvent(type, () => Log.Add(type.ToString()));
        }

        Start();
        Down(P);
        // Holding still raises nothing; the drag begins with the first move.
        Hold(P, frames: 2);
        Move(P + new Vector2(1f, 1f));
        // Directions come from the step since the last position, here (-10, 0), hence DragLeft.
        // The step before was (1, 1), and that tie counts as up.
        Move(P + new Vector2(-9f, 1f));
        Up(P);
        Assert.Equal(["BeginDrag", "Drag", "DragUp", "Drag", "DragLeft", "EndDrag"], Log);
        // The total is measured from the press point, not from the last step, and can still be
        // read after the release.
        Assert.Equal(new Vector2(-9f, 1f), drag.Data.MovementFromBegin);
    }

    /// <summary>A 60-pixel stroke to the right, released some frames after the pointer first moved.</summary>
    [Theory]
    [InlineData(16.0, true)]
    [InlineData(300.0, true)]
    [InlineData(320.0, false)]
    public void FlickCountsOnlyWithinThePermissiveTime(double heldAfterMoving, bool flicks)
    {
        var flick = AddUmpire<FlickGestureUmpire>();
        flick.AddEvent(FlickGestureType.Flick, () => Log.Add("Flick"));
        flick.AddEvent(FlickGestureType.FlickRight, () => Log.Add("FlickRight"));
        Start();
        Down(P);
        Move(P + new Vector2(60f, 0f));

        // The move was seen in the frame of the move; the release is read in the frame it is stepped.
        Host.Input.PointerUp(1, P + new Vector2(60f, 0f), 1.0);
        // One frame of the given length separates the move from the release. At 300 ms the stroke
        // still flicks and at 320 ms it no longer does; a flick raises the general event first,
        // then its direction.
        Frame(heldAfterMoving);
        Assert.Equal(flicks ? ["Flick", "FlickRight"] : [], Log);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, null)]
    [InlineData(0f, 0f, 1f, "SwipeUp")]
    [InlineData(10f, 0f, -20f, "SwipeDown")]
    [InlineData(10f, -30f, 5f, "SwipeLeft")]
    [InlineData(10f, 5f, 5f, null)]
    public void SwipeNeedsMoreThanTheThreshold(float threshold, float dx, float dy, string? expected)
    {
        var swipe = AddUmpire<SwipeGestureUmpire>();
        swipe.InvalidMovement = threshold;
        foreach (var type in Enum.GetValues<SwipeGestureType>())
        {
            swipe.AddEvent(type, () => Log.Add(type.ToString()));
        }

        Start();
        Down(P);
        // No move comes between press and release, so the swipe is judged from those two
        // positions. With a threshold of 10, (5, 5) is about 7.1 long and is ignored, while (-30,
        // 5) goes left because x is the larger part. A threshold of 0 still needs some movement.
        Up(P + new Vector2(dx, dy));
        Assert.Equal(expected is null ? [] : [expected], Log);
    }

    [Fact]
    public void PinchReportsOutAndInAndIgnoresParallelMoves()
    {
        var pinch = AddUmpire<PinchGestureUmpire>();
        pinch.AddEvent(PinchGestureType.Pinch, data => Log.Add($"Pinch {data.DistanceSqrMagnitudeDelta}"));
        pinch.AddEvent(PinchGestureType.PinchIn, () => Log.Add("In"));
        pinch.AddEvent(PinchGestureType.PinchOut, () => Log.Add("Out"));
        Start();
        Down(new Vector2(50f, 50f), pointer: 1);
        Down(new Vector2(60f, 50f), pointer: 2);
        // The delta is the change in squared distance: the gap grows from 10 to 20, so 400 - 100
        // gives 300.
        Move(new Vector2(70f, 50f), pointer: 2);
        Move(new Vector2(60f, 50f), pointer: 1);
        Move(new Vector2(80f, 50f), pointer: 2);
        // Pointer 2 swings round pointer 1 at the same distance of 20, so the delta is 0. Only a
        // growing distance counts as out, so this is reported as In.
        Move(new Vector2(60f, 70f), pointer: 2);
        Assert.Equal(["Pinch 300", "Out", "Pinch -300", "In", "Pinch 300", "Out", "Pinch 0", "In"], Log);
    }

    [Fact]
    public void ThirdPointerIsIgnoredWhileTwoAreHeld()
    {
        var pinch = AddUmpire<PinchGestureUmpire>();
        pinch.AddEvent(PinchGestureType.Pinch, () => Log.Add("Pinch"));
        Start();
        Down(new Vector2(50f, 50f), pointer: 1);
        Move(new Vector2(55f, 50f), pointer: 1);
        Down(new Vector2(60f, 50f), pointer: 2);
        Down(new Vector2(90f, 90f), pointer: 3);
        Move(new Vector2(150f, 150f), pointer: 3);
        Assert.Empty(Log);
        Up(new Vector2(55f, 50f), pointer: 1);
        // Pointer 1 has lifted while pointers 2 and 3 stay down. A new finger does not form a pair
        // with those left over, so its move raises nothing.
        Down(new Vector2(10f, 10f), pointer: 4);
        Move(new Vector2(20f, 10f), pointer: 4);
        Assert.Empty(Log);
    }

    [Fact]
    public void QuarterTurnCounterClockwiseRotates()
    {
        var rotate = AddUmpire<RotateGestureUmpire>();
        // Rounding hides the floating-point error in the angle.
        rotate.AddEvent(RotateGestureType.Rotate, data => Log.Add($"Rotate {MathF.Round(data.EulerAngleDelta)}"));
        rotate.AddEvent(RotateGestureType.RotateCounterclockwise, () => Log.Add("Ccw"));
        rotate.AddEvent(RotateGestureType.RotateClockwise, () => Log.Add("Cw"));
        Start();
        Down(new Vector2(50f, 50f), pointer: 1);
        Down(new Vector2(60f, 50f), pointer: 2);
        // Moving along the same line changes the distance but not the direction, so no event is
        // expected here. The next move turns the line from right to up, which is +90.
        Move(new Vector2(70f, 50f), pointer: 2);
        Move(new Vector2(50f, 60f), pointer: 2);
        Move(new Vector2(60f, 50f), pointer: 2);
        Assert.Equal(["Rotate 90", "Ccw", "Rotate -90", "Cw"], Log);
    }

    /// <summary>
    /// Up is 0, right is -π/2 and left is +π/2. Straight down is given as +π, not -π.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, -MathF.PI / 2f)]
    [InlineData(-1f, 0f, MathF.PI / 2f)]
    [InlineData(0f, -1f, MathF.PI)]
    [InlineData(0f, 1f, 0f)]
    public void AngleIsMeasuredFromUpPositiveToTheLeft(float x, float y, float expected) =>
        Assert.Equal(expected, VectorAngleUtils.GetAngle(new Vector3(x, y, 0f)), 5);

    [Fact]
    public void SignedTurnIsPositiveCounterClockwise()
    {
        // The turn runs from the first vector to the second, so swapping them flips the sign.
        Assert.Equal(MathF.PI / 2f, VectorAngleUtils.GetAngle(Vector3.UnitY, -Vector3.UnitX), 5);
        Assert.Equal(-MathF.PI / 2f, VectorAngleUtils.GetAngle(-Vector3.UnitX, Vector3.UnitY), 5);
        Assert.Equal(90f, VectorAngleUtils.ToEuler(MathF.PI / 2f), 4);
    }

    /// <summary>
    /// Subscribes to every pointing event, so that a test comparing the whole Log also fails on
    /// events it did not expect. Call it before Start.
    /// </summary>
    private PointingGestureUmpire Pointing()
    {
        var pointing = AddUmpire<PointingGestureUmpire>();
        foreach (var type in Enum.GetValues<PointingGestureType>())
        {
            pointing.AddEvent(type, () => Log.Add(type.ToString()));
        }

        return pointing;
    }
}
