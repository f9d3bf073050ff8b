namespace LocalServer.Content;

/// <summary>What opens a backstage episode: a window (close exclusive) or one play of a trigger live; neither opens nothing.</summary>
internal sealed record BackstageConditionRule(long OpenAt, long? CloseAt, int? UnlockTriggerLiveId);
