using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Title;

/// <summary>Asks whether crash reports may be sent; the answer always goes to the server, then crash tracking follows it.</summary>
/// <remarks>It takes no parameters and always shows the server's help page.</remarks>
public sealed class CrashReportConsentDialogItem : ConsentDialogItemBase
{
    public override Attr Attribute => Attr.YesButton | Attr.NoButton | Attr.HorizonLarge;

    public override string? Title => TitleDM.GetCrashReportConsentTitle();

    public override string? YesButtonText => TitleDM.GetCrashReportConsentYesButtonText();

    public override string? NoButtonText => TitleDM.GetCrashReportConsentNoButtonText();

    public override SoundCueInfo? NoButtonSE => SoundDM.GetCueInfo(SoundEvent.CommonCancel);

    protected override HelpCategory? HelpDetailCategory => HelpCategory.GdprCrashReportConsent;

    // A failed update never reaches the continuation, so the dialog stays open.
    public override void OnYes() => TitleDM.UpdateCrashReportConsentState(true, () =>
    {
        BacktraceDM.StartTracking();
        CloseAndComplete(CommonDialog.ButtonType.Yes);
    });

    public override void OnNo() => TitleDM.UpdateCrashReportConsentState(false, () =>
    {
        BacktraceDM.StopTracking();
        CloseAndComplete(CommonDialog.ButtonType.No);
    });

    protected override string Document() => TitleDM.GetCrashReportConsentText();
}
