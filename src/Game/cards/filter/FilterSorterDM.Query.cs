using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

// The current query of a scene, kind by kind: a saved value where one reads, else the kind's master default.
public static partial class FilterSorterDM
{
    private const int StoryEventTimeParts = 4;

    /// <summary>The kind's list of the current query; null leaves the kind out (a one-value kind the scene offers no row of, or an unsaved half-year).</summary>
    private static List<IFilterSorterCondition>? QueryList(FilterSorterScene scene, FilterCondType type, IReadOnlyDictionary<string, string>? saved) => type switch
    {
        FilterCondType.Card => One(scene, CardKind, Saved(saved, CardKey), byDisplay: false),
        FilterCondType.CardAttribute => One(scene, CardAttributeKind, Saved(saved, CardAttributeKey), byDisplay: true),
        FilterCondType.CardAcquired => One(scene, CardAcquiredKind, Saved(saved, CardAcquiredKey), byDisplay: false),
        FilterCondType.ShopSuit => One(scene, ShopSuitKind, Saved(saved, ShopSuitKey), byDisplay: false),
        FilterCondType.StoryStatus => One(scene, StoryStatusKind, Saved(saved, StoryStatusKey), byDisplay: false),
        FilterCondType.CardContentBoardProgress => One(scene, CardContentBoardProgressKind, Saved(saved, CardContentBoradProgressKey), byDisplay: false),
        FilterCondType.CardHasPremium => One(scene, CardHasPremiumKind, Saved(saved, CardHasPremiumKey), byDisplay: false),
        FilterCondType.CardHasBonus => One(scene, CardHasBonusKind, Saved(saved, CardHasBonusKey), byDisplay: false),
        FilterCondType.Deck => [DeckKind.Condition(FilterValueText.Member<ToggleFilterCond>(Saved(saved, DeckKey)) ?? ToggleFilterCond.Off)],
        FilterCondType.StortEventSeries => [new StoryEventSeriesFilterCondition(SavedInt(Saved(saved, StoryEventSeriesKey)) ?? StoryEventSeriesFilterCondition.UnspecifiedId)],
        FilterCondType.StoryEventTime => ReadStoryEventTime(Saved(saved, StoryEventTimeKey)) is { } period ? [period] : null,
        FilterCondType.Idol => Saved(saved, IdolKey) is { } ids
            ? [.. FilterValueText.List<int>(ids, FilterValueText.TryInt).Select(id => new IdolFilterCondition(id))]
            : [.. IdolMaster.Select(string.Empty).Select(row => new IdolFilterCondition(row.Id))],
        FilterCondType.CardRarity => Many(CardRarityKind, Saved(saved, CardRarityKey), () => CardRaritySettingMaster.Select(string.Empty).Select(row => row.Rarity)),
        FilterCondType.LiveAttribute => Many(LiveAttributeKind, Saved(saved, LiveAttributeKey), () => LiveAttributeSettingMaster.Select(string.Empty).Select(row => row.Attribute)),
        FilterCondType.LeaderSkill => Many(LeaderSkillKind, Saved(saved, LeaderSkillKey), () => DefaultsByDisplay(LeaderSkillKind, scene)),
        FilterCondType.FollowerSkill => Many(FollowerSkillKind, Saved(saved, FollowerSkillKey), () => DefaultsByDisplay(FollowerSkillKind, scene)),
        FilterCondType.SubSkill => Many(SubSkillKind, Saved(saved, SubSkillKey), () => DefaultsByDisplay(SubSkillKind, scene)),
        FilterCondType.LiveClearStatus => Many(LiveClearStatusKind, Saved(saved, LiveClearStatusKey), () => LiveClearStatusKind.Offered(scene).Select(row => row.Cond)),
        FilterCondType.StoryEventFullVoice => Many(StoryEventFullVoiceKind, Saved(saved, StoryEventFullVoiceKey), () => TableDefaults(StoryEventFullVoiceKind, scene)),
        FilterCondType.IdolVoiceAcquired => Many(IdolVoiceAcquiredKind, Saved(saved, IdolVoiceAcquiredKey), () => TableDefaults(IdolVoiceAcquiredKind, scene)),
        FilterCondType.Sticker => Many(StickerKind, Saved(saved, StickerKey), () => TableDefaults(StickerKind, scene)),
        FilterCondType.PresentBox => Saved(saved, PresentBoxKey) is { } kinds
            ? [.. FilterValueText.List<PresentBoxFilterCond>(kinds, FilterValueText.TryMember).Select(cond => PresentBoxKind.Choice(cond, true))]
            : [.. Enum.GetValues<PresentBoxFilterCond>().Select(cond => PresentBoxKind.Choice(cond, true))],
        FilterCondType.BackgroundAcquired => Many(BackgroundAcquiredKind, null, () => TableDefaults(BackgroundAcquiredKind, scene)),
        FilterCondType.BackgroundHasEffect => Many(BackgroundHasEffectKind, null, () => TableDefaults(BackgroundHasEffectKind, scene)),
        FilterCondType.BackgroundGetStoryType => Many(BackgroundGetStoryTypeKind, null, () => TableDefaults(BackgroundGetStoryTypeKind, scene)),
        FilterCondType.BackgroundSituation => Many(BackgroundSituationKind, null, () => BackgroundSituationKind.InTable(scene).Select(row => row.Cond)),
        FilterCondType.BackgroundSeason => Many(BackgroundSeasonKind, null, () => BackgroundSeasonKind.InTable(scene).Select(row => row.Cond)),
        _ => null,
    };

