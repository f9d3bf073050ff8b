/*
 * Reads the event map and expedition tables through their static master classes and compares the
 * rows with the known sample. Open has to run before the first read, since the readers take no
 * database as an argument; called bare it offers the sample, and called with Changed or a
 * hand-made MasterTable it offers altered rows. The SQL tails come in two forms: Tail writes
 * numbers into {0} and {1}, while a plain tail leaves ? for values passed beside it. Expected
 * values are literals or come from the sample classes, so a change to the sample data has to be
 * matched here.
 */
using ContentBuilder.Master;
using Mirrane.Sqlite;
using SampleFacts;
using Tolvane.DM.Dbapi;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.EventContent>;

namespace Game.Tests.Master;

/// <summary>The map event's and the expeditions' tables with the tails the map screens, the popups and the expedition screens pass.</summary>
public sealed class MapTablesTests : SampleTableTest<EventContent>
{
    private const int Map = EventSample.MapId;
    /// <summary>
    /// Origin of the offsets in the expedition window test, where an offset of 0 is the second the
    /// first setting opens.
    /// </summary>
    private const long Start = LiveSample.WindowStart;

    [Fact]
    public void TheMapListsItsStagesWithEveryTypeAndFindsTheExStage()
    {
        Open();

        // The explicit order matters: the checks below take stages[0] and stages[2] as the first
        // and third stage, and compare the stage types in enumeration order.
        var stages = EventMapStageMaster.Select(Tail("WHERE event_map_id = {0} ORDER BY stage_no", Map)).ToList();
        var ex = EventMapStageMaster.Select("WHERE event_map_id = ?", Map).First(stage => stage.StageType == EventMapStageType.StageEx);

        Assert.Equal(Enum.GetValues<EventMapStageType>(), stages.Select(stage => stage.StageType));
        Assert.Equal(4, ex.StageNo);
        Assert.Null(stages[0].UnlockKeyStageClear);
        // The third stage carries two separate unlock keys: stage 2 has to be cleared, and 6
        // missions have to be cleared.
        Assert.Equal((2, 6), (EventMapStageMaster.Select(Tail("WHERE event_map_id = {0} AND stage_no = {1}", Map, 3)).First().UnlockKeyStageClear, stages[2].UnlockKeyMissionClearCount));
    }

    [Fact]
    public void AnUnknownStageTypeAndAnUnknownRarityReadUnchanged()
    {
        // Each lambda rebuilds a matching row with one column replaced and the rest kept in place:
        // index 2 becomes stage type 7 and index 5 becomes rarity 25. The reader has to pass such
        // numbers through as plain casts instead of rejecting them or falling back to a default.
        Open(
            Changed("m_event_map_stage", row => row[1] is 1 ? [.. row[..2], 7, .. row[3..]] : row),
            Changed("m_expedition_reward_item", row => row[0] is 1 ? [.. row[..5], 25, .. row[6..]] : row));

        Assert.Equal((EventMapStageType)7, EventMapStageMaster.Get(Map, 1)!.StageType);
        Assert.Equal((ItemRarity)25, ExpeditionRewardItemMaster.Get(1, 1)!.ItemRarity);
    }

    [Fact]
    public void AStagesLivesArePlayedInLiveNumberOrder()
    {
        Open();

        var stage = EventMapLiveMaster.Select(Tail("WHERE event_map_id = {0} AND stage_no = {1} ORDER BY live_no", Map, 1)).ToList();
        var playing = EventMapLiveMaster.Select(Tail("WHERE event_map_id = {0} AND stage_no = {1} AND live_no = {2}", Map, 3, 2)).First();

        Assert.Equal([(1, SampleSong.All[0].LiveId), (2, SampleSong.All[1].LiveId)], stage.Select(live => (live.LiveNo, live.LiveId)));
        Assert.Equal(2, EventMapLiveMaster.Select(Tail("WHERE event_map_id = {0} AND stage_no = {1}", Map, 1)).Count());
        Assert.Equal(SampleSong.All[0].LiveId, playing.LiveId);
    }

