namespace LocalServer.Content;

/// <summary>
/// One map event as the published master holds it: its phases, stages, set lists, missions with their condition
/// values, and its point and mission-clear rewards.
/// </summary>
internal sealed class EventMapRule(
    int id,
    (long OpenAt, long CloseAt, long LimitAt, long EndAt) phases,
    IReadOnlyList<EventMapRule.Stage> stages,
    IReadOnlyList<EventMapRule.Live> lives,
    IReadOnlyList<EventMapRule.Mission> missions,
    IReadOnlyList<EventMapRule.Reward> pointItems,
    IReadOnlyList<(int PointCount, int EpisodeNo)> pointStories,
    IReadOnlyList<EventMapRule.Reward> missionItems,
    IReadOnlyList<(int ClearCount, int PointBonus)> missionBonuses)
{
    /// <summary>The stage type of the EX stage, which the gauge pays for.</summary>
    public const int StageEx = 4;

    public int Id { get; } = id;

    public long OpenAt { get; } = phases.OpenAt;

    public long CloseAt { get; } = phases.CloseAt;

    public long LimitAt { get; } = phases.LimitAt;

    public long EndAt { get; } = phases.EndAt;

    /// <summary>The stages in stage order.</summary>
    public IReadOnlyList<Stage> Stages { get; } = stages;

    public IReadOnlyList<Mission> Missions { get; } = missions;

    /// <summary>The point rewards of items, by point count.</summary>
    public IReadOnlyList<Reward> PointItems { get; } = pointItems;

    public IReadOnlyList<(int PointCount, int EpisodeNo)> PointStories { get; } = pointStories;

    /// <summary>The mission-clear rewards of items, by clear count.</summary>
    public IReadOnlyList<Reward> MissionItems { get; } = missionItems;

    public bool IsOpen(long now) => OpenAt <= now && now < CloseAt;

    public Stage? FindStage(int stageNo) => Stages.FirstOrDefault(stage => stage.StageNo == stageNo);

    /// <summary>The stage's set list in live order.</summary>
    public IReadOnlyList<Live> SetList(int stageNo) => [.. lives.Where(live => live.StageNo == stageNo).OrderBy(live => live.LiveNo)];

    /// <summary>The event-point bonus in percent of the highest step the cleared missions reach; 0 before the first.</summary>
    public int PointBonus(int clearCount) =>
        missionBonuses.Where(bonus => bonus.ClearCount <= clearCount).OrderByDescending(bonus => bonus.ClearCount).Select(bonus => bonus.PointBonus).FirstOrDefault();

    /// <summary>A stage of the map and what opens it.</summary>
    public sealed record Stage(int StageNo, int StageType, int? UnlockStageClear, int UnlockMissionClearCount)
    {
        public bool IsEx => StageType == StageEx;

        /// <summary>Whether the stage is open from the start: a normal stage without an unlock key.</summary>
        public bool IsOpenFromStart => !IsEx && UnlockStageClear is not >= 1 && UnlockMissionClearCount <= 0;
    }

    /// <summary>A live of a stage's set list.</summary>
    public sealed record Live(int StageNo, int LiveNo, int LiveId);

    /// <summary>A map mission with its condition group's values in table order.</summary>
    public sealed record Mission(int StageNo, int MissionNo, int MissionType, int Condition, IReadOnlyList<int> Values);

    /// <summary>A reward item paid at a count of points or cleared missions.</summary>
    public sealed record Reward(int Count, RewardItem Item);
}
