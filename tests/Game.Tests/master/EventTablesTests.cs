/*
 * Runs the event tables' queries against the event sample and checks which rows come back, in
 * which order and with which values. Each test calls Open() first, in one case with a table of its
 * own. Times and lists of worlds are written into the tail's numbered slots by Tail, while the
 * other values are bound to the question marks by position. Expected ids and times come from the
 * sample's constants, so a change to the sample rows can change the results here.
 */
using ContentBuilder.Master;
using SampleFacts;
using Tolvane.DM.Dbapi;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.EventContent>;

namespace Game.Tests.Master;

/// <summary>The event definitions and the per-kind settings with the tails the event manager and the event screens pass.</summary>
public sealed class EventTablesTests : SampleTableTest<EventContent>
{
    /// <summary>
    /// The slot takes the current time, and the start second itself counts as started. The two
    /// question marks take ClientWorlds.
    /// </summary>
    private const string Started = "WHERE start_at <= {0} AND world IN (?, ?)";
    private const string StartedInOrder = Started + " ORDER BY start_at";
    private const long Start = LiveSample.WindowStart;

    /// <summary>
    /// Typed as an object array so that it is passed to Select as the whole argument list, one
    /// world for each question mark.
    /// </summary>
    private static readonly object[] ClientWorlds = [World.Jp, World.All];

    /// <summary>Each kind's current events at a time ten days in, and once the later events have started.</summary>
    public static TheoryData<string, Func<string, IEnumerable<int>>, int[], int[]> KindsByStart => new()
    {
        { Started, tail => EventMarathonClientMaster.Select(tail, ClientWorlds).Select(row => row.Id), [EventSample.MarathonId], [EventSample.MarathonId, EventSample.LaterMarathonId] },
        { StartedInOrder, tail => EventCountdownClientMaster.Select(tail, ClientWorlds).Select(row => row.Id), [], [EventSample.CountdownId] },
        { StartedInOrder, tail => EventRallyClientMaster.Select(tail, ClientWorlds).Select(row => row.Id), [EventSample.RallyId, EventSample.PlainRallyId], [EventSample.RallyId, EventSample.PlainRallyId] },
        { StartedInOrder, tail => EventScoreBattleClientMaster.Select(tail, ClientWorlds).Select(row => row.Id), [EventSample.ScoreBattleId], [EventSample.ScoreBattleId, EventSample.ScoreBattleId + 1, ScoreBattleFacts.CurrentId] },
        { StartedInOrder, tail => EventMapClientMaster.Select(tail, ClientWorlds).Select(row => row.Id), [EventSample.MapId], [EventSample.MapId] },
        { Started, tail => EventMarathonOverwriteMaster.Select(tail, ClientWorlds).Select(row => row.Id), [], [EventSample.MarathonId] },
    };

    [Theory]
    [MemberData(nameof(KindsByStart))]
    public void TheEventListsHoldTheStartedRowsOfTheClientsWorldAndOfAll(string tail, Func<string, IEnumerable<int>> ids, int[] early, int[] late)
    {
        Open();

        // Ten days in, 864000 seconds after Start, the countdown and overwrite lists are still
        // empty.
        Assert.Equal(early, ids(Tail(tail, Start + (10 * 86400))));
        // By CountdownStart the later marathon, the countdown, two more battles and the overwrite
        // have joined; the rally and map lists are unchanged.
        Assert.Equal(late, ids(Tail(tail, EventSample.CountdownStart)));
        // One second before the window opens, no kind may list an event.
        Assert.Empty(ids(Tail(tail, Start - 1)));
    }

