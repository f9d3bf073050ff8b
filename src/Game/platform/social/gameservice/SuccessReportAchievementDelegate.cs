namespace Mirrane.Social.GameService;

/// <summary>An achievement report reached the game-services client.</summary>
public delegate void SuccessReportAchievementDelegate();
