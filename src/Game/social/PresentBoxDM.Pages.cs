using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

// The pages: the kept list filtered by category, sorted by posting time, cut into pages; each shown present made into its display record.
public static partial class PresentBoxDM
{
    private const string CardNameId = "ui_View_PresentBox_PresentBoxDialogItem_10";
    private const string PostedDateId = "m_present_posted_date";

    /// <summary>
    /// The page of the kept box under the query: the categories its present-box filter selects (none selected shows
    /// none), newest first unless the order is ascending, equal times by id; a page past the last gives the last.
    /// </summary>
    /// <remarks>Writes the count of every waiting present into the home state.</remarks>
    public static PresentBox CreatePresentBox(int page, FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        var state = State;
        var all = state.PresentAllList;
        state.HomeState.PresentCount = all.Count;
        var categories = SelectedCategories(query);
        var rarities = CardRarities();
        var kept = all.Where(present => categories.Contains(CategoryOf(present, rarities))).ToList();
        var ascending = query.Order == SortOrder.Asc;
        kept.Sort((a, b) =>
        {
            var order = a.PostedAt != b.PostedAt ? a.PostedAt.CompareTo(b.PostedAt) : a.Id.CompareTo(b.Id);
            return ascending ? order : -order;
        });

        var perPage = MConstant.PresentsPerPage;
        var pageCount = Math.Max(1, (kept.Count + perPage - 1) / perPage);
        var shown = Math.Clamp(page, 1, pageCount);
        var presents = kept.Skip((shown - 1) * perPage).Take(perPage).Select(present => new PresentDecoretor(ToPresent(present))).ToList();
        return new PresentBox(presents, shown, pageCount, all.Count, query);
    }

    /// <summary>The categories the query's present-box filter switches on; a value outside the six is ignored.</summary>
    private static HashSet<PresentBoxFilterCond> SelectedCategories(FilterSorterQuery query) =>
        [.. Conditions(query).Where(cond => Enum.IsDefined(cond))];

    /// <summary>The query's present-box filter values in their stored order; none when the query has no such filter.</summary>
    private static IEnumerable<PresentBoxFilterCond> Conditions(FilterSorterQuery query) =>
        query.Filters?.GetValueOrDefault(FilterCondType.PresentBox)?.OfType<PresentBoxFilterCondition>().Select(filter => filter.Condition) ?? [];

    // One read of the card table per page build, as every card present's category needs its rarity.
    private static Dictionary<int, CardRarity> CardRarities()
    {
        var rarities = new Dictionary<int, CardRarity>();
        foreach (var row in CardMaster.Select(string.Empty))
        {
            rarities[row.Id] = row.Rarity;
        }

        return rarities;
    }

    private static PresentBoxFilterCond CategoryOf(PresentItem present, Dictionary<int, CardRarity> rarities) => present.Item!.ItemType switch
    {
        ItemType.Card when present.Item.ItemId is { } id && rarities.TryGetValue(id, out var rarity) => rarity switch
        {
            CardRarity.UltraRare => PresentBoxFilterCond.UrCard,
            CardRarity.SuperRare => PresentBoxFilterCond.SrCard,
            CardRarity.Rare => PresentBoxFilterCond.RCard,
            _ => PresentBoxFilterCond.Other,
        },
        ItemType.SnsCoin => PresentBoxFilterCond.SnsCoin,
        ItemType.LivePoint => PresentBoxFilterCond.LivePoint,
        _ => PresentBoxFilterCond.Other,
    };

    private static Present ToPresent(PresentItem wire)
    {
        var item = wire.Item!;
        var reward = ItemDM.ToIItem(item);
        var isCard = item.ItemType == ItemType.Card;
        var cardRow = isCard && item.ItemId is { } cardId ? CardMaster.Get(cardId) : null;
        if (isCard && cardRow is null)
        {
            TnLogger.Error($"The card {item.ItemId} of present {wire.Id} has no row in m_card; it shows without a name.");
        }

        var name = cardRow is not null ? Text(CardNameId, ItemDM.GetCardItemNameWithRarity(cardRow.Id)) : isCard ? string.Empty : reward.Name;
        return new Present
        {
            Id = wire.Id,
            ItemType = item.ItemType,
            ItemId = item.ItemId,
            Name = name,
            ThumbnailAssetPath = reward.ThumbnailAssetPath,
            InlineImageTag = (reward as IInlineImage)?.InlineImageTag ?? string.Empty,
            Amount = reward.Amount,
            Detail = CreateDescription(wire.PresentRouteType, wire.ParamServer, wire.ParamClient, name),
            Date = Text(PostedDateId, WendrelDM.TimeDM.ToLocalTime(wire.PostedAt)),
            ExpiredAt = wire.ExpiredAt,
            Unit = ItemDM.GetItemUnit(item.ItemType, item.ItemId),
            Card = cardRow is not null ? new CardThumbnail(cardRow, (reward as RewardItem)?.Grade ?? item.Grade ?? 1) : null,
            Sticker = item.ItemType == ItemType.Sticker && item.ItemId is { } stickerId && StickerMaster.Get(stickerId) is { } sticker ? new Sticker(sticker, null, false) : null,
        };
    }
}
