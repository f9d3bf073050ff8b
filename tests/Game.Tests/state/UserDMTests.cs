/*
 * Checks what UserDM answers about a user: live points, battle tickets, coins, card capacities,
 * favourite card, birthday and bangle period. The constructor opens a master database with two
 * levels; tests that need a user build a status with Model, log in with it and compare UserDM's
 * answers with worked numbers. Points and tickets follow from a full moment and the server clock,
 * so several tests move that clock after the login. The id format and the answers before a login
 * are checked without one.
 */
using Game.Tests.Net;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.State;

public sealed class UserDMTests : ClientStateTest
{
    private const int MaxLivePoint = 100;
    private const int LivePointRecovery = 300;
    private const int TicketLimit = 5;
    private const int TicketRecovery = 600;
    private const int ScoreBattleId = 7;

    public UserDMTests()
    {
        // Each tuple gives level, experience, live-point limit, card case and garage size, so
        // level 2 has 110, 210 and 60. Rental cards open ten seconds after the login, which lets a
        // test cross that moment by passing time.
        OpenMaster(
            [(1, 0, MaxLivePoint, 200, 50), (2, 100, 110, 210, 60)],
            [(ConstantInt.LivePointRecoverlyAt, LivePointRecovery), (ConstantInt.UserLimitEventScoreBattleTicket, TicketLimit),
             (ConstantInt.EventScoreBattleTicketRecoverlyAt, TicketRecovery), (ConstantInt.AppDateOffsetSecs, 9 * 3600)],
            (FunctionalRestriction.SelectRentalCards, LoginTime + 10));
    }

    /// <summary>
    /// Missing points are the seconds to the full moment divided by 300, rounded up: 1000 s means 4
    /// missing, so 96, and 1000 - 900 = 100 s to the next point, shown as 1:40. At exactly 900 s a
    /// whole interval remains, hence 5:00. The broken count matters only above the maximum: 120 is
    /// returned as it is, while 100 still gives 96.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 96, "1:40")]
    [InlineData(900, 0, 97, "5:00")]
    [InlineData(1, 0, 99, "0:01")]
    [InlineData(0, 0, MaxLivePoint, "MAX")]
    [InlineData(-50, 0, MaxLivePoint, "MAX")]
    [InlineData(1000, 120, 120, "MAX")]
    [InlineData(1000, MaxLivePoint, 96, "1:40")]
    public void LivePointsComeFromTheFullMomentAndTheCountAboveTheMaximum(long fullIn, int broken, int expected, string remaining)
    {
        LogIn(Model(status => (status.LivePointFullAt, status.LivePointBroken) = (LoginTime + fullIn, broken)));

        var points = UserDM.GetLivePoint();

        Assert.Equal((expected, remaining, MaxLivePoint), (points.LivePoint, points.LivePointRemainingTime, points.MaxLivePoint));
    }

    [Fact]
    public void LivePointsRegenerateAsTheServerClockRunsAndStopAtTheMaximum()
    {
        // 601 s leave three points missing, so the count starts at 97 with one second to go. The
        // steps land on both sides of each interval edge, and the final hour shows that the count
        // stays at 100.
        LogIn(Model(status => status.LivePointFullAt = LoginTime + 601));
        var seen = new List<(int, string)>();
        foreach (var step in new[] { 0, 1, 299, 1, 299, 1, 3600 })
        {
            PassSeconds(step);
            var points = UserDM.GetLivePoint();
            seen.Add((points.LivePoint, points.LivePointRemainingTime));
        }

        Assert.Equal([(97, "0:01"), (98, "5:00"), (98, "0:01"), (99, "5:00"), (99, "0:01"), (100, "MAX"), (100, "MAX")], seen);
    }

