/*
 * Checks the clocks, limits and settings of Time by stepping a headless host with chosen frame
 * lengths in milliseconds, then reading the static values after the frame or from component
 * callbacks during it. Settings are made before the step, so that the stepped frame is measured
 * with them.
 */
using Engine.Hosting;
using Engine.Tests.Support;
using static Engine.Tests.Support.TestObjects;

namespace Engine.Tests;

public sealed class TimeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(62.5, 1f, 0.0625f, 0.0625f)]
    [InlineData(62.5, 0.5f, 0.03125f, 0.0625f)]
    [InlineData(62.5, 0f, 0f, 0.0625f)]
    [InlineData(250, 2f, 0.5f, 0.25f)]
    [InlineData(1000, 1f, 1f / 3, 1f / 3)]
    [InlineData(0, 1f, 0f, 0f)]
    public void DeltasFollowTheTimeScaleAndAreClamped(double frameMilliseconds, float timeScale, float expectedDelta, float expectedUnscaled)
    {
        // The clamp comes before the scale: 250 ms at scale 2 gives 0.25 unscaled and 0.5 scaled,
        // while 1000 ms is cut to 1/3 s.
        Time.TimeScale = timeScale;
        _host.StepFrame(frameMilliseconds);
        _host.StepFrame(frameMilliseconds);

        Assert.Equal(expectedDelta, Time.DeltaTime);
        Assert.Equal(expectedUnscaled, Time.UnscaledDeltaTime);
        Assert.Equal(2.0 * expectedDelta, Time.TimeSinceStart, 6);
        Assert.Equal(2.0 * expectedUnscaled, Time.UnscaledTimeSinceStart, 6);
        // Real time is not clamped: two frames of 1000 ms count as 2 s here, against 2/3 s of
        // unscaled time.
        Assert.Equal(2 * frameMilliseconds / 1000, Time.RealtimeSinceStartup, 9);
        Assert.Equal(2, Time.FrameCount);
    }

    [Fact]
    public void MaximumDeltaTimeCanBeChanged()
    {
        Time.MaximumDeltaTime = 0.05f;
        _host.StepFrame(500);

        Assert.Equal(0.05f, Time.DeltaTime);
        Assert.Equal(0.5, Time.RealtimeSinceStartup, 9);
    }

    [Fact]
    public void FrameCountIsOneDuringTheFirstFrame()
    {
        var seen = new List<int>();
        var component = Recorder("A");
        component.On["Start"] = () => seen.Add(Time.FrameCount);
        component.On["Update"] = () => seen.Add(Time.FrameCount);
        Assert.Equal(0, Time.FrameCount);

        _host.StepFrames(2);

        // Start and the first Update share frame 1; the second Update runs in frame 2.
        Assert.Equal([1, 1, 2], seen);
    }

    [Fact]
    public void DeltaTimeReadsTheFixedStepInsideFixedUpdates()
    {
        Time.FixedDeltaTime = 0.125f;
        var seen = new List<float>();
        var component = Spawn<FixedRecordingComponent>("A");
        component.On["FixedUpdate"] = () => seen.Add(Time.DeltaTime);
        component.On["Update"] = () => seen.Add(Time.DeltaTime);

        _host.StepFrame(250);

        // 250 ms holds two fixed steps of 125 ms, which run before Update sees the whole 0.25 s.
        Assert.Equal([0.125f, 0.125f, 0.25f], seen);
        Assert.Equal(0.25, Time.FixedTime, 9);
    }

    [Fact]
    public void InvalidSettingsAreRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.FixedDeltaTime = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.MaximumDeltaTime = -0.1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => _host.StepFrame(-1));
        // The refused -1 left the scale at its starting value.
        Assert.Equal(1f, Time.TimeScale);
    }
}
