/*
 * Runs the queries that callers make on the idol, love level, friendship level and group skill
 * tables, and compares the rows with known sample values. Most tests open the full sample; those
 * that need a value the sample lacks open a single table built in place. The data members feed the
 * theories with a tail or a level and the expected result. Readers is also merged into the lookups
 * that cover the whole idol sample.
 */
using ContentBuilder.Master;
using SampleFacts;
using Tolvane.DM.Dbapi;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.IdolContent>;

namespace Game.Tests.Master;

/// <summary>The idol, love, friendship and group-skill tables with the tails their callers pass.</summary>
public sealed class IdolTablesTests : SampleTableTest<IdolContent>
{
    /// <summary>
    /// Each reader casts the untyped key values to the types its Get expects. A group skill has a
    /// two-part key, and the group must come before the effect type.
    /// </summary>
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_idol"] = new(key => IdolMaster.Get((int)key[0]!), IdolMaster.Select),
        ["m_idol_love_level"] = new(key => IdolLoveLevelMaster.Get((int)key[0]!), IdolLoveLevelMaster.Select),
        ["m_idol_love_level_stage"] = new(key => IdolLoveLevelStageMaster.Get((int)key[0]!), IdolLoveLevelStageMaster.Select),
        ["m_idol_friendship_level"] = new(key => IdolFriendshipLevelMaster.Get((int)key[0]!), IdolFriendshipLevelMaster.Select),
        ["m_idol_group_skill"] = new(key => IdolGroupSkillMaster.Get((IdolGroup)key[0]!, (SkillEffectType)key[1]!), IdolGroupSkillMaster.Select),
    };

    private static readonly int[] All = [.. Enumerable.Range(1, StarterFacts.IdolCount)];

    /// <summary>
    /// The last case writes its ids into the text, giving IN (7,1,12). It expects 1 and 7: 12 is no
    /// idol's id, and the rows come back by id, not in the order of the list. The birthday cases
    /// show that February 29 is matched exactly and is not found under the 28th.
    /// </summary>
    public static TheoryData<string, object[], int[]> Tails => new()
    {
        { "WHERE birth_month == ? and birth_day == ? ORDER BY display_priority", [2, 29], [2] },
        { "WHERE birth_month == ? and birth_day == ? ORDER BY display_priority", [2, 28], [] },
        { "WHERE birth_month == ? and birth_day == ? ORDER BY display_priority", [12, 24], [5] },
        { "ORDER BY id", [], All },
        { "WHERE id != ?", [3], [.. All.Where(id => id != 3)] },
        { Tail("WHERE id IN ({0})", string.Join(",", 7, 1, 12)), [], [1, 7] },
    };

    [Theory]
    [MemberData(nameof(Tails))]
    public void EachTailFindsItsIdols(string tail, object[] param, int[] ids)
    {
        Open();

        // The ids are compared without sorting, so the order in which the rows arrive is part of
        // the check.
        Assert.Equal(ids, IdolMaster.Select(tail, param).Select(idol => idol.Id));
    }

    public static TheoryData<string, object[], int[]> PriorityTails => new()
    {
        { "ORDER BY display_priority", [], All },
        { "WHERE id != ? ORDER BY display_priority", [3], [.. All.Where(id => id != 3)] },
    };

    [Theory]
    [MemberData(nameof(PriorityTails))]
    public void APriorityTailListsItsIdolsInDisplayOrder(string tail, object[] param, int[] ids)
    {
        Open();

        var idols = IdolMaster.Select(tail, param).ToList();

        // Idols 4 and 5 share a priority, so only the priorities are in a fixed order.
        Assert.Equal(ids, idols.Select(idol => idol.Id).Order());
        // Comparing the priorities with their own sorted copy proves that they never fall from one
        // row to the next, while leaving tied rows free to come in either order.
        Assert.Equal(idols.Select(idol => idol.DisplayPriority).Order(), idols.Select(idol => idol.DisplayPriority));
        Assert.Equal(2, idols[0].Id);
        Assert.Equal([4, 5], idols.Where(idol => idol.DisplayPriority == 5).Select(idol => idol.Id).Order());
    }

    [Fact]
    public void AnIdolArrivesWithItsTextsAndAGroupOutsideTheMembersUnchanged()
    {
        // ToArray copies the row, so the change below stays out of the sample's own row. Index 5
        // is the idol_group column, and 3 is a number that neither group uses.
        var row = IdolSample.Tables().Single(table => table.Name == "m_idol").Rows[0].ToArray();
        row[5] = 3;
        Open(new MasterTable("m_idol", IdolSchema.Idol, [row]));

        var idol = IdolMaster.Get(1)!;

        Assert.Equal((1, "belrin", "アーデル・ベルリン", "ベルリン", (IdolGroup)3), (idol.Id, idol.ResourceIdName, idol.Name, idol.FirstName, idol.IdolGroup));
        Assert.Equal(("E8506AFF", "FFFFFFFF", 2, "vm_belrin_wait", 3), (idol.ThemeColor, idol.SubColor, idol.DefaultBackgroundId, idol.WaitingVoiceMotionId, idol.DisplayPriority));
        Assert.Equal(("声優1", "151cm", "41kg", "B型", "4月12日", 4, 12), (idol.CharactorVoiceActor, idol.Height, idol.Weight, idol.BloodType, idol.Birthday, idol.BirthMonth, idol.BirthDay));
        Assert.Equal(("牡羊座", "ピアノ", "散歩", "北海道"), (idol.Constellation, idol.Instruments, idol.Hobby, idol.Hometown));
        // The stored 3 must not be turned into a known group, so a search for Group1 finds nothing
        // in this table of one row.
        Assert.Empty(IdolMaster.Select("WHERE idol_group = ?", IdolGroup.Group1));
    }

    [Fact]
    public void TheLastIdolsHometownHasNoTextAndTheRestOfItsRowIsRead()
    {
        Open();

        var idol = IdolMaster.Get(StarterFacts.IdolCount)!;

        // A text key without an entry in the dictionary gives null for that field alone; the
        // fields around it still have to be read.
        Assert.Null(idol.Hometown);
        Assert.Equal(("liro", "ノワール・リロ", "サックス"), (idol.ResourceIdName, idol.Name, idol.Instruments));
    }

    /// <summary>
    /// Stages start at levels 1, 10 and 20. Level 9 is therefore still in stage 1, level 50 stays
    /// in stage 3, and level 0 lies below them all and has no stage.
    /// </summary>
    public static TheoryData<int, int?> StageOfLevel => new()
    {
        { 0, null },
        { 1, 1 },
        { 9, 1 },
        { 10, 2 },
        { 15, 2 },
        { 20, 3 },
        { 50, 3 },
    };

    [Theory]
    [MemberData(nameof(StageOfLevel))]
    public void TheStageOfALevelIsTheFirstAtOrBelowIt(int level, int? stage)
    {
        Open();

        // The descending order makes the first row the highest stage already reached. For level 15
        // the rows at 10 and 1 qualify, and 10 comes first, giving stage 2. With no row,
        // FirstOrDefault gives null and so does the whole expression.
        Assert.Equal(stage, IdolLoveLevelStageMaster.Select("WHERE love_level <= ? ORDER BY love_level DESC", level).FirstOrDefault()?.LoveLevelStage);
    }

    [Fact]
    public void TheStageTailsOfTheLevelUpPopupFindTheStageAtAndAboveTheLevel()
    {
        Open();

        // Single also requires that exactly one stage starts at level 10; a second one would
        // throw.
        var at = IdolLoveLevelStageMaster.Select("WHERE love_level = ?", 10).Single();
        var above = IdolLoveLevelStageMaster.Select("WHERE love_level > ? order by love_level", 10).ToList();

        Assert.Equal((2, 2, "新しいボイスが聞けるようになりました", true), (at.LoveLevelStage, at.PackageStage, at.Hint, at.IsAppearance));
        // The hint of the stage at level 20 has no text in the sample, hence the null.
        Assert.Equal([(3, 20, (string?)null)], above.Select(stage => (stage.LoveLevelStage, stage.LoveLevel, stage.Hint)));
        Assert.Empty(IdolLoveLevelStageMaster.Select("WHERE love_level > ? order by love_level", 20));
        Assert.Equal([1, 10, 20], IdolLoveLevelStageMaster.Select(string.Empty).Select(stage => stage.LoveLevel));
    }

    [Fact]
    public void AnAnnouncedStageHolding2ReadsTrueButIsNotFoundByABoundTrue()
    {
        // The last column is is_appearance. It holds 0, 1 and 2 here to tell apart how the flag is
        // read and how it is compared in a query.
        Open(new MasterTable("m_idol_love_level_stage", IdolSchema.IdolLoveLevelStage,
        [
            [1, 1, 1, Text("hint_1"), 0],
            [2, 2, 10, Text("hint_10"), 1],
            [3, 3, 20, Text("hint_20"), 2],
        ]));

        // Levels 1, 10 and 20 are all within 50, so only the flag decides. The bound true equals
        // the stored 1 but not 2, and stage 3 is left out although its property reads true.
        var announced = IdolLoveLevelStageMaster.Select("WHERE is_appearance = ? AND love_level <= ? ORDER BY love_level_stage", true, 50).ToList();

        Assert.Equal([2], announced.Select(stage => stage.LoveLevelStage));
        Assert.Equal((false, true), (IdolLoveLevelStageMaster.Get(1)!.IsAppearance, IdolLoveLevelStageMaster.Get(3)!.IsAppearance));
    }

    [Fact]
    public void TheSampleAnnouncesTheStagesFromLevel10()
    {
        Open();
        const string announced = "WHERE is_appearance = ? AND love_level <= ? ORDER BY love_level_stage";

        // One level short of the first announced stage, nothing is found; stage 1 is within reach
        // at level 9 but is not announced.
        Assert.Empty(IdolLoveLevelStageMaster.Select(announced, true, 9));
        Assert.Equal([2, 3], IdolLoveLevelStageMaster.Select(announced, true, 20).Select(stage => stage.LoveLevelStage));
    }

    [Fact]
    public void LoveLevelsRiseToFiftyAndFriendshipLevelsToFive()
    {
        Open();

        // A missing level would fail here, since Get would return null and Love could not be read;
        // the line therefore also proves that levels 1 to 50 exist.
        var levels = Enumerable.Range(1, 50).Select(level => IdolLoveLevelMaster.Get(level)!.Love).ToList();

        Assert.Equal(0, levels[0]);
        // Zipping the list with itself shifted by one pairs each level with the next, and the
        // strict comparison rules out two levels needing the same love.
        Assert.All(levels.Zip(levels.Skip(1)), pair => Assert.True(pair.First < pair.Second));
        Assert.Null(IdolLoveLevelMaster.Get(51));
        Assert.Equal(5, IdolFriendshipLevelMaster.Select(string.Empty).Max(level => level.FriendshipLevel));
        Assert.Equal([10, 30, 60, 100, 150], Enumerable.Range(1, 5).Select(level => IdolFriendshipLevelMaster.Get(level)!.Friendship));
        Assert.Null(IdolFriendshipLevelMaster.Get(6));
    }

    [Fact]
    public void AGroupSkillIsFoundForItsListedPairOnly()
    {
        Open();

        var listed = IdolGroupSkillMaster.Get(IdolGroup.Group2, SkillEffectType.Group2OnlyFullComboBonus)!;

        Assert.Equal((IdolGroup.Group2, SkillEffectType.Group2OnlyFullComboBonus), (listed.IdolGroup, listed.SkillEffectType));
        // Both groups have rows and the effect is listed for Group2, so this null shows that the
        // two key parts are matched together.
        Assert.Null(IdolGroupSkillMaster.Get(IdolGroup.Group1, SkillEffectType.Group2OnlyFullComboBonus));
        Assert.Null(IdolGroupSkillMaster.Get(IdolGroup.Group2, SkillEffectType.FullComboBonus));
        Assert.Equal([IdolGroup.Group1, IdolGroup.Group2], IdolGroupSkillMaster.Select(string.Empty).Select(row => row.IdolGroup).Distinct());
    }
}
