/*
 * Turns the rows of a fetched history page into display lines, with FetchHistories choosing the
 * builder by history type. Plain rows bring their own text, while gacha and consumed-card rows
 * bring a card id. Those pass through Cards, which looks up the whole page's cards together, and
 * then CardLine, which composes the text from the masters' names. Both routes end in HistoryItem,
 * whose constructor strips the size tags.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class HistoryDM
{
    private const string SizeTagStart = "<size=";

    /// <summary>A line of a history page as shown: what happened, with size markup removed, and when.</summary>
    public sealed class HistoryItem(string detail, string date)
    {
        public string Detail { get; } = RemoveSizeTags(detail);

        public string Date { get; } = date;
    }

    /// <summary>The detail with every size tag whose size is a quoted number replaced by its text; other markup stays.</summary>
    public static string RemoveSizeTags(string detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        // With <size="24">Rare</size> card the result is "Rare card"; an unquoted <size=24> does
        // not match and stays. The plain search spares lines without a tag the regex.
        return detail.Contains(SizeTagStart, StringComparison.Ordinal) ? SizeTag().Replace(detail, "$1") : detail;
    }

    /// <summary>
    /// A null list gives no lines, and null entries are dropped.
    /// </summary>
    private static List<HistoryItem> PlainLines(List<Wendrel.Structure.HistoryItem?>? items) =>
        [.. (items ?? []).OfType<Wendrel.Structure.HistoryItem>().Select(item => new HistoryItem(item.Detail ?? string.Empty, DateText(item.CreatedAt)))];

    private static List<HistoryItem> CardConsumedLines(List<CardConsumedHistoryItem?>? items)
    {
        // Made a list because it is walked twice, for the ids and for the lines. A row whose card
        // is missing from the master is left out, so a page can show fewer lines than it received.
        var present = (items ?? []).OfType<CardConsumedHistoryItem>().ToList();
        var cards = Cards(present.Select(item => item.CardMasterId));
        return [.. present
            .Where(item => cards.ContainsKey(item.CardMasterId))
            .Select(item => CardLine(cards[item.CardMasterId], item.CreatedAt, (card, idol, rarity) => GetCardConsumedHistoryDetail(item.Reason, card, idol, rarity)))];
    }

    private static List<HistoryItem> GachaLines(List<GachaHistoryItem?>? items)
    {
        var present = (items ?? []).OfType<GachaHistoryItem>().ToList();
        var cards = Cards(present.Select(item => item.CardMasterId));
        return [.. present
            .Where(item => cards.ContainsKey(item.CardMasterId))
            .Select(item => CardLine(cards[item.CardMasterId], item.CreatedAt, (card, idol, rarity) => GetGachaHistoryDetail(item.GachaName ?? string.Empty, card, idol, rarity)))];
    }

    /// <summary>The card rows of a page's ids, read in one query with a placeholder bound per id.</summary>
    private static Dictionary<int, CardMaster.Row> Cards(IEnumerable<int> ids)
    {
        object?[] distinct = [.. ids.Distinct().Select(id => (object?)id)];
        // Without ids the clause would be an empty IN (), so no query is made.
        if (distinct.Length == 0)
        {
            return [];
        }

        // Ids 5, 5, 9 become two placeholders, "?,?", with 5 and 9 bound to them.
        var placeholders = string.Join(",", Enumerable.Repeat("?", distinct.Length));
        return CardMaster.Select(string.Format(CultureInfo.InvariantCulture, "WHERE id IN ({0})", placeholders), distinct).ToDictionary(row => row.Id);
    }

    /// <summary>
    /// A missing idol or rarity row only leaves its part of the text empty; the line is still
    /// shown.
    /// </summary>
    private static HistoryItem CardLine(CardMaster.Row card, long createdAt, Func<string, string, string, string> detail) =>
        new(detail(card.Name ?? string.Empty, IdolMaster.Get(card.IdolId)?.Name ?? string.Empty, CardRaritySettingMaster.Get(card.Rarity)?.RarityText ?? string.Empty), DateText(createdAt));

    private static string DateText(long createdAt) => Text("history_created_at", WendrelDM.TimeDM.ToLocalTime(createdAt));

    /// <summary>
    /// The lazy group stops at the nearest closing tag, so two tagged pieces in one line are
    /// unwrapped separately.
    /// </summary>
    [GeneratedRegex("<size=\"[0-9]+\">(.*?)</size>")]
    private static partial Regex SizeTag();
}
