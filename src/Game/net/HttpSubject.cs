using Engine;
using Tolvane.DM.WendrelDM;
using Tolvane.Loader;

namespace Wendrel;

/// <summary>Where call events and failures turn into what the player sees: the loading guard and the system dialogs.</summary>
/// <remarks>
/// Main thread only. The call's failure handling picks exactly one operation here; nothing here decides what went wrong.
/// The view layer shows them (it installs its reactions at start), so the HTTP layer knows no dialog.
/// </remarks>
public static partial class HttpSubject
{
    /// <summary>Separates the maintenance text from its link.</summary>
    public const char Delimiter = '\u0007';

    private const string NothingInstalled = "The HTTP layer's reactions are not installed: the view layer installs them at start.";

    private static readonly LoopValue<IHttpReactions?> InForce = new(LoopScope.Application, null);

    /// <summary>The reactions in force; tests put recorders in their place.</summary>
    internal static IHttpReactions Reactions
    {
        get => InForce.Value ?? throw new InvalidOperationException(NothingInstalled);
        set => InForce.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void OnStart(bool isGuarded) => Reactions.OnStart(isGuarded);

    public static void OnFinish(bool isGuarded) => Reactions.OnFinish(isGuarded);

    public static void OnCancel() => Reactions.OnCancel();

    public static void OnRetry(string message, bool isGuarded, Action? action) => Reactions.OnRetry(message, isGuarded, action);

    public static void OnReboot(string message) => Reactions.OnReboot(message);

    public static void OnDuplex(string guardedPath, string path) => Reactions.OnDuplex(guardedPath, path);

    public static void OnMajorUpdate(string storeUrl) => Reactions.OnMajorUpdate(storeUrl);

    public static void OnMaintenance(string message) => Reactions.OnMaintenance(message);

    public static void OnCaution(int cautionStatus, string message, Action? retry) => Reactions.OnCaution(cautionStatus, message, retry);

    /// <summary>Removes every loading request.</summary>
    public static void OnSpecificError() => Reactions.OnSpecificError();

    /// <summary>The master-data download failed: every tap retries; there is no way back to the title from here.</summary>
    public static void OnMasterDataDownloadRetry(Action? action) => Reactions.OnMasterDataDownloadRetry(action);

    /// <summary>Shows a master-data download's progress on the shared download progress bar.</summary>
    public static void ShowDownloadDataProgress(Downloader downloader)
    {
        ArgumentNullException.ThrowIfNull(downloader);
        Reactions.ShowDownloadDataProgress(downloader);
    }

    /// <summary>The back key on the update dialog asks whether to quit.</summary>
    public static void OnBackKey() => Reactions.OnBackKey();

    private static string Text(string accessor) => EmbeddedTextDM.GetEmbeddedText(nameof(HttpSubject) + "." + accessor) ?? string.Empty;

    private static string Text(string accessor, string code) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Text(accessor), code);
}
