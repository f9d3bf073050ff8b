using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using static Game.Tests.Story.Menu.EventStoryRows;

namespace Game.Tests.Idol.Home;

/// <summary>
/// The countdown banner's balloon over the sample master, whose countdown runs now and whose fourth and newest
/// backstage episode opens without a condition: it shows while that episode is unread, and not once it is read or
/// the countdown has closed.
/// </summary>
public sealed class CountdownBannerBalloonTests : SampleMasterServerTest
{
    [Fact]
    public void TheBalloonShowsWhileTheNewestOpenBackstageEpisodeOfTheRunningCountdownIsUnread()
    {
        LogInAs(new PlayerSeed());

        Assert.True(HomeDM.IsShowCountdownBannerBalloonText());
    }

    [Fact]
    public void TheBalloonHidesOnceThatEpisodeIsRead()
    {
        LogInAs(new PlayerSeed());
        Wendrel.State.Inst!.UserModel.UserStoryEventCountdownById = new() { [EventSample.BackstageId(4)] = new UserStoryEventCountdown { ReadAt = 1 } };

        Assert.False(HomeDM.IsShowCountdownBannerBalloonText());
    }

    [Fact]
    public void TheBalloonHidesOnceTheCountdownHasClosed()
    {
        LogInAs(new PlayerSeed());
        At(EventDM.EventCountdownMasterRows.Single(row => row.Id == EventSample.CountdownId).CloseAt);

        Assert.False(HomeDM.IsShowCountdownBannerBalloonText());
    }
}
