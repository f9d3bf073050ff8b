/*
 * Takes a yes or no on personalised ads, records it, then goes through one shared path that sends
 * the consent state unless skipped, closes the dialog and runs the completion action. The body
 * starts as the consent document, which the help page's text replaces unless the parameter skips
 * it.
 */
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Title;

/// <summary>Asks whether ads may be personalised; the answer is kept in the consent state and, unless told to skip, sent at once.</summary>
public sealed class PersonalizedAdServingDialogItem : ConsentDialogItemBase
{
    public override Attr Attribute => Attr.YesButton | Attr.NoButton | Attr.HorizonLarge;

    public override string? Title => TitleDM.GetPersonalizedAdServingTitle();

    public override string? YesButtonText => TitleDM.GetPersonalizedAdServingYesButtonText();

    public override string? NoButtonText => TitleDM.GetPersonalizedAdServingNoButtonText();

    public override SoundCueInfo? NoButtonSE => SoundDM.GetCueInfo(SoundEvent.CommonCancel);

    protected override HelpCategory? HelpDetailCategory => HelpCategory.GdprPersonalizeAdServing;

    public static Memory CreateParameter(Action? complete, bool skipHelpDetail, bool skipSendUpdate) =>
        ConsentParameter(complete, skipHelpDetail, skipSendUpdate);

    public override void OnYes()
    {
        // Must come before the send: the update call receives only a continuation, not the answer.
        TitleDM.AcceptLatestPersonalizedAdServing();
        SendThenClose(CommonDialog.ButtonType.Yes);
    }

    public override void OnNo()
    {
        TitleDM.DeclineLatestPersonalizedAdServing();
        SendThenClose(CommonDialog.ButtonType.No);
    }

    protected override string Document() => TitleDM.GetPersonalizedAdServingText();

    /// <summary>
    /// If the update fails, the dialog stays open and the completion action does not run, though
    /// the answer is already recorded.
    /// </summary>
    private void SendThenClose(CommonDialog.ButtonType button) =>
        SendUnlessSkipped(TitleDM.UpdatePersonalizedAdServingConsentState, () => CloseAndComplete(button));
}
