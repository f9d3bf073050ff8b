/*
 * Checks when local notifications for full live points, full battle tickets and a finished
 * expedition are scheduled or cancelled. The constructor fixes both clocks and fills a small
 * master database, then a test calls LogIn to install a player whose finish times lie a chosen
 * number of seconds ahead. Tests reach the notificators either through the host's pause and
 * resume, which needs Create first, or by calling ResetNotification directly. The outcome is read
 * back from LocalNotificator's schedule, and the clocks, settings and player state are static, so
 * the setup must come before the call under test.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.State;
using Tests.Shared.Live;
using Tolvane.DM.Dbapi;
using Tolvane.LocalNotification;
using Tolvane.View.Common;
using Wendrel;
using Wendrel.Structure;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.View.Common.Notification;

/// <summary>
/// The three notificators on the sample's notification texts, with a cleared tutorial, favourite idol 1 and the server
/// and the device clocks at the login: going to the background schedules, coming back cancels.
/// </summary>
public sealed class NotificatorTests : MasterDbTest
{
    /// <summary>
    /// Unix seconds for 2023-11-14 22:13:20 UTC. DeviceNow is the same instant written at nine
    /// hours east, so a server time and a device time differ by nothing and the expected schedule
    /// is simply DeviceNow plus the remaining seconds.
    /// </summary>
    private const long LoginTime = 1_700_000_000;
    /// <summary>
    /// Length in seconds of one live point interval, passed to the master constants below. A test
    /// uses Recovery - 1 to land just under one interval, so changing this moves that boundary with
    /// it.
    /// </summary>
    private const int Recovery = 300;
    private const int TicketLimit = 5;
    private const int ScoreBattleId = 601;

    private static readonly DateTimeOffset DeviceNow = new(2023, 11, 15, 7, 13, 20, TimeSpan.FromHours(9));

    public NotificatorTests()
    {
        // The server clock is set to the same second that LogIn measures from, so "remaining"
        // needs no correction for elapsed time.
        Clock.SetServerTime(LoginTime, 0, isGuarded: true);
        Clock.WallClock = new FakeWallClock(DeviceNow.ToUniversalTime(), FakeWallClock.FixedZone(TimeSpan.FromHours(9)));
        var tables = SystemSample.Tables().Append(new MasterTable("m_functional_restriction", LiveSchema.FunctionalRestriction, [[FunctionalRestriction.Expedition, 0]])).Concat(EventClientTables.Empty);
        TestMasterDatabase.Open(Db.Folder, new MasterContent
        {
            Tables = [.. tables],
            ConstantInts = new Dictionary<ConstantInt, int>
            {
                [ConstantInt.LivePointRecoverlyAt] = Recovery,
                [ConstantInt.UserLimitEventScoreBattleTicket] = TicketLimit,
                [ConstantInt.EventScoreBattleTicketRecoverlyAt] = 600,
            },
        });
        TestMasterDatabase.OpenDictionary(Db.Folder, SystemSample.DictionaryTag, SystemSample.Texts());
        // The live point notification has to be switched on here, because an unset value leaves it
        // off while the ticket notification stays on without any setting.
        TnLocalStorage.GameSettingEnableLivePointFullNotification = 1;
    }

    public enum Kind
    {
        LivePoint,
        Ticket,
        Expedition,
    }

    /// <summary>
    /// The expected texts are the sample dictionary's. Each row pairs the notificator to create
    /// with the id, title and message its schedule entry must carry.
    /// </summary>
    public static TheoryData<Kind, NotificationId, string, string> Kinds => new()
    {
        { Kind.LivePoint, NotificationId.LivePointFull, "ライブポイント", "ライブポイントが満タンになりました" },
        { Kind.Ticket, NotificationId.TicketFull, "スコアバトル", "バトルチケットが満タンになりました" },
        { Kind.Expedition, NotificationId.ExpeditionCompleted, "お仕事", "お仕事が終わりました" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheBackgroundSchedulesAtNowPlusTheRemainingTimeAndTheReturnCancels(Kind kind, NotificationId id, string title, string message)
    {
        // All three finish times are 1200 seconds away, yet only the created notificator reacts to
        // the pause, which is why Assert.Single holds for each kind.
        LogIn(remaining: 1200);
        Create(kind);

        // Pausing alone is not the whole trigger in this test; a frame is stepped after each
        // change of the pause state before the schedule is read.
        Host.SetPaused(true);
        Host.StepFrame();

        var scheduled = Assert.Single(LocalNotificator.GetScheduledNotifications());
        Assert.Equal(new ScheduledNotification(id, title, message, DeviceNow.AddSeconds(1200)), scheduled);

        Host.SetPaused(false);
        Host.StepFrame();
        Assert.Empty(LocalNotificator.GetScheduledNotifications());
    }

    [Fact]
    public void LivePointsLessThanOneIntervalFromFullScheduleNothingAndCancelAnEarlierOne()
    {
        // The older entry is planted first so that an empty schedule proves a cancellation and not
        // merely that nothing was added.
        LocalNotificator.SetLocalNotification(NotificationId.LivePointFull, "old", "old", DeviceNow);
        // 299 seconds remain against an interval of 300, one second short of the least wait that
        // would be scheduled.
        LogIn(remaining: Recovery - 1);

        LivePointFullNotificator.Instance.ResetNotification();

        Assert.Empty(LocalNotificator.GetScheduledNotifications());
    }

    [Fact]
    public void UnsetSettingsLeaveTheTicketOnAndTheLivePointsOff()
    {
        // Null stands for a player who never touched the setting, and it overrides the 1 written
        // by the constructor.
        TnLocalStorage.GameSettingEnableLivePointFullNotification = null;
        LogIn(remaining: 1200);

        LivePointFullNotificator.Instance.ResetNotification();
        TicketFullNotificator.Instance.ResetNotification();

        Assert.Equal([NotificationId.TicketFull], LocalNotificator.GetScheduledNotifications().Select(n => n.Id));
    }

    [Fact]
    public void TicketsThatFillAfterTheScoreBattleClosesScheduleNothing()
    {
        // The tickets would fill at login plus 1200 but the score battle closes at login plus 600,
        // so the notification would arrive for a closed event.
        LogIn(remaining: 1200, closeIn: 600);

        TicketFullNotificator.Instance.ResetNotification();

        Assert.Empty(LocalNotificator.GetScheduledNotifications());
    }

    [Fact]
    public void ALivePointChangeWhileRunningCancelsOnlyTheLivePointNotification()
    {
        LogIn(remaining: 1200);
        LivePointFullNotificator.Instance.ResetNotification();
        TicketFullNotificator.Instance.ResetNotification();
        Host.StepFrame();

        // Both notifications are scheduled by now. The live point change must remove its own entry
        // and leave the ticket's, so a cancellation that cleared the whole schedule would fail
        // here.
        ViewObserver.Instance.Notify(ObserveType.LivePoint);

        Assert.Equal([NotificationId.TicketFull], LocalNotificator.GetScheduledNotifications().Select(n => n.Id));
    }

    [Fact]
    public void AFavouriteIdolWithoutAMessageIsReportedAndCancelsInsteadOfFailing()
    {
        // Reporting is started before the reset so that the message written during it lands in the
        // folder read at the end.
        var folder = StartCrashReports();
        LocalNotificator.SetLocalNotification(NotificationId.ExpeditionCompleted, "old", "old", DeviceNow);
        // Idol 99 has no expedition message in the sample. The missing text must lead to a report
        // and a cancelled entry, not to an exception out of ResetNotification.
        LogIn(remaining: 1200, favoriteIdolId: 99);

        ExpeditionCompletedNotificator.Instance.ResetNotification();

        Assert.Empty(LocalNotificator.GetScheduledNotifications());
        Assert.Contains("The local notification ExpeditionCompleted has no message for the favourite idol; it is cancelled.", CrashMessages(folder));
    }

    [Fact]
    public void BeforeTheTutorialIsClearedNothingIsScheduled()
    {
        LogIn(remaining: 1200, tutorialCleared: false);

        // Both routes are tried without a cleared tutorial: creation while the application is
        // already paused, and a direct reset.
        Host.SetPaused(true);
        Create(Kind.Ticket);
        TicketFullNotificator.Instance.ResetNotification();

        Assert.Empty(LocalNotificator.GetScheduledNotifications());
    }

    [Fact]
    public void AnUnreadableScheduleIsReportedAndReplacedByTheNextChange()
    {
        var folder = StartCrashReports();
        // The text is deliberately invalid JSON, so reading the existing schedule fails before the
        // new entry is stored.
        File.WriteAllText(LocalNotificator.SchedulePath, "{ not json");

        LocalNotificator.SetLocalNotification(NotificationId.TicketFull, "t", "m", DeviceNow);

        Assert.Equal([NotificationId.TicketFull], LocalNotificator.GetScheduledNotifications().Select(n => n.Id));
        Assert.Contains(CrashMessages(folder), text => text.StartsWith("The local notification schedule", StringComparison.Ordinal));
        // The neighbouring ".new" file must be gone once the change is stored; one left behind
        // would mean the write did not complete.
        Assert.False(File.Exists(LocalNotificator.SchedulePath + ".new"));
    }

    /// <summary>
    /// Creates just one notificator, so a test of the pause and resume path is not disturbed by the
    /// other two.
    /// </summary>
    private static void Create(Kind kind)
    {
        switch (kind)
        {
            case Kind.LivePoint:
                LivePointFullNotificator.Instance.EnsureCreation();
                break;
            case Kind.Ticket:
                TicketFullNotificator.Instance.EnsureCreation();
                break;
            default:
                ExpeditionCompletedNotificator.Instance.EnsureCreation();
                break;
        }
    }

    /// <summary>Every kind's event <paramref name="remaining"/> seconds away; the score battle closes later unless told.</summary>
    private static void LogIn(long remaining, long closeIn = 7200, int favoriteIdolId = 1, bool tutorialCleared = true)
    {
        // One "remaining" value drives all three finish times: with 1200 they fall at
        // 1,700,001,200. The casts to int hold because that is below 2,147,483,647. A tutorial end
        // of 0 means not cleared, and any past time means cleared.
        var model = new UserModel
        {
            UserStatus = new UserStatus { Level = 1, TutorialEndAt = tutorialCleared ? LoginTime - 10 : 0, FavoriteIdolId = favoriteIdolId, LivePointFullAt = LoginTime + remaining },
            UserEventScoreBattleById = new() { [ScoreBattleId] = new UserEventScoreBattle { EventScoreBattleId = ScoreBattleId, BattleTicketFullAt = LoginTime + remaining } },
            UserExpeditionDeckById = new() { [1] = new UserExpeditionDeck { ExpeditionId = 1, Status = ExpeditionStatus.Running, StartAt = (int)LoginTime, FinishAt = (int)(LoginTime + remaining) } },
        };
        var state = new StateObject(new LoginResponse { UserModel = model });
        // The default close of 7200 seconds lies beyond the 1200 used by the tests, so tickets
        // fill in time unless a smaller closeIn is given.
        state.EventState.EventScoreBattleMasterRows.Add(new EventScoreBattleMasterRow { Id = ScoreBattleId, CloseAt = LoginTime + closeIn, EndAt = LoginTime + closeIn + 3600 });
        Wendrel.State.Set(state);
    }
}
