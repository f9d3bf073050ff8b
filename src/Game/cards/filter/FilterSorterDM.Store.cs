using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM;

// The saved text of each scene: where it lives, how it reads and writes, and what a query saves into it.
public static partial class FilterSorterDM
{
    private const char PairSeparator = ';';
    private const char KeyValueSeparator = '=';

    /// <summary>The scene's saved pairs (empty when nothing is saved), or null for a scene that keeps nothing.</summary>
    public static OrderedDictionary<string, string>? GetFilterSorterDict(FilterSorterScene scene) =>
        Store(scene) is { } store ? GetFilterSorterLocalStorage(store.Read()) : null;

    /// <summary>Remembers the query: one pair per kind of the scene's filter rows that the query holds, then the order and sort key.</summary>
    /// <remarks>A kind the query lacks, an empty one-value list and the background kinds write no pair.</remarks>
    public static void SaveFilterSorterQuery(FilterSorterScene scene, FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        var pairs = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var row in GetFilterMasterByScene(scene))
        {
            if (query.Filters?.TryGetValue(row.FilterCondType, out var list) == true && SavedPair(row.FilterCondType, list) is var (key, value))
            {
                pairs[key] = value;
            }
        }

        if (query.Sorter is SorterInfoCondition sorter)
        {
            pairs[OrderKey] = FilterValueText.Name(query.Order);
            pairs[SorterKey] = FilterValueText.Name(sorter.Condition);
        }

