using System.Globalization;
using System.Text;
using Engine;
using Tolvane.DM;
using Wendrel;

namespace Mirrane.DesktopPlugins;

/// <summary>
/// The desktop's game-services client, against the bundled identity service: sign-in with a kept session (the desktop
/// profile of the settings), unlocks, steps and reveals, the achievement list, leaderboard scores and saved games; its
/// achievement and leaderboard screens are message dialogs.
/// </summary>
/// <remarks>
/// Main thread only; every answer comes back on it. A failure carries a status name of this client's own (the
/// identity service's "status", else <see cref="NetworkError"/>). The session lasts while the application runs.
/// </remarks>
public static class GameServicesClient
{
    public const string Success = "Success";
    public const string NetworkError = "NetworkError";
    public const string SavedGamesDisabled = "SavedGamesNotEnabled";

    // Demo titles of the stand-in screens.
    public const string AchievementsTitle = "実績";
    public const string LeaderboardsTitle = "ランキング";

    private const string Service = "gameservice";

    private static readonly OutsideSession Session = new(Service);
    private static readonly LoopValue<(string PlayerId, string Credential)?> Player = new(LoopScope.Application, null);

    public static bool IsSignedIn => Session.IsSignedIn && Player.Value is not null;

    /// <summary>The signed-in player's id, or empty.</summary>
    public static string PlayerId => Player.Value?.PlayerId ?? string.Empty;

    /// <summary>The identity service's signed credential for the player, fresh from the last sign-in, or empty.</summary>
    public static string Credential => Player.Value?.Credential ?? string.Empty;

    /// <summary>Signs in: silently while a session is kept, else through the sign-in dialog; answers whether it succeeded.</summary>
    public static void Authenticate(Action<bool> done) => Authenticate(ask: true, done);

    /// <summary>Signs in; without <paramref name="ask"/> a missing session fails instead of opening the dialog.</summary>
    public static void Authenticate(bool ask, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Session.Acquire(TitleDM.GetGooglePlayGameServiceString() ?? Service, ServerConfig.GameServiceProfile, ask, answer =>
        {
            if (answer?["external_id"] is not { } playerId || answer["credential"] is not { } credential)
            {
                done(false);
                return;
            }

            Player.Value = (playerId, credential);
            done(true);
        });
    }

    /// <summary>Forgets the session and the player, as a fresh install holds none.</summary>
    public static void SignOut()
    {
        Session.SignOut();
        Player.Value = null;
    }

    /// <summary>Progress above zero unlocks the achievement; zero reveals a hidden one.</summary>
    public static void ReportProgress(string achievementId, double progress, Action<bool> done) =>
        Post("achievement", new() { ["achievement_id"] = achievementId, ["action"] = progress > 0 ? "unlock" : "reveal" }, answer => done(answer.IsSuccess));

    public static void IncrementAchievement(string achievementId, int steps, Action<bool> done) =>
        Post(
            "achievement",
            new() { ["achievement_id"] = achievementId, ["action"] = "increment", ["steps"] = steps.ToString(CultureInfo.InvariantCulture) },
            answer => done(answer.IsSuccess));

    /// <summary>The player's achievements with their hidden and completed flags, or null when the service refused.</summary>
    public static void LoadAchievements(Action<IReadOnlyList<PlatformAchievementEntry>?> done) =>
        Post("achievements", [], answer => done(answer.IsSuccess
            ? [.. answer.List("achievements").Select(entry => new PlatformAchievementEntry(entry["id"], entry["hidden"] == "true", entry["completed"] == "true"))]
            : null));

    public static void ReportScore(long score, string boardId, Action<bool> done) =>
        Post("score", new() { ["board_id"] = boardId, ["score"] = score.ToString(CultureInfo.InvariantCulture) }, answer => done(answer.IsSuccess));

    /// <summary>Opens (or makes) the saved game of the name; the handle is null on failure, with the status name.</summary>
    public static void OpenSavedGame(string name, Action<string, SavedGame?> done) =>
        Post("load", new() { ["name"] = name }, answer =>
        {
            if (!answer.IsSuccess)
            {
                done(StatusOf(answer), null);
                return;
            }

            done(Success, new SavedGame(name, answer["description"] ?? string.Empty, Convert.FromBase64String(answer["data"] ?? string.Empty)));
        });

    /// <summary>The bytes of an opened saved game.</summary>
    public static void ReadSavedGame(SavedGame savedGame, Action<string, byte[]?> done)
    {
        ArgumentNullException.ThrowIfNull(savedGame);
        done(Success, savedGame.Data);
    }

    /// <summary>Writes the description and bytes to the saved game the handle names; answers the status name.</summary>
    public static void CommitSavedGame(SavedGame savedGame, string description, byte[] data, Action<string> done)
    {
        ArgumentNullException.ThrowIfNull(savedGame);
        Post(
            "save",
            new() { ["name"] = savedGame.Name, ["description"] = description, ["data"] = Convert.ToBase64String(data) },
            answer => done(answer.IsSuccess ? Success : StatusOf(answer)));
    }

    /// <summary>The achievement screen, once the reports made before it have gone: each achievement unlocked or not, a hidden one unnamed.</summary>
    public static void ShowAchievementsUI() =>
        new SceneObject(nameof(ShowAchievementsUI)).AddComponent<AfterReports>().Then = () => LoadAchievements(entries =>
        {
            var list = new StringBuilder();
            foreach (var entry in entries ?? [])
            {
                list.Append(entry.IsCompleted ? "★ " : "☆ ").AppendLine(entry.IsHidden ? "？？？" : entry.Id);
            }

            Tolvane.View.Common.Dialog.MessageDialog.Open(AchievementsTitle, list.ToString().TrimEnd());
        });

    /// <summary>The leaderboard screen: the player's best score on each board.</summary>
    public static void ShowLeaderboardUI() =>
        Post("scores", [], answer =>
        {
            var list = new StringBuilder();
            foreach (var board in answer.List("scores"))
            {
                list.Append(board["board_id"]).Append(": ").AppendLine(board["score"]);
            }

            Tolvane.View.Common.Dialog.MessageDialog.Open(LeaderboardsTitle, list.ToString().TrimEnd());
        });

    private static void Post(string operation, Dictionary<string, string> fields, Action<LocalIdentityAnswer> onAnswer) =>
        Session.Post(operation, fields, answer =>
        {
            if (answer.Status == 401)
            {
                Player.Value = null;
            }

            onAnswer(answer);
        });

    private static string StatusOf(LocalIdentityAnswer answer) => answer["status"] ?? NetworkError;

    /// <summary>Waits until the game service has no achievement report left, runs its action once, then goes.</summary>
    private sealed class AfterReports : Component
    {
        public Action? Then { get; set; }

        protected override void Update()
        {
            if (Social.GameService.PlatformGameService.Instance.HasPendingReports)
            {
                return;
            }

            Then?.Invoke();
            SceneObject.Destroy();
        }
    }

    /// <summary>An opened saved game: its name, description and bytes as the service last held them.</summary>
    public sealed record SavedGame(string Name, string Description, byte[] Data);
}
