namespace Tolvane.View.Common;

/// <summary>A view element that follows changes of the player's data.</summary>
public interface IObservable
{
    /// <summary>The callback run for each kind the element follows; null, or a missing kind, means the kind is ignored.</summary>
    /// <remarks>The flag is present only for <see cref="ObserveType.GachaTicket"/> sent with whether the amount grew.</remarks>
    IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified { get; }
}
