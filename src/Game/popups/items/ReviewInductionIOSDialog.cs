using Mirrane;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>
/// The review request in the platform's own form: it reports a yes at once, closes, and once the server has the
/// answer shows the platform's in-app review prompt and goes on.
/// </summary>
/// <remarks>Main thread only. Nothing in the game opens it; it stands beside the dialog of the queue for the platforms that prefer it.</remarks>
public sealed class ReviewInductionIOSDialog : Base
{
    public const string InfoParamKey = "InfoParamKey";
    public const string OnOpenKey = "OnOpenKey";
    public const string OnCloseKey = "OnCloseKey";

    /// <summary>Queues the prompt; <paramref name="onOpen"/> runs as it opens, <paramref name="onClose"/> once the platform's prompt was asked for.</summary>
    public static void SuspendOrOpen(ReviewInduction reviewInduction, Action? onOpen, Action? onClose)
    {
        ArgumentNullException.ThrowIfNull(reviewInduction);
        var bag = new Memory();
        bag.Set(InfoParamKey, reviewInduction);
        bag.Set(OnOpenKey, onOpen);
        bag.Set(OnCloseKey, onClose);
        SuspendOrOpen(DialogTemplates.Frame(AssetPath.ReviewInductionIOSDialogPath), bag);
    }

    /// <inheritdoc/>
    protected override void OnOpen()
    {
        var parameters = Request.Parameters;
        parameters?.Get<Action?>(OnOpenKey)?.Invoke();
        var onClose = parameters?.Get<Action?>(OnCloseKey);
        LogAppReview(true, () =>
        {
            Platform.StoreReview();
            onClose?.Invoke();
        });
        CloseDialogImmediately(forced: true);
    }
}
