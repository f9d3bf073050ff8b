namespace Mirrane.Social.GameService;

/// <summary>The executor of the other phone platform: every operation does nothing, and no player is ever signed in.</summary>
public sealed class GameServiceIos : AbstractGameService
{
    /// <remarks>The banner flag is the platform's own setting, which this executor does not reach.</remarks>
    public GameServiceIos(SuccessAuthenticationDelegate? successAuthentication, FailureAuthenticationDelegate? failureAuthentication, bool showDefaultAchievementCompletionBanner)
        : base(successAuthentication, failureAuthentication)
    {
        _ = showDefaultAchievementCompletionBanner;
    }

    public override void Dispose() => GC.SuppressFinalize(this);

    public override void RegisterHandler()
    {
    }

    public override void Authenticate()
    {
    }

    public override bool IsSignedIn() => false;

    public override string PlayerIdentifier() => string.Empty;

    public override string TeamPlayerIdentifier() => string.Empty;

    public override void ShowAchievements()
    {
    }

    public override void ShowLeaderboards()
    {
    }

    public override void ReportLeaderboardScore(long score, string boardId, Action<ReportingLeaderboard>? onSuccess, Action<GameServiceError>? onError)
    {
    }

    public override void UnlockAchievement(string achievementId)
    {
    }

    public override void ReportAchievement(string achievementId, int numStepBefore, int numStepAfter)
    {
    }

    public override void RevealAchievement(string achievementId)
    {
    }
}
