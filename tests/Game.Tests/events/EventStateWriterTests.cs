/*
 * Checks what EventDM.UpdateEventState leaves in the event state for the structures, lists and
 * values passed to it. Each test first calls Begin, which returns the state the updates land in,
 * and then reads back through that object or through EventDM's own properties. One theory runs the
 * pairs of Lists: the first delegate wraps tagged rows in a structure and delivers them, the
 * second reads the tags back in the order the state holds them. The facts cover a home answer with
 * gaps, the merge of score-battle rounds and the values that are stored unchanged.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Events;

/// <summary>The writers of the event state: the home answer's structures, the score-battle entry's merge and the chosen live and bonuses.</summary>
public sealed class EventStateWriterTests : EventDMTest
{
    /// <summary>Rows delivered as (first key, second key, tag); equal keys must keep this order.</summary>
    private static readonly (int A, int B, int Tag)[] Delivered = [(2, 0, 1), (1, 5, 2), (1, 0, 3), (2, 0, 4)];

    /// <summary>By the first key alone.</summary>
    private static readonly int[] ByOneKey = [2, 3, 1, 4];

    /// <summary>By the first key, then the second.</summary>
    private static readonly int[] ByTwoKeys = [3, 2, 1, 4];

    /// <summary>One list of each overload and of each key shape: how it is delivered, how the state's list reads back, the order expected.</summary>
    public static TheoryData<string, Action<(int A, int B, int Tag)[]>, Func<EventState, IEnumerable<int>>, int[]> Lists => new()
    {
        { "marathon events by start", rows => EventDM.UpdateEventState(new EventMarathonStructure { EventMarathonMasterRows = [.. rows.Select(r => new EventMarathonMasterRow { StartAt = r.A, Id = r.Tag })] }), s => s.EventMarathonMasterRows.Select(r => r.Id), ByOneKey },
        { "marathon episodes by event and episode", rows => EventDM.UpdateEventState(new EventMarathonStructure { StoryEventMarathonMasterRows = [.. rows.Select(r => new StoryEventMarathonMasterRow { EventMarathonId = r.A, EpisodeNo = r.B, Id = r.Tag })] }), s => s.StoryEventMarathonMasterRows.Select(r => r.Id), ByTwoKeys },
        { "countdown guide pages by id and priority", rows => EventDM.UpdateEventState(new EventCountdownStructure { LiveEventCountdownGuideSceneMasterRows = [.. rows.Select(r => new LiveEventGuideSceneMasterRow { Id = r.A, DisplayPriority = r.B, Caption = $"{r.Tag}" })] }), s => s.LiveEventCountdownGuideSceneMasterRows.Select(r => int.Parse(r.Caption!, System.Globalization.CultureInfo.InvariantCulture)), ByTwoKeys },
        { "mission summaries by event", rows => EventDM.UpdateEventState(new EventMissionStructure { StoryEventMissionSummaryMasterRows = [.. rows.Select(r => new StoryEventMissionSummaryMasterRow { EventMissionStorySettingId = r.A, Id = r.Tag })] }), s => s.StoryEventMissionSummaryMasterRows.Select(r => r.Id), ByOneKey },
        { "score-battle rewards by event, rank and number", rows => EventDM.UpdateEventState(new EventScoreBattleStructure { EventScoreBattleRewardItemMasterRows = [.. rows.Select(r => new EventScoreBattleRewardItemMasterRow { EventScoreBattleId = r.A, BattleRank = (EventScoreBattleRank)r.B, ItemAmount = r.Tag })] }), s => s.EventScoreBattleRewardItemMasterRows.Select(r => r.ItemAmount), ByTwoKeys },
        { "score-battle rounds by event and round", rows => EventDM.UpdateEventState(new EventScoreBattleStructure { UserEventScoreBattleRoundRows = [.. rows.Select(r => new UserEventScoreBattleRoundRow { EventScoreBattleId = r.A, BattleRound = r.B, LiveId = r.Tag })] }), s => s.UserEventScoreBattleRoundRows.Select(r => r.LiveId), ByTwoKeys },
        { "rally episodes by event and episode", rows => EventDM.UpdateEventState(new EventRallyStructure { StoryEventRallyMasterRows = [.. rows.Select(r => new StoryEventRallyMasterRow { EventRallyId = r.A, EpisodeNo = r.B, Id = r.Tag })] }), s => s.StoryEventRallyMasterRows.Select(r => r.Id), ByTwoKeys },
        { "seasonal events by start", rows => EventDM.UpdateEventState(new EventSeasonalStructure { EventSeasonalMasterRows = [.. rows.Select(r => new EventSeasonalMasterRow { StartAt = r.A, Id = r.Tag })] }), s => s.EventSeasonalMasterRows.Select(r => r.Id), ByOneKey },
        { "map summaries by event", rows => EventDM.UpdateEventState(new EventMapStructure { StoryEventMapSummaryMasterRows = [.. rows.Select(r => new StoryEventMapSummaryMasterRow { EventMapId = r.A, Id = r.Tag })] }), s => s.StoryEventMapSummaryMasterRows.Select(r => r.Id), ByOneKey },
        { "flower stands by start", rows => EventDM.UpdateEventState(new EventFlowerStandSetStructure { EventFlowerStand = new EventFlowerStandStructure { EventFlowerStandMasterRows = [.. rows.Select(r => new EventFlowerStandMasterRow { StartAt = r.A, EventId = r.Tag })] } }), s => s.EventFlowerStandMasterRows.Select(r => r.EventId), ByOneKey },
        { "birthday images by id", rows => EventDM.UpdateEventState(new EventFlowerStandSetStructure { EventFlowerStand = new EventFlowerStandStructure { EventBirthdayImagePathRows = [.. rows.Select(r => new EventBirthdayImagePathRow { Id = r.A, IdolId = r.Tag })] } }), s => s.EventBirthdayImagePathRows.Select(r => r.IdolId), ByOneKey },
    };

    /// <summary>
    /// Delivers twice into one state: the four rows, then none. The rows are (2,0), (1,5), (1,0),
    /// (2,0) with tags 1 to 4. By the first key, tags 2 and 3 tie on 1 and tags 1 and 4 tie on 2,
    /// so stable sorting gives 2, 3, 1, 4. With the second key, 0 comes before 5 and tag 3
    /// overtakes tag 2, while 1 and 4 still tie and keep their order.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lists))]
    public void EachListIsSortedStablyByItsKeysAndAnAbsentListLeavesItEmpty(string list, Action<(int A, int B, int Tag)[]> deliver, Func<EventState, IEnumerable<int>> read, int[] expected)
    {
        var state = Begin(Start);

        // The rows arrive out of key order on purpose: a writer that only copied them would read
        // back 1, 2, 3, 4 and match neither expectation.
        deliver(Delivered);
        // The sequences are compared inside Assert.True so that a failure names the list
        // concerned.
        Assert.True(expected.SequenceEqual(read(state)), $"the {list} are in key order, equal keys as delivered");

        // The other lists of the same record were absent; this one is now delivered empty.
        deliver([]);
        // Rows left over from the first delivery would show here, so this also proves that a
        // delivery replaces the list and does not add to it.
        Assert.Empty(read(state));
    }

    /// <summary>
    /// Two updates share one EventAnswerGaps, which collects what each answer lacked, and its
    /// Report turns the whole collection into a single logged message. The first structure carries
    /// nothing but a rally record with a null row, the second is null itself.
    /// </summary>
    [Fact]
    public void AHomeAnswerLackingRecordsListsOrRowsEmptiesThemDropsNullsAndLogsOneError()
    {
        var reports = StartCrashReports();
        var state = Begin(Start);
        // The lists are filled beforehand so that finding them empty later proves the writers
        // cleared them, which an untouched default would not.
        state.EventMapMasterRows = [new EventMapMasterRow { Id = 1 }];
        state.EventFlowerStandMasterRows = [new EventFlowerStandMasterRow { EventId = 2 }];

        var gaps = new EventAnswerGaps();
        EventDM.UpdateEventState(new EventStructure { EventRally = new EventRallyStructure { EventRallyMasterRows = [null, new EventRallyMasterRow { Id = 4 }] } }, gaps);
        // The cast picks the overload: a bare null would fit more than one structure type and not
        // compile.
        EventDM.UpdateEventState((EventFlowerStandSetStructure?)null, gaps);
        // Report comes after both updates; called between them, it would miss the absent flower
        // stand structure.
        gaps.Report();

        Assert.Empty(state.EventMapMasterRows);
        Assert.Empty(state.EventFlowerStandMasterRows);
        // The first two rows that EventDM returns are passed over, and only id 4 may follow. A
        // null row still standing before it would make the Select throw.
        Assert.Equal([4], EventDM.EventRallyMasterRows.Skip(2).Select(row => row.Id));
        var message = Assert.Single(CrashMessages(reports));
        // The gaps go by their wire names, one of each kind: a record missing from the answer, a
        // list with null rows, a list missing from its record and a structure missing altogether.
        Assert.Contains("event_map", message, StringComparison.Ordinal);
        Assert.Contains("event_rally_master_rows (null rows)", message, StringComparison.Ordinal);
        Assert.Contains("story_event_rally_master_rows", message, StringComparison.Ordinal);
        Assert.Contains("event_flower_stand_set_structure", message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Rounds are matched by the pair of event and round number. A delivery as a plain list merges
    /// into the held rounds, while one inside a score-battle structure replaces them.
    /// </summary>
    [Fact]
    public void AnEntryMergesItsRoundsOverTheHeldOnesAndTheNextHomeAnswerReplacesThemAll()
    {
        var state = Begin(Start);
        EventDM.UpdateEventState(new EventScoreBattleStructure
        {
            EventScoreBattleMasterRows = [],
            EventScoreBattleRewardItemMasterRows = [],
            UserEventScoreBattleRoundRows = [new() { EventScoreBattleId = 5, BattleRound = 2, LiveId = 1 }, new() { EventScoreBattleId = 5, BattleRound = 1, LiveId = 2 }],
        });
        // Taken before the merge to check that a list already handed to a caller does not change:
        // it must still read lives 2 and 1 in that order afterwards.
        var taken = EventDM.UserEventScoreBattleRoundRows;

        EventDM.UpdateEventState([new UserEventScoreBattleRoundRow { EventScoreBattleId = 5, BattleRound = 2, LiveId = 3 }]);

        // Round 2 of event 5 now has live 3 in place of live 1, round 1 keeps live 2, and the
        // result is in order of event and round although round 2 was delivered first.
        Assert.Equal([(5, 1, 2), (5, 2, 3)], state.UserEventScoreBattleRoundRows.Select(row => (row.EventScoreBattleId, row.BattleRound, row.LiveId)));
        Assert.Equal([2, 1], taken.Select(row => row.LiveId));

        // Of several delivered rows with one pair the last wins.
        EventDM.UpdateEventState([new UserEventScoreBattleRoundRow { EventScoreBattleId = 4, BattleRound = 1, LiveId = 7 }, new UserEventScoreBattleRoundRow { EventScoreBattleId = 4, BattleRound = 1, LiveId = 8 }]);
        // Live 7 gives way to live 8, which has the same pair (4, 1), and event 4 sorts ahead of
        // the two rounds held for event 5.
        Assert.Equal([8, 2, 3], state.UserEventScoreBattleRoundRows.Select(row => row.LiveId));

        EventDM.UpdateEventState(new EventScoreBattleStructure { EventScoreBattleMasterRows = [], EventScoreBattleRewardItemMasterRows = [], UserEventScoreBattleRoundRows = [] });
        // The three merged rounds are gone: the structure's empty list counts as the full new
        // content.
        Assert.Empty(state.UserEventScoreBattleRoundRows);
    }

    [Fact]
    public void TheOpponentsBonusesAndChosenLiveAreKeptAsGiven()
    {
        // Both live tables are opened without rows, so the live chosen below is built by hand from
        // its own row and info.
        var state = Begin(Start, null, new MasterTable("m_live_difficulty", LiveSchema.LiveDifficulty, []), new MasterTable("m_live_extra_jacket", LiveSchema.LiveExtraJacket, []));
        // Before any choice the live id reads 0 and the difficulty Normal.
        Assert.Equal((0, LiveDifficulty.Normal), (EventDM.EventScoreBattleLiveId, EventDM.EventScoreBattleLiveDifficulty));
        List<EventScoreBattleOpponent> opponents = [new()];
        var bonuses = new Dictionary<EventScoreBattleBonusType, int> { [EventScoreBattleBonusType.IdolMatch] = 30 };

        EventDM.UpdateEventState(opponents);
        EventDM.UpdateEventState(bonuses);
        EventDM.UpdateEventState(new Tolvane.DM.LiveSelectDM.LiveIdentifer(new Tolvane.DM.LiveSelectDM.UserLive(new LiveMaster.Row(1003, 3, LiveAttribute.Attribute1, null), new LiveInfoMaster.Row(3, null, "", "", "", null, null, null, null, "", "", 0, null, null), LiveCategory.EventScoreBattle, null), LiveCategory.EventScoreBattle, LiveDifficulty.Hard));

        // Assert.Same compares references, so a writer that copied the opponents or the bonuses
        // would fail even with equal content.
        Assert.Same(opponents, EventDM.EventScoreBattleOpponents);
        Assert.Same(bonuses, EventDM.EventScoreBattlePointBonuses);
        // Of the whole identifier only the live id 1003 and the difficulty Hard are looked at,
        // this time on the state itself.
        Assert.Equal((1003, LiveDifficulty.Hard), (state.EventScoreBattleLiveId, state.EventScoreBattleLiveDifficulty));

        // An empty dictionary takes the place of the held one; if the writer merged, the 30 for
        // IdolMatch would remain.
        EventDM.UpdateEventState(new Dictionary<EventScoreBattleBonusType, int>());
        Assert.Empty(EventDM.EventScoreBattlePointBonuses);
    }
}
