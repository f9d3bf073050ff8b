using Engine;

namespace Sulvex.Components;

/// <summary>How a popup opens and closes; it tells its handlers, in list order, when each movement begins and completes.</summary>
public abstract class PopupTransitionBase : Component
{
    private readonly List<IPopupTransitionHandler> _handlers = [];

    public abstract void Open();

    public abstract void Close();

    /// <summary>Replaces the handlers, in order.</summary>
    public void SetHandler(params IPopupTransitionHandler[] handlers)
    {
        _handlers.Clear();
        _handlers.AddRange(handlers);
    }

    protected void NotifyOnBeginOpen() => _handlers.ForEach(handler => handler.OnBeginOpen());

    protected void NotifyOnCompleteOpen() => _handlers.ForEach(handler => handler.OnCompleteOpen());

    protected void NotifyOnBeginClose() => _handlers.ForEach(handler => handler.OnBeginClose());

    protected void NotifyOnCompleteClose() => _handlers.ForEach(handler => handler.OnCompleteClose());
}
