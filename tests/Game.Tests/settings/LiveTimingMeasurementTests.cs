using System.Numerics;
using Game.Tests.Live;
using Tolvane.View.Settings;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Settings;

/// <summary>
/// Taps on the target against the metronome's beats, on the virtual clock. The sample master gives the first beat at
/// 2000 ms, a beat every 500 ms, eight taps and a window of -50 to +50 steps of 10 ms, so each beat's window reaches
/// the next beat.
/// </summary>
public sealed class LiveTimingMeasurementTests : LiveListTest
{
    private const int FirstBeat = 2000;
    private const int Interval = 500;
    private const int FrameMilliseconds = 20;

    // The headless screen is 1280 x 720, one pixel of black belt either side of the clamped 1278: the target's centre
    // (568, 320) in clamped units lies at device point (640, 360).
    private static readonly Vector2 Target = new(640, 360);
    private static readonly Vector2 Outside = new(640, 460);

    private readonly LiveTimingMeasurementManager _manager = new();
    private readonly List<(int Index, int Result)> _measured = [];
    private readonly List<int> _means = [];
    private long _time;
    private int _finger;

    public LiveTimingMeasurementTests()
    {
        Mirrane.NativeInput.NativeInputInitialize_();
        Begin();
        var touches = new Engine.SceneObject("touches").AddComponent<TouchManager>();
        _manager.Setup(new Vector2(568, 320), 50, new UserInputWatcher(touches), (index, result) => _measured.Add((index, result)), _means.Add);
    }

    public static TheoryData<int, int?, long> SingleTaps => new()
    {
        { 15, 1, FirstBeat + Interval },
        { -15, -1, FirstBeat + Interval },
        { -9, 0, FirstBeat + Interval },
        { 9, 0, FirstBeat + Interval },
        { -490, -49, FirstBeat + Interval },
        // Both ends of the window count; a millisecond before it the tap is ignored.
        { -500, -50, FirstBeat + Interval },
        { -501, null, FirstBeat },
        // A millisecond past the window's end the beat has moved on, and the tap is measured against the next one.
        { 500, 50, FirstBeat + Interval },
        { 501, 0, FirstBeat + (2 * Interval) },
    };

    [Theory]
    [MemberData(nameof(SingleTaps))]
    public void OneTapAroundTheFirstBeatGivesItsOffsetInWholeStepsTowardZero(int offset, int? expected, long nextBeat)
    {
        _manager.Play();
        TapAt(FirstBeat + offset, Target);

        Assert.Equal(expected is { } result ? [(0, result)] : [], _measured);
        Assert.Equal(expected is null ? 0 : 1, _manager.CurrentMeasureIndex);
        Assert.Equal(nextBeat, _manager.SouldTapTiming);
    }

    [Fact]
    public void TapsOutsideTheTargetOrThatAreNotNewAreIgnored()
    {
        _manager.Play();
        TapAt(FirstBeat, Outside);
        Assert.Empty(_measured);

        RunTo(FirstBeat + 14);
        Host.Input.PointerDown(9, Target, _time / 1000.0);
        Step(1);
        RunTo(FirstBeat + (2 * Interval) + 20);

        // Held through the second beat's window, the finger gives moved records only.
        Assert.Equal([(0, 1)], _measured);
        Host.Input.PointerUp(9, Target, _time / 1000.0);
    }

    // The second click lies in the next beat's window too (480 ms early), and still counts for nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OfTwoNewTouchesInOneFrameOnlyTheFirstInTheTargetCounts(bool firstOutside)
    {
        _manager.Play();
        RunTo(FirstBeat + 20 - FrameMilliseconds);
        Click(firstOutside ? Outside : Target);
        Click(Target);
        Frame();

        Assert.Equal([(0, 2)], _measured);
        Assert.Equal(FirstBeat + Interval, _manager.SouldTapTiming);
    }

