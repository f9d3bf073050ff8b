namespace LocalServer.Content;

/// <summary>
/// A counted mission row of the master: a staged normal or beginner mission (its stage and type), an extension
/// mission, or a weekly or monthly mission in force from its start to its end; its target and reward.
/// </summary>
internal sealed record MissionRule(int Id, int Kind, int Stage, int MissionType, int? Condition, RewardItem? Reward, long StartAt = 0, long EndAt = long.MaxValue);
