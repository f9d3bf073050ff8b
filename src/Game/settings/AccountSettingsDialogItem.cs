/*
 * Drives the account settings dialog and the chain of dialogs behind its delete button. Setup
 * fills the two button labels, and OnAwake attaches the clicks. Confirm asks one yes/no question
 * and takes the next step as a delegate, so the deletion is written as nested calls: first
 * question, second question, then the request, whose success callback is OnApplied. The class
 * holds no state between steps; each one exists only in the close callback of the dialog before
 * it.
 */
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Settings;

/// <summary>
/// The account settings: the account data link, and the application for the account's deletion behind two
/// confirmations; a granted application ends at the title.
/// </summary>
/// <remarks>Main thread only. A confirmation closed by any button but Yes ends the chain with nothing sent.</remarks>
public sealed class AccountSettingsDialogItem : CommonDialogItemBase
{
    /// <summary>
    /// Shared by both confirmations; Confirm supplies the texts of the two buttons named here, so a
    /// button added here needs its text there.
    /// </summary>
    private const Attr ConfirmationAttribute = Attr.HorizonLarge | Attr.NoButton | Attr.YesButton;

    public SimpleButton? DataLinkButton { get; set; }

    public Label? DataLinkButtonLabel { get; set; }

    public SimpleButton? AccountDeleteButton { get; set; }

    public Label? AccountDeleteButtonLabel { get; set; }

    public override Attr Attribute => Attr.WhiteCustomButton | Attr.HorizonLarge;

    public override string? Title => SettingsDM.GetAccountSettingsTitle();

    public override string? WhiteCustomButtonText => SettingsDM.GetAccountSettingsCloseButtonLabel();

    public override SoundCueInfo? WhiteCustomButtonSE => SoundDM.GetCueInfo(SoundEvent.CommonCancel);

    public override void Setup(IMemory? parameter)
    {
        // With no label bound, the assignment is skipped and its text is not even looked up.
        DataLinkButtonLabel?.Text = SettingsDM.GetAccountSettingsDataLinkButtonLabel();
        AccountDeleteButtonLabel?.Text = SettingsDM.GetAccountSettingsAccountDeleteButtonLabel();
    }

    protected override void OnAwake()
    {
        DataLinkButton?.AddEvent(InputEventType.OnClick, static () => CommonDialog.Open(AssetPath.SupportDataLinkDialogItemPath));
        // The texts of the second question are fetched only after Yes to the first, and the
        // request is built only after Yes to the second.
        AccountDeleteButton?.AddEvent(InputEventType.OnClick, static () => Confirm(
            SettingsDM.GetAccountDeleteRequestTitle(),
            SettingsDM.GetAccountDeleteRequestMessage(),
            SettingsDM.GetAccountDeleteRequestButtonLabel(),
            SettingsDM.GetAccountDeleteCancelButtonLabel(),
            static () => Confirm(
                SettingsDM.GetAccountDeleteRequestConfirmTitle(),
                SettingsDM.GetAccountDeleteRequestConfirmMessage(),
                SettingsDM.GetAccountDeleteRequestConfirmButtonLabel(),
                SettingsDM.GetAccountDeleteConfirmCancelButtonLabel(),
                static () => SettingsDM.AccountDeleteRequest(OnApplied, SystemMessageDialog.NeedUpdateContentsError))));
    }

    // Each step runs from the close callback, so it starts once the confirmation is gone.
    private static void Confirm(string title, string message, string yes, string no, Action onYes) =>
        CommonDialog.Open(
            AssetPath.CautionMessageDialogItemPath,
            MessageDialogItem.CreateParameter(title, message, new CustomDialogParameter(YesButtonText: yes, NoButtonText: no), ConfirmationAttribute, null),
            (button, _) =>
            {
                if (button == CommonDialog.ButtonType.Yes)
                {
                    onYes();
                }
            });

    /// <summary>
    /// The button is ignored, so however the completion message is closed, the player leaves for
    /// the title.
    /// </summary>
    private static void OnApplied() =>
        MessageDialog.Open(SettingsDM.GetAccountDeleteRequestCompleteTitle(), SettingsDM.GetAccountDeleteRequestCompleteMessage(), (_, _) =>
        {
            // Dialogs are closed before the scene change, so none is carried over to the title.
            Base.CloseAll();
            Transition.BackToTitle(false);
        });
}
