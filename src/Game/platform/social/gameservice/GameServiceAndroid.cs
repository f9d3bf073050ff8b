/*
 * Passes the base class's calls on to the static GameServicesClient and turns the client's
 * callbacks into the base class's finish events or the caller's handlers. For achievements, the
 * base Execute records the report in flight and calls the unlock, step or reveal method here;
 * ReportAchievementFinishedEvent then clears that record, and until it does CanExecute refuses the
 * next report. Saved games need a load before a save, because the load attaches the opened saved
 * game to the data and the save commits through it.
 */
using Mirrane.DesktopPlugins;

namespace Mirrane.Social.GameService;

/// <summary>
/// The executor over the game-services client (on the desktop its stand-in against the bundled identity service):
/// sign-in, unlocks, steps and reveals as progress, leaderboard scores and saved games.
/// </summary>
/// <remarks>
/// Main thread only. The team-player id is the stand-in's signed credential, not an empty text, so the game server
/// hands an account's key only to whoever signed in as that player.
/// </remarks>
public sealed class GameServiceAndroid : AbstractGameService
{
    /// <summary>
    /// Read by LoadSharedData alone; SaveSharedData depends instead on the saved game that a load
    /// left in MetaData.
    /// </summary>
    private readonly bool _enableSharedData;

    public GameServiceAndroid(SuccessAuthenticationDelegate? successAuthentication, FailureAuthenticationDelegate? failureAuthentication, bool enableSharedData)
        : base(successAuthentication, failureAuthentication)
    {
        // The base constructor has already called RegisterHandler by now, so an override of that
        // method would still see this field as false.
        _enableSharedData = enableSharedData;
    }

    /// <summary>
    /// The base finalizer also calls Dispose; suppressing it keeps an explicit Dispose from being
    /// followed by a second one.
    /// </summary>
    public override void Dispose() => GC.SuppressFinalize(this);

    public override void RegisterHandler()
    {
    }

    /// <summary>
    /// Handlers for this sign-in alone must be set through SetCurrentHandlers beforehand, since the
    /// finish event picks them over the default ones and then drops them.
    /// </summary>
    public override void Authenticate() => GameServicesClient.Authenticate(AuthenticationFinishedEvent);

    public override bool IsSignedIn() => GameServicesClient.IsSignedIn;

    public override string PlayerIdentifier() => GameServicesClient.PlayerId;

    public override string TeamPlayerIdentifier() => GameServicesClient.Credential;

    public override void ShowAchievements() => GameServicesClient.ShowAchievementsUI();

    public override void ShowLeaderboards() => GameServicesClient.ShowLeaderboardUI();

    /// <summary>
    /// The success result is built from the score and board passed in, as the client answers only
    /// with a flag.
    /// </summary>
    public override void ReportLeaderboardScore(long score, string boardId, Action<ReportingLeaderboard>? onSuccess, Action<GameServiceError>? onError) =>
        GameServicesClient.ReportScore(score, boardId, success =>
        {
            if (success)
            {
                onSuccess?.Invoke(new ReportingLeaderboard(score, boardId));
            }
            else
            {
                onError?.Invoke(GameServiceError.FailedReportLeaderboard("failed to report score"));
            }
        });

    /// <summary>
    /// Full progress, 100.0, is what unlocks; a reveal uses the same client call with 0.0.
    /// </summary>
    public override void UnlockAchievement(string achievementId) => GameServicesClient.ReportProgress(achievementId, 100.0, ReportAchievementFinishedEvent);

    /// <summary>
    /// The client takes the steps to add, not the new total: going from 3 to 5 sends 2.
    /// </summary>
    public override void ReportAchievement(string achievementId, int numStepBefore, int numStepAfter) =>
        GameServicesClient.IncrementAchievement(achievementId, numStepAfter - numStepBefore, ReportAchievementFinishedEvent);

    public override void RevealAchievement(string achievementId) => GameServicesClient.ReportProgress(achievementId, 0.0, ReportAchievementFinishedEvent);

    public override void LoadSharedData(string name, Action<GameServiceSharedData>? onSuccess, Action<GameServiceError>? onError)
    {
        var fail = onError ?? (_ => { });
        // Answers before the method returns, without touching the client.
        if (!_enableSharedData)
        {
            Logger.Debug("loading snapshot failed : " + GameServicesClient.SavedGamesDisabled);
            fail(GameServiceError.FailedLoadSharedData("failed to load : " + GameServicesClient.SavedGamesDisabled));
            return;
        }

        GameServicesClient.OpenSavedGame(name, (openStatus, savedGame) =>
        {
            // The missing saved game decides the failure; the status only supplies the message
            // text.
            if (savedGame is null)
            {
                Logger.Debug("loading snapshot failed : " + openStatus);
                fail(GameServiceError.FailedLoadSharedData("failed to load : " + openStatus));
                return;
            }

            Logger.Debug("loading snapshot succeed");
            GameServicesClient.ReadSavedGame(savedGame, (readStatus, bytes) =>
            {
                if (bytes is null)
                {
                    Logger.Debug("reading snapshot fail:" + readStatus);
                    fail(GameServiceError.FailedLoadSharedData("failed to read : " + readStatus));
                    return;
                }

                Logger.Debug("reading snapshot succeed");
                GameServiceSharedData data;
                // Only InvalidDataException becomes a failure answer. The success handler runs
                // outside this try, so an exception it throws is not reported as a failed read.
                try
                {
                    data = GameServiceSharedData.GetDataFromXml(this, name, bytes);
                }
                catch (InvalidDataException e)
                {
                    Logger.Debug("reading snapshot fail:" + e.Message);
                    fail(GameServiceError.FailedLoadSharedData("failed to read : " + e.Message));
                    return;
                }

                data.Description = savedGame.Description;
                // Set before the success handler runs, so the handler can already pass this data
                // to SaveSharedData.
                data.MetaData = savedGame;
                onSuccess?.Invoke(data);
            });
        });
    }

    public override void SaveSharedData(string name, GameServiceSharedData data, Action? onSuccess, Action<GameServiceError>? onError)
    {
        ArgumentNullException.ThrowIfNull(data);
        var fail = onError ?? (_ => { });
        // Data that did not come from a successful load carries no opened saved game and is
        // answered with NotOpened; null data throws instead of reaching the error handler.
        if (data.MetaData is not GameServicesClient.SavedGame savedGame)
        {
            const string NotOpened = "NotOpened";
            Logger.Debug("save snapshot error:" + NotOpened);
            fail(GameServiceError.FailedSaveSharedData("failed to save : " + NotOpened));
            return;
        }

        GameServicesClient.CommitSavedGame(savedGame, data.Description, data.GetXmlData(), status =>
        {
            // Every status other than Success counts as a failure and is passed on in the error
            // text.
            if (status == GameServicesClient.Success)
            {
                Logger.Debug("save snapshot success");
                onSuccess?.Invoke();
                return;
            }

            Logger.Debug("save snapshot error:" + status);
            fail(GameServiceError.FailedSaveSharedData("failed to save : " + status));
        });
    }
}
