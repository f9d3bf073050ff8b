/*
 * Measures what a home visit spends in MissionDM against similar queries sent straight to the
 * master tables' readers. SetUp builds the sample master at a fixed time and installs one
 * StateObject as the global state, so both benchmarks run over the same data each time.
 * BareReaders sums row counts while HomeVisit adds a display priority to an unread count, so the
 * two results need not agree; returning them keeps the work from being optimised away. CleanUp
 * clears the random source and disposes the master.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.Missions;

/// <summary>
/// What every home visit asks of the missions: the badge's unread count over every tab, then the banner's focus
/// mission, over the builder's sample with 20 running event missions, against the same statements through the bare
/// table readers. Goal: a ratio of at most 1.5.
/// </summary>
[MemoryDiagnoser]
public class MissionCountBenchmarks
{
    private const int EventMissions = 20;
    private const long Now = 1_750_000_000;

    private BenchMaster _master = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _master = new BenchMaster("missions", MasterContent.Sample(), Now);
        var state = new StateObject(new Wire.LoginResponse
        {
            UserModel = new Wire.UserModel
            {
                UserStatus = new Wire.UserStatus { TutorialStep = TutorialStep.Finished, TutorialEndAt = Now - 100, BeginnerMissionIsClear = true },
                UserMissionByMission = new() { [Tolvane.DM.Dbapi.Mission.NormalLiveBClear] = new Wire.UserMission { Mission = Tolvane.DM.Dbapi.Mission.NormalLiveBClear, Stage = 1, Count = 7 } },
            },
        });
        state.WeeklyMissionStartAt = Now - 86_400;
        state.MonthlyMissionStartAt = Now - 86_400;
        // Ids run from 1 to 20, and every fourth names the mission before it as its key: 4 names
        // 3, 8 names 7, up to 20 naming 19. The other 15 have no key mission.
        state.EventMissionList = [.. Enumerable.Range(1, EventMissions).Select(id => new Wire.EventMissionMaster
        {
            EventMissionId = id,
            EventMission = EventMission.UserIdolTouch,
            StartAt = Now - 1000,
            EndAt = Now + 100_000,
            Condition = 5,
            DisplayPriority = id,
            Title = "Touch {0}",
            RewardId = 1,
            KeyMissionId = id % 4 == 0 ? id - 1 : null,
        })];
        state.EventMissionRewardItemList = [new Wire.EventMissionRewardItem { RewardId = 1, RewardItemType = ItemType.SnsCoin, RewardItemAmount = 10 }];
        Wendrel.State.Set(state);

        // The first pick, so each run takes the same way through the random candidates.
        UIRandom.Source = (min, _) => min;
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        // The source is static and would outlast this benchmark if it were left set.
        UIRandom.Source = null;
        _master.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int BareReaders()
    {
        var now = Now.ToString(CultureInfo.InvariantCulture);
        var count = MissionMaster.Select("WHERE mission_type = ?", (int)MissionType.Beginner).Count();
        foreach (var kind in Enum.GetValues<Tolvane.DM.Dbapi.Mission>())
        {
            // Take(1) caps each query at one row, so a kind adds 1 if it has a normal mission
            // above stage 0, and 0 otherwise.
            count += MissionMaster.Select("WHERE mission = ? AND mission_type = ? AND stage > ? ORDER BY id", (int)kind, (int)MissionType.Normal, 0).Take(1).Count();
        }

        count += NormalMissionExtensionMaster.Select("ORDER BY display_priority").Count();
        // The window is half open: a row counts when start_at equals now, but no longer when
        // end_at does.
        count += WeeklyMissionMaster.Select($"WHERE start_at <= {now} AND {now} < end_at ORDER BY display_priority").Count();
        count += MonthlyMissionMaster.Select($"WHERE start_at <= {now} AND {now} < end_at ORDER BY display_priority").Count();
        count += PanelMissionMaster.Select($"WHERE (start_at IS NULL OR start_at <= {now}) AND (reward_end_at IS NULL OR reward_end_at > {now})").Count();
        count += WeeklyMissionMaster.Select($"WHERE start_at <= {now} AND {now} < end_at AND weekly_mission != 3").Count();
        count += MissionMaster.Select("WHERE mission_type = ? ORDER BY display_priority", (int)MissionType.Beginner).Take(1).Count();
        // Event missions are held in the state rather than read from a table, so SetUp's list adds
        // a plain 20; a null list would add 0.
        return count + (Wendrel.State.Inst!.EventMissionList?.Count ?? 0);
    }

    [Benchmark]
    public int HomeVisit() => MissionDM.GetUnreadAllMissionCount() + (MissionDM.GetFocusMission()?.DisplayPriority ?? 0);
}
