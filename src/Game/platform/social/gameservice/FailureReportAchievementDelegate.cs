namespace Mirrane.Social.GameService;

/// <summary>An achievement report failed.</summary>
public delegate void FailureReportAchievementDelegate(GameServiceError error);
