/*
 * Checks how the user model decodes and how its copy constructor behaves: which tables are copied,
 * that rows are cloned and not shared, and which gaps make the copy fail. Most cases start from
 * FullModel, which decodes a generated wire object with one row in each table, and then change or
 * empty a single part. Each call builds a fresh model, so tests may alter it freely.
 */
using Wendrel.Structure;

namespace Game.Tests.Net.Wire;

public sealed class UserModelTests
{
    /// <summary>
    /// The copy constructor leaves these six tables null. A table that starts or stops being copied
    /// has to be moved in or out of this list, or the comparison with the copy fails.
    /// </summary>
    private static readonly string[] UncopiedTables =
    [
        nameof(UserModel.UserContentUnlockItemById), nameof(UserModel.UserCardExpItemById), nameof(UserModel.UserCollectItemById),
        nameof(UserModel.UserTotalCollectItemById), nameof(UserModel.UserDeckById), nameof(UserModel.UserMedalByType),
    ];

    [Fact]
    public void AnAbsentTableIsNullAndAnEmptyListAnEmptyTable()
    {
        Assert.Null(Wire.Decode<UserModel>("{}").UserCardById);
        Assert.Empty(Wire.Decode<UserModel>("""{"user_card_by_id": []}""").UserCardById!);
    }

    [Fact]
    public void AResponseWithoutModelHasNoneAndAnEmptyModelHasEveryMemberNull()
    {
        Assert.Null(Wire.Decode<UserModelResponse>("{}").UserModel);
        var model = Wire.Decode<UserModelResponse>("""{"user_model": {}}""").UserModel!;

        // Fixes the number of settable members, so that adding or removing a table is noticed here
        // and the null check below cannot pass on an empty set.
        Assert.Equal(64, WireSample.Members(typeof(UserModel)).Count());
        Assert.All(WireSample.Members(typeof(UserModel)), member => Assert.Null(member.GetValue(model)));
    }

    [Fact]
    public void ACopySharesNoTableAndNoRowWithItsOrigin()
    {
        var origin = FullModel();
        var card = origin.UserCardById![1]!;

        var copy = new UserModel(origin);
        // The origin is changed only after the copy is made, in a row, in two tables and in the
        // status, so anything shared would show the change. Generated numbers start above 1000, so
        // 99 and 50 cannot be sample values by chance.
        card.Level = 99;
        origin.UserCardById[2] = new UserCard { Id = 2 };
        origin.UserIdolByIdolId!.Clear();
        origin.UserStatus!.Level = 50;

        Assert.Equal([1], copy.UserCardById!.Keys);
        Assert.NotSame(card, copy.UserCardById[1]);
        Assert.IsType<UserCard>(copy.UserCardById[1]);
        Assert.NotEqual(99, copy.UserCardById[1]!.Level);
        Assert.Single(copy.UserIdolByIdolId!);
        Assert.NotEqual(50, copy.UserStatus!.Level);
        Assert.IsType<UserLiveDifficultyEventRally>(Assert.Single(copy.UserLiveDifficultyEventRallyById!).Value);
    }

    [Fact]
    public void ACopyLeavesTheTablesNoComparisonReadsUnset()
    {
        var copy = new UserModel(FullModel());

        foreach (var member in WireSample.Members(typeof(UserModel)))
        {
            // Reads as Contains == (value is null), since "is" binds tighter than "==". It
            // therefore fails both when a listed table is copied and when an unlisted one is not.
            Assert.True(UncopiedTables.Contains(member.Name) == member.GetValue(copy) is null, member.Name);
        }
    }

    [Fact]
    public void ACloneIsARowOfTheSameKindWithEqualMembers()
    {
        // The time of 2^40 does not fit in 32 bits, so a clone that narrowed it would differ.
        var row = new UserCardUnique { CardMasterId = 3, LastTookOffSuitAt = 1L << 40, HasSign = true };

        var clone = Assert.IsType<UserCardUnique>(row.Clone());

        Assert.NotSame(row, clone);
        Assert.Equal((3, 1L << 40, true), (clone.CardMasterId, clone.LastTookOffSuitAt, clone.HasSign));
        Assert.IsType<UserStatus>(new UserStatus().Clone());
    }

    public static TheoryData<string> Incomplete => ["status", "table", "row"];

    [Theory]
    [MemberData(nameof(Incomplete))]
    public void OnlyACompleteModelIsCopied(string missing)
    {
        var origin = FullModel();
        switch (missing)
        {
            case "status":
                origin.UserStatus = null;
                break;
            case "table":
                origin.UserCardById = null;
                break;
            default:
                // Adds a null row under a new key beside the generated one, whose key is above
                // 1000; one null row is enough to refuse the copy.
                origin.UserIdolByIdolId![8] = null;
                break;
        }

        Assert.Throws<ArgumentException>(() => new UserModel(origin));
    }

    [Fact]
    public void ACopyOfNothingFails() => Assert.Throws<ArgumentNullException>(() => new UserModel(null!));

    [Fact]
    public void AModelWithoutTheUncopiedTablesIsStillCopied()
    {
        var origin = FullModel();
        // Decks are among the uncopied tables, so their absence is accepted, unlike the missing
        // card table in the test above.
        origin.UserDeckById = null;

        Assert.NotNull(new UserModel(origin).UserCardById);
    }

    /// <summary>A model with the status row and one row in each table.</summary>
    private static UserModel FullModel()
    {
        var wire = WireSample.Full(typeof(UserModel));
        // Replaces the generated card table, whose key would depend on the counter, with a row
        // under the fixed key 1 that the tests look up. The row's own Id is still a generated
        // number and need not match.
        wire["user_card_by_id"] = new List<object?> { 1L, WireSample.Full(typeof(UserCard)) };
        return (UserModel)Wendrel.Serialization.Deserialize(typeof(UserModel), wire);
    }
}
