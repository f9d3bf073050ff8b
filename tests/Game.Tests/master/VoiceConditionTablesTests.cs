/*
 * Runs the SQL tails of the voice-motion rules against the sample idol content and checks which
 * rows come back. Each test first calls Open to load the sample tables, then passes a tail and its
 * values to a master's Select, or a key to its Get. Question marks are bound by position, and Tail
 * writes a list of numbers into the text where one placeholder cannot hold it. One test changes a
 * single sample row before loading.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.IdolContent>;

namespace Game.Tests.Master;

/// <summary>The voice-motion condition tables, their combination groups and the gift conditions, with the tails the voice-motion rules pass.</summary>
public sealed class VoiceConditionTablesTests : SampleTableTest<IdolContent>
{
    /// <summary>
    /// Pairs each table name with a reader made from that name and the table's column names, in the
    /// order Columns gives them. ToDictionary throws if a name is listed twice.
    /// </summary>
    internal static readonly Dictionary<string, TableReader> Readers = new[]
    {
        "m_voice_motion_condition_idol", "m_voice_motion_condition_card", "m_voice_motion_condition_card_enforcement", "m_voice_motion_condition_friendship",
        "m_voice_motion_condition_combination", "m_voice_motion_condition_combination_card", "m_voice_motion_combination_group",
        "m_voice_motion_condition_gift_scene", "m_voice_motion_condition_valentine_gift", "m_voice_motion_condition_whiteday_gift",
    }.ToDictionary(table => table, table => TableReader.Named(table, [.. Columns(table).Select(column => column.Name)]));

    /// <summary>
    /// The array holds the stages expected back: asking for stage 3 must return the rows of 1, 2
    /// and 3, since the tail compares with &lt;= and not =.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(4, new[] { 1, 2, 3, 4 })]
    public void AStageGathersTheRowsOfEveryStageUpToItAndNoneAbove(int stage, int[] stages)
    {
        Open();

        var rows = VoiceMotionConditionIdolMaster.Select("WHERE idol_id = ? AND love_level_stage <= ? AND condition_type = ?", 2, stage, VoiceMotionConditionType.Idle).ToList();
        // The same three conditions in another order, with the values reordered to match. Equal
        // ids below show that binding follows the position in the tail and not a fixed column
        // order.
        var reordered = VoiceMotionConditionIdolMaster.Select("WHERE condition_type = ? AND idol_id = ? AND love_level_stage <= ? ", VoiceMotionConditionType.Idle, 2, stage);

        Assert.Equal(stages, rows.Select(row => row.LoveLevelStage));
        Assert.Equal(rows.Select(row => row.Id), reordered.Select(row => row.Id));
    }

    [Fact]
    public void EveryIdolHasARowOfEveryOccasionAtStageOne()
    {
        Open();

        // Pins the size of the enum, because the next check takes its expected list from the enum
        // itself and would not notice a lost member.
        Assert.Equal(66, Enum.GetValues<VoiceMotionConditionType>().Length);
        // Distinct allows an idol several rows for one occasion, and Order matches the ascending
        // values that Enum.GetValues returns.
        Assert.All(Enumerable.Range(1, SampleFacts.StarterFacts.IdolCount), idol => Assert.Equal(
            Enum.GetValues<VoiceMotionConditionType>(),
            VoiceMotionConditionIdolMaster.Select("WHERE idol_id = ? AND love_level_stage = 1", idol).Select(row => row.ConditionType).Distinct().Order()));
        Assert.Equal("vm_belrin_login", VoiceMotionConditionIdolMaster.Select("WHERE condition_type = ? AND idol_id = ? AND love_level_stage = 1", VoiceMotionConditionType.FirstHome, 1).First().VoiceMotionId);
    }

    [Fact]
    public void TheTouchTailWritesThePartsInAndBindsAllbodyThird()
    {
        Open();
        // The cast to int matters: joining the enum values directly would write their names into
        // the SQL instead of 101 and 108.
        var parts = string.Join(",", new[] { VoiceMotionConditionType.Face, VoiceMotionConditionType.Head }.Select(type => (int)type));

        // The tail becomes "condition_type IN (101,108, ?)". The parts take no parameter, so the
        // bound values are idol 3, stage 1 and then Allbody as the third.
        var rows = VoiceMotionConditionIdolMaster.Select(Tail("WHERE idol_id = ? AND love_level_stage <= ? AND condition_type IN ({0}, ?)", parts), 3, 1, VoiceMotionConditionType.Allbody).ToList();
        // This tail has no stage condition, so Allbody is the second bound value here.
        var imposed = VoiceMotionConditionCardEnforcementMaster.Select(Tail("WHERE card_id = ? AND condition_type IN ({0}, ?)", parts), IdolSample.EnforcingCardId, VoiceMotionConditionType.Allbody);

        Assert.Equal("101,108", parts);
        Assert.Equal([VoiceMotionConditionType.Face, VoiceMotionConditionType.Head, VoiceMotionConditionType.Allbody], rows.Select(row => row.ConditionType).Order());
        Assert.All(rows, row => Assert.Equal("vm_jorell_touch", row.VoiceMotionId));
        Assert.Equal([3, 4], imposed.Select(row => row.Id));
    }

    [Fact]
    public void AConditionTypeWithoutAMemberReadsAsItsNumber()
    {
        // Rebuilds row 1001 with 9 at index 2, the condition type, keeping the two values before
        // it and all those after it. Other rows pass through unchanged.
        Open(Changed("m_voice_motion_condition_idol", row => row[0] is 1001 ? [.. row[..2], 9, .. row[3..]] : row));

        // A C# enum can hold a number that has no named member, so the read must neither throw nor
        // replace the 9.
        Assert.Equal((VoiceMotionConditionType)9, VoiceMotionConditionIdolMaster.Get(1001)!.ConditionType);
    }

    [Fact]
    public void ACardOffersItsVoiceSetsByBoardStageAndOneCardImposesItsOwn()
    {
        Open();
        var card = IdolSample.EnforcingCardId;

        // Up to board stage 2 the card offers sets 1 and 2; without the limit, the next check also
        // finds set 3.
        Assert.Equal([1, 2], VoiceMotionConditionCardMaster.Select("WHERE card_id = ? AND voice_condition_stage <= ?", card, 2).Select(row => row.VoiceConditionStage));
        Assert.Equal([1, 2, 3], VoiceMotionConditionCardMaster.Select("WHERE card_id = ? ORDER BY voice_condition_stage", card).Select(row => row.VoiceConditionStage));
        // Finds the id through a tail and then reads that row again by key, so Get and Select must
        // agree on the same row.
        Assert.Equal("vm_belrin_touch", VoiceMotionConditionCardMaster.Get(VoiceMotionConditionCardMaster.Select("WHERE card_id = ? AND voice_condition_stage = ?", card, 2).First().Id)!.VoiceMotionId);
        // Three occasions are asked for but one row answers, so an occasion without a row of its
        // own adds nothing.
        Assert.Equal([1], VoiceMotionConditionCardEnforcementMaster.Select("WHERE card_id = ? AND condition_type IN (?, ?, ?)", card, VoiceMotionConditionType.AllDay, VoiceMotionConditionType.Noon, VoiceMotionConditionType.LpFull).Select(row => row.Id));
        Assert.Equal([2], VoiceMotionConditionCardEnforcementMaster.Select("WHERE card_id = ? AND condition_type = ?", card, VoiceMotionConditionType.Idle).Select(row => row.Id));
        // The next card id has no imposed row for the same occasion, which shows that the card
        // condition takes part in the match.
        Assert.Empty(VoiceMotionConditionCardEnforcementMaster.Select("WHERE card_id = ? AND condition_type = ?", card + 1, VoiceMotionConditionType.Idle));
    }

    [Fact]
    public void FriendshipAndCombinationRowsAccumulateWithTheLevels()
    {
        Open();

        // Level 2 finds row 1 and level 3 finds rows 1 and 2, so row 2 opens at friendship level 3
        // and the earlier row stays available.
        Assert.Equal([1], VoiceMotionConditionFriendshipMaster.Select("WHERE from_idol_id = ? AND to_idol_id = ? AND friendship_level <= ?", 1, 2, 2).Select(row => row.Id));
        Assert.Equal([1, 2], VoiceMotionConditionFriendshipMaster.Select("WHERE from_idol_id = ? AND to_idol_id = ? AND friendship_level <= ?", 1, 2, 3).Select(row => row.Id));
        // With = in place of <=, row 1 drops out and First gives the row of level 3 exactly.
        Assert.Equal("vm_belrin_login", VoiceMotionConditionFriendshipMaster.Select("WHERE from_idol_id = ? AND to_idol_id = ? AND friendship_level = ?", 1, 2, 3).First().VoiceMotionId);
        const string combination = "WHERE from_idol_id = ? AND to_idol_id = ? AND friendship_level <= ? AND from_idol_love_level <= ? AND to_idol_love_level <= ?";
        // The first idol's love level is the only value that differs from the next check: 9 finds
        // nothing and 10 finds the row, so the limit is inclusive.
        Assert.Empty(VoiceMotionConditionCombinationMaster.Select(combination, 3, 4, 3, 9, 10));
        Assert.Equal([IdolSample.CombinationGroupId(3, 4)], VoiceMotionConditionCombinationMaster.Select(combination, 3, 4, 3, 10, 10).Select(row => row.VoiceMotionCombinationGroupId));
    }

    [Fact]
    public void ACardCombinationIsFoundByBothCardsOrEither()
    {
        Open();
        var (first, second) = (SampleFacts.StarterFacts.FirstCardMasterId, SampleFacts.StarterFacts.FirstCardMasterId + 1);

        // The direction counts: the first card belongs to the from side and the second to the to
        // side.
        Assert.Equal([1], VoiceMotionConditionCombinationCardMaster.Select("WHERE from_idol_id = ? AND to_idol_id = ? AND from_idol_card_id = ? AND to_idol_card_id = ?", 1, 2, first, second).Select(row => row.Id));
        // The second card is bound twice, once for each side of the OR, and matches through the to
        // side of row 1.
        Assert.Equal([1], VoiceMotionConditionCombinationCardMaster.Select("WHERE from_idol_card_id = ? OR to_idol_card_id = ?", second, second).Select(row => row.Id));
        Assert.Equal(IdolSample.CombinationGroupId(1, 2), VoiceMotionConditionCombinationCardMaster.Get(1)!.VoiceMotionCombinationGroupId);
    }

    [Fact]
    public void AGroupsCutsComeInSequenceAndAnEmptyIdLeavesAnIdolOut()
    {
        Open();
        // The cuts of a group share this id, so a single cut is identified by the id together with
        // its sequence number, as the Get calls below show.
        var group = IdolSample.CombinationGroupId(1, 2);

        var cuts = VoiceMotionCombinationGroupMaster.Select("WHERE id = ? ORDER BY sequence_no", group).ToList();

        Assert.Equal([(1, 0), (2, 500), (3, 1000)], cuts.Select(cut => (cut.SequenceNo, cut.Delay)));
        // An idol left out of a cut reads as an empty string and not as null. Index 1 is the
        // second cut, where the first idol is silent; in cut 1 it is the second idol.
        Assert.Equal((string.Empty, "vm_tavik_idle"), (cuts[1].FirstIdolVoiceMotionId, cuts[1].SecondIdolVoiceMotionId));
        Assert.Equal(string.Empty, VoiceMotionCombinationGroupMaster.Get(group, 1)!.SecondIdolVoiceMotionId);
        // The group ends at sequence number 3, so asking for the next cut gives null and not an
        // error.
        Assert.Null(VoiceMotionCombinationGroupMaster.Get(group, 4));
    }

    [Fact]
    public void TheGiftSceneGreetsWithTheLowestPriorityAndTheValentineWithTheFirstRow()
    {
        Open();

        // Ascending order puts priority 2 before 5, so element 0 is the greeting to use.
        var greeting = VoiceMotionConditionGiftSceneMaster.Select("WHERE idol_id = ? order by priority", IdolSample.TwoGreetingIdolId).ToList();
        // This tail has no ORDER BY, so element 0 is whichever row the query returns first; the
        // check below fixes which one that is.
        var valentine = VoiceMotionConditionValentineGiftMaster.Select("WHERE idol_id = ?", IdolSample.TwoValentineIdolId).ToList();

        Assert.Equal([2, 5], greeting.Select(row => row.Priority));
        Assert.Equal("vm_belrin_idle", greeting[0].VoiceMotionId);
        Assert.Equal(("vm_tavik_gift", 2), (valentine[0].VoiceMotionId, valentine.Count));
        Assert.All(Enumerable.Range(1, SampleFacts.StarterFacts.IdolCount), idol => Assert.NotEmpty(VoiceMotionConditionWhitedayGiftMaster.Select("WHERE idol_id = ?", idol)));
        // One past the last idol id finds no rows, and the result is an empty sequence.
        Assert.Empty(VoiceMotionConditionValentineGiftMaster.Select("WHERE idol_id = ?", SampleFacts.StarterFacts.IdolCount + 1));
    }
}
