/*
 * Feeds hand-built batches of X11 transitions to the translator and checks the pointers the engine
 * reports for the frame that follows. Each test calls Frame, which delivers the batch to the
 * headless host's input and then steps the host, so Events holds that frame's pointers when the
 * assertions run. Translator and host live for a whole test, so finger assignments and held
 * buttons carry from one Frame call to the next. Server times are in milliseconds, while the
 * expected timestamps are seconds on the host's clock.
 */
using System.Numerics;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Input;
using Kind = Engine.Desktop.X11TransitionKind;

namespace Engine.Tests.Desktop;

/// <summary>
/// The X server's decoded button and touch transitions as the loop's pointers. Xvfb has no touch device, so a window
/// cannot produce touches; these sequences stand for what the server sends.
/// </summary>
public sealed class X11PointerTranslatorTests : IDisposable
{
    /// <summary>
    /// Server y runs down and pointer y runs up, so the translator flips touches with this height:
    /// y 20 becomes 100 - 20 = 80, and a server move of +5 shows as a delta of -5.
    /// </summary>
    private const float Height = 100;
    private const double FrameMilliseconds = 50;

    /// <summary>
    /// Handed to Deliver already in pointer coordinates, so the expected mouse pointers carry it
    /// unflipped, unlike the touches.
    /// </summary>
    private static readonly Vector2 Mouse = new(120, 40);

    private readonly HeadlessHost _host = new();
    private readonly X11PointerTranslator _translator = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Holds the latest frame's pointers only, so a test has to read it before its next Frame call.
    /// </summary>
    private static IReadOnlyList<Pointer> Events => Engine.Input.Input.PointerEvents;

    /// <summary>
    /// server ms | 1000   1004   1006   1010   1012   1016 (the frame's end, 50 ms)
    /// touch 7   | begin                update
    /// mouse     |        press                       release
    /// touch 9   |               begin         end
    /// </summary>
    [Fact]
    public void TouchesAndTheMouseArriveInTheServersOrderAsFurtherFingersOnThePointerClock()
    {
        Frame(
            Touch(Kind.TouchBegin, 1000, 7, 50, 20),
            Button(Kind.Press, 1004),
            Touch(Kind.TouchBegin, 1006, 9, 80, 30),
            Touch(Kind.TouchUpdate, 1010, 7, 55, 25),
            Touch(Kind.TouchEnd, 1012, 9, 81, 31),
            Button(Kind.Release, 1016));

        // The batch's last transition, at 1016, lands on the frame's end at 0.050 s and the others
        // count back from it: 1000 is 16 ms earlier, which gives 0.034. The mouse is finger 0 and
        // touches are numbered from 1.
        Assert.Equal(
            [
                new Pointer(1, PointerPhase.Began, new Vector2(50, 80), Vector2.Zero, 0.034),
                new Pointer(0, PointerPhase.Began, Mouse, Vector2.Zero, 0.038),
                new Pointer(2, PointerPhase.Began, new Vector2(80, 70), Vector2.Zero, 0.040),
                new Pointer(1, PointerPhase.Moved, new Vector2(55, 75), new Vector2(5, -5), 0.044),
                new Pointer(2, PointerPhase.Ended, new Vector2(81, 69), new Vector2(1, -1), 0.046),
                new Pointer(0, PointerPhase.Ended, Mouse, Vector2.Zero, 0.050),
            ],
            Events.Select(Rounded));
    }

    [Fact]
    public void ANewTouchTakesTheLowestFreeFingerAndTheOthersKeepTheirs()
    {
        Frame(Touch(Kind.TouchBegin, 10, 100, 1, 1), Touch(Kind.TouchBegin, 11, 200, 2, 2));
        // Touch 100 ends earlier in this same batch, which frees finger 1 in time for touch 300,
        // while touch 200 stays on finger 2.
        Frame(Touch(Kind.TouchEnd, 20, 100, 1, 1), Touch(Kind.TouchBegin, 21, 300, 3, 3), Touch(Kind.TouchUpdate, 22, 200, 4, 4));

        Assert.Equal([(1, PointerPhase.Ended), (1, PointerPhase.Began), (2, PointerPhase.Moved)], Events.Select(e => (e.Id, e.Phase)));
        Assert.Equal(new Vector2(3, 97), Events[1].Position);
    }

