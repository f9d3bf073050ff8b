namespace Tolvane.View.Common;

/// <summary>A view element that follows changes of the player's data.</summary>
public interface IObservable
{
    /// <summary>The action run for each kind the element follows; the flag is present only for <see cref="ObserveType.GachaTicket"/>.</summary>
    IReadOnlyDictionary<ObserveType, Action<bool?>> ObserveActions { get; }
}
