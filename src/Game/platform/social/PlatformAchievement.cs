using System.Text;
using Engine;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Wendrel;

/// <summary>
/// The platform achievements facade over the stand-in game-services client, whose achievements are the master's,
/// none hidden, unlocked in memory when a reported value reaches the threshold.
/// </summary>
/// <remarks>Main thread only. Everything is refused or skipped while the platform game service is off.</remarks>
public static class PlatformAchievement
{
    // Demo title of the stand-in achievement screen.
    public const string ScreenTitle = "実績";

    private const string SignInFailed = "PlatformAchievement: the sign-in to the platform game service failed.";

    private static readonly LoopLocal<HashSet<string>> Unlocked = new(LoopScope.Application, () => new HashSet<string>(StringComparer.Ordinal));

    /// <summary>One achievement as the platform lists it.</summary>
    public sealed record PlatformEntry(string Id, bool IsHidden, bool IsCompleted);

    /// <summary>The ids unlocked so far on the stand-in.</summary>
    public static IReadOnlySet<string> UnlockedIds => Unlocked.Value;

    public static void ActionAfterSignedIn(Action? callback, Action? errorCallback)
    {
        if (!Config.EnablePlatformGameService)
        {
            errorCallback.NullSafeInvoke();
            return;
        }

        PlatformGameService.SignIn(callback, () =>
        {
            TnLogger.Error(SignInFailed);
            errorCallback.NullSafeInvoke();
        });
    }

    public static bool IsSignedIn() => PlatformGameService.IsSignedIn();

    /// <summary>The achievements still to report, in master order.</summary>
    public static void GetPreviousAchievementScores(Action<PlatformAchievementDM.Achievement[]> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback(Convert(PlatformAchievementMaster.Select(string.Empty).Select(row => new PlatformEntry(row.Id, false, Unlocked.Value.Contains(row.Id)))));
    }

    /// <summary>Unlocks the achievement when the value reaches the threshold and the service is on; otherwise does nothing.</summary>
    public static void SendAchievementScore(string id, int threshold, int currentScore)
    {
        if (currentScore < threshold || !Config.EnablePlatformGameService)
        {
            return;
        }

        Unlocked.Value.Add(id);
    }

    /// <summary>Shows the stand-in's achievement screen, each achievement with whether it is unlocked, when the service is on.</summary>
    public static void OpenAchievementDialog()
    {
        if (!Config.EnablePlatformGameService)
        {
            return;
        }

        var list = new StringBuilder();
        foreach (var row in PlatformAchievementMaster.Select(string.Empty))
        {
            list.Append(Unlocked.Value.Contains(row.Id) ? "★ " : "☆ ").AppendLine(row.Id);
        }

        Tolvane.View.Common.Dialog.MessageDialog.Open(ScreenTitle, list.ToString().TrimEnd());
    }

    /// <summary>The master rows whose achievement the platform lists and that are not both hidden and completed.</summary>
    public static PlatformAchievementDM.Achievement[] Convert(IEnumerable<PlatformEntry> platformAchievements)
    {
        var open = platformAchievements.Where(entry => !(entry.IsHidden && entry.IsCompleted)).Select(entry => entry.Id).ToHashSet(StringComparer.Ordinal);
        return [.. PlatformAchievementMaster.Select(string.Empty)
            .Where(row => open.Contains(row.Id))
            .Select(row => new PlatformAchievementDM.Achievement(row.Id, row.Category, row.Score))];
    }
}
