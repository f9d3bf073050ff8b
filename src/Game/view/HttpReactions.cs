/*
 * Shows the player what happens to an HTTP request: a loading display while it runs and a dialog
 * when it fails. Install hands an instance to HttpSubject, together with the caution dialogs. The
 * start, finish and retry reactions pick the loading type from the same guarded flag through
 * LoadingTypeOf. The failure reactions for reboot, duplex, major update and maintenance call
 * HttpSubject.OnSpecificError before they open their dialog, and most failure dialogs lead back to
 * the title.
 */
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Scheduler = Tolvane.Scheduler;

namespace Wendrel;

/// <summary>The reactions behind <see cref="HttpSubject"/>: the loading guard and the failure dialogs.</summary>
public class HttpReactions : IHttpReactions
{
    /// <summary>
    /// Seconds between the closing of the maintenance dialog and the return to the title.
    /// </summary>
    private const float MaintenanceReturnDelay = 1.0f;

    private const CommonDialog.DialogAttribute RetryAttribute = CommonDialog.DialogAttribute.YesButton | CommonDialog.DialogAttribute.NoButton;

    private const CommonDialog.DialogAttribute MaintenanceAttribute = CommonDialog.DialogAttribute.NoButton | CommonDialog.DialogAttribute.HorizonMedium
        | CommonDialog.DialogAttribute.WhiteCustomButton | CommonDialog.DialogAttribute.SecondWhiteCustomButton;

    private const string NoLink = "http://";

    /// <summary>
    /// The only constructor is internal, so code in another assembly can neither create nor derive
    /// from this class and has to go through Install.
    /// </summary>
    internal HttpReactions()
    {
    }

    /// <summary>Makes these reactions and the caution dialogs the HTTP layer's; the executable does it at start.</summary>
    public static void Install()
    {
        // Both properties are replaced together, so a later call discards reactions set before it.
        HttpSubject.Reactions = new HttpReactions();
        HttpSubject.CautionDialogs = new CautionDialogs();
    }

    public virtual void OnStart(bool isGuarded) => Loading.Show(LoadingTypeOf(isGuarded));

    /// <summary>
    /// The flag must match the one given to OnStart, because it selects which loading type is
    /// hidden.
    /// </summary>
    public virtual void OnFinish(bool isGuarded) => Loading.Hide(LoadingTypeOf(isGuarded));

    public virtual void OnCancel() => Loading.Hide();

    public virtual void OnRetry(string message, bool isGuarded, Action? action)
    {
        var type = LoadingTypeOf(isGuarded);
        // The loading display goes away while the player decides, and returns with the same type
        // only when the request is repeated.
        Loading.Hide(type);
        var custom = new CommonDialogItemBase.CustomDialogParameter(
            YesButtonText: HttpSubject.GetRecoverableErrorRetryButtonText(),
            NoButtonText: HttpSubject.GetRecoverableErrorBackToTitleButtonText(),
            PriorityBackKeyCallback: SystemMessageDialog.NoBackKeyDialog);
        SystemMessageDialog.Open(HttpSubject.GetRecoverableErrorTitle(message), HttpSubject.GetRecoverableErrorMessage(), custom, RetryAttribute, (button, _) =>
        {
            switch (button)
            {
                case CommonDialog.ButtonType.No:
                    // Going back to the title abandons the request: the action is not invoked.
                    Transition.BackToTitle(true);
                    break;
                case CommonDialog.ButtonType.Yes:
                    // The display is shown before the action runs, so the repeated request is
                    // covered from its start.
                    Loading.Show(type);
                    action?.Invoke();
                    break;
            }
        });
    }

    public virtual void OnReboot(string message)
    {
        HttpSubject.OnSpecificError();
        SystemMessageDialog.Open(HttpSubject.GetUnrecoverableErrorTitle(), HttpSubject.GetUnrecoverableErrorMessage(message), (_, _) => Transition.BackToTitle(true));
    }

    /// <summary>
    /// Neither path reaches the player; the dialog shows the general runtime error text.
    /// </summary>
    public virtual void OnDuplex(string guardedPath, string path)
    {
        HttpSubject.OnSpecificError();
        SystemMessageDialog.Open(HttpSubject.GetRuntimeErrorDialogTitle(), HttpSubject.GetRuntimeErrorDialogMessage(), (_, _) => Transition.BackToTitle(true));
    }

