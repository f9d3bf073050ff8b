/*
 * Shows the present box warning and hands the player's Yes to the caller's callback. Open packs
 * message and callback into one bag, and Setup reads them back under the same two keys.
 */
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Shop;

/// <summary>The warning that the present box is nearly full before a product with bonuses is bought; Yes leads on.</summary>
public class PresentBoxAlertDialogItem : YesActionDialogItemBase
{
    public const string PresentBoxSpaceMessageKey = "PresentBoxSpaceMessageKey";
    public const string YesCallbackKey = "YesCallbackKey";

    /// <summary>
    /// Empty until Setup has read a message, so Title has to be read after Setup.
    /// </summary>
    [NonSerialized]
    private string _title = string.Empty;

    public Label? WarningMessage { get; set; }

    public Label? PresentCountMessage { get; set; }

    public Label? ConfirmMessage { get; set; }

    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    public override string? Title => _title;

    public static CommonDialog Open(ShopDM.PresentBoxSpaceMessage message, Action? yesCallback) =>
        CommonDialog.Open(AssetPath.PresentBoxAlertDialogItemPath, CreateBag(PresentBoxSpaceMessageKey, message, YesCallbackKey, yesCallback));

    public override void Setup(IMemory? parameter)
    {
        ReadYesAction(parameter, YesCallbackKey);
        // Without a message the title and the labels keep what they had; the Yes action has been
        // read by then either way.
        if (parameter?.Get<ShopDM.PresentBoxSpaceMessage?>(PresentBoxSpaceMessageKey) is { } message)
        {
            _title = message.Title;
            WarningMessage?.Text = message.WarningMessage;
            PresentCountMessage?.Text = message.PresentCountMessage;
            ConfirmMessage?.Text = message.ConfirmMessage;
        }
    }
}
