/*
 * Checks how a scene's filter and sort choices are written as one text of key=value pairs joined
 * by ";" and read back. The card list text lives in the device's storage and the event-story text
 * in the logged-in state; tests write either place, or save through FilterSorterDM, and then read
 * the query again. Fixed tables cover single rules such as defaults, repeated keys and unreadable
 * items. Two random tests add that odd text never breaks the reading and that offered choices
 * survive a round trip. Open comes first in each test, since it loads the master and logs the user
 * in.
 */
using ContentBuilder.Master;
using CsCheck;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Game.Tests.Cards.Filter;

/// <summary>The current query of a scene from its saved text and the master defaults, and the text a query saves as.</summary>
public sealed class FilterSorterQueryTests : FilterSorterMasterTest
{
    /// <summary>
    /// The filter pairs come first in the groups' display order, then order and sorter. A kind with
    /// nothing chosen is still written, with nothing after its "=".
    /// </summary>
    private const string WorkedExample = "filter_card=All;filter_idol=1,3,12;filter_card_rarity=UltraRare,SuperRare;filter_leader_skill=;filter_deck=On;order=Desc;sorter=Level";

    [Fact]
    public void TheWorkedExampleSavesAsItsSevenPairsAndReadsBackTheSame()
    {
        // The sample's card list offers no Deck group, so the filter table is replaced by one with
        // these five kinds. The index plus one becomes the display order, which the saved text
        // follows.
        Open(new MasterTable("m_filter", SystemSchema.Filter,
            [.. new[] { FilterCondType.Card, FilterCondType.Idol, FilterCondType.CardRarity, FilterCondType.LeaderSkill, FilterCondType.Deck }.Select((kind, index) => new object?[] { FilterSorterScene.CardList, kind, index + 1 })]));
        // Card is given as a full dialog choice with name and flag, the others as bare conditions;
        // both kinds save by value alone.
        var query = new FilterSorterQuery(
            new Dictionary<FilterCondType, List<IFilterSorterCondition>>
            {
                [FilterCondType.Card] = [new CardFilter("すべて", CardFilterCond.All, true)],
                [FilterCondType.Idol] = [new IdolFilterCondition(1), new IdolFilterCondition(3), new IdolFilterCondition(12)],
                [FilterCondType.CardRarity] = [new CardRarityFilterCondition(CardRarity.UltraRare), new CardRarityFilterCondition(CardRarity.SuperRare)],
                [FilterCondType.LeaderSkill] = [],
                [FilterCondType.Deck] = [new DeckFilterCondition(ToggleFilterCond.On)],
            },
            new SorterInfoCondition(SortCond.Level),
            SortOrder.Desc);

        FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.CardList, query);
        var read = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.CardList);

        Assert.Equal(WorkedExample, TnLocalStorage.CardListFilterSorter);
        Assert.Equal(
            ["All", "1,3,12", "UltraRare,SuperRare", string.Empty, "On"],
            [Describe(read, FilterCondType.Card), Describe(read, FilterCondType.Idol), Describe(read, FilterCondType.CardRarity), Describe(read, FilterCondType.LeaderSkill), Describe(read, FilterCondType.Deck)]);
        // A bare sort condition was saved, but reading yields a SorterInfo, the choice built from
        // the scene's sort row.
        Assert.Equal((SortCond.Level, SortOrder.Desc), (Assert.IsType<SorterInfo>(read.Sorter).Condition, read.Order));
    }

    /// <summary>Card list texts (groups Idol, CardRarity, CardAttribute, Card and the three skills) and what one kind then holds.</summary>
    public static TheoryData<string?, FilterCondType, string> CardListTexts => new()
    {
        { null, FilterCondType.Card, "All" },
        { null, FilterCondType.CardRarity, "Normal,Rare,SuperRare,UltraRare" },
        { null, FilterCondType.LeaderSkill, string.Empty },
        { null, FilterCondType.CardAttribute, "All" },
        { string.Empty, FilterCondType.Card, "All" },
        { "filter_card=InDeck", FilterCondType.Card, "InDeck" },
        { "filter_card=4", FilterCondType.Card, "InDeck" },

        // A one-value choice the scene no longer offers, in another case, empty, or a flag union falls back to the default.
        { "filter_card=Signed", FilterCondType.Card, "All" },
        { "filter_card=indeck", FilterCondType.Card, "All" },
        { "filter_card=", FilterCondType.Card, "All" },
        { "filter_card=Attribute1, InDeck", FilterCondType.Card, "All" },
        { "filter_card_attribute=MusicAttribute", FilterCondType.CardAttribute, "MusicAttribute" },

        // Parts without "=" and empty parts are skipped; a repeated key's later value wins; unknown keys change nothing.
        { ";;filter_card;filter_card=InDeck;;filter_card=Attribute2;", FilterCondType.Card, "Attribute2" },
        { "filter_sticker=All;filter_follower_skill=CutIn", FilterCondType.FollowerSkill, "CutIn" },

        // List items that do not read are skipped, a repeated one is kept once, a number without a name stays.
        { "filter_idol=", FilterCondType.Idol, string.Empty },
        { "filter_idol=3,x,1,3,-2", FilterCondType.Idol, "3,1,-2" },
        { "filter_card_rarity=UltraRare,Bogus,,UltraRare,99", FilterCondType.CardRarity, "UltraRare,99" },
        { "filter_leader_skill=", FilterCondType.LeaderSkill, string.Empty },
        { "filter_sub_skill=FullCombo,HpLow", FilterCondType.SubSkill, "FullCombo,HpLow" },
    };

    [Theory]
    [MemberData(nameof(CardListTexts))]
    public void ACardListTextGivesItsQuery(string? saved, FilterCondType kind, string expected)
    {
        Open();
        // Written just before the reading, which takes the text from storage. A null here stands
        // for a device that has saved nothing.
        TnLocalStorage.CardListFilterSorter = saved;

        Assert.Equal(expected, Describe(FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.CardList), kind));
    }

    [Fact]
    public void WithoutASavedIdolListEveryIdolIsChosenInTableOrder()
    {
        Open();

        // The expected list is in the table's own order and not in display priority, which the
        // dialog uses.
        Assert.Equal(string.Join(",", IdolMaster.Select(string.Empty).Select(row => row.Id)), Describe(FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.CardList), FilterCondType.Idol));
    }

    /// <summary>Event-story texts (groups StoryEventTime, StoryEventFullVoice, StortEventSeries) and what one kind then holds.</summary>
    public static TheoryData<string?, FilterCondType, string> EventStoryTexts => new()
    {
        { null, FilterCondType.StoryEventTime, "-" },
        { "filter_story_event_time=", FilterCondType.StoryEventTime, "-" },
        { "filter_story_event_time=2023年上期.2023.H1.True", FilterCondType.StoryEventTime, "2023年上期|2023|H1|True" },
        { "filter_story_event_time=すべて.0.All.false", FilterCondType.StoryEventTime, "すべて|0|All|False" },

        // The name may hold the separators: the other parts are read from the right.
        { "filter_story_event_time=Vol.2, x.2024.H2.TRUE", FilterCondType.StoryEventTime, "Vol.2, x|2024|H2|True" },
        { "filter_story_event_time=2023.H1.True", FilterCondType.StoryEventTime, "-" },
        { "filter_story_event_time=x.2023.H3.True", FilterCondType.StoryEventTime, "-" },
        { "filter_story_event_time=x.y.H1.True", FilterCondType.StoryEventTime, "-" },
        { "filter_story_event_time=x.2023.H1.yes", FilterCondType.StoryEventTime, "-" },
        { null, FilterCondType.StortEventSeries, "-1" },
        { "filter_story_event_series=7", FilterCondType.StortEventSeries, "7" },
        { "filter_story_event_series=", FilterCondType.StortEventSeries, "-1" },
        { "filter_story_event_series=x", FilterCondType.StortEventSeries, "-1" },
        { null, FilterCondType.StoryEventFullVoice, "All" },
        { "filter_story_event_full_voice=", FilterCondType.StoryEventFullVoice, string.Empty },
        { "filter_story_event_full_voice=FullVoice", FilterCondType.StoryEventFullVoice, "FullVoice" },
    };

    [Theory]
    [MemberData(nameof(EventStoryTexts))]
    public void AnEventStoryTextGivesItsQuery(string? saved, FilterCondType kind, string expected)
    {
        Open();
        // Must come after Open: its login replaces the whole state object, and a text set earlier
        // would be lost with it.
        Wendrel.State.Inst!.FilterSorterSave.EventStorySelect = saved;

        Assert.Equal(expected, Describe(FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.EventStorySelect), kind));
    }

    [Fact]
    public void AHalfYearNameKeepsItsDotsAndCommasButLosesTheCharactersThePairTextCannotHold()
    {
        Open();
        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.EventStorySelect);
        // The name holds each separator of the format. ";" parts the pairs and "=" parts key from
        // value, so both are taken out on saving; "." and "," can stay because the fields after
        // the name are read from the right. "a.b,c;d=e" thus becomes "a.b,cde".
        query.Filters[FilterCondType.StoryEventTime] = [new StoryEventTimeFilter("a.b,c;d=e", 2023, StoryEventTimeFilterCond.H2, true)];

        FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.EventStorySelect, query);

        Assert.Equal("a.b,cde|2023|H2|True", Describe(FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.EventStorySelect), FilterCondType.StoryEventTime));
    }

    [Fact]
    public void AnyTextReadsWithoutFailingAndHoldsOneConditionPerOfferedOneValueKind()
    {
        Open();
        string[] words = ["filter_card", "filter_card_attribute", "filter_idol", "filter_card_rarity", "filter_story_event_time", "filter_story_event_series", "sorter", "order", "All", "InDeck", "H1", "True", "2023", "-1"];
        // Joins up to 24 pieces, each a known word or a single character from separators, digits
        // and a few others. Well-formed pairs such as "filter_card=InDeck" can therefore turn up
        // among broken ones, so more than the skipping of noise is tried.
        var text = Gen.OneOf(Gen.Int[0, words.Length - 1].Select(index => words[index]), Gen.Char["=;,.-0123456789aZ "].Select(c => c.ToString())).Array[0, 24].Select(parts => string.Concat(parts));
        FilterCondType[] oneValue = [FilterCondType.Card, FilterCondType.CardAttribute];

        // Each sample writes shared storage and reads it back, so the samples must run on one
        // thread. The fixed seed repeats the same texts in each run.
        text.Sample(saved =>
        {
            TnLocalStorage.CardListFilterSorter = saved;
            Wendrel.State.Inst!.FilterSorterSave.EventStorySelect = saved;
            var cards = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.CardList);
            var stories = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.EventStorySelect);
            // The half-year kind has no default and may be missing, but if present it holds one
            // value. The series always has one, -1 when nothing readable was saved, and the card
            // list always finds a sort key.
            return oneValue.All(kind => cards.Filters[kind].Count == 1) && stories.Filters[FilterCondType.StortEventSeries].Count == 1
                && (!stories.Filters.TryGetValue(FilterCondType.StoryEventTime, out var period) || period.Count == 1) && cards.Sorter is SorterInfo;
        }, iter: 300, seed: "0N0XIzNsQ0O2", threads: 1);
    }

    [Fact]
    public void AnyOfferedChoiceSavesAndReadsBackUnchanged()
    {
        Open();
        FilterSorterScene[] scenes = [FilterSorterScene.CardList, FilterSorterScene.DeckCardSelect, FilterSorterScene.ContentBoardList, FilterSorterScene.Album, FilterSorterScene.EventStorySelect, FilterSorterScene.LivePrepare];
        // Forty draws decide the choices of one query; the count need not match the number of
        // choices, as Next starts again from the first draw when they run out.
        var picks = Gen.Select(Gen.Int[0, scenes.Length - 1], Gen.Int.Array[40], Gen.Bool);

        picks.Sample((sceneIndex, draws, ascending) =>
        {
            var scene = scenes[sceneIndex];
            // The null query gives the model with its default selections, but only the offered
            // choices matter here, since Chosen picks its own.
            var query = Chosen(FilterSorterDM.GetFilterSorter(scene, null), draws, ascending);
            FilterSorterDM.SaveFilterSorterQuery(scene, query);
            var read = FilterSorterDM.GetFilterSorterQuery(scene);
            // Values are compared as text, because the objects read back may be of another class
            // than those saved. The order counts only with a sort key: a scene without sort rows
            // reads as Desc even if Asc was drawn.
            return query.Filters.Keys.All(kind => Describe(query, kind) == Describe(read, kind))
                && (query.Sorter as SorterInfoCondition)?.Condition == (read.Sorter as SorterInfoCondition)?.Condition && (query.Sorter is null || query.Order == read.Order);
        }, iter: 200, seed: "0N0XIzNsQ0O2", threads: 1);
    }

    /// <summary>A query of choices the dialog offers: one per unique group, any set for the others, the draws deciding; an order only with a sort key.</summary>
    private static FilterSorterQuery Chosen(FilterSorter model, int[] draws, bool ascending)
    {
        // Shared by the calls of Next below, so each decision uses the next draw and the same
        // draws give the same query.
        var draw = 0;
        // The cast to uint keeps negative draws in range: for -1 and a count of 4 it gives
        // 4294967295 % 4 = 3, where a signed remainder would be -1. The count must not be zero.
        int Next(int count) => (int)((uint)draws[draw++ % draws.Length] % (uint)count);
        var filters = new Dictionary<FilterCondType, List<IFilterSorterCondition>>();
        // Groups without choices are left out, as Next cannot pick from an empty list.
        foreach (var group in model.FilterGroups.Where(group => group.CondList.Count > 0))
        {
            // A unique group gets exactly one choice. In other groups each choice is in or out by
            // its own draw, so an empty list is possible and has to survive saving too.
            filters[group.CondType] = group.SelectType == FilterSorterSelectType.Unique
                ? [group.CondList[Next(group.CondList.Count)]]
                : [.. group.CondList.Where(_ => Next(2) == 0)];
        }

        // Without a sort group the whole expression is null and no draw is used up. Otherwise one
        // of its keys is picked, whether or not it is the default.
        var sorter = model.SorterGroup?.CondList[Next(model.SorterGroup.CondList.Count)];
        return new FilterSorterQuery(filters, sorter, ascending ? SortOrder.Asc : SortOrder.Desc);
    }
}
