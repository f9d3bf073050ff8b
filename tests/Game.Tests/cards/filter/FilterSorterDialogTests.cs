/*
 * Checks the model a filter dialog is built from: which groups a scene gets, in what order and
 * shape, and which choices start selected. A test first calls Open, with replacement tables where
 * the sample's rows do not show the rule, then asks FilterSorterDM for the model with a query or
 * with null. Groups and choices are turned into short texts by Layout and Choices, so one
 * comparison covers order, class and selection together. What a query lacks is treated differently
 * from kind to kind, and several tests pin exactly that.
 */
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Cards.Filter;

/// <summary>The dialog model of a scene: its groups in display order, their classes, cells and chosen choices, and the sort group.</summary>
public sealed class FilterSorterDialogTests : FilterSorterMasterTest
{
    /// <summary>Scenes and their groups as kind:class:cells:select type:all-last, then the sort group's cells.</summary>
    public static TheoryData<FilterSorterScene, string[], int?> Layouts => new()
    {
        {
            FilterSorterScene.CardList,
            ["Idol:Grid:4:Multiple:False", "CardRarity:Horizontal:5:Multiple:False", "CardAttribute:Grid:4:Unique:False", "Card:Horizontal:4:Unique:False",
                "LeaderSkill:Horizontal:2:Plural:False", "FollowerSkill:Grid:2:Multiple:False", "SubSkill:Grid:2:Plural:False"],
            3
        },
        { FilterSorterScene.Album, ["Card:Grid:4:Unique:True", "Idol:Grid:4:Multiple:False"], 2 },

        // Rental cards are open in the sample: the supporter choice has no attribute row.
        { FilterSorterScene.SupporterSelect, ["Idol:Grid:4:Multiple:False", "CardRarity:Horizontal:5:Multiple:False", "LeaderSkill:Horizontal:2:Plural:False"], null },
        { FilterSorterScene.EventStorySelect, ["StoryEventTime:Grid:4:Unique:False", "StoryEventFullVoice:Grid:4:Unique:False", "StortEventSeries:StoryEventSeries:1:Unique:False"], null },
        {
            FilterSorterScene.ContentBoardList,
            ["Card:Horizontal:4:Unique:False", "Idol:Grid:4:Multiple:False", "CardRarity:Horizontal:5:Multiple:False", "CardAttribute:Grid:4:Unique:False",
                "CardContentBoardProgress:Grid:3:Unique:False", "CardHasPremium:Grid:3:Unique:False"],
            3
        },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void EachSceneGetsItsGroupsInDisplayOrder(FilterSorterScene scene, string[] groups, int? sorterCells)
    {
        Open();

        var model = FilterSorterDM.GetFilterSorter(scene, null);

        // Comparing the whole list pins the order as well as each group's settings, so a new
        // filter row in the sample must be added to the table above.
        Assert.Equal(groups, model.FilterGroups.Select(Layout));
        // A scene without a sort group gives null on both sides.
        Assert.Equal(sorterCells, model.SorterGroup?.HorizontalCellCount);
    }

    [Fact]
    public void TheSupporterSelectionGainsNoAttributeGroupOnceRentalCardsOpen()
    {
        Open();
        // Has to follow Open, which sets the clock back to Now, a time before rental cards open.
        Clock.SetServerTime(LiveSample.WindowEnd, 0, isGuarded: true);

        Assert.Equal([FilterCondType.Idol, FilterCondType.CardRarity, FilterCondType.LeaderSkill], FilterSorterDM.GetFilterSorter(FilterSorterScene.SupporterSelect, null).FilterGroups.Select(group => group.CondType));
    }

    [Fact]
    public void TheSuitAndStillListsLayTheirGroupsOutTheirOwnWay()
    {
        // The given tables replace the sample's whole tables, so only these two scenes have groups
        // here. The third column is the display order, and the last one of the card rows is the
        // default flag.
        Open(
            new MasterTable("m_filter", SystemSchema.Filter, [[FilterSorterScene.SuitList, FilterCondType.Card, 1], [FilterSorterScene.StillList, FilterCondType.Card, 1], [FilterSorterScene.StillList, FilterCondType.Idol, 2]]),
            new MasterTable("m_filter_card", SystemSchema.FilterCard, [[FilterSorterScene.SuitList, CardFilterCond.All, 1, 1], [FilterSorterScene.StillList, CardFilterCond.All, 1, 1]]));

        // The same Card kind is laid out by scene: a grid of two with "all" last for suits, a
        // horizontal row of three for stills.
        Assert.Equal(["Card:Grid:2:Unique:True"], FilterSorterDM.GetFilterSorter(FilterSorterScene.SuitList, null).FilterGroups.Select(Layout));
        Assert.Equal(["Card:Horizontal:3:Unique:False", "Idol:Grid:3:Multiple:False"], FilterSorterDM.GetFilterSorter(FilterSorterScene.StillList, null).FilterGroups.Select(Layout));
    }

    [Fact]
    public void RarityAndLeaderChoicesFollowTheQueryElseTheDefaultFlags()
    {
        // Ability1 is the only row flagged as default and stands second, so a choice by flag can
        // be told from a choice by position.
        Open(new MasterTable("m_filter_leader_skill", SystemSchema.FilterLeaderSkill,
            [[FilterSorterScene.CardList, LeaderSkillFilterCond.Ability3, 1, 0], [FilterSorterScene.CardList, LeaderSkillFilterCond.Ability1, 2, 1], [FilterSorterScene.CardList, LeaderSkillFilterCond.Ability2, 3, 0]]));
        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.CardList);
        // Given in the opposite order to the rows, to show that the query decides only what is
        // selected and not the display order.
        query.Filters[FilterCondType.CardRarity] = [new CardRarityFilterCondition(CardRarity.SuperRare), new CardRarityFilterCondition(CardRarity.Normal)];
        // An empty list, unlike a missing kind for the rarities below, makes the leader skills
        // fall back to their default flags.
        query.Filters[FilterCondType.LeaderSkill] = [];

        var model = FilterSorterDM.GetFilterSorter(FilterSorterScene.CardList, query);
        // Replaces the list after the first model was built; that model is still expected to show
        // Ability1, the flagged row.
        query.Filters[FilterCondType.LeaderSkill] = [new LeaderSkillFilterCondition(LeaderSkillFilterCond.Ability2)];
        var chosen = FilterSorterDM.GetFilterSorter(FilterSorterScene.CardList, query);

        // A query that lacks the rarity kind altogether selects none of them.
        Assert.Equal(["UltraRare:False", "SuperRare:False", "Rare:False", "Normal:False"], Choices(FilterSorterDM.GetFilterSorter(FilterSorterScene.CardList, new FilterSorterQuery([], null, SortOrder.Desc)), FilterCondType.CardRarity));
        Assert.Equal(["UltraRare:False", "SuperRare:True", "Rare:False", "Normal:True"], Choices(model, FilterCondType.CardRarity));
        Assert.Equal(["Ability3:False", "Ability1:True", "Ability2:False"], Choices(model, FilterCondType.LeaderSkill));
        Assert.Equal(["Ability3:False", "Ability1:False", "Ability2:True"], Choices(chosen, FilterCondType.LeaderSkill));
        // Position 1 is Ability1, whose display name comes from the text dictionaries that Open
        // loads.
        Assert.Equal("ボーカルアップ", Group(model, FilterCondType.LeaderSkill).CondList[1].Name);
    }

