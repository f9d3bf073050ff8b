/*
 * Runs a recording view in a headless host and compares the list of hooks it was given. The host
 * drives time: creating the component calls the first hook at once, and the others come as frames
 * are stepped. TestView only appends a word to Calls, so order and repetition can both be read
 * from that list.
 */
using Engine;
using Engine.Hosting;
using Tolvane.View;

namespace Game.Tests.View.Scene;

/// <summary>The four hooks run in lifecycle order, and no finish hook runs for views destroyed by quitting.</summary>
public sealed class ViewBaseTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void HooksRunOnCreationBeforeTheFirstFrameEveryFrameAndOnceWhenDestroyed()
    {
        var view = new SceneObject("view").AddComponent<TestView>();
        Assert.Equal(["awake"], view.Calls);

        _host.StepFrames(2);
        view.SceneObject.Destroy();
        // The first frame after Destroy delivers the finish hook. The second shows that it is not
        // repeated and that a destroyed view gets no more updates.
        _host.StepFrame();
        _host.StepFrame();

        Assert.Equal(["awake", "start", "update", "update", "finish"], view.Calls);
    }

    [Fact]
    public void AViewDestroyedWhileTheApplicationQuitsNeverFinishes()
    {
        var view = new SceneObject("view").AddComponent<TestView>();
        _host.StepFrame();

        // Disposing of the host stands for quitting. The class's own Dispose does it again after
        // the test, so the host has to accept a second call.
        _host.Dispose();

        Assert.DoesNotContain("finish", view.Calls);
        Assert.True(view.IsDestroyed);
    }

    private sealed class TestView : ViewBase
    {
        public List<string> Calls { get; } = [];

        protected override void OnAwake() => Calls.Add("awake");

        protected override void OnStart() => Calls.Add("start");

        protected override void OnUpdate() => Calls.Add("update");

        protected override void OnFinish() => Calls.Add("finish");
    }
}
