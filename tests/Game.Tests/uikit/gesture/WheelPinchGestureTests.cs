/*
 * Feeds wheel turns through WheelPinch into the host's input, one frame per turn, and checks what
 * the pinch umpire reports.
 */
using System.Numerics;
using Engine.Input;
using Sulvex.Components;
using Sulvex.Gesture;

namespace Game.Tests.UiKit.Gesture;

/// <summary>The desktop's wheel pinch, two touches about the cursor, as the pinch umpire sees it.</summary>
public sealed class WheelPinchGestureTests : GestureTest
{
    private readonly WheelPinch _wheel = new();
    private double _time;

    [Fact]
    public void TurningTheWheelOverTheDetectorPinchesOutThenInAndRestingEndsIt()
    {
        var pinch = AddUmpire<PinchGestureUmpire>();
        pinch.AddEvent(PinchGestureType.PinchIn, () => Log.Add("In"));
        pinch.AddEvent(PinchGestureType.PinchOut, () => Log.Add("Out"));
        Start();
        var cursor = new Vector2(100f, 100f);

        Turn(-5f, cursor);
        Turn(2f, cursor);
        Turn(-1f, cursor);
        // The clock must pass the rest time before the turns of 0 notches can end the pinch.
        // Ending it logs nothing more.
        _time += WheelPinch.RestSeconds;
        Turn(0f, cursor);
        Turn(0f, cursor);

        Assert.Equal(["Out", "In"], Log);
        Assert.False(_wheel.IsPinching);
    }

    private void Turn(float notches, Vector2 cursor)
    {
        // The clock advances before each delivery, so successive turns carry rising times.
        _wheel.Deliver(Host.Input, notches, cursor, _time += 0.016);
        Frame();
    }
}
