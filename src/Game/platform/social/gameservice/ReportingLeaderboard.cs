namespace Mirrane.Social.GameService;

/// <summary>A score the client took for a leaderboard.</summary>
public sealed record ReportingLeaderboard(long Score, string BoardId);