    [Fact]
    public void TheMissionStoryListWritesItsWorldsIn()
    {
        Open();
        // The worlds fill a second slot as text, so the list can have any length without changing
        // the number of bound values.
        const string tail = "WHERE start_at <= {0} AND world IN ({1}) ORDER BY start_at";
        var worlds = string.Join(", ", new[] { World.All, World.Jp, World.Region202205 }.Select(world => (int)world));

        var rows = EventMissionStorySettingClientMaster.Select(Tail(tail, Start, worlds)).ToList();

        // Casting to int writes the enum's numbers instead of its names: All is 9, Jp is 0 and
        // Region202205 is 11.
        Assert.Equal("9, 0, 11", worlds);
        Assert.Equal([EventSample.MissionStoryId, EventSample.MissionStoryId + 1, SampleFacts.SeasonalEventFacts.Id], rows.Select(row => row.Id));
        // Without 11 the middle row drops out, which shows that the event with MissionStoryId + 1
        // belongs to Region202205.
        Assert.Equal([EventSample.MissionStoryId, SampleFacts.SeasonalEventFacts.Id], EventMissionStorySettingClientMaster.Select(Tail(tail, Start, "9, 0")).Select(row => row.Id));
    }

    [Fact]
    public void AnOverwriteChangesTimesAndPicturesButNeitherTitleNorGuide()
    {
        Open();

        var marathon = EventMarathonClientMaster.Get(EventSample.MarathonId)!;
        // The overwrite lies in its own table under the marathon's id, so the same key reads both
        // rows.
        var overwrite = EventMarathonOverwriteMaster.Get(EventSample.MarathonId)!;

        Assert.Equal(("春風マラソン", 1), (marathon.Title, marathon.GuideSceneId));
        Assert.Equal((EventSample.OverwriteStart, "event/marathon_101_bg_2", "bgm_event_marathon_2"), (overwrite.StartAt, overwrite.BackgroundAssetPath, overwrite.BgmCueName));
        Assert.True(overwrite.StartAt > marathon.StartAt);
    }

    [Fact]
    public void ARallysMoneyTextsAreKeysAsStoredAndMayBeEmpty()
    {
        Open();

        var rally = EventRallyClientMaster.Get(EventSample.RallyId)!;
        var plain = EventRallyClientMaster.Get(EventSample.PlainRallyId)!;

        Assert.Equal(("item/rally_401_money", "rally_401_money_tag", "rally_401_money_name", "rally_401_money_detail"), (rally.MoneyThumbnailAssetPath, rally.MoneyInlineImageTag, rally.MoneyItemName, rally.MoneyItemDescription));
        // Distinct folds the four values into one, so this holds just when all of them are empty
        // strings; a null among them would fail.
        Assert.Equal([string.Empty], new[] { plain.MoneyThumbnailAssetPath, plain.MoneyInlineImageTag, plain.MoneyItemName, plain.MoneyItemDescription }.Distinct());
        Assert.Equal((CardAbilityType.Ability2, (CardAbilityType?)null, true), (rally.CardAbilityType, plain.CardAbilityType, plain.UseEventMissionStory));
    }

    [Fact]
    public void TheLiveSelectsBannerTypesAreFlaggedWithOne()
    {
        Open();

        // The tail compares for equality, so the bound true has to match the stored flag itself; a
        // tail with != 0 would accept other numbers too.
        var flagged = EventTypeSettingMaster.Select("WHERE live_select_event_banner = ?", true).Select(row => row.EventType);

        Assert.Equal([EventType.Marathon, EventType.Rally, EventType.Map], flagged);
        Assert.Equal("story_unlock_rally", EventTypeSettingMaster.Get(EventType.Rally)!.StoryUnlockText);
        // The stored text must keep its format slot, or there would be no place to put a value
        // into it.
        Assert.Contains("{0}", EventSample.PlainTexts()["story"]["story_unlock_rally"], StringComparison.Ordinal);
    }

    [Fact]
    public void TimesBeyondThirtyTwoBitsReadBackWhole()
    {
        var row = SampleRow("m_event_marathon_client");
        // Cell 6 is the end time, as the EndAt check below shows. The far value would be cut if
        // any step between writing and reading held it in 32 bits.
        row[6] = EventSample.FarFuture;
        Open(new MasterTable("m_event_marathon_client", EventSchema.EventMarathonClient, [row]));

        Assert.Equal(EventSample.FarFuture, EventMarathonClientMaster.Get(EventSample.MarathonId)!.EndAt);
    }

