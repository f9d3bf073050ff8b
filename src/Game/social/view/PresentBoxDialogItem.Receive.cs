/*
 * Runs the receive button's chain of dialogs. OnReceive asks for confirmation, and Yes hands the
 * page to PresentBoxDM.ReceivePagePresents, whose two callbacks both lead to ShowResult. That
 * shows the returned page, then the result message, then any expired presents; closing the last
 * dialog calls CloseWhenEmpty.
 */
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;
using Custom = Tolvane.View.Common.Dialog.CommonDialogItemBase.CustomDialogParameter;

namespace Tolvane.View.PresentBox;

// Receiving: the confirmation, then the result and the expired presents' dialogs; the box closes itself once empty.
public sealed partial class PresentBoxDialogItem
{
    private void OnReceive()
    {
        if (_presentBox is not { Presents.Count: > 0 } box)
        {
            return;
        }

        var count = box.Presents.Count(present => present.IsReceive);
        MessageDialog.Open(
            PresentBoxDM.GetAllReceiveDialogTitle(),
            PresentBoxDM.GetAllReceiveDialogMessage(count),
            new Custom(YesButtonText: PresentBoxDM.GetAllReceiveDialogYesButtonText()),
            Attr.YesButton | Attr.NoButton,
            (button, _) =>
            {
                if (button == CommonDialog.ButtonType.Yes)
                {
                    // Lists are joined by line breaks; an empty list gives an empty string, which
                    // ShowResult takes as nothing to show.
                    PresentBoxDM.ReceivePagePresents(
                        box,
                        (page, title, message) => ShowResult(page, title, message, string.Empty),
                        (page, title, lines, expired) => ShowResult(page, title, string.Join("\n", lines), string.Join("\n", expired)));
                }
            });
    }

    private void ShowResult(PresentBoxDM.PresentBox box, string title, string message, string expired)
    {
        // Set through the property, so the page redraws and CloseWhenEmpty later reads the new
        // count.
        PresentBox = box;
        if (message.Length > 0)
        {
            MessageDialog.Open(title, message, default, ResultAttribute, (_, _) =>
            {
                if (expired.Length > 0)
                {
                    ShowExpired(expired);
                }
                else
                {
                    CloseWhenEmpty();
                }
            });
        }
        else
        {
            ShowExpired(expired);
        }
    }

    private void ShowExpired(string expired)
    {
        if (expired.Length > 0)
        {
            MessageDialog.Open(PresentBoxDM.GetExpiredDialogTitle(), expired, default, ResultAttribute, (_, _) => CloseWhenEmpty());
        }
    }

    private void CloseWhenEmpty()
    {
        // Tests the whole box's count, since a filter can empty the page while presents still
        // wait.
        if (_presentBox is { UnreceivedCount: 0 })
        {
            // Takes the close button's path, so waiting home popups are still pushed first.
            OnCloseButton();
        }
    }
}
