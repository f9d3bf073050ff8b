/*
 * Checks WheelPinch, which turns mouse wheel steps into two touches placed left and right of the
 * cursor. Frame delivers one wheel value and cursor position and steps the host, and Events reads
 * what the two touches did in that frame. The touches stay down while the wheel is in use and are
 * lifted after a rest or when the cursor leaves.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class WheelPinchTests : IDisposable
{
    private const int Left = WheelPinch.FirstTouchId;
    private const int Right = WheelPinch.FirstTouchId + 1;

    private readonly HeadlessHost _host = new();
    private readonly WheelPinch _pinch = new();
    private double _time;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheWheelPutsTwoTouchesAboutTheCursorMovesThemApartAndTogetherAndLiftsThemAtRest()
    {
        // One step up puts the touches 110 from the cursor, at 400 - 110 and 400 + 110. Two steps
        // down then give 90 about the new cursor at 410, which is 10 per step.
        Frame(1f, new Vector2(400, 300));
        Assert.Equal(
            [(Left, PointerPhase.Began, 290f), (Right, PointerPhase.Began, 510f)],
            Events());

        Frame(-2f, new Vector2(410, 300));
        Assert.Equal([(Left, PointerPhase.Moved, 320f), (Right, PointerPhase.Moved, 500f)], Events());

        Frame(0f, new Vector2(410, 300));
        Assert.Empty(Events());
        Assert.True(_pinch.IsPinching);

        // Moves the clock past the rest period since the last wheel step, so the next frame lifts
        // the touches where they are.
        _time += WheelPinch.RestSeconds;
        Frame(0f, new Vector2(410, 300));
        Assert.Equal([(Left, PointerPhase.Ended, 320f), (Right, PointerPhase.Ended, 500f)], Events());
        Assert.False(_pinch.IsPinching);
    }

    [Fact]
    public void TheCursorLeavingTheWindowLiftsTheTouchesAndTheyNeverMeet()
    {
        // Thirty steps down would carry the touches past each other, but the distance stops at 5
        // on either side.
        Frame(-30f, new Vector2(400, 300));
        Assert.Equal([395f, 405f], Events().Select(e => e.X));

        // Without a cursor the touches end at once, with no rest period.
        Frame(0f, null);
        Assert.Equal([PointerPhase.Ended, PointerPhase.Ended], Events().Select(e => e.Phase));
    }

    private void Frame(float wheel, Vector2? cursor)
    {
        _time += 0.016;
        // Deliver has to come before StepFrame, or its events would show up a frame late. The time
        // passed is this class's own counter, not the host's clock.
        _pinch.Deliver(_host.Input, wheel, cursor, _time);
        _host.StepFrame();
    }

    private static List<(int Id, PointerPhase Phase, float X)> Events() =>
        [.. Engine.Input.Input.PointerEvents.Select(e => (e.Id, e.Phase, e.Position.X))];
}
