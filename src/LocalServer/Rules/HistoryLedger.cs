using System.Globalization;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// The player's histories: the types the history screens show, the lines the paths write, and the master constants
/// that bound each type (how many days back, how many lines at most; no maximum where the master has none).
/// </summary>
internal static class HistoryLedger
{
    public const int Shop = 1;
    public const int CardConsumed = 2;
    public const int VirtualMoneyAcquisition = 3;
    public const int VirtualMoneyConsumed = 4;
    public const int Gacha = 5;
    public const int PresentReceive = 6;
    public const int EventItem = 7;

    /// <summary>The <c>m_constant_int</c> id of the lines one page holds.</summary>
    public const int HistoriesPerPage = 104;

    private const long SecondsPerDay = 24 * 3600;

    /// <summary>Each type's constant ids of its maximum (null: none) and its display days.</summary>
    private static readonly Dictionary<int, (int? MaxCount, int DisplayDays)> Bounds = new()
    {
        [Shop] = (null, 44),
        [CardConsumed] = (36, 37),
        [VirtualMoneyAcquisition] = (null, 42),
        [VirtualMoneyConsumed] = (null, 43),
        [Gacha] = (38, 39),
        [PresentReceive] = (40, 41),
        [EventItem] = (116, 117),
    };

    public static bool IsType(int historyType) => Bounds.ContainsKey(historyType);

    /// <summary>The constant ids bounding a type; the type must be one of the seven.</summary>
    public static (int? MaxCount, int DisplayDays) BoundsOf(int historyType) => Bounds[historyType];

    /// <summary>The earliest moment a type's page shows, <paramref name="displayDays"/> before now.</summary>
    public static long Since(long now, int displayDays) => now - (displayDays * SecondsPerDay);

    /// <summary>Records a product bought: its name and what it cost, in coins or in yen.</summary>
    public static void Bought(PlayerState player, ShopProductFact product, long now)
    {
        // The yen sign is set smaller, as the store's receipts print it.
        var cost = product.BuyType == ShopFacts.BuyTypeSnsCoin
            ? string.Create(CultureInfo.InvariantCulture, $"{ShopFacts.SnsCoinName}{product.Price}個")
            : string.Create(CultureInfo.InvariantCulture, $"<size=\"20\">¥</size>{product.Price}");
        player.Record(new HistoryEntry(Shop, $"{product.Name}を購入しました（{cost}）", null, null, null, now));
    }

    /// <summary>Records a card drawn from a gacha.</summary>
    public static void Drawn(PlayerState player, string gachaName, int cardMasterId, long now) =>
        player.Record(new HistoryEntry(Gacha, string.Empty, cardMasterId, null, gachaName, now));

    /// <summary>Records a card used up, with the reason's code.</summary>
    public static void Consumed(PlayerState player, int cardMasterId, int reason, long now) =>
        player.Record(new HistoryEntry(CardConsumed, string.Empty, cardMasterId, reason, null, now));

    /// <summary>The line a coin movement shows in the acquisition and consumption histories.</summary>
    public static string MovementDetail(CurrencyMovement movement) =>
        string.Create(CultureInfo.InvariantCulture, $"{movement.Label}：{ShopFacts.SnsCoinName}{Math.Abs(movement.Amount)}個");
}