    [Fact]
    public void TheAttributeChoiceDefaultsToAllWhateverTheFlagsSay()
    {
        // In the first scene the flag is on Attribute1 and not on All; in the second there is no
        // All row. All wins in the first case, and nothing is selected in the second despite the
        // flag.
        Open(new MasterTable("m_filter_card_attribute", SystemSchema.FilterCardAttribute,
            [[FilterSorterScene.CardList, CardAttributeFilterCond.Attribute1, 1, 1], [FilterSorterScene.CardList, CardAttributeFilterCond.All, 2, 0], [FilterSorterScene.DeckCardSelect, CardAttributeFilterCond.Attribute2, 1, 1]]));
        var none = new FilterSorterQuery([], null, SortOrder.Desc);

        Assert.Equal(["Attribute1:False", "All:True"], Choices(FilterSorterDM.GetFilterSorter(FilterSorterScene.CardList, none), FilterCondType.CardAttribute));
        Assert.Equal(["Attribute2:False"], Choices(FilterSorterDM.GetFilterSorter(FilterSorterScene.DeckCardSelect, none), FilterCondType.CardAttribute));
    }

    [Fact]
    public void TheDeckSwitchCarriesItsTitleAndDetailAndIsOffUntilChosen()
    {
        Open();
        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.DeckCardSelect);

        // The empty query has no Deck kind, which must read as Off and not as nothing chosen.
        var off = Assert.IsType<ToggleSwitchFilterGroup>(Group(FilterSorterDM.GetFilterSorter(FilterSorterScene.DeckCardSelect, new FilterSorterQuery([], null, SortOrder.Desc)), FilterCondType.Deck));
        query.Filters[FilterCondType.Deck] = [new DeckFilterCondition(ToggleFilterCond.On)];
        var on = FilterSorterDM.GetFilterSorter(FilterSorterScene.DeckCardSelect, query);

