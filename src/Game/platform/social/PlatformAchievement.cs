using Mirrane.DesktopPlugins;
using Mirrane.Social.GameService;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using GameService = Mirrane.Social.GameService.PlatformGameService;

namespace Wendrel;

/// <summary>The platform achievements facade over the platform game service: unlock reports once a threshold is reached, and the client's achievement screen.</summary>
/// <remarks>Main thread only. Everything is refused or skipped while the platform game service is off. Reports go one at a time through the service's queue.</remarks>
public static class PlatformAchievement
{
    private const string SignInFailed = "AuthenticationFinishedEvent : Failed";

    public static void ActionAfterSignedIn(Action? callback, Action? errorCallback)
    {
        if (!Config.EnablePlatformGameService)
        {
            errorCallback.NullSafeInvoke();
            return;
        }

        if (IsSignedIn())
        {
            callback.NullSafeInvoke();
            return;
        }

        PlatformGameService.SignIn(callback, () =>
        {
            TnLogger.Error(SignInFailed);
            errorCallback.NullSafeInvoke();
        });
    }

    public static bool IsSignedIn() => PlatformGameService.IsSignedIn();

    /// <summary>The achievements still to report, in master order, from the client's list; none when the client cannot list them.</summary>
    public static void GetPreviousAchievementScores(Action<PlatformAchievementDM.Achievement[]> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        GameServicesClient.LoadAchievements(entries => callback(Convert(entries ?? [])));
    }

    /// <summary>Queues an unlock when the value reaches the threshold and the service is on; otherwise does nothing.</summary>
    public static void SendAchievementScore(string id, int threshold, int currentScore)
    {
        if (currentScore < threshold || !Config.EnablePlatformGameService)
        {
            return;
        }

        ReportAchievementContext.CreateUnlockContext(id).OnSuccessReport(() => { }).OnFailureReport(_ => { }).Execute();
    }

    /// <summary>Shows the client's achievement screen when the service is on.</summary>
    public static void OpenAchievementDialog()
    {
        if (Config.EnablePlatformGameService && GameService.Instance.IsInitialized)
        {
            GameService.Instance.ShowAchievements();
        }
    }

    /// <summary>The master rows whose achievement the platform lists and that are not both hidden and completed.</summary>
    public static PlatformAchievementDM.Achievement[] Convert(IEnumerable<PlatformAchievementEntry> platformAchievements)
    {
        var open = platformAchievements.Where(entry => !(entry.IsHidden && entry.IsCompleted)).Select(entry => entry.Id).ToHashSet(StringComparer.Ordinal);
        return [.. PlatformAchievementMaster.Select(string.Empty)
            .Where(row => open.Contains(row.Id))
            .Select(row => new PlatformAchievementDM.Achievement(row.Id, row.Category, row.Score))];
    }
}
