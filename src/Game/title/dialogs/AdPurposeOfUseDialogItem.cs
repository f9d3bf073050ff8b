using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Title;

/// <summary>
/// Asks whether the advertising identifier may be used: the answer is kept in the consent state with the device's
/// identifier, sent unless told to skip, and switches the attribution client before the dialog closes.
/// </summary>
public sealed class AdPurposeOfUseDialogItem : ConsentDialogItemBase
{
    public override Attr Attribute => Attr.YesButton | Attr.NoButton | Attr.HorizonLarge;

    public override string? Title => TitleDM.GetAdPurposeOfUseTitle();

    public override string? YesButtonText => TitleDM.GetAdPurposeOfUseYesButtonText();

    public override string? NoButtonText => TitleDM.GetAdPurposeOfUseNoButtonText();

    public override SoundCueInfo? NoButtonSE => SoundDM.GetCueInfo(SoundEvent.CommonCancel);

    protected override HelpCategory? HelpDetailCategory => HelpCategory.GdprAdPurposeOfUse;

    public static Memory CreateParameter(Action? complete, bool skipHelpDetail, bool skipSendUpdate) =>
        ConsentParameter(complete, skipHelpDetail, skipSendUpdate);

    public override void OnYes() => TitleDM.AcceptLatestAdPurposeOfUse(() => SendThenClose(true, CommonDialog.ButtonType.Yes));

    public override void OnNo() => TitleDM.DeclineLatestAdPurposeOfUse(() => SendThenClose(false, CommonDialog.ButtonType.No));

    protected override string Document() => TitleDM.GetAdPurposeOfUseText();

    private void SendThenClose(bool consented, CommonDialog.ButtonType button) =>
        SendUnlessSkipped(TitleDM.UpdateAdPurposeOfUseConsentState, () =>
        {
            SDKAvailableSettingDM.UpdateConsentAdSDK(consented);
            CloseAndComplete(button);
        });
}