        Assert.Equal(("デッキ編成中のカードのみ", 1), (off.Title, off.HorizontalCellCount));
        Assert.False(string.IsNullOrEmpty(off.Detail));
        // Choices works on a whole model, so the single group is wrapped in one.
        Assert.Equal(["Off:True", "On:False"], Choices(new FilterSorter([off], null), FilterCondType.Deck));
        Assert.Equal(["Off:False", "On:True"], Choices(on, FilterCondType.Deck));
    }

    [Fact]
    public void TheSortGroupChoosesTheQuerysKeyKeepsItsOrderAndChoosesNoneForAKeyOutsideTheRows()
    {
        Open();
        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.Album);
        // Taken before the query is changed below, so it shows the scene's own key and order.
        var defaults = FilterSorterDM.GetSorterGroup(FilterSorterScene.Album, query)!;
        // Grade is a valid sort key, but the album has no row for it: no choice is selected, while
        // the query's order is still taken over.
        query.Sorter = new SorterInfoCondition(SortCond.Grade);
        query.Order = SortOrder.Desc;

        var outside = FilterSorterDM.GetSorterGroup(FilterSorterScene.Album, query)!;

        Assert.Equal(["Id:True", "Rarity:False"], defaults.CondList.Select(Choice));
        Assert.Equal((FilterSorterSelectType.Unique, false, SortOrder.Asc), (defaults.SelectType, defaults.IsAllLast, defaults.Order));
        Assert.Equal(["Id:False", "Rarity:False"], outside.CondList.Select(Choice));
        Assert.Equal(SortOrder.Desc, outside.Order);
    }

    [Fact]
    public void AOneValueKindWithoutADefaultTakesItsFirstRowReportedOnceAndAKindWithoutRowsStaysOut()
    {
        // Reports are collected from before the first query on, because the missing default is
        // reported when the rows are read.
        var reports = StartCrashReports();
        // Neither card row is flagged as default, and the attribute table is left without any
        // rows.
        Open(
            new MasterTable("m_filter_card", SystemSchema.FilterCard, [[FilterSorterScene.CardList, CardFilterCond.Attribute2, 1, 0], [FilterSorterScene.CardList, CardFilterCond.All, 2, 0]]),
            new MasterTable("m_filter_card_attribute", SystemSchema.FilterCardAttribute, []));

        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.CardList);
        var model = FilterSorterDM.GetFilterSorter(FilterSorterScene.CardList, new FilterSorterQuery([], null, SortOrder.Desc));

        Assert.Equal(("Attribute2", "-"), (Describe(query, FilterCondType.Card), Describe(query, FilterCondType.CardAttribute)));
        Assert.Equal(["Attribute2:True", "All:False"], Choices(model, FilterCondType.Card));
        // The group itself remains in the model with no choices, whereas the query above has no
        // such kind at all and reads "-".
        Assert.Empty(Group(model, FilterCondType.CardAttribute).CondList);
        Assert.Equal(["The filter rows of CardList name no default for Card; the first offered choice stands in."], CrashMessages(reports));
    }

    [Fact]
    public void AQueryWithoutAKindChoosesNothingOfTheListedKinds()
    {
        Open();
        var model = FilterSorterDM.GetFilterSorter(FilterSorterScene.CardList, new FilterSorterQuery([], null, SortOrder.Desc));

        Assert.All(model.FilterGroups.Where(group => group.CondType is FilterCondType.Idol or FilterCondType.CardRarity).SelectMany(group => group.CondList), choice => Assert.False(choice.IsSelected));
        // The dialog lists idols by display priority, while a query without a saved list names
        // them in table order, so the two orders must not be mixed up.
        Assert.Equal(IdolMaster.Select(string.Empty).OrderBy(row => row.DisplayPriority).Select(row => row.Name), Group(model, FilterCondType.Idol).CondList.Select(choice => choice.Name));
    }

    /// <summary>
    /// Writes a group as kind:class:cells:select type:all-last. Classes without an arm of their own
    /// count as "Grid", and a horizontal group whose "all" is not fixed gets a different word so
    /// that it fails the comparison.
    /// </summary>
    private static string Layout(FilterGroup group)
    {
        var shape = group switch
        {
            HorizontalFilterGroup horizontal => horizontal.IsAllFixed ? "Horizontal" : "HorizontalUnfixed",
            ToggleSwitchFilterGroup => "Toggle",
            StoryEventSeriesFilterGroup => "StoryEventSeries",
            _ => "Grid",
        };
        return $"{group.CondType}:{shape}:{group.HorizontalCellCount}:{group.SelectType}:{group.IsAllLast}";
    }

    /// <summary>
    /// Single throws when the kind is missing or appears twice, so a lookup also checks that.
    /// </summary>
    private static FilterGroup Group(FilterSorter model, FilterCondType kind) => model.FilterGroups.Single(group => group.CondType == kind);

    private static List<string> Choices(FilterSorter model, FilterCondType kind) => [.. Group(model, kind).CondList.Select(Choice)];

    private static string Choice(IFilterSorter choice) => $"{ValueOf(choice)}:{choice.IsSelected}";
}
