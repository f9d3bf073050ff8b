/*
 * Ties the base's scheduling to the live points: LivePointFullNotificatorDM supplies both the
 * moment and the text whenever the base reschedules. Between Start and OnFinish the object is
 * registered with ViewObserver, and its LivePoint entry cancels the notification.
 */
using Tolvane.DM;
using Tolvane.LocalNotification;

namespace Tolvane.View.Common;

/// <summary>The notification that the live points are full again; a live-point change while the game runs cancels it.</summary>
public sealed class LivePointFullNotificator : Notificator<LivePointFullNotificator>, IObservable
{
    public const NotificationId NotificationId = LocalNotification.NotificationId.LivePointFull;

    private Dictionary<ObserveType, Action<bool?>?>? _onNotified;
    private ViewObserver? _observer;

    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified => _onNotified;

    protected override NotificationId Id => NotificationId;

    protected override DateTimeOffset? NextDateTime() => LivePointFullNotificatorDM.GetLivePointNextFullDateTime();

    protected override LocalNotificationText? Notification() => LivePointFullNotificatorDM.GetLivePointFullNotification();

    /// <summary>
    /// The handler ignores its argument, so any LivePoint notice cancels. The table is filled here,
    /// apart from the registration in Start.
    /// </summary>
    protected override void OnAwake() => _onNotified = new() { [ObserveType.LivePoint] = _ => CancelNotification() };

    protected override void Start()
    {
        _observer = ViewObserver.Instance;
        _observer.Register(this);
    }

    protected override void OnFinish()
    {
        // The observer may be destroyed first; unregistering is then skipped.
        if (_observer is { IsDestroyed: false } observer)
        {
            observer.UnRegister(this);
        }

        _observer = null;
    }
}
