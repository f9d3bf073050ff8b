/*
 * Checks UserCardUniqueFilterSorterDM, which works on card kinds and not on the single cards a
 * user holds. The constructor opens the fixture, logs in and then starts crash reports; filters
 * are compared by exact id list and must report nothing. Sorts go through a full query with no
 * filters, fed with the kinds in reverse. Some choices behave differently here than in the
 * user-card filter, so the two must not be assumed to match.
 */
using Game.Tests.Foundation;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Cards.Filter;

/// <summary>
/// The card-kind filter and sort on the kinds 201 to 206 of <see cref="CardListFixture"/>: 202's extension board, 203's
/// normal board and 205's premium board (it has no premium-board row) are unfinished; 206 stands past its last stage.
/// </summary>
public sealed class UserCardUniqueFilterSorterDMTests : FilterSorterMasterTest
{
    private readonly string _reports;

    public UserCardUniqueFilterSorterDMTests()
    {
        Open(CardListFixture.Tables());
        CardListFixture.LogIn();
        _reports = CrashReports.StartCrashReports();
    }

    /// <summary>
    /// Without conditions, Card keeps all kinds, but Idol and CardRarity keep none; the user-card
    /// filter lets an empty rarity list pass. NotCompleted under Card looks at every board and
    /// finds 202, 203 and 205, while the progress kind finds only 203. LeaderSkill does not narrow:
    /// 203 has no leader skill and still passes.
    /// </summary>
    public static TheoryData<FilterCondType, IFilterSorterCondition[], int[]> Filters() => new()
    {
        { FilterCondType.Card, [new CardFilterCondition(CardFilterCond.NotCompleted)], [202, 203, 205] },
        { FilterCondType.Card, [new CardFilterCondition(CardFilterCond.HasPremium)], [201, 205] },
        { FilterCondType.Card, [new CardFilterCondition(CardFilterCond.Acquired)], [201, 202, 203, 204, 205, 206] },
        { FilterCondType.Card, [new CardFilterCondition(CardFilterCond.Attribute1)], [201, 205] },
        { FilterCondType.Card, [], [201, 202, 203, 204, 205, 206] },
        { FilterCondType.CardHasPremium, [new CardHasPremiumFilterCondition(CardHasPremiumFilterCond.Possessed)], [201, 205] },
        { FilterCondType.CardHasPremium, [new CardHasPremiumFilterCondition(CardHasPremiumFilterCond.NotPossessed)], [202, 203, 204, 206] },
        { FilterCondType.CardHasPremium, [new CardHasPremiumFilterCondition(CardHasPremiumFilterCond.All)], [201, 202, 203, 204, 205, 206] },

        // Only the normal board counts here, and a stage past the last one is completed.
        { FilterCondType.CardContentBoardProgress, [new CardContentBoardProgressFilterCondition(CardContentBoardProgressFilterCond.NotCompleted)], [203] },
        { FilterCondType.CardContentBoardProgress, [new CardContentBoardProgressFilterCondition(CardContentBoardProgressFilterCond.Completed)], [201, 202, 204, 205, 206] },
        { FilterCondType.CardAttribute, [new CardAttributeFilterCondition(CardAttributeFilterCond.Attribute3)], [204, 206] },
        { FilterCondType.Idol, [], [] },
        { FilterCondType.Idol, [new IdolFilterCondition(1), new IdolFilterCondition(2)], [201, 202, 204, 205] },
        { FilterCondType.Idol, [.. Enumerable.Range(1, 11).Select(idol => new IdolFilterCondition(idol))], [201, 202, 203, 204, 205, 206] },
        { FilterCondType.CardRarity, [], [] },
        { FilterCondType.CardRarity, [.. Enum.GetValues<CardRarity>().Select(rarity => new CardRarityFilterCondition(rarity))], [201, 202, 203, 204, 205, 206] },

        // A join: a rarity named twice gives its kinds twice.
        { FilterCondType.CardRarity, [new CardRarityFilterCondition(CardRarity.UltraRare), new CardRarityFilterCondition(CardRarity.UltraRare)], [201, 201, 205, 205] },
        { FilterCondType.LeaderSkill, [new LeaderSkillFilterCondition(LeaderSkillFilterCond.Ability1)], [201, 202, 203, 204, 205, 206] },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void EachKindKeepsTheCardKindsThatAnswerIt(FilterCondType type, IFilterSorterCondition[] conditions, int[] expected)
    {
        Assert.Equal(expected, UserCardUniqueFilterSorterDM.FilterUserCardUniqueIds(CardListFixture.KindIds, type, conditions));
        // Even the LeaderSkill case, which lets all kinds through, must leave no report.
        Assert.Empty(CrashReports.CrashMessages(_reports));
    }

    [Fact]
    public void ChoicesTheContentBoardListDoesNotOfferRaise()
    {
        // InDeck is served for user cards but raises here, while Acquired is served here and only
        // reported there. The results are not read, so each exception must come from the call.
        Assert.Throws<NotImplementedException>(() => UserCardUniqueFilterSorterDM.FilterUserCardUniqueIds(CardListFixture.KindIds, new CardFilterCondition(CardFilterCond.InDeck)));
        Assert.Throws<NotImplementedException>(() => UserCardUniqueFilterSorterDM.FilterUserCardUniqueIds(CardListFixture.KindIds, new CardFilterCondition(CardFilterCond.Signed)));
        Assert.Throws<NotImplementedException>(() => UserCardUniqueFilterSorterDM.FilterUserCardUniqueIds(CardListFixture.KindIds, new CardAttributeFilterCondition(CardAttributeFilterCond.MusicAttribute)));
        Assert.Throws<NotImplementedException>(() => UserCardUniqueFilterSorterDM.SortUserCardUniqueIds(CardListFixture.KindIds, new SorterInfoCondition(SortCond.Level), SortOrder.Asc));
    }

    /// <summary>Board progress: 201, 204 and 206 all done, 202 four stages of five, 203 two of three, 205 three of five.</summary>
    public static TheoryData<SortCond?, SortOrder, int[]> Sorts() => new()
    {
        { SortCond.Id, SortOrder.Desc, [206, 205, 204, 203, 202, 201] },
        { SortCond.Acquired, SortOrder.Asc, [206, 205, 204, 203, 202, 201] },
        { SortCond.Rarity, SortOrder.Desc, [201, 205, 202, 206, 203, 204] },
        { SortCond.Rarity, (SortOrder)9, [201, 205, 202, 206, 203, 204] },
        { SortCond.ContentFlowStage, SortOrder.Asc, [203, 205, 202, 201, 204, 206] },
        { SortCond.ContentFlowStage, SortOrder.Desc, [201, 204, 206, 202, 205, 203] },
        { null, SortOrder.Desc, [201, 202, 203, 204, 205, 206] },
    };

    /// <summary>
    /// Board progress follows the number of stages done, not their share: 203 with two of three
    /// comes before 205 with three of five, though 2/3 is more than 3/5. The finished kinds 201,
    /// 204 and 206 tie and stay in ascending id order in both directions. The undefined order 9
    /// sorts like Desc.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sorts))]
    public void EachServedKeySortsWithTiesByCardMasterId(SortCond? key, SortOrder order, int[] expected)
    {
        // A null key becomes a query without a sorter, and the empty filter set lets every kind
        // reach the sort.
        var query = new FilterSorterQuery([], key is { } cond ? new SorterInfoCondition(cond) : null, order);

        // Reversing the input keeps ties from coming out right by chance. A sort that merely kept
        // the input order would put 205 before 201 under Rarity, and the case without a key would
        // come back as 206 to 201.
        Assert.Equal(expected, UserCardUniqueFilterSorterDM.FilterAndSortUserCardUniqueIds(CardListFixture.KindIds.Reverse(), query));
    }
}
