/*
 * Checks the application-wide events: pause, focus, low memory, quitting and the handling of
 * callbacks that throw. Each test creates its own headless host and drives it directly, with
 * recording components and event listeners writing to one log where their relative order matters.
 * Calls on the host stand in for what a platform would report, and the static Application members
 * are read to see the resulting state.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Tests.Support;
using static Engine.Tests.Support.TestObjects;

namespace Engine.Tests;

public sealed class ApplicationTests
{
    [Fact]
    public void PauseAndFocusReachLiveComponentsThenListenersOncePerChange()
    {
        using var host = new HeadlessHost();
        var log = CallbackLog.Of(host.Loop);
        Recorder("A");
        // The disabled and the inactive recorder are there to stay silent; any entry from them
        // would break the expected list.
        Recorder("Disabled").Enabled = false;
        Recorder("Inactive").SceneObject.SetActive(false);
        Application.PauseChanged += paused => log.Add($"PauseChanged({paused})");
        Application.FocusChanged += focused => log.Add($"FocusChanged({focused})");
        host.StepFrame();
        log.Clear();

        host.SetPaused(true);
        // Repeating the current state is not a change, so neither the component nor the listener
        // may hear it again.
        host.SetPaused(true);
        Assert.True(Application.IsPaused);
        host.SetFocused(false);
        host.SetFocused(false);
        Assert.False(Application.IsFocused);
        host.SetFocused(true);
        host.SetPaused(false);

        Assert.Equal(
            ["A.OnApplicationPause(True)", "PauseChanged(True)", "A.OnApplicationFocus(False)", "FocusChanged(False)",
                "A.OnApplicationFocus(True)", "FocusChanged(True)", "A.OnApplicationPause(False)", "PauseChanged(False)"],
            log);
    }

    [Fact]
    public void LowMemoryReachesTheListenersSubscribedWhenItIsReported()
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        // A named function, so that the later -= finds the same listener; a second lambda with the
        // same body would not match.
        void First() => heard.Add("first");
        Application.LowMemory += First;
        Application.LowMemory += () => heard.Add("second");
        host.StepFrame();

        host.ReportLowMemory();
        Application.LowMemory -= First;
        host.ReportLowMemory();

        Assert.Equal(["first", "second", "second"], heard);
    }

    [Fact]
    public void QuitCallsComponentsThenListenersThenDestroysEverything()
    {
        // Not in a using statement, because disposing the host is the step under test.
        var host = new HeadlessHost();
        var log = CallbackLog.Of(host.Loop);
        var a = Recorder("A");
        var survivor = Recorder("S");
        // Being kept across scene loads does not exempt S from quitting: it gets the same
        // callbacks, after those of A.
        survivor.SceneObject.KeepAcrossSceneLoads();
        a.On["OnApplicationQuit"] = () => log.Add($"IsQuitting={Application.IsQuitting}");
        Application.Quitting += () => log.Add("Quitting");
        host.StepFrame();
        // Quit just records the request; the quit callbacks come when the host is disposed.
        Application.Quit();
        Assert.True(host.Loop.IsQuitRequested);
        log.Clear();

        host.Dispose();
        // A second Dispose must add nothing to the log.
        host.Dispose();

        Assert.Equal(
            ["A.OnApplicationQuit", "IsQuitting=True", "S.OnApplicationQuit", "Quitting", "A.OnDisable", "A.OnDestroy", "S.OnDisable", "S.OnDestroy"],
            log);
        Assert.False(Application.IsPlaying);
        Assert.Throws<ObjectDisposedException>(() => host.StepFrame());
        // Time needs a running host, so reading it after the end throws.
        Assert.Throws<InvalidOperationException>(() => Time.FrameCount);
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("OnDisable")]
    [InlineData("OnDestroy")]
    public void ACallbackThatThrowsIsLoggedAndTheOthersGoOn(string callback)
    {
        // Makes the host log exceptions from callbacks instead of passing them on to the test.
        using var host = new HeadlessHost(new HeadlessHostOptions { RethrowCallbackExceptions = false });
        var log = CallbackLog.Of(host.Loop);
        var received = new List<LogMessage>();
        Application.LogMessageReceived += received.Add;
        var failing = new SceneObject("F");
        // Off before the component is added, so that Awake and OnEnable wait until the throwing
        // action is in place.
        failing.SetActive(false);
        failing.AddComponent<RecordingComponent>().On[callback] = () => throw new InvalidOperationException($"{callback} failed");
        failing.SetActive(true);
        Recorder("B");

        host.StepFrame();
        // Brings on OnDisable and OnDestroy for the last two cases. It also keeps Update and
        // LateUpdate from throwing again in the second frame, so each case yields exactly one
        // message.
        failing.DestroyImmediate();
        host.StepFrame();

        var message = Assert.Single(host.LogMessages);
        Assert.Equal(LogType.Exception, message.Type);
        Assert.Equal($"System.InvalidOperationException: {callback} failed", message.Text);
        Assert.Equal("RecordingComponent on F", message.Source);
        Assert.Equal([message], received);
        // B must go through both frames undisturbed: one Start, then Update and LateUpdate twice.
        Assert.Equal(
            ["B.Awake", "B.OnEnable", "B.Start", "B.Update", "B.LateUpdate", "B.Update", "B.LateUpdate"],
            log.Where(entry => entry.StartsWith("B.", StringComparison.Ordinal)));
    }
}
