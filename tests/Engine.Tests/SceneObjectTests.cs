/*
 * Checks the scene object tree: lookup by name, path and component type, parent and sibling
 * changes, active state, transform replacement and object lifetime. Tests build small trees
 * through the SceneObject constructor, whose second argument is the parent, and then query or
 * rearrange them. No frames are stepped, so the expected results hold as soon as a call returns.
 * Where an operation is refused, some tests also compare the whole message or check that the tree
 * is unchanged.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Tests.Support;
using Tests.Shared;

namespace Engine.Tests;

public sealed class SceneObjectTests : IDisposable
{
    /// <summary>
    /// No test reads this field, yet it has to exist: creating the host gives this thread an engine
    /// loop, without which the SceneObject constructor throws, as the last test shows.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void FindLooksForActiveObjectsByNameOrPath()
    {
        var root = new SceneObject("Root");
        var middle = new SceneObject("Middle", root);
        var leaf = new SceneObject("Leaf", middle);
        var hidden = new SceneObject("Hidden", root);
        hidden.SetActive(false);
        // Below is active itself but sits under an inactive parent, so it is inactive in the
        // hierarchy and Find must pass it over.
        new SceneObject("Below", hidden).SetActive(true);

        // A bare name matches at any depth, whereas a name with a slash is a path that must begin
        // at a root object. That is why Leaf is found but Middle/Leaf is not; a leading slash
        // makes no difference to a full path.
        Assert.Same(leaf, SceneObject.Find("Leaf"));
        Assert.Same(leaf, SceneObject.Find("Root/Middle/Leaf"));
        Assert.Same(leaf, SceneObject.Find("/Root/Middle/Leaf"));
        Assert.Same(root, SceneObject.Find("Root"));
        Assert.Null(SceneObject.Find("Middle/Leaf"));
        Assert.Null(SceneObject.Find("Hidden"));
        Assert.Null(SceneObject.Find("Below"));
        Assert.Null(SceneObject.Find("Root/Hidden/Below"));
        Assert.Null(SceneObject.Find("Nobody"));
        Assert.Throws<ArgumentException>(() => SceneObject.Find(string.Empty));
    }

    [Fact]
    public void FindTriesEveryRootOfTheSameName()
    {
        // This first Panel has no Button, so a search that stopped at the first matching root
        // would return null.
        new SceneObject("Panel");
        var second = new SceneObject("Panel");
        var button = new SceneObject("Button", second);

        Assert.Same(button, SceneObject.Find("Panel/Button"));
    }

    [Fact]
    public void FindChildFollowsAPathWhetherActiveOrNot()
    {
        var root = new SceneObject("Root");
        var hidden = new SceneObject("Hidden", root);
        var below = new SceneObject("Below", hidden);
        hidden.SetActive(false);

        // Unlike Find, the path is relative to the object it is called on, and inactive objects
        // count. An empty path means the object itself, and a bare name reaches direct children,
        // not deeper ones, so Below alone gives null.
        Assert.Same(below, root.FindChild("Hidden/Below"));
        Assert.Same(hidden, root.FindChild("Hidden"));
        Assert.Same(root, root.FindChild(string.Empty));
        Assert.Null(root.FindChild("Below"));
    }

    [Theory]
    [InlineData(false, "Child")]
    [InlineData(true, "Inactive")]
    public void GetComponentInChildrenSearchesDepthFirst(bool includeInactive, string expected)
    {
        var root = new SceneObject("Root");
        // The inactive child comes first among the siblings. It is therefore the first match when
        // inactive objects are included, and must be skipped in favour of Child when they are not.
        var inactive = new SceneObject("Inactive", root);
        inactive.AddComponent<RoutineHost>();
        inactive.SetActive(false);
        new SceneObject("Child", root).AddComponent<RoutineHost>();

        Assert.Equal(expected, root.GetComponentInChildren<RoutineHost>(includeInactive)?.Name);
        Assert.Equal(includeInactive ? 2 : 1, root.GetComponentsInChildren<RoutineHost>(includeInactive).Count);
    }

    [Fact]
    public void ComponentLookupsSkipInactiveObjectsUnlessAsked()
    {
        var root = new SceneObject("Root");
        root.AddComponent<RoutineHost>();
        var leaf = new SceneObject("Leaf", root);
        // Leaf stays active itself; switching off the root is enough to hide the root's component
        // from the parent search.
        root.SetActive(false);

        Assert.Null(root.GetComponentInChildren<RoutineHost>());
        Assert.Null(leaf.GetComponentInParent<RoutineHost>());
        Assert.Same(root, leaf.GetComponentInParent<RoutineHost>(includeInactive: true)?.SceneObject);
        // A lookup on the object itself does not depend on its active state.
        Assert.NotNull(root.GetComponent<RoutineHost>());
    }

    [Fact]
    public void GetComponentInParentFindsTheNearest()
    {
        var root = new SceneObject("Root");
        root.AddComponent<RoutineHost>();
        var middle = new SceneObject("Middle", root);
        var nearest = middle.AddComponent<RoutineHost>();
        var leaf = new SceneObject("Leaf", middle);

        Assert.Same(nearest, leaf.GetComponentInParent<RoutineHost>());
        // The search begins at the object itself: leaf finds its own transform before that of
        // middle.
        Assert.Same(leaf.Transform, leaf.GetComponentInParent<Transform>());
        Assert.Null(root.GetComponentInParent<RecordingComponent>());
    }

    [Fact]
    public void ComponentsAreFoundByBaseTypeAndInterface()
    {
        var sceneObject = new SceneObject("A");
        var fixedRecorder = sceneObject.AddComponent<FixedRecordingComponent>();

        Assert.Same(fixedRecorder, sceneObject.GetComponent<RecordingComponent>());
        Assert.True(sceneObject.TryGetComponent<Component>(out var first));
        // The transform counts as a component and comes first, so a search by the base type
        // returns it, and the total is 2 with a single component added.
        Assert.Same(sceneObject.Transform, first);
        Assert.Equal(2, sceneObject.GetComponents<Component>().Count);
        Assert.False(sceneObject.TryGetComponent<IDisposable>(out _));
    }

    [Fact]
    public void AddingAKindOfTransformReplacesThePlainOneAndKeepsItsValues()
    {
        var sceneObject = new SceneObject("A");
        sceneObject.Transform.LocalPosition = new Vector3(1, 2, 3);

        var replacement = sceneObject.AddComponent<TestBoxTransform>();

        Assert.Same(replacement, sceneObject.Transform);
        Assert.Equal(new Vector3(1, 2, 3), replacement.LocalPosition);
        Assert.Same(replacement, Assert.Single(sceneObject.GetComponents<Transform>()));
        // Asking for the plain base type is already satisfied by the box transform, so the
        // existing one is returned. A sibling type is not, and since an object has exactly one
        // transform, the call throws.
        Assert.Same(replacement, sceneObject.AddComponent<Transform>());
        var error = Assert.Throws<InvalidOperationException>(() => sceneObject.AddComponent<TestOtherTransform>());
        Assert.Equal("'A' already has a TestBoxTransform; it cannot also have a TestOtherTransform.", error.Message);
    }

    [Fact]
    public void OnlyComponentTypesThatCanBeMadeCanBeAdded()
    {
        var sceneObject = new SceneObject("A");

        // String is no component at all, and Component is the bare base type; both are refused as
        // bad arguments.
        Assert.Throws<ArgumentException>(() => sceneObject.AddComponent(typeof(string)));
        Assert.Throws<ArgumentException>(() => sceneObject.AddComponent(typeof(Component)));
    }

    [Theory]
    [InlineData("self")]
    [InlineData("child")]
    [InlineData("grandchild")]
    public void SetParentRefusesCycles(string target)
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root);
        var grandchild = new SceneObject("Grandchild", child);
        var parent = target switch
        {
            "self" => root,
            "child" => child,
            _ => grandchild,
        };

        var error = Assert.Throws<InvalidOperationException>(() => root.SetParent(parent));

        Assert.Equal($"'Root' cannot become a child of '{parent.Name}': that would put it inside itself.", error.Message);
        // The refusal must leave the tree as it was: Root is still a root and still has its one
        // child.
        Assert.Null(root.Parent);
        Assert.Same(child, Assert.Single(root.Children));
    }

    [Fact]
    public void SiblingOrderCanBeChanged()
    {
        var parent = new SceneObject("P");
        var a = new SceneObject("A", parent);
        var b = new SceneObject("B", parent);
        var c = new SceneObject("C", parent);

        // Starting from A, B, C, this gives C, A, B. Moving C last restores A, B, C, and putting A
        // at index 1 then gives B, A, C.
        c.SetAsFirstSibling();
        Assert.Equal(["C", "A", "B"], parent.Children.Select(child => child.Name));
        c.SetAsLastSibling();
        a.SetSiblingIndex(1);
        Assert.Equal(["B", "A", "C"], parent.Children.Select(child => child.Name));
        Assert.Equal(2, c.SiblingIndex);
        Assert.Same(a, parent.GetChild(1));

        var d = new SceneObject("D");
        // Inserting D at 0 gives D, B, A, C. Taking B out leaves D, A, C and makes B a root object
        // of its scene.
        d.SetParent(parent, 0);
        b.SetParent(null);
        Assert.Equal(["D", "A", "C"], parent.Children.Select(child => child.Name));
        Assert.Contains(b, b.Scene.RootObjects);
        Assert.Same(b, b.Root);
    }

    [Fact]
    public void ActiveInHierarchyFollowsEveryParent()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root);
        var moved = new SceneObject("Moved");

        root.SetActive(false);
        // ActiveSelf is the object's own switch and stays true; ActiveInHierarchy also needs every
        // ancestor to be active.
        Assert.Equal((true, false), (child.ActiveSelf, child.ActiveInHierarchy));
        moved.SetParent(child);
        Assert.False(moved.ActiveInHierarchy);

        root.SetActive(true);
        Assert.True(moved.ActiveInHierarchy);
        // Once detached, Moved no longer depends on Child, so switching Child off must not affect
        // it.
        moved.SetParent(null);
        child.SetActive(false);
        Assert.True(moved.ActiveInHierarchy);
    }

    [Fact]
    public void KeepingAChildAcrossLoadsKeepsItsRoot()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root);

        // Asking for a child moves the whole tree from its root, because a child lives in the same
        // scene as its parent.
        child.KeepAcrossSceneLoads();

        Assert.Equal(Engine.Scenes.SceneManager.SurvivorsScene, root.Scene);
        Assert.Same(root, child.Parent);
        Assert.DoesNotContain(root, Engine.Scenes.SceneManager.ActiveScene.RootObjects);
    }

    [Fact]
    public void IsAliveTellsDestroyedAndMissingObjectsApart()
    {
        var sceneObject = new SceneObject("A");
        Assert.True(SceneObject.IsAlive(sceneObject));
        Assert.False(SceneObject.IsAlive(null));

        // The variable still holds a reference after Destroy, so a null check alone would not tell
        // that the object is gone.
        sceneObject.Destroy();
        Assert.False(SceneObject.IsAlive(sceneObject));
    }

    [Fact]
    public void ASceneObjectCannotBeMadeOnAThreadWithoutAnEngineLoop()
    {
        Exception? error = null;
        var worker = new Thread(() =>
        {
            // An exception that escaped the thread would end the test process, so it is kept and
            // checked on the test's own thread.
            try
            {
                _ = new SceneObject("Worker");
            }
            catch (Exception ex)
            {
                error = ex;
            }
        });
        worker.Start();
        // The worker must have ended before error is read; otherwise it could still be null.
        Waits.ForEnd(worker, "the worker's end");

        var invalid = Assert.IsType<InvalidOperationException>(error);
        Assert.Equal("Scene object 'Worker' cannot be created: scene objects are created on the main thread, where the engine loop runs.", invalid.Message);
    }

    /// <summary>
    /// Two unrelated kinds of transform, neither usable in place of the other. Their names appear
    /// in an expected error message, so renaming them breaks that test.
    /// </summary>
    private sealed class TestBoxTransform : Transform
    {
    }

    private sealed class TestOtherTransform : Transform
    {
    }
}
