/*
 * Runs UserCardFilterSorterDM over two stores, the user's cards and the garage, and compares the
 * returned ids in order. The constructor opens the fixture's tables, logs in and starts crash
 * reports, and the tests read those reports to tell a served choice from one that is merely let
 * through. Single filters and single sorts are checked from tables of cases; combined queries are
 * checked against the same filters and sorts called one at a time. The last tests cover the crown
 * steps that feed the grade sort and the ability totals.
 */
using Game.Tests.Foundation;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Cards.Filter;

/// <summary>The user-card and garage filter and sort on the hand-made fixture of <see cref="CardListFixture"/>.</summary>
public sealed class UserCardFilterSorterDMTests : FilterSorterMasterTest
{
    /// <summary>
    /// Theory rows carry this label to pick the store; the tests treat any other value as the
    /// garage.
    /// </summary>
    private const string Cards = "cards";
    private const string Garage = "garage";

    private readonly string _reports;

    public UserCardFilterSorterDMTests()
    {
        Open(CardListFixture.Tables());
        CardListFixture.LogIn();
        // Reporting starts once the tables are open and the user is logged in, so the messages
        // read later belong to the calls under test.
        _reports = CrashReports.StartCrashReports();
    }

    /// <summary>
    /// An empty condition list does not mean the same for every kind: Idol then keeps no card,
    /// while Card, Deck, CardRarity, CardAttribute, LeaderSkill and SubSkill keep the full list.
    /// Several conditions of one kind widen the result: UltraRare brings 1, 5, 7 and 10, Normal
    /// brings 4 and 11, and together they give all six.
    /// </summary>
    public static TheoryData<string, FilterCondType, IFilterSorterCondition[], int[]> Filters() => new()
    {
        { Cards, FilterCondType.Card, [new CardFilterCondition(CardFilterCond.Attribute2)], [2, 3, 8, 9] },
        { Cards, FilterCondType.Card, [new CardFilterCondition(CardFilterCond.All)], [.. CardListFixture.CardIds] },
        { Cards, FilterCondType.Card, [], [.. CardListFixture.CardIds] },

        // Deck order, not input order; user card 1 sits in two decks and comes once.
        { Cards, FilterCondType.Card, [new CardFilterCondition(CardFilterCond.InDeck)], [5, 1, 3, 7, 12] },
        { Cards, FilterCondType.Deck, [new DeckFilterCondition(ToggleFilterCond.On)], [5, 1, 3, 7, 12] },
        { Cards, FilterCondType.Deck, [new DeckFilterCondition(ToggleFilterCond.Off)], [.. CardListFixture.CardIds] },
        { Cards, FilterCondType.Deck, [], [.. CardListFixture.CardIds] },
        { Garage, FilterCondType.Deck, [new DeckFilterCondition(ToggleFilterCond.On)], [] },
        { Cards, FilterCondType.Idol, [], [] },
        { Cards, FilterCondType.Idol, [new IdolFilterCondition(1)], [1, 4, 7, 11] },
        { Cards, FilterCondType.CardRarity, [], [.. CardListFixture.CardIds] },
        { Cards, FilterCondType.CardRarity, [new CardRarityFilterCondition(CardRarity.UltraRare), new CardRarityFilterCondition(CardRarity.Normal)], [1, 4, 5, 7, 10, 11] },
        { Cards, FilterCondType.CardAttribute, [new CardAttributeFilterCondition(CardAttributeFilterCond.Attribute1)], [1, 5, 7, 10] },
        { Cards, FilterCondType.CardAttribute, [], [.. CardListFixture.CardIds] },

        // 412 (group 1, ability 2) and 212 (group 2 only, full combo) answer in the card list only.
        { Cards, FilterCondType.LeaderSkill, [new LeaderSkillFilterCondition(LeaderSkillFilterCond.Ability2)], [1, 2, 7, 8] },
        { Garage, FilterCondType.LeaderSkill, [new LeaderSkillFilterCondition(LeaderSkillFilterCond.Ability2)], [22] },
        { Cards, FilterCondType.SubSkill, [new SubSkillFilterCondition(SubSkillFilterCond.FullCombo)], [1, 2, 5, 7, 8, 10] },
        { Garage, FilterCondType.SubSkill, [new SubSkillFilterCondition(SubSkillFilterCond.FullCombo)], [22, 23] },

        // The locked sub skill of 203 (hp high) answers no choice.
        { Cards, FilterCondType.SubSkill, [new SubSkillFilterCondition(SubSkillFilterCond.HpHigh)], [] },
        { Cards, FilterCondType.SubSkill, [.. Enum.GetValues<SubSkillFilterCond>().Select(cond => new SubSkillFilterCondition(cond))], [1, 2, 5, 7, 8, 10] },
        { Cards, FilterCondType.SubSkill, [], [.. CardListFixture.CardIds] },

        // No leader skill (203), or none at level 1 (206), fails a made choice.
        { Cards, FilterCondType.LeaderSkill, [.. Enum.GetValues<LeaderSkillFilterCond>().Select(cond => new LeaderSkillFilterCondition(cond))], [1, 2, 4, 5, 7, 8, 10, 11] },
        { Cards, FilterCondType.LeaderSkill, [], [.. CardListFixture.CardIds] },
        { Cards, FilterCondType.FollowerSkill, [new FollowerSkillFilterCondition(FollowerSkillFilterCond.CutIn)], [1, 6, 7, 12] },
        { Garage, FilterCondType.FollowerSkill, [new FollowerSkillFilterCondition(FollowerSkillFilterCond.JustPerfect)], [22] },
        { Garage, FilterCondType.Idol, [new IdolFilterCondition(2)], [22, 23] },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void EachKindKeepsTheCardsThatAnswerIt(string store, FilterCondType type, IFilterSorterCondition[] conditions, int[] expected)
    {
        var result = store == Cards
            ? UserCardFilterSorterDM.FilterUserCardIds(CardListFixture.CardIds, type, conditions)
            : UserCardFilterSorterDM.FilterUserCardGarageIds(CardListFixture.GarageIds, type, conditions);

        // The comparison covers order and repeats as well as membership, which is what pins the
        // deck order and the single appearance of user card 1.
        Assert.Equal(expected, result);
        // A kind or choice that is not served also returns cards, so a matching list alone would
        // not prove that the filter ran; an empty report does.
        Assert.Empty(CrashReports.CrashMessages(_reports));
    }

    [Fact]
    public void UnservedKindsAndChoicesAreReportedOncePerCallAndLetEveryCardPass()
    {
        // One unserved kind and one unserved choice of a served kind go into the same query, so
        // each of the two query calls below has two things to report.
        var query = Query(SortCond.Id, SortOrder.Asc, (FilterCondType.CardHasPremium, []), (FilterCondType.Card, [new CardFilterCondition(CardFilterCond.Acquired)]));

        // Counting is enough here: nothing may be dropped, and the order is covered by the sort
        // tests. It also reads the result to its end before the reports are examined.
        Assert.Equal(CardListFixture.CardIds.Count, UserCardFilterSorterDM.FilterAndSortUserCardIds(CardListFixture.CardIds, query).Count());
        Assert.Equal(CardListFixture.GarageIds.Count, UserCardFilterSorterDM.FilterAndSortUserCardGarageIds(CardListFixture.GarageIds, query).Count());
        Assert.Equal(CardListFixture.CardIds, UserCardFilterSorterDM.FilterUserCardIds(CardListFixture.CardIds, new CardFilterCondition(CardFilterCond.NotCompleted)));

        // Two messages from the card query, two from the garage query and one from the single
        // filter make five, in call order. A message per card would give far more, as the card
        // list alone has twelve ids. Splitting at ": " and taking the last piece drops whatever
        // prefix the report puts before the text.
        Assert.Equal(
            [
                "This FilterCondType is not supported for card filter", "Filtering user card by acquired is not supported.",
                "This FilterCondType is not supported for garage card filter", "Filtering user card by acquired is not supported.",
                "Filtering user card by not completed is not supported.",
            ],
            CrashReports.CrashMessages(_reports).Select(message => message.Split(": ")[^1]));
    }

    [Fact]
    public void ChoicesNoCardListOffersRaise()
    {
        // Nothing reads the returned ids, so the exception has to come from the call itself. A
        // filter turned into an iterator that checks its choice only when read would fail these
        // assertions.
        Assert.Throws<NotImplementedException>(() => UserCardFilterSorterDM.FilterUserCardIds(CardListFixture.CardIds, new CardFilterCondition(CardFilterCond.Signed)));
        Assert.Throws<NotImplementedException>(() => UserCardFilterSorterDM.FilterUserCardGarageIds(CardListFixture.GarageIds, new CardFilterCondition(CardFilterCond.HasPremium)));
        Assert.Throws<NotImplementedException>(() => UserCardFilterSorterDM.FilterUserCardIds(CardListFixture.CardIds, new CardAttributeFilterCondition(CardAttributeFilterCond.MusicAttribute)));
        // The cast makes a toggle value with no name, which is why the message shows the number 5.
        var deck = Assert.Throws<NotImplementedException>(() => UserCardFilterSorterDM.FilterUserCardIds(CardListFixture.CardIds, FilterCondType.Deck, [new DeckFilterCondition((ToggleFilterCond)5)]));
        Assert.Equal("Unknown Deck Filter Condition: 5", deck.Message);
    }

    [Fact]
    public void AQueryAppliesEveryKindThenSorts()
    {
        // Attribute1 keeps 1, 5, 7 and 10; full combo keeps 1, 2, 5, 7, 8 and 10; idols 1 and 2
        // drop none of the four that are in both. Kinds therefore narrow each other, while the two
        // idols within one kind add up. Level descending then orders the four as 1, 10, 7, 5.
        var query = Query(SortCond.Level, SortOrder.Desc,
            (FilterCondType.CardAttribute, [new CardAttributeFilterCondition(CardAttributeFilterCond.Attribute1)]),
            (FilterCondType.SubSkill, [new SubSkillFilterCondition(SubSkillFilterCond.FullCombo)]),
            (FilterCondType.Idol, [new IdolFilterCondition(1), new IdolFilterCondition(2)]));

        Assert.Equal([1, 10, 7, 5], UserCardFilterSorterDM.FilterAndSortUserCardIds(CardListFixture.CardIds, query));

        // Entry 21's group-only full combo answers no garage choice.
        Assert.Equal([23], UserCardFilterSorterDM.FilterAndSortUserCardGarageIds(CardListFixture.GarageIds, query));
    }

    /// <summary>Queries that narrow by several kinds that read the card rows, each sorted by a key that reads them too.</summary>
    public static TheoryData<string, SortCond, SortOrder, FilterCondType[]> Combined() => new()
    {
        { Cards, SortCond.Rarity, SortOrder.Desc, [FilterCondType.Idol, FilterCondType.CardRarity, FilterCondType.LeaderSkill] },
        { Cards, SortCond.SkillEffect, SortOrder.Asc, [FilterCondType.Card, FilterCondType.FollowerSkill, FilterCondType.SubSkill, FilterCondType.Deck] },
        { Cards, SortCond.AbilityTotal, SortOrder.Desc, [FilterCondType.CardAttribute, FilterCondType.CardRarity, FilterCondType.Idol, FilterCondType.SubSkill] },
        { Garage, SortCond.Rarity, SortOrder.Asc, [FilterCondType.Idol, FilterCondType.LeaderSkill, FilterCondType.SubSkill] },
        { Garage, SortCond.Ability1, SortOrder.Desc, [FilterCondType.CardRarity, FilterCondType.FollowerSkill, FilterCondType.Idol] },
    };

    /// <summary>A query gives what its kinds give one by one, each reading the tables afresh, then the sort.</summary>
    [Theory]
    [MemberData(nameof(Combined))]
    public void AQueryOfSeveralKindsGivesWhatItsKindsGiveOneByOne(string store, SortCond key, SortOrder order, FilterCondType[] kinds)
    {
        // One fixed set of conditions per kind serves both ways of filtering, so a difference in
        // the results can only come from how the kinds are combined. Deck is Off, which lets every
        // card pass and checks that such a kind does not disturb the others.
        var choices = new Dictionary<FilterCondType, List<IFilterSorterCondition>>
        {
            [FilterCondType.Card] = [new CardFilterCondition(CardFilterCond.Attribute1)],
            [FilterCondType.CardAttribute] = [new CardAttributeFilterCondition(CardAttributeFilterCond.Attribute1)],
            [FilterCondType.Idol] = [new IdolFilterCondition(1), new IdolFilterCondition(2)],
            [FilterCondType.CardRarity] = [new CardRarityFilterCondition(CardRarity.UltraRare), new CardRarityFilterCondition(CardRarity.SuperRare)],
            [FilterCondType.LeaderSkill] = [new LeaderSkillFilterCondition(LeaderSkillFilterCond.Ability1), new LeaderSkillFilterCondition(LeaderSkillFilterCond.Ability2)],
            [FilterCondType.FollowerSkill] = [new FollowerSkillFilterCondition(FollowerSkillFilterCond.CutIn), new FollowerSkillFilterCondition(FollowerSkillFilterCond.JustPerfect)],
            [FilterCondType.SubSkill] = [new SubSkillFilterCondition(SubSkillFilterCond.FullCombo)],
            [FilterCondType.Deck] = [new DeckFilterCondition(ToggleFilterCond.Off)],
        };
        var query = Query(key, order, [.. kinds.Select(kind => (kind, choices[kind]))]);
        var isCards = store == Cards;
        var all = isCards ? CardListFixture.CardIds : CardListFixture.GarageIds;
        // Each kind filters the ids left by the one before it. In the AbilityTotal case the
        // attribute leaves 1, 5, 7 and 10, and rarity, idol and sub skill keep all four.
        var oneByOne = kinds.Aggregate<FilterCondType, IEnumerable<int>>(all, (ids, kind) => isCards
            ? UserCardFilterSorterDM.FilterUserCardIds(ids, kind, choices[kind])
            : UserCardFilterSorterDM.FilterUserCardGarageIds(ids, kind, choices[kind]));
        // The sort comes after the last filter, as a separate call. For the AbilityTotal case the
        // totals 429, 171, 228 and 373 of cards 1, 5, 7 and 10 give the order 1, 10, 7, 5.
        var expected = isCards
            ? UserCardFilterSorterDM.SortUserCardIds(oneByOne, new SorterInfoCondition(key), order)
            : UserCardFilterSorterDM.SortUserCardGarageIds(oneByOne, new SorterInfoCondition(key), order);

        var result = isCards
            ? UserCardFilterSorterDM.FilterAndSortUserCardIds(all, query)
            : UserCardFilterSorterDM.FilterAndSortUserCardGarageIds(all, query);

        // At least one id must stay and at least one must go. Otherwise two empty or two
        // unfiltered lists could agree and the comparison would show nothing. New cases and
        // changes to the choices have to keep within this range.
        Assert.InRange(expected.Count(), 1, all.Count - 1);
        Assert.Equal(expected, result);
        Assert.Empty(CrashReports.CrashMessages(_reports));
    }

    /// <summary>
    /// The base order is kind ascending, grade descending: 7, 1, 8, 2, 3, 9, 4, 11, 5, 10, 6, 12. Totals: 1 = 429 (its
    /// crown adds 100), 2 = 8 = 224 (202's add-ability stage has no row), 3 = 134, 4 = 267, 5 = 171 (a cancelled crown adds
    /// nothing), 6 = 268, 7 = 228, 9 = 336, 10 = 373, 11 = 166, 12 = 167.
    /// </summary>
    public static TheoryData<SortCond, SortOrder, int[]> Sorts() => new()
    {
        { SortCond.Id, SortOrder.Asc, [7, 1, 8, 2, 3, 9, 4, 11, 5, 10, 6, 12] },
        { SortCond.Id, SortOrder.Desc, [6, 12, 5, 10, 4, 11, 3, 9, 8, 2, 7, 1] },
        { SortCond.AbilityTotal, SortOrder.Asc, [3, 11, 12, 5, 8, 2, 7, 4, 6, 9, 10, 1] },
        { SortCond.AbilityTotal, SortOrder.Desc, [1, 10, 9, 6, 4, 7, 8, 2, 5, 12, 11, 3] },
        { SortCond.AbilityTotal, (SortOrder)7, [1, 10, 9, 6, 4, 7, 8, 2, 5, 12, 11, 3] },
        { SortCond.Ability1, SortOrder.Desc, [1, 10, 9, 4, 7, 8, 2, 6, 11, 5, 3, 12] },
        { SortCond.Ability2, SortOrder.Desc, [1, 6, 12, 5, 10, 4, 11, 3, 9, 8, 2, 7] },
        { SortCond.Ability3, SortOrder.Asc, [8, 2, 3, 9, 12, 7, 6, 1, 5, 11, 4, 10] },
        { SortCond.Acquired, SortOrder.Asc, [8, 1, 6, 3, 9, 2, 10, 4, 11, 5, 7, 12] },
        { SortCond.Level, SortOrder.Asc, [3, 11, 5, 12, 7, 8, 2, 4, 6, 1, 9, 10] },
        { SortCond.Level, SortOrder.Desc, [1, 9, 10, 7, 8, 2, 4, 6, 3, 11, 5, 12] },
        { SortCond.Rarity, SortOrder.Desc, [7, 1, 5, 10, 8, 2, 6, 12, 3, 9, 4, 11] },

        // User card 1 is grade 2 with an adopted step 3: 23, between grade 3 (30) and grade 2 without crowns (20).
        { SortCond.Grade, SortOrder.Desc, [7, 5, 1, 8, 6, 2, 3, 9, 4, 11, 10, 12] },
        { SortCond.SkillLevel, SortOrder.Asc, [7, 1, 8, 3, 4, 11, 10, 6, 2, 9, 5, 12] },

        // 203's sub skill is locked: its cards sort as 0 whatever level they hold.
        { SortCond.SubSkillLevel, SortOrder.Asc, [3, 9, 4, 11, 6, 12, 7, 2, 5, 1, 8, 10] },

        // 203 has no leader skill and 206's has no row at level 1: both sort as 0.
        { SortCond.SkillEffect, SortOrder.Asc, [3, 9, 6, 12, 8, 2, 5, 10, 7, 1, 4, 11] },
    };

    /// <summary>
    /// Tied cards keep the base order in both directions: 8 comes before 2 at 224 points whether
    /// ascending or descending. Id descending turns the kinds around but not the grades, so 6 still
    /// precedes 12. The undefined order 7 sorts like Desc.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sorts))]
    public void EveryServedKeySortsWithTiesByKindThenGradeDescending(SortCond key, SortOrder order, int[] expected) =>
        Assert.Equal(expected, UserCardFilterSorterDM.SortUserCardIds(CardListFixture.CardIds, new SorterInfoCondition(key), order));

    [Fact]
    public void TheGarageSortsByItsOwnCrowns()
    {
        // Garage entry 21 wears an adopted step 1 (+100 to ability 1); the user card crowns do not reach the garage.
        Assert.Equal([22, 23, 21], UserCardFilterSorterDM.SortUserCardGarageIds(CardListFixture.GarageIds, new SorterInfoCondition(SortCond.Grade), SortOrder.Asc));
        // This call takes the rows and the crown type settings from its caller and returns each
        // card paired with its status. The settings are read once into a list for the whole batch.
        var statuses = UserCardFilterSorterDM.GetGarageCardStatuses(CardListFixture.GarageIds.Select(id => UserDM.UserCardGarageById[id]!), [.. CrownTypeSettingMaster.Select(string.Empty)]);
        // The 305 of entry 21 holds the 100 from its crown, so it would be 205 without it. The
        // other two entries get nothing from crowns.
        Assert.Equal([(21, 305, 15, 8), (22, 100, 20, 3), (23, 105, 55, 11)], statuses.Select(pair => (pair.Card.Id, pair.Status.Ability1, pair.Status.Ability2, pair.Status.Ability3)));
        // The single-entry lookup must agree with the batch row above: 305 + 15 + 8 = 328.
        Assert.Equal(305 + 15 + 8, CardStatusDM.GetUserCardStatusGarageEx(21).TotalAbility);
        // The user card's total of 429 still includes its own crown, which shows that the two
        // stores keep their crowns apart in both directions.
        Assert.Equal(429, CardStatusDM.GetUserCardStatusEx(1).TotalAbility);
    }

    [Fact]
    public void UnservedKeysRaiseAndNoKeyKeepsTheBaseOrder()
    {
        // As with the filters, the result is not read, so an unserved key has to raise during the
        // call.
        Assert.Throws<NotImplementedException>(() => UserCardFilterSorterDM.SortUserCardIds(CardListFixture.CardIds, new SorterInfoCondition(SortCond.Idol), SortOrder.Asc));
        Assert.Throws<NotImplementedException>(() => UserCardFilterSorterDM.SortUserCardGarageIds(CardListFixture.GarageIds, new SorterInfoCondition(SortCond.ContentFlowStage), SortOrder.Asc));
        // Without a key the order argument has no effect: Desc still gives kinds ascending and
        // grades descending.
        Assert.Equal([7, 1, 8, 2, 3, 9, 4, 11, 5, 10, 6, 12], UserCardFilterSorterDM.SortUserCardIds(CardListFixture.CardIds, null, SortOrder.Desc));
        Assert.Empty(UserCardFilterSorterDM.SortUserCardIds([], new SorterInfoCondition(SortCond.AbilityTotal), SortOrder.Asc));
    }

    /// <summary>
    /// The crown id is reckoned as the step plus 100 times the card id, so card 1 at step 3 is 103.
    /// For the large id at the end, 2^30 x 100 equals 25 x 2^32 and vanishes in 32 bits, which
    /// leaves 103 again. The lookup must answer null there and not card 1's step.
    /// </summary>
    [Fact]
    public void CrownStepsComeFromAdoptedCrownsAndAnIdPastThirtyTwoBitsNamesNone()
    {
        Assert.Equal(3, CrownDM.GetMaxCrownStep(1));
        // User card 5 has a cancelled crown, and that counts as no step at all.
        Assert.Null(CrownDM.GetMaxCrownStep(5));
        Assert.Equal(1, CrownDM.GetGarageMaxCrownStep(21));
        // Card 1 has step 3 among the user cards, but the garage lookup must not find it under the
        // same number.
        Assert.Null(CrownDM.GetGarageMaxCrownStep(1));

        // 3 + (2^30 + 1) x 100 wraps in 32 bits onto crown 103, user card 1's adopted step 3.
        Assert.Null(CrownDM.GetMaxCrownStep((1 << 30) + 1));
    }

    /// <summary>
    /// Each kind may be named once per query, since a repeated type makes ToDictionary throw.
    /// Several choices of one kind belong in its one list, and an empty list is kept as an entry,
    /// which is how a kind without conditions gets tested.
    /// </summary>
    private static FilterSorterQuery Query(SortCond key, SortOrder order, params (FilterCondType Type, List<IFilterSorterCondition> Conditions)[] filters) =>
        new(filters.ToDictionary(filter => filter.Type, filter => filter.Conditions), new SorterInfoCondition(key), order);
}