    /// <summary>
    /// A one-value kind: the saved member while the scene still offers it, else the first default row's value (in
    /// display or table order); without a default row the first offered one, reported; without rows, no list.
    /// </summary>
    private static List<IFilterSorterCondition>? One<TCond>(FilterSorterScene scene, FilterKind<TCond> kind, string? saved, bool byDisplay)
        where TCond : struct, Enum
    {
        var offered = kind.Offered(scene);
        if (offered.Count == 0)
        {
            return null;
        }

        if (FilterValueText.Member<TCond>(saved) is { } member && offered.Exists(row => EqualityComparer<TCond>.Default.Equals(row.Cond, member)))
        {
            return [kind.Condition(member)];
        }

        var fallback = byDisplay ? kind.FirstDefault(scene, offered) : kind.TableDefault(scene);

        // The offered rows are not empty, so a value always stands.
        return [kind.Condition(fallback ?? offered[0].Cond)];
    }

    /// <summary>A list kind: the saved members, an empty value giving an empty list, else the defaults given.</summary>
    private static List<IFilterSorterCondition> Many<TCond>(FilterKind<TCond> kind, string? saved, Func<IEnumerable<TCond>> defaults)
        where TCond : struct, Enum =>
        saved is null ? [.. defaults().Select(kind.Condition)] : [.. FilterValueText.List<TCond>(saved, FilterValueText.TryMember).Select(kind.Condition)];

    private static IEnumerable<TCond> DefaultsByDisplay<TCond>(FilterKind<TCond> kind, FilterSorterScene scene)
        where TCond : struct, Enum => kind.Offered(scene).Where(row => row.IsDefault).Select(row => row.Cond);

    private static IEnumerable<TCond> TableDefaults<TCond>(FilterKind<TCond> kind, FilterSorterScene scene)
        where TCond : struct, Enum => kind.Defaults(scene).Select(row => row.Cond);

    private static int? SavedInt(string? saved) => saved is not null && FilterValueText.TryInt(saved, out var value) ? value : null;

    /// <summary>
    /// A saved half-year: name, year, member and selection, read from the right so that a name holding the separator
    /// still reads; fewer than four parts, or a part that does not read, is no saved value.
    /// </summary>
    private static StoryEventTimeFilter? ReadStoryEventTime(string? saved)
    {
        var parts = saved?.Split(StoryEventTimeFilterCondSeparator);
        if (parts is null || parts.Length < StoryEventTimeParts
            || !FilterValueText.TryInt(parts[^3], out var year)
            || !FilterValueText.TryMember(parts[^2], out StoryEventTimeFilterCond half)
            || ReadBool(parts[^1]) is not { } isSelected)
        {
            return null;
        }

        return new StoryEventTimeFilter(string.Join(StoryEventTimeFilterCondSeparator, parts[..^3]), year, half, isSelected);
    }

    private static bool? ReadBool(string text) =>
        string.Equals(text, bool.TrueString, StringComparison.OrdinalIgnoreCase) ? true
        : string.Equals(text, bool.FalseString, StringComparison.OrdinalIgnoreCase) ? false
        : null;
}
