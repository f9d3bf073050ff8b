/*
 * Hands a score and board id, fixed at construction, to the PlatformGameService singleton and
 * writes the outcome to the debug log, giving the caller no result.
 */
namespace Mirrane.Social.GameService;

/// <summary>Reports one score to one leaderboard and logs how it went.</summary>
public sealed class ReportLeaderboardScore(string leaderboardId, long score)
{
    private static readonly ILogger Logger = Mirrane.Logger.Get(typeof(ReportLeaderboardScore));

    public string LeaderboardId { get; } = leaderboardId;

    public long Score { get; } = score;

    public void ReportScore()
    {
        Logger.Debug("start to report store to leaderboard.");
        // Before the service is initialised this call logs an error there and returns, so neither
        // callback runs.
        PlatformGameService.Instance.ReportLeaderboardScore(
            Score,
            LeaderboardId,
            reported => Logger.Debug("success:" + reported.BoardId + "," + reported.Score.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            error => Logger.Debug(error.Message));
    }
}
