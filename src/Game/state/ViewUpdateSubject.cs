using Tolvane.View.Common;

namespace Wendrel;

/// <summary>Tells the views which part of the player's data they show has changed.</summary>
public static class ViewUpdateSubject
{
    public static void OnUpdateUserLevel() => Notify(ObserveType.UserLevel);

    public static void OnUpdateSnsCoin() => Notify(ObserveType.SnsCoin);

    public static void OnPurchasedSubscription() => Notify(ObserveType.Subscription);

    /// <summary>Tells that the gacha tickets changed; <paramref name="positive"/> says whether the first changed row grew.</summary>
    public static void OnUpdateGachaTicket(bool positive) => ViewObserver.Instance.NotifyGachaTicket(positive);

    public static void OnUpdateLivePoint() => Notify(ObserveType.LivePoint);

    public static void OnUpdateIdolGift() => Notify(ObserveType.IdolGift);

    public static void OnUpdateScoreBattleTicket() => Notify(ObserveType.ScoreBattleTicket);

    public static void OnUpdateMemorialBangleShopPoint() => Notify(ObserveType.MemorialBangleShopPoint);

    public static void OnUpdatePremiaSuitTicket() => Notify(ObserveType.SuitPremiereTicket);

    public static void OnUpdateGachaBailoutTicket() => Notify(ObserveType.GachaBailoutTicket);

    public static void OnUpdateSubMenu() => Notify(ObserveType.SubMenu);

    public static void OnUpdateSupportItem() => Notify(ObserveType.SupportItem);

    public static void OnUpdateReturnWhitedayGift() => Notify(ObserveType.ReturnWhitedayGift);

    private static void Notify(ObserveType type) => ViewObserver.Instance.Notify(type);
}