    [Fact]
    public void TheMissionsCoverEveryTypeBelowTenPerStageWithTheirGroups()
    {
        Open();

        var missions = EventMapMissionMaster.Select(Tail("WHERE event_map_id = {0} ORDER BY mission_no", Map)).ToList();
        // Condition rows are read once and pooled by group id, so one mission's ConditionGroupId
        // leads to a list of values. Group 4, for instance, holds 1 and 2.
        var groups = EventMapMissionClearConditionMaster.Select(string.Empty).GroupBy(row => row.GroupId).ToDictionary(group => group.Key, group => group.Select(row => row.Value).ToList());

        // There is no Distinct here, so each mission type has to occur exactly once on the map;
        // together with the count of 15 below, a new enumeration member needs a new sample
        // mission.
        Assert.Equal(Enum.GetValues<EventMapMissionType>(), missions.Select(mission => mission.MissionType).Order());
        Assert.All(missions, mission => Assert.InRange(mission.MissionNo, 1, 9));
        Assert.Equal([1, 2, 3], missions.Select(mission => mission.StageNo).Distinct().Order());
        // These types need a condition group. A null group id or an id without rows fails as well,
        // because .Value and the dictionary indexer both throw.
        Assert.All(
            missions.Where(mission => mission.MissionType is EventMapMissionType.RemainingLpClearCount or EventMapMissionType.MaxComboClearCount or EventMapMissionType.BadGreatLessClearCount or EventMapMissionType.DeckIdolClearCount or EventMapMissionType.DeckIdolScoreRank),
            mission => Assert.NotEmpty(groups[mission.ConditionGroupId!.Value]));
        Assert.Equal([1, 2], EventMapMissionClearConditionMaster.Select(Tail("WHERE group_id = {0}", 4)).Select(row => row.Value));
        Assert.Equal(15, EventMapMissionMaster.Select("WHERE event_map_id = ?", Map).Count());
        Assert.Equal(EventMapMissionType.DeckCorwynClearCount, EventMapMissionMaster.Select(Tail("WHERE event_map_id = {0} AND stage_no = {1} AND mission_no = {2}", Map, 2, 5)).First().MissionType);
    }

    /// <summary>
    /// Bonus steps and reward steps are independent. With 9 cleared the bonus is 20 and the next
    /// reward is at 15; one more clear lifts the bonus to 50 but leaves the next reward at 15. With
    /// 0 cleared no bonus step is reached, and with 15 no reward lies ahead, so both cases expect
    /// null. At 3 cleared, two reward rows share that count.
    /// </summary>
    [Theory]
    [InlineData(0, null, 3, 0)]
    [InlineData(3, 10, 6, 2)]
    [InlineData(9, 20, 15, 0)]
    [InlineData(10, 50, 15, 0)]
    [InlineData(15, 50, null, 1)]
    public void TheBonusInEffectAndTheNextRewardFollowTheClearCount(int cleared, int? bonus, int? next, int reached)
    {
        Open();

        // Descending order makes the first row the highest step already reached. The comparison
        // includes equality, so a step counts from the very clear that reaches it.
        var effect = EventMapMissionBonusMaster.Select(Tail("WHERE event_map_id = {0} AND clear_count <= {1} ORDER BY clear_count DESC", Map, cleared)).FirstOrDefault();
        // The strict comparison leaves out a reward at the current count, which has just been
        // reached; ascending order then puts the nearest one first.
        var reward = EventMapMissionRewardItemMaster.Select("WHERE event_map_id = ? AND clear_count > ? ORDER BY clear_count", Map, cleared).FirstOrDefault();

        Assert.Equal(bonus, effect?.PointBonus);
        Assert.Equal(next, reward?.ClearCount);
        Assert.Equal(reached, EventMapMissionRewardItemMaster.Select("WHERE event_map_id = ? AND clear_count = ?", Map, cleared).Count());
    }

    [Fact]
    public void EveryPointCountHasOneRewardOfEachTableAndTwoFailTheirGet()
    {
        Open();

        Assert.Equal(ItemType.Card, EventMapPointRewardItemMaster.Get(Map, 5000)!.ItemType);
        Assert.Equal(3, EventMapPointRewardStoryMaster.Get(Map, 5000)!.EpisodeNo);
        // The strict > skips the reward at the given count itself, so asking from 5000 gives
        // 10000.
        Assert.Equal(10000, EventMapPointRewardItemMaster.Select(Tail("WHERE event_map_id = {0} AND point_count > {1} ORDER BY point_count", Map, 5000)).First().PointCount);
        Assert.Equal(5000, EventMapPointRewardStoryMaster.Select(Tail("WHERE event_map_id = {0} AND point_count > {1} ORDER BY point_count", Map, 2000)).First().PointCount);
        Assert.Null(EventMapPointRewardItemMaster.Get(Map, 2000));

        // A second row for the same map and point count, told apart by id 9 alone. The replacement
        // table declares no key, so SQLite accepts both rows and the look-up itself has to report
        // the duplicate.
        var twice = SampleRow("m_event_map_point_reward_item", 1);
        twice[0] = 9;
        Open(new MasterTable("m_event_map_point_reward_item", "CREATE TABLE m_event_map_point_reward_item (id, event_map_id, point_count, item_type, item_id, item_grade, item_amount)", [.. Sample("m_event_map_point_reward_item").Rows, twice]));
        Assert.Equal("multiple rows are selected", Assert.Throws<SQLiteException>(() => EventMapPointRewardItemMaster.Get(Map, 5000)).Message);
    }