    [Fact]
    public void LivePointsOfAnEarlierCopyUseItsOwnLevel()
    {
        LogIn(Model(status => (status.Level, status.LivePointFullAt) = (2, LoginTime)));
        // Passed as an argument and not logged in: its own level 1 gives the limit 100, and 300 s
        // short of full makes 99.
        var earlier = Model(status => status.LivePointFullAt = LoginTime + 300);

        Assert.Equal(110, UserDM.GetLivePoint().LivePoint);
        Assert.Equal((99, MaxLivePoint), (UserDM.GetLivePoint(earlier).LivePoint, UserDM.GetLivePoint(earlier).MaxLivePoint));
    }

    /// <summary>
    /// With 600 s per ticket and a limit of 5, 1200 s means 2 missing and 3 left; one second more
    /// makes a third one missing. A user without an entry for the battle has the full limit.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, TicketLimit)]
    [InlineData(true, 7, 0, 7)]
    [InlineData(true, 0, 1200, 3)]
    [InlineData(true, 0, 1201, 2)]
    [InlineData(true, 0, 0, TicketLimit)]
    public void BattleTicketsRegenerateLikeLivePoints(bool entered, int broken, long fullIn, int expected)
    {
        var model = Model(_ => { });
        if (entered)
        {
            model.UserEventScoreBattleById![ScoreBattleId] = new UserEventScoreBattle { BattleTicketBroken = broken, BattleTicketFullAt = LoginTime + fullIn };
        }

        LogIn(model);
        // A bare State would name this namespace, hence the full name. Only battle 7 can hold an
        // entry, so the call without an argument must settle on it: row 1 would give 5 where 7, 3
        // or 2 is expected.
        Wendrel.State.Inst!.EventState.EventScoreBattleMasterRows.Add(new EventScoreBattleMasterRow { Id = 1 });
        Wendrel.State.Inst!.EventState.EventScoreBattleMasterRows.Add(new EventScoreBattleMasterRow { Id = ScoreBattleId });

        Assert.Equal(expected, UserDM.GetBattleTicket());
        Assert.Equal(TicketLimit, UserDM.GetBattleTicket(new Tolvane.DM.EventScoreBattleMasterRow(new EventScoreBattleMasterRow { Id = 1 })));
    }

    [Fact]
    public void BattleTicketsReachTheLimitWhenTheFullMomentPasses()
    {
        var model = Model(_ => { });
        model.UserEventScoreBattleById![ScoreBattleId] = new UserEventScoreBattle { BattleTicketFullAt = LoginTime + TicketRecovery };
        LogIn(model);
        var row = new Tolvane.DM.EventScoreBattleMasterRow(new EventScoreBattleMasterRow { Id = ScoreBattleId });

        var before = UserDM.GetBattleTicket(row);
        PassSeconds(TicketRecovery - 1);
        var justBefore = UserDM.GetBattleTicket(row);
        PassSeconds(1);

        Assert.Equal((TicketLimit - 1, TicketLimit - 1, TicketLimit), (before, justBefore, UserDM.GetBattleTicket(row)));
    }

    /// <summary>
    /// Capacities add the user's own count to that of the level: 210 + 15 = 225 and 60 + 5 = 65.
    /// The billing sum leaves out the one free coin. The Facebook count of 5 stays out of the
    /// inheriting count, which is 3 from the other three links.
    /// </summary>
    [Fact]
    public void SumsAndCapacitiesFollowTheStatusAndTheLevelTable()
    {
        LogIn(Model(status =>
        {
            (status.Level, status.CardCase, status.CardCaseGarage) = (2, 15, 5);
            (status.FreeSnsCoin, status.AppleSnsCoin, status.GoogleSnsCoin) = (1, 20, 300);
            (status.GameCenterLinkCount, status.GooglePlayLinkCount, status.FacebookLinkCount, status.SignInWithAppleLinkCount) = (1, 1, 5, 1);
        }));

        Assert.Equal((225, 65, 15), (UserDM.CardCase, UserDM.CardCaseGarage, UserDM.PurchaseCardCase));
        Assert.Equal((321, 320), (UserDM.SnsCoin, UserDM.BillingSnsCoin));
        Assert.Equal(3, UserDM.UserInheritingCount);
    }

