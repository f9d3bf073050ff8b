/*
 * Runs the mission code against the local test server, so that lists, clear reports and panel
 * calls go through requests and answers over the builder's master data. Each test logs in a seeded
 * player first, and those on event or extra missions also visit the home, which brings these lists
 * into the state. Calls that answer through callbacks are followed by WaitFor, which also stops
 * when Reactions.Terminals shows that the session ended; the test must therefore check afterwards
 * that its callback really ran.
 */
using Game.Tests.Net;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Game.Tests.Missions;

/// <summary>The missions against the local server's answers with the builder's master: the home's lists, both reported clears and the panel paths.</summary>
public sealed class MissionLoopbackTests : SampleMasterServerTest
{
    /// <summary>
    /// An id of NormalMissionExtensionMaster, not of the normal missions.
    /// </summary>
    private const int FollowMissionId = 2;
    private static readonly int GuestOfIdol4 = ContentBuilder.Master.CardSample.GuestCardId(4);

    [Fact]
    public void TheHomeVisitBringsTheRunningEventMissionsWithTheKeyedOneHiddenUntilItsKeyIsCleared()
    {
        LogInAs(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));
        VisitHome();

        var events = MissionDM.GetEventMissionList();

        // The game day's mission first, ending within the day.
        Assert.Equal([0, 1, 5, 6, 7, 8, 9, 10, 11], events.Select(mission => mission.DisplayPriority));
        // The end is compared with the present, so the mission must still have at least one second
        // and at most one day to run.
        Assert.InRange(events[0].EndAt!.Value - Now.ToUnixTimeSeconds(), 1, 86_400);
        Assert.All(events, mission => Assert.True(mission.IsNew));
        // The list call stored the missions as read, so nothing is unread any more, yet the
        // records it returned keep the new mark they had before that.
        Assert.Equal(0, MissionDM.GetUnreadEventMissionCount());
        Assert.Equal(MissionFacts.ExtraMissions.Count, MissionDM.ExtraMission.GetExtraMissionMaster().Count);
        // 604,800 seconds are seven days, counted from the period start which the server put into
        // the state.
        Assert.Equal(Wendrel.State.Inst!.WeeklyMissionStartAt + 604_800, MissionDM.GetWeeklyMissionEndAt(WeeklyMissionMaster.Get(1)!));
    }

    [Fact]
    public void AnExtraMissionsChosenRewardShowsTheGroupCardOrTheCardInsteadOfAnItem()
    {
        LogInAs(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));
        VisitHome();
        // The choices are written straight into the user model, without a request, and must be
        // there before the records below are built.
        Wendrel.State.Inst!.UserModel.UserSelectableRewardById = new()
        {
            [3] = new UserSelectableReward { SelectableRewardId = 3, RewardContentId = 4 },
            [1] = new UserSelectableReward { SelectableRewardId = 1, RewardContentId = 6 },
        };
        // Narrows the chosen group card to one member: without this entry the group's own card
        // would be the one to show.
        Wendrel.State.Inst.UserModel.UserSelectedGroupCardById = new() { [ContentBuilder.Master.CardSample.SecondPicturedGroupId] = new UserSelectedGroupCard { CardId = GuestOfIdol4 } };

        // The first three missions pay the rewards chosen above, the second group card narrowed to its chosen card; the
        // others' rewards are still to choose.
        var records = Wendrel.State.Inst.ExtraMissionList.Take(3).Select(row => new Tolvane.DM.Mission(row)).ToList();

        // A reward shows either a card thumbnail or an item, never both in these three. The second
        // one also changes its type from group card to card and takes the chosen card's id, while
        // the unchosen third has no id at all.
        Assert.Equal(
            [(ItemType.GroupCard, 1, true, false), (ItemType.Card, GuestOfIdol4, true, false), (ItemType.StoryEventPoint, (int?)null, false, true)],
            records.Select(mission => (mission.RewardItemType!.Value, mission.RewardItemId, mission.RewardCardThumbnail is not null, mission.RewardItem is not null)));
        Assert.Equal(GuestOfIdol4, records[1].RewardCardThumbnail!.CardId);
        Assert.All(records, mission => Assert.True(mission.IsExtraMission));
    }

    [Fact]
    public void TheFollowClearIsPaidOnceAndTheMissionReadsCleared()
    {
        LogInAs(new PlayerSeed());
        var row = NormalMissionExtensionMaster.Get(FollowMissionId)!;
        Assert.False(MissionDM.NormalMissionExtension.IsClear(row));
        // Taken before the report, so that the payment can be measured as a difference whatever
        // amount the seed starts with.
        var coins = ItemDM.GetItemAmount(ItemType.SnsCoin, null);

        var done = false;
        MissionDM.SetClearTwitterFollowMission(FollowMissionId, () => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the follow clear");

        // The wait may also have ended through a terminal reaction, so the callback is checked on
        // its own.
        Assert.True(done);
        Assert.True(MissionDM.NormalMissionExtension.IsClear(row));
        // The exact sum shows a single payment of 20; a second one would give 40.
        Assert.Equal(coins + 20, ItemDM.GetItemAmount(ItemType.SnsCoin, null));
        Assert.Contains(MissionDM.NormalMissionExtension.GetClearedMaster(), cleared => cleared.Id == FollowMissionId);
    }

    [Fact]
    public void TheIdolTouchZoomIsReportedOnceAndThenCallsBackAtOnce()
    {
        LogInAs(new PlayerSeed());

        var first = false;
        MissionDM.SetClearIdolTouchZoom(() => first = true);
        WaitFor(() => first || Reactions.Terminals > 0, "the zoom report");
        var second = false;
        MissionDM.SetClearIdolTouchZoom(() => second = true);

        // No WaitFor stands before this check: the callback has to run inside the call itself,
        // because the mission is already known as cleared.
        Assert.True(second, "the second report calls back at once");
        // One request for two reports shows that the second never reached the server.
        Assert.Single(Received("/tutorial/setMissionIdolTouchZoom"));
        Assert.True(MissionDM.IsClearNormalMission(MissionMaster.Get(Tolvane.DM.Dbapi.Mission.IdolTouchZoom, 1)!));
    }

    [Fact]
    public void AFetchOpensTheBoardAReceiveWithNothingClearPaysNothingAndAnUnknownPanelFails()
    {
        LogInAs(new PlayerSeed());
        OpenDictionary("panel_mission");

        // The fetch has to come first, as it opens the board whose step and cells are read below.
        Assert.True(Call((ok, fail) => PanelMissionDM.FetchPanelMission(MissionFacts.PeriodPanelMissionId, true, ok, fail)));
        Assert.Equal(1, PanelMissionDM.GetUserInProgressStep(MissionFacts.PeriodPanelMissionId));
        // A board has nine cells, and none has any progress after a first fetch.
        Assert.Equal(Enumerable.Repeat("0/1", 9), PanelMissionDM.GetPanelCellInfoList(MissionFacts.PeriodPanelMissionId, 1).Select(cell => cell.ProgressText));
        Assert.False(PanelMissionDM.IsCompleteStep(MissionFacts.PeriodPanelMissionId, 1));
        var choice = PanelMissionDM.GetStepClearSelectableRewardInfo(MissionFacts.PeriodPanelMissionId, 1)!;
        Assert.Equal(MissionFacts.PanelStepSelectableRewardId, choice.SelectableRewardId);
        Assert.Equal([4, 7], choice.ContentsList.Select(row => row.Id));
        var groupCard = new PanelMissionDM.StepClearRewardGroupCardThumbnail(1, isSelected: true);
        Assert.Equal((1, true), (groupCard.CardId, groupCard.IsSelected));
        Assert.False(string.IsNullOrEmpty(PanelMissionDM.GetLineRewardBackgroundImageAssetTheme().PicturePath));

        List<PanelMissionDM.ReceiveRewardInfo>? received = null;
        // The success callback here takes the rewards, so it is wrapped: it keeps the list and
        // then signals ok. An empty list, unlike null, shows that the server answered and paid
        // nothing.
        Assert.True(Call((ok, fail) => PanelMissionDM.ReceiveMissionRewards(MissionFacts.PeriodPanelMissionId, rewards => { received = rewards; ok(); }, fail)));
        Assert.Empty(received!);

        // No panel mission has the id 99. The failure must arrive through the fail callback,
        // because Call throws if the session ends instead.
        Assert.False(Call((ok, fail) => PanelMissionDM.FetchPanelMission(99, false, ok, fail)), "the unknown panel mission fails");
    }

    /// <summary>Sends a panel call; true when its success callback ran, false when its failure callback did.</summary>
    private bool Call(Action<Action, Action> send)
    {
        // Null means that neither callback has run yet, which is what the wait watches.
        bool? succeeded = null;
        send(() => succeeded = true, () => succeeded = false);
        WaitFor(() => succeeded is not null || Reactions.Terminals > 0, "the panel call");
        // Still null after the wait means that a terminal reaction ended it. This throws rather
        // than returning false, so that a lost session is not taken for an ordinary failure.
        return succeeded ?? throw new InvalidOperationException("The panel call ended the session.");
    }
}
