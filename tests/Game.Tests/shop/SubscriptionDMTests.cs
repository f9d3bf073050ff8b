/*
 * Sets up a player, a heal status and a server clock, then asks SubscriptionDM whether the
 * live-point heal is due and whether a subscription runs. The constructor opens a master with a
 * day offset of 0, which one test replaces with nine hours. Each test logs in first and only then
 * writes the heal status, because that status hangs on the state the login returns. PassSeconds
 * moves the server time for the tests that cross a limit.
 */
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Game.Tests.Shop;

/// <summary>The subscription's live-point heal; the game day turns at midnight UTC, 6,400 seconds after the login.</summary>
public sealed class SubscriptionDMTests : ClientStateTest
{
    private const long Midnight = 1_700_006_400;
    /// <summary>
    /// One day before Midnight plus 15 hours is 1,699,974,000, which is 26,000 seconds before the
    /// login and so the latest turn of a day that runs nine hours ahead of UTC.
    /// </summary>
    private const long NineHoursEastTurn = Midnight - 86_400 + (15 * 3600);

    public SubscriptionDMTests() =>
        OpenMaster([(1, 0, 50, 100, 10)], [(ConstantInt.LivePointRecoverlyAt, 300), (ConstantInt.AppDateOffsetSecs, 0)]);

    /// <summary>
    /// A heal received at Midnight - 86,400 belongs to the current game day and blocks another,
    /// while one second earlier belongs to the day before and does not. Points that are full
    /// exactly at the login time count as full; one second later they are still below the maximum.
    /// </summary>
    public static TheoryData<bool, long, long, bool> Cases => new()
    {
        // heal offered, last received at, live points full at, answer
        { true, 0, LoginTime + 600, true },
        { true, LoginTime - 100, LoginTime + 600, false },
        { true, Midnight - 86_400 - 1, LoginTime + 600, true },
        { true, Midnight - 86_400, LoginTime + 600, false },
        { true, 0, LoginTime, false },
        { true, 0, LoginTime + 1, true },
        { false, 0, LoginTime + 600, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheHealIsDueOncePerGameDayWhileThePointsAreBelowTheirMaximum(bool isHeal, long lastReceivedAt, long livePointFullAt, bool expected)
    {
        var state = LogIn(new UserModel { UserStatus = new UserStatus { Level = 1, LivePointFullAt = livePointFullAt } });
        state.HomeState.SubscriptionLpStatus = new SubscriptionLpStatus { IsHeal = isHeal, LastReceivedAt = lastReceivedAt };

        Assert.Equal(expected, SubscriptionDM.IsCanLPAddFromSubscription());
    }

    [Theory]
    [InlineData(new long[0], false)]
    [InlineData(new[] { 0L }, false)]
    [InlineData(new[] { 1L }, true)]
    [InlineData(new[] { -5L, 1L }, true)]
    public void ASubscriptionRunsWhileItsExpiryIsAfterTheServerTime(long[] expiresAfterNow, bool running)
    {
        // Ids count up from 1 in array order, so with -5 and 1 the expired row has id 1 and the
        // running one id 2. One running row is enough, and an expiry equal to the server time no
        // longer runs.
        var rows = expiresAfterNow.Select((after, k) => new UserSubscriptionStatus { SubscriptionMasterId = k + 1, ExpireDate = LoginTime + after });
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1 }, UserSubscriptionStatusById = rows.ToDictionary(row => row.SubscriptionMasterId, row => (UserSubscriptionStatus?)row) });

        Assert.Equal(running, SubscriptionDM.IsEnableSubscription());
        Assert.Equal(running, ShopDM.IsEnableSubscription());
        // The lookup by id returns the row even when it has expired, and null when there is no
        // such row.
        Assert.Equal(expiresAfterNow.Length > 0 ? LoginTime + expiresAfterNow[0] : null, SubscriptionDM.GetUserSubscriptionStatus(1)?.ExpireDate);
        Assert.Null(SubscriptionDM.GetUserSubscriptionStatus(99));
    }

    [Fact]
    public void ASubscriptionThatExpiresNowStopsRunningWhenTheServerTimeReachesIt()
    {
        LogIn(new UserModel
        {
            UserStatus = new UserStatus { Level = 1 },
            UserSubscriptionStatusById = new() { [1] = new UserSubscriptionStatus { SubscriptionMasterId = 1, ExpireDate = LoginTime + 1 } },
        });
        Assert.True(SubscriptionDM.IsEnableSubscription());

        PassSeconds(1);

        Assert.False(SubscriptionDM.IsEnableSubscription());
    }

    /// <summary>At nine hours east of UTC the game day turns at 15:00 UTC, seven hours before the login on the same UTC date.</summary>
    [Theory]
    [InlineData(NineHoursEastTurn - 1, true)]
    [InlineData(NineHoursEastTurn, false)]
    public void AGameDayTurnsAtItsOwnOffsetNotAtTheUtcDate(long lastReceivedAt, bool due)
    {
        // Opens the master again to replace the constructor's offset of 0, before the login that
        // the answer is computed for.
        OpenMaster([(1, 0, 50, 100, 10)], [(ConstantInt.LivePointRecoverlyAt, 300), (ConstantInt.AppDateOffsetSecs, 9 * 3600)]);
        var state = LogIn(new UserModel { UserStatus = new UserStatus { Level = 1, LivePointFullAt = LoginTime + 600 } });
        state.HomeState.SubscriptionLpStatus = new SubscriptionLpStatus { IsHeal = true, LastReceivedAt = lastReceivedAt };

        Assert.Equal(due, SubscriptionDM.IsCanLPAddFromSubscription());
    }

    [Fact]
    public void WithoutTheHomesHealStatusNothingIsDue()
    {
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1, LivePointFullAt = LoginTime + 600 } });

        Assert.False(SubscriptionDM.IsCanLPAddFromSubscription());
    }

    [Fact]
    public void TheHeaderTakesTheAnswerInOnlyWhenItAsks()
    {
        // The points fill 10,000 seconds after the login, later than the 6,400 second jump below,
        // so they are still below their maximum when the day turns and cannot be the reason for a
        // refusal.
        var state = LogIn(new UserModel { UserStatus = new UserStatus { Level = 1, LivePointFullAt = LoginTime + 10_000 } });
        state.HomeState.SubscriptionLpStatus = new SubscriptionLpStatus { IsHeal = true, LastReceivedAt = LoginTime - 1 };
        UserInfoDM.UpdateLPAddFromSubscription();
        Assert.False(UserInfoDM.IsCanLPAddFromSubscription());

        PassSeconds(Midnight - LoginTime);
        // The day has turned, but the header keeps the answer stored by the last
        // UpdateLPAddFromSubscription until that is called again.
        Assert.False(UserInfoDM.IsCanLPAddFromSubscription());
        UserInfoDM.UpdateLPAddFromSubscription();

        Assert.True(UserInfoDM.IsCanLPAddFromSubscription());
    }
}
