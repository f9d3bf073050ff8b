/*
 * Checks that switching an object on or off reaches its children and components once each, even
 * when a callback alters the collection being walked. Each theory builds a small scene on a
 * headless host, steps one frame to get the setup callbacks over with, clears the shared log,
 * hooks a change into the middle item's callback and then calls SetActive. The log, filled by the
 * recording components, is compared with the exact expected order, and the resulting active flags
 * are checked afterwards. A last test measures that toggling a small tree allocates nothing.
 */
using Engine.Hosting;
using Engine.Tests.Support;
using static Engine.Tests.Support.TestObjects;

namespace Engine.Tests;

/// <summary>Turning an object on or off while the enable and disable callbacks change its children or its components.</summary>
public sealed class ActivationWalkTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log;

    public ActivationWalkTests()
    {
        _log = CallbackLog.Of(_host.Loop);
    }

    public void Dispose() => _host.Dispose();

    // Parent P holds A, B and C; B's callback changes P's children behind the walk or ahead of it.
    [Theory]
    [InlineData(false, "none", new[] { "P.OnDisable", "A.OnDisable", "B.OnDisable", "C.OnDisable" })]
    [InlineData(true, "none", new[] { "P.OnEnable", "A.OnEnable", "B.OnEnable", "C.OnEnable" })]
    [InlineData(false, "add", new[] { "P.OnDisable", "A.OnDisable", "B.OnDisable", "C.OnDisable" })] // N never woke
    [InlineData(true, "add", new[] { "P.OnEnable", "A.OnEnable", "B.OnEnable", "N.Awake", "N.OnEnable", "C.OnEnable" })]
    [InlineData(false, "move out", new[] { "P.OnDisable", "A.OnDisable", "B.OnDisable", "A.OnEnable", "C.OnDisable" })] // A a root
    [InlineData(true, "move out", new[] { "P.OnEnable", "A.OnEnable", "B.OnEnable", "C.OnEnable" })]
    [InlineData(false, "destroy now", new[] { "P.OnDisable", "A.OnDisable", "B.OnDisable", "A.OnDestroy", "C.OnDisable" })]
    [InlineData(true, "destroy now", new[] { "P.OnEnable", "A.OnEnable", "B.OnEnable", "A.OnDisable", "A.OnDestroy", "C.OnEnable" })]
    [InlineData(false, "reorder", new[] { "P.OnDisable", "A.OnDisable", "B.OnDisable", "C.OnDisable" })] // C first
    [InlineData(true, "reorder", new[] { "P.OnEnable", "A.OnEnable", "B.OnEnable", "C.OnEnable" })]
    public void ChildrenChangedByACallbackAreEachSwitchedOnce(bool on, string change, string[] expected)
    {
        var parent = Recorder("P");
        var a = Recorder("A", parent.SceneObject);
        var b = Recorder("B", parent.SceneObject);
        var c = Recorder("C", parent.SceneObject);
        // Objects start active, so the switching-on cases must first be turned off; otherwise
        // SetActive(true) would change nothing and the log would stay empty.
        if (on)
        {
            parent.SceneObject.SetActive(false);
        }

        _host.StepFrame();
        // Drops the callbacks of the setup and its first frame, so the log holds just what the
        // SetActive under test causes.
        _log.Clear();

        // Hooked after the setup, because B already ran OnEnable while being built and would have
        // made the change too early.
        b.On[on ? "OnEnable" : "OnDisable"] = () =>
        {
            switch (change)
            {
                case "add":
                    // When switching on, P is already active here, so N wakes and enables inside
                    // B's callback and its two entries come before C's. The walk must not enable N
                    // a second time.
                    Recorder("N", parent.SceneObject);
                    break;
                case "move out":
                    // As a root, A no longer depends on P. When switching off, it was already
                    // disabled and so becomes active again at once; when switching on, it was
                    // already enabled and logs nothing more.
                    a.SceneObject.SetParent(null);
                    break;
                case "destroy now":
                    // A still enabled gets OnDisable before OnDestroy; one already switched off
                    // gets OnDestroy alone.
                    a.SceneObject.DestroyImmediate();
                    break;
                case "reorder":
                    // Moves C from ahead of the walk to behind it, giving C, A, B. A walk by plain
                    // index would go from index 1 to 2, meet B again and miss C.
                    c.SceneObject.SetAsFirstSibling();
                    break;
            }
        };
        parent.SceneObject.SetActive(on);

        Assert.Equal(expected, _log);
        // Whatever the change did, each node still under P must be active exactly when its own
        // flag and its parent's state say so, and its component must agree. A child moved out is
        // no longer covered by this check.
        Assert.All(parent.SceneObject.GetComponentsInChildren<RecordingComponent>(includeInactive: true), component =>
        {
            var node = component.SceneObject;
            Assert.Equal(node.ActiveSelf && (node.Parent?.ActiveInHierarchy ?? true), node.ActiveInHierarchy);
            Assert.Equal(node.ActiveInHierarchy, component.IsActiveAndEnabled);
        });
    }

    // Object O carries X, Y and Z; Y's callback changes O's components behind the walk or ahead of it.
    [Theory]
    [InlineData(false, "none", new[] { "X.OnDisable", "Y.OnDisable", "Z.OnDisable" })]
    [InlineData(true, "none", new[] { "X.OnEnable", "Y.OnEnable", "Z.OnEnable" })]
    [InlineData(false, "add", new[] { "X.OnDisable", "Y.OnDisable", "Z.OnDisable" })] // W never woke
    [InlineData(true, "add", new[] { "X.OnEnable", "Y.OnEnable", "W.Awake", "W.OnEnable", "Z.OnEnable" })]
    [InlineData(false, "destroy now", new[] { "X.OnDisable", "Y.OnDisable", "X.OnDestroy", "Z.OnDisable" })]
    [InlineData(true, "destroy now", new[] { "X.OnEnable", "Y.OnEnable", "X.OnDisable", "X.OnDestroy", "Z.OnEnable" })]
    [InlineData(false, "destroy later", new[] { "X.OnDisable", "Y.OnDisable", "Z.OnDisable", "Z.OnDestroy" })] // at frame end
    [InlineData(true, "destroy later", new[] { "X.OnEnable", "Y.OnEnable", "Z.OnDestroy" })]
    public void ComponentsChangedByACallbackAreEachSwitchedOnce(bool on, string change, string[] expected)
    {
        var sceneObject = new SceneObject("O");
        var x = Labelled(sceneObject, "X");
        var y = Labelled(sceneObject, "Y");
        var z = Labelled(sceneObject, "Z");
        if (on)
        {
            sceneObject.SetActive(false);
        }

        _host.StepFrame();
        _log.Clear();

        y.On[on ? "OnEnable" : "OnDisable"] = () =>
        {
            switch (change)
            {
                case "add":
                    Labelled(sceneObject, "W");
                    break;
                case "destroy now":
                    // X lies behind the walk, so its removal shifts Y and Z down one place; Z must
                    // still be reached.
                    x.DestroyImmediate();
                    break;
                case "destroy later":
                    // The destruction waits for the end of the frame, but Z already counts as
                    // going: when switching on it gets no OnEnable, and so OnDestroy comes without
                    // an OnDisable before it.
                    z.Destroy();
                    break;
            }
        };
        sceneObject.SetActive(on);
        // Carries out a destruction left for the frame end. The labelled components record no
        // per-frame callbacks, so this frame adds nothing else to the log.
        _host.StepFrame();

        Assert.Equal(expected, _log);
        Assert.All(sceneObject.GetComponents<LabelledComponent>(), component => Assert.Equal(on, component.IsActiveAndEnabled));
    }

    /// <summary>
    /// The tree is P with two components and three C children, each holding one G, so the walk has
    /// to go through both several components and two levels of children.
    /// </summary>
    [Fact]
    public void TurningAnObjectWithChildrenAndComponentsAllocatesNothing()
    {
        var parent = Spawn<QuietComponent>("P").SceneObject;
        parent.AddComponent<QuietComponent>();
        for (var i = 0; i < 3; i++)
        {
            Spawn<QuietComponent>("G", Spawn<QuietComponent>("C", parent).SceneObject);
        }

        _host.StepFrame();

        Assert.Equal(0, AllocationProbe.Quietest(() =>
        {
            parent.SetActive(false);
            parent.SetActive(true);
        }));
        // Confirms that the toggles left the tree switched on, so the zero was not measured on an
        // object that had stayed off.
        Assert.All(parent.GetComponentsInChildren<QuietComponent>(), component => Assert.True(component.IsActiveAndEnabled));
    }

    private static LabelledComponent Labelled(SceneObject sceneObject, string label)
    {
        // Must come before the add, because the component takes its label while it is being
        // constructed.
        LabelledComponent.NextLabel = label;
        return sceneObject.AddComponent<LabelledComponent>();
    }

    /// <summary>Records under its own label, so that several on one object can be told apart.</summary>
    private sealed class LabelledComponent : Component
    {
        /// <summary>The label the next one made takes: it wakes inside the add, before the caller could name it.</summary>
        public static string NextLabel { get; set; } = "?";

        /// <summary>
        /// Read once at construction, so setting NextLabel for the next component does not rename
        /// this one.
        /// </summary>
        public string Label { get; } = NextLabel;

        /// <summary>
        /// Actions keyed by callback name, such as "OnEnable"; a name without an entry is just
        /// recorded.
        /// </summary>
        public Dictionary<string, Action> On { get; } = [];

        protected override void Awake() => Record(nameof(Awake));

        protected override void OnEnable() => Record(nameof(OnEnable));

        protected override void OnDisable() => Record(nameof(OnDisable));

        protected override void OnDestroy() => Record(nameof(OnDestroy));

        private void Record(string callback)
        {
            // Logged before the action runs, so entries caused by the action follow the callback
            // that caused them.
            CallbackLog.Of(SceneObject.Loop).Add($"{Label}.{callback}");
            if (On.TryGetValue(callback, out var action))
            {
                action();
            }
        }
    }

    /// <summary>
    /// Has empty callbacks, so the walk has something to call while the component itself adds no
    /// allocation to the measurement.
    /// </summary>
    private sealed class QuietComponent : Component
    {
        protected override void OnEnable()
        {
        }

        protected override void OnDisable()
        {
        }
    }
}
