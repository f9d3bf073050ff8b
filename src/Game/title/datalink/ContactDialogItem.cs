/*
 * Offers the support contacts as buttons that share no state: Setup writes the labels, OnAwake
 * attaches a handler to each button present, and neither step relies on the other. Every click
 * goes through Wire, which plays the decision sound and then runs that button's own opener. The
 * address or mail is fetched inside the opener, at the click, so nothing is prepared when the
 * dialog opens.
 */
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Settings;

/// <summary>
/// The support contacts: the FAQ and data-recovery pages in the browser, four prepared mails in the mail
/// application; the dialog stays open after each.
/// </summary>
/// <remarks>Main thread only. Also opened from the title, before login.</remarks>
public sealed class ContactDialogItem : CommonDialogItemBase
{
    public SimpleButton? FaqButton { get; set; }

    public SimpleButton? GameContactButton { get; set; }

    public SimpleButton? PurchaseContactButton { get; set; }

    public SimpleButton? MigrationContactButton { get; set; }

    public SimpleButton? EtcContactButton { get; set; }

    public SimpleButton? RequestButton { get; set; }

    public Label? FaqText { get; set; }

    public Label? Description { get; set; }

    public Label? GameContactText { get; set; }

    public Label? PurchaseContactText { get; set; }

    public Label? MigrationContactText { get; set; }

    public Label? EtcContactText { get; set; }

    public Label? RequestText { get; set; }

    public override Attr Attribute => Attr.HorizonLarge | Attr.CloseButton;

    public override string? Title => SettingsDM.GetContactTitle();

    public override string? NoButtonText => SettingsDM.GetContactNo();

    public override void Setup(IMemory? parameter)
    {
        // A label the layout lacks is skipped together with its text look-up, because a
        // null-conditional assignment does not evaluate its right side. A null text empties the
        // label instead of leaving its earlier content.
        FaqText?.Text = TitleDM.GetFAQDialogCommonText() ?? string.Empty;
        Description?.Text = TitleDM.GetContactDialogDescription() ?? string.Empty;
        GameContactText?.Text = TitleDM.GetContactDialogGameText() ?? string.Empty;
        PurchaseContactText?.Text = TitleDM.GetContactDialogPurchaseText() ?? string.Empty;
        MigrationContactText?.Text = TitleDM.GetContactDialogMigrationText() ?? string.Empty;
        EtcContactText?.Text = TitleDM.GetContactDialogEtcText() ?? string.Empty;
        RequestText?.Text = TitleDM.GetContactDialogRequestText() ?? string.Empty;
    }

    protected override void OnAwake()
    {
        Wire(FaqButton, static () => Platform.OpenURL(SettingsDM.GetFAQURLLink()));
        Wire(GameContactButton, static () => SupportMailDM.GetGameContactMail().Open());
        Wire(PurchaseContactButton, static () => SupportMailDM.GetPurchaseContactMail().Open());
        Wire(MigrationContactButton, static () => Platform.OpenURL(SupportDM.GetMigrationContactURI()));
        Wire(EtcContactButton, static () => SupportMailDM.GetEtcContactMail().Open());
        Wire(RequestButton, static () => SupportMailDM.GetRequestMail().Open());
    }

    /// <summary>
    /// A null button gets no handler, so a layout may leave a contact out. The sound is requested
    /// first, before the browser or mail application is asked to open.
    /// </summary>
    private static void Wire(SimpleButton? button, Action open) =>
        button?.AddEvent(InputEventType.OnClick, () =>
        {
            Sound.Instance.Play(TitleDM.GetDecisionSeCue());
            open();
        });
}