    [Fact]
    public void TheFavouriteCardFollowsTheMainDeckUntilRentalCardsCanBeChosen()
    {
        var model = Model(status => (status.FavoriteUserCardId, status.MainDeckId) = (42, 3));
        model.UserDeckById![3] = new UserDeck { UserCardId4 = 17 };
        LogIn(model);

        // Read before the opening, so the main deck's UserCardId4 answers. Exactly ten seconds
        // later the opening counts as reached.
        var closed = UserDM.FavoriteUserCardId;
        PassSeconds(10);

        Assert.Equal((17, 42), (closed, UserDM.FavoriteUserCardId));
    }

    /// <summary>
    /// A birthday on 29 February moves to 1 March in 2023, which lacks that day, but not in 2024.
    /// Month 0 becomes null below and matches no date.
    /// </summary>
    [Theory]
    [InlineData(2, 29, "2024-02-29", true)]
    [InlineData(2, 29, "2023-03-01", true)]
    [InlineData(2, 29, "2024-03-01", false)]
    [InlineData(7, 4, "2023-07-04", true)]
    [InlineData(0, 4, "2023-07-04", false)]
    [InlineData(7, 5, "2023-07-04", false)]
    public void TheBirthdayIsTodayInTheDevicesTimeZone(int month, int day, string localDate, bool expected)
    {
        // The device's zone is nine hours ahead; the server time is 15:00 UTC the day before, local midnight.
        var date = DateTimeOffset.Parse(localDate + "T00:00:00+09:00", System.Globalization.CultureInfo.InvariantCulture);
        // Local midnight makes the zone matter: for 2023-07-04 the UTC date is still 3 July, so
        // comparing in UTC would miss the birthday.
        Clock.WallClock = new FakeWallClock(date, FakeWallClock.FixedZone(TimeSpan.FromHours(9)));
        Clock.Reset();
        Clock.SetServerTime(date.ToUnixTimeSeconds(), 0, isGuarded: true);
        LogIn(Model(status => (status.BirthMonth, status.BirthDay) = (month == 0 ? null : month, day)));

        Assert.Equal(expected, UserDM.IsUserBirthday());
    }

    [Fact]
    public void TheBanglePeriodEndsAtTheLastSecondOfItsMonthInTheGamesCalendar()
    {
        // 31 January 20:00 UTC is already 1 February at nine hours ahead.
        var january = DateTimeOffset.Parse("2024-01-31T10:00:00Z", System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeSeconds();
        LogIn(Model(status => status.MemorialBanglePeriod = january));

        // 10:00 UTC is 19:00 at nine hours ahead, still 31 January, so the period ends at 14:59:59
        // UTC that day.
        Assert.Equal(DateTimeOffset.Parse("2024-01-31T23:59:59+09:00", System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeSeconds(), UserDM.MemorialBanglePeriod);
    }

    [Theory]
    [InlineData("123456789", true)]
    [InlineData("12345678", false)]
    [InlineData("1234567890", false)]
    [InlineData("12345678a", false)]
    [InlineData("", false)]
    public void AUserIdIsNineDigits(string text, bool expected) => Assert.Equal(expected, UserDM.IsValidUserId(text));

    [Fact]
    public void BeforeLoginOnlyTheDeviceReadsAnswer()
    {
        Assert.Equal(-1, UserDM.UserId);
        Assert.False(UserDM.IsTutorialMainPlayClear);
        Assert.Throws<InvalidOperationException>(() => UserDM.Level);
    }

    /// <summary>
    /// Level 1 is set before the callback, so a test can override it. The two tables start empty,
    /// not null, so that tests can add rows by key.
    /// </summary>
    private static UserModel Model(Action<UserStatus> set)
    {
        var status = new UserStatus { Level = 1 };
        set(status);
        return new UserModel { UserStatus = status, UserEventScoreBattleById = [], UserDeckById = [] };
    }
}
