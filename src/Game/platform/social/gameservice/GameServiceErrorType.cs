namespace Mirrane.Social.GameService;

/// <summary>What failed in the platform game service.</summary>
public enum GameServiceErrorType
{
    FailedAuthentication = 0,
    FailedReportAchievement = 1,
    FailedReportLeaderboard = 2,
    FailedLoadSharedData = 3,
    FailedSaveSharedData = 4,
    NotImplemented = 5,
}