    /// <summary>
    /// The cases sit on both sides of the limits: 999 is still RankE and 1000 is RankD, 14999 is
    /// RankA and 15000 is RankS. A total of -1 lies below even RankE's 0 points and has no rank.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, EventScoreBattleRank.RankE)]
    [InlineData(999, EventScoreBattleRank.RankE)]
    [InlineData(1000, EventScoreBattleRank.RankD)]
    [InlineData(14999, EventScoreBattleRank.RankA)]
    [InlineData(15000, EventScoreBattleRank.RankS)]
    [InlineData(99999, EventScoreBattleRank.RankSs)]
    public void APointTotalHasTheRankOfTheHighestPointsNotAboveIt(int points, EventScoreBattleRank? rank)
    {
        Open();

        // Descending order puts the highest limit not above the total first. For 1000 points the
        // rows at 1000 and 0 qualify, and the first is RankD.
        var held = EventScoreBattleRankSettingMaster.Select("WHERE battle_point <= ? ORDER BY battle_point DESC", points).FirstOrDefault();
        // The strict comparison leaves out the rank already held, and ascending order puts the
        // nearest higher limit first.
        var next = EventScoreBattleRankSettingMaster.Select("WHERE battle_point > ? ORDER BY battle_point", points).FirstOrDefault();

        Assert.Equal(rank, held?.BattleRank);
        Assert.True(next is null || next.BattlePoint > points);
        // Just the top rank has no next one. A total of -1 has no rank either, but RankE is still
        // ahead of it.
        Assert.Equal(rank == EventScoreBattleRank.RankSs, next is null);
    }

    [Fact]
    public void TheRankListsNeedingPointsLeaveOutTheFreeRank()
    {
        Open();

        var needing = EventScoreBattleRankSettingMaster.Select("WHERE battle_point > 0 ORDER BY battle_point DESC").Select(row => row.BattleRank).ToList();

        // RankE starts at 0 points and is left out, so six of the seven ranks remain.
        Assert.Equal(6, needing.Count);
        Assert.Equal(EventScoreBattleRank.RankSs, needing[0]);
        Assert.Equal([EventScoreBattleRank.RankD], EventScoreBattleRankSettingMaster.Select("WHERE battle_point > 0 ORDER BY battle_point LIMIT 1").Select(row => row.BattleRank));
        // GetValues returns the ranks by their numeric value, so the limits must rise in the same
        // order, with one row for each rank.
        Assert.Equal(Enum.GetValues<EventScoreBattleRank>(), EventScoreBattleRankSettingMaster.Select("ORDER BY battle_point").Select(row => row.BattleRank));
        Assert.Equal("ランクS", EventScoreBattleRankSettingMaster.Get(EventScoreBattleRank.RankS)!.Name);
    }

    [Fact]
    public void TheBattlesBonusHasItsTextsAndEveryBonusKindItsLine()
    {
        Open();
        var battle = EventScoreBattleClientMaster.Get(EventSample.ScoreBattleId)!;

        var bonus = EventScoreBattleBonusTypeSettingMaster.Get(battle.BonusType!.Value)!;

        Assert.Equal(EventScoreBattleRegulationType.SuperRareOrLower, battle.RegulationType);
        Assert.Equal(("アイドル一致ボーナス", "アイドル一致に応じてポイントが増えます"), (bonus.Name, bonus.Description));
        // The display order is the enum order reversed, and equality also demands exactly one row
        // per bonus kind.
        Assert.Equal(Enum.GetValues<EventScoreBattleBonusType>().Reverse(), EventScoreBattleBonusTypeSettingMaster.Select("ORDER BY display_priority").Select(row => row.BonusType));
        // The bonus is optional: the following battle has none, so BonusType must be checked for
        // null before the setting is looked up.
        Assert.Null(EventScoreBattleClientMaster.Get(EventSample.ScoreBattleId + 1)!.BonusType);
    }

