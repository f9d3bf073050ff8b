using Engine;

namespace Tolvane.DM;

public static partial class ShopDM
{
    // The billing facade's, handed in by the start-up's composition; the shop names no store road of its own.
    private static readonly LoopValue<StoreRoad?> StoreGiven = new(LoopScope.Application, null);

    /// <summary>The store's operations the shop and the subscriptions use; without one, nothing reaches the store.</summary>
    public static StoreRoad? Store
    {
        get => StoreGiven.Value;
        set => StoreGiven.Value = value;
    }

    /// <exception cref="InvalidOperationException">No store is given.</exception>
    internal static StoreRoad RequireStore() => Store ?? throw new InvalidOperationException("no store is given to the shop");
}