        SaveFilterSorter(scene, pairs);
    }

    /// <summary>Writes the pairs into the scene's store, deleting the scene's key of the earlier layout; a scene that keeps nothing does nothing.</summary>
    public static void SaveFilterSorter(FilterSorterScene scene, IReadOnlyDictionary<string, string> data)
    {
        if (Store(scene) is not { } store)
        {
            return;
        }

        store.Write(ConvertFilterSoterDictToString(data));
        if (store.EarlierKey is { } earlier)
        {
            DeleteLocalFilterSorterSaveData(earlier);
        }
    }

    /// <summary>The pairs of a saved text in text order; empty parts and parts without "=" are skipped, and a repeated key's later value wins.</summary>
    public static OrderedDictionary<string, string> GetFilterSorterLocalStorage(string? data)
    {
        var pairs = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var part in (data ?? string.Empty).Split(PairSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = part.IndexOf(KeyValueSeparator, StringComparison.Ordinal);
            if (equals >= 0)
            {
                pairs[part[..equals]] = part[(equals + 1)..];
            }
        }

        return pairs;
    }

    public static string ConvertFilterSoterDictToString(IReadOnlyDictionary<string, string> filterSorterDict) =>
        string.Join(PairSeparator, filterSorterDict.Select(pair => pair.Key + KeyValueSeparator + pair.Value));

    /// <summary>Deletes a local storage key when the store has it.</summary>
    public static void DeleteLocalFilterSorterSaveData(string key)
    {
        if (LocalStorage.HasKey(key))
        {
            LocalStorage.DeleteKey(key);
        }
    }

    /// <summary>Forgets the sticker list's text; any other scene keeps its own.</summary>
    public static void CleanFilterSoterData(FilterSorterScene scene)
    {
        if (scene == FilterSorterScene.StickerList && State.Inst is { } state)
        {
            state.FilterSorterSave.StickerList = null;
        }
    }

    /// <summary>Forgets the side-story and event-story texts.</summary>
    public static void CleanStorySorterData()
    {
        if (State.Inst is { } state)
        {
            state.FilterSorterSave.SideStorySelect = null;
            state.FilterSorterSave.EventStorySelect = null;
        }
    }

    /// <summary>The pair a kind's list saves as, or none.</summary>
    private static (string Key, string Value)? SavedPair(FilterCondType type, List<IFilterSorterCondition> list) => type switch
    {
        FilterCondType.Card => OnePair(CardKey, CardKind, list),
        FilterCondType.CardAttribute => OnePair(CardAttributeKey, CardAttributeKind, list),
        FilterCondType.CardAcquired => OnePair(CardAcquiredKey, CardAcquiredKind, list),
        FilterCondType.ShopSuit => OnePair(ShopSuitKey, ShopSuitKind, list),
        FilterCondType.StoryStatus => OnePair(StoryStatusKey, StoryStatusKind, list),
        FilterCondType.CardContentBoardProgress => OnePair(CardContentBoradProgressKey, CardContentBoardProgressKind, list),
        FilterCondType.CardHasPremium => OnePair(CardHasPremiumKey, CardHasPremiumKind, list),
        FilterCondType.CardHasBonus => OnePair(CardHasBonusKey, CardHasBonusKind, list),
        FilterCondType.Deck => OnePair(DeckKey, DeckKind, list),
        FilterCondType.Sticker => (StickerKey, FirstName(StickerKind, list)),
        FilterCondType.StoryEventFullVoice => (StoryEventFullVoiceKey, FirstName(StoryEventFullVoiceKind, list)),
        FilterCondType.StoryEventTime => list is [StoryEventTimeFilterCondition period, ..] ? (StoryEventTimeKey, WriteStoryEventTime(period)) : null,
        FilterCondType.StortEventSeries => (StoryEventSeriesKey, FilterValueText.Decimal(list is [StoryEventSeriesFilterCondition series, ..] ? series.SeriesId : StoryEventSeriesFilterCondition.UnspecifiedId)),
        FilterCondType.Idol => (IdolKey, FilterValueText.Join(list.OfType<IdolFilterCondition>(), idol => FilterValueText.Decimal(idol.IdolId))),
        FilterCondType.CardRarity => ManyPair(CardRarityKey, CardRarityKind, list),
        FilterCondType.LeaderSkill => ManyPair(LeaderSkillKey, LeaderSkillKind, list),
        FilterCondType.FollowerSkill => ManyPair(FollowerSkillKey, FollowerSkillKind, list),
        FilterCondType.SubSkill => ManyPair(SubSkillKey, SubSkillKind, list),
        FilterCondType.LiveAttribute => ManyPair(LiveAttributeKey, LiveAttributeKind, list),
        FilterCondType.LiveClearStatus => ManyPair(LiveClearStatusKey, LiveClearStatusKind, list),
        FilterCondType.IdolVoiceAcquired => ManyPair(IdolVoiceAcquiredKey, IdolVoiceAcquiredKind, list),
        FilterCondType.PresentBox => ManyPair(PresentBoxKey, PresentBoxKind, list),
        _ => null,
    };

    private static (string, string)? OnePair<TCond>(string key, FilterKind<TCond> kind, List<IFilterSorterCondition> list)
        where TCond : struct, Enum => kind.First(list) is { } value ? (key, FilterValueText.Name(value)) : null;

    private static (string, string) ManyPair<TCond>(string key, FilterKind<TCond> kind, List<IFilterSorterCondition> list)
        where TCond : struct, Enum => (key, FilterValueText.Join(kind.Values(list), FilterValueText.Name));

    // An empty list writes an empty value, which reads back as the empty list.
    private static string FirstName<TCond>(FilterKind<TCond> kind, List<IFilterSorterCondition> list)
        where TCond : struct, Enum => kind.First(list) is { } value ? FilterValueText.Name(value) : string.Empty;

    /// <summary>The four parts of a half-year; ";" and "=" are blanked from the name, which the pair text could not hold.</summary>
    private static string WriteStoryEventTime(StoryEventTimeFilterCondition period)
    {
        var name = (period as StoryEventTimeFilter)?.Name ?? string.Empty;
        var safeName = name.Replace(PairSeparator.ToString(), string.Empty, StringComparison.Ordinal).Replace(KeyValueSeparator.ToString(), string.Empty, StringComparison.Ordinal);
        var isSelected = (period as StoryEventTimeFilter)?.IsSelected ?? false;
        return string.Join(StoryEventTimeFilterCondSeparator, safeName, FilterValueText.Decimal(period.Year), FilterValueText.Name(period.Condition), isSelected ? bool.TrueString : bool.FalseString);
    }

    /// <summary>The scene's store: a device setting, a text of the login's client state, or none.</summary>
    private static FilterSorterStore? Store(FilterSorterScene scene) => scene switch
    {
        FilterSorterScene.CardList => new(() => TnLocalStorage.CardListFilterSorter, text => TnLocalStorage.CardListFilterSorter = text, null),
        FilterSorterScene.SupporterSelect => new(() => TnLocalStorage.LiveSupporterFilterSorter, text => TnLocalStorage.LiveSupporterFilterSorter = text, null),
        FilterSorterScene.SuitList => new(() => TnLocalStorage.SuitFilterSorter, text => TnLocalStorage.SuitFilterSorter = text, null),
        FilterSorterScene.ContentBoardList => new(() => TnLocalStorage.ContentBoardFilterSorter, text => TnLocalStorage.ContentBoardFilterSorter = text, null),
        FilterSorterScene.Album => new(() => TnLocalStorage.AlbumFilterSorter, text => TnLocalStorage.AlbumFilterSorter = text, null),
        FilterSorterScene.TicketSuitList => new(() => TnLocalStorage.TicketSuitFilterSorter, text => TnLocalStorage.TicketSuitFilterSorter = text, null),
        FilterSorterScene.DeckCardSelect => Login(save => save.DeckCardSelect, (save, text) => save.DeckCardSelect = text, "DeckCardSelectFilterSorter"),
        FilterSorterScene.BaseCardGradeUp => Login(save => save.BaseCardGradeUp, (save, text) => save.BaseCardGradeUp = text, "BaseCardGradeUpFilterSorter"),
        FilterSorterScene.BaseCardPowerUp => Login(save => save.BaseCardPowerUp, (save, text) => save.BaseCardPowerUp = text, "BaseCardPowerUpFilterSorter"),
        FilterSorterScene.CardPowerUp => Login(save => save.CardPowerUp, (save, text) => save.CardPowerUp = text, "BaseCardPowerUpFilterSorter"),
        FilterSorterScene.MedalExchange => Login(save => save.MedalExchange, (save, text) => save.MedalExchange = text, "MedalExchangeFilterSorter"),
        FilterSorterScene.StillList => Login(save => save.StillList, (save, text) => save.StillList = text, "StillFilterSorter"),
        FilterSorterScene.PresentBox => Login(save => save.PresentBox, (save, text) => save.PresentBox = text, "PresentBoxFilterSorter"),
        FilterSorterScene.CrownChallengeCardSelect => Login(save => save.CrownChallenge, (save, text) => save.CrownChallenge = text, "CrownChallengeFilterSorter"),
        FilterSorterScene.DeckCardBulkSelect => Login(save => save.DeckCardBulkSelect, (save, text) => save.DeckCardBulkSelect = text, "DeckCardBulkSelect"),
        FilterSorterScene.EventStorySelect => Login(save => save.EventStorySelect, (save, text) => save.EventStorySelect = text, null),
        FilterSorterScene.LivePrepare => Login(save => save.LivePrepare, (save, text) => save.LivePrepare = text, null),
        FilterSorterScene.StickerList => Login(save => save.StickerList, (save, text) => save.StickerList = text, null),
        FilterSorterScene.SideStorySelect => Login(save => save.SideStorySelect, (save, text) => save.SideStorySelect = text, null),
        FilterSorterScene.FavoriteCardSelect => Login(save => save.FavoriteCardSelect, (save, text) => save.FavoriteCardSelect = text, null),
        FilterSorterScene.RentalCardSelect => Login(save => save.RentalCardSelect, (save, text) => save.RentalCardSelect = text, null),
        FilterSorterScene.ExpeditionDeckBulkEdit => Login(save => save.ExpeditionDeckBulkEdit, (save, text) => save.ExpeditionDeckBulkEdit = text, null),
        _ => null,
    };

    // Before a login there is no client state: such a store reads nothing and drops what it is given.
    private static FilterSorterStore Login(Func<FilterSorterSaveState, string?> read, Action<FilterSorterSaveState, string?> write, string? earlierKey) =>
        new(() => State.Inst is { } state ? read(state.FilterSorterSave) : null, text =>
        {
            if (State.Inst is { } state)
            {
                write(state.FilterSorterSave, text);
            }
        }, earlierKey);
}
