namespace Mirrane.Social.GameService;

/// <summary>One queued achievement report with its handlers; the handler forms give a new context of the same id.</summary>
public sealed class ReportAchievementContext : Context
{
    private ReportAchievementContext(ReportingAchievement? reportingAchievement)
    {
        ReportingAchievement = reportingAchievement;
    }

    private ReportAchievementContext(int id, ReportingAchievement? reportingAchievement, SuccessReportAchievementDelegate? successReport, FailureReportAchievementDelegate? failureReport)
        : base(id)
    {
        ReportingAchievement = reportingAchievement;
        SuccessReport = successReport;
        FailureReport = failureReport;
    }

    public ReportingAchievement? ReportingAchievement { get; }

    public SuccessReportAchievementDelegate? SuccessReport { get; }

    public FailureReportAchievementDelegate? FailureReport { get; }

    /// <summary>A report of steps: the client moves by <paramref name="numStepAfter"/> minus <paramref name="numStepBefore"/>.</summary>
    public static ReportAchievementContext CreateStepReportContext(string achievementId, int numStepBefore, int numStepAfter)
    {
        var reporting = new ReportingAchievement(achievementId);
        reporting.SetReportNumSetp(numStepBefore, numStepAfter);
        return new ReportAchievementContext(reporting);
    }

    public static ReportAchievementContext CreateUnlockContext(string achievementId)
    {
        var reporting = new ReportingAchievement(achievementId);
        reporting.SetUnlockFlag(true);
        return new ReportAchievementContext(reporting);
    }

    public static ReportAchievementContext CreateRevealContext(string achievementId)
    {
        var reporting = new ReportingAchievement(achievementId);
        reporting.SetRevealFlag(true);
        return new ReportAchievementContext(reporting);
    }

    /// <summary>A copy with the success handler; this context is unchanged.</summary>
    public ReportAchievementContext OnSuccessReport(SuccessReportAchievementDelegate? handler) => new(Id, ReportingAchievement, handler, FailureReport);

    /// <summary>A copy with the failure handler; this context is unchanged.</summary>
    public ReportAchievementContext OnFailureReport(FailureReportAchievementDelegate? handler) => new(Id, ReportingAchievement, SuccessReport, handler);

    /// <summary>Queues the report on the platform game service.</summary>
    public override void Execute() => PlatformGameService.Instance.ReportAchievement(this);
}
