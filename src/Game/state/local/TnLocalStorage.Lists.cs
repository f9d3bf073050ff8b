/*
 * Keeps integer lists in local storage, each under its property's own name. Null deletes the key,
 * whereas an empty list is passed on to be stored; after changing a list, assign it back to write
 * it.
 */
namespace Wendrel;

public static partial class TnLocalStorage
{
    public static List<int>? SubscriptionPendingPaymentShowIds
    {
        get => GetIntArray(nameof(SubscriptionPendingPaymentShowIds));
        set => SetIntArray(nameof(SubscriptionPendingPaymentShowIds), value);
    }

    public static List<int>? LiveBackgroundIds
    {
        get => GetIntArray(nameof(LiveBackgroundIds));
        set => SetIntArray(nameof(LiveBackgroundIds), value);
    }

    public static List<int>? LiveSelectBackGroundIds
    {
        get => GetIntArray(nameof(LiveSelectBackGroundIds));
        set => SetIntArray(nameof(LiveSelectBackGroundIds), value);
    }
}
