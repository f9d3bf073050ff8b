using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>What the shop hub's cells show of the player's holdings.</summary>
/// <remarks>Main thread only; every answer reads the user model at call time.</remarks>
public static class ShopSelectDM
{
    /// <summary>The most a hub cell shows of an amount.</summary>
    public const int DisplayMaxFourDigit = 9999;

    public static string GetShopSelectTitle() => Text("ui_View_ShopSelect_Title");

    public static string GetShopSelectDetail() => Text("ui_View_ShopSelect_Detail");

    /// <summary>The hub's background: the default one.</summary>
    public static BackgroundTheme GetBackgroundImageAssetTheme() => new();

    /// <summary>Whether the bailout function is open to the player.</summary>
    public static bool IsOpenBailout => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.Bailout);

    /// <summary>The paid shop cell's live points against their maximum, and the premium currency held.</summary>
    public static ShopVO GetShopVO()
    {
        var livePoint = UserDM.GetLivePoint();
        return new(
            string.Format(CultureInfo.InvariantCulture, "{0}/{1}", livePoint.LivePoint, livePoint.MaxLivePoint),
            ItemDM.GetItemAmount(ItemType.SnsCoin, null).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The rally cell's money (capped), its picture, whether a rally runs, and the shop's end a minute before the
    /// rally's, or the expired text; red within the alert time of the end.
    /// </summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet, or no module given holds the rally's shop.</exception>
    public static EventRallyShopVO GetEventRallyShopVO()
    {
        var rally = View.FeatureProviders.RallyShop;
        var inSession = rally.IsInSession();
        return new(
            Capped(rally.Money(), MConstant.DisplayMaxCollectionPoint),
            rally.MoneyImagePath(),
            inSession,
            inSession ? DateText(rally.EndAt() - Constant.NumberOfSecondInAMinute) : Text("ui_View_ShopSelect_Exchange_Expired"),
            rally.EndsWithin(MConstant.ShopSelectEventRallyPeriodAlertSecond));
    }

    /// <summary>The item shop cell's amounts as decimal texts, each capped at <see cref="DisplayMaxFourDigit"/>.</summary>
    public static ItemShopVO GetItemShopVO() => new(
        Capped(ItemDM.GetItemAmount(ItemType.Medal, (int)MedalType.Silver)),
        Capped(ItemDM.GetItemAmount(ItemType.Medal, (int)MedalType.Gold)),
        Capped(ItemDM.GetItemAmount(ItemType.Medal, (int)MedalType.Premier)),
        Capped(ItemDM.GetItemAmount(ItemType.ContentUnlock, MConstant.WhitePieceItemId)),
        Capped(ItemDM.GetItemAmount(ItemType.Collect, MConstant.SuitTicketItemId)),
        Capped(UserDM.SuitPremiereTicket));

    /// <summary>The medal exchange cell's medals as decimal texts, each capped at the medals' display maximum.</summary>
    public static MedalExchangeVO GetMedalExchangeVO() => new(
        Capped(ItemDM.GetItemAmount(ItemType.Medal, (int)MedalType.Silver), MConstant.DisplayMaxMedal),
        Capped(ItemDM.GetItemAmount(ItemType.Medal, (int)MedalType.Gold), MConstant.DisplayMaxMedal),
        Capped(ItemDM.GetItemAmount(ItemType.Medal, (int)MedalType.Premier), MConstant.DisplayMaxMedal));

    /// <summary>The bangle cell's points, their last valid moment, and whether that comes within a day.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static MemorialBangleShopVO GetMemorialBanbleShopVO() => new(
        MemorialBangleShopDM.GetExchangeMoney().ToString(CultureInfo.InvariantCulture),
        DateText(UserDM.MemorialBanglePeriod),
        MemorialBangleShopDM.GetMoneyPeriod(Constant.NumberOfSecondInADay));

    /// <summary>
    /// The shop type's banners running now in one of the client's worlds, by display priority; the shop type, the
    /// worlds and the server time are bound as parameters.
    /// </summary>
    /// <exception cref="InvalidOperationException">No user is logged in, or the server time is not known yet.</exception>
    public static List<ShopTopBannerMaster.Row> GetShopTopBannerInfo(ShopType shopType)
    {
        var worlds = WorldDM.GetWorldList();
        var now = Wendrel.Clock.RequireTimestamp();
        var marks = string.Join(", ", worlds.Select(static _ => "?"));
        object?[] parameters = [(int)shopType, .. worlds.Select(static world => (object?)(int)world), now, now];
        return [.. ShopTopBannerMaster.Select($"WHERE shop_type = ? AND world IN ({marks}) AND start_at <= ? AND ? < end_at ORDER BY display_priority ASC", parameters)];
    }

    private static string Text(string key) => LocaleDM.GetText("shop", key) ?? string.Empty;

    private static string DateText(long time) => WendrelDM.TimeDM.ConvertUnixTimeIntoDateFormatString(Text("ui_View_ShopSelect_Standard_Date_Format"), time);

    private static string Capped(int amount, int cap = DisplayMaxFourDigit) => Math.Min(amount, cap).ToString(CultureInfo.InvariantCulture);

    /// <summary>The paid shop cell's live points and premium currency.</summary>
    public sealed record ShopVO(string LivePoint, string SnsCoinAmount);

    /// <summary>The rally shop cell's money, its picture and the shop's period.</summary>
    public sealed record EventRallyShopVO(string EventMoneyAmount, string EventMoneyImagePath, bool IsInSession, string PeriodText, bool ExpireSoon);

    /// <summary>The item shop cell's amounts.</summary>
    public sealed record ItemShopVO(string SilverMedalAmount, string GoldMedalAmount, string PremierMedalAmount, string WhitePieceAmount, string SuitSpecialTicketAmount, string SuitPremierTicketAmount);

    /// <summary>The medal exchange cell's medals.</summary>
    public sealed record MedalExchangeVO(string SilverMedalAmount, string GoldMedalAmount, string PremierMedalAmount);

    /// <summary>The bangle cell's points and their expiry.</summary>
    public sealed record MemorialBangleShopVO(string MemorialBangleAmount, string PeriodText, bool ExpireSoon);
}
