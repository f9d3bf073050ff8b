using Tolvane.View.Common.Dialog;
using static Tolvane.DM.InfoTriggerDM;
using Custom = Tolvane.View.Common.Dialog.CommonDialogItemBase.CustomDialogParameter;

namespace Tolvane.View.InfoTrigger;

/// <summary>The request to review the game, a message dialog of the queue with its own two answers; either answer closes it.</summary>
/// <remarks>The store page is not opened yet: the answer only closes the request.</remarks>
public static class ReviewInductionDialogItem
{
    /// <summary>Queues the request; <paramref name="onOpen"/> runs as it is queued, <paramref name="onClose"/> once it is answered.</summary>
    public static void SuspendOrOpen(ReviewInduction reviewInduction, Action? onOpen, Action? onClose)
    {
        ArgumentNullException.ThrowIfNull(reviewInduction);
        onOpen?.Invoke();
        MessageDialog.SuspendOrOpen(
            reviewInduction.Title,
            reviewInduction.Message,
            new Custom(YesButtonText: reviewInduction.YesButtonText, NoButtonText: reviewInduction.NoButtonText),
            CommonDialog.DialogAttribute.YesButton | CommonDialog.DialogAttribute.NoButton,
            (_, _) => onClose?.Invoke());
    }
}