    /// <summary>
    /// Song 1 is raised from 86400 up to, but not including, 8 * 86400 = 691200: offset 691199
    /// still finds row 1 and 691200 finds nothing. Song 2 is raised from the very start of the
    /// window.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new int[0])]
    [InlineData(1, 86399, new int[0])]
    [InlineData(1, 86400, new[] { 1 })]
    [InlineData(1, (8 * 86400) - 1, new[] { 1 })]
    [InlineData(1, 8 * 86400, new int[0])]
    [InlineData(2, 0, new[] { 2 })]
    [InlineData(3, 86400, new int[0])]
    public void ARallySongIsRaisedFromItsStartToBeforeItsEnd(int song, long offset, int[] rows)
    {
        Open();
        // The time slot is used twice, for an inclusive start and an exclusive end, while the
        // question marks take the rally and then the song.
        const string tail = "WHERE event_rally_id = ? AND live_info_id = ? AND start_at <= {0} AND {0} < end_at";

        var raised = EventRallyPointUpLiveSettingMaster.Select(Tail(tail, Start + offset), EventSample.RallyId, song).Select(row => row.Id);

        Assert.Equal(rows, raised);
        // The same song at the same moment must find nothing for the other rally, so the event id
        // has to be part of the tail.
        Assert.Empty(EventRallyPointUpLiveSettingMaster.Select(Tail(tail, Start + offset), EventSample.PlainRallyId, song));
    }

    [Fact]
    public void ACountdownLivesRewardsComeInOrderAndOneIsACard()
    {
        Open();
        var live = SampleSong.All[0].LiveId;

        var rewards = EventCountdownLiveClearRewardMaster.Select("WHERE event_countdown_id = ? AND live_id = ? ORDER BY reward_no", EventSample.CountdownId, live).ToList();

        // The coin reward has no item id, so ItemId is nullable and a caller must not take it for
        // granted.
        Assert.Equal([(ItemType.Card, (int?)StarterFacts.FirstCardMasterId), (ItemType.SnsCoin, null)], rewards.Select(row => (row.ItemType, row.ItemId)));
        // Two rewards exist, so the full key with reward number 3 gives null and does not throw.
        Assert.Null(EventCountdownLiveClearRewardMaster.Get(EventSample.CountdownId, live, 3));
        Assert.Equal(SampleSong.All[2].LiveId, EventCountdownBackstageStoryAutoPlayExclusionConditionMaster.Get(EventSample.BackstageId(2))!.LockTriggerLiveId);
    }

    [Fact]
    public void TheSeasonalGroupAndThePlayLiveRowsReadAsTheirCallersTakeThem()
    {
        Open();

        // The order follows display_priority and not the id, which is why mission 11 comes last.
        Assert.Equal([12, 13, 11], EventSeasonalMissionGroupMaster.Select("WHERE group_id = ? order by display_priority", SeasonalEventFacts.MissionGroupId).Select(row => row.MissionId));
        // An empty tail selects the whole table. A row may name a live, a live info or neither, as
        // settings 21, 22 and 23 do in turn.
        Assert.Equal(
            [(21, SampleSong.All[0].LiveId, null), (22, null, 2), (23, null, null)],
            EventMissionUserPlayLiveSettingMaster.Select(string.Empty).Select(row => (row.SettingId, row.LiveId, row.LiveInfoId)));
    }

    [Fact]
    public void AFlowerStandHasItsBaseAndPicturesPerStepAndColour()
    {
        Open();

        var images = EventFlowerStandImageMaster.Select("WHERE event_id = ?", EventSample.FlowerStandId).ToList();
        var steps = EventFlowerStandStepMaster.Select("WHERE event_id = ? ORDER BY flower_step ", EventSample.FlowerStandId).ToList();

        // The base picture has no colour and comes first, although the tail asks for no order.
        Assert.Equal(FlowerStandType.Base, images[0].Type);
        Assert.Null(images[0].FlowerColor);
        // For each step, the main and the sub pictures must run through the colours 1 to IdolCount
        // in order, without a gap or a repeat. The base row is not matched by either type, so
        // reading Value of its null colour does not happen.
        Assert.All(steps, step => Assert.All([FlowerStandType.Main, FlowerStandType.Sub], type => Assert.Equal(
            Enumerable.Range(1, IdolSample.IdolCount),
            images.Where(image => image.Type == type && image.FlowerStep == step.FlowerStep).Select(image => image.FlowerColor!.Value))));
        Assert.Equal([100, 300, 600], steps.Select(step => step.FlowerCount));
        Assert.Empty(EventFlowerStandStepMaster.Select("WHERE event_id = ?", EventSample.FlowerStandId + 1));
    }
}
