using Engine.Hosting;
using Tolvane.View.Common;

namespace Game.Tests.View.Scene;

/// <summary>The hub forwards to its subject list and notifies a change of the effective screen size once, in the frame it happens.</summary>
public sealed class ViewObserverTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { ScreenWidth = 1136, ScreenHeight = 640 });
    private readonly List<bool?> _aspects = [];
    private readonly List<bool?> _tickets = [];
    private readonly TestSubject _subject;

    public ViewObserverTests()
    {
        _subject = new TestSubject(new Dictionary<ObserveType, Action<bool?>?>
        {
            [ObserveType.ScreenAspect] = _aspects.Add,
            [ObserveType.GachaTicket] = _tickets.Add,
        });
        ViewObserver.Instance.Register(_subject);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void GachaTicketNotificationsCarryNullOrTheGivenFlag()
    {
        ViewObserver.Instance.Notify(ObserveType.GachaTicket);
        ViewObserver.Instance.NotifyGachaTicket(false);
        ViewObserver.Instance.NotifyGachaTicket(true);

        Assert.Equal([null, false, true], _tickets);
    }

    [Fact]
    public void ARotationThatSwapsWidthAndHeightNotifiesOnceInThatFrame()
    {
        _host.StepFrames(3);
        Assert.Empty(_aspects);

        _host.Loop.Screen.Resize(640, 1136);
        _host.StepFrame();
        Assert.Equal([null], _aspects);

        _host.StepFrames(3);
        Assert.Single(_aspects);
    }

    [Fact]
    public void AResizeInsideTheSameGameAreaNotifiesNothing()
    {
        // Wider than 1.775: the extra width goes to the belts, the game area stays 1917 x 1080.
        _host.Loop.Screen.Resize(2340, 1080);
        _host.StepFrame();
        _host.Loop.Screen.Resize(2400, 1080);
        _host.StepFrame();

        Assert.Single(_aspects);
    }

    [Fact]
    public void FinishingTheHubEmptiesItsList()
    {
        // Notified through the finished hub itself: reading Instance again would make a new, empty one.
        var hub = ViewObserver.Instance;
        hub.Dispose();
        _host.StepFrame();

        hub.NotifyGachaTicket(true);

        Assert.Empty(_tickets);
        Assert.NotSame(hub, ViewObserver.Instance);
    }

    private sealed class TestSubject(IReadOnlyDictionary<ObserveType, Action<bool?>?> map) : IObservable
    {
        public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified { get; } = map;
    }
}
