/*
 * Checks how a backstage story condition is judged from the server clock and the user's play
 * records, and how story rows from the builder's tables and from server structures are adapted to
 * one interface. Each test first opens the event tables through the base class; Begin also logs a
 * user in and sets the clock, while Open leaves both alone. The condition tests then compare a
 * whole state: its kind, whether it is complete, and whether it can still be completed. The
 * adapter tests read a table row and a hand-built server row through the same properties.
 */
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wire = Wendrel.Structure;
using Kind = Tolvane.DM.StoryEventBackstageConditionState.ConditionType;

namespace Game.Tests.Events;

/// <summary>The backstage condition check over the builder's conditions, and the story row adapters over both sources.</summary>
public sealed class BackstageConditionTests : EventDMTest
{
    /// <summary>The backstage windows open when the countdown starts.</summary>
    private const long Opening = EventSample.CountdownStart;

    /// <summary>
    /// The live whose difficulties are looked up below and whose plays count towards the second
    /// episode's condition.
    /// </summary>
    private static readonly int TriggerLive = SampleSong.All[0].LiveId;

    /// <summary>The window condition of the first backstage episode, judged at moments around its ends.</summary>
    [Theory]
    [InlineData(-1, false, true)]
    [InlineData(0, true, true)]
    [InlineData((30 * Day) - 1, true, true)]
    [InlineData(30 * Day, false, false)]
    public void AWindowOpensAtItsOpeningSecondAndClosesForGoodAtItsClosingSecond(long offset, bool complete, bool canComplete)
    {
        // The window is half open and lasts 30 * 86400 = 2592000 seconds. One second before it the
        // condition is unmet but can still be met; from second 2592000 on it is neither.
        Begin(Opening + offset);

        var result = EventDM.GetBackstageStoryConditionState(StoryEventBackstageConditionMaster.Get(EventSample.BackstageId(1)));

        Assert.Equal(new StoryEventBackstageConditionState(Kind.InTime, complete, canComplete), result);
    }

    /// <summary>
    /// The condition names a live while plays are recorded per difficulty, so the check has to find
    /// the live's difficulties and look for a play on one of them.
    /// </summary>
    [Fact]
    public void OnePlayOfAnyDifficultyOfTheTriggerLiveCompletesItsCondition()
    {
        // Supplies the live sample's m_live_difficulty table, which the difficulty query below
        // reads.
        var state = Begin(Start, null, LiveSample.Tables().Single(table => table.Name == "m_live_difficulty"));
        var condition = StoryEventBackstageConditionMaster.Get(EventSample.BackstageId(2));
        var difficulties = LiveDifficultyMaster.Select("WHERE live_id = ?", TriggerLive).Select(row => row.Id).ToList();
        var model = Wendrel.State.Inst!.UserModel;
        // A record that exists with a play count of 0 must not count as a play.
        model.UserLiveDifficultyPermanentById = new() { [difficulties[0]] = new Wire.UserLiveDifficultyPermanent { LiveDifficultyId = difficulties[0], PlayCount = 0 } };

        var unplayed = EventDM.GetBackstageStoryConditionState(condition);
        // The play goes to the last difficulty while the first keeps its zero, so a check that
        // looked at the first one alone would fail here.
        model.UserLiveDifficultyPermanentById[difficulties[^1]] = new Wire.UserLiveDifficultyPermanent { LiveDifficultyId = difficulties[^1], PlayCount = 1 };
        var played = EventDM.GetBackstageStoryConditionState(condition);

        // With a single difficulty, first and last would be the same record and the test would not
        // show that any difficulty will do.
        Assert.True(difficulties.Count > 1, "the trigger live has several difficulties");
        Assert.Equal(new StoryEventBackstageConditionState(Kind.LivePlay, false, true), unplayed);
        Assert.Equal(new StoryEventBackstageConditionState(Kind.LivePlay, true, true), played);
        Assert.NotNull(state);
    }

    [Fact]
    public void NoConditionIsMetNeitherIsInvalidAndBothAreJudgedByTheWindow()
    {
        // The first second after the first episode's window, so an answer of complete below can't
        // come from that window being open.
        Begin(Opening + (30 * Day));

        // Episode 4 has no condition row; the null this gives is what the next call passes, and it
        // counts as nothing left to meet.
        Assert.Null(StoryEventBackstageConditionMaster.Get(EventSample.BackstageId(4)));
        Assert.Equal(new StoryEventBackstageConditionState(Kind.None, true, true), EventDM.GetBackstageStoryConditionState(null));
        // Episode 3 does have a row, yet it yields Invalid, which is neither complete nor
        // completable, unlike a missing row.
        Assert.Equal(new StoryEventBackstageConditionState(Kind.Invalid, false, false), EventDM.GetBackstageStoryConditionState(StoryEventBackstageConditionMaster.Get(EventSample.BackstageId(3))));

        // A closed window with a trigger live nobody played: the window alone decides.
        var both = new StoryEventBackstageConditionMaster.Row(1, Start, Start + Day, TriggerLive);
        Assert.Equal(new StoryEventBackstageConditionState(Kind.InTime, false, false), EventDM.GetBackstageStoryConditionState(both));
    }

