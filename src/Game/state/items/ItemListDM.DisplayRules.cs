using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The display rules of the settings rows, each over the held amount and an optional expiry.</summary>
public static partial class ItemListDM
{
    public static bool IsItemDisplayAlways(int amount, long? expiredAt) => true;

    public static bool IsItemDisplayHide(int amount, long? expiredAt) => false;

    public static bool IsItemDisplayHaveAmount(int amount, long? expiredAt) => amount > 0;

    /// <summary>Shown while the server time is before the expiry; an item without an expiry never is.</summary>
    /// <exception cref="InvalidOperationException">The server clock is not known yet.</exception>
    public static bool IsItemDisplayEventOpen(int amount, long? expiredAt)
    {
        var now = Wendrel.Clock.RequireTimestamp();
        return expiredAt is { } end && now < end;
    }

    /// <inheritdoc cref="IsItemDisplayEventOpen"/>
    public static bool IsItemDisplayEventOpenHaveAmount(int amount, long? expiredAt) => IsItemDisplayEventOpen(amount, expiredAt) && amount > 0;

    private static bool IsItemDisplay(ItemDisplayType displayType, int amount, long? expiredAt) => displayType switch
    {
        ItemDisplayType.Always => IsItemDisplayAlways(amount, expiredAt),
        ItemDisplayType.HaveAmount => IsItemDisplayHaveAmount(amount, expiredAt),
        ItemDisplayType.EventOpen => IsItemDisplayEventOpen(amount, expiredAt),
        ItemDisplayType.EventOpenHaveAmount => IsItemDisplayEventOpenHaveAmount(amount, expiredAt),
        _ => IsItemDisplayHide(amount, expiredAt),
    };
}
