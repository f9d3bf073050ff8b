/*
 * Runs the client against the local server and checks what its answers leave in the static client
 * state. A test logs in, puts the answer into State as a StateObject and then reads it through
 * UserDM, EventDM and the other typed accessors. Later answers, from another login, a time sync or
 * a home visit, must merge into that state, and the instance records the view notifications this
 * raises. Requests finish asynchronously, so tests wait for their callback. The state is static,
 * so Dispose cleans it after each test.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Common;
using Wendrel;

namespace Game.Tests.State;

/// <summary>The client state filled by the local server's login answers and read through the typed access.</summary>
public sealed class ClientStateEndToEndTests : LocalServerTest, IObservable
{
    private const int LivePointLimit = 60;

    /// <summary>
    /// Static, so it outlives the instance made for one test and the moves of 600, 1000 and 600
    /// seconds add up. From 15:06:40 UTC these 2200 seconds stay within the same UTC day, which the
    /// week and month starts checked below rely on.
    /// </summary>
    private static readonly FakeWallClock ServerTime = new(DateTimeOffset.FromUnixTimeSeconds(1_750_000_000));

    private readonly string _masterFolder = Directory.CreateTempSubdirectory("state-e2e-").FullName;
    private readonly List<ObserveType> _notified = [];

    public ClientStateEndToEndTests()
        : base(ServerTime)
    {
        // Each ObserveType gets a handler that records its type and drops the flag. The map is
        // filled before Register hands this object to the observer.
        OnNotified = Enum.GetValues<ObserveType>().ToDictionary<ObserveType, ObserveType, Action<bool?>?>(type => type, type => (_ => _notified.Add(type)));
        ViewObserver.Instance.Register(this);
        // The file is written with the cipher key from the server's client settings. Its one level
        // row is for level 1, the level of the player who logs in, and gives the limit of 60 live
        // points.
        UserMasterTables.Open(
            Path.Combine(_masterFolder, "master.db"),
            Server.GetClientSettings().CipherKey,
            [(1, 0, LivePointLimit, 100, 20)],
            [(ConstantInt.LivePointRecoverlyAt, 300)]);
    }

    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified { get; }

    public override void Dispose()
    {
        // Cleaning comes first because it lets go of the default database, whose file lies in the
        // folder deleted at the end.
        StaticCleaner.Clean();
        base.Dispose();
        Directory.Delete(_masterFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void TheLoginFillsTheStateAndALaterAnswerMergesIntoIt()
    {
        var login = LogIn();
        Wendrel.State.Set(new StateObject(login));
        var state = Wendrel.State.Inst!;
        var firstCard = UserDM.UserCardById.First().Value;

        Assert.Equal(1, UserDM.Level);
        Assert.Equal((LivePointLimit, "MAX"), (UserDM.GetLivePoint().LivePoint, UserDM.GetLivePoint().LivePointRemainingTime));
        Assert.Equal(10, UserDM.UserCardCount);
        Assert.Equal(100, UserDM.CardCase);

        // The server's day moves on; its next answer carries the player's data as it stands there now: a card gone,
        // live points spent and the bangle period moved on, as if played on another device.
        ServerTime.Now += TimeSpan.FromSeconds(600);
        var later = LogIn().UserModel!;
        // A null entry marks a row as deleted, so the merge takes the cards from 10 to 9 instead
        // of storing the null.
        later.UserCardById![firstCard!.Id] = null;
        later.UserStatus!.LivePointFullAt += 600;
        later.UserStatus.MemorialBanglePeriod += 600;
        UserModelDiffDM.UpdateUserModel(later);

        // The merge keeps the UserModel object, so references to it stay valid, but it takes over
        // the status row of the answer as it is.
        Assert.Same(state.UserModel, Wendrel.State.Inst!.UserModel);
        Assert.Same(later.UserStatus, state.UserModel.UserStatus);
        Assert.Equal(9, UserDM.UserCardCount);
        // The list was not cleared after the login, so this also shows that setting the state
        // raised no notification.
        Assert.Equal([ObserveType.LivePoint, ObserveType.MemorialBangleShopPoint], _notified);
    }

    [Fact]
    public void ASyncAsksTheServerForItsTimeAndCallsBack()
    {
        Wendrel.State.Set(new StateObject(LogIn()));
        ServerTime.Now += TimeSpan.FromSeconds(1000);
        var synced = false;

        Tolvane.DM.TimeDM.SyncTime(() => synced = true);
        // A request that ends in a terminal reaction stops the wait as well, so a failure shows at
        // the next check instead of running into the time limit.
        WaitFor(() => synced || Reactions.Terminals > 0, "the time sync");

        Assert.True(synced);
        Assert.Single(Received("/noop/noop"));
        Assert.True(Clock.Timestamp >= ServerTime.Now.ToUnixTimeSeconds());
    }

    [Fact]
    public void AHomeVisitReplacesTheHomeDataAndMergesTheServersModel()
    {
        Wendrel.State.Set(new StateObject(LogIn()));
        var state = Wendrel.State.Inst!;
        // These references are taken before the visit so that the NotSame checks can tell replaced
        // objects from ones updated in place.
        var (loginHome, loginMaster, loginIdols) = (state.HomeState, state.MasterDataState, state.MainteIdolIds);
        // Set to true beforehand, since only then does the false expected at the end prove that
        // the visit cleared it.
        state.LpAddFromSubscriptionFlag = true;
        PushNotificationDM.SetDeviceToken("device-token");
        TnLocalStorage.LiveUnprocessedRecoveryCount = 2;
        ServerTime.Now += TimeSpan.FromSeconds(600);
        // The client's copy falls behind the stored status, which the home answer brings back.
        state.UserModel.UserStatus!.LivePointFullAt -= 600;
        // Both fields now lie 600 seconds behind the server's row. Without that difference the
        // merge would have no change to announce and the notifications expected below would be
        // missing.
        state.UserModel.UserStatus.MemorialBanglePeriod -= 600;
        _notified.Clear();

        var done = false;
        HomeDM.FetchHomeInfo(() => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the home visit");

        var sent = JsonNode.Parse(Signed.Payload(Assert.Single(Received("/home/fetchHomeInfo")).Body))!.AsObject();
        Assert.Equal(((int)Tolvane.DM.Dbapi.Platform.Google, "device-token", 2), ((int)sent["platform"]!, (string?)sent["device_token"], (int)sent["live_unprocessed_recovery_count"]!));
        // The count of 2 went out with the request and is back to 0 once the visit has succeeded.
        Assert.Equal(0, TnLocalStorage.LiveUnprocessedRecoveryCount);

        // The state object itself survives the visit; only parts of it are exchanged.
        Assert.Same(state, Wendrel.State.Inst);
        Assert.NotSame(loginHome, state.HomeState);
        Assert.NotSame(loginMaster, state.MasterDataState);
        Assert.NotSame(loginIdols, state.MainteIdolIds);
        Assert.NotNull(state.DicState);
        Assert.Equal((false, 0L), (state.HomeState.SubscriptionLpStatus!.IsHeal, state.HomeState.SubscriptionLpStatus.LastReceivedAt));
        Assert.Empty(state.HomeState.PanelMissionEnableRewardDict!);
        // A new player has read no notice: every one published by now is unread.
        var published = SampleFacts.NoticeFacts.Notices.Count(notice => notice.Category is SampleFacts.NoticeFacts.Info or SampleFacts.NoticeFacts.Update or SampleFacts.NoticeFacts.Bug
            && notice.PublishedAt <= ServerTime.Now.ToUnixTimeSeconds() && notice.Platform is null or (int)Tolvane.DM.Dbapi.Platform.Google);
        Assert.Equal((published, false), (state.HomeState.NoticeUnreadCount, state.MainteCameraMode));

        // 2025-06-15 is a Sunday: the week began on Monday the 9th, the month on the 1st.
        Assert.Equal((1_749_427_200L, 1_748_736_000L), (state.WeeklyMissionStartAt, state.MonthlyMissionStartAt));
        Assert.Equal(SampleFacts.MissionFacts.ExtraMissions.OrderBy(mission => mission.DisplayPriority).Select(mission => mission.Id), state.ExtraMissionList.Select(row => row.Id));

        // No heal is offered and the points are full.
        Assert.False(state.LpAddFromSubscriptionFlag);

        Assert.Equal(("device-token", DeviceInfo.Device), (state.UserModel.UserStatus!.DeviceToken, state.UserModel.UserStatus.DeviceName));
        Assert.Equal(10, UserDM.UserCardCount);
        Assert.Equal([ObserveType.LivePoint, ObserveType.MemorialBangleShopPoint], _notified);
        Assert.True(done);
    }

    [Fact]
    public void ASoftRestartLeavesNothingOfTheLogin()
    {
        Wendrel.State.Set(new StateObject(LogIn()));
        var done = false;
        HomeDM.FetchHomeInfo(() => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the home visit");
        // Gives the cleaning something to remove: if this row survived, the list read after the
        // next login would not be empty.
        Wendrel.State.Inst!.EventState.EventScoreBattleMasterRows.Add(new Wendrel.Structure.EventScoreBattleMasterRow { Id = 3 });

        StaticCleaner.Clean();

        Assert.Null(Wendrel.State.Inst);
        Assert.Null(Clock.Timestamp);
        Assert.False(DMHttpApi.HasUserId);
        Assert.Equal(IntPtr.Zero, Sqlite.DefaultDb);
        Assert.False(UserDM.IsTutorialMainPlayClear);
        Assert.Throws<InvalidOperationException>(() => UserDM.Level);
        // Without a state the two lists differ: the reward rows read as empty, while the battle
        // rows throw.
        Assert.Empty(EventDM.EventScoreBattleRewardItemMasterRows);
        Assert.Throws<InvalidOperationException>(() => EventDM.EventScoreBattleMasterRows);

        // The next login starts from its own answer alone.
        Wendrel.State.Set(new StateObject(LogIn()));
        var state = Wendrel.State.Inst!;
        Assert.Empty(EventDM.EventScoreBattleMasterRows);
        // The values from here on come with a home visit, not with a login, so they must be unset
        // again although the earlier session had fetched them.
        Assert.Null(state.HomeState.SubscriptionLpStatus);
        Assert.Null(state.HomeState.PanelMissionEnableRewardDict);
        Assert.Equal((0L, 0L), (state.WeeklyMissionStartAt, state.MonthlyMissionStartAt));
        Assert.Null(state.DicState);
    }
}
