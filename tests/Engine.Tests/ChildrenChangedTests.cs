/*
 * Checks that a listener component hears when its object's set of children changes, and that
 * instance ids are unique and stable across objects, components and copies. The headless host is
 * created before the scene objects of a test and steps the frames that carry out pending
 * destruction.
 */
using Engine.Hosting;

namespace Engine.Tests;

public sealed class ChildrenChangedTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ParentsAreToldOfChildrenAddedMovedAndDestroyed()
    {
        var first = new SceneObject("First").AddComponent<ChildrenListener>();
        var second = new SceneObject("Second").AddComponent<ChildrenListener>();

        // Giving the parent in the constructor already counts as one change for it.
        var child = new SceneObject("Child", first.SceneObject);
        Assert.Equal((1, 0), (first.Calls, second.Calls));

        // A move tells both sides: the old parent loses a child (2 calls) and the new one gains it
        // (1).
        child.SetParent(second.SceneObject);
        Assert.Equal((2, 1), (first.Calls, second.Calls));

        child.Destroy();
        // Destroy only marks the child; it leaves its parent when the frame ends, so the count is
        // read after the step.
        _host.StepFrame();
        Assert.Equal((2, 2), (first.Calls, second.Calls));
    }

    [Fact]
    public void InstanceIdsAreDistinctAndStable()
    {
        var a = new SceneObject("A").AddComponent<ChildrenListener>();
        var b = new SceneObject("B").AddComponent<ChildrenListener>();

        Assert.NotEqual(a.GetInstanceId(), b.GetInstanceId());
        Assert.Equal(a.GetInstanceId(), a.GetInstanceId());
    }

    [Fact]
    public void SceneObjectsHaveIdsOfTheirOwnAndACopyGetsANewOne()
    {
        var original = new SceneObject("Template");
        var component = original.AddComponent<ChildrenListener>();
        var copy = SceneObject.Instantiate(original);

        int[] ids = [original.GetInstanceId(), copy.GetInstanceId(), component.GetInstanceId()];

        Assert.Equal(ids.Length, ids.Distinct().Count());
        Assert.Equal(original.GetInstanceId(), original.GetInstanceId());
    }

    private sealed class ChildrenListener : Component, IChildrenChangedListener
    {
        public int Calls { get; private set; }

        public void OnChildrenChanged() => Calls++;
    }
}
