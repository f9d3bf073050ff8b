/*
 * Checks when destroyed objects and components disappear and which callbacks they get on the way.
 * Recorder components write their callbacks to one log, taken from the host's loop, and the tests
 * compare that log with an exact sequence. Destroy marks its target at once but leaves the removal
 * to the end of the frame, which StepFrame reaches; DestroyImmediate does it all within the call.
 * Tests that are not about waking step one frame first and clear the log.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tests.Support;
using static Engine.Tests.Support.TestObjects;

namespace Engine.Tests;

public sealed class ComponentDestroyTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log;

    public ComponentDestroyTests()
    {
        // Field initialisers run before this body, so the host and its loop already exist. The
        // list is live: later callbacks keep adding to it.
        _log = CallbackLog.Of(_host.Loop);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameAndTakesTheChildren()
    {
        var parent = Recorder("P");
        var child = Recorder("C", parent.SceneObject);
        var grandchild = Recorder("G", child.SceneObject);
        // The destroyer is made last, so its Update runs after those of P, C and G. That is why
        // the three still log Update in the frame that destroys them, but no LateUpdate.
        var destroyer = Recorder("D");
        _host.StepFrame();
        _log.Clear();

        var seenDuringFrame = new List<bool>();
        destroyer.On["Update"] = () =>
        {
            destroyer.On.Remove("Update");
            parent.SceneObject.Destroy();
            // Sampled inside the callback: the whole subtree already reads as destroyed while the
            // parent is still among the scene's roots.
            seenDuringFrame.AddRange([parent.SceneObject.IsDestroyed, grandchild.SceneObject.IsDestroyed, parent.SceneObject.Scene.RootObjects.Contains(parent.SceneObject)]);
        };
        // This marker shows that the disable and destroy callbacks come after the last LateUpdate.
        destroyer.On["LateUpdate"] = () => _log.Add("-- late update ends --");
        _host.StepFrame();

        Assert.Equal([true, true, true], seenDuringFrame);
        Assert.Equal(
            ["P.Update", "C.Update", "G.Update", "D.Update", "D.LateUpdate", "-- late update ends --",
                "P.OnDisable", "C.OnDisable", "G.OnDisable", "P.OnDestroy", "C.OnDestroy", "G.OnDestroy"],
            _log);
        Assert.DoesNotContain(parent.SceneObject, SceneObjectRoots());
        Assert.All([parent, child, grandchild], c => Assert.True(c.IsDestroyed));
        Assert.All([parent, child, grandchild], c => Assert.False(c.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void DestroyImmediateRunsEveryDisableThenEveryDestroyAtOnce()
    {
        var parent = Recorder("P");
        Recorder("C", parent.SceneObject);
        _host.StepFrame();
        _log.Clear();

        parent.SceneObject.DestroyImmediate();

        // The disables of the whole subtree come before its first OnDestroy, parents ahead of
        // children, as in the deferred case.
        Assert.Equal(["P.OnDisable", "C.OnDisable", "P.OnDestroy", "C.OnDestroy"], _log);
        Assert.DoesNotContain(parent.SceneObject, SceneObjectRoots());
        // After removal the object refuses use, unlike one that is only marked, which can still be
        // switched on and off until the frame ends.
        Assert.Throws<ObjectDisposedException>(() => parent.SceneObject.SetActive(false));
    }

    [Fact]
    public void DestroyedChildLeavesItsParent()
    {
        var parent = new SceneObject("P");
        var child = Recorder("C", parent);
        child.SceneObject.Destroy();
        _host.StepFrame();

        Assert.Empty(parent.Children);
        // No Start appears, because the child was marked before its first frame.
        Assert.Equal(["C.Awake", "C.OnEnable", "C.OnDisable", "C.OnDestroy"], _log);
    }

    [Fact]
    public void AChildMovedOutOfADyingParentSurvives()
    {
        var parent = new SceneObject("P");
        var child = Recorder("C", parent);
        parent.Destroy();
        Assert.True(child.SceneObject.IsDestroyed);

        // The child was marked only through its parent. Moving it out before the frame ends takes
        // the mark off again.
        child.SceneObject.SetParent(null);
        _host.StepFrame();

        Assert.False(child.SceneObject.IsDestroyed);
        Assert.True(parent.IsDestroyed);
        Assert.DoesNotContain("C.OnDestroy", _log);
    }

    [Fact]
    public void ObjectDestroyedBetweenFramesNeverStarts()
    {
        var a = Recorder("A");
        a.SceneObject.Destroy();
        // Switching a marked object off and on still runs OnDisable and OnEnable. The end of the
        // frame then adds the final OnDisable and OnDestroy, and the second frame shows that
        // nothing follows.
        a.SceneObject.SetActive(false);
        a.SceneObject.SetActive(true);
        _host.StepFrames(2);

        Assert.Equal(["A.Awake", "A.OnEnable", "A.OnDisable", "A.OnEnable", "A.OnDisable", "A.OnDestroy"], _log);
    }

    [Fact]
    public void DestroyedComponentIsGoneFromLookupsAtOnceAndFromTheObjectAtTheEndOfTheFrame()
    {
        var a = Recorder("A");
        _host.StepFrame();
        _log.Clear();

        a.Destroy();
        Assert.True(a.IsDestroyed);
        // GetComponent skips a marked component, while the Components list keeps it until the
        // frame ends.
        Assert.Null(a.SceneObject.GetComponent<RecordingComponent>());
        Assert.Contains(a, a.SceneObject.Components);

        _host.StepFrame();
        Assert.Equal(["A.OnDisable", "A.OnDestroy"], _log);
        Assert.DoesNotContain(a, a.SceneObject.Components);
        Assert.True(a.IsDestroyed);
    }

    [Fact]
    public void ComponentDestroyImmediateRunsItsCallbacksAtOnceAndOnlyOnce()
    {
        var a = Recorder("A");
        a.DestroyImmediate();
        // Once the component is destroyed, further calls of either kind do nothing, and the step
        // finds nothing left to do.
        a.DestroyImmediate();
        a.Destroy();
        _host.StepFrame();

        Assert.Equal(["A.Awake", "A.OnEnable", "A.OnDisable", "A.OnDestroy"], _log);
        Assert.DoesNotContain(a, a.SceneObject.Components);
    }

    [Fact]
    public void ComponentDestroyedWithItsObjectInOneFrameStaysDestroyed()
    {
        var a = Recorder("A");
        // Both the object and its component are now pending, yet the callbacks must run only once.
        a.SceneObject.Destroy();
        a.Destroy();
        _host.StepFrame();

        Assert.True(a.IsDestroyed);
        Assert.Equal(["A.Awake", "A.OnEnable", "A.OnDisable", "A.OnDestroy"], _log);
    }

    [Fact]
    public void ComponentThatNeverWokeGetsNoDestroyCallback()
    {
        var sceneObject = new SceneObject("A");
        // The object is switched off before the component is added, so Awake never runs, and
        // without Awake there is no OnDestroy.
        sceneObject.SetActive(false);
        sceneObject.AddComponent<RecordingComponent>();
        sceneObject.DestroyImmediate();

        Assert.Empty(_log);
    }

    [Fact]
    public void TransformCannotBeDestroyedOnItsOwn()
    {
        var sceneObject = new SceneObject("A");

        var error = Assert.Throws<InvalidOperationException>(sceneObject.Transform.Destroy);
        Assert.Equal("The transform of 'A' cannot be removed; destroy the scene object instead.", error.Message);
        Assert.Throws<InvalidOperationException>(sceneObject.Transform.DestroyImmediate);
    }

    /// <summary>
    /// Reads the active scene's roots anew on each call, so a check after a step sees the state at
    /// that moment.
    /// </summary>
    private static IReadOnlyList<SceneObject> SceneObjectRoots() => SceneManager.ActiveScene.RootObjects;
}
