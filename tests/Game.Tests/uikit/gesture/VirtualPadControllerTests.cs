/*
 * Checks how a virtual pad turns a pointer offset into an axis value, a handle position and
 * events. The constructor builds the view and handle under the still inactive detector and logs
 * each pad event with its axis. Tests then call Start, press at the view's centre and move away
 * from it. Offsets are measured against a range of 50 pixels.
 */
using System.Numerics;
using Engine.UI;
using Sulvex.Components;
using Sulvex.VirtualPad;

namespace Game.Tests.UiKit.Gesture;

/// <summary>A pad view of 100x100 at (50, 50) (range of motion 50) inside the 200x200 detector.</summary>
public sealed class VirtualPadControllerTests : GestureTest
{
    private static readonly Vector2 Centre = new(100f, 100f);

    private readonly VirtualPadController _pad;
    private readonly RectTransform _handle;

    public VirtualPadControllerTests()
    {
        var viewObject = Rect(Area, "View", new Vector2(50f, 50f), new Vector2(100f, 100f));
        var view = viewObject.AddComponent<VirtualPadView>();
        _handle = Rect(viewObject, "Handle", Vector2.Zero, new Vector2(10f, 10f)).GetComponent<RectTransform>()!;
        view.Handle = _handle;
        _pad = AddUmpire<VirtualPadController>();
        _pad.View = view;
        foreach (var type in Enum.GetValues<VirtualPadEventType>())
        {
            _pad.AddEvent(type, data => Log.Add($"{type} {data.Axis}"));
        }
    }

    [Theory]
    [InlineData(0f, 5f, 0f, 0f, 0f, 5f)]
    [InlineData(0f, 50f, 0f, 0.9f, 0f, 50f)]
    [InlineData(100f, 0f, 1f, 0f, 50f, 0f)]
    public void OffsetMovesTheHandleWithinTheRangeAndTheAxisPastTheDeadZone(float dx, float dy, float ax, float ay, float hx, float hy)
    {
        Start();
        Down(Centre);
        Move(Centre + new Vector2(dx, dy));
        // An offset of 5 is a tenth of the range and still gives 0, while 50 gives 0.9 and 100
        // gives 1. The handle moves even inside the dead zone but stops at 50.
        Assert.Equal(ax, _pad.Axis.X, 4);
        Assert.Equal(ay, _pad.Axis.Y, 4);
        Assert.Equal(hx, _handle.LocalPosition.X, 3);
        Assert.Equal(hy, _handle.LocalPosition.Y, 3);
        Up(Centre);
        // Releasing puts the handle back at the centre.
        Assert.Equal(Vector3.Zero, _handle.LocalPosition);
    }

    [Fact]
    public void HeldStillUpdatesEveryFrameWithoutAxisChanges()
    {
        Start();
        Down(Centre);
        // 3 of 50 pixels is 0.06, inside the dead zone, so the axis stays at 0 and OnAxisChanged
        // is not raised. The four updates at zero cover the press, this move and the two held
        // frames. OnDeactivate still carries the last axis.
        Move(Centre + new Vector2(0f, 3f));
        Hold(Centre + new Vector2(0f, 3f), frames: 2);
        Move(Centre + new Vector2(0f, 50f));
        Up(Centre);
        Assert.Equal(
            ["OnActivate <0, 0>", "OnUpdate <0, 0>", "OnUpdate <0, 0>", "OnUpdate <0, 0>", "OnUpdate <0, 0>", "OnAxisChanged <0, 0.9>", "OnUpdate <0, 0.9>", "OnDeactivate <0, 0.9>"],
            Log);
    }

    [Fact]
    public void FrozenAxisStaysZero()
    {
        _pad.FreezeHorizontal = true;
        Start();
        Down(Centre);
        Move(Centre + new Vector2(50f, 50f));
        Assert.Equal(0f, _pad.Axis.X);
        // Freezing holds back the handle as well as the axis value.
        Assert.Equal(0f, _handle.LocalPosition.X);
        Assert.True(_pad.Axis.Y > 0f);
    }

    [Fact]
    public void PressOutsideTheViewIsRecordedButDoesNotActivate()
    {
        Start();
        // The point is inside the 200x200 detector but outside the view, which starts at 50, so
        // the detector counts the press while the pad stays silent.
        Down(new Vector2(10f, 10f));
        Assert.Equal(1, Detector.PressedCount);
        Assert.Empty(Log);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    public void DeadZoneIsKeptWithinZeroAndOne(float value, float stored)
    {
        _pad.DeadZone = value;
        Assert.Equal(stored, _pad.DeadZone);
    }

    [Fact]
    public void ControllerWithoutAViewNeverReacts()
    {
        var bare = AddUmpire<VirtualPadController>();
        Start();
        Assert.False(bare.IsEnable);
    }

    [Fact]
    public void PositionOperatorMovesByTheAxisEveryUpdate()
    {
        var mover = new Engine.SceneObject("Mover").AddComponent<VirtualPadPositionOperator>();
        _pad.AddEvent(VirtualPadEventType.OnUpdate, mover.OnUpdate);
        Start();
        Down(Centre);
        Move(Centre + new Vector2(100f, 0f));
        Hold(Centre + new Vector2(100f, 0f), frames: 2);
        // The move and two held frames make three updates with an axis of 1, hence 3. The update
        // at the press has a zero axis and adds nothing.
        Assert.Equal(new Vector3(3f, 0f, 0f), mover.Transform.LocalPosition);
    }
}
