/*
 * Holds the dictionaries exposed by UserDM to one of two contracts, using reflection: a live table
 * is the state's own object, created there when missing, and a view is built anew on reading.
 * LiveTables and Views name the members of the two groups and feed the tests of each. A further
 * test compares both lists with the properties UserDM really has, so a dictionary added there
 * fails until it is listed. The rest covers the copied bail-out tickets and the latest completion
 * among expeditions.
 */
using System.Reflection;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Game.Tests.State;

/// <summary>Which tables the row access hands out as the state's own, the bail-out ticket copies and the latest expedition completion.</summary>
public sealed class UserDMTableTests : ClientStateTest
{
    /// <summary>The tables built anew on every read instead of being the state's own.</summary>
    private static readonly string[] Views = ["UserStoryEventById", "UserLiveDifficultyById", "UserGachaPointById", "UserBailoutTicketById"];

    /// <summary>The state's own tables and the user-model table each is.</summary>
    public static TheoryData<string, string> LiveTables => new()
    {
        { "UserCardById", "UserCardById" },
        { "UserCardGarageById", "UserCardGarageById" },
        { "UserCardUniqueByCardId", "UserCardUniqueByCardId" },
        { "UserContentUnlockItemById", "UserContentUnlockItemById" },
        { "UserCardExpItemById", "UserCardExpItemById" },
        { "UserCollectItemById", "UserCollectItemById" },
        { "UserTotalCollectItemById", "UserTotalCollectItemById" },
        { "UserDeckById", "UserDeckById" },
        { "UserIdolByIdolId", "UserIdolByIdolId" },
        { "UserIdolFriendshipById", "UserIdolFriendshipById" },
        { "UserStoryMainPartById", "UserStoryMainPartById" },
        { "UserStorySideById", "UserStorySideById" },
        { "UserBackgroundImageById", "UserBackgroundImageById" },
        { "UserBackgroundEffectById", "UserBackgroundEffectById" },
        { "UserMedalByType", "UserMedalByType" },
        { "UserEventMarathonById", "UserEventMarathonById" },
        { "UserEventCountdownById", "UserEventCountdownById" },
        { "UserEventScoreBattleById", "UserEventScoreBattleById" },
        { "UserEventRallyById", "UserEventRallyById" },
        { "UserEventFlowerStandById", "UserEventFlowerStandById" },
        { "UserEventMapById", "UserEventMapById" },
        { "UserEventMapMissionById", "UserEventMapMissionById" },
        { "UserEventMapStageById", "UserEventMapStageById" },
        { "UserExpeditionDeckById", "UserExpeditionDeckById" },
        { "UserMissionByMission", "UserMissionByMission" },
        { "UserNormalMissionExtensionById", "UserNormalMissionExtensionById" },
        { "UserTotalEventMissionById", "UserTotalEventMissionById" },
        { "UserEventMissionById", "UserEventMissionById" },
        { "UserWeeklyMissionByWeeklyMission", "UserWeeklyMissionByWeeklyMission" },
        { "UserMonthlyMissionByMonthlyMission", "UserMonthlyMissionByMonthlyMission" },
        { "UserStickerById", "UserStickerById" },
        { "UserCardCrownById", "UserCardCrownById" },
        { "UserCardCrownGarageById", "UserCardCrownGarageById" },
        { "UserCrownItemById", "UserCrownItemById" },
        { "UserCardPremiumBoardById", "UserCardPremiumBoardById" },
        { "UserSuitItemById", "UserSuitItemById" },
        { "UserSupportItemById", "UserSupportItemById" },
        { "UserUsedSupportItemBySupportItemEffectType", "UserUsedSupportItemBySupportItemEffectType" },
        { "UserLiveUnlockItemById", "UserLiveUnlockItemById" },
        { "UserExtraMissionById", "UserExtraMissionById" },
        { "UserGachaGuaranteedRarityById", "UserGachaGuaranteedRarityById" },
        { "UserPanelMissionById", "UserPanelMissionById" },
        { "UserPanelSquareMissionById", "UserPanelSquareMissionById" },
        { "UserSelectableRewardById", "UserSelectableRewardById" },
        { "UserSelectedGroupCardById", "UserSelectedGroupCardById" },
        { "UserInfoTriggerLoveLevelStageupById", "UserInfoTriggerLoveLevelStageUpById" },
    };

