/*
 * Checks how the album narrows and orders card rows, against ids worked out by hand from the
 * fixture. The constructor opens the fixture's tables and logs its user in, and xUnit builds a new
 * instance for each case, so a test may replace the login without affecting the next one. The
 * tests read their rows through Rows, in id order, and hand them to the filter, the sort or both.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Cards.Filter;

/// <summary>
/// The album filter and sort on the seven card rows of <see cref="CardListFixture"/>: albums 201 = 3, 203 = 1, 204 = 2,
/// 206 = 5, 207 = 4 (not held), 202 and 205 without a number.
/// </summary>
public sealed class AlbumFilterSorterDMTests : FilterSorterMasterTest
{
    public AlbumFilterSorterDMTests()
    {
        Open(CardListFixture.Tables());
        CardListFixture.LogIn();
    }

    /// <summary>
    /// An empty choice list has no single meaning: Card and CardRarity then keep all seven rows,
    /// while Idol keeps none. Acquired drops only 207, the kind the fixture's user does not hold.
    /// </summary>
    public static TheoryData<FilterCondType, IFilterSorterCondition[], int[]> Filters() => new()
    {
        { FilterCondType.Card, [new CardFilterCondition(CardFilterCond.Acquired)], [201, 202, 203, 204, 205, 206] },
        { FilterCondType.Card, [new CardFilterCondition(CardFilterCond.Attribute3)], [204, 206] },
        { FilterCondType.Card, [new CardFilterCondition(CardFilterCond.All)], [201, 202, 203, 204, 205, 206, 207] },
        { FilterCondType.Card, [], [201, 202, 203, 204, 205, 206, 207] },
        { FilterCondType.Idol, [], [] },

        // An idol named twice gives its rows twice.
        { FilterCondType.Idol, [new IdolFilterCondition(2), new IdolFilterCondition(2)], [202, 202, 205, 205, 207, 207] },
        { FilterCondType.CardRarity, [], [201, 202, 203, 204, 205, 206, 207] },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void EachKindKeepsTheRowsThatAnswerIt(FilterCondType type, IFilterSorterCondition[] conditions, int[] expected) =>
        Assert.Equal(expected, AlbumFilterSorterDM.FilterCardMaster(Rows(), type, conditions).Select(row => row.Id));

    /// <summary>
    /// The Id key goes by album number, not card id: ascending gives 202 and 205 (no number), then
    /// 203 = 1, 204 = 2, 201 = 3, 207 = 4, 206 = 5. Descending reverses the numbers but still
    /// leaves 202 before 205. Equal rarities fall back to ascending album order, so 205 precedes
    /// 201. Order 0 sorts like Desc, and with no key the given order is ignored.
    /// </summary>
    public static TheoryData<SortCond?, SortOrder, int[]> Sorts() => new()
    {
        { SortCond.Id, SortOrder.Asc, [202, 205, 203, 204, 201, 207, 206] },
        { SortCond.Id, SortOrder.Desc, [206, 207, 201, 204, 203, 202, 205] },
        { SortCond.Rarity, SortOrder.Desc, [205, 201, 202, 206, 203, 204, 207] },
        { SortCond.Rarity, (SortOrder)0, [205, 201, 202, 206, 203, 204, 207] },
        { null, SortOrder.Desc, [202, 205, 203, 204, 201, 207, 206] },
    };

    [Theory]
    [MemberData(nameof(Sorts))]
    public void RowsWithoutANumberComeFirstAndTiesKeepTheAlbumOrder(SortCond? key, SortOrder order, int[] expected) =>
        Assert.Equal(expected, AlbumFilterSorterDM.FilterAndSortCardMaster(Rows(), new FilterSorterQuery([], key is { } cond ? new SorterInfoCondition(cond) : null, order)).Select(row => row.Id));

    [Fact]
    public void APlayerWhoOwnsNoneOfTheCardsHasAnEmptyAlbumWhenAcquiredIsChosen()
    {
        // Replaces the constructor's login with a user who has a status but no cards, so Acquired
        // matches no row.
        Wendrel.State.Set(new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus() } }));

        Assert.Empty(AlbumFilterSorterDM.FilterCardMaster(Rows(), new CardFilterCondition(CardFilterCond.Acquired)));
    }

    [Fact]
    public void ChoicesAndKeysTheAlbumDoesNotOfferRaise()
    {
        foreach (var cond in new[] { CardFilterCond.InDeck, CardFilterCond.NotCompleted, CardFilterCond.Signed, CardFilterCond.HasPremium })
        {
            Assert.Throws<NotImplementedException>(() => AlbumFilterSorterDM.FilterCardMaster(Rows(), new CardFilterCondition(cond)));
        }

        // Acquired works as a filter choice but is not a sort key here.
        Assert.Throws<NotImplementedException>(() => AlbumFilterSorterDM.SortCardMaster(Rows(), new SorterInfoCondition(SortCond.Acquired), SortOrder.Asc));
    }

    private static List<CardMaster.Row> Rows() => [.. CardMaster.Select("ORDER BY id")];
}
