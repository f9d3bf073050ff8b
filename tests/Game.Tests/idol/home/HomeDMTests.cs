/*
 * Checks how HomeDM.Refresh takes a home answer into the logged-in client state. The answer's
 * lists are put into the state, its user model is merged, and from the merged model it is decided
 * whether the subscription's heal of live points applies. A login must come first, because Refresh
 * writes to the state that the login creates.
 */
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Wendrel.Structure;

namespace Game.Tests.Idol.Home;

/// <summary>A home answer taken into a logged-in client state.</summary>
public sealed class HomeDMTests : ClientStateTest
{
    public HomeDMTests() =>
        OpenMaster([(1, 0, 50, 100, 10)], [(ConstantInt.LivePointRecoverlyAt, 300), (ConstantInt.AppDateOffsetSecs, 0)]);

    [Fact]
    public void TheAnswersListsAreAdoptedAndTheExtraMissionsOrderedStably()
    {
        // The points are full at the login time itself, so a heal has nothing to add.
        var state = LogIn(CompleteUserModel.With(new UserStatus { Level = 1, LivePointFullAt = LoginTime }));
        var campaigns = new List<LiveCampaign?> { new() { LiveId = 3 } };
        var steps = new List<UserPanelMissionStep?> { new() { PanelMissionId = 1 } };
        var rewards = new Dictionary<int, int> { [7] = 1 };
        ExtraMissionMasterRow Row(int id, int priority) => new() { Id = id, DisplayPriority = priority };

        HomeDM.Refresh(new FetchHomeInfoResponse
        {
            LiveCampaignList = campaigns,
            UserPanelMissionStepList = steps,
            PanelMissionEnableRewardDict = rewards,
            ExtraMissionRows = [Row(1, 5), Row(2, 1), null, Row(3, 5), Row(4, 1)],
            MainteIdolIds = [8],
            MainteCameraMode = true,
            WeeklyMissionStartAt = 1_699_833_600,
            SubscriptionLpStatus = new SubscriptionLpStatus { IsHeal = true },
        });

        // Same compares references: the state keeps the answer's own list objects, so a later
        // change to one of them would show in the state too.
        Assert.Same(campaigns, state.LiveCampaignList);
        Assert.Same(steps, state.UserPanelMissionStepList);
        Assert.Same(rewards, state.HomeState.PanelMissionEnableRewardDict);
        // Sorted by priority, rows 2 and 4 (priority 1) come before 1 and 3 (priority 5). Rows of
        // equal priority keep the order of the answer, and the null is dropped.
        Assert.Equal([2, 4, 1, 3], state.ExtraMissionList.Select(row => row.Id));
        Assert.Equal([8], state.MainteIdolIds!);
        Assert.Equal((true, 1_699_833_600L), (state.MainteCameraMode, state.WeeklyMissionStartAt));
        Assert.True(state.HomeState.SubscriptionLpStatus!.IsHeal);

        // The heal is offered, but the points are full.
        Assert.False(state.LpAddFromSubscriptionFlag);
        Assert.Empty(Notifications);
    }

    [Fact]
    public void TheModelIsMergedBeforeTheHealIsDecided()
    {
        var state = LogIn(CompleteUserModel.With(new UserStatus { Level = 1, LivePointFullAt = LoginTime }));
        // The old status has full points, the new one fills 600 seconds after the login. Deciding
        // the heal before the merge would look at the old status and leave the flag unset.
        var status = new UserStatus { Level = 1, LivePointFullAt = LoginTime + 600 };

        HomeDM.Refresh(new FetchHomeInfoResponse
        {
            UserModel = new UserModel { UserStatus = status },
            SubscriptionLpStatus = new SubscriptionLpStatus { IsHeal = true },
        });

        Assert.Same(status, state.UserModel.UserStatus);
        Assert.True(state.LpAddFromSubscriptionFlag);
        Assert.Equal([ObserveType.LivePoint], Notifications.Select(n => n.Type));
        // An answer without extra missions leaves an empty list, not null.
        Assert.Empty(state.ExtraMissionList);
    }

    /// <summary>
    /// No LogIn is called here, so there is no state to write to, and even an empty answer must
    /// throw.
    /// </summary>
    [Fact]
    public void WithoutALoginNothingIsTakenIn() =>
        Assert.Throws<InvalidOperationException>(() => HomeDM.Refresh(new FetchHomeInfoResponse()));
}
