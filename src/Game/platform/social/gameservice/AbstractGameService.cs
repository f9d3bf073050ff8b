namespace Mirrane.Social.GameService;

/// <summary>
/// One platform's executor of the game service: sign-in with default and per-call handlers, achievement reports one
/// at a time, leaderboards and shared data.
/// </summary>
/// <remarks>Main thread only; the client's callbacks arrive on it.</remarks>
public abstract class AbstractGameService : IContextExecutor<ReportAchievementContext>, IDisposable
{
    private const string AuthenticationFailed = "AuthenticationFinishedEvent : Failed";

    protected AbstractGameService(SuccessAuthenticationDelegate? successAuthentication, FailureAuthenticationDelegate? failureAuthentication)
    {
        Logger = Mirrane.Logger.Get(GetType());
        SuccessAuthentication += successAuthentication;
        FailureAuthentication += failureAuthentication;
#pragma warning disable CA2214 // Both executors register nothing; the slot is the platform's hook.
        RegisterHandler();
#pragma warning restore CA2214
    }

    ~AbstractGameService() => Dispose();

    protected event SuccessAuthenticationDelegate? SuccessAuthentication;

    protected event FailureAuthenticationDelegate? FailureAuthentication;

    protected event SuccessAuthenticationDelegate? CurrentSuccessAuthentication;

    protected event FailureAuthenticationDelegate? CurrentFailureAuthentication;

    public ILogger Logger { get; }

    /// <summary>The report in flight, or none.</summary>
    public ReportAchievementContext? CurrentReportAchievementContext { get; private set; }

    /// <summary>Whether the next report may start: none is in flight.</summary>
    public virtual bool CanExecute(ReportAchievementContext context) => CurrentReportAchievementContext is null;

    /// <exception cref="ArgumentException">The context or its achievement is missing.</exception>
    public virtual void Execute(ReportAchievementContext context)
    {
        if (context is null)
        {
            throw new ArgumentException("Expected context was not null");
        }

        if (context.ReportingAchievement is not { } reporting)
        {
            throw new ArgumentException("Expected AchievementId was not null");
        }

        Logger.Debug(
            "Execute ReportContext:{0}; {1}: from:{2}, to:{3}, unlock:{4}, reveal:{5}",
            context.Id,
            reporting.AchievementId,
            reporting.NumStepBefore,
            reporting.NumStepAfter,
            reporting.UnlockFlag.ToString(),
            reporting.RevealFlag.ToString());
        CurrentReportAchievementContext = context;
        if (!IsSignedIn())
        {
            OnFailureReportAchievement("Is not SignedIn");
        }
        else if (reporting.RevealFlag)
        {
            RevealAchievement(reporting.AchievementId);
        }
        else if (reporting.UnlockFlag)
        {
            UnlockAchievement(reporting.AchievementId);
        }
        else
        {
            ReportAchievement(reporting.AchievementId, reporting.NumStepBefore, reporting.NumStepAfter);
        }
    }

    public abstract void Dispose();

    public abstract void RegisterHandler();

    /// <summary>Signs in with the handlers of <see cref="SetCurrentHandlers"/>, else the default ones.</summary>
    public abstract void Authenticate();

    public abstract bool IsSignedIn();

    public abstract string PlayerIdentifier();

    public abstract string TeamPlayerIdentifier();

    public abstract void ShowAchievements();

    public abstract void ShowLeaderboards();

    public abstract void ReportLeaderboardScore(long score, string boardId, Action<ReportingLeaderboard>? onSuccess, Action<GameServiceError>? onError);

    public abstract void UnlockAchievement(string achievementId);

    public abstract void ReportAchievement(string achievementId, int numStepBefore, int numStepAfter);

    public abstract void RevealAchievement(string achievementId);

    public virtual void LoadSharedData(string name, Action<GameServiceSharedData>? onSuccess, Action<GameServiceError>? onError) =>
        onError?.Invoke(GameServiceError.NotImplemented("LoadSharedData is not implemented"));

    public virtual void SaveSharedData(string name, GameServiceSharedData data, Action? onSuccess, Action<GameServiceError>? onError) =>
        onError?.Invoke(GameServiceError.NotImplemented("SaveSharedData is not implemented"));

    /// <summary>The handlers of the sign-in about to start; they replace the default ones for it alone.</summary>
    internal void SetCurrentHandlers(SuccessAuthenticationDelegate? success, FailureAuthenticationDelegate? failure)
    {
        CurrentSuccessAuthentication = success;
        CurrentFailureAuthentication = failure;
    }

    /// <summary>Ends the sign-in: the current handler when given, else the default one; then the current ones are dropped.</summary>
    protected void AuthenticationFinishedEvent(bool success)
    {
        var currentSuccess = CurrentSuccessAuthentication;
        var currentFailure = CurrentFailureAuthentication;
        CurrentSuccessAuthentication = null;
        CurrentFailureAuthentication = null;
        if (success)
        {
            Logger.Debug("AuthenticationFinishedEvent : Succeeded");
            (currentSuccess ?? SuccessAuthentication)?.Invoke();
            return;
        }

        Logger.Debug(AuthenticationFailed);
        (currentFailure ?? FailureAuthentication)?.Invoke(GameServiceError.FailedAuthentication(AuthenticationFailed));
    }

    protected void ReportAchievementFinishedEvent(bool success)
    {
        if (success)
        {
            Logger.Debug("ReportAchievementFinishedEvent : Succeeded");
            OnSuccessReportAchievement();
            return;
        }

        OnFailureReportAchievement("ReportAchievementFinishedEvent : Failed");
    }

    // The in-flight report is cleared before its handler runs, so the next one starts on the next frame whatever the handler does.
    private void OnSuccessReportAchievement()
    {
        Logger.Debug("OnSuccessReportAchievement");
        var context = CurrentReportAchievementContext;
        CurrentReportAchievementContext = null;
        context?.SuccessReport?.Invoke();
    }

    private void OnFailureReportAchievement(string message)
    {
        Logger.Debug("OnFailureReportAchievement:" + message);
        var context = CurrentReportAchievementContext;
        CurrentReportAchievementContext = null;
        context?.FailureReport?.Invoke(GameServiceError.FailedReportAchievement(message));
    }
}
