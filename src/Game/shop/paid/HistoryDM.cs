using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The player's histories: pages fetched from the server as display lines, and each history's title and header from the master.</summary>
/// <remarks>Nothing is cached: every page is asked for anew.</remarks>
public static partial class HistoryDM
{
    private const string HistoryTag = "history";

    /// <summary>Shown in the header of a history without a line maximum.</summary>
    private const int NoMaximum = -1;

    /// <summary>
    /// Asks the server for one page and hands its lines, its page count and its page (from 0) to <paramref name="onSuccess"/>;
    /// a failure is the API client's to show, and the handler is then not called.
    /// </summary>
    public static void FetchHistories(HistoryType type, int page, Action<List<HistoryItem>, int, int>? onSuccess)
    {
        switch (type)
        {
            case HistoryType.Gacha:
                new Wendrel.SVAPI.FetchGachaHistories().Send(new FetchGachaHistoriesRequest(page), response =>
                    onSuccess?.Invoke(GachaLines(response.HistoryItems), response.PageCount, response.Page));
                break;
            case HistoryType.CardConsumed:
                new Wendrel.SVAPI.FetchCardConsumedHistories().Send(new FetchCardConsumedHistoriesRequest(page), response =>
                    onSuccess?.Invoke(CardConsumedLines(response.HistoryItems), response.PageCount, response.Page));
                break;
            default:
                new Wendrel.SVAPI.FetchHistories().Send(new FetchHistoriesRequest(page, type), response =>
                    onSuccess?.Invoke(PlainLines(response.HistoryItems), response.PageCount, response.Page));
                break;
        }
    }

    public static string GetTitle(HistoryType type) => SettingsHistoryMaster.Get(type)?.Title ?? string.Empty;

    /// <summary>The master's header of the history with its maximum, its days and the store's name put in.</summary>
    public static string GetInfo(HistoryType type) =>
        (SettingsHistoryMaster.Get(type)?.Info ?? string.Empty)
            .Replace("{max_count}", GetMaxPageCount(type).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{display_days}", GetDisplayDays(type).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{platform_store}", Text("history_platform_store_google"), StringComparison.Ordinal);

    public static string GetEmptyLabel(HistoryType type) => Text("history_historyempty_message");

    /// <summary>The most lines the history keeps; −1 for the shop and both premium-currency histories, which keep no maximum.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Not one of the seven history types.</exception>
    public static int GetMaxPageCount(HistoryType type) => type switch
    {
        HistoryType.Shop or HistoryType.VirtualMoneyAcquisition or HistoryType.VirtualMoneyConsumed => NoMaximum,
        HistoryType.CardConsumed => MConstant.CardConsumedHistoriesMaxCount,
        HistoryType.Gacha => MConstant.GachaHistoriesMaxCount,
        HistoryType.PresentReceive => MConstant.PresentReceiveHistoriesMaxCount,
        HistoryType.EventItem => MConstant.EventItemHistoriesMaxCount,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a history type."),
    };

    /// <summary>How many days back the history reaches.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Not one of the seven history types.</exception>
    public static int GetDisplayDays(HistoryType type) => type switch
    {
        HistoryType.Shop => MConstant.ShopHistoriesDisplayDays,
        HistoryType.CardConsumed => MConstant.CardConsumedHistoriesDisplayDays,
        HistoryType.VirtualMoneyAcquisition => MConstant.VirtualMoneyAcquisitionHistoriesDisplayDays,
        HistoryType.VirtualMoneyConsumed => MConstant.VirtualMoneyConsumedHistoriesDisplayDays,
        HistoryType.Gacha => MConstant.GachaHistoriesDisplayDays,
        HistoryType.PresentReceive => MConstant.PresentReceiveHistoriesDisplayDays,
        HistoryType.EventItem => MConstant.EventItemHistoriesDisplayDays,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a history type."),
    };

    /// <summary>The line of a card used up: the reason, then the card with its rarity and idol.</summary>
    public static string GetCardConsumedHistoryDetail(CardConsumedHistoryReason reason, string cardName, string idolName, string rarityText) =>
        Text("history_card_consumed_detail", ReasonText(reason), ItemDM.GetCardItemNameWithRarity(rarityText, idolName, cardName));

    /// <summary>The line of a card drawn: the gacha's name, then the card with its rarity and idol.</summary>
    public static string GetGachaHistoryDetail(string gachaName, string cardName, string idolName, string rarityText) =>
        Text("history_gacha_detail", gachaName, ItemDM.GetCardItemNameWithRarity(rarityText, idolName, cardName));

    private static string ReasonText(CardConsumedHistoryReason reason) => reason switch
    {
        CardConsumedHistoryReason.CardGradeup => Text("history_card_gradeup"),
        CardConsumedHistoryReason.CardLevelUp => Text("history_card_level_up"),
        CardConsumedHistoryReason.CardExchangeForMedal => Text("history_card_exchange_for_medal"),
        _ => string.Empty,
    };

    private static string Text(string id, params object?[] args) => LocaleDM.GetText(HistoryTag, id, args) ?? string.Empty;
}
