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

    public SubscriptionDMTests() =>
        OpenMaster([(1, 0, 50, 100, 10)], [(ConstantInt.LivePointRecoverlyAt, 300), (ConstantInt.AppDateOffsetSecs, 0)]);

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

    [Fact]
    public void WithoutTheHomesHealStatusNothingIsDue()
    {
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1, LivePointFullAt = LoginTime + 600 } });

        Assert.False(SubscriptionDM.IsCanLPAddFromSubscription());
    }

    [Fact]
    public void TheHeaderTakesTheAnswerInOnlyWhenItAsks()
    {
        var state = LogIn(new UserModel { UserStatus = new UserStatus { Level = 1, LivePointFullAt = LoginTime + 10_000 } });
        state.HomeState.SubscriptionLpStatus = new SubscriptionLpStatus { IsHeal = true, LastReceivedAt = LoginTime - 1 };
        UserInfoDM.UpdateLPAddFromSubscription();
        Assert.False(UserInfoDM.IsCanLPAddFromSubscription());

        PassSeconds(Midnight - LoginTime);
        Assert.False(UserInfoDM.IsCanLPAddFromSubscription());
        UserInfoDM.UpdateLPAddFromSubscription();

        Assert.True(UserInfoDM.IsCanLPAddFromSubscription());
    }
}