    [Fact]
    public void ATouchBeyondTheFingersHeldAtOnceIsIgnoredToItsEnd()
    {
        // Server touch ids start at 0 here and fingers at 1, so touch i becomes finger i + 1.
        var fingers = Enumerable.Range(0, X11PointerTranslator.TouchCapacity).Select(i => Touch(Kind.TouchBegin, 1, (uint)i, i, 0));
        Frame([.. fingers, Touch(Kind.TouchBegin, 2, 999, 5, 5)]);
        Assert.Equal(Enumerable.Range(1, X11PointerTranslator.TouchCapacity), Events.Select(e => e.Id));

        // Touch 999 never got a finger, so its update and end report nothing; only the end of
        // touch 0 shows, as finger 1.
        Frame(Touch(Kind.TouchUpdate, 3, 999, 6, 6), Touch(Kind.TouchEnd, 4, 999, 6, 6), Touch(Kind.TouchEnd, 5, 0, 0, 0));
        Assert.Equal([(1, PointerPhase.Ended)], Events.Select(e => (e.Id, e.Phase)));

        // The freed finger is free for the next touch, not for the ignored one.
        Frame(Touch(Kind.TouchBegin, 6, 500, 7, 7));
        Assert.Equal([(1, PointerPhase.Began)], Events.Select(e => (e.Id, e.Phase)));
    }

    [Fact]
    public void AHeldMouseMovesAtTheFramesEndWhileOnlyTouchesChange()
    {
        Frame(Button(Kind.Press, 10));
        Frame(Touch(Kind.TouchBegin, 20, 1, 10, 10));

        // Two frames of 50 ms end at 0.1 s. The new touch and the unmoved mouse, still held from
        // the first frame, both carry that time.
        var until = 2 * FrameMilliseconds / 1000;
        Assert.Equal([(1, PointerPhase.Began, until), (0, PointerPhase.Stationary, until)], Events.Select(e => (e.Id, e.Phase, Math.Round(e.Timestamp, 6))));
    }

    [Fact]
    public void APressOffTheWindowIsNoFingerAndItsReleaseEndsNothing()
    {
        Frame(onWindow: false, Button(Kind.Press, 10), Button(Kind.Release, 12));
        Assert.Empty(Events);
    }

    [Fact]
    public void DistancesHoldAcrossTheServerClocksWrap()
    {
        // The clock passes zero between these two: three steps from uint.MaxValue - 2 to 0 and
        // four more to 4, so the touch lasts 7 ms.
        Frame(Touch(Kind.TouchBegin, uint.MaxValue - 2, 1, 0, 0), Touch(Kind.TouchEnd, 4, 1, 0, 0));

        Assert.Equal(0.007, Math.Round(Events[1].Timestamp - Events[0].Timestamp, 6));
    }

    /// <summary>
    /// A button transition has no position of its own here; the pointer's position comes from the
    /// mouse argument of Deliver.
    /// </summary>
    private static X11Transition Button(Kind kind, uint time) => new(kind, time, 0, Vector2.Zero);

    private static X11Transition Touch(Kind kind, uint time, uint touch, float x, float y) => new(kind, time, touch, new Vector2(x, y));

    /// <summary>
    /// Rounds to microseconds, so that comparing whole pointers does not fail on floating-point
    /// noise in the timestamp.
    /// </summary>
    private static Pointer Rounded(Pointer pointer) => pointer with { Timestamp = Math.Round(pointer.Timestamp, 6) };

    private void Frame(params X11Transition[] batch) => Frame(onWindow: true, batch);

    /// <summary>Hands one frame's batch over as the window's source does when the frame's input begins.</summary>
    private void Frame(bool onWindow, params X11Transition[] batch)
    {
        // Comes before StepFrame for two reasons: the step has to find the pointers already
        // queued, and ElapsedMilliseconds still stands at the frame's start, so adding one frame
        // length gives its end.
        _translator.Deliver(_host.Input, batch, Mouse, onWindow, Height, (_host.ElapsedMilliseconds + FrameMilliseconds) / 1000);
        _host.StepFrame(FrameMilliseconds);
    }
}
