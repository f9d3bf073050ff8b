using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using CellRateType = Tolvane.DM.GachaTopDM.GachaDropRateDialogCell.CellRateType;
using CellType = Tolvane.DM.GachaTopDM.GachaDropRateDialogCell.CellType;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>The draw count of a gacha whose first draw may carry a bonus slot.</summary>
    private const int FirstSpecialDrawCount = 11;

    /// <summary>The end limit is shown in whole days.</summary>
    private const long SecondsPerDay = 86_400;

    public static string GetGachaDropRateDialogTitleText() => Text("m_gacha_card_drop_list");

    /// <exception cref="InvalidOperationException">No stored group has the record's id.</exception>
    public static GachaSpecialDropRateFlag GetGachaSpecialDropRateFlag(GachaGroup gachaGroup) => new(FindGroup(gachaGroup));

    /// <exception cref="InvalidOperationException">No stored group has the record's id.</exception>
    public static GachaDropDescription GetGachaDropDescription(GachaGroup gachaGroup, GachaSpecialDropRateFlag flags) => new(FindGroup(gachaGroup), flags);

    /// <param name="gachaGroup">The group shown.</param>
    /// <param name="filter">The idol chosen per section; a section without an entry, or with an id below 1, shows all idols.</param>
    /// <exception cref="InvalidOperationException">No stored group has the record's id.</exception>
    public static GachaNormalDropRateList GetGachaNormalDropRateList(GachaGroup gachaGroup, IReadOnlyDictionary<CellRateType, int>? filter) => new(FindGroup(gachaGroup), filter);

    /// <inheritdoc cref="GetGachaNormalDropRateList"/>
    public static GachaSpecialDropRateList GetGachaSpecialDropRateList(GachaGroup gachaGroup, GachaSpecialDropRateFlag flags, IReadOnlyDictionary<CellRateType, int>? filter) =>
        new(FindGroup(gachaGroup), flags, filter);

    /// <summary>The first name of every idol, by idol id.</summary>
    public static string[] GetIdolNames() => [.. IdolMaster.Select(string.Empty).OrderBy(idol => idol.Id).Select(idol => idol.FirstName ?? string.Empty)];

    /// <summary>The format of an idol button's label; {0} is the idol's name.</summary>
    public static string DropRateFilterIdolNameSizeFormat() => Text("m_gacha_card_list_idol_filter_name_size");

    public static List<GachaDropRateDialogCell> GetDropRateDialogTitleCell(string title) => [new(CellType.Title, title)];

    public static List<GachaDropRateDialogCell> GetDropRateDialogListTitleCell(string title) => [new(CellType.ListTitle, title)];

    public static List<GachaDropRateDialogCell> GetDropRateDialogDescriptionCell(string title, string description) => [new(CellType.Description, title, description)];

    /// <summary>The gaps asked for; none for a count of 0 or less.</summary>
    public static List<GachaDropRateDialogCell> GetDropRateDialogSpaceCell(int count) => [.. Enumerable.Range(0, Math.Max(count, 0)).Select(_ => new GachaDropRateDialogCell(CellType.Space))];

    public static List<GachaDropRateDialogCell> GetDropRateDialogIdolFilterCell(List<int> idolIdList, CellRateType rateType) => [new(CellType.IdolFilter, idolIdList, rateType)];

    /// <summary>The group's dialog name, else its name, with every line break a space.</summary>
    internal static string DropRateListName(Wendrel.Structure.GachaGroup group) => (group.GachaVisual?.DialogName ?? group.GachaVisual?.Name ?? string.Empty).Replace("\n", " ", StringComparison.Ordinal);

    /// <summary>One line per rarity, highest first: its label and its rate as the server wrote it.</summary>
    internal static string RateText(List<GachaRarity?>? rarityList) =>
        string.Concat(Rarities(rarityList).OrderByDescending(rarity => rarity.Rarity)
            .Select(rarity => Text("m_gacha_rarity_rate_description", RaritySetting(rarity.Rarity).RarityText, rarity.Rate) + "\n")).TrimEnd();

    /// <summary>
    /// A pool's sections for each idol given (each idol's block from its highest rarity down, idols by id), or for all
    /// idols as one block when <paramref name="idols"/> is null.
    /// </summary>
    internal static List<DropRateDialogRarityContents> PoolSections(DropRateRows rows, List<Wendrel.Structure.GachaCard?>? cardList, List<GachaRarity?>? rarityList, IEnumerable<int>? idols)
    {
        var rarities = Rarities(rarityList).ToList();
        return [.. (idols ?? [0])
            .SelectMany(idol => rarities.Select(rarity => new DropRateDialogRarityContents(rows, cardList, rarityList, rarity, idol)))
            .OrderBy(section => section.SelectIdolId)
            .ThenByDescending(section => section.Rarity)];
    }

    /// <summary>
    /// Appends one pool's block: its idol filter when it has a choice, its rates, its heading with the pool's card
    /// count (and the chosen idol with the cards shown), then its sections.
    /// </summary>
    internal static void AddDropRatePool(List<GachaDropRateDialogCell> cells, DropRateRows rows, DropRatePool pool)
    {
        if (pool.Choice is { } offer)
        {
            cells.Add(new(CellType.IdolFilter, offer.Offered, offer.RateType));
        }

        cells.Add(new(CellType.Description, pool.RateTitle, RateText(pool.RarityList)));
        var cardCount = (pool.CardList ?? []).Count(card => card is not null);
        var sections = PoolSections(rows, pool.CardList, pool.RarityList, pool.Choice?.Idols);
        object?[] heading = [.. pool.Lead, cardCount];
        var title = pool.Choice switch
        {
            null => Text(pool.Headings.None, heading),
            { Chosen: < 1 } => Text(pool.Headings.All, heading),
            { Chosen: var chosen } => Text(pool.Headings.One, [.. heading, GetIdolFirstName(chosen), sections.Sum(section => section.CardCount)]),
        };
        cells.Add(new(CellType.ListTitle, title));
        cells.AddRange(sections.SelectMany(section => section.CellList));
    }

    /// <summary>The idol chosen for a section; 0 for all idols.</summary>
    internal static int ChosenIdol(IReadOnlyDictionary<CellRateType, int>? filter, CellRateType rateType) => filter?.GetValueOrDefault(rateType) ?? 0;

    internal static IEnumerable<GachaRarity> Rarities(List<GachaRarity?>? rarityList) => (rarityList ?? []).OfType<GachaRarity>();

    internal static IEnumerable<CardRarity> OptionalRarities(Wendrel.Structure.Gacha gacha) => Rarities(gacha.OptionalGachaRarityList).Select(rarity => rarity.Rarity);

    /// <exception cref="InvalidDataException">The rarity has no setting row.</exception>
    internal static CardRaritySettingMaster.Row RaritySetting(CardRarity rarity) =>
        CardRaritySettingMaster.Get(rarity) ?? throw new InvalidDataException($"m_card_rarity_setting has no row for the rarity {rarity}.");

    /// <summary>Each pool card with its card row; a card without a row is left out and logged, so the rest of the list still shows.</summary>
    private static IEnumerable<(CardMaster.Row Row, Wendrel.Structure.GachaCard Entry)> PoolCards(Dictionary<int, CardMaster.Row> cards, List<Wendrel.Structure.GachaCard?>? cardList)
    {
        foreach (var entry in (cardList ?? []).OfType<Wendrel.Structure.GachaCard>())
        {
            if (cards.TryGetValue(entry.CardId, out var row))
            {
                yield return (row, entry);
            }
            else
            {
                TnLogger.Warn($"The gacha pool's card {entry.CardId} has no m_card row and is left out of the drop rates.");
            }
        }
    }
}
