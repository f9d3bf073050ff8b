namespace Wendrel;

/// <summary>Where call events and failures turn into what the player sees: the loading guard and the failure dialogs.</summary>
/// <remarks>
/// Main thread only. The dialogs belong to the scene framework; until it exists every reaction goes to
/// <see cref="Reactions"/>, whose default reports the failure and returns to the title.
/// </remarks>
public static class HttpSubject
{
    /// <summary>Separates the maintenance text from its link.</summary>
    public const char Delimiter = '\u0007';

    private static HttpReactions _reactions = new();

    /// <summary>The reactions in force.</summary>
    internal static HttpReactions Reactions
    {
        get => _reactions;
        set => _reactions = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void OnStart(bool isGuarded) => Reactions.OnStart(isGuarded);

    public static void OnFinish(bool isGuarded) => Reactions.OnFinish(isGuarded);

    public static void OnCancel() => Reactions.OnCancel();

    public static void OnRetry(string message, bool isGuarded, Action? action) => Reactions.OnRetry(message, isGuarded, action);

    public static void OnReboot(string message) => Reactions.OnReboot(message);

    public static void OnDuplex(string guardedPath, string path) => Reactions.OnDuplex(guardedPath, path);

    public static void OnMajorUpdate(string storeUrl) => Reactions.OnMajorUpdate(storeUrl);

    public static void OnMaintenance(string message) => Reactions.OnMaintenance(message);

    public static void OnCaution(int status, string message, Action? retry) => Reactions.OnCaution(status, message, retry);

    internal static void Reset() => _reactions = new HttpReactions();
}
