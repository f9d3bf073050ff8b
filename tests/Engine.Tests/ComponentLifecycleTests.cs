/*
 * Checks the order and number of lifecycle callbacks over whole frames: Awake and OnEnable at once
 * on an active object, then in the frame Start, FixedUpdate, Update and LateUpdate, phase by phase
 * across objects. Recorders write to a log shared with the host's loop, and tests step frames of
 * chosen length and compare what TakeLog returns. A callback put into a recorder's On table runs
 * inside that phase, which lets a test create, enable or destroy things in the middle of a frame.
 */
using Engine.Hosting;
using Engine.Tests.Support;
using static Engine.Tests.Support.TestObjects;

namespace Engine.Tests;

public sealed class ComponentLifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log;

    public ComponentLifecycleTests()
    {
        _log = CallbackLog.Of(_host.Loop);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void FramesCallEveryObjectInTheDocumentedOrder()
    {
        // 0.125 s equals a 125 ms frame and is exact in binary, so one frame makes one fixed step
        // without rounding.
        Time.FixedDeltaTime = 0.125f;
        Spawn<FixedRecordingComponent>("A");
        Recorder("B");
        Assert.Equal(["A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable"], TakeLog());

        _host.StepFrame(125);
        // Both Starts come before the first FixedUpdate. B has no FixedUpdate entry because only
        // the fixed recorder logs that phase.
        Assert.Equal(["A.Start", "B.Start", "A.FixedUpdate", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate"], TakeLog());

        _host.StepFrame(125);
        Assert.Equal(["A.FixedUpdate", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate"], TakeLog());
    }

    /// <summary>
    /// Time left over is carried on: 62.5 ms is half a step, so every second frame steps. The 1000
    /// ms frame counts as about 333 ms, which gives 2 steps and leaves 83 ms; adding 62.5 makes
    /// about 146, enough for 1 more.
    /// </summary>
    [Theory]
    [InlineData(new[] { 125.0, 125, 125 }, new[] { 1, 1, 1 })]
    [InlineData(new[] { 62.5, 62.5, 62.5, 62.5 }, new[] { 0, 1, 0, 1 })]
    [InlineData(new[] { 250.0, 0 }, new[] { 2, 0 })]
    [InlineData(new[] { 1000.0, 62.5 }, new[] { 2, 1 })] // the long frame is clamped to a third of a second
    [InlineData(new[] { 0.0 }, new[] { 0 })]
    public void FixedStepsFollowTheAccumulatedFrameTime(double[] frameMilliseconds, int[] expectedSteps)
    {
        Time.FixedDeltaTime = 0.125f;
        var component = Spawn<FixedRecordingComponent>("A");
        var steps = new List<int>();
        foreach (var length in frameMilliseconds)
        {
            // FixedSteps counts over the component's whole life, so the frame's share is the
            // difference.
            var before = component.FixedSteps;
            _host.StepFrame(length);
            steps.Add(component.FixedSteps - before);
        }

        Assert.Equal(expectedSteps, steps);
    }

    [Fact]
    public void ABacklogOfFixedStepsIsCutAtTheFrameLimit()
    {
        // A step is 7.8125 ms, so 250 ms asks for 32 steps, more than the limit lets through. The
        // frame is also shorter than a third of a second, so the clamp on frame time plays no
        // part.
        Time.FixedDeltaTime = 1f / 128;
        var component = Spawn<FixedRecordingComponent>("A");
        _host.StepFrame(250);
        Assert.Equal(EngineLoop.MaximumFixedStepsPerFrame, component.FixedSteps);

        // At most one step's worth of the dropped backlog is kept.
        _host.StepFrame(0);
        Assert.Equal(EngineLoop.MaximumFixedStepsPerFrame + 1, component.FixedSteps);
    }

    [Fact]
    public void ComponentAddedDuringUpdateWakesAtOnceAndStartsNextFrame()
    {
        var a = Recorder("A");
        a.On["Update"] = () =>
        {
            // Without this removal the second frame's Update would create another C and spoil the
            // expected log.
            a.On.Remove("Update");
            Recorder("C");
        };
        _host.StepFrame();
        // C wakes inside A's Update but gets neither Update nor LateUpdate in this frame, as it
        // has not started yet.
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update", "C.Awake", "C.OnEnable", "A.LateUpdate"], TakeLog());

        _host.StepFrame();
        Assert.Equal(["C.Start", "A.Update", "C.Update", "A.LateUpdate", "C.LateUpdate"], TakeLog());
    }

    [Fact]
    public void ObjectDestroyedDuringUpdateGetsNoFurtherCallbacksThatFrame()
    {
        var a = Recorder("A");
        var b = Recorder("B");
        _host.StepFrame();
        TakeLog();

        // A was made first and updates first, so B is marked before its own turn. It loses Update
        // and LateUpdate, and its OnDisable and OnDestroy wait for the end of the frame.
        a.On["Update"] = b.SceneObject.Destroy;
        _host.StepFrame();
        Assert.Equal(["A.Update", "A.LateUpdate", "B.OnDisable", "B.OnDestroy"], TakeLog());
    }

    [Fact]
    public void ComponentEnabledDuringStartOfAnotherStartsNextFrame()
    {
        // B is made before A, so it keeps the earlier place in the order: in the second frame it
        // updates ahead of A although it was enabled later.
        var b = Recorder("B");
        b.Enabled = false;
        var a = Recorder("A");
        // Enabling B here runs its OnEnable at once, in the middle of the Start phase, but its
        // Start waits for the next frame.
        a.On["Start"] = () => b.Enabled = true;
        _host.StepFrame();
        Assert.Equal(["B.Awake", "B.OnEnable", "B.OnDisable", "A.Awake", "A.OnEnable", "A.Start", "B.OnEnable", "A.Update", "A.LateUpdate"], TakeLog());

        _host.StepFrame();
        Assert.Equal(["B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate"], TakeLog());
    }

    [Theory]
    [InlineData("component")]
    [InlineData("object")]
    [InlineData("parent")]
    public void SwitchedOffComponentsGetNoUpdatesUntilSwitchedBackOn(string what)
    {
        // The parent has no recorder, so whichever switch is used, the log shows the child's
        // callbacks alone.
        var parent = new SceneObject("P");
        var child = Recorder("C", parent);
        _host.StepFrame();
        TakeLog();

        Switch(false);
        Assert.Equal(["C.OnDisable"], TakeLog());
        Assert.False(child.IsActiveAndEnabled);
        _host.StepFrames(2);
        Assert.Empty(TakeLog());

        Switch(true);
        Assert.Equal(["C.OnEnable"], TakeLog());
        _host.StepFrame();
        Assert.Equal(["C.Update", "C.LateUpdate"], TakeLog());

        // Three ways to the same end: the component's own flag, its object's, or that of the
        // parent, which reaches the child through the hierarchy.
        void Switch(bool on)
        {
            switch (what)
            {
                case "component":
                    child.Enabled = on;
                    break;
                case "object":
                    child.SceneObject.SetActive(on);
                    break;
                default:
                    parent.SetActive(on);
                    break;
            }
        }
    }

    [Fact]
    public void DeactivatingDisablesParentsFirstAndReactivatingNeitherWakesNorStartsAgain()
    {
        var parent = Recorder("P");
        Recorder("C", parent.SceneObject);
        _host.StepFrame();
        TakeLog();

        parent.SceneObject.SetActive(false);
        Assert.Equal(["P.OnDisable", "C.OnDisable"], TakeLog());
        parent.SceneObject.SetActive(true);
        // Only OnEnable runs again. Awake and Start belong to the first activation and the first
        // frame, both already past.
        Assert.Equal(["P.OnEnable", "C.OnEnable"], TakeLog());

        _host.StepFrame();
        Assert.Equal(["P.Update", "C.Update", "P.LateUpdate", "C.LateUpdate"], TakeLog());
    }

    [Fact]
    public void ComponentOfAnInactiveObjectWakesOnceOnFirstActivation()
    {
        var sceneObject = new SceneObject("A");
        sceneObject.SetActive(false);
        sceneObject.AddComponent<RecordingComponent>();
        _host.StepFrame();
        Assert.Empty(TakeLog());

        // Switched on, off and on before a frame runs: one Awake, two OnEnable and still a single
        // Start. The later off and on, after Start, adds only OnDisable and OnEnable.
        sceneObject.SetActive(true);
        sceneObject.SetActive(false);
        sceneObject.SetActive(true);
        _host.StepFrame();
        sceneObject.SetActive(false);
        sceneObject.SetActive(true);
        _host.StepFrame();

        Assert.Equal(
            ["A.Awake", "A.OnEnable", "A.OnDisable", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnEnable", "A.Update", "A.LateUpdate"],
            TakeLog());
    }

    [Fact]
    public void ComponentDisabledBeforeItsFirstFrameStartsOnceWhenEnabled()
    {
        var a = Recorder("A");
        a.Enabled = false;
        _host.StepFrame();
        a.Enabled = true;
        // Enabling repeatedly before the first Start must not queue it twice; the log holds one
        // Start over the two frames.
        a.Enabled = false;
        a.Enabled = true;
        _host.StepFrames(2);

        Assert.Equal(
            ["A.Awake", "A.OnEnable", "A.OnDisable", "A.OnEnable", "A.OnDisable", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate", "A.Update", "A.LateUpdate"],
            TakeLog());
    }

    [Fact]
    public void ComponentDisabledInItsOwnAwakeIsNotEnabled()
    {
        var sceneObject = new SceneObject("A");
        // AddComponent on an active object would run Awake before the callback could be set, so
        // the object stays off until then.
        sceneObject.SetActive(false);
        var a = sceneObject.AddComponent<RecordingComponent>();
        // Awake still completes, but the flag is read after it, so neither OnEnable nor Start
        // follows.
        a.On["Awake"] = () => a.Enabled = false;
        sceneObject.SetActive(true);
        _host.StepFrame();

        Assert.Equal(["A.Awake"], TakeLog());
    }

    /// <summary>
    /// Returns a copy, since the recorders keep writing to the same list and clearing it would
    /// empty the result too. Each call thus gives only the callbacks since the last one.
    /// </summary>
    private List<string> TakeLog()
    {
        var taken = _log.ToList();
        _log.Clear();
        return taken;
    }
}