    // A beat's window closes on the next beat, so a later tap is measured against a later beat.
    [Theory]
    [InlineData(Interval + 30, 3, 1)]
    [InlineData(2 * Interval, 50, 1)]
    [InlineData((2 * Interval) + 30, 3, 2)]
    public void BeatsWithoutATapGiveNoResultAndTheNextBeatIsMeasured(int after, int expected, int missed)
    {
        _manager.Play();
        TapAt(FirstBeat + after, Target);

        Assert.Equal([(0, expected)], _measured);
        Assert.Equal(FirstBeat + ((missed + 1) * Interval), _manager.SouldTapTiming);
    }

    public static TheoryData<int[], int> Series => new()
    {
        { [1, 2, 2, -1, 1, 2, 2, -1], 1 },
        { [-1, -1, -1, 0, -1, -1, -1, 0], 0 },
        { [-7, 0, 0, 0, 0, 0, 0, 0], 0 },
        { [-50, -50, -50, -50, 10, 0, 0, 0], -23 },
        { [50, 40, 30, 20, 10, 0, 0, 1], 18 },
    };

    [Theory]
    [MemberData(nameof(Series))]
    public void AFullSeriesEndsOnceWithTheMeanTruncatedTowardZeroAndIgnoresLaterTaps(int[] steps, int mean)
    {
        _manager.Play();
        for (var beat = 0; beat < steps.Length; beat++)
        {
            TapAt(FirstBeat + (beat * Interval) + (steps[beat] * 10), Target);
        }

        TapAt(FirstBeat + (steps.Length * Interval), Target);

        Assert.Equal(steps, _manager.Results);
        Assert.Equal(steps.Select((step, index) => (index, step)), _measured);
        Assert.Equal([mean], _means);
        Assert.True(_manager.IsPlaying);
    }

    [Fact]
    public void APlayAfterAStopRestartsTheMetronomeAndKeepsTheTapsMeasured()
    {
        _manager.Play();
        TapAt(FirstBeat + 15, Target);
        _manager.Stop();
        RunTo(_time + 1000);
        Assert.False(_manager.IsPlaying);

        _manager.Play();
        _time = 0;
        TapAt(FirstBeat - 15, Target);

        Assert.Equal([(0, 1), (1, -1)], _measured);
        Assert.Equal([1, -1, 0, 0, 0, 0, 0, 0], _manager.Results);
    }

    [Fact]
    public void ThePreviewReportsEachBeatOnceInTheFirstFrameAtOrAfterIt()
    {
        var beats = new List<long>();
        var preview = new LiveTimingMeasurementPreviewManager();
        var clock = new LiveTimingMeasurementSoundPlayer(null);
        preview.Setup(() => beats.Add(clock.GetCurrentMusicTime()));
        preview.Play();
        clock.Play();
        for (var frame = 0; frame < ((FirstBeat + (2 * Interval)) / FrameMilliseconds) + 5; frame++)
        {
            Host.StepFrame(FrameMilliseconds);
            preview.Update();
        }

        preview.Stop();
        Host.StepFrame(Interval);
        preview.Update();

        Assert.Equal([FirstBeat, FirstBeat + Interval, FirstBeat + (2 * Interval)], beats);
        Assert.False(preview.IsPlaying);
    }

    /// <summary>Runs frames up to just before <paramref name="musicTime"/>, then clicks and steps the frame that sees it there.</summary>
    private void TapAt(long musicTime, Vector2 point)
    {
        RunTo(musicTime - 1);
        Click(point);
        Step(musicTime - _time);
    }

    private void RunTo(long musicTime)
    {
        while (_time < musicTime)
        {
            Step(Math.Min(FrameMilliseconds, musicTime - _time));
        }
    }

    private void Frame() => Step(FrameMilliseconds);

    private void Step(long milliseconds)
    {
        _time += milliseconds;
        Host.StepFrame(milliseconds);
        _manager.Update();
    }

    private void Click(Vector2 point)
    {
        var finger = _finger++ % 8;
        Host.Input.PointerDown(finger, point, _time / 1000.0);
        Host.Input.PointerUp(finger, point, _time / 1000.0);
    }
}