    public virtual void OnMajorUpdate(string storeUrl)
    {
        HttpSubject.OnSpecificError();
        var custom = new CommonDialogItemBase.CustomDialogParameter(YesButtonText: HttpSubject.GetUpdateYesButton(), PriorityBackKeyCallback: HttpSubject.OnBackKey);
        // Whichever button closes the dialog opens the store, and there is no return to the title
        // here.
        SystemMessageDialog.Open(HttpSubject.GetUpdateDialogTitleText(), HttpSubject.GetUpdateTitle(), custom, (_, _) => Mirrane.Platform.OpenURL(storeUrl));
    }

    public virtual void OnMaintenance(string message)
    {
        HttpSubject.OnSpecificError();
        // The message carries its text first and an optional link second, parted by the delimiter.
        // Split returns at least one piece even for an empty string, so pieces[0] exists for a
        // null message too.
        var pieces = (message ?? string.Empty).Split(HttpSubject.Delimiter);
        var hasLink = pieces.Length >= 2 && !string.IsNullOrEmpty(pieces[1]);
        var link = hasLink ? pieces[1] : NoLink;
        var title = HttpSubject.GetMantenanceTitleText();
        var label = HttpSubject.GetJumpToTwitterButtonText();
        if (hasLink)
        {
            // The lower-case copy serves only the host checks, and the link is opened as received.
            // The comparison is ordinal, so a host constant matches only if it is lower case
            // itself.
            var lower = link.ToLowerInvariant();
            if (lower.Contains(HttpSubject.Links.AppleStoreHost, StringComparison.Ordinal) || lower.Contains(HttpSubject.Links.GoogleStoreHost, StringComparison.Ordinal))
            {
                // A store link turns the maintenance notice into an update notice by changing both
                // title and button label; the next branch changes the label alone, and other links
                // keep the defaults.
                title = HttpSubject.GetUpdateDialogTitleText();
                label = HttpSubject.GetUpdateYesButton();
            }
            else if (lower.Contains(HttpSubject.Links.FacebookHost, StringComparison.Ordinal))
            {
                label = HttpSubject.GetJumpToFacebookButtonText();
            }
        }

        var custom = new CommonDialogItemBase.CustomDialogParameter(
            NoButtonText: HttpSubject.GetReOpenAppButtonText(),
            WhiteCustomButtonText: HttpSubject.GetJumpToOfficialWebsiteButtonText(),
            SecondWhiteCustomButtonText: label);
        SystemMessageDialog.Open(title, pieces[0], custom, MaintenanceAttribute, (button, _) =>
        {
            switch (button)
            {
                case CommonDialog.ButtonType.SecondWhiteCustom:
                    Mirrane.Platform.OpenURL(link);
                    break;
                case CommonDialog.ButtonType.WhiteCustom:
                    Mirrane.Platform.OpenURL(HttpSubject.GetOfficialWebsiteLinkInMaintenance());
                    break;
            }

            // Runs for every button, including No, which opens no page; after a link button the
            // delay starts once the page has been requested.
            Scheduler.DelaySeconds(MaintenanceReturnDelay, () => Transition.BackToTitle(true), Scheduler.WorkerLifeTime.Default);
        });
    }

    public virtual void OnCaution(int cautionStatus, string message, Action? retry) => HttpSubject.DispatchCaution(cautionStatus, message, retry);

    /// <summary>
    /// Hides all loading types at once, since an error of this kind arrives without a guarded flag
    /// to tell which one is showing.
    /// </summary>
    public virtual void OnSpecificError() => Loading.HideAll();

    public virtual void OnMasterDataDownloadRetry(Action? action)
    {
        var custom = new CommonDialogItemBase.CustomDialogParameter(YesButtonText: HttpSubject.GetMasterDataDownloadErrorRetryButtonText());
        // Yes is the only button, so closing the dialog repeats the download whatever button value
        // is reported; a null action just closes it.
        SystemMessageDialog.Open(
            HttpSubject.GetMasterDataDownloadErrorTitle(), HttpSubject.GetMasterDataDownloadErrorMessage(), custom, CommonDialog.DialogAttribute.YesButton, (_, _) => action?.Invoke());
    }

    public virtual void ShowDownloadDataProgress(Downloader downloader) => ProgressBar.AddProgressInfo(downloader);

    public virtual void OnBackKey() => SystemMessageDialog.ApplicationQuitDialog();

    /// <summary>
    /// The single place that maps the flag to a type, which keeps each hide aimed at the type its
    /// show used.
    /// </summary>
    private static Loading.LoadingType LoadingTypeOf(bool isGuarded) => isGuarded ? Loading.LoadingType.GuardedText : Loading.LoadingType.Text;
}
