/*
 * Follows event rows from the local server's controls, through a login and home visits, to the
 * getters and the menu badge. A control changes what the server will answer; the client's rows
 * change at the next VisitHome, so each step sets its controls first, visits, and then reads.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Events;

/// <summary>The event rows after a login and home visits against the local server with the builder's master open.</summary>
public sealed class EventLoopbackTests : SampleMasterServerTest
{
    [Fact]
    public void TheHomeFillsTheEventStateAndAControlsRowsFollowTheClientRowsUntilTheNextAnswer()
    {
        LogInAs(new PlayerSeed());
        VisitHome();

        Assert.Equal([EventSample.MarathonId, EventSample.LaterMarathonId], EventDM.EventMarathonMasterRows.Select(row => row.Id));
        var seasonal = EventDM.EventSeasonalMasterRows.Single();
        Assert.Equal((SeasonalEventFacts.Id, SeasonalEventFacts.MissionGroupId, SeasonalEventFacts.GuideSceneId), (seasonal.Id, seasonal.MissionGroupId, seasonal.GuideSceneId));
        Assert.Equal([FlowerStandEventFacts.Id], EventDM.EventFlowerStandMasterRows.Select(row => row.Id));

        Server.Controls.SetEventRows("event_marathon_master_rows", [EventWireRows.Row(EventWireRows.MarathonKeys, ("id", 950), ("start_at", Now.ToUnixTimeSeconds() - 10), ("title", "server marathon"))]);
        Server.Controls.SetEventRows("event_flower_stand_master_rows", [EventWireRows.Row(EventWireRows.FlowerStandKeys, ("event_id", 960), ("start_at", 1), ("end_at", Now.ToUnixTimeSeconds() + 86400))]);
        VisitHome();

        // The server marathon started ten seconds ago, yet follows the client rows because server
        // rows are appended.
        Assert.Equal([EventSample.MarathonId, EventSample.LaterMarathonId, 950], EventDM.EventMarathonMasterRows.Select(row => row.Id));
        Assert.Equal("server marathon", EventDM.EventMasterRows.Single(row => row.Id == 950).Title);
        Assert.Equal(960, EventFlowerStandDM.GetFlowerStandEventId());

        Server.Controls.SetEventRows("event_marathon_master_rows", []);
        VisitHome();

        // The empty list takes row 950 away again. The flower stand control was left alone, so 960
        // is still there.
        Assert.Equal([EventSample.MarathonId, EventSample.LaterMarathonId], EventDM.EventMarathonMasterRows.Select(row => row.Id));
        Assert.Equal(960, EventDM.EventFlowerStandMasterRows.Single().Id);
    }

    [Fact]
    public void TheLiveButtonShowsTheRunningEventsBadgeText()
    {
        OpenDictionary("common");
        LogInAs(new PlayerSeed());
        VisitHome();

        // The text is read from the dictionary opened above and checked for content first, since
        // any string contains an empty one.
        var eventText = LocaleDM.GetText("common", "ui_View_Common_Menu_GlobalMenu_2");

        Assert.False(string.IsNullOrEmpty(eventText));
        Assert.Contains(eventText, GlobalMenuDM.GetLiveBadge(false)!);
        // With true as the argument there is no badge, although the same events are running.
        Assert.Null(GlobalMenuDM.GetLiveBadge(true));
    }

    /// <summary>
    /// The list's key is event_marathon_master_rows; a shortened key throws at once instead of
    /// leaving a test with rows that no answer carries.
    /// </summary>
    [Fact]
    public void AControlRefusesAListNeitherStructureHas()
    {
        Assert.Throws<ArgumentException>(() => Server.Controls.SetEventRows("event_marathon", []));
    }
}
