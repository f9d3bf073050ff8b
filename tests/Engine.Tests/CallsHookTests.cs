using Engine.Hosting;

namespace Engine.Tests;

public sealed class CallsHookTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public static TheoryData<Type, int> Views => new()
    {
        // The forwarding class itself and a subclass that leaves the hook alone are kept off the list.
        { typeof(ForwardingView), 0 },
        { typeof(QuietView), 0 },
        { typeof(TickingView), 3 },

        // Overridden further up still counts for a subclass that does not override it again.
        { typeof(TickingChildView), 3 },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void ForwardingUpdateRunsOnlyWhereTheHookIsOverridden(Type type, int ticks)
    {
        var view = (ForwardingView)new SceneObject(type.Name).AddComponent(type);
        _host.StepFrames(3);
        Assert.Equal(ticks, view.Ticks);
        Assert.Equal(ticks > 0 ? 1 : 0, _host.Loop.Updates.Count);
    }

    public class ForwardingView : Component
    {
        public int Ticks { get; protected set; }

        protected virtual void OnTick()
        {
        }

        [CallsHook(nameof(OnTick))]
        protected sealed override void Update() => OnTick();
    }

    public sealed class QuietView : ForwardingView;

    public class TickingView : ForwardingView
    {
        protected override void OnTick() => Ticks++;
    }

    public sealed class TickingChildView : TickingView;
}