    [Theory]
    [MemberData(nameof(LiveTables))]
    public void ALiveTableIsTheStatesTableOfItsName(string access, string table)
    {
        var model = FullModel();
        LogIn(model);

        // Same compares references, so an equal copy would fail. The properties of UserDM are
        // static, hence the null instance.
        Assert.Same(ModelTable(table).GetValue(model), Access(access).GetValue(null));
    }

    [Theory]
    [MemberData(nameof(LiveTables))]
    public void ALiveTableTheStateLacksIsCreatedInTheState(string access, string table)
    {
        // Carries a status and no tables, so whatever table the access returns has to be made
        // during the read.
        var model = new UserModel { UserStatus = new UserStatus() };
        LogIn(model);

        // Must come before the model's table is looked at, since this read is what creates it.
        var handed = Access(access).GetValue(null);

        Assert.NotNull(handed);
        // The new table has to be stored in the state as well; if it were merely returned, rows
        // added by a caller would be lost.
        Assert.Same(ModelTable(table).GetValue(model), handed);
    }

    /// <summary>
    /// When this fails after a change to UserDM, put the new property into LiveTables or Views
    /// according to its behaviour, or drop the removed name; the listing is what brings a table
    /// under the other tests.
    /// </summary>
    [Fact]
    public void TheRowAccessHandsOutNoOtherTables()
    {
        // Picks properties by their exact generic type, so one declared as a dictionary interface
        // takes no part in the comparison.
        var access = typeof(UserDM).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(property => property.PropertyType.IsGenericType && property.PropertyType.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            .Select(property => property.Name);

        // Both sides are sorted because reflection promises no order of properties.
        Assert.Equal(LiveTables.Select(row => (string)row[0]).Concat(Views).Order(StringComparer.Ordinal), access.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ViewsAreNeverTheStatesTables()
    {
        var model = FullModel();
        LogIn(model);
        // Collected from the whole model, because a view may draw on several tables and must be
        // none of them, not just differ from the one sharing its name.
        var tables = ModelTables().Select(property => property.GetValue(model)).ToList();

        foreach (var view in Views)
        {
            var first = Access(view).GetValue(null);
            Assert.DoesNotContain(tables, table => ReferenceEquals(table, first));
            // A second read has to give another object, so that changes made to one view do not
            // reach the next reader.
            Assert.NotSame(first, Access(view).GetValue(null));
        }
    }

    [Fact]
    public void BailoutTicketViewsCopyTheRowsNumbers()
    {
        // Free 1, Apple 20 and Google 300 occupy separate digits, so the sums show which parts
        // they include. Key 2 precedes key 1 to make the order visible, and key 3 holds a null
        // row.
        var model = new UserModel
        {
            UserStatus = new UserStatus(),
            UserBailoutTicketById = new()
            {
                [2] = new UserGachaBailoutTicket { BailoutTicket = 9, FreeAmount = 1, AppleAmount = 20, GoogleAmount = 300 },
                [1] = new UserGachaBailoutTicket { BailoutTicket = 8, GoogleAmount = 4 },
                [3] = null,
            },
        };
        LogIn(model);

        var views = UserDM.UserBailoutTicketById;
        // These edits and the removal below touch the view alone; the second read and the model
        // are then checked against the numbers set at the start.
        views[2].FreeAmount = 1000;
        views[2].BailoutTicket = 0;
        views.Remove(1);
        var again = UserDM.UserBailoutTicketById;

        // The null row under key 3 is left out, and the others keep the order of the state's
        // table, with key 1 back again.
        Assert.Equal([2, 1], again.Keys);
        // The total is 1 + 20 + 300 = 321 and the paid part 20 + 300 = 320. BailoutTicket is
        // carried over as it is and enters neither sum.
        Assert.Equal((9, 1, 20, 300, 321, 320), (again[2].BailoutTicket, again[2].FreeAmount, again[2].AppleAmount, again[2].GoogleAmount, again[2].Amount, again[2].BillingAmount));
        Assert.Equal((8, 4, 4), (again[1].BailoutTicket, again[1].Amount, again[1].BillingAmount));
        Assert.Equal((9, 1), (model.UserBailoutTicketById[2]!.BailoutTicket, model.UserBailoutTicketById[2]!.FreeAmount));
        // Both rows are still in the state, so removing one from the view did not reach it.
        Assert.Equal(2, model.UserBailoutTicketById.Count(entry => entry.Value is not null));
    }

    /// <summary>
    /// With two decks the finished one has id 2 and would end at 1950, but the running one with id
    /// 1 counts: 1000 − 25 = 975. With three, the finished deck's 2925 is passed over and the later
    /// of the running ones wins, 2000 − 50 = 1950. No running deck gives zero.
    /// </summary>
    [Theory]
    [InlineData(new ExpeditionStatus[0], 0L)]
    [InlineData(new[] { ExpeditionStatus.Finish, ExpeditionStatus.Standby, ExpeditionStatus.ReduceTime, ExpeditionStatus.Lock }, 0L)]
    [InlineData(new[] { ExpeditionStatus.Finish, ExpeditionStatus.Running }, 975L)]
    [InlineData(new[] { ExpeditionStatus.Finish, ExpeditionStatus.Running, ExpeditionStatus.Running }, 1950L)]
    public void TheLatestCompletionCountsRunningExpeditionsOnly(ExpeditionStatus[] statuses, long expected)
    {
        // Deck n finishes at n × 1000 less n × 25 seconds; the decks come latest first.
        var decks = statuses.Select((status, index) => (Id: statuses.Length - index, Status: status))
            .ToDictionary(deck => deck.Id, deck => (UserExpeditionDeck?)new UserExpeditionDeck { ExpeditionId = deck.Id, Status = deck.Status, FinishAt = deck.Id * 1000, AdjustSec = deck.Id * 25 });
        LogIn(new UserModel { UserStatus = new UserStatus(), UserExpeditionDeckById = decks });

        Assert.Equal(expected, UserDM.GetExpeditionMostLaterCompletionTime());
    }

    [Fact]
    public void WithoutAnyExpeditionTableTheLatestCompletionIsZero()
    {
        // Leaves the expedition table unset rather than empty, and the answer must be the same
        // zero.
        LogIn(new UserModel { UserStatus = new UserStatus() });

        Assert.Equal(0L, UserDM.GetExpeditionMostLaterCompletionTime());
    }

    /// <summary>
    /// Throws with the class and the name when a listed property no longer exists, which is easier
    /// to trace than a null further on.
    /// </summary>
    private static PropertyInfo Access(string name) =>
        typeof(UserDM).GetProperty(name, BindingFlags.Public | BindingFlags.Static) ?? throw new MissingMemberException(nameof(UserDM), name);

    /// <summary>
    /// Matches upper and lower case exactly. One table is spelled differently in the two classes,
    /// "Stageup" and "StageUp", which is why LiveTables pairs two names instead of using one for
    /// both.
    /// </summary>
    private static PropertyInfo ModelTable(string name) =>
        typeof(UserModel).GetProperty(name) ?? throw new MissingMemberException(nameof(UserModel), name);

    private static IEnumerable<PropertyInfo> ModelTables() => CompleteUserModel.Tables();

    private static UserModel FullModel() => CompleteUserModel.With(new UserStatus());
}
