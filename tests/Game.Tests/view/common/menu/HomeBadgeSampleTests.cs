using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.View.Common.Menu;

/// <summary>The local server's showcase player and its every-badge home information, read by the client as the screens read them.</summary>
public sealed class HomeBadgeSampleTests : SampleMasterServerTest
{
    private const string NewText = "NEW";

    // The game's day turns at midnight nine hours east of UTC, the sample master's day offset.
    private static readonly TimeSpan DayOffset = TimeSpan.FromHours(9);

    public HomeBadgeSampleTests()
    {
        OpenDictionary(DialogSample.CommonTag);
        OpenDictionary(GlobalMenuSample.DictionaryTag);
        OpenDictionary(HomeBadgeFacts.ShopTag);
    }

    [Fact]
    public void TheShowcasePlayerLogsInWithItsLevelPointsCoinsIdolsBanglePeriodAndRunningSubscription()
    {
        SeedShowcaseOnTheMonthsLastDay();
        FetchHome();

        var points = UserDM.GetLivePoint();
        Assert.Equal(ShowcaseFacts.Level, UserDM.Level);
        Assert.Equal(points.MaxLivePoint - ShowcaseFacts.MissingLivePointSteps, points.LivePoint);
        Assert.Equal((ShowcaseFacts.FreeSnsCoin, ShowcaseFacts.FreeSnsCoin + ShowcaseFacts.PaidSnsCoin), (UserDM.FreeSnsCoin, UserDM.SnsCoin));
        Assert.Equal(StarterFacts.IdolCount, Wendrel.State.Inst!.UserModel.UserIdolByIdolId!.Count);
        Assert.True(MemorialBangleShopDM.GetMoneyPeriod(Constant.NumberOfSecondInADay));
        Assert.True(UserInfoDM.IsCanLPAddFromSubscription());
    }

    [Fact]
    public void WithEveryBadgeOnTheShowcasePlayerLightsTheStoryLiveGachaAndBothShopBadgesAndTheHomeCounts()
    {
        Server.Controls.ShowEveryHomeBadge(true);
        SeedShowcaseOnTheMonthsLastDay();
        FetchHome();

        Assert.Equal([NewText], GlobalMenuDM.GetStoryBadge(false)!);

        // The second part read to its end opens a live never played.
        Assert.Contains(NewText, GlobalMenuDM.GetLiveBadge(false)!);

        // A new gacha comes before the gacha-point subscription.
        Assert.Equal([GlobalMenuDM.GetGachaBadgeMessage(GlobalMenuGachaBadge.NewGacha)], GlobalMenuDM.GetGachaBadge(false)!);
        Assert.NotEqual(string.Empty, GlobalMenuDM.GetGachaBadgeMessage(GlobalMenuGachaBadge.NewGacha));
        var home = Wendrel.State.Inst!.HomeState;
        Assert.Equal((true, true), (GlobalMenuDM.IsShopSale(), GlobalMenuDM.IsShopLimitAlert()));
        Assert.Equal(("期間限定セール開催中", ProductCategory.VirtualMoney), (home.SaleInfo!.Message, home.SaleInfo.Category));
        Assert.Equal((HomeBadgeFacts.PresentCount, HomeBadgeFacts.UnreadNoticeCount, HomeBadgeFacts.FriendRequestCount), (home.PresentCount, home.NoticeInfoUnreadCount, home.FriendApprovalPenddingCount));
    }

    [Fact]
    public void WithoutTheSampleANewPlayersHomeLightsNoGachaOrShopBadgeAndItsStoryBadgeOnlyForTheRunningEvent()
    {
        LogInAs(new PlayerSeed());
        FetchHome();

        // The builder's running event has episodes a new player has not read, and the starting story points open the main
        // story's first episodes; side stories have none yet.
        Assert.Equal((true, false, true), (StorySelectDM.HasUnreadMainStory, StorySelectDM.HasUnreadSideStory, StorySelectDM.HasUnreadEventStory));
        Assert.NotNull(GlobalMenuDM.GetStoryBadge(false));
        Assert.Null(GlobalMenuDM.GetGachaBadge(false));
        Assert.Equal((false, 0), (GlobalMenuDM.IsShopSale(), Wendrel.State.Inst!.HomeState.PresentCount));
    }

    [Fact]
    public void TurningTheSampleOffDarkensTheNextHome()
    {
        Server.Controls.ShowEveryHomeBadge(true);
        LogInAs(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));
        FetchHome();
        Server.Controls.ShowEveryHomeBadge(false);
        FetchHome();

        Assert.Equal((false, false), (GlobalMenuDM.IsShopSale(), Wendrel.State.Inst!.HomeState.IsNewGacha));
    }

    /// <summary>Moves the server to six hours before the month's end in the game's day, then seeds and logs in the showcase player.</summary>
    private void SeedShowcaseOnTheMonthsLastDay()
    {
        var local = Now.ToOffset(DayOffset);
        var monthEnd = new DateTimeOffset(local.Year, local.Month, 1, 0, 0, 0, DayOffset).AddMonths(1);
        var at = monthEnd.AddHours(-6);
        Server.Controls.ShiftClock(at - Now);
        LogInAs(PlayerSeed.Showcase(at.ToUnixTimeSeconds()));
    }

    private void FetchHome()
    {
        var fetched = false;
        HomeDM.FetchHomeInfo(() => fetched = true);
        WaitFor(() => fetched, "the home answer");
    }
}