    /// <summary>
    /// Without server time there is no moment to compare with the window, so the check throws
    /// rather than answering from another clock.
    /// </summary>
    [Fact]
    public void AWindowNeedsTheServerClock()
    {
        // Open is used instead of Begin because Begin would set the clock; the reset then drops
        // any server time an earlier test left.
        Open();
        Clock.Reset();

        Assert.Throws<InvalidOperationException>(() => EventDM.GetBackstageStoryConditionState(new StoryEventBackstageConditionMaster.Row(1, 0, 10, null)));
    }

    /// <summary>Each kind's episode rows read as (event id, episode, title, point) from the builder's table and from a server row.</summary>
    public static TheoryData<string, Func<IStoryEventMasterRow>, Func<IStoryEventMasterRow>> Episodes => new()
    {
        { "marathon", () => EventDM.StoryEventMarathonMasterRows[1], () => new StoryEventMarathonMasterRow(new Wire.StoryEventMarathonMasterRow { EventMarathonId = 7, EpisodeNo = 2, StoryEventPoint = 100 }) },
        { "countdown", () => EventDM.StoryEventCountdownMasterRows[1], () => new StoryEventCountdownMasterRow(new Wire.StoryEventCountdownMasterRow { EventCountdownId = 7, EpisodeNo = 2, StoryEventPoint = 100 }) },
        { "rally", () => EventDM.StoryEventRallyMasterRows[1], () => new StoryEventRallyMasterRow(new Wire.StoryEventRallyMasterRow { EventRallyId = 7, EpisodeNo = 2, StoryEventPoint = 100 }) },
        { "map", () => EventDM.StoryEventMapMasterRows[1], () => new StoryEventMapMasterRow(new Wire.StoryEventMapMasterRow { EventMapId = 7, EpisodeNo = 2, StoryEventPoint = 100 }) },
        { "backstage", () => EventDM.StoryEventBackstageMasterRows[1], () => new StoryEventBackstageMasterRow(new StoryEventBackstageMaster.Row(1, 7, 2, "f", EventType.Map, 100)) },
    };

    /// <summary>
    /// The rows come as delegates because the theory data is made apart from the test's setup: the
    /// table rows can be read once Begin has opened the database.
    /// </summary>
    [Theory]
    [MemberData(nameof(Episodes))]
    public void EveryKindsEpisodeGivesItsEventIdAndPointAndNoTitle(string kind, Func<IStoryEventMasterRow> client, Func<IStoryEventMasterRow> server)
    {
        Begin(Start);

        var fromTable = client();
        var fromServer = server();

        Assert.True(fromTable.Title is null && fromServer.Title is null, $"a {kind} episode has no title");
        Assert.Equal(2, fromTable.EpisodeNo);
        // Index 1 is the second episode, so the point is 100 * (2 - 1) = 100, the same figure the
        // backstage row carries.
        Assert.Equal(kind == "backstage" ? 100 : 100 * (fromTable.EpisodeNo - 1), fromTable.StoryEventPoint);
        // Each server row was built with event 7, episode 2 and 100 points, whatever its kind
        // calls the event id field.
        Assert.Equal((7, 2, 100), (fromServer.EventId, fromServer.EpisodeNo, fromServer.StoryEventPoint));
    }

    [Fact]
    public void AMissionEpisodeKeepsItsTitleAndASummaryWithoutAlignmentHasNone()
    {
        Begin(Start);

        // The mission row's event id comes from EventMissionStorySettingId, here 3.
        var episode = new StoryEventMissionMasterRow(new Wire.StoryEventMissionMasterRow { EventMissionStorySettingId = 3, Title = "t" });
        var summaries = EventDM.StoryEventSummaryMasterRows;
        var server = new StoryEventCountdownSummaryMasterRow(new Wire.StoryEventCountdownSummaryMasterRow { EventCountdownId = 4, Alignment = null, FontOutlineColor = "ff0000ff" });

        Assert.Equal((3, "t"), (episode.EventId, episode.Title));
        // Makes sure the sample holds a summary without alignment, so the null is seen from the
        // table as well as from the server row.
        Assert.Contains(summaries, row => row.Alignment is null);
        // A missing alignment has to stay null and not turn into the enum's first value.
        Assert.Equal((4, (TextHorizontalAlignment?)null, "ff0000ff"), (server.EventId, server.Alignment, server.FontOutlineColor));
    }
}
