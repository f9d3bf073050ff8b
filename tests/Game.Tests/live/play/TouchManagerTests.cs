/*
 * Checks how pointer events sent to a headless host become the touch records a live reads each
 * frame. The small helpers send events with rising timestamps, a step of the host makes them that
 * frame's input, and the watcher's update turns them into records through the touch manager.
 * Events give Began and Ended records in the order they came, and after those each finger still
 * down gives one Moved record. Fingers left down carry over to the next frame, so the order of
 * events and frames within a test matters.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Play;

/// <summary>The frame's touch records from the engine's pointer events, and the fingers that are down.</summary>
public sealed class TouchManagerTests : IDisposable
{
    private const int MusicTime = 1234;

    private readonly HeadlessHost _host = new();
    private readonly TouchManager _touches;
    private readonly UserInputWatcher _watcher;
    /// <summary>
    /// Raised before each down, move and up, so that no two of them share a time; the cancel reuses
    /// the last value.
    /// </summary>
    private double _timestamp;

    public TouchManagerTests()
    {
        // The start-up starts the touch capture before any live.
        Mirrane.NativeInput.NativeInputInitialize_();
        _touches = new SceneObject("touches").AddComponent<TouchManager>();
        _watcher = new UserInputWatcher(_touches);
    }

    /// <summary>
    /// The finger is already up when the held fingers are gathered, which is why no Moved record
    /// follows.
    /// </summary>
    [Fact]
    public void ATouchThatBeginsAndEndsInOneFrameGivesABeganAndAnEndedRecordAndNoMoved()
    {
        Down(3, 10, 20);
        Up(3, 11, 21);

        Assert.Equal([(3, PointerPhase.Began, new Vector2(10, 20)), (3, PointerPhase.Ended, new Vector2(11, 21))], Frame());
    }

    [Fact]
    public void AHeldFingerGivesOneMovedRecordPerFrameAtItsLatestPosition()
    {
        Down(1, 5, 5);
        // The frame of the press gives both records, since the finger is still down at its end.
        Assert.Equal([(1, PointerPhase.Began, new Vector2(5, 5)), (1, PointerPhase.Moved, new Vector2(5, 5))], Frame());

        Move(1, 6, 6);
        Move(1, 7, 8);
        Assert.Equal([(1, PointerPhase.Moved, new Vector2(7, 8))], Frame());
        // No event came in this frame, yet the held finger is reported again at its last position.
        Assert.Equal([(1, PointerPhase.Moved, new Vector2(7, 8))], Frame());
    }

    [Fact]
    public void RecordsComeBeganAndEndedInNativeOrderThenMovedInFingerOrder()
    {
        Down(4, 40, 0);
        Down(2, 20, 0);
        Frame();

        Down(7, 70, 0);
        Up(4, 41, 0);
        // A cancel carries no position: the Ended record takes the finger's last known one, (20,
        // 0).
        _host.Input.PointerCancel(2, _timestamp);
        Down(0, 1, 0);
        Assert.Equal(
            [
                (7, PointerPhase.Began, new Vector2(70, 0)), (4, PointerPhase.Ended, new Vector2(41, 0)),
                (2, PointerPhase.Ended, new Vector2(20, 0)), (0, PointerPhase.Began, new Vector2(1, 0)),
                (0, PointerPhase.Moved, new Vector2(1, 0)), (7, PointerPhase.Moved, new Vector2(70, 0)),
            ],
            Frame());
    }

    [Fact]
    public void FingerNineIsTrackedAndFingerTenDropped()
    {
        Down(9, 9, 9);
        Down(10, 10, 10);
        Assert.Equal([(9, PointerPhase.Began, new Vector2(9, 9)), (9, PointerPhase.Moved, new Vector2(9, 9))], Frame());
        // The release of a dropped finger has to be dropped too, or an Ended record would appear
        // without its Began.
        Up(10, 10, 10);
        Assert.Equal([(9, PointerPhase.Moved, new Vector2(9, 9))], Frame());
    }

    [Fact]
    public void EveryRecordCarriesTheFrameMusicTimeAndManyPollsInAFrameReadTheDeviceOnce()
    {
        Down(1, 5, 5);
        _host.StepFrame();
        _watcher.Update(MusicTime);
        var first = _watcher.GetTouches();
        // A second poll in the same frame moves the manager's music times on to 1239 but leaves
        // the records at 1234, the time of the first poll.
        _watcher.Update(MusicTime + 5);

        Assert.Equal(first, _watcher.GetTouches());
        Assert.All(first, touch => Assert.Equal(MusicTime, touch.MusicTimeMsec));
        Assert.Equal(MusicTime, _touches.PrevMusicTime);
        Assert.Equal(MusicTime + 5, _touches.CurrentMusicTime);

        _host.StepFrame();
        _watcher.Update(MusicTime + 20);
        Assert.Equal(MusicTime + 20, Assert.Single(_watcher.GetTouches()).MusicTimeMsec);
    }

    [Fact]
    public void AFrameWithoutTouchesGivesAnEmptyArray()
    {
        _host.StepFrame();
        Assert.Empty(_watcher.GetTouchesInNativeDevice(MusicTime));
        Assert.Empty(_watcher.GetTouches());
    }

    [Fact]
    public void AFingerHeldWhileSixteenOtherTouchesBeginKeepsItsOwnRecord()
    {
        Down(0, 100, 100);
        Frame();
        for (var tap = 0; tap < 20; tap++)
        {
            // Runs through fingers 1 to 9 and starts over, so finger 0 is never touched again;
            // each of the 20 frames holds a Began, an Ended and finger 0's Moved record.
            Down(1 + (tap % 9), tap, 0);
            Up(1 + (tap % 9), tap, 0);
            Frame();
        }

        Assert.Equal([(0, PointerPhase.Moved, new Vector2(100, 100))], Frame());
    }

    [Fact]
    public void AFrameOfMoreThanThirtyTwoRecordsKeepsEachRecordItsOwn()
    {
        // Ten fingers begin, end and begin again: thirty records, then ten moved ones.
        for (var finger = 0; finger < 10; finger++)
        {
            Down(finger, finger, 1);
            Up(finger, finger, 2);
            Down(finger, finger, 3);
        }

        var records = Frame();
        Assert.Equal(40, records.Count);
        for (var finger = 0; finger < 10; finger++)
        {
            // The thirty event records lie in threes by finger and the moved ones follow from
            // index 30: finger 4 has 12, 13 and 14, then 34.
            Assert.Equal((finger, PointerPhase.Began, new Vector2(finger, 1)), records[finger * 3]);
            Assert.Equal((finger, PointerPhase.Ended, new Vector2(finger, 2)), records[(finger * 3) + 1]);
            Assert.Equal((finger, PointerPhase.Began, new Vector2(finger, 3)), records[(finger * 3) + 2]);
            Assert.Equal((finger, PointerPhase.Moved, new Vector2(finger, 3)), records[30 + finger]);
        }

        // The y values 1, 2 and 3 and the phases make all forty records differ, so a record
        // overwritten by another would lower this count.
        Assert.Equal(40, _watcher.GetTouches().Distinct().Count());
    }

    [Fact]
    public void FramesWithFingersHeldPollWithoutAllocatingAndGiveEachFrameItsOwnRecords()
    {
        Down(1, 10, 0);
        Down(2, 20, 0);
        // Two frames run before the measurement: the first uses up the Began records, and the
        // second already has the shape of the measured one, two Moved records.
        Frame();
        Frame();

        _host.StepFrame();
        // Taken after the step, so that only the poll and the reading of its records are measured,
        // not the host's own work.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _watcher.Update(MusicTime);
        var touches = _watcher.GetTouches();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([(1, PointerPhase.Moved), (2, PointerPhase.Moved)], touches.Select(static touch => (touch.FingerId, touch.Phase)));

        Up(2, 20, 0);
        Move(1, 11, 0);
        Assert.Equal([(2, PointerPhase.Ended, new Vector2(20, 0)), (1, PointerPhase.Moved, new Vector2(11, 0))], Frame());
        Assert.Equal([(1, PointerPhase.Moved, new Vector2(11, 0))], Frame());
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Steps a frame, has the watcher poll it and returns its records.</summary>
    private List<(int Finger, PointerPhase Phase, Vector2 Point)> Frame()
    {
        _host.StepFrame();
        _watcher.Update(MusicTime);
        // Copied into tuples without the music time, so the tests can compare finger, phase and
        // position alone.
        return [.. _watcher.GetTouches().Select(static touch => (touch.FingerId, touch.Phase, touch.ScreenPoint))];
    }

    private void Down(int finger, float x, float y) => _host.Input.PointerDown(finger, new Vector2(x, y), _timestamp += 0.001);

    private void Move(int finger, float x, float y) => _host.Input.PointerMove(finger, new Vector2(x, y), _timestamp += 0.001);

    private void Up(int finger, float x, float y) => _host.Input.PointerUp(finger, new Vector2(x, y), _timestamp += 0.001);
}
