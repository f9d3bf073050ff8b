/*
 * Checks when a query counts as narrowing a scene's list, which CheckFiltering decides by walking
 * the scene's filter kinds. The tests open master tables first, because both the scene's kinds and
 * their default choices come from there, then take the scene's current query or build one by hand.
 * They change the conditions of one kind or a few and compare the verdict. Some tests replace
 * m_filter with their own rows to fix which kinds are walked and in what order.
 */
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Cards.Filter;

/// <summary>Whether a query narrows a scene's list: each kind's rule over the scene's current query with one kind changed.</summary>
public sealed class FilterCheckTests : FilterSorterMasterTest
{
    /// <summary>
    /// Read from the enum, so a member added later joins the case that expects a full choice to
    /// narrow nothing.
    /// </summary>
    private static readonly FollowerSkillFilterCond[] EveryFollowerSkill = Enum.GetValues<FollowerSkillFilterCond>();

    /// <summary>
    /// Each row names a scene, the kind to replace, its new conditions and the expected verdict. A
    /// full choice does not narrow, nor does an empty one in the rows that try it; a partial choice
    /// does, as with three of the four rarities. Some kinds have a neutral value instead: Off for
    /// Deck, UnspecifiedId for the event series, and All for the event time even when a year is
    /// given. Skip(1) leaves out one clear status, which is enough to narrow.
    /// </summary>
    public static TheoryData<FilterSorterScene, FilterCondType, IFilterSorterCondition[], bool> Changes => new()
    {
        { FilterSorterScene.CardList, FilterCondType.LeaderSkill, [new LeaderSkillFilterCondition(LeaderSkillFilterCond.Ability1), new LeaderSkillFilterCondition(LeaderSkillFilterCond.Ability2), new LeaderSkillFilterCondition(LeaderSkillFilterCond.Ability3)], true },
        { FilterSorterScene.CardList, FilterCondType.SubSkill, [new SubSkillFilterCondition(SubSkillFilterCond.HpLow)], true },
        { FilterSorterScene.CardList, FilterCondType.FollowerSkill, [.. EveryFollowerSkill.Select(skill => new FollowerSkillFilterCondition(skill))], false },
        { FilterSorterScene.CardList, FilterCondType.FollowerSkill, [], false },
        { FilterSorterScene.CardList, FilterCondType.FollowerSkill, [new FollowerSkillFilterCondition(FollowerSkillFilterCond.CutIn)], true },
        { FilterSorterScene.CardList, FilterCondType.CardRarity, [new CardRarityFilterCondition(CardRarity.UltraRare), new CardRarityFilterCondition(CardRarity.SuperRare), new CardRarityFilterCondition(CardRarity.Rare)], true },

        // The counting rules count conditions, not values.
        { FilterSorterScene.CardList, FilterCondType.CardRarity, [.. Enumerable.Repeat(new CardRarityFilterCondition(CardRarity.Normal), 4)], false },
        { FilterSorterScene.CardList, FilterCondType.Idol, [new IdolFilterCondition(1)], true },
        { FilterSorterScene.CardList, FilterCondType.Card, [new CardFilter("デッキ編成中", CardFilterCond.InDeck, true)], true },
        { FilterSorterScene.CardList, FilterCondType.CardAttribute, [new CardAttributeFilterCondition(CardAttributeFilterCond.Attribute1)], true },
        { FilterSorterScene.DeckCardSelect, FilterCondType.Deck, [new DeckFilterCondition(ToggleFilterCond.On)], true },
        { FilterSorterScene.DeckCardSelect, FilterCondType.Deck, [new DeckFilterCondition(ToggleFilterCond.Off)], false },
        { FilterSorterScene.ContentBoardList, FilterCondType.CardContentBoardProgress, [new CardContentBoardProgressFilterCondition(CardContentBoardProgressFilterCond.NotCompleted)], true },
        { FilterSorterScene.ContentBoardList, FilterCondType.CardHasPremium, [], false },
        { FilterSorterScene.EventStorySelect, FilterCondType.StortEventSeries, [new StoryEventSeriesFilterCondition(StoryEventSeriesFilterCondition.UnspecifiedId)], false },
        { FilterSorterScene.EventStorySelect, FilterCondType.StortEventSeries, [new StoryEventSeriesFilterCondition(3)], true },
        { FilterSorterScene.EventStorySelect, FilterCondType.StortEventSeries, [], false },
        { FilterSorterScene.EventStorySelect, FilterCondType.StoryEventTime, [new StoryEventTimeFilterCondition(2023, StoryEventTimeFilterCond.H1)], true },
        { FilterSorterScene.EventStorySelect, FilterCondType.StoryEventTime, [new StoryEventTimeFilterCondition(2023, StoryEventTimeFilterCond.All)], false },
        { FilterSorterScene.EventStorySelect, FilterCondType.StoryEventFullVoice, [new StoryEventFullVoiceFilterCondition(StoryEventFullVoiceFilterCond.FullVoice)], true },
        { FilterSorterScene.LivePrepare, FilterCondType.LiveClearStatus, [.. Enum.GetValues<LiveClearStatusFilterCond>().Skip(1).Select(status => new LiveClearStatusFilterCondition(status))], true },
        { FilterSorterScene.LivePrepare, FilterCondType.LiveAttribute, [.. Enum.GetValues<LiveAttribute>().Select(attribute => new LiveAttributeFilterCondition(attribute))], false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void OneChangedKindDecidesWhetherTheCurrentQueryNarrows(FilterSorterScene scene, FilterCondType kind, IFilterSorterCondition[] conditions, bool narrows)
    {
        Open();
        var query = FilterSorterDM.GetFilterSorterQuery(scene);
        // The untouched query must not narrow; otherwise a true verdict below could come from a
        // kind other than the one replaced.
        Assert.False(FilterSorterDM.CheckFiltering(scene, query));

        // The indexer replaces the kind's whole list, and the spread makes a new one, so the
        // theory's own array is never shared with the query.
        query.Filters[kind] = [.. conditions];

        Assert.Equal(narrows, FilterSorterDM.CheckFiltering(scene, query));
    }

    [Fact]
    public void ANullQueryOrOneLackingTheScenesKindsNarrowsNothing()
    {
        Open();

        Assert.False(FilterSorterDM.CheckFiltering(FilterSorterScene.CardList, null));
        // The scene has kinds that this empty dictionary lacks; they are passed over rather than
        // raising.
        Assert.False(FilterSorterDM.CheckFiltering(FilterSorterScene.CardList, new FilterSorterQuery([], null, SortOrder.Desc)));
    }

    [Theory]
    [InlineData(StoryStatusFilterCond.Unread, false)]
    [InlineData(StoryStatusFilterCond.All, true)]
    public void TheDefaultRowsChoiceShowsEverythingEvenWhenItIsNotAll(StoryStatusFilterCond chosen, bool narrows)
    {
        // The last column of m_filter_story_status marks the default row, here Unread instead of
        // All. The verdict is measured against that row, so Unread shows everything while All,
        // despite its name, counts as a change.
        Open(
            new MasterTable("m_filter", SystemSchema.Filter, [[FilterSorterScene.SideStorySelect, FilterCondType.StoryStatus, 1]]),
            new MasterTable("m_filter_story_status", SystemSchema.FilterStoryStatus,
                [[FilterSorterScene.SideStorySelect, StoryStatusFilterCond.All, 1, 0], [FilterSorterScene.SideStorySelect, StoryStatusFilterCond.Unread, 2, 1]]));
        var query = new FilterSorterQuery(new() { [FilterCondType.StoryStatus] = [new StoryStatusFilterCondition(chosen)] }, null, SortOrder.Desc);

        Assert.Equal(narrows, FilterSorterDM.CheckFiltering(FilterSorterScene.SideStorySelect, query));
    }

    [Fact]
    public void TheFirstNarrowingRowEndsTheWalkBeforeAKindTheCheckDoesNotKnow()
    {
        // The order column puts Card at 1 and the undefined kind 99 at 2, so the walk reaches Card
        // first.
        Open(new MasterTable("m_filter", SystemSchema.Filter,
            [[FilterSorterScene.CardList, FilterCondType.Card, 1], [FilterSorterScene.CardList, (FilterCondType)99, 2]]));
        // Kind 99 needs an entry, even an empty one, because a kind missing from the query is
        // passed over and would never reach the unknown case.
        var query = new FilterSorterQuery(new() { [FilterCondType.Card] = [new CardFilterCondition(CardFilterCond.InDeck)], [(FilterCondType)99] = [] }, null, SortOrder.Desc);

        Assert.True(FilterSorterDM.CheckFiltering(FilterSorterScene.CardList, query));

        // With Card back at All the first row no longer ends the walk, so the same query now runs
        // on to kind 99 and raises.
        query.Filters[FilterCondType.Card] = [new CardFilterCondition(CardFilterCond.All)];
        var error = Assert.Throws<InvalidOperationException>(() => FilterSorterDM.CheckFiltering(FilterSorterScene.CardList, query));
        // The message says the kind is not among the cases of the check, so narrowing cannot be
        // judged. An enum value without a name prints as its number, hence 99.
        Assert.Equal("FilterCondTypeが判定caseにないので絞り込み判定できません\n[ FilterCondType : 99 ]", error.Message);
    }

    [Fact]
    public void BackgroundKindsCompareWithTheScenesDefaultAndItsRowCount()
    {
        Open(new MasterTable("m_filter", SystemSchema.Filter,
            [[FilterSorterScene.BackgroundList, FilterCondType.BackgroundAcquired, 1], [FilterSorterScene.BackgroundList, FilterCondType.BackgroundSeason, 2]]));
        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.BackgroundList);
        Assert.False(FilterSorterDM.CheckFiltering(FilterSorterScene.BackgroundList, query));

        // One season fewer than the scene offers is enough to narrow. The default query must hold
        // at least one season, or RemoveAt raises.
        query.Filters[FilterCondType.BackgroundSeason].RemoveAt(0);
        Assert.True(FilterSorterDM.CheckFiltering(FilterSorterScene.BackgroundList, query));
        // Adding one condition brings the season count back to what it was, whichever season was
        // removed, so the verdict below rests on the acquired choice alone.
        query.Filters[FilterCondType.BackgroundSeason].Add(new BackgroundSeasonFilterCondition(BackgroundSeasonFilterCond.Winter));
        query.Filters[FilterCondType.BackgroundAcquired] = [new BackgroundAcquiredFilterCondition(BackgroundAcquiredFilterCond.Acquired)];
        Assert.True(FilterSorterDM.CheckFiltering(FilterSorterScene.BackgroundList, query));
    }
}