    [Fact]
    public void TheExpeditionListHoldsThePlayersWorldsInOrderAndEveryReleaseCondition()
    {
        Open();
        // The casts are needed because joining the enumeration values directly would write their
        // names into the IN list instead of numbers.
        var worlds = string.Join(", ", new[] { World.All, World.Jp }.Select(world => (int)world));

        var listed = ExpeditionMaster.Select(Tail("WHERE world IN ({0}) ORDER BY display_priority", worlds)).ToList();

        // The ids follow display priority, not id. Expedition 5 is in the sample too but stays
        // out, as its world is neither of the two asked for.
        Assert.Equal([2, 1, 3, 4], listed.Select(expedition => expedition.Id));
        Assert.Equal(Enum.GetValues<ExpeditionReleaseConditionType>(), ExpeditionMaster.Select(string.Empty).Select(expedition => expedition.ReleaseConditionType).Distinct().Order());
        Assert.Equal([1, 2], ExpeditionMaster.Select(string.Empty).Where(expedition => expedition.OpenAt is null && expedition.CloseAt is null).Select(expedition => expedition.Id));
        Assert.Equal((10, "expedition_2"), (ExpeditionMaster.Select("WHERE id = ?", 2).First().UserLevel, listed[0].Name));
        Assert.Equal([1, 2], ExpeditionRewardItemMaster.Select("WHERE expedition_id = ?", 1).Select(reward => reward.DisplayPriority));
    }

    /// <summary>
    /// Setting 1 opens exactly at offset 0 and has closed by day 30; setting 2 is open on days 15
    /// and 30 and has closed by day 45. Day 15 is the overlap, where both have to be returned, and
    /// the second before the start gives none.
    /// </summary>
    [Theory]
    [InlineData(-1, new int[0])]
    [InlineData(0, new[] { 1 })]
    [InlineData(15 * 86400, new[] { 1, 2 })]
    [InlineData(30 * 86400, new[] { 2 })]
    [InlineData(45 * 86400, new int[0])]
    public void TheSettingsOfAnExpeditionAreThoseWhoseWindowHoldsTheTime(long offset, int[] settings)
    {
        Open();
        var at = Start + offset;

        // Both comparisons use the same moment, {1}: the opening second is inside the window and
        // the closing second is outside. The second tail differs in its brackets and has to select
        // the same rows.
        var bonus = EventExpeditionMaster.Select(Tail("WHERE expedition_id = {0} AND open_at <= {1} AND {1} < close_at", 3, at)).Select(row => row.Id);
        var regulation = EventExpeditionMaster.Select(Tail("WHERE expedition_id = {0} AND (open_at <= {1}) AND ({1} < close_at)", 3, at)).Select(row => row.Id);

        Assert.Equal(settings, bonus);
        Assert.Equal(settings, regulation);
    }

    [Fact]
    public void TheBonusAndRegulationTargetsArePooledPerSetting()
    {
        Open();

        // The first target names an idol without a card, and the missing card id has to stay null
        // rather than turn into 0.
        Assert.Equal([(1, (int?)null), (2, StarterFacts.FirstCardMasterId + 1), (11, CardSample.FutureCardId)], EventExpeditionBonusMaster.Select("WHERE event_id = ?", 1).Select(row => (row.IdolId, row.CardId)));
        Assert.Equal([1, 2], EventExpeditionRegulationMaster.Select("WHERE event_id = ?", 1).Select(row => row.IdolId));
        // A setting without regulation rows gives an empty sequence, not an error.
        Assert.Empty(EventExpeditionRegulationMaster.Select("WHERE event_id = ?", 2));
    }

    [Fact]
    public void AWindowEndBeyondThirtyTwoBitsReadsBackWhole()
    {
        // Only the value at index 11 of expedition 5 changes; the slice and row[12] keep the other
        // twelve in their columns. A reader that took CloseAt as an int would lose the upper bits.
        Open(Changed("m_expedition", row => row[0] is 5 ? [.. row[..11], EventSample.FarFuture, row[12]] : row));

        Assert.Equal(EventSample.FarFuture, ExpeditionMaster.Get(5)!.CloseAt);
    }
}
