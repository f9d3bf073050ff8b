/*
 * Tests which mission and panel rows are in force at a given second, and how stages, boards and
 * rewards are looked up. The time-window tests build small tables around chosen edges and run the
 * same SQL tail at moments just before and on each edge; the others read the sample through Open.
 * Windows include their start and exclude their end, so consecutive periods neither overlap nor
 * leave a gap. Rows are positional and have to follow the column order of their SystemSchema
 * definition.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Master;

/// <summary>The mission and panel-mission tables with the tails their callers write: windows, all-clear goals, stages and boards.</summary>
public sealed class MissionTablesTests : SystemTableTest
{
    /// <summary>
    /// Tail puts the same moment into both places of {0}. The strict comparison at the end lets the
    /// next period begin on the very second the previous one stops.
    /// </summary>
    private const string InForce = "WHERE start_at <= {0} AND {0} < end_at ORDER BY display_priority";
    /// <summary>
    /// A null bound means no limit on that side. The IS NULL tests are needed because comparing
    /// null with a number is never true in SQL and would drop such rows. The mission end plays no
    /// part here; rewards decide how long a panel stays.
    /// </summary>
    private const string PanelList = "WHERE (start_at IS NULL OR start_at <= {0}) AND (reward_end_at IS NULL OR reward_end_at > {0})";

    /// <summary>Start and end of the week under test; the end lies past 2038, beyond a 32-bit second count.</summary>
    private const long Start = 2145830400;
    /// <summary>
    /// Seven days of 86400 seconds after Start. Row 4 starts on exactly this second, which makes
    /// the change of week testable.
    /// </summary>
    private const long End = Start + (7 * 86400);

    /// <summary>
    /// Rows in force (display priority in brackets):
    /// <code>
    /// id 1 [2]  |Start ............ End)
    /// id 2 [1]  |Start ............ End)   all-clear
    /// id 3 [3]  |Start ... Start+60)
    /// id 4 [4]                     |End ..........)
    /// </code>
    /// </summary>
    private static MasterTable Week() => new("m_weekly_mission", SystemSchema.WeeklyMission,
    [
        Weekly(1, WeeklyMission.StampCount, 2, Start, End),
        Weekly(2, WeeklyMission.WeeklyMissionAllClear, 1, Start, End),
        Weekly(3, WeeklyMission.LessonCount, 3, Start, Start + 60),
        Weekly(4, WeeklyMission.ExpeditionStart, 4, End, End + (7 * 86400)),
    ]);

    /// <summary>
    /// Pairs of neighbouring seconds around each edge. Row 3 is still there at Start + 59 and gone
    /// at Start + 60, and at End row 4 replaces the rest. The ids are in display priority, hence 2
    /// before 1.
    /// </summary>
    public static TheoryData<long, int[]> Moments => new()
    {
        { Start - 1, [] },
        { Start, [2, 1, 3] },
        { Start + 59, [2, 1, 3] },
        { Start + 60, [2, 1] },
        { End - 1, [2, 1] },
        { End, [4] },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void AWeekIsInForceFromItsStartUntilBeforeItsEnd(long now, int[] ids)
    {
        // The monthly table takes copies of the weekly rows, which works only while both schemas
        // keep the same columns in the same order. The same tail then has to give the same ids for
        // both.
        Open(Week(), new MasterTable("m_monthly_mission", SystemSchema.MonthlyMission, [.. Week().Rows.Select(row => (object?[])[.. row])]));

        Assert.Equal(ids, WeeklyMissionMaster.Select(Tail(InForce, now)).Select(row => row.Id));
        Assert.Equal(ids, MonthlyMissionMaster.Select(Tail(InForce, now)).Select(row => row.Id));
    }

    [Fact]
    public void TheAllClearGoalCountsTheOtherRowsInForce()
    {
        Open(Week());
        // Leaves out the all-clear mission itself, which would otherwise wait for its own
        // completion. At Start rows 1 and 3 remain, and from Start + 60 only row 1, so the goal
        // depends on the moment it is counted.
        const string others = "WHERE start_at <= {0} AND {0} < end_at AND weekly_mission != {1}";

        // The enumeration value is cast to a number here because Tail writes it into the SQL text;
        // values bound to ? elsewhere are passed as they are.
        Assert.Equal(2, WeeklyMissionMaster.Select(Tail(others, Start, (int)WeeklyMission.WeeklyMissionAllClear)).Count());
        Assert.Equal([1], WeeklyMissionMaster.Select(Tail(others, Start + 60, (int)WeeklyMission.WeeklyMissionAllClear)).Select(row => row.Id));
        Assert.Equal((End, End + (7 * 86400)), (WeeklyMissionMaster.Get(4)!.StartAt, WeeklyMissionMaster.Get(4)!.EndAt));
    }

    [Fact]
    public void TheSampleDayHasItsMissionsInForce()
    {
        Open();
        var now = SystemSample.DayStart;

        Assert.Equal([1, 2, 3], WeeklyMissionMaster.Select(Tail(InForce, now)).Select(row => row.Id));
        // One second earlier the previous week's rows are the ones in force, so the sample's weeks
        // meet exactly at DayStart.
        Assert.Equal([4, 5], WeeklyMissionMaster.Select(Tail(InForce, now - 1)).Select(row => row.Id));
        Assert.Equal([1, 2, 3], MonthlyMissionMaster.Select(Tail(InForce, now)).Select(row => row.Id));
        Assert.Equal([1, 2, 3, 4, 5], MissionMaster.Select("WHERE mission_type = ? ORDER BY display_priority", MissionType.Beginner).Select(row => row.Id));
    }

    [Fact]
    public void TheNextStageIsTheLowestIdAboveTheLastCleared()
    {
        Open();
        // The last parameter is the highest stage cleared, 0 for none. Ordering by id makes the
        // first row the next stage: after stage 2 that is 103, and after stage 3 nothing is left.
        const string next = "WHERE mission = ? AND mission_type = ? AND stage > ? ORDER BY id";

        Assert.Equal(101, MissionMaster.Select(next, Mission.NormalLiveBClear, MissionType.Normal, 0).First().Id);
        Assert.Equal(103, MissionMaster.Select(next, Mission.NormalLiveBClear, MissionType.Normal, 2).First().Id);
        Assert.Empty(MissionMaster.Select(next, Mission.NormalLiveBClear, MissionType.Normal, 3));
        // Get needs the mission and its stage together, since stages of one mission are separate
        // rows; stage 4 does not exist and gives null.
        Assert.Equal(102, MissionMaster.Get(Mission.NormalLiveBClear, 2)!.Id);
        Assert.Null(MissionMaster.Get(Mission.NormalLiveBClear, 4));
    }

    [Fact]
    public void TextsComeResolvedAndOptionalColumnsWithoutValue()
    {
        // Replaces the header table with one row whose text key does not resolve. Below, Beginner
        // then gives a row with a null HeaderKey, while Normal gives no row at all.
        Open(new MasterTable("m_mission_header_setting", SystemSchema.MissionHeaderSetting, [[MissionType.Beginner, Text("no_such_text")]]));

        var mission = MissionMaster.Get(Mission.StoryUnlock, 1)!;
        var suit = NormalMissionExtensionMaster.Get(1)!;
        var follow = NormalMissionExtensionMaster.Get(2)!;

        Assert.Equal(("目標を{0}回達成する", "{0}/{1}", null), (mission.Title, mission.ProgressRateName, mission.Condition));
        // A mission extension without a reward of its own has null in the four reward columns, not
        // zeros.
        Assert.Equal((null, null, null, null), (suit.RewardItemType, suit.RewardItemId, suit.RewardItemGrade, suit.RewardItemAmount));
        Assert.Equal((ItemType.SnsCoin, 20, 1, 1), (follow.RewardItemType, follow.RewardItemAmount, follow.Condition, follow.RelationalId));
        Assert.Null(MissionHeaderSettingMaster.Get(MissionType.Beginner)!.HeaderKey);
        Assert.Null(MissionHeaderSettingMaster.Get(MissionType.Normal));
        Assert.Empty(MissionHeaderSettingMaster.Select("WHERE mission_type = ?", MissionType.Normal));
        Assert.Null(MissionSettingMaster.Get(Mission.UserLevel)!.IdolId);
    }

    /// <summary>
    /// Panel 1 has no bounds and is listed at each moment. Panel 2 runs from 100 until before 200;
    /// 199 lies after its mission end of 150 and still lists it, because its rewards can be
    /// collected until 200.
    /// </summary>
    public static TheoryData<long, int[]> PanelMoments => new()
    {
        { 99, [1] },
        { 100, [1, 2] },
        { 199, [1, 2] },
        { 200, [1] },
    };

    [Theory]
    [MemberData(nameof(PanelMoments))]
    public void APanelMissionIsListedFromItsStartUntilItsRewardsEnd(long now, int[] ids)
    {
        Open(new MasterTable("m_panel_mission", SystemSchema.PanelMission,
        [
            [1, World.All, Text("panel_title"), 1, null, null, null, "banner/a", "panel/a", 1],
            [2, World.Jp, Text("panel_title"), 2, 100L, 150L, 200L, "banner/b", "panel/b", 3],
        ]));

        // PanelList sets no order, so the ids are sorted before they are compared.
        Assert.Equal(ids, PanelMissionMaster.Select(Tail(PanelList, now)).Select(row => row.Id).Order());
        Assert.Equal((null, null, null), (PanelMissionMaster.Get(1)!.StartAt, PanelMissionMaster.Get(1)!.MissionEndAt, PanelMissionMaster.Get(1)!.RewardEndAt));
    }

    [Fact]
    public void ABoardReadsBySquareLineAndStep()
    {
        Open();

        var squares = PanelSquareMissionMaster.Select("WHERE panel_mission_id = ? AND step = ?", 1, 2).ToList();
        // Single also proves that a position occurs once per step; a second square there would
        // throw.
        var center = PanelSquareMissionMaster.Select("WHERE panel_mission_id = ? AND step = ? AND panel_position = ?", 1, 2, PanelMissionPosition.CenterMiddle).Single();
        // The square's RelationalId leads to the setting that says which song has to be played. In
        // this one LiveId is null and LiveInfoId names the song.
        var setting = PanelMissionUserPlayLiveSettingMaster.Select(string.Empty).First(row => row.SettingId == center.RelationalId);

        Assert.Equal(Enum.GetValues<PanelMissionPosition>(), squares.Select(square => square.PanelPosition));
        Assert.Equal((PanelMission.UserPlayLive, 20, "目標を{0}回達成する"), (center.PanelMission, center.Condition, center.Title));
        Assert.Equal((null, SampleSong.All[0].Id), (setting.LiveId, setting.LiveInfoId));
        Assert.Equal(8, PanelMissionLineDefinitionMaster.Select(string.Empty).Count());
        Assert.Equal([1, 3, 8], PanelMissionLineRewardMaster.Select("WHERE panel_mission_id = ? AND step = ? ORDER BY line_count", 1, 1).Select(row => row.LineCount));
        // The key is panel, step and line count, so the reward for all 8 lines of step 1 has its
        // own row.
        Assert.Equal((ItemType.GachaPoint, 80), (PanelMissionLineRewardMaster.Get(1, 1, 8)!.ItemType, PanelMissionLineRewardMaster.Get(1, 1, 8)!.ItemAmount));
        Assert.Equal([1, 2], PanelMissionStepRewardMaster.Select("WHERE panel_mission_id = ? ORDER BY step", 1).Select(row => row.Step));
        Assert.Equal(("ステップをクリアしよう", SampleFacts.StarterFacts.FirstCardMasterId), (PanelMissionStepRewardMaster.Get(2)!.Description, PanelMissionStepRewardMaster.Get(2)!.ItemId));
    }

    /// <summary>
    /// Builds one row in the column order of SystemSchema.WeeklyMission, so a change to that schema
    /// has to be repeated here. The arguments are what the window tests vary; reward and texts are
    /// the same for each row because the tests do not look at them.
    /// </summary>
    private static object?[] Weekly(int id, WeeklyMission kind, int priority, long start, long end) =>
        [id, kind, 5, priority, start, end, Text("mission_title"), ItemType.SnsCoin, null, null, 10, Text("mission_progress")];
}
