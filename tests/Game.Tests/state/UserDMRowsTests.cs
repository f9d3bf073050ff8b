/*
 * Checks how UserDM hands out the logged-in user's rows and what it answers from them. Merged
 * tables and value rows are built on reading and can be changed without touching the state, while
 * a table taken straight from the state shows later merges. Tests fill a UserModel, pass it to
 * LogIn before reading, and send later changes through Merge as a partial model. The constructor
 * supplies the coefficients from which the ids of map events are composed.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Game.Tests.State;

public sealed class UserDMRowsTests : ClientStateTest
{
    public UserDMRowsTests() => OpenMaster(
        [],
        [(ConstantInt.EventMapLiveDifficultyCoefficient, 100_000), (ConstantInt.EventMapStageCoefficient, 10_000), (ConstantInt.EventMapStageMissionCoefficient, 100)]);

    [Fact]
    public void MergedViewsShareTheStatesRowsButNotItsTables()
    {
        var model = Model();
        model.UserLiveDifficultyPermanentById = new() { [1] = new UserLiveDifficultyPermanent() };
        // The key is composed as the later lookup does it, 3 × 100,000 + 5 = 300,005, so asking
        // for 3 and 6 finds no row.
        model.UserLiveDifficultyEventMapById = new() { [(3 * 100_000) + 5] = new UserLiveDifficultyEventMap() };
        model.UserStoryEventMapById = new() { [1] = new UserStoryEventMap() };
        LogIn(model);
        // Taken before the merge and kept, to show that a merged view is a snapshot: it stays at
        // one row while a later read has two.
        var stories = UserDM.UserStoryEventById;
        var partial = Model();
        partial.UserStoryEventRallyById = new() { [2] = new UserStoryEventRally() };

        Merge(partial);
        var lives = UserDM.UserLiveDifficultyById;
        // Changes the view alone; the last assertion finds the permanent row still in the state.
        lives.Remove(1);

        Assert.Single(stories);
        // The rally row precedes the event-map row although its key is higher and it arrived
        // later, so the order is that in which the tables are joined.
        Assert.Equal([2, 1], UserDM.UserStoryEventById.Keys);
        Assert.Same(model.UserLiveDifficultyEventMapById[300_005], UserDM.GetUserLiveDifficultyEventMap(3, 5));
        Assert.Null(UserDM.GetUserLiveDifficultyEventMap(3, 6));
        Assert.Single(model.UserLiveDifficultyPermanentById);
    }

    [Fact]
    public void ValueViewsAreCopies()
    {
        var model = Model();
        model.UserGachaPointById = new() { [1] = new UserGachaPoint { FreeAmount = 1, AppleAmount = 2, GoogleAmount = 3 } };
        LogIn(model);

        var view = UserDM.UserGachaPointById[1];
        view.FreeAmount = 50;

        // A new read ignores the 50 written to the earlier view: 1 + 2 + 3 = 6 in total, of which
        // 2 + 3 = 5 are paid.
        Assert.Equal((6, 5), (UserDM.UserGachaPointById[1].Amount, UserDM.UserGachaPointById[1].BillingAmount));
        Assert.Equal(1, model.UserGachaPointById[1]!.FreeAmount);
    }

    [Fact]
    public void LiveTablesFollowMerges()
    {
        LogIn(Model());
        // Held across the merge. The new card must appear in this very dictionary, so a merge may
        // add to the table but not replace it.
        var cards = UserDM.UserCardById;
        var partial = Model();
        partial.UserCardById = new() { [9] = new UserCard() };

        Merge(partial);

        Assert.Equal((1, 1), (cards.Count, UserDM.UserCardCount));
    }

    /// <summary>
    /// The stage id is 3 × 10,000 + 2 × 100 = 30,200, and the mission adds its 7. Ids stay distinct
    /// as long as stage and mission numbers are below 100.
    /// </summary>
    [Fact]
    public void MapEventKeysComposeEventStageAndMission()
    {
        LogIn(Model());

        Assert.Equal((30_200, 30_207), (UserDM.GetUserEventMapStageId(3, 2), UserDM.GetUserEventMapMissionId(3, 2, 7)));
    }

    [Fact]
    public void ExpeditionsAnswerByTheirStatus()
    {
        var model = Model();
        model.UserExpeditionDeckById = new()
        {
            [1] = new UserExpeditionDeck { ExpeditionId = 1, Status = ExpeditionStatus.Standby, StartAt = 5, UserCardId1 = 11 },
            [2] = new UserExpeditionDeck { ExpeditionId = 2, Status = ExpeditionStatus.Running, StartAt = 6, FinishAt = 900, AdjustSec = 100, UserCardId1 = 21, UserCardId2 = 22 },
            [3] = new UserExpeditionDeck { ExpeditionId = 3, Status = ExpeditionStatus.Finish, StartAt = 7, FinishAt = 5000, UserCardId1 = 22 },
            [4] = new UserExpeditionDeck { ExpeditionId = 4, Status = ExpeditionStatus.Lock },
        };
        LogIn(model);

        // The locked deck 4 is left out.
        Assert.Equal([1, 2, 3], UserDM.GetUserExpeditionIds());
        // Deck 1 has a StartAt but is on standby, so it answers null like the locked deck and the
        // unknown id 5.
        Assert.Equal([null, 6L, 7L, null, null], new[] { 1, 2, 3, 4, 5 }.Select(UserDM.GetExpeditionStartAt));
        // An open deck lists seven card slots with zero for an empty one. A locked deck gives an
        // empty list and an unknown id null, so callers can tell the two apart.
        Assert.Equal([11, 0, 0, 0, 0, 0, 0], UserDM.GetUserExpeditionDeck(1)!);
        Assert.Empty(UserDM.GetUserExpeditionDeck(4)!);
        Assert.Null(UserDM.GetUserExpeditionDeck(5));
        // Values are not repeated: the five empty slots of deck 2 leave a single zero, and 22
        // appears once though deck 3 holds it too. Card 11 on standby is absent.
        Assert.Equal([21, 22, 0], UserDM.GetExpeditionRunningCards());
        // Completion is FinishAt less AdjustSec, 900 − 100 = 800. The finished deck 3 is passed
        // over despite its later 5000, yet the deck count of two takes in more than the single
        // running deck.
        Assert.Equal((800L, 2), (UserDM.GetExpeditionMostLaterCompletionTime(), UserDM.GetExpeditionRunningDeckCount()));
    }

    /// <summary>
    /// The limit of a day is inclusive: 86,400 seconds ahead is told, one second more is not. An
    /// item expiring at this very moment, or with none left, is not told either.
    /// </summary>
    [Theory]
    [InlineData(86400, 1, true)]
    [InlineData(86401, 1, false)]
    [InlineData(0, 1, false)]
    [InlineData(100, 0, false)]
    public void ASupportItemExpiringWithinADayIsTold(long expiresIn, int amount, bool expected)
    {
        var model = Model();
        model.UserSupportItemById = new() { [1] = new UserSupportItem { Amount = amount, ExpiredAt = LoginTime + expiresIn } };
        LogIn(model);

        Assert.Equal(expected, UserDM.HasShortRemainingExpirySupportItem());
    }

    /// <summary>
    /// An effect must end later than now, so the first entry, ending at LoginTime, is skipped and
    /// the second is found. One second later that one has reached its end as well, and the answer
    /// is null.
    /// </summary>
    [Fact]
    public void TheSupportItemInUseIsTheFirstStillInEffect()
    {
        var model = Model();
        model.UserUsedSupportItemBySupportItemEffectType = new()
        {
            [SupportItemEffectType.UserExpUpValue] = new UserUsedSupportItem { SupportItemId = 1, EndAt = LoginTime },
            [SupportItemEffectType.UserExpUpRate] = new UserUsedSupportItem { SupportItemId = 2, EndAt = LoginTime + 1 },
        };
        LogIn(model);

        var inUse = UserDM.GetInUseSupportItem();
        PassSeconds(1);

        Assert.Equal(2, inUse?.SupportItemId);
        Assert.Null(UserDM.GetInUseSupportItem());
    }

    private static void Merge(UserModel partial) => UserModelDiffDM.UpdateUserModel(partial);

    private static UserModel Model() => new() { UserStatus = new UserStatus() };
}
