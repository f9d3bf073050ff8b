using Engine;
namespace Tolvane.View.Common;

/// <summary>Delivers data-change notifications to the registered view elements, in registration order.</summary>
/// <remarks>Main thread only. Delivery is synchronous; an element that registers or unregisters while a notification runs changes the walk.</remarks>
public sealed class ViewObserver
{
    private static readonly LoopValue<ViewObserver?> Current = new(LoopScope.Application, null);

    private readonly List<IObservable> _elements = [];

    /// <summary>The shared observer, created on first use.</summary>
    public static ViewObserver Instance => Current.Value ??= new ViewObserver();

    /// <summary>Adds an element once; a second registration is ignored.</summary>
    public void Register(IObservable? element)
    {
        if (element is null)
        {
            TnLogger.Error("Invalid view element to observe");
            return;
        }

        if (!_elements.Contains(element))
        {
            _elements.Add(element);
        }
    }

    public void UnRegister(IObservable? element)
    {
        if (element is null)
        {
            TnLogger.Error("Invalid view element to unregister");
            return;
        }

        _elements.Remove(element);
    }

    /// <summary>Delivers the kind with no flag.</summary>
    public void Notify(ObserveType type) => Deliver(type, null);

    /// <summary>Delivers <see cref="ObserveType.GachaTicket"/> with the flag present.</summary>
    public void NotifyGachaTicket(bool positive) => Deliver(ObserveType.GachaTicket, positive);

    private void Deliver(ObserveType type, bool? flag)
    {
        // The count is read on every step: a handler may register or unregister elements.
        for (var i = 0; i < _elements.Count; i++)
        {
            if (_elements[i].ObserveActions.TryGetValue(type, out var action))
            {
                action(flag);
            }
        }
    }
}
